using Korv.Engine;

namespace Korv;

/// <summary>What each button of the home screen and its panels does, with its sound and its event.</summary>
public partial class HomeScreen
{
    public void PlayButton()
    {
        PlayerManager.isBackFromMiniGame = false;
        Play(ClipName.ButtonV);
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    public void SoundToggle(bool val)
    {
        ShowPair(SoundOn, SoundOff, val);
        // The switch changes first, so turning sound off makes no click and turning it on does.
        isSound = val;
        Play(ClipName.ButtonV);
        SetSavedItem(SaveKeys.Sound, val);
    }

    public void MusicToggle(bool val)
    {
        ShowPair(MusicOn, MusicOff, val);
        isMusic = val;
        AudioPlayer.Instance?.MusicToggle(val);
        Play(ClipName.ButtonV);
        SetSavedItem(SaveKeys.Music, val);
    }

    public void VibrateToggle(bool val)
    {
        ShowPair(VibrateOn, VibrateOff, val);
        isVibrate = val;
        if (val) AudioPlayer.Instance?.VibrateOnce();
        Play(ClipName.Button);
        SetSavedItem(SaveKeys.Vibrate, val);
    }

    public void SettingButton()
    {
        SettingPanel?.Show();
        SettingPanelNumber(0);
        LogEvent("Setting_button");
    }

    public void SettingCloseButton()
    {
        Play(ClipName.ButtonV);
        SettingPanel?.Hide();
    }

    public void SettingPanelNumber(int index)
    {
        Play(ClipName.ButtonV);
        for (int k = 0; k < HomeSettings.TabCount; k++)
        {
            EnableColor[k]?.SetActive(k == index);
            SettingPanelObjects[k]?.SetActive(k == index);
            DisableColor[k]?.SetActive(k != index);
        }
    }

    // Every way out of the game below asks the grown-ups' gate first; its event is logged once the way is taken.
    public void FBButton() => GrownUpGate.Ask(Runtime, () =>
    {
        Links.OpenFacebook(Runtime);
        LogEvent("Setting_FB");
    });

    public void TwitterButton() => GrownUpGate.Ask(Runtime, () =>
    {
        Links.OpenTwitter(Runtime);
        LogEvent("Setting_twitter");
    });

    public void YoutubeButton() => GrownUpGate.Ask(Runtime, () =>
    {
        Links.OpenYoutube(Runtime);
        LogEvent("Setting_youtube");
    });

    public void MoreButton() => GrownUpGate.Ask(Runtime, () =>
    {
        Links.OpenDeveloperPage(Runtime);
        LogEvent("Setting_more");
    });

    /// <summary>The click at once; the store page, and the note that it was offered, once a grown-up passes the gate.</summary>
    public void RateUsButton()
    {
        Play(ClipName.ButtonV);
        GrownUpGate.Ask(Runtime, () =>
        {
            Store.SetInt(SaveKeys.Rateus, 1);
            isRateOpenOnce = true;
            Links.OpenStorePage(Runtime);
            LogEvent("RatingButton");
        });
    }

    /// <summary>Only the event: the share itself is the share component's, which the same button asks.</summary>
    public void ShareButton() => LogEvent("Setting_Share");

    public void SendEmail() => GrownUpGate.Ask(Runtime, () =>
    {
        Detail = FeedbackMail.BuildDetail(versioncurrent);
        FeedbackMail.Open(Runtime, Detail);
        LogEvent("Setting_mail");
    });

    public void SendEmailEscaped() => GrownUpGate.Ask(Runtime, () => FeedbackMail.OpenEscaped(Runtime, Detail));

    public void PolicyButton() => GrownUpGate.Ask(Runtime, () =>
    {
        Links.OpenPrivacyPolicy(Runtime);
        LogEvent("Setting_Policy");
    });

    public void LanguagePanelClick()
    {
        LanguageSelected(Store.GetInt(SaveKeys.LanguageSelected, 0));
        LanguagePanel?.Show();
    }

    /// <summary>Starts a change to that language, unless one is already under way.</summary>
    public void LanguageSelected(int lang)
    {
        if (languag_selection_goingon) return;
        StartRoutine(LanguageSelection(lang), LanguageRoutine);
    }

    public void CloseLanguagePanel()
    {
        Play(ClipName.ButtonV);
        LanguagePanel?.Hide();
        LogEvent(HomeSettings.LanguageEvent + Store.GetInt(SaveKeys.LanguageSelected));
    }

    public void ShowExitPanel()
    {
        Play(ClipName.ButtonV);
        ExitPanel?.Show();
    }

    public void YesExit()
    {
        Play(ClipName.ButtonV);
        LogEvent("Exit");
        Runtime.Quit();
    }

    public void NoExit()
    {
        Play(ClipName.ButtonV);
        ExitPanel?.Hide();
    }

    /// <summary>The click at once; the store page once a grown-up passes the gate (the offer stays up until then).</summary>
    public void UpdateNowButton()
    {
        Play(ClipName.ButtonV);
        GrownUpGate.Ask(Runtime, () =>
        {
            Links.OpenStorePage(Runtime);
            PopUpOfUpdate?.Hide();
            LogEvent("Update_" + AppVersion);
        });
    }

    public void UpdatePanelClose()
    {
        Play(ClipName.ButtonV);
        PopUpOfUpdate?.Hide();
        LogEvent("Update_PanelClose");
    }

    public void SpinWheelHomeScreenButtonClick()
    {
        Play(ClipName.ButtonV);
        SpinWheelPanel?.Show();
        LogEvent("spinwheel_openfromhome");
    }

    /// <summary>
    /// One of the maker's five other games (0..4), behind the grown-ups' gate; the links log its event. Any
    /// other number does nothing, not even the gate.
    /// </summary>
    public void OpenGameInPlayStore(int gamename)
    {
        if (gamename < 0 || gamename >= Links.Settings.OtherTitles.Count) return;
        GrownUpGate.Ask(Runtime, () => Links.OpenGameInPlayStore(Runtime, gamename));
    }

    /// <summary>
    /// The back key closes what is open, the top-most first; with nothing open it asks whether to leave
    /// the game, and a second press takes that question away again. While a survivor's screen (the
    /// consent form, a full-screen advertisement) covers the home screen, the key is that screen's.
    /// </summary>
    public void OnBackKey()
    {
        if (ExitPanel is { IsOpen: true }) NoExit();
        else if (LanguagePanel is { IsOpen: true }) CloseLanguagePanel();
        else if (PopUpOfUpdate is { IsOpen: true }) UpdatePanelClose();
        else if (SpinWheelPanel is { IsOpen: true }) SpinWheelPanel.Node.GetComponent<SpinWheelRandom>()?.BackKey();
        else if (SettingPanel is { IsOpen: true }) SettingCloseButton();
        else ShowExitPanel();
    }

    private static void Play(ClipName clip) => AudioPlayer.Instance?.PlayClip(clip);

    private void LogEvent(string name) => Runtime.Analytics.LogEvent(name);
}
