using Korv.Engine;

namespace Korv;

/// <summary>
/// The crab and the turtle that walk along the pier and the sea bed, 64 units square around (0, 0), feet
/// on the square's floor. Two steps (0 and 1) swap the legs; shown in turn they make a walk.
/// </summary>
public static class WalkerArt
{
    private static readonly Color Crab = new(0xF2, 0x54, 0x4B);
    private static readonly Color Shell = new(0x6E, 0xA8, 0x4A);
    private static readonly Color Skin = new(0xA8, 0xD9, 0x7C);

    public static int Count => KindNames<WalkerKind>.Count;
    public static string Name(WalkerKind kind) => KindNames<WalkerKind>.Of(kind);

    public static void Draw(ICanvas c, WalkerKind kind, int step, float size, bool mirrored, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha, mirrored), kind, step);
    }

    internal static void Draw(in Pen p, WalkerKind kind, int step)
    {
        if (kind == WalkerKind.Crab) CrabWalk(p, step & 1);
        else TurtleWalk(p, step & 1);
    }

    /// <summary>A crab scuttling sideways: round red body, eyes on stalks, both claws up, legs splayed.</summary>
    private static void CrabWalk(in Pen p, int step)
    {
        p.Shadow(0, -29, 26);
        Color leg = Crab.Darken(0.12f);
        for (int side = -1; side <= 1; side += 2)
        for (int i = 0; i < 3; i++)
        {
            // Legs bend at a knee; every other leg is lifted on the other step.
            float lift = ((i + step + (side > 0 ? 1 : 0)) & 1) == 0 ? 4f : 0f;
            float kx = side * (16 + i * 5), ky = -10 - i * 2 + lift;
            p.OCapsule(side * (8 + i * 3), -8, kx, ky, 2.6f, leg);
            p.OCapsule(kx, ky, kx + side * 5, -27 + lift, 2.4f, leg);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            float raise = step == (side > 0 ? 1 : 0) ? 3f : 0f;
            p.OCapsule(side * 16, -2, side * 22, 12 + raise, 3.4f, leg);
            float cx = side * 23, cy = 18 + raise;
            float a0 = side > 0 ? -290 : -210, a1 = side > 0 ? 30 : 110;
            p.Sector(cx, cy, 0, 9 + Pen.O, a0, a1, Palette.OutlineOf(Crab));
            p.Sector(cx, cy, 0, 9, a0 + 5, a1 - 5, Crab);
        }
        p.OCapsule(-6, 4, -7, 17, 1.8f, leg);
        p.OCapsule(6, 4, 7, 17, 1.8f, leg);
        p.SEllipse(0, -6, 20, 13, Crab);
        FishArt.Eye(p, -7, 18, 4);
        FishArt.Eye(p, 7, 18, 4);
        p.Arc(0, -3, 6, 210, 330, 2.2f, Palette.Ink);
        p.Circle(-12, -6, 2.6f, Palette.Cheek);
        p.Circle(12, -6, 2.6f, Palette.Cheek);
    }

    /// <summary>A turtle seen from the side walking right: domed patterned shell, head out in front.</summary>
    private static void TurtleWalk(in Pen at, int step)
    {
        // A little smaller and back from the centre: head and tail both stay inside the square.
        Pen p = at.At(-2, 0, 0.92f);
        p.Shadow(0, -29, 28);
        float a = step == 0 ? 4f : -4f;
        // Far legs first (darker), then near legs; each pair swings the other way.
        p.OCapsule(-12, -12, -12 - a, -25, 5, Skin.Darken(0.12f));
        p.OCapsule(14, -12, 14 + a, -25, 5, Skin.Darken(0.12f));
        p.OCapsule(-24, -12, -31, -15, 3, Skin);
        p.OCapsule(20, -6, 26, 2, 6, Skin);
        p.OCircle(29, 5, 9, Skin);
        FishArt.Eye(p, 32, 8, 3.4f);
        p.Arc(31, 2, 4, 220, 320, 2, Palette.Ink);
        p.Sector(0, -12, 0, 25 + Pen.O, 0, 180, Palette.OutlineOf(Shell));
        p.Sector(0, -12, 0, 25, 0, 180, Shell);
        Color plate = Shell.Lighten(0.22f);
        p.OCircle(0, -1, 7, plate);
        p.OCircle(-14, -5, 5, plate);
        p.OCircle(14, -5, 5, plate);
        p.OCircle(-7, 10, 4.5f, plate);
        p.OCircle(7, 10, 4.5f, plate);
        p.OBox(0, -13, 54, 6, 3, Palette.Yellow.Darken(0.1f));
        p.OCapsule(-10, -16, -10 + a, -26, 5, Skin);
        p.OCapsule(12, -16, 12 - a, -26, 5, Skin);
    }
}

/// <summary>A walker on its node; <see cref="Step"/> 0 or 1 swaps its legs.</summary>
public sealed class WalkerPicture : KindPicture
{
    public WalkerKind Kind { get; set; }
    public int Step { get; set; }
    private protected override int Look => (int)Kind * 2 + (Step & 1);
    private protected override void Paint(in Pen p) => WalkerArt.Draw(p, Kind, Step);
}
