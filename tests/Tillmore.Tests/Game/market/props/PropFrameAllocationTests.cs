/*
 * Measures the memory allocated while a full market floor runs with a dragged and gliding camera,
 * and requires it to be zero. The scene is built and run for 60 frames, then FlickAndGlide is
 * played once to warm up and once under Allocations.Of.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Props;

/// <summary>The market floor runs every frame for as long as the player plays: its props must not feed the collector.</summary>
[Collection("GameStatics")]
public sealed class PropFrameAllocationTests
{
    [Fact]
    public void AFloorOfPropsWithAGlidingCameraAndDrivingCarsAllocatesNothingPerFrame()
    {
        CameraPan? pan = null;
        Door? door = null;
        using var rig = new PropRig(scene =>
        {
            // Both conditions answer false so that the drag reaches the camera; static lambdas
            // capture nothing.
            pan = scene.MainCamera!.Node.Add(new CameraPan { IsDragBlocked = static () => false, IsSuspended = static () => false });
            for (int d = 0; d < 10; d++) CupboardBuilder.Build(scene, null, d, new Vector2(-20 + d * 4, 0));
            door = DoorBuilder.Build(scene, null, DoorBuilder.EntranceName, new Vector2(6, -4), true);
            StaffBuilder.BuildGuard(scene, null, true, new Vector2(-4, -4));
            StaffBuilder.BuildReceptionist(scene, null, new Vector2(0, -4));
            for (int i = 0; i < 3; i++) Vehicle.Build(scene, null, "Car" + i, 1f, true, Palette.Blue);
        });
        Runtime rt = rig.Rt;
        door!.DoorClicked();
        rig.Step(60);

        FlickAndGlide(rt, rig); // every path runs once before the count, so first calls do not count
        // Back to zero after the warm-up, so the position check below proves that the measured run
        // itself moved the camera.
        pan!.Node.Position = Vector2.Zero;
        long allocated = Allocations.Of(() => FlickAndGlide(rt, rig));

        Assert.True(pan.Node.Position.X > 0f);
        Assert.Equal(0, allocated);
    }

    private static void FlickAndGlide(Runtime rt, PropRig rig)
    {
        // The pointer goes from x 960 to 660 in 30 frames of 10 pixels; dragging left moves the
        // camera to positive X.
        var at = new Vector2(960, 540);
        rt.Input.BeginFrame();
        rt.Input.Press(at);
        rt.Frame(PropRig.Dt);
        for (int i = 0; i < 30; i++)
        {
            at.X -= 10f;
            rt.Input.BeginFrame();
            rt.Input.MovePointer(at);
            rt.Frame(PropRig.Dt);
        }
        rt.Input.BeginFrame();
        rt.Input.Release(at);
        rt.Frame(PropRig.Dt);
        // The pointer is up for these 90 frames, 1.5 s, so the camera moves by its own glide.
        rig.Step(90); // the glide
    }
}
