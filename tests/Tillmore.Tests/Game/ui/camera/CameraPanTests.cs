/*
 * Checks the market camera's three ways of moving: following a drag, gliding after release, and
 * panning to a scripted target. Rig attaches a CameraPan with fixed limits to the main camera,
 * Drag or raw input moves the finger, and rig.Step runs frames afterwards. The two blocking
 * delegates are read while the game runs, so tests change a captured flag to lock and unlock the
 * camera. ClampX keeps the view inside the scene, and the limits it works from are the scene's
 * edges, not positions of the camera.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Market.Props;
using Xunit;

namespace Tillmore.Tests.Game.Ui.Camera;

[Collection("GameStatics")]
public sealed class CameraPanTests
{
    private const float Low = -30f, High = 30f;
    /// <summary>
    /// Half of the visible width, about 8.89 units at 16:9, so with edges at -30 and 30 the camera
    /// centre stays within -21.11 and 21.11.
    /// </summary>
    private static readonly float HalfWidth = 5f * Viewport.Aspect;

    /// <summary>
    /// The caller owns the returned rig and must dispose of it, which the tests do with a using on
    /// the discard-like name. The scene callback sets pan while PropRig is being built, so it is
    /// not null on return.
    /// </summary>
    private static (PropRig rig, CameraPan pan) Rig()
    {
        CameraPan? pan = null;
        var rig = new PropRig(scene =>
        {
            pan = scene.MainCamera!.Node.Add(new CameraPan { forMainScene = true, pannPosLowLimit = Low, pannPosHighLimit = High });
        }, withAudioPlayer: false);
        return (rig, pan!);
    }

    private static float X(CameraPan pan) => pan.Node.Position.X;

    /// <summary>Presses at the screen point, moves by dx pixels a frame for that many frames, optionally
    /// rests, and releases.</summary>
    private static void Drag(Runtime rt, float dxPerFrame, int frames, int restFrames = 0) =>
        rt.DragFromCentre(dxPerFrame, frames, restFrames);

    [Fact]
    public void TheWorldPointUnderTheFingerStaysUnderIt()
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        // The frame of rest before release lets the finger's speed fall to zero; without it the
        // view would glide on past the expected 2 units.
        Drag(rig.Rt, -54f, 4, restFrames: 1); // 216 px to the left, then resting: no glide
        // 108 pixels are one world unit on a 1080-pixel window with a 10-unit view.
        Assert.Equal(2f, X(pan), 3);
        Assert.Equal(0f, pan.Node.Position.Y);
        rig.Step(30);
        Assert.Equal(2f, X(pan), 3);
    }

    [Theory]
    [InlineData(-200f, High)]  // finger to the left: the view scrolls right, up to the right end
    [InlineData(200f, Low)]
    public void DraggingToEitherEndStopsAtTheScenesLimits(float dxPerFrame, float end)
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        float limit = end > 0 ? end - HalfWidth : end + HalfWidth;
        // One drag of 4000 pixels, about 37 units, already passes the limit; the repeats show that
        // pushing on against the end does not shift the view.
        for (int i = 0; i < 3; i++)
        {
            Drag(rig.Rt, dxPerFrame, 20);
            rig.Step(90);
            Assert.Equal(limit, X(pan), 4);
        }
        // ClampX agrees with the drag: an input of 300 or -300 gives the same resting place.
        Assert.Equal(limit, pan.ClampX(end * 10f), 4);
    }

    [Fact]
    public void ReleasedWithSpeedItGlidesForAtMostSmoothTime()
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        pan.SmoothTime = 0.5f;
        Drag(rig.Rt, -20f, 6);
        float atRelease = X(pan);
        Assert.True(pan.underInertia);

        int moving = 0;
        float last = X(pan);
        for (int i = 0; i < 120; i++)
        {
            rig.Step();
            // Counts the frames in which the view really moved. Half a second at 60 frames a
            // second allows 30, and one more is granted for rounding.
            if (X(pan) != last) moving++;
            last = X(pan);
        }
        Assert.True(X(pan) > atRelease, "a flick carries the view on");
        Assert.InRange(moving, 1, (int)(pan.SmoothTime / PropRig.Dt) + 1);
        Assert.False(pan.underInertia);
        // The glide's clock is back at zero, so the next glide has its full time.
        Assert.Equal(0f, pan.inertiaClock);
    }

    [Fact]
    public void AFastFlickIsCappedAndTheGlideStopsAtTheLimit()
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        Drag(rig.Rt, -400f, 3); // about 3.7 units a frame
        rig.Step(120);
        Assert.Equal(High - HalfWidth, X(pan), 4);

        // The glide state is set by hand here, away from the limits, so that only the cap on a
        // single step can hold back the large velocity.
        pan.Node.Position = Vector2.Zero;
        pan.velocity = new Vector2(40f, 0f);
        pan.underInertia = true;
        float before = X(pan);
        rig.Step();
        Assert.Equal(CameraPan.MaxInertiaStep, X(pan) - before, 3);
    }

    [Fact]
    public void AFingerRestingBeforeReleaseLeavesNoGlide()
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        Drag(rig.Rt, -30f, 6, restFrames: 3);
        float released = X(pan);
        rig.Step(60);
        // Compared exactly: after three frames of rest not even a small remnant of speed may move
        // the view.
        Assert.Equal(released, X(pan));
    }

    [Fact]
    public void TheMarketsLocksStopTheDrag()
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        bool restricted = true;
        // IsDragBlocked holds back the finger, while IsSuspended, used further down, holds back a
        // scripted pan as well.
        pan.IsDragBlocked = () => restricted;
        Drag(rig.Rt, -50f, 10);
        rig.Step(60);
        Assert.Equal(0f, X(pan));

        restricted = false;
        bool speech = true;
        pan.IsSuspended = () => speech;
        // Asked for while suspended, the pan does not move but is not lost either: it starts once
        // speech turns false.
        pan.CustomPanAt(new Vector2(10, 3), false, 0, 15f);
        rig.Step(30);
        Assert.Equal(0f, X(pan));

        speech = false;
        Drag(rig.Rt, -54f, 2, restFrames: 1);
        // The scripted pan runs first; a drag meanwhile is ignored.
        Assert.True(X(pan) > 0f);
        // The target is 10 units away, which takes about 0.6 s at speed 15, so after a few frames
        // the pan must still be running.
        Assert.True(pan.isCustomPan);
    }

    [Fact]
    public void APanelOpeningMidDragEndsTheDragWithoutAJumpWhenItCloses()
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        bool restricted = false;
        pan.IsDragBlocked = () => restricted;
        Runtime rt = rig.Rt;
        var at = new Vector2(960, 540);
        // Input is fed by hand because the lock has to change in the middle of one press. Each
        // frame's input begins with BeginFrame and comes before rt.Frame, which consumes it.
        rt.Input.BeginFrame();
        rt.Input.Press(at);
        rt.Frame(PropRig.Dt);
        at.X -= 108f;
        rt.Input.BeginFrame();
        rt.Input.MovePointer(at);
        rt.Frame(PropRig.Dt);
        Assert.Equal(1f, X(pan), 3);

        restricted = true;
        for (int i = 0; i < 10; i++)
        {
            // The finger travels another 500 pixels, about 4.6 units, while blocked; that distance
            // must not be made up when the lock is lifted.
            at.X -= 50f;
            rt.Input.BeginFrame();
            rt.Input.MovePointer(at);
            rt.Frame(PropRig.Dt);
        }
        restricted = false;
        rt.Input.BeginFrame();
        rt.Input.MovePointer(at);
        rt.Frame(PropRig.Dt);
        Assert.Equal(1f, X(pan), 3);
        // The finger was never lifted, yet the drag is over: the block ended it, and moving on
        // under the same press does not revive it.
        Assert.False(pan.isDraging);
    }

    [Fact]
    public void AScriptedPanTravelsAtItsSpeedAndEndsWithinOneUnit()
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        // A height other than that of the target or of zero shows that the pan takes only the
        // target's X.
        pan.Node.Position = new Vector2(0, 0.5f);
        pan.CustomPanAt(new Vector2(12, 4), true, 3, 15f);
        Assert.Equal(new Vector2(12, 0.5f), pan.CustomTarget); // keeps its own height
        Assert.True(pan.CustomPanForTutorial);
        Assert.Equal(3, pan.CustomPanNumber);

        rig.Step(30); // half a second at 15 units a second
        Assert.Equal(7.5f, X(pan), 1);
        // 12 units at speed 15 take 0.8 s, or 48 frames, so 90 frames in all are enough to arrive.
        rig.Step(60);
        Assert.False(pan.isCustomPan);
        Assert.InRange(12f - X(pan), 0f, CameraPan.CustomPanArrival);
        float ended = X(pan);
        rig.Step(60);
        Assert.Equal(ended, X(pan)); // no leftover glide

        // A target beyond the scene is brought inside it, so the pan arrives.
        pan.CustomPanAt(new Vector2(500, 0), false, 0, 30f);
        // The target of 500 is cut to 21.11; left as it was, it would lie out of reach and
        // isCustomPan would stay true.
        rig.Step(120);
        Assert.False(pan.isCustomPan);
        Assert.InRange(X(pan), High - HalfWidth - CameraPan.CustomPanArrival, High - HalfWidth);
    }

    [Theory]
    [InlineData(-30f, 30f, 100f, 30f - 5f * 16f / 9f)]
    [InlineData(-30f, 30f, -100f, -30f + 5f * 16f / 9f)]
    [InlineData(-30f, 30f, 3f, 3f)]
    [InlineData(0f, 12f, 40f, 6f)] // narrower than the view: centred
    public void ClampXKeepsTheViewInsideTheScene(float low, float high, float x, float expected)
    {
        var (rig, pan) = Rig();
        using var _ = rig;
        // Changed after the scene has loaded, so ClampX must work from the current limits. In the
        // last case the scene is 12 wide and the view 17.78, so no position fits and the middle,
        // (0 + 12) / 2 = 6, is used.
        pan.pannPosLowLimit = low;
        pan.pannPosHighLimit = high;
        Assert.Equal(expected, pan.ClampX(x), 4);
    }
}
