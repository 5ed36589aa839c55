using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// The hand's following mode on a small fixture: a target that moves every frame, and one that goes away
/// and comes back. A hand that follows stays on its target; one that does not stays where it showed.
/// </summary>
[Collection("GameStatics")]
public sealed class HintHandTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly Runtime _rt = new(new RuntimeOptions { Seed = 3 });
    private HintHand _hand = null!;
    private Vector2 _target = new(-3f, 0f);
    private bool _there = true;

    public HintHandTests()
    {
        _rt.Scenes.Register("Hand", scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;
            _hand = HintHand.Build(scene, onCanvas: false, artScale: DedicatedSettings.ArtScale, layer: 1, order: 0);
            _hand.Target = Where;
        });
        _rt.Scenes.LoadSceneNow("Hand");
    }

    private bool Where(out Vector2 at)
    {
        at = _target;
        return _there;
    }

    /// <summary>Runs frames with the target riding right at a unit per second.</summary>
    private void Ride(float seconds)
    {
        for (float t = 0; t < seconds; t += Dt)
        {
            _target += new Vector2(Dt, 0f);
            _rt.Frame(Dt);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_following_hand_rides_with_its_target_and_a_still_one_stays_where_it_showed(bool follow)
    {
        _hand.Follow = follow;
        _hand.Restart(0.5f);
        Ride(0.6f);
        Assert.True(_hand.IsShowing);
        Vector2 shown = _hand.PointsAt;

        Ride(2f);

        Assert.True(_hand.IsShowing);
        if (follow) Assert.True(Vector2.Distance(_target, _hand.PointsAt) < 0.05f, $"hand at {_hand.PointsAt}, target at {_target}");
        else Assert.Equal(shown, _hand.PointsAt);
    }

    [Fact]
    public void A_following_hand_hides_when_its_target_goes_and_shows_again_when_there_is_one()
    {
        _hand.Follow = true;
        _hand.Restart(0f);
        Ride(0.1f);
        Assert.True(_hand.IsShowing);

        _there = false;
        Ride(0.1f);
        Assert.False(_hand.IsShowing);

        _there = true;
        Ride(0.1f);
        Assert.True(_hand.IsShowing);
        Assert.True(Vector2.Distance(_target, _hand.PointsAt) < 0.05f);
    }

    public void Dispose() => _rt.Dispose();
}
