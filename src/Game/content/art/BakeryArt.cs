using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Cakes and bakes, 64 units square around (0, 0).</summary>
internal static class BakeryArt
{
    public static readonly Color Dough = new(0xE8, 0xB0, 0x62);
    public static readonly Color Sponge = new(0xFF, 0xD9, 0x8A);
    public static readonly Color Cream = new(0xFF, 0xF4, 0xF0);
    public static readonly Color Icing = Palette.Pink;
    private static readonly Color Choc = new(0x6B, 0x40, 0x2A);
    private static readonly Color Crust = new(0xD8, 0x8A, 0x3A);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Cupcake: Cupcake(p); break;
            case GoodId.Donut: Donut(p); break;
            case GoodId.CakeSlice: Slice(p); break;
            case GoodId.Cookie: Cookie(p); break;
            default: Croissant(p); break;
        }
    }

    private static void Cupcake(in Pen p)
    {
        Span<Vector2> cup = stackalloc Vector2[] { new(-20, 2), new(20, 2), new(14, -28), new(-14, -28) };
        p.OPoly(cup, Palette.Teal);
        Color stripe = Palette.Teal.Lighten(0.3f);
        p.Line(-10, 0, -8, -26, 3, stripe);
        p.Line(0, 0, 0, -26, 3, stripe);
        p.Line(10, 0, 8, -26, 3, stripe);
        Span<Vector3> swirl = stackalloc Vector3[] { new(-13, 6, 10), new(13, 6, 10), new(0, 8, 12), new(0, 18, 9) };
        p.Blob(swirl, Icing);
        p.SCircle(2, 26, 5.5f, Palette.Red);
        Sprinkles(p, 0, 10);
    }

    private static void Donut(in Pen p)
    {
        Color edge = Palette.OutlineOf(Dough);
        p.Sector(0, 0, 9 - Pen.O, 27 + Pen.O, 0, 360, edge);
        p.Sector(0, 0, 9, 27, 0, 360, Dough);
        p.Sector(0, 2, 11, 23, 0, 360, Icing);
        p.Ring(0, 0, 9, 2, Palette.OutlineOf(Icing));
        p.Arc(0, 2, 17, 110, 160, 3.5f, Icing.Lighten(0.4f));
        Sprinkles(p, 0, 2);
    }

    private static void Sprinkles(in Pen p, float x, float y)
    {
        p.Line(x - 14, y + 6, x - 10, y + 9, 2.6f, Palette.Yellow);
        p.Line(x + 9, y + 12, x + 13, y + 9, 2.6f, Palette.Blue);
        p.Line(x - 4, y + 14, x, y + 16, 2.6f, Palette.Green);
        p.Line(x + 12, y - 6, x + 15, y - 2, 2.6f, Palette.Yellow);
        p.Line(x - 15, y - 6, x - 12, y - 9, 2.6f, Palette.Purple);
    }

    private static void Slice(in Pen p)
    {
        Span<Vector2> wedge = stackalloc Vector2[] { new(-28, -18), new(26, -18), new(26, 14), new(-28, -2) };
        p.OPoly(wedge, Sponge);
        Span<Vector2> layer = stackalloc Vector2[] { new(-28, -11), new(26, -4), new(26, 1), new(-28, -7) };
        p.Poly(layer, Icing);
        Span<Vector2> top = stackalloc Vector2[] { new(-28, -2), new(26, 14), new(26, 20), new(-28, 3) };
        p.OPoly(top, Cream);
        p.Box(0, -16, 50, 3, 1.5f, Sponge.Darken(0.12f));
        p.Line(26, -16, 26, 12, 3, Sponge.Darken(0.1f));
        p.SCircle(14, 24, 6, Palette.Red);
        p.Line(14, 28, 18, 33, 2, new Color(0x3E, 0xA0, 0x52));
    }

    private static void Cookie(in Pen p)
    {
        p.SCircle(0, 0, 26, Dough);
        p.Ellipse(-9, 9, 4, 3, Choc); p.Ellipse(8, 12, 3.5f, 3, Choc); p.Ellipse(12, -4, 4, 3, Choc);
        p.Ellipse(-12, -8, 3.5f, 3, Choc); p.Ellipse(1, -13, 4, 3, Choc); p.Ellipse(0, 2, 3, 2.5f, Choc);
    }

    private static void Croissant(in Pen p)
    {
        // Five puffy segments along a curve, biggest in the middle.
        Span<Vector3> seg = stackalloc Vector3[]
        {
            new(-25, -10, 7), new(-15, 2, 10), new(0, 6, 13), new(15, 2, 10), new(25, -10, 7),
        };
        p.Blob(seg, Crust, false);
        for (int i = 0; i < seg.Length; i++)
        {
            p.Circle(seg[i].X, seg[i].Y, seg[i].Z, Crust.Darken(0.1f));
            p.Circle(seg[i].X - 0.5f, seg[i].Y + 1.2f, seg[i].Z * 0.82f, Crust);
        }
        p.Gleam(-2, 12, 5, 2.5f);
    }
}
