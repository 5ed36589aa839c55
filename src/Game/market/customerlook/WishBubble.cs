using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The bubble over a customer's head showing the department it wants now. It pops in with an overshoot,
/// floats gently while shown, and when the wish changes the old icon shrinks away and the new one pops in,
/// so the player notices the customer changed its mind.
/// </summary>
public sealed class WishBubble : Component
{
    private enum Phase { Hidden, Popping, Shown, Shrinking, Swapping }

    private Phase _phase = Phase.Hidden;
    private float _t;
    private Node _body = null!, _icon = null!;
    private BubbleLook _look = null!;
    private DepartmentIcon _iconLook = null!;
    private float _bobPhase;

    /// <summary>The department the customer wants (already the new one while the swap plays).</summary>
    public int Department { get; private set; } = -1;

    /// <summary>The department whose icon is drawn this frame.</summary>
    public int ShownDepartment => _iconLook.Department;

    /// <summary>Shown or on its way in; false once <see cref="Hide"/> is called.</summary>
    public bool IsShown => _phase != Phase.Hidden;

    /// <summary>True while the icon is swapping to a new department.</summary>
    public bool IsSwapping => _phase is Phase.Shrinking or Phase.Swapping;

    /// <summary>The bubble's body, scaled by the pop.</summary>
    public Node Body => _body;

    protected override void Awake()
    {
        _body = Node.AddChild("BubbleBody");
        _look = _body.Add(new BubbleLook());
        _icon = _body.AddChild("BubbleIcon");
        _iconLook = _icon.Add(new DepartmentIcon { Size = CustomerLookSettings.BubbleIconSize, OnTile = true, Department = 0 });
        _bobPhase = FigureFrames.NextPhase(); // bubbles side by side float out of step
        ApplyHidden();
    }

    /// <summary>Shows the wish: pops the bubble in when hidden, swaps the icon when the wish changed.</summary>
    public void Show(int department)
    {
        department = Math.Clamp(department, 0, DepartmentArt.Count - 1);
        if (_phase == Phase.Hidden)
        {
            Department = department;
            SetIcon(department);
            _phase = Phase.Popping;
            _t = 0;
            _look.Visible = _iconLook.Visible = true;
            _body.LocalScale = Vector2.Zero;
            _icon.LocalScale = Vector2.One;
            return;
        }
        if (department == Department) return;
        Department = department;
        // A swap already past its shrink just restarts the pop with the newest wish.
        if (_phase == Phase.Swapping) { SetIcon(department); _t = 0; return; }
        if (_phase != Phase.Shrinking) { _phase = Phase.Shrinking; _t = 0; }
    }

    /// <summary>Hides the bubble at once (a customer walking out has no wish left to show).</summary>
    public void Hide()
    {
        _phase = Phase.Hidden;
        ApplyHidden();
    }

    protected override void Update()
    {
        if (_phase == Phase.Hidden) return;
        _t += DeltaTime;
        switch (_phase)
        {
            case Phase.Popping:
                _body.LocalScale = new Vector2(Easing.Apply(Ease.EaseOutBack, _t / CustomerLookSettings.BubblePopTime));
                if (_t >= CustomerLookSettings.BubblePopTime) { _phase = Phase.Shown; _body.LocalScale = Vector2.One; }
                break;
            case Phase.Shrinking:
                _icon.LocalScale = new Vector2(1f - Easing.Apply(Ease.EaseInQuad, _t / CustomerLookSettings.IconShrinkTime));
                if (_t >= CustomerLookSettings.IconShrinkTime)
                {
                    SetIcon(Department);
                    _phase = Phase.Swapping;
                    _t = 0;
                    _icon.LocalScale = Vector2.Zero;
                }
                break;
            case Phase.Swapping:
                _icon.LocalScale = new Vector2(Easing.Apply(Ease.EaseOutBack, _t / CustomerLookSettings.IconPopTime));
                if (_t >= CustomerLookSettings.IconPopTime) { _phase = Phase.Shown; _icon.LocalScale = Vector2.One; }
                break;
        }
        // The float moves on the standing figures' frames, not every screen frame: a few pixels up and down
        // look as smooth at their rate, and each step draws the bubble's place again.
        const float rate = FigureFrames.StandingFramesPerSecond;
        float t = FigureFrames.TimeOf(FigureFrames.FrameOf((float)Time.Time, _bobPhase, rate), _bobPhase, rate);
        float bob = MathF.Sin((t * CustomerLookSettings.BubbleBobSpeed + _bobPhase) * MathF.Tau);
        _body.LocalPosition = new Vector2(0, bob * CustomerLookSettings.BubbleBobHeight);
    }

    private void SetIcon(int department)
    {
        _iconLook.Department = department;
        _look.Rim = DepartmentArt.Color(department);
    }

    private void ApplyHidden()
    {
        _look.Visible = _iconLook.Visible = false;
        _body.LocalScale = Vector2.Zero;
    }
}
