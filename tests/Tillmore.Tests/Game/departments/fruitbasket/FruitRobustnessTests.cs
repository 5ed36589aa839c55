using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fruitbasket;

/// <summary>
/// Steady frames on the belts (baskets riding and coming round, belts, clock, hand) allocate nothing.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class FruitRobustnessTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Waiting_while_the_baskets_ride_allocates_nothing_per_frame(bool tutorialDone)
    {
        using var rig = new FruitRig(seed: 2, tutorialDone: tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        rig.Wait(FruitSettings.FirstOrderWait + 1f);
        // Through the hint's countdown, the dimming and the hand following its basket; baskets come round.
        long allocated = Allocations.Of(() => rig.Wait(FruitSettings.HintDelay + 2f));
        Assert.True(rig.Fruit.Shared.Hand.IsShowing || rig.Fruit.isTutorialNeeded);
        Assert.Equal(0, allocated);
    }
}
