using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// A canvas that draws nothing: it folds every command a drawable gives into a fingerprint and grows a
/// window-pixel box around everything it would paint. A drawable whose fingerprint is the same as last
/// frame's would paint the same pixels, so the renderer can leave them as they are. Boxes err on the large
/// side (a text's width is guessed from its letters); a box too small would leave old pixels behind.
/// One instance serves the whole frame and allocates nothing.
/// </summary>
internal sealed class DamageProbe : ICanvas
{
    /// <summary>Pixels added around every box: smoothed edges and a picture's filtering reach past the shape.</summary>
    private const float Margin = 3f;
    /// <summary>The widest a letter may be, in text sizes: wider than any glyph of the game's font.</summary>
    private const float LetterWidth = 1f;
    /// <summary>A text line's height, in text sizes, with room above and below the line box.</summary>
    private const float LineHeight = 1.5f;

    private ICanvas _real = null!;
    private Matrix3x2 _m = Matrix3x2.Identity;
    private ulong _hash;
    private float _x0, _y0, _x1, _y1;
    private Vector4 _clip;
    private readonly Vector4[] _clips = new Vector4[16];
    private int _clipDepth;
    private bool _inDirect;

    public int Width => _real.Width;
    public int Height => _real.Height;

    /// <summary>Starts a drawable's probe. The real canvas answers what it keeps (its pictures' state).</summary>
    public void Begin(ICanvas real, ulong seed, in Vector4 clip)
    {
        _real = real;
        _hash = seed;
        _x0 = _y0 = float.MaxValue;
        _x1 = _y1 = float.MinValue;
        _clip = clip;
        _clipDepth = 0;
        _m = Matrix3x2.Identity;
    }

    public ulong Hash => _hash;

    /// <summary>The box painted, in window pixels (x, y, width, height), within the clip; empty: width 0.</summary>
    public Vector4 Bounds
    {
        get
        {
            if (_x1 < _x0) return default;
            var b = new Vector4(_x0 - Margin, _y0 - Margin, _x1 - _x0 + 2 * Margin, _y1 - _y0 + 2 * Margin);
            return _clip.Z >= 0 ? DamageMap.Intersect(_clip, b) : b;
        }
    }

    public void Mix(ulong v) => _hash = (_hash ^ v) * 0x100000001B3UL + 0x9E3779B97F4A7C15UL;
    public void Mix(float f) => Mix(BitConverter.SingleToUInt32Bits(f));
    public void Mix(Color c) => Mix(((ulong)c.R << 24) | ((ulong)c.G << 16) | ((ulong)c.B << 8) | c.A);
    public void Mix(in Matrix3x2 m) { Mix(m.M11); Mix(m.M12); Mix(m.M21); Mix(m.M22); Mix(m.M31); Mix(m.M32); }
    public void Mix(in Vector4 v) { Mix(v.X); Mix(v.Y); Mix(v.Z); Mix(v.W); }

    private void Point(float x, float y)
    {
        Vector2 p = Vector2.Transform(new Vector2(x, y), _m);
        if (p.X < _x0) _x0 = p.X;
        if (p.X > _x1) _x1 = p.X;
        if (p.Y < _y0) _y0 = p.Y;
        if (p.Y > _y1) _y1 = p.Y;
    }

    /// <summary>A local box's four corners (a rotated transform turns the box).</summary>
    private void Box(float x, float y, float w, float h)
    {
        Point(x, y); Point(x + w, y); Point(x, y + h); Point(x + w, y + h);
    }

    public void Clear(Color color)
    {
        Mix(1); Mix(color);
        Point(-1e6f, -1e6f); Point(1e6f, 1e6f);
    }

    public void SetTransform(in Matrix3x2 localToScreen) { _m = localToScreen; Mix(2); Mix(localToScreen); }

