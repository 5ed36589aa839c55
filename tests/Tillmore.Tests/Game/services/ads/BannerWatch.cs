using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// Looks at every frame of a run, from the moment it is made: whenever the banner is up, each tappable
/// object that reaches into the banner's strip (both measured in window pixels, as the player's finger
/// meets them) is written down once, with its scene. Works on any rig's runtime; made before the first scene.
/// </summary>
public sealed class BannerWatch
{
    private readonly Runtime _rt;
    private readonly List<Collider> _colliders = new();

    public BannerWatch(Runtime rt)
    {
        _rt = rt;
        // Made last in each scene, so it looks after everything else of the frame, as the next tap will meet it.
        rt.Scenes.SceneLoaded += _ => rt.Scenes.Active.CreateNode("BannerOverlapWatch").AddComponent<FrameLook>().Look = Look;
    }

    /// <summary>"scene: object" for every tappable object seen under the shown strip.</summary>
    public SortedSet<string> Seen { get; } = new();
    /// <summary>Frames the banner was up in, per scene.</summary>
    public Dictionary<string, int> ShownFrames { get; } = new();

    public static bool BannerShown => AdsController.Instance?.bannerView is { IsVisible: true };

    private void Look()
    {
        if (!BannerShown) return;
        string scene = _rt.Scenes.ActiveName;
        ShownFrames[scene] = ShownFrames.GetValueOrDefault(scene) + 1;
        foreach (string name in TappablesOver(StripRect())) Seen.Add(scene + ": " + name);
    }

    /// <summary>The shown strip's tappable rectangle in window pixels.</summary>
    public Rect StripRect() => ScreenRect(AdsController.Instance!.bannerView!.StripNode.GetRequired<BoxCollider>());

    /// <summary>
    /// Every other visible tappable object that reaches into the rectangle, by node name, except one drawn
    /// above the strip (a full-screen ad): where they meet, the taps are its own.
    /// </summary>
    public List<string> TappablesOver(Rect area)
    {
        _colliders.Clear();
        _rt.HitTester.CollectTappable(_colliders);
        var over = new List<string>();
        foreach (Collider c in _colliders)
        {
            if (IsPartOfStrip(c.Node)) continue;
            Rect r = ScreenRect(c);
            if (!r.Overlaps(area)) continue;
            if (_rt.HitTester.TopAt(r.Intersect(area).Centre) == c) continue;
            over.Add(c.Node.Name);
        }
        return over;
    }

    private static bool IsPartOfStrip(Node n)
    {
        for (Node? p = n; p != null; p = p.Parent)
            if (p.Name == HouseBannerStrip.NodeName) return true;
        return false;
    }

    /// <summary>The window-pixel bounds of a collider's shape.</summary>
    public Rect ScreenRect(Collider c)
    {
        Matrix3x2 m = _rt.HitTester.LocalToScreen(c.Node);
        Rect r = Rect.Empty;
        switch (c)
        {
            case BoxCollider b:
                r = Corners(r, b.Offset, b.Size * 0.5f, m);
                break;
            case CircleCollider k:
                r = Corners(r, k.Offset, new Vector2(k.Radius), m);
                break;
            case PolygonCollider p:
                foreach (Vector2 v in p.Points) r = r.With(Vector2.Transform(v + p.Offset, m));
                break;
        }
        return r;
    }

    private static Rect Corners(Rect r, Vector2 centre, Vector2 half, Matrix3x2 m) =>
        r.With(Vector2.Transform(centre + new Vector2(-half.X, -half.Y), m))
         .With(Vector2.Transform(centre + new Vector2(half.X, -half.Y), m))
         .With(Vector2.Transform(centre + new Vector2(half.X, half.Y), m))
         .With(Vector2.Transform(centre + new Vector2(-half.X, half.Y), m));

    /// <summary>An axis-aligned rectangle in window pixels.</summary>
    public readonly record struct Rect(float Left, float Top, float Right, float Bottom)
    {
        public static readonly Rect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public Rect With(Vector2 p) => new(MathF.Min(Left, p.X), MathF.Min(Top, p.Y), MathF.Max(Right, p.X), MathF.Max(Bottom, p.Y));

        /// <summary>Sharing more than an edge: rectangles that only touch leave every tap to one of them.</summary>
        public bool Overlaps(Rect o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

        public Rect Intersect(Rect o) => new(MathF.Max(Left, o.Left), MathF.Max(Top, o.Top), MathF.Min(Right, o.Right), MathF.Min(Bottom, o.Bottom));

        public Vector2 Centre => new((Left + Right) * 0.5f, (Top + Bottom) * 0.5f);

        public override string ToString() => $"({Left:0},{Top:0})-({Right:0},{Bottom:0})";
    }

    private sealed class FrameLook : Component
    {
        public Action? Look;
        protected internal override void LateUpdate() => Look?.Invoke();
    }
}
