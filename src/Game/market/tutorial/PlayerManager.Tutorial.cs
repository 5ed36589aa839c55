using System.Collections;
using Korv.Engine;
using T = Korv.IntroTutorialSettings;

namespace Korv;

/// <summary>
/// The market tutorial: a new player is led once through serving a customer at one department, refilling
/// its shelf, taking the customer to the counter and buying an upgrade. Each step is started by the
/// player's action that ends the one before; only the final "TutorialMain_v1" is saved, so a tutorial cut
/// short by quitting starts over at the next visit.
/// </summary>
public partial class PlayerManager
{
    public const string TutorialStartEvent = "TutorialStart", TutorialFinishEvent = "TutorialFinish";
    public const string TutorialStepRoutine = "TutorialStep";
    /// <summary>The department the market tutorial's upgrade step looks at (Grocery).</summary>
    public const int UpgradeStepDepartment = 1;

    private static readonly WaitForSeconds FirstNextWait = new(T.FirstNextWait), SecondNextWait = new(T.SecondNextWait),
        ShelfHintWait = new(T.ShelfHintWait), OutWait = new(T.OutWait), ServeHintWait = new(T.ServeHintWait),
        CounterHintWait = new(T.CounterHintWait), UpgradeHintWait = new(T.UpgradeHintWait),
        ProgressPanelWait = new(T.ProgressPanelWait), CloseWait = new(T.CloseWait);

    /// <summary>The dimming layers: a window over the tutorial department's cupboard, and over the counter's.</summary>
    public TutorialVeil? BlackLayerGrocery, BlackLayerBilling;
    /// <summary>The tutorial's own upgrade button (step 6).</summary>
    public Node? UpgradeButtonInTutorial;
    /// <summary>The step whose routine ran last (for checks and the log).</summary>
    public int TutorialNumberShowing = -1;

