/*
 * Lists the shared art kinds as named factories, so tests can look up, group or draw them without
 * knowing each picture class. All() walks the kind enums and yields one entry per picture, and
 * SquareFamilies() regroups those entries by family, leaving out the trucks. Nothing is built
 * until Make is called, and each call returns a new drawable, so changing one cannot affect
 * another test.
 */
using Korv;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>One picture of the shared art: its family, its kind's name, and a fresh drawable showing it.</summary>
internal sealed record SharedPicture(string Family, string Kind, Func<KindPicture> Make)
{
    /// <summary>
    /// Tests find a picture by this text, for example "Produce_Apple", so changing the format
    /// breaks those lookups.
    /// </summary>
    public override string ToString() => Family + "_" + Kind;
}

/// <summary>Every kind of every shared art family, as the department games will place them.</summary>
internal static class SharedArtCatalogue
{
    public static IEnumerable<SharedPicture> All()
    {
        foreach (ProduceKind k in Enum.GetValues<ProduceKind>())
            yield return new("Produce", ProduceArt.Name(k), () => new ProducePicture { Kind = k });
        foreach (DishKind k in Enum.GetValues<DishKind>())
        {
            // One dish kind yields four entries: on a plate, without it, in an open box and in a
            // shut one. Each has its own family name, because kind names repeat across them.
            yield return new("Dish", DishArt.Name(k), () => new DishPicture { Kind = k });
            yield return new("Food", DishArt.Name(k), () => new DishPicture { Kind = k, OnPlate = false });
            yield return new("Box", DishArt.Name(k), () => new TakeawayBoxPicture { Wanted = k });
            yield return new("ShutBox", DishArt.Name(k), () => new TakeawayBoxPicture { Wanted = k, Open = false });
        }
        foreach (FishKind k in Enum.GetValues<FishKind>())
            yield return new("Fish", FishArt.Name(k), () => new FishPicture { Kind = k });
        foreach (WalkerKind k in Enum.GetValues<WalkerKind>())
            for (int step = 0; step < 2; step++)
            {
                // A for loop shares one variable between its lambdas, so without this copy a Make
                // called after the loop would see step as 2. The foreach variable k is new on each
                // pass and needs no copy.
                int s = step;
                yield return new("Walker" + s, WalkerArt.Name(k), () => new WalkerPicture { Kind = k, Step = s });
            }
        foreach (GroceryKind k in Enum.GetValues<GroceryKind>())
            yield return new("Grocery", GroceryKindArt.Name(k), () => new GroceryPicture { Kind = k });
        foreach (ToyKind k in Enum.GetValues<ToyKind>())
            yield return new("Toy", ToyKindArt.Name(k), () => new ToyPicture { Kind = k });
        foreach (ProduceKind k in Enum.GetValues<ProduceKind>())
        {
            yield return new("Truck", ProduceArt.Name(k), () => new TruckPicture { Load = k });
            // Filled to all its slots, so the picture shows a complete load.
            yield return new("DemandTruck", ProduceArt.Name(k), () => new DemandTruckPicture { Wanted = k, Filled = DemandTruckArt.Slots });
        }
    }

    /// <summary>The families whose pictures share the 68-unit square, with their kinds, for side-by-side comparison.</summary>
    public static IEnumerable<(string Family, List<SharedPicture> Kinds)> SquareFamilies()
    {
        var byFamily = new Dictionary<string, List<SharedPicture>>();
        foreach (SharedPicture p in All())
        {
            // Matches both "Truck" and "DemandTruck".
            if (p.Family.Contains("Truck")) continue;
            // The first picture of a family creates its list and stores it in the same statement.
            // Walker0 and Walker1 stay separate families, so the two steps of one walker are never
            // compared.
            if (!byFamily.TryGetValue(p.Family, out var list)) byFamily[p.Family] = list = new();
            list.Add(p);
        }
        foreach (var kv in byFamily) yield return (kv.Key, kv.Value);
    }
}
