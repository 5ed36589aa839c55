using Korv.Engine;

namespace Korv;

/// <summary>
/// Toys by kind, 64 units square around (0, 0). Toys the shop sells as goods are drawn by those goods'
/// drawings, so the toy finder's teddy is the shop's teddy.
/// </summary>
public static class ToyKindArt
{
    public static int Count => KindNames<ToyKind>.Count;
    public static string Name(ToyKind kind) => KindNames<ToyKind>.Of(kind);

    public static void Draw(ICanvas c, ToyKind kind, float size, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha), kind);
    }

    internal static void Draw(in Pen p, ToyKind kind)
    {
        switch (kind)
        {
            case ToyKind.Teddy: GoodsArt.Draw(p, GoodId.Teddy); break;
            case ToyKind.Ball: GoodsArt.Draw(p, GoodId.Ball); break;
            case ToyKind.Car: GoodsArt.Draw(p, GoodId.ToyCar); break;
            case ToyKind.Kite: GoodsArt.Draw(p, GoodId.Kite); break;
            case ToyKind.Blocks: GoodsArt.Draw(p, GoodId.Blocks); break;
            case ToyKind.Duck: GoodsArt.Draw(p, GoodId.Duck); break;
            case ToyKind.Rocket: GoodsArt.Draw(p, GoodId.Rocket); break;
            case ToyKind.Robot: GoodsArt.Draw(p, GoodId.Robot); break;
            case ToyKind.Train: MoreToyArt.Train(p); break;
            case ToyKind.Doll: MoreToyArt.Doll(p); break;
            case ToyKind.Drum: MoreToyArt.Drum(p); break;
            default: MoreToyArt.Dinosaur(p); break;
        }
    }
}

/// <summary>A toy on its node.</summary>
public sealed class ToyPicture : KindPicture
{
    public ToyKind Kind { get; set; }
    private protected override int Look => (int)Kind;
    private protected override void Paint(in Pen p) => ToyKindArt.Draw(p, Kind);
}
