using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The objects a stand-in scene puts in front of its scenery.</summary>
public enum PlaceholderPropKind
{
    /// <summary>A small car seen from the side, facing right, wheels on the node's origin.</summary>
    Car,
    /// <summary>A broom leaning on its bristles, with a dustpan; bristles on the origin.</summary>
    Broom,
    /// <summary>The printed bill: a paper slip with a torn edge, centred on the origin.</summary>
    Bill,
}

/// <summary>One prop drawn on its node; each holds still, so the desktop keeps it as a picture.</summary>
public sealed class PlaceholderProp : Drawable
{
    private static readonly Color Glass = Palette.Sky.Lighten(0.45f);
    private static readonly Color Tyre = Palette.TextDark.Lighten(0.15f);

    public PlaceholderPropKind Kind { get; set; }
    public Color Tint { get; set; } = Palette.Red;
    /// <summary>The bill's size (the other props have a size of their own).</summary>
    public Vector2 Size { get; set; } = PlaceholderSettings.BillSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = Kind switch
        {
            PlaceholderPropKind.Car => new PictureInfo(-240, -40, 480, 260, HashCode.Combine(Kind, Tint)),
            PlaceholderPropKind.Broom => new PictureInfo(-200, -40, 360, 480, HashCode.Combine(Kind, Tint)),
            _ => new PictureInfo(-Size.X * 0.5f - 20, -Size.Y * 0.5f - 30, Size.X + 40, Size.Y + 50, HashCode.Combine(Kind, Tint, Size)),
        };
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        switch (Kind)
        {
            case PlaceholderPropKind.Car: Car(p, Tint); break;
            case PlaceholderPropKind.Broom: Broom(p, Tint); break;
            default: Bill(p, Size); break;
        }
    }

    private static void Car(in Pen p, Color body)
    {
        p.Shadow(0, 0, 220);
        Span<Vector2> cabin = stackalloc Vector2[] { new(-130, 110), new(90, 110), new(40, 196), new(-96, 196) };
        p.OPoly(cabin, body.Lighten(0.1f));
        Span<Vector2> back = stackalloc Vector2[] { new(-112, 116), new(-30, 116), new(-30, 180), new(-84, 180) };
        p.Poly(back, Glass);
        Span<Vector2> front = stackalloc Vector2[] { new(-16, 116), new(72, 116), new(32, 180), new(-16, 180) };
        p.Poly(front, Glass);
        p.SBox(0, 74, 420, 96, 40, body);
        p.Box(-20, 78, 8, 70, 4, body.Darken(0.18f));
        p.Box(-60, 96, 30, 8, 4, body.Darken(0.25f));
        p.OCircle(198, 84, 14, Palette.Yellow);
        p.OBox(-204, 88, 14, 26, 6, Palette.Red.Lighten(0.1f));
        Wheel(p, -124, 36);
        Wheel(p, 124, 36);
        p.Gleam(-120, 106, 40, 8);
    }

    private static void Wheel(in Pen p, float x, float y)
    {
        p.OCircle(x, y, 44, Tyre);
        p.Circle(x, y, 22, Palette.Grey);
        p.Circle(x, y, 8, Palette.Grey.Darken(0.2f));
    }

    private static void Broom(in Pen p, Color band)
    {
        p.Shadow(-10, 0, 120);
        p.OCapsule(-18, 100, 70, 420, 11, Palette.Brown.Lighten(0.15f));
        Span<Vector2> bristles = stackalloc Vector2[] { new(-60, 0), new(50, 0), new(12, 110), new(-44, 110) };
        p.OPoly(bristles, Palette.CoinGold.Lighten(0.25f));
        for (int i = 0; i < 6; i++) p.Line(-48 + i * 18, 6, -30 + i * 9, 100, 3, Palette.CoinGold.Darken(0.1f));
        p.OBox(-16, 110, 64, 24, 8, band);
        // Dustpan beside it.
        Span<Vector2> pan = stackalloc Vector2[] { new(70, 0), new(170, 0), new(160, 60), new(80, 60) };
        p.OPoly(pan, Palette.Red);
        p.OCapsule(120, 58, 120, 110, 9, Palette.Red.Darken(0.1f));
    }

    private static void Bill(in Pen p, Vector2 size)
    {
        float w = size.X, h = size.Y;
        p.Box(8, -10, w, h, 18, Palette.TextDark.WithAlpha(0.18f));
        p.OBox(0, 0, w, h, 18, Palette.Cream);
        // The torn edge along the bottom.
        for (float x = -w * 0.5f + 20; x < w * 0.5f; x += 40)
            p.Tri(x - 20, -h * 0.5f + 1, x + 20, -h * 0.5f + 1, x, -h * 0.5f - 18, Palette.Cream);
        p.Box(0, h * 0.5f - 26, w - 60, 10, 5, Palette.MoneyGreen.Lighten(0.5f));
        p.Box(0, -h * 0.5f + 34, w - 120, 8, 4, Palette.Grey.Lighten(0.3f));
    }
}
