namespace Korv;

/// <summary>
/// The home screen's settings: what the scene object carries in the game's data, gathered in one place.
/// </summary>
public static class HomeSettings
{
    /// <summary>
    /// This build's version. It is the version the built-in store configuration publishes, so a player
    /// without a newer published configuration is never told to update.
    /// </summary>
    public const string AppVersion = StoreConfigDefaults.Version;

    /// <summary>The game's own diagnostic lines are written (faults are written either way).</summary>
    public const bool LogEnable = true;

    /// <summary>Seconds after the home scene starts before the update check looks at the configuration,
    /// so a remote configuration fetched at start-up has had time to arrive.</summary>
    public const float UpdateCheckDelay = 3f;

    /// <summary>The event logged with the chosen language's index appended.</summary>
    public const string LanguageEvent = "LanguageSelected";

    // A fresh market's wallet and stock: enough cash for the tutorial's first refill, and the grocery
    // shelf (department 1) one customer fuller than the rest so the tutorial's first customer is served.
    public const int StartingCoins = 500;
    public const int StartingCash = 1000;
    public const int StartingGroceryCounter = 2;
    public const int StartingOtherCounter = 1;
    public const int DepartmentsWithStock = 9;
    /// <summary>Below this the tutorial player's cash is topped up to <see cref="StartingCash"/>.</summary>
    public const int TutorialCashFloor = 999;

    // The start's panels come one at a time in this order (the consent form, which opens on its own,
    // comes before them all): the language, then the day's gift, then the update offer.
    public const int LanguageTurn = 1;
    public const int GiftTurn = 2;
    public const int UpdateTurn = 3;
    /// <summary>Seconds the start's panels wait for the consent layer to answer before they go on without it
    /// (a form that comes later still shows above them all).</summary>
    public const float ConsentWaitLimit = 5f;

    /// <summary>Settings tabs: sound switches, languages, links.</summary>
    public const int TabCount = 3;
}
