/*
 * Draws packed food as stacks of simple shapes through a Pen, whose y axis points up. Draw picks
 * one method per GoodId, and that method paints from back to front, so each later shape hides part
 * of the earlier ones and the order of calls is part of the picture. Nothing is stored between
 * calls: the shared state is a set of fixed colours, and position, size and opacity come from the
 * pen. Coordinates are hand-placed and depend on each other, so moving one shape often means
 * moving its neighbours.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Packed food, 64 units square around (0, 0).</summary>
internal static class PackedArt
{
    private static readonly Color GlassJar = new(0xD9, 0xF0, 0xFF);
    private static readonly Color Jam = new(0xE0, 0x3E, 0x5B);
    private static readonly Color Tin = new(0xC4, 0xCE, 0xDC);
    private static readonly Color BreadCrust = new(0xE0, 0xA0, 0x58);
    private static readonly Color Lettuce = new(0x7C, 0xCB, 0x4E);
    private static readonly Color Tomato = new(0xF2, 0x54, 0x4B);
    private static readonly Color CheeseSlice = new(0xFF, 0xD2, 0x3F);
    private static readonly Color Noodle = new(0xFF, 0xDE, 0x7A);
    private static readonly Color Chopstick = new(0xC8, 0x8A, 0x4C);
    private static readonly Color Cardboard = new(0xD9, 0xA0, 0x5C);
    private static readonly Color Sauce = new(0xE8, 0x4A, 0x3A);
    private static readonly Color Pepperoni = new(0xB8, 0x32, 0x30);
    private static readonly Color Lacquer = new(0x3E, 0x4A, 0x7A);
    private static readonly Color Salmon = new(0xFF, 0x8C, 0x5A);
    private static readonly Color Nori = new(0x2F, 0x4A, 0x3A);
    private static readonly Color Crisp = new(0xF7, 0xC2, 0x4A);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.LunchBox: LunchBox(p); break;
            case GoodId.Jar: Jar(p); break;
            case GoodId.Can: Can(p); break;
            case GoodId.Sandwich: Sandwich(p); break;
            case GoodId.NoodleCup: NoodleCup(p); break;
            case GoodId.PizzaBox: PizzaBox(p); break;
            case GoodId.Bento: Bento(p); break;
            // An id without a case of its own is drawn as a bag of crisps, so a new packed good
            // needs a case above.
            default: Crisps(p); break;
        }
    }

    private static void LunchBox(in Pen p)
    {
        // The handle has no outlined arc helper, so a wider arc goes under it: 5 + 2 * 3 = 11
        // units, which leaves 3 of outline on either side. The box drawn next hides the handle's
        // feet.
        p.Arc(0, 10, 13, 0, 180, 5 + 2 * Pen.O, Palette.OutlineOf(Palette.Teal));
        p.Arc(0, 10, 13, 0, 180, 5, Palette.Teal.Darken(0.1f));
        p.SBox(0, -8, 56, 38, 9, Palette.Teal);
        p.Box(0, 4, 56, 4, 2, Palette.Teal.Darken(0.2f));
        p.OBox(0, 4, 12, 9, 3, Palette.Yellow);
        p.SCircle(-14, -14, 5, Palette.Red);
        p.SCircle(14, -14, 5, Palette.Red);
    }

    private static void Jar(in Pen p)
    {
        p.OBox(0, -6, 42, 46, 11, GlassJar);
        // The jam ends at y = 7 while the glass goes up to 17, which leaves the jar looking not
        // quite full.
        p.Box(0, -10, 36, 34, 9, Jam);
        p.Box(-12, -4, 5, 24, 2.5f, Gleams.Soft);
        p.OBox(0, 11, 22, 14, 4, Palette.Cream);
        p.Ellipse(0, 11, 5, 4, Jam);
        // Drawn after the paper label, because the lid's outline starts at y = 13 and hides the
        // label's top, which reaches 18.
        p.SBox(0, 22, 46, 12, 5, Palette.Red);
        p.Circle(-12, 22, 2, Palette.TextLight);
        p.Circle(0, 22, 2, Palette.TextLight);
        p.Circle(12, 22, 2, Palette.TextLight);
    }

    private static void Can(in Pen p)
    {
        p.OBox(0, -2, 40, 52, 8, Tin);
        p.SBox(0, -2, 40, 30, 4, Palette.Green);
        p.SCircle(0, -2, 8, Palette.Red);
        // The lid is centred on the body's top edge, -2 + 52 / 2 = 24. With its outline it reaches
        // 24 + 5 + 3 = 32, the upper limit of the square.
        p.OEllipse(0, 24, 20, 5, Tin.Lighten(0.3f));
        p.Ellipse(0, 24, 13, 2.5f, Tin.Darken(0.1f));
    }

    /// <summary>A sandwich cut corner to corner, its fillings showing along the cut.</summary>
    private static void Sandwich(in Pen p)
    {
        // Each layer is the same triangle stepped back along the cut, so only its edge shows.
        SandwichLayer(p, 14, BreadCrust, Palette.Cream);
        // Layers go from the largest step to zero, back to front. A step of 3.5 both ways moves
        // the slanted edge about 4.9 units; the next outline takes 3, so just under 2 units of
        // each filling stay visible.
        SandwichLayer(p, 10.5f, Lettuce, Lettuce);
        SandwichLayer(p, 7, Tomato, Tomato);
        SandwichLayer(p, 3.5f, CheeseSlice, CheeseSlice);
        SandwichLayer(p, 0, BreadCrust, Palette.Cream);
        p.Gleam(-20, 4, 2.5f, 6);
    }

    private static void SandwichLayer(in Pen p, float d, Color crust, Color crumb)
    {
        Span<Vector2> tri = stackalloc Vector2[] { new(-29 + d, -29 + d), new(16 + d, -29 + d), new(-29 + d, 16 + d) };
        p.OPoly(tri, crust);
        // A filling passes the same colour twice; an inner triangle would not show on it, so only
        // bread goes on to draw a crumb.
        if (crust == crumb) return;
        Span<Vector2> inner = stackalloc Vector2[] { new(-24 + d, -24 + d), new(6 + d, -24 + d), new(-24 + d, 6 + d) };
        p.Poly(inner, crumb);
    }

    private static void NoodleCup(in Pen p)
    {
        // Chopsticks and noodles come before the cup, which then hides their lower ends.
        p.OCapsule(-6, 4, 9, 29, 2.4f, Chopstick);
        p.OCapsule(0, 4, 18, 28, 2.4f, Chopstick);
        Span<Vector3> heap = stackalloc Vector3[] { new(-12, 10, 8), new(0, 13, 9), new(12, 10, 8) };
        p.Blob(heap, Noodle, false);
        Color wave = Noodle.Darken(0.18f);
        p.Arc(-10, 8, 5, 20, 160, 2, wave);
        p.Arc(2, 11, 5, 20, 160, 2, wave);
        p.Arc(12, 7, 4, 20, 160, 2, wave);
        Span<Vector2> cup = stackalloc Vector2[] { new(-22, 10), new(22, 10), new(16, -29), new(-16, -29) };
        p.OPoly(cup, Palette.Cream);
        // The band follows the cup's slanted sides, which narrow from 22 to 16 over 39 units: at y
        // = -14 that gives 22 - 24 * 6 / 39, about 18.3. Reshape the cup and these corners must be
        // worked out again.
        Span<Vector2> band = stackalloc Vector2[] { new(-20.3f, 0), new(20.3f, 0), new(18.3f, -14), new(-18.3f, -14) };
        p.Poly(band, Palette.Red);
        p.OCircle(0, -7, 5, Palette.Yellow);
        p.OBox(0, 10, 48, 5, 2.5f, Palette.Cream.Darken(0.04f));
    }

    /// <summary>A pizza in its box, the lid standing open behind it.</summary>
    private static void PizzaBox(in Pen p)
    {
        // The highlight is switched off because the inner panel on the next line would cover most
        // of it.
        p.SBox(0, 12, 54, 34, 4, Cardboard.Darken(0.12f), false);
        p.Box(0, 12, 46, 26, 3, Cardboard.Darken(0.22f));
        p.OBox(0, -8, 62, 14, 4, Cardboard);
        p.OEllipse(0, -2, 25, 8, BreadCrust);
        // Sauce and cheese each sit half a unit higher than the layer below, so more crust shows
        // in front (2.5 units) than behind (1.5).
        p.Ellipse(0, -1.5f, 21, 6, Sauce);
        p.Ellipse(0, -1, 18, 4.5f, CheeseSlice);
        p.Ellipse(-9, -1, 3.2f, 1.8f, Pepperoni);
        p.Ellipse(3, 1, 3.2f, 1.8f, Pepperoni);
        p.Ellipse(11, -2, 3.2f, 1.8f, Pepperoni);
        p.Box(0, -20, 62, 12, 4, Cardboard.Darken(0.08f));
        p.Box(0, -20, 18, 5, 2, Palette.Red);
    }

    /// <summary>A lunch tray of sushi: two rolls of salmon on rice, a rice ball wrapped in seaweed.</summary>
    private static void Bento(in Pen p)
    {
        p.SBox(0, -6, 62, 40, 8, Lacquer);
        p.Box(-10, -6, 32, 30, 4, Lacquer.Darken(0.2f));
        // The left compartment ends at x = 6 and this one starts at 7, so one unit of tray remains
        // as the divider.
        p.Box(17, -6, 20, 30, 4, Lacquer.Darken(0.2f));
        for (int i = 0; i < 2; i++)
        {
            // Gives y = -14 and y = 0, one roll above the other; the salmon is 2 units wider than
            // its rice and so overhangs it by 1 at each end.
            float y = -14 + i * 14;
            p.OBox(-10, y, 26, 8, 4, Palette.Cream);
            p.OBox(-10, y + 3, 28, 5, 2.5f, Salmon);
            p.Line(-19, y + 3, -15, y + 5, 1.6f, Salmon.Lighten(0.4f));
            p.Line(-9, y + 3, -5, y + 5, 1.6f, Salmon.Lighten(0.4f));
        }
        Span<Vector2> ball = stackalloc Vector2[] { new(17, 4), new(26, -14), new(8, -14) };
        p.OPoly(ball, Palette.Cream);
        p.Box(17, -15, 10, 8, 2, Nori);
        p.OTurnedEllipse(24, 18, 6, 3, 30, Lettuce);
        p.OTurnedEllipse(14, 20, 6, 3, -20, Lettuce);
    }

    /// <summary>A puffed bag of crisps, crimped at both ends, a big crisp on its front.</summary>
    private static void Crisps(in Pen p)
    {
        p.OBox(0, 26, 42, 7, 2, Palette.Purple.Lighten(0.1f));
        p.OBox(0, -26, 42, 7, 2, Palette.Purple.Lighten(0.1f));
        Color crimp = Palette.Purple.Darken(0.1f);
        // Five folds at x = -16, -8, 0, 8 and 16, the same on the top and bottom strips.
        for (int i = 0; i < 5; i++)
        {
            float x = -16 + i * 8;
            p.Line(x, 23, x, 29, 1.6f, crimp);
            p.Line(x, -29, x, -23, 1.6f, crimp);
        }
        // The bag goes over the strips: its outline reaches y = 26 and -26, so the folds seem to
        // come out from under it.
        p.SBox(0, 0, 46, 46, 14, Palette.Purple);
        p.OTurnedEllipse(2, -4, 13, 10, -15, Crisp);
        p.Arc(2, -2, 8, 200, 330, 2, Crisp.Darken(0.18f));
        p.Arc(2, -8, 7, 30, 150, 2, Crisp.Darken(0.18f));
        p.Box(0, 15, 30, 6, 3, Palette.Yellow);
    }
}
