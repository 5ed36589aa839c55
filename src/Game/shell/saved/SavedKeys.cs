namespace Korv;

/// <summary>
/// Every saved key the game reads, with what it holds and the range a sound value keeps to. The start of
/// a run checks the save against this table (<see cref="SavedStateCheck"/>), so no reader has to guard
/// against a value the game itself could never have written. The keys are spelled in <see cref="SaveKeys"/>.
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

        // Shell and settings.
        Add(SaveKeys.InitialGameData, SavedKind.Done);
        Switch(SaveKeys.Sound);
        Switch(SaveKeys.Music);
        Switch(SaveKeys.Vibrate);
        Switch(SaveKeys.VersionCheckerFileAvailable);
        Switch(SaveKeys.Rateus);
        // Absent: on when the desktop can speak; 1 on, 0 off as a grown-up chose.
        Add(SaveKeys.ReadAloud, SavedKind.Choice, 0, 1);
        // The grown-ups' corner: a strange level plays at the default, not at the nearer end (a muted game
        // looks broken to a child); a strange reminder is off, as a first start has it.
        rules[SaveKeys.MusicVolume] = new SavedRule(SaveKeys.MusicVolume, SavedKind.Count, 0, SoundLevels.MostPercent,
            Unreadable: SoundLevels.DefaultPercent, Strange: SoundLevels.DefaultPercent);
        rules[SaveKeys.SoundVolume] = new SavedRule(SaveKeys.SoundVolume, SavedKind.Count, 0, SoundLevels.MostPercent,
            Unreadable: SoundLevels.DefaultPercent, Strange: SoundLevels.DefaultPercent);
        rules[SaveKeys.BreakReminderMinutes] = new SavedRule(SaveKeys.BreakReminderMinutes, SavedKind.Choice,
            Strange: ReminderSettings.DefaultMinutes, Choices: ReminderSettings.Choices);
        Add(SaveKeys.PlayTimeSeconds, SavedKind.Count, 0, ReminderSettings.MostMinutes * 60);
        Add(SaveKeys.PlayTimeSeenAt, SavedKind.Count, 0, int.MaxValue);

        // Wallet.
        Add(SaveKeys.Cash, SavedKind.Count, 0, WalletSettings.MostMoney);
        Add(SaveKeys.Coin, SavedKind.Count, 0, WalletSettings.MostMoney);
        Add(SaveKeys.TotalSale, SavedKind.Count, 0, WalletSettings.MostMoney);

        // Market floor.
        for (int d = 1; d < Departments.Count; d++)
            Add(SaveKeys.ScenePlayedCounter(d), SavedKind.Count, 0, StoreConfigReader.MostStock);
        for (int n = 0; n < StoreConfigReader.UpgradeDepartmentCount; n++)
            Add(SaveKeys.StoreUpgradeData(n), SavedKind.Count, 1, UpgradeSettings.LevelLimit);
        Add(SaveKeys.TotalPlayerSpawnCount, SavedKind.Count, 0, PlayerManager.UpToTwoDepartmentSpawns);
        Add(SaveKeys.CompleteRoundPlayed, SavedKind.Count, 0, MostRoundsCounted);
        Switch(SaveKeys.IsUserOldNow);
        Add(SaveKeys.LastOpenRandom, SavedKind.Count, 0, GameManager.SideActivityCount);
        Switch(SaveKeys.CarParkingTutorial);
        Switch(SaveKeys.DeliveryTutorial);
        Switch(SaveKeys.CleaningTutorial);
        Add(SaveKeys.TutorialMain, SavedKind.Done);

        // Economy and progression.
        Add(SaveKeys.DailyRewardLastDay, SavedKind.Moment);
        for (int n = 0; n < DailyRewardSettings.Days; n++) Add(SaveKeys.DailyReward(n), SavedKind.Done);
        Add(SaveKeys.MarketName, SavedKind.Name, 1, MarketNameField.DefaultMaxLength);
        for (int n = 0; n < Departments.Count; n++)
            Add(SaveKeys.Department(n), SavedKind.Count, 0, DashBoardSettings.MostTasks);

        // The games' own flags and times.
        Add(SaveKeys.TutorialCounter, SavedKind.Done);
        foreach (string flag in (string[])[SaveKeys.TutorialCake, SaveKeys.TutorialVegetable, SaveKeys.TutorialGrocery,
                     SaveKeys.TutorialPopCorn, SaveKeys.TutorialWeight, SaveKeys.TutorialFish, SaveKeys.TutorialPacking, SaveKeys.TutorialToy,
                     SaveKeys.TutorialToyCatcher, SaveKeys.TutorialDuckShooting, SaveKeys.TutorialRabit])
            Add(flag, SavedKind.Done);
        Switch(SaveKeys.SkipIntro);
        Switch(SaveKeys.FirstTimeOpening);
        for (int d = 1; d < Departments.Count; d++)
            for (int level = 1; level <= UpgradeSettings.LevelLimit; level++)
                Add(SaveKeys.ServingTakenTime(d, level), SavedKind.Seconds, 0, MostServingSeconds);
        return rules;
    }
}
