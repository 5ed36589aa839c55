/*
 * Paints one toy from flat shapes in fixed coordinates, with y growing upwards. Draw chooses the
 * routine by GoodId, while Teddy can also be called directly. Each routine works back to front on
 * the pen it is given, so whatever is drawn later hides what lies under it, and joints are made by
 * letting a later part overlap an earlier one. Apart from the colour fields nothing is shared, and
 * no call depends on a previous one.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Toys, 64 units square around (0, 0).</summary>
internal static class ToyArt
{
    private static readonly Color TeddyFur = new(0xC8, 0x8A, 0x55);
    private static readonly Color TeddyLight = new(0xF0, 0xCF, 0xA0);
    /// <summary>
    /// Used for the car's windows and the rocket's round window, so a change here recolours both.
    /// </summary>
    private static readonly Color Glass = new(0xBF, 0xE8, 0xFF);
    private static readonly Color Tyre = new(0x4A, 0x44, 0x55);
    /// <summary>
    /// Used for the car's hubs and for the robot's head, arms and, darkened, its aerial.
    /// </summary>
    private static readonly Color Metal = new(0xB9, 0xC6, 0xD8);
    private static readonly Color DuckYellow = new(0xFF, 0xD4, 0x3B);
    private static readonly Color KiteString = new(0x8A, 0x5A, 0x34);
    private static readonly Color Flame = new(0xFF, 0x8A, 0x2A);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Teddy: Teddy(p); break;
            case GoodId.Ball: Ball(p); break;
            case GoodId.ToyCar: Car(p); break;
            case GoodId.Duck: Duck(p); break;
            case GoodId.Robot: Robot(p); break;
            case GoodId.Blocks: Blocks(p); break;
            case GoodId.Kite: Kite(p); break;
            // Ids without a case fall through to the rocket, so a new toy needs its own line
            // above.
            default: Rocket(p); break;
        }
    }

    public static void Teddy(in Pen p)
    {
        p.OCircle(-13, -24, 7, TeddyFur);
        p.OCircle(13, -24, 7, TeddyFur);
        p.OEllipse(0, -13, 15, 14, TeddyFur);
        p.Ellipse(0, -15, 8, 7, TeddyLight);
        p.OCircle(-17, -8, 6, TeddyFur);
        p.OCircle(17, -8, 6, TeddyFur);
        p.OCircle(-14, 25, 7, TeddyFur);
        p.OCircle(14, 25, 7, TeddyFur);
        // The inner ears go on before the head: they end about 17 units from its centre, just
        // where its edge begins.
        p.Circle(-14, 25, 3.5f, TeddyLight);
        p.Circle(14, 25, 3.5f, TeddyLight);
        p.SCircle(0, 10, 17, TeddyFur);
        p.Ellipse(0, 5, 8, 6, TeddyLight);
        p.Circle(-6, 14, 2.6f, Palette.Ink);
        p.Circle(6, 14, 2.6f, Palette.Ink);
        p.Ellipse(0, 7, 3, 2.2f, Palette.Ink);
        // The collar has to follow the head, whose chin reaches down to y -7 and would otherwise
        // cover it.
        p.Box(0, -1, 14, 5, 2.5f, Palette.Red);
    }

    private static void Ball(in Pen p)
    {
        Color edge = Palette.OutlineOf(Palette.Blue);
        // This disc is the ball's only outer edge: the six wedges stop at radius 27 and leave a
        // rim of Pen.O showing.
        p.Circle(0, 0, 27 + Pen.O, edge);
        p.Sector(0, 0, 0, 27, 90, 150, Palette.Red);
        p.Sector(0, 0, 0, 27, 150, 210, Palette.TextLight);
        p.Sector(0, 0, 0, 27, 210, 270, Palette.Blue);
        p.Sector(0, 0, 0, 27, 270, 330, Palette.Yellow);
        // The range runs past 360 instead of wrapping to 30, so the end angle stays above the
        // start and the wedge spans 60 degrees like the others.
        p.Sector(0, 0, 0, 27, 330, 390, Palette.TextLight);
        p.Sector(0, 0, 0, 27, 30, 90, Palette.Green);
        // The hub covers the point where all six wedges meet.
        p.OCircle(0, 0, 5, Palette.TextLight);
        p.Sector(0, 0, 20, 27, 200, 340, Palette.TextDark.WithAlpha(0.12f));
        p.Gleam(-11, 12, 6, 4);
    }

    private static void Car(in Pen p)
    {
        p.OBox(2, 6, 34, 18, 8, Palette.Red);
        p.Box(-4, 7, 11, 10, 3, Glass);
        p.Box(11, 7, 11, 10, 3, Glass);
        // The body reaches y 1 and covers the cabin's lowest 4 units, which start at -3; the
        // windows start at 2 and stay clear of it.
        p.SBox(0, -8, 58, 18, 8, Palette.Red);
        p.Circle(25, -6, 3, Palette.Yellow);
        p.OCircle(-16, -18, 8, Tyre);
        p.OCircle(16, -18, 8, Tyre);
        p.Circle(-16, -18, 3.5f, Metal);
        p.Circle(16, -18, 3.5f, Metal);
    }

    private static void Duck(in Pen at)
    {
        // Moved 2 left to fit the 64-unit square: the beak ends at x 33 in the duck's own
        // coordinates, so at 31 after the shift, inside the limit of 32.
        Pen p = at.At(-2, 0);
        Span<Vector3> body = stackalloc Vector3[] { new(-4, -12, 18), new(10, -14, 14), new(-20, -6, 8) };
        p.Blob(body, DuckYellow);
        p.SCircle(8, 12, 14, DuckYellow);
        p.OEllipse(24, 8, 9, 4.5f, Palette.Orange);
        p.Circle(11, 16, 3, Palette.Ink);
        p.Circle(10, 17, 1.1f, Palette.TextLight);
        p.OTurnedEllipse(-6, -10, 11, 6, 20, DuckYellow.Darken(0.08f));
    }

    private static void Robot(in Pen p)
    {
        // The aerial starts at y 20, below the head's top at 22, so the head drawn later hides its
        // foot.
        p.Line(0, 20, 0, 28, 3, Metal.Darken(0.3f));
        p.OCircle(0, 29, 3.5f, Palette.Red);
        p.OCapsule(-20, -4, -26, -14, 4, Metal);
        p.OCapsule(20, -4, 26, -14, 4, Metal);
        p.SBox(0, -12, 30, 24, 6, Palette.Blue);
        p.Circle(-6, -10, 3, Palette.Yellow);
        p.Circle(6, -10, 3, Palette.Red);
        p.SBox(0, 12, 34, 20, 7, Metal);
        p.Circle(-7, 13, 4, Palette.Teal.Darken(0.2f));
        p.Circle(7, 13, 4, Palette.Teal.Darken(0.2f));
        p.Box(0, 6, 12, 3, 1.5f, Palette.Ink);
    }

    private static void Blocks(in Pen p)
    {
        // Blocks 26 wide stand 28 apart, leaving 2 units between the lower two, and the upper one
        // rests 2 above them (y -2 to 0).
        p.SBox(-14, -15, 26, 26, 5, Palette.Red);
        p.SBox(14, -15, 26, 26, 5, Palette.Blue);
        p.SBox(0, 13, 26, 26, 5, Palette.Yellow);
        p.OCircle(-14, -15, 6, Palette.Red.Lighten(0.4f));
        Stars.Draw(p, 14, -15, 7, Palette.Blue.Lighten(0.4f));
        p.Tri(-6, 7, 6, 7, 0, 19, Palette.Orange);
    }

    /// <summary>A diamond kite in four colours, its tail of bows trailing down to the left.</summary>
    private static void Kite(in Pen p)
    {
        // The first point is the kite's bottom corner, and the sail is drawn over it to hide the
        // join. The bows below have positions of their own and do not follow if these points move.
        Span<Vector2> tail = stackalloc Vector2[] { new(2, -10), new(-4, -15), new(-2, -21), new(-8, -26), new(-6, -31) };
        p.Curve(tail, 3f, KiteString);
        Bow(p, -3, -17, Palette.Red);
        Bow(p, -5, -27, Palette.Blue);
        var top = new Vector2(4, 31);
        var right = new Vector2(24, 8);
        var bottom = new Vector2(2, -10);
        var left = new Vector2(-18, 12);
        // Lies within about a unit of where the two cross lines meet, so they cover the seams
        // between the colours. Moving a corner means moving this too.
        var mid = new Vector2(3, 11);
        Span<Vector2> kite = stackalloc Vector2[] { top, right, bottom, left };
        // The whole sail is yellow first; three triangles then cover all but the upper right
        // quarter, which stays yellow.
        p.OPoly(kite, Palette.Yellow);
        Span<Vector2> q = stackalloc Vector2[3];
        // q[0] stays at mid for all three triangles; only the two outer corners are replaced
        // before each fill.
        q[0] = mid; q[1] = top; q[2] = left; p.Poly(q, Palette.Red);
        q[1] = right; q[2] = bottom; p.Poly(q, Palette.Blue);
        q[1] = left; q[2] = bottom; p.Poly(q, Palette.Green);
        p.Line(top.X, top.Y, bottom.X, bottom.Y, 2, KiteString);
        p.Line(left.X, left.Y, right.X, right.Y, 2, KiteString);
        p.Gleam(-2, 20, 3.5f, 2);
    }

    /// <summary>
    /// The two loops sit 3.5 to either side of (x, y) with a half length of 3.8, so they just touch
    /// in the middle.
    /// </summary>
    private static void Bow(in Pen p, float x, float y, Color c)
    {
        p.OTurnedEllipse(x - 3.5f, y + 1, 3.8f, 2.2f, 20, c);
        p.OTurnedEllipse(x + 3.5f, y - 1, 3.8f, 2.2f, 20, c);
    }

    /// <summary>A toy rocket standing on its flame: red nose and fins, a round window.</summary>
    private static void Rocket(in Pen p)
    {
        Span<Vector2> flame = stackalloc Vector2[] { new(-7, -17), new(7, -17), new(0, -33) };
        p.OPoly(flame, Flame);
        p.Tri(-3.5f, -18, 3.5f, -18, 0, -27, Palette.Yellow);
        Span<Vector2> finL = stackalloc Vector2[] { new(-10, -2), new(-22, -22), new(-9, -17) };
        // The fins' upper corners, 10 out at y -2, lie inside the body, which is about 12 wide to
        // each side there, so the oval drawn next hides them.
        p.OPoly(finL, Palette.Red);
        Span<Vector2> finR = stackalloc Vector2[] { new(10, -2), new(9, -17), new(22, -22) };
        p.OPoly(finR, Palette.Red);
        p.SEllipse(0, 4, 12.5f, 24, Palette.Cream);
        // The nose is the top of the same oval, so it follows the body's curve exactly.
        Span<Vector2> nose = stackalloc Vector2[12];
        // Twelve points over 104 degrees, ends included, are about 9.5 degrees apart. The fill
        // closes straight from last to first, giving the nose a level lower edge near y 18.8. The
        // centre and radii must match the body's oval above.
        Shapes.ArcPoints(nose, 0, 4, 12.5f, 24, 38, 142);
        p.Poly(nose, Palette.Red);
        p.Box(0, -15, 16, 4, 2, Palette.Red);
        p.OCircle(0, 5, 6, Glass);
        p.Gleam(-2, 7, 2.4f, 1.6f);
        p.Box(-6, 10, 3, 10, 1.5f, Gleams.Soft);
    }
}
