using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// Back in the market after a department game: the served customer shows how it went (sad at the same
/// department after a close, a happy turn and on to its next department after a win, out through the
/// exit after paying at the counter), and everyone else is as their records say.
/// </summary>
[Collection("GameStatics")]
public class ReturnFromGameTests
{
    /// <summary>A customer first in its department's queue, chosen by what it wants.</summary>
    private static PlayerController FirstInQueue(CustomerRig rig, Func<PlayerController, bool> wants)
    {
        foreach (PlayerController c in rig.Customers)
            if (c.isReachedAtTarget && wants(c) && rig.WaitingAt(c.Targetid) == c) return c;
        throw new InvalidOperationException("no customer of that kind heads a queue in this market");
    }

    /// <summary>The records as the tap saved them, read while the department game runs.</summary>
    private static List<PlayerControllerData> Saved(CustomerRig rig) =>
        rig.RecordSlots().Select(rig.Record).ToList();

    /// <summary>Everyone but the served customer is back as the records left when it was taken.</summary>
    private static void AssertOthersAsSaved(CustomerRig rig, List<PlayerControllerData> saved, int served)
    {
        for (int i = 0; i < saved.Count; i++)
        {
            if (i == served) continue;
            PlayerController c = rig.Customers[i];
            Assert.Equal((saved[i].CategoryID, saved[i].ThemeID), (c.CategoryID, c.ThemeID));
            Assert.Equal(saved[i].Targetid, c.Targetid);
            Assert.Equal(saved[i].SectionToVisitPending, c.SectionToVisitPending);
            Assert.Equal(saved[i].TimeRemaining, c.TimeRemaining, 0.05f);
            Assert.False(c.isAtExitDoor);
        }
    }

    [Theory]
    [InlineData(3ul, 0)]
    [InlineData(8ul, 60)]
    public void Closed_the_customer_stands_sad_at_the_same_department_with_nothing_bought(ulong seed, int met)
    {
        using var rig = new CustomerRig(seed, prepare: s => s.SetInt(CustomerRig.SpawnCountKey, met));
        PlayerController chosen = FirstInQueue(rig, _ => true);
        int d = chosen.Targetid;
        int stockBefore = rig.Store.GetInt(CustomerRig.StockKeyPrefix + d);
        int s = rig.TakeInto(d);
        List<PlayerControllerData> saved = Saved(rig);
        int sadBefore = rig.PlaysOf("SadR");

        rig.CloseGame(d);

        PlayerController c = rig.Customers[s];
        Assert.Equal((saved[s].CategoryID, saved[s].ThemeID), (c.CategoryID, c.ThemeID));
        Assert.Equal(d, c.Targetid);
        Assert.True(c.isReachedAtTarget, "it stands at its spot");
        Assert.Contains(c.Node, rig.Pm.CupboardSection[d]!.nearplayer);
        Assert.Equal(c.targetPoint, c.Node.Position);
        Assert.Equal(PlayerController.AnimFrontSad, c.AnimationState);
        Assert.Equal(CustomerPose.Sad, c.Avatar.Figure.Pose);
        Assert.True(rig.PlaysOf("SadR") > sadBefore, "no sad sound");
        Assert.Equal(saved[s].SectionToVisitPending, c.SectionToVisitPending);
        Assert.Empty(c.VisitedSection);
        Assert.Empty(rig.Record(s).VisitedSection);
        Assert.Equal(stockBefore, rig.Store.GetInt(CustomerRig.StockKeyPrefix + d));
        AssertOthersAsSaved(rig, saved, s);
        rig.AssertRecordsContiguous(saved.Count);
        // The camera looks at the department the game was played for.
        Assert.Equal(rig.Gm.cameraPan!.ClampX(rig.Gm.Cupboards[d]!.Node.Position.X), rig.Gm.MarketCamera!.Position.X, 0.01f);

        // It is still waiting there: its patience runs on.
        float left = c.TimeRemaining;
        rig.Wait(1f);
        Assert.Equal(left - 1f, c.TimeRemaining, 0.05f);
        Assert.True(c.isTimer);
        Assert.Equal(CustomerPose.Sad, c.Avatar.Figure.Pose);
        Assert.True(c.Avatar.Bubble.IsShown && c.Avatar.Bubble.Department == d, "its bubble no longer says what it wants");
        Assert.True(c.Avatar.Patience.Visible, "its patience bar is hidden");
    }

