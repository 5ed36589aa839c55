/*
 * Paints a department badge with a check disc over one corner, and reports the bounds and a key
 * hashed from Department and Size, so changing either changes the picture's key.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A served department: its small badge with a green check in the corner. Kept as a picture.</summary>
public sealed class TickBadge : Drawable
{
    public int Department { get; set; }
    public float Size { get; set; } = CustomerLookSettings.TickSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The disc reaches 0.36 + 0.26 = 0.62 of Size sideways plus its white rim; half this box
        // is 0.75.
        float s = Size * 1.5f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Department, Size));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        DepartmentArt.DrawBadge(canvas, Department, Size, alpha);
        float r = Size * 0.26f;
        var p = new Pen(canvas, alpha);
        p.Circle(Size * 0.36f, -Size * 0.32f, r + Pen.O * 0.7f, Color.White);
        p.Circle(Size * 0.36f, -Size * 0.32f, r, Palette.MoneyGreen);
        // DrawIcon takes no position, so the origin moves to the disc's centre first.
        canvas.SetTransform(Matrix3x2.CreateTranslation(Size * 0.36f, -Size * 0.32f) * localToScreen);
        UiArt.DrawIcon(canvas, UiIcon.Check, r * 1.6f, alpha);
    }
}
