using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The shared art review sheet: every kind of every family the department games draw from (produce,
/// dishes and their boxes, sea creatures, grocery products, toys, trucks) in labelled rows on one screen
/// (the UI canvas, 1920×1080, origin at the centre, y up), so one screenshot shows them all. Nodes are
/// named "Family_Kind_index", the way the games name theirs.
/// </summary>
public static class ArtGalleryScene
{
    public const string Name = SceneRegistry.ArtGallery;

    private const float Top = 540f, HeaderHeight = 62f;

    public static void Build(Scene scene)
    {
        scene.Background = Palette.Wall;
        var header = scene.CreateUiNode("ArtHeader").AddComponent<ArtGallerySheet>();
        header.Title = "Tillmore · shared art for the department games";
        header.Rect = new Vector4(0, Top - HeaderHeight * 0.5f, 1920, HeaderHeight);
        header.IsHeader = true;

        var rows = new ArtGalleryRows(scene, Top - HeaderHeight);
        rows.Row("Produce", ProduceArt.Count, 64, 80, 142, (n, i) =>
        {
            n.AddComponent<ProducePicture>().Kind = (ProduceKind)i;
            return ProduceArt.Name((ProduceKind)i);
        });
        rows.Row("Dishes", DishArt.Count * 2 + 2, 68, 82, 150, (n, i) =>
        {
            if (i < DishArt.Count)
            {
                n.AddComponent<DishPicture>().Kind = (DishKind)i;
                return DishArt.Name((DishKind)i);
            }
            var box = n.AddComponent<TakeawayBoxPicture>();
            box.Wanted = (DishKind)((i - DishArt.Count) % DishArt.Count);
            box.Open = i < DishArt.Count * 2;
            // One name per state: the stickers say the rest.
            return i == DishArt.Count ? "open box" : i == DishArt.Count * 2 ? "shut box" : "";
        }, "Dish");
        rows.Row("Sea", FishArt.Count + WalkerArt.Count * 2, 74, 104, 150, (n, i) =>
        {
            if (i < FishArt.Count)
            {
                n.AddComponent<FishPicture>().Kind = (FishKind)i;
                return FishArt.Name((FishKind)i);
            }
            var w = n.AddComponent<WalkerPicture>();
            w.Kind = (WalkerKind)((i - FishArt.Count) / 2);
            w.Step = (i - FishArt.Count) & 1;
            return WalkerArt.Name(w.Kind) + " " + w.Step;
        }, "Fish");
        int half = (GroceryKindArt.Count + 1) / 2;
        rows.Row("Groceries", half, 72, 112, 118, (n, i) => Grocery(n, i), "Grocery");
        rows.Row("", GroceryKindArt.Count - half, 72, 112, 118, (n, i) => Grocery(n, i + half), "Grocery");
        rows.Row("Toys", ToyKindArt.Count, 72, 112, 118, (n, i) =>
        {
            n.AddComponent<ToyPicture>().Kind = (ToyKind)i;
            return ToyKindArt.Name((ToyKind)i);
        });
        rows.Trucks();
    }

    private static string Grocery(Node n, int i)
    {
        n.AddComponent<GroceryPicture>().Kind = (GroceryKind)i;
        return GroceryKindArt.Name((GroceryKind)i);
    }
}
