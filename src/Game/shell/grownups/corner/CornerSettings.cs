using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The grown-ups' corner: its layout, its colours, and what a reset of all progress keeps.</summary>
public static class CornerSettings
{
    public const string PanelName = "GrownUpsCorner";
    public const string OpenButtonName = "GrownUpsButton";
    public const string CloseButtonName = "GrownUpsClose";
    public const string MusicSliderName = "MusicVolumeSlider", SoundSliderName = "SoundVolumeSlider";
    public const string LanguagePreviousName = "LanguagePrevious", LanguageNextName = "LanguageNext";
    /// <summary>A reminder choice's button is this + its minutes ("BreakReminder30"; "BreakReminder0" is off).</summary>
    public const string ReminderChoicePrefix = "BreakReminder";
    public const string ReadAloudToggleName = "ReadAloudToggle";
    public const string ResetButtonName = "ResetProgressButton";
    public const string ConfirmPanelName = "ResetConfirmPanel", ConfirmYesName = "ResetConfirmYes", ConfirmNoName = "ResetConfirmNo";
    public const string NoticePanelName = "ResetNoticePanel", NoticeOkName = "ResetNoticeOK";

    /// <summary>Over the settings panel it is opened from.</summary>
    public const int PanelOrder = 110, ConfirmOrder = 120;
    public static readonly Vector2 PanelSize = new(1560, 940);
    public static readonly Color Ribbon = Palette.Purple;

    /// <summary>The settings panel's button: straddling the card's bottom edge, as the close button does its corner.</summary>
    public static readonly Vector2 OpenButtonSize = new(460, 120);
    public const float OpenButtonDrop = 20f;

    // Rows: a picture badge, the setting's name on the left, its control on the right.
    public static readonly float[] RowY = [300, 165, 30, -105, -240];
    public const float ResetY = -378;
    public static readonly Vector2 RowSize = new(1400, 120);
    public const float BadgeX = -620, NameX = -535, NameWidth = 360, NameSize = 46;
    public const float BadgeSize = 100;
    /// <summary>The slider's track: from its left end, this wide; the percentage sits beyond its right end.</summary>
    public const float SliderLeft = -60, SliderWidth = 560, SliderHeight = 34, KnobSize = 76, PercentX = 610, PercentSize = 44;
    public const float LanguageArrowX = 20, LanguageNameX = 320, LanguageNameWidth = 440, LanguageArrowSize = 96;
    /// <summary>The reminder's buttons from this left edge, with gaps between; "off" is wider, for the languages' longer word.</summary>
    public const float ChoiceLeft = -104, ChoiceGap = 12, ChoiceHeight = 96, ChoiceSize = 50;
    public const float ChoiceOffWidth = 220, ChoiceMinutesWidth = 176;
    public static readonly Vector2 SwitchSize = new(300, 100);
    public const float SwitchX = 420;
    public static readonly Vector2 ResetButtonSize = new(720, 116);

    public static readonly Vector2 ConfirmSize = new(1120, 620);
    public static readonly Vector2 ConfirmButtonSize = new(360, 130);

    public static readonly Color MusicColor = Palette.Purple, SoundColor = Palette.Green, LanguageColor = Palette.Teal,
        ReminderColor = Palette.Orange, ReadAloudColor = Palette.Blue, ResetColor = Palette.Red;
    public static readonly Color ChoiceOff = Palette.Cream.Darken(0.16f), ChoiceOn = Palette.Green;

    /// <summary>
    /// What a reset of all progress keeps: the grown-ups' own choices (sound, music and vibration switches,
    /// the volumes, the language, the reminder and its count, reading aloud, the consent answer), the window,
    /// and two facts about the install (the rating was asked, the update check's first start). Everything else
    /// is the child's progress and starts again.
    /// </summary>
    public static readonly string[] KeptOverReset =
    [
        SaveKeys.Sound, SaveKeys.Music, SaveKeys.Vibrate, SaveKeys.MusicVolume, SaveKeys.SoundVolume, SaveKeys.LanguageSelected,
        SaveKeys.BreakReminderMinutes, SaveKeys.PlayTimeSeconds, SaveKeys.PlayTimeSeenAt, SaveKeys.ReadAloud,
        SaveKeys.ConsentAnswer, SaveKeys.WindowWidth, SaveKeys.WindowHeight, SaveKeys.Fullscreen, SaveKeys.Rateus,
        SaveKeys.VersionCheckerFileAvailable, SaveKeys.StoreRelatedData,
    ];
}
