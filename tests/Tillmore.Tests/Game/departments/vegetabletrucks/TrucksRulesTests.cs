using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Vegetabletrucks;

/// <summary>
/// The rules of the road: nothing moves or counts in the opening and the trucks are loaded only after the
/// first vegetable is asked for; each vegetable once per round; a right truck's load flies over piece by
/// piece and the truck goes empty; a wrong truck is sad; taps during a delivery are ignored without a sound;
/// a loaded truck keeps its load when the demand changes; the hint honks at half its time and dims at the whole.
/// </summary>
[Collection("GameStatics")]
public sealed class TrucksRulesTests
{
    private static TrucksRig Started(ulong seed)
    {
        var rig = new TrucksRig(seed);
        rig.ServeUsual();
        rig.EnterGame();
        return rig;
    }

    private const float Opening = VegetableSettings.OpeningWait + VegetableSettings.DriveInTime;

    [Fact]
    public void In_the_opening_trucks_stand_empty_taps_do_nothing_and_the_first_demand_comes_before_any_load()
    {
        using TrucksRig rig = Started(1);
        VegetableController game = rig.Trucks;
        var at = game.CarManagerObject.Select(t => t.Node.Position).ToArray();
        rig.Wait(Opening - 0.3f);
        Assert.False(game.IsGameStart);
        Assert.Empty(rig.Wants());
        Assert.Equal(at, game.CarManagerObject.Select(t => t.Node.Position).ToArray());
        Assert.All(game.CarManagerObject, t => Assert.True(t.isEmpty));
        Assert.All(game.CarManagerObject, t => Assert.Equal(0, t.carSpriteColor.Pieces));
        int sad = rig.PlaysOf("SadR");
        foreach (SmallTruck t in game.CarManagerObject)
            if (MathF.Abs(t.Node.Position.X) < 7f) rig.Tap(t.Node.Name);
        Assert.Equal(sad, rig.PlaysOf("SadR"));
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);

