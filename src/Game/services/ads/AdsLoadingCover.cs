using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The cover that tells the player an advertisement is coming (the controller's
/// <c>AdsLoadingScreen</c>): a dimmed screen that takes every tap, a card with the plain
/// "Advertisement" title and a turning ring of dots. It comes down by itself if no advertisement follows
/// within <see cref="AdsSettings.LoadingCoverTimeout"/>, so the player can never be left stuck behind it.
/// </summary>
public sealed class AdsLoadingCover : Component, IBackKeyCapture
{
    public const string NodeName = "AdsLoadingScreen";

    private Node _dots = null!;
    private PanelLook _panel = null!;
    private TextRenderer _line = null!;
    private float _shownFor;
    private bool _shown;
    private Action? _finishHide;

    public bool IsShown => _shown;

    /// <summary>Under the cover the back key does nothing: the cover comes down by itself.</summary>
    public void OnBackKey() { }

    internal static AdsLoadingCover Create(Scene persistent)
    {
        Node n = persistent.CreateUiNode(NodeName);
        n.SortingLayer = AdsSettings.SortingLayer;
        n.SortingOrder = AdsSettings.LoadingCoverOrder;
        n.Add(new PanelLook { Size = new Vector2(780, 380), RibbonColor = Palette.Blue, Backdrop = true });
        n.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f) });
        var cover = n.AddComponent<AdsLoadingCover>();
        cover.Build(persistent);
        n.SetActive(false);
        return cover;
    }

    private void Build(Scene scene)
    {
        _finishHide = FinishHide;
        _panel = Node.GetRequired<PanelLook>();
        Node line = scene.CreateUiNode("AdsLoadingText", Node);
        line.LocalPosition = new Vector2(0, 40);
        _line = line.Add(new TextRenderer { Size = 48, Color = Palette.TextDark });
        _dots = scene.CreateUiNode("AdsLoadingDots", Node);
        _dots.LocalPosition = new Vector2(0, -80);
        _dots.AddComponent<LoadingDots>();
    }

    public void Show()
    {
        _shownFor = 0;
        if (_shown) return;
        _shown = true;
        _panel.Title = AdTexts.Label;
        _line.Text = AdTexts.LoadingLine;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        Node.Alpha = 0f;
        Node.Scene.Tweens.FadeTo(Node, 1f, 0.2f, Ease.EaseOutQuad).IgnoreTimeScale = true;
    }

    public void Hide()
    {
        if (!_shown) return;
        _shown = false;
        Node.Scene.Tweens.StopAllOf(Node);
        Node.Scene.Tweens.FadeTo(Node, 0f, 0.15f, Ease.EaseInQuad, onComplete: _finishHide).IgnoreTimeScale = true;
    }

    protected override void Update()
    {
        if (!_shown) return;
        float dt = Runtime.Clock.UnscaledDeltaTime;
        _dots.LocalRotation = (_dots.LocalRotation - 240f * dt) % 360f;
        _shownFor += dt;
        if (_shownFor < AdsSettings.LoadingCoverTimeout) return;
        Log.Warn("ads: the loading cover waited " + AdsSettings.LoadingCoverTimeout + " s for an advertisement that never came; taken down");
        Hide();
    }

    private void FinishHide()
    {
        if (_shown) return;
        Node.SetActive(false);
        Node.Alpha = 1f;
    }
}

/// <summary>A ring of eight dots that fade round it: the "something is coming" sign.</summary>
public sealed class LoadingDots : Drawable
{
    public float Radius { get; set; } = 56f;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Same-sized dots, brighter towards the head of the turn.
            float fade = 0.2f + 0.8f * (i / 7f);
            canvas.FillCircle(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 12f, Palette.Blue.WithAlpha(alpha * fade));
        }
    }
}
