using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Dry groceries in bags and boxes, 64 units square around (0, 0).</summary>
internal static class PantryArt
{
    private static readonly Color ClearBag = new(0xE8, 0xF4, 0xFF);
    private static readonly Color PastaGold = new(0xFF, 0xCC, 0x4A);
    private static readonly Color CoffeeBag = new(0x8A, 0x55, 0x32);
    private static readonly Color Bean = new(0x4E, 0x2E, 0x1E);
    private static readonly Color TeaGreen = new(0x3E, 0xA8, 0x55);
    private static readonly Color Paper = new(0xFF, 0xFB, 0xF2);
    private static readonly Color Wheat = new(0xE8, 0xB4, 0x4A);
    private static readonly Color Biscuit = new(0xD9, 0x9A, 0x52);

    /// <summary>A see-through bag full of golden bow-tie pasta under a red label.</summary>
    public static void Pasta(in Pen p)
    {
        p.SBox(0, -4, 44, 52, 10, ClearBag);
        Bow(p, -10, -6, 10); Bow(p, 10, -4, -15); Bow(p, -8, -20, -10); Bow(p, 11, -19, 20); Bow(p, 0, 6, 5);
        p.OBox(0, 20, 46, 12, 4, Palette.Red);
        p.Box(0, 20, 30, 3, 1.5f, Palette.TextLight);
    }

    private static void Bow(in Pen p, float x, float y, float deg)
    {
        float c = MathF.Cos(deg * MathF.PI / 180f), s = MathF.Sin(deg * MathF.PI / 180f);
        p.OTurnedEllipse(x - 4.5f * c, y - 4.5f * s, 5, 3.8f, deg, PastaGold);
        p.OTurnedEllipse(x + 4.5f * c, y + 4.5f * s, 5, 3.8f, deg, PastaGold);
        p.Circle(x, y, 2.4f, PastaGold.Darken(0.2f));
    }

    /// <summary>A brown bag folded at the top, a big coffee bean on its front.</summary>
    public static void Coffee(in Pen p)
    {
        Span<Vector2> fold = stackalloc Vector2[] { new(-18, 18), new(18, 18), new(16, 28), new(-16, 28) };
        p.OPoly(fold, CoffeeBag.Darken(0.1f));
        p.SBox(0, -6, 42, 48, 7, CoffeeBag);
        p.OCircle(0, -6, 14, Palette.Cream);
        p.OTurnedEllipse(0, -6, 7.5f, 10, -25, Bean);
        p.Arc(-7, -9, 9, -40, 40, 2.2f, Bean.Lighten(0.35f));
        p.OBox(0, 18, 36, 4, 2, Palette.CoinGold);
    }

    /// <summary>A green box of tea, a tea bag hanging over its side by its string and tag.</summary>
    public static void Tea(in Pen p)
    {
        p.SBox(-4, -8, 46, 40, 6, TeaGreen);
        p.OCircle(-6, -8, 12, Palette.Cream);
        p.Sector(-6, -7, 0, 7, 180, 360, Palette.Red);
        p.Arc(2, -9, 3.5f, -90, 90, 2.2f, Palette.Red);
        p.Line(12, 12, 22, 24, 1.6f, Palette.Ink.WithAlpha(0.6f));
        p.Line(22, 24, 24, 2, 1.6f, Palette.Ink.WithAlpha(0.6f));
        p.OBox(24, -4, 12, 14, 3, Paper);
        p.Box(24, -6, 8, 8, 2, new Color(0xB8, 0x74, 0x3E));
        p.OBox(-2, 17, 30, 8, 3, Palette.Yellow);
    }

    /// <summary>A plump white paper sack with an ear of wheat on a blue label, a puff of flour at its mouth.</summary>
    public static void Flour(in Pen p)
    {
        Span<Vector2> body = stackalloc Vector2[24];
        Shapes.EggPoints(body, 0, -6, 24, 26, 22);
        p.OPoly(body, Paper);
        p.Box(0, 16, 34, 6, 3, Paper.Darken(0.06f));
        p.OEllipse(-6, 24, 7, 5, Paper);
        p.OEllipse(5, 26, 6, 4, Paper);
        // A blue label, so the white sack stands out on a pale shelf.
        p.OBox(0, -7, 34, 30, 8, Palette.Blue.Lighten(0.45f));
        p.Line(0, -22, 0, 6, 2.4f, Wheat.Darken(0.2f));
        for (int i = 0; i < 3; i++)
        {
            p.OTurnedEllipse(-4, -8 + i * 6, 4, 2.2f, 40, Wheat);
            p.OTurnedEllipse(4, -8 + i * 6, 4, 2.2f, -40, Wheat);
        }
        p.OEllipse(0, 9, 2.2f, 4, Wheat);
    }

    /// <summary>A purple box with a pile of white sugar cubes on top.</summary>
    public static void Sugar(in Pen at)
    {
        Pen p = at.At(0, -4);
        p.SBox(0, -10, 50, 38, 6, Palette.Purple);
        p.Box(0, -14, 36, 12, 4, Palette.TextLight.WithAlpha(0.9f));
        p.Box(0, -14, 24, 3, 1.5f, Palette.Purple.Lighten(0.3f));
        p.OBox(-13, 16, 14, 14, 3, Palette.TextLight);
        p.OBox(2, 16, 14, 14, 3, Palette.TextLight);
        p.OBox(16, 16, 14, 14, 3, Palette.TextLight);
        p.OBox(-6, 29, 14, 14, 3, Palette.TextLight);
        p.OBox(9, 29, 14, 14, 3, Palette.TextLight);
    }

    /// <summary>A red roll of round biscuits, the end torn open to show them.</summary>
    public static void Biscuits(in Pen p)
    {
        p.SBox(-6, -4, 46, 32, 14, Palette.Red);
        p.Box(-6, -4, 46, 8, 2, Palette.Yellow);
        for (int i = 0; i < 3; i++)
        {
            float x = 14 + i * 5;
            p.OEllipse(x, -4, 4, 15, Biscuit);
            p.Ellipse(x + 0.8f, -4, 2, 12, Biscuit.Lighten(0.2f));
        }
        Color dot = Biscuit.Darken(0.3f);
        p.Circle(24, 2, 1.2f, dot); p.Circle(24, -4, 1.2f, dot); p.Circle(24, -10, 1.2f, dot);
    }
}
