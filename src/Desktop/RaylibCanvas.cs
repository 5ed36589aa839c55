using System.Numerics;
using System.Text;
using Korv.Engine;
using Raylib_cs;
using EColor = Korv.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Korv.Desktop;

/// <summary>
/// The engine's canvas on Raylib: each drawable's matrix goes onto rlgl's matrix stack, so shapes and text
/// are drawn in their own local space and batched by Raylib. Text strings are kept as UTF-8 once, so a
/// steady frame allocates nothing.
/// </summary>
internal sealed unsafe class RaylibCanvas : ICanvas, IDisposable
{
    private const int SmallFontSize = 64;
    private const int LargeFontSize = 144;
    /// <summary>Clear pixels around each glyph in a font's texture: text drawn at an eighth of the font's
    /// size reads from the third smaller copy, where these still leave two clear pixels between glyphs.</summary>
    private const int GlyphSpacing = 16;

    private byte[] _utf8 = new byte[256];
    private readonly Stack<Rectangle> _clips = new();
    private Font _small, _large;
    private bool _ownFonts;
    private bool _pushed;
    private float _scale = 1f;
    // The transform turns the drawing over (a y-up canvas onto the y-down screen).
    private bool _mirrored;

    private readonly PictureCache _pictures = new();
    private readonly ShapeClipShader _shapeClip = new();
    private bool _shaped;
    private Log? _log;
    /// <summary>TILLMORE_KEPT_PICTURES=0 draws every drawable shape by shape: the look the kept pictures
    /// must match, for comparing screenshots.</summary>
    private readonly bool _keepPictures = Environment.GetEnvironmentVariable("TILLMORE_KEPT_PICTURES") != "0";

    /// <summary>Pictures rendered into the atlas since start.</summary>
    public long PictureRenders => _pictures.RendersTotal;

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool HasOwnFont => _ownFonts;

    /// <summary>Loads the bundled font (every Latin letter the languages need); falls back to Raylib's own.</summary>
    public void LoadFont(string path, Log log)
    {
        _log = log;
        _pictures.Log = log;
        if (!File.Exists(path))
        {
            log.Warn($"font: {path} is missing; using the built-in font");
            _small = _large = Raylib.GetFontDefault();
            return;
        }
        int[] codepoints = FontCodepoints.All();
        byte[] data = File.ReadAllBytes(path);
        _small = LoadSpacedFont(data, SmallFontSize, codepoints);
        _large = LoadSpacedFont(data, LargeFontSize, codepoints);
        if (_small.GlyphCount == 0 || _large.GlyphCount == 0)
        {
            log.Warn($"font: {path} could not be read; using the built-in font");
            if (_small.GlyphCount > 0) Raylib.UnloadFont(_small);
            if (_large.GlyphCount > 0) Raylib.UnloadFont(_large);
            _small = _large = Raylib.GetFontDefault();
            return;
        }
        _ownFonts = true;
        Raylib.GenTextureMipmaps(ref _small.Texture);
        Raylib.SetTextureFilter(_small.Texture, TextureFilter.Trilinear);
        Raylib.GenTextureMipmaps(ref _large.Texture);
        Raylib.SetTextureFilter(_large.Texture, TextureFilter.Trilinear);
    }

