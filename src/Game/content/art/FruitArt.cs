/*
 * Paints one fruit per call from a fixed sequence of pen calls, with y pointing up and later
 * shapes covering earlier ones. GoodsArt.Draw sends the goods of department 7 here with a pen
 * already scaled to the wanted size, and Draw picks the method for the fruit. The only shared
 * state is a set of read-only colours, so the order of calls inside a method is what makes the
 * picture come out right.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Fruit icons, 64 units square around (0, 0).</summary>
internal static class FruitArt
{
    private static readonly Color Leaf = Palette.Green;
    private static readonly Color Stem = new(0x8A, 0x5A, 0x34);
    private static readonly Color Banana = new(0xFF, 0xD8, 0x4A);
    private static readonly Color PearGreen = new(0xC6, 0xD8, 0x4C);
    private static readonly Color Grape = new(0x8E, 0x5B, 0xD9);
    private static readonly Color Rind = new(0x3E, 0xA8, 0x55);
    private static readonly Color Melon = new(0xF4, 0x5D, 0x6A);
    /// <summary>
    /// Used for the watermelon only; Strawberry mixes its own pale seed colour in a local.
    /// </summary>
    private static readonly Color Seed = Palette.Ink;

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Apple: Apple(p, Palette.Red); break;
            case GoodId.Banana: BananaBunch(p); break;
            case GoodId.Orange: OrangeFruit(p); break;
            case GoodId.Grapes: Grapes(p); break;
            case GoodId.Strawberry: Strawberry(p); break;
            case GoodId.Watermelon: Watermelon(p); break;
            case GoodId.Pear: Pear(p); break;
            // Cherries arrive here without a case of their own, so a new fruit id also ends up as
            // cherries until it gets a case.
            default: Cherries(p); break;
        }
    }

    public static void Apple(in Pen p, Color skin)
    {
        // The stem starts at y = 14, below the dip between the two upper lobes (about 15.7 at x =
        // 0), so the body drawn later hides its foot.
        p.OCapsule(0, 14, 3, 27, 2.6f, Stem);
        p.OTurnedEllipse(11, 23, 9, 4.5f, 25, Leaf);
        Span<Vector3> body = stackalloc Vector3[] { new(-9, -1, 19), new(9, -1, 19), new(0, -9, 19) };
        p.Blob(body, skin);
        p.Gleam(-12, 7, 5, 7);
    }

    private static void BananaBunch(in Pen p)
    {
        // The back banana (k = 0) is darker and drawn first; the front one sits 9 lower and 2 to
        // the left and overlaps it.
        for (int k = 0; k < 2; k++)
        {
            float dy = k * 9f, dx = k * -2f;
            Color c = k == 0 ? Banana.Darken(0.08f) : Banana;
            // The same arc is drawn twice, first 2 * Pen.O thicker in the outline colour, which
            // leaves a rim of Pen.O on either side of the fruit colour.
            p.Arc(dx, 30 - dy, 32, 220, 320, 13 + 2 * Pen.O, Palette.OutlineOf(c));
            p.Arc(dx, 30 - dy, 32, 220, 320, 13, c);
            p.Arc(dx, 32 - dy, 32, 245, 295, 3.5f, c.Lighten(0.45f));
        }
        // Stem and tip sit on the ends of the back banana's arc: 32 units from (0, 30) at 320
        // degrees is about (24.5, 9.4), and at 220 degrees (-24.5, 9.4). Move them if the arc
        // changes.
        p.OCapsule(23, 10, 26, 16, 3f, Stem);
        p.Circle(-25, 9, 3f, Stem);
    }

    private static void OrangeFruit(in Pen p)
    {
        p.SCircle(0, -3, 25, Palette.Orange);
        Color dot = Palette.Orange.Darken(0.18f);
        p.Circle(8, -10, 1.6f, dot);
        p.Circle(13, -2, 1.6f, dot);
        p.Circle(6, -18, 1.6f, dot);
        p.OTurnedEllipse(6, 24, 8, 4, 20, Leaf);
        // Drawn after the leaf to cover its inner end.
        p.Circle(0, 22, 3, Stem);
    }

    private static void Grapes(in Pen p)
    {
        p.OCapsule(0, 18, 4, 29, 2.5f, Stem);
        p.OTurnedEllipse(-10, 24, 9, 4.5f, -20, Leaf);
        Span<Vector3> g = stackalloc Vector3[]
        {
            new(-16, 12, 9), new(0, 13, 9), new(16, 12, 9),
            new(-8, -2, 9), new(8, -2, 9),
            new(0, -17, 9),
        };
        // The bunch is laid down as one merged shape first; the loop then reuses the same centres
        // to pick out single grapes.
        p.Blob(g, Grape, false);
        for (int i = 0; i < g.Length; i++)
        {
            // The darker disc is shifted right and down, so a crescent of it stays visible beside
            // each grape and parts it from its neighbours.
            p.Circle(g[i].X + 1, g[i].Y - 1.5f, 7.5f, Grape.Darken(0.1f));
            p.Circle(g[i].X, g[i].Y, 7, Grape);
            p.Circle(g[i].X - 3, g[i].Y + 3, 2.2f, Gleams.Soft);
        }
    }

    private static void Strawberry(in Pen p)
    {
        Span<Vector3> top = stackalloc Vector3[] { new(-10, 6, 15), new(10, 6, 15), new(0, -12, 14), new(0, -22, 7) };
        p.Blob(top, Palette.Red);
        Color seed = new(0xFF, 0xE0, 0x7A);
        p.Ellipse(-10, 4, 1.8f, 2.6f, seed); p.Ellipse(2, 8, 1.8f, 2.6f, seed); p.Ellipse(12, 2, 1.8f, 2.6f, seed);
        p.Ellipse(-4, -6, 1.8f, 2.6f, seed); p.Ellipse(7, -10, 1.8f, 2.6f, seed); p.Ellipse(-1, -18, 1.8f, 2.6f, seed);
        // Twelve points suit a five-pointed star as a fan: the centre, ten rim points and the
        // first rim point again to close it.
        Span<Vector2> calyx = stackalloc Vector2[12];
        Shapes.StarFan(calyx, 0, 19, 13, 5, 5);
        p.OFan(calyx, Leaf);
        p.OCapsule(0, 20, 1, 28, 2.4f, Leaf.Darken(0.1f));
    }

    private static void Watermelon(in Pen p)
    {
        const float cy = 6;
        p.Sector(0, cy, 0, 31 + Pen.O, 180, 360, Palette.OutlineOf(Rind));
        // The sectors leave the flat cut without an outline, so this bar supplies it. It straddles
        // y = cy, and the sectors painted next cover its lower half.
        p.Box(0, cy, 62 + 2 * Pen.O, 2 * Pen.O, Pen.O, Palette.OutlineOf(Melon));
        p.Sector(0, cy, 0, 31, 180, 360, Rind);
        // Shrinking radii leave rings of the colours beneath: 31 to 27 is rind, 27 to 24 the pale
        // layer, and the flesh fills the rest.
        p.Sector(0, cy, 0, 27, 180, 360, new Color(0xD8, 0xF5, 0xB5));
        p.Sector(0, cy, 0, 24, 180, 360, Melon);
        p.Box(0, cy - 3, 48, 5, 2.5f, Melon.Lighten(0.2f));
        p.Ellipse(-12, -4, 2, 3, Seed); p.Ellipse(0, -8, 2, 3, Seed); p.Ellipse(12, -4, 2, 3, Seed);
        p.Ellipse(-6, -15, 2, 3, Seed); p.Ellipse(6, -15, 2, 3, Seed);
    }

    private static void Pear(in Pen p)
    {
        p.OCapsule(1, 19, 4, 30, 2.6f, Stem);
        p.OTurnedEllipse(12, 25, 8, 4, 25, Leaf);
        Span<Vector3> body = stackalloc Vector3[] { new(0, -10, 20), new(0, 8, 13), new(0, 14, 10) };
        p.Blob(body, PearGreen);
        p.Gleam(-9, -2, 4.5f, 7);
    }

    private static void Cherries(in Pen p)
    {
        // Both stems meet at (2, 24) and begin inside the cherries, which are drawn later and hide
        // the lower ends.
        p.Line(-10, -12, 2, 24, 3, Stem);
        p.Line(12, -10, 2, 24, 3, Stem);
        p.OTurnedEllipse(13, 24, 9, 4.5f, 15, Leaf);
        p.SCircle(-11, -14, 12, Palette.Red);
        // The centres are about 23.1 apart with radii of 12, so the two cherries overlap slightly;
        // the darker shade keeps them apart.
        p.SCircle(12, -12, 12, Palette.Red.Darken(0.06f));
    }
}
