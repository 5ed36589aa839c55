using System.Collections;
using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>The counter's second half: the bill handed over, the notes thrown and picked up, the ending.</summary>
public sealed partial class CounterManager
{
    private static readonly WaitForSeconds DeliverWait = new(CounterSettings.DeliverWait);
    private static readonly WaitForSeconds ThrowWait = new(CounterSettings.ThrowWait);
    private static readonly WaitForSeconds NoteInterval = new(CounterSettings.NoteInterval);
    private static readonly WaitForSeconds ThanksWait = new(CounterSettings.ThanksWait);
    private static readonly WaitForSeconds EndScreenWait = new(CounterSettings.EndScreenWait);

    /// <summary>The printed bill was tapped: it goes to the customer, who pays.</summary>
    public void ClickOnBill()
    {
        if (!BillPending || isGameCompleted || isClosed) return;
        BillPending = false;
        MoneyPending = true;
        RestartHints();
        if (BillCollider != null) BillCollider.Enabled = false;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Paper);
        BillAnimator?.SetTrigger(CounterBillMoves.Deliver);
        StartRoutine(ThrowAfterDelivery(), nameof(ThrowAfterDelivery));
        HandOnBill?.SetActive(false);
    }

    private IEnumerator ThrowAfterDelivery()
    {
        yield return DeliverWait;
        ThrowMoney();
    }

    public void ThrowMoney()
    {
        countCurrency(TotalBillAmount);
        _animator?.SetTrigger(CounterCustomerMoves.Throw);
    }

    /// <summary>
    /// The notes for an amount, largest first ({100, 50, 20, 10}); what is left below the smallest note is
    /// not thrown. Then the customer throws them.
    /// </summary>
    public void countCurrency(int amount)
    {
        CountNotes(amount, notes, noteCounter);
        StopRoutine(ThrowRoutine);
        StartRoutine(ThrowMoneyAnimation(), ThrowRoutine);
    }

    /// <summary>Greedy change-making: <paramref name="counts"/>[i] notes of <paramref name="values"/>[i].</summary>
    public static void CountNotes(int amount, int[] values, int[] counts)
    {
        int remaining = amount;
        for (int i = 0; i < values.Length; i++)
        {
            counts[i] = 0;
            if (remaining < values[i]) continue;
            counts[i] = remaining / values[i];
            remaining -= counts[i] * values[i];
        }
    }

    public IEnumerator ThrowMoneyAnimation()
    {
        yield return ThrowWait;
        isanycashcollected = false;
        for (int index = 0; index < noteCounter.Length; index++)
        {
            for (int n = 0; n < noteCounter[index]; n++)
            {
                MoneyClick? note = ThrowNote(index, n);
                if (note == null) continue;
                CurrencyToCollect++;
                AudioPlayer.Instance?.PlayClip(ClipName.Paper);
                yield return NoteInterval;
            }
        }
        if (CurrencyToCollect == 0)
        {
            // Nothing to pick up (a bill of 0, or below the smallest note): the customer has paid all it
            // owes, so the counter is settled as if its last note had been collected.
            Log.Info($"counter: a bill of {TotalBillAmount} throws no note; the counter is settled");
            MoneyPending = false;
            PlayerManager.SaveDepartmentData(Runtime, CounterSettings.Department, 0);
            isanycashcollected = true;
            StartEnding();
            yield break;
        }
        if (isTutorialNeeded) ShowMoneyHand();
        RestartHints();
    }

    private MoneyClick? ThrowNote(int index, int n)
    {
        Func<Scene, Node>? template = NotesTemplate[index];
        if (template == null) return null;
        Node node = template(Node.Scene);
        MoneyClick note = node.GetRequired<MoneyClick>();
        note.number = n;
        note.manager = this;
        if (index == 0) note.SetBlend(HundrednotesBlend[Math.Min(n, HundrednotesBlend.Length - 1)]);
        else if (index == 2) note.SetBlend(TwentynotesBlend[Math.Min(n, TwentynotesBlend.Length - 1)]);
        note.Throw();
        ThrownNotes.Add(note);
        return note;
    }

    /// <summary>The money hand points at a note still lying on the counter.</summary>
    private void ShowMoneyHand()
    {
        if (HandOnMoney == null) return;
        for (int i = ThrownNotes.Count - 1; i >= 0; i--)
        {
            if (ThrownNotes[i].collected) continue;
            HandOnMoney.LocalPosition = ThrownNotes[i].Landing;
            break;
        }
        HandOnMoney.SetActive(true);
    }

    /// <summary>
    /// A note was picked up. The first one books the counter visit and pays the whole bill in the same
    /// frame, and from then on the counter cannot be left: a game closed or killed halfway through the
    /// notes has the customer gone and all its money in the wallet, never part of it. Each note then
    /// shows its own value flying in.
    /// </summary>
    public void CollectAmount(int amountindex)
    {
        CashManager? wallet = CashManager.Instance;
        if (!isanycashcollected)
        {
            isanycashcollected = true;
            PlayerManager.SaveDepartmentData(Runtime, CounterSettings.Department, 0);
            int bill = NotesTotal();
            if (CashManager.PayNowInto(wallet, Store, bill, coin: false) == null)
                Log.Warn($"counter: no wallet in the scene; the bill of {bill} goes straight into the saved cash");
            CloseButtonObject?.SetActive(false);
            if (ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed) exit.NoExitScene();
        }
        RestartHints();
        HandOnMoney?.SetActive(false);
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Paper);
        CurrencyToCollect--;
        int value = amountindex >= 0 && amountindex < notes.Length ? notes[amountindex] : 0;
        if (wallet != null && !wallet.IsDestroyed) wallet.ShowPaid(value, coin: false);
        if (CurrencyToCollect > 0) return;
        MoneyPending = false;
        StartEnding();
    }

    /// <summary>What the notes the customer throws add up to (the bill, less anything below the smallest note).</summary>
    public int NotesTotal()
    {
        int sum = 0;
        for (int i = 0; i < notes.Length; i++) sum += notes[i] * noteCounter[i];
        return sum;
    }

    /// <summary>The counter may be left: not finished, not already closing, and no note picked up yet.</summary>
    public bool CanLeave => !isGameCompleted && !isClosed && !isanycashcollected;

    private void StartEnding()
    {
        if (isGameCompleted) return;
        StartRoutine(TaskCompleted(), EndingRoutine);
    }

    /// <summary>The counter's own ending: thanks, the end screen with the bill and the task bar, the market.</summary>
    public IEnumerator TaskCompleted()
    {
        isGameCompleted = true;
        StopRoutine(HintRoutine);
        Runtime.Analytics.LogEvent(CounterSettings.CompleteEvent);
        if (ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed) exit.NoExitScene();
        CloseButtonObject?.SetActive(false);
        _animator?.CrossFade(CounterCustomerMoves.Happy, CounterSettings.HappyFade);
        AudioPlayer.Instance?.PlayClip(ClipName.Thankyou);
        FontAnimation.Instance?.ShowFont(FontName.ThankYou);
        PlayerManager.PlayerCameFrom = CounterSettings.Department;
        PlayerManager.hasPlayerCompletedTask = true;
        Store.SetInt(SaveKeys.TutorialCounter, 1);
        yield return ThanksWait;

        TransitionOut?.SetActive(true);
        if (EndScreenTotalCash != null) EndScreenTotalCash.Text = TotalBillAmount.ToString(CultureInfo.InvariantCulture);
        if (TaskBarGO != null)
        {
            TaskBarGO.SetActive(true);
            TaskBarGO.GetComponent<TaskProgress>()?.StartTaskBar();
        }
        yield return EndScreenWait;

        AdsController? ads = AdsController.Instance;
        if (MarketTutorial.IsFinished(Store) && ads != null && ads.IsFullScreenAdsAvailable())
        {
            yield return InterstitialBreak.Show(ads);
        }
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    /// <summary>
    /// Bound to the close button and the exit popup's "yes". Once the customer has started paying the
    /// counter is no longer left: the notes on the counter are its money.
    /// </summary>
    public void CloseButton()
    {
        if (!CanLeave) return;
        isClosed = true;
        StopRoutine(HintRoutine);
        GameClose.Close(Runtime, GameCloseTable.CheckoutCounter);
    }
}
