using System.Numerics;

namespace Korv.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// The drawing surface the engine emits commands to. Coordinates are in the local space set by
/// <see cref="SetTransform"/>, which maps them to window pixels (y down). The engine includes the camera
/// and the node's world transform in that matrix; for world and UI content it also flips y, so callers
/// draw with y up. Text is the exception: the engine un-flips before text so glyphs stand upright, and a
/// text's (x, y) is the middle of its line box on the chosen side.
/// </summary>
public interface ICanvas
{
    /// <summary>Window size in pixels.</summary>
    int Width { get; }
    int Height { get; }

    void Clear(Color color);
    void SetTransform(in Matrix3x2 localToScreen);

    void FillRect(float x, float y, float w, float h, Color color);
    /// <summary>Rounded rectangle; (x, y) is the lower-left corner in y-up local space.</summary>
    void FillRoundedRect(float x, float y, float w, float h, float radius, Color color);
    void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color);
    void FillCircle(float cx, float cy, float radius, Color color);
    void StrokeCircle(float cx, float cy, float radius, float thickness, Color color);
    void FillEllipse(float cx, float cy, float rx, float ry, Color color);
    /// <summary>A filled ring sector from angle a0 to a1 degrees (counter-clockwise, 0 = +x).</summary>
    void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>Convex polygon, drawn as a fan from its first point.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);
    void Line(Vector2 a, Vector2 b, float thickness, Color color);
    /// <summary>A thick open curve through the points, with round joins.</summary>
    void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color);
    void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center);

    /// <summary>
    /// Draws a drawable through a picture the canvas keeps, where it keeps pictures (the desktop does: it
    /// renders the drawable once into a texture and reuses it while the version stays the same). Returns
    /// false when the caller must draw the drawable itself.
    /// </summary>
    bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha) => false;

    /// <summary>
    /// The same with a tint multiplied into the kept picture. A canvas that cannot tint its pictures says
    /// false for any tint but white, and the drawable is drawn with the tint in its colours instead.
    /// </summary>
    bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha, Color tint) =>
        tint == Color.White && DrawPicture(drawable, info, localToScreen, alpha);

    /// <summary>
    /// What the canvas would show for a drawable's kept picture drawn now: 0 when it would draw it shape by
    /// shape, else a number that changes whenever the picture is made (for the first time, at another size,
    /// or for a new version). Asking is a use: a picture whose version moved on is made again for a later
    /// frame, and until then the one kept is shown. A canvas that keeps no pictures says 0.
    /// </summary>
    long PictureStamp(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen) => 0;

    /// <summary>Clips what follows to a window-pixel rectangle (intersected with any outer clip).</summary>
    void PushClip(float x, float y, float w, float h);
    void PopClip();

    /// <summary>
    /// Draws what follows only where the shape shows (inside it, or outside it), within the rectangle
    /// clips. One shape at a time: a new one replaces the last. Returns false where the canvas cannot
    /// (the caller then clips to the shape's bounds instead, or not at all).
    /// </summary>
    bool PushShapeClip(in ClipShape shape) => false;
    /// <summary>Ends the shape clip of <see cref="PushShapeClip"/>.</summary>
    void PopShapeClip() { }
}

/// <summary>
/// What a canvas needs to keep a drawable as a picture: its content's bounds in local space (y up, lower
/// left corner and size) and a version that changes whenever the content would look different.
/// <paramref name="Animated"/> marks content that changes many times a second (a figure's motion): the
/// canvas then skips the work that only pays for pictures kept a long time.
/// </summary>
public readonly record struct PictureInfo(float X, float Y, float Width, float Height, long Version, bool Animated = false);
