using System.Globalization;

namespace Korv;

/// <summary>
/// The one place every saved key of the game is spelled. Saved games on players' devices are found by
/// these exact texts, odd spellings included, so a key is never renamed: a new name would leave the
/// player's progress behind under the old one. Keys built from a number append it in plain decimal with
/// no separator or padding; the ones the game reads often are made once, so reading them allocates
/// nothing. What each key may hold is in <see cref="SavedKeys"/>.
/// </summary>
public static class SaveKeys
{
    // ---- shell and settings ----
    /// <summary>1 once a fresh install has been given its starting wallet and stock.</summary>
    public const string InitialGameData = "InitialGameData";
    /// <summary>The sound, music and vibration switches: 1 on, 0 off.</summary>
    public const string Sound = "isSound", Music = "isMusic", Vibrate = "isVibrate";
    /// <summary>Reading the game's lines aloud: 1 on, 0 off; absent, on when the desktop can speak.</summary>
    public const string ReadAloud = "ReadAloud";
    /// <summary>The index of the chosen language in the language list.</summary>
    public const string LanguageSelected = "LanguageSelected";
    /// <summary>The grown-ups' volume sliders, in whole percent (0..100).</summary>
    public const string MusicVolume = "MusicVolume", SoundVolume = "SoundVolume";
    /// <summary>The grown-ups' play-time reminder: minutes of play before the break card (0 off, 15, 30 or 60).</summary>
    public const string BreakReminderMinutes = "BreakReminderMinutes";
    /// <summary>
    /// Whole seconds played in front since the last break, and the moment that count was last written (seconds
    /// since <see cref="PlayTimeEpoch"/> by the game's calendar): a short pause between runs does not start it again.
    /// </summary>
    public const string PlayTimeSeconds = "PlayTimeSeconds", PlayTimeSeenAt = "PlayTimeSeenAt";
    /// <summary>Where <see cref="PlayTimeSeenAt"/> counts from.</summary>
    public static readonly DateTime PlayTimeEpoch = new(2020, 1, 1, 0, 0, 0);
    /// <summary>1 from the second start on; the update check only runs then.</summary>
    public const string VersionCheckerFileAvailable = "VersionCheckerFileAvailable";
    /// <summary>1 once the player has gone to the rating page; the rate-us popup is not offered again.</summary>
    public const string Rateus = "Rateus";
    /// <summary>The store configuration as JSON, the last usable one fetched.</summary>
    public const string StoreRelatedData = "StoreRelatedData";
    /// <summary>The consent answer: 1 accepted, 2 declined.</summary>
    public const string ConsentAnswer = "ConsentAnswer";
    /// <summary>The desktop window's last size and whether it was fullscreen (the desktop host's own).</summary>
    public const string WindowWidth = "Desktop.WindowWidth", WindowHeight = "Desktop.WindowHeight", Fullscreen = "Desktop.Fullscreen";

    // ---- wallet ----
    /// <summary>The balances, and the lifetime sum of cash earned (the leaderboard score).</summary>
    public const string Cash = "Cash", Coin = "Coin", TotalSale = "TotalSale";

    // ---- market floor ----
    /// <summary>Customers created so far, counted up to where it stops mattering.</summary>
    public const string TotalPlayerSpawnCount = "TotalPlayerSpawnCount";
    /// <summary>Customers served to the end, counted until the player is a returning one.</summary>
    public const string CompleteRoundPlayed = "CompleteRoundPlayed";
    /// <summary>1 once four customers have been served to the end.</summary>
    public const string IsUserOldNow = "IsUserOldNow";
    /// <summary>Which side activity the market offered last.</summary>
    public const string LastOpenRandom = "LastOpen_Random";
    /// <summary>1 once the player has opened that side activity from the market.</summary>
    public const string CarParkingTutorial = "isCarParkingTutorial", DeliveryTutorial = "isDeliveryTutorial",
        CleaningTutorial = "isCleaningTutorial";
    /// <summary>Present once the market tutorial has finished.</summary>
    public const string TutorialMain = "TutorialMain_v1";

    private const string ScenePlayedCounterPrefix = "ScenePlayedCounter", StoreUpgradeDataPrefix = "StoreUpgradeData";
    /// <summary>A customer record's key is this + its market slot (0, 1, ...).</summary>
    public const string PlayerControllerDataPrefix = "PlayerControllerData";
    private static readonly string[] ScenePlayedCounters = Numbered(ScenePlayedCounterPrefix, Departments.Count);
    private static readonly string[] StoreUpgrades = Numbered(StoreUpgradeDataPrefix, UpgradeSettings.DepartmentCount);
    private static readonly string[] PlayerRecords = Numbered(PlayerControllerDataPrefix, MarketSceneSettings.MaxPlayerinMarket + 1);
    private const string DepartmentGameTurnPrefix = "DepartmentGameTurn";
    private static readonly string[] GameTurns = Numbered(DepartmentGameTurnPrefix, Departments.Count);

