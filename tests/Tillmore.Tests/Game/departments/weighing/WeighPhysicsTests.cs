using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Weighing;

/// <summary>
/// The fruit as real bodies: a hundred seeds played to their end with every frame watched (no fruit off the
/// screen, none sunk into another or through the bag's floor), and steady frames with fruit resting on each
/// other in the bag allocate nothing.
/// </summary>
[Collection("GameStatics")]
public sealed class WeighPhysicsTests
{
    private const float Sink = 0.12f;

    [Fact]
    public void A_hundred_seeds_end_with_no_fruit_off_the_screen_or_sunk_into_another()
    {
        var unfinished = new List<ulong>();
        for (ulong seed = 300; seed < 400; seed++)
        {
            using var rig = new WeighRig(seed, tutorialDone: seed % 4 != 0);
            rig.ServeAtFruit();
            rig.EnterGame();
            string? fault = null;
            rig.EveryFrame = () => fault ??= Check(rig.Game);
            rig.PlayByWants(reaction: 0.4f + (seed % 3) * 0.3f);
            Assert.True(fault == null, $"seed {seed}: {fault}");
            if (rig.Count("Complete_Weightmachine") != 1) unfinished.Add(seed);
        }
        Assert.Empty(unfinished);
    }

    private static string? Check(WeightManager game)
    {
        float r = WeighingSettings.FruitRadius;
        List<FruitProperty> bag = game.InBag;
        float floor = game.PlasticBag.Position.Y + WeighingSettings.BagWall;
        for (int i = 0; i < game.FruitsObject.Count; i++)
        {
            Vector2 p = game.FruitsObject[i].Node.Position;
            if (MathF.Abs(p.X) > 8.9f - r + 0.01f || MathF.Abs(p.Y) > 5f - r + 0.01f) return $"{game.FruitsObject[i].Node.Name} off the screen at {p}";
        }
        for (int i = 0; i < bag.Count; i++)
        {
            if (bag[i].Now != FruitProperty.Stage.InBag) continue;
            Vector2 p = bag[i].Node.Position;
            if (p.Y < floor + r - Sink) return $"{bag[i].Node.Name} through the bag's floor at {p}";
            if (MathF.Abs(p.X - game.PlasticBag.Position.X) > WeighingSettings.BagSize.X * 0.5f) return $"{bag[i].Node.Name} out of the bag at {p}";
            for (int j = i + 1; j < bag.Count; j++)
            {
                float d = Vector2.Distance(p, bag[j].Node.Position);
                if (d < 2 * r - Sink) return $"{bag[i].Node.Name} sunk into {bag[j].Node.Name} ({d:0.00} apart)";
            }
        }
        return null;
    }

    // With one fruit resting on the bag's floor (the display settled), then with the bag weighed full and the
    // keypad waiting, no frame allocates.
    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void Steady_frames_with_fruit_resting_in_the_bag_allocate_nothing(int fruit)
    {
        using var rig = new WeighRig(seed: 12);
        rig.ServeAtFruit();
        rig.EnterGame();
        rig.BagOntoScale();
        for (int n = 0; n < 20 && rig.Game.InBag.Count < fruit && !rig.Game.isWeightProper; n++)
        {
            rig.Rt.TapAt(rig.ScreenOf(rig.HomeFruit().Node.Name));
            rig.Wait(1.2f);
        }
        Assert.NotEmpty(rig.Game.InBag);
        rig.Wait(3f);
        long allocated = Allocations.Of(() => rig.Frames(1), frames: 120, warmUp: 10);
        Assert.Equal(0, allocated);
    }
}
