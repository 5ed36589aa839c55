using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The red-and-white popcorn machine, its base at the node: a striped cart, a glass cabinet on red posts
/// with the kettle's rod inside, and a scalloped roof. It never changes, so it is kept as a picture; the
/// kettle (<see cref="PopcornKettleLook"/>) and the bouncing sign (<see cref="PopcornSignLook"/>) are
/// drawn over it on their own, so their motion draws only their own small part of the window again.
/// </summary>
public sealed class PopcornMachineLook : Drawable
{
    public const float GlassBottom = 200f, GlassTop = 580f, GlassHalf = 236f;
    public static readonly Vector2 Kettle = new(0, 440);
    /// <summary>Where the sign sits over the roof when it is not bouncing.</summary>
    public static readonly Vector2 Sign = new(0, 706);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-300, -80, 600, 740, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);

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

        // The kettle's rod (the kettle hangs on it, drawn over the picture).
        p.Box(0, 530, 12, 100, 6, PopcornItemArt.Steel.Darken(0.2f));

        // Red posts at the corners.
        p.OBox(-GlassHalf, (GlassBottom + GlassTop) * 0.5f, 26, GlassTop - GlassBottom + 10, 10, Palette.Red);
        p.OBox(GlassHalf, (GlassBottom + GlassTop) * 0.5f, 26, GlassTop - GlassBottom + 10, 10, Palette.Red);

        // Roof with white scallops (the sign stands on it).
        p.SBox(0, 614, 540, 70, 18, Palette.Red);
        for (int i = 0; i < 9; i++) p.OCircle(-240 + i * 60, 580, 24, i % 2 == 0 ? Palette.Cream : Palette.Red);
    }
}

/// <summary>
/// The kettle hanging in the machine's glass, its origin the machine's base. While the machine runs (its
/// animator on) the kettle glows and its lid hops; standing, it is the same every frame and costs nothing.
/// </summary>
public sealed class PopcornKettleLook : Drawable
{
    /// <summary>The machine's animator: the kettle works while it plays.</summary>
    public Animator? Run;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        bool running = Run != null && Run.IsActiveAndEnabled;
        float t = running ? Run!.PlayheadTime : 0f;
        Vector2 k = PopcornMachineLook.Kettle;
        float hop = running ? MathF.Max(0f, MathF.Sin(t * 22f)) * 10f : 0f;
        Color pot = running ? Color.Lerp(PopcornItemArt.Steel, Palette.Orange, 0.35f + 0.15f * MathF.Sin(t * 9f)) : PopcornItemArt.Steel;
        p.SBox(k.X, k.Y - 20, 180, 90, 30, pot);
        p.OBox(k.X, k.Y + 28 + hop, 196, 18, 9, PopcornItemArt.Steel.Darken(0.08f));
        p.OCircle(k.X, k.Y + 44 + hop, 12, Palette.Red);
        p.OCapsule(k.X - 118, k.Y - 16, k.X - 92, k.Y - 16, 8, PopcornItemArt.Steel.Darken(0.2f));
    }
}

/// <summary>The machine's sign: a yellow card with a bucket of popcorn between two stars, kept as a picture.</summary>
public sealed class PopcornSignLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-170, -80, 340, 160, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var sign = new Pen(c, alpha);
        sign.SBox(0, 0, 300, 110, 30, Palette.Yellow);
        PopcornArt.Bucket(sign.At(0, 0, 1.35f));
        Stars.Draw(sign, -110, 6, 20, Palette.Red);
        Stars.Draw(sign, 110, 6, 20, Palette.Red);
    }
}

/// <summary>
/// Bounces the sign over the roof, faster while the machine runs. The bounce is posed at the figures'
/// frame rate: its steps are small, and the frames between leave the sign's part of the window alone.
/// </summary>
public sealed class PopcornSignBounce : Component
{
    public Animator? Run;
    /// <summary>The sign's resting place, world units in its parent.</summary>
    public Vector2 Rest;

    protected override void Update()
    {
        bool running = Run != null && Run.IsActiveAndEnabled;
        float t = SteppedClips.TimeOf(Runtime.Clock.Time, PopcornSettings.SignStepsPerSecond);
        float bounce = MathF.Abs(MathF.Sin(t * (running ? PopcornSettings.SignRunPace : PopcornSettings.SignIdlePace))) *
                       (running ? PopcornSettings.SignRunBounce : PopcornSettings.SignIdleBounce);
        Node.LocalPosition = Rest + new Vector2(0f, bounce * PopcornSettings.ArtScale);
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
