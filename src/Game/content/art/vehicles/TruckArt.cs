using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The small produce truck of the vegetable trucks game, seen from the side and facing right: its body
/// painted in its load's colour (a few shades per colour, so a road of trucks is not all one), its load
/// heaped on the open bed behind the cab. 68 design units are its height; it is <see cref="Aspect"/>
/// times as wide.
/// </summary>
public static class TruckArt
{
    public const float Aspect = 1.8f;
    public const int SmallSlots = 5;
    public const int Shades = 3;
    internal const float Lift = 5f;

    private static readonly Color Glass = new(0xBF, 0xE8, 0xFF);
    private static readonly Color Tyre = new(0x4A, 0x44, 0x55);
    private static readonly Color Hub = new(0xB9, 0xC6, 0xD8);
    /// <summary>The headlamp is a pale cream, never a body colour: a yellow lamp on a red truck would
    /// make it half a corn truck.</summary>
    internal static readonly Color Lamp = new(0xFF, 0xF1, 0xA8);

    // Where the pieces of a load lie on the bed, in design units: a bottom row, then two on top.
    private static readonly Vector2[] Slots = { new(-46, 2), new(-29, 3), new(-12, 2), new(-38, 15), new(-20, 16) };

    /// <summary>The body colour for a load and a shade (0 .. <see cref="Shades"/> − 1).</summary>
    public static Color BodyColour(ProduceKind load, int shade)
    {
        Color c = ProduceArt.ColourOf(load);
        return (shade % Shades) switch { 1 => c.Lighten(0.18f), 2 => c.Darken(0.12f), _ => c };
    }

    /// <summary>Where load piece i lies, from the truck's centre, for a truck <paramref name="size"/> high.</summary>
    public static Vector2 SlotOffset(int i, float size, bool mirrored = false)
    {
        Vector2 s = (Slots[Math.Clamp(i, 0, SmallSlots - 1)] + new Vector2(0, Lift)) * (size / GoodsArt.DesignBox);
        return mirrored ? new Vector2(-s.X, s.Y) : s;
    }

    public static void Draw(ICanvas c, ProduceKind load, int shade, int pieces, float size, bool mirrored, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha, mirrored), load, shade, pieces);
    }

    internal static void Draw(in Pen at, ProduceKind load, int shade, int pieces)
    {
        Color body = BodyColour(load, shade);
        // Drawn a little above the centre so the wheels and their shadow stay inside the picture.
        Pen p = at.At(0, Lift);
        p.Ellipse(0, -31, 52, 5, Shadows.Floor);
        // The load goes in first so the bed's side wall covers its bottom.
        for (int i = Math.Min(pieces, SmallSlots) - 1; i >= 0; i--)
            ProduceArt.Draw(p.At(Slots[i].X, Slots[i].Y, 0.36f), load);
        p.SBox(-29, -9, 54, 14, 4, body);
        p.Box(-29, -6, 46, 3, 1.5f, body.Darken(0.18f));
        p.SBox(34, -4, 34, 38, 9, body);
        p.OBox(38, 6, 20, 14, 4, Glass);
        p.Gleam(33, 9, 3, 4);
        p.OBox(6, -17, 110, 8, 4, Palette.Ink.Lighten(0.3f));
        p.OCircle(52, -12, 3, Lamp);
        Wheel(p, -36, -22, 10);
        Wheel(p, 34, -22, 10);
    }

    internal static void Wheel(in Pen p, float x, float y, float r)
    {
        p.OCircle(x, y, r, Tyre);
        p.Circle(x, y, r * 0.45f, Hub);
        p.Circle(x, y, r * 0.15f, Tyre);
    }
}

/// <summary>A small truck on its node: its load, the body shade and how many pieces are still on its bed.</summary>
public sealed class TruckPicture : KindPicture
{
    public ProduceKind Load { get; set; }
    public int Shade { get; set; }
    public int Pieces { get; set; } = TruckArt.SmallSlots;
    private protected override float Aspect => TruckArt.Aspect;
    private protected override int Look => HashCode.Combine(Load, Shade, Pieces);
    private protected override void Paint(in Pen p) => TruckArt.Draw(p, Load, Shade, Pieces);
}
