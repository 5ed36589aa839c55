using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Tails: behind the body from the side and front, on top of it from the back.</summary>
internal static class FigureTail
{
    public static void Draw(in Pen p, Species sp, Fur fur, View view, float wag, float w)
    {
        bool back = view == View.Back;
        // From the side the tail sits at the back (-x); from the front only long tails peek out.
        float bx = back ? 0f : view == View.Side ? -w * 0.5f + 4f : -w * 0.5f + 10f;
        float by = 58f;
        switch (sp)
        {
            case Species.Bear:
                if (view != View.Front) p.OCircle(bx, by, 12, fur.Main);
                break;
            case Species.Panda:
                if (view != View.Front) p.OCircle(bx, by, 12, fur.Accent);
                break;
            case Species.Rabbit:
                if (view != View.Front) p.OCircle(bx - (back ? 0 : 4), by, 15, fur.Light);
                break;
            case Species.Dog:
                if (view != View.Front)
                    p.OCapsule(bx, by + 4, bx - (back ? 0 : 16) + wag * 7f, by + 30, 7, fur.Main);
                break;
            case Species.Cat:
            {
                float dir = back ? 0.4f : -1f;
                Span<Vector2> curve = stackalloc Vector2[]
                {
                    new(bx, by - 8), new(bx + dir * 22, by - 6), new(bx + dir * 38, by + 10),
                    new(bx + dir * 42 + wag * 4, by + 32), new(bx + dir * 34 + wag * 8, by + 50),
                };
                Color edge = Palette.OutlineOf(fur.Main);
                p.Curve(curve, 13 + 2 * Pen.O, edge);
                p.Circle(curve[4].X, curve[4].Y, 6.5f + Pen.O, edge);
                p.Curve(curve, 13, fur.Main);
                p.Circle(curve[4].X, curve[4].Y, 6.5f, fur.Main.Darken(0.15f));
                break;
            }
            case Species.Fox:
            {
                float dir = back ? 1f : -1f;
                float ang = back ? 200f + wag * 6f : 150f - wag * 8f;
                float cx = bx + dir * 26f, cy = by + (back ? -8f : 6f);
                p.OTurnedEllipse(cx, cy, 38, 17, ang, fur.Main);
                float rad = ang * MathF.PI / 180f;
                p.TurnedEllipse(cx + MathF.Cos(rad) * 26, cy + MathF.Sin(rad) * 26, 13, 12, ang, fur.Light);
                break;
            }
        }
    }
}
