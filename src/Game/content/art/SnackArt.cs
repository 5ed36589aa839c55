/*
 * Paints one popcorn-stand snack from flat shapes in fixed coordinates, with y growing upwards.
 * Draw picks a routine by GoodId, and that routine paints straight onto the pen it receives.
 * Nothing is kept between calls, so a snack looks the same each time for the same pen. Parts go
 * down back to front: a later call covers an earlier one, which makes the order of the lines part
 * of the picture.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The popcorn stand's other cinema snacks, 64 units square around (0, 0).</summary>
internal static class SnackArt
{
    private static readonly Color Chip = new(0xF7, 0xC2, 0x4A);
    private static readonly Color Cheese = new(0xFF, 0x9E, 0x1F);
    private static readonly Color Jalapeno = new(0x4F, 0xB0, 0x4A);
    private static readonly Color Bun = new(0xE6, 0xA5, 0x5A);
    private static readonly Color Sausage = new(0xD2, 0x5A, 0x3C);
    private static readonly Color Mustard = new(0xFF, 0xD8, 0x2A);
    private static readonly Color Lid = new(0xF2, 0xF4, 0xFA);
    private static readonly Color Dough = new(0xB8, 0x6A, 0x30);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Nachos: Nachos(p); break;
            case GoodId.HotDog: HotDog(p); break;
            case GoodId.Soda: Soda(p); break;
            // Any id without a case of its own lands here, so a new snack shows up as a pretzel
            // until it gets one.
            default: Pretzel(p); break;
        }
    }

    /// <summary>Corn chips standing in a paper boat, melted cheese poured over them.</summary>
    private static void Nachos(in Pen p)
    {
        ChipAt(p, -20, 2, -29, 27, -5, 6);
        ChipAt(p, 18, 2, 28, 26, 4, 6);
        ChipAt(p, -8, 4, 0, 31, 10, 4);
        ChipAt(p, -14, 4, -12, 24, 6, 2);
        ChipAt(p, 6, 4, 17, 22, 20, 2);
        Span<Vector3> cheese = stackalloc Vector3[] { new(-10, 4, 6), new(0, 7, 7), new(10, 4, 6) };
        p.Blob(cheese, Cheese, false);
        p.Ring(-4, 8, 3, 2.4f, Jalapeno);
        p.Ring(9, 6, 3, 2.4f, Jalapeno);
        // The boat comes after chips and cheese because its top edge at y 2 has to hide their
        // lower ends.
        Span<Vector2> boat = stackalloc Vector2[] { new(-29, 2), new(29, 2), new(21, -26), new(-21, -26) };
        p.OPoly(boat, Palette.Teal);
        p.Box(0, -3, 54, 4, 2, Palette.Teal.Lighten(0.3f));
        p.Box(0, -16, 34, 4, 2, Palette.Teal.Darken(0.12f));
    }

    private static void ChipAt(in Pen p, float ax, float ay, float bx, float by, float cx, float cy)
    {
        Span<Vector2> chip = stackalloc Vector2[] { new(ax, ay), new(bx, by), new(cx, cy) };
        p.OPoly(chip, Chip);
    }

    private static void HotDog(in Pen p)
    {
        // The back half of the bun goes first and reaches y 18, so it shows above the sausage,
        // whose top is at 9.
        p.OEllipse(0, 8, 27, 10, Bun.Darken(0.06f));
        p.OCapsule(-25, 2, 25, 2, 7, Sausage);
        p.Capsule(-21, 5.5f, 12, 5.5f, 1.8f, Sausage.Lighten(0.3f));
        // A mustard zig-zag along the sausage.
        Span<Vector2> zig = stackalloc Vector2[9];
        // Nine points 5 apart run from x -20 to 20; even ones sit at y 0 and odd ones at 5, so
        // both ends are low.
        for (int i = 0; i < zig.Length; i++) zig[i] = new Vector2(-20 + i * 5, (i & 1) == 0 ? 0 : 5);
        p.Curve(zig, 2.8f, Mustard);
        // The front half, last, reaches up to y -2 and overlaps the sausage's underside, which
        // ends at -5.
        p.SEllipse(0, -11, 28, 9, Bun);
    }

    private static void Soda(in Pen p)
    {
        // The straw starts at y 20, inside the lid's oval (13 to 25), so the lid painted later
        // hides its foot.
        p.OCapsule(4, 20, 9, 29, 2.6f, Palette.Red);
        p.Line(5.5f, 23, 7.5f, 26.5f, 2.6f, Palette.TextLight);
        Span<Vector2> cup = stackalloc Vector2[] { new(-17, 14), new(17, 14), new(12, -30), new(-12, -30) };
        p.OPoly(cup, Palette.Blue);
        // The corners follow the cup's taper, 5 units over 44: at y 0 the half width is 17 - 14 *
        // 5 / 44, about 15.4. Reshaping the cup means working these out again.
        Span<Vector2> band = stackalloc Vector2[] { new(-15.4f, 0), new(15.4f, 0), new(14.3f, -10), new(-14.3f, -10) };
        p.Poly(band, Palette.TextLight);
        p.Arc(-4, -5, 4, 200, 340, 2.4f, Palette.Red);
        p.Arc(4, -5, 4, 20, 160, 2.4f, Palette.Red);
        p.Box(-9, 4, 4, 14, 2, Palette.Blue.Lighten(0.3f));
        p.OEllipse(0, 19, 17, 6, Lid);
        p.OBox(0, 15, 40, 6, 3, Lid.Darken(0.06f));
    }

    /// <summary>
    /// A pretzel's knot: a round belly, two lobes on top and the crossed ends between them, all in one
    /// outline laid down before any of the dough.
    /// </summary>
    private static void Pretzel(in Pen at)
    {
        Pen p = at.At(0, 2);
        Color edge = Palette.OutlineOf(Dough);
        // The wide pass must be complete before the dough pass, or edges would cut across the
        // strands where they cross. Pen.O counts twice because t is a full width, shared by both
        // sides.
        Knot(p, 9 + 2 * Pen.O, edge);
        Knot(p, 9, Dough);
        p.Arc(-13, 6, 13, 110, 170, 3, Dough.Lighten(0.3f));
        p.Arc(13, 6, 13, 10, 70, 3, Dough.Lighten(0.3f));
        Color salt = Palette.Cream;
        p.Circle(-20, 12, 1.6f, salt); p.Circle(-8, 18, 1.6f, salt); p.Circle(19, 14, 1.6f, salt);
        p.Circle(8, 17, 1.6f, salt); p.Circle(-14, -19, 1.6f, salt); p.Circle(12, -20, 1.6f, salt);
        p.Circle(0, -24, 1.6f, salt);
    }

    private static void Knot(in Pen p, float t, Color c)
    {
        p.Arc(0, -4, 22, 200, 340, t, c);
        p.Arc(-13, 6, 13, 70, 250, t, c);
        p.Arc(13, 6, 13, -70, 110, t, c);
        // A capsule takes a radius where an arc takes a width, hence half of t.
        p.Capsule(-8, 17, 12, -18, t * 0.5f, c);
        p.Capsule(8, 17, -12, -18, t * 0.5f, c);
    }
}
