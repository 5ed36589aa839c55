using Korv.Engine;

namespace Korv;

/// <summary>
/// The grown-ups' corner, opened from the settings panel through the grown-ups' gate: the music and sound
/// levels (the settings page's switches stay, as mutes), the language, the play-time reminder, reading
/// aloud, and the reset of all progress behind a second question. Every change is in force and saved at
/// once. The corner hears the back key while it is open: the top-most of its cards closes first.
/// </summary>
public sealed class GrownUpsCorner : Component, IBackKeyCapture
{
    public UiPanel Panel = null!;
    public HomeScreen? Home;
    /// <summary>The settings panel's button, which would peek out under the corner's card: away while the corner is open.</summary>
    public Node? OpenButton;
    public VolumeSlider MusicSlider = null!, SoundSlider = null!;
    /// <summary>The reminder's choices, in the order of <see cref="ReminderSettings.Choices"/>.</summary>
    public ButtonLook[] ReminderChoices = [];
    public Node ReadAloudOn = null!, ReadAloudOff = null!;
    public UiPanel Confirm = null!, Notice = null!;
    public WrappedLines ConfirmText = null!, NoticeText = null!;

    private Action _show = null!;

    protected override void Awake() => _show = Show;

    protected override void Start()
    {
        MusicSlider.Changed = percent => SoundLevels.SetMusic(Store, percent);
        SoundSlider.Changed = percent => SoundLevels.SetSound(Store, percent);
        // A click at the new level, so the grown-up hears where the sounds now sit.
        SoundSlider.Released = () => Play(ClipName.Button);
    }

    /// <summary>The settings panel's button: the gate first, then the corner.</summary>
    public void Open()
    {
        Play(ClipName.ButtonV);
        GrownUpAsk.Ask(Runtime, _show);
    }

    public void Close()
    {
        Play(ClipName.ButtonV);
        Panel.Hide();
        OpenButton?.SetActive(true);
    }

    public void PreviousLanguage() => StepLanguage(-1);

    public void NextLanguage() => StepLanguage(1);

    public void ChooseReminder(int minutes)
    {
        Play(ClipName.Button);
        if (PlayTimeReminder.Instance is { IsDestroyed: false } reminder) reminder.Choose(minutes);
        else if (Array.IndexOf(ReminderSettings.Choices, minutes) >= 0) Store.SetInt(SaveKeys.BreakReminderMinutes, minutes);
        Refresh();
    }

    public void ToggleReadAloud()
    {
        ReadAloud.SetOn(Runtime, !ReadAloud.IsOn(Runtime));
        Play(ClipName.Button);
        Refresh();
    }

    /// <summary>The reset button: nothing happens before the second question is answered.</summary>
    public void AskReset()
    {
        Play(ClipName.ButtonV);
        ConfirmText.Text = LocalizationService.Get(StringKeys.ResetQuestion);
        Confirm.Show();
    }

    public void CancelReset()
    {
        Play(ClipName.ButtonV);
        Confirm.Hide();
    }

    /// <summary>Yes: the save is backed up, then reset and the game starts again at home; a failed copy resets nothing.</summary>
    public void ConfirmReset()
    {
        Play(ClipName.ButtonV);
        Confirm.Hide();
        if (ProgressReset.Run(Runtime)) return;
        NoticeText.Text = LocalizationService.Get(StringKeys.ResetFailed);
        Notice.Show();
    }

    public void CloseNotice()
    {
        Play(ClipName.ButtonV);
        Notice.Hide();
    }

    public void OnBackKey()
    {
        if (Notice.IsOpen) CloseNotice();
        else if (Confirm.IsOpen) CancelReset();
        else if (Panel.IsOpen) Close();
    }

    private void Show()
    {
        Refresh();
        Panel.Show();
        OpenButton?.SetActive(false);
        Log.Info("corner: the grown-ups' corner is open");
    }

    /// <summary>Every control shows the value in force.</summary>
    public void Refresh()
    {
        MusicSlider.Show(SoundLevels.MusicPercent);
        SoundSlider.Show(SoundLevels.SoundPercent);
        int minutes = PlayTimeReminder.Instance is { IsDestroyed: false } r ? r.Minutes : PlayTimeReminder.ReadMinutes(Store);
        for (int i = 0; i < ReminderChoices.Length; i++)
            ReminderChoices[i].Color = ReminderSettings.Choices[i] == minutes ? CornerSettings.ChoiceOn : CornerSettings.ChoiceOff;
        bool reading = ReadAloud.IsOn(Runtime);
        ReadAloudOn.SetActive(reading);
        ReadAloudOff.SetActive(!reading);
    }

    private void StepLanguage(int step)
    {
        Play(ClipName.Button);
        int count = LocalizationService.AvailableLocales.Count;
        if (count == 0) return;
        int next = ((LocalizationService.SelectedIndex + step) % count + count) % count;
        if (Home != null && !Home.IsDestroyed)
        {
            Home.LanguageSelected(next);
            return;
        }
        if (LocalizationService.Select(next)) Store.SetInt(SaveKeys.LanguageSelected, next);
    }

    private static void Play(ClipName clip) => AudioPlayer.Instance?.PlayClip(clip);
}
