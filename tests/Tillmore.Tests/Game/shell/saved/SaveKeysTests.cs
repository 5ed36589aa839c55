/*
 * Pins the texts under which progress is stored, so that code and existing saves keep agreeing.
 * Hand-written tables feed a theory that compares the text a SaveKeys member gives with the one
 * saves hold, and loops do the same across number ranges. KnownKeys turns the pinned texts into
 * one set, against which two tests hold the start-of-run check's rules and the saves left by real
 * runs of the executable. A new key therefore belongs in a table here, or in KnownKeys, before the
 * game writes it in those runs.
 */
using System.Globalization;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Saved;

/// <summary>
/// The saved keys and scene names, pinned to the exact texts players' saves and scripts hold. A key
/// renamed in code fails here instead of leaving a player's progress behind under its old name, and a
/// key the game writes during play that this table does not know fails too: it was spelled somewhere
/// else, so nothing pins it.
/// </summary>
public sealed class SaveKeysTests
{
    /// <summary>Every key with one fixed text: its name in code, its value, the text it must be.</summary>
    public static readonly TheoryData<string, string, string> FixedKeys = new()
    {
        { nameof(SaveKeys.InitialGameData), SaveKeys.InitialGameData, "InitialGameData" },
        { nameof(SaveKeys.Sound), SaveKeys.Sound, "isSound" },
        { nameof(SaveKeys.Music), SaveKeys.Music, "isMusic" },
        { nameof(SaveKeys.Vibrate), SaveKeys.Vibrate, "isVibrate" },
        { nameof(SaveKeys.LanguageSelected), SaveKeys.LanguageSelected, "LanguageSelected" },
        { nameof(SaveKeys.MusicVolume), SaveKeys.MusicVolume, "MusicVolume" },
        { nameof(SaveKeys.SoundVolume), SaveKeys.SoundVolume, "SoundVolume" },
        { nameof(SaveKeys.BreakReminderMinutes), SaveKeys.BreakReminderMinutes, "BreakReminderMinutes" },
        { nameof(SaveKeys.PlayTimeSeconds), SaveKeys.PlayTimeSeconds, "PlayTimeSeconds" },
        { nameof(SaveKeys.PlayTimeSeenAt), SaveKeys.PlayTimeSeenAt, "PlayTimeSeenAt" },
        { nameof(SaveKeys.VersionCheckerFileAvailable), SaveKeys.VersionCheckerFileAvailable, "VersionCheckerFileAvailable" },
        { nameof(SaveKeys.Rateus), SaveKeys.Rateus, "Rateus" },
        { nameof(SaveKeys.ReadAloud), SaveKeys.ReadAloud, "ReadAloud" },
        { nameof(SaveKeys.StoreRelatedData), SaveKeys.StoreRelatedData, "StoreRelatedData" },
        { nameof(SaveKeys.ConsentAnswer), SaveKeys.ConsentAnswer, "ConsentAnswer" },
        { nameof(SaveKeys.WindowWidth), SaveKeys.WindowWidth, "Desktop.WindowWidth" },
        { nameof(SaveKeys.WindowHeight), SaveKeys.WindowHeight, "Desktop.WindowHeight" },
        { nameof(SaveKeys.Fullscreen), SaveKeys.Fullscreen, "Desktop.Fullscreen" },
        { nameof(SaveKeys.Cash), SaveKeys.Cash, "Cash" },
        { nameof(SaveKeys.Coin), SaveKeys.Coin, "Coin" },
        { nameof(SaveKeys.TotalSale), SaveKeys.TotalSale, "TotalSale" },
        { nameof(CashManager) + "." + nameof(CashManager.CashKey), CashManager.CashKey, "Cash" },
        { nameof(CashManager) + "." + nameof(CashManager.CoinKey), CashManager.CoinKey, "Coin" },
        { nameof(CashManager) + "." + nameof(CashManager.TotalSaleKey), CashManager.TotalSaleKey, "TotalSale" },
        { nameof(SaveKeys.TotalPlayerSpawnCount), SaveKeys.TotalPlayerSpawnCount, "TotalPlayerSpawnCount" },
        { nameof(SaveKeys.CompleteRoundPlayed), SaveKeys.CompleteRoundPlayed, "CompleteRoundPlayed" },
        { nameof(SaveKeys.IsUserOldNow), SaveKeys.IsUserOldNow, "IsUserOldNow" },
        { nameof(SaveKeys.LastOpenRandom), SaveKeys.LastOpenRandom, "LastOpen_Random" },
        { nameof(SaveKeys.CarParkingTutorial), SaveKeys.CarParkingTutorial, "isCarParkingTutorial" },
        { nameof(SaveKeys.DeliveryTutorial), SaveKeys.DeliveryTutorial, "isDeliveryTutorial" },
        { nameof(SaveKeys.CleaningTutorial), SaveKeys.CleaningTutorial, "isCleaningTutorial" },
        { nameof(SaveKeys.TutorialMain), SaveKeys.TutorialMain, "TutorialMain_v1" },
        { nameof(SaveKeys.DailyRewardLastDay), SaveKeys.DailyRewardLastDay, "DailyReward_lastday" },
        { nameof(SaveKeys.DailyRewardSeriesDone), SaveKeys.DailyRewardSeriesDone, "DailyReward6" },
        { nameof(SaveKeys.MarketName), SaveKeys.MarketName, "MarketName" },
        { nameof(SaveKeys.SpinWheelOwedSpin), SaveKeys.SpinWheelOwedSpin, "SpinWheelOwedSpin" },
        { nameof(SaveKeys.TutorialCounter), SaveKeys.TutorialCounter, "TutorialCounter" },
        { nameof(SaveKeys.TutorialCake), SaveKeys.TutorialCake, "TutorialCake" },
        { nameof(SaveKeys.TutorialVegetable), SaveKeys.TutorialVegetable, "TutorialVegetable" },
        { nameof(SaveKeys.TutorialGrocery), SaveKeys.TutorialGrocery, "TutorialGrocery" },
        { nameof(SaveKeys.TutorialPopCorn), SaveKeys.TutorialPopCorn, "TutorialPopCorn" },
        { nameof(SaveKeys.TutorialWeight), SaveKeys.TutorialWeight, "TutorialWeight" },
        { nameof(SaveKeys.TutorialFish), SaveKeys.TutorialFish, "TutorialFish" },
        { nameof(SaveKeys.TutorialPacking), SaveKeys.TutorialPacking, "TutorialPacking" },
        { nameof(SaveKeys.TutorialToy), SaveKeys.TutorialToy, "TutorialToy" },
        { nameof(SaveKeys.TutorialToyCatcher), SaveKeys.TutorialToyCatcher, "TutorialToyCatcher" },
        { nameof(SaveKeys.TutorialDuckShooting), SaveKeys.TutorialDuckShooting, "TutorialDuckShooting" },
        { nameof(SaveKeys.TutorialRabit), SaveKeys.TutorialRabit, "TutorialRabit" },
        { nameof(SaveKeys.SkipIntro), SaveKeys.SkipIntro, "SkipIntro" },
        { nameof(SaveKeys.FirstTimeOpening), SaveKeys.FirstTimeOpening, "FIRSTTIMEOPENING" },
    };

