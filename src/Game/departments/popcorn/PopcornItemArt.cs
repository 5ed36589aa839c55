using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The popcorn game's things to tap, each drawn around (0, 0) about 240 pixels tall: the corn sack, the
/// oil bottle, the butter dish, the machine's start button, the scoop, a squeeze bottle of flavour and
/// the three topping signs. The animated copies draw the same pictures moved and tilted.
/// </summary>
internal static class PopcornItemArt
{
    public static readonly Color Sack = new(0xD9, 0xA0, 0x66);
    public static readonly Color Kernel = new(0xFF, 0xC8, 0x2E);
    public static readonly Color Oil = new(0xFF, 0xD9, 0x5A);
    public static readonly Color ButterYellow = new(0xFF, 0xE0, 0x7A);
    public static readonly Color Steel = new(0xC9, 0xD2, 0xDE);
    public static readonly Color Popped = new(0xFF, 0xF3, 0xD6);
    private static readonly Color Leaf = new(0x5B, 0xC2, 0x6A);

    public static void Draw(in Pen p, names item, Color flavour)
    {
        switch (item)
        {
            case names.CornSeed: CornSack(p); break;
            case names.OilBottle: OilBottle(p); break;
            case names.ButterCup: ButterDish(p); break;
            case names.MachineButton: StartButton(p); break;
            case names.Supdi: Scoop(p, 0f); break;
            case names.Flavour: SqueezeBottle(p, flavour); break;
            default: break;
        }
    }

    /// <summary>A soft lit disc behind a thing to tap, breathing with time so it draws the eye.</summary>
    public static void Glow(in Pen p, float radius, float time)
    {
        float k = 0.5f + 0.5f * MathF.Sin(time * 4f);
        p.Circle(0, 0, radius * (1.05f + 0.05f * k), Palette.Yellow.WithAlpha(0.22f + 0.1f * k));
        p.Circle(0, 0, radius * 0.88f, Palette.Cream.WithAlpha(0.55f));
    }

    public static void CornSack(in Pen p)
    {
        Span<Vector2> body = stackalloc Vector2[] { new(-92, -112), new(92, -112), new(104, 30), new(74, 86), new(-74, 86), new(-104, 30) };
        p.OPoly(body, Sack);
        Span<Vector2> band = stackalloc Vector2[] { new(-92, -112), new(92, -112), new(96, -80), new(-96, -80) };
        p.Poly(band, Sack.Darken(0.12f));
        p.OEllipse(0, 88, 76, 24, Sack.Darken(0.25f));
        for (int i = 0; i < 7; i++) p.OCircle(-52 + i * 17, 92 + (i % 2) * 8, 11, Kernel);
        p.OCircle(-20, 108, 11, Kernel);
        p.OCircle(16, 106, 11, Kernel);
        // The label: a corn cob with its leaves.
        p.SBox(0, -20, 120, 92, 18, Palette.Cream);
        p.OTurnedEllipse(-14, -24, 18, 38, -28, Leaf);
        p.OTurnedEllipse(14, -24, 18, 38, 28, Leaf);
        p.OEllipse(0, -14, 20, 38, Kernel);
        for (int r = 0; r < 4; r++) p.Line(-14, -36 + r * 14, 14, -36 + r * 14, 2.4f, Kernel.Darken(0.2f));
        p.Gleam(-58, 40, 16, 30);
    }

    public static void OilBottle(in Pen p)
    {
        p.SBox(0, -36, 118, 176, 36, Oil);
        p.OBox(0, 74, 46, 56, 12, Oil.Lighten(0.15f));
        p.SBox(0, 110, 62, 30, 10, Palette.Red);
        p.SBox(0, -40, 92, 70, 14, Palette.Cream);
        // An oil drop on the label.
        p.Circle(0, -50, 19, Oil.Darken(0.15f));
        p.Tri(-16, -40, 16, -40, 0, -10, Oil.Darken(0.15f));
        p.Circle(-5, -54, 5, Palette.Cream);
        p.Gleam(-34, 10, 10, 40);
    }

    public static void ButterDish(in Pen p)
    {
        Bowl(p);
        ButterBlock(p, 0, 30);
    }

