using System.Collections;
using Korv.Engine;
using T = Korv.IntroTutorialSettings;

namespace Korv;

/// <summary>
/// The market tutorial: a new player is led once through serving a customer at one department, refilling
/// its shelf, taking the customer to the counter and buying an upgrade. Each step is started by the
/// player's action that ends the one before (<see cref="MarketTutorialSteps"/>); only the final
/// "TutorialMain_v1" is saved, so a tutorial cut short by quitting starts over at the next visit. Its
/// routines run on the customer manager, whose customers it directs.
/// </summary>
public sealed class MarketTutorialGuide
{
    public const string TutorialStartEvent = "TutorialStart", TutorialFinishEvent = "TutorialFinish";
    public const string TutorialStepRoutine = "TutorialStep";
    /// <summary>The department the market tutorial's upgrade step looks at (Grocery).</summary>
    public const int UpgradeStepDepartment = 1;

    private static readonly WaitForSeconds CloseWait = new(T.CloseWait);

    private readonly PlayerManager _pm;
    private readonly MarketTutorialSteps _steps;

    internal MarketTutorialGuide(PlayerManager pm)
    {
        _pm = pm;
        _steps = new MarketTutorialSteps(this, pm);
    }

    /// <summary>The teacher and her speech bubble (the side-activity speeches use her too).</summary>
    public IntroTutorialPanel? IntroTutorial { get; set; }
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
        PlayerManager.Tutorialindex += 1;
        if (PlayerManager.Tutorialindex != 0)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.Button);
            AudioPlayer.Instance?.VibrateOnce();
        }
        TutorialNumberShowing = PlayerManager.Tutorialindex;
        _pm.StartRoutine(_steps.Step(PlayerManager.Tutorialindex), TutorialStepRoutine);
    }

    /// <summary>Sends the teacher out and puts the overlay away once she has gone.</summary>
    public void CloseTutorial()
    {
        IntroTutorial?.Out();
        _pm.StartRoutine(HideOverlayAfter(CloseWait), nameof(CloseTutorial));
    }

    /// <summary>A line of the market's string table in the chosen language.</summary>
    public string GetMultiLanguageTutorialString(string key) => LocalizationService.Get(key);

    private IEnumerator HideOverlayAfter(WaitForSeconds wait)
    {
        yield return wait;
        IntroTutorial?.Node.SetActive(false);
    }
}