    public void FillRect(float x, float y, float w, float h, Color color)
    {
        Mix(3); Mix(x); Mix(y); Mix(w); Mix(h); Mix(color); Box(x, y, w, h);
    }

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        Mix(4); Mix(x); Mix(y); Mix(w); Mix(h); Mix(radius); Mix(color); Box(x, y, w, h);
    }

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        Mix(5); Mix(x); Mix(y); Mix(w); Mix(h); Mix(radius); Mix(thickness); Mix(color);
        Box(x - thickness, y - thickness, w + 2 * thickness, h + 2 * thickness);
    }

    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        Mix(6); Mix(cx); Mix(cy); Mix(radius); Mix(color); Box(cx - radius, cy - radius, 2 * radius, 2 * radius);
    }

    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color)
    {
        Mix(7); Mix(cx); Mix(cy); Mix(radius); Mix(thickness); Mix(color);
        float r = radius + thickness;
        Box(cx - r, cy - r, 2 * r, 2 * r);
    }

    public void FillEllipse(float cx, float cy, float rx, float ry, Color color)
    {
        Mix(8); Mix(cx); Mix(cy); Mix(rx); Mix(ry); Mix(color); Box(cx - rx, cy - ry, 2 * rx, 2 * ry);
    }

    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color)
    {
        Mix(9); Mix(cx); Mix(cy); Mix(innerRadius); Mix(outerRadius); Mix(a0); Mix(a1); Mix(color);
        float r = MathF.Max(MathF.Abs(innerRadius), MathF.Abs(outerRadius));
        Box(cx - r, cy - r, 2 * r, 2 * r);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Mix(10); Mix(a.X); Mix(a.Y); Mix(b.X); Mix(b.Y); Mix(c.X); Mix(c.Y); Mix(color);
        Point(a.X, a.Y); Point(b.X, b.Y); Point(c.X, c.Y);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Mix(11); Mix(color);
        for (int i = 0; i < points.Length; i++) { Mix(points[i].X); Mix(points[i].Y); Point(points[i].X, points[i].Y); }
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Mix(12); Mix(a.X); Mix(a.Y); Mix(b.X); Mix(b.Y); Mix(thickness); Mix(color);
        Thick(a, thickness); Thick(b, thickness);
    }

    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        Mix(13); Mix(thickness); Mix(color);
        for (int i = 0; i < points.Length; i++) { Mix(points[i].X); Mix(points[i].Y); Thick(points[i], thickness); }
    }

    private void Thick(Vector2 p, float thickness) => Box(p.X - thickness, p.Y - thickness, 2 * thickness, 2 * thickness);

    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center)
    {
        Mix(14); Mix(x); Mix(y); Mix(size); Mix(color); Mix((ulong)align); Mix((ulong)text.Length);
        int lines = 1, longest = 0, run = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            Mix(ch);
            if (ch == '\n') { lines++; run = 0; }
            else if (++run > longest) longest = run;
        }
        float w = MathF.Abs(size) * LetterWidth * longest + MathF.Abs(size);
        float left = align switch { TextAlign.Left => x - MathF.Abs(size), TextAlign.Right => x - w, _ => x - w / 2f };
        float h = MathF.Abs(size) * LineHeight * lines;
        Box(left, y - h, w + MathF.Abs(size), 2 * h);
    }

    public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha) =>
        DrawPicture(drawable, info, localToScreen, alpha, Color.White);

    public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha, Color tint)
    {
        _m = localToScreen;
        Mix(15); Mix(localToScreen); Mix(alpha); Mix(tint);
        Mix(info.X); Mix(info.Y); Mix(info.Width); Mix(info.Height);
        // What the canvas shows for a kept picture changes when the picture is made again, not when its
        // version moves on: the old picture stays on screen until the new one is made (a frame later), and
        // counting both would draw a figure's place twice for every pose frame.
        long stamp = _real.PictureStamp(drawable, info, localToScreen);
        Mix((ulong)stamp);
        if (stamp == 0) Mix((ulong)info.Version);
        Box(info.X, info.Y, info.Width, info.Height);
        // Without a picture ready the canvas draws it shape by shape, and strokes and smoothing may reach a
        // little past the picture's box: the box of the shapes counts too.
        if (stamp == 0 && !_inDirect)
        {
            _inDirect = true;
            drawable.Draw(this, localToScreen, alpha);
            _inDirect = false;
        }
        return true;
    }

    public void PushClip(float x, float y, float w, float h)
    {
        Mix(16); Mix(x); Mix(y); Mix(w); Mix(h);
        if (_clipDepth < _clips.Length) _clips[_clipDepth] = _clip;
        _clipDepth++;
        var r = new Vector4(x, y, MathF.Max(0, w), MathF.Max(0, h));
        _clip = _clip.Z >= 0 ? DamageMap.Intersect(_clip, r) : r;
    }

    public void PopClip()
    {
        Mix(17);
        if (_clipDepth == 0) return;
        _clipDepth--;
        if (_clipDepth < _clips.Length) _clip = _clips[_clipDepth];
    }

    public bool PushShapeClip(in ClipShape shape)
    {
        Mix(18); Mix(shape.Center.X); Mix(shape.Center.Y); Mix(shape.HalfSize.X); Mix(shape.HalfSize.Y);
        Mix(shape.Corner); Mix((ulong)shape.Kind); Mix(shape.Outside ? 1UL : 0UL);
        // The renderer alone clips to shapes, and a canvas that keeps pictures can.
        return true;
    }

    public void PopShapeClip() => Mix(19);
}
