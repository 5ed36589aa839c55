using Korv.Engine;

namespace Korv;

/// <summary>The play-time reminder's choices and the break card's look, every number named.</summary>
public static class ReminderSettings
{
    /// <summary>The reminder's menu in the grown-ups' corner, in minutes: off, then the three times.</summary>
    public static readonly int[] Choices = [0, 15, 30, 60];
    /// <summary>Off until a grown-up chooses: the game does not interrupt a family that never asked.</summary>
    public const int DefaultMinutes = 0;
    public const int MostMinutes = 60;

    /// <summary>
    /// A pause between two runs at least this long counts as the break, so the count starts again; a shorter
    /// one (the game closed and opened again to get rid of the card) carries the count on.
    /// </summary>
    public const int RestSeconds = 10 * 60;

    /// <summary>Over the game's panels, notices and the exit screen, under a full-screen ad and the consent form (250).</summary>
    public const int CardSortingLayer = 245;

    // The card: a night-time bedroom filling the view, soft and dim so it calms rather than startles.
    public static readonly Color NightTop = new(0x3A, 0x4A, 0x7A);
    public static readonly Color NightBottom = new(0x6B, 0x5B, 0x95);
    public static readonly Color Moon = new(0xFF, 0xF1, 0xC1);
    public static readonly Color StarColor = new(0xFF, 0xE9, 0xA8);
    public static readonly Color Blanket = Palette.Pink;
    public static readonly Color Pillow = Palette.Cream;
    public static readonly Color BedFrame = Palette.Brown;
    public static readonly Color Sleeper = Palette.TextLight;

    /// <summary>Which shopper sleeps on the card: the bear in its first clothes.</summary>
    public const int SleeperCategory = 0, SleeperTheme = 2;
    /// <summary>Seconds for one slow breath of the sleeper and one rise of a "z".</summary>
    public const float BreathSeconds = 4f, SnoreRiseSeconds = 2.6f;
    /// <summary>Seconds the card takes to fade in: gentle, not a pop.</summary>
    public const float FadeInSeconds = 0.6f;

    public const float TitleSize = 76f, LineSize = 40f;
    public static readonly System.Numerics.Vector2 ButtonSize = new(520, 140);
}
