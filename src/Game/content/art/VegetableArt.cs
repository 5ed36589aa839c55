/*
 * Paints one vegetable picture per call by layering simple shapes through the caller's Pen, with y
 * pointing up. Draw picks the painter from the GoodId, and each painter issues its shapes from
 * back to front, so the order of calls decides what hides what. Nothing is kept between calls: the
 * painters share only the fixed colours, and position, scale and alpha come with the pen.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Vegetable icons, 64 units square around (0, 0).</summary>
internal static class VegetableArt
{
    private static readonly Color Leaf = Palette.Green;
    private static readonly Color DarkLeaf = new(0x3E, 0xA0, 0x52);
    private static readonly Color Broccoli = new(0x4C, 0xB0, 0x5C);
    private static readonly Color Stalk = new(0xA8, 0xD9, 0x7C);
    private static readonly Color Kernel = new(0xFF, 0xD2, 0x3F);
    private static readonly Color Aubergine = new(0x7E, 0x4C, 0xC2);
    private static readonly Color Potato = new(0xD9, 0xA8, 0x66);
    private static readonly Color OnionSkin = new(0xE8, 0xB0, 0x62);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Carrot: Carrot(p); break;
            case GoodId.Tomato: Tomato(p); break;
            case GoodId.Broccoli: BroccoliHead(p); break;
            case GoodId.Corn: Corn(p); break;
            case GoodId.Eggplant: Eggplant(p); break;
            case GoodId.Potato: PotatoLump(p); break;
            case GoodId.Onion: Onion(p); break;
            // Any value without a case of its own ends up as a pepper, so a new vegetable needs
            // its own case here.
            default: Pepper(p); break;
        }
    }

    public static void Carrot(in Pen at)
    {
        // Shifts the whole drawing down to centre it: the middle leaf reaches about y = 35 and the
        // root tip -28, which become about 32.5 and -30.5.
        Pen p = at.At(0, -2.5f);
        p.OTurnedEllipse(8, 22, 5, 13, -20, DarkLeaf);
        p.OTurnedEllipse(16, 20, 5, 12, -50, Leaf);
        p.OTurnedEllipse(2, 24, 5, 11, 5, Leaf);
        // Painted after the leaves, so the root's shoulder hides their lower ends.
        Span<Vector2> root = stackalloc Vector2[]
        {
            new(-3, 20), new(4, 23), new(13, 16), new(16, 9), new(-17, -28), new(-20, -25),
        };
        p.OPoly(root, Palette.Orange);
        Color ridge = Palette.Orange.Darken(0.2f);
        p.Line(-1, 10, 5, 6, 2.5f, ridge);
        p.Line(-7, -2, -2, -5, 2.5f, ridge);
        p.Line(-12, -14, -8, -16, 2.5f, ridge);
        p.Line(0, 17, 10, 11, 3, Palette.Orange.Lighten(0.35f));
    }

    private static void Tomato(in Pen p)
    {
        // Each entry is a circle as x, y and radius; together they span x from -28 to 28.
        Span<Vector3> body = stackalloc Vector3[] { new(-10, -4, 18), new(10, -4, 18), new(0, -6, 20) };
        p.Blob(body, Palette.Red);
        p.Gleam(-13, 4, 5, 6);
        // The span's length goes with the five points asked of StarFan; change them together.
        Span<Vector2> calyx = stackalloc Vector2[12];
        Shapes.StarFan(calyx, 0, 14, 14, 5, 5);
        p.OFan(calyx, Leaf);
        p.OCapsule(0, 15, 2, 22, 2.4f, DarkLeaf);
    }

    private static void BroccoliHead(in Pen p)
    {
        Span<Vector2> stem = stackalloc Vector2[] { new(-8, 0), new(8, 0), new(6, -28), new(-6, -28) };
        p.OPoly(stem, Stalk);
        // The lowest floret circle reaches y = -7, hiding the stem's flat top at y = 0.
        Span<Vector3> florets = stackalloc Vector3[]
        {
            new(-17, 6, 12), new(17, 6, 12), new(-8, 17, 13), new(9, 18, 13), new(0, 6, 13),
        };
        p.Blob(florets, Broccoli);
        Color dot = Broccoli.Darken(0.2f);
        p.Circle(-10, 12, 2, dot); p.Circle(6, 10, 2, dot); p.Circle(-2, 22, 2, dot); p.Circle(16, 12, 2, dot);
    }

    private static void Corn(in Pen p)
    {
        p.OTurnedEllipse(0, 2, 12, 28, -20, Kernel);
        Color k = Kernel.Darken(0.16f);
        for (int row = -2; row <= 2; row++)
        for (int col = -1; col <= 1; col++)
        {
            float x = col * 7f, y = row * 9f + 4;
            // The cob leans: kernels follow the same turn.
            float rx = x * 0.94f + y * 0.34f, ry = -x * 0.34f + y * 0.94f;
            p.Circle(rx, ry, 2.2f, k);
        }
        // The husk leaves come last so that they wrap over the cob and its lower kernels.
        p.OTurnedEllipse(-12, -14, 7, 20, 25, Leaf);
        p.OTurnedEllipse(10, -17, 7, 18, -35, DarkLeaf);
    }

    private static void Eggplant(in Pen p)
    {
        Span<Vector3> body = stackalloc Vector3[] { new(-6, -10, 18), new(4, 4, 14), new(10, 14, 10) };
        p.Blob(body, Aubergine);
        p.Gleam(-12, -4, 4, 8);
        // The cap covers the upper end of the body, so it must follow the blob.
        p.OTurnedEllipse(12, 18, 11, 6, -40, Leaf);
        p.OCapsule(14, 20, 20, 28, 3, DarkLeaf);
    }

    private static void PotatoLump(in Pen p)
    {
        p.OTurnedEllipse(0, -2, 27, 19, 15, Potato);
        p.TurnedEllipse(-2, -7, 24, 12, 15, Potato.Darken(0.08f));
        // The same height as the darker ellipse but 9 units higher, so only a shaded crescent
        // stays visible along the bottom.
        p.TurnedEllipse(-2, 2, 22, 12, 15, Potato);
        Color eye = Potato.Darken(0.3f);
        p.Circle(-10, 0, 2, eye); p.Circle(8, 6, 2, eye); p.Circle(4, -10, 2, eye);
        p.Gleam(-10, 8, 6, 3);
    }

    private static void Onion(in Pen p)
    {
        Span<Vector3> bulb = stackalloc Vector3[] { new(0, -6, 21), new(0, 6, 13), new(0, 14, 6) };
        p.Blob(bulb, OnionSkin);
        Color line = OnionSkin.Darken(0.2f);
        // The two arcs bulge towards each other: 4 units apart at y = -6, about 15 at their ends.
        p.Arc(-26, -6, 24, -40, 40, 2.2f, line);
        p.Arc(26, -6, 24, 140, 220, 2.2f, line);
        p.OCapsule(0, 18, 1, 27, 3, Leaf);
        // The roots start at y = -27, exactly where the largest bulb circle ends (-6 - 21).
        p.Line(-5, -27, -7, -31, 2, line);
        p.Line(0, -27, 0, -32, 2, line);
        p.Line(5, -27, 7, -31, 2, line);
    }

    private static void Pepper(in Pen p)
    {
        // A bell pepper: three tall lobes side by side, a groove between them, a curly green stem.
        Span<Vector3> lobes = stackalloc Vector3[]
        {
            new(-12, -2, 13), new(12, -2, 13), new(0, -4, 14), new(-9, -14, 11), new(9, -14, 11), new(0, 8, 14),
        };
        p.Blob(lobes, Palette.Red);
        Color groove = Palette.Red.Darken(0.2f);
        p.Line(-5, 10, -4, -20, 2.5f, groove);
        p.Line(5, 10, 4, -20, 2.5f, groove);
        p.Gleam(-14, 2, 3.5f, 7);
        p.OEllipse(0, 18, 11, 5, DarkLeaf);
        // A wider arc in the outline colour goes first, leaving a rim of Pen.O on both sides of
        // the stem.
        p.Arc(10, 20, 10, 90, 180, 5 + 2 * Pen.O, Palette.OutlineOf(DarkLeaf));
        p.Arc(10, 20, 10, 90, 180, 5, DarkLeaf);
    }
}
