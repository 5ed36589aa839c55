using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A dark veil over the market floor with a clear window around one cupboard and the customer waiting in
/// front of it, so a child sees at once where to tap. The veil is four plain bands drawn around the
/// window; it takes no taps, so the cupboard in the window is pressed as usual.
/// </summary>
public sealed class TutorialVeil : Component
{
    /// <summary>Far enough that the bands cover the view wherever the window sits.</summary>
    private const float Reach = 80f;
    private const string FadeTween = "VeilFade";

    private readonly ShapeRenderer[] _bands = new ShapeRenderer[4];
    private ShapeRenderer _rim = null!;

    /// <summary>The cupboard the window is open over (−1 before it is first shown).</summary>
    public int Department { get; private set; } = -1;

    public static TutorialVeil Build(Scene scene, string name)
    {
        Node root = scene.CreateNode(name);
        root.SortingLayer = IntroTutorialSettings.VeilLayer;
        var veil = root.AddComponent<TutorialVeil>();
        for (int i = 0; i < veil._bands.Length; i++)
            veil._bands[i] = root.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Fill = IntroTutorialSettings.VeilColor });
        // A soft edge on the window, so it reads as a lit opening rather than a cut-out.
        veil._rim = root.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Fill = Color.Transparent, Outline = IntroTutorialSettings.VeilColor.WithAlpha(0.35f),
            OutlineWidth = 0.18f, Radius = 0.35f,
        });
        root.SetActive(false);
        return veil;
    }

    /// <summary>Opens the window around a cupboard whose feet stand at <paramref name="feet"/>, and fades in.</summary>
    public void ShowAround(int department, Vector2 feet)
    {
        Department = department;
        Vector2 size = IntroTutorialSettings.VeilWindowSize;
        Vector2 centre = feet + IntroTutorialSettings.VeilWindowOffset;
        Node.Position = centre;
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        // Above, below, left and right of the window; the side bands span only the window's height.
        Place(_bands[0], new Vector2(0, hh + Reach * 0.5f), new Vector2(Reach * 2f + size.X, Reach));
        Place(_bands[1], new Vector2(0, -hh - Reach * 0.5f), new Vector2(Reach * 2f + size.X, Reach));
        Place(_bands[2], new Vector2(-hw - Reach * 0.5f, 0), new Vector2(Reach, size.Y));
        Place(_bands[3], new Vector2(hw + Reach * 0.5f, 0), new Vector2(Reach, size.Y));
        _rim.Offset = Vector2.Zero;
        _rim.Size = size;
        Node.SetActive(true);
        Node.Alpha = 0f;
        Node.Scene.Tweens.Stop(FadeTween);
        Node.Scene.Tweens.FadeTo(Node, 1f, IntroTutorialSettings.VeilFadeTime, Ease.EaseOutQuad, FadeTween);
    }

    public void Hide()
    {
        Node.Scene.Tweens.Stop(FadeTween);
        Node.SetActive(false);
    }

    /// <summary>Whether a world point lies in the clear window (for checks).</summary>
    public bool InWindow(Vector2 world)
    {
        Vector2 d = world - Node.Position;
        Vector2 half = IntroTutorialSettings.VeilWindowSize * 0.5f;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    private static void Place(ShapeRenderer band, Vector2 offset, Vector2 size)
    {
        band.Offset = offset;
        band.Size = size;
    }
}
