using System.Numerics;

namespace Korv.Engine;

/// <summary>The outline of a <see cref="ShapeMask"/>: a box (with rounded corners when given a radius) or an ellipse.</summary>
public enum MaskShape { Box, Ellipse }

/// <summary>
/// Shows this node's drawables and its descendants' only inside a shape of its local space, or only
/// outside it: a figure rising from behind a rim, toys seen through a rounded window. The shape is
/// carried to the window without its rotation (an upright box or ellipse, scaled and moved with the
/// node). The innermost shape mask holds; rectangle <see cref="Mask"/>s above it still clip as well.
/// A canvas that cannot clip to a shape falls back to the shape's bounds for an inside mask and to no
/// clip for an outside one.
/// </summary>
public sealed class ShapeMask : Component
{
    public MaskShape Shape { get; set; } = MaskShape.Box;
    /// <summary>Width and height in local units (an ellipse's are its diameters).</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    /// <summary>Corner radius of a box, local units.</summary>
    public float CornerRadius { get; set; }
    /// <summary>True: show only what lies outside the shape (the shape cuts a hole in the content).</summary>
    public bool ShowOutside { get; set; }

    /// <summary>The shape as it lies in the window under the node's local-to-window matrix.</summary>
    public ClipShape ToWindow(in Matrix3x2 localToWindow)
    {
        Vector2 c = Vector2.Transform(Offset, localToWindow);
        float sx = new Vector2(localToWindow.M11, localToWindow.M12).Length();
        float sy = new Vector2(localToWindow.M21, localToWindow.M22).Length();
        var half = new Vector2(MathF.Abs(Size.X) * sx / 2f, MathF.Abs(Size.Y) * sy / 2f);
        return new ClipShape(Shape, c, half, MathF.Max(0f, CornerRadius) * MathF.Min(sx, sy), ShowOutside);
    }
}

/// <summary>
/// A mask's shape in window pixels (y down): centre, half size, corner radius, and which side shows.
/// <see cref="Shows"/> is the rule every canvas follows, so tests and the desktop agree.
/// </summary>
public readonly record struct ClipShape(MaskShape Kind, Vector2 Center, Vector2 HalfSize, float Corner, bool Outside)
{
    /// <summary>Whether a pixel at this window point is drawn.</summary>
    public bool Shows(Vector2 windowPoint) => Holds(windowPoint) != Outside;

    /// <summary>Whether the point lies in the shape (edges included).</summary>
    public bool Holds(Vector2 p)
    {
        Vector2 d = p - Center;
        if (Kind == MaskShape.Ellipse)
        {
            if (HalfSize.X <= 0f || HalfSize.Y <= 0f) return false;
            float qx = d.X / HalfSize.X, qy = d.Y / HalfSize.Y;
            return qx * qx + qy * qy <= 1f;
        }
        float r = MathF.Min(Corner, MathF.Min(HalfSize.X, HalfSize.Y));
        float ax = MathF.Abs(d.X) - (HalfSize.X - r), ay = MathF.Abs(d.Y) - (HalfSize.Y - r);
        if (ax > r || ay > r) return false;
        if (ax <= 0f || ay <= 0f) return true;
        return ax * ax + ay * ay <= r * r;
    }

    /// <summary>The shape's bounds, x, y, w, h in window pixels.</summary>
    public Vector4 Bounds => new(Center.X - HalfSize.X, Center.Y - HalfSize.Y, 2f * HalfSize.X, 2f * HalfSize.Y);
}
