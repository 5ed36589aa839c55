using System.Collections;
using Korv.Engine;
using T = Korv.IntroTutorialSettings;

namespace Korv;

/// <summary>
/// The teacher's introductions of the side activities, the first time the market offers each: she comes
/// in over the floor, says what the activity is, and then leaves the floor to its button.
/// </summary>
public partial class PlayerManager
{
    private static readonly WaitForSeconds TeacherInWait = new(T.TeacherInWait);
    private static readonly WaitForSeconds SpeechWait = new(T.SpeechWait);
    private static readonly WaitForSeconds CleaningSpeechWait = new(T.CleaningSpeechWait);

    /// <summary>The teacher and her speech bubble.</summary>
    public IntroTutorialPanel? IntroTutorial { get; set; }
    /// <summary>The wallet display, hidden while the teacher speaks.</summary>
    public Node? WalletDisplay { get; set; }

    public void ShowParkingTutorial() => StartSpeech(LocalizationService.Get(StringKeys.TutorialCarParking), SpeechWait);

    public void ShowDeliveryTutorial() => StartSpeech(LocalizationService.Get(StringKeys.TutorialHomeDelivery), SpeechWait);

    public void ShowCleaningTutorial() => StartSpeech(T.CleaningSpeech, CleaningSpeechWait);

    /// <summary>The speech of the offered side activity (its index in the market's offers).</summary>
    public void ShowSideActivitySpeech(int task)
    {
        switch (task)
        {
            case GameManager.CarParkingTask: ShowParkingTutorial(); break;
            case GameManager.DeliveryTask: ShowDeliveryTutorial(); break;
            case GameManager.CleaningTask: ShowCleaningTutorial(); break;
        }
    }

    private void StartSpeech(string text, WaitForSeconds after)
    {
        if (IntroTutorial == null) return;
        StopRoutine(nameof(SideActivitySpeech));
        StartRoutine(SideActivitySpeech(text, after), nameof(SideActivitySpeech));
    }

    private IEnumerator SideActivitySpeech(string text, WaitForSeconds after)
    {
        IntroTutorialPanel panel = IntroTutorial!;
        WalletDisplay?.SetActive(false);
        // The home button goes as the speech asks; the upgrade button too, as the teacher stands where it
        // is and the floor's buttons wait for the offered activity anyway.
        GameManager.Instance?.ShowFloorButtons(false);
        GameManager.Restriction = true;
        panel.CatchesTaps = true;
        panel.NextButtonTutorial.Interactable = false;
        panel.UseLayout(marketTutorial: false);
        panel.In();
        yield return TeacherInWait;
        panel.Type(text);
        yield return after;
        // The floor is the player's again, but the market still ignores its objects while the speech
        // flag is up: the next thing to press is the offered activity's button.
        panel.CatchesTaps = false;
        GameManager.Restriction = false;
        panel.NextButtonTutorial.Node.SetActive(false);
    }
}
