using Korv.Engine;

namespace Korv;

/// <summary>The kinds of cake part, in the order of the option panels and the dispensers above them.</summary>
public enum CakePart { Base = 0, Syrup = 1, Cream = 2, Toppings = 3, Straw = 4, Sprinkle = 5 }

/// <summary>
/// One cake the customer can order: its flavour (the kind its options carry in their names), the colours
/// of its sponge, syrup, cream and straw, and the colours of its sprinkles. Six cakes a child tells apart
/// at a glance: pink, brown, yellow, purple, green and orange, each with its own sprinkles.
/// </summary>
public sealed record CakeAssets(string Flavour, Color Sponge, Color SyrupColor, Color CreamColor, Color StrawColor, Color[] Sprinkles)
{
    /// <summary>Colours of the three poured parts: entry 0 base, 1 syrup, 2 cream (they tint the falling drop).</summary>
    public Color[] CakeColor { get; } = [Sponge, SyrupColor, CreamColor];
}

/// <summary>The cakes of the bakery and the toppings on its topping panel.</summary>
public static class CakeCatalogue
{
    public static readonly IReadOnlyList<CakeAssets> Cakes =
    [
        new("Strawberry", new Color(0xF7, 0x9C, 0xB8), new Color(0xE8, 0x3F, 0x5E), new Color(0xFF, 0xE3, 0xEC), Palette.Pink,
            [Palette.TextLight, Palette.Red, Palette.Pink]),
        new("Chocolate", new Color(0x8A, 0x55, 0x33), new Color(0x4E, 0x2C, 0x1C), new Color(0xC8, 0x95, 0x6C), Palette.Brown,
            [Palette.CoinGold, Palette.TextLight, Palette.Yellow]),
        new("Lemon", new Color(0xFF, 0xDE, 0x6A), new Color(0xF5, 0xC2, 0x1B), new Color(0xFF, 0xFB, 0xE6), Palette.Yellow,
            [Palette.Orange, Palette.TextLight, Palette.Green]),
        new("Blueberry", new Color(0xA9, 0x86, 0xE8), new Color(0x4F, 0x4F, 0xD8), new Color(0xE4, 0xD8, 0xFF), Palette.Purple,
            [Palette.Blue, Palette.TextLight, Palette.Purple]),
        new("Mint", new Color(0x8E, 0xDB, 0x9B), new Color(0x2E, 0xB0, 0x8F), new Color(0xE6, 0xFA, 0xEC), Palette.Green,
            [Palette.Teal, Palette.TextLight, new Color(0x3E, 0x8F, 0x4C)]),
        new("Orange", new Color(0xFF, 0xB2, 0x5E), new Color(0xE8, 0x77, 0x1A), new Color(0xFF, 0xEE, 0xD6), Palette.Orange,
            [Palette.Red, Palette.Yellow, Palette.TextLight]),
    ];

    /// <summary>The toppings on the topping panel, option 1 to 6: the kind each topping option carries in its name.</summary>
    public static readonly string[] Toppings = ["Cherry", "Chocolate", "Strawberry", "Blueberry", "Kiwi", "Lemon"];

    /// <summary>
    /// The topping option each cake takes (the topping step asks for option "Toppings" + this number; the
    /// other steps ask for option number cake + 1): cake 0 takes option 3, cake 1 option 1, ...
    /// </summary>
    public static readonly int[] ToppingOption = [3, 1, 2, 2, 1, 2];

    /// <summary>Options on every panel.</summary>
    public const int OptionsPerPanel = 6;
}
