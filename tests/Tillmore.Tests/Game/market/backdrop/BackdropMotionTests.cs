/*
 * Runs the backdrop scene headlessly through a BackdropRig and checks its motion in two ways. One
 * test compares cloud positions before and after a short wait, then again after a simulated hour
 * in one-second frames. The other repeats a camera sweep with a trolley reaction running and
 * measures what stepping and rendering allocate.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine;
using Xunit;
using L = Korv.BackdropLayout;

namespace Tillmore.Tests.Game.Market.Backdrop;

/// <summary>What moves in the backdrop: the clouds drift for as long as the market is open, and no frame
/// of it feeds the collector.</summary>
public sealed class BackdropMotionTests
{
    private static CloudDrift Clouds(BackdropRig rig) => rig.Scene.Root.Find(MarketBackdrop.CloudsName)!.GetRequired<CloudDrift>();

    [Fact]
    public void CloudsDriftAtTheirOwnPaceAndKeepComingRoundTheSky()
    {
        using var rig = new BackdropRig();
        CloudDrift drift = Clouds(rig);
        var before = new float[drift.Count];
        for (int i = 0; i < drift.Count; i++) before[i] = drift.Cloud(i).Position.X;

        rig.Wait(4f);
        var moved = new HashSet<float>();
        for (int i = 0; i < drift.Count; i++)
        {
            float d = drift.Cloud(i).Position.X - before[i];
            Assert.InRange(d, MarketBackdrop.CloudMinSpeed * 3.9f, MarketBackdrop.CloudMaxSpeed * 4.1f);
            // Rounding to hundredths merges distances that differ only by float noise, so the
            // check below needs at least three distinct paces.
            moved.Add(MathF.Round(d, 2));
        }
        Assert.True(moved.Count > 2, "the clouds all drift at one pace");

        // An hour of the market open: every cloud is still over the street, spread along it.
        for (int i = 0; i < 3600; i++) rig.Rt.Frame(1f);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < drift.Count; i++)
        {
            float x = drift.Cloud(i).Position.X;
            Assert.InRange(x, L.Left - 3f, L.Right + 3f);
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
        }
        Assert.True(highest - lowest > (L.Right - L.Left) * 0.4f, "the clouds bunched up at one end");
    }

    [Fact]
    public void AFrameOfTheBackdropAllocatesNothingWhileTheFloorScrollsAndATrolleyIsTaken()
    {
        using var rig = new BackdropRig();
        var canvas = new CountingCanvas();
        // The rig and canvas are built before this call, so their own allocations stay out of the
        // measurement.
        long allocated = Allocations.Of(() => Sweep(rig, canvas), warmUp: 1);

        // Without this, a sweep that painted nothing would also pass with zero allocations.
        Assert.True(canvas.Others > 0);
        Assert.Equal(0, allocated);
    }

    private static void Sweep(BackdropRig rig, ICanvas canvas)
    {
        rig.Trolleys.SetTrigger(GameManager.TrollyTrigger);
        for (float x = BackdropRig.LowestCameraX; x <= BackdropRig.HighestCameraX; x += 0.8f)
        {
            // The camera moves before the frame is stepped and rendered, so each picture is taken
            // from a new position.
            rig.LookAt(x);
            rig.Frames(1);
            rig.Rt.Render(canvas);
        }
    }
}
