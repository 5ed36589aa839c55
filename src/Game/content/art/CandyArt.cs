/*
 * Paints the sweets as small vector pictures, one painter for each, chosen by GoodId in Draw. A
 * painter builds its sweet from back to front with the pen's shapes, so swapping two calls changes
 * what is hidden. Positions are fixed numbers around (0, 0) with y pointing up; many of them
 * depend on each other, such as a highlight on its bean, and have to be moved together. No state
 * passes from one call to the next.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Sweets, 64 units square around (0, 0).</summary>
internal static class CandyArt
{
    private static readonly Color Chocolate = new(0x7A, 0x4A, 0x2E);
    private static readonly Color Foil = new(0xE6, 0x39, 0x46);
    private static readonly Color Cotton = new(0x9C, 0xD6, 0xFF);
    private static readonly Color Globe = new(0xDD, 0xF2, 0xFF);
    private static readonly Color Mallow = new(0xFF, 0xC8, 0xDA);

    /// <summary>
    /// The default case also catches ids that have no painter here, so they appear as marshmallows.
    /// </summary>
    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Lollipop: Lollipop(p); break;
            case GoodId.WrappedCandy: Wrapped(p); break;
            case GoodId.CandyCane: Cane(p); break;
            case GoodId.ChocolateBar: Bar(p); break;
            case GoodId.JellyBeans: Beans(p); break;
            case GoodId.CottonCandy: CottonCandy(p); break;
            case GoodId.Gumball: Gumballs(p); break;
            default: Marshmallows(p); break;
        }
    }

    public static void Lollipop(in Pen p)
    {
        // The stick runs up to y = 4, well inside the disc, whose lower edge is at y = -10;
        // painted first, its upper end is hidden.
        p.OCapsule(0, -28, 0, 4, 3.2f, Palette.Cream);
        p.SCircle(0, 10, 20, Palette.Pink);
        // The swirl: arcs of shrinking radius, alternating with the pink.
        p.Arc(0, 10, 15, 0, 270, 3.6f, Palette.TextLight);
        p.Arc(2, 9, 9, 90, 360, 3.6f, Palette.TextLight);
        p.Arc(0, 10, 3.5f, -180, 90, 3f, Palette.TextLight);
    }

    private static void Wrapped(in Pen p)
    {
        // The inner points of both twisted ends, at x = -14 and 14, lie under the sweet's body,
        // which reaches 18 to each side, so no gap shows at the joins.
        Span<Vector2> left = stackalloc Vector2[] { new(-14, 0), new(-30, 12), new(-26, 0), new(-30, -12) };
        p.OPoly(left, Palette.Purple.Lighten(0.2f));
        Span<Vector2> right = stackalloc Vector2[] { new(14, 0), new(30, -12), new(26, 0), new(30, 12) };
        p.OPoly(right, Palette.Purple.Lighten(0.2f));
        p.SEllipse(0, 0, 18, 14, Palette.Purple);
        // The stripes are not clipped: their ends are chosen to lie inside the 18 by 14 body, and
        // a longer stripe would stick out over its edge.
        p.Line(-6, -12, 6, 12, 4, Palette.Yellow);
        p.Line(-14, -6, -4, 12, 4, Palette.Yellow);
        p.Line(4, -12, 14, 6, 4, Palette.Yellow);
    }

    private static void Cane(in Pen p)
    {
        // A straight shaft and a hook, white with red bands.
        Color edge = Palette.OutlineOf(Palette.Red);
        // Both edge shapes go down before either white one. Outlining the shaft and the hook one
        // after the other would draw an edge across the place where they meet, at (6, 10).
        p.Capsule(6, -26, 6, 10, 5.5f + Pen.O, edge);
        p.Arc(-5, 10, 11, 0, 180, 11 + 2 * Pen.O, edge);
        p.Capsule(6, -26, 6, 10, 5.5f, Palette.TextLight);
        // The arc's radius of 11 around x = -5 brings its right end to x = 6, the middle of the
        // shaft, and its width of 11 is twice the shaft's radius of 5.5, so the two join smoothly.
        p.Arc(-5, 10, 11, 0, 180, 11, Palette.TextLight);
        for (int i = 0; i < 4; i++) p.Line(1, -24 + i * 10, 11, -20 + i * 10, 4, Palette.Red);
        p.Line(-9, 15, -15, 21, 4, Palette.Red);
        p.Line(-3, 16, -2, 25, 4, Palette.Red);
        p.Line(4, 13, 11, 19, 4, Palette.Red);
        p.Line(8, 6, 8, -22, 2, Palette.TextLight.WithAlpha(0.7f));
    }

    private static void Bar(in Pen p)
    {
        p.OBox(0, 6, 40, 40, 5, Chocolate);
        Color piece = Chocolate.Lighten(0.14f);
        // Nine pieces in a 3 by 3 grid, with centres at x = -12, 0, 12 and y = 20, 10, 0, and 2
        // units between neighbours.
        for (int r = 0; r < 3; r++)
        for (int c = 0; c < 3; c++)
            p.Box(-12 + c * 12, 16 + r * -10 + 4, 10, 8, 2.5f, piece);
        // The wrapper comes after the chocolate to cover its lower end. Its upper edge at y = -5
        // stops 1 unit short of the lowest row of pieces.
        p.SBox(0, -17, 44, 24, 5, Foil);
        p.Box(0, -17, 44, 6, 2, Palette.CoinGold);
    }

    private static void Beans(in Pen p)
    {
        p.OTurnedEllipse(-14, -14, 11, 7, 20, Palette.Red);
        p.OTurnedEllipse(8, -16, 11, 7, -15, Palette.Green);
        p.OTurnedEllipse(18, 0, 11, 7, 60, Palette.Yellow);
        p.OTurnedEllipse(-16, 4, 11, 7, -40, Palette.Purple);
        p.OTurnedEllipse(-2, 2, 11, 7, 10, Palette.Orange);
        p.OTurnedEllipse(4, 18, 11, 7, -25, Palette.Pink);
        // The gleams belong to the orange, pink and red beans, each 3 units left of and above its
        // bean's centre; a bean that moves must take its gleam along.
        p.Gleam(-5, 5, 4, 2);
        p.Gleam(1, 21, 4, 2);
        p.Gleam(-17, -11, 4, 2);
    }

    /// <summary>A fluffy cloud of spun sugar on a paper cone.</summary>
    private static void CottonCandy(in Pen p)
    {
        Span<Vector2> cone = stackalloc Vector2[] { new(-8, -4), new(8, -4), new(1.5f, -32), new(-1.5f, -32) };
        p.OPoly(cone, Palette.Cream);
        p.Line(-4, -10, 4, -14, 2.4f, Palette.Pink);
        p.Line(-3, -19, 3, -22, 2.4f, Palette.Pink);
        Span<Vector3> cloud = stackalloc Vector3[]
        {
            new(-16, 2, 10), new(16, 4, 10), new(-10, 14, 12), new(10, 15, 12), new(0, 22, 10), new(0, 6, 12),
        };
        // The cloud follows the cone because its lowest circles reach y = -8 and must hide the
        // cone's open end at y = -4.
        p.Blob(cloud, Cotton);
        p.Circle(-12, 18, 4, Cotton.Lighten(0.45f));
        p.Circle(6, 23, 3, Cotton.Lighten(0.45f));
        p.Circle(14, 8, 2.6f, Cotton.Lighten(0.45f));
    }

    /// <summary>A gumball machine: a glass globe full of coloured balls on a red stand.</summary>
    private static void Gumballs(in Pen p)
    {
        p.OBox(0, 29, 12, 5, 2.5f, Palette.Red);
        p.OCircle(0, 9, 19, Globe);
        // Each ball is centre and radius. They all fit in the globe without clipping: the
        // farthest, at (7, 21), reaches about 18 units from the globe's centre, (0, 9), against a
        // radius of 19.
        ReadOnlySpan<Vector3> balls = stackalloc Vector3[]
        {
            new(-10, 1, 5), new(0, -1, 5), new(10, 1, 5), new(-5, 8, 5), new(5, 8, 5), new(-12, 11, 4.5f),
            new(12, 11, 4.5f), new(0, 16, 5), new(-6, 20, 4.2f), new(7, 21, 4.2f),
        };
        ReadOnlySpan<Color> colours = stackalloc Color[] { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink, Palette.Orange, Palette.Purple };
        // Ten balls share seven colours, so the list wraps: the eighth ball is red again. Balls
        // can be added without adding colours.
        for (int i = 0; i < balls.Length; i++) p.Circle(balls[i].X, balls[i].Y, balls[i].Z, colours[i % colours.Length]);
        p.Gleam(-9, 20, 4.5f, 3);
        p.SBox(0, -20, 30, 20, 6, Palette.Red);
        p.OBox(0, -20, 10, 9, 3, Palette.Grey);
        p.Line(-3, -20, 3, -20, 2, Palette.Grey.Darken(0.3f));
        // A collar over the line where globe and stand meet, at y = -10; it has to come after
        // both.
        p.Box(0, -10.5f, 22, 4, 2, Palette.Red.Darken(0.12f));
    }

    /// <summary>Three soft marshmallows, pink and white, piled up.</summary>
    private static void Marshmallows(in Pen p)
    {
        Mallow1(p, -13, -14, Palette.Cream);
        Mallow1(p, 13, -14, Mallow);
        // The upper one goes last: its lower edge, at y = 0, slightly overlaps the top faces of
        // the two beneath, which reach y = 1.
        Mallow1(p, 0, 12, Palette.Pink.Lighten(0.3f));
    }

    private static void Mallow1(in Pen p, float x, float y, Color c)
    {
        p.SBox(x, y, 24, 24, 9, c, false);
        // The lighter top face is as wide as the body, 12 to each side, and rises 3 units above
        // it, which makes the square read as a short cylinder seen from above.
        p.OEllipse(x, y + 10, 12, 5, c.Lighten(0.4f));
        p.Gleam(x - 4, y + 11, 4, 1.6f);
        p.Box(x - 8, y - 2, 3, 10, 1.5f, c.Lighten(0.4f));
    }
}
