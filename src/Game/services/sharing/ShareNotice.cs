/*
 * Shows a short confirmation card in a scene's UI, built in code on first use and found again by
 * node name afterwards. Show gets or creates the card, then Play restarts its one routine, which
 * pops the card in, holds it, fades it out and switches the node off. Create must set the text
 * renderer before Play runs, because Play writes to it.
 */
using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The little card that pops up after a share: a green tick and "Copied! Paste it to a friend". It sits
/// low on the screen over everything but the consent form, takes no taps, and fades away by itself.
/// </summary>
public sealed class ShareNotice : Component
{
    public const string NodeName = "ShareNotice";
    public const string TextKey = "ShareCopied";
    public const string FallbackText = "Copied! Paste it to a friend";
    public const float PopTime = 0.25f;
    public const float HoldTime = 2.4f;
    public const float FadeTime = 0.3f;
    public const int SortingLayer = 240;
    private static readonly Vector2 CardSize = new(940, 130);
    private static readonly Vector2 Place = new(0, -390);

    private TextRenderer _text = null!;
    private readonly WaitForSeconds _hold = new(HoldTime);
    private readonly WaitForSeconds _fade = new(FadeTime);

    public bool IsShowing { get; private set; }
    public string Text => _text.Text;

    /// <summary>Shows the notice in that scene (made on first use, then reused), starting its time again.</summary>
    public static ShareNotice Show(Scene scene)
    {
        // The search covers this scene's UI root alone, so each scene gets its own card.
        ShareNotice notice = scene.UiRoot.Find(NodeName)?.GetComponent<ShareNotice>() ?? Create(scene);
        notice.Play();
        return notice;
    }

    private static ShareNotice Create(Scene scene)
    {
        Node n = scene.CreateUiNode(NodeName);
        n.SortingLayer = SortingLayer;
        n.LocalPosition = Place;
        n.Add(new ShapeRenderer
        {
            Size = CardSize, Radius = CardSize.Y * 0.5f, Fill = Palette.Cream,
            Outline = Palette.OutlineOf(Palette.Green), OutlineWidth = 5,
        });
        Node badge = scene.CreateUiNode("ShareNoticeTick", n);
        // The card's left edge is at -470, so the badge centre lands at -398; its ringed radius of
        // 52 leaves 20 units free.
        badge.LocalPosition = new Vector2(-CardSize.X * 0.5f + 72, 0);
        badge.Add(new TickBadge { Diameter = 96 });
        Node label = scene.CreateUiNode("ShareNoticeText", n);
        label.LocalPosition = new Vector2(50, 0);
        ShareNotice notice = n.AddComponent<ShareNotice>();
        notice._text = label.Add(new TextRenderer { Size = 44, Color = Palette.TextDark });
        n.SetActive(false);
        return notice;
    }

    private void Play()
    {
        // Looked up on each showing, so a reused card follows a change of language.
        _text.Text = ServiceTexts.Get(TextKey, FallbackText);
        // An earlier showing's routine would otherwise hide the card partway through this one, and
        // its tweens would pull against the new ones.
        StopRoutine("Notice");
        Node.Scene.Tweens.StopAllOf(Node);
        Node.SetActive(true);
        IsShowing = true;
        StartRoutine(ShowThenFade(), "Notice");
    }

    private IEnumerator ShowThenFade()
    {
        Node.LocalScale = new Vector2(0.8f);
        Node.Alpha = 0f;
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, PopTime, Ease.EaseOutBack);
        Node.Scene.Tweens.FadeTo(Node, 1f, PopTime * 0.7f, Ease.EaseOutQuad);
        // The hold starts together with the pop, so the card rests at full size for about 2.15
        // seconds and is gone after 2.7.
        yield return _hold;
        Node.Scene.Tweens.FadeTo(Node, 0f, FadeTime, Ease.EaseInQuad);
        yield return _fade;
        IsShowing = false;
        Node.SetActive(false);
    }

    /// <summary>A green disc with a white tick.</summary>
    private sealed class TickBadge : Drawable
    {
        public float Diameter { get; init; } = 96;

        public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
        {
            canvas.SetTransform(localToScreen);
            float r = Diameter * 0.5f;
            // Drawn first and 4 units wider, so the green disc leaves just a ring of it visible.
            canvas.FillCircle(0, 0, r + 4, Palette.OutlineOf(Palette.Green).WithAlpha(alpha));
            canvas.FillCircle(0, 0, r, Palette.Green.WithAlpha(alpha));
            UiArt.DrawIcon(canvas, UiIcon.Check, Diameter * 0.72f, alpha);
        }
    }
}
