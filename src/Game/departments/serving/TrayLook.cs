/*
 * Paints the tray around its own centre in layers, back to front: shadow, board, darker inset,
 * then the mats. Size and Accent feed both the drawing and the hash reported with its bounds.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The serving tray: a rounded wooden board on the counter with three round mats, one per place.</summary>
public sealed class TrayLook : Drawable
{
    private static readonly Color Board = new(0xE8, 0xB0, 0x6E);

    public Vector2 Size { get; set; } = ServingSettings.TraySize;
    public Color Accent { get; set; } = Palette.Orange;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // Margins are 10 units, but 20 on the negative-y side, where the shadow is centred 4 past
        // the board's edge.
        info = new PictureInfo(-Size.X / 2f - 10, -Size.Y / 2f - 20, Size.X + 20, Size.Y + 30, HashCode.Combine(Size, Accent));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float w = Size.X, h = Size.Y;
        p.Shadow(0, -h / 2f - 4, w * 0.5f);
        p.SBox(0, 0, w, h, h * 0.45f, Board);
        p.Box(0, 0, w - 34, h - 34, (h - 34) * 0.45f, Board.Darken(0.08f));
        for (int i = 0; i < ServingTable.Places; i++)
        {
            // Indexes 0, 1, 2 give -PlaceSpacing, 0, +PlaceSpacing; another place count would sit
            // off centre.
            float x = (i - 1) * ServingSettings.PlaceSpacing;
            p.Ellipse(x, ServingSettings.PlaceFeetY + 8, 82, 26, Accent.Lighten(0.5f));
            p.Ellipse(x, ServingSettings.PlaceFeetY + 12, 70, 18, Accent.Lighten(0.7f));
        }
    }
}
