using Korv.Engine;

namespace Korv;

/// <summary>
/// What each celebration word says on screen and how it is coloured: praise in sunny gold, greetings in
/// pink, game calls in green and the miss in orange, all with a thick darker outline so they read on any
/// scene behind them.
/// </summary>
public static class CelebrationWords
{
    public const int Count = 14;

    private static readonly string[] Texts =
    [
        "Wow!", "Fantastic!", "Wonderful!", "Very good!", "Nice one!", "Awesome!",
        "Hi!", "Hello!", "Bye!", "Thank you!", "Next turn!", "Five tries!", "Start!", "Oops!",
    ];

    public static bool IsValid(int index) => index >= 0 && index < Count;

    /// <summary>The word's display text (a word out of range reads empty).</summary>
    public static string Text(int index) => IsValid(index) ? Texts[index] : "";

    public static Color Fill(int index) => index switch
    {
        <= (int)FontName.awesome => Palette.Yellow,
        <= (int)FontName.ThankYou => Palette.Pink.Lighten(0.25f),
        <= (int)FontName.Start => Palette.Green.Lighten(0.2f),
        _ => Palette.Orange,
    };

    public static Color Outline(int index) => index switch
    {
        <= (int)FontName.awesome => Palette.Orange.Darken(0.38f),
        <= (int)FontName.ThankYou => Palette.Red.Darken(0.35f),
        <= (int)FontName.Start => Palette.Green.Darken(0.45f),
        _ => Palette.Red.Darken(0.3f),
    };
}
