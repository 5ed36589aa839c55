/*
 * Draws whatever the outfit's Hat names on top of a head centred on (0, 0), with y pointing up.
 * Draw switches on the hat and builds it from pen shapes, using Dome for rounded crowns and Bow
 * and Flower for ornaments. The head's turn is faked by sliding parts sideways by different
 * amounts, and the back view leaves out or swaps parts that belong to the face side. A Hat value
 * without a case draws nothing.
 */
using Korv.Engine;

namespace Korv;

/// <summary>Hats, bows, flowers and the staff's caps and headset, drawn over the head (head coordinates).</summary>
internal static class Headwears
{
    private static readonly Color Visor = new(0x33, 0x3A, 0x55);
    private static readonly Color HeadsetGrey = new(0x5A, 0x5F, 0x70);

    public static void Draw(in Pen p, Species sp, in Outfit o, float turn, bool back)
    {
        // Brims shrink by the size of the turn, whichever way it goes, while their shift keeps its
        // sign. At turn 0.62 a cap's brim moves 22.3 to the side and its half-width drops from 52
        // to about 43.3.
        float at = MathF.Abs(turn);
        Color hat = o.HatColor;
        switch (o.Hat)
        {
            case Headwear.Cap:
                Dome(p, 0, 34, 47, hat);
                if (back) p.Box(0, 37, 26, 7, 3, hat.Darken(0.25f));
                else p.OEllipse(turn * 36, 34, 52 - 14 * at, 8, hat.Darken(0.12f));
                // Sits on the very top of the dome, 34 + 47 = 81.
                p.Circle(0, 81, 5.5f, hat.Darken(0.2f));
                break;
            case Headwear.Beanie:
                Dome(p, 0, 28, 54, hat);
                p.OCircle(0, 86, 12, o.Accent.Lighten(0.25f));
                // The band spans y = 20 to 40 and so covers the dome's flat base at 28.
                p.OBox(0, 30, 118, 20, 10, hat.Darken(0.12f));
                for (int i = -2; i <= 2; i++) p.Line(i * 20, 23, i * 20, 37, 3, hat.Darken(0.25f));
                break;
            case Headwear.SunHat:
                p.OEllipse(turn * 10, 38, 88, 15, hat);
                Dome(p, turn * 6, 38, 44, hat);
                p.Box(turn * 6, 45, 88, 11, 4, o.Accent);
                break;
            case Headwear.Bow:
            {
                // A rabbit's bow sits higher and nearer the middle than on other species.
                float bx = sp == Species.Rabbit ? 24 : 36, by = sp == Species.Rabbit ? 50 : 42;
                Bow(p, bx - turn * 8, by, hat);
                break;
            }
            case Headwear.Flower:
                Flower(p, 38 - turn * 8, 40, hat);
                break;
            case Headwear.GuardCap:
                // Crown, badge and visor shift by 4, 22 and 36 times the turn: the further forward
                // a part sits, the more it slides.
                p.OBox(turn * 4, 54, 122, 34, 15, hat);
                p.Box(turn * 4 - 10, 64, 70, 7, 3.5f, hat.Lighten(0.25f));
                p.OBox(0, 36, 108, 15, 6, hat.Darken(0.3f));
                if (!back)
                {
                    p.OEllipse(turn * 36, 28, 52 - 14 * at, 8, Visor);
                    Stars.Draw(p, turn * 22, 53, 10, Palette.CoinGold);
                }
                break;
            case Headwear.Headset:
                p.Arc(0, 0, Rx + 4, 20, 160, 7, HeadsetGrey);
                for (int side = -1; side <= 1; side += 2)
                    p.OBox(side * (Rx + 2) - turn * 6, 0, 16, 30, 7, HeadsetGrey);
                if (!back)
                {
                    // The boom starts at the left ear cup, so its first x must match the cup
                    // formula above for side = -1. Its far end moves with the face instead.
                    p.Line(-(Rx + 2) - turn * 6, -10, turn * 20 - 22, -36, 4, HeadsetGrey);
                    p.OCircle(turn * 20 - 22, -36, 5, HeadsetGrey);
                }
                break;
        }
    }

    private const float Rx = FigureHead.Rx;

    /// <summary>The crown of a cap or hat: a half disc with an outline and a light patch.</summary>
    private static void Dome(in Pen p, float x, float y, float r, Color c)
    {
        // Both half discs end at y, so the flat base gets no outline.
        p.Sector(x, y, 0, r + Pen.O, 0, 180, Palette.OutlineOf(c));
        p.Sector(x, y, 0, r, 0, 180, c);
        p.Ellipse(x - r * 0.35f, y + r * 0.62f, r * 0.3f, r * 0.14f, c.Lighten(0.35f));
    }

    public static void Bow(in Pen p, float x, float y, Color c)
    {
        p.OTurnedEllipse(x - 15, y + 2, 16, 10, 22, c);
        p.OTurnedEllipse(x + 15, y + 2, 16, 10, -22, c);
        // The loops meet near x, and the knot drawn last covers the join.
        p.OCircle(x, y + 1, 7, c.Darken(0.1f));
    }

    private static void Flower(in Pen p, float x, float y, Color c)
    {
        Color edge = Palette.OutlineOf(c);
        // All the edges go down before any petal. Neighbouring petals overlap, their centres being
        // about 12.9 apart with a radius of 10, so outlining them one by one would leave edge
        // lines across the petals already drawn.
        for (int i = 0; i < 5; i++)
        {
            float a = (90 + i * 72) * MathF.PI / 180f;
            p.Circle(x + MathF.Cos(a) * 11, y + MathF.Sin(a) * 11, 10 + Pen.O, edge);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = (90 + i * 72) * MathF.PI / 180f;
            p.Circle(x + MathF.Cos(a) * 11, y + MathF.Sin(a) * 11, 10, c);
        }
        p.OCircle(x, y, 7, Palette.Yellow);
    }
}
