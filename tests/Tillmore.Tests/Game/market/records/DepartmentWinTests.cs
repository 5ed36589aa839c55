/*
 * Checks what PlayerManager.SaveDepartmentData writes when a department game is won. It picks the
 * customer through the static LastSelectedPlayerID, appends department and amount to that
 * customer's record, removes one matching pending entry, and raises the department's played
 * counter. ServedCustomer prepares three saved customers and known counters, and the tests then
 * read the records and counters back from the store. Customer and stock are written independently:
 * without a record the counter still rises.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Records;

/// <summary>The write of a won department game: the served customer's purchase and one unit of used stock.</summary>
[Collection("GameStatics")]
public sealed class DepartmentWinTests
{
    private static RecordRig ServedCustomer(int slot, List<int> pending, out int[] stockBefore)
    {
        var rig = new RecordRig(customers: 3);
        // Must be set before SavePlayerDataAll, because the win works on the saved record and not
        // on the live customer.
        rig.Manager.playerControllerList[slot].SectionToVisitPending = pending;
        rig.Manager.SavePlayerDataAll();
        stockBefore = new int[10];
        for (int d = 1; d < 10; d++)
        {
            // Each counter starts at its own department number, so a rise in the wrong one cannot
            // be mistaken for the right one. Department 0, the counter, gets no key.
            rig.Store.SetInt(SaveKeys.ScenePlayedCounter(d), d);
            stockBefore[d] = d;
        }
        PlayerManager.LastSelectedPlayerID = slot;
        return rig;
    }

    private static int Stock(RecordRig rig, int d) => rig.Store.GetInt(SaveKeys.ScenePlayedCounter(d));

    [Theory]
    [InlineData(2, 120, new[] { 2, 5, 0 }, new[] { 5, 0 })]
    [InlineData(5, 50, new[] { 2, 5, 0 }, new[] { 2, 0 })]
    [InlineData(0, 0, new[] { 0 }, new int[0])] // the counter: visited, no stock
    [InlineData(7, 60, new[] { 2, 0 }, new[] { 2, 0 })] // a department it did not want: bought, pending unchanged
    public void A_win_records_the_purchase_for_the_served_customer_only(int dept, int cash, int[] pending, int[] pendingAfter)
    {
        using RecordRig rig = ServedCustomer(1, new List<int>(pending), out int[] stockBefore);
        string others0 = rig.Saved(0), others2 = rig.Saved(2);

        PlayerManager.SaveDepartmentData(rig.Rt, dept, cash);

        PlayerControllerData r = rig.Read(1);
        // The customer of slot 1 already had department 9 with an amount of 20, so the purchase
        // must be added at the end of both lists, keeping them in step.
        Assert.Equal(new[] { 9, dept }, r.VisitedSection);
        Assert.Equal(new[] { 20, cash }, r.VisitedSectionCash);
        Assert.Equal(pendingAfter, r.SectionToVisitPending);
        Assert.Equal(RecordRig.Customer(1).SectionToVisit, r.SectionToVisit);
        // Goes over all nine counters: the one played rises by one and the others stay. For
        // department 0 none may change.
        for (int d = 1; d < 10; d++) Assert.Equal(stockBefore[d] + (d == dept ? 1 : 0), Stock(rig, d));
        Assert.False(rig.Store.HasKey(SaveKeys.ScenePlayedCounter(0)));
        Assert.Equal(others0, rig.Saved(0));
        Assert.Equal(others2, rig.Saved(2));
    }

    [Fact]
    public void The_same_department_twice_appends_twice_and_takes_one_pending_entry_per_call()
    {
        using RecordRig rig = ServedCustomer(0, new List<int> { 3, 3, 0 }, out int[] stockBefore);

        PlayerManager.SaveDepartmentData(rig.Rt, 3, 100);
        // Two entries of 3 were pending and one is left: a call removes the first match, not every
        // match.
        Assert.Equal(new[] { 3, 0 }, rig.Read(0).SectionToVisitPending);
        PlayerManager.SaveDepartmentData(rig.Rt, 3, 40);

        PlayerControllerData r = rig.Read(0);
        Assert.Equal(new[] { 9, 3, 3 }, r.VisitedSection);
        Assert.Equal(new[] { 10, 100, 40 }, r.VisitedSectionCash);
        Assert.Equal(new[] { 0 }, r.SectionToVisitPending);
        Assert.Equal(stockBefore[3] + 2, Stock(rig, 3));
    }

    [Fact]
    public void A_win_with_no_served_record_still_uses_the_stock_and_creates_no_customer()
    {
        using var rig = new RecordRig();
        PlayerManager.LastSelectedPlayerID = 4;

        PlayerManager.SaveDepartmentData(rig.Rt, 6, 90);

        // No counter was set up in this rig, so one win takes it from nothing to 1.
        Assert.Equal(1, Stock(rig, 6));
        Assert.Empty(rig.SlotsWithRecords());
        Assert.True(rig.Rt.Log.Contains("no customer in slot 4"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_department_that_does_not_exist_changes_nothing(int dept)
    {
        using RecordRig rig = ServedCustomer(0, new List<int> { 2, 0 }, out _);
        string before = rig.Saved(0);

        PlayerManager.SaveDepartmentData(rig.Rt, dept, 100);

        Assert.Equal(before, rig.Saved(0));
        Assert.False(rig.Store.HasKey(SaveKeys.ScenePlayedCounter(dept)));
    }

    [Fact]
    public void A_negative_amount_is_recorded_as_nothing_bought()
    {
        using RecordRig rig = ServedCustomer(0, new List<int> { 2, 0 }, out _);

        PlayerManager.SaveDepartmentData(rig.Rt, 2, -30);

        // The visit is still added with amount 0, so the amounts keep the same length as the
        // visited departments; the 10 was there before.
        Assert.Equal(new[] { 10, 0 }, rig.Read(0).VisitedSectionCash);
    }
}
