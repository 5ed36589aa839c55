using Korv.Engine;

namespace Korv;

/// <summary>
/// Every scene of the game by name, the one place the names are spelled (scripts, tests and the market's
/// taps load scenes by them), and the registration of those that are built.
/// </summary>
public static class SceneRegistry
{
    /// <summary>The first scene: the play button, the settings and the language.</summary>
    public const string Home = "Home";
    /// <summary>The market floor every game returns to.</summary>
    public const string Main = "Main";

    // The departments' own scenes, by department index 0..9 (see Departments.SceneNames): the checkout
    // counter, then the order-serving game of each department.
    public const string Counter = "Counter", Grocery = "Grocery", Cake = "Cake", Packing = "Packing", Fish = "Fish",
        PopCorn = "PopCorn", Vegetable = "Vegetable", Fruit = "Fruit", Toy = "Toy", Candy = "Candy";

    // The side activities the market offers.
    public const string CarParking = "CarParking", HomeDelivery = "HomeDelivery", Cleaning = "Cleaning";
    public static readonly string[] SideActivities = [CarParking, HomeDelivery, Cleaning];

    // The dedicated games, each taking its department's turn after the serving game; the game zone is
    // the candy department's menu of three arcade games. Named here before they are built.
    public const string GroceryShelves = "GroceryShelves", GroceryList = "GroceryList", CakeMaking = "CakeMaking",
        FoodPacking = "FoodPacking", Fishing = "Fishing", PopcornMachine = "PopcornMachine", FruitBasket = "FruitBasket",
        VegetableTrucks = "VegetableTrucks", WeighingMachine = "WeighingMachine", ToyFinder = "ToyFinder";
    public const string GameZone = "GameZone", ToyCatcher = "ToyCatcher", DuckCarnival = "DuckCarnival", RabitSmash = "RabitSmash";
    /// <summary>The games the game zone's hall leads to, in the hall's order.</summary>
    public static readonly string[] GameZoneGames = [ToyCatcher, DuckCarnival, RabitSmash];

    // Debug scenes: the look galleries and the reward panel on its own.
    public const string Gallery = "Gallery", ArtGallery = "ArtGallery", RewardPreview = "RewardPreview";
    /// <summary>A scene with nothing in it: the baseline for frame-time measurements.</summary>
    public const string Empty = "Empty";

    /// <summary>
    /// Every registered game the market leads to: each department's games in turn order (the counter
    /// first), the game zone's hall standing for the games it leads to (the hall itself is a menu, not a
    /// game), then the side activities. Read from what is registered, so a game joins once its scene is.
    /// </summary>
    public static IReadOnlyList<string> GameScenes(SceneManager scenes)
    {
        var names = new List<string>();
        foreach (string[] row in DepartmentRotationSettings.Rows)
            foreach (string game in row)
            {
                if (game != GameZone) { if (scenes.Exists(game)) names.Add(game); continue; }
                foreach (string zoneGame in GameZoneGames)
                    if (scenes.Exists(zoneGame)) names.Add(zoneGame);
            }
        foreach (string side in SideActivities)
            if (scenes.Exists(side)) names.Add(side);
        return names;
    }

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Home, HomeScene.Build);
        scenes.Register(Main, MarketScene.Build);
        scenes.Register(Counter, CounterScene.Build);
        for (int d = 1; d < Departments.Count; d++)
        {
            int department = d;
            scenes.Register(Departments.SceneNames[d], scene => ServingScene.Build(scene, department));
        }
        scenes.Register(CakeMaking, CakeScene.Build);
        scenes.Register(PopcornMachine, PopcornScene.Build);
        scenes.Register(ToyFinder, ToyFinderScene.Build);
        scenes.Register(GroceryShelves, GroceryShelvesScene.Build);
        scenes.Register(GroceryList, GroceryListScene.Build);
        scenes.Register(Fishing, FishingScene.Build);
        scenes.Register(FoodPacking, FoodPackingScene.Build);
        scenes.Register(GameZone, GameZoneScene.Build);
        scenes.Register(DuckCarnival, DuckCarnivalScene.Build);
        scenes.Register(RabitSmash, RabbitSmashScene.Build);
        scenes.Register(ToyCatcher, ToyCatcherScene.Build);
        scenes.Register(WeighingMachine, WeighingScene.Build);
        scenes.Register(CarParking, CarParkingScene.Build);
        scenes.Register(HomeDelivery, HomeDeliveryScene.Build);
        scenes.Register(Cleaning, CleaningScene.Build);
        scenes.Register(FruitBasket, FruitScene.Build);
        scenes.Register(VegetableTrucks, VegetableScene.Build);
        scenes.Register(Gallery, GalleryScene.Build);
        scenes.Register(ArtGallery, ArtGalleryScene.Build);
        scenes.Register(RewardPreview, RewardPanelPreview.Build);
        scenes.Register(Empty, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        RegisterCloseOperations();
    }

    /// <summary>
    /// Which close operation the exit popup's "yes" runs in each game scene. Runs after the run's statics
    /// were reset, so the table is in place for the whole run; each game scene adds its line here.
    /// </summary>
    private static void RegisterCloseOperations()
    {
        CounterScene.RegisterCloseOperation();
        ServingScene.RegisterCloseOperations();
        CakeScene.RegisterCloseOperation();
        PopcornScene.RegisterCloseOperation();
        ToyFinderScene.RegisterCloseOperation();
        GroceryShelvesScene.RegisterCloseOperation();
        GroceryListScene.RegisterCloseOperation();
        FishingScene.RegisterCloseOperation();
        FoodPackingScene.RegisterCloseOperation();
        WeighingScene.RegisterCloseOperation();
        CarParkingScene.RegisterCloseOperation();
        HomeDeliveryScene.RegisterCloseOperation();
        CleaningScene.RegisterCloseOperation();
        FruitScene.RegisterCloseOperation();
        VegetableScene.RegisterCloseOperation();
    }
}
