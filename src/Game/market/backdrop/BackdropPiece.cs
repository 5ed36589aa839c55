using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A large flat piece of the backdrop, drawn straight to the canvas in world units (its node sits at the
/// world origin, unscaled) with a handful of big shapes. Too big to be worth keeping as a picture; the
/// rectangle it reports lets the renderer skip it while it is off screen, so it must hold everything the
/// piece paints.
/// </summary>
public abstract class BackdropPiece : Drawable
{
    protected BackdropPiece(float x0, float y0, float x1, float y1)
    {
        X0 = x0; Y0 = y0; X1 = x1; Y1 = y1;
    }

    public float X0 { get; }
    public float Y0 { get; }
    public float X1 { get; }
    public float Y1 { get; }

    public sealed override bool TryGetPicture(out PictureInfo info)
    {
        info = default;
        return false;
    }

    public sealed override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = X0; y = Y0; width = X1 - X0; height = Y1 - Y0;
        return true;
    }

    public sealed override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Paint(canvas, alpha);
    }

    protected abstract void Paint(ICanvas c, float alpha);

    /// <summary>A rectangle clipped to the piece (so neighbouring pieces never overlap or leave a seam).</summary>
    protected void Rect(ICanvas c, float x0, float y0, float x1, float y1, Color color, float alpha)
    {
        x0 = MathF.Max(x0, X0); x1 = MathF.Min(x1, X1);
        y0 = MathF.Max(y0, Y0); y1 = MathF.Min(y1, Y1);
        if (x1 <= x0 || y1 <= y0) return;
        c.FillRect(x0, y0, x1 - x0, y1 - y0, color.WithAlpha(alpha));
    }

    /// <summary>Lines every <paramref name="step"/> from world x = 0, so the pattern runs on across pieces.</summary>
    protected void VerticalLines(ICanvas c, float step, float offset, float y0, float y1, float width, Color color, float alpha)
    {
        float first = MathF.Ceiling((X0 - offset - width) / step) * step + offset;
        for (float x = first; x < X1 + width; x += step) Rect(c, x - width * 0.5f, y0, x + width * 0.5f, y1, color, alpha);
    }
}