    /// <summary>The round blue dish the butter sits in, its rim at y = 0.</summary>
    public static void Bowl(in Pen p)
    {
        Color bowl = Palette.Blue;
        p.Sector(0, 0, 0, 112 + Pen.O, 180, 360, Palette.OutlineOf(bowl));
        p.Sector(0, 0, 0, 112, 180, 360, bowl.Darken(0.12f));
        p.Sector(0, 4, 0, 104, 180, 360, bowl);
        p.OBox(0, 0, 236, 20, 10, bowl.Lighten(0.2f));
        p.Circle(-46, -50, 9, Palette.Cream);
        p.Circle(0, -62, 9, Palette.Cream);
        p.Circle(46, -50, 9, Palette.Cream);
    }

    public static void ButterBlock(in Pen p, float x, float y)
    {
        p.SBox(x, y, 150, 78, 14, ButterYellow);
        p.Box(x + 48, y - 40, 18, 30, 9, ButterYellow);
        p.Circle(x + 48, y - 56, 10, ButterYellow);
    }

    /// <summary>The machine's big green start button with its power sign.</summary>
    public static void StartButton(in Pen p)
    {
        p.Circle(0, -8, 90, Palette.TextDark.WithAlpha(0.25f));
        p.SCircle(0, 0, 84, Palette.Green);
        p.Arc(0, -4, 36, 125, 415, 14, Palette.TextLight);
        p.Capsule(0, 4, 0, 44, 8, Palette.TextLight);
    }

    /// <summary>The scoop, heaped with popcorn as far as <paramref name="load"/> (0..1) says.</summary>
    public static void Scoop(in Pen p, float load)
    {
        p.OCapsule(70, -20, 150, -70, 16, Palette.Red);
        Span<Vector2> head = stackalloc Vector2[] { new(-110, 30), new(70, 30), new(76, -30), new(-96, -40) };
        p.OPoly(head, Steel);
        p.Box(-14, 22, 170, 12, 6, Steel.Lighten(0.3f));
        if (load <= 0f) return;
        float h = 34f * Math.Clamp(load, 0f, 1f);
        for (int i = 0; i < 6; i++) p.OCircle(-86 + i * 30, 30 + h * (0.4f + 0.2f * (i % 2)), 18, Popped);
    }

    /// <summary>A squeeze bottle of flavour in its colour, its nozzle up.</summary>
    public static void SqueezeBottle(in Pen p, Color flavour)
    {
        p.SBox(0, -40, 116, 170, 40, flavour);
        p.OBox(0, 56, 80, 26, 10, Palette.Cream);
        Span<Vector2> nozzle = stackalloc Vector2[] { new(-26, 68), new(26, 68), new(8, 128), new(-8, 128) };
        p.OPoly(nozzle, Palette.Cream);
        p.SBox(0, -46, 86, 64, 14, Palette.Cream);
        Stars.Draw(p, 0, -46, 22, flavour);
        p.Gleam(-34, 0, 10, 36);
    }

    /// <summary>The sign of topping i: a caramel drip, a cheese wedge or a chilli.</summary>
    public static void Topping(in Pen p, int topping)
    {
        Color c = PopcornSettings.ToppingColors[Math.Clamp(topping, 0, PopcornSettings.ToppingColors.Length - 1)];
        switch (topping)
        {
            case 0:
                p.OCircle(0, -20, 56, c);
                p.Tri(-46, -4, 46, -4, 0, 80, c);
                p.Circle(-18, -2, 14, c.Lighten(0.35f));
                break;
            case 1:
                Span<Vector2> wedge = stackalloc Vector2[] { new(-80, -50), new(80, -50), new(80, 20), new(-60, 60) };
                p.OPoly(wedge, c);
                p.Circle(-30, -12, 12, c.Darken(0.18f));
                p.Circle(30, -26, 9, c.Darken(0.18f));
                p.Circle(44, 6, 10, c.Darken(0.18f));
                break;
            default:
                p.OTurnedEllipse(0, -10, 34, 80, -30, c);
                p.OCapsule(28, 56, 46, 84, 10, Leaf);
                p.Gleam(-16, 10, 8, 26);
                break;
        }
    }
}
