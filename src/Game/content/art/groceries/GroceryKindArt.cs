using Korv.Engine;

namespace Korv;

/// <summary>
/// Grocery products by kind, 64 units square around (0, 0). Products the shop already sells as goods are
/// drawn by those goods' drawings. A shelf stands each product on its row line and spaces it by its width:
/// <see cref="Extent"/> gives both.
/// </summary>
public static class GroceryKindArt
{
    public static int Count => KindNames<GroceryKind>.Count;
    public static string Name(GroceryKind kind) => KindNames<GroceryKind>.Of(kind);

    /// <summary>Every kind in order: a kind's id is its index.</summary>
    public static GroceryKind[] AllKinds()
    {
        var all = new GroceryKind[Count];
        for (int i = 0; i < all.Length; i++) all[i] = (GroceryKind)i;
        return all;
    }

    private static ArtExtent[]? _extents;

    /// <summary>The box the product fills at the given size, from its centre (its bottom is Bottom).</summary>
    public static ArtExtent Extent(GroceryKind kind, float size)
    {
        _extents ??= MeasureAll();
        int i = (int)kind;
        return (uint)i < (uint)_extents.Length ? _extents[i].Scaled(size / GoodsArt.DesignBox) : default;
    }

    private static ArtExtent[] MeasureAll()
    {
        var all = new ArtExtent[Count];
        for (int i = 0; i < all.Length; i++)
        {
            var m = new ArtBounds();
            Draw(new Pen(m, 1f), (GroceryKind)i);
            all[i] = m.Extent;
        }
        return all;
    }

    public static void Draw(ICanvas c, GroceryKind kind, float size, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha), kind);
    }

    internal static void Draw(in Pen p, GroceryKind kind)
    {
        switch (kind)
        {
            case GroceryKind.Pasta: PantryArt.Pasta(p); break;
            case GroceryKind.Coffee: PantryArt.Coffee(p); break;
            case GroceryKind.Tea: PantryArt.Tea(p); break;
            case GroceryKind.Flour: PantryArt.Flour(p); break;
            case GroceryKind.Sugar: PantryArt.Sugar(p); break;
            case GroceryKind.Biscuits: PantryArt.Biscuits(p); break;
            case GroceryKind.Oil: BottleArt.Oil(p); break;
            case GroceryKind.Water: BottleArt.Water(p); break;
            case GroceryKind.Ketchup: BottleArt.Ketchup(p); break;
            case GroceryKind.Yogurt: BottleArt.Yogurt(p); break;
            case GroceryKind.Butter: BottleArt.Butter(p); break;
            default: GoodsArt.Draw(p, AsGood(kind)); break;
        }
    }

    private static GoodId AsGood(GroceryKind kind) => kind switch
    {
        GroceryKind.Milk => GoodId.Milk,
        GroceryKind.Bread => GoodId.Bread,
        GroceryKind.Eggs => GoodId.Eggs,
        GroceryKind.Cheese => GoodId.Cheese,
        GroceryKind.Juice => GoodId.Juice,
        GroceryKind.Cereal => GoodId.Cereal,
        GroceryKind.Rice => GoodId.Rice,
        GroceryKind.Honey => GoodId.Honey,
        GroceryKind.Jam => GoodId.Jar,
        GroceryKind.Tin => GoodId.Can,
        GroceryKind.Crisps => GoodId.Crisps,
        GroceryKind.Chocolate => GoodId.ChocolateBar,
        _ => GoodId.Soda,
    };
}

/// <summary>A grocery product on its node.</summary>
public sealed class GroceryPicture : KindPicture
{
    public GroceryKind Kind { get; set; }
    private protected override int Look => (int)Kind;
    private protected override void Paint(in Pen p) => GroceryKindArt.Draw(p, Kind);
}
