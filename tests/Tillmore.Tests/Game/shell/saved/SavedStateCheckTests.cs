/*
 * Starts the home screen on a prepared save and compares what the store holds afterwards. The
 * theory runs two starts, one on the sound save of ReturningPlayer and one on the same save with a
 * single bad value, so whatever differs beyond that key is a side effect of the mending. Two
 * further tests cover the quiet case, where sound values at their limits bring no log line, and
 * the length of what the log quotes.
 */
using System.Globalization;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Saved;

/// <summary>
/// Strange values in a returning player's save, met by the real game started at the home screen: each is
/// mended to the nearest sound value with one log line that names the key, and every other saved key
/// ends the start exactly as it does in the same start without the strange value.
/// </summary>
[Collection("GameStatics")]
public sealed class SavedStateCheckTests
{
    private const int Most = WalletSettings.MostMoney;
    /// <summary>
    /// Long enough to show both limits at work: the market name is cut to its maximum length, and
    /// the log quotes only the start.
    /// </summary>
    private static readonly string Huge = new('M', 1_000_000);

    /// <summary>A returning player: seeded, tutorial done, a few sound values that must come through untouched.</summary>
    private static void ReturningPlayer(SaveStore store)
    {
        store.SetInt("InitialGameData", 1);
        store.SetInt("TutorialMain_v1", 1);
        store.SetInt(SaveKeys.LanguageSelected, 0);
        store.SetInt("Coin", 321);
        store.SetInt("Department_3", 7);
        store.SetString("MarketName", "Tom's shop");
        store.SetInt("StoreUpgradeData1", 2);
    }

    /// <summary>
    /// The type of the expected value matters as much as its size, since it picks the check made
    /// below. Numbers go to the nearer end of their range (StoreUpgradeData2 turns 7 into 3 and 0
    /// into 1), text that reads as a number is kept as one ("1200" becomes 1200), and what cannot
    /// be read is dropped or set to a fixed value, depending on the key.
    /// </summary>
    public static TheoryData<string, object, object?> Cases => new()
    {
        // key, bad value written, the value after the start (null: the key is gone)
        { "Cash", -5, 0 },
        { "Cash", int.MaxValue, Most },
        { "Cash", int.MinValue, 0 },
        { "Cash", "1200", 1200 },
        { "Cash", "lots", null },
        { "Coin", -1, 0 },
        { "Coin", int.MaxValue, Most },
        { "TotalSale", int.MaxValue, Most },
        { "TotalSale", -7, 0 },
        { "ScenePlayedCounter3", int.MinValue, 0 },
        { "ScenePlayedCounter3", int.MaxValue, StoreConfigReader.MostStock },
        { "StoreUpgradeData2", 7, 3 },
        { "StoreUpgradeData2", 0, 1 },
        { "CompleteRoundPlayed", 99, 4 },
        { "TotalPlayerSpawnCount", -3, 0 },
        { "Department_4", int.MaxValue, DashBoardSettings.MostTasks },
        { "Department_4", -1, 0 },
        { "isMusic", 5, 1 },
        { "isVibrate", -2, 0 },
        { "isSound", "yes", 0 },
        { "FIRSTTIMEOPENING", 3, 1 },
        { "TutorialMain_v1", "1", 1 },
        { "TutorialMain_v1", 0, 1 },
        { "TutorialCounter", 2.5f, 1 },
        { "DailyReward3", "yes", 1 },
        { "TutorialFish", "maybe", 1 },
        { "TutorialPacking", -4, 1 },
        { "MarketName", Huge, new string('M', MarketNameField.DefaultMaxLength) },
        { "MarketName", "   ", null },
        { "MarketName", "Fifteen letters" + "\U0001F34E" + "more", "Fifteen letters" },   // never half an apple
        { "MarketName", 42, "42" },
        { "Scene_1Level_2_TakenTime", float.NaN, null },
        { "Scene_1Level_2_TakenTime", -5f, null },
        { "Scene_1Level_2_TakenTime", 1e9f, (float)SavedKeys.MostServingSeconds },
        { "Scene_1Level_2_TakenTime", "12.5", 12.5f },
    };

