using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A canvas seen through a small y-up offset and scale (no rotation), with the picture's opacity. The art
/// kit draws every part in its own comfortable units and lets the pen place it: a figure's head is drawn
/// around (0, 0) and the pen moves it onto the neck, squashes it for a jump or mirrors it to face left.
/// It is a plain struct and points go through stack buffers, so drawing never allocates.
/// </summary>
internal readonly struct Pen
{
    public const int MaxPoints = 96;

    public readonly ICanvas C;
    public readonly float X, Y, Sx, Sy, Alpha;

    public Pen(ICanvas canvas, float alpha) : this(canvas, 0, 0, 1, 1, alpha) { }

    public Pen(ICanvas canvas, float x, float y, float sx, float sy, float alpha)
    {
        C = canvas; X = x; Y = y; Sx = sx; Sy = sy; Alpha = alpha;
    }

    /// <summary>A pen whose origin is at (x, y) of this one, drawing s times larger.</summary>
    public Pen At(float x, float y, float s = 1f) => new(C, X + x * Sx, Y + y * Sy, Sx * s, Sy * s, Alpha);

    /// <summary>A pen at (x, y) stretched differently across and up (squash and stretch).</summary>
    public Pen At(float x, float y, float sx, float sy) => new(C, X + x * Sx, Y + y * Sy, Sx * sx, Sy * sy, Alpha);

    public Pen Mirrored() => new(C, X, Y, -Sx, Sy, Alpha);
    public Pen Faded(float alpha) => new(C, X, Y, Sx, Sy, Alpha * alpha);

    /// <summary>Average size factor, for radii and thicknesses.</summary>
    public float S => (MathF.Abs(Sx) + MathF.Abs(Sy)) * 0.5f;
    public bool IsMirrored => Sx < 0;

    public Vector2 P(float x, float y) => new(X + x * Sx, Y + y * Sy);
    public Vector2 P(Vector2 v) => new(X + v.X * Sx, Y + v.Y * Sy);
    public Color K(Color c) => c.WithAlpha(Alpha);

    // ---- plain shapes ----

    public void Circle(float x, float y, float r, Color c)
    {
        Vector2 p = P(x, y);
        float ax = MathF.Abs(Sx), ay = MathF.Abs(Sy);
        if (MathF.Abs(ax - ay) < 0.001f) C.FillCircle(p.X, p.Y, r * ax, K(c));
        else C.FillEllipse(p.X, p.Y, r * ax, r * ay, K(c));
    }

    public void Ellipse(float x, float y, float rx, float ry, Color c)
    {
        Vector2 p = P(x, y);
        C.FillEllipse(p.X, p.Y, rx * MathF.Abs(Sx), ry * MathF.Abs(Sy), K(c));
    }

    /// <summary>A rounded rectangle given by its centre.</summary>
    public void Box(float cx, float cy, float w, float h, float r, Color c)
    {
        float aw = w * MathF.Abs(Sx), ah = h * MathF.Abs(Sy);
        Vector2 p = P(cx, cy);
        float rr = MathF.Min(r * MathF.Min(MathF.Abs(Sx), MathF.Abs(Sy)), MathF.Min(aw, ah) * 0.5f);
        C.FillRoundedRect(p.X - aw * 0.5f, p.Y - ah * 0.5f, aw, ah, rr, K(c));
    }

    public void Ring(float x, float y, float r, float thickness, Color c)
    {
        Vector2 q = P(x, y);
        C.StrokeCircle(q.X, q.Y, r * S, thickness * S, K(c));
    }

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c) =>
        C.FillTriangle(P(ax, ay), P(bx, by), P(cx, cy), K(c));

    /// <summary>
    /// A straight stroke, drawn as a thin quad rather than the canvas's line: on the desktop a line is a
    /// different kind of primitive from every other shape, and each switch between kinds costs a draw
    /// call of its own, which adds up over the hundreds of whiskers, seams and stripes of a crowd.
    /// </summary>
    public void Line(float ax, float ay, float bx, float by, float thickness, Color c)
    {
        Vector2 a = P(ax, ay), b = P(bx, by), d = b - a;
        float len = d.Length();
        if (len < 1e-4f) return;
        Vector2 n = new Vector2(-d.Y, d.X) * (thickness * S * 0.5f / len);
        Span<Vector2> q = stackalloc Vector2[] { a + n, b + n, b - n, a - n };
        C.FillPolygon(q, K(c));
    }

    /// <summary>A filled convex polygon (or a star-shaped one whose first point sees all the others).</summary>
    public void Poly(ReadOnlySpan<Vector2> pts, Color c)
    {
        int n = Math.Min(pts.Length, MaxPoints);
        Span<Vector2> q = stackalloc Vector2[n];
        for (int i = 0; i < n; i++) q[i] = P(pts[i]);
        C.FillPolygon(q, K(c));
    }

    /// <summary>A thick open curve through the points.</summary>
    public void Curve(ReadOnlySpan<Vector2> pts, float thickness, Color c)
    {
        int n = Math.Min(pts.Length, MaxPoints);
        Span<Vector2> q = stackalloc Vector2[n];
        for (int i = 0; i < n; i++) q[i] = P(pts[i]);
        C.Polyline(q, thickness * S, K(c));
    }

    /// <summary>A thick arc with round ends (angles in degrees, counter-clockwise from +x): smiles, closed eyes.</summary>
    public void Arc(float cx, float cy, float r, float a0, float a1, float thickness, Color c)
    {
        float h = thickness * 0.5f;
        Sector(cx, cy, MathF.Max(0, r - h), r + h, a0, a1, c);
        // Thin strokes need no caps: at their size the flat ends do not show.
        if (thickness < 6f) return;
        float r0 = a0 * MathF.PI / 180f, r1 = a1 * MathF.PI / 180f;
        Circle(cx + MathF.Cos(r0) * r, cy + MathF.Sin(r0) * r, h, c);
        Circle(cx + MathF.Cos(r1) * r, cy + MathF.Sin(r1) * r, h, c);
    }

    /// <summary>A ring sector; mirrored pens mirror the angles so the picture turns as a whole.</summary>
    public void Sector(float cx, float cy, float r0, float r1, float a0, float a1, Color c)
    {
        Vector2 p = P(cx, cy);
        float s = S;
        if (IsMirrored) { float t = 180f - a1; a1 = 180f - a0; a0 = t; }
        C.FillSector(p.X, p.Y, r0 * s, r1 * s, a0, a1, K(c));
    }

    /// <summary>A stadium from a to b with round ends (limbs, handles, stems).</summary>
    public void Capsule(float ax, float ay, float bx, float by, float r, Color c)
    {
        Span<Vector2> q = stackalloc Vector2[14];
        Shapes.CapsulePoints(q, ax, ay, bx, by, r);
        Poly(q, c);
    }

    /// <summary>An ellipse turned by deg degrees (ears, petals, tears).</summary>
    public void TurnedEllipse(float cx, float cy, float rx, float ry, float deg, Color c)
    {
        Span<Vector2> q = stackalloc Vector2[20];
        Shapes.TurnedEllipsePoints(q, cx, cy, rx, ry, deg);
        Poly(q, c);
    }

    // ---- the house style: soft outline, light top band, dark bottom band ----

    /// <summary>Outline thickness in this pen's units.</summary>
    public const float O = 3f;

    public void OCircle(float x, float y, float r, Color fill)
    {
        Circle(x, y, r + O, Palette.OutlineOf(fill));
        Circle(x, y, r, fill);
    }

    /// <summary>A shaded ball: outline, darker bottom band, lighter highlight towards the top left.</summary>
    public void SCircle(float x, float y, float r, Color fill)
    {
        Circle(x, y, r + O, Palette.OutlineOf(fill));
        Circle(x, y, r, fill.Darken(0.12f));
        Circle(x, y + r * 0.09f, r * 0.91f, fill);
        Ellipse(x - r * 0.28f, y + r * 0.5f, r * 0.4f, r * 0.2f, fill.Lighten(0.38f));
    }

    public void OEllipse(float x, float y, float rx, float ry, Color fill)
    {
        Ellipse(x, y, rx + O, ry + O, Palette.OutlineOf(fill));
        Ellipse(x, y, rx, ry, fill);
    }

    public void SEllipse(float x, float y, float rx, float ry, Color fill)
    {
        Ellipse(x, y, rx + O, ry + O, Palette.OutlineOf(fill));
        Ellipse(x, y, rx, ry, fill.Darken(0.12f));
        Ellipse(x, y + ry * 0.1f, rx * 0.94f, ry * 0.9f, fill);
        Ellipse(x - rx * 0.3f, y + ry * 0.52f, rx * 0.38f, ry * 0.18f, fill.Lighten(0.38f));
    }

    public void OBox(float cx, float cy, float w, float h, float r, Color fill)
    {
        Box(cx, cy, w + 2 * O, h + 2 * O, r + O, Palette.OutlineOf(fill));
        Box(cx, cy, w, h, r, fill);
    }

    /// <summary>A shaded card: outline, darker bottom band, lighter top band (left out when something
    /// will cover the top anyway).</summary>
    public void SBox(float cx, float cy, float w, float h, float r, Color fill, bool lit = true)
    {
        Box(cx, cy, w + 2 * O, h + 2 * O, r + O, Palette.OutlineOf(fill));
        Box(cx, cy, w, h, r, fill.Darken(0.12f));
        float band = MathF.Min(h * 0.14f, 10f);
        Box(cx, cy + band * 0.5f, w, h - band, r, fill);
        if (!lit) return;
        float lh = MathF.Min(h * 0.16f, 9f);
        Box(cx - w * 0.06f, cy + h * 0.5f - lh * 0.5f - MathF.Min(r * 0.5f, 6f), w * 0.7f, lh, lh * 0.5f, fill.Lighten(0.3f));
    }

    public void OCapsule(float ax, float ay, float bx, float by, float r, Color fill)
    {
        Capsule(ax, ay, bx, by, r + O, Palette.OutlineOf(fill));
        Capsule(ax, ay, bx, by, r, fill);
    }

    public void OTurnedEllipse(float cx, float cy, float rx, float ry, float deg, Color fill)
    {
        TurnedEllipse(cx, cy, rx + O, ry + O, deg, Palette.OutlineOf(fill));
        TurnedEllipse(cx, cy, rx, ry, deg, fill);
    }

    /// <summary>A convex polygon with a soft outline: a rounded, slightly bigger copy in the outline colour under it.</summary>
    public void OPoly(ReadOnlySpan<Vector2> pts, Color fill)
    {
        int n = Math.Min(pts.Length, MaxPoints / 3);
        Span<Vector2> ring = stackalloc Vector2[n * 3];
        int k = Shapes.Outset(pts[..n], ring, O);
        Poly(ring[..k], Palette.OutlineOf(fill));
        Poly(pts, fill);
    }

    /// <summary>Like <see cref="OPoly"/> for star-shaped outlines drawn as a fan: pts[0] is the centre, the
    /// rest is the rim with its first point repeated at the end.</summary>
    public void OFan(ReadOnlySpan<Vector2> pts, Color fill)
    {
        ReadOnlySpan<Vector2> rim = pts[1..^1];
        int n = Math.Min(rim.Length, MaxPoints / 3 - 1);
        Span<Vector2> fan = stackalloc Vector2[n * 3 + 2];
        int k = Shapes.Outset(rim[..n], fan[1..], O);
        fan[0] = pts[0];
        fan[k + 1] = fan[1];
        Poly(fan[..(k + 2)], Palette.OutlineOf(fill));
        Poly(pts, fill);
    }

    /// <summary>
    /// A union of circles (x, y, radius) with one outline around the whole silhouette and the house
    /// shading: all outlines first, then a darker base, then the lit fill lifted a little.
    /// </summary>
    public void Blob(ReadOnlySpan<Vector3> circles, Color fill, bool shade = true)
    {
        Color edge = Palette.OutlineOf(fill);
        for (int i = 0; i < circles.Length; i++) Circle(circles[i].X, circles[i].Y, circles[i].Z + O, edge);
        if (!shade)
        {
            for (int i = 0; i < circles.Length; i++) Circle(circles[i].X, circles[i].Y, circles[i].Z, fill);
            return;
        }
        Color dark = fill.Darken(0.14f);
        for (int i = 0; i < circles.Length; i++) Circle(circles[i].X, circles[i].Y, circles[i].Z, dark);
        for (int i = 0; i < circles.Length; i++)
            Circle(circles[i].X, circles[i].Y + circles[i].Z * 0.1f, circles[i].Z * 0.9f, fill);
    }

    /// <summary>A small white gleam towards the top left, the mark of a shiny surface.</summary>
    public void Gleam(float x, float y, float rx, float ry) => Ellipse(x, y, rx, ry, Gleams.Soft);

    /// <summary>The soft shadow under anything standing on the floor.</summary>
    public void Shadow(float x, float y, float rx) => Ellipse(x, y, rx, rx * 0.22f, Shadows.Floor);
}

internal static class Gleams
{
    public static readonly Color Soft = Palette.TextLight.WithAlpha(0.7f);
}

internal static class Shadows
{
    public static readonly Color Floor = Palette.TextDark.WithAlpha(0.22f);
}
