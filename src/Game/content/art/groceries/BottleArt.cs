using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Bottles, pots and blocks of the grocery shelves, 64 units square around (0, 0).</summary>
internal static class BottleArt
{
    private static readonly Color OilGold = new(0xF2, 0xC2, 0x3A);
    private static readonly Color OliveGreen = new(0x7A, 0x9A, 0x2E);
    private static readonly Color WaterBlue = new(0xA8, 0xDD, 0xFF);
    private static readonly Color KetchupRed = new(0xE0, 0x3A, 0x32);
    private static readonly Color ButterYellow = new(0xFF, 0xE6, 0x7A);
    private static readonly Color Foil = new(0xF5, 0xB7, 0x00);

    /// <summary>A tall golden bottle of oil with a green cap and an olive on its label.</summary>
    public static void Oil(in Pen p)
    {
        p.OBox(0, 24, 10, 8, 2, OliveGreen);
        Span<Vector2> neck = stackalloc Vector2[] { new(-5, 20), new(5, 20), new(13, 8), new(-13, 8) };
        p.OPoly(neck, OilGold);
        p.SBox(0, -11, 28, 40, 8, OilGold);
        p.OEllipse(0, -10, 10, 12, Palette.Cream);
        p.OEllipse(0, -11, 4, 5.5f, OliveGreen);
        p.OTurnedEllipse(4, -3, 4, 2, 30, Palette.Green);
        p.Box(-9, -10, 3, 24, 1.5f, Gleams.Soft);
    }

    /// <summary>A clear blue bottle of water, ridged, a blue cap, a water drop on its label.</summary>
    public static void Water(in Pen p)
    {
        p.OBox(0, 27, 12, 6, 2, Palette.Blue);
        Span<Vector2> neck = stackalloc Vector2[] { new(-6, 24), new(6, 24), new(14, 12), new(-14, 12) };
        p.OPoly(neck, WaterBlue);
        p.SBox(0, -9, 30, 44, 9, WaterBlue);
        Color ridge = WaterBlue.Darken(0.14f);
        p.Line(-14, 6, 14, 6, 2, ridge);
        p.Line(-14, -24, 14, -24, 2, ridge);
        p.Box(0, -9, 30, 16, 2, Palette.Blue);
        p.Circle(0, -11, 4.5f, Palette.TextLight);
        p.Tri(-3.9f, -9, 3.9f, -9, 0, -2, Palette.TextLight);
        p.Box(-10, -9, 3, 34, 1.5f, Gleams.Soft);
    }

    /// <summary>A red squeezy bottle standing on its white cap, a tomato on the front.</summary>
    public static void Ketchup(in Pen p)
    {
        Span<Vector2> nozzle = stackalloc Vector2[] { new(-3, 30), new(3, 30), new(6, 22), new(-6, 22) };
        p.OPoly(nozzle, Palette.TextLight);
        p.OBox(0, 19, 22, 7, 3, Palette.TextLight);
        Span<Vector3> body = stackalloc Vector3[] { new(0, -14, 15), new(0, 2, 13), new(0, 10, 11) };
        p.Blob(body, KetchupRed);
        p.OCircle(0, -8, 8, Palette.Red.Lighten(0.15f));
        p.OTurnedEllipse(2, 0, 4, 2, 20, Palette.Green);
        p.Gleam(-8, -2, 2.5f, 7);
    }

    /// <summary>A white pot of yogurt with a pink foil lid and a strawberry on its side.</summary>
    public static void Yogurt(in Pen p)
    {
        Span<Vector2> pot = stackalloc Vector2[] { new(-22, 10), new(22, 10), new(16, -28), new(-16, -28) };
        p.OPoly(pot, Palette.Cream);
        p.OEllipse(0, 10, 23, 6, Palette.Pink);
        p.Ellipse(0, 11, 16, 3, Palette.Pink.Lighten(0.3f));
        p.OBox(14, 17, 8, 8, 2, Palette.Pink);
        Span<Vector3> berry = stackalloc Vector3[] { new(-4, -7, 6), new(4, -7, 6), new(0, -13, 5) };
        p.Blob(berry, Palette.Red);
        p.OTurnedEllipse(0, -1, 5, 2, 0, Palette.Green);
        p.Box(-14, -8, 3, 24, 1.5f, Palette.Pink.WithAlpha(0.6f));
    }

    /// <summary>A pale yellow block of butter half unwrapped from its gold foil, a curl on top.</summary>
    public static void Butter(in Pen p)
    {
        p.OBox(0, -4, 54, 26, 6, ButterYellow);
        p.Box(-2, 3, 46, 6, 3, ButterYellow.Lighten(0.35f));
        p.OBox(-12, -8, 32, 20, 3, Foil);
        p.Box(-12, -8, 32, 5, 2, Palette.TextLight.WithAlpha(0.7f));
        p.OEllipse(14, 13, 9, 5, ButterYellow);
        p.Arc(14, 13, 5, 0, 300, 2.2f, ButterYellow.Darken(0.2f));
    }
}