    // One department: the next stop is the counter. Two: the other department, before the counter.
    [Theory]
    [InlineData(3ul, 0, 1)]
    [InlineData(2ul, 60, 2)]
    [InlineData(4ul, 60, 2)]
    public void Won_the_customer_turns_happy_4_units_left_of_the_department_then_walks_to_its_next_stop(ulong seed, int met, int departments)
    {
        using var rig = new CustomerRig(seed, prepare: s => s.SetInt(CustomerRig.SpawnCountKey, met));
        PlayerController chosen = FirstInQueue(rig, c => c.SectionToVisit.Count == departments + 1);
        int d = chosen.Targetid;
        var expectedPending = new List<int>(chosen.SectionToVisitPending);
        expectedPending.Remove(d);
        int s = rig.TakeInto(d);
        List<PlayerControllerData> saved = Saved(rig);
        int happyBefore = rig.PlaysOf("HappyR");

        rig.WinGame(d, cash: 120);

        PlayerController c = rig.Customers[s];
        Assert.Equal((saved[s].CategoryID, saved[s].ThemeID), (c.CategoryID, c.ThemeID));
        int next = expectedPending[0];
        Assert.Equal(next, c.Targetid);
        Assert.NotEqual(d, next);
        Assert.Equal(expectedPending, c.SectionToVisitPending);
        Assert.Equal(new[] { d }, c.VisitedSection);
        Assert.Equal(new[] { 120 }, c.VisitedSectionCash);
        Vector2 from = rig.Pm.DepartmentPoint(d);
        Assert.Equal(new Vector2(from.X - 4f, from.Y), c.Node.Position);
        Assert.Equal(PlayerController.AnimCorrect, c.AnimationState);
        Assert.False(c.isActive, "it jumps for joy before walking on");
        Assert.True(rig.PlaysOf("HappyR") > happyBefore, "no happy sound");
        AssertOthersAsSaved(rig, saved, s);
        rig.AssertRecordsContiguous(saved.Count);
        Assert.Equal(c.SectionToVisitPending, rig.Record(s).SectionToVisitPending);

        rig.Wait(1.4f);
        Assert.Equal(new Vector2(from.X - 4f, from.Y), c.Node.Position);
        rig.Wait(0.2f);
        Assert.Equal(PlayerController.AnimSideWalk, c.AnimationState);
        Assert.True(c.isActive);
        Assert.Equal(c.targetPoint.X > c.Node.Position.X, !c.Avatar.IsFacingLeft);

        c.speed = 40f;
        Assert.True(rig.WaitUntil(() => c.isReachedAtTarget, 3f), "it never reached its next department");
        Assert.Contains(c.Node, rig.Pm.CupboardSection[next]!.nearplayer);
        Assert.True(c.isTimer);
        if (next == 0)
        {
            Assert.True(rig.Gm.BillingNotification!.ActiveSelf, "the counter's queue is not announced");
            Assert.Equal("1", rig.Gm.BillingNotificationText!.Text);
        }
    }

