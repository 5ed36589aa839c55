using System.Collections;
using Korv.Engine;
using T = Korv.IntroTutorialSettings;

namespace Korv;

/// <summary>The market tutorial's steps, one routine each, and what they do to the floor.</summary>
internal sealed class MarketTutorialSteps(MarketTutorialGuide guide, PlayerManager pm)
{
    private static readonly WaitForSeconds TeacherInWait = new(T.TeacherInWait),
        FirstNextWait = new(T.FirstNextWait), SecondNextWait = new(T.SecondNextWait),
        ShelfHintWait = new(T.ShelfHintWait), OutWait = new(T.OutWait), ServeHintWait = new(T.ServeHintWait),
        CounterHintWait = new(T.CounterHintWait), UpgradeHintWait = new(T.UpgradeHintWait),
        ProgressPanelWait = new(T.ProgressPanelWait);

    private int Department => pm.RandomSectionOfCupboardForTutorial;

    public IEnumerator Step(int step)
    {
        GameManager? gm = GameManager.Instance;
        IntroTutorialPanel? panel = guide.IntroTutorial;
        if (panel == null) yield break;
        switch (step)
        {
            case 0:
                pm.Runtime.Analytics.LogEvent(MarketTutorialGuide.TutorialStartEvent);
                pm.SpwanPlayer(true, false, false, Department);
                TeacherIn(panel, Department);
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
                gm?.EmptyShelfForTutorial(Department);
                PointAt(guide.BlackLayerGrocery, Department);
                HandTheFloorOver(panel);
                break;
            case 3:
                ShowHighlighter(Department, false);
                guide.BlackLayerGrocery?.Hide();
                panel.StopTyping();
                panel.Out();
                yield return OutWait;
                break;
            case 4:
                Lock(panel, true);
                panel.In();
                yield return SayThenPoint(panel, StringKeys.TutorialMain4, ServeHintWait, guide.BlackLayerGrocery);
                break;
            case 5:
                // The served customer back where its record sends it: after a win that is the counter.
                pm.SpwanPlayer(true, false, false, Department);
                TeacherIn(panel, 0);
                yield return SayThenPoint(panel, StringKeys.TutorialMain5, CounterHintWait, guide.BlackLayerBilling);
                break;
            case 6:
                TeacherIn(panel, MarketTutorialGuide.UpgradeStepDepartment);
                yield return TeacherInWait;
                Say(StringKeys.TutorialMain6);
                yield return UpgradeHintWait;
                panel.CatchesTaps = false;
                guide.UpgradeButtonInTutorial?.SetActive(true);
                break;
            case 7:
                panel.CatchesTaps = true;
                guide.UpgradeButtonInTutorial?.SetActive(false);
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
                pm.Runtime.Store.SetInt(SaveKeys.TutorialMain, 1);
                if (gm != null) gm.isTutorialNeeded = false;
                GameManager.Restriction = false;
                gm?.HowToProgressPanel?.Hide();
                gm?.ShowFloorButtons(true);
                gm?.ShowNextGames(); // from now on each cupboard's sign shows its department's next game
                pm.Runtime.Analytics.LogEvent(MarketTutorialGuide.TutorialFinishEvent);
                break;
        }
    }

    /// <summary>The teacher, on her way in, says the step's line, then points at a cupboard and hands the floor over.</summary>
    private IEnumerator SayThenPoint(IntroTutorialPanel panel, string key, WaitForSeconds hint, TutorialVeil? veil)
    {
        yield return TeacherInWait;
        Say(key);
        yield return hint;
        PointAt(veil, Department);
        HandTheFloorOver(panel);
    }

    /// <summary>
    /// The camera to a cupboard, the floor buttons and the entry curtain away, the teacher in over an
    /// overlay that takes every tap, and the market locked.
    /// </summary>
    private void TeacherIn(IntroTutorialPanel panel, int department)
    {
        pm.LookAtDepartment?.Invoke(department);
        GameManager? gm = GameManager.Instance;
        gm?.ShowFloorButtons(false);
        gm?.TransitionIn?.SetActive(false);
        panel.UseLayout(marketTutorial: true);
        panel.CatchesTaps = true;
        panel.NextButtonTutorial.Interactable = true;
        panel.In();
        GameManager.Restriction = true;
    }

    private void Say(string key) => guide.IntroTutorial?.Type(guide.GetMultiLanguageTutorialString(key));

    /// <summary>Locked, the overlay takes every tap and its Next button works; unlocked, taps go through to the market.</summary>
    private static void Lock(IntroTutorialPanel panel, bool locked)
    {
        panel.CatchesTaps = locked;
        panel.NextButtonTutorial.Interactable = locked;
        GameManager.Restriction = locked;
    }

    /// <summary>The floor is the player's; the tutorial's customer keeps its patience while the child works out what to do.</summary>
    private void HandTheFloorOver(IntroTutorialPanel panel)
    {
        Lock(panel, false);
        if (pm.playerControllerList.Count > 0) pm.playerControllerList[0].isTimer = false;
    }

    /// <summary>Dims the floor around a cupboard and makes it glow.</summary>
    private void PointAt(TutorialVeil? veil, int department)
    {
        if (veil != null && Departments.IsValid(department) && pm.CupboardSection[department] is CupboardDetails c)
            veil.ShowAround(department, c.Node.Position);
        ShowHighlighter(department, true);
    }

    private void ShowHighlighter(int department, bool shown)
    {
        if (Departments.IsValid(department)) pm.CupboardSection[department]?.HighLighter?.SetActive(shown);
    }
}