    /// <summary>
    /// Every key built from a number: the text before it, the numbers the game uses, and the function.
    /// The numbers are those a sound game writes; "StoreUpgradeData-1" is the counter's own level key,
    /// which the market reads (and so creates) though the counter has no level.
    /// </summary>
    private static readonly (string Name, string Prefix, int First, int Last, Func<int, string> Key)[] Numbered =
    [
        (nameof(SaveKeys.ScenePlayedCounter), "ScenePlayedCounter", 1, 9, SaveKeys.ScenePlayedCounter),
        (nameof(SaveKeys.StoreUpgradeData), "StoreUpgradeData", -1, 8, SaveKeys.StoreUpgradeData),
        (nameof(SaveKeys.PlayerControllerData), "PlayerControllerData", 0, MarketSceneSettings.MaxPlayerinMarket, SaveKeys.PlayerControllerData),
        (nameof(SaveKeys.DailyReward), "DailyReward", 0, 6, SaveKeys.DailyReward),
        (nameof(SaveKeys.Department), "Department_", 0, 9, SaveKeys.Department),
        (nameof(SaveKeys.DepartmentGameTurn), "DepartmentGameTurn", 1, 9, SaveKeys.DepartmentGameTurn),
    ];

    /// <summary>The same keys at a few numbers, spelled out whole, the ends of their ranges and past them.</summary>
    public static readonly TheoryData<string, string, string> NumberedSpelledOut = new()
    {
        { "ScenePlayedCounter(1)", SaveKeys.ScenePlayedCounter(1), "ScenePlayedCounter1" },
        { "ScenePlayedCounter(3)", SaveKeys.ScenePlayedCounter(3), "ScenePlayedCounter3" },
        { "ScenePlayedCounter(9)", SaveKeys.ScenePlayedCounter(9), "ScenePlayedCounter9" },
        { "ScenePlayedCounter(12)", SaveKeys.ScenePlayedCounter(12), "ScenePlayedCounter12" },
        { "StoreUpgradeData(0)", SaveKeys.StoreUpgradeData(0), "StoreUpgradeData0" },
        { "StoreUpgradeData(8)", SaveKeys.StoreUpgradeData(8), "StoreUpgradeData8" },
        { "StoreUpgradeData(-1)", SaveKeys.StoreUpgradeData(-1), "StoreUpgradeData-1" },
        { "StoreUpgradeData(9)", SaveKeys.StoreUpgradeData(9), "StoreUpgradeData9" },
        { nameof(SaveKeys.PlayerControllerDataPrefix), SaveKeys.PlayerControllerDataPrefix, "PlayerControllerData" },
        { "PlayerControllerData(0)", SaveKeys.PlayerControllerData(0), "PlayerControllerData0" },
        { "PlayerControllerData(5)", SaveKeys.PlayerControllerData(5), "PlayerControllerData5" },
        { "PlayerControllerData(11)", SaveKeys.PlayerControllerData(11), "PlayerControllerData11" },
        { "DailyReward(0)", SaveKeys.DailyReward(0), "DailyReward0" },
        { "DailyReward(6)", SaveKeys.DailyReward(6), "DailyReward6" },
        { "Department(0)", SaveKeys.Department(0), "Department_0" },
        { "Department(9)", SaveKeys.Department(9), "Department_9" },
        { "Department(10)", SaveKeys.Department(10), "Department_10" },
        { "DepartmentGameTurn(1)", SaveKeys.DepartmentGameTurn(1), "DepartmentGameTurn1" },
        { "DepartmentGameTurn(9)", SaveKeys.DepartmentGameTurn(9), "DepartmentGameTurn9" },
        { "ServingTakenTime(1, 1)", SaveKeys.ServingTakenTime(1, 1), "Scene_0Level_1_TakenTime" },
        { "ServingTakenTime(5, 2)", SaveKeys.ServingTakenTime(5, 2), "Scene_4Level_2_TakenTime" },
        { "ServingTakenTime(9, 3)", SaveKeys.ServingTakenTime(9, 3), "Scene_8Level_3_TakenTime" },
        { "ServingTakenTime(10, 4)", SaveKeys.ServingTakenTime(10, 4), "Scene_9Level_4_TakenTime" },
        { "LeaderboardScore(board)", SaveKeys.LeaderboardScore(LeaderboardSettings.LeaderboardId), "Leaderboard_tillmore_total_sale" },
    };

