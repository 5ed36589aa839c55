using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>
/// Drawing only what changed must leave the picture drawing everything would: a screen that keeps its
/// pixels is drawn in parts frame after frame while the scene changes in one way or another, and after
/// every frame it is compared pixel by pixel with a fresh screen drawn whole. A change the renderer misses
/// leaves an old pixel behind and fails here.
/// </summary>
public sealed class PartialRedrawTests : IDisposable
{
    private const int W = 320, H = 180;
    private readonly EngineRig _rig = new();
    private readonly Random _random;
    private readonly List<Node> _nodes = new();
    private int _made;

    public PartialRedrawTests()
    {
        _random = new Random(7);
        _rig.Rt.WindowWidth = W;
        _rig.Rt.WindowHeight = H;
        for (int i = 0; i < 24; i++) Make(ui: i % 4 == 3);
        // A group seen through a mask, as a panel's list is.
        Node window = _rig.Scene.CreateNode("Window");
        window.AddComponent<Mask>().Size = new Vector2(3f, 2f);
        for (int i = 0; i < 4; i++) Make(ui: false, parent: window);
    }

    public void Dispose() => _rig.Dispose();

    private Node Make(bool ui, Node? parent = null)
    {
        Node n = ui ? _rig.Scene.CreateUiNode("Ui" + _made) : _rig.Scene.CreateNode("Box" + _made, parent);
        _made++;
        n.LocalPosition = ui ? new Vector2(_random.Next(-800, 800), _random.Next(-450, 450)) : new Vector2(_random.Next(-80, 80) / 10f, _random.Next(-45, 45) / 10f);
        if (_made % 5 == 0)
        {
            TextRenderer t = n.AddComponent<TextRenderer>();
            t.Text = "Milk " + _made;
            t.Size = ui ? 60 : 0.4f;
            t.Cached = _made % 2 == 0;
        }
        else
        {
            ShapeRenderer s = n.AddComponent<ShapeRenderer>();
            s.Kind = (ShapeKind)(_made % 4);
            s.Size = ui ? new Vector2(_random.Next(20, 300), _random.Next(20, 300)) : new Vector2(_random.Next(2, 30) / 10f, _random.Next(2, 30) / 10f);
            s.Fill = Colour();
        }
        _nodes.Add(n);
        return n;
    }

    private Color Colour() => new((byte)_random.Next(256), (byte)_random.Next(256), (byte)_random.Next(256), 255);

    private Node Any() => _nodes[_random.Next(_nodes.Count)];

    private void Change(string kind)
    {
        if (kind == "mixed") kind = Kinds[_random.Next(Kinds.Length)];
        Node n = Any();
        switch (kind)
        {
            case "move": n.LocalPosition += n.IsUi ? new Vector2(_random.Next(-40, 40), _random.Next(-40, 40)) : new Vector2(_random.Next(-5, 5) / 10f, _random.Next(-5, 5) / 10f); break;
            case "recolour": if (n.GetComponent<ShapeRenderer>() is { } s) s.Fill = Colour(); break;
            case "hide": n.SetActive(!n.ActiveSelf); break;
            case "destroy": if (_nodes.Count > 8) { _nodes.Remove(n); n.Destroy(); } break;
            case "create": Make(ui: _random.Next(2) == 0); break;
            case "text": if (n.GetComponent<TextRenderer>() is { } t) t.Text = t.Text.Length > 12 ? "Jam" : t.Text + "!"; break;
            case "order": n.SortingOrder = _random.Next(-5, 5); break;
            case "tint": if (n.GetComponent<Drawable>() is { } d) d.Tint = _random.Next(2) == 0 ? Color.White : new Color(255, 0, 0, 0); break;
            case "fade": n.Alpha = _random.Next(2); break;
            case "grow": n.LocalScale = Vector2.One * (0.5f + _random.Next(4) / 2f); break;
        }
    }

    private static readonly string[] Kinds = ["move", "recolour", "hide", "destroy", "create", "text", "order", "tint", "fade", "grow"];

