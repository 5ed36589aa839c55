using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The cake's parts drawn in reference pixels: each part as an icon (for the options and the bubble,
/// about 160 px square around (0, 0)) and as a layer of the growing cake (240 px wide, standing on (0, 0)).
/// Colour tells the cakes apart; the icons tell the parts apart.
/// </summary>
internal static class CakeArt
{
    public const float CakeWidth = 240f;
    public const float SpongeHeight = 44f;
    private static readonly Color Glass = new(0xE8, 0xF4, 0xFA);
    private static readonly Color Chocolate = new(0x6B, 0x3E, 0x24);
    private static readonly Color KiwiGreen = new(0x8C, 0xC8, 0x3C);
    private static readonly Color Berry = new(0x4A, 0x5C, 0xD6);
    private static readonly Color LemonYellow = new(0xFF, 0xE0, 0x4A);

    // ---- icons ----

    /// <summary>The icon of a part: for toppings <paramref name="option"/> is the topping (0..5), else the cake.</summary>
    public static void Icon(in Pen p, CakePart part, int option)
    {
        CakeAssets cake = CakeCatalogue.Cakes[Math.Clamp(option, 0, CakeCatalogue.Cakes.Count - 1)];
        switch (part)
        {
            case CakePart.Base: SpongeIcon(p, cake.Sponge); break;
            case CakePart.Syrup: Bottle(p, cake.SyrupColor); break;
            case CakePart.Cream: CreamSwirl(p.At(0, -20, 1.25f), cake.CreamColor); break;
            case CakePart.Toppings: Topping(p.At(0, 0, 2.1f), option); break;
            case CakePart.Straw: Straw(p.At(0, -60, 1.3f), cake.StrawColor, 0f); break;
            default: SprinkleBowl(p, cake.StrawColor, cake.Sprinkles); break;
        }
    }

    private static void SpongeIcon(in Pen p, Color sponge)
    {
        p.Shadow(0, -48, 74);
        p.SBox(0, -16, 140, 60, 18, sponge);
        p.OEllipse(0, 14, 70, 18, sponge.Lighten(0.18f));
        p.Ellipse(-30, 16, 16, 5, sponge.Lighten(0.4f));
        // A few air holes: a sponge, not a box.
        Color hole = sponge.Darken(0.18f);
        p.Circle(-40, -20, 5, hole); p.Circle(-6, -30, 4, hole); p.Circle(30, -14, 5, hole); p.Circle(48, -32, 3.5f, hole);
    }

    private static void Bottle(in Pen p, Color syrup)
    {
        p.Shadow(0, -68, 44);
        p.OBox(0, 56, 28, 26, 6, Palette.Red.Darken(0.1f));
        p.SBox(0, 36, 40, 18, 6, Glass);
        p.SBox(0, -14, 86, 100, 26, Glass);
        p.Box(0, -24, 74, 72, 20, syrup);
        p.Box(0, 6, 74, 12, 6, syrup.Lighten(0.25f));
        p.Gleam(-24, -2, 7, 22);
    }

    public static void CreamSwirl(in Pen p, Color cream)
    {
        Span<Vector3> s = stackalloc Vector3[] { new(0, 0, 46), new(0, 34, 36), new(0, 62, 24), new(0, 82, 12) };
        p.Blob(s, cream);
        p.Curve(stackalloc Vector2[] { new(-36, 10), new(0, 24), new(34, 10) }, 4, cream.Darken(0.12f));
        p.Curve(stackalloc Vector2[] { new(-26, 42), new(0, 54), new(24, 42) }, 4, cream.Darken(0.12f));
        p.Gleam(-18, 28, 8, 5);
    }

    /// <summary>A topping, about 64 px across around (0, 0): cherry, chocolate, strawberry, blueberries, kiwi or lemon.</summary>
    public static void Topping(in Pen p, int topping)
    {
        switch (topping)
        {
            case 0: FruitArt.Draw(p, GoodId.Cherries); break;
            case 1: ChocolateChunks(p); break;
            case 2: FruitArt.Draw(p, GoodId.Strawberry); break;
            case 3: p.SCircle(-12, -10, 13, Berry); p.SCircle(13, -8, 13, Berry.Darken(0.05f)); p.SCircle(0, 12, 13, Berry.Lighten(0.05f)); break;
            case 4: Slice(p, KiwiGreen, new Color(0xF4, 0xF8, 0xD0), Palette.Ink); break;
            default: Slice(p, LemonYellow, new Color(0xFF, 0xF6, 0xC4), LemonYellow.Darken(0.15f)); break;
        }
    }

    private static void ChocolateChunks(in Pen p)
    {
        p.SBox(-12, -10, 28, 24, 6, Chocolate);
        p.SBox(14, -6, 24, 22, 6, Chocolate.Lighten(0.1f));
        p.SBox(0, 14, 26, 22, 6, Chocolate.Darken(0.05f));
    }

