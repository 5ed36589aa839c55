using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The out-of-stock sign hung over a cupboard's shelves: an empty open carton on a bare shelf with a red
/// warning badge, readable without words. Centred on its node, about 220 × 150 units.
/// </summary>
public sealed class EmptyShelfPanel : Drawable
{
    private static readonly Color Card = Palette.Cream;
    private static readonly Color Carton = new(0xD9, 0xA4, 0x6A);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-130f, -90f, 260f, 190f, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.SBox(0, 0, 220, 140, 22, Card);
        // The bare shelf and an empty carton with its flaps open.
        p.Box(0, -40, 180, 10, 5, Palette.Grey);
        p.OBox(-10, -8, 96, 54, 8, Carton);
        p.Box(-10, 14, 84, 10, 4, Carton.Darken(0.25f));
        p.Tri(-58, 19, -40, 19, -66, 44, Carton.Lighten(0.15f));
        p.Tri(38, 19, 20, 19, 46, 44, Carton.Lighten(0.15f));
        // The warning badge.
        p.OCircle(72, 34, 26, Palette.Warning);
        p.Box(72, 40, 9, 24, 4, Palette.TextLight);
        p.Circle(72, 20, 5, Palette.TextLight);
    }
}
