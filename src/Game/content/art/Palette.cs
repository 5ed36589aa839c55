using Korv.Engine;

namespace Korv;

/// <summary>
/// The game's colours. Everything drawn picks from these (or a lighter or darker shade of them), so the
/// whole game stays warm and saturated and the departments keep their own recognisable hue.
/// </summary>
public static class Palette
{
    public static readonly Color Sky = new(0x8F, 0xD3, 0xF4);
    public static readonly Color Wall = new(0xFF, 0xE7, 0xC2);
    public static readonly Color Floor = new(0xF3, 0xC9, 0x8B);
    public static readonly Color FloorLines = new(0xE2, 0xB2, 0x73);

    public static readonly Color Red = new(0xF2, 0x54, 0x5B);
    public static readonly Color Orange = new(0xF7, 0x9D, 0x3B);
    public static readonly Color Yellow = new(0xFF, 0xD2, 0x3F);
    public static readonly Color Green = new(0x5B, 0xC2, 0x6A);
    public static readonly Color Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly Color Blue = new(0x3A, 0x86, 0xFF);
    public static readonly Color Purple = new(0x9B, 0x5D, 0xE5);
    public static readonly Color Pink = new(0xF7, 0x8F, 0xB3);
    public static readonly Color Brown = new(0xA0, 0x67, 0x3D);

    public static readonly Color TextDark = new(0x3B, 0x2F, 0x2F);
    public static readonly Color TextLight = new(0xFF, 0xFF, 0xFF);
    public static readonly Color MoneyGreen = new(0x2E, 0x9E, 0x4F);
    public static readonly Color CoinGold = new(0xF5, 0xB7, 0x00);
    public static readonly Color Warning = new(0xE6, 0x39, 0x46);

    // Shades the pictures need that are not hues of their own: eyes and noses are the dark text colour
    // (never black), paper and cream surfaces are a warm white.
    public static readonly Color Ink = TextDark;
    public static readonly Color Cream = new(0xFF, 0xF8, 0xEC);
    public static readonly Color Navy = new(0x2B, 0x4C, 0x8C);
    public static readonly Color Grey = new(0xB8, 0xB4, 0xC4);
    public static readonly Color Cheek = new(0xF7, 0x8F, 0xB3, 0x90);

    /// <summary>How much darker an outline is than its fill.</summary>
    public const float OutlineShade = 0.34f;

    /// <summary>The soft outline of a fill: a darker shade of the same colour, never black.</summary>
    public static Color OutlineOf(Color fill) => fill.Darken(OutlineShade);
}