    /// <summary>
    /// Both tables give rows of the same three strings, so one body serves them. The name is there
    /// only for the failure message, which Assert.True can carry and a plain Assert.Equal could
    /// not.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixedKeys))]
    [MemberData(nameof(NumberedSpelledOut))]
    public void A_saved_key_keeps_the_exact_text_saves_hold(string name, string actual, string expected) =>
        Assert.True(expected == actual, $"{name} is \"{actual}\", but saves hold \"{expected}\"");

    /// <summary>
    /// The spelled-out rows sample a few numbers; this walks whole ranges, so one wrong entry in
    /// the middle is caught too. Both ends count: StoreUpgradeData runs from -1 to 8, ten keys from
    /// "StoreUpgradeData-1" to "StoreUpgradeData8".
    /// </summary>
    [Fact]
    public void Keys_built_from_a_number_are_the_text_then_the_plain_number_over_their_whole_range()
    {
        // The expected text is put together here from the table's prefix, not taken from SaveKeys,
        // so the two sides can disagree.
        foreach (var (name, prefix, first, last, key) in Numbered)
            for (int n = first; n <= last; n++)
                Assert.True(prefix + N(n) == key(n), $"{name}({N(n)}) is \"{key(n)}\", but saves hold \"{prefix + N(n)}\"");
        // Serving times take two numbers and so do not fit the one-number functions of Numbered.
        // The text counts scenes from 0 while the argument counts from 1: department 5 at level 2
        // must give "Scene_4Level_2_TakenTime".
        for (int d = 1; d <= 9; d++)
            for (int level = 1; level <= 3; level++)
                Assert.Equal("Scene_" + N(d - 1) + "Level_" + N(level) + "_TakenTime", SaveKeys.ServingTakenTime(d, level));
    }

