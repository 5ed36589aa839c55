/*
 * Paints the bakery goods as small vector pictures. Draw picks one painter by GoodId, and that
 * painter lays its shapes on the pen back to front, so the order of calls is the picture: a later
 * shape covers an earlier one. Coordinates are fixed numbers around (0, 0) with y pointing up, and
 * placing the good is left to the pen it is given. Nothing is kept between calls except the
 * colours, and the point lists live on the stack, so painting makes no arrays on the heap.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Cakes and bakes, 64 units square around (0, 0).</summary>
internal static class BakeryArt
{
    public static readonly Color Dough = new(0xE8, 0xB0, 0x62);
    public static readonly Color Sponge = new(0xFF, 0xD9, 0x8A);
    public static readonly Color Cream = new(0xFF, 0xF4, 0xF0);
    /// <summary>
    /// Shared by the cupcake's swirl, the donut's glaze and the layer in the cake slice, so a
    /// change here recolours all three.
    /// </summary>
    public static readonly Color Icing = Palette.Pink;
    private static readonly Color Choc = new(0x6B, 0x40, 0x2A);
    private static readonly Color Crust = new(0xD8, 0x8A, 0x3A);
    private static readonly Color MuffinTop = new(0xD9, 0x8E, 0x45);
    private static readonly Color Blueberry = new(0x5B, 0x4F, 0xC4);
    private static readonly Color PieCrust = new(0xEE, 0xB2, 0x5A);
    private static readonly Color CherryFilling = new(0xC8, 0x30, 0x4A);
    private static readonly Color Pistachio = new(0xA8, 0xD8, 0x7A);
    private static readonly Color Lemon = new(0xFF, 0xE2, 0x7A);

    /// <summary>
    /// An id without a case of its own ends in the default and is painted as macarons, so a new
    /// good needs a case here or it shows the wrong picture without any error.
    /// </summary>
    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Cupcake: Cupcake(p); break;
            case GoodId.Donut: Donut(p); break;
            case GoodId.CakeSlice: Slice(p); break;
            case GoodId.Cookie: Cookie(p); break;
            case GoodId.Croissant: Croissant(p); break;
            case GoodId.Muffin: Muffin(p); break;
            case GoodId.Pie: Pie(p); break;
            default: Macarons(p); break;
        }
    }

    private static void Cupcake(in Pen p)
    {
        // The paper comes first, its stripes next, and the swirl after them: the swirl's lower
        // circles reach down to y = -4 and hide the rim at y = 2.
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
        // The outline is a wider ring under the dough: it starts Pen.O further in and ends Pen.O
        // further out, so an even edge stays visible at both the hole and the rim.
        p.Sector(0, 0, 9 - Pen.O, 27 + Pen.O, 0, 360, edge);
        p.Sector(0, 0, 9, 27, 0, 360, Dough);
        // The icing is centred 2 units higher than the dough, which leaves 6 units of dough bare
        // at the bottom (27 against 21) but only 2 at the top. Its inner edge then touches the
        // hole at the bottom, y = -9.
        p.Sector(0, 2, 11, 23, 0, 360, Icing);
        p.Ring(0, 0, 9, 2, Palette.OutlineOf(Icing));
        p.Arc(0, 2, 17, 110, 160, 3.5f, Icing.Lighten(0.4f));
        Sprinkles(p, 0, 2);
    }

    /// <summary>
    /// The five strokes are placed relative to (x, y). Their ends lie about 13 to 16 units from
    /// that point, which keeps them on the donut's icing ring (11 to 23) when it passes the ring's
    /// centre, (0, 2).
    /// </summary>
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
        // The cream's lower edge repeats the wedge's sloping upper edge, (-28, -2) to (26, 14).
        // Move both together or a gap opens between them.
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
            // Each puff is a dark circle with a lighter one at 82% size, shifted up, on top. For
            // the middle one, radius 13, that leaves about 3.5 units of shade below and 1 above.
            // Going left to right, each puff also overlaps the one before it.
            p.Circle(seg[i].X, seg[i].Y, seg[i].Z, Crust.Darken(0.1f));
            p.Circle(seg[i].X - 0.5f, seg[i].Y + 1.2f, seg[i].Z * 0.82f, Crust);
        }
        p.Gleam(-2, 12, 5, 2.5f);
    }

    private static void Muffin(in Pen p)
    {
        Span<Vector2> cup = stackalloc Vector2[] { new(-19, -2), new(19, -2), new(14, -29), new(-14, -29) };
        p.OPoly(cup, Palette.Red);
        Color pleat = Palette.Red.Darken(0.16f);
        p.Line(-9, -4, -7, -27, 2.6f, pleat);
        p.Line(0, -4, 0, -27, 2.6f, pleat);
        p.Line(9, -4, 7, -27, 2.6f, pleat);
        // The top rises over the rim of its paper, as a baked muffin does.
        Span<Vector3> top = stackalloc Vector3[]
        {
            new(-16, 2, 10), new(16, 2, 10), new(-8, 10, 14), new(8, 10, 14), new(0, 15, 14),
        };
        p.Blob(top, MuffinTop);
        p.Gleam(-8, 21, 6, 3);
        // Each berry's small highlight sits one unit up and to the left of its centre, so berries
        // can be moved or added in this list alone.
        ReadOnlySpan<Vector2> berries = stackalloc Vector2[] { new(-14, 5), new(-3, 11), new(10, 7), new(3, 21), new(15, 14), new(-10, 16) };
        for (int i = 0; i < berries.Length; i++)
        {
            p.Circle(berries[i].X, berries[i].Y, 3.6f, Blueberry);
            p.Circle(berries[i].X - 1, berries[i].Y + 1, 1.1f, Blueberry.Lighten(0.45f));
        }
    }

    /// <summary>A whole cherry pie in its dish, the lattice laid over the filling.</summary>
    private static void Pie(in Pen p)
    {
        Span<Vector2> dish = stackalloc Vector2[] { new(-30, -6), new(30, -6), new(24, -24), new(-24, -24) };
        p.OPoly(dish, Palette.Blue.Lighten(0.15f));
        p.Box(0, -20, 46, 3, 1.5f, Palette.Blue.Lighten(0.4f));
        const float rx = 29, ry = 16, cy = -2;
        p.OEllipse(0, cy, rx, ry, PieCrust);
        // The filling is a 23 by 11 ellipse. The lattice below is measured on a slightly larger
        // one, 25 by 12, with the same centre, so the strips end on the crust instead of inside
        // the filling.
        p.Ellipse(0, cy + 1, rx - 6, ry - 5, CherryFilling);
        Color strip = PieCrust.Lighten(0.12f);
        for (int i = -2; i <= 2; i++)
        {
            // Half the strip's length, from the ellipse equation: x = 0 gives 12, x = 18 gives
            // about 8.3. Here x must stay within 25; a third strip on each side would sit at 27
            // and take the root of a negative number, giving NaN.
            float x = i * 9f, h = (ry - 4) * MathF.Sqrt(1 - x * x / ((rx - 4) * (rx - 4)));
            p.Line(x, cy + 1 - h, x, cy + 1 + h, 4f, strip);
        }
        for (int i = -1; i <= 1; i++)
        {
            // The same for the strips across: y = 0 gives a half length of 25, y = 6 about 21.7.
            // They are painted after the upright ones and so lie over them.
            float y = i * 6f, w = (rx - 4) * MathF.Sqrt(1 - y * y / ((ry - 4) * (ry - 4)));
            p.Line(-w, cy + 1 + y, w, cy + 1 + y, 4f, strip);
        }
        p.Gleam(-16, cy + 10, 6, 2);
    }

    /// <summary>Three macarons stacked, each two smooth shells around their cream.</summary>
    private static void Macarons(in Pen p)
    {
        // The step of 19 leaves 2 units between one macaron and the next, as each is 17 tall
        // before its outline.
        Macaron(p, 0, -19, Palette.Pink);
        Macaron(p, 0, 0, Pistachio);
        Macaron(p, 0, 19, Lemon);
    }

    private static void Macaron(in Pen p, float x, float y, Color shell)
    {
        // Lower shell, cream, then upper shell: the upper one covers most of the cream, leaving a
        // thin line of it between the two.
        p.OBox(x, y - 3.5f, 44, 10, 5, shell.Darken(0.06f));
        p.Box(x, y, 42, 4.5f, 2, Palette.Cream);
        p.OBox(x, y + 4, 42, 9, 4.5f, shell);
        p.Box(x - 6, y + 6, 18, 2.5f, 1.25f, shell.Lighten(0.35f));
    }
}
