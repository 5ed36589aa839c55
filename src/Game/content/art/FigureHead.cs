/*
 * Paints a head in layers from back to front, on a pen that Figure.Draw has already moved to the
 * head's centre. Draw looks up the fur and runs the painters in a fixed order; a back view gets
 * its own markings and no face or glasses. Markings, face and glasses each work out the slide of
 * turn * 20 and the narrowing of the far side for themselves, so a change to one must be matched
 * in the others. Different slides give depth: at turn 1 the cat's stripes move 12, the eyes 20,
 * the muzzle 23 and the nose 25.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The big head of every figure, drawn around its own centre: ears, the head ball with the species'
/// markings, the face and whatever the outfit puts on top. A turned face slides its features towards the
/// side it looks at and its ears the other way, which reads as a three-quarter view at a glance.
/// </summary>
internal static class FigureHead
{
    /// <summary>
    /// FigureEars uses fixed numbers that fit this ellipse: the bear's ear centre (43, 38) lies
    /// almost on its rim, as (43/60)² + (38/54)² is about 1.01. Changing the radii means moving the
    /// ears too.
    /// </summary>
    public const float Rx = 60f, Ry = 54f;

    private static readonly Color MouthDark = new(0x8A, 0x3A, 0x44);
    private static readonly Color Tongue = new(0xF2, 0x7A, 0x8A);
    private static readonly Color TearBlue = new(0xA8, 0xDD, 0xF7);

    private static readonly Color Frames = new(0x5B, 0x3F, 0x8C);

    public static void Draw(in Pen p, Species sp, in Outfit outfit, View view, float turn, in Face face, bool glasses = false)
    {
        Fur fur = Furs.Of(sp);
        bool back = view == View.Back;
        FigureEars.Behind(p, sp, fur, turn, back);
        p.SEllipse(0, 0, Rx, Ry, fur.Main);
        if (back) BackMarkings(p, sp, fur);
        else Markings(p, sp, fur, turn);
        // The dog's ears hang over the ball and its markings, so they wait until both are painted.
        FigureEars.InFront(p, sp, fur, turn);
        if (!back) DrawFace(p, sp, fur, turn, face);
        if (glasses && !back) Glasses(p, turn);
        Headwears.Draw(p, sp, outfit, turn, back);
    }

    private static void Glasses(in Pen p, float turn)
    {
        float fx = turn * 20f, at = MathF.Abs(turn);
        // Uses the same spacing as the eyes in DrawFace, so the lenses stay centred on them: at
        // turn 1 both the left eye and the left lens are at 20 - 21 * 0.75 = 4.25.
        float lx = fx - 21f * (turn > 0 ? 1f - 0.25f * at : 1f);
        float rx = fx + 21f * (turn < 0 ? 1f - 0.25f * at : 1f);
        p.Ring(lx, 7, 17, 4.5f, Frames);
        p.Ring(rx, 7, 17, 4.5f, Frames);
        p.Line(lx + 15, 10, rx - 15, 10, 4, Frames);
    }

    private static void Markings(in Pen p, Species sp, Fur fur, float turn)
    {
        float fx = turn * 20f;
        switch (sp)
        {
            case Species.Bear:
                p.OEllipse(fx * 1.15f, -20, 26, 19, fur.Light);
                break;
            case Species.Dog:
                // One patch, around the eye at x = 21 and not mirrored. Markings are painted
                // before the face, so the eye lands on top.
                p.Ellipse(fx + 24, 12, 17, 16, fur.Accent.Lighten(0.25f));
                p.OEllipse(fx * 1.15f, -20, 27, 19, fur.Light);
                break;
            case Species.Panda:
                for (int side = -1; side <= 1; side += 2)
                {
                    // The far patch moves inwards and narrows by the same factor: at turn 1 the
                    // left one is at 20 - 16.5 = 3.5 with a half-width of 11.25.
                    float w = side * turn < 0 ? 1f - 0.25f * MathF.Abs(turn) : 1f;
                    p.TurnedEllipse(fx + side * 22 * w, 3, 15 * w, 19, -side * 32, fur.Accent);
                }
                p.OEllipse(fx * 1.15f, -22, 22, 15, fur.Light);
                break;
            case Species.Fox:
                // Three overlapping ellipses of one colour, without outlines, merge into a single
                // pale lower face.
                p.Ellipse(fx * 0.7f - 20, -20, 24, 19, fur.Light);
                p.Ellipse(fx * 0.7f + 20, -20, 24, 19, fur.Light);
                p.Ellipse(fx * 0.7f, -32, 24, 14, fur.Light);
                break;
            case Species.Cat:
            {
                Color stripe = fur.Main.Darken(0.22f);
                p.Line(fx * 0.6f - 12, 44, fx * 0.6f - 10, 32, 5, stripe);
                p.Line(fx * 0.6f, 48, fx * 0.6f, 34, 5, stripe);
                p.Line(fx * 0.6f + 12, 44, fx * 0.6f + 10, 32, 5, stripe);
                p.Ellipse(fx * 1.15f - 9, -21, 13, 10, fur.Light);
                p.Ellipse(fx * 1.15f + 9, -21, 13, 10, fur.Light);
                break;
            }
            case Species.Rabbit:
                p.Ellipse(fx * 1.15f - 8, -20, 12, 9, fur.Light);
                p.Ellipse(fx * 1.15f + 8, -20, 12, 9, fur.Light);
                break;
            case Species.Owl:
                p.Circle(fx - 21, 4, 25, fur.Light);
                p.Circle(fx + 21, 4, 25, fur.Light);
                break;
        }
    }

    private static void BackMarkings(in Pen p, Species sp, Fur fur)
    {
        if (sp != Species.Cat) return;
        // The same shade as the stripes in Markings, so the cat matches from both sides.
        Color stripe = fur.Main.Darken(0.22f);
        p.Line(-14, 40, -12, 24, 5, stripe);
        p.Line(0, 44, 0, 26, 5, stripe);
        p.Line(14, 40, 12, 24, 5, stripe);
    }

    private static void DrawFace(in Pen p, Species sp, Fur fur, float turn, in Face face)
    {
        float fx = turn * 20f;
        float at = MathF.Abs(turn);
        float eyeY = sp == Species.Owl ? 6f : 8f;
        for (int side = -1; side <= 1; side += 2)
        {
            // At turn 0 the product is 0, so neither side is far and the face is symmetric. At
            // turn 1 the left eye is drawn 0.7 as wide at x = 4.25, and the right one keeps its
            // full width at 41.
            bool far = side * turn < 0;
            float w = far ? 1f - 0.3f * at : 1f;
            float ex = fx + side * 21f * (far ? 1f - 0.25f * at : 1f);
            Eye(p, ex, eyeY, w, sp == Species.Owl ? 1.15f : 1f, face.Eyes);
            if (face.SadBrows)
            {
                Color brow = sp == Species.Panda ? fur.Accent.Darken(0.3f) : fur.Main.Darken(0.45f);
                // The inner end is 5 higher than the outer one, and side mirrors the offsets, so
                // both brows slant into a worried look.
                p.Line(ex - side * 7 * w, eyeY + 21, ex + side * 9 * w, eyeY + 16, 4.5f, brow);
            }
            if (face.Blush)
                p.Ellipse(fx + side * 38 * (far ? 1f - 0.3f * at : 1f), -12, 10 * w, 6, Palette.Cheek);
        }

        float nx = fx * 1.25f;
        if (sp == Species.Owl)
        {
            Span<Vector2> beak = stackalloc Vector2[] { new(nx - 9, -6), new(nx + 9, -6), new(nx, -24) };
            p.OPoly(beak, fur.Nose);
        }
        else
        {
            bool pink = sp == Species.Cat || sp == Species.Rabbit;
            if (pink) p.Ellipse(nx, -12, 6.5f, 4.8f, fur.Nose);
            else p.Ellipse(nx, -12, 9.5f, 6.8f, fur.Nose);
            // The line joins nose and mouth. It ends at -22, while the big smile's flat top is at
            // -20, so there it would run into the open mouth.
            if (face.Mouth != Mouth.BigSmile) p.Line(nx, -15, nx, -22, 3, Palette.Ink);
        }
        Mouths(p, sp, nx, sp == Species.Owl ? -30f : -24f, face.Mouth);
        if (sp == Species.Cat) Whiskers(p, fx * 1.15f, fur);
        // A negative Tear means none. The x repeats the left eye's formula, so the tear stays
        // under that eye as the head turns.
        if (face.Tear >= 0) Tear(p, fx - 21f * (turn > 0 ? 1f - 0.25f * at : 1f) - 4, eyeY - 16, face.Tear);
    }

    private static void Eye(in Pen p, float x, float y, float w, float size, Eyes eyes)
    {
        switch (eyes)
        {
            case Eyes.Closed:
                // Arc angles run anticlockwise from +x, so 200 to 340 is the bottom of a circle, a
                // lowered lid, and 20 to 160 in the next case is the top, a cheerful arch.
                p.Arc(x, y + 4, 9 * w * size, 200, 340, 3.8f, Palette.Ink);
                break;
            case Eyes.Happy:
                p.Arc(x, y - 6, 10 * w * size, 20, 160, 4.4f, Palette.Ink);
                break;
            case Eyes.Down:
                p.Ellipse(x, y - 2, 9 * w * size, 11 * size, Palette.Ink);
                p.Circle(x - 2.5f * w, y + 2, 3.6f * size, Palette.TextLight);
                break;
            default:
                p.Ellipse(x, y, 9.5f * w * size, 12.5f * size, Palette.Ink);
                // The highlight is left of centre in both eyes rather than mirrored, so they seem
                // lit from one side.
                p.Circle(x - 3f * w, y + 4.5f, 4.2f * size, Palette.TextLight);
                break;
        }
    }

    private static void Mouths(in Pen p, Species sp, float x, float y, Mouth mouth)
    {
        switch (mouth)
        {
            case Mouth.BigSmile:
                p.Sector(x, y + 4, 0, 15, 180, 360, MouthDark);
                p.Ellipse(x, y - 6, 8, 4.5f, Tongue);
                break;
            case Mouth.Frown:
                // The top of a circle centred 9 below, so the frown peaks exactly at y. The
                // default smile is the bottom of a circle centred above y.
                p.Arc(x, y - 9, 9, 35, 145, 3.6f, Palette.Ink);
                break;
            case Mouth.Talk:
                p.Ellipse(x, y, 8, 7, MouthDark);
                p.Ellipse(x, y - 3, 5, 3, Tongue);
                break;
            default:
                p.Arc(x, y + 5, 10, 215, 325, 3.6f, Palette.Ink);
                break;
        }
    }

    private static void Whiskers(in Pen p, float x, Fur fur)
    {
        Color w = fur.Main.Darken(0.4f);
        // The whiskers start 22 out, where the cat's muzzle ends (9 + 13), and the caller passes
        // the muzzle's slide so they stay attached.
        p.Line(x - 22, -18, x - 44, -14, 2.2f, w);
        p.Line(x - 22, -23, x - 44, -25, 2.2f, w);
        p.Line(x + 22, -18, x + 44, -14, 2.2f, w);
        p.Line(x + 22, -23, x + 44, -25, 2.2f, w);
    }

    private static void Tear(in Pen p, float x, float y, float phase)
    {
        // Phase 0 is a fresh tear and 1 a vanished one. Halfway it has fallen 15 and still has
        // 0.75 of its opacity, as the square keeps most of the fading for the end.
        Pen t = p.Faded(1f - phase * phase);
        float ty = y - phase * 30f;
        Color edge = Palette.OutlineOf(TearBlue);
        // The drop is a triangle on a circle. Both enlarged edge shapes go before both fills;
        // otherwise the circle's edge would cut across the drop.
        t.Tri(x - 6.5f - Pen.O * 0.7f, ty - 0.5f, x + 6.5f + Pen.O * 0.7f, ty - 0.5f, x, ty + 14 + Pen.O, edge);
        t.Circle(x, ty, 6.5f + Pen.O, edge);
        t.Tri(x - 6.5f, ty, x + 6.5f, ty, x, ty + 14, TearBlue);
        t.Circle(x, ty, 6.5f, TearBlue);
        t.Circle(x - 2f, ty + 1.5f, 2f, Palette.TextLight);
    }
}
