/*
 * Draws fish and seafood as layered shapes through a Pen. Draw maps a GoodId to one animal; the
 * three fish goods share a single method and differ only in the colour passed in. Fins, arms and
 * most legs are painted before the body so that it hides where they join, and faces come last.
 * Curved or repeated parts are placed by angle or by a loop over both sides, and shades are
 * derived from the animal's base colour, so changing that colour recolours the rest.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Fish and seafood, 64 units square around (0, 0).</summary>
internal static class SeaArt
{
    private static readonly Color FishBlue = new(0x4E, 0x9B, 0xFF);
    private static readonly Color FishYellow = new(0xFF, 0xC8, 0x3A);
    private static readonly Color FishRed = new(0xF2, 0x6A, 0x5B);
    private static readonly Color ShrimpPink = new(0xFF, 0x9A, 0x7A);
    private static readonly Color CrabRed = new(0xF2, 0x54, 0x4B);
    private static readonly Color OctopusPurple = new(0xB8, 0x6C, 0xE0);
    private static readonly Color LobsterRed = new(0xE0, 0x48, 0x30);
    private static readonly Color StarOrange = new(0xFF, 0x93, 0x3E);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.FishBlue: Fish(p, FishBlue); break;
            case GoodId.FishYellow: Fish(p, FishYellow); break;
            case GoodId.FishRed: Fish(p, FishRed); break;
            case GoodId.Shrimp: Shrimp(p); break;
            case GoodId.Crab: Crab(p); break;
            case GoodId.Octopus: Octopus(p); break;
            case GoodId.Lobster: Lobster(p); break;
            // Ids without a case of their own become a starfish.
            default: Starfish(p); break;
        }
    }

    public static void Fish(in Pen p, Color c)
    {
        Color fin = c.Darken(0.12f);
        // The notch at (-27, 0) makes the tail non-convex. The point at the body must stay first,
        // because it sees all the others, as Pen.Poly requires.
        Span<Vector2> tail = stackalloc Vector2[] { new(-18, 0), new(-31, 14), new(-27, 0), new(-31, -14) };
        p.OPoly(tail, fin);
        Span<Vector2> dorsal = stackalloc Vector2[] { new(-8, 12), new(8, 13), new(-4, 22) };
        p.OPoly(dorsal, fin);
        p.SEllipse(2, 0, 24, 15, c);
        p.Arc(-8, 0, 10, -50, 50, 2.6f, c.Darken(0.2f));
        p.Arc(-15, 0, 8, -50, 50, 2.6f, c.Darken(0.2f));
        p.Circle(14, 3, 5.5f, Palette.TextLight);
        p.Circle(15, 3, 3.2f, Palette.Ink);
        p.Circle(13.8f, 4.5f, 1.2f, Palette.TextLight);
        p.Arc(22, -4, 3.5f, 200, 290, 2, c.Darken(0.35f));
    }

    private static void Shrimp(in Pen at)
    {
        // Moves the origin, so the coordinates below are relative to (3, -1) of the caller's pen.
        Pen p = at.At(3, -1);
        // A curled body: overlapping rings along a C, thick at the head, thin at the tail.
        Span<Vector3> seg = stackalloc Vector3[7];
        // Places seven circles clockwise from 60 degrees at the head to -170 at the tail, with
        // radii falling from 11.5 to 5.5. Neighbours lie about 11.2 apart and the last two radii
        // add up to 6.5 + 5.5 = 12, so the chain just stays closed; fewer circles or a longer
        // sweep would open gaps.
        for (int i = 0; i < seg.Length; i++)
        {
            float t = i / (seg.Length - 1f);
            float a = (60f - 230f * t) * MathF.PI / 180f;
            seg[i] = new Vector3(MathF.Cos(a) * 17f, MathF.Sin(a) * 17f - 2f, 11.5f - 6f * t);
        }
        Vector3 tip = seg[^1];
        Color fan = ShrimpPink.Darken(0.1f);
        // The tail fan hangs off the last circle and is drawn before the body, which covers its
        // root.
        p.OTurnedEllipse(tip.X - 9, tip.Y + 6, 9, 4.5f, 60, fan);
        p.OTurnedEllipse(tip.X - 10, tip.Y - 2, 9, 4.5f, 20, fan);
        p.Blob(seg, ShrimpPink);
        Color band = ShrimpPink.Lighten(0.45f);
        // Head and tail circles are skipped, so five bands are drawn.
        for (int i = 1; i < seg.Length - 1; i++)
        {
            // Must stay the same formula as in the loop that placed the circles, otherwise the
            // bands no longer point at the centre of the curl.
            float a = (60f - 230f * i / (seg.Length - 1f)) * MathF.PI / 180f;
            float cx = seg[i].X, cy = seg[i].Y, r = seg[i].Z * 0.85f;
            // A pale band across the body, at right angles to the curl.
            p.Line(cx - MathF.Cos(a) * r, cy - MathF.Sin(a) * r, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 2.4f, band);
        }
        p.Line(12, 18, 26, 30, 2, ShrimpPink.Darken(0.3f));
        p.Line(6, 20, 8, 32, 2, ShrimpPink.Darken(0.3f));
        p.Circle(10, 14, 3.2f, Palette.Ink);
        p.Circle(9, 15, 1.1f, Palette.TextLight);
    }

    private static void Crab(in Pen p)
    {
        Color leg = CrabRed.Darken(0.1f);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
                p.OCapsule(side * 14, -8 - i * 4, side * 28, -14 - i * 6, 2.5f, leg);
            p.OCapsule(side * 14, 0, side * 22, 12, 3.5f, leg);
            // A claw is a disc with a wedge bitten out.
            float cx = side * 22, cy = 18;
            // Both claws sweep 320 degrees and leave 40 open. The right gap runs from 30 to 70 and
            // the left from 110 to 150, mirror images about the vertical.
            float a0 = side > 0 ? -290 : -210, a1 = side > 0 ? 30 : 110;
            p.Sector(cx, cy, 0, 9 + Pen.O, a0, a1, Palette.OutlineOf(CrabRed));
            // The fill stops 5 degrees short at each end, so the darker sector beneath also shows
            // as an outline along the bite.
            p.Sector(cx, cy, 0, 9, a0 + 5, a1 - 5, CrabRed);
        }
        p.Line(-6, 8, -7, 18, 2.5f, leg);
        p.Line(6, 8, 7, 18, 2.5f, leg);
        p.SEllipse(0, -6, 21, 14, CrabRed);
        p.OCircle(-7, 18, 4.5f, Palette.TextLight);
        p.OCircle(7, 18, 4.5f, Palette.TextLight);
        // Both pupils sit half a unit right of the eye centres, so the crab glances sideways.
        p.Circle(-6.5f, 18, 2.4f, Palette.Ink);
        p.Circle(7.5f, 18, 2.4f, Palette.Ink);
        p.Arc(0, -2, 6, 210, 330, 2.2f, Palette.Ink);
    }

    private static void Octopus(in Pen p)
    {
        // Six arms fanning out under the head, each ending in a little curl.
        Color arm = OctopusPurple.Darken(0.06f);
        for (int i = 0; i < 6; i++)
        {
            // Runs -1, -0.6, -0.2, 0.2, 0.6, 1. It is not zero for any arm, so each has a clear
            // side to curl to; the outermost arms end 8 * 0.8 = 6.4 units higher than the
            // innermost.
            float t = (i - 2.5f) / 2.5f;
            float ex = t * 25f, ey = -24f + MathF.Abs(t) * 8f;
            p.OCapsule(t * 9f, -2, ex, ey, 4.2f, arm);
            float side = t < 0 ? -1f : 1f;
            // The half circle is centred 3.5 units outward with radius 3.5, so it passes through
            // the arm's end and opens away from the body.
            p.Arc(ex + side * 3.5f, ey, 3.5f, side < 0 ? -90 : 90, side < 0 ? 90 : 270, 3.6f, arm);
        }
        p.SEllipse(0, 10, 20, 19, OctopusPurple);
        Color spot = OctopusPurple.Lighten(0.3f);
        p.Circle(-10, 20, 2.6f, spot);
        p.Circle(9, 22, 2, spot);
        p.Circle(-7, 6, 4.5f, Palette.TextLight);
        p.Circle(7, 6, 4.5f, Palette.TextLight);
        p.Circle(-6.5f, 5.5f, 2.6f, Palette.Ink);
        p.Circle(7.5f, 5.5f, 2.6f, Palette.Ink);
        p.Arc(0, 1, 4, 210, 330, 2.2f, Palette.Ink);
        p.Circle(-13, 1, 2.6f, Palette.Cheek);
        p.Circle(13, 1, 2.6f, Palette.Cheek);
    }

    /// <summary>A lobster standing tall: big claws up top, a banded tail ending in its fan.</summary>
    private static void Lobster(in Pen p)
    {
        Color leg = LobsterRed.Darken(0.1f);
        p.Line(-3, 12, -14, 31, 2, leg);
        p.Line(3, 12, 14, 31, 2, leg);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++) p.Line(side * 6, 2 - i * 5, side * 15, -2 - i * 6, 2.4f, leg);
            p.OCapsule(side * 6, 8, side * 15, 14, 3.2f, leg);
            // A claw is a fat oval split by a notch at its tip.
            p.OTurnedEllipse(side * 19, 21, 7.5f, 10, side * -20, LobsterRed);
            // The notch is painted over the claw, not cut out of it, so it has to follow the oval.
            p.Tri(side * 19, 22, side * 20, 33, side * 25, 31, Palette.Cream);
        }
        // Counts down so that the segment farthest from the body is painted first and each nearer
        // one overlaps it. Half-widths grow 6.1, 7.3, 8.5 towards the body while the shade gets
        // lighter.
        for (int i = 2; i >= 0; i--) p.OEllipse(0, -8 - i * 6, 8.5f - i * 1.2f, 4.5f, LobsterRed.Darken(0.04f * i));
        p.OTurnedEllipse(-6, -28, 5.5f, 3.2f, -60, leg);
        p.OTurnedEllipse(6, -28, 5.5f, 3.2f, 60, leg);
        p.OEllipse(0, -27, 4, 4.5f, leg);
        p.SEllipse(0, 5, 10, 12, LobsterRed);
        p.Circle(-4, 14, 2.6f, Palette.Ink);
        p.Circle(4, 14, 2.6f, Palette.Ink);
        p.Circle(-4.6f, 14.8f, 0.9f, Palette.TextLight);
        p.Circle(3.4f, 14.8f, 0.9f, Palette.TextLight);
    }

    private static void Starfish(in Pen p)
    {
        // Twelve points: the centre, ten rim points for five arms, and the first rim point again
        // to close the fan, the layout OFan expects.
        Span<Vector2> star = stackalloc Vector2[12];
        Shapes.StarFan(star, 0, -2, 31, 14, 5);
        p.OFan(star, StarOrange);
        Span<Vector2> inner = stackalloc Vector2[12];
        Shapes.StarFan(inner, 0, -1, 24, 10, 5);
        p.Poly(inner, StarOrange.Lighten(0.12f));
        Color dot = StarOrange.Lighten(0.45f);
        for (int i = 0; i < 5; i++)
        {
            // One dot every 72 degrees from straight up, 19 units from the big star's centre at
            // (0, -2).
            float a = (90f + 72f * i) * MathF.PI / 180f;
            p.Circle(MathF.Cos(a) * 19, -2 + MathF.Sin(a) * 19, 2.2f, dot);
        }
        p.Circle(-5, 1, 2.6f, Palette.Ink);
        p.Circle(5, 1, 2.6f, Palette.Ink);
        p.Arc(0, -3, 4, 210, 330, 2.2f, Palette.Ink);
    }
}
