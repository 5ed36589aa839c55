/*
 * Drives the camera pan built by WideScenePan.Build with pointer input in a headless run, and
 * checks where the view comes to rest, what counts as a tap and what holds the view still. Each
 * test makes its own PanRig, whose constructor loads one scene and runs its first frame. The test
 * then drags or taps through Rt, steps frames, and reads X, Shown and the two counters. Blocked
 * and Suspended are read through lambdas, so a test can flip them while the scene is running.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Ui.Camera;

/// <summary>
/// The drag-to-pan of the wide game scenes on a small fixture: a scene 50 units wide with two tappable
/// boxes, the exit popup, and counters of taps and touch-downs.
/// </summary>
[Collection("GameStatics")]
public sealed class WideScenePanTests
{
    private const float Low = -20f, High = 30f;

    private sealed class PanRig : HeadlessRun
    {
        public CameraPan Pan = null!;
        public int Taps, Presses;
        public bool Blocked, Suspended;
        public ExitScreen Exit = null!;

        /// <summary>
        /// The window size is set before the scene loads, so the view limits are worked out for
        /// that window from the first frame on.
        /// </summary>
        public PanRig(int width = 1920, int height = 1080, float startX = 0f)
        {
            Rt.WindowWidth = width;
            Rt.WindowHeight = height;
            // Registering only stores this builder. Pan and Exit stay null until LoadSceneNow
            // below has run it.
            Rt.Scenes.Register("Wide", scene =>
            {
                Pan = WideScenePan.Build(scene, new WideScenePanSettings(Low, High, startX),
                    dragBlocked: () => Blocked, suspended: () => Suspended, pressStarted: () => Presses++);
                for (int i = 0; i < 2; i++)
                {
                    Node box = scene.CreateNode("Box" + i);
                    box.Position = new Vector2(i * 20f, 0f);
                    box.Add(new BoxCollider { Size = new Vector2(3f, 3f) });
                    PanTap.AddTo(box, _ => Taps++);
                }
                Exit = ExitScreen.Create(scene, static () => true);
            });
            Rt.Scenes.LoadSceneNow("Wide");
            Frames(1);
        }

        public float X => Pan.Node.Position.X;
        public Vector2 Centre => new(Rt.WindowWidth / 2f, Rt.WindowHeight / 2f);

        /// <summary>World x range the window really shows (the corners of the picture in the window).</summary>
        public (float left, float right) Shown()
        {
            Viewport vp = Rt.Viewport;
            Korv.Engine.Camera cam = Pan.cam!;
            // Both points use the top edge of the viewport, because only their x is read.
            return (cam.ScreenToWorld(new Vector2(vp.X, vp.Y), vp).X, cam.ScreenToWorld(new Vector2(vp.X + vp.Width, vp.Y), vp).X);
        }
    }

    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1920, 1080 }, // 16:9
        { 1280, 720 },
        { 1440, 1080 }, // 4:3
        { 2520, 1080 }, // 21:9
        { 320, 900 },   // a tall narrow window
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void FlingsToEitherEndNeverShowBeyondTheScene(int width, int height)
    {
        using var rig = new PanRig(width, height);
        // The view is 10 world units high, so this is pixels per unit: 1080 / 10 = 108. Drags
        // scaled by it cover the same world distance in every window size.
        float ppu = rig.Rt.Viewport.Height / 10f;
        // A finger moving left pulls the view right, so -1 heads for High and 1 for Low. The third
        // pass crosses the whole scene again, this time starting from the Low end.
        foreach (float dir in new[] { -1f, 1f, -1f })
        {
            // Hard flicks, each with its glide, and the view checked on every frame.
            for (int flick = 0; flick < 4; flick++)
            {
                // The offset is per frame: six steps of 1.5 units make 9 units a flick, or 36 over
                // the four flicks before any glide is added.
                rig.Rt.DragFrom(rig.Centre, new Vector2(dir * ppu * 1.5f, 0f), 6);
                for (int f = 0; f < 90; f++)
                {
                    rig.Frames(1);
                    var (left, right) = rig.Shown();
                    // The slack of 0.001 is for float rounding and is given only on the outer side
                    // of each end.
                    Assert.InRange(left, Low - 1e-3f, High);
                    Assert.InRange(right, Low, High + 1e-3f);
                }
            }
            var (l, r) = rig.Shown();
            // Staying inside is not enough, since a view that never moved would pass that too. The
            // four flicks must also have reached the end they aimed at.
            if (dir < 0) Assert.Equal(High, r, 2); else Assert.Equal(Low, l, 2);
        }
    }

    [Fact]
    public void TheViewStartsWhereTheSceneAsksHeldInsideItsEnds()
    {
        // At 1920 by 1080 the view is about 17.78 units wide, so a start at 100 is pulled back to
        // about 21.11, where the right edge meets High. A start at 3 shows roughly -5.9 to 11.9
        // and is left alone.
        using var far = new PanRig(startX: 100f);
        Assert.Equal(High, far.Shown().right, 3);
        using var mid = new PanRig(startX: 3f);
        Assert.Equal(3f, mid.X, 3);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(4f, true)]    // a wobbly finger still taps
    [InlineData(5f, false)]   // the market's rule: five pixels is a drag
    [InlineData(60f, false)]
    public void AReleaseOnAThingIsATapOnlyUnderTheFivePixelRule(float moved, bool tap)
    {
        using var rig = new PanRig();
        Vector2 at = rig.Rt.HitTester.ScreenCenterOf(rig.Rt.HitTester.TopNamed("Box0")!);
        // One single step, then the release, so the whole movement is judged at once. The press is
        // counted in all four cases, because it is reported on touch-down, before it is known
        // whether a drag follows.
        rig.Rt.DragFrom(at, new Vector2(moved, 0f), 1);
        Assert.Equal(tap ? 1 : 0, rig.Taps);
        Assert.Equal(1, rig.Presses);
    }

    [Fact]
    public void ADragThatStartsOnAThingPansTheViewAndTapsNothing()
    {
        using var rig = new PanRig();
        Vector2 at = rig.Rt.HitTester.ScreenCenterOf(rig.Rt.HitTester.TopNamed("Box0")!);
        rig.Rt.DragFrom(at, new Vector2(-54f, 0f), 4, restFrames: 1);
        Assert.Equal(2f, rig.X, 2); // 216 pixels at 108 a unit: the box stayed under the finger
        Assert.Equal(0, rig.Taps);
    }

    [Fact]
    public void ATapDuringAGlideStopsItAndCounts()
    {
        using var rig = new PanRig();
        rig.Rt.DragFromCentre(-40f, 5);
        // Makes sure the drag really left the view gliding; without that the stop checked below
        // would prove nothing.
        Assert.True(rig.Pan.underInertia);
        rig.Frames(2);
        // The box is located after the two gliding frames, because its place on the screen moves
        // with the view.
        Collider box = rig.Rt.HitTester.TopNamed("Box0")!;
        rig.Rt.TapAt(rig.Rt.HitTester.ScreenCenterOf(box));
        float stopped = rig.X;
        rig.Frames(30);
        // Compared without tolerance: even a tiny rest of the glide over 30 frames would fail.
        Assert.Equal(stopped, rig.X);
        Assert.Equal(1, rig.Taps);
    }

    [Fact]
    public void TheGamesLocksAndTheExitPopupHoldTheView()
    {
        using var rig = new PanRig();
        rig.Blocked = true;
        rig.Rt.DragFromCentre(-50f, 10);
        rig.Frames(60);
        Assert.Equal(0f, rig.X);
        // A blocked drag is not even reported as a press, so the counter stays at 0.
        Assert.Equal(0, rig.Presses);

        rig.Blocked = false;
        rig.Suspended = true;
        rig.Rt.DragFromCentre(-50f, 10);
        rig.Frames(60);
        Assert.Equal(0f, rig.X);

        rig.Suspended = false;
        rig.Exit.OpenExitFromScene();
        rig.Frames(30);
        rig.Rt.DragFromCentre(-50f, 10);
        rig.Frames(60);
        Assert.Equal(0f, rig.X);

        rig.Exit.NoExitScene();
        rig.Frames(30);
        rig.Rt.DragFromCentre(-54f, 2, restFrames: 1);
        Assert.Equal(1f, rig.X, 2);
        // The total over all four drags is 1, so the suspended drag and the one under the popup
        // were not reported either. Only the last drag counts, and its 2 steps of 54 pixels move
        // the view by 1 unit.
        Assert.Equal(1, rig.Presses);
    }

    [Fact]
    public void AScriptTakesHoldOfTheDragSurfaceWhereverTheViewIs()
    {
        using var rig = new PanRig();
        string[] lines = ["drag PanArea -6 0 0.3", "wait 0.1", "drag PanArea -6 0 0.3", "wait 2"];
        var runner = new ScriptRunner(ScriptParser.Parse(lines, out string? error), new StringWriter());
        Assert.Null(error);
        // The limit of 600 frames ends the test even if the script never finishes.
        for (int i = 0; i < 600 && !runner.Finished; i++)
        {
            rig.Rt.Input.BeginFrame();
            // The runner acts between BeginFrame and Frame, so the input it makes belongs to the
            // frame that is about to run.
            runner.BeforeFrame(rig.Rt);
            rig.Rt.Frame(HeadlessRun.Dt);
        }
        Assert.Null(runner.Failure);
        // A lower bound only, since a glide may carry the view past the 12 units dragged.
        Assert.True(rig.X >= 12f - 0.1f, $"two drags of 6 units moved the view to {rig.X}");
        Assert.Equal(0, rig.Taps);
        Vector2 area = rig.Rt.HitTester.ScreenCenterOf(rig.Rt.HitTester.TopNamed(WideScenePan.AreaName)!);
        // The drag surface is still centred in the window although the view has moved, which is
        // what lets the second scripted drag find it.
        Assert.Equal(rig.Centre, area);
    }

    [Fact]
    public void PanningAndGlidingAllocateNothingPerFrame()
    {
        using var rig = new PanRig();
        void FlickBothWays()
        {
            rig.Rt.DragFromCentre(-30f, 20);
            rig.Frames(60);
            rig.Rt.DragFromCentre(30f, 20);
            rig.Frames(60);
        }
        // A first round outside the measurement takes the one-time costs, such as compiling
        // methods on first use, so that only repeated work is counted.
        FlickBothWays();
        Assert.Equal(0, Allocations.Of(FlickBothWays));
    }
}
