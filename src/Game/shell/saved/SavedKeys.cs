using System.Globalization;

namespace Korv;

/// <summary>
/// Every saved key the game reads, with what it holds and the range a sound value keeps to. The start of
/// a run checks the save against this table (<see cref="SavedStateCheck"/>), so no reader has to guard
/// against a value the game itself could never have written. Keys are taken from their owners' settings
/// where those name them; the presence flags of games that keep no settings of their own are named here.
/// Customer records and the store configuration are JSON, read by their own checked readers.
/// </summary>
public static class SavedKeys
{
    /// <summary>The longest time a serving game may be given from a saved record, in seconds.</summary>
    public const int MostServingSeconds = 600;
    /// <summary>Served customers are counted up to four, then the player counts as a returning one.</summary>
    public const int MostRoundsCounted = 4;

    private static readonly Dictionary<string, SavedRule> Rules = Build();

    /// <summary>The rule of a key, when the table has one.</summary>
    public static bool TryGet(string key, out SavedRule rule) => Rules.TryGetValue(key, out rule);

    public static IEnumerable<SavedRule> All => Rules.Values;

    private static Dictionary<string, SavedRule> Build()
    {
        var rules = new Dictionary<string, SavedRule>(StringComparer.Ordinal);
        void Add(string key, SavedKind kind, int least = 0, int most = 0) => rules[key] = new SavedRule(key, kind, least, most);
        // A switch that holds no number at all counts as off, as the home screen has always read it.
        void Switch(string key) => rules[key] = new SavedRule(key, SavedKind.Count, 0, 1, Unreadable: 0);
        static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

        // Shell and settings.
        Add(HomeSettings.InitialGameDataKey, SavedKind.Done);
        Switch(HomeSettings.SoundKey);
        Switch(HomeSettings.MusicKey);
        Switch(HomeSettings.VibrateKey);
        Switch(HomeSettings.VersionCheckerKey);
        Switch(HomeSettings.RateusKey);

        // Wallet.
        Add(CashManager.CashKey, SavedKind.Count, 0, WalletSettings.MostMoney);
        Add(CashManager.CoinKey, SavedKind.Count, 0, WalletSettings.MostMoney);
        Add(CashManager.TotalSaleKey, SavedKind.Count, 0, WalletSettings.MostMoney);

        // Market floor.
        for (int d = 1; d < Departments.Count; d++)
            Add(MarketControllerSettings.ScenePlayedCounterPrefix + N(d), SavedKind.Count, 0, StoreConfigReader.MostStock);
        for (int n = 0; n < StoreConfigReader.UpgradeDepartmentCount; n++)
            Add(UpgradeManager.LevelKey(n), SavedKind.Count, 1, UpgradeSettings.LevelLimit);
        Add(PlayerManager.TotalPlayerSpawnCountKey, SavedKind.Count, 0, PlayerManager.UpToTwoDepartmentSpawns);
        Add(MarketControllerSettings.CompleteRoundPlayedKey, SavedKind.Count, 0, MostRoundsCounted);
        Switch(MarketControllerSettings.IsUserOldNowKey);
        Add(MarketControllerSettings.LastOpenRandomKey, SavedKind.Count, 0, GameManager.SideActivityCount);
        Switch(MarketControllerSettings.CarParkingTutorialKey);
        Switch(MarketControllerSettings.DeliveryTutorialKey);
        Switch(MarketControllerSettings.CleaningTutorialKey);
        Add(MarketControllerSettings.TutorialMainKey, SavedKind.Done);

        // Economy and progression.
        Add(DailyRewardSettings.LastDayKey, SavedKind.Moment);
        for (int n = 0; n < DailyRewardSettings.Days; n++) Add(DailyRewardSettings.ClaimedKeyPrefix + N(n), SavedKind.Done);
        Add(DashBoardSettings.MarketNameKey, SavedKind.Name, 1, MarketNameField.DefaultMaxLength);
        for (int n = 0; n < Departments.Count; n++)
            Add(DashBoardSettings.DepartmentKey(n), SavedKind.Count, 0, DashBoardSettings.MostTasks);

        // The games' own flags and times.
        Add(CounterSettings.TutorialKey, SavedKind.Done);
        foreach (string flag in (string[])["TutorialCake", "TutorialVegetable", "TutorialGrocery", "TutorialPopCorn", "TutorialWeight",
                     "TutorialFish", "TutorialPacking", "TutorialToy", "TutorialToyCatcher", "TutorialDuckShooting", "TutorialRabit"])
            Add(flag, SavedKind.Done);
        Switch("SkipIntro");
        Switch(HomeDeliverySettings.FirstTimeKey);
        for (int d = 1; d < Departments.Count; d++)
            for (int level = 1; level <= UpgradeSettings.LevelLimit; level++)
                Add(TapGameManager.TakenTimeKey(d, level), SavedKind.Seconds, 0, MostServingSeconds);
        return rules;
    }
}
