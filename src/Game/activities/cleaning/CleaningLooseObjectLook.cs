/*
 * Paints one loose object, chosen by Look, from simple shapes. Draw sets the transform, lays down
 * the shadow if one is due and hands the pen to one static painter per look. The painters keep no
 * state and work around (0, 0) with y pointing up. Later shapes cover earlier ones, so the order
 * of calls within a painter is part of the picture.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A loose object a child can name at a glance, drawn in reference pixels around its middle.</summary>
public sealed class CleaningLooseObjectLook : Drawable
{
    public CleaningLooseLook Look { get; set; }
    /// <summary>The soft shadow under it while it lies on the floor.</summary>
    public bool Shadow { get; set; } = true;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        // The layer is checked at every draw, so an object moved to Layer2 loses its shadow
        // without anyone clearing the flag.
        if (Shadow && Node.SortingLayer != CleaningSettings.Layer2) p.Shadow(0, -34, 46);
        switch (Look)
        {
            case CleaningLooseLook.ToyCar: ToyCar(p); break;
            case CleaningLooseLook.Ball: Ball(p); break;
            case CleaningLooseLook.Sock: Sock(p); break;
            case CleaningLooseLook.Book: Book(p); break;
            case CleaningLooseLook.PaperBall: PaperBall(p); break;
            case CleaningLooseLook.BananaPeel: Banana(p); break;
            case CleaningLooseLook.Can: Can(p); break;
            case CleaningLooseLook.Shoe: Shoe(p); break;
            // Any look without a case of its own is drawn as the block, so an object is never
            // invisible.
            default: Block(p); break;
        }
    }

    private static void ToyCar(Pen p)
    {
        p.SBox(0, 8, 58, 30, 12, Palette.Red);
        p.SBox(-8, -8, 96, 30, 12, Palette.Red);
        p.Box(-2, 10, 40, 16, 6, Palette.Sky);
        // The wheels come after the body and are centred at its lower edge (-24 against -23), so
        // about half of each shows below it.
        p.OCircle(-30, -24, 13, Palette.TextDark.Lighten(0.2f));
        p.OCircle(26, -24, 13, Palette.TextDark.Lighten(0.2f));
        p.Circle(-30, -24, 5, Palette.Grey);
        p.Circle(26, -24, 5, Palette.Grey);
        p.Circle(44, -6, 5, Palette.Yellow);
    }

    private static void Ball(Pen p)
    {
        p.SCircle(0, 0, 34, Palette.Yellow);
        // The two wedges are 50 degrees wide and lie 180 degrees apart. They reach the ball's full
        // radius of 34, and the cream circle then covers the point where they meet.
        p.Sector(0, 0, 0, 34, 200, 250, Palette.Red);
        p.Sector(0, 0, 0, 34, 20, 70, Palette.Blue);
        p.Circle(0, 0, 8, Palette.Cream);
        p.Gleam(-14, 16, 9, 5);
    }

    private static void Sock(Pen p)
    {
        Color sock = Palette.Purple.Lighten(0.2f);
        // Leg and foot are two capsules that overlap around (-8, -9), which forms the heel.
        p.OCapsule(-8, 26, -8, -8, 16, sock);
        p.OCapsule(-8, -10, 28, -16, 16, sock);
        p.Box(-8, 30, 34, 12, 5, Palette.TextLight);
        p.Box(-8, 10, 32, 7, 3, Palette.Yellow);
        p.Circle(30, -16, 9, sock.Lighten(0.3f));
    }

    private static void Book(Pen p)
    {
        p.SBox(0, 0, 86, 58, 8, Palette.Teal);
        // The darker strip is as tall as the cover and spans x from 23 to 37, so the title bands
        // are centred at -8, in the space left beside it.
        p.Box(30, 0, 14, 58, 3, Palette.Teal.Darken(0.2f));
        p.Box(-8, 8, 40, 8, 4, Palette.Cream);
        p.Box(-8, -6, 30, 6, 3, Palette.Cream);
        Stars.Draw(p, -8, -22, 8, Palette.Yellow);
    }

    private static void PaperBall(Pen p)
    {
        // Each entry is x, y and radius. Four smaller circles poke out around the middle one and
        // make the outline lumpy; the grey lines are creases.
        Span<Vector3> ball = stackalloc Vector3[] { new(0, 0, 26), new(-14, 8, 16), new(14, 10, 15), new(10, -12, 14), new(-12, -10, 14) };
        p.Blob(ball, Palette.Cream);
        p.Line(-14, 6, 2, -6, 3f, Palette.Grey);
        p.Line(4, 14, 14, -2, 3f, Palette.Grey);
        p.Line(-8, -14, 8, -10, 3f, Palette.Grey);
    }

    private static void Banana(Pen p)
    {
        Color peel = Palette.Yellow;
        // The side strips mirror each other at 30 degrees and go first, so that the upright strip
        // and the cream top hide where they join.
        p.OTurnedEllipse(-20, -6, 28, 11, 30, peel);
        p.OTurnedEllipse(20, -6, 28, 11, -30, peel);
        p.OTurnedEllipse(0, 4, 12, 26, 0, peel);
        p.OCircle(0, 18, 14, Palette.Cream);
        p.OBox(0, 34, 10, 14, 4, Palette.Brown);
    }

    private static void Can(Pen p)
    {
        p.SBox(0, 0, 46, 70, 10, Palette.Red);
        // The label is exactly as wide as the can, so change both widths together.
        p.Box(0, 0, 46, 22, 3, Palette.TextLight);
        p.Box(0, 0, 30, 6, 3, Palette.Red);
        p.OBox(0, 36, 40, 8, 4, Palette.Grey);
        p.Gleam(-12, 18, 5, 12);
    }

    private static void Shoe(Pen p)
    {
        Color shoe = Palette.Blue;
        // The sole is drawn first and reaches up to -14, while both uppers start at -23 and cover
        // its top 9 pixels, so no gap shows between them.
        p.OBox(8, -22, 96, 16, 8, Palette.Cream);
        p.SBox(-20, 2, 44, 50, 16, shoe);
        p.SBox(14, -8, 74, 30, 15, shoe);
        p.Line(-10, 8, 10, 2, 4f, Palette.TextLight);
        p.Line(-10, -4, 12, -8, 4f, Palette.TextLight);
    }

    private static void Block(Pen p)
    {
        p.SBox(0, 0, 60, 60, 10, Palette.Green);
        p.Box(0, 0, 40, 40, 8, Palette.Green.Lighten(0.3f));
        p.Circle(0, 0, 10, Palette.Orange);
    }
}
