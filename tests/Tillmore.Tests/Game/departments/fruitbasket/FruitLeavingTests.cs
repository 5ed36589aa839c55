using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fruitbasket;

/// <summary>
/// Leaving before the trolley is full sends the customer back with nothing bought; back opens and closes
/// the popup while the task is not finished, and the popup holds the baskets, the belts, the clock and the
/// hint. Once the trolley is full there is no way out but the ending.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class FruitLeavingTests
{
    [Fact]
    public void The_open_popup_holds_baskets_belts_flights_clock_and_hint_for_fifteen_seconds()
    {
        using var rig = new FruitRig(seed: 4, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterGame();
        FruitManager game = rig.Fruit;
        rig.Tap(rig.WaitForWantedBasket());
        rig.Frames(5);
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        var baskets = game._fruitBasket.Select(b => b.Node.Position).ToArray();
        var ribs = game.Belts[0].Ribs[0].Position;
        var pieces = game.Flights.Pieces.Select(p => p.Position).ToArray();
        float clock = game.Shared.Timer.timeElapsed, hand = game.Shared.Hand.CountdownLeft;
        int inFlight = game.Flights.InFlight;

        rig.Wait(15f);

        Assert.Equal(baskets, game._fruitBasket.Select(b => b.Node.Position).ToArray());
        Assert.Equal(ribs, game.Belts[0].Ribs[0].Position);
        Assert.Equal(pieces, game.Flights.Pieces.Select(p => p.Position).ToArray());
        Assert.Equal(inFlight, game.Flights.InFlight);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.Equal(hand, game.Shared.Hand.CountdownLeft);
        Assert.False(game.isTutorialNeeded);

        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
        rig.Frames(30);
        Assert.NotEqual(baskets[0], game._fruitBasket[0].Node.Position);
    }

    [Fact]
    public void Once_the_trolley_is_full_back_and_close_do_nothing_and_the_pieces_are_paid()
    {
        using var rig = new FruitRig(seed: 6, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterGame();
        FruitManager game = rig.Fruit;
        while (!game.TaskFinish) rig.Tap(rig.WaitForWantedBasket());
        var baskets = game._fruitBasket.Select(b => b.Node.Position).ToArray();
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        game.CloseButton();
        Assert.Equal(baskets, game._fruitBasket.Select(b => b.Node.Position).ToArray());
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the way back to the market");
        Assert.Equal(0, rig.Count("CloseFrom_Vegetables"));
        Assert.Equal(1, rig.Count("Complete_Vegetables"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }
}
