using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Xunit;

namespace Tillmore.Tests.Game.Shell.GrownUps.Corner;

/// <summary>
/// The corner's controls in the real home screen: the corner opens only through the gate; the sliders
/// reach the audio output at once, the music while it plays and the effects still sounding; every
/// choice is saved, survives a restart and is in force from the start; strange saved values start at
/// their defaults with a log line.
/// </summary>
[Collection("GameStatics")]
public sealed class CornerSettingsTests
{
    [Fact]
    public void The_corner_opens_only_when_the_gate_is_passed()
    {
        using HomeRig rig = CornerRig.ReturningHome();
        GateStandIn gate = CornerRig.Open(rig, gatePasses: false);
        // One tap must ask exactly once. The count also shows that the corner stayed shut because
        // the gate refused, not because the tap missed.
        Assert.Equal(1, gate.Asked);
        Assert.False(CornerRig.Corner(rig).Panel.IsOpen);
        Assert.False(rig.IsTappable(CornerSettings.ResetButtonName));

        // The same gate now lets the grown-up through. Only the corner's button is tapped again,
        // since the settings are still open, and an earlier refusal must not block a later pass.
        gate.Passes = true;
        rig.Tap(CornerSettings.OpenButtonName);
        Assert.True(CornerRig.Corner(rig).Panel.IsOpen);
        Assert.True(rig.IsTappable(CornerSettings.ResetButtonName));
    }

    /// <summary>Where the drag starts and ends on the track (0..1, beyond the ends allowed), and the level it leaves.</summary>
    public static TheoryData<float, float, int> Drags => new()
    {
        { 1f, 0.25f, 25 },
        { 0.5f, 0f, 0 },
        { 0.1f, 1.3f, 100 },
        { 0.9f, -0.4f, 0 },
        { 0.3f, 0.62f, 62 },
    };