    private static void Slice(in Pen p, Color rim, Color inside, Color seed)
    {
        p.OCircle(0, 0, 28, rim);
        p.Circle(0, 0, 22, rim.Lighten(0.35f));
        p.Circle(0, 0, 9, inside);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            p.Line(MathF.Cos(a) * 9, MathF.Sin(a) * 9, MathF.Cos(a) * 21, MathF.Sin(a) * 21, 2.4f, inside);
            p.Ellipse(MathF.Cos(a + 0.4f) * 14, MathF.Sin(a + 0.4f) * 14, 2.2f, 2.2f, seed);
        }
    }

    /// <summary>A striped wafer straw standing on (0, 0), about 110 px tall, leaning by <paramref name="lean"/> px at the top.</summary>
    public static void Straw(in Pen p, Color stripe, float lean)
    {
        p.OCapsule(0, 0, lean, 110, 10, Palette.Cream);
        for (int i = 0; i < 5; i++)
        {
            float t0 = 0.08f + i * 0.19f, t1 = t0 + 0.09f;
            p.Capsule(lean * t0, 110 * t0, lean * t1, 110 * t1, 9, stripe);
        }
        p.Gleam(lean * 0.5f - 4, 60, 2.5f, 22);
    }

    /// <summary>A bowl in the cake's colour heaped with its sprinkles: the bowl and the sprinkles tell the cakes apart.</summary>
    private static void SprinkleBowl(in Pen p, Color bowl, Color[] colors)
    {
        p.Shadow(0, -66, 70);
        Span<Vector3> heap = stackalloc Vector3[] { new(-36, 2, 32), new(0, 20, 40), new(36, 2, 32) };
        p.Blob(heap, colors.Length > 0 ? colors[0].Lighten(0.2f) : Palette.Cream, shade: false);
        SprinkleDots(p, colors, 0, 18, 56, 30, 18, 7f, 6f);
        p.Sector(0, -4, 0, 74 + Pen.O, 180, 360, Palette.OutlineOf(bowl));
        p.Sector(0, -4, 0, 74, 180, 360, bowl);
        p.Box(0, -4, 156, 12, 6, bowl.Lighten(0.25f));
        p.Ellipse(-34, -26, 14, 6, bowl.Lighten(0.35f));
    }

    /// <summary>Little sprinkle sticks scattered over an ellipse, in a fixed pattern (so it does not flicker).</summary>
    public static void SprinkleDots(in Pen p, Color[] colors, float cx, float cy, float rx, float ry, int count,
        float half = 5f, float thickness = 4f)
    {
        if (colors.Length == 0) return;
        for (int i = 0; i < count; i++)
        {
            float u = ((i * 37) % 100) / 100f * 2f - 1f;
            float v = ((i * 61 + 17) % 100) / 100f * 2f - 1f;
            float x = cx + u * rx, y = cy + v * ry * MathF.Sqrt(MathF.Max(0f, 1f - u * u));
            float a = i * 1.7f;
            float dx = MathF.Cos(a) * half, dy = MathF.Sin(a) * half;
            Color k = colors[i % colors.Length];
            p.Line(x - dx, y - dy, x + dx, y + dy, thickness + 2f, Palette.OutlineOf(k));
            p.Line(x - dx, y - dy, x + dx, y + dy, thickness, k);
        }
    }

    // ---- the cake's layers, standing on (0, 0) ----

    public static void SpongeLayer(in Pen p, Color sponge)
    {
        p.SBox(0, SpongeHeight * 0.5f, CakeWidth, SpongeHeight, 12, sponge);
        Color hole = sponge.Darken(0.16f);
        p.Circle(-80, 20, 4, hole); p.Circle(-30, 12, 3.5f, hole); p.Circle(22, 24, 4, hole); p.Circle(70, 14, 3.5f, hole);
    }

    /// <summary>Syrup poured over the top of the sponge below, dripping down its side.</summary>
    public static void SyrupLayer(in Pen p, Color syrup)
    {
        p.Box(0, 6, CakeWidth + 4, 14, 7, syrup);
        for (int i = 0; i < 6; i++)
        {
            float x = -100 + i * 40 + (i % 2) * 8;
            float len = 14 + (i * 13) % 20;
            p.Capsule(x, 4, x, 4 - len, 7, syrup);
        }
        p.Box(-40, 9, 90, 4, 2, syrup.Lighten(0.3f));
    }

    /// <summary>The cream top: a smooth cap with a wavy edge of dollops.</summary>
    public static void CreamLayer(in Pen p, Color cream)
    {
        p.SBox(0, 16, CakeWidth + 8, 30, 14, cream);
        for (int i = 0; i < 7; i++) p.OCircle(-108 + i * 36, 30, 16, cream);
        p.Box(0, 36, CakeWidth - 20, 12, 6, cream);
        p.Gleam(-70, 36, 18, 4);
    }

    public static void ToppingLayer(in Pen p, int topping)
    {
        Topping(p.At(-70, 18, 0.9f), topping);
        Topping(p.At(70, 18, 0.9f), topping);
        Topping(p.At(0, 26, 1.05f), topping);
    }

    public static void SprinkleLayer(in Pen p, Color[] colors)
    {
        SprinkleDots(p, colors, 0, 150, 112, 12, 24, 7f, 5f);
        SprinkleDots(p, colors, 0, 72, 108, 36, 20, 7f, 5f);
    }

    /// <summary>The extra shine the finished cake gets with its sprinkles: little stars around the top.</summary>
    public static void Sparkles(in Pen p)
    {
        Span<Vector2> star = stackalloc Vector2[12];
        for (int i = 0; i < 3; i++)
        {
            float x = -130 + i * 130, y = 190 + (i % 2) * 30;
            Shapes.StarFan(star, x, y, 16, 7, 5);
            p.OFan(star, Palette.Yellow);
        }
    }
}
