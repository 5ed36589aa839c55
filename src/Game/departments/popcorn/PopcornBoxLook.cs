using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The popcorn box of the topping set-up, its base at the node: full of popcorn that takes the flavour's
/// colour while it is poured, and the topping's bits once the topping machine has sprinkled them.
/// </summary>
public sealed class PopcornBoxLook : Drawable, IFlavourTinted
{
    public const float SmallScale = 0.8f;
    public const float BigScale = 1.5f;

    /// <summary>The flavour's colour; transparent until one is chosen.</summary>
    public Color Flavour { get; set; } = Color.Transparent;
    /// <summary>The flavour pour (its progress coats the corn) and the topping machine.</summary>
    public Animator? FlavourClock;
    public Animator? ToppingClock;
    public PopCornManager? Manager;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float coat = 0f;
        if (Flavour.A > 0)
        {
            coat = 1f;
            if (FlavourClock is { } f && f.IsActiveAndEnabled && f.CurrentState is { } s)
                coat = Math.Clamp((f.PlayheadTime / MathF.Max(0.01f, s.Clip.Length) - 0.35f) / 0.45f, 0f, 1f);
        }
        int topping = Manager?.ChosenTopping ?? -1;
        float bits = 0f;
        if (topping >= 0 && ToppingClock?.CurrentState is { } ts && ts.Name != PopcornAnimations.IdleState)
            bits = Math.Clamp((ToppingClock.PlayheadTime - PopcornSettings.ToppingDropAt) / 1f, 0f, 1f);
        DrawBox(p.At(0, 0, BigScale), 1f, Flavour, coat, topping, bits);
    }

    /// <summary>The striped box with popcorn heaped as far as fill says, coated and sprinkled as told.</summary>
    internal static void DrawBox(in Pen p, float fill, Color coatColor, float coat, int topping, float bits)
    {
        p.Shadow(0, 0, 120);
        if (fill > 0f)
        {
            float h = 110f * fill;
            Color kernel = coat > 0f ? Color.Lerp(PopcornItemArt.Popped, coatColor, 0.65f * coat) : PopcornItemArt.Popped;
            Span<Vector3> puffs = stackalloc Vector3[]
            {
                new(-70, 170 + h * 0.2f, 34), new(70, 170 + h * 0.2f, 34), new(-30, 170 + h * 0.55f, 38),
                new(34, 170 + h * 0.6f, 36), new(0, 170 + h * 0.85f, 32), new(-80, 176, 26), new(80, 176, 26),
            };
            p.Blob(puffs, kernel);
            // Each puff keeps a bright spot, so a coated heap still reads as separate kernels.
            for (int i = 0; i < puffs.Length; i++)
                p.Circle(puffs[i].X - 9, puffs[i].Y + 10, 9, coat > 0.5f ? coatColor.Lighten(0.6f) : PopcornItemArt.ButterYellow);
            if (topping >= 0 && bits > 0f)
            {
                Color bit = PopcornSettings.ToppingColors[Math.Clamp(topping, 0, PopcornSettings.ToppingColors.Length - 1)];
                int n = (int)(14 * bits);
                for (int i = 0; i < n; i++)
                {
                    float x = -80f + (i * 37 % 160), y = 180f + h * 0.15f + (i * 53 % 90) * fill;
                    if (topping == 0) p.Arc(x, y, 10, 20, 160, 5, bit);
                    else p.OCircle(x, y, topping == 1 ? 6f : 4.5f, bit);
                }
            }
        }
        Span<Vector2> tub = stackalloc Vector2[] { new(-100, 180), new(100, 180), new(72, 0), new(-72, 0) };
        p.OPoly(tub, Palette.Red);
        Span<Vector2> s1 = stackalloc Vector2[] { new(-56, 180), new(-20, 180), new(-14, 0), new(-40, 0) };
        p.Poly(s1, Palette.Cream);
        Span<Vector2> s2 = stackalloc Vector2[] { new(20, 180), new(56, 180), new(40, 0), new(14, 0) };
        p.Poly(s2, Palette.Cream);
        p.OBox(0, 180, 214, 20, 10, Palette.Red.Darken(0.08f));
        Stars.Draw(p, 0, 84, 26, Palette.Yellow);
    }
}

/// <summary>The empty box waiting on the counter beside the popping machine.</summary>
public sealed class PopcornEmptyBoxLook : Drawable
{
    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        PopcornBoxLook.DrawBox(new Pen(c, alpha).At(0, 0, PopcornBoxLook.SmallScale), 0f, default, 0f, -1, 0f);
    }
}

/// <summary>
/// The topping machine above the box: a red-and-white striped dome on an arm, a window showing its
/// topping, a nozzle pointing down. Its animator moves it; the sprinkles come out of the nozzle.
/// </summary>
public sealed class PopcornDispenserLook : Drawable
{
    public PopCornManager? Manager;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        // The arm up to the top of the view.
        p.OBox(0, 250, 30, 300, 12, PopcornItemArt.Steel.Darken(0.15f));
        p.SBox(0, 60, 300, 180, 70, Palette.Red);
        for (int i = -1; i <= 1; i++) p.Box(i * 80, 60, 34, 150, 16, Palette.Cream.WithAlpha(0.9f));
        int topping = Manager?.ChosenTopping ?? -1;
        Color window = topping >= 0 ? PopcornSettings.ToppingColors[topping] : Palette.Sky.Lighten(0.4f);
        p.OCircle(0, 70, 50, window);
        p.Gleam(-16, 92, 16, 10);
        Span<Vector2> nozzle = stackalloc Vector2[] { new(-40, -26), new(40, -26), new(18, -86), new(-18, -86) };
        p.OPoly(nozzle, PopcornItemArt.Steel);
        Stars.Draw(p, -110, 120, 16, Palette.Yellow);
        Stars.Draw(p, 110, 120, 16, Palette.Yellow);
    }
}
