using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Soft grey-white puffs rising from the kettle while the corn heats.</summary>
public sealed class PopcornSmokeLook : Drawable
{
    public Vector2 From;
    public Animator? Clock;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float t = Clock?.PlayheadTime ?? 0f;
        float fadeIn = Math.Clamp(t / 0.4f, 0f, 1f);
        for (int i = 0; i < 7; i++)
        {
            float k = (t * 0.7f + i / 7f) % 1f;
            float r = 26f + 44f * k;
            float x = From.X + MathF.Sin(i * 1.7f + t * 2f) * 40f * k;
            float y = From.Y + 40f + 240f * k;
            p.Circle(x, y, r, Palette.Grey.Lighten(0.55f).WithAlpha(0.75f * (1f - k) * fadeIn));
        }
    }
}

/// <summary>The bright flash that covers the change of machines: a white burst with rays, gone in a moment.</summary>
public sealed class PopcornFlashLook : Drawable
{
    public Vector2 At;
    public Animator? Clock;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float length = Clock?.CurrentState?.Clip.Length ?? 1f;
        float u = Math.Clamp((Clock?.PlayheadTime ?? 0f) / MathF.Max(0.01f, length), 0f, 1f);
        float grow = Easing.Apply(Ease.EaseOutCubic, u);
        float a = u < 0.3f ? 1f : 1f - (u - 0.3f) / 0.7f;
        for (int i = 0; i < 12; i++)
        {
            float ang = i * MathF.PI / 6f + u;
            var tip = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * (200f + 600f * grow);
            p.Line(At.X, At.Y, At.X + tip.X, At.Y + tip.Y, 40f, Palette.Yellow.Lighten(0.5f).WithAlpha(0.7f * a));
        }
        p.Circle(At.X, At.Y, 120f + 700f * grow, Palette.TextLight.WithAlpha(0.85f * a));
        Stars.Draw(p, At.X, At.Y, 90f + 80f * grow, Palette.Yellow.WithAlpha(a));
    }
}

/// <summary>
/// The scoop at work: it dips into the heap in the cabinet, swings over to the box on the counter and
/// tips its load in; the box fills. The empty box stands there before (the machine's own picture).
/// </summary>
public sealed class PopcornFillBoxLook : Drawable
{
    public Vector2 From, Dip, Box;
    public Animator? Clock;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        if (Clock?.CurrentState is not { } state) return;
        float u = Math.Clamp(Clock.PlayheadTime / MathF.Max(0.01f, state.Clip.Length), 0f, 1f);
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float fill = Math.Clamp((u - 0.62f) / 0.25f, 0f, 1f);
        PopcornBoxLook.DrawBox(p.At(Box.X, Box.Y, PopcornBoxLook.SmallScale), fill, default, 0f, -1, 0f);

        // 0..0.3 to the heap, 0.3..0.45 scooping, 0.45..0.65 over the box, 0.65..0.85 tipping, then away.
        Vector2 over = Box + new Vector2(40, 330);
        Vector2 at;
        float angle = 0f, load = 0f;
        if (u < 0.3f) at = Vector2.Lerp(From, Dip, Easing.Apply(Ease.EaseOutCubic, u / 0.3f));
        else if (u < 0.45f) { at = Dip + new Vector2(0, 30f * MathF.Sin((u - 0.3f) / 0.15f * MathF.PI)); load = (u - 0.3f) / 0.15f; }
        else if (u < 0.65f) { at = Vector2.Lerp(Dip, over, Easing.Apply(Ease.EaseInOutQuad, (u - 0.45f) / 0.2f)); load = 1f; }
        else if (u < 0.85f) { at = over; float k = (u - 0.65f) / 0.2f; angle = 70f * MathF.Sin(k * MathF.PI); load = 1f - k; }
        else at = Vector2.Lerp(over, From, (u - 0.85f) / 0.15f);
        c.SetTransform(Matrix3x2.CreateRotation(angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at) * m);
        PopcornItemArt.Scoop(new Pen(c, alpha), load);
    }
}

/// <summary>A glowing disc and the step's item on it: the thing the child taps, lit so it reads at once.</summary>
public sealed class PopcornItemLook : Drawable
{
    public names Item;
    public float GlowRadius = 150f;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        PopcornItemArt.Glow(p, GlowRadius, SteppedClips.TimeOf(Runtime.Clock.Time, PopcornSettings.ItemStepsPerSecond));
        PopcornItemArt.Draw(p, Item, Palette.Orange);
    }
}

/// <summary>A round choice button: a cream disc ringed in its colour with a flavour bottle or a topping sign.</summary>
public sealed class PopcornChoiceLook : Drawable
{
    public bool IsTopping;
    public int Index;
    public float Radius = 110f;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color ring = IsTopping ? PopcornSettings.ToppingColors[Index] : PopcornSettings.PopCornFlavourColor[Index];
        PopcornItemArt.Glow(p, Radius * 1.05f, SteppedClips.TimeOf(Runtime.Clock.Time, PopcornSettings.ItemStepsPerSecond) + Index * 0.7f);
        p.Circle(0, -8, Radius, Palette.TextDark.WithAlpha(0.2f));
        p.SCircle(0, 0, Radius, ring);
        p.Circle(0, 0, Radius - 16, Palette.Cream);
        var icon = p.At(0, -4, 0.62f);
        if (IsTopping) PopcornItemArt.Topping(icon, Index);
        else PopcornItemArt.SqueezeBottle(icon, ring);
    }
}
