using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The hand scanner, head down, with its window at the bottom. Drawn in reference pixels.</summary>
public sealed class ScannerLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-90, -140, 180, 260, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color shell = Palette.Orange;
        p.OCapsule(6, -40, 14, 78, 30, shell.Darken(0.2f));
        p.Box(2, 20, 20, 90, 10, shell.Darken(0.05f));
        p.SBox(0, -78, 140, 84, 26, shell);
        p.OBox(0, -118, 104, 16, 7, Palette.Red);
        p.Box(-12, -114, 60, 4, 2, Palette.Red.Lighten(0.5f));
    }
}

/// <summary>The scanner's light: dark while it rests, green while held, red for a moment on each read.</summary>
public sealed class ScannerLightLook : Drawable
{
    public bool On { get; set; }
    public bool Red { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color light = !On ? Palette.Grey.Darken(0.25f) : Red ? Palette.Red : Palette.Green;
        if (On) p.Circle(0, 0, 24, light.WithAlpha(0.35f));
        p.OCircle(0, 0, 13, light);
        p.Circle(-4, 4, 4, Palette.TextLight.WithAlpha(0.7f));
    }
}

/// <summary>The red fan of light under the scanner while an item is being read.</summary>
public sealed class ScanLineLook : Drawable
{
    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Span<Vector2> fan = stackalloc Vector2[] { new(-50, 0), new(50, 0), new(80, -110), new(-80, -110) };
        p.Poly(fan, Palette.Red.WithAlpha(0.3f));
        p.Line(-80, -100, 80, -100, 6, Palette.Red.WithAlpha(0.9f));
    }
}

/// <summary>The printed bill: a slip with lines and, at the bottom, a note and the total.</summary>
public sealed class BillLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-95, -120, 190, 240, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        const float w = 150, h = 206;
        p.OBox(0, 4, w, h - 8, 8, Palette.Cream);
        // The torn, zigzag bottom edge.
        for (int i = 0; i < 6; i++)
        {
            float x0 = -w * 0.5f + i * (w / 6f);
            p.Tri(x0, -h * 0.5f + 8, x0 + w / 6f, -h * 0.5f + 8, x0 + w / 12f, -h * 0.5f - 6, Palette.Cream);
        }
        for (int i = 0; i < 4; i++)
        {
            float y = 76 - i * 26;
            p.Box(-22, y, 70, 9, 4, Palette.Grey);
            p.Box(46, y, 30, 9, 4, Palette.Grey.Darken(0.1f));
        }
        for (float x = -60; x <= 60; x += 20) p.Box(x, -30, 12, 4, 2, Palette.TextDark.WithAlpha(0.5f));
        c.SetTransform(Matrix3x2.CreateTranslation(-48, -66) * m);
        UiArt.DrawNote(c, 44, alpha);
    }
}

/// <summary>A pointing hand, the fingertip at the node's origin; hints put it on what to touch next.</summary>
public sealed class PointingHandLook : Drawable
{
    private static readonly Color Skin = new(0xFF, 0xD6, 0xB0);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-70, -20, 150, 190, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        // Sleeve, fist, three curled fingers and the index finger pointing down to the origin.
        p.OBox(26, 140, 74, 40, 14, Palette.Blue);
        p.OCircle(20, 88, 44, Skin);
        p.OCircle(50, 70, 16, Skin);
        p.OCircle(46, 100, 16, Skin);
        p.OCapsule(0, 12, 4, 80, 17, Skin);
        p.Circle(1, 22, 9, Skin.Lighten(0.3f));
        p.Ellipse(6, 108, 16, 9, Skin.Lighten(0.35f));
    }
}
