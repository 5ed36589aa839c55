using System.Numerics;
using Korv.Engine;
using S = Korv.ToyCatcherSettings;

namespace Korv;

/// <summary>The crane on the crane node, in art pixels: the trolley on the top rail, the cable down to the claw head.</summary>
public sealed class CraneLook : Drawable
{
    private const float U = 108f;
    private static readonly Color Metal = new(0xC9, 0xD1, 0xDE), MetalDark = new(0x7D, 0x87, 0x99);

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        // The node's own height tells how far up the rail is.
        float up = (S.Ceiling - Node.Position.Y) * U;
        p.Box(0, up - 10, 8.2f * U, 26, 10, MetalDark);
        p.OBox(0, up - 20, 130, 60, 16, Palette.Yellow);
        p.Line(0, up - 40, 0, 20, 10, Palette.Ink);
        p.OBox(0, 0, S.HeadSize.X * U, S.HeadSize.Y * U, 18, Metal);
        p.Box(0, 8, S.HeadSize.X * U - 30, 10, 5, Palette.TextLight.WithAlpha(0.7f));
        p.OCircle(-S.FingerPivotX * U, S.FingerPivotY * U, 14, MetalDark);
        p.OCircle(S.FingerPivotX * U, S.FingerPivotY * U, 14, MetalDark);
    }
}

/// <summary>A claw finger hanging from its pivot: a bar bent inward at the tip.</summary>
public sealed class ClawFingerLook : Drawable
{
    public bool Left;
    private const float U = 108f;
    private static readonly Color Metal = new(0xB4, 0xBE, 0xCE);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-40, -S.FingerLength * U - 30, 80, S.FingerLength * U + 50, Left ? 11 : 12);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float len = S.FingerLength * U, w = S.FingerWidth * U * 0.5f, s = Left ? 1f : -1f;
        p.OCapsule(0, 0, 0, -len + 12, w, Metal);
        p.OCapsule(0, -len + 12, s * 26, -len - 8, w * 0.9f, Metal);
    }
}

/// <summary>The catch button: a big red dome on a yellow ring, pressed down while held.</summary>
public sealed class CatchButtonLook : Drawable
{
    public bool Held;
    public bool Lit = true;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float r = S.CatchButtonRadius * 108f;
        p.Shadow(0, -r * 0.85f, r);
        p.OCircle(0, 0, r, Palette.Yellow);
        float dip = Held ? -10f : 6f;
        Color dome = Lit ? Palette.Red : Palette.Grey;
        p.Circle(0, -12, r * 0.78f, dome.Darken(0.3f));
        p.OCircle(0, dip, r * 0.74f, dome);
        p.Gleam(-r * 0.25f, dip + r * 0.3f, r * 0.22f, r * 0.14f);
        // An arrow down on the dome: hold to send the claw down.
        p.Box(0, dip + 14, 26, 40, 6, Palette.TextLight);
        p.Tri(-30, dip - 2, 30, dip - 2, 0, dip - 38, Palette.TextLight);
    }
}

/// <summary>Turns left, as a row of little toy tokens on a board: the lit ones are still to play.</summary>
public sealed class TryCounterLook : Drawable
{
    public ToyCatcherManager? Manager;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        int left = Manager?.TurnsLeft ?? S.TotalTries;
        for (int i = 0; i < S.TotalTries; i++)
        {
            float x = (i - (S.TotalTries - 1) * 0.5f) * 80f;
            bool lit = i < left;
            p.OCircle(x, 0, 30, lit ? Palette.CoinGold : Palette.Grey);
            p.Circle(x - 9, 8, 7, lit ? Palette.TextLight.WithAlpha(0.8f) : Palette.Grey.Lighten(0.2f));
        }
    }
}

/// <summary>The trolley the won toys ride to, beside the machine.</summary>
public sealed class ClawTrolleyLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-200, -160, 400, 320, 21);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Span<Vector2> basket = stackalloc Vector2[] { new(-150, 60), new(150, 60), new(120, -70), new(-120, -70) };
        p.OPoly(basket, Palette.Blue);
        for (int i = -2; i <= 2; i++) p.Line(i * 50, 50, i * 42, -60, 6, Palette.Blue.Darken(0.25f));
        p.Line(-150, 60, 150, 60, 12, Palette.Blue.Darken(0.3f));
        p.Line(150, 60, 185, 120, 10, Palette.Grey.Darken(0.3f));
        p.OCircle(-90, -110, 26, Palette.Ink.Lighten(0.2f));
        p.OCircle(90, -110, 26, Palette.Ink.Lighten(0.2f));
    }
}
