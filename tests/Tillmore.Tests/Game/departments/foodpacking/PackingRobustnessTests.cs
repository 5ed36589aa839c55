using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Foodpacking;

/// <summary>
/// The packing table's own hold and steady frames: the popup holds the belt, the flights and the clock;
/// steady frames allocate nothing.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class PackingRobustnessTests
{
    [Fact]
    public void The_popup_holds_the_belt_the_flying_food_the_boxes_and_the_clock()
    {
        using var rig = new PackingRig(seed: 5);
        rig.ServeUsual();
        rig.EnterGame();
        rig.Wait(1f);
        DishItem plate = rig.VisiblePlate() ?? throw new InvalidOperationException("no wanted plate");
        rig.TapPlate(plate);
        rig.Frames(2);
        PackagingManager game = rig.Game;
        Assert.Equal(1, game.FoodMovementObject.InFlight);

        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        float clock = game.Shared.Timer.timeElapsed;
        Vector2 at = game.dishItem[0].Node.Position, flying = game.FoodMovementObject.Pieces[0].Position;
        rig.Wait(15f);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.Equal(at, game.dishItem[0].Node.Position);
        Assert.Equal(flying, game.FoodMovementObject.Pieces[0].Position);
        Assert.Equal(0, game.TotalCollectedFood);

        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
        rig.Wait(1.5f);
        Assert.Equal(1, game.TotalCollectedFood);
        Assert.NotEqual(at, game.dishItem[0].Node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_running_belt_allocates_nothing_per_frame(bool tutorialDone)
    {
        using var rig = new PackingRig(seed: 2, tutorialDone: tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        // Plates come back with new dishes, the dim hint and the hand come, all within the measured time.
        // Past the first frames' one-off warm-up.
        rig.Wait(2f);
        long allocated = Allocations.Of(() => rig.Wait(13f));
        Assert.True(rig.Game.isTutorialNeeded);
        Assert.Equal(0, allocated);
    }
}
