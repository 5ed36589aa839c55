/*
 * Drives the swipe camera and the inertia camera through simulated drags and scripted targets, and
 * checks where the view comes to rest. Rig attaches an already configured driver to the main
 * camera, Swipe sends a drag through the runtime's input, and rig.Step then gives the movement
 * time to settle. Both drivers take their limits from the widths in BGSet around centerPosition,
 * but swipeCamera's limits already allow for half the view, while CameraMovement's are the bare
 * edges of the scene.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Market.Props;
using Xunit;

namespace Tillmore.Tests.Game.Ui.Camera;

/// <summary>The two lighter camera drivers a scene may use instead of the market's drag-and-glide pan.</summary>
[Collection("GameStatics")]
public sealed class AlternativePanTests
{
    /// <summary>
    /// Half the width of the view in world units, for a view 10 units high: about 8.89 at 16:9.
    /// </summary>
    private static readonly float HalfWidth = 5f * Viewport.Aspect;

    private static PropRig Rig<T>(T driver) where T : Component =>
        new(scene => scene.MainCamera!.Node.Add(driver), withAudioPlayer: false);

    /// <summary>
    /// Here dx is the whole distance in pixels, shared evenly among the frames; negative values
    /// drag to the left.
    /// </summary>
    private static void Swipe(Runtime rt, float dx, int frames) => rt.DragFromCentre(dx / frames, frames);

    [Fact]
    public void TheSwipeLimitsComeFromTheBackgroundRow()
    {
        var swipe = new swipeCamera { BGSet = [20f, 20f, 20f], centerPosition = 10f };
        using var rig = Rig(swipe);
        // Three backgrounds of 20 span 60, so the edges lie 30 from the centre. Around 10 the
        // camera may go from -20 + 8.89 = -11.11 to 40 - 8.89 = 31.11.
        Assert.Equal(10f - 30f + HalfWidth, swipe.pannPosLowLimit, 4);
        Assert.Equal(10f + 30f - HalfWidth, swipe.pannPosHighLimit, 4);
    }

    [Fact]
    public void ASwipeToTheRightMovesTheViewLeftFiveTimesAsFarAndNeverPastTheLimit()
    {
        var swipe = new swipeCamera { BGSet = [20f, 20f, 20f], centerPosition = 0f };
        using var rig = Rig(swipe);
        Swipe(rig.Rt, 108f, 6); // one world unit to the right
        rig.Step(300);
        Assert.Equal(-5f, swipe.Node.Position.X, 1);

        // About 9.3 units of drag ask for 46 units of travel, far beyond the limit at -21.11, so
        // the clamp has to hold the view.
        Swipe(rig.Rt, 1000f, 6);
        rig.Step(300);
        Assert.Equal(swipe.pannPosLowLimit, swipe.Node.Position.X, 4);
        Assert.False(swipe.flag);
    }

    [Fact]
    public void TheSwipeDoesNothingWhileItsSceneSaysSo()
    {
        bool tutorial = true;
        // The condition is a delegate over a local variable, so changing tutorial later frees the
        // same camera without building it again.
        var swipe = new swipeCamera { BGSet = [20f, 20f, 20f], forMainScene = true, IsSuspended = () => tutorial };
        using var rig = Rig(swipe);
        Swipe(rig.Rt, -300f, 6);
        rig.Step(60);
        Assert.Equal(0f, swipe.Node.Position.X);
        tutorial = false;
        Swipe(rig.Rt, -108f, 6);
        rig.Step(300);
        // Exactly one unit of drag times five: the swipe made while suspended was dropped, not
        // saved up, or the view would stand much further right.
        Assert.Equal(5f, swipe.Node.Position.X, 1);
    }

    [Fact]
    public void ACustomSwipePanStopsWithinOneUnitOfItsDestination()
    {
        var swipe = new swipeCamera { BGSet = [20f, 20f, 20f] };
        using var rig = Rig(swipe);
        swipe.CustomPanAt(new Vector2(12f, 7f), true, 2, 15f);
        rig.Step(300);
        Assert.False(swipe.isCustomPan);
        // The pan may stop up to ArrivalDistance short of 12 but must not run past it.
        Assert.InRange(12f - swipe.Node.Position.X, 0f, swipeCamera.ArrivalDistance);
        Assert.Equal((true, 2, 15f), (swipe.CanHighLight, swipe.CanHighLightNumber, swipe.custompanspeed));
    }

    [Fact]
    public void TheInertiaPanIgnoresJitterRunsWhileHeldAndSlowsDownAfterRelease()
    {
        var pan = new CameraMovement { BGSet = [20f, 20f, 20f], centerPosition = 0f };
        using var rig = Rig(pan);
        Assert.Equal((-30f, 30f), (pan.pannPosLowLimit, pan.pannPosHighLimit));

        Swipe(rig.Rt, 6f, 1); // under the 7-pixel threshold
        Assert.False(pan.isPanning);
        Assert.Equal(0f, pan.Node.Position.X);

        Swipe(rig.Rt, -192f, 4); // a tenth of the view to the left: the view runs right
        Assert.True(pan.isPanning);
        float released = pan.Node.Position.X;
        Assert.True(released > 0f);
        rig.Step(200);
        Assert.False(pan.isPanning);
        Assert.True(pan.Node.Position.X > released, "it coasts on after release");
        // The drag was measured against bare edges of -30 and 30, so half the view is taken off
        // here: the camera centre may reach at most 21.11.
        Assert.True(pan.Node.Position.X <= 30f - HalfWidth);
    }

    [Fact]
    public void TheInertiaPansTargetEndsWithinHalfAUnitAndInsideTheScene()
    {
        var pan = new CameraMovement { BGSet = [20f, 20f, 20f], centerPosition = 0f };
        using var rig = Rig(pan);
        pan.TargetCameraPosition(new Vector2(8f, 0f));
        rig.Step(120);
        Assert.False(pan.CustomPan);
        Assert.InRange(pan.Node.Position.X, 7.5f, 8.5f);
        pan.TargetCameraPosition(new Vector2(100f, 0f));
        rig.Step(300);
        // A target of 100 is cut back to 21.11, and the usual half unit of slack then applies only
        // on the near side.
        Assert.InRange(pan.Node.Position.X, 30f - HalfWidth - 0.5f, 30f - HalfWidth);
    }
}
