/*
 * Paints one grocery item per call as layered flat shapes, with y pointing up and each shape
 * covering those before it. GoodsArt.Draw routes department 1 here, Draw chooses the item's
 * method, and that method issues its pen calls in a fixed order. Nothing is remembered between
 * calls; the static fields are read-only colours. Many coordinates are tied to each other, since
 * parts are tucked under or butted against their neighbours, so moving one shape often means
 * moving the next as well.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Groceries, 64 units square around (0, 0).</summary>
internal static class GroceryArt
{
    private static readonly Color Loaf = new(0xE0, 0x9A, 0x4E);
    private static readonly Color Egg = new(0xFF, 0xF4, 0xE2);
    private static readonly Color Tray = new(0xC9, 0xB8, 0xA6);
    private static readonly Color CheeseYellow = new(0xFF, 0xD2, 0x3F);
    private static readonly Color Sack = new(0xE6, 0xCC, 0x9A);
    private static readonly Color Twine = new(0x9A, 0x62, 0x38);
    private static readonly Color HoneyGold = new(0xF5, 0xA8, 0x1E);
    private static readonly Color LidBrown = new(0x9A, 0x5A, 0x2E);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.Milk: Milk(p); break;
            case GoodId.Bread: Bread(p); break;
            case GoodId.Eggs: Eggs(p); break;
            case GoodId.Cheese: Cheese(p); break;
            case GoodId.Juice: Juice(p); break;
            case GoodId.Cereal: Cereal(p); break;
            case GoodId.Rice: Rice(p); break;
            // Honey is reached only through the default, so a grocery id without a case is drawn
            // as honey too.
            default: Honey(p); break;
        }
    }

    private static void Milk(in Pen p)
    {
        // The gable narrows from 34 wide, the carton's width, to 18, the width of the seal above
        // it. Its foot at y = 12 lies under the carton, whose top is at 13.
        Span<Vector2> gable = stackalloc Vector2[] { new(-17, 12), new(17, 12), new(9, 24), new(-9, 24) };
        p.OPoly(gable, Palette.Blue.Lighten(0.2f));
        p.OBox(0, 27, 18, 6, 2, Palette.Blue);
        p.SBox(0, -8, 34, 42, 6, Palette.Cream);
        p.Box(0, -10, 34, 16, 3, Palette.Blue);
        // A milk drop on the label.
        p.Circle(0, -12, 5, Palette.TextLight);
        // The base corners lie just inside the circle, which is about 4.6 wide to each side at y =
        // -10, so the point grows out of the drop without a step.
        p.Tri(-4.3f, -10, 4.3f, -10, 0, -1, Palette.TextLight);
    }

    private static void Bread(in Pen p)
    {
        Span<Vector3> top = stackalloc Vector3[] { new(-14, 4, 14), new(0, 8, 15), new(14, 4, 14) };
        p.Blob(top, Loaf, false);
        p.OBox(0, -10, 56, 24, 8, Loaf);
        // Plain and in the loaf's own colour, this covers y = -10 to 4 and so hides the slab's top
        // edge at y = 2, joining the domed top and the slab into one loaf.
        p.Box(0, -3, 54, 14, 6, Loaf);
        p.Box(0, -18, 52, 6, 3, Loaf.Darken(0.12f));
        Color cut = Loaf.Darken(0.22f);
        p.Line(-16, 12, -10, 2, 3, cut);
        p.Line(-3, 16, 3, 6, 3, cut);
        p.Line(10, 14, 16, 4, 3, cut);
        p.Gleam(-10, 15, 6, 2.5f);
    }

    private static void Eggs(in Pen p)
    {
        p.OEllipse(-14, 4, 10, 13, Egg);
        p.OEllipse(14, 4, 10, 13, Egg);
        // The middle egg comes last, so it stands in front of the other two, which it overlaps by
        // 6 units at their widest.
        p.OEllipse(0, 8, 10, 13, Egg);
        p.Gleam(-3, 14, 3, 4);
        // The tray reaches up to y = -3 while the eggs go down to -9 and -5, so it must follow
        // them to make them look seated.
        p.SBox(0, -14, 56, 22, 7, Tray);
        p.Arc(-14, -4, 9, 200, 340, 2.5f, Tray.Darken(0.2f));
        p.Arc(14, -4, 9, 200, 340, 2.5f, Tray.Darken(0.2f));
        p.Arc(0, -4, 9, 200, 340, 2.5f, Tray.Darken(0.2f));
    }

    private static void Cheese(in Pen p)
    {
        Span<Vector2> side = stackalloc Vector2[] { new(-28, -16), new(26, -16), new(26, 8), new(-28, -2) };
        p.OPoly(side, CheeseYellow);
        // The first two corners repeat the upper edge of the side face; change them together or a
        // gap opens between the faces.
        Span<Vector2> top = stackalloc Vector2[] { new(-28, -2), new(26, 8), new(14, 18) };
        p.OPoly(top, CheeseYellow.Lighten(0.35f));
        Color hole = CheeseYellow.Darken(0.16f);
        p.Circle(-10, -8, 4, hole);
        p.Circle(6, -4, 5, hole);
        p.Circle(18, -11, 3, hole);
        p.Circle(10, 10, 2.5f, hole);
    }

    private static void Juice(in Pen p)
    {
        // The straw starts 1 unit below the carton's top at y = 19 and is drawn first, so it seems
        // to come out of the carton.
        p.Line(8, 18, 14, 30, 3.5f, Palette.Pink);
        p.SBox(0, -4, 36, 46, 6, Palette.Orange);
        p.SCircle(0, -6, 11, Palette.Yellow);
        p.Line(-7, -6, 7, -6, 2, Palette.Orange);
        p.Line(0, -13, 0, 1, 2, Palette.Orange);
        p.OTurnedEllipse(9, 4, 5, 2.8f, 30, Palette.Green);
    }

    private static void Cereal(in Pen p)
    {
        p.SBox(0, 0, 40, 58, 6, Palette.Red);
        p.Box(0, 17, 40, 10, 3, Palette.Yellow);
        // A bowl of cereal on the front.
        p.Sector(0, -6, 0, 14 + Pen.O, 180, 360, Palette.OutlineOf(Palette.TextLight));
        p.Sector(0, -6, 0, 14, 180, 360, Palette.TextLight);
        // The pieces straddle the bowl's rim at y = -6 and are drawn after it, so they lie over
        // its flat edge, which has no outline of its own.
        p.Circle(-6, -3, 4, Palette.Yellow);
        p.Circle(2, -2, 4, Palette.Orange);
        p.Circle(8, -4, 3.5f, Palette.Yellow);
    }

    /// <summary>A fat sack of rice tied at the neck, a bowl of rice on its label.</summary>
    private static void Rice(in Pen p)
    {
        Span<Vector2> frill = stackalloc Vector2[] { new(-8, 18), new(8, 18), new(15, 29), new(-15, 29) };
        // The frill goes under the sack, and the twine drawn later covers y = 15.5 to 20.5, hiding
        // the frill's lower edge at 18.
        p.OPoly(frill, Sack.Darken(0.05f));
        Span<Vector2> body = stackalloc Vector2[24];
        Shapes.EggPoints(body, 0, -8, 26, 26, 21);
        p.OPoly(body, Sack);
        p.Ellipse(0, -10, 24, 18, Sack.Lighten(0.12f));
        p.Ellipse(-10, 9, 7, 3, Sack.Lighten(0.4f));
        p.OBox(0, 18, 20, 5, 2.5f, Twine);
        // The bowl on the label, heaped with grains.
        Span<Vector3> heap = stackalloc Vector3[] { new(-5, -9, 6), new(5, -9, 6), new(0, -6, 6) };
        p.Blob(heap, Palette.TextLight, false);
        // The bowl follows the heap to cut off its round underside below y = -11. At that height
        // the heap is about 10.7 wide to each side, just within the bowl's 11.
        p.Sector(0, -11, 0, 11 + Pen.O, 180, 360, Palette.OutlineOf(Palette.Red));
        p.Sector(0, -11, 0, 11, 180, 360, Palette.Red);
        p.Line(-6, -16, 6, -16, 2, Palette.TextLight);
    }

    /// <summary>A round pot of honey, the honey running over its lid, a bee on the label.</summary>
    private static void Honey(in Pen p)
    {
        p.OBox(0, 14, 28, 8, 3, HoneyGold.Darken(0.06f));
        p.SEllipse(0, -8, 26, 21, HoneyGold);
        p.SBox(0, 22, 36, 10, 4, LidBrown);
        // Honey running out from under the lid and down the pot.
        Color run = HoneyGold.Darken(0.08f);
        p.OCapsule(-9, 16, -9, 6, 3.2f, run);
        p.OCapsule(8, 16, 8, 2, 3.6f, run);
        p.OBox(0, 16, 32, 4, 2, run);
        // The outlined bar above has just drawn its edge across the tops of the drips. Repainting
        // the drips without outlines removes that seam, so bar and drips read as one flow.
        p.Capsule(-9, 16, -9, 6, 3.2f, run);
        p.Capsule(8, 16, 8, 2, 3.6f, run);
        p.Gleam(7, 6, 1.2f, 3);
        p.OCircle(0, -12, 10, Palette.Cream);
        // The bee: striped body, two wings, looking left.
        Color wing = Palette.Sky.Lighten(0.5f);
        // Wings come before the body so that it covers their roots.
        p.OTurnedEllipse(-2, -6, 3.5f, 2.6f, 60, wing);
        p.OTurnedEllipse(3, -6, 3.5f, 2.6f, 120, wing);
        p.OEllipse(0, -13, 6.5f, 4.5f, Palette.Yellow);
        p.Line(-1, -17, -1, -9, 2.2f, Palette.Ink);
        // Shorter than the first stripe because the body is narrowing here: at x = 3 it spans
        // roughly y = -17 to -9.
        p.Line(3, -16.5f, 3, -9.5f, 2.2f, Palette.Ink);
        p.Circle(-4, -12, 1.2f, Palette.Ink);
    }
}