    [Theory]
    [InlineData("move")]
    [InlineData("recolour")]
    [InlineData("hide")]
    [InlineData("destroy")]
    [InlineData("create")]
    [InlineData("text")]
    [InlineData("order")]
    [InlineData("tint")]
    [InlineData("fade")]
    [InlineData("grow")]
    [InlineData("mixed")]
    public void Drawing_what_changed_leaves_the_picture_drawing_everything_would(string kind) => DrawInPartsAndCompare(kind, W, H);

    /// <summary>
    /// The view's background decides what lies under the drawables of a changed part: an opaque one, a
    /// translucent one over the bars' colour, or none under a backdrop that covers the view; and a window
    /// of another shape has bars beside the view that a changed part may reach into.
    /// </summary>
    [Theory]
    [InlineData("opaque", W, H)]
    [InlineData("opaque", W, 240)]
    [InlineData("opaque", 400, H)]
    [InlineData("translucent", W, H)]
    [InlineData("translucent", W, 240)]
    [InlineData("clear under a backdrop", W, H)]
    [InlineData("clear under a backdrop", 400, H)]
    public void Drawing_in_parts_matches_drawing_whole_whatever_the_background_and_bars(string background, int w, int h)
    {
        _rig.Rt.WindowWidth = w;
        _rig.Rt.WindowHeight = h;
        _rig.Rt.Renderer.LetterboxColor = new Color(40, 20, 60);
        switch (background)
        {
            case "translucent": _rig.Scene.Background = new Color(200, 120, 40, 128); break;
            case "clear under a backdrop":
                _rig.Scene.Background = Color.Transparent;
                Node back = _rig.Scene.CreateNode("Backdrop");
                back.SortingOrder = -100;
                ShapeRenderer cover = back.AddComponent<ShapeRenderer>();
                cover.Kind = ShapeKind.Rect;
                cover.Size = new Vector2(40f, 20f);
                cover.Fill = new Color(90, 160, 90);
                break;
            default: _rig.Scene.Background = new Color(120, 180, 230); break;
        }
        DrawInPartsAndCompare("mixed", w, h);
    }

    private void DrawInPartsAndCompare(string kind, int w, int h)
    {
        var kept = new PixelCanvas(w, h);
        _rig.Rt.Renderer.RenderChanged(_rig.Rt, kept, whole: true);
        for (int frame = 0; frame < 60; frame++)
        {
            for (int i = _random.Next(1, 4); i > 0; i--) Change(kind);
            _rig.Frames(1);
            _rig.Rt.Renderer.RenderChanged(_rig.Rt, kept, whole: false);
            var fresh = new PixelCanvas(w, h);
            _rig.Rt.Render(fresh);
            (int X, int Y)? off = kept.FirstDifference(fresh);
            Assert.True(off == null, $"{kind}, frame {frame}: the pixel at {off} is {(off is { } p ? kept.At(p.X, p.Y) : default)} drawn in parts, {(off is { } q ? fresh.At(q.X, q.Y) : default)} drawn whole");
        }
    }

    [Fact]
    public void A_still_scene_draws_nothing_after_its_first_frame_and_a_small_move_draws_little()
    {
        var screen = new PixelCanvas(W, H);
        Assert.True(_rig.Rt.Renderer.RenderChanged(_rig.Rt, screen, whole: false));
        long whole = screen.Painted;
        for (int i = 0; i < 5; i++)
        {
            _rig.Frames(1);
            Assert.False(_rig.Rt.Renderer.RenderChanged(_rig.Rt, screen, whole: false), $"frame {i} of a still scene was drawn");
        }
        Node small = _rig.Scene.CreateNode("Small");
        small.AddComponent<ShapeRenderer>().Size = new Vector2(0.2f, 0.2f);
        _rig.Frames(1);
        long before = screen.Painted;
        Assert.True(_rig.Rt.Renderer.RenderChanged(_rig.Rt, screen, whole: false));
        Assert.True(screen.Painted - before < whole / 10, $"a new small box painted {screen.Painted - before} pixels; the whole frame {whole}");
        // Asked for whole, or with the window resized, everything is drawn again.
        before = screen.Painted;
        Assert.True(_rig.Rt.Renderer.RenderChanged(_rig.Rt, screen, whole: true));
        Assert.True(screen.Painted - before >= W * H);
    }
}
