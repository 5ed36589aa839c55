/*
 * Runs a CustomerFigure in a real Runtime and checks when its pose clock restarts. xUnit builds
 * the class anew for each test, so the tests share no runtime or figure.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>The customer drawable as the market's animator drives it: a new pose starts from its beginning.</summary>
public sealed class CustomerFigureTests : IDisposable
{
    private readonly Runtime _rt;
    private readonly CustomerFigure _figure;

    public CustomerFigureTests()
    {
        _rt = new Runtime(new RuntimeOptions());
        CustomerFigure? figure = null;
        // The callback assigns figure only when the scene loads, so LoadSceneNow has to run before
        // the field is set.
        _rt.Scenes.Register("T", s => figure = s.CreateUiNode("Customer").AddComponent<CustomerFigure>());
        _rt.Scenes.LoadSceneNow("T");
        _figure = figure!;
    }

    public void Dispose() => _rt.Dispose();

    private float Lift()
    {
        var c = new ArtCanvas();
        _figure.Draw(c, Matrix3x2.Identity, 1f);
        return c.Bounds(d => d.Color.A == 255).Min.Y;
    }

    [Fact]
    public void Switching_to_happy_starts_with_the_crouch_before_the_jump()
    {
        // About 1.7 seconds in the old pose, so a clock that failed to restart would show.
        for (int i = 0; i < 100; i++) _rt.Frame(1f / 60f);
        _figure.Pose = CustomerPose.Happy;
        _rt.Frame(1f / 60f);
        Assert.Equal(1f / 60f, _figure.PoseTime, 3);
        Assert.True(Lift() < 1f, "the figure left the floor at once");
        float highest = 0;
        for (int i = 0; i < 40; i++)
        {
            _rt.Frame(1f / 60f);
            highest = MathF.Max(highest, Lift());
        }
        Assert.True(highest > 30f);
    }

    [Fact]
    public void Setting_the_same_pose_again_does_not_restart_it()
    {
        _figure.Pose = CustomerPose.Walk;
        for (int i = 0; i < 30; i++) _rt.Frame(1f / 60f);
        _figure.Pose = CustomerPose.Walk;
        // Thirty frames at 1/60 make 0.5; a restart would have put it back to 0.
        Assert.Equal(0.5f, _figure.PoseTime, 2);
    }
}
