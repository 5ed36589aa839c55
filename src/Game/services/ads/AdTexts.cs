namespace Korv;

/// <summary>
/// The words the house ads show. A child must always be able to tell an advertisement from the game, so
/// every ad carries the plain label; counters are made once here, never while a frame is drawn.
/// </summary>
public static class AdTexts
{
    public const string Label = "Advertisement";
    public const string TestLabel = "Test advertisement";
    public const string ShortLabel = "Ad";
    public const string InterstitialHeadline = "Try this game!";
    public const string RewardedHeadline = "Watch and win!";
    public const string AppOpenHeadline = "Welcome back!";
    public const string PlayCall = "Play!";
    public const string RewardCall = "Get it!";
    public const string RewardEarned = "Reward earned!";
    public const string LoadingTitle = "Advertisement";
    public const string LoadingLine = "An ad is on its way...";

    public const int MaxCounted = 120;

    private static string[]? _numbers, _rewardIn;

    /// <summary>"0" to "120" (larger values read as the largest).</summary>
    public static string Number(int n)
    {
        _numbers ??= Build(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return _numbers[Math.Clamp(n, 0, MaxCounted)];
    }

    /// <summary>"Reward in 9" and so on, for the rewarded video's bar.</summary>
    public static string RewardIn(int seconds)
    {
        _rewardIn ??= Build(i => "Reward in " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return _rewardIn[Math.Clamp(seconds, 0, MaxCounted)];
    }

    private static string[] Build(Func<int, string> make)
    {
        var a = new string[MaxCounted + 1];
        for (int i = 0; i <= MaxCounted; i++) a[i] = make(i);
        return a;
    }
}
