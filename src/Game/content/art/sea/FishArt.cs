using Korv.Engine;

namespace Korv;

/// <summary>
/// The fishing game's swimmers by kind, 64 units square around (0, 0), facing right (mirror them to swim
/// left). Each has one colour and one outline of its own: striped orange, blue with a yellow tail, a
/// yellow disc, a spiky ball, a grey shark, a pink bell, a purple octopus, a tall striped angelfish.
/// </summary>
public static class FishArt
{
    public static int Count => KindNames<FishKind>.Count;
    public static string Name(FishKind kind) => KindNames<FishKind>.Of(kind);

    public static void Draw(ICanvas c, FishKind kind, float size, bool mirrored, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha, mirrored), kind);
    }

    internal static void Draw(in Pen p, FishKind kind)
    {
        switch (kind)
        {
            case FishKind.Clownfish: ReefFishArt.Clownfish(p); break;
            case FishKind.BlueTang: ReefFishArt.BlueTang(p); break;
            case FishKind.YellowTang: ReefFishArt.YellowTang(p); break;
            case FishKind.Angelfish: ReefFishArt.Angelfish(p); break;
            case FishKind.Pufferfish: OddFishArt.Pufferfish(p); break;
            case FishKind.Shark: OddFishArt.Shark(p); break;
            case FishKind.Jellyfish: OddFishArt.Jellyfish(p); break;
            default: GoodsArt.Draw(p, GoodId.Octopus); break;
        }
    }

    /// <summary>A friendly eye looking ahead: white, a big dark pupil, a highlight.</summary>
    internal static void Eye(in Pen p, float x, float y, float r)
    {
        p.Circle(x, y, r + 1.2f, Palette.Ink.WithAlpha(0.5f));
        p.Circle(x, y, r, Palette.TextLight);
        p.Circle(x + r * 0.2f, y, r * 0.62f, Palette.Ink);
        p.Circle(x - r * 0.05f, y + r * 0.3f, r * 0.24f, Palette.TextLight);
    }
}

/// <summary>A swimmer on its node.</summary>
public sealed class FishPicture : KindPicture
{
    public FishKind Kind { get; set; }
    private protected override int Look => (int)Kind;
    private protected override void Paint(in Pen p) => FishArt.Draw(p, Kind);
}
