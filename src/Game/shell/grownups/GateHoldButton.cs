using Korv.Engine;

namespace Korv;

/// <summary>
/// The gate's last step: a button held down until its bar is full. It sleeps (grey, taking no press) until
/// the answer is in. Letting go early, or sliding off the button, stops the bar, which drains back so it
/// can be held again. It counts the player's own time,
/// so a game whose clock stands still (an advertisement, a paused scene) still lets a grown-up through.
/// </summary>
public sealed class GateHoldButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerDragHandler
{
    private GrownUpGatePanel? _gate;
    private GrownUpGateSettings _settings = GrownUpGateSettings.Default;
    private ButtonLook? _look;

    internal GateHoldBar? Bar { get; set; }

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The finger is down on the button now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Awake for a press: the answer is in.</summary>
    public bool IsArmed { get; private set; }

    internal void Configure(GrownUpGatePanel gate, GrownUpGateSettings settings)
    {
        _gate = gate;
        _settings = settings;
    }

    protected override void Awake() => _look = Node.GetComponent<ButtonLook>();

    protected override void OnDisable() => ResetHold();

    protected override void Start() => ResetHold();

    /// <summary>Wakes the button (green) or puts it to sleep (grey); the bar starts empty either way.</summary>
    internal void Arm(bool armed)
    {
        IsArmed = armed;
        ResetHold();
    }

    private void ResetHold()
    {
        LetGo();
        Progress = 0f;
        if (Bar != null) Bar.Fraction = 0f;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsArmed || _gate is not { IsOpen: true }) return;
        IsHeld = true;
        if (_look != null) _look.State = ButtonState.Pressed;
    }

    public void OnPointerUp(PointerEvent e) => LetGo();

    /// <summary>A finger that slides off the button has let go of it.</summary>
    public void OnPointerDrag(PointerEvent e)
    {
        if (IsHeld && Runtime.HitTester.TopAt(e.ScreenPosition)?.Node != Node) LetGo();
    }

    protected override void Update()
    {
        float dt = Runtime.Clock.UnscaledDeltaTime;
        if (IsHeld)
        {
            Progress = MathF.Min(1f, Progress + dt / MathF.Max(0.05f, _settings.HoldSeconds));
            if (Bar != null) Bar.Fraction = Progress;
            if (Progress >= 1f)
            {
                LetGo();
                _gate?.HoldDone();
            }
            return;
        }
        if (Progress <= 0f) return;
        Progress = MathF.Max(0f, Progress - dt / MathF.Max(0.05f, _settings.DrainSeconds));
        if (Bar != null) Bar.Fraction = Progress;
    }

    private void LetGo()
    {
        IsHeld = false;
        if (_look != null) _look.State = IsArmed ? ButtonState.Normal : ButtonState.Disabled;
    }
}
