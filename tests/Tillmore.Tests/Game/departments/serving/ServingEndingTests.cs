/*
 * Plays serving games to their end on ServingRig and checks the clock, the stars, the purchase and
 * the saved values that follow. A test fills the store first if it needs a level or an earlier
 * time, enters a department, delivers orders or sets the clock and the count directly, then reads
 * the result from the game, the store, the event counts and PlayerManager. The taken time links
 * one game to the next: it is saved when the last order is delivered and read as the clock when
 * the same department and level are entered again. The tests share static state through the
 * GameStatics collection.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>How a serving game ends, what it saves and what it tells the market, played on the real scene.</summary>
[Collection("GameStatics")]
public sealed class ServingEndingTests
{
    /// <summary>
    /// Upper limit in seconds for the ending to play out and the market to return; WaitForScene
    /// gets it as its timeout.
    /// </summary>
    private const float RewardTimeout = 40f;

    /// <summary>Delivers orders one after the other (always the first open slot) until that many are delivered.</summary>
    private static void DeliverOrders(ServingRig rig, int count)
    {
        TapGameManager game = rig.Game;
        // There is no timeout here, so count must be reachable before the game ends: once it is
        // over no order opens again and the loop would not finish.
        while (game.OrderDelivered < count)
        {
            int slot = FirstOpen(game);
            // Between orders every slot can be closed. Stepping one frame lets the cards move on;
            // without it the loop would spin without time passing.
            if (slot < 0) { rig.Frames(1); continue; }
            rig.Deliver(slot);
        }
    }

    /// <summary>
    /// Returns the lowest slot with an open order, or -1 when OpenOrderGoods gives null for each
    /// slot.
    /// </summary>
    private static int FirstOpen(TapGameManager game)
    {
        for (int s = 0; s < game.UiOrderLimit; s++)
            if (game.OpenOrderGoods(s) != null) return s;
        return -1;
    }

    public static TheoryData<float, float?> LastOrderCases => new()
    {
        // seconds left when the last order is delivered; taken time saved (null: nothing saved)
        { 1.5f, null },
        { 1.99f, null },
        { 2.5f, 88f },
        { 60.9f, 30f },
    };

    /// <summary>
    /// The saved value is the full 90 s less the whole seconds left: 2.5 left counts as 2 and saves
    /// 88, 60.9 counts as 60 and saves 30. 1.99 counts as 1, which is not more than one, so no key
    /// is written.
    /// </summary>
    [Theory]
    [MemberData(nameof(LastOrderCases))]
    public void The_taken_time_is_saved_only_when_more_than_one_whole_second_is_left(float left, float? saved)
    {
        using var rig = new ServingRig();
        TapGameManager game = rig.Start("Cake");
        DeliverOrders(rig, game.RequiredOrders - 1);
        rig.WaitOpen(0);
        // Set only after the last order is open, so that waiting for the card does not use up the
        // few seconds under test.
        game.TimeRemaining = left;
        rig.Deliver(0);

        Assert.False(game.isGameActive);
        string key = SaveKeys.ServingTakenTime(2, 1);
        // Pins the key's text, since saved games depend on it. The scene number is one below the
        // department number: department 2 gives Scene_1.
        Assert.Equal("Scene_1Level_1_TakenTime", key);
        if (saved == null) Assert.False(rig.Store.HasKey(key));
        else Assert.Equal(saved.Value, rig.Store.GetFloat(key), 3);
        Assert.Equal(1, rig.Count("GameComplete_true_Cake"));
    }

    public static TheoryData<int, float?, float> ClockCases => new()
    {
        // level; taken time saved at that level (null: none); clock of the next game
        { 1, null, 90f },
        { 1, 25f, 25f },
        { 1, 12f, 20f },
        { 2, 12f, 30f },
        { 2, 45f, 45f },
        { 3, 35f, 40f },
    };

    /// <summary>
    /// The floors are 20, 30 and 40 s for levels 1, 2 and 3. A saved 12 becomes 20 at level 1 but
    /// 30 at level 2, while 25 at level 1 is above the floor and stays. With nothing saved the
    /// clock is 90.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClockCases))]
    public void The_next_clock_is_the_last_taken_time_but_never_below_the_levels_floor(int level, float? taken, float clock)
    {
        // Level and time go into the store before Enter, because the clock is settled when the
        // scene is entered.
        using var rig = new ServingRig(store =>
        {
            store.SetInt(ServingRig.LevelKey(9), level);
            if (taken != null) store.SetFloat(SaveKeys.ServingTakenTime(9, level), taken.Value);
        });
        rig.Enter("Candy");
        Assert.Equal(clock, rig.Game.MyTotalTime);
        Assert.Equal(clock, rig.Game.TimeRemaining);
        Assert.StartsWith(((int)clock).ToString(System.Globalization.CultureInfo.InvariantCulture) + " ", rig.Game.TargetPanelText_Second!.Text);
        Assert.Equal("Scene_8Level_2_TakenTime", SaveKeys.ServingTakenTime(9, 2));
    }

    [Fact]
    public void A_time_saved_at_another_level_or_department_does_not_change_the_clock()
    {
        // Department 4 is at level 2, but the times belong to (4, 1) and (5, 2). Ignoring the
        // level would give 30, which is 25 raised to the floor, and ignoring the department would
        // give 35; only a lookup by both gives 90.
        using var rig = new ServingRig(store =>
        {
            store.SetInt(ServingRig.LevelKey(4), 2);
            store.SetFloat(SaveKeys.ServingTakenTime(4, 1), 25f);
            store.SetFloat(SaveKeys.ServingTakenTime(5, 2), 35f);
        });
        rig.Enter("Fish");
        Assert.Equal(90f, rig.Game.MyTotalTime);
    }

    public static TheoryData<int, int, int> StarCases => new()
    {
        // level, orders delivered, stars
        { 1, 0, 1 }, { 1, 5, 1 }, { 1, 6, 2 }, { 1, 7, 2 }, { 1, 8, 3 },
        { 2, 8, 1 }, { 2, 9, 2 }, { 2, 12, 2 }, { 2, 13, 3 },
        { 3, 11, 1 }, { 3, 12, 2 }, { 3, 15, 2 }, { 3, 16, 3 },
    };

    /// <summary>
    /// The rows sit on both sides of each limit: two stars start at 6, 9 and 12 orders for levels 1
    /// to 3, and three stars at 8, 13 and 16. Even with no orders delivered GetStarDetails answers
    /// 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(StarCases))]
    public void Stars_and_purchase_follow_the_orders_delivered_at_the_level(int level, int delivered, int stars)
    {
        using var rig = new ServingRig(store => store.SetInt(ServingRig.LevelKey(3), level));
        rig.Enter("Packing");
        TapGameManager game = rig.Game;
        game.OrderDelivered = delivered;
        (int low, int high) = stars switch { 3 => (210, 300), 2 => (110, 200), _ => (50, 100) };
        // The purchase is known only as a band of tens, so the call is repeated to catch an amount
        // that falls outside it now and then.
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(stars, game.GetStarDetails());
            Assert.InRange(game.purchasedAmount, low, high);
            Assert.Equal(0, game.purchasedAmount % 10);
        }
    }

    [Fact]
    public void At_level_two_the_clock_running_out_after_nine_orders_pays_a_two_star_purchase_into_the_record()
    {
        using var rig = new ServingRig(store => store.SetInt(ServingRig.LevelKey(5), 2));
        // This customer has already paid 120 in section 1. The new purchase must be added after
        // it, with the two lists still matching by position.
        rig.Serve(ServingRig.Customer(1, [1, 5, 0], [1], [120]));
        TapGameManager game = rig.Start("PopCorn");
        DeliverOrders(rig, 9);
        // Half a second is left and 0.6 is waited, so the clock itself ends the game. Nine orders
        // at level 2 are just enough for two stars, hence the 110 to 200 below.
        game.TimeRemaining = 0.5f;
        rig.Wait(0.6f);

        Assert.False(game.isGameActive);
        Assert.Equal(1, rig.Count("GameComplete_false_PopCorn"));
        Assert.False(rig.Store.HasKey(SaveKeys.ServingTakenTime(5, 2)));
        Assert.True(rig.WaitForScene(ServingRig.Market, RewardTimeout));
        Assert.Equal(1, rig.Count("Finish_PopCorn"));

        PlayerControllerData record = rig.Record(1);
        Assert.Equal([1, 5], record.VisitedSection);
        Assert.Equal(120, record.VisitedSectionCash[0]);
        Assert.InRange(record.VisitedSectionCash[1], 110, 200);
        Assert.DoesNotContain(5, record.SectionToVisitPending);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter5"));
        Assert.Equal(5, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void Delivering_every_order_at_level_one_records_a_three_star_purchase_and_the_time_taken()
    {
        using var rig = new ServingRig();
        rig.Serve(ServingRig.Customer(0, [7, 0], [], []));
        TapGameManager game = rig.Start("Fruit");
        DeliverOrders(rig, 8);

        Assert.False(game.isGameActive);
        Assert.True(game.isFinishing);
        float taken = rig.Store.GetFloat(SaveKeys.ServingTakenTime(7, 1));
        Assert.InRange(taken, 1f, 30f);
        // The clock stands still once the game is over, so the saved time can be worked out again
        // from it: 70.4 s left would mean 90 - 70 = 20 taken.
        Assert.Equal(taken, 90f - MathF.Floor(game.TimeRemaining), 3);
        // The cards are gone at once; the close button goes with the first wait.
        for (int s = 0; s < 3; s++) Assert.False(game.UiTemplate[s].Node.ActiveSelf);
        rig.Wait(ServingSettings.FinishFirstWait + 0.1f);
        Assert.False(rig.IsTappable(ServingSettings.CloseName));

        Assert.True(rig.WaitForScene(ServingRig.Market, RewardTimeout));
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([7], record.VisitedSection);
        Assert.InRange(record.VisitedSectionCash[0], 210, 300);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter7"));
        Assert.Equal(1, rig.Count("GameComplete_true_Fruit"));
        Assert.Equal(1, rig.Count("Finish_Fruit"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void The_next_game_after_a_quick_full_game_gets_the_floor_of_twenty_seconds()
    {
        using var rig = new ServingRig();
        rig.Start("Fruit");
        DeliverOrders(rig, 8);
        Assert.True(rig.WaitForScene(ServingRig.Market, RewardTimeout));
        rig.Enter("Fruit");
        // The rig delivers eight orders in less time than a child would, and a taken time under 20
        // is raised to the floor. This also shows that the value saved by one game reaches the
        // next.
        Assert.Equal(20f, rig.Game.MyTotalTime);
    }

    [Fact]
    public void The_clock_running_out_with_nothing_delivered_goes_back_without_a_purchase()
    {
        using var rig = new ServingRig();
        rig.Serve(ServingRig.Customer(2, [4, 0], [], []));
        TapGameManager game = rig.Start("Fish");
        int tick = rig.Plays("TickTick");
        // Stops a tenth of a second before the end, where the game must still be running and the
        // ticking must have started exactly once. The next wait crosses zero.
        rig.Wait(game.TimeRemaining - 0.1f);
        Assert.Equal("Fish", rig.ActiveScene);
        Assert.Equal(tick + 1, rig.Plays("TickTick"));
        rig.Wait(0.5f);

        // Half a second is enough here: with nothing delivered there is no reward to show before
        // the market returns.
        Assert.Equal(ServingRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("GameComplete_false_Fish"));
        Assert.Equal(1, rig.Count("NotPerformed_Fish"));
        Assert.Equal(0, rig.Count("Finish_Fish"));
        Assert.Equal(4, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Empty(rig.Record(2).VisitedSection);
        Assert.False(rig.Store.HasKey("ScenePlayedCounter4"));
    }

    [Fact]
    public void Every_order_runs_out_on_its_own_clock_and_comes_back_a_little_quicker()
    {
        using var rig = new ServingRig();
        TapGameManager game = rig.Start("Vegetable");
        // The three slots start at 1, 1.5 and 2 times 25 s, so only slot 0 runs out during the 25
        // s wait and a single ring is expected.
        Assert.Equal([25f, 37.5f, 50f], [game.UiTemplate[0].MyTotalTime, game.UiTemplate[1].MyTotalTime, game.UiTemplate[2].MyTotalTime]);
        int ring = rig.Plays("RingHit");

        rig.Wait(25f);
        Assert.Equal(ring + 1, rig.Plays("RingHit"));
        // The card needs its closing and opening times before it is active again; the extra 0.1 s
        // avoids reading it on the very edge.
        rig.Wait(ServingSettings.CloseTime + ServingSettings.OpenTime + 0.1f);
        UiSet again = game.UiTemplate[0];
        Assert.True(again.isActive);
        Assert.Equal(24f, again.MyTotalTime);
        // It came back at the end of the row.
        Assert.Same(again.Node, again.Node.Parent!.Children[^1]);
        Assert.Equal(0, game.OrderDelivered);
    }

    [Fact]
    public void Order_times_shrink_by_the_reducer_down_to_the_minimum()
    {
        using var rig = new ServingRig(store => store.SetInt(ServingRig.LevelKey(6), 3));
        TapGameManager game = rig.Start("Vegetable");
        var times = new List<float>();
        for (int i = 0; i < 15; i++)
        {
            rig.WaitOpen(0);
            rig.Deliver(0);
            // The new total time belongs to the next order in the slot, so it is read only after
            // that order has opened.
            rig.WaitOpen(0);
            times.Add(game.UiTemplate[0].MyTotalTime);
        }
        // Each delivery takes one second off the first order's 25 s until the minimum holds.
        // Fifteen rounds stay one short of the sixteen orders that bring three stars at level 3.
        Assert.Equal(24f, times[0]);
        Assert.Equal(23f, times[1]);
        Assert.Equal(ServingSettings.minimumTime, times[^1]);
        Assert.All(times, t => Assert.True(t >= ServingSettings.minimumTime));
    }
}
