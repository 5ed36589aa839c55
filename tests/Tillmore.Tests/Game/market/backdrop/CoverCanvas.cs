using System.Numerics;
using Korv.Engine;

namespace Tillmore.Tests.Game.Market.Backdrop;

/// <summary>
/// A canvas that paints like a screen would, one sample at each pixel's centre, but keeps only what is
/// fully opaque: which pixels something solid covers and the colour that ended up on top. Rectangles,
/// rounded rectangles (as rectangles), circles, ellipses, triangles, convex polygons and straight lines
/// are painted; strokes, sectors, curves and text are left out, so a gap they would fill still shows.
/// It allocates nothing while painting.
/// </summary>
internal sealed class CoverCanvas : ICanvas
{
    /// <summary>
    /// Both arrays are row by row, indexed y * Width + x, and are written together; a colour here
    /// means something only where _covered is true.
    /// </summary>
    private readonly Color[] _top;
    private readonly bool[] _covered;
    /// <summary>
    /// _m takes local points to pixels to find the area to scan, and _inv takes pixel centres back
    /// for the hit test, so the two must change together.
    /// </summary>
    private Matrix3x2 _m = Matrix3x2.Identity, _inv = Matrix3x2.Identity;

    public CoverCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _top = new Color[width * height];
        _covered = new bool[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Translucent paint (glass shine, shadows) is ignored; this ignores one colour as well
    /// (the scene's background, so that only the scene's own content counts).</summary>
    public Color? Ignore { get; set; }

    public bool Covered(int x, int y) => _covered[y * Width + x];
    public Color Top(int x, int y) => _top[y * Width + x];

    public bool CoveredAt(Vector2 screen) => Inside(screen, out int i) && _covered[i];
    public Color TopAt(Vector2 screen) => Inside(screen, out int i) ? _top[i] : default;

    /// <summary>
    /// The index is computed even for a point outside, so callers must test the result before using
    /// it. On a 384-wide canvas (10.7, 2.2) falls in pixel (10, 2), index 2 * 384 + 10 = 778.
    /// </summary>
    private bool Inside(Vector2 s, out int i)
    {
        int x = (int)s.X, y = (int)s.Y;
        i = y * Width + x;
        return x >= 0 && y >= 0 && x < Width && y < Height;
    }

    /// <summary>
    /// Empties the pixels only; the transform and Ignore stay as they were.
    /// </summary>
    public void Reset()
    {
        Array.Clear(_covered);
        Array.Clear(_top);
    }

    /// <summary>
    /// A clear leaves coverage untouched, so a background fill made this way never counts as paint.
    /// </summary>
    public void Clear(Color color) { }

    public void SetTransform(in Matrix3x2 localToScreen)
    {
        _m = localToScreen;
        Matrix3x2.Invert(localToScreen, out _inv);
    }

    private enum Kind { Rect, Ellipse, Triangle }

    /// <summary>
    /// Scans the pixels around the transformed shape and marks those whose centre falls inside it.
    /// Calls must come in drawing order, since a later shape replaces the colour of an earlier one.
    /// </summary>
    private void Paint(Kind kind, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Skipped paint leaves the pixel as it was: a half-transparent shape over a solid one
        // keeps the solid colour on top. With Ignore null, the second test is never true.
        if (color.A < 255 || color == Ignore) return;
        // a, b: the local box (rect, ellipse) or two corners of a triangle (c the third).
        Vector2 p0, p1, p2, p3;
        // A triangle repeats its third corner to fill four slots. A box needs all four corners,
        // because under rotation any of them can be the outermost.
        if (kind == Kind.Triangle) { p0 = a; p1 = b; p2 = c; p3 = c; }
        else { p0 = a; p1 = b; p2 = new Vector2(a.X, b.Y); p3 = new Vector2(b.X, a.Y); }
        Vector2 s0 = Vector2.Transform(p0, _m), s1 = Vector2.Transform(p1, _m), s2 = Vector2.Transform(p2, _m), s3 = Vector2.Transform(p3, _m);
        // Clamping keeps the indexes inside the arrays and makes an off-screen shape an empty
        // loop: one spanning x -20 to -5 gives x0 = 0 and x1 = -5.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(MathF.Min(s0.X, s1.X), MathF.Min(s2.X, s3.X))));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(MathF.Max(s0.X, s1.X), MathF.Max(s2.X, s3.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(MathF.Min(s0.Y, s1.Y), MathF.Min(s2.Y, s3.Y))));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(MathF.Max(s0.Y, s1.Y), MathF.Max(s2.Y, s3.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Testing in local space lets a rotated or skewed box still be checked against
                // plain axis-aligned limits.
                Vector2 l = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), _inv);
                bool hit = kind switch
                {
                    Kind.Rect => l.X >= MathF.Min(a.X, b.X) && l.X <= MathF.Max(a.X, b.X) && l.Y >= MathF.Min(a.Y, b.Y) && l.Y <= MathF.Max(a.Y, b.Y),
                    Kind.Ellipse => InEllipse(l, a, b),
                    _ => InTriangle(l, a, b, c),
                };
                if (!hit) continue;
                _covered[y * Width + x] = true;
                _top[y * Width + x] = color;
            }
    }

    /// <summary>
    /// Scales the offset from the centre by the radii and compares with a unit circle. For the box
    /// (0, 0) to (4, 2), the point (3, 1.5) gives 0.25 + 0.25 and is inside, while the corner (4,
    /// 2) gives 2 and is outside.
    /// </summary>
    private static bool InEllipse(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 c = (a + b) * 0.5f, r = (b - a) * 0.5f;
        if (r.X <= 0 || r.Y <= 0) return false;
        float dx = (p.X - c.X) / r.X, dy = (p.Y - c.Y) / r.Y;
        return dx * dx + dy * dy <= 1f;
    }

    /// <summary>
    /// A point is inside when it is on the same side of all three edges. Either winding works, so a
    /// transform or caller that flips the corners' order does no harm, and a point on an edge
    /// counts as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>
    /// Twice the signed area of triangle a, b, p; its sign tells the side of the line. With a (0,
    /// 0), b (2, 0) and p (1, 1) it is 2, and with p (1, -1) it is -2.
    /// </summary>
    private static float Cross(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    public void FillRect(float x, float y, float w, float h, Color color) => Paint(Kind.Rect, new(x, y), new(x + w, y + h), default, color);
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => FillRect(x, y, w, h, color);
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) { }
    public void FillCircle(float cx, float cy, float radius, Color color) => FillEllipse(cx, cy, radius, radius, color);
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) { }
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Paint(Kind.Ellipse, new(cx - rx, cy - ry), new(cx + rx, cy + ry), default, color);
    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color) { }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Paint(Kind.Triangle, a, b, c, color);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Fans out from the first point, so five points give three triangles and fewer than three
        // paint nothing. The fan fills the right area only for a convex outline.
        for (int i = 1; i + 1 < points.Length; i++) Paint(Kind.Triangle, points[0], points[i], points[i + 1], color);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Vector2 d = b - a;
        float len = d.Length();
        // A line this short has no usable direction, and the division by its length below would
        // blow up.
        if (len < 1e-5f) return;
        // The normal scaled to half the thickness: for d (4, 0) and thickness 2 it is (0, 1).
        Vector2 n = new Vector2(-d.Y, d.X) * (thickness * 0.5f / len);
        Paint(Kind.Triangle, a + n, b + n, b - n, color);
        Paint(Kind.Triangle, a + n, b - n, a - n, color);
    }

    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) { }
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) { }
    public void PushClip(float x, float y, float w, float h) { }
    public void PopClip() { }
}

