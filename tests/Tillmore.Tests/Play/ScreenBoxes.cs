using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Play;

/// <summary>A rectangle of the window, in window pixels (y down), with the name of what it belongs to.</summary>
public readonly record struct ScreenBox(string Name, float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;
    public float Height => Bottom - Top;

    /// <summary>They share more than a sliver: more than <paramref name="slack"/> pixels both ways.</summary>
    public bool Overlaps(ScreenBox o, float slack) =>
        MathF.Min(Right, o.Right) - MathF.Max(Left, o.Left) > slack && MathF.Min(Bottom, o.Bottom) - MathF.Max(Top, o.Top) > slack;

    public bool Inside(ScreenBox o, float slack) =>
        Left >= o.Left - slack && Top >= o.Top - slack && Right <= o.Right + slack && Bottom <= o.Bottom + slack;

    /// <summary>The same height, stretched across the whole width of <paramref name="view"/> (something that walks across it).</summary>
    public ScreenBox AcrossOf(ScreenBox view) => this with { Left = view.Left, Right = view.Right };

    public override string ToString() => $"{Name} [{Left:0},{Top:0} .. {Right:0},{Bottom:0}]";
}

/// <summary>
/// Where things show on the window, worked out from the real scene through the same transforms the
/// hit-testing uses (the camera for the floor, the UI canvas's scale for the interface).
/// </summary>
public static class ScreenBoxes
{
    /// <summary>Average letter advance as a share of the text size (the rounded font runs wide).</summary>
    private const float LetterWidth = WrappedLines.LetterWidth;

    public static ScreenBox View(Runtime rt)
    {
        Viewport v = rt.Viewport;
        return new ScreenBox("view", v.X, v.Y, v.X + v.Width, v.Y + v.Height);
    }

    /// <summary>A rectangle of a node's own space, from min to max corner.</summary>
    public static ScreenBox OfLocal(Runtime rt, Node n, string name, Vector2 min, Vector2 max)
    {
        Matrix3x2 m = rt.HitTester.LocalToScreen(n);
        Span<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (Vector2 c in corners)
        {
            Vector2 p = Vector2.Transform(c, m);
            l = MathF.Min(l, p.X); r = MathF.Max(r, p.X);
            t = MathF.Min(t, p.Y); b = MathF.Max(b, p.Y);
        }
        return new ScreenBox(name, l, t, r, b);
    }

    public static ScreenBox Of(Runtime rt, Collider c)
    {
        string name = NameOf(c.Node);
        switch (c)
        {
            case BoxCollider box:
                return OfLocal(rt, c.Node, name, box.Offset - box.Size / 2f, box.Offset + box.Size / 2f);
            case CircleCollider circle:
                return OfLocal(rt, c.Node, name, circle.Offset - new Vector2(circle.Radius), circle.Offset + new Vector2(circle.Radius));
            case PolygonCollider poly:
                Vector2 min = new(float.MaxValue), max = new(float.MinValue);
                foreach (Vector2 p in poly.Points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                return OfLocal(rt, c.Node, name, poly.Offset + min, poly.Offset + max);
            default:
                throw new NotSupportedException(c.GetType().Name);
        }
    }

    /// <summary>The letters of a label: as wide as its text runs, as high as its size.</summary>
    public static ScreenBox OfText(Runtime rt, TextRenderer text)
    {
        float w = text.Text.Length * text.Size * LetterWidth, h = text.Size;
        float left = text.Align switch { TextAlign.Left => 0f, TextAlign.Right => -w, _ => -w / 2f };
        return OfLocal(rt, text.Node, NameOf(text.Node), new Vector2(left, -h / 2f), new Vector2(left + w, h / 2f));
    }

    /// <summary>A customer's body (feet at the origin) or the trolley it pushes.</summary>
    public static ScreenBox OfFigure(Runtime rt, Drawable d) => d switch
    {
        TrolleyLook => OfLocal(rt, d.Node, "trolley of " + NameOf(d.Node), new Vector2(-90, 0), new Vector2(90, 200)),
        _ => OfLocal(rt, d.Node, "customer " + NameOf(d.Node), new Vector2(-75, 0), new Vector2(75, 250)),
    };

    /// <summary>
    /// Every visible tappable collider under <paramref name="root"/>, but for backdrops that take the taps
    /// around a panel (anything as wide as the canvas).
    /// </summary>
    public static List<ScreenBox> Controls(Runtime rt, Node root, Func<Node, bool>? skip = null)
    {
        var list = new List<ScreenBox>();
        ScreenBox view = View(rt);
        Walk(root, n =>
        {
            if (skip != null && skip(n)) return false;
            foreach (Component c in n.Components)
            {
                if (c is not Collider col || !col.Tappable || !col.Enabled) continue;
                ScreenBox box = Of(rt, col);
                if (box.Width >= view.Width * 0.9f) continue;
                list.Add(box);
                break;
            }
            return true;
        });
        return list;
    }

    /// <summary>Customers standing in the market (bodies and trolleys) under <paramref name="root"/>.</summary>
    public static List<ScreenBox> Figures(Runtime rt, Node root)
    {
        var list = new List<ScreenBox>();
        Walk(root, n =>
        {
            foreach (Component c in n.Components)
            {
                if (c is CustomerFigure f) list.Add(OfFigure(rt, f));
                if (c is TrolleyLook { Visible: true } t) list.Add(OfFigure(rt, t));
            }
            return true;
        });
        return list;
    }

    /// <summary>The visible label of that name under root.</summary>
    public static ScreenBox Label(Runtime rt, Node root, string name)
    {
        TextRenderer? found = null;
        Walk(root, n =>
        {
            if (found == null && n.Name == name && n.GetComponent<TextRenderer>() is { } t) found = t;
            return found == null;
        });
        if (found == null) throw new InvalidOperationException("no visible label " + name);
        return OfText(rt, found);
    }

    /// <summary>Pairs that overlap, one line each.</summary>
    public static List<string> Overlapping(IReadOnlyList<ScreenBox> a, IReadOnlyList<ScreenBox> b, float slack)
    {
        var clashes = new List<string>();
        for (int i = 0; i < a.Count; i++)
            for (int j = 0; j < b.Count; j++)
            {
                if (ReferenceEquals(a, b) && j <= i) continue;
                if (a[i].Overlaps(b[j], slack)) clashes.Add(a[i] + " overlaps " + b[j]);
            }
        return clashes;
    }

    public static List<string> Outside(IReadOnlyList<ScreenBox> boxes, ScreenBox view)
    {
        var outside = new List<string>();
        foreach (ScreenBox b in boxes)
            if (!b.Inside(view, 1f)) outside.Add(b + " leaves " + view);
        return outside;
    }

    /// <summary>Visits every active node from root down while <paramref name="visit"/> says to go on into it.</summary>
    public static void Walk(Node root, Func<Node, bool> visit)
    {
        // Faded right out, it is not on screen.
        if (!root.ActiveSelf || root.IsDestroyed || root.Alpha <= 0.01f) return;
        if (!visit(root)) return;
        foreach (Node child in root.Children) Walk(child, visit);
    }

    private static string NameOf(Node n) => n.Parent is { } p && p.Parent != null ? p.Name + "/" + n.Name : n.Name;
}