    /// <summary>
    /// A font whose glyphs stand far apart in its texture: small text is drawn from the texture's smaller
    /// copies (mipmaps), where each step halves the space between glyphs, and with the usual narrow spacing
    /// the glyph beside or below bled in as a thin line under the words. The texels are premultiplied
    /// (see <see cref="C"/>). Returns a font without glyphs when the file cannot be read.
    /// </summary>
    private static Font LoadSpacedFont(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return default;
            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphSpacing, 0);
            FontAtlasPixels.Premultiply(ref atlas);
            // The texture holds the glyphs from here on; their own images (a few MB) are no longer read.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            // White glyphs premultiplied: alpha alone is the whole texel, at half the memory.
            bool alphaOnly = AlphaTexture.Available() && FontAtlasPixels.ToAlphaOnly(ref atlas);
            var font = new Font
            {
                BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphSpacing,
                Glyphs = glyphs, Recs = recs, Texture = alphaOnly ? AlphaTexture.Load(atlas) : Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
            return font;
        }
    }

    public void BeginFrame()
    {
        // A y flip reverses triangle winding, so nothing may be culled.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _pushed = false;
        _clips.Clear();
        _shaped = false;
    }

    public void EndFrame()
    {
        if (_pushed) { Rlgl.PopMatrix(); _pushed = false; }
        while (_clips.Count > 0) PopClip();
        PopShapeClip();
        Raylib.EndBlendMode();
    }

    public void Clear(EColor color) => Raylib.ClearBackground(C(color));

    public void SetTransform(in Matrix3x2 m)
    {
        if (_pushed) Rlgl.PopMatrix();
        Rlgl.PushMatrix();
        var m4 = new Matrix4x4(m);
        // rlgl reads 16 floats column-major; System.Numerics' row-vector layout is exactly that.
        Rlgl.MultMatrixf((float*)&m4);
        _pushed = true;
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        _scale = MathF.Sqrt(MathF.Abs(det));
        _mirrored = det < 0;
    }

    public void FillRect(float x, float y, float w, float h, EColor color)
    {
        if (!_mirrored)
        {
            Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), C(color));
            return;
        }
        // Through a mirroring transform (the y-up canvas) the driver's usual corner order turns into a back
        // face, and with back faces culled the rectangle (a panel's dimmed backdrop) drew nothing: give
        // it the corners in the order that faces the screen.
        RColor c = C(color);
        var a = new Vector2(x, y); var b = new Vector2(x + w, y); var d = new Vector2(x + w, y + h); var e = new Vector2(x, y + h);
        Raylib.DrawTriangle(a, b, d, c);
        Raylib.DrawTriangle(a, d, e, c);
    }

    public void FillRoundedRect(float x, float y, float w, float h, float radius, EColor color)
    {
        if (radius <= 0) { FillRect(x, y, w, h, color); return; }
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), Roundness(w, h, radius), CornerSegments(radius), C(color));
    }

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, EColor color)
    {
        if (radius <= 0)
        {
            Raylib.DrawRectangleLinesEx(new Rectangle(x, y, w, h), thickness, C(color));
            return;
        }
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(x, y, w, h), Roundness(w, h, radius), CornerSegments(radius), thickness, C(color));
    }

    public void FillCircle(float cx, float cy, float radius, EColor color) =>
        Raylib.DrawCircleSector(new Vector2(cx, cy), radius, 0, 360, CircleSegments(radius), C(color));

    public void StrokeCircle(float cx, float cy, float radius, float thickness, EColor color) =>
        Raylib.DrawRing(new Vector2(cx, cy), MathF.Max(0, radius - thickness / 2), radius + thickness / 2, 0, 360, CircleSegments(radius), C(color));

    public void FillEllipse(float cx, float cy, float rx, float ry, EColor color)
    {
        int n = Math.Clamp(CircleSegments(MathF.Max(rx, ry)), 12, 90);
        Vector2* pts = stackalloc Vector2[n + 2];
        pts[0] = new Vector2(cx, cy);
        for (int i = 0; i <= n; i++)
        {
            // Raylib's fan wants counter-clockwise points in its own y-down space.
            float a = -i * (2 * MathF.PI / n);
            pts[i + 1] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        Raylib.DrawTriangleFan(pts, n + 2, C(color));
    }

    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, EColor color) =>
        Raylib.DrawRing(new Vector2(cx, cy), innerRadius, outerRadius, a0, a1, CircleSegments(outerRadius), C(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor color)
    {
        // Raylib draws only counter-clockwise triangles (in its y-down space); order them so it always draws.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) Raylib.DrawTriangle(a, c, b, C(color));
        else Raylib.DrawTriangle(a, b, c, C(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, EColor color)
    {
        if (points.Length < 3) return;
        // One call for the whole fan: the driver's cost is per call, not per triangle.
        fixed (Vector2* p = points) Raylib.DrawTriangleFan(p, points.Length, C(color));
    }

    public void Line(Vector2 a, Vector2 b, float thickness, EColor color) => Raylib.DrawLineEx(a, b, thickness, C(color));

    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, EColor color)
    {
        if (points.Length < 2) return;
        RColor rc = C(color);
        int seg = Math.Clamp(CircleSegments(thickness / 2), 8, 24);
        for (int i = 0; i + 1 < points.Length; i++) Raylib.DrawLineEx(points[i], points[i + 1], thickness, rc);
        // Round joins and caps, so thick curves look drawn with a marker.
        for (int i = 0; i < points.Length; i++) Raylib.DrawCircleSector(points[i], thickness / 2, 0, 360, seg, rc);
    }

    public void Text(string text, float x, float y, float size, EColor color, TextAlign align = TextAlign.Center)
    {
        if (text.Length == 0 || size <= 0) return;
        Font font = size * _scale > SmallFontSize * 1.1f ? _large : _small;
        byte[] bytes = Utf8(text);
        float spacing = size * 0.02f;
        fixed (byte* p = bytes)
        {
            Vector2 measure = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing);
            float left = align switch
            {
                TextAlign.Left => x,
                TextAlign.Right => x - measure.X,
                _ => x - measure.X / 2f,
            };
            Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(left, y - size / 2f), size, spacing, C(color));
        }
    }

    /// <summary>Width of a text at a size, in the same units as the size.</summary>
    public float MeasureWidth(string text, float size)
    {
        byte[] bytes = Utf8(text);
        fixed (byte* p = bytes) return Raylib.MeasureTextEx(_small, (sbyte*)p, size, size * 0.02f).X;
    }

    public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha) =>
        DrawPicture(drawable, info, localToScreen, alpha, Korv.Engine.Color.White);

    /// <summary>The kept picture with the tint multiplied in as it is drawn (the picture itself stays untinted).</summary>
    public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha, Korv.Engine.Color tint)
    {
        if (!_keepPictures) return false;
        SetTransform(localToScreen);
        return _pictures.TryDraw(drawable, info, localToScreen, alpha, tint);
    }

    public long PictureStamp(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen) =>
        _keepPictures ? _pictures.Stamp(drawable, info, localToScreen) : 0;

    /// <summary>Renders the pictures asked for in the last frame; call before the frame's drawing begins.</summary>
    public void RenderPictures() => _pictures.RenderPending(this);

    public void PushClip(float x, float y, float w, float h)
    {
        var r = new Rectangle(x, y, MathF.Max(0, w), MathF.Max(0, h));
        if (_clips.Count > 0)
        {
            Rectangle o = _clips.Peek();
            float x0 = MathF.Max(o.X, r.X), y0 = MathF.Max(o.Y, r.Y);
            float x1 = MathF.Min(o.X + o.Width, r.X + r.Width), y1 = MathF.Min(o.Y + o.Height, r.Y + r.Height);
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        _clips.Push(r);
        ApplyClip(r);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    public bool PushShapeClip(in ClipShape shape)
    {
        if (!_shapeClip.Load(_log)) return false;
        // Ending the shader mode draws what was batched under the last shape before its numbers change.
        if (_shaped) Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        _shapeClip.Set(shape, Height);
        Raylib.BeginShaderMode(_shapeClip.Shader);
        _shaped = true;
        return true;
    }

    public void PopShapeClip()
    {
        if (!_shaped) return;
        Raylib.EndShaderMode();
        _shaped = false;
    }

    private static void ApplyClip(Rectangle r)
    {
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>The text as the zero-ended UTF-8 the window library reads, in one buffer used again for every
    /// text (each caller hands it over at once): a clock or a score that changes makes no new array.</summary>
    private byte[] Utf8(string text)
    {
        int n = Encoding.UTF8.GetByteCount(text);
        if (_utf8.Length < n + 1) _utf8 = new byte[Math.Max(n + 1, _utf8.Length * 2)];
        int written = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[written] = 0;
        return _utf8;
    }

    private static float Roundness(float w, float h, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1e-4f, MathF.Min(MathF.Abs(w), MathF.Abs(h))), 0f, 1f);

    private int CornerSegments(float radius) => Math.Clamp((int)(radius * _scale / 2.5f), 3, 16);

    private int CircleSegments(float radius) => Math.Clamp((int)(radius * _scale * 0.8f), 8, 96);

    /// <summary>
    /// Everything is drawn with premultiplied alpha, so kept pictures (which come out of their texture
    /// premultiplied) blend in the same batch as plain shapes.
    /// </summary>
    private static RColor C(EColor c) =>
        c.A == 255 ? new RColor(c.R, c.G, c.B, (byte)255) : new RColor((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    public void Dispose()
    {
        _pictures.Dispose();
        _shapeClip.Dispose();
        if (!_ownFonts) return;
        Raylib.UnloadFont(_small);
        Raylib.UnloadFont(_large);
    }
}
