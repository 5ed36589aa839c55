namespace Korv;

/// <summary>
/// How one format of house ad behaves when loaded and shown. The defaults always fill after a short
/// pause, like a good connection; tests lower the fill or raise the failures to drive every path.
/// </summary>
public sealed class HouseAdFormatSettings
{
    /// <summary>Seconds (unscaled game time) between a load request and its answer.</summary>
    public float LoadDelay { get; set; } = 1.5f;
    /// <summary>Share of loads that bring an advertisement, 0..1; the others come back unfilled.</summary>
    public float FillRate { get; set; } = 1f;
    /// <summary>
    /// An unfilled load reports an error with <see cref="HouseAdSettings.NoFillMessage"/> when true; when
    /// false it reports neither an advertisement nor an error (some networks do that, the game must cope).
    /// </summary>
    public bool NoFillReportsError { get; set; } = true;
    /// <summary>Share of shows that fail before anything appears, 0..1.</summary>
    public float ShowFailRate { get; set; }
}

/// <summary>
/// Everything the house-ad service leaves to settings: fill, failure and delay per format, and the timing
/// of what the player sees. Times are seconds of unscaled game time, so headless runs skip through them by
/// letting frames pass.
/// </summary>
public sealed class HouseAdSettings
{
    public const string NoFillMessage = "No fill.";
    public const string ShowFailedMessage = "The advertisement could not be shown.";
    public const string ScreenBusyMessage = "Another advertisement is on screen.";
    public const string AlreadyShownMessage = "This advertisement was already shown.";

    public HouseAdFormatSettings Banner { get; } = new();
    public HouseAdFormatSettings Interstitial { get; } = new();
    public HouseAdFormatSettings Rewarded { get; } = new();
    public HouseAdFormatSettings RewardedInterstitial { get; } = new();
    public HouseAdFormatSettings AppOpen { get; } = new();

    /// <summary>
    /// House ads need no network, so the machine's connection is never probed; this stands for it in the
    /// one place the game asks (which failure event an interstitial load reports).
    /// </summary>
    public bool DeviceOnline { get; set; } = true;

    /// <summary>An interstitial can be closed after this long; the countdown shows the seconds left.</summary>
    public float InterstitialCloseAfter { get; set; } = 5f;
    /// <summary>An app-open advertisement greets a returning player briefly.</summary>
    public float AppOpenCloseAfter { get; set; } = 3f;
    /// <summary>How long a rewarded video plays; the reward is earned only at its end.</summary>
    public float RewardedLength { get; set; } = 12f;
    /// <summary>When the close control of a rewarded video appears (closing before the end earns nothing).</summary>
    public float RewardedCloseAfter { get; set; } = 4f;
    public float RewardedInterstitialLength { get; set; } = 8f;
    public float RewardedInterstitialCloseAfter { get; set; } = 3f;
    /// <summary>A shown banner moves on to the next promotion this often (each change is a new impression).</summary>
    public float BannerRefreshSeconds { get; set; } = 30f;
    /// <summary>
    /// While a full-screen advertisement is up the game behind it stands still, as on a phone where the ad
    /// covers the app: patience timers, clocks and routines wait on game time until it closes.
    /// </summary>
    public bool PauseGameWhileFullScreen { get; set; } = true;

    /// <summary>What a rewarded format hands out (the game decides what it means by purpose).</summary>
    public string RewardType { get; set; } = "reward";
    public double RewardAmount { get; set; } = 1;

    public HouseAdFormatSettings For(HouseAdFormat format) => format switch
    {
        HouseAdFormat.Banner => Banner,
        HouseAdFormat.Interstitial => Interstitial,
        HouseAdFormat.Rewarded => Rewarded,
        HouseAdFormat.RewardedInterstitial => RewardedInterstitial,
        _ => AppOpen,
    };

    /// <summary>Sets the same load behaviour for every format.</summary>
    public void SetAll(float loadDelay, float fillRate)
    {
        foreach (HouseAdFormat f in Enum.GetValues<HouseAdFormat>())
        {
            For(f).LoadDelay = loadDelay;
            For(f).FillRate = fillRate;
        }
    }
}
