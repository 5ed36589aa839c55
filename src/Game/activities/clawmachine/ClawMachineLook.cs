using System.Numerics;
using Korv.Engine;
using S = Korv.ToyCatcherSettings;

namespace Korv;

/// <summary>
/// The claw machine's cabinet, drawn in art pixels (108 to a world unit) around the world's origin: the
/// back wall behind the toys (<see cref="Back"/>), or the frame, the marquee and the base in front of
/// them (the front). The glass and the chute's clear walls are <see cref="ClawGlassLook"/>.
/// </summary>
public sealed class ClawMachineLook : Drawable
{
    public bool Back;
    private const float U = 108f;
    private static readonly Color Cabinet = new(0xF2, 0x54, 0x8A), CabinetDark = new(0xC7, 0x3A, 0x6E);
    private static readonly Color Inside = new(0x3E, 0x2A, 0x6B), InsideLight = new(0x55, 0x3C, 0x8A);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-4.4f * U, -5f * U, 8.8f * U, 10f * U, Back ? 1 : 2);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float l = S.InnerLeft * U, r = S.InnerRight * U, f = S.Floor * U, top = S.Ceiling * U;
        if (Back)
        {
            p.Box((l + r) * 0.5f, (f + top) * 0.5f, r - l, top - f, 30, Inside);
            for (int i = 0; i < 7; i++)
                p.Box(l + 50 + i * 100, (f + top) * 0.5f, 34, top - f - 40, 16, InsideLight);
            p.Box((l + r) * 0.5f, f - 10, r - l, 40, 10, InsideLight.Darken(0.2f));
            return;
        }
        // The frame around the glass.
        p.OBox(l - 60, (f + top) * 0.5f - 40, 110, top - f + 200, 30, Cabinet);
        p.OBox(r + 60, (f + top) * 0.5f - 40, 110, top - f + 200, 30, Cabinet);
        // The base with the prize hatch.
        p.OBox(0, f - 90, r - l + 230, 170, 26, Cabinet);
        p.Box(0, f - 150, r - l + 200, 24, 10, CabinetDark);
        p.OBox(S.BoxAt.X * U, f - 95, 170, 110, 22, Palette.Ink.Lighten(0.15f));
        p.Box(S.BoxAt.X * U, f - 70, 140, 30, 12, Palette.Ink);
        p.OBox(S.CounterAt.X * U, f - 92, 440, 84, 18, Palette.Yellow);
        // The cabinet's top with its row of lights: it stays inside the view's top edge (the cabinet is as
        // tall as the view), and carries no words, so it reads the same in every language.
        p.OBox(0, top + 30, r - l + 260, 60, 24, Cabinet);
        for (int i = 0; i < 11; i++)
            p.Circle(l - 70 + i * ((r - l + 140) / 10f), top + 30, 13, i % 2 == 0 ? Palette.Yellow : Palette.TextLight);
    }
}

/// <summary>The glass front with its shine, and the clear walls of the chute in front of the falling prize.</summary>
public sealed class ClawGlassLook : Drawable
{
    private const float U = 108f;
    private static readonly Color Glass = new(0xCF, 0xEF, 0xFF, 0x22), Shine = new(0xFF, 0xFF, 0xFF, 0x55);
    private static readonly Color Plexi = new(0xBF, 0xE8, 0xFF, 0x50);

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float l = S.InnerLeft * U, r = S.InnerRight * U, f = S.Floor * U, top = S.Ceiling * U;
        // The chute: a clear box, its rim and the wall toward the heap.
        float cl = S.ChuteLeft * U, cr = S.ChuteRight * U, ct = S.ChuteWallTop * U;
        p.Box((cl + cr) * 0.5f, (f + ct) * 0.5f, cr - cl, ct - f, 8, Plexi);
        p.Box(cr, (f + ct) * 0.5f, 16, ct - f, 6, Plexi.WithAlpha(0.8f));
        p.Box((cl + cr) * 0.5f, ct, cr - cl + 16, 16, 6, new Color(0xFF, 0xFF, 0xFF, 0x99));
        // The glass and its shine stripes.
        p.Box((l + r) * 0.5f, (f + top) * 0.5f, r - l, top - f, 24, Glass);
        p.TurnedEllipse(l + 140, top - 260, 26, 240, -18, Shine);
        p.TurnedEllipse(l + 220, top - 330, 10, 150, -18, Shine);
        p.TurnedEllipse(r - 160, f + 280, 12, 160, -18, Shine.WithAlpha(0.2f));
    }
}
