using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Vegetabletrucks;

/// <summary>
/// Leaving early, the popup's hold, the end's locks, a minute of random taps with back presses, and the
/// steady frames of the road.
/// </summary>
[Collection("GameStatics")]
public sealed class TrucksLeavingTests
{
    public enum Way { CloseButton, PopupYes }

    [Theory]
    [InlineData(Way.CloseButton, 0.5f)]
    [InlineData(Way.CloseButton, 8f)]
    [InlineData(Way.PopupYes, 3f)]
    [InlineData(Way.PopupYes, 12f)]
    public void Leaving_early_sends_the_customer_back_unserved_and_saves_nothing(Way way, float after)
    {
        using var rig = new TrucksRig(seed: 3);
        rig.ServeUsual();
        string record = rig.RecordText(0);
        rig.EnterGame();
        var keys = rig.Store.Snapshot().Select(e => e.Key).ToHashSet();
        rig.Wait(after);
        if (way == Way.CloseButton) rig.Tap(DedicatedSettings.CloseName);
        else
        {
            rig.Back();
            Assert.True(ExitScreen.Instance!.isOn);
            rig.Tap("YesExitScene");
        }
        rig.Frames(1);
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Vegetables2"));
        Assert.Equal(0, rig.Count("Complete_Vegetables2"));
        Assert.Equal(TrucksRig.Department, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(record, rig.RecordText(0));
        Assert.DoesNotContain(rig.Store.Snapshot(), e => e.Key.StartsWith("Tutorial", StringComparison.Ordinal) && !keys.Contains(e.Key));
    }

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

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    public void A_minute_of_random_taps_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed)
    {
        using var rig = new TrucksRig(seed: (ulong)seed);
        rig.ServeUsual();
        rig.EnterGame();
        int last = 0;
        rig.RandomTaps(seed, 3600, () =>
        {
            int n = rig.Trucks.CurrentCollectedVagetable;
            Assert.InRange(n, last, VegetableSettings.TotalCollectVeg);
            last = n;
        });
        if (rig.InGame)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            rig.PlayAtPace(0.5f);
        }
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");
        bool won = rig.Count("Complete_Vegetables2") == 1, closed = rig.Count("CloseFrom_Vegetables2") == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        Assert.Equal(won ? [1, TrucksRig.Department] : [1], rig.Record(0).VisitedSection);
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
