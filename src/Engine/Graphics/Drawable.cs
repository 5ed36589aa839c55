using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Something a node shows. The renderer gives it the node's local-to-window matrix (y up) and the node's
/// combined opacity; it draws in its node's local space.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>The drawable's own switch (the node's active flag hides it too).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// A colour multiplied into everything the drawable draws (shapes, text and its kept picture alike),
    /// applied as it is drawn, so a kept picture is not made again when only the tint changes. White: as drawn.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    // What the renderer drew of it last, to tell whether its pixels need drawing again: the fingerprint
    // of its commands, the window box they painted, the frame they were drawn in and its place in that
    // frame's order.
    internal ulong DamageSig;
    internal Vector4 DamageBounds;
    internal int DamageFrame = int.MinValue;
    internal int DamagePlace;

    public abstract void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha);

    /// <summary>
    /// Content that changes rarely may be kept as a picture by the canvas: return true with its bounds and
    /// a version that changes with every change of look. The picture is drawn at full opacity and faded
    /// as a whole, so only content that looks right that way should say yes.
    /// </summary>
    public virtual bool TryGetPicture(out PictureInfo info)
    {
        info = default;
        return false;
    }

    /// <summary>
    /// The rectangle (local units) the drawable paints inside, so the renderer can skip it while it is off
    /// screen. A kept picture's bounds serve by default; large content drawn directly says so itself.
    /// False: unknown, always drawn.
    /// </summary>
    public virtual bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        if (TryGetPicture(out PictureInfo p))
        {
            x = p.X; y = p.Y; width = p.Width; height = p.Height;
            return true;
        }
        x = y = width = height = 0f;
        return false;
    }

    /// <summary>For text-like content: the same matrix with y flipped back so glyphs stand upright.</summary>
    protected static Matrix3x2 Upright(in Matrix3x2 m) => Matrix3x2.CreateScale(1, -1) * m;
}

public enum ShapeKind { Rect, RoundedRect, Circle, Ellipse, Polygon }

/// <summary>A filled shape with an optional outline: the building block of panels and placeholders.</summary>
public sealed class ShapeRenderer : Drawable
{
    public ShapeKind Kind { get; set; } = ShapeKind.RoundedRect;
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    /// <summary>Corner radius of rounded rectangles, in local units.</summary>
    public float Radius { get; set; } = 0.1f;
    public Color Fill { get; set; } = Color.White;
    public Color Outline { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }
    public Vector2[]? Points { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        Color fill = Fill.WithAlpha(alpha), outline = Outline.WithAlpha(alpha);
        float x = Offset.X - Size.X / 2f, y = Offset.Y - Size.Y / 2f;
        switch (Kind)
        {
            case ShapeKind.Rect:
                c.FillRect(x, y, Size.X, Size.Y, fill);
                if (OutlineWidth > 0) c.StrokeRoundedRect(x, y, Size.X, Size.Y, 0, OutlineWidth, outline);
                break;
            case ShapeKind.RoundedRect:
                c.FillRoundedRect(x, y, Size.X, Size.Y, Radius, fill);
                if (OutlineWidth > 0) c.StrokeRoundedRect(x, y, Size.X, Size.Y, Radius, OutlineWidth, outline);
                break;
            case ShapeKind.Circle:
                c.FillCircle(Offset.X, Offset.Y, Size.X / 2f, fill);
                if (OutlineWidth > 0) c.StrokeCircle(Offset.X, Offset.Y, Size.X / 2f, OutlineWidth, outline);
                break;
            case ShapeKind.Ellipse:
                c.FillEllipse(Offset.X, Offset.Y, Size.X / 2f, Size.Y / 2f, fill);
                break;
            case ShapeKind.Polygon:
                if (Points != null) c.FillPolygon(Points, fill);
                break;
        }
    }
}

/// <summary>One line of text centred (or aligned) on its node, with an optional outline for text on pictures.</summary>
public sealed class TextRenderer : Drawable
{
    public string Text { get; set; } = "";
    /// <summary>Height of the text in local units (reference pixels on the UI canvas).</summary>
    public float Size { get; set; } = 32f;
    public Color Color { get; set; } = Color.Hex("#3B2F2F");
    public Color OutlineColor { get; set; } = Color.Transparent;
    public float OutlineWidth { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Keep the text as a picture (the desktop renders it once while it stays the same).</summary>
    public bool Cached { get; set; } = true;

    public override bool TryGetPicture(out PictureInfo info)
    {
        if (!Cached || Text.Length == 0)
        {
            info = default;
            return false;
        }
        // The engine does not measure glyphs; the box is generous so no font's letters fall outside it.
        float w = Text.Length * Size * 0.75f + OutlineWidth * 2f + Size * 0.5f;
        float h = Size * 1.6f + OutlineWidth * 2f;
        float x = Align switch { TextAlign.Left => -Size * 0.25f - OutlineWidth, TextAlign.Right => -w + Size * 0.25f + OutlineWidth, _ => -w / 2f };
        long version = HashCode.Combine(Text, Size, Color, OutlineColor, OutlineWidth, Align);
        info = new PictureInfo(x, -h / 2f, w, h, version);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        if (Text.Length == 0) return;
        c.SetTransform(Upright(m));
        if (OutlineWidth > 0 && OutlineColor.A > 0)
        {
            Color o = OutlineColor.WithAlpha(alpha);
            float w = OutlineWidth;
            // Eight offsets give an even outline at any size without a special font.
            c.Text(Text, -w, 0, Size, o, Align); c.Text(Text, w, 0, Size, o, Align);
            c.Text(Text, 0, -w, Size, o, Align); c.Text(Text, 0, w, Size, o, Align);
            float d = w * 0.7071f;
            c.Text(Text, -d, -d, Size, o, Align); c.Text(Text, d, -d, Size, o, Align);
            c.Text(Text, -d, d, Size, o, Align); c.Text(Text, d, d, Size, o, Align);
        }
        c.Text(Text, 0, 0, Size, Color.WithAlpha(alpha), Align);
    }
}

/// <summary>
/// Clips everything drawn by this node's descendants to a rectangle of its local space (like a window
/// the content shows through). The clip is the rectangle's screen-aligned bounds.
/// </summary>
public sealed class Mask : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
}
