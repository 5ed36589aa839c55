using Korv.Engine;

namespace Korv;

/// <summary>
/// A progress bar that climbs to its new value in small visible steps (0.01 every 0.022 s) instead of
/// jumping, so the player sees progress being made; a lower value is shown at once. The steps are
/// counted down in <see cref="Update"/>, not in a routine, so a bar moving as the player scores costs nothing.
/// </summary>
public sealed class ProgressBarHandler : Component
{
    public const string FillState = "ProgressBarFill";
    public const float FillCrossFade = 0.01f;
    public const float Step = 0.01f;
    public const float StepSeconds = 0.022f;
    // Adding 0.01 thirty times lands a hair below 0.3 in floats; without this slack the bar would take
    // a 31st step past its target before settling back.
    private const float StepSlack = Step * 0.1f;

    // The same tolerance as a routine's wait, so whole frames are not stretched by float rounding.
    private const float WaitSlack = 1e-5f;

    private float _target, _wait;
    /// <summary>The frame the value came in: the first wait counts from the next one, as a routine's does.</summary>
    private long _setFrame;

    /// <summary>Optional: plays the bar's fill animation when the bar starts moving.</summary>
    public Animator? animator;
    public FillImage? ProgressBarFiller;
    public float totalProg;
    public float currentProg;

    /// <summary>The bar is still stepping up to its value.</summary>
    public bool IsFilling { get; private set; }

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
        IsFilling = false;
        if (!Node.ActiveInHierarchy)
        {
            // A hidden bar does not update: show the value directly so it is right when shown.
            if (ProgressBarFiller != null) ProgressBarFiller.FillAmount = Target();
            return;
        }
        animator?.CrossFade(FillState, FillCrossFade);
        if (ProgressBarFiller == null) return;
        _target = Target();
        _setFrame = Runtime.Clock.FrameCount;
        IsFilling = true;
        StepUp(ProgressBarFiller);
    }

    private float Target()
    {
        if (totalProg == 0f) return 0f;
        float t = currentProg / totalProg;
        return float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
    }

    protected override void Update()
    {
        if (!IsFilling || Runtime.Clock.FrameCount == _setFrame) return;
        _wait -= DeltaTime;
        if (_wait > WaitSlack) return;
        if (ProgressBarFiller == null) { IsFilling = false; return; }
        StepUp(ProgressBarFiller);
    }

    /// <summary>One visible step and the wait before the next, or the exact value once there.</summary>
    private void StepUp(FillImage bar)
    {
        if (bar.FillAmount < _target - StepSlack)
        {
            bar.FillAmount += Step;
            _wait = StepSeconds;
            return;
        }
        bar.FillAmount = _target;
        IsFilling = false;
    }
}
