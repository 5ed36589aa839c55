namespace Korv;

/// <summary>When a game scene's back key opens or closes the exit popup (each scene supplies the test itself).</summary>
public enum BackKeyRule
{
    /// <summary>The game is not completed and the market tutorial is finished ("TutorialMain_v1" is 1).</summary>
    NotCompletedAfterTutorial,
    /// <summary>The game is not completed.</summary>
    NotCompleted,
    /// <summary>The game is not finished.</summary>
    NotFinished,
    TaskNotCompleted,
    TaskNotFinished,
    GameStarted,
    GameModeStarted,
    Always,
    /// <summary>The scene has no back-key handling of its own.</summary>
    None,
}

/// <summary>
/// One game's way out before it is finished: the event its close logs, the department the market is told
/// the customer comes back from (none for a side activity, where no customer is involved), whether the
/// banner advertisement is hidden first, and when its back key works.
/// </summary>
public sealed record GameCloseRow(string Game, string? CloseEvent, int? Department, bool HidesBanner, BackKeyRule BackKey)
{
    public bool IsSideActivity => Department == null;
}

/// <summary>Every game scene's close, as the market and the game scenes agree on it.</summary>
public static class GameCloseTable
{
    /// <summary>The department scenes by department index (0 Counter .. 9 Candy): the serving game of each
    /// names its close event after its scene.</summary>
    public static readonly string[] DepartmentSceneNames = Departments.SceneNames;

    public static readonly GameCloseRow CheckoutCounter = new("CheckoutCounter", "CloseFrom_Bill", 0, true, BackKeyRule.NotCompletedAfterTutorial);
    public static readonly GameCloseRow CakeMaking = new("CakeMaking", "CloseFrom_Cake", 2, false, BackKeyRule.NotCompleted);
    /// <summary>The order-serving game of departments 1 to 9: event and department come from its scene.</summary>
    public static readonly GameCloseRow ServingOrders = new("ServingOrders", null, null, false, BackKeyRule.None);
    public static readonly GameCloseRow FruitBasket = new("FruitBasket", "CloseFrom_Vegetables", 6, false, BackKeyRule.TaskNotFinished);
    public static readonly GameCloseRow GroceryShelves = new("GroceryShelves", "CloseFrom_Grocery", 1, true, BackKeyRule.NotCompletedAfterTutorial);
    public static readonly GameCloseRow GroceryList = new("GroceryList", "CloseFrom_Grocery2", 1, true, BackKeyRule.NotFinished);
    public static readonly GameCloseRow Popcorn = new("Popcorn", "CloseFrom_Popcorn", 5, false, BackKeyRule.NotCompleted);
    public static readonly GameCloseRow WeighingMachine = new("WeighingMachine", "CloseFrom_Weightmachine", 7, false, BackKeyRule.NotCompleted);
    public static readonly GameCloseRow Fishing = new("Fishing", "CloseFrom_Fish", 4, true, BackKeyRule.TaskNotCompleted);
    public static readonly GameCloseRow FoodPacking = new("FoodPacking", "CloseFrom_Food", 3, true, BackKeyRule.TaskNotFinished);
    public static readonly GameCloseRow ToyFinder = new("ToyFinder", "CloseFrom_Toys", 8, false, BackKeyRule.TaskNotFinished);
    public static readonly GameCloseRow VegetableTrucks = new("VegetableTrucks", "CloseFrom_Vegetables2", 6, false, BackKeyRule.GameStarted);
    public static readonly GameCloseRow ClawMachine = new("ClawMachine", "CloseFrom_ClawMachine", 9, false, BackKeyRule.Always);
    public static readonly GameCloseRow CarParking = new("CarParking", "CloseFrom_CarParking", null, false, BackKeyRule.NotCompleted);
    public static readonly GameCloseRow HomeDelivery = new("HomeDelivery", "CloseFrom_HomeDelivery", null, false, BackKeyRule.NotCompleted);
    public static readonly GameCloseRow Cleaning = new("Cleaning", "CloseFrom_Cleaning", null, false, BackKeyRule.NotCompleted);
    public static readonly GameCloseRow DuckCarnival = new("DuckCarnival", "CloseFrom_DuckCarnival", 9, true, BackKeyRule.GameStarted);
    public static readonly GameCloseRow RabbitSmash = new("RabbitSmash", "CloseFrom_Rabbit", 9, true, BackKeyRule.GameModeStarted);

    public static readonly IReadOnlyList<GameCloseRow> All =
    [
        CheckoutCounter, CakeMaking, ServingOrders, FruitBasket, GroceryShelves, GroceryList, Popcorn, WeighingMachine,
        Fishing, FoodPacking, ToyFinder, VegetableTrucks, ClawMachine, CarParking, HomeDelivery, Cleaning, DuckCarnival,
        RabbitSmash,
    ];

    /// <summary>The serving game's close event for a department ("CloseFrom_Cake" for 2), or null for an index out of range.</summary>
    public static string? ServingCloseEvent(int department) =>
        department >= 0 && department < DepartmentSceneNames.Length ? "CloseFrom_" + DepartmentSceneNames[department] : null;
}
