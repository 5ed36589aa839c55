using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The step hints, shown by the shared pointing hand: while the tutorial is pending (no popcorn game
/// completed yet) the hand points at each step's item soon after the step opens; a returning player sees
/// it only after a while without an action, counted from the last item taken.
/// </summary>
public sealed partial class PopCornManager
{
    /// <summary>Where the hand points for each step: the step's item, or the first of its choices.</summary>
    public readonly Node?[] TutorialByProcess = new Node?[StepCount];

    /// <summary>No popcorn game was completed before: every step shows its hint.</summary>
    public bool isTutorialNeeded => Shared?.IsTutorialNeeded ?? false;

    /// <summary>A returning player's countdown runs from the start of the game.</summary>
    private void StartHints()
    {
        if (Shared == null) return;
        if (isTutorialNeeded) Shared.Hand.Disarm();
        else Shared.RestartHint(PopcornSettings.IdleHintDelay);
    }

    /// <summary>A step opened: while the tutorial is pending its hint comes shortly.</summary>
    private void HintForNewStep()
    {
        if (isTutorialNeeded) Shared?.RestartHint(PopcornSettings.TutorialHintDelay);
    }

    /// <summary>An item was taken: the hand goes, and a returning player's countdown starts over.</summary>
    public void ItemPicked()
    {
        if (Shared == null) return;
        if (isTutorialNeeded)
        {
            Shared.Hand.Disarm();
            Shared.Hand.Hide();
        }
        else Shared.RestartHint(PopcornSettings.IdleHintDelay);
    }

    /// <summary>Shows the hand on a step's item now, or takes it away.</summary>
    public void TutorialToggle(int step, bool on)
    {
        if (Shared == null) return;
        if (!on) Shared.Hand.Hide();
        else if (step == ProcessNumber) Shared.PointNow();
    }

    /// <summary>Whether the hand is pointing at a step's item now.</summary>
    public bool IsHintShowing(int step) => Shared != null && Shared.Hand.IsShowing && step == ProcessNumber;

    /// <summary>The hand's target: the current step's item while it shows, nothing between steps.</summary>
    public bool HandTarget(out Vector2 at)
    {
        at = default;
        if (isGameCompleted || ProcessNumber < 0 || ProcessNumber >= StepCount) return false;
        if (SideObject[ProcessNumber] is not { } item || !item.ActiveInHierarchy) return false;
        if (TutorialByProcess[ProcessNumber] is not { } point) return false;
        at = point.Position;
        return true;
    }
}
