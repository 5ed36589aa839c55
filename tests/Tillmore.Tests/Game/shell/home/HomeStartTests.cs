/*
 * Starts the game on saves prepared in different ways and checks what the home screen shows, saves
 * and logs in its first seconds. A single HomeRig stands for a first start; Restart on it gives a
 * later start on the same save, and its callback can change keys before the home scene is entered.
 * Tests then let game time pass with Wait or Frames, because the update check and language changes
 * finish only as the game runs. Switches, language and managers are static, hence the shared
 * GameStatics collection.
 */
using System.Text.RegularExpressions;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Home;

/// <summary>
/// What the home screen does when the game starts: the first start greets with the language panel and
/// checks nothing; later starts offer an update 3 s in when the published version differs from this one.
/// </summary>
[Collection("GameStatics")]
public sealed class HomeStartTests
{
    /// <summary>
    /// Being a constant, it can be used in the InlineData attributes below, which accept only
    /// compile-time values.
    /// </summary>
    private const string Version = HomeSettings.AppVersion;

    /// <summary>A saved store configuration that publishes the given version (the rest as built in).</summary>
    private static Action<SaveStore> Publishes(string version) => store =>
        store.SetString(SaveKeys.StoreRelatedData,
            Regex.Replace(StoreConfigDefaults.Json, "\"version\"\\s*:\\s*\"[^\"]*\"", "\"version\":\"" + version + "\""));

