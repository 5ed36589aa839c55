using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The five cleaning tools, drawn in reference pixels with their cleaning end at (0, 0) (where the
/// finger holds them): a dustpan and brush, a hand vacuum, a feather duster, a round web brush on a
/// pole and a mop.
/// </summary>
public sealed class CleaningToolLook : Drawable
{
    public int Tool { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        switch (Tool)
        {
            case 0: Dustpan(p); break;
            case 1: Vacuum(p); break;
            case 2: Duster(p); break;
            case 3: WebBrush(p); break;
            default: Mop(p); break;
        }
    }

    private static void Dustpan(Pen p)
    {
        Color pan = Palette.Red;
        // The pan opens to the left: its mouth is the cleaning end.
        Span<Vector2> body = stackalloc Vector2[] { new(-14, -30), new(70, -26), new(76, 40), new(-14, 36) };
        p.OPoly(body, pan);
        p.Box(30, 4, 70, 50, 10, pan.Darken(0.18f));
        p.OBox(-14, 3, 12, 74, 5, pan.Darken(0.1f));
        p.OCapsule(76, 30, 130, 96, 10, pan);
        // The little brush stands in the pan's corner.
        p.OCapsule(96, -30, 150, 60, 7, Palette.Brown.Lighten(0.1f));
        p.OBox(90, -42, 40, 28, 8, Palette.Yellow);
        for (int i = 0; i < 4; i++) p.Line(76 + i * 9, -52, 74 + i * 9, -34, 3f, Palette.Orange);
    }

    private static void Vacuum(Pen p)
    {
        Color body = Palette.Blue;
        p.OCapsule(0, 14, 74, 120, 9, Palette.Grey);
        p.SBox(0, -4, 110, 30, 12, body.Darken(0.1f));
        p.Box(0, -16, 96, 6, 3, Palette.TextDark.Lighten(0.2f));
        p.SBox(96, 142, 96, 70, 28, body);
        p.Circle(80, 146, 14, Palette.Cream);
        p.Circle(80, 146, 8, Palette.Yellow);
        p.OCapsule(120, 176, 150, 126, 10, Palette.TextDark.Lighten(0.25f));
        p.Gleam(72, 166, 14, 5);
    }

    private static void Duster(Pen p)
    {
        p.OCapsule(18, 26, 90, 170, 8, Palette.Brown.Lighten(0.15f));
        p.OBox(20, 30, 26, 22, 8, Palette.Yellow);
        Color[] feathers = [Palette.Pink, Palette.Purple.Lighten(0.2f), Palette.Yellow, Palette.Pink.Lighten(0.2f), Palette.Teal.Lighten(0.2f)];
        for (int i = 0; i < 5; i++)
        {
            float deg = -60 + i * 30;
            float rad = deg * MathF.PI / 180f;
            p.OTurnedEllipse(-MathF.Sin(rad) * 22, -MathF.Cos(rad) * 22, 14, 36, deg, feathers[i]);
        }
        p.OCircle(0, 0, 20, Palette.Pink);
    }

    private static void WebBrush(Pen p)
    {
        // The pole reaches down and right: cobwebs hang high, the hand stays low.
        p.OCapsule(20, -20, 110, -200, 8, Palette.Orange.Darken(0.1f));
        p.OCapsule(96, -172, 114, -208, 11, Palette.Red);
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.Tau / 14f;
            p.Line(0, 0, MathF.Cos(a) * 46, MathF.Sin(a) * 46, 9f, Palette.Yellow.Darken(0.12f));
        }
        p.SCircle(0, 0, 30, Palette.Yellow);
        p.Circle(-8, 8, 6, Palette.Yellow.Lighten(0.4f));
    }

    private static void Mop(Pen p)
    {
        p.OCapsule(10, 20, 70, 200, 8, Palette.Teal.Darken(0.1f));
        p.OBox(8, 22, 60, 22, 8, Palette.Blue);
        for (int i = 0; i < 7; i++)
        {
            float x = -36 + i * 12;
            p.OCapsule(x * 0.6f + 4, 14, x, -26, 8, i % 2 == 0 ? Palette.Cream : Palette.Sky.Lighten(0.3f));
        }
        p.Circle(-20, -30, 5, Palette.Sky);
        p.Circle(24, -32, 4, Palette.Sky);
    }
}
