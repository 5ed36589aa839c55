/*
 * Plays a checkout through a CounterRig and checks it from three sides: the counter's own totals,
 * the saved cash and sale values, and the customers' stored records. ServedWith fills the save,
 * serves two customers and enters the counter; each test then drives the scanner and the notes by
 * pointer and lets game time pass before it looks at the result. Customer 1 is the one who pays,
 * customer 0 a control whose record must stay as it was. The game state sits behind statics such
 * as CounterManager.Instance and CashManager.Instance, so the shared xUnit collection keeps these
 * tests from running in parallel with others in it.
 */
using Korv;
using Tillmore.Tests.Engine.Input;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Counter;

/// <summary>
/// Paying at the counter: the customer's goods on the belt, the bill they add up to, the notes thrown
/// for it, the bill saved in the wallet with the first note and shown note by note; the customer's record
/// changes only with the first note.
/// </summary>
[Collection("GameStatics")]
public sealed class CounterPaymentTests
{
    /// <summary>
    /// Both start above zero and differ, so a payment that replaced a value instead of adding to
    /// it, or went to the wrong key, would show: 500 becomes 870 and 1000 becomes 1370 for a bill
    /// of 370.
    /// </summary>
    private const int CashBefore = 500, SaleBefore = 1000;

    /// <summary>
    /// The two arrays run in parallel: paid[i] is the price of the goods from department
    /// visited[i]. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static CounterRig ServedWith(int[] visited, int[] paid, bool tutorialDone = true)
    {
        // The rig's constructor runs this callback before it starts the market, so the amounts are
        // already in the save when the game first reads it.
        var rig = new CounterRig(store =>
        {
            store.SetInt(CashManager.CashKey, CashBefore);
            store.SetInt(CashManager.TotalSaleKey, SaleBefore);
        }, tutorialDone);
        // Slot 0 is someone else: its purchases must not end up on this bill.
        rig.Serve(CounterRig.Customer(0, [1, 0], [1], [40]));
        // Department 0 is the counter itself, the one stop still open. That is why the paid record
        // later reads [2, 4, 7, 0] with nothing pending.
        var toVisit = new List<int>(visited) { 0 };
        rig.Serve(CounterRig.Customer(1, toVisit.ToArray(), visited, paid));
        rig.Enter();
        return rig;
    }

    /// <summary>
    /// Uses myid as the index, in the order 100, 50, 20, 10, so the result compares directly with
    /// what CountNotes fills in. An id outside 0 to 3 would throw here.
    /// </summary>
    private static int[] ThrownCounts(CounterManager counter)
    {
        var counts = new int[4];
        foreach (MoneyClick note in counter.ThrownNotes) counts[note.myid]++;
        return counts;
    }

