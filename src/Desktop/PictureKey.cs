using System.Numerics;
using Korv.Engine;

namespace Korv.Desktop;

/// <summary>
/// A canvas that draws nothing and sums up what it is told to draw, in order, into one number: two
/// drawables that tell it the same thing at the same matrix make the same picture, so they can share
/// one kept picture (a shelf of the same product, a basket of one fruit kind). Told nothing it keeps no
/// record and makes no garbage; a number is only as good as its 64 bits, and a picture's kind, size and
/// grain are part of it too.
/// </summary>
internal sealed class PictureKey : ICanvas
{
    private ulong _h;

    public PictureKey(int width, int height) => (Width, Height) = (width, height);

    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>The number for what the drawable draws at that matrix, begun from its kind and picture.</summary>
    public ulong Of(Drawable d, in PictureInfo info, in Matrix3x2 m)
    {
        _h = 0xcbf29ce484222325UL;
        Mix((ulong)d.GetType().TypeHandle.Value);
        Mix(info.X); Mix(info.Y); Mix(info.Width); Mix(info.Height); Mix(info.Animated ? 1 : 0);
        Mix(m);
        d.Draw(this, m, 1f);
        return _h;
    }

    private void Mix(ulong v)
    {
        _h = (_h ^ v) * 0x9E3779B97F4A7C15UL;
        _h ^= _h >> 29;
    }

    private void Mix(float v) => Mix(BitConverter.SingleToUInt32Bits(v));
    private void Mix(Vector2 v) { Mix(v.X); Mix(v.Y); }
    private void Mix(Color c) => Mix(((ulong)c.R << 24) | ((ulong)c.G << 16) | ((ulong)c.B << 8) | c.A);

    private void Mix(in Matrix3x2 m)
    {
        Mix(m.M11); Mix(m.M12); Mix(m.M21); Mix(m.M22); Mix(m.M31); Mix(m.M32);
    }

    public void Clear(Color color) { Mix(1); Mix(color); }
    public void SetTransform(in Matrix3x2 localToScreen) { Mix(2); Mix(localToScreen); }
    public void FillRect(float x, float y, float w, float h, Color color) { Mix(3); Mix(x); Mix(y); Mix(w); Mix(h); Mix(color); }

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        Mix(4); Mix(x); Mix(y); Mix(w); Mix(h); Mix(radius); Mix(color);
    }

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        Mix(5); Mix(x); Mix(y); Mix(w); Mix(h); Mix(radius); Mix(thickness); Mix(color);
    }

    public void FillCircle(float cx, float cy, float radius, Color color) { Mix(6); Mix(cx); Mix(cy); Mix(radius); Mix(color); }

    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color)
    {
        Mix(7); Mix(cx); Mix(cy); Mix(radius); Mix(thickness); Mix(color);
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) { Mix(8); Mix(cx); Mix(cy); Mix(rx); Mix(ry); Mix(color); }

    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color)
    {
        Mix(9); Mix(cx); Mix(cy); Mix(innerRadius); Mix(outerRadius); Mix(a0); Mix(a1); Mix(color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { Mix(10); Mix(a); Mix(b); Mix(c); Mix(color); }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Mix(11); Mix((ulong)points.Length);
        foreach (Vector2 p in points) Mix(p);
        Mix(color);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color) { Mix(12); Mix(a); Mix(b); Mix(thickness); Mix(color); }

    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        Mix(13); Mix((ulong)points.Length);
        foreach (Vector2 p in points) Mix(p);
        Mix(thickness); Mix(color);
    }

    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center)
    {
        Mix(14); Mix((ulong)text.Length);
        foreach (char ch in text) Mix(ch);
        Mix(x); Mix(y); Mix(size); Mix(color); Mix((ulong)align);
    }

    public void PushClip(float x, float y, float w, float h) { Mix(15); Mix(x); Mix(y); Mix(w); Mix(h); }
    public void PopClip() => Mix(16);

    // Told it may clip to a shape, as the window's canvas is, so the drawable draws what it draws there.
    public bool PushShapeClip(in ClipShape shape)
    {
        Mix(17); Mix((ulong)shape.Kind); Mix(shape.Center); Mix(shape.HalfSize); Mix(shape.Corner); Mix(shape.Outside ? 1 : 0);
        return true;
    }

    public void PopShapeClip() => Mix(18);
}