    /// <summary>
    /// Stores the value under its own type, so a case can put text or a fraction where the game
    /// keeps a whole number.
    /// </summary>
    private static void Write(SaveStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    private static Dictionary<string, StoreEntry> Saved(HomeRig rig)
    {
        // The start needs some frames to do its work; a snapshot taken at once could miss values
        // it has yet to write.
        rig.Wait(0.5f);
        var all = new Dictionary<string, StoreEntry>();
        foreach (StoreEntry e in rig.Store.Snapshot()) all[e.Key] = e;
        return all;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_strange_value_is_mended_with_a_log_line_and_nothing_else_changes(string key, object bad, object? expected)
    {
        Dictionary<string, StoreEntry> control;
        // The clean game is closed at the end of this statement, before the second one starts,
        // because the game keeps state in statics such as HomeScreen.Instance.
        using (var clean = new HomeRig(prepare: ReturningPlayer)) control = Saved(clean);

        using var rig = new HomeRig(prepare: store =>
        {
            ReturningPlayer(store);
            // Written last, so it replaces the sound value where ReturningPlayer sets the same
            // key, as with "Coin", "MarketName" and "TutorialMain_v1".
            Write(store, key, bad);
        });
        Dictionary<string, StoreEntry> after = Saved(rig);

        // Whole entries are compared for numbers and text, so the stored type is checked too:
        // "1200" has to end as an Int. For a fraction, the NaN default makes a missing key fail.
        switch (expected)
        {
            case null: Assert.False(rig.Store.HasKey(key)); break;
            case int i: Assert.Equal(new StoreEntry(key, StoreValueType.Int, i.ToString(CultureInfo.InvariantCulture)), after[key]); break;
            case float f: Assert.Equal(f, rig.Store.GetFloat(key, float.NaN)); break;
            default: Assert.Equal(new StoreEntry(key, StoreValueType.String, (string)expected), after[key]); break;
        }
        // Single fails on no line and on two, so a value mended twice is caught. The closing quote
        // in the prefix keeps a longer key with the same beginning from matching.
        string line = Assert.Single(rig.Rt.Log.Lines, l => l.StartsWith(SavedStateCheck.LogPrefix + "\"" + key + "\"", StringComparison.Ordinal));
        // Leaves room for two quoted values and 200 characters of wording; the million-letter name
        // would go far past it if it were quoted whole.
        Assert.True(line.Length < 2 * LogText.MostQuoted + 200, $"a log line of {line.Length} characters");

        // Everything else is as the same start leaves it without the strange value.
        foreach (string k in control.Keys) if (k != key) Assert.Equal(control[k], after[k]);
        // The lifetime sales are reported to the local leaderboard, which keeps the score it was given.
        foreach (string k in after.Keys)
            Assert.True(k == key || control.ContainsKey(k) || (key == "TotalSale" && k.StartsWith("Leaderboard_", StringComparison.Ordinal)), $"\"{k}\" appeared");
    }

    /// <summary>
    /// Several values sit right on a limit, such as Cash at Most and StoreUpgradeData0 at 3, so a
    /// check that is one too strict fails here.
    /// </summary>
    [Fact]
    public void A_sound_save_passes_without_a_word_and_every_value_stays()
    {
        using var rig = new HomeRig(prepare: store =>
        {
            ReturningPlayer(store);
            store.SetInt("Cash", Most);
            store.SetInt("ScenePlayedCounter1", 0);
            store.SetInt("StoreUpgradeData0", 3);
            store.SetInt("CompleteRoundPlayed", 4);
            store.SetInt("isSound", 0);
            // "Tom's shop " is 11 characters, so the filling brings the name to exactly the
            // longest length allowed.
            store.SetString("MarketName", "Tom's shop " + new string('a', MarketNameField.DefaultMaxLength - 11));
            store.SetFloat("Scene_0Level_1_TakenTime", 44.25f);
        });
        Assert.DoesNotContain(rig.Rt.Log.Lines, l => l.StartsWith(SavedStateCheck.LogPrefix, StringComparison.Ordinal));
        Assert.Equal(Most, rig.Store.GetInt("Cash"));
        Assert.Equal(3, rig.Store.GetInt("StoreUpgradeData0"));
        Assert.Equal(44.25f, rig.Store.GetFloat("Scene_0Level_1_TakenTime"));
        // Shows that the stored 0 reached the running game as sound off, and was not only left
        // alone in the store.
        Assert.False(HomeScreen.isSound);
    }

    [Fact]
    public void A_long_bad_value_is_quoted_by_its_start_and_its_length_only()
    {
        using var rig = new HomeRig(prepare: store =>
        {
            ReturningPlayer(store);
            store.SetString("Cash", Huge);
        });
        string line = Assert.Single(rig.Rt.Log.Lines, l => l.Contains("\"Cash\"", StringComparison.Ordinal));
        Assert.Contains("(1000000 characters)", line);
        // A run of one letter more than the limit must not appear, so at most MostQuoted letters
        // of the value were quoted in a row.
        Assert.DoesNotContain(new string('M', LogText.MostQuoted + 1), line);
    }
}
