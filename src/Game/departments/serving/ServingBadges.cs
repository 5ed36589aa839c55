using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The "delivered" pill at the top right: an order ticket icon and the count beside it.</summary>
public sealed class DeliveredLook : Drawable
{
    public Vector2 Size { get; set; } = ServingSettings.DeliveredSize;
    public Color Accent { get; set; } = Palette.Orange;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size.X / 2f - 10, -Size.Y / 2f - 10, Size.X + 20, Size.Y + 20, HashCode.Combine(Size, Accent));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float w = Size.X, h = Size.Y;
        p.SBox(0, 0, w, h, h / 2f, Palette.Cream);
        OrderTicket.Draw(p.At(-w / 2f + h * 0.55f, 0), h * 0.75f, Accent);
    }
}

/// <summary>A small order ticket: a card with three dots (three goods) and a tick.</summary>
public static class OrderTicket
{
    internal static void Draw(in Pen p, float size, Color tint)
    {
        float s = size / 80f;
        Pen q = p.At(0, 0, s);
        q.SBox(0, 0, 60, 74, 12, Palette.TextLight);
        q.Box(0, 28, 48, 10, 5, tint);
        for (int i = 0; i < 3; i++) q.Circle(-16 + i * 16, 4, 6, tint.Darken(0.1f));
        q.Line(-12, -18, -3, -27, 6, Palette.Green);
        q.Line(-3, -27, 15, -10, 6, Palette.Green);
    }
}

/// <summary>The tutorial's marker over a tray place: a pulsing dashed ring of light.</summary>
public sealed class PlaceMarkerLook : Drawable
{
    private float _t;

    public float Radius { get; set; } = 88f;

    protected override void Update() => _t += DeltaTime;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float r = Radius * (1f + 0.06f * MathF.Sin(_t * 6f));
        const int dashes = 12;
        for (int i = 0; i < dashes; i++)
        {
            float a0 = i * 360f / dashes + _t * 40f;
            p.Sector(0, 0, r - 5, r + 5, a0, a0 + 18f, Palette.Yellow);
        }
    }
}

/// <summary>The "3, 2, 1" bubble after the tutorial.</summary>
public sealed class CountdownLook : Drawable
{
    public float Size { get; set; } = ServingSettings.CountdownSize;
    public Color Accent { get; set; } = Palette.Orange;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(0, 0, 3840, 2160, 0, UiArt.Dim);
        p.SCircle(0, 0, Size * 0.5f, Accent);
        p.Circle(0, 0, Size * 0.38f, Accent.Lighten(0.25f));
    }
}