        rig.WaitUntil(() => game.IsGameStart, 1f, "the start");
        Assert.True(game.DemandedVegetableID >= 0);
        Assert.All(game.CarManagerObject, t => Assert.False(t.isEmpty));
        // Loaded after the demand: about half the trucks carry it, not the first kind's favour.
        int wanted = game.CarManagerObject.Count(t => t.CarFruitId == game.DemandedVegetableID);
        Assert.InRange(wanted, 2, game.CarManagerObject.Count - 1);
        foreach (SmallTruck t in game.CarManagerObject)
        {
            Assert.Equal(VegetableSettings.Vegetables[t.CarFruitId], t.carSpriteColor.Load);
            Assert.Equal(VegetableSettings.PiecesPerLoad[t.CarFruitId], t.carSpriteColor.Pieces);
        }
    }

    [Fact]
    public void A_right_truck_sends_its_load_piece_by_piece_and_goes_empty_and_the_crate_fills()
    {
        using TrucksRig rig = Started(2);
        VegetableController game = rig.Trucks;
        string name = rig.WaitForWantedTruck();
        SmallTruck truck = game.CarManagerObject.First(t => t.Node.Name == name);
        int kind = game.DemandedVegetableID;
        int pieces = VegetableSettings.PiecesPerLoad[kind];
        rig.Tap(name);
        Assert.True(truck.isEmpty);
        Assert.Equal(1, game.CurrentCollectedVagetable);
        Assert.True(game.onhold);
        Assert.Empty(rig.Wants());
        Assert.StartsWith(VegetableSettings.TruckRole + "_" + VegetableSettings.EmptyName + "_", truck.Node.Name);
        Assert.True(truck.carSpriteColor.Pieces < pieces);
        rig.Wait(VegetableSettings.PieceInterval * pieces + 0.3f);
        Assert.Equal(0, truck.carSpriteColor.Pieces);
        Assert.Equal(pieces, game._demandedtruck.FruitReachedToTruck);
        Assert.Equal(pieces, game._demandedtruck.Picture.Filled);
        Assert.True(game._demandedtruck.VegetableTruckFull);

        // It drives off, comes back empty wanting another vegetable, and taps count again.
        rig.WaitUntil(() => !game.onhold, 6f, "the next demand");
        Assert.NotEqual(kind, game.DemandedVegetableID);
        Assert.Equal(0, game._demandedtruck.Picture.Filled);
        Assert.Equal(VegetableSettings.DemandParkAt.X, game.TruckImage!.Position.X, 2);
        Assert.Single(rig.Wants());
    }

    [Fact]
    public void A_wrong_truck_is_sad_and_counts_nothing_and_taps_during_a_delivery_are_silent()
    {
        using TrucksRig rig = Started(3);
        VegetableController game = rig.Trucks;
        rig.WaitForWantedTruck();
        string wanted = rig.Wants()[0];
        string? wrong = null;
        rig.WaitUntil(() => (wrong = rig.TappableNotOfKind(VegetableSettings.TruckRole, wanted)) != null
            && !wrong.Contains(VegetableSettings.EmptyName), 10f, "a wrong truck");
        int sad = rig.PlaysOf("SadR");
        rig.Tap(wrong!);
        Assert.Equal(sad + 1, rig.PlaysOf("SadR"));
        Assert.Equal(0, game.CurrentCollectedVagetable);

        rig.Tap(rig.WaitForWantedTruck());
        Assert.True(game.onhold);
        sad = rig.PlaysOf("SadR");
        foreach (SmallTruck t in game.CarManagerObject)
            if (!t.isEmpty && MathF.Abs(t.Node.Position.X) < 7f) { rig.Tap(t.Node.Name); break; }
        Assert.Equal(sad, rig.PlaysOf("SadR"));
        Assert.Equal(1, game.CurrentCollectedVagetable);
    }

    [Fact]
    public void Every_vegetable_is_asked_once_before_any_comes_again()
    {
        using TrucksRig rig = Started(4);
        VegetableController game = rig.Trucks;
        rig.WaitUntil(() => game.IsGameStart, 5f, "the start");
        var asked = new List<int>();
        for (int i = 0; i < 3 * VegetableSettings.Vegetables.Length; i++)
        {
            asked.Add(game.DemandedVegetableID);
            game.ChangeVegetableRequirement();
        }
        for (int round = 0; round < 3; round++)
            Assert.Equal(VegetableSettings.Vegetables.Length,
                asked.Skip(round * VegetableSettings.Vegetables.Length).Take(VegetableSettings.Vegetables.Length).Distinct().Count());
    }

    [Fact]
    public void A_truck_keeps_its_load_when_the_demand_changes_and_is_then_a_wrong_truck()
    {
        using TrucksRig rig = Started(5);
        VegetableController game = rig.Trucks;
        rig.WaitForWantedTruck();
        int before = game.DemandedVegetableID;
        SmallTruck loaded = game.CarManagerObject.First(t => !t.isEmpty && t.CarFruitId == before && MathF.Abs(t.Node.Position.X) < 7f);
        game.ChangeVegetableRequirement();
        Assert.Equal(before, loaded.CarFruitId);
        Assert.False(loaded.isEmpty);
        int sad = rig.PlaysOf("SadR");
        game.OnMouseDownClick(loaded);
        Assert.Equal(sad + 1, rig.PlaysOf("SadR"));
        Assert.Equal(0, game.CurrentCollectedVagetable);
    }

    [Fact]
    public void The_hint_honks_at_half_its_time_and_dims_the_other_trucks_at_the_whole_until_a_right_truck()
    {
        using TrucksRig rig = Started(6);
        VegetableController game = rig.Trucks;
        rig.WaitUntil(() => game.IsGameStart, 5f, "the start");
        int horns = rig.Plays("TruckHorn");
        rig.Wait(game.HalfHintTime + 0.1f);
        Assert.Equal(horns + 1, rig.Plays("TruckHorn"));
        Assert.False(game.HintApply);
        rig.Wait(game.HalfHintTime);
        Assert.True(game.HintApply);
        foreach (SmallTruck t in game.CarManagerObject)
        {
            bool lit = !t.isEmpty && t.CarFruitId == game.DemandedVegetableID;
            Assert.Equal(lit ? Color.White : VegetableSettings.HintColor, t.carSpriteColor.Tint);
        }
        rig.WaitUntil(() => game.Shared.Hand.IsShowing, 10f, "the hand");
        rig.TapWorld(game.Shared.Hand.PointsAt);
        Assert.Equal(1, game.CurrentCollectedVagetable);
        Assert.False(game.HintApply);
        Assert.All(game.CarManagerObject, t => Assert.Equal(Color.White, t.carSpriteColor.Tint));
    }
}