    /// <summary>The next step of the market tutorial; every step after the first clicks and buzzes.</summary>
    public void NextTutorial()
    {
        IntroTutorial?.NextButtonTutorial.Node.SetActive(false);
        Tutorialindex += 1;
        if (Tutorialindex != 0)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.Button);
            AudioPlayer.Instance?.VibrateOnce();
        }
        TutorialNumberShowing = Tutorialindex;
        StartRoutine(TutorialStep(Tutorialindex), TutorialStepRoutine);
    }

    /// <summary>Sends the teacher out and puts the overlay away once she has gone.</summary>
    public void CloseTutorial()
    {
        IntroTutorial?.Out();
        StartRoutine(HideOverlayAfter(CloseWait), nameof(CloseTutorial));
    }

    /// <summary>A line of the market's string table in the chosen language.</summary>
    public string GetMultiLanguageTutorialString(string key) => LocalizationService.Get(key);

    private IEnumerator HideOverlayAfter(WaitForSeconds wait)
    {
        yield return wait;
        IntroTutorial?.Node.SetActive(false);
    }

    private IEnumerator TutorialStep(int step)
    {
        GameManager? gm = GameManager.Instance;
        IntroTutorialPanel? panel = IntroTutorial;
        if (panel == null) yield break;
        switch (step)
        {
            case 0:
                Runtime.Analytics.LogEvent(TutorialStartEvent);
                SpwanPlayer(true, false, false, RandomSectionOfCupboardForTutorial);
                TeacherIn(RandomSectionOfCupboardForTutorial);
                yield return TeacherInWait;
                Say(StringKeys.TutorialMain1);
                yield return FirstNextWait;
                panel.NextButtonTutorial.Node.SetActive(true);
                break;
            case 1:
                Say(StringKeys.TutorialMain2);
                yield return SecondNextWait;
                panel.NextButtonTutorial.Node.SetActive(true);
                break;
            case 2:
                Say(StringKeys.TutorialMain3);
                yield return ShelfHintWait;
                // The lesson is the refill: the shelf pointed at is empty for whatever limit is live now
                // (a configuration that arrived since the market started may have raised it).
                gm?.EmptyShelfForTutorial(RandomSectionOfCupboardForTutorial);
                PointAt(BlackLayerGrocery, RandomSectionOfCupboardForTutorial);
                ReleaseInput();
                HoldTheCustomer();
                break;
            case 3:
                ShowHighlighter(RandomSectionOfCupboardForTutorial, false);
                BlackLayerGrocery?.Hide();
                panel.StopTyping();
                panel.Out();
                yield return OutWait;
                break;
            case 4:
                BlockInput();
                panel.In();
                yield return TeacherInWait;
                Say(StringKeys.TutorialMain4);
                yield return ServeHintWait;
                PointAt(BlackLayerGrocery, RandomSectionOfCupboardForTutorial);
                ReleaseInput();
                HoldTheCustomer();
                break;
            case 5:
                // The served customer back where its record sends it: after a win that is the counter.
                SpwanPlayer(true, false, false, RandomSectionOfCupboardForTutorial);
                TeacherIn(0);
                yield return TeacherInWait;
                Say(StringKeys.TutorialMain5);
                yield return CounterHintWait;
                PointAt(BlackLayerBilling, RandomSectionOfCupboardForTutorial);
                ReleaseInput();
                HoldTheCustomer();
                break;
            case 6:
                TeacherIn(UpgradeStepDepartment);
                yield return TeacherInWait;
                Say(StringKeys.TutorialMain6);
                yield return UpgradeHintWait;
                panel.CatchesTaps = false;
                UpgradeButtonInTutorial?.SetActive(true);
                break;
            case 7:
                panel.CatchesTaps = true;
                UpgradeButtonInTutorial?.SetActive(false);
                panel.StopTyping();
                panel.Out();
                yield return OutWait;
                panel.Node.SetActive(false);
                break;
            case 8:
                GameManager.Restriction = true;
                yield return ProgressPanelWait;
                gm?.HowToProgressPanel?.Show();
                break;
            case 9:
                Store.SetInt(SaveKeys.TutorialMain, 1);
                if (gm != null) gm.isTutorialNeeded = false;
                GameManager.Restriction = false;
                gm?.HowToProgressPanel?.Hide();
                gm?.ShowFloorButtons(true);
                gm?.ShowNextGames(); // from now on each cupboard's sign shows its department's next game
                Runtime.Analytics.LogEvent(TutorialFinishEvent);
                break;
        }
    }

    /// <summary>
    /// The camera to a cupboard, the floor buttons and the entry curtain away, the teacher in over an
    /// overlay that takes every tap, and the market locked.
    /// </summary>
    private void TeacherIn(int department)
    {
        LookAtDepartment?.Invoke(department);
        GameManager? gm = GameManager.Instance;
        gm?.ShowFloorButtons(false);
        gm?.TransitionIn?.SetActive(false);
        IntroTutorialPanel panel = IntroTutorial!;
        panel.UseLayout(marketTutorial: true);
        panel.CatchesTaps = true;
        panel.NextButtonTutorial.Interactable = true;
        panel.In();
        GameManager.Restriction = true;
    }

    private void Say(string key) => IntroTutorial?.Type(GetMultiLanguageTutorialString(key));

    /// <summary>The floor is the player's: the overlay lets taps through and the market lock is off.</summary>
    private void ReleaseInput()
    {
        if (IntroTutorial is IntroTutorialPanel panel)
        {
            panel.CatchesTaps = false;
            panel.NextButtonTutorial.Interactable = false;
        }
        GameManager.Restriction = false;
    }

    private void BlockInput()
    {
        if (IntroTutorial is IntroTutorialPanel panel)
        {
            panel.CatchesTaps = true;
            panel.NextButtonTutorial.Interactable = true;
        }
        GameManager.Restriction = true;
    }

    /// <summary>The tutorial's customer keeps its patience while the child works out what to do.</summary>
    private void HoldTheCustomer()
    {
        if (playerControllerList.Count > 0) playerControllerList[0].isTimer = false;
    }

    /// <summary>Dims the floor around a cupboard and makes it glow.</summary>
    private void PointAt(TutorialVeil? veil, int department)
    {
        if (veil != null && Departments.IsValid(department) && CupboardSection[department] is CupboardDetails c)
            veil.ShowAround(department, c.Node.Position);
        ShowHighlighter(department, true);
    }

    private void ShowHighlighter(int department, bool shown)
    {
        if (Departments.IsValid(department)) CupboardSection[department]?.HighLighter?.SetActive(shown);
    }
}
