using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The dustbin: its dark inside (behind what falls in), its body in front, and its lid on the hinge.</summary>
public sealed class CleaningDustbinLook : Drawable
{
    public const float BodyHeight = CleaningSettings.PixelsPerUnit * 1.35f;
    public bool Front { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float top = BodyHeight;
        Color bin = Palette.Green;
        if (!Front)
        {
            p.Shadow(0, -4, 90);
            p.Ellipse(0, top, 76, 20, Palette.OutlineOf(bin));
            p.Ellipse(0, top, 70, 15, Palette.TextDark.Lighten(0.15f));
            return;
        }
        Span<Vector2> body = stackalloc Vector2[] { new(-58, 0), new(58, 0), new(72, top - 8), new(-72, top - 8) };
        p.OPoly(body, bin);
        p.Box(0, 20, 100, 16, 6, bin.Darken(0.14f));
        for (int i = -1; i <= 1; i++) p.Line(i * 30, 40, i * 36, top - 30, 6f, bin.Lighten(0.2f));
        // A leaf sign on the front: this is where rubbish goes.
        p.OTurnedEllipse(0, 64, 16, 26, 30, Palette.Green.Lighten(0.45f));
        Span<Vector2> rim = stackalloc Vector2[] { new(-78, top - 12), new(78, top - 12), new(78, top + 2), new(-78, top + 2) };
        p.OPoly(rim, bin.Darken(0.08f));
        p.OBox(92, 14, 34, 12, 5, Palette.Grey);
    }
}

/// <summary>The bin's lid, tipped open on its hinge at the back, with a handle on top.</summary>
public sealed class CleaningBinLidLook : Drawable
{
    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color lid = Palette.Green.Darken(0.05f);
        p.OTurnedEllipse(66, 56, 22, 70, -12, lid);
        p.OBox(80, 62, 10, 34, 5, Palette.Grey);
    }
}

/// <summary>A fat bouncing arrow pointing down at what is to be cleaned next.</summary>
public sealed class CleaningArrowLook : Drawable
{
    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color fill = Palette.Orange;
        Span<Vector2> head = stackalloc Vector2[] { new(0, 0), new(34, 36), new(-34, 36) };
        p.OBox(0, 58, 30, 48, 8, fill);
        p.OPoly(head, fill);
        p.Box(0, 58, 30, 44, 8, fill);
        p.Box(-4, 70, 8, 20, 4, fill.Lighten(0.4f));
    }
}
