using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A progress bar that climbs to its new value in small visible steps (0.01 every 0.022 s) instead of
/// jumping, so the player sees progress being made; a lower value is shown at once.
/// </summary>
public sealed class ProgressBarHandler : Component
{
    public const string FillRoutine = "ProgressBarFill";
    public const string FillState = "ProgressBarFill";
    public const float FillCrossFade = 0.01f;
    public const float Step = 0.01f;
    public const float StepSeconds = 0.022f;
    // Adding 0.01 thirty times lands a hair below 0.3 in floats; without this slack the bar would take
    // a 31st step past its target before settling back.
    private const float StepSlack = Step * 0.1f;

    private readonly WaitForSeconds _stepWait = new(StepSeconds);

    /// <summary>Optional: plays the bar's fill animation when the bar starts moving.</summary>
    public Animator? animator;
    public FillImage? ProgressBarFiller;
    public float totalProg;
    public float currentProg;

    protected override void Awake()
    {
        animator ??= Node.GetComponent<Animator>();
        ProgressBarFiller ??= Node.GetComponentInChildren<FillImage>();
    }

    /// <summary>
    /// Shows CurrentProgress out of TotalProgress: a running fill is stopped and the bar steps up to the
    /// new share (or drops to it at once when lower). A total of 0 shows an empty bar.
    /// </summary>
    public void UpdateProgressBarValue(float CurrentProgress, float TotalProgress)
    {
        currentProg = CurrentProgress;
        totalProg = TotalProgress;
        StopRoutine(FillRoutine);
        if (!Node.ActiveInHierarchy)
        {
            // A hidden bar cannot run its routine: show the value directly so it is right when shown.
            if (ProgressBarFiller != null) ProgressBarFiller.FillAmount = Target();
            return;
        }
        StartRoutine(Fill(), FillRoutine);
    }

    private float Target()
    {
        if (totalProg == 0f) return 0f;
        float t = currentProg / totalProg;
        return float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
    }

    private IEnumerator Fill()
    {
        animator?.CrossFade(FillState, FillCrossFade);
        FillImage? bar = ProgressBarFiller;
        if (bar == null) yield break;
        float target = Target();
        while (bar.FillAmount < target - StepSlack)
        {
            bar.FillAmount += Step;
            yield return _stepWait;
        }
        bar.FillAmount = target;
    }
}
