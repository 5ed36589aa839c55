using System.Numerics;
using Korv.Engine;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>
/// A small screen that keeps its pixels from frame to frame, as a window does: boxes, rounded boxes,
/// circles and ellipses are painted as their screen-aligned boxes, a text as a box of its letters, each in
/// its own colour (a see-through one blended over what is there), and every paint (a clear too) stays
/// inside the rectangle clips, as a scissor does. Enough
/// to see whether drawing only what changed leaves the same picture as drawing everything.
/// </summary>
internal sealed class PixelCanvas : ICanvas
{
    private readonly Color[] _px;
    private readonly Stack<Vector4> _clips = new();
    private Matrix3x2 _m = Matrix3x2.Identity;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Pixels painted, all calls together (a layer painted twice counts twice).</summary>
    public long Painted { get; private set; }

    public Color At(int x, int y) => _px[y * Width + x];

    /// <summary>Where two screens differ: the first differing pixel, or null.</summary>
    public (int X, int Y)? FirstDifference(PixelCanvas other)
    {
        for (int i = 0; i < _px.Length; i++)
            if (_px[i] != other._px[i]) return (i % Width, i / Width);
        return null;
    }

    /// <summary>A see-through colour over what is there, as the window blends it; a clear screen's
    /// colour as it stands.</summary>
    private static Color Over(Color c, Color under)
    {
        if (under.A == 0) return c;
        int a = c.A, keep = 255 - a;
        return new Color((byte)((c.R * a + under.R * keep) / 255), (byte)((c.G * a + under.G * keep) / 255),
            (byte)((c.B * a + under.B * keep) / 255), (byte)Math.Min(255, a + under.A * keep / 255));
    }

    private void Paint(float x0, float y0, float x1, float y1, Color c)
    {
        Vector2 a = Vector2.Transform(new Vector2(x0, y0), _m), b = Vector2.Transform(new Vector2(x1, y1), _m);
        Vector2 e = Vector2.Transform(new Vector2(x0, y1), _m), f = Vector2.Transform(new Vector2(x1, y0), _m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(e.X, f.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(e.X, f.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(e.Y, f.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(e.Y, f.Y));
        PaintScreen(minX, minY, maxX, maxY, c);
    }

    private void PaintScreen(float minX, float minY, float maxX, float maxY, Color c)
    {
        if (_clips.Count > 0)
        {
            Vector4 k = _clips.Peek();
            minX = MathF.Max(minX, k.X); minY = MathF.Max(minY, k.Y);
            maxX = MathF.Min(maxX, k.X + k.Z); maxY = MathF.Min(maxY, k.Y + k.W);
        }
        // A pixel is painted when its centre lies inside, as a rasteriser decides.
        int x0 = Math.Max(0, (int)MathF.Ceiling(minX - 0.5f)), x1 = Math.Min(Width, (int)MathF.Ceiling(maxX - 0.5f));
        int y0 = Math.Max(0, (int)MathF.Ceiling(minY - 0.5f)), y1 = Math.Min(Height, (int)MathF.Ceiling(maxY - 0.5f));
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            ref Color p = ref _px[y * Width + x];
            p = c.A == 255 ? c : Over(c, p);
            Painted++;
        }
    }

    public void Clear(Color color) => PaintScreen(0, 0, Width, Height, color);
    public void SetTransform(in Matrix3x2 localToScreen) => _m = localToScreen;
    public void FillRect(float x, float y, float w, float h, Color color) => Paint(x, y, x + w, y + h, color);
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Paint(x, y, x + w, y + h, color);
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) { }
    public void FillCircle(float cx, float cy, float radius, Color color) => Paint(cx - radius, cy - radius, cx + radius, cy + radius, color);
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) { }
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Paint(cx - rx, cy - ry, cx + rx, cy + ry, color);
    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color) { }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) { }

    /// <summary>Letters about two thirds of the size wide, the line box the size tall: as a real font paints.</summary>
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center)
    {
        float w = text.Length * size * 0.65f;
        float left = align switch { TextAlign.Left => x, TextAlign.Right => x - w, _ => x - w / 2f };
        Paint(left, y - size / 2f, left + w, y + size / 2f, color);
    }

    public void PushClip(float x, float y, float w, float h)
    {
        var r = new Vector4(x, y, MathF.Max(0, w), MathF.Max(0, h));
        _clips.Push(_clips.Count > 0 ? DamageMap.Intersect(_clips.Peek(), r) : r);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }
}
