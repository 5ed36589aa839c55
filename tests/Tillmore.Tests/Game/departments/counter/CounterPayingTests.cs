/*
 * Checks that the first collected note commits the whole bill to the store while the wallet's text
 * still counts up note by note. ServedAndBilled sets known starting sums, serves one customer and
 * stops when the notes are out. From there the tests try to leave, watch the displayed cash, or
 * end the run and open a market on the same data directory. Saved cash and shown cash are
 * therefore asserted separately.
 */
using Korv;
using Tillmore.Tests.Engine.Input;
using Tillmore.Tests.Game.Market.Customers;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Counter;

/// <summary>
/// Once the customer has started paying, its bill is the player's whole or not at all: the counter can no
/// longer be left halfway through the notes, and a game killed halfway through finds the whole bill in the
/// wallet at the next start, once.
/// </summary>
[Collection("GameStatics")]
public sealed class CounterPayingTests : IDisposable
{
    private const int CashBefore = 500, SaleBefore = 1000, Bill = 280;
    /// <summary>
    /// xUnit makes a new instance for each test, so the directory is never shared between tests.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tillmore-paying-" + Guid.NewGuid().ToString("N"));

    // A bill of 280: two 100-notes, a 50, a 20 and a 10.
    private CounterRig ServedAndBilled(string? dataDir = null, bool killed = false)
    {
        var rig = new CounterRig(store =>
        {
            // Non-zero starting sums make a lost, partial or doubled payment visible: cash must
            // end at 500 + 280 = 780 and the total sale at 1000 + 280 = 1280.
            store.SetInt(CashManager.CashKey, CashBefore);
            store.SetInt(CashManager.TotalSaleKey, SaleBefore);
        }, dataDir: dataDir, killed: killed);
        // The two purchases, 100 + 180, make the bill. Category 3 and theme 1 are what the kill
        // test later recognises this customer by.
        rig.Serve(CounterRig.Customer(0, [2, 4, 0], [2, 4], [100, 180], category: 3, theme: 1));
        rig.Enter();
        rig.ScanAndPay();
        Assert.Equal(Bill, rig.Counter.TotalBillAmount);
        return rig;
    }

    public enum Leave { CloseButton, BackKey, CloseOperation }

    [Theory]
    [InlineData(Leave.CloseButton)]
    [InlineData(Leave.BackKey)]
    [InlineData(Leave.CloseOperation)]
    public void After_the_first_note_the_counter_cannot_be_left_until_the_whole_bill_is_paid(Leave how)
    {
        using CounterRig rig = ServedAndBilled();
        // Shows that the button was there before the first note, so its absence afterwards is
        // caused by paying.
        Assert.True(rig.IsTappable(CounterScene.CloseButtonName), "the close button is not offered before paying");

        rig.Tap("Note100");
        // The whole bill is already saved, whatever the wallet's counter shows yet.
        Assert.Equal(CashBefore + Bill, rig.Store.GetInt(CashManager.CashKey));

        switch (how)
        {
            case Leave.CloseButton:
                Assert.False(rig.IsTappable(CounterScene.CloseButtonName), "the close button is still offered");
                break;
            case Leave.BackKey:
                rig.Back();
                Assert.False(ExitScreen.Instance!.isOn, "the back key opened the exit popup");
                break;
            case Leave.CloseOperation:
                // Bypasses the button and calls the operation itself, which must refuse on its
                // own.
                rig.Counter.CloseButton();
                break;
        }
        // Gives a delayed exit time to happen before the scene is checked.
        rig.Wait(2.5f);
        Assert.Equal(CounterScene.Name, rig.ActiveScene);
        Assert.DoesNotContain("CloseFrom_Bill", rig.Events);

        // The first note is already collected, so only the rest are tapped.
        foreach (MoneyClick note in rig.Counter.ThrownNotes.ToArray())
            if (!note.collected) rig.Rt.TapAt(rig.Rt.HitTester.ScreenCenterOf(note.noteCollider!));
        // Lets the wallet's text finish counting, since it is compared with the saved sum below.
        rig.Wait(1.5f);

        Assert.Equal(1, rig.Count("Complete_Bill"));
        Assert.Equal(CashBefore + Bill, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(SaleBefore + Bill, rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.Equal((CashBefore + Bill).ToString(), CashManager.Instance!.CashText!.Text);
    }

    [Fact]
    public void Each_note_still_counts_its_own_value_up_on_screen()
    {
        using CounterRig rig = ServedAndBilled();
        CashManager wallet = CashManager.Instance!;

        rig.Tap("Note50");
        rig.Wait(1.5f);
        Assert.Equal((CashBefore + 50).ToString(), wallet.CashText!.Text);
        // The unshown part is what is saved but not yet displayed: 280 - 50 = 230 after the first
        // note.
        Assert.Equal(Bill - 50, wallet.CashUnshown);

        rig.Tap("Note100");
        rig.Wait(0.2f);
        Assert.Equal((CashBefore + 50).ToString(), wallet.CashText!.Text); // the count waits before it runs
        rig.Wait(1.5f);
        Assert.Equal((CashBefore + 150).ToString(), wallet.CashText!.Text);
        Assert.Equal(CashBefore + Bill, rig.Store.GetInt(CashManager.CashKey));
    }

    [Fact]
    public void A_game_killed_after_the_first_note_finds_the_whole_bill_paid_once_and_the_customer_gone()
    {
        using (CounterRig rig = ServedAndBilled(_dir, killed: true))
        {
            rig.Tap("Note100");
            // One of the five notes is taken, so the run ends with four uncollected.
            Assert.Equal(4, rig.Counter.CurrencyToCollect);
        }

        // Opened only after the first rig is disposed, on the same directory, so it starts from
        // what the killed game had saved.
        using (var market = new CustomerRig(seed: 2, dataDir: _dir))
        {
            Assert.Equal(CashBefore + Bill, market.Store.GetInt(CashManager.CashKey));
            Assert.Equal(SaleBefore + Bill, market.Store.GetInt(CashManager.TotalSaleKey));
            // The paid customer walks out; nobody in the market still owes the counter for it.
            foreach (PlayerController c in market.Customers)
                Assert.False(c.CategoryID == 3 && c.ThemeID == 1 && c.VisitedSection.Count > 0, "the paid customer is still in the market");
            // More market time must not add the bill a second time.
            market.Wait(10f);
            Assert.Equal(CashBefore + Bill, market.Store.GetInt(CashManager.CashKey));
        }
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        // Tests that never use the directory do not create it; the DirectoryNotFoundException this
        // raises is an IOException and is swallowed here.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
