using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Vegetabletrucks;

/// <summary>
/// The road's own popup hold, the end's locks, and the steady frames of the road.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class TrucksLeavingTests
{
    [Fact]
    public void The_open_popup_holds_trucks_pieces_demand_truck_clock_and_hint_for_fifteen_seconds()
    {
        using var rig = new TrucksRig(seed: 4);
        rig.ServeUsual();
        rig.EnterGame();
        VegetableController game = rig.Trucks;
        rig.Tap(rig.WaitForWantedTruck());
        rig.Frames(2);
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        var trucks = game.CarManagerObject.Select(t => t.Node.Position).ToArray();
        var pieces = game.Flights.Pieces.Select(p => p.Position).ToArray();
        float clock = game.Shared.Timer.timeElapsed;
        int landed = game._demandedtruck.FruitReachedToTruck;
        rig.Wait(15f);
        Assert.Equal(trucks, game.CarManagerObject.Select(t => t.Node.Position).ToArray());
        Assert.Equal(pieces, game.Flights.Pieces.Select(p => p.Position).ToArray());
        Assert.Equal(landed, game._demandedtruck.FruitReachedToTruck);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.False(game.HintApply);
        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
        rig.Frames(30);
        Assert.NotEqual(trucks[0], game.CarManagerObject[0].Node.Position);
    }

    [Fact]
    public void After_the_last_load_everything_stops_back_does_nothing_and_the_customer_is_paid()
    {
        using var rig = new TrucksRig(seed: 6);
        rig.ServeUsual();
        rig.EnterGame();
        VegetableController game = rig.Trucks;
        while (game.CurrentCollectedVagetable < game.TotalCollectVeg) rig.Tap(rig.WaitForWantedTruck());
        rig.WaitUntil(() => game.Shared.Completed, 10f, "the end");
        Assert.False(game.IsGameStart);
        Assert.False(game.TruckImage!.ActiveSelf);
        Assert.Empty(rig.Wants());
        var trucks = game.CarManagerObject.Select(t => t.Node.Position).ToArray();
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        Assert.Equal(trucks, game.CarManagerObject.Select(t => t.Node.Position).ToArray());
        game.CloseButton();
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");
        Assert.Equal(0, rig.Count("CloseFrom_Vegetables2"));
        Assert.Equal(1, rig.Count("Complete_Vegetables2"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void Driving_waiting_and_the_hint_allocate_nothing_per_frame()
    {
        using var rig = new TrucksRig(seed: 2);
        rig.ServeUsual();
        rig.EnterGame();
        // A first hint (honk, dimming, hand) warms the pools its tweens and sounds come from.
        rig.Wait(3f + VegetableSettings.HintTime + 1f);
        rig.Trucks.disableHint();
        long allocated = Allocations.Of(() => rig.Wait(VegetableSettings.HintTime + 2f));
        Assert.True(rig.Trucks.HintApply);
        Assert.Equal(0, allocated);
    }
}
