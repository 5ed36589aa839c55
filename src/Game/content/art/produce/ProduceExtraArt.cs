using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The produce the shop sells no good of, drawn like the goods: 64 units square around (0, 0).</summary>
internal static class ProduceExtraArt
{
    private static readonly Color PineSkin = new(0xF2, 0xB1, 0x3A);
    private static readonly Color PineLeaf = new(0x3E, 0xA8, 0x55);
    private static readonly Color LemonSkin = new(0xFF, 0xE0, 0x3A);

    /// <summary>A tall golden oval criss-crossed into diamonds under a crown of spiky green leaves.</summary>
    public static void Pineapple(in Pen p)
    {
        // The crown: five pointed leaves fanning up from the top of the fruit.
        Span<Vector2> leaf = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            float t = (i - 2) / 2f;
            float tipX = t * 15f, tipY = 31f - MathF.Abs(t) * 7f;
            leaf[0] = new(t * 6 - 4.5f, 10); leaf[1] = new(t * 6 + 4.5f, 10); leaf[2] = new(tipX, tipY);
            p.OPoly(leaf, i % 2 == 0 ? PineLeaf : Palette.Green);
        }
        p.SEllipse(0, -9, 18, 22, PineSkin);
        Color seam = PineSkin.Darken(0.28f);
        // Two families of slanted lines make the diamonds, each cut where it meets the skin's edge.
        for (int k = -2; k <= 2; k++)
        {
            Seam(p, 1.2f, k * 11f, seam);
            Seam(p, -1.2f, k * 11f, seam);
        }
        p.Gleam(-9, 0, 3, 6);
    }

    /// <summary>The line y = slope·x + offset across the fruit's oval (centre (0, −9), 16 by 20 inside the rim).</summary>
    private static void Seam(in Pen p, float slope, float offset, Color c)
    {
        const float cy = -9, rx = 16, ry = 20;
        // x²/rx² + (slope·x + offset)²/ry² = 1, solved for x.
        float a = 1 / (rx * rx) + slope * slope / (ry * ry), b = 2 * slope * offset / (ry * ry), d = offset * offset / (ry * ry) - 1;
        float disc = b * b - 4 * a * d;
        if (disc <= 0) return;
        float r = MathF.Sqrt(disc);
        float x0 = (-b - r) / (2 * a), x1 = (-b + r) / (2 * a);
        p.Line(x0, cy + slope * x0 + offset, x1, cy + slope * x1 + offset, 1.8f, c);
    }

    /// <summary>A bright yellow oval with a pointed nub at each end and a leaf on top.</summary>
    public static void Lemon(in Pen p)
    {
        // One outline round body and both nubs, then the fills, so the nubs grow out of the fruit.
        Color edge = Palette.OutlineOf(LemonSkin);
        p.TurnedEllipse(-21, -10, 7 + Pen.O, 5 + Pen.O, 20, edge);
        p.TurnedEllipse(21, 6, 7 + Pen.O, 5 + Pen.O, 20, edge);
        p.TurnedEllipse(0, -2, 23 + Pen.O, 17 + Pen.O, 20, edge);
        p.TurnedEllipse(-21, -10, 7, 5, 20, LemonSkin.Darken(0.08f));
        p.TurnedEllipse(21, 6, 7, 5, 20, LemonSkin);
        p.TurnedEllipse(0, -2, 23, 17, 20, LemonSkin.Darken(0.08f));
        p.TurnedEllipse(0, -1, 22, 15, 20, LemonSkin);
        Color dot = LemonSkin.Darken(0.16f);
        p.Circle(6, -8, 1.4f, dot); p.Circle(12, -2, 1.4f, dot); p.Circle(-2, -12, 1.4f, dot);
        p.Gleam(-9, 5, 6, 3);
        p.OTurnedEllipse(10, 18, 9, 4, 30, Palette.Green);
    }
}
