/*
 * Drives the counter scene to each of its exits and checks what the market is told through
 * PlayerManager's statics, the event counts and the saved record. Each test gets a rig from Served
 * with the customer already at the counter, then scans and bills, and CollectAll taps the notes
 * that were thrown. Waits are built from the CounterSettings times plus or minus a small margin,
 * so the order of waits and asserts matters.
 */
using Korv;
using Tillmore.Tests.Engine.Input;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Counter;

/// <summary>
/// How the counter is left: its own ending after the last note (thanks, end screen, maybe an interstitial,
/// the market), the close button and the exit popup before it, and the hints that show when the player
/// is stuck.
/// </summary>
[Collection("GameStatics")]
public sealed class CounterEndingTests
{
    /// <summary>
    /// Arguments take effect before the scene is entered: the counter tutorial flag is put in the
    /// store by the rig's callback, and the customer is served first. By default the customer owes
    /// 120 + 60 = 180 for two sections.
    /// </summary>
    private static CounterRig Served(bool tutorialDone = true, bool counterTutorialDone = false, int[]? visited = null, int[]? paid = null)
    {
        var rig = new CounterRig(store =>
        {
            if (counterTutorialDone) store.SetInt(SaveKeys.TutorialCounter, 1);
        }, tutorialDone);
        visited ??= [2, 4];
        paid ??= [120, 60];
        // Section 0 is the counter, added as the one still to visit: [2, 4] becomes [2, 4, 0], and
        // an empty list becomes [0].
        var toVisit = new List<int>(visited) { 0 };
        rig.Serve(CounterRig.Customer(0, toVisit.ToArray(), visited, paid));
        rig.Enter();
        return rig;
    }

    private static void CollectAll(CounterRig rig)
    {
        // Loops over a copy, so a tap that changes ThrownNotes cannot break the enumeration.
        foreach (MoneyClick note in rig.Counter.ThrownNotes.ToArray())
            rig.Rt.TapAt(rig.Rt.HitTester.ScreenCenterOf(note.noteCollider!));
    }

