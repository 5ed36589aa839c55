using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A thing carried from where it was tapped to above the kettle (or the box), tipped over while what it
/// holds runs out into it, and set back: the corn sack, the oil bottle, the butter dish, the flavour
/// bottle. Drawn in absolute pixels; the node's animator clip gives the time.
/// </summary>
public sealed class PopcornPourLook : Drawable, IFlavourTinted
{
    public names Item;
    public Vector2 From;
    /// <summary>Where the thing is held while pouring, and how far it is tipped (degrees, counter-clockwise).</summary>
    public Vector2 PourAt;
    public float Tilt = 110f;
    /// <summary>Its opening in its own drawing, and where the stream lands.</summary>
    public Vector2 Mouth;
    public Vector2 Target;
    /// <summary>Kernels fall as round drops; liquids run as a band.</summary>
    public bool Kernels;
    public Color StreamColor = PopcornItemArt.Oil;
    /// <summary>The flavour bottle's colour (the stream takes it too).</summary>
    public Color Flavour { get; set; } = Palette.Orange;
    public Animator? Clock;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        if (Clock?.CurrentState is not { } state) return;
        float length = MathF.Max(0.01f, state.Clip.Length);
        float u = Math.Clamp(Clock.PlayheadTime / length, 0f, 1f);
        // 0..0.35 carried over and tipped, 0.35..0.8 pouring, 0.8..1 set back and gone.
        float carry = Easing.Apply(Ease.EaseOutCubic, Math.Clamp(u / 0.35f, 0f, 1f));
        float back = Math.Clamp((u - 0.8f) / 0.2f, 0f, 1f);
        Vector2 at = Vector2.Lerp(From, PourAt, carry) + new Vector2(0, 80f * back);
        float angle = Tilt * carry * (1f - back);
        float fade = 1f - back;
        bool pouring = u > 0.33f && u < 0.82f;
        Color stream = Item == names.Flavour ? Flavour : StreamColor;

        var rot = Matrix3x2.CreateRotation(angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
        Vector2 mouth = Vector2.Transform(Mouth, rot);
        if (pouring) Stream(new Pen(WithTransform(c, m), alpha), mouth, Target, stream, u);
        if (Item == names.ButterCup) Butter(new Pen(WithTransform(c, m), alpha), mouth, u);

        c.SetTransform(rot * m);
        var p = new Pen(c, alpha * fade);
        if (Item == names.ButterCup) ButterDishEmptying(p, u);
        else PopcornItemArt.Draw(p, Item, Flavour);
    }

    private static ICanvas WithTransform(ICanvas c, in Matrix3x2 m)
    {
        c.SetTransform(m);
        return c;
    }

    private void Stream(in Pen p, Vector2 from, Vector2 to, Color color, float u)
    {
        if (Kernels)
        {
            for (int i = 0; i < 9; i++)
            {
                float k = (u * 6f + i / 9f) % 1f;
                Vector2 at = Vector2.Lerp(from, to, k * k);
                p.OCircle(at.X + MathF.Sin(i * 2.3f) * 10f, at.Y, 10f, PopcornItemArt.Kernel);
            }
            return;
        }
        p.Line(from.X, from.Y, to.X, to.Y, 22f, color.Darken(0.12f));
        p.Line(from.X, from.Y, to.X, to.Y, 14f, color);
        for (int i = 0; i < 3; i++)
        {
            float k = (u * 5f + i / 3f) % 1f;
            Vector2 at = Vector2.Lerp(from, to, k);
            p.Circle(at.X, at.Y, 13f, color.Lighten(0.25f));
        }
        p.Ellipse(to.X, to.Y, 34f, 10f, color.Darken(0.1f));
    }

    /// <summary>The dish without its block once the block has slid out.</summary>
    private static void ButterDishEmptying(in Pen p, float u)
    {
        PopcornItemArt.Bowl(p);
        if (u < 0.4f) PopcornItemArt.ButterBlock(p, 0, 30);
    }

    /// <summary>The block sliding off the tipped dish and dropping into the kettle, melting as it lands.</summary>
    private void Butter(in Pen p, Vector2 mouth, float u)
    {
        if (u < 0.4f || u > 0.8f) return;
        float k = (u - 0.4f) / 0.4f;
        Vector2 at = Vector2.Lerp(mouth, Target, k * k);
        var b = p.At(at.X, at.Y, 0.7f * (1f - 0.5f * k));
        PopcornItemArt.ButterBlock(b, 0, 0);
    }
}
