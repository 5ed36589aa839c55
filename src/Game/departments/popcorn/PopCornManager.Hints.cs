using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The step hints: while the tutorial is pending (no popcorn game completed yet) each step's hint shows
/// soon after the step opens; a returning player sees one only after a while without an action.
/// </summary>
public sealed partial class PopCornManager
{
    public const string TutorialRoutine = "TutorialByProcess";
    public const string IdleRoutine = "TutorialRequirementChecker";
    /// <summary>The animator flag of the hints that are animations rather than objects to show.</summary>
    public const string HintFlag = "tutorial";

    /// <summary>The hint of each of steps 0 to 5 (step 6 has none).</summary>
    public readonly Node?[] TutorialByProcess = new Node?[StepCount - 1];

    private readonly WaitForSeconds _tutorialWait = new(PopcornSettings.TutorialHintDelay);
    private readonly WaitForSeconds _idleWait = new(PopcornSettings.IdleHintDelay);

    /// <summary>No popcorn game was completed before: every step shows its hint.</summary>
    public bool isTutorialNeeded { get; private set; }

    private void AwakeHints()
    {
        isTutorialNeeded = !Store.HasKey(PopcornSettings.TutorialKey);
        if (!isTutorialNeeded) StartRoutine(TutorialRequirementChecker(), IdleRoutine);
    }

    /// <summary>An item was taken: the hints start over.</summary>
    public void ItemPicked()
    {
        if (!isTutorialNeeded)
        {
            StopRoutine(IdleRoutine);
            StartRoutine(TutorialRequirementChecker(), IdleRoutine);
        }
        StopRoutine(TutorialRoutine);
        TutorialToggle(ProcessNumber, false);
    }

    /// <summary>Shows or hides a step's hint: an object for steps 0, 1, 3 and 4, an animation flag for 2 and 5.</summary>
    public void TutorialToggle(int step, bool on)
    {
        if (step < 0 || step >= TutorialByProcess.Length || TutorialByProcess[step] is not { } hint) return;
        if (step == 2 || step == 5) hint.GetComponent<Animator>()?.SetBool(HintFlag, on);
        else hint.SetActive(on);
    }

    /// <summary>Whether step's hint is showing now.</summary>
    public bool IsHintShowing(int step)
    {
        if (step < 0 || step >= TutorialByProcess.Length || TutorialByProcess[step] is not { } hint) return false;
        if (step == 2 || step == 5) return hint.ActiveInHierarchy && (hint.GetComponent<Animator>()?.GetBool(HintFlag) ?? false);
        return hint.ActiveInHierarchy;
    }

    private IEnumerator TutorialHint()
    {
        yield return _tutorialWait;
        TutorialToggle(ProcessNumber, true);
    }

    private IEnumerator TutorialRequirementChecker()
    {
        yield return _idleWait;
        TutorialToggle(ProcessNumber, true);
    }
}