/// <summary>Records the window-pixel box that everything painted since the last reset reaches.</summary>
internal sealed class ExtentCanvas : ICanvas
{
    private Matrix3x2 _m = Matrix3x2.Identity;

    public int Width => BackdropRig.WindowWidth;
    public int Height => BackdropRig.WindowHeight;
    /// <summary>
    /// Valid only while Any is true. Reset must run before the first paint, since these start at
    /// zero and would pull the box towards the origin.
    /// </summary>
    public float MinX, MinY, MaxX, MaxY;
    public bool Any;

    public void Reset()
    {
        Any = false;
        // Reversed extremes let the first point set both ends.
        MinX = MinY = float.MaxValue;
        MaxX = MaxY = float.MinValue;
    }

    private void Box(float x0, float y0, float x1, float y1)
    {
        Point(x0, y0); Point(x1, y1); Point(x0, y1); Point(x1, y0);
    }

    private void Point(float x, float y)
    {
        Vector2 s = Vector2.Transform(new Vector2(x, y), _m);
        Any = true;
        MinX = MathF.Min(MinX, s.X); MaxX = MathF.Max(MaxX, s.X);
        MinY = MathF.Min(MinY, s.Y); MaxY = MathF.Max(MaxY, s.Y);
    }

    public void Clear(Color color) { }
    public void SetTransform(in Matrix3x2 localToScreen) => _m = localToScreen;
    public void FillRect(float x, float y, float w, float h, Color color) => Box(x, y, x + w, y + h);
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Box(x, y, x + w, y + h);
    /// <summary>
    /// Grows by the whole thickness on each side, while Line grows by half.
    /// </summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float t, Color color) => Box(x - t, y - t, x + w + t, y + h + t);
    public void FillCircle(float cx, float cy, float r, Color color) => Box(cx - r, cy - r, cx + r, cy + r);
    public void StrokeCircle(float cx, float cy, float r, float t, Color color) => Box(cx - r - t, cy - r - t, cx + r + t, cy + r + t);
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Box(cx - rx, cy - ry, cx + rx, cy + ry);
    /// <summary>
    /// Takes the full outer circle whatever the angles, so the result can be larger than the sector
    /// itself.
    /// </summary>
    public void FillSector(float cx, float cy, float r0, float r1, float a0, float a1, Color color) => Box(cx - r1, cy - r1, cx + r1, cy + r1);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { Point(a.X, a.Y); Point(b.X, b.Y); Point(c.X, c.Y); }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        foreach (Vector2 p in points) Point(p.X, p.Y);
    }

    public void Line(Vector2 a, Vector2 b, float t, Color color)
    {
        float h = t * 0.5f;
        Box(MathF.Min(a.X, b.X) - h, MathF.Min(a.Y, b.Y) - h, MathF.Max(a.X, b.X) + h, MathF.Max(a.Y, b.Y) + h);
    }

    public void Polyline(ReadOnlySpan<Vector2> points, float t, Color color)
    {
        // Boxes around the points are enough, because each straight segment lies between its two
        // ends.
        foreach (Vector2 p in points) Box(p.X - t * 0.5f, p.Y - t * 0.5f, p.X + t * 0.5f, p.Y + t * 0.5f);
    }

    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) { }
    public void PushClip(float x, float y, float w, float h) { }
    public void PopClip() { }
}
