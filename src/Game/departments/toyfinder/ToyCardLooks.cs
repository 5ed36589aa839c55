using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The card the toy asked for sits on: a white rounded card with a soft outline and a sunny inner frame.</summary>
public sealed class ToyCardLook : Drawable
{
    public Vector2 Size { get; set; } = ToyFinderSettings.CardSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float pad = 12f;
        info = new PictureInfo(-Size.X / 2 - pad, -Size.Y / 2 - pad, Size.X + 2 * pad, Size.Y + 2 * pad, HashCode.Combine(Size, 1));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(0, -8, Size.X, Size.Y, 34, Palette.TextDark.WithAlpha(0.25f));
        p.SBox(0, 0, Size.X, Size.Y, 34, Palette.Cream);
        p.Box(0, 0, Size.X - 30, Size.Y - 30, 24, Palette.Yellow.Lighten(0.55f));
        p.Gleam(-Size.X * 0.28f, Size.Y * 0.36f, Size.X * 0.12f, 8);
    }
}

/// <summary>The glowing ring around the current card (it pulses through its animator).</summary>
public sealed class FooterRoundLook : Drawable
{
    public Vector2 Size { get; set; } = ToyFinderSettings.FooterRoundSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size.X / 2 - 4, -Size.Y / 2 - 4, Size.X + 8, Size.Y + 8, HashCode.Combine(Size, 2));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(0, 0, Size.X, Size.Y, 48, Palette.Yellow.WithAlpha(0.55f));
        p.Box(0, 0, Size.X - 14, Size.Y - 14, 42, Palette.Yellow.Lighten(0.3f).WithAlpha(0.7f));
    }
}

/// <summary>
/// The shop's counter top along the bottom of the view, where the asked-for card lies: a wooden strip
/// with a lighter top edge, a darker foot and plank joints, and a little bell at each side.
/// </summary>
public sealed class ToyFooterLook : Drawable
{
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = ToyFinderSettings.FooterHeight;
        info = new PictureInfo(-980, -h / 2 - 6, 1960, h + 30, 3);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float h = ToyFinderSettings.FooterHeight;
        p.Box(0, 0, 1960, h, 0, Wood);
        p.Box(0, h / 2 - 10, 1960, 26, 10, Wood.Lighten(0.25f));
        p.Box(0, -h / 2 + 12, 1960, 24, 0, Wood.Darken(0.18f));
        for (int i = 0; i < 8; i++) p.Box(-840 + i * 240, -6, 6, h - 60, 3, Wood.Darken(0.1f));
        // Gift-wrapped parcels waiting on the counter at both ends: the shop sells toys.
        Parcel(p, -700, -4, Palette.Blue, Palette.Yellow);
        Parcel(p, -560, -18, Palette.Pink, Palette.TextLight);
        Parcel(p, 560, -18, Palette.Green, Palette.Red);
        Parcel(p, 700, -4, Palette.Purple, Palette.Yellow);
    }

    private static void Parcel(in Pen p, float x, float y, Color paper, Color ribbon)
    {
        p.SBox(x, y, 110, 90, 12, paper);
        p.Box(x, y, 18, 90, 0, ribbon);
        p.Box(x, y + 12, 110, 16, 0, ribbon);
        p.OTurnedEllipse(x - 16, y + 52, 17, 10, 25, ribbon);
        p.OTurnedEllipse(x + 16, y + 52, 17, 10, -25, ribbon);
        p.OCircle(x, y + 50, 7, ribbon);
    }
}
