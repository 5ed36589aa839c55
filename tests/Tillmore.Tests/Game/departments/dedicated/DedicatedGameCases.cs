using Korv;
using Tillmore.Tests.Game.Activities.Gamezone;
using Tillmore.Tests.Game.Departments.Cakemaking;
using Tillmore.Tests.Game.Departments.Fishing;
using Tillmore.Tests.Game.Departments.Foodpacking;
using Tillmore.Tests.Game.Departments.Fruitbasket;
using Tillmore.Tests.Game.Departments.Grocerylist;
using Tillmore.Tests.Game.Departments.Groceryshelves;
using Tillmore.Tests.Game.Departments.Toyfinder;
using Tillmore.Tests.Game.Departments.Vegetabletrucks;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// One row per dedicated game: its scene, its department, the family its "CloseFrom_…" and "Complete_…"
/// events carry, its tutorial key (empty when it has none), whether its first right tap saves that key,
/// the customer's visited departments once the game has paid, how far a wild drag reaches (zero where the
/// game does not pan), and a factory for its rig (seed, tutorial done).
/// </summary>
public sealed record DedicatedGameCase(string Scene, int Department, string Family, string TutorialKey,
    bool SavesKeyOnFirstRightTap, int[] VisitedWhenPaid, Func<ulong, bool, IDedicatedRig> Make, int DragReach = 0)
{
    /// <summary>The visited departments when the customer left without being served here.</summary>
    public int[] VisitedWhenLeft => Array.FindAll(VisitedWhenPaid, d => d != Department);

    public string CloseEvent => "CloseFrom_" + Family;
    public string CompleteEvent => "Complete_" + Family;
}

public static class DedicatedGameCases
{
    public static readonly IReadOnlyDictionary<string, DedicatedGameCase> ByName = new Dictionary<string, DedicatedGameCase>
    {
        ["Cake"] = new(CakeRig.Scene, 2, "Cake", CakeSettings.TutorialKey, false, [1, 2], (s, t) => new CakeRig(s, t)),
        ["Packing"] = new(PackingRig.Scene, 3, "Food", FoodPackingSettings.TutorialKey, false, [1, 3], (s, t) => new PackingRig(s, t)),
        ["Fishing"] = new(FishingRig.Scene, 4, "Fish", FishingSettings.TutorialKey, false, [1, 4], (s, t) => new FishingRig(s, t)),
        ["Fruit"] = new(FruitSettings.SceneName, FruitRig.Department, "Vegetables", FruitSettings.TutorialKey, true, [1, FruitRig.Department], (s, t) => new FruitRig(s, t)),
        ["Trucks"] = new(VegetableSettings.SceneName, TrucksRig.Department, "Vegetables2", VegetableSettings.NoTutorialKey, false, [1, TrucksRig.Department], (s, _) => new TrucksRig(s)),
        ["GroceryList"] = new(GroceryListRig.Scene, 1, "Grocery2", GroceryListSettings.IntroKey, false, [1],
            (s, t) => new GroceryListRig(s, introSeen: t), DragReach: 60),
        ["GroceryShelves"] = new(GroceryShelvesRig.Scene, 1, "Grocery", GroceryShelvesSettings.TutorialKey, false, [1],
            (s, t) => new GroceryShelvesRig(s, t), DragReach: 60),
        ["Duck"] = new(DuckCarnivalSettings.SceneName, 9, "DuckCarnival", DuckCarnivalSettings.TutorialKey, false, [1, 9], ArcadeGameRig.Duck),
        ["Rabbit"] = new(RabbitSmashSettings.SceneName, 9, "Rabbit", RabbitSmashSettings.TutorialKey, false, [1, 9], ArcadeGameRig.Rabbit),
        ["Toys"] = new(ToyFinderRig.Scene, 8, "Toys", ToyFinderSettings.TutorialKey, false, [8], (s, t) => new ToyFinderRig(s, t)),
    };
}
