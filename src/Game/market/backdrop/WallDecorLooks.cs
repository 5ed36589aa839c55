using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A string of little flags hung across the top of a window (art units; the origin is the middle of the
/// string where it is tied, the flags hang below it). As wide as the window it crosses.
/// </summary>
public sealed class BuntingLook : Drawable
{
    private static readonly Color[] Flags =
    {
        Palette.Red, Palette.Yellow, Palette.Teal, Palette.Blue, Palette.Pink, Palette.Green, Palette.Orange, Palette.Purple,
    };
    private static readonly Color String = Palette.Brown.Lighten(0.2f);

    public const float Sag = 18f, FlagWidth = 36f, FlagHeight = 40f, FlagPitch = 54f;

    public float Width { get; set; } = 300f;
    /// <summary>Which colour the first flag takes, so neighbouring windows do not match.</summary>
    public int FirstColour { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Width * 0.5f - 8f, -Sag - FlagHeight - 12f, Width + 16f, Sag + FlagHeight + 24f,
            HashCode.Combine(Width, FirstColour));
        return true;
    }

    /// <summary>How far below the knots the string hangs at x.</summary>
    public float SagAt(float x)
    {
        float u = 2f * x / Width;
        return Sag * (1f - u * u);
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        const int n = 9;
        Span<Vector2> line = stackalloc Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float x = -Width * 0.5f + Width * i / (n - 1);
            line[i] = new Vector2(x, -SagAt(x));
        }
        p.Curve(line, 4f, String);
        int flags = Math.Max(1, (int)((Width - 20f) / FlagPitch));
        float pitch = (Width - 20f) / flags;
        for (int i = 0; i < flags; i++)
        {
            float x = -Width * 0.5f + 10f + pitch * (i + 0.5f);
            float y = -SagAt(x) + 2f;
            Color c = Flags[(i + FirstColour) % Flags.Length];
            float hw = FlagWidth * 0.5f;
            p.Tri(x - hw - 3, y + 2, x + hw + 3, y + 2, x, y - FlagHeight - 4, Palette.OutlineOf(c));
            p.Tri(x - hw, y, x + hw, y, x, y - FlagHeight, c);
            p.Tri(x - hw, y, x - hw * 0.2f, y, x - hw * 0.6f, y - FlagHeight * 0.35f, c.Lighten(0.3f));
        }
    }
}

public enum PosterKind { Star, Heart, Sun, Fruit }

/// <summary>A cheerful poster pinned to the wall, centred on its node (art units, about 84 × 104).</summary>
public sealed class PosterLook : Drawable
{
    public const float Width = 84f, Height = 104f;

    public PosterKind Kind { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Width * 0.5f - 10f, -Height * 0.5f - 10f, Width + 20f, Height + 24f, (int)Kind);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color back = Kind switch
        {
            PosterKind.Star => Palette.Blue.Lighten(0.2f),
            PosterKind.Heart => Palette.Cream,
            PosterKind.Sun => Palette.Teal.Lighten(0.2f),
            _ => Palette.Green.Lighten(0.35f),
        };
        p.Box(3, -4, Width, Height, 8, Shadows.Floor);
        p.OBox(0, 0, Width, Height, 8, Palette.Cream);
        p.Box(0, 4, Width - 14, Height - 30, 6, back);
        switch (Kind)
        {
            case PosterKind.Star:
            {
                Span<Vector2> star = stackalloc Vector2[12];
                Shapes.StarFan(star, 0, 6, 30, 13, 5);
                p.OFan(star, Palette.Yellow);
                break;
            }
            case PosterKind.Heart:
                p.Circle(-11, 14, 14, Palette.Red);
                p.Circle(11, 14, 14, Palette.Red);
                p.Tri(-24, 8, 24, 8, 0, -18, Palette.Red);
                p.Circle(-14, 18, 4, Palette.TextLight.WithAlpha(0.7f));
                break;
            case PosterKind.Sun:
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    p.Line(MathF.Cos(a) * 20f, 6 + MathF.Sin(a) * 20f, MathF.Cos(a) * 31f, 6 + MathF.Sin(a) * 31f, 6, Palette.Yellow);
                }
                p.OCircle(0, 6, 17, Palette.Yellow);
                p.Circle(-6, 9, 2.5f, Palette.Ink);
                p.Circle(6, 9, 2.5f, Palette.Ink);
                p.Arc(0, 5, 7, 200, 340, 3, Palette.Ink);
                break;
            default:
                GoodsArt.Draw(p.At(0, 6, 50f / GoodsArt.DesignBox), GoodId.Apple);
                break;
        }
        // A strip of colour along the bottom stands for the writing a child need not read.
        p.Box(0, -Height * 0.5f + 12, Width - 30, 8, 4, Palette.OutlineOf(back).Lighten(0.2f));
        p.Circle(0, Height * 0.5f - 4, 5, Palette.Red);
    }
}

/// <summary>The face of the shop's wall clock, centred on its node (art units); its hands are drawn apart.</summary>
public sealed class ClockLook : Drawable
{
    public const float Radius = 42f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Radius - 12f, -Radius - 14f, Radius * 2f + 24f, Radius * 2f + 26f, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.Circle(3, -5, Radius + 6, Shadows.Floor);
        p.SCircle(0, 0, Radius + 6, Palette.Red);
        p.Circle(0, 0, Radius - 2, Palette.Cream);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f, r0 = i % 3 == 0 ? Radius - 14f : Radius - 9f;
            p.Line(MathF.Cos(a) * r0, MathF.Sin(a) * r0, MathF.Cos(a) * (Radius - 5f), MathF.Sin(a) * (Radius - 5f), i % 3 == 0 ? 4f : 2.5f, Palette.Ink);
        }
    }
}

/// <summary>
/// The clock's hands, showing the run's own wall-clock time (the virtual clock in a headless run). They
/// move every frame, so they are drawn directly: three thin strokes.
/// </summary>
public sealed class ClockHands : Drawable
{
    private float _hour, _minute, _second; // angles in radians, clockwise from twelve

    protected override void Update()
    {
        DateTime now = Runtime.WallClock.Now;
        float seconds = now.Second + now.Millisecond / 1000f;
        float minutes = now.Minute + seconds / 60f;
        _second = seconds / 60f * MathF.Tau;
        _minute = minutes / 60f * MathF.Tau;
        _hour = (now.Hour % 12 + minutes / 60f) / 12f * MathF.Tau;
    }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = y = -ClockLook.Radius;
        width = height = ClockLook.Radius * 2f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Hand(p, _hour, 20f, 6f, Palette.Ink);
        Hand(p, _minute, 30f, 4.5f, Palette.Ink);
        Hand(p, _second, 32f, 2f, Palette.Red);
        p.Circle(0, 0, 5, Palette.Red);
    }

    private static void Hand(in Pen p, float angle, float length, float width, Color c) =>
        p.Line(0, 0, MathF.Sin(angle) * length, MathF.Cos(angle) * length, width, c);
}