    /// <summary>
    /// Joining a prefix and a number makes a new string at each call. Zero bytes here means the
    /// functions hand out strings made earlier, so this fails if one of them goes back to building
    /// its text within these ranges.
    /// </summary>
    [Fact]
    public void Reading_the_numbered_keys_over_their_ranges_allocates_nothing()
    {
        // Being static, the function can capture nothing from the test, so what is measured is the
        // key reads and not a closure of its own.
        static int ReadAll()
        {
            // Summing the lengths uses each returned string without storing it; a list of the keys
            // would allocate and spoil the measure.
            int length = 0;
            // These bounds come from the game's own settings, not from the numbers in Numbered, so
            // a department added to the game is measured here without touching the test.
            for (int d = 0; d < Korv.Departments.Count; d++)
                length += SaveKeys.ScenePlayedCounter(d).Length + SaveKeys.Department(d).Length + SaveKeys.DepartmentGameTurn(d).Length;
            for (int n = 0; n < UpgradeSettings.DepartmentCount; n++) length += SaveKeys.StoreUpgradeData(n).Length;
            for (int n = 0; n < DailyRewardSettings.Days; n++) length += SaveKeys.DailyReward(n).Length;
            // The upper end is included, unlike the loops above: MaxPlayerinMarket is itself a
            // slot number, just as it is the Last of its row in Numbered.
            for (int slot = 0; slot <= MarketSceneSettings.MaxPlayerinMarket; slot++) length += SaveKeys.PlayerControllerData(slot).Length;
            // Departments start at 1 here because the text holds the number less one; the first
            // one pinned is "Scene_0Level_1_TakenTime".
            for (int d = 1; d < Korv.Departments.Count; d++)
                for (int level = 1; level <= UpgradeSettings.LevelLimit; level++) length += SaveKeys.ServingTakenTime(d, level).Length;
            return length;
        }
        // The lambda and the variable it captures are created before Allocations.Of is entered, so
        // they are not part of what it measures.
        int total = 0;
        // The tables are made on first use: the warm-up read is not counted.
        Assert.Equal(0, Allocations.Of(() => total = ReadAll(), frames: 1, warmUp: 1));
        // Loops that never ran would allocate nothing as well. A total above zero shows that keys
        // were really read.
        Assert.True(total > 0);
    }

    /// <summary>
    /// A rule under a misspelled key would look after a value that no save holds. The check goes
    /// one way only: a pinned key without a rule passes.
    /// </summary>
    [Fact]
    public void Every_key_the_start_of_run_check_knows_is_a_pinned_one()
    {
        // Built once before the loop, since KnownKeys makes a new set at each call.
        HashSet<string> known = KnownKeys();
        foreach (SavedRule rule in SavedKeys.All)
            Assert.True(known.Contains(rule.Key), $"the start-of-run check has a rule for \"{rule.Key}\", which no pinned key spells");
    }

