using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Clawmachine;

/// <summary>
/// The heap as real bodies: a hundred seeds played to their end, each frame watched so that no toy leaves
/// the machine (or its way to the trolley) and none sinks into another or through the floor; and the steady
/// frames, with every toy resting on others, allocate nothing.
/// </summary>
[Collection("GameStatics")]
public sealed class ClawPhysicsTests
{
    /// <summary>Deeper than this, two toys (or a toy and the floor) are sinking into each other.</summary>
    private const float Sink = 0.12f;

    [Fact]
    public void A_hundred_seeds_end_with_no_toy_out_of_the_machine_or_sunk_into_another()
    {
        var unfinished = new List<ulong>();
        for (ulong seed = 100; seed < 200; seed++)
        {
            using var rig = new ClawRig(seed, tutorialDone: seed % 3 != 0);
            rig.ServeAtCandy();
            rig.EnterGame();
            string? fault = null;
            rig.EveryFrame = () => fault ??= Check(rig.Game);
            rig.PlayToEnd();
            Assert.True(fault == null, $"seed {seed}: {fault}");
            if (rig.Count("Complete_ClawMachine") != 1) unfinished.Add(seed);
        }
        Assert.Empty(unfinished);
    }

    private static string? Check(ToyCatcherManager game)
    {
        float r = ToyCatcherSettings.ToyRadius;
        List<CatcherToy> toys = game.Toys;
        for (int i = 0; i < toys.Count; i++)
        {
            CatcherToy a = toys[i];
            Vector2 p = a.Node.Position;
            if (a.Now is CatcherToy.Stage.Heap or CatcherToy.Stage.Falling)
            {
                if (p.X < ToyCatcherSettings.InnerLeft + r - Sink || p.X > ToyCatcherSettings.InnerRight - r + Sink)
                    return $"{a.Node.Name} through a side at {p}";
                if (p.Y < ToyCatcherSettings.Floor + r - Sink) return $"{a.Node.Name} through the floor at {p}";
                if (p.Y > ToyCatcherSettings.Ceiling) return $"{a.Node.Name} above the glass at {p}";
            }
            else if (p.X < -8.9f || p.X > 8.9f || p.Y < -5f || p.Y > 5f) return $"{a.Node.Name} off the screen at {p}";
            if (a.Now != CatcherToy.Stage.Heap) continue;
            for (int j = i + 1; j < toys.Count; j++)
            {
                CatcherToy b = toys[j];
                if (b.Now != CatcherToy.Stage.Heap) continue;
                float d = Vector2.Distance(p, b.Node.Position);
                if (d < 2 * r - Sink) return $"{a.Node.Name} sunk into {b.Node.Name} ({d:0.00} apart)";
            }
        }
        return null;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_frames_with_the_heap_at_rest_allocate_nothing(bool steering)
    {
        using var rig = new ClawRig(seed: 8);
        rig.ServeAtCandy();
        rig.EnterGame();
        rig.Wait(3f);
        Assert.True(rig.Game.Toys.Count(t => t.Body.IsAwake) < rig.Game.Toys.Count, "the heap never came to rest");
        Vector2 pad = rig.ScreenOf(ToyCatcherSettings.SteerRightName);
        if (steering)
        {
            rig.Rt.Input.BeginFrame();
            rig.Rt.Input.Press(pad);
            rig.Frames(1);
        }
        long allocated = Allocations.Of(() =>
        {
            rig.Rt.Input.BeginFrame();
            rig.Frames(1);
        }, frames: 120, warmUp: 10);
        Assert.Equal(0, allocated);
    }
}
