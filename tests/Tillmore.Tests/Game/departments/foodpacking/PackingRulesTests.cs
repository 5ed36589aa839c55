using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Foodpacking;

/// <summary>
/// The packing table's rules: boxes wanting the same dish fill in order; the counter counts a box when it
/// closes, not at the tap; a wrong plate (or one whose dish is no longer wanted) changes nothing; the visit
/// opens exactly as many boxes as it fills and stops after the last; the belt brings every open box's dish
/// within a pass; the dim hint of a first visit and of a later one.
/// </summary>
[Collection("GameStatics")]
public sealed class PackingRulesTests
{
    private static PackingRig Started(ulong seed, bool tutorialDone = true)
    {
        var rig = new PackingRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        return rig;
    }

    /// <summary>Gives the four open boxes these dishes (a small fixture for the order rules).</summary>
    private static void BoxesWant(PackagingManager game, params int[] kinds)
    {
        game.TargetFoodId.Clear();
        for (int i = 0; i < kinds.Length; i++)
        {
            game.boxItem[i].Open(kinds[i], grow: false);
            game.TargetFoodId.Add(kinds[i]);
        }
    }

    [Fact]
    public void Two_boxes_wanting_the_same_dish_fill_in_box_order_and_the_counter_counts_when_a_box_closes()
    {
        using PackingRig rig = Started(31);
        PackagingManager game = rig.Game;
        int pizza = (int)DishKind.Pizza;
        BoxesWant(game, (int)DishKind.Salad, pizza, (int)DishKind.Sushi, pizza);

        rig.TapWhenInView(pizza, timeout: 25f);
        Assert.False(game.boxItem[1].isActive);
        Assert.True(game.boxItem[3].isActive);
        Assert.Equal("8", game.CounterText!.Text);
        rig.TapWhenInView(pizza, timeout: 25f);
        Assert.False(game.boxItem[3].isActive);
        Assert.Contains((int)DishKind.Salad, game.TargetFoodId);
        Assert.Contains((int)DishKind.Sushi, game.TargetFoodId);

        rig.Wait(FoodPackingSettings.DoneAfter + 1f);
        Assert.Equal(2, game.TotalCollectedFood);
        Assert.Equal("6", game.CounterText.Text);
        // Both filled boxes came back open with new dishes.
        Assert.True(game.boxItem[1].isActive && game.boxItem[3].isActive);
        Assert.Equal(4, game.TargetFoodId.Count);
    }

    [Fact]
    public void A_wrong_plate_and_a_plate_whose_dish_was_just_filled_change_nothing()
    {
        using PackingRig rig = Started(32);
        PackagingManager game = rig.Game;
        int burger = (int)DishKind.Burger, fries = (int)DishKind.Fries;
        BoxesWant(game, burger, (int)DishKind.Noodles, (int)DishKind.Noodles, (int)DishKind.Noodles);
        var before = new List<int>(game.TargetFoodId);
        int wrong = rig.Plays("WrongTap");

        DishItem plate = rig.TapWhenInView(fries, timeout: 25f);
        Assert.Equal(before, game.TargetFoodId);
        Assert.True(plate.HasFood);
        Assert.Equal(1, rig.Plays("WrongTap") - wrong);

        // Two burgers in view: the first fills the only burger box, the second is then a wrong plate.
        DishItem first = rig.TapWhenInView(burger, timeout: 25f);
        Assert.False(first.HasFood);
        DishItem? second = rig.VisiblePlateOf(burger);
        if (second != null)
        {
            rig.TapPlate(second);
            Assert.True(second.HasFood);
            Assert.Equal(2, rig.Plays("WrongTap") - wrong);
        }
        Assert.Equal([(int)DishKind.Noodles, (int)DishKind.Noodles, (int)DishKind.Noodles], game.TargetFoodId);
    }