    /// <summary>
    /// Played runs of the real executable: a new player's first start and whole tutorial (home screen,
    /// consent, language, daily gift, the grocery game, the counter, an upgrade), a returning player's
    /// customer served through its game and paid at the counter with a side activity offered after, and
    /// ten minutes of market play with refills, upgrades and games won and closed.
    /// </summary>
    [Fact]
    public async Task Every_key_a_played_run_leaves_in_the_save_is_a_pinned_one()
    {
        (string Scene, string Script, string Seed)[] runs =
            [("Home", "tutorial_whole.txt", "3"), ("Main", "whole_visit.txt", "7"), ("Main", "market_ten_minutes.txt", "7")];
        // Both arrays share their index with runs, so the second loop can pair a result with its
        // script and its folder.
        var dirs = new string[runs.Length];
        var played = new Task<GameProcess.Result>[runs.Length];
        // All the runs are started here before any is awaited, so they overlap and the test takes
        // about as long as the slowest one, not their sum.
        for (int i = 0; i < runs.Length; i++)
        {
            (string scene, string script, string seed) = runs[i];
            // A folder for each run keeps the saves apart, so a key can be blamed on the script
            // that wrote it. The lambda below captures this local, which is new at each pass; it
            // must not read dirs[i] instead, because i is one variable shared by the whole loop
            // and may have moved on.
            string dir = dirs[i] = GameProcess.TempDir();
            played[i] = Task.Run(() => GameProcess.Run(["--headless", "--seed", seed, "--scene", scene, "--data-dir", dir,
                "--script", TestScripts.Path(script)], timeoutSeconds: 300));
        }
        HashSet<string> known = KnownKeys();
        // Gathers the keys of all the runs, because no single script has to reach each part of the
        // game; the closing check looks at them together. Sorting gives a failure message a steady
        // order.
        var written = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < runs.Length; i++)
        {
            // Awaiting in the order of runs is enough: a run that ends early keeps its result in
            // its task until its turn comes.
            GameProcess.Result run = await played[i];
            // Comes before the save is read, so a script that failed is reported with its own
            // output and not as a puzzling key or a missing file.
            Assert.True(run.ExitCode == 0, runs[i].Script + ": " + run.Stderr + run.Stdout);
            foreach (string key in RunOutput.Store(dirs[i]).Keys)
            {
                // Added before the key is judged, under the exact text found in the save.
                written.Add(key);
                Assert.True(known.Contains(key), $"{runs[i].Script} saved \"{key}\", a key no pinned name spells");
            }
            // Has to follow the loop above, which reads the save from this folder.
            Directory.Delete(dirs[i], recursive: true);
        }
        // The runs reach far enough to mean something: each part of the game left its keys.
        foreach (string expected in (string[])["isSound", "ConsentAnswer", "LanguageSelected", "DailyReward_lastday", "Cash",
                     "TotalSale", "ScenePlayedCounter1", "StoreUpgradeData0", "PlayerControllerData0", "TutorialMain_v1",
                     "TutorialCounter", "Department_1", "CompleteRoundPlayed", "LastOpen_Random", "Scene_0Level_1_TakenTime"])
            Assert.Contains(expected, written);
    }

    /// <summary>Every text the tables above pin, over the numbers the game uses.</summary>
    private static HashSet<string> KnownKeys()
    {
        // Saved keys differ by case and by single characters, so the comparison is ordinal. Texts
        // that arrive twice merge quietly: "Cash" is pinned for SaveKeys and for CashManager, and
        // "DailyReward6" is both a fixed key and the last of a numbered range.
        var known = new HashSet<string>(StringComparer.Ordinal);
        // Takes the third column, the text written by hand, and not the second, which is the
        // constant's present value. With the second, a renamed key would count as known the moment
        // it was renamed.
        foreach (object[] row in FixedKeys) known.Add((string)row[2]);
        // The key function is left out for the same reason: only prefix and number make the text.
        // NumberedSpelledOut is not read at all, since some of its rows lie past the ranges on
        // purpose; "ScenePlayedCounter12" is spelled right there, yet a run that saved it would
        // fail.
        foreach (var (_, prefix, first, last, _) in Numbered)
            for (int n = first; n <= last; n++) known.Add(prefix + N(n));
        // Repeats the ranges of the serving-time test, nine departments by three levels. Widen
        // both together, or a new level's time is reported as unknown.
        for (int d = 1; d <= 9; d++)
            for (int level = 1; level <= 3; level++) known.Add("Scene_" + N(d - 1) + "Level_" + N(level) + "_TakenTime");
        // This key ends in a board's name, not a number, so neither table source above supplies
        // it.
        known.Add("Leaderboard_" + LeaderboardSettings.LeaderboardId);
        return known;
    }

    /// <summary>
    /// The invariant culture keeps the minus sign a plain "-" on any machine; some cultures write
    /// another character, and "StoreUpgradeData-1" would then not match.
    /// </summary>
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
