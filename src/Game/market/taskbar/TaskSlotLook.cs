/*
 * Draws the two layers of a task bar slot: an empty socket with a faint icon, and over it a
 * coloured fill whose height follows FillAmount. TaskProgress sets the department on both and
 * shows finished slots at 1, while TaskFillAnimation raises the amount over time. Their shared
 * default size keeps the layers aligned.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>An empty slot of the task bar: a cream socket with the department's icon, faded.</summary>
public sealed class TaskSlotLook : Drawable
{
    public int Department { get; set; }
    public float Size { get; set; } = TaskProgressSettings.SlotSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 0.6f;
        // The square reaches 0.6 of Size each way, 78 at the default 130, leaving room around the
        // plate for its outline. The hash covers both properties that Draw reads.
        info = new PictureInfo(-s, -s, s * 2f, s * 2f, HashCode.Combine(Department, Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float r = Size * 0.26f;
        p.Box(0, 0, Size + 2 * Pen.O, Size + 2 * Pen.O, r + Pen.O, Palette.OutlineOf(Palette.Floor));
        p.Box(0, 0, Size, Size, r, Palette.Floor.Lighten(0.35f));
        p.Box(0, -3, Size - 14, Size - 16, r * 0.8f, Palette.Cream.Darken(0.07f));
        DepartmentArt.DrawIcon(canvas, Department, TaskProgressSettings.IconSize, alpha * 0.38f);
    }
}

/// <summary>
/// A slot's fill: the department's colour rising from the bottom of the slot, the icon in full colour
/// and, once full, a green tick badge in the corner.
/// </summary>
public sealed class TaskSlotFill : Drawable
{
    private float _fill;

    public int Department { get; set; }
    public float Size { get; set; } = TaskProgressSettings.SlotSize;

    /// <summary>0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fill;
        // NaN is caught first because Math.Clamp would let it through.
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (_fill <= 0f) return;
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color tint = DepartmentArt.Color(Department);
        float inner = Size - 14f, r = Size * 0.2f;
        // At Size 130 inner is 116 and bottom is -61, so a half fill is 58 high and ends at -3.
        // The minimum of 4 keeps a barely started fill visible.
        float h = MathF.Max(inner * _fill, 4f);
        float bottom = -inner * 0.5f - 3f;
        // The radius is capped at half the height so the corners of a low fill cannot overlap.
        p.Box(0, bottom + h * 0.5f, inner, h, MathF.Min(r, h * 0.5f), tint.Lighten(0.2f));
        p.Box(0, bottom + h - MathF.Min(h, 10f) * 0.5f, inner * 0.8f, MathF.Min(h, 10f) * 0.6f, 3f, tint.Lighten(0.45f));
        DepartmentArt.DrawIcon(canvas, Department, TaskProgressSettings.IconSize, alpha * _fill);
        if (_fill < 1f) return;
        // Set again so the badge lands in slot coordinates whatever transform the icon drawing
        // left behind.
        canvas.SetTransform(localToScreen);
        float bx = Size * 0.38f, by = -Size * 0.38f;
        p.OCircle(bx, by, 24, Palette.Green);
        p.Line(bx - 11, by + 1, bx - 3, by - 8, 7, Palette.TextLight);
        p.Line(bx - 3, by - 8, bx + 12, by + 10, 7, Palette.TextLight);
    }
}
