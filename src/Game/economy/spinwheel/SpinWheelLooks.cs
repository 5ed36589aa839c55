using System.Numerics;
using Korv.Engine;
using W = Korv.SpinWheelSettings;

namespace Korv;

/// <summary>Where segment i lies on the wheel's own face (degrees, counter-clockwise from the right).</summary>
public static class WheelGeometry
{
    // The pointer stands at the top (90°). A wheel turned by θ has the face angle 90° − θ under it, and
    // segment i is under it for θ in (45i, 45(i + 1)]: so segment i covers the face from 45 − 45i to 90 − 45i.
    public static float SegmentStart(int i) => W.SegmentDegrees * (1 - i);
    public static float SegmentCentre(int i) => SegmentStart(i) + W.SegmentDegrees * 0.5f;

    /// <summary>The first segment whose upper bound is at least the angle (0..360); the last one if none is.</summary>
    public static int SegmentAt(float[] angleValues, float angle)
    {
        for (int i = 0; i < angleValues.Length; i++)
            if (angleValues[i] >= angle) return i;
        return angleValues.Length - 1;
    }

    /// <summary>A rotation brought into 0 (included) to 360 (excluded).</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>Coins on the even segments, cash on the odd ones.</summary>
    public static bool PaysCash(int segment) => (segment & 1) == 1;
}

/// <summary>The wheel's face: eight coloured slices in a gold rim with a light on every dividing line.</summary>
public sealed class WheelFaceLook : Drawable
{
    /// <summary>Warm slices for coins, cool ones for cash, so a child sees the two kinds alternate.</summary>
    public static readonly Color[] SegmentColors =
        [Palette.Orange, Palette.Green, Palette.Red, Palette.Teal, Palette.Purple, Palette.Blue, Palette.Pink, Palette.MoneyGreen];

    public float Radius { get; init; } = W.WheelRadius;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Radius + 40f;
        info = new PictureInfo(-s, -s, s * 2, s * 2, HashCode.Combine(Radius, 1));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float r = Radius;
        p.Circle(6, -10, r + 30, Palette.TextDark.WithAlpha(0.2f));
        p.Circle(0, 0, r + 26 + Pen.O, Palette.OutlineOf(Palette.CoinGold));
        p.Circle(0, 0, r + 26, Palette.CoinGold);
        // Light from the top left: the rim is brighter there.
        p.Sector(0, 0, r + 4, r + 24, 100, 200, Palette.CoinGold.Lighten(0.3f));
        p.Circle(0, 0, r + 4, Palette.OutlineOf(Palette.CoinGold));
        for (int i = 0; i < W.SegmentCount; i++)
        {
            float a0 = WheelGeometry.SegmentStart(i), a1 = a0 + W.SegmentDegrees;
            Color c = SegmentColors[i];
            p.Sector(0, 0, 0, r, a0, a1, c);
            p.Sector(0, 0, r * 0.86f, r, a0, a1, c.Lighten(0.18f));
            p.Sector(0, 0, 0, r * 0.2f, a0, a1, c.Darken(0.12f));
        }
        for (int i = 0; i < W.SegmentCount; i++)
        {
            float b = WheelGeometry.SegmentStart(i) * MathF.PI / 180f;
            float cx = MathF.Cos(b), sy = MathF.Sin(b);
            p.Line(0, 0, cx * r, sy * r, 5f, Palette.Cream);
            p.OCircle(cx * (r + 14), sy * (r + 14), 9, Palette.Cream);
        }
        p.OCircle(0, 0, r * 0.17f, Palette.CoinGold);
        p.Gleam(-r * 0.05f, r * 0.06f, r * 0.07f, r * 0.04f);
        Stars.Draw(p, 0, 0, r * 0.09f, Palette.TextLight);
    }
}

/// <summary>The pointer: a red drop hanging over the rim, pointing down at the segment that wins.</summary>
public sealed class WheelPointerLook : Drawable
{
    public float Length { get; init; } = 80f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float w = Length * 0.5f + 12f;
        info = new PictureInfo(-w, -Length - 12f, w * 2, Length + w + 12f, HashCode.Combine(Length));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float l = Length, w = l * 0.36f;
        Span<Vector2> drop = stackalloc Vector2[] { new(-w, 0), new(-w * 0.7f, w * 0.7f), new(0, w), new(w * 0.7f, w * 0.7f), new(w, 0), new(0, -l) };
        p.OPoly(drop, Palette.Red);
        p.Gleam(-w * 0.35f, w * 0.25f, w * 0.25f, w * 0.15f);
        p.OCircle(0, 0, w * 0.38f, Palette.CoinGold);
    }
}

/// <summary>A soft light over the winning segment while its prize is paid.</summary>
public sealed class WinGlowLook : Drawable
{
    public float Radius { get; init; } = W.WheelRadius;
    public int Segment { get; set; }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float a0 = WheelGeometry.SegmentStart(Segment);
        p.Sector(0, 0, Radius * 0.2f, Radius, a0, a0 + W.SegmentDegrees, Palette.TextLight.WithAlpha(0.6f));
    }
}
