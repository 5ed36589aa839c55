using Korv.Engine;

namespace Korv;

/// <summary>
/// Fruit and vegetables by kind, 64 units square around (0, 0). A kind that the shop already sells as a
/// good is drawn by that good's drawing, so a basket's apple is the apple on the shelf.
/// </summary>
public static class ProduceArt
{
    public static int Count => KindNames<ProduceKind>.Count;
    public static string Name(ProduceKind kind) => KindNames<ProduceKind>.Of(kind);

    public static void Draw(ICanvas c, ProduceKind kind, float size, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha), kind);
    }

    /// <summary>The kind's own colour: trucks carrying it are painted in it, bubbles are tinted by it.</summary>
    public static Color ColourOf(ProduceKind kind) => kind switch
    {
        ProduceKind.Banana or ProduceKind.Lemon or ProduceKind.Corn or ProduceKind.Pineapple => Palette.Yellow,
        ProduceKind.Orange or ProduceKind.Carrot => Palette.Orange,
        ProduceKind.Grapes or ProduceKind.Aubergine => Palette.Purple,
        ProduceKind.Pear or ProduceKind.Broccoli => Palette.Green,
        ProduceKind.Potato or ProduceKind.Onion => Palette.Brown,
        ProduceKind.Watermelon => Palette.Teal,
        ProduceKind.Strawberry => Palette.Pink,
        _ => Palette.Red,
    };

    internal static void Draw(in Pen p, ProduceKind kind)
    {
        switch (kind)
        {
            case ProduceKind.Pineapple: ProduceExtraArt.Pineapple(p); break;
            case ProduceKind.Lemon: ProduceExtraArt.Lemon(p); break;
            default: GoodsArt.Draw(p, AsGood(kind)); break;
        }
    }

    /// <summary>The shop good drawn for a kind that has one.</summary>
    private static GoodId AsGood(ProduceKind kind) => kind switch
    {
        ProduceKind.Apple => GoodId.Apple,
        ProduceKind.Banana => GoodId.Banana,
        ProduceKind.Orange => GoodId.Orange,
        ProduceKind.Grapes => GoodId.Grapes,
        ProduceKind.Strawberry => GoodId.Strawberry,
        ProduceKind.Pear => GoodId.Pear,
        ProduceKind.Watermelon => GoodId.Watermelon,
        ProduceKind.Cherry => GoodId.Cherries,
        ProduceKind.Carrot => GoodId.Carrot,
        ProduceKind.Tomato => GoodId.Tomato,
        ProduceKind.Potato => GoodId.Potato,
        ProduceKind.Onion => GoodId.Onion,
        ProduceKind.Broccoli => GoodId.Broccoli,
        ProduceKind.Corn => GoodId.Corn,
        ProduceKind.Aubergine => GoodId.Eggplant,
        _ => GoodId.Pepper,
    };
}

/// <summary>One piece of fruit or vegetable on its node.</summary>
public sealed class ProducePicture : KindPicture
{
    public ProduceKind Kind { get; set; }
    private protected override int Look => (int)Kind;
    private protected override void Paint(in Pen p) => ProduceArt.Draw(p, Kind);
}
