using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The white speech bubble a customer's wish sits in, centred on its node, with a little tail pointing
/// down to the head. It never changes: kept as a picture.
/// </summary>
public sealed class BubbleLook : Drawable
{
    public float Width { get; set; } = CustomerLookSettings.BubbleWidth;
    public float Height { get; set; } = CustomerLookSettings.BubbleHeight;
    /// <summary>A soft rim in the wanted department's colour ties the bubble to its cupboard.</summary>
    public Color Rim { get; set; } = Palette.Grey;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float w = Width + 16f, h = Height + 40f;
        info = new PictureInfo(-w * 0.5f, -Height * 0.5f - 32f, w, h, HashCode.Combine(Width, Height, Rim));
        return Width > 0 && Height > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color rim = Palette.OutlineOf(Rim.Lighten(0.2f));
        float r = MathF.Min(Width, Height) * 0.32f, bottom = -Height * 0.5f;
        // Tail first, so the bubble's body covers its root.
        p.Tri(-14 - Pen.O, bottom + 8, 16 + Pen.O, bottom + 8, -4, bottom - 26 - Pen.O, rim);
        p.Box(0, 0, Width + 2 * Pen.O, Height + 2 * Pen.O, r + Pen.O, rim);
        p.Tri(-14, bottom + 6, 16, bottom + 6, -4, bottom - 26, Palette.Cream);
        p.Box(0, 0, Width, Height, r, Palette.Cream);
        p.Box(0, Height * 0.28f, Width - 24, Height * 0.22f, Height * 0.11f, Color.White);
    }
}
