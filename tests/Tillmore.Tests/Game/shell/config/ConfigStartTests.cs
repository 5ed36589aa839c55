/*
 * Starts a ConfigRig with no address, so the live record can come only from the saved text or from
 * a built-in one. Tests shape the save or the manager through the rig's constructor callbacks,
 * then compare the live record, the saved text and the log lines. Where a save must stay
 * untouched, a test first steps until the failed fetch has settled and enters another scene, so
 * that a late write would show. ConfigManager keeps its instance and fetch flag in statics, so the
 * rigs are disposed and the class runs in the GameStatics collection.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Config;

/// <summary>
/// What the configuration manager makes live at start from the saved copy or the built-in text, with no
/// remote configuration reachable (no address configured: every fetch is an error).
/// </summary>
[Collection("GameStatics")]
public sealed class ConfigStartTests
{
    [Fact]
    public void First_start_uses_and_saves_the_built_in_configuration()
    {
        using var rig = new ConfigRig(url: null);

        Assert.Equal(StoreConfigDefaults.Json, rig.Saved);
        Assert.Equal(StoreConfigDefaults.Version, rig.Live.version);
        Assert.Equal(StoreConfigDefaults.DailyReward, rig.Live.dailyreward);
        Assert.True(rig.LineOf("Default StoreRelatedData value loaded") >= 0);
        // The two log lines mark the two ways in, built-in or saved, so finding one and counting
        // zero of the other shows which was taken.
        Assert.Equal(0, rig.LinesWith("we have Saved StoreRelatedData"));

        // The failed fetch ends the wait without touching what was saved.
        Assert.True(rig.StepUntilRemoteSettled());
        Assert.True(rig.Manager.failed);
        Assert.False(ConfigManager.isFetchedSucess);
        Assert.True(rig.LineOf("###### Fetch encountered an error.") >= 0);
        Assert.True(rig.LineOf("###### Fetch failed for unknown reason") >= 0);
        Assert.Equal(StoreConfigDefaults.Json, rig.Saved);
    }

    [Fact]
    public void A_built_in_text_set_on_the_object_is_what_a_first_start_saves()
    {
        string own = ConfigTexts.Valid("3.1.4", 5);
        using var rig = new ConfigRig(url: null, make: () => new ConfigManager { _offlinedata = own });

        Assert.Equal(own, rig.Saved);
        Assert.Equal("3.1.4", rig.Live.version);
        Assert.Equal(5, rig.Live.dailyreward[0]);
    }

    /// <summary>
    /// An empty value still counts as a saved one: the log shows the saved path taken, while the
    /// record comes from the built-in text. The save must stay empty after the fetch has failed and
    /// the next scene is entered.
    /// </summary>
    [Fact]
    public void An_empty_saved_value_gives_the_built_in_record_and_stays_empty()
    {
        using var rig = new ConfigRig(url: null, saved: s => s.SetString(SaveKeys.StoreRelatedData, ""));

        Assert.True(rig.LineOf("we have Saved StoreRelatedData plz load it") >= 0);
        Assert.Equal(StoreConfigDefaults.Version, rig.Live.version);
        Assert.Equal(StoreConfigDefaults.OutOfStockLimit, rig.Live.outofstocklimit);
        Assert.True(rig.StepUntilRemoteSettled());
        rig.Enter("Main");
        Assert.Equal("", rig.Saved);
    }

    [Fact]
    public void A_saved_configuration_is_the_live_one()
    {
        string saved = ConfigTexts.Valid("2.0.0", 321);
        using var rig = new ConfigRig(url: null, saved: s => s.SetString(SaveKeys.StoreRelatedData, saved));

        Assert.Equal("2.0.0", rig.Live.version);
        Assert.Equal(321, rig.Live.dailyreward[0]);
        Assert.Equal(0, rig.LinesWith("Default StoreRelatedData value loaded"));
    }

    /// <summary>
    /// The theory data leaves out the empty text, because the test above covers it and expects no
    /// warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConfigTexts.CorruptCases), MemberType = typeof(ConfigTexts))]
    public void A_corrupt_saved_text_is_reported_replaced_by_the_built_in_one_and_left_as_it_is(string name)
    {
        var bad = ConfigTexts.Case(name);
        using var rig = new ConfigRig(url: null, saved: s => s.SetString(SaveKeys.StoreRelatedData, bad.Text));

        // Assert.Single also fails on a second match, so the warning must be logged exactly once
        // per start.
        string warning = Assert.Single(rig.Rt.Log.Lines, l => l.Contains("saved \"StoreRelatedData\" is not usable", StringComparison.Ordinal));
        Assert.Contains(bad.Reason, warning, StringComparison.Ordinal);
        AssertUsableDefault(rig.Live);
        Assert.True(rig.StepUntilRemoteSettled());
        rig.Enter("Main");
        Assert.Equal(bad.Text, rig.Saved);
    }

    [Fact]
    public void A_broken_built_in_setting_still_leaves_a_usable_record_and_saves_a_usable_text()
    {
        // This text is valid JSON but has a version and none of the arrays, so it is refused. The
        // usable default must be saved in its place, or the next start would load a broken save.
        using var rig = new ConfigRig(url: null, make: () => new ConfigManager { _offlinedata = "{\"version\": \"1.0.0\"}" });

        Assert.True(rig.LineOf("the built-in text is not usable") >= 0);
        AssertUsableDefault(rig.Live);
        Assert.Equal(StoreConfigDefaults.Json, rig.Saved);
    }

    [Fact]
    public void Entering_home_again_keeps_the_first_manager_and_its_record()
    {
        using var rig = new ConfigRig(url: null);
        ConfigManager first = rig.Manager;
        first._storerelateddataObject.dailyreward[0] = 4242; // a mark only the first record carries

        rig.Enter("Home");
        rig.Frames(2);

        Assert.Same(first, ConfigManager.Instance);
        Assert.Equal(4242, ConfigManager.Instance!._storerelateddataObject.dailyreward[0]);
        // Searches both the persistent and the active scene, since a second manager could sit in
        // either while Instance still pointed at the first.
        var managers = new List<ConfigManager>();
        rig.Rt.Scenes.Persistent.Root.GetComponentsInChildren(managers);
        rig.Rt.Scenes.Active.Root.GetComponentsInChildren(managers);
        Assert.Single(managers);
    }

    [Fact]
    public void A_new_run_starts_with_no_manager_and_no_fetch_read()
    {
        // The block disposes the rig before the last two checks. The flag is set by hand because a
        // fetch without an address leaves it false, and only a true value can show that it gets
        // reset.
        using (var rig = new ConfigRig(url: null))
        {
            ConfigManager.isFetchedSucess = true;
            Assert.NotNull(ConfigManager.Instance);
        }
        Assert.Null(ConfigManager.Instance);
        Assert.False(ConfigManager.isFetchedSucess);
    }

    /// <summary>
    /// Arrays are compared entry by entry against the defaults, but the upgrade table only by its
    /// length. The unit list needs only to exist.
    /// </summary>
    private static void AssertUsableDefault(StoreRelatedDataClass live)
    {
        Assert.Equal(StoreConfigDefaults.Version, live.version);
        Assert.Equal(StoreConfigDefaults.DailyReward, live.dailyreward);
        Assert.Equal(StoreConfigDefaults.SpinWheel, live.spinwheelvalue);
        Assert.Equal(StoreConfigDefaults.OutOfStockLimit, live.outofstocklimit);
        Assert.Equal(StoreConfigDefaults.CashNeedForRefill, live.cashneedforrefill);
        Assert.Equal(StoreConfigReader.UpgradeDepartmentCount, live.upgradevalue.Length);
        Assert.NotNull(live.OutOfStockLimitUnitVal);
    }
}
