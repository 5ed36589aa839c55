/*
 * Paints the blank ticket under an order's goods from Size and Accent, the same two properties
 * TryGetPicture hashes, so changing either alters the hash.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>An order card: a cream ticket with a coloured header strip, three dents where its goods sit.</summary>
public sealed class OrderCardLook : Drawable
{
    public Vector2 Size { get; set; } = ServingSettings.OrderCardSize;
    public Color Accent { get; set; } = Palette.Orange;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The margin of 8 just holds the shadow, which Draw moves 6 right and 8 down.
        info = new PictureInfo(-Size.X / 2f - 8, -Size.Y / 2f - 8, Size.X + 16, Size.Y + 16, HashCode.Combine(Size, Accent));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float w = Size.X, h = Size.Y;
        p.Box(6, -8, w, h, 28, Palette.TextDark.WithAlpha(0.18f));
        p.SBox(0, 0, w, h, 28, Palette.Cream);
        p.Box(0, h / 2f - 14, w - 24, 16, 8, Accent);
        // Subtracting 1 centres the row for three goods: the dents sit at -1, 0 and 1 times the
        // spacing.
        for (int i = 0; i < UiSet.Goods; i++)
            p.Circle((i - 1) * ServingSettings.OrderGoodSpacing, ServingSettings.OrderGoodsY, ServingSettings.OrderGoodSize * 0.5f,
                Accent.Lighten(0.75f));
    }
}
