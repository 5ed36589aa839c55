using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A full-screen curtain in the wall colour that fades in when shown (before a scene loads) or fades out
/// when a scene opens, so a scene change never cuts in one frame.
/// </summary>
public sealed class TransitionCurtain : Component
{
    public const float FadeTime = 0.35f;
    /// <summary>True: fades from clear to covered when shown; false: from covered to clear, then hides.</summary>
    public bool FadesIn = true;

    public static Node Build(Scene scene, string name, bool fadesIn, bool startShown)
    {
        Node n = scene.CreateUiNode(name);
        n.SortingLayer = 250;
        n.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Size = new Vector2(1920f * 1.2f, 1080f * 1.2f), Fill = Palette.Wall });
        // Covering before a load it also takes the taps, so nothing starts on a scene that is going away.
        if (fadesIn) n.Add(new BoxCollider { Size = new Vector2(1920f * 1.2f, 1080f * 1.2f) });
        n.Add(new TransitionCurtain { FadesIn = fadesIn });
        n.SetActive(startShown);
        return n;
    }

    protected override void OnEnable()
    {
        Node.Alpha = FadesIn ? 0f : 1f;
        Node.Scene.Tweens.FadeTo(Node, FadesIn ? 1f : 0f, FadeTime, FadesIn ? Ease.EaseInQuad : Ease.EaseOutQuad,
            onComplete: FadesIn ? null : (Action)Hide);
    }

    private void Hide() => Node.SetActive(false);
}
