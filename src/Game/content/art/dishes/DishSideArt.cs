using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The smaller dishes: fries, sushi, a salad; 64 units square around (0, 0).</summary>
internal static class DishSideArt
{
    private static readonly Color Fry = new(0xFF, 0xD0, 0x4A);
    private static readonly Color Rice = new(0xFF, 0xFB, 0xF2);
    private static readonly Color Salmon = new(0xFF, 0x8C, 0x5A);
    private static readonly Color Nori = new(0x2F, 0x4A, 0x3A);
    private static readonly Color Leaf = new(0x7C, 0xCB, 0x4E);
    private static readonly Color DarkLeaf = new(0x4E, 0xA8, 0x4A);
    private static readonly Color Cucumber = new(0xC8, 0xE8, 0x8A);
    private static readonly Color Bowl = new(0x8F, 0xD3, 0xF4);

    /// <summary>A red carton of golden sticks, fanned out above its rim.</summary>
    public static void Fries(in Pen p)
    {
        for (int i = 0; i < 7; i++)
        {
            float t = (i - 3) / 3f;
            float x = t * 13f, top = 26f - MathF.Abs(t) * 7f - (i % 2) * 4f;
            float lean = t * 4f;
            p.OCapsule(x, -2, x + lean, top, 3.4f, i % 2 == 0 ? Fry : Fry.Darken(0.06f));
        }
        Span<Vector2> carton = stackalloc Vector2[] { new(-21, 8), new(21, 8), new(15, -28), new(-15, -28) };
        p.OPoly(carton, Palette.Red);
        Span<Vector2> band = stackalloc Vector2[] { new(-20.2f, 3), new(20.2f, 3), new(19.4f, -2), new(-19.4f, -2) };
        p.Poly(band, Palette.Red.Lighten(0.25f));
        p.OCircle(0, -13, 7, Palette.Yellow);
        p.Arc(0, -13, 3.6f, 200, 340, 2.2f, Palette.Red);
        p.Box(-12, -12, 3, 14, 1.5f, Gleams.Soft);
    }

    /// <summary>A big salmon nigiri in front of two maki rolls cut to show their rings.</summary>
    public static void Sushi(in Pen p)
    {
        // Laid out unevenly on purpose: two rounds side by side over a bar read as a face.
        Nigiri(p, -8, 10, 1.1f);
        Nigiri(p, -6, -8, 1.35f);
        p.OCircle(20, -2, 11, Nori);
        p.Circle(20, -2, 7.5f, Rice);
        p.Circle(20, -2, 3.5f, Salmon);
        p.OTurnedEllipse(22, 16, 6, 3.5f, 20, Palette.Green);
    }

    private static void Nigiri(in Pen p, float x, float y, float k)
    {
        p.SBox(x, y - 3 * k, 24 * k, 12 * k, 6 * k, Rice);
        p.OBox(x, y + 5 * k, 28 * k, 9 * k, 4.5f * k, Salmon);
        Color stripe = Salmon.Lighten(0.4f);
        for (int i = -1; i <= 1; i++)
            p.Line(x + (i * 8 - 1) * k, y + 1.5f * k, x + (i * 8 + 3) * k, y + 8.5f * k, 2.2f, stripe);
    }

    /// <summary>A blue bowl of leaves with red tomatoes and pale cucumber rounds on top.</summary>
    public static void Salad(in Pen p)
    {
        Span<Vector3> leaves = stackalloc Vector3[]
        {
            new(-18, 2, 9), new(-7, 8, 10), new(6, 9, 10), new(18, 3, 9), new(0, 1, 10),
        };
        p.Blob(leaves, Leaf);
        p.OTurnedEllipse(-10, 12, 7, 3.5f, 40, DarkLeaf);
        p.OTurnedEllipse(12, 13, 7, 3.5f, -40, DarkLeaf);
        p.SCircle(-12, 5, 5, Palette.Red);
        p.SCircle(9, 6, 5, Palette.Red);
        p.OCircle(-1, 10, 4.5f, Cucumber);
        p.Circle(-1, 10, 2.2f, Cucumber.Darken(0.15f));
        p.OCircle(19, 9, 4, Cucumber);
        p.Circle(19, 9, 2, Cucumber.Darken(0.15f));
        p.Sector(0, 2, 0, 30 + Pen.O, 180, 360, Palette.OutlineOf(Bowl));
        p.Sector(0, 2, 0, 30, 180, 360, Bowl);
        p.Sector(0, 2, 0, 25, 200, 340, Bowl.Lighten(0.15f));
        p.OBox(0, -26, 22, 5, 2.5f, Bowl);
        p.Box(0, 2, 62, 3, 1.5f, Bowl.Darken(0.15f));
    }
}
