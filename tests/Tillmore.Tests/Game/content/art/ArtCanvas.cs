/*
 * Stands in for the screen in drawing tests by turning canvas calls into a list that can be
 * queried. Shapes given by edges go to Box, shapes given by points go through Points and then Box,
 * and Text records itself; these apply the transform last set and append a Drawn to Commands.
 * Tests then read the list, or ask Bounds and CountWhere with a filter on kind, colour or size.
 * Clear() must come between two drawings on one canvas if they are to be judged apart.
 */
using System.Numerics;
using Korv.Engine;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>One drawing command as the canvas saw it: what, in which colour, and where it lands on screen.</summary>
internal readonly record struct Drawn(string Kind, Color Color, Vector2 Min, Vector2 Max, string? Text = null, float TextSize = 0)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    /// <summary>
    /// Measured after the transform, so a scaled drawing reports its scaled width and height.
    /// </summary>
    public Vector2 Extent => Max - Min;
}

/// <summary>
/// A canvas that writes down every command with its colour and its bounds after the current transform.
/// With <see cref="Record"/> off it only counts, so it allocates nothing and can sit under an allocation check.
/// </summary>
internal sealed class ArtCanvas : ICanvas
{
    /// <summary>
    /// Replaced whole by SetTransform, not multiplied onto the last one, and left as it is by
    /// Clear().
    /// </summary>
    private Matrix3x2 _m = Matrix3x2.Identity;

    public readonly List<Drawn> Commands = new();
    public bool Record = true;
    /// <summary>
    /// Grows with Record off too, and for a point list that is empty, so it can exceed
    /// Commands.Count.
    /// </summary>
    public int Count;
    /// <summary>
    /// Set by infinities as well as NaN, and stays set until Clear().
    /// </summary>
    public bool SawNaN;
    public int Width => 1920;
    public int Height => 1080;

    public void Clear() { Commands.Clear(); Count = 0; SawNaN = false; }

    public void Clear(Color color) { }
    public void SetTransform(in Matrix3x2 localToScreen) => _m = localToScreen;

    public void FillRect(float x, float y, float w, float h, Color color) => Box("rect", x, y, x + w, y + h, color);
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Box("rrect", x, y, x + w, y + h, color);
    /// <summary>
    /// A stroke lies half outside its outline: x = 10, w = 20 and thickness 4 span 8 to 32.
    /// </summary>
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        Box("stroke-rrect", x - thickness / 2, y - thickness / 2, x + w + thickness / 2, y + h + thickness / 2, color);
    public void FillCircle(float cx, float cy, float radius, Color color) => Box("circle", cx - radius, cy - radius, cx + radius, cy + radius, color);
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color)
    {
        float r = radius + thickness / 2;
        Box("ring", cx - r, cy - r, cx + r, cy + r, color);
    }
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Box("ellipse", cx - rx, cy - ry, cx + rx, cy + ry, color);
    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color)
    {
        // The bounds of the ring piece itself: its rim sampled finely, both radii.
        Span<Vector2> rim = stackalloc Vector2[74];
        for (int i = 0; i < 37; i++)
        {
            float a = (a0 + (a1 - a0) * i / 36f) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            rim[i] = new Vector2(cx, cy) + d * outerRadius;
            rim[37 + i] = new Vector2(cx, cy) + d * innerRadius;
        }
        Points("sector", rim, 0, color);
    }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> p = stackalloc Vector2[] { a, b, c };
        Points("triangle", p, 0, color);
    }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Points("polygon", points, 0, color);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Span<Vector2> p = stackalloc Vector2[] { a, b };
        Points("line", p, thickness / 2, color);
    }
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) => Points("polyline", points, thickness / 2, color);

    /// <summary>
    /// Only the anchor point is recorded, as both Min and Max; the width of the glyphs and the
    /// alignment do not enter the bounds.
    /// </summary>
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center)
    {
        Count++;
        Check(x); Check(y); Check(size);
        if (!Record) return;
        Vector2 p = Vector2.Transform(new Vector2(x, y), _m);
        // The size as it shows on screen: the transform's scale applies to glyphs too.
        float scale = MathF.Sqrt(MathF.Abs(_m.M11 * _m.M22 - _m.M12 * _m.M21));
        Commands.Add(new Drawn("text", color, p, p, text, size * scale));
    }

    /// <summary>
    /// Clips are not applied, so bounds include what a clip would hide.
    /// </summary>
    public void PushClip(float x, float y, float w, float h) { }
    public void PopClip() { }

    private void Box(string kind, float x0, float y0, float x1, float y1, Color color)
    {
        Count++;
        Check(x0); Check(y0); Check(x1); Check(y1);
        if (!Record) return;
        // All four corners are needed because a rotation can make a different corner the outermost
        // one: a 2 by 2 square turned by 45 degrees is about 2.83 wide.
        Vector2 a = Vector2.Transform(new Vector2(x0, y0), _m), b = Vector2.Transform(new Vector2(x1, y1), _m);
        Vector2 c = Vector2.Transform(new Vector2(x0, y1), _m), d = Vector2.Transform(new Vector2(x1, y0), _m);
        Commands.Add(new Drawn(kind, color, Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))));
    }

    /// <summary>
    /// Boxes the points in local space first and lets Box transform that box, so under a rotation
    /// the result can be larger than the shape itself.
    /// </summary>
    private void Points(string kind, ReadOnlySpan<Vector2> points, float pad, Color color)
    {
        Count++;
        foreach (Vector2 q in points) { Check(q.X); Check(q.Y); }
        // With Record off this leaves before Box, so the command is counted once. An empty list
        // has to stop here as well, or the start values of min and max would be recorded as
        // bounds.
        if (!Record || points.Length == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Vector2 q in points)
        {
            min = Vector2.Min(min, q - new Vector2(pad));
            max = Vector2.Max(max, q + new Vector2(pad));
        }
        Box(kind, min.X, min.Y, max.X, max.Y, color);
        Count--; // Box counted it again.
    }

    private void Check(float v)
    {
        if (float.IsNaN(v) || float.IsInfinity(v)) SawNaN = true;
    }

    /// <summary>The union of every command's bounds (texts included).</summary>
    public (Vector2 Min, Vector2 Max) Bounds(Func<Drawn, bool>? which = null)
    {
        // If nothing matches, these start values come back unchanged, with min above max.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Drawn d in Commands)
        {
            if (which != null && !which(d)) continue;
            min = Vector2.Min(min, d.Min);
            max = Vector2.Max(max, d.Max);
        }
        return (min, max);
    }

    public int CountWhere(Func<Drawn, bool> which)
    {
        int n = 0;
        foreach (Drawn d in Commands) if (which(d)) n++;
        return n;
    }
}