    [Fact]
    public void A_bill_of_370_is_thrown_as_three_hundreds_a_fifty_and_a_twenty_and_collecting_them_pays_exactly_370()
    {
        using CounterRig rig = ServedWith([2, 4, 7], [120, 190, 60]);
        rig.ScanAndPay();

        Assert.Equal(370, rig.Counter.TotalBillAmount);
        Assert.Equal([3, 1, 1, 0], ThrownCounts(rig.Counter));
        Assert.Equal(5, rig.Counter.CurrencyToCollect);

        // Three notes share the name Note100, so the name is tapped three times and each tap has
        // to find one not yet collected.
        foreach (string name in new[] { "Note100", "Note100", "Note100", "Note50", "Note20" }) rig.Tap(name);
        // The wallet text follows the notes with a delay; without this wait it could still show
        // less than 870.
        rig.Wait(1.5f);

        Assert.Equal(CashBefore + 370, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(SaleBefore + 370, rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.Equal("870", CashManager.Instance!.CashText!.Text);
        Assert.False(rig.IsTappable("Note100"));
    }

    /// <summary>
    /// Each note is used as often as it fits before the next smaller one is tried: 880 gives eight
    /// hundreds, the 80 left gives a fifty, the 30 left a twenty, and the last 10 a ten. From 375 a
    /// rest of 5 stays uncounted.
    /// </summary>
    [Theory]
    [InlineData(370, new[] { 3, 1, 1, 0 })]
    [InlineData(90, new[] { 0, 1, 2, 0 })]
    [InlineData(880, new[] { 8, 1, 1, 1 })]
    [InlineData(40, new[] { 0, 0, 2, 0 })]
    [InlineData(375, new[] { 3, 1, 1, 0 })] // below the smallest note: not thrown
    [InlineData(5, new[] { 0, 0, 0, 0 })]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    public void Notes_are_counted_largest_first(int amount, int[] expected)
    {
        var counts = new int[4];
        CounterManager.CountNotes(amount, [100, 50, 20, 10], counts);
        Assert.Equal(expected, counts);
    }

    [Fact]
    public void Three_departments_bring_three_items_and_the_bill_prints_after_the_third()
    {
        using CounterRig rig = ServedWith([2, 4, 7], [120, 190, 60]);
        CounterManager counter = rig.Counter;
        Assert.Equal(3, counter.TargetCount);
        Assert.Equal(3, counter.TotalObjectToScan.Count);
        Assert.Equal([2, 4, 7], counter.TotalObjectToScan.ConvertAll(i => i.Department));
        Assert.Equal([120, 190, 60], counter.TotalObjectToScan.ConvertAll(i => i.price));

        // Sounds played on the way to the counter are already in the list; counting from this mark
        // leaves them out.
        int mark = rig.Audio.Plays.Count;
        rig.ScanOne();
        // Two of three items are read here, so the total is 120 + 190 = 310 and the bill must not
        // be out yet.
        rig.ScanOne();
        Assert.Equal(2, counter.CurrentCount);
        Assert.Equal(310, counter.TotalBillAmount);
        Assert.False(rig.IsTappable("Bill"));
        Assert.True(counter.ScanPending);
        Assert.Equal(0, rig.Plays("Print", mark));

        rig.ScanOne();
        Assert.Equal(3, counter.CurrentCount);
        Assert.True(rig.IsTappable("Bill"));
        Assert.True(counter.BillPending);
        Assert.False(counter.ScanPending);
        Assert.Equal(1, rig.Plays("Print", mark));
        Assert.Equal(3, rig.Plays("Beep", mark));
        Assert.Equal("370", counter.AmountText!.Text);

        // The scanner is put away with the bill: it can no longer be taken up.
        rig.PressScanner();
        // The same drag that normally scans an item; the scanner has to stay at its rest position
        // throughout.
        rig.MoveFingerTo(CounterRig.OverTheItem, 8);
        Assert.False(counter.scannerDrag!.isDraging);
        Assert.Equal(CounterSettings.ScannerRest, counter.scannerDrag.Node.Position);
        rig.ReleaseFinger();
    }

    [Fact]
    public void A_scanner_held_still_over_an_item_reads_nothing_until_it_moves_again()
    {
        using CounterRig rig = ServedWith([2, 4], [120, 190]);
        CounterManager counter = rig.Counter;
        rig.PressScanner();
        rig.MoveFingerTo(CounterRig.OverTheItem, 8);
        // The finger stays put while the belt brings the second item right under the scanner.
        rig.HoldStill(CounterSettings.ReadTime + CounterSettings.ConveyorStep / CounterSettings.ConveyorSpeed + 1f);
        Assert.False(counter.isMoving);
        Assert.Equal(1, counter.CurrentCount);
        Assert.Equal(120, counter.TotalBillAmount);

        // A shift of 0.1 world units keeps the scanner over the item yet counts as movement, so
        // the second item is read and 120 grows to 310.
        rig.MoveFingerTo(CounterRig.OverTheItem + new System.Numerics.Vector2(0.1f, 0f), 2);
        rig.HoldStill(CounterSettings.ReadTime + 0.1f);
        Assert.Equal(2, counter.CurrentCount);
        Assert.Equal(310, counter.TotalBillAmount);
        rig.ReleaseFinger();
    }

    [Fact]
    public void Each_note_pays_once_however_often_it_is_tapped()
    {
        using CounterRig rig = ServedWith([2, 4, 7], [120, 190, 60]);
        rig.ScanAndPay();
        MoneyClick fifty = rig.Counter.ThrownNotes.Find(n => n.myid == 1)!;
        // Taken before the first tap, so that both taps land on the same screen point whatever the
        // note does after being collected.
        System.Numerics.Vector2 at = rig.Rt.HitTester.ScreenCenterOf(fifty.noteCollider!);

        rig.Rt.TapAt(at);
        rig.Rt.TapAt(at);
        // Even a second press that reaches the note itself does not pay it again.
        fifty.OnPointerDown(default);
        rig.Wait(1.5f);

        // The first note pays the whole bill into the save, once; the wallet shows this note's 50, once.
        Assert.Equal(CashBefore + 370, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(SaleBefore + 370, rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.Equal((CashBefore + 50).ToString(), CashManager.Instance!.CashText!.Text);
        // The save already holds all 370 while the wallet has shown 50, which leaves 320 to be
        // shown by the four remaining notes.
        Assert.Equal(370 - 50, CashManager.Instance.CashUnshown);
        Assert.Equal(4, rig.Counter.CurrencyToCollect);
        Assert.False(rig.Counter.isGameCompleted);
    }

    [Fact]
    public void The_record_changes_only_with_the_first_note_so_closing_before_leaves_the_customer_waiting()
    {
        using CounterRig rig = ServedWith([2, 4, 7], [120, 190, 60]);
        // Compared as text, so a change to any stored field would be noticed, not just to the
        // fields checked below.
        string before = rig.RecordText(1);
        rig.ScanAndPay();
        Assert.Equal(before, rig.RecordText(1));

        rig.Tap("Note100");
        PlayerControllerData record = rig.Record(1);
        // The counter joins the visited list with a cash of 0, which keeps both lists the same
        // length and the earlier prices untouched.
        Assert.Equal([2, 4, 7, 0], record.VisitedSection);
        Assert.Equal([120, 190, 60, 0], record.VisitedSectionCash);
        Assert.Empty(record.SectionToVisitPending);
        Assert.False(rig.Store.HasKey("ScenePlayedCounter0"));
        Assert.Equal([1], rig.Record(0).VisitedSection);

        // The first note has closed the visit, so a later one must not add the counter a second
        // time.
        string afterFirst = rig.RecordText(1);
        rig.Tap("Note100");
        Assert.Equal(afterFirst, rig.RecordText(1));
    }
}
