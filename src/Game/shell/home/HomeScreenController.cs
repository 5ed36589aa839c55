using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The home scene's controller: it seeds a fresh install, loads the switches and the language (or greets
/// a first-time player with the language panel), checks for an update from the second start on, and
/// serves the home screen's buttons. The scene builder hands it its objects before attaching it.
/// </summary>
public partial class HomeScreen : Component, IBackKeyHandler
{
    public const string UpdateCheckRoutine = "CheckUpdate";
    public const string LanguageRoutine = "LanguageSelection";

    public static HomeScreen? Instance { get; private set; }

    // Scene data.
    public bool LogEnable = HomeSettings.LogEnable;
    public string AppVersion = HomeSettings.AppVersion;
    public TextRenderer? AppVersionText;
    public Node? SoundOn, SoundOff, MusicOn, MusicOff, VibrateOn, VibrateOff;
    public UiPanel? SettingPanel, ExitPanel, PopUpOfUpdate, LanguagePanel;
    /// <summary>Per settings tab: highlight on, highlight off, and the tab's page.</summary>
    public Node?[] EnableColor = new Node?[HomeSettings.TabCount];
    public Node?[] DisableColor = new Node?[HomeSettings.TabCount];
    public Node?[] SettingPanelObjects = new Node?[HomeSettings.TabCount];
    /// <summary>One button per available language, in the localisation service's order.</summary>
    public ButtonLook[] LanguageButtons = [];
    /// <summary>[0] a language button's normal colour, [1] the chosen language's.</summary>
    public Color[] LanguageButtonColor = [Palette.Blue, Palette.Green];
    /// <summary>The tick on each language button, shown on the chosen one.</summary>
    public Node?[] LanguageTicks = [];
    /// <summary>The wheel's panel, once the spin wheel is part of the home scene.</summary>
    public UiPanel? SpinWheelPanel;
    /// <summary>Brings the start's panels (consent, language, gift, update) one at a time; null shows each at once.</summary>
    public PanelQueue? Greeting;
    /// <summary>The share component the share button asks (it runs its share on this object).</summary>
    public Share? ShareComponent;

    // Working values.
    /// <summary>Empty until the update check has run, then this build's version.</summary>
    public string versioncurrent = "";
    /// <summary>The device summary of the last feedback mail.</summary>
    public string Detail = "";
    /// <summary>A language change is under way: a second tap waits for it instead of starting another.</summary>
    public bool languag_selection_goingon;

    private WaitUntil _untilLocalizationReady = null!;
    private WaitForSeconds _updateDelay = null!;

    protected override void Awake()
    {
        _untilLocalizationReady = new WaitUntil(static () => LocalizationService.IsInitialized);
        _updateDelay = new WaitForSeconds(HomeSettings.UpdateCheckDelay);

        Log.Enabled = LogEnable;
        SeedSavedState(Store);
        Instance = this;

        isSound = GetSavedItem(SaveKeys.Sound);
        isMusic = GetSavedItem(SaveKeys.Music);
        isVibrate = GetSavedItem(SaveKeys.Vibrate);
        CheckToggles();

        if (Store.HasKey(SaveKeys.LanguageSelected))
        {
            int saved = Store.GetInt(SaveKeys.LanguageSelected);
            LanguageSelected(saved);
            if (!LanguageLogDone)
            {
                LanguageLogDone = true;
                Runtime.Analytics.LogEvent(HomeSettings.LanguageEvent + saved);
            }
        }
        else if (Greeting != null)
        {
            // The language is applied now; its panel waits for its turn among the start's panels.
            LanguageSelected(Store.GetInt(SaveKeys.LanguageSelected, 0));
            Greeting.Enqueue(HomeSettings.LanguageTurn, ShowLanguagePanel, IsLanguagePanelInView);
        }
        else
        {
            LanguagePanelClick();
        }
    }

    private void ShowLanguagePanel() => LanguagePanel?.Show();

    private bool IsLanguagePanelInView() => LanguagePanel != null && LanguagePanel.Node.ActiveSelf;

    private void ShowUpdatePopup() => PopUpOfUpdate?.Show();

    private bool IsUpdatePopupInView() => PopUpOfUpdate != null && PopUpOfUpdate.Node.ActiveSelf;

    protected override void Start()
    {
        if (AppVersionText != null) AppVersionText.Text = "v " + AppVersion;
        // The desktop never dims a window on its own, so keeping the screen awake needs nothing here.
        AudioPlayer.Instance?.MusicToggle(isMusic);
        if (Store.GetInt(SaveKeys.VersionCheckerFileAvailable) != 0) StartRoutine(CheckUpdate(), UpdateCheckRoutine);
        else Store.SetInt(SaveKeys.VersionCheckerFileAvailable, 1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows each switch's on or off picture.</summary>
    public void CheckToggles()
    {
        ShowPair(SoundOn, SoundOff, isSound);
        ShowPair(MusicOn, MusicOff, isMusic);
        ShowPair(VibrateOn, VibrateOff, isVibrate);
    }

    /// <summary>The published version differs from this build's (an empty one too): offer the update.</summary>
    private IEnumerator CheckUpdate()
    {
        yield return _updateDelay;
        versioncurrent = AppVersion;
        ConfigManager? config = ConfigManager.Instance;
        if (config == null)
        {
            Log.Warn("home: no store configuration to check the version against; no update is offered");
            yield break;
        }
        if (AppVersion == config._storerelateddataObject.version) yield break;
        if (Greeting != null) Greeting.Enqueue(HomeSettings.UpdateTurn, ShowUpdatePopup, IsUpdatePopupInView);
        else PopUpOfUpdate?.Show();
        Runtime.Analytics.LogEvent("Update_PanelShowingTo_" + AppVersion);
    }

    private IEnumerator LanguageSelection(int lang)
    {
        languag_selection_goingon = true;
        yield return _untilLocalizationReady;
        if (LocalizationService.Select(lang))
        {
            Store.SetInt(SaveKeys.LanguageSelected, lang);
        }
        else
        {
            Log.Warn($"home: there is no language {lang} (there are {LocalizationService.AvailableLocales.Count}); " +
                     $"the language stays {LocalizationService.AvailableLocales[LocalizationService.SelectedIndex].Code}");
        }
        MarkSelectedLanguage();
        languag_selection_goingon = false;
    }

    /// <summary>The chosen language's button in the selected colour with a tick, every other one plain.</summary>
    private void MarkSelectedLanguage()
    {
        int selected = LocalizationService.SelectedIndex;
        for (int i = 0; i < LanguageButtons.Length; i++)
        {
            bool chosen = i == selected;
            LanguageButtons[i].Color = LanguageButtonColor[chosen ? 1 : 0];
            if (i < LanguageTicks.Length) LanguageTicks[i]?.SetActive(chosen);
        }
    }

    private static void ShowPair(Node? on, Node? off, bool value)
    {
        on?.SetActive(value);
        off?.SetActive(!value);
    }
}
