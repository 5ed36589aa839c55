using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The clock face under the fill and the hand: a round alarm clock in cream with a red rim, two bells on
/// top and twelve hour dots. It never changes, so it is kept as a picture.
/// </summary>
public sealed class TimerFaceLook : Drawable
{
    public float Size { get; set; } = TimerSettings.FaceSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float r = Size * 0.62f;
        info = new PictureInfo(-r, -r, r * 2f, r * 2.2f, HashCode.Combine(Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float s = Size / TimerSettings.FaceSize;
        var p = new Pen(canvas, 0, 0, s, s, alpha);
        // Bells first, so the rim overlaps their feet.
        p.SCircle(-52, 66, 24, Palette.Red);
        p.SCircle(52, 66, 24, Palette.Red);
        p.SCircle(0, 0, 84, Palette.Red);
        p.Circle(0, 0, 72, Palette.Cream.Darken(0.06f));
        p.Circle(0, 2, 70, Palette.Cream);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            float r = i % 3 == 0 ? 6f : 3.5f;
            p.Circle(MathF.Cos(a) * 72f, MathF.Sin(a) * 72f, r, Palette.TextDark.WithAlpha(0.55f));
        }
        p.Gleam(-40, 50, 14, 7);
    }
}

/// <summary>The clock's fill: a pie that grows clockwise from twelve o'clock, in the colour of its band.</summary>
public sealed class TimerFill : Drawable
{
    private float _fill;

    /// <summary>0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Color Color { get; set; } = Palette.Green;
    public float Radius { get; set; } = TimerSettings.FillRadius;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (_fill <= 0f) return;
        canvas.SetTransform(localToScreen);
        // Clockwise from the top: from 90° down to 90° − fill × 360°.
        float a1 = 90f, a0 = 90f - 360f * _fill;
        canvas.FillSector(0, 0, 0, Radius, a0, a1, Color.WithAlpha(alpha * 0.85f));
    }
}

/// <summary>The clock's hand: a rounded dark pointer from the centre towards twelve o'clock (turned by its node).</summary>
public sealed class TimerHandLook : Drawable
{
    public float Length { get; set; } = TimerSettings.HandLength;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.Capsule(0, 0, 0, Length, 6, Palette.TextDark);
        p.OCircle(0, 0, 10, Palette.Red);
    }
}
