using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A popup: it pops in (scale and fade, easeOutBack) over a dimmed backdrop that takes every tap meant
/// for what lies beneath, and shrinks away when hidden. <see cref="IsOpen"/> changes at once, so game
/// logic never waits for the animation. From the moment it starts to close its buttons no longer answer
/// (<see cref="IsClosing"/>), so a second tap during the close runs nothing twice. It animates in real
/// time: a popup that stops the game's clock still pops in and away.
/// </summary>
public sealed class UiPanel : Component
{
    public const float OpenTime = 0.28f;
    public const float CloseTime = 0.18f;

    private Action? _finishHide;

    public bool IsOpen { get; private set; }

    /// <summary>
    /// The keys of the panel's short message, read aloud after its title when it opens (see
    /// <see cref="PanelSpeech"/>); empty when the title says it all.
    /// </summary>
    public string[] SpokenKeys { get; set; } = [];

    /// <summary>Shrinking away: still on screen, but its buttons are inert.</summary>
    public bool IsClosing { get; private set; }

    protected override void Awake()
    {
        _finishHide = FinishHide;
        IsOpen = Node.ActiveSelf;
    }

    public void Show()
    {
        IsOpen = true;
        IsClosing = false;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.SetActive(true);
        Node.LocalScale = new Vector2(0.82f);
        Node.Alpha = 0f;
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, OpenTime, Ease.EaseOutBack).IgnoreTimeScale = true;
        Node.Scene.Tweens.FadeTo(Node, 1f, OpenTime * 0.7f, Ease.EaseOutQuad).IgnoreTimeScale = true;
        PanelSpeech.SayOpened(this);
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
        IsClosing = true;
        Node.Scene.Tweens.ScaleTo(Node, new Vector2(0.9f), CloseTime, Ease.EaseInQuad).IgnoreTimeScale = true;
        Node.Scene.Tweens.FadeTo(Node, 0f, CloseTime, Ease.EaseInQuad, onComplete: _finishHide).IgnoreTimeScale = true;
    }

    /// <summary>Shows or hides at once, without the animation (scene start).</summary>
    public void SetOpenImmediately(bool open)
    {
        IsOpen = open;
        IsClosing = false;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.LocalScale = Vector2.One;
        Node.Alpha = 1f;
        Node.SetActive(open);
    }

    private void FinishHide()
    {
        if (IsOpen) return;
        IsClosing = false;
        Node.SetActive(false);
        Node.LocalScale = Vector2.One;
        Node.Alpha = 1f;
    }
}
