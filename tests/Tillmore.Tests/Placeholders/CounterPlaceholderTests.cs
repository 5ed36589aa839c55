/*
 * Plays the counter scene through PlaceholderRig and checks what a win or a close leaves in the
 * wallet, the customer's record, the statics of PlayerManager and the analytics. Most tests begin
 * with AtTheCounter, which stores the opening money, serves two customers and enters the scene.
 * They then tap the win or close object, let time pass and read the results. Money is written at
 * the win, while the return to the market follows only after CounterLeaveWait, so the order of
 * waits and checks matters.
 */
using System.Globalization;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Placeholders;

/// <summary>
/// The checkout counter's stand-in: the bill is what the customer bought everywhere, a win pays it into
/// the wallet once and books the counter visit, a close leaves the customer waiting to pay.
/// </summary>
[Collection("GameStatics")]
public sealed class CounterPlaceholderTests
{
    private const int CashBefore = 500, SaleBefore = 1000;

    /// <summary>
    /// Returns a rig standing in the counter scene, which the caller must dispose. The served
    /// customer has only the counter, section 0, left to visit and owes 120 + 250 + 60 = 430. If
    /// slot 0's 40 were added by mistake, the bill would read 470.
    /// </summary>
    private static PlaceholderRig AtTheCounter(bool tutorialDone = true)
    {
        var rig = new PlaceholderRig(store =>
        {
            store.SetInt(CashManager.CashKey, CashBefore);
            store.SetInt(CashManager.TotalSaleKey, SaleBefore);
        }, tutorialDone);
        rig.Serve(PlaceholderRig.Customer(0, [1, 0], [1], [40]));
        // The served customer is slot 1; slot 0's purchase must not end up on this bill.
        rig.Serve(PlaceholderRig.Customer(1, [2, 7, 4, 0], [2, 7, 4], [120, 250, 60]));
        rig.Enter("Counter");
        return rig;
    }

    [Fact]
    public void A_win_pays_exactly_the_bill_once_however_often_it_is_tapped_and_books_the_counter()
    {
        using PlaceholderRig rig = AtTheCounter();
        Assert.Equal("430", rig.Rt.Scenes.Active.Find("TotalBillAmount")!.GetRequired<TextRenderer>().Text);

        // Two taps in a row and a third 0.3 seconds later cover both an immediate repeat and one
        // made while the payment is under way.
        rig.Tap(PlaceholderSettings.WinName);
        rig.Tap(PlaceholderSettings.WinName);
        rig.Wait(0.3f);
        rig.Tap(PlaceholderSettings.WinName);

        // 500 + 430 = 930; a second payment would give 1360.
        Assert.Equal(CashBefore + 430, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(SaleBefore + 430, rig.Store.GetInt(CashManager.TotalSaleKey));
        PlayerControllerData record = rig.Record(1);
        Assert.Equal([2, 7, 4, 0], record.VisitedSection);
        // The counter is booked as section 0 with an amount of 0, which keeps the two lists the
        // same length.
        Assert.Equal([120, 250, 60, 0], record.VisitedSectionCash);
        Assert.Empty(record.SectionToVisitPending);
        // Departments count their stock under this kind of key, but a win at the counter must not
        // create one for section 0.
        Assert.False(rig.Store.HasKey("ScenePlayedCounter0"));
        Assert.Equal([1], rig.Record(0).VisitedSection);
        Assert.Equal(1, rig.Count("Complete_Bill"));
        Assert.Equal(0, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.False(rig.IsTappable(PlaceholderSettings.CloseName));
    }

    [Fact]
    public void The_market_comes_back_only_after_the_wallet_has_counted_the_money_in()
    {
        using PlaceholderRig rig = AtTheCounter();
        rig.Tap(PlaceholderSettings.WinName);
        // Stops 0.1 seconds before the scene is due to leave; the 0.2 seconds waited further down
        // then carry it past that moment.
        rig.Wait(PlaceholderSettings.CounterLeaveWait - 0.1f);
        Assert.Equal("Counter", rig.ActiveScene);
        // The displayed sum must already be the final 930 while the counter is still on screen.
        Assert.Equal((CashBefore + 430).ToString(CultureInfo.InvariantCulture), CashManager.Instance!.CashText!.Text);
        rig.Wait(0.2f);
        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        Assert.Equal(CashBefore + 430, rig.Store.GetInt(CashManager.CashKey));
    }

    [Fact]
    public void Closing_pays_nothing_and_leaves_the_customer_waiting_for_the_counter()
    {
        using PlaceholderRig rig = AtTheCounter();
        // Both statics start with values a close must not leave behind, so the checks below prove
        // that it writes them.
        PlayerManager.hasPlayerCompletedTask = true;
        PlayerManager.PlayerCameFrom = 4;
        string before = rig.RecordText(1);
        rig.Tap(PlaceholderSettings.CloseName);
        rig.Frames(1);

        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        // The whole stored text is compared, so a change to any field of the record would show.
        Assert.Equal(before, rig.RecordText(1));
        Assert.Equal(CashBefore, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(SaleBefore, rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.Equal(0, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, rig.Count("CloseFrom_Bill"));
        Assert.Equal(0, rig.Count("Complete_Bill"));
    }

    [Fact]
    public void During_the_market_tutorial_the_counter_cannot_be_left_but_can_be_won()
    {
        using PlaceholderRig rig = AtTheCounter(tutorialDone: false);
        Assert.False(rig.IsTappable(PlaceholderSettings.CloseName));
        // The back key is the other way out, so it must not open the exit popup either.
        rig.Back();
        Assert.False(rig.Exit.isOn);

        rig.Tap(PlaceholderSettings.WinName);
        rig.Wait(PlaceholderSettings.CounterLeaveWait + 0.1f);
        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        Assert.Equal(CashBefore + 430, rig.Store.GetInt(CashManager.CashKey));
    }

    [Fact]
    public void A_customer_who_bought_nothing_pays_nothing_and_still_leaves_through_the_counter()
    {
        // No total sale is stored here, so the 0 expected below is what GetInt gives for a missing
        // key.
        using var rig = new PlaceholderRig(store => store.SetInt(CashManager.CashKey, CashBefore));
        rig.Serve(PlaceholderRig.Customer(0, [0], [], []));
        rig.Enter("Counter");
        rig.Tap(PlaceholderSettings.WinName);
        rig.Wait(PlaceholderSettings.CounterLeaveWait + 0.1f);

        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        Assert.Equal(CashBefore, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(0, rig.Store.GetInt(CashManager.TotalSaleKey));
        // Even with an empty bill the visit is booked and nothing stays pending, so the customer
        // is not sent to the counter again.
        Assert.Equal([0], rig.Record(0).VisitedSection);
        Assert.Empty(rig.Record(0).SectionToVisitPending);
    }
}