    /// <summary>
    /// The level is the drag's end point in percent, held within 0 to 100: an end at 0.62 gives 62,
    /// at 1.3 gives 100 and at -0.4 gives 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void The_music_slider_sets_the_level_the_playing_tune_reaches_the_output_at(float from, float to, int percent)
    {
        using HomeRig rig = CornerRig.ReturningHome();
        CornerRig.Open(rig);
        int music = AudioPlayer.Instance!.BG_AS;
        Assert.True(rig.Audio.IsPlaying(music));
        // Full level before the drag, so a lower volume afterwards can only come from the slider.
        Assert.Equal(1f, rig.Audio.VolumeOf(music), 3);

        CornerRig.Drag(rig, CornerSettings.MusicSliderName, from, to);

        Assert.Equal(percent, SoundLevels.MusicPercent);
        Assert.Equal(percent, CornerRig.Corner(rig).MusicSlider.Percent);
        // The fallback of -1 tells a missing key apart from a saved 0, which two of the drags
        // expect.
        Assert.Equal(percent, rig.Store.GetInt(SaveKeys.MusicVolume, -1));
        Assert.Equal(AudioPlayer.Instance.MusicVolume * percent / 100f, rig.Audio.VolumeOf(music), 3);
        // Music switched off and on again starts at the chosen level too.
        rig.Home.MusicToggle(false);
        // Switching back on takes the path that starts the tune, which has to apply the chosen
        // level by itself, with no slider movement to do it.
        rig.Home.MusicToggle(true);
        Assert.Equal(AudioPlayer.Instance.MusicVolume * percent / 100f, rig.Audio.VolumeOf(music), 3);
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void The_sound_slider_scales_the_effect_still_sounding_and_every_new_one(float from, float to, int percent)
    {
        using HomeRig rig = CornerRig.ReturningHome();
        CornerRig.Open(rig);
        AudioPlayer player = AudioPlayer.Instance!;
        // A long effect that is still sounding when the slider moves.
        player.PlayClip(ClipName.TruckAcceleration);
        // Kept before the drag so the later checks follow this very effect; letting go of the
        // slider plays a click as well.
        int sounding = player.Clip_AS;

        CornerRig.Drag(rig, CornerSettings.SoundSliderName, from, to);

        float level = percent / 100f;
        Assert.Equal(percent, SoundLevels.SoundPercent);
        Assert.Equal(percent, rig.Store.GetInt(SaveKeys.SoundVolume, -1));
        // At level 0 the effect must be silent yet still playing: the slider scales a sound and
        // does not stop it.
        Assert.True(rig.Audio.IsPlaying(sounding));
        Assert.Equal(level, rig.Audio.VolumeOf(sounding), 3);
        // The slider's own click on release, and any effect after it, play at the new level.
        Assert.Equal("ButtonClick", rig.Audio.Plays[^1].Clip);
        Assert.Equal(level, rig.Audio.Plays[^1].Volume, 3);
        player.PlayClip(ClipName.Beep);
        // Beep plays at half volume of its own, multiplied by the level: at 62 percent, 0.5 * 0.62
        // = 0.31.
        Assert.Equal(0.5f * level, rig.Audio.Plays[^1].Volume, 3);
        // The music keeps its full volume, so the two sliders stay independent.
        Assert.Equal(1f, rig.Audio.VolumeOf(player.BG_AS), 3);
    }

    [Fact]
    public void Every_choice_is_in_force_at_once_and_after_a_restart()
    {
        var rig = CornerRig.ReturningHome();
        CornerRig.Open(rig);
        CornerRig.Drag(rig, CornerSettings.MusicSliderName, 1f, 0.3f);
        CornerRig.Drag(rig, CornerSettings.SoundSliderName, 1f, 0.6f);
        rig.Tap(CornerSettings.ReminderChoicePrefix + 60);
        rig.Tap(CornerSettings.LanguageNextName);
        // Read before the tap, so the test expects a flip from whatever the start chose instead of
        // assuming a default.
        bool reading = ReadAloud.IsOn(rig.Rt);
        rig.Tap(CornerSettings.ReadAloudToggleName);

        Assert.Equal(60, PlayTimeReminder.Instance!.Minutes);
        Assert.Equal(1, LocalizationService.SelectedIndex);
        Assert.Equal(!reading, ReadAloud.IsOn(rig.Rt));
        Assert.Equal(CornerSettings.ChoiceOn, CornerRig.Corner(rig).ReminderChoices[3].Color);

        using HomeRig again = rig.Restart();
        Assert.Equal(30, SoundLevels.MusicPercent);
        Assert.Equal(60, SoundLevels.SoundPercent);
        // This volume comes from the new run's own audio output, so it shows the saved 30 percent
        // reaching the tune without the corner being opened.
        Assert.Equal(0.3f, again.Audio.VolumeOf(AudioPlayer.Instance!.BG_AS), 3);
        Assert.Equal(60, PlayTimeReminder.Instance!.Minutes);
        Assert.Equal(1, LocalizationService.SelectedIndex);
        Assert.Equal(!reading, ReadAloud.IsOn(again.Rt));

        CornerRig.Open(again);
        GrownUpsCorner corner = CornerRig.Corner(again);
        Assert.Equal(30, corner.MusicSlider.Percent);
        Assert.Equal(60, corner.SoundSlider.Percent);
        Assert.Equal(CornerSettings.ChoiceOn, corner.ReminderChoices[3].Color);
        Assert.Equal(CornerSettings.ChoiceOff, corner.ReminderChoices[0].Color);
        Assert.Equal(!reading, corner.ReadAloudOn.ActiveSelf);
    }

    /// <summary>
    /// From index 0, previous wraps to the last language, the first next wraps forward to 0 and the
    /// second reaches 1. The list must hold at least two languages for that.
    /// </summary>
    [Fact]
    public void The_language_arrows_step_round_the_whole_list_and_the_choice_is_saved()
    {
        using HomeRig rig = CornerRig.ReturningHome(store => store.SetInt(SaveKeys.LanguageSelected, 0));
        CornerRig.Open(rig);
        int count = LocalizationService.AvailableLocales.Count;
        rig.Tap(CornerSettings.LanguagePreviousName);
        Assert.Equal(count - 1, LocalizationService.SelectedIndex);
        Assert.Equal(count - 1, rig.Store.GetInt(SaveKeys.LanguageSelected));
        rig.Tap(CornerSettings.LanguageNextName);
        rig.Tap(CornerSettings.LanguageNextName);
        Assert.Equal(1, LocalizationService.SelectedIndex);
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.LanguageSelected));
    }

    [Fact]
    public void The_back_key_closes_the_corner_and_not_the_settings_under_it()
    {
        using HomeRig rig = CornerRig.ReturningHome();
        CornerRig.Open(rig);
        rig.Back();
        Assert.False(CornerRig.Corner(rig).Panel.IsOpen);
        Assert.True(rig.Home.SettingPanel!.IsOpen);
        // The button can be tapped again only if nothing of the corner still covers it.
        Assert.True(rig.IsTappable(CornerSettings.OpenButtonName));
    }

    /// <summary>A strange saved value, what the start leaves there, and whether a log line says so.</summary>
    public static TheoryData<string, object, int, bool> Strange => new()
    {
        { SaveKeys.MusicVolume, 150, 100, true },
        { SaveKeys.MusicVolume, -5, 100, true },
        { SaveKeys.MusicVolume, "loud", 100, true },
        { SaveKeys.MusicVolume, 37.5f, 37, true },
        { SaveKeys.MusicVolume, 40, 40, false },
        { SaveKeys.SoundVolume, 101, 100, true },
        { SaveKeys.SoundVolume, 0, 0, false },
        { SaveKeys.BreakReminderMinutes, 20, 0, true },
        { SaveKeys.BreakReminderMinutes, -15, 0, true },
        { SaveKeys.BreakReminderMinutes, "half an hour", 0, true },
        { SaveKeys.BreakReminderMinutes, 30f, 30, true },
        { SaveKeys.BreakReminderMinutes, 60, 60, false },
        { SaveKeys.PlayTimeSeconds, -4, 0, true },
    };

    /// <summary>
    /// The value is written before the restart, so the second start is what meets it. Floats are
    /// cut to whole numbers, 37.5 to 37, and 30f is logged although its number stays 30, because
    /// its type was wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strange))]
    public void A_strange_saved_value_starts_at_its_default_with_a_log_line(string key, object saved, int expected, bool logged)
    {
        using HomeRig rig = CornerRig.ReturningHome(store =>
        {
            // The value's runtime type picks the setter, so the store really holds a float or a
            // text where a whole number belongs.
            switch (saved)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                default: store.SetString(key, (string)saved); break;
            }
        });

        // The corrected value must be written back to the store; int.MinValue makes a missing key
        // fail even where 0 is expected.
        Assert.Equal(expected, rig.Store.GetInt(key, int.MinValue));
        Assert.Equal(logged, rig.Rt.Log.Contains($"save: \"{key}\" held"));
        // Play time has no live reading here, so its row rests on the store and log checks above.
        int inForce = key switch
        {
            SaveKeys.MusicVolume => SoundLevels.MusicPercent,
            SaveKeys.SoundVolume => SoundLevels.SoundPercent,
            SaveKeys.BreakReminderMinutes => PlayTimeReminder.Instance!.Minutes,
            _ => expected,
        };
        Assert.Equal(expected, inForce);
    }
}
