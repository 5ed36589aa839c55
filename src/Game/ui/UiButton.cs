using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Makes a node a button: it sinks as the finger goes down (the look's bottom edge shrinks and the node
/// scales to 0.95), springs back with an overshoot as it comes up, and calls its action when released
/// over itself. The action plays its own sound, as each operation decides which. A button on a panel that
/// is closing does nothing: one tap, one action. Its bounce runs in real time, like the panels.
/// </summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressScale = 0.95f;
    private const float PressTime = 0.06f;
    private const float ReleaseTime = 0.22f;

    private ButtonLook? _look;
    private Vector2 _restScale = Vector2.One;
    private bool _interactable = true;

    public Action? OnClick { get; set; }

    /// <summary>A disabled button looks greyed and ignores taps (it still takes them, so nothing below reacts).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (_look != null) _look.State = value ? ButtonState.Normal : ButtonState.Disabled;
        }
    }

    protected override void Awake()
    {
        _look = Node.GetComponent<ButtonLook>();
        _restScale = Node.LocalScale;
    }

    protected override void OnDisable()
    {
        // A button hidden mid-press comes back at rest.
        Node.Scene.Tweens.StopAllOf(Node);
        Node.LocalScale = _restScale;
        if (_look != null) _look.State = _interactable ? ButtonState.Normal : ButtonState.Disabled;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!_interactable) return;
        if (_look != null) _look.State = ButtonState.Pressed;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.Scene.Tweens.ScaleTo(Node, _restScale * PressScale, PressTime, Ease.EaseOutQuad).IgnoreTimeScale = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_look != null) _look.State = _interactable ? ButtonState.Normal : ButtonState.Disabled;
        if (Node.IsDestroyed) return;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.Scene.Tweens.ScaleTo(Node, _restScale, ReleaseTime, Ease.EaseOutBack).IgnoreTimeScale = true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (_interactable && !OnClosingPanel()) OnClick?.Invoke();
    }

    // Looked up at the tap, not kept: a button may be moved onto another panel after it is made.
    private bool OnClosingPanel()
    {
        for (Node? n = Node; n != null; n = n.Parent)
            if (n.GetComponent<UiPanel>() is { IsClosing: true }) return true;
        return false;
    }
}
