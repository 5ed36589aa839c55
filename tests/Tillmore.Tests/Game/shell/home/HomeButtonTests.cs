/*
 * Taps the home screen's buttons by name in a headless game and checks what each tap leaves
 * behind: static switches, saved keys, logged events, sounds, opened addresses and open panels.
 * Nearly all tests begin with SecondStart and then note how many sounds or events exist, so that
 * only what comes after the mark is judged. A link runs in two steps, the tap that raises the gate
 * and PassGate that answers it, and its results are due only after the second. The game keeps its
 * state in statics and singletons, so the class sits in the GameStatics collection, whose tests
 * xUnit does not run side by side.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Home;

/// <summary>
/// The home screen's buttons as a player taps them: each one's effect, sound and event, the switches,
/// the back key, and the way to the market and back.
/// </summary>
[Collection("GameStatics")]
public sealed class HomeButtonTests
{
    /// <summary>
    /// Tests compare this with the whole list of effects since a mark, so a missing click fails and
    /// so does a second one.
    /// </summary>
    private const string Click = "ButtonClick";

    /// <summary>
    /// Runs the game twice on one save, because a first start opens the language panel over the
    /// home screen and a second one finds a language already saved. Restart shuts down and disposes
    /// the first rig and passes its temporary directory on, so the caller has only the returned rig
    /// to dispose.
    /// </summary>
    private static HomeRig SecondStart()
    {
        var first = new HomeRig();
        return first.Restart();
    }

    /// <summary>The settings panel opened on a tab (0 switches, 1 language, 2 links).</summary>
    private static void OpenSettings(HomeRig rig, int tab)
    {
        rig.Tap("SettingButton");
        // The panel opens on tab 0, so only another tab needs a tap: tab 2 taps
        // "SettingPanelNumber2".
        if (tab != 0) rig.Tap("SettingPanelNumber" + tab);
    }

    [Fact]
    public void Switching_sound_off_is_silent_and_switching_it_on_clicks()
    {
        using HomeRig rig = SecondStart();
        OpenSettings(rig, 0);

        // Marked after the panel has opened, so the click of the settings button is not counted.
        int mark = rig.Audio.Plays.Count;
        rig.Tap("SoundToggle");
        Assert.False(HomeScreen.isSound);
        Assert.Empty(rig.EffectsSince(mark));
        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, rig.Store.GetInt("isSound", -1));
        Assert.True(rig.Home.SoundOff!.ActiveSelf);
        Assert.False(rig.Home.SoundOn!.ActiveSelf);

        // Every other button is silent too while sound is off.
        rig.Tap("SettingPanelNumber1");
        // Still measured from the first mark, so this covers the switch and the tab button
        // together.
        Assert.Empty(rig.EffectsSince(mark));

        // Tap works on visible objects only, so the page with the switches has to come back before
        // the sound switch can be tapped again.
        rig.Tap("SettingPanelNumber0");
        mark = rig.Audio.Plays.Count;
        rig.Tap("SoundToggle");
        Assert.True(HomeScreen.isSound);
        Assert.Equal([Click], rig.EffectsSince(mark));
        Assert.Equal(1, rig.Store.GetInt("isSound", -1));
    }

    [Fact]
    public void The_music_switch_stops_and_restarts_the_tune_and_is_saved()
    {
        using HomeRig rig = SecondStart();
        int bg = AudioPlayer.Instance!.BG_AS;
        // Without this check the stop below would also pass for a tune that had never begun.
        Assert.True(rig.Audio.IsPlaying(bg));
        OpenSettings(rig, 0);

        rig.Tap("MusicToggle");
        Assert.False(rig.Audio.IsPlaying(bg));
        Assert.Equal(0, rig.Store.GetInt("isMusic", -1));
        Assert.True(rig.Home.MusicOff!.ActiveSelf);

        rig.Tap("MusicToggle");
        Assert.True(rig.Audio.IsPlaying(bg));
        Assert.Equal(1, rig.Store.GetInt("isMusic", -1));
    }

    [Fact]
    public void The_vibration_switch_nudges_once_when_turned_on_and_clicks_without_a_nudge()
    {
        using HomeRig rig = SecondStart();
        OpenSettings(rig, 0);

        // Both counts are taken with the panel open, so the tap that opened it cannot blur the
        // result. Switching off must leave the nudge count alone and still add one click.
        int nudges = rig.Rt.VibrationCount;
        int mark = rig.Audio.Plays.Count;
        rig.Tap("VibrateToggle");
        Assert.False(HomeScreen.isVibrate);
        Assert.Equal(nudges, rig.Rt.VibrationCount);
        Assert.Equal([Click], rig.EffectsSince(mark));
        Assert.Equal(0, rig.Store.GetInt("isVibrate", -1));

        rig.Tap("VibrateToggle");
        Assert.True(HomeScreen.isVibrate);
        // One nudge from the switch itself; its click is the plain one that does not vibrate.
        Assert.Equal(nudges + 1, rig.Rt.VibrationCount);
        Assert.Equal(1, rig.Store.GetInt("isVibrate", -1));
    }

    [Fact]
    public void Each_tab_shows_its_own_page_and_highlight_only()
    {
        using HomeRig rig = SecondStart();
        OpenSettings(rig, 0);
        Assert.Contains("Setting_button", rig.Events);
        for (int tab = 0; tab < HomeSettings.TabCount; tab++)
        {
            rig.Tap("SettingPanelNumber" + tab);
            // Each tab is checked against all pages, not just its own: with tab 1 chosen, page 1
            // and its highlight are on and its dimmed form is off, while the other indexes show
            // the reverse.
            for (int k = 0; k < HomeSettings.TabCount; k++)
            {
                Assert.Equal(k == tab, rig.Home.SettingPanelObjects[k]!.ActiveSelf);
                Assert.Equal(k == tab, rig.Home.EnableColor[k]!.ActiveSelf);
                Assert.Equal(k != tab, rig.Home.DisableColor[k]!.ActiveSelf);
            }
        }
        // Opening again always starts on the switches.
        rig.Tap("SettingCloseButton");
        Assert.False(rig.Home.SettingPanel!.IsOpen);
        rig.Tap("SettingButton");
        // The loop ended on the last tab, so page 0 showing here means the choice was reset and
        // not merely kept.
        Assert.True(rig.Home.SettingPanelObjects[0]!.ActiveSelf);
    }

    /// <summary>
    /// Each row holds the button, its settings tab, the event it logs and the start of the address
    /// it opens. A null address means that no page may open, as with Share, which uses the
    /// clipboard. The mail row stops at "body=" because the text after it depends on the device
    /// summary.
    /// </summary>
    public static TheoryData<string, int, string, string?> LinkButtons()
    {
        LinkSettings l = Links.Settings;
        var data = new TheoryData<string, int, string, string?>
        {
            { "RateUsButton", 2, "RatingButton", l.StoreWebLink },
            { "FBButton", 2, "Setting_FB", l.FacebookPage },
            { "TwitterButton", 2, "Setting_twitter", l.TwitterPage },
            { "YoutubeButton", 2, "Setting_youtube", l.YoutubePage },
            { "MoreButton", 2, "Setting_more", l.DeveloperPage },
            { "PolicyButton", 2, "Setting_Policy", l.PrivacyPolicy },
            { "SendEmail", 2, "Setting_mail", "mailto:" + l.SupportMail + "?subject=Tillmore Game Feedback&body=" },
            { "ShareButton", 2, "Setting_Share", null },
        };
        // Rows follow the configured list of titles, so a title added there is tested without a
        // change here. Index 0 gives the button "OpenGameInPlayStore0", with the event built from
        // the title's Tag and the address from its StoreId.
        for (int i = 0; i < l.OtherTitles.Count; i++)
            data.Add("OpenGameInPlayStore" + i, 2, "more_" + l.OtherTitles[i].Tag + "_click", l.StoreDetailsWebAddress + l.OtherTitles[i].StoreId);
        return data;
    }

    [Theory]
    [MemberData(nameof(LinkButtons))]
    public void Each_link_button_opens_its_page_and_logs_its_event(string button, int tab, string expectedEvent, string? urlStart)
    {
        using HomeRig rig = SecondStart();
        OpenSettings(rig, tab);
        rig.Tap(button);
        // The gate comes first: nothing has left the game yet.
        Assert.NotNull(rig.Rt.OpenGate());
        Assert.Empty(rig.Platform.OpenedUrls);
        Assert.Null(rig.Platform.Clipboard);

        rig.Rt.PassGate();
        Assert.Contains(expectedEvent, rig.Events);
        // Assert.Single also fails if one tap opened two pages.
        if (urlStart == null) Assert.Empty(rig.Platform.OpenedUrls);
        else Assert.StartsWith(urlStart, Assert.Single(rig.Platform.OpenedUrls));
    }

    [Fact]
    public void Rate_us_remembers_that_the_store_page_was_offered()
    {
        using HomeRig rig = SecondStart();
        OpenSettings(rig, 2);
        int mark = rig.Audio.Plays.Count;
        rig.Tap("RateUsButton");
        // The click belongs to the tap itself and is heard while the gate is still unanswered.
        Assert.Equal([Click], rig.EffectsSince(mark));
        // A gate closed unanswered offers nothing and remembers nothing.
        rig.Back();
        Assert.Null(rig.Rt.OpenGate());
        // HasKey is stricter than reading the value: even a saved 0 would count as having
        // remembered something.
        Assert.False(rig.Store.HasKey("Rateus"));
        Assert.False(HomeScreen.isRateOpenOnce);

        rig.Tap("RateUsButton");
        rig.Rt.PassGate();
        Assert.Equal(1, rig.Store.GetInt("Rateus"));
        Assert.True(HomeScreen.isRateOpenOnce);
    }

    [Fact]
    public void Share_puts_the_recommendation_on_the_clipboard()
    {
        using HomeRig rig = SecondStart();
        OpenSettings(rig, 2);
        rig.Tap("ShareButton");
        rig.Rt.PassGate();
        // Only the link is looked for, so the wording around it can change without breaking the
        // test.
        Assert.Contains(Links.Settings.StoreWebLink, rig.Platform.Clipboard);
    }

    [Fact]
    public void The_feedback_mail_carries_the_device_summary_and_its_escaped_form_opens_the_same_mail()
    {
        using HomeRig rig = SecondStart();
        rig.Wait(3.5f); // the update check sets the version the summary reports
        OpenSettings(rig, 2);
        rig.Tap("SendEmail");
        rig.Rt.PassGate();
        Assert.Contains(HomeSettings.AppVersion, rig.Home.Detail);
        // The plain mail must end with the device summary, a line break and the prompt, in that
        // order, with nothing after them.
        Assert.EndsWith(rig.Home.Detail + "\n" + FeedbackMail.BodyPrompt, rig.Platform.OpenedUrls[0]);

        // Called directly instead of through a button. The list of opened addresses keeps growing,
        // so this mail is entry 1 and the plain one stays entry 0.
        rig.Home.SendEmailEscaped();
        rig.Rt.PassGate();
        string escaped = rig.Platform.OpenedUrls[1];
        // The plain form has "subject=Tillmore Game Feedback" with real spaces; here each space
        // must have become %20.
        Assert.DoesNotContain(" ", escaped);
        Assert.Contains("subject=Tillmore%20Game%20Feedback", escaped);
    }

    [Fact]
    public void The_spin_wheel_button_clicks_logs_and_opens_the_wheel()
    {
        using HomeRig rig = SecondStart();
        int mark = rig.Audio.Plays.Count;
        rig.Tap(SpinWheelButton.Name);
        Assert.Equal([Click], rig.EffectsSince(mark));
        Assert.Contains("spinwheel_openfromhome", rig.Events);
        // The wheel is a panel within the home scene, so the active scene must not change.
        Assert.Equal(HomeScene.Name, rig.Rt.Scenes.ActiveName);
        Assert.True(rig.Home.SpinWheelPanel!.IsOpen);
    }

    [Fact]
    public void Other_game_numbers_outside_the_list_do_nothing()
    {
        using HomeRig rig = SecondStart();
        int events = rig.Events.Count;
        rig.Home.OpenGameInPlayStore(5);
        rig.Home.OpenGameInPlayStore(-1);
        // A link opens its page only once the gate is passed, so an empty address list alone would
        // also fit a call that had raised the gate.
        Assert.Null(rig.Rt.OpenGate());
        Assert.Empty(rig.Platform.OpenedUrls);
        Assert.Equal(events, rig.Events.Count);
    }

    [Fact]
    public void Back_asks_to_leave_and_back_again_takes_the_question_away_each_with_a_click()
    {
        using HomeRig rig = SecondStart();
        int mark = rig.Audio.Plays.Count;
        rig.Back();
        Assert.True(rig.Home.ExitPanel!.IsOpen);
        Assert.Equal([Click], rig.EffectsSince(mark));
        rig.Back();
        Assert.False(rig.Home.ExitPanel.IsOpen);
        // The mark has not moved, so the list holds the click of the first press as well as that
        // of the second.
        Assert.Equal([Click, Click], rig.EffectsSince(mark));
        Assert.False(rig.Rt.QuitRequested);
    }

    [Fact]
    public void Back_closes_the_top_most_open_panel_first()
    {
        using HomeRig rig = SecondStart();
        // Stacks two panels, settings below and language on top, so that the order of closing can
        // be seen: each press may take away one of them.
        OpenSettings(rig, 1);
        rig.Tap("LanguagePanelClick");
        Assert.True(rig.Home.LanguagePanel!.IsOpen);

        rig.Back();
        Assert.False(rig.Home.LanguagePanel.IsOpen);
        Assert.True(rig.Home.SettingPanel!.IsOpen);
        rig.Back();
        Assert.False(rig.Home.SettingPanel.IsOpen);
        // The question about leaving is not asked while the key still has a panel to close.
        Assert.False(rig.Home.ExitPanel!.IsOpen);
    }

    [Fact]
    public void While_the_consent_form_covers_the_home_screen_back_is_the_forms()
    {
        // SecondStart would not do here, since its rigs save an accepted answer before the home
        // scene is entered and the form would not show.
        using var rig = new HomeRig(consentAnswered: false);
        rig.Wait(1f);
        Assert.True(rig.IsTappable(ConsentFormView.AcceptButtonName));
        rig.Back();
        Assert.False(rig.Home.ExitPanel!.IsOpen);
        // Dismissed unanswered, the form comes straight back; the language panel waits its turn.
        Assert.True(rig.IsTappable(ConsentFormView.AcceptButtonName));
        Assert.False(rig.Home.LanguagePanel!.IsOpen);
    }

    [Fact]
    public void Yes_quits_the_game_and_no_stays()
    {
        using HomeRig rig = SecondStart();
        rig.Tap("ShowExitPanel");
        rig.Tap("NoExit");
        Assert.False(rig.Home.ExitPanel!.IsOpen);
        Assert.False(rig.Rt.QuitRequested);

        rig.Tap("ShowExitPanel");
        // With no settling time, the quit request has to be there right after the tap.
        rig.Tap("YesExit", settle: 0f);
        Assert.True(rig.Rt.QuitRequested);
        Assert.Contains("Exit", rig.Events);
    }

    [Fact]
    public void Play_goes_to_the_market_as_a_fresh_visit_and_home_keeps_the_first_survivors_and_the_music()
    {
        using HomeRig rig = SecondStart();
        // A player past the market tutorial, so the market's home button is there to come back with.
        rig.Rt.Store.SetInt(SaveKeys.TutorialMain, 1);
        AudioPlayer audio = AudioPlayer.Instance!;
        ConfigManager config = ConfigManager.Instance!;
        AdsController ads = AdsController.Instance!;
        MobileNotificationManager reminders = MobileNotificationManager.Instance!;
        NotificationController reminder = NotificationController.Instance!;
        // Comparing instances shows that the old objects are still in use; this count also catches
        // a duplicate left beside them under the persistent root.
        int survivors = rig.Rt.Scenes.Persistent.Root.Children.Count;
        int tunes = MusicStarts(rig);
        // Set to true beforehand so that the false after Play proves the button cleared it.
        PlayerManager.isBackFromMiniGame = true;

        rig.Tap("PlayButton");
        Assert.Equal(MarketScene.Name, rig.Rt.Scenes.ActiveName);
        Assert.False(PlayerManager.isBackFromMiniGame);

        rig.Tap(MarketButtonsBuilder.HomeName);
        Assert.Equal(HomeScene.Name, rig.Rt.Scenes.ActiveName);
        Assert.Same(audio, AudioPlayer.Instance);
        Assert.Same(config, ConfigManager.Instance);
        Assert.Same(ads, AdsController.Instance);
        Assert.Same(reminders, MobileNotificationManager.Instance);
        Assert.Same(reminder, NotificationController.Instance);
        Assert.Equal(survivors, rig.Rt.Scenes.Persistent.Root.Children.Count);
        Assert.Equal(tunes, MusicStarts(rig));
        Assert.True(rig.Audio.IsPlaying(audio.BG_AS));
        // The second entry seeds nothing and greets with no panel.
        Assert.False(rig.Home.LanguagePanel!.IsOpen);
        Assert.Equal(1000, rig.Store.GetInt("Cash"));
    }

    /// <summary>
    /// Counts the looping plays of the whole run, since the tune loops. An equal count before and
    /// after the trip shows that it was not started afresh, which IsPlaying alone could not tell.
    /// </summary>
    private static int MusicStarts(HomeRig rig)
    {
        int n = 0;
        foreach (VirtualAudioOut.PlayRecord p in rig.Audio.Plays)
            if (p.Loop) n++;
        return n;
    }
}