    [Fact]
    public void First_start_opens_the_language_panel_marks_the_version_checker_and_checks_nothing()
    {
        // A configuration that would offer an update, so a check that ran would show.
        using var rig = new HomeRig(prepare: Publishes("9.9.9"));
        // Twice the 3 s after which a later start makes its offer, so a check that did run would
        // have shown by now.
        rig.Wait(6f);

        Assert.True(rig.Home.LanguagePanel!.IsOpen);
        Assert.True(rig.IsTappable("LanguageSelected0"));
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.VersionCheckerFileAvailable));
        Assert.False(rig.Home.PopUpOfUpdate!.IsOpen);
        // The update check fills this in, so empty text means that it did not run.
        Assert.Equal("", rig.Home.versioncurrent);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("Update_", StringComparison.Ordinal));
        // The panel applied English, so the next start does not greet again.
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.LanguageSelected, -1));
    }

    [Fact]
    public void Second_start_offers_the_update_three_seconds_after_the_scene_starts()
    {
        // The configuration is written once, before the first run; the restart finds it in the
        // save.
        var first = new HomeRig(prepare: Publishes("9.9.9"));
        using HomeRig rig = first.Restart();

        Assert.False(rig.Home.LanguagePanel!.IsOpen);
        // The two waits close in on the 3 s mark from both sides: nothing at 2.9 s, the popup at
        // 3.05 s.
        rig.Wait(2.9f);
        Assert.False(rig.Home.PopUpOfUpdate!.IsOpen);
        Assert.Equal("", rig.Home.versioncurrent);
        rig.Wait(0.15f);
        Assert.True(rig.Home.PopUpOfUpdate.IsOpen);
        Assert.Equal(Version, rig.Home.versioncurrent);
        Assert.Contains("Update_PanelShowingTo_" + Version, rig.Events);

        rig.Tap("UpdatePanelClose");
        Assert.False(rig.Home.PopUpOfUpdate.IsOpen);
        Assert.Contains("Update_PanelClose", rig.Events);
    }

    /// <summary>
    /// The rows show that a difference in the text is enough: an empty version brings the offer,
    /// and so does the installed one with a trailing space.
    /// </summary>
    [Theory]
    [InlineData(Version, false)]
    [InlineData("", true)]
    [InlineData("1.0.1", true)]
    [InlineData(Version + " ", true)]
    [InlineData("1.0", true)]
    public void Only_the_very_same_version_text_goes_without_the_update_popup(string published, bool offered)
    {
        var first = new HomeRig();
        using HomeRig rig = first.Restart();
        // Changed on the live object after the start, which is early enough because the check
        // reads it about 3 s in.
        ConfigManager.Instance!._storerelateddataObject.version = published;
        rig.Wait(3.5f);
        Assert.Equal(offered, rig.Home.PopUpOfUpdate!.IsOpen);
        Assert.Equal(offered, rig.Events.Contains("Update_PanelShowingTo_" + Version));
    }

    [Fact]
    public void Update_now_opens_the_store_page_and_logs_the_installed_version()
    {
        var first = new HomeRig(prepare: Publishes("2.0.0"));
        using HomeRig rig = first.Restart();
        rig.Wait(3.5f);
        // Taken after the popup has appeared, so that only sounds from the tap onwards count.
        int mark = rig.Audio.Plays.Count;
        rig.Tap("UpdateNowButton");
        // The offer waits under the gate; nothing is opened until a grown-up passes it.
        Assert.True(rig.Home.PopUpOfUpdate!.IsOpen);
        Assert.Empty(rig.Platform.OpenedUrls);
        rig.Rt.PassGate();

        Assert.False(rig.Home.PopUpOfUpdate!.IsOpen);
        // The installed version goes into the event, not the published 2.0.0.
        Assert.Contains("Update_" + Version, rig.Events);
        Assert.Equal([Links.Settings.StoreWebLink], rig.Platform.OpenedUrls);
        Assert.Contains("ButtonClick", rig.EffectsSince(mark));
    }

    [Fact]
    public void A_fresh_install_starts_with_its_wallet_stock_and_switches_on()
    {
        using var rig = new HomeRig();
        SaveStore s = rig.Store;
        Assert.Equal(1000, s.GetInt("Cash"));
        Assert.Equal(500, s.GetInt("Coin"));
        Assert.Equal(2, s.GetInt("ScenePlayedCounter1"));
        // Counters 2 to 9 start at 1 while counter 1 starts at 2. The missing keys 0 and 10 below
        // pin both ends of the range.
        for (int d = 2; d <= 9; d++) Assert.Equal(1, s.GetInt("ScenePlayedCounter" + d, -1));
        Assert.False(s.HasKey("ScenePlayedCounter0"));
        Assert.False(s.HasKey("ScenePlayedCounter10"));
        Assert.Equal(1, s.GetInt("InitialGameData"));
        foreach (string key in new[] { "isSound", "isMusic", "isVibrate" }) Assert.Equal(1, s.GetInt(key, -1));
        Assert.True(HomeScreen.isSound && HomeScreen.isMusic && HomeScreen.isVibrate);
    }

    /// <summary>
    /// Cash is raised to 1000, not increased by it: 200 and 999 both end at 1000, while 1000 and
    /// 4321 stay as they are. With the tutorial done even 0 is left alone.
    /// </summary>
    [Theory]
    [InlineData(false, 200, 1000)]
    [InlineData(false, 999, 1000)]
    [InlineData(false, 1000, 1000)]
    [InlineData(false, 4321, 4321)]
    [InlineData(true, 200, 200)]
    [InlineData(true, 0, 0)]
    public void A_restart_tops_up_cash_only_while_the_tutorial_is_unfinished(bool tutorialDone, int cash, int expected)
    {
        var first = new HomeRig();
        using HomeRig rig = first.Restart(store =>
        {
            store.SetInt("Cash", cash);
            // 17 and the 0 below differ from the fresh values 500 and 2, so seeding that ran again
            // would overwrite them and show.
            store.SetInt("Coin", 17);
            store.SetInt("ScenePlayedCounter1", 0);
            if (tutorialDone) store.SetInt("TutorialMain_v1", 1);
        });
        Assert.Equal(expected, rig.Store.GetInt("Cash"));
        // The one-time seeding does not run again.
        Assert.Equal(17, rig.Store.GetInt("Coin"));
        Assert.Equal(0, rig.Store.GetInt("ScenePlayedCounter1"));
    }

    [Fact]
    public void A_saved_off_switch_stays_off_and_a_damaged_one_reads_off_with_a_log_line()
    {
        var first = new HomeRig();
        using HomeRig rig = first.Restart(store =>
        {
            store.SetInt("isMusic", 0);
            // Text under a key that is read as a number stands for a damaged save. It must read as
            // off and be named in the log, without stopping the start.
            store.SetString("isVibrate", "yes");
        });
        // The untouched switch keeps its saved 1, so one bad key does not spread to the others.
        Assert.True(HomeScreen.isSound);
        Assert.False(HomeScreen.isMusic);
        Assert.False(HomeScreen.isVibrate);
        Assert.False(rig.Home.MusicOn!.ActiveSelf);
        Assert.True(rig.Home.MusicOff!.ActiveSelf);
        Assert.True(rig.Rt.Log.Contains("\"isVibrate\""));
        Assert.False(rig.Rt.Audio.IsPlaying(AudioPlayer.Instance!.BG_AS));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_saved_language_index_out_of_range_is_ignored(int saved)
    {
        // The bad index is in the save before a first start. The key's presence alone keeps the
        // language panel closed, the game falls back to language 0, and the saved number is left
        // as it was.
        using var rig = new HomeRig(prepare: s => s.SetInt(SaveKeys.LanguageSelected, saved));
        rig.Frames(3);

        Assert.Equal(0, LocalizationService.SelectedIndex);
        Assert.Equal(saved, rig.Store.GetInt(SaveKeys.LanguageSelected));
        Assert.False(rig.Home.LanguagePanel!.IsOpen);
        Assert.False(rig.Home.languag_selection_goingon);
        Assert.True(rig.Rt.Log.Contains($"no language {saved}"));
        Assert.Equal(LocalizationService.Get(StringKeys.Play), PlayLabel(rig));
    }

    [Fact]
    public void A_saved_language_is_applied_and_its_start_event_is_logged_once_a_run()
    {
        using var rig = new HomeRig(prepare: s => s.SetInt(SaveKeys.LanguageSelected, 4));
        rig.Frames(2);
        Assert.Equal(4, LocalizationService.SelectedIndex);
        Assert.Equal(StringTables.All[4].Entries[StringKeys.Play], PlayLabel(rig));
        Assert.Equal(Palette.Green, rig.Home.LanguageButtons[4].Color);
        Assert.Equal(Palette.Blue, rig.Home.LanguageButtons[0].Color);

        // Leaves for the market and enters the home scene again within one run, so its start code
        // runs twice while the event must be logged once.
        rig.Tap("PlayButton");
        rig.Rt.Scenes.LoadSceneNow(HomeScene.Name);
        rig.Frames(2);
        Assert.Single(rig.Events, e => e == "LanguageSelected4");
    }

    [Fact]
    public void Choosing_a_language_changes_every_visible_text_at_once()
    {
        using var rig = new HomeRig();
        // No settling time, so the texts must already be changed when the tap returns.
        rig.Tap("LanguageSelected4", settle: 0f);

        Assert.Equal(4, rig.Store.GetInt(SaveKeys.LanguageSelected));
        var texts = new List<LocalizedText>();
        rig.Rt.Scenes.Active.UiRoot.GetComponentsInChildren(texts);
        int checkedCount = 0;
        foreach (LocalizedText t in texts)
        {
            // Hidden or disabled texts are passed over, as only visible ones are promised to be up
            // to date.
            if (!t.IsActiveAndEnabled) continue;
            Assert.Equal(LocalizationService.Get(t.Key), t.Text);
            checkedCount++;
        }
        // Keeps the loop from passing because it found little or nothing to check.
        Assert.True(checkedCount > 3);
        // The loop compares texts with the current language, which would also hold if the language
        // had not changed; this shows that it did.
        Assert.NotEqual(StringTables.All[0].Entries[StringKeys.Play], PlayLabel(rig));
        Assert.True(rig.Home.LanguageTicks[4]!.ActiveSelf);
        Assert.False(rig.Home.LanguageTicks[0]!.ActiveSelf);

        rig.Tap("CloseLanguagePanel");
        Assert.Contains("LanguageSelected4", rig.Events);
    }

    [Fact]
    public void Two_language_choices_in_one_moment_start_only_one_change()
    {
        using var rig = new HomeRig(prepare: s => s.SetInt(SaveKeys.LanguageSelected, 0));
        rig.Frames(2);
        // Two calls with no frame between them: the first raises the flag and the second is
        // dropped while it is up, so language 2 wins and 5 is not queued.
        rig.Home.LanguageSelected(2);
        Assert.True(rig.Home.languag_selection_goingon);
        rig.Home.LanguageSelected(5);
        rig.Frames(3);

        Assert.Equal(2, LocalizationService.SelectedIndex);
        Assert.Equal(2, rig.Store.GetInt(SaveKeys.LanguageSelected));
        Assert.False(rig.Home.languag_selection_goingon);
        // Once that change is done, the next one goes through.
        rig.Home.LanguageSelected(5);
        rig.Frames(2);
        Assert.Equal(5, LocalizationService.SelectedIndex);
    }

    /// <summary>
    /// Looks the button up in the active scene on each call, so it also works after the scene was
    /// loaded again. A missing node fails the test with an exception.
    /// </summary>
    private static string PlayLabel(HomeRig rig) =>
        rig.Rt.Scenes.Active.Find("PlayButton")!.Find(HomeUi.LabelNodeName)!.GetRequired<TextRenderer>().Text;
}
