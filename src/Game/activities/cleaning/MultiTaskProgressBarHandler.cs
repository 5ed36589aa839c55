/*
 * Turns a current and total pair into the bar's fill fraction, storing the pair at once but
 * normally applying it from a named routine one frame later.
 */
using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>The cleaning bar: shows current out of total, set one frame after it is asked.</summary>
public sealed class MultiTaskProgressBarHandler : Component
{
    public const string UpdateRoutine = "UpdateProgressBar";

    public Animator? animator;
    public FillImage? ProgressBarFiller;
    public float totalProg;
    public float currentProg;

    protected override void Awake()
    {
        // References assigned before Awake are kept; only null ones are looked up.
        animator ??= Node.GetComponent<Animator>();
        ProgressBarFiller ??= Node.GetComponentInChildren<FillImage>();
    }

    public void UpdateProgressBarValue(float CurrentProgress, float TotalProgress)
    {
        currentProg = CurrentProgress;
        totalProg = TotalProgress;
        // Cancelling the pending routine lets the newest pair replace one still waiting for its
        // frame.
        StopRoutine(UpdateRoutine);
        if (!Node.ActiveInHierarchy)
        {
            SetFill();
            return;
        }
        StartRoutine(UpdateProgressBar(), UpdateRoutine);
    }

    private IEnumerator UpdateProgressBar()
    {
        yield return null;
        SetFill();
    }

    private void SetFill()
    {
        // A zero total empties the bar instead of dividing by zero; 15 of 60 gives 0.25.
        if (ProgressBarFiller != null) ProgressBarFiller.FillAmount = totalProg == 0f ? 0f : currentProg / totalProg;
    }
}
