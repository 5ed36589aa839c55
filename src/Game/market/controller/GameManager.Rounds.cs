using System.Collections;
using Korv.Engine;
using S = Korv.MarketControllerSettings;

namespace Korv;

/// <summary>
/// After a served customer: the count of served customers, the side-activity offers (car parking, home
/// delivery and cleaning, in turn) and the rate-us popup.
/// </summary>
public partial class GameManager
{
    /// <summary>Side activity offered by <see cref="ActiveOneRandomTask"/>: index into <see cref="RandomtaskButton"/>.</summary>
    public const int CarParkingTask = 0, DeliveryTask = 1, CleaningTask = 2;

    /// <summary>How many side activities take turns in the offers.</summary>
    public const int SideActivityCount = 3;

    /// <summary>The side-activity buttons: [0] car parking, [1] home delivery, [2] cleaning.</summary>
    public Node?[] RandomtaskButton = new Node?[SideActivityCount];
    /// <summary>The rate-us popup.</summary>
    public UiPanel? RatePopUpObject;

    /// <summary>Starts a side activity's introduction speech: 0 parking, 1 delivery, 2 cleaning.</summary>
    public Action<int>? StartSideActivitySpeech;

    private static readonly WaitForSeconds RateUsWait = new(S.RateUsDelay);

    /// <summary>
    /// Called by the customer code when a served customer has paid and walked out. A new player's first
    /// customer (the tutorial's) counts only; the second and third bring a side activity; the fourth the
    /// rate-us popup, after which the player is "old" and gets a side activity one time in six.
    /// </summary>
    public void CustomerCompletedOneRound()
    {
        if (Store.GetInt(SaveKeys.IsUserOldNow) == 0)
        {
            switch (Store.GetInt(SaveKeys.CompleteRoundPlayed))
            {
                case 0:
                    Store.SetInt(SaveKeys.CompleteRoundPlayed, 1);
                    break;
                case 1:
                    Store.SetInt(SaveKeys.CompleteRoundPlayed, 2);
                    ActiveOneRandomTask();
                    break;
                case 2:
                    Store.SetInt(SaveKeys.CompleteRoundPlayed, 3);
                    ActiveOneRandomTask();
                    break;
                case 3:
                    Store.SetInt(SaveKeys.IsUserOldNow, 1);
                    Store.SetInt(SaveKeys.CompleteRoundPlayed, 4);
                    OpenRateUsPanel();
                    break;
            }
            return;
        }
        if (Random.Range(0, S.RandomTaskDrawEnd) == S.RandomTaskHit) ActiveOneRandomTask();
    }

    /// <summary>
    /// Offers the side activity after the one offered last time (saved, so the turns go on across runs:
    /// parking, delivery, cleaning, parking ...) and returns which. The first offer of each starts its
    /// introduction speech.
    /// </summary>
    public int ActiveOneRandomTask()
    {
        // The saved value is the last offer + 1; a save from before cleaning was offered holds 1 or 2 and
        // simply goes on with the next activity.
        int k = ((Store.GetInt(SaveKeys.LastOpenRandom) % SideActivityCount) + SideActivityCount) % SideActivityCount;
        Store.SetInt(SaveKeys.LastOpenRandom, k + 1);
        RandomtaskButton[k]?.SetActive(true);
        if (HomeScreen.isSound) AudioPlayer.Instance?.PlayClip(S.RandomTaskClips[k]);
        if (k == DeliveryTask && Store.GetInt(SaveKeys.DeliveryTutorial) == 0)
        {
            isDeliveryTutorial = true;
            TransitionIn?.SetActive(false);
            StartSideActivitySpeech?.Invoke(k);
        }
        else if (k == CarParkingTask && Store.GetInt(SaveKeys.CarParkingTutorial) == 0)
        {
            isCarParkingTutorial = true;
            TransitionIn?.SetActive(false);
            StartSideActivitySpeech?.Invoke(k);
        }
        else if (k == CleaningTask && Store.GetInt(SaveKeys.CleaningTutorial) == 0)
        {
            isCleaningTutorial = true;
            TransitionIn?.SetActive(false);
            StartSideActivitySpeech?.Invoke(k);
        }
        return k;
    }

    public void CarParkingButton() =>
        OpenSideActivity(ref isCarParkingTutorial, SaveKeys.CarParkingTutorial, S.CarParkingEvent, SceneRegistry.CarParking);

    public void DeliveryButton() =>
        OpenSideActivity(ref isDeliveryTutorial, SaveKeys.DeliveryTutorial, S.DeliveryEvent, SceneRegistry.HomeDelivery);

    public void CleaningButton() =>
        OpenSideActivity(ref isCleaningTutorial, SaveKeys.CleaningTutorial, S.CleaningEvent, SceneRegistry.Cleaning);

    private void OpenSideActivity(ref bool speechFlag, string tutorialKey, string analyticsEvent, string scene)
    {
        if (Restriction) return;
        Restriction = true;
        speechFlag = false;
        Store.SetInt(tutorialKey, 1);
        Runtime.Analytics.LogEvent(analyticsEvent);
        PlayButton();
        Runtime.Scenes.LoadScene(scene);
    }

    /// <summary>Shows the rate-us popup unless the player rated already or it was shown in this run.</summary>
    public void OpenRateUsPanel()
    {
        if (Store.GetInt(SaveKeys.Rateus) == 1 || HomeScreen.isRateOpenOnce) return;
        Restriction = true;
        Runtime.Analytics.LogEvent(S.RateOpenEvent);
        RatePopUpObject?.Show();
        ScreenNum = S.ScreenRateUs;
        HomeScreen.isRateOpenOnce = true;
    }

    /// <summary>The rate-us popup a moment later (after an upgrade).</summary>
    public void OpenRateUsWithDelay() => StartRoutine(RateUsAfterDelay(), nameof(OpenRateUsWithDelay));

    private IEnumerator RateUsAfterDelay()
    {
        yield return RateUsWait;
        OpenRateUsPanel();
    }

    /// <summary>
    /// The player agreed to rate: once a grown-up passes the gate, remembered for good, and the store page
    /// opens. Until then the popup stays up; the gate closed is no answer.
    /// </summary>
    public void RateButton() => GrownUpGate.Ask(Runtime, _rateNow ??= RateNow);

    private Action? _rateNow;

    private void RateNow()
    {
        Restriction = false;
        PlayButton();
        Store.SetInt(SaveKeys.Rateus, 1);
        Runtime.Analytics.LogEvent(S.RateButtonEvent);
        RatePopUpObject?.Hide();
        ScreenNum = S.ScreenNone;
        Links.OpenStorePage(Runtime);
    }

    public void CloseRatePopUp()
    {
        Restriction = false;
        Runtime.Analytics.LogEvent(S.RateCloseEvent);
        RatePopUpObject?.Hide();
        ScreenNum = S.ScreenNone;
    }
}
