namespace Korv;

/// <summary>When a won game may show an interstitial on its way back to the market.</summary>
public enum InterstitialGate
{
    /// <summary>Never.</summary>
    None,
    /// <summary>Only in a low-value advertising country.</summary>
    LowValueCountry,
    /// <summary>Only after the market tutorial, and in a low-value advertising country.</summary>
    TutorialAndLowValueCountry,
}

/// <summary>
/// How one dedicated game runs the completion flow: its completion event, the department it records, the
/// waits, whether it says thank you, hides the banner, plays the coin jingle, and when it may show an
/// interstitial. The games' own marks (their completed flags, their customer's reactions) stay with them.
/// </summary>
public sealed record CompletionInputs(
    string Game,
    string CompletionEvent,
    int Record,
    float FirstWait,
    float? ThanksWait,
    bool HideBanner,
    float TransitionWait,
    bool Jingle,
    InterstitialGate Gate)
{
    /// <summary>The customer also says "hi" during the thanks.</summary>
    public bool ThanksWithHi { get; init; }

    /// <summary>The banner is hidden and the overlay shown at the start already (the first wait includes the transition).</summary>
    public bool TransitionAtStart { get; init; }

    /// <summary>A saved flag set to 1 at the start (a tutorial the game counts as done).</summary>
    public string? SaveAtStart { get; init; }

    /// <summary>A saved flag set to 1 just before the purchase is recorded.</summary>
    public string? SaveBeforeRecord { get; init; }

    public static readonly CompletionInputs Cake =
        new("Cake", "Complete_Cake", 2, 1f, 1.5f, false, 0.5f, true, InterstitialGate.LowValueCountry)
        { SaveBeforeRecord = SaveKeys.TutorialCake };

    public static readonly CompletionInputs FruitBasket =
        new("FruitBasket", "Complete_Vegetables", 6, 1.5f, null, false, 1f, true, InterstitialGate.LowValueCountry);

    public static readonly CompletionInputs GroceryShelves =
        new("GroceryShelves", "Complete_Grocery", 1, 2f, null, true, 1f, true, InterstitialGate.TutorialAndLowValueCountry);

    public static readonly CompletionInputs GroceryList =
        new("GroceryList", "Complete_Grocery2", 1, 2f, 3f, true, 1f, true, InterstitialGate.TutorialAndLowValueCountry);

    public static readonly CompletionInputs Popcorn =
        new("Popcorn", "Complete_Popcorn", 5, 3f, 2.5f, false, 1f, true, InterstitialGate.LowValueCountry)
        { ThanksWithHi = true, SaveAtStart = SaveKeys.TutorialPopCorn };

    public static readonly CompletionInputs WeighingMachine =
        new("WeighingMachine", "Complete_Weightmachine", 7, 1.5f, null, false, 1f, true, InterstitialGate.LowValueCountry);

    public static readonly CompletionInputs Fishing =
        new("Fishing", "Complete_Fish", 4, 1f, 3f, true, 1f, true, InterstitialGate.LowValueCountry);

    public static readonly CompletionInputs FoodPacking =
        new("FoodPacking", "Complete_Food", 3, 1f, null, true, 0f, true, InterstitialGate.LowValueCountry)
        { TransitionAtStart = true };

    public static readonly CompletionInputs ToyFinder =
        new("ToyFinder", "Complete_Toys", 8, 2f, null, false, 1f, true, InterstitialGate.LowValueCountry);

    public static readonly CompletionInputs VegetableTrucks =
        new("VegetableTrucks", "Complete_Vegetables2", 6, 1.5f, null, false, 1f, true, InterstitialGate.LowValueCountry);

    public static readonly CompletionInputs DuckCarnival =
        new("DuckCarnival", "Complete_DuckCarnival", 9, 3f, null, true, 1f, false, InterstitialGate.LowValueCountry)
        { SaveAtStart = SaveKeys.TutorialDuckShooting };

    public static readonly CompletionInputs RabbitSmash =
        new("RabbitSmash", "Complete_Rabbit", 9, 1.5f, null, true, 3f, false, InterstitialGate.LowValueCountry);

    /// <summary>Every row, in the order of the games.</summary>
    public static readonly IReadOnlyList<CompletionInputs> All =
    [
        Cake, FruitBasket, GroceryShelves, GroceryList, Popcorn, WeighingMachine, Fishing, FoodPacking, ToyFinder,
        VegetableTrucks, DuckCarnival, RabbitSmash,
    ];
}
