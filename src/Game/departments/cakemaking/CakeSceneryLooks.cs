using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The bakery behind the counter, drawn once over the 1920 × 1080 view around (0, 0) down to the counter
/// (which hides the rest): striped wallpaper, a window with the sky, a shelf of jars on the right and the
/// ceiling rail the dispensers hang from. Stopping at the counter keeps it out from under the options,
/// the hand and the cake on the counter, which are drawn again whenever they move.
/// </summary>
public sealed class BakeryBackdropLook : Drawable
{
    private static readonly Color Stripe = new(0xFF, 0xDB, 0xE4);
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);
    private static readonly Color Rail = new(0x9A, 0xA8, 0xB8);
    private const float Top = 575f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-1000, BakeryCounterLook.Top, 2000, Top - BakeryCounterLook.Top, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(0, 0, 2000, 1140, 0, Palette.Wall);
        for (int i = 0; i < 17; i++) p.Box(-960 + i * 120, 60, 56, 1100, 0, Stripe);
        // Window with the sky and a cloud, top right behind the customer.
        p.OBox(700, 300, 420, 300, 26, Palette.TextLight);
        p.Box(700, 300, 390, 270, 18, Palette.Sky);
        p.Ellipse(640, 330, 70, 26, Palette.TextLight); p.Ellipse(690, 345, 46, 30, Palette.TextLight);
        p.Box(700, 300, 12, 270, 4, Palette.TextLight); p.Box(700, 300, 390, 12, 4, Palette.TextLight);
        // Shelf with jars and a cake on the right.
        p.SBox(700, 40, 460, 22, 8, Wood);
        for (int i = 0; i < 4; i++)
        {
            Color jar = i % 2 == 0 ? Palette.Yellow : Palette.Pink;
            p.SBox(540 + i * 100, 96, 62, 86, 16, jar.Lighten(0.2f));
            p.OBox(540 + i * 100, 146, 52, 16, 6, Palette.Red);
        }
        // The ceiling rail the dispensers hang from.
        p.SBox(-400, 505, 1200, 34, 14, Rail);
    }
}

/// <summary>The counter in front of the customer: its top with the belt the carrier rides, and its wooden front.</summary>
public sealed class BakeryCounterLook : Drawable
{
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);
    private static readonly Color Counter = new(0xF7, 0xA8, 0xC0);
    /// <summary>
    /// The bakery's picture stops here (reference pixels), a little below the counter's top edge (its rail
    /// ends at -104): the counter covers the seam, and everything under it.
    /// </summary>
    public const float Top = -112f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-1000, -560, 2000, 470, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        // Counter top with its belt, and the wooden front.
        p.Box(0, -340, 2000, 420, 0, Counter.Darken(0.08f));
        for (int i = 0; i < 9; i++) p.OBox(-880 + i * 220, -330, 180, 320, 24, Counter);
        p.SBox(0, -138, 2000, 44, 10, Wood);
        p.Box(0, -112, 2000, 16, 0, Palette.Grey.Darken(0.2f));
        for (int i = 0; i < 33; i++) p.Box(-960 + i * 60, -112, 10, 12, 3, Palette.Grey);
    }
}

/// <summary>A dispenser hanging from the rail: a rounded tank with the part's icon on a bright label, and a nozzle.</summary>
public sealed class DispenserLook : Drawable
{
    private static readonly Color Tank = new(0xDD, 0xEA, 0xF2);

    public CakePart Part { get; set; }
    /// <summary>Which cake's colours the icon shows (the ordered one).</summary>
    public int Cake { get; set; }

    public static Color LabelOf(CakePart part) => part switch
    {
        CakePart.Base => Palette.Orange,
        CakePart.Syrup => Palette.Red,
        CakePart.Cream => Palette.Teal,
        CakePart.Toppings => Palette.Green,
        CakePart.Straw => Palette.Blue,
        _ => Palette.Purple,
    };

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-85, -112, 170, 345, HashCode.Combine(Part, Cake));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color label = LabelOf(Part);
        p.OBox(0, 150, 26, 150, 8, Palette.Grey);
        p.SBox(0, 10, 140, 150, 40, Tank);
        p.OCircle(0, 12, 50, label);
        CakeArt.Icon(p.At(0, 12, 0.5f), Part, Part == CakePart.Toppings ? CakeManager.ToppingFor(Cake) - 1 : Cake);
        Span<Vector2> nozzle = stackalloc Vector2[] { new(-40, -62), new(40, -62), new(14, -100), new(-14, -100) };
        p.OPoly(nozzle, Palette.Grey);
        p.Gleam(-40, 56, 10, 26);
    }
}

/// <summary>The carrier: a white cake stand that rides the belt.</summary>
public sealed class CarrierLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-160, -40, 320, 85, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        Plate(new Pen(c, alpha));
    }

    /// <summary>The stand standing on (0, -16), its plate's top at about +32.</summary>
    internal static void Plate(in Pen p)
    {
        p.Shadow(0, -16, 90);
        p.OBox(0, -4, 60, 26, 8, Palette.Cream.Darken(0.05f));
        p.OEllipse(0, 20, 150, 16, Palette.Cream);
        p.Ellipse(-50, 24, 40, 5, Palette.TextLight);
    }
}

/// <summary>The board the option panel stands on, on the counter's front.</summary>
public sealed class OptionBoardLook : Drawable
{
    public Vector2 Size { get; set; }
    public CakePart Part { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        float k = DedicatedSettings.PixelsPerUnit, w = Size.X * k + 12, h = Size.Y * k + 12;
        info = new PictureInfo(-w / 2, -h / 2, w, h, HashCode.Combine(Size, Part));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float k = DedicatedSettings.PixelsPerUnit;
        p.SBox(0, 0, Size.X * k, Size.Y * k, 36, DispenserLook.LabelOf(Part).Lighten(0.45f));
    }
}

/// <summary>
/// An option the child taps: a big lit tile (a soft glow behind it, a bright card, the part's icon).
/// </summary>
public sealed class OptionTileLook : Drawable
{
    public CakePart Part { get; set; }
    public int Option { get; set; }
    public float Size { get; set; } = 200f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.5f + 16;
        info = new PictureInfo(-h, -h, 2 * h, 2 * h, HashCode.Combine(Part, Option, Size));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float h = Size * 0.5f;
        p.Box(0, 0, Size + 22, Size + 22, h * 0.42f, Palette.Yellow.WithAlpha(0.45f));
        p.SBox(0, 0, Size, Size, h * 0.35f, Palette.TextLight);
        CakeArt.Icon(p.At(0, 0, Size / 200f * 0.95f), Part, Option);
    }
}

/// <summary>The customer's speech bubble: a round white cloud with a tail towards the customer on the right.</summary>
public sealed class CakeBubbleLook : Drawable
{
    public float Radius { get; set; } = 118f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Radius - 8, -Radius * 1.25f - 8, Radius * 2.45f + 16, Radius * 2.25f + 16, HashCode.Combine(Radius));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color edge = Palette.OutlineOf(Palette.TextLight);
        p.Tri(Radius * 0.45f, -Radius * 0.6f, Radius * 1.35f, -Radius * 1.15f, Radius * 0.85f, -Radius * 0.2f, edge);
        p.OCircle(0, 0, Radius, Palette.TextLight);
        p.Tri(Radius * 0.5f, -Radius * 0.55f, Radius * 1.25f, -Radius * 1.05f, Radius * 0.8f, -Radius * 0.25f, Palette.TextLight);
    }
}
