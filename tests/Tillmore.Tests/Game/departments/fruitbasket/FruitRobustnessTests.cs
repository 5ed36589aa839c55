using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fruitbasket;

/// <summary>
/// A child let loose on the belts: a minute of taps anywhere and back presses at any moment. Nothing
/// throws, the count never goes back or past the order, and afterwards the game still ends: left, or
/// played to a paid trolley. Steady frames (baskets riding and coming round, belts, clock, hand) allocate nothing.
/// </summary>
[Collection("GameStatics")]
public sealed class FruitRobustnessTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void A_minute_of_random_taps_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed)
    {
        using var rig = new FruitRig(seed: (ulong)seed, tutorialDone: seed % 2 == 0);
        rig.ServeUsual();
        rig.EnterGame();
        int last = 0;
        rig.RandomTaps(seed, 3600, () =>
        {
            int n = rig.Fruit.TotalCollectedFruit;
            Assert.InRange(n, last, FruitSettings.TotalTargetOfFruit);
            last = n;
        });

        if (rig.InGame)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            rig.PlayAtPace(0.5f);
        }
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");
        bool won = rig.Count("Complete_Vegetables") == 1, closed = rig.Count("CloseFrom_Vegetables") == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        Assert.Equal(won ? [1, FruitRig.Department] : [1], rig.Record(0).VisitedSection);
        Assert.Equal(won, PlayerManager.hasPlayerCompletedTask);
    }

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
