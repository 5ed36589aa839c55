using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Ears are what tell the animals apart first, so each species gets its own clear shape.</summary>
internal static class FigureEars
{
    /// <summary>Ears that sit behind the head ball (all but the dog's floppy ones).</summary>
    public static void Behind(in Pen p, Species sp, Fur fur, float turn, bool back)
    {
        float shift = -turn * 10f;
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            switch (sp)
            {
                case Species.Bear:
                    p.OCircle(shift + s * 43, 38, 19, fur.Main);
                    if (!back) p.Circle(shift + s * 43, 37, 10, fur.Light.Darken(0.08f));
                    break;
                case Species.Panda:
                    p.OCircle(shift + s * 43, 38, 19, fur.Accent);
                    break;
                case Species.Cat:
                    Pointed(p, shift, s, 22, 44, 60, 16, 55, 78, fur.Main, back ? fur.Main : fur.Accent, fur.Main);
                    break;
                case Species.Fox:
                    Pointed(p, shift, s, 14, 44, 58, 16, 50, 88, fur.Main, back ? fur.Main : fur.Light, fur.Accent);
                    break;
                case Species.Rabbit:
                {
                    float x = shift * 0.8f + s * 24;
                    p.OTurnedEllipse(x, 82, 15, 42, -s * 8, fur.Main);
                    if (!back) p.TurnedEllipse(x, 78, 7.5f, 30, -s * 8, fur.Accent);
                    break;
                }
                case Species.Owl:
                {
                    Span<Vector2> tuft = stackalloc Vector2[]
                    {
                        new(shift + s * 16, 46), new(shift + s * 48, 52), new(shift + s * 52, 72),
                    };
                    p.OPoly(tuft, fur.Main.Darken(0.08f));
                    break;
                }
            }
        }
    }

    /// <summary>The dog's floppy ears hang over the sides of the head.</summary>
    public static void InFront(in Pen p, Species sp, Fur fur, float turn)
    {
        if (sp != Species.Dog) return;
        float shift = -turn * 6f;
        for (int side = -1; side <= 1; side += 2)
            p.OTurnedEllipse(shift + side * 56, 4, 38, 17, 90 + side * 18, fur.Accent);
    }

    /// <summary>A rounded triangular ear with an inner patch and an optional darker tip.</summary>
    private static void Pointed(in Pen p, float shift, float s, float bx0, float by0, float bx1, float by1,
        float tx, float ty, Color main, Color inner, Color tip)
    {
        Span<Vector2> ear = stackalloc Vector2[]
        {
            new(shift + s * bx0, by0), new(shift + s * bx1, by1), new(shift + s * tx, ty),
        };
        p.OPoly(ear, main);
        if (tip != main)
        {
            // The top third of the ear in the tip colour.
            Vector2 a = Vector2.Lerp(ear[2], ear[0], 0.38f), b = Vector2.Lerp(ear[2], ear[1], 0.38f);
            Span<Vector2> cap = stackalloc Vector2[] { a, b, ear[2] };
            p.Poly(cap, tip);
        }
        if (inner != main)
        {
            Vector2 c = (ear[0] + ear[1] + ear[2]) / 3f;
            Span<Vector2> inside = stackalloc Vector2[]
            {
                Vector2.Lerp(c, ear[0], 0.55f), Vector2.Lerp(c, ear[1], 0.55f), Vector2.Lerp(c, ear[2], 0.62f),
            };
            p.Poly(inside, inner);
        }
    }
}
