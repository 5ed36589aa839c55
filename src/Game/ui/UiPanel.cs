using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A popup: it pops in (scale and fade, easeOutBack) over a dimmed backdrop that takes every tap meant
/// for what lies beneath, and shrinks away when hidden. <see cref="IsOpen"/> changes at once, so game
/// logic never waits for the animation.
/// </summary>
public sealed class UiPanel : Component
{
    public const float OpenTime = 0.28f;
    public const float CloseTime = 0.18f;

    private Action? _finishHide;

    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        _finishHide = FinishHide;
        IsOpen = Node.ActiveSelf;
    }

    public void Show()
    {
        IsOpen = true;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.SetActive(true);
        Node.LocalScale = new Vector2(0.82f);
        Node.Alpha = 0f;
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, OpenTime, Ease.EaseOutBack);
        Node.Scene.Tweens.FadeTo(Node, 1f, OpenTime * 0.7f, Ease.EaseOutQuad);
    }

    public void Hide()
    {
        if (!IsOpen && !Node.ActiveSelf) return;
        IsOpen = false;
        Node.Scene.Tweens.StopAllOf(Node);
        if (!Node.ActiveInHierarchy)
        {
            FinishHide();
            return;
        }
        Node.Scene.Tweens.ScaleTo(Node, new Vector2(0.9f), CloseTime, Ease.EaseInQuad);
        Node.Scene.Tweens.FadeTo(Node, 0f, CloseTime, Ease.EaseInQuad, onComplete: _finishHide);
    }

    /// <summary>Shows or hides at once, without the animation (scene start).</summary>
    public void SetOpenImmediately(bool open)
    {
        IsOpen = open;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.LocalScale = Vector2.One;
        Node.Alpha = 1f;
        Node.SetActive(open);
    }

    private void FinishHide()
    {
        if (IsOpen) return;
        Node.SetActive(false);
        Node.LocalScale = Vector2.One;
        Node.Alpha = 1f;
    }
}