    // A visit opens the first four boxes and one more for each of the first (total − 4) filled, so with four
    // or fewer none is ever replaced, and with fewer than four the game ends with boxes still open.
    [Theory]
    [InlineData(8, 0)]
    [InlineData(4, 0)]
    [InlineData(3, 1)]
    public void The_visit_opens_as_many_boxes_as_it_fills_and_everything_stops_after_the_last(int total, int stillOpen)
    {
        using PackingRig rig = Started(33);
        PackagingManager game = rig.Game;
        game.TotalTargetOfFood = total;
        int opened = 4;
        var wasOpen = new bool[4];
        for (int f = 0; f < 60 * 60 && !game.TaskFinish; f++)
        {
            for (int i = 0; i < 4; i++)
            {
                bool open = game.boxItem[i].isActive;
                if (open && !wasOpen[i] && f > 0) opened++;
                wasOpen[i] = open;
            }
            if (f % 20 == 0 && rig.VisiblePlate() is { } plate) rig.TapPlate(plate);
            else rig.Frames(1);
        }
        Assert.True(game.TaskFinish);
        Assert.Equal(total, game.TotalCollectedFood);
        Assert.Equal(Math.Max(4, total), opened);
        Assert.Equal(stillOpen, game.TargetFoodId.Count);

        // Plates stop, nothing can be tapped, no box opens.
        float x = game.dishItem[0].Node.Position.X;
        var targets = new List<int>(game.TargetFoodId);
        rig.Frames(30);
        Assert.Equal(x, game.dishItem[0].Node.Position.X);
        foreach (DishItem d in game.dishItem) Assert.False(d.Collider!.Enabled);
        Assert.Equal(targets, game.TargetFoodId);
        Assert.False(game.ArrowMat!.Running);
        Assert.Equal(1, rig.Count("Complete_Food"));
    }

    [Theory]
    [InlineData(51ul)]
    [InlineData(52ul)]
    [InlineData(53ul)]
    [InlineData(54ul)]
    [InlineData(55ul)]
    [InlineData(56ul)]
    public void The_belt_brings_every_open_boxs_dish_into_view_within_one_pass(ulong seed)
    {
        using PackingRig rig = Started(seed);
        PackagingManager game = rig.Game;
        // The unluckiest start: every box wants a dish no plate carries.
        int odd = (int)DishKind.HotDog;
        foreach (DishItem d in game.dishItem)
            if (d.Id == odd) d.Show((int)DishKind.Salad);
        BoxesWant(game, odd, odd, odd, odd);
        float pass = (FoodPackingSettings.BeltEndX - FoodPackingSettings.BeltStartX) / FoodPackingSettings.PlateSpeed;

        // The very next plate the belt brings back carries it.
        var along = new float[game.dishItem.Length];
        for (int i = 0; i < along.Length; i++) along[i] = game.dishItem[i].Rider.Distance;
        DishItem? back = null;
        float waited = 0f;
        while ((back == null || rig.VisiblePlateOf(odd) == null) && waited < pass)
        {
            rig.Frames(1);
            waited += SceneRig.Dt;
            for (int i = 0; i < along.Length && back == null; i++)
                if (game.dishItem[i].Rider.Distance < along[i]) back = game.dishItem[i];
            for (int i = 0; i < along.Length; i++) along[i] = game.dishItem[i].Rider.Distance;
        }
        Assert.NotNull(back);
        Assert.Equal(odd, back.Id);
        Assert.True(rig.VisiblePlateOf(odd) != null, $"no plate of the wanted dish in view after {pass:0.0} s");
    }

    [Fact]
    public void A_first_visit_dims_the_dishes_not_wanted_until_the_first_right_tap_saves_the_key()
    {
        using PackingRig rig = Started(34, tutorialDone: false);
        PackagingManager game = rig.Game;
        rig.Frames(2);
        Assert.True(game.isTutorialNeeded);
        foreach (DishItem d in game.dishItem)
            Assert.Equal(game.TargetFoodId.Contains(d.Id) ? Color.White : FoodPackingSettings.DullColor, d.FoodRendrer.Tint);

        DishItem plate = rig.TapWhenInView(game.TargetFoodId[0]);
        Assert.Equal(1, rig.Store.GetInt(FoodPackingSettings.TutorialKey));
        Assert.False(game.isTutorialNeeded);
        foreach (DishItem d in game.dishItem) Assert.Equal(Color.White, d.FoodRendrer.Tint);
        Assert.False(plate.HasFood);
    }

    [Fact]
    public void A_later_visit_dims_after_ten_idle_seconds()
    {
        using PackingRig rig = Started(35);
        PackagingManager game = rig.Game;
        rig.Wait(FoodPackingSettings.DimHintDelay - 0.5f);
        Assert.False(game.isTutorialNeeded);
        rig.Wait(1f);
        Assert.True(game.isTutorialNeeded);
        foreach (DishItem d in game.dishItem)
            Assert.Equal(game.TargetFoodId.Contains(d.Id) ? Color.White : FoodPackingSettings.DullColor, d.DishRendrer.Tint);
    }
}
