using System.Collections;
using Korv.Engine;
using T = Korv.IntroTutorialSettings;

namespace Korv;

/// <summary>
/// The teacher's introductions of the side activities, the first time the market offers each: she comes
/// in over the floor, says what the activity is, and then leaves the floor to its button. The routine runs
/// on the customer manager, under the name it always had.
/// </summary>
internal sealed class SideActivitySpeeches(PlayerManager pm)
{
    private const string SpeechRoutine = "SideActivitySpeech";
    private static readonly WaitForSeconds TeacherInWait = new(T.TeacherInWait);
    private static readonly WaitForSeconds SpeechWait = new(T.SpeechWait);
    private static readonly WaitForSeconds CleaningSpeechWait = new(T.CleaningSpeechWait);

    /// <summary>The wallet display, hidden while the teacher speaks.</summary>
    public Node? WalletDisplay { get; set; }

    public void ShowParkingTutorial() => StartSpeech(LocalizationService.Get(StringKeys.TutorialCarParking), SpeechWait);

    public void ShowDeliveryTutorial() => StartSpeech(LocalizationService.Get(StringKeys.TutorialHomeDelivery), SpeechWait);

    public void ShowCleaningTutorial() => StartSpeech(T.CleaningSpeech, CleaningSpeechWait);

    /// <summary>See <see cref="PlayerManager.ShowSideActivitySpeech"/>.</summary>
    public void Show(int task)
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
        if (pm.IntroTutorial is not IntroTutorialPanel panel) return;
        pm.StopRoutine(SpeechRoutine);
        pm.StartRoutine(Speech(panel, text, after), SpeechRoutine);
    }

    private IEnumerator Speech(IntroTutorialPanel panel, string text, WaitForSeconds after)
    {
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
