/*
 * Stands between a drawable and the frame's canvas for one Draw call: the renderer calls Over with
 * that canvas and the drawable's tint, then hands the result to Draw. Colours of shapes, text and
 * pictures are changed on the way through, while geometry and transforms go on as given. Over must
 * come before any other call, since until then there is no canvas to pass to.
 */
using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Passes every drawing command on to another canvas with a tint multiplied into its colour: how a tinted
/// drawable is drawn when its picture is not kept. One instance serves the whole frame (no allocation).
/// </summary>
internal sealed class TintingCanvas : ICanvas
{
    private ICanvas _inner = null!;
    private Color _tint = Color.White;

    /// <summary>
    /// Retargets this instance and returns it, so the result holds only until the next call: a
    /// second Over replaces the first tint rather than multiplying with it.
    /// </summary>
    public TintingCanvas Over(ICanvas inner, Color tint)
    {
        _inner = inner;
        _tint = tint;
        return this;
    }

    /// <summary>
    /// A new drawing command that takes a colour must send it through here, or its output would
    /// show untinted.
    /// </summary>
    private Color T(Color c) => c.Times(_tint);

    public int Width => _inner.Width;
    public int Height => _inner.Height;
    /// <summary>
    /// Goes on untinted, unlike the fills below.
    /// </summary>
    public void Clear(Color color) => _inner.Clear(color);
    public void SetTransform(in Matrix3x2 localToScreen) => _inner.SetTransform(localToScreen);
    public void FillRect(float x, float y, float w, float h, Color color) => _inner.FillRect(x, y, w, h, T(color));
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => _inner.FillRoundedRect(x, y, w, h, radius, T(color));
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        _inner.StrokeRoundedRect(x, y, w, h, radius, thickness, T(color));
    public void FillCircle(float cx, float cy, float radius, Color color) => _inner.FillCircle(cx, cy, radius, T(color));
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) => _inner.StrokeCircle(cx, cy, radius, thickness, T(color));
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => _inner.FillEllipse(cx, cy, rx, ry, T(color));
    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color) =>
        _inner.FillSector(cx, cy, innerRadius, outerRadius, a0, a1, T(color));
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _inner.FillTriangle(a, b, c, T(color));
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => _inner.FillPolygon(points, T(color));
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => _inner.Line(a, b, thickness, T(color));
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) => _inner.Polyline(points, thickness, T(color));
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) =>
        _inner.Text(text, x, y, size, T(color), align);

    // A picture kept inside a tinted drawable takes the tint on top of its own.
    public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha) =>
        _inner.DrawPicture(drawable, info, localToScreen, alpha, _tint);

    /// <summary>
    /// Both tints become one colour, as the inner canvas takes a single tint per picture. Its
    /// answer is returned unchanged because the renderer draws shape by shape on false.
    /// </summary>
    public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha, Color tint) =>
        _inner.DrawPicture(drawable, info, localToScreen, alpha, tint.Times(_tint));

    /// <summary>
    /// Clips land on the inner canvas, which the renderer also clips: a drawable must pop what it
    /// pushes before Draw returns.
    /// </summary>
    public void PushClip(float x, float y, float w, float h) => _inner.PushClip(x, y, w, h);
    public void PopClip() => _inner.PopClip();
    public bool PushShapeClip(in ClipShape shape) => _inner.PushShapeClip(shape);
    public void PopShapeClip() => _inner.PopShapeClip();
}