    [Fact]
    public void The_last_note_ends_the_counter_and_the_market_comes_back_told_it_was_paid()
    {
        // In the market tutorial: no interstitial comes between the end screen and the market.
        using CounterRig rig = Served(tutorialDone: false);
        // Starts from 4 so that the 0 asserted below must have been written by the ending.
        PlayerManager.PlayerCameFrom = 4;
        rig.ScanAndPay();
        CollectAll(rig);
        Assert.True(rig.Counter.isGameCompleted);
        Assert.Equal(1, rig.Count("Complete_Bill"));
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.TutorialCounter));
        Assert.Equal(0, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.False(rig.IsTappable(CounterScene.CloseButtonName));

        // Brackets the thanks: 0.1 s before its end no end screen may show, 0.1 s after it must.
        rig.Wait(CounterSettings.ThanksWait - 0.1f);
        Assert.False(rig.IsShown("TransitionOut"));
        rig.Wait(0.2f);
        Assert.True(rig.IsShown("TransitionOut"));
        Assert.True(rig.IsShown("TaskBar"));
        Assert.Equal("180", rig.Counter.EndScreenTotalCash!.Text);

        // AdWait is left out of this sum on purpose, so an interstitial step in between would make
        // the market late and fail the test.
        rig.Wait(CounterSettings.EndScreenWait + 0.2f);
        Assert.Equal(CounterRig.Market, rig.ActiveScene);
        Assert.Equal(0, rig.Count("CloseFrom_Bill"));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void The_interstitial_shows_only_after_the_market_tutorial_whatever_the_country(bool tutorialDone, bool lowEcpm, bool shown)
    {
        using CounterRig rig = Served(tutorialDone);
        // Both values are tried with each tutorial state; the expected result follows tutorialDone
        // alone.
        ConfigManager.Instance!._isLowLevelCountry = lowEcpm;
        rig.ScanAndPay();
        CollectAll(rig);
        rig.Wait(CounterSettings.ThanksWait + CounterSettings.EndScreenWait + CounterSettings.AdWait + 0.3f);
        Assert.Equal(shown ? 1 : 0, rig.Count("XInterstitial_Show"));
        // The scene is checked only when no interstitial was due; otherwise the test stops at the
        // show count.
        if (!shown) Assert.Equal(CounterRig.Market, rig.ActiveScene);
    }

    [Fact]
    public void Closing_before_paying_tells_the_market_the_counter_was_not_done()
    {
        using CounterRig rig = Served();
        // Both statics start with the opposite of what is expected, so the asserts prove that
        // closing resets them.
        PlayerManager.hasPlayerCompletedTask = true;
        PlayerManager.PlayerCameFrom = 4;
        string before = rig.RecordText(0);
        // One of the two items is scanned, so the counter is left midway and the record must still
        // read as before.
        rig.ScanOne();
        rig.Tap(CounterScene.CloseButtonName);
        rig.Frames(1);

        Assert.Equal(CounterRig.Market, rig.ActiveScene);
        Assert.Equal(before, rig.RecordText(0));
        Assert.Equal(0, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, rig.Count("CloseFrom_Bill"));
        Assert.Equal(0, rig.Count("Complete_Bill"));
    }

    [Fact]
    public void The_exit_popup_leaves_through_the_counters_close_but_not_once_the_counter_is_paid()
    {
        using CounterRig rig = Served();
        rig.Rt.PressBack();
        Assert.True(ExitScreen.Instance!.isOn);
        rig.Rt.PressBack();
        Assert.False(ExitScreen.Instance.isOn);
        rig.Wait(0.4f);

        rig.ScanAndPay();
        CollectAll(rig);
        rig.Rt.PressBack();
        Assert.False(ExitScreen.Instance.isOn);
        // Calls the popup's leave action directly although the popup is closed, so the refusal has
        // to come from the counter's close and not from a hidden button.
        ExitScreen.Instance.ClosingtheScene();
        rig.Frames(1);
        Assert.Equal(0, rig.Count("CloseFrom_Bill"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void During_the_market_tutorial_the_counter_cannot_be_left()
    {
        using CounterRig rig = Served(tutorialDone: false);
        Assert.False(rig.IsTappable(CounterScene.CloseButtonName));
        rig.Rt.PressBack();
        Assert.False(ExitScreen.Instance!.isOn);
    }

    [Fact]
    public void With_the_counter_tutorial_done_the_hands_still_come_after_five_seconds_without_progress()
    {
        using CounterRig rig = Served(counterTutorialDone: true);
        Assert.False(rig.IsShown("HandOnScannerDrag"));
        // Checks both sides of the delay: nothing 0.2 s before HintWait, the hand 0.2 s after it.
        rig.Wait(CounterSettings.HintWait - 0.2f);
        Assert.False(rig.IsShown("HandOnScannerDrag"));
        rig.Wait(0.4f);
        Assert.True(rig.IsShown("HandOnScannerDrag"));

        // Holding the scanner takes the hand away and keeps it away however long it is held.
        rig.PressScanner();
        Assert.False(rig.IsShown("HandOnScannerDrag"));
        // Held for longer than a whole HintWait, so a countdown still running under the finger
        // would bring the hand back.
        rig.HoldStill(CounterSettings.HintWait + 1f);
        Assert.False(rig.IsShown("HandOnScannerDrag"));
        rig.ReleaseFinger();

        rig.ScanOne();
        rig.ScanOne();
        Assert.False(rig.IsShown("HandOnBill"));
        // The scans count as progress, so the bill's hand needs a full new wait.
        rig.Wait(CounterSettings.HintWait + 0.2f);
        Assert.True(rig.IsShown("HandOnBill"));

        rig.Tap("Bill");
        Assert.False(rig.IsShown("HandOnBill"));
        rig.Wait(CounterSettings.HintWait + 1f);
        Assert.True(rig.IsShown("HandOnMoney"));
    }

    [Fact]
    public void In_the_first_counter_game_the_hands_show_each_step_at_once()
    {
        using CounterRig rig = Served();
        Assert.True(rig.IsShown("HandOnScannerDrag"));
        rig.ScanOne();
        rig.ScanOne();
        Assert.True(rig.IsShown("HandOnBill"));
        rig.Tap("Bill");
        // The money hand can come only once there are notes, after the delivery and the throw; no
        // HintWait is added because this is the first counter game.
        rig.Wait(CounterSettings.DeliverWait + CounterSettings.ThrowWait + 0.2f);
        Assert.True(rig.IsShown("HandOnMoney"));
    }

    [Fact]
    public void A_customer_who_bought_nothing_pays_nothing_and_the_counter_ends_after_the_bill()
    {
        using CounterRig rig = Served(visited: [], paid: []);
        // With nothing to scan the bill is open at once, without a single scan.
        Assert.Equal(0, rig.Counter.TargetCount);
        Assert.True(rig.IsTappable("Bill"));
        int cash = rig.Store.GetInt(CashManager.CashKey);

        rig.Tap("Bill");
        rig.Wait(CounterSettings.DeliverWait + CounterSettings.ThrowWait + 0.2f);
        // No note exists whose collection could finish the game, so the bill itself has to
        // complete it.
        Assert.Empty(rig.Counter.ThrownNotes);
        Assert.True(rig.Counter.isGameCompleted);
        Assert.Equal([0], rig.Record(0).VisitedSection);

        // Waits past the whole ending, so a late payment would show in the saved cash.
        rig.Wait(CounterSettings.ThanksWait + CounterSettings.EndScreenWait + CounterSettings.AdWait * 2 + 0.5f);
        Assert.Equal(cash, rig.Store.GetInt(CashManager.CashKey));
    }
}