    /// <summary>Stock used in department d (1..9) since its last refill.</summary>
    public static string ScenePlayedCounter(int d) => Pick(ScenePlayedCounters, ScenePlayedCounterPrefix, d);
    /// <summary>The upgrade level of department n + 1 (n = 0..8).</summary>
    public static string StoreUpgradeData(int n) => Pick(StoreUpgrades, StoreUpgradeDataPrefix, n);
    /// <summary>The JSON record of the customer in market slot n.</summary>
    public static string PlayerControllerData(int slot) => Pick(PlayerRecords, PlayerControllerDataPrefix, slot);
    /// <summary>Which of department d's games the next tap on its cupboard opens (its turn, kept over a restart).</summary>
    public static string DepartmentGameTurn(int d) => Pick(GameTurns, DepartmentGameTurnPrefix, d);

    // ---- economy and progression ----
    /// <summary>The moment of the last daily-gift claim (or of the first start).</summary>
    public const string DailyRewardLastDay = "DailyReward_lastday";
    private const string DailyRewardPrefix = "DailyReward", DepartmentPrefix = "Department_";
    private static readonly string[] DailyRewards = Numbered(DailyRewardPrefix, DailyRewardSettings.Days);
    private static readonly string[] DepartmentTasks = Numbered(DepartmentPrefix, Departments.Count);
    /// <summary>Present once the gift of day n + 1 (n = 0..6) has been claimed.</summary>
    public static string DailyReward(int n) => Pick(DailyRewards, DailyRewardPrefix, n);
    /// <summary>Present once the seventh gift has been claimed: the series is over.</summary>
    public static string DailyRewardSeriesDone => DailyRewards[^1];
    /// <summary>The name the player gave the market.</summary>
    public const string MarketName = "MarketName";
    /// <summary>Won games of department n (0..9), for the dashboard's badges.</summary>
    public static string Department(int n) => Pick(DepartmentTasks, DepartmentPrefix, n);
    /// <summary>
    /// Present while a paid spin has not paid its prize yet (from the start of the turn to the prize, in the
    /// same frame as the payment): a game closed mid-turn offers that spin again, without a new video.
    /// </summary>
    public const string SpinWheelOwedSpin = "SpinWheelOwedSpin";
    /// <summary>The best score reported to a leaderboard, kept on the device by the local board.</summary>
    public static string LeaderboardScore(string leaderboardId) => "Leaderboard_" + leaderboardId;

    // ---- the games' own flags and times ----
    /// <summary>Present once the game's tutorial is done.</summary>
    public const string TutorialCounter = "TutorialCounter", TutorialCake = "TutorialCake", TutorialVegetable = "TutorialVegetable",
        TutorialGrocery = "TutorialGrocery", TutorialPopCorn = "TutorialPopCorn", TutorialWeight = "TutorialWeight",
        TutorialFish = "TutorialFish", TutorialPacking = "TutorialPacking", TutorialToy = "TutorialToy",
        TutorialToyCatcher = "TutorialToyCatcher", TutorialDuckShooting = "TutorialDuckShooting", TutorialRabit = "TutorialRabit";
    /// <summary>1 once the grocery list's introduction has been shown.</summary>
    public const string SkipIntro = "SkipIntro";
    /// <summary>Home delivery's first-time guide: read as 1 (pending) until it is written 0.</summary>
    public const string FirstTimeOpening = "FIRSTTIMEOPENING";

    private static readonly string[] TakenTimes = MakeTakenTimes();

    /// <summary>
    /// Seconds the last fully served game of department d (1..9) at level (1..3) took. The number before
    /// "Level_" is d − 1, with no separator after it.
    /// </summary>
    public static string ServingTakenTime(int department, int level) =>
        department >= 1 && department < Departments.Count && level >= 1 && level <= UpgradeSettings.LevelLimit
            ? TakenTimes[(department - 1) * UpgradeSettings.LevelLimit + level - 1]
            : MakeTakenTime(department, level);

    private static string MakeTakenTime(int department, int level) =>
        "Scene_" + N(department - 1) + "Level_" + N(level) + "_TakenTime";

    private static string[] MakeTakenTimes()
    {
        var keys = new string[(Departments.Count - 1) * UpgradeSettings.LevelLimit];
        for (int d = 1; d < Departments.Count; d++)
            for (int level = 1; level <= UpgradeSettings.LevelLimit; level++)
                keys[(d - 1) * UpgradeSettings.LevelLimit + level - 1] = MakeTakenTime(d, level);
        return keys;
    }

    private static string[] Numbered(string prefix, int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++) keys[i] = prefix + N(i);
        return keys;
    }

    // A number outside the made ones (the market asks for the counter's level as −1) is still a sound key.
    private static string Pick(string[] made, string prefix, int n) => n >= 0 && n < made.Length ? made[n] : prefix + N(n);

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