    [Fact]
    public void A_customer_leaving_impatient_while_another_is_served_is_dropped_and_the_served_one_still_finds_itself()
    {
        using var rig = new CustomerRig(seed: 3);
        PlayerController leaver = rig.Customers[1];
        var gone = (leaver.CategoryID, leaver.ThemeID);
        leaver.TimeRemaining = 0.1f;
        Assert.True(rig.WaitUntil(() => leaver.timeoutexit, 1f));
        PlayerController served = rig.Customers[4];
        var look = (served.CategoryID, served.ThemeID);
        int d = served.Targetid;
        Assert.Same(served, rig.WaitingAt(d));
        Assert.Equal(4, rig.TakeInto(d));

        rig.WinGame(d, cash: 90);

        Assert.DoesNotContain(rig.OnTheFloor(), c => (c.CategoryID, c.ThemeID) == gone);
        rig.AssertRecordsContiguous(CustomerRig.Full - 1);
        // It moved up one slot with the dropped customer gone, and kept its purchase and its happy return.
        PlayerController back = rig.Customers.Single(c => (c.CategoryID, c.ThemeID) == look);
        Assert.Equal(3, back.playerid);
        Assert.Equal(new[] { d }, back.VisitedSection);
        Assert.Equal(new[] { 90 }, rig.Record(3).VisitedSectionCash);
        Assert.Equal(0, back.Targetid);
        Assert.Equal(PlayerController.AnimCorrect, back.AnimationState);
        Assert.All(rig.Customers.Where(c => c != back), c => Assert.Empty(c.VisitedSection));
    }

    [Fact]
    public void Paid_at_the_counter_the_customer_walks_out_its_record_goes_and_one_round_is_counted()
    {
        using var rig = new CustomerRig(seed: 3, prepare: s => s.SetInt(CustomerRig.RoundsKey, 1));
        // Serve a customer from the middle of the market, so customers behind it move up a slot.
        PlayerController chosen = FirstInQueue(rig, c => c.playerid is > 0 and < CustomerRig.Full - 1);
        int d = chosen.Targetid;
        int s = rig.TakeInto(d);
        rig.WinGame(d, cash: 80);
        rig.Hurry();
        PlayerController walker = rig.Customers[s];
        Assert.True(rig.WaitUntil(() => rig.WaitingAt(0) == walker, 4f), "the served customer never queued at the counter");
        Assert.Equal(s, rig.TakeInto(0));
        List<PlayerControllerData> saved = Saved(rig);

        // The counter is paid: its visit recorded, nothing left to visit.
        rig.WinGame(0, cash: 0);

        Assert.Equal(CustomerRig.Full - 1, rig.Customers.Count);
        var expected = saved.Where((_, i) => i != s).ToList();
        rig.AssertRecordsContiguous(expected.Count);
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.Equal((expected[i].CategoryID, expected[i].ThemeID), (rig.Record(i).CategoryID, rig.Record(i).ThemeID));
            Assert.Equal(i, rig.Customers[i].playerid);
        }

        PlayerController leaving = rig.OnTheFloor().Single(c => !rig.Customers.Contains(c));
        Assert.Equal((saved[s].CategoryID, saved[s].ThemeID), (leaving.CategoryID, leaving.ThemeID));
        Assert.Equal(rig.Pm.PlayerGateTarget[3], leaving.Node.Position);
        Assert.True(leaving.isAtExitDoor);
        Assert.Contains(PlayerManager.LookText(leaving.CategoryID, leaving.ThemeID), rig.Pm.AvailableColorTheme);
        Assert.Equal(1, rig.Store.GetInt(CustomerRig.RoundsKey));
        int thanks = rig.Plays("GuardThankyou", rig.Gm.guardL!.audioSource);

        // Through the door (about 3 s), then along the pavement out of sight.
        rig.Wait(2f);
        Assert.Equal(1, rig.Store.GetInt(CustomerRig.RoundsKey));
        Assert.True(rig.WaitUntil(() => leaving.IsDestroyed || leaving.Node.IsDestroyed, 8f), "the paid customer never left");
        Assert.Equal(2, rig.Store.GetInt(CustomerRig.RoundsKey));
        Assert.Equal(thanks + 1, rig.Plays("GuardThankyou", rig.Gm.guardL!.audioSource));
        Assert.Equal(0, rig.Plays("GuardSorry"));
        // Nobody else was dropped by its leaving, and each draws on its own slot's layer again.
        rig.AssertRecordsContiguous(expected.Count);
        for (int i = 0; i < rig.Customers.Count; i++)
        {
            Assert.Equal(i, rig.Customers[i].playerid);
            if (!rig.Customers[i].isBehindTheScene) Assert.Equal(MarketSceneSettings.FirstCustomerLayer + i, rig.Customers[i].Node.SortingLayer);
        }
    }
}
