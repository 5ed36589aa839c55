/*
 * Keeps a log of filled rectangles, circles and ellipses, each with the clips in force at that
 * moment, so a test can look a shape up by its colour. Rectangle clips live on a stack whose top
 * is already the intersection of all those pushed, while the shape clip is a single value.
 * Coordinates are logged as they were passed, because transforms are ignored. Strokes, lines,
 * triangles, polygons and sectors leave no entry.
 */
using System.Numerics;
using Korv.Engine;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>
/// Writes down every filled shape with the clips in force as it was drawn: the rectangle clip (the
/// intersection of those pushed) and the shape clip, if the canvas takes shape clips.
/// </summary>
internal sealed class RecordingCanvas(bool takesShapes = true) : ICanvas
{
    /// <summary>
    /// What is the kind and colour, such as "rect #FF0000". Clip is -1 in all four parts when no
    /// rectangle clip was in force, which sets it apart from an empty clip of zero width or height.
    /// </summary>
    public readonly record struct Drawn(string What, Vector4 Clip, ClipShape? Shape);

    private readonly Stack<Vector4> _clips = new();
    /// <summary>
    /// One shape at a time: a push replaces the one held and a pop leaves none.
    /// </summary>
    private ClipShape? _shape;
    private string _what = "";
    public readonly List<Drawn> Log = new();
    public int ShapePushes, ShapePops;

    public int Width => 1920;
    public int Height => 1080;

    /// <summary>
    /// Gives the first match in drawing order. With no match it gives the default value, whose What
    /// is null, rather than throwing.
    /// </summary>
    public Drawn Of(string what) => Log.Find(d => d.What == what);

    /// <summary>
    /// Alpha is left out of the name, so two fills differing only in alpha are logged alike.
    /// </summary>
    private void Add(string kind, Color c) => Log.Add(new Drawn($"{kind} #{c.R:X2}{c.G:X2}{c.B:X2}", _clips.Count > 0 ? _clips.Peek() : new Vector4(-1), _shape));

    public void Clear(Color color) { }
    public void SetTransform(in Matrix3x2 localToScreen) { }
    /// <summary>
    /// A plain rectangle is logged only under a rectangle clip; rounded ones are always logged,
    /// under the same kind.
    /// </summary>
    public void FillRect(float x, float y, float w, float h, Color color) { if (_clips.Count > 0) Add("rect", color); }
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Add("rect", color);
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) { }
    public void FillCircle(float cx, float cy, float radius, Color color) => Add("circle", color);
    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) { }
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Add("ellipse", color);
    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color) { }
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) { }
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) => _what = text;

    public void PushClip(float x, float y, float w, float h)
    {
        var r = new Vector4(x, y, w, h);
        if (_clips.Count > 0)
        {
            Vector4 o = _clips.Peek();
            // Clip (0, 0, 100, 100) followed by (50, 60, 100, 100) gives (50, 60, 50, 40). Clips
            // that do not meet give a size of zero, never a negative one.
            float x0 = MathF.Max(o.X, x), y0 = MathF.Max(o.Y, y);
            float x1 = MathF.Min(o.X + o.Z, x + w), y1 = MathF.Min(o.Y + o.W, y + h);
            r = new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        _clips.Push(r);
    }

    /// <summary>
    /// Uncovers the outer clip unchanged. A pop without a matching push throws, which fails the
    /// test.
    /// </summary>
    public void PopClip() => _clips.Pop();

    public bool PushShapeClip(in ClipShape shape)
    {
        // False tells the caller that the shape clip was not taken; nothing is counted or held.
        if (!takesShapes) return false;
        ShapePushes++;
        _shape = shape;
        return true;
    }

    public void PopShapeClip()
    {
        // Matches the refusal in PushShapeClip, so both counts stay at zero on a canvas without
        // shape clips.
        if (!takesShapes) return;
        ShapePops++;
        _shape = null;
    }
}
