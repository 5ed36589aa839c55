using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Packed food, 64 units square around (0, 0).</summary>
internal static class PackedArt
{
    private static readonly Color GlassJar = new(0xD9, 0xF0, 0xFF);
    private static readonly Color Jam = new(0xE0, 0x3E, 0x5B);
    private static readonly Color Tin = new(0xC4, 0xCE, 0xDC);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.LunchBox: LunchBox(p); break;
            case GoodId.Jar: Jar(p); break;
            default: Can(p); break;
        }
    }

    private static void LunchBox(in Pen p)
    {
        p.Arc(0, 10, 13, 0, 180, 5 + 2 * Pen.O, Palette.OutlineOf(Palette.Teal));
        p.Arc(0, 10, 13, 0, 180, 5, Palette.Teal.Darken(0.1f));
        p.SBox(0, -8, 56, 38, 9, Palette.Teal);
        p.Box(0, 4, 56, 4, 2, Palette.Teal.Darken(0.2f));
        p.OBox(0, 4, 12, 9, 3, Palette.Yellow);
        p.SCircle(-14, -14, 5, Palette.Red);
        p.SCircle(14, -14, 5, Palette.Red);
    }

    private static void Jar(in Pen p)
    {
        p.OBox(0, -6, 42, 46, 11, GlassJar);
        p.Box(0, -10, 36, 34, 9, Jam);
        p.Box(-12, -4, 5, 24, 2.5f, Gleams.Soft);
        p.OBox(0, 11, 22, 14, 4, Palette.Cream);
        p.Ellipse(0, 11, 5, 4, Jam);
        p.SBox(0, 22, 46, 12, 5, Palette.Red);
        p.Circle(-12, 22, 2, Palette.TextLight);
        p.Circle(0, 22, 2, Palette.TextLight);
        p.Circle(12, 22, 2, Palette.TextLight);
    }

    private static void Can(in Pen p)
    {
        p.OBox(0, -2, 40, 52, 8, Tin);
        p.SBox(0, -2, 40, 30, 4, Palette.Green);
        p.SCircle(0, -2, 8, Palette.Red);
        p.OEllipse(0, 24, 20, 5, Tin.Lighten(0.3f));
        p.Ellipse(0, 24, 13, 2.5f, Tin.Darken(0.1f));
    }
}
