using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The reef fish, 64 units square around (0, 0), facing right.</summary>
internal static class ReefFishArt
{
    private static readonly Color Clown = new(0xFF, 0x8A, 0x2A);
    private static readonly Color Tang = new(0x2E, 0x6C, 0xE8);
    private static readonly Color TangYellow = new(0xFF, 0xD2, 0x3F);
    private static readonly Color Angel = new(0xCF, 0xE8, 0xFF);

    /// <summary>Orange with three white bands edged dark, its fins tipped in dark.</summary>
    public static void Clownfish(in Pen p)
    {
        Span<Vector2> tail = stackalloc Vector2[] { new(-18, 0), new(-31, 13), new(-29, -13) };
        p.OPoly(tail, Clown);
        p.OEllipse(-2, 12, 10, 6, Clown);
        p.OEllipse(-4, -12, 8, 5, Clown);
        p.SEllipse(2, 0, 25, 15, Clown);
        Band(p, 16, 9, 12);
        Band(p, 0, 15, 14);
        Band(p, -15, 10, 9);
        FishArt.Eye(p, 17, 3, 4.5f);
        p.Arc(24, -3, 3, 200, 290, 2, Clown.Darken(0.4f));
    }

    private static void Band(in Pen p, float x, float h, float w)
    {
        p.Ellipse(x, 0, w * 0.35f + 1.6f, h + 0.5f, Palette.Ink.WithAlpha(0.8f));
        p.Ellipse(x, 0, w * 0.35f, h, Palette.TextLight);
    }

    /// <summary>Royal blue, a dark swoosh along its side, a bright yellow tail.</summary>
    public static void BlueTang(in Pen p)
    {
        Span<Vector2> tail = stackalloc Vector2[] { new(-19, 0), new(-32, 14), new(-27, 0), new(-32, -14) };
        p.OPoly(tail, TangYellow);
        p.OEllipse(-2, 13, 18, 6, Tang.Darken(0.1f));
        p.OEllipse(-2, -13, 16, 5, Tang.Darken(0.1f));
        p.SEllipse(2, 0, 24, 15, Tang);
        // The swoosh: a dark band curving from the eye to the tail.
        p.Arc(-2, 12, 16, 205, 335, 4.5f, Palette.Navy);
        p.Circle(-14, 3, 3, Palette.Navy);
        FishArt.Eye(p, 15, 4, 4.5f);
        p.Arc(22, -3, 3, 200, 290, 2, Palette.Navy);
    }

    /// <summary>A bright yellow disc, tall fins top and bottom and a pointed snout.</summary>
    public static void YellowTang(in Pen p)
    {
        Span<Vector2> tail = stackalloc Vector2[] { new(-17, 0), new(-29, 12), new(-29, -12) };
        p.OPoly(tail, TangYellow.Darken(0.06f));
        Span<Vector2> fins = stackalloc Vector2[] { new(-16, 0), new(-6, 27), new(10, 20), new(10, -20), new(-6, -27) };
        p.OPoly(fins, TangYellow.Darken(0.08f));
        p.SEllipse(0, 0, 19, 20, TangYellow);
        Span<Vector2> snout = stackalloc Vector2[] { new(14, 5), new(27, -1), new(14, -7) };
        p.OPoly(snout, TangYellow);
        p.Circle(-14, 0, 2.2f, Palette.TextLight);
        FishArt.Eye(p, 9, 6, 4.5f);
    }

    /// <summary>A tall silver-blue triangle with long trailing fins and black stripes top to bottom.</summary>
    public static void Angelfish(in Pen p)
    {
        // Tall sail fins sweeping back, top and bottom.
        Span<Vector2> sail = stackalloc Vector2[] { new(6, 14), new(-12, 30), new(-10, 8) };
        p.OPoly(sail, Palette.Purple);
        sail[0] = new(6, -14); sail[1] = new(-10, -8); sail[2] = new(-12, -30);
        p.OPoly(sail, Palette.Purple);
        Span<Vector2> tail = stackalloc Vector2[] { new(-15, 0), new(-27, 10), new(-27, -10) };
        p.OPoly(tail, Palette.Purple);
        Span<Vector2> body = stackalloc Vector2[] { new(22, 0), new(6, 20), new(-8, 14), new(-16, 0), new(-8, -14), new(6, -20) };
        p.OPoly(body, Angel);
        Color stripe = Palette.Purple;
        p.Line(8, 17, 8, -17, 3.5f, stripe);
        p.Line(-3, 15, -3, -15, 3.5f, stripe);
        p.Line(-12, 6, -12, -6, 3.5f, stripe);
        p.Gleam(2, 10, 3, 2);
        FishArt.Eye(p, 14, 3, 4);
    }
}
