using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The red-and-white popcorn machine, its base at the node: a striped cart, a glass cabinet on red posts
/// with the kettle hanging inside, a scalloped roof and a sign with a bucket of popcorn. While the
/// machine runs (its animator on) the kettle glows and its lid hops.
/// </summary>
public sealed class PopcornMachineLook : Drawable
{
    public const float GlassBottom = 200f, GlassTop = 580f, GlassHalf = 236f;
    public static readonly Vector2 Kettle = new(0, 440);

    /// <summary>The machine's animator: the kettle works while it plays.</summary>
    public Animator? Run;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        bool running = Run != null && Run.IsActiveAndEnabled;
        float t = running ? Run!.PlayheadTime : 0f;

        p.Shadow(0, -4, 290);
        // The cart: red with white stripes, a cream panel for the button.
        p.SBox(0, 100, 520, 200, 22, Palette.Red);
        for (int i = -2; i <= 2; i++) p.Box(i * 96, 96, 34, 170, 12, Palette.Cream.WithAlpha(0.9f));
        p.OBox(0, 100, 230, 170, 26, Palette.Cream);
        // The button's socket: the lit button sits in it when it is the machine's turn.
        p.Circle(PopcornSettings.ButtonOnMachine.X, PopcornSettings.ButtonOnMachine.Y - 6, 70, Palette.TextDark.WithAlpha(0.18f));
        p.OCircle(PopcornSettings.ButtonOnMachine.X, PopcornSettings.ButtonOnMachine.Y, 62, Palette.Grey);
        p.Arc(PopcornSettings.ButtonOnMachine.X, PopcornSettings.ButtonOnMachine.Y - 3, 26, 125, 415, 9, Palette.Grey.Lighten(0.4f));
        p.OBox(-230, 8, 40, 22, 8, Palette.TextDark.Lighten(0.2f));
        p.OBox(230, 8, 40, 22, 8, Palette.TextDark.Lighten(0.2f));

        // The glass cabinet.
        p.Box(0, (GlassBottom + GlassTop) * 0.5f, GlassHalf * 2, GlassTop - GlassBottom, 10, Palette.Sky.Lighten(0.55f).WithAlpha(0.85f));
        p.Box(0, GlassBottom + 10, GlassHalf * 2, 20, 6, Palette.Red.Darken(0.1f));
        Span<Vector2> gleam = stackalloc Vector2[] { new(-200, 560), new(-150, 560), new(-230, 300), new(-236, 360) };
        p.Poly(gleam, Gleams.Soft.WithAlpha(0.4f));

        // The kettle on its rod.
        p.Box(0, 530, 12, 100, 6, PopcornItemArt.Steel.Darken(0.2f));
        float hop = running ? MathF.Max(0f, MathF.Sin(t * 22f)) * 10f : 0f;
        Color pot = running ? Color.Lerp(PopcornItemArt.Steel, Palette.Orange, 0.35f + 0.15f * MathF.Sin(t * 9f)) : PopcornItemArt.Steel;
        p.SBox(Kettle.X, Kettle.Y - 20, 180, 90, 30, pot);
        p.OBox(Kettle.X, Kettle.Y + 28 + hop, 196, 18, 9, PopcornItemArt.Steel.Darken(0.08f));
        p.OCircle(Kettle.X, Kettle.Y + 44 + hop, 12, Palette.Red);
        p.OCapsule(Kettle.X - 118, Kettle.Y - 16, Kettle.X - 92, Kettle.Y - 16, 8, PopcornItemArt.Steel.Darken(0.2f));

        // Red posts at the corners.
        p.OBox(-GlassHalf, (GlassBottom + GlassTop) * 0.5f, 26, GlassTop - GlassBottom + 10, 10, Palette.Red);
        p.OBox(GlassHalf, (GlassBottom + GlassTop) * 0.5f, 26, GlassTop - GlassBottom + 10, 10, Palette.Red);

        // Roof with white scallops, and the sign.
        p.SBox(0, 614, 540, 70, 18, Palette.Red);
        for (int i = 0; i < 9; i++) p.OCircle(-240 + i * 60, 580, 24, i % 2 == 0 ? Palette.Cream : Palette.Red);
        // The sign bounces a little, faster while the machine runs.
        float bounce = MathF.Abs(MathF.Sin((float)Runtime.Clock.Time * (running ? 6f : 1.6f))) * (running ? 10f : 5f);
        var sign = p.At(0, 706 + bounce);
        sign.SBox(0, 0, 300, 110, 30, Palette.Yellow);
        PopcornArt.Bucket(sign.At(0, 0, 1.35f));
        Stars.Draw(sign, -110, 6, 20, Palette.Red);
        Stars.Draw(sign, 110, 6, 20, Palette.Red);
    }
}

/// <summary>The popped corn heaping up on the cabinet's floor, growing while its clip plays.</summary>
public sealed class PoppedCornLook : Drawable
{
    public Animator? Grow;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float k = 1f;
        if (Grow != null && Grow.CurrentState is { } s && s.Clip.Length > 0f) k = Math.Clamp(Grow.PlayheadTime / s.Clip.Length, 0f, 1f);
        Heap(p, PopcornMachineLook.GlassBottom + 20f, PopcornMachineLook.GlassHalf - 20f, 30f + 110f * k);
    }

    /// <summary>A heap of kernels from floor up to height, half as wide as given.</summary>
    internal static void Heap(in Pen p, float floor, float half, float height)
    {
        Color fill = PopcornItemArt.Popped;
        for (int row = 0; row < 4; row++)
        {
            float y = floor + row * height / 4f;
            float w = half * (1f - row * 0.22f);
            int n = 7 - row;
            for (int i = 0; i < n; i++)
            {
                float x = -w + (2f * w) * (i + 0.5f) / n;
                p.OCircle(x, y, 26f - row * 2f, fill);
                p.Circle(x - 7, y + 6, 7, PopcornItemArt.ButterYellow);
            }
        }
    }
}
