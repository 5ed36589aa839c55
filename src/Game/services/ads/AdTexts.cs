namespace Korv;

/// <summary>
/// The words the house ads show. A child must always be able to tell an advertisement from the game, so
/// every ad carries the plain label, in the player's language. Every word is looked up when it is read, so
/// a screen that reads it again after a language change shows the new language. Counters are made once
/// here, never while a frame is drawn.
/// </summary>
public static class AdTexts
{
    /// <summary>Only developers see test ads: their label stays in English on purpose.</summary>
    public const string TestLabel = "Test advertisement";
    public static string InterstitialHeadline => LocalizationService.Get(StringKeys.AdTryThisGame);
    public static string RewardedHeadline => LocalizationService.Get(StringKeys.AdWatchAndWin);
    public static string AppOpenHeadline => LocalizationService.Get(StringKeys.AdWelcomeBack);

    /// <summary>"Advertisement", in the chosen language.</summary>
    public static string Label => LocalizationService.Get(StringKeys.Advertisement);
    /// <summary>The call on a game promotion's sticker ("Play").</summary>
    public static string PlayCall => LocalizationService.Get(StringKeys.Play);
    /// <summary>The call on a reward promotion's sticker, and the line of an earned reward ("Reward").</summary>
    public static string RewardCall => LocalizationService.Get(StringKeys.Reward);
    public static string WatchToEnd => LocalizationService.Get(StringKeys.WatchToEnd);
    public static string LoadingLine => LocalizationService.Get(StringKeys.Loading);

    /// <summary>
    /// The size at which a word fits a sticker <paramref name="room"/> wide, never above <paramref name="size"/>.
    /// Text is drawn without being measured, so the width is reckoned from the letters: in the game's rounded
    /// font a letter is at most about 0.62 of the text size wide ("Récompense" and "Nagroda" come close).
    /// </summary>
    public static float SizeToFit(string text, float size, float room)
    {
        float width = text.Length * size * LetterWidth;
        return width <= room ? size : size * room / width;
    }

    private const float LetterWidth = 0.62f;

    public const int MaxCounted = 120;

    private static string[]? _numbers;

    /// <summary>"0" to "120" (larger values read as the largest).</summary>
    public static string Number(int n)
    {
        _numbers ??= Build(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return _numbers[Math.Clamp(n, 0, MaxCounted)];
    }

    private static string[] Build(Func<int, string> make)
    {
        var a = new string[MaxCounted + 1];
        for (int i = 0; i <= MaxCounted; i++) a[i] = make(i);
        return a;
    }
}
