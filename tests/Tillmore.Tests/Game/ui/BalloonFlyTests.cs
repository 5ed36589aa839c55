/*
 * Follows balloons through their flight in simulated time: each showing picks a start and a
 * colour, a tween carries the balloon up at constant speed, and reaching the target or being
 * popped hides it. The constructor loads a scene with an audio player, an offset panel and one
 * particle burst, which the launched balloons share. Tests launch balloons into that panel, move
 * time on with Run, and pop them by a screen tap or a direct call. They then read positions, the
 * tween list, the burst and the recorded plays.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Ui;

/// <summary>Balloons rising across a reward panel, and popping one with a tap.</summary>
[Collection("GameStatics")] // the pop is heard through the shared audio player
public sealed class BalloonFlyTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly VirtualAudioOut _audio = new();
    private readonly Runtime _rt;
    /// <summary>
    /// Filled by the scene callback, which LoadSceneNow runs before the constructor ends, so tests
    /// can use it without a null check.
    /// </summary>
    private Node _panel = null!;
    private ParticleBurst _blast = null!;

    public BalloonFlyTests()
    {
        GameStatics.ResetForNewRun();
        // The fixed seed makes the random starts and colours repeat from run to run, which keeps
        // the spread checks stable.
        _rt = new Runtime(new RuntimeOptions { Audio = _audio, Seed = 9 });
        _rt.Scenes.Register("T", scene =>
        {
            scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
            _panel = scene.CreateUiNode("RewardPanel");
            _panel.LocalPosition = new Vector2(100, -50); // the balloons fly in the panel's own space
            _blast = _panel.AddChild("BalloonBlast").AddComponent<ParticleBurst>();
        });
        _rt.Scenes.LoadSceneNow("T");
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        _rt.Dispose();
    }

    /// <summary>
    /// The ranges are set before Add attaches the component, because the balloon picks its start as
    /// soon as it is shown. From a start between -600 and -450 up to 650 at speed 300, a flight
    /// lasts about 3.7 to 4.2 s.
    /// </summary>
    private BalloonFly Launch(string name = "Balloon1", float speed = 300f) =>
        _panel.AddChild(name).Add(new BalloonFly
        {
            StartingXmin = -400, StartingXmax = 400,
            StartingYmin = -600, StartingYmax = -450,
            TargetHeight = 650, speed = speed,
            BalloonBlastPS = _blast,
        });

    /// <summary>
    /// Runs whole frames, so the time passed can exceed the request by up to about a frame; the
    /// tests allow for that with small margins.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Dt) _rt.Frame(Dt);
    }

    private void Tap(Vector2 screen)
    {
        _rt.TapAt(screen);
        _rt.Input.BeginFrame();
    }

    [Fact]
    public void A_balloon_starts_in_its_range_in_a_random_colour_and_rises_straight_up_to_the_target_then_hides()
    {
        BalloonFly b = Launch();
        Vector2 start = b.Node.LocalPosition;
        Assert.Equal(new Vector2(b.MyInitial_X, b.MyInitial_Y), start);
        Assert.InRange(start.X, -400f, 400f);
        Assert.InRange(start.Y, -600f, -450f);
        Assert.Equal(255, b.BalloonColor.A);
        Assert.Equal(b.BalloonColor, b.BalloonImage!.Color);
        Assert.Equal(b.BalloonColor, b.BalloonString!.StringColor);
        Assert.True(b.IsShown);
        // The target keeps the start's x, which makes the path vertical.
        Assert.Equal(new Vector2(start.X, 650), b.targetpos);

        // Distance over speed: from -600 it is 1250 / 300, about 4.17 s.
        float duration = (650 - start.Y) / 300f;
        Run(duration / 2);
        Vector2 half = b.Node.LocalPosition;
        Assert.Equal(start.X, half.X);
        // At 300 units a second a frame moves the balloon 5 units, so the tolerance of 10 is two
        // frames.
        Assert.InRange(half.Y, (start.Y + 650) / 2 - 10, (start.Y + 650) / 2 + 10); // linear: halfway at half time
        Assert.True(b.IsShown);

        Run(duration / 2 + 2 * Dt);
        Assert.Equal(new Vector2(start.X, 650), b.Node.LocalPosition);
        Assert.False(b.IsShown);
        Assert.False(b.Node.GetRequired<CircleCollider>().Enabled); // a hidden balloon takes no taps
        // Tweens are looked up by node name, so balloons in the same scene need different names
        // for this check to mean anything.
        Assert.False(_rt.Scenes.Active.Tweens.IsTweening("Balloon1"));
    }

    [Fact]
    public void Each_showing_picks_a_new_start_and_colour_within_the_ranges()
    {
        BalloonFly b = Launch();
        var colours = new HashSet<Color>();
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            b.Node.SetActive(false);
            b.Node.SetActive(true);
            Assert.InRange(b.MyInitial_X, -400f, 400f);
            Assert.InRange(b.MyInitial_Y, -600f, -450f);
            minX = MathF.Min(minX, b.MyInitial_X);
            maxX = MathF.Max(maxX, b.MyInitial_X);
            colours.Add(b.BalloonColor);
        }
        Assert.True(colours.Count > 50);
        // Starts can fall anywhere in -400..400. Asking for one below -300 and one above 300 shows
        // that the whole width is used and not just the middle.
        Assert.True(minX < -300 && maxX > 300, $"starts spread only over {minX}..{maxX}");
    }

    [Fact]
    public void Shown_again_mid_flight_it_flies_only_the_new_flight()
    {
        BalloonFly b = Launch();
        Run(0.5f);
        b.Node.SetActive(false);
        b.Node.SetActive(true);
        Vector2 start = b.Node.LocalPosition;
        // The time is worked out from the new start, since the second showing picks its own
        // height.
        float duration = (650 - start.Y) / 300f;

        // The old flight would have ended first and hidden the balloon early, at its own x.
        Run(duration - 0.1f);
        Assert.True(b.IsShown);
        Assert.Equal(start.X, b.Node.LocalPosition.X);
        Run(0.1f + 2 * Dt);
        Assert.Equal(new Vector2(start.X, 650), b.Node.LocalPosition);
        Assert.False(b.IsShown);
    }

    [Fact]
    public void Tapping_the_balloon_pops_it_where_it_is_and_plays_the_bottle_sound()
    {
        BalloonFly b = Launch();
        // In 0.3 s the balloon rises about 90 units, so popping it where it is differs from
        // popping it at its start.
        Run(0.3f);
        _audio.Plays.Clear();
        CircleCollider collider = b.Node.GetRequired<CircleCollider>();

        // The tap point comes from the hit tester in screen space, so the panel's offset is
        // included.
        Tap(_rt.HitTester.ScreenCenterOf(collider));
        Vector2 poppedAt = b.Node.LocalPosition;

        Assert.False(b.IsShown);
        // Balloon and burst are both children of the panel, so their local positions can be
        // compared directly.
        Assert.Equal(poppedAt, _blast.Node.LocalPosition);
        Assert.True(_blast.IsPlaying);
        Assert.Equal(_blast.BurstCount, _blast.AliveCount);
        VirtualAudioOut.PlayRecord pop = Assert.Single(_audio.Plays);
        Assert.Equal(("Bottle", 0.5f), (pop.Clip, pop.Volume));

        // The flight is over: the balloon stays where it popped, and a second tap there finds nothing.
        Run(3f);
        // A flight still running would have carried the balloon up to 900 units further in these 3
        // s.
        Assert.Equal(poppedAt, b.Node.LocalPosition);
        Tap(_rt.HitTester.ScreenCenterOf(collider));
        Assert.Single(_audio.Plays);
    }

    [Fact]
    public void Popping_restarts_the_burst_rather_than_piling_up_particles()
    {
        BalloonFly first = Launch("Balloon1");
        BalloonFly second = Launch("Balloon2");
        // Calls the handler directly and so skips hit testing; the tap path has its own test.
        first.OnClickBalloon();
        _rt.Frame(Dt);
        second.OnClickBalloon();

        // If the second pop added to the first burst, the count would exceed one BurstCount.
        Assert.Equal(_blast.BurstCount, _blast.AliveCount);
        Assert.Equal(second.Node.LocalPosition, _blast.Node.LocalPosition);
        Assert.False(_rt.Scenes.Active.Tweens.IsTweening("Balloon2"));
    }

    [Fact]
    public void Popping_one_balloon_leaves_the_others_flying()
    {
        BalloonFly first = Launch("Balloon1");
        BalloonFly second = Launch("Balloon2");
        first.OnClickBalloon();

        Assert.True(_rt.Scenes.Active.Tweens.IsTweening("Balloon2"));
        Assert.True(second.IsShown);
    }

    [Fact]
    public void With_sound_off_a_pop_is_silent()
    {
        HomeScreen.isSound = false;
        BalloonFly b = Launch();
        b.OnClickBalloon();
        // The record needs no clearing, because this scene starts no music.
        Assert.Empty(_audio.Plays);
        Assert.True(_blast.IsPlaying);
    }
}
