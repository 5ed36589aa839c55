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
                // A curl: a thick arc rising from the body, swaying with the wag.
                float dir = back ? 0.5f : -1f;
                float cx = bx + dir * 10f + wag * 3f, cy = by + 16f;
                float a0 = back ? -70f : 250f, a1 = back ? 60f : 110f;
                if (back) { a0 += wag * 8f; a1 += wag * 8f; }
                else { a0 -= wag * 8f; a1 -= wag * 8f; }
                float lo = MathF.Min(a0, a1), hi = MathF.Max(a0, a1);
                p.Arc(cx, cy, 26, lo, hi, 13 + 2 * Pen.O, Palette.OutlineOf(fur.Main));
                p.Arc(cx, cy, 26, lo, hi, 13, fur.Main);
                float tip = (back ? hi : lo) * MathF.PI / 180f;
                p.Circle(cx + MathF.Cos(tip) * 26, cy + MathF.Sin(tip) * 26, 6.5f, fur.Main.Darken(0.15f));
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
