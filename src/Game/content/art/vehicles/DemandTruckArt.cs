using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The big demand truck that parks at the side of the vegetable trucks game: a tall cab with a horn and a
/// long crate behind it whose ten slots fill as the wanted produce arrives. Facing right; 68 design units
/// are its height and it is <see cref="Aspect"/> times as wide.
/// </summary>
public static class DemandTruckArt
{
    public const float Aspect = 2.2f;
    public const int Slots = 10;

    private static readonly Color Body = new(0x2E, 0xC4, 0xB6);
    private static readonly Color Crate = new(0xD9, 0xA0, 0x5C);
    private static readonly Color Glass = new(0xBF, 0xE8, 0xFF);

    /// <summary>Where slot i lies, in design units from the centre: two rows of five in the crate.</summary>
    private static Vector2 Slot(int i) => new(-58 + (i % 5) * 15, i < 5 ? -1 : 13);

    public static Vector2 SlotOffset(int i, float size, bool mirrored = false)
    {
        Vector2 s = (Slot(Math.Clamp(i, 0, Slots - 1)) + new Vector2(0, TruckArt.Lift)) * (size / GoodsArt.DesignBox);
        return mirrored ? new Vector2(-s.X, s.Y) : s;
    }

    public static void Draw(ICanvas c, ProduceKind wanted, int filled, float size, bool mirrored, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha, mirrored), wanted, filled);
    }

    internal static void Draw(in Pen at, ProduceKind wanted, int filled)
    {
        Pen p = at.At(0, TruckArt.Lift);
        p.Ellipse(0, -34, 66, 5, Shadows.Floor);
        // The top row of the load sits behind the crate's back wall, the bottom row in front of its floor.
        p.OBox(-28, -2, 82, 22, 5, Crate.Darken(0.2f));
        for (int i = Math.Min(filled, Slots) - 1; i >= 0; i--)
        {
            Vector2 s = Slot(i);
            ProduceArt.Draw(p.At(s.X, s.Y, 0.3f), wanted);
        }
        p.SBox(-28, -13, 82, 10, 4, Crate);
        Color slat = Crate.Darken(0.22f);
        for (int i = 0; i < 4; i++) p.Line(-52 + i * 16, -17, -52 + i * 16, -9, 2, slat);
        p.SBox(40, 0, 40, 46, 10, Body);
        p.OBox(44, 11, 24, 16, 4, Glass);
        p.Gleam(38, 14, 3, 4);
        p.OBox(58, -10, 8, 10, 3, TruckArt.Lamp);
        p.OCapsule(30, 25, 40, 25, 2.5f, Palette.Grey);
        p.OBox(0, -22, 140, 8, 4, Palette.Ink.Lighten(0.3f));
        TruckArt.Wheel(p, -52, -26, 10);
        TruckArt.Wheel(p, -28, -26, 10);
        TruckArt.Wheel(p, 42, -26, 10);
    }
}

/// <summary>The demand truck on its node: the produce it wants and how many slots are filled.</summary>
public sealed class DemandTruckPicture : KindPicture
{
    public ProduceKind Wanted { get; set; }
    public int Filled { get; set; }
    private protected override float Aspect => DemandTruckArt.Aspect;
    private protected override int Look => HashCode.Combine(Wanted, Filled);
    private protected override void Paint(in Pen p) => DemandTruckArt.Draw(p, Wanted, Filled);
}
