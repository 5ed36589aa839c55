using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The box a drawing fills, in its own units, y up: what a game needs to space pictures by their width.</summary>
public readonly record struct ArtExtent(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;
    public float Height => Top - Bottom;

    public ArtExtent Scaled(float k) => new(Left * k, Bottom * k, Right * k, Top * k);
}

/// <summary>
/// A canvas that only measures: it keeps the union of every solid shape drawn on it. Faint shapes
/// (shadows, gleams) do not count, so two products stand as close as their bodies allow. Used once per
/// kind when a game lays out a shelf, never per frame.
/// </summary>
internal sealed class ArtBounds : ICanvas
{
    private const float Solid = 0.5f;
    private Vector2 _min = new(float.MaxValue), _max = new(float.MinValue);

    public int Width => 1920;
    public int Height => 1080;

    public ArtExtent Extent => _min.X > _max.X ? default : new ArtExtent(_min.X, _min.Y, _max.X, _max.Y);

    public void Clear(Color color) { }
    // The pictures measured draw in one transform, the identity: local units are the drawing's units.
    public void SetTransform(in Matrix3x2 localToScreen) { }
    public void FillRect(float x, float y, float w, float h, Color c) => Add(x, y, x + w, y + h, c);
    public void FillRoundedRect(float x, float y, float w, float h, float r, Color c) => Add(x, y, x + w, y + h, c);
    public void StrokeRoundedRect(float x, float y, float w, float h, float r, float t, Color c) =>
        Add(x - t * 0.5f, y - t * 0.5f, x + w + t * 0.5f, y + h + t * 0.5f, c);
    public void FillCircle(float cx, float cy, float r, Color c) => Add(cx - r, cy - r, cx + r, cy + r, c);
    public void StrokeCircle(float cx, float cy, float r, float t, Color c) => FillCircle(cx, cy, r + t * 0.5f, c);
    public void FillEllipse(float cx, float cy, float rx, float ry, Color c) => Add(cx - rx, cy - ry, cx + rx, cy + ry, c);

    public void FillSector(float cx, float cy, float r0, float r1, float a0, float a1, Color c)
    {
        // The rim sampled finely enough for a picture's spacing; the centre counts for a full wedge.
        for (int i = 0; i <= 24; i++)
        {
            float a = (a0 + (a1 - a0) * i / 24f) * MathF.PI / 180f;
            float x = cx + MathF.Cos(a) * r1, y = cy + MathF.Sin(a) * r1;
            Add(x, y, x, y, c);
        }
        Add(cx, cy, cx, cy, c);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 cc, Color c)
    {
        Add(a.X, a.Y, a.X, a.Y, c); Add(b.X, b.Y, b.X, b.Y, c); Add(cc.X, cc.Y, cc.X, cc.Y, c);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        foreach (Vector2 q in points) Add(q.X, q.Y, q.X, q.Y, c);
    }

    public void Line(Vector2 a, Vector2 b, float t, Color c)
    {
        float h = t * 0.5f;
        Add(MathF.Min(a.X, b.X) - h, MathF.Min(a.Y, b.Y) - h, MathF.Max(a.X, b.X) + h, MathF.Max(a.Y, b.Y) + h, c);
    }

    public void Polyline(ReadOnlySpan<Vector2> points, float t, Color c)
    {
        for (int i = 1; i < points.Length; i++) Line(points[i - 1], points[i], t, c);
    }

    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) { }
    public void PushClip(float x, float y, float w, float h) { }
    public void PopClip() { }

    private void Add(float x0, float y0, float x1, float y1, Color c)
    {
        if (c.A < Solid * 255f) return;
        _min = Vector2.Min(_min, new Vector2(x0, y0));
        _max = Vector2.Max(_max, new Vector2(x1, y1));
    }
}
