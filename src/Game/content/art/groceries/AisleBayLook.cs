using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One bay of a shop aisle, drawn in reference pixels around its node: the tiled floor, the wall with its
/// lamp-lit header, a shelf unit with its back panel, uprights and one wooden board under each row line,
/// with price tags along the board's front. Bays stand side by side to make an aisle as wide as a game
/// needs; each is kept as a picture, so the aisle costs a few quads a frame.
/// </summary>
public sealed class AisleBayLook : Drawable
{
    private static readonly Color Board = new(0xC9, 0x8A, 0x55);
    private static readonly Color Post = new(0x8C, 0x9B, 0xAE);
    private static readonly Color Panel = new(0xDF, 0xF3, 0xEC);
    private static readonly Color PanelStripe = new(0xCF, 0xEA, 0xE1);
    private static readonly Color Lamp = new(0xFF, 0xF4, 0xC4);

    /// <summary>Width of the bay in pixels (it spans ±half around its node).</summary>
    public float Width { get; init; } = 640f;
    /// <summary>The y of each row line in pixels (products stand on it; its board lies just below).</summary>
    public float[] RowLines { get; init; } = [];
    /// <summary>The header's colour: bays alternate so the aisle reads as separate shelves.</summary>
    public Color Header { get; init; } = Palette.Green;
    /// <summary>Top of the shelf unit and bottom of the header, in pixels.</summary>
    public float UnitTop { get; init; } = 420f;

    private const float Height = 1100f, BoardHeight = 26f, UprightWidth = 26f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Width * 0.5f, -Height * 0.5f, Width, Height,
            HashCode.Combine(Width, RowLines.Length, Header.GetHashCode(), UnitTop, RowLines.Length > 0 ? RowLines[0] : 0f));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float half = Width * 0.5f, bottom = RowLines.Length > 0 ? RowLines[0] - 60f : -300f;
        // Wall and floor tiles.
        p.Box(0, 0, Width + 2f, Height, 0, Palette.Wall);
        p.Box(0, (bottom - Height * 0.5f) * 0.5f, Width + 2f, bottom + Height * 0.5f, 0, Palette.Floor);
        for (float x = -half; x < half; x += 80f) p.Box(x, (bottom - Height * 0.5f) * 0.5f, 4f, bottom + Height * 0.5f, 0, Palette.FloorLines);
        // The header with its lamps.
        float headerY = (UnitTop + Height * 0.5f) * 0.5f;
        p.Box(0, headerY, Width + 2f, Height * 0.5f - UnitTop, 0, Header);
        p.Box(0, UnitTop + 6f, Width + 2f, 12f, 0, Header.Darken(0.2f));
        for (float x = -half + 80f; x < half; x += 160f)
        {
            p.Circle(x, headerY, 26f, Lamp.WithAlpha(0.45f));
            p.Circle(x, headerY, 14f, Lamp);
        }
        // The shelf unit: back panel with stripes, one board under each row, uprights at both ends.
        float panelH = UnitTop - bottom;
        p.Box(0, (UnitTop + bottom) * 0.5f, Width - UprightWidth, panelH, 0, Panel);
        for (float x = -half + 40f; x < half; x += 80f) p.Box(x, (UnitTop + bottom) * 0.5f, 22f, panelH, 0, PanelStripe);
        for (int r = 0; r < RowLines.Length; r++) ShelfBoard(p, RowLines[r], half, r);
        p.SBox(-half + UprightWidth * 0.5f, (UnitTop + bottom) * 0.5f, UprightWidth, panelH, 6, Post);
        p.SBox(half - UprightWidth * 0.5f, (UnitTop + bottom) * 0.5f, UprightWidth, panelH, 6, Post);
        // A soft shadow where the unit meets the floor.
        p.Box(0, bottom - 12f, Width, 22f, 8, Shadows.Floor);
    }

    private void ShelfBoard(in Pen p, float line, float half, int row)
    {
        p.Box(0, line + 10f, Width - UprightWidth * 2f, 20f, 0, Shadows.Floor);
        p.SBox(0, line - BoardHeight * 0.5f, Width, BoardHeight, 6, Board);
        // Price tags along the board's front, in a cheerful colour per row.
        Color tag = row switch { 0 => Palette.Yellow, 1 => Palette.Pink, _ => Palette.Teal };
        for (float x = -half + 70f; x < half - 30f; x += 140f)
        {
            p.Box(x, line - BoardHeight * 0.5f, 46f, 18f, 4, tag.Lighten(0.35f));
            p.Box(x - 6f, line - BoardHeight * 0.5f, 18f, 4f, 2, tag.Darken(0.3f));
        }
    }
}
