using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>The swipe hint that runs while the van waits at the end of a road.</summary>
public sealed partial class PlayerMovement
{
    public const string FirstLeftHint = "LeftTutorial", FirstUpHint = "TopTutorial", IdleHint = "IdleTutorial";
    public const string FirstTutorRoutine = "waitForFirstTutor", TutorialWaitRoutine = "waitForTutorialEnable",
        StarTutorialRoutine = "starTutorial";

    private readonly WaitForSeconds _firstStart = new(HomeDeliverySettings.FirstHintStart);
    private readonly WaitForSeconds _firstLeft = new(HomeDeliverySettings.FirstHintLeft);
    private readonly WaitForSeconds _firstUp = new(HomeDeliverySettings.FirstHintUp);
    private readonly WaitForSeconds _hintDelay = new(HomeDeliverySettings.HintDelay);
    private readonly WaitForSeconds _hintBefore = new(HomeDeliverySettings.HintBefore);
    private readonly WaitForSeconds _hintAfter = new(HomeDeliverySettings.HintAfter);

    /// <summary>The house the van is on its way to (blinked while the hint runs, so the eye finds it).</summary>
    public Node? CurrentDestination => DeliveryManager.Instance?.CurrentDestination;

    /// <summary>Every stop at a road's end: the very first one ever shows left-then-up, later ones the open ways.</summary>
    public void TutorialEnable()
    {
        isTutorialEnable = true;
        for (int i = 0; i < TutorialCollider.Length; i++) TutorialCollider[i]?.SetActive(true);
        if (Store.GetInt(SaveKeys.FirstTimeOpening, 1) == 1)
        {
            Store.SetInt(SaveKeys.FirstTimeOpening, 0);
            StartRoutine(waitForFirstTutor(), FirstTutorRoutine);
        }
        else StartRoutine(waitForTutorialEnable(), TutorialWaitRoutine);
    }

    /// <summary>The player pressed: the hint gives way at once.</summary>
    public void stopTutor()
    {
        isTutorialEnable = false;
        TutorialAnimation?.Play(IdleHint);
        for (int i = 0; i < TutorialCollider.Length; i++) TutorialCollider[i]?.SetActive(false);
        StopRoutine(FirstTutorRoutine);
        StopRoutine(TutorialWaitRoutine);
        StopRoutine(StarTutorialRoutine);
        TutorialName.Clear();
        index = 0;
    }

    public IEnumerator waitForFirstTutor()
    {
        while (true)
        {
            yield return _firstStart;
            TutorialAnimation?.Play(FirstLeftHint);
            yield return _firstLeft;
            TutorialAnimation?.Play(FirstUpHint);
            yield return _firstUp;
        }
    }

    public IEnumerator waitForTutorialEnable()
    {
        yield return _hintDelay;
        StartRoutine(starTutorial(), StarTutorialRoutine);
    }

    public IEnumerator starTutorial()
    {
        while (true)
        {
            yield return _hintBefore;
            Node? destination = CurrentDestination;
            if (destination != null)
            {
                // Off and on again replays the house's pop, a wink toward where the parcel goes.
                destination.SetActive(false);
                destination.SetActive(true);
            }
            if (index < TutorialName.Count) TutorialAnimation?.Play(TutorialName[index]);
            index++;
            yield return _hintAfter;
            if (index >= TutorialName.Count) index = 0;
        }
    }
}
