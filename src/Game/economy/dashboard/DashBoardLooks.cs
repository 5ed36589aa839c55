using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A department badge: a round medal on two ribbon tails, bronze for the first badge, silver for the
/// second and gold for the third, with as many stars on its face. Not yet earned, it is a pale socket
/// so the child sees what is still to win.
/// </summary>
public sealed class BadgeLook : Drawable
{
    private static readonly Color Socket = new(0xD9, 0xD2, 0xC8);

    /// <summary>Which badge: 1, 2 or 3.</summary>
    public int Badge { get; set; } = 1;
    public bool Earned { get; set; } = true;
    public float Size { get; set; } = 90f;

    public static Color ColorOf(int badge) => badge switch
    {
        1 => Palette.Orange.Darken(0.12f),
        2 => Palette.Grey.Lighten(0.1f),
        _ => Palette.CoinGold,
    };

    public static Color RibbonOf(int badge) => badge switch { 1 => Palette.Red, 2 => Palette.Blue, _ => Palette.Purple };

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.5f + Pen.O + 6f;
        info = new PictureInfo(-h, -h - Size * 0.45f, h * 2f, h * 2f + Size * 0.45f, HashCode.Combine(Badge, Earned, Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, 0, 0, Size / 100f, Size / 100f, alpha);
        int badge = Math.Clamp(Badge, 1, 3);
        if (!Earned)
        {
            p.Circle(0, 0, 48, Socket.Darken(0.12f));
            p.Circle(0, 1, 44, Socket);
            DrawStars(p, badge, Socket.Darken(0.1f));
            return;
        }
        Color ribbon = RibbonOf(badge);
        Span<Vector2> tail = stackalloc Vector2[4];
        for (int side = -1; side <= 1; side += 2)
        {
            tail[0] = new Vector2(side * 10, -20);
            tail[1] = new Vector2(side * 38, -20);
            tail[2] = new Vector2(side * 44, -86);
            tail[3] = new Vector2(side * 22, -72);
            p.OPoly(tail, ribbon);
        }
        Color face = ColorOf(badge);
        p.SCircle(0, 0, 46, face);
        p.Ring(0, 0, 37, 3f, face.Lighten(0.3f));
        DrawStars(p, badge, Palette.Cream);
        p.Gleam(-18, 24, 9, 5);
    }

    private static void DrawStars(in Pen p, int count, Color fill)
    {
        float r = count == 1 ? 22f : count == 2 ? 15f : 12.5f;
        float spacing = r * 1.9f;
        float x0 = -(count - 1) * spacing * 0.5f;
        for (int i = 0; i < count; i++) Stars.Draw(p, x0 + i * spacing, -1, r, fill);
    }
}

/// <summary>
/// One of the dashboard's three big stars, filling from the bottom: a tenth for each department that
/// has reached that star's badge. It is drawn directly (not kept as a picture) because the fill clips.
/// </summary>
public sealed class StarFillLook : Drawable
{
    private float _fill;

    public float Size { get; set; } = 120f;
    public Color FillColor { get; set; } = Palette.Yellow;

    /// <summary>0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = y = -Size * 0.6f;
        width = height = Size * 1.2f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawStar(canvas, Size, false, alpha);
        if (_fill <= 0f) return;
        if (_fill >= 1f)
        {
            UiArt.DrawStar(canvas, Size, true, alpha);
            return;
        }
        // The star's own shape is 0.47 of the size from its centre to a tip; the fill rises through it.
        float half = Size * 0.5f;
        float top = -half + Size * _fill;
        Vector2 a = Vector2.Transform(new Vector2(-half, -half), localToScreen);
        Vector2 b = Vector2.Transform(new Vector2(half, top), localToScreen);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        canvas.PushClip(x0, y0, x1 - x0, y1 - y0);
        UiArt.DrawStar(canvas, Size, true, alpha);
        canvas.PopClip();
    }
}

/// <summary>A pencil for the name's edit button.</summary>
public sealed class PencilLook : Drawable
{
    public float Size { get; set; } = 56f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.6f;
        info = new PictureInfo(-h, -h, h * 2f, h * 2f, HashCode.Combine(Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(Matrix3x2.CreateRotation(MathF.PI * 0.25f) * localToScreen);
        var p = new Pen(canvas, 0, 0, Size / 64f, Size / 64f, alpha);
        p.OBox(0, 4, 16, 40, 4, Palette.Yellow);
        p.Box(-3, 4, 4, 36, 2, Palette.Yellow.Lighten(0.35f));
        p.OBox(0, 27, 16, 8, 3, Palette.Pink);
        p.Tri(-8, -16, 8, -16, 0, -30, Palette.Wall.Darken(0.1f));
        p.Tri(-3, -25, 3, -25, 0, -30, Palette.TextDark);
    }
}
