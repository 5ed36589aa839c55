/*
 * Drives customers to the end of their patience by setting TimeRemaining to a fraction of a
 * second, then follows the departure in stages. First timeoutexit is set, the notice appears and
 * the record is marked as leaving; at the exit the customer drops out of the list and its record
 * is removed; last, its figure is destroyed. The other tests cover how long the notice stays, a
 * market restarted between the first two stages, and a panel that stops the clock.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// A customer's patience: it runs out only while the customer waits inside with the market free, and
/// when it does the customer leaves sad, a notice shows who left, and its record goes.
/// </summary>
[Collection("GameStatics")]
public class PatienceTests
{
    /// <summary>
    /// Searches by look through the slots in use, because a slot number is taken over by the next
    /// customer once the records move up.
    /// </summary>
    private static void AssertNoRecordWears(CustomerRig rig, (int, int) look)
    {
        foreach (int s in rig.RecordSlots())
            Assert.NotEqual(look, (rig.Record(s).CategoryID, rig.Record(s).ThemeID));
    }

    /// <summary>
    /// The cases are one customer from the middle, two at once, and the last slot. With slots 0 and
    /// 4 leaving, the customers of slots 1, 2, 3 and 5 must end up in 0, 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 0, 4 })]
    [InlineData(new[] { 5 })]
    public void Out_of_patience_a_customer_leaves_sad_with_a_notice_and_its_record_goes_without_counting_a_round(int[] slots)
    {
        using var rig = new CustomerRig(seed: 3, prepare: s => s.SetInt(CustomerRig.RoundsKey, 2));
        // Held as objects from the start, since the slot numbers stop pointing at these customers
        // as soon as one of them is removed.
        List<PlayerController> leavers = slots.Select(s => rig.Customers[s]).ToList();
        var looks = leavers.Select(c => (c.CategoryID, c.ThemeID)).ToList();
        var stayers = rig.Customers.Except(leavers).ToList();
        int sadBefore = rig.PlaysOf("SadR");
        foreach (PlayerController c in leavers)
        {
            // A quarter of a second stands in for a wait of 90 s or more, and the high speed gets
            // them to the exit within the time limits below.
            c.TimeRemaining = 0.25f;
            c.speed = 40f;
        }

        Assert.True(rig.WaitUntil(() => leavers.All(c => c.timeoutexit), 1f), "patience never ran out");
        // One notice per customer that left, each with that customer's face.
        var shown = rig.Gm.CustomerLeftNotices.Where(n => n.Node.ActiveSelf)
            .Select(n => (n.Customerthumb!.CategoryID, n.Customerthumb.ThemeID)).ToList();
        // Both sides are sorted because the order in which the notices are used does not matter,
        // only that each leaver has exactly one.
        Assert.Equal(looks.Order(), shown.Order());
        foreach (PlayerController c in leavers)
        {
            // No target is -1, because 0 is the counter.
            Assert.Equal(-1, c.Targetid);
            Assert.False(c.Avatar.Bubble.IsShown);
            Assert.All(rig.Pm.CupboardSection, cup => Assert.DoesNotContain(c.Node, cup!.nearplayer));
            // Saved as leaving, so a market started now would drop it.
            PlayerControllerData r = rig.Record(c.playerid);
            Assert.True(r.isAtExitDoor);
            Assert.Equal(-1, r.Targetid);
        }

        // At the exit its record goes and those behind it move up.
        Assert.True(rig.WaitUntil(() => leavers.All(c => !rig.Customers.Contains(c)), 3f), "they never reached the exit");
        rig.AssertRecordsContiguous(stayers.Count);
        // Compares the same objects in the same order: the stayers close the gaps without being
        // rebuilt or reshuffled, and no newcomer has joined yet.
        Assert.Equal(stayers, rig.Customers);
        for (int i = 0; i < stayers.Count; i++)
            Assert.Equal((stayers[i].CategoryID, stayers[i].ThemeID), (rig.Record(i).CategoryID, rig.Record(i).ThemeID));
        foreach (var look in looks)
        {
            AssertNoRecordWears(rig, look);
            // The look is free again once the customer is off the list, without waiting for its
            // figure to be destroyed.
            Assert.Contains(PlayerManager.LookText(look.CategoryID, look.ThemeID), rig.Pm.AvailableColorTheme);
        }

        Assert.True(rig.WaitUntil(() => leavers.All(c => c.IsDestroyed || c.Node.IsDestroyed), 5f), "they never walked out of sight");
        Assert.Equal(sadBefore + leavers.Count, rig.PlaysOf("SadR"));
        int guard = rig.Gm.guardL!.audioSource;
        // Only sounds from the guard's own source count here: one apology per leaver and no
        // thanks, which would belong to a paid visit.
        Assert.Equal(leavers.Count, rig.Plays("GuardSorry", guard));
        Assert.Equal(0, rig.Plays("GuardThankyou", guard));
        // Still the preset 2; a round is added when a customer leaves after paying, not when it
        // gives up.
        Assert.Equal(2, rig.Store.GetInt(CustomerRig.RoundsKey));
        Assert.False(rig.Gm.isCarParkingTutorial || rig.Gm.RandomtaskButton.Any(b => b!.ActiveSelf), "a side activity was offered for a customer who left");
    }

    [Fact]
    public void The_customer_left_notice_goes_away_after_three_seconds()
    {
        using var rig = new CustomerRig(seed: 2);
        rig.Customers[1].TimeRemaining = 0.1f;
        Assert.True(rig.WaitUntil(() => rig.Gm.CustomerLeftNotices.Any(n => n.Node.ActiveSelf), 1f));
        // The two checks bracket the three seconds: still shown after 2.8 s, gone after 3.2 s.
        rig.Wait(2.8f);
        Assert.Contains(rig.Gm.CustomerLeftNotices, n => n.Node.ActiveSelf);
        rig.Wait(0.4f);
        Assert.DoesNotContain(rig.Gm.CustomerLeftNotices, n => n.Node.ActiveSelf);
    }

    [Fact]
    public void A_customer_that_had_run_out_of_patience_is_dropped_when_the_market_starts_again()
    {
        using var rig = new CustomerRig(seed: 7);
        PlayerController leaver = rig.Customers[1];
        var look = (leaver.CategoryID, leaver.ThemeID);
        var others = rig.Customers.Where(c => c != leaver).Select(c => (c.CategoryID, c.ThemeID)).ToList();
        leaver.TimeRemaining = 0.1f;
        // Its speed is left alone here, so it is still on its way to the exit, record included,
        // when the market is closed.
        Assert.True(rig.WaitUntil(() => leaver.timeoutexit, 1f));

        // Home before it reached the exit, and straight back.
        rig.Tap(MarketButtonsBuilder.HomeName);
        rig.Frames(2);
        Assert.Equal("Home", rig.ActiveScene);
        rig.EnterMarket();

        Assert.Equal(others, rig.Customers.Select(c => (c.CategoryID, c.ThemeID)));
        // The floor is searched as well as the list, because a customer on its way out can still
        // be walking there after it has left the list.
        Assert.DoesNotContain(rig.OnTheFloor(), c => (c.CategoryID, c.ThemeID) == look);
        rig.AssertRecordsContiguous(others.Count);
        AssertNoRecordWears(rig, look);
        Assert.Contains(PlayerManager.LookText(look.CategoryID, look.ThemeID), rig.Pm.AvailableColorTheme);
    }

    [Fact]
    public void Patience_stands_still_while_a_panel_holds_the_market()
    {
        using var rig = new CustomerRig(seed: 3, prepare: s =>
        {
            // With the stock counts at 999, tapping a department opens the refill panel instead of
            // loading its game. The loop starts at 1 because 0 is the counter.
            s.SetInt(CashManager.CashKey, 100000);
            for (int d = 1; d < Korv.Departments.Count; d++) s.SetInt(CustomerRig.StockKeyPrefix + d, 999);
        });
        rig.TapDepartment(rig.Customers[0].Targetid);
        Assert.True(rig.Gm.RefillStockPanel!.IsOpen);
        Assert.True(GameManager.Restriction);
        var before = rig.Customers.ToDictionary(c => c, c => c.TimeRemaining);

        rig.Wait(3f);
        // Compared without tolerance: under the restriction not even one frame may be taken off.
        foreach ((PlayerController c, float t) in before) Assert.Equal(t, c.TimeRemaining);

        rig.Wait(0.5f);
        rig.Tap(RefillPanelBuilder.CloseName);
        Assert.False(GameManager.Restriction);
        rig.Wait(1f);
        // About 4.5 s have passed since the snapshot, but only the second after closing counts: 90
        // s becomes about 89 s, not 85.5 s.
        foreach ((PlayerController c, float t) in before) Assert.Equal(t - 1f, c.TimeRemaining, 0.1f);
    }
}
