using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The game's own advertising service: it serves promotions of the game's own games and rewards in every
/// format, with no network and no tracking. Loads answer after the configured delay with an advertisement
/// or an error, as a real network would, so the game's ad code runs every path; what players see is drawn
/// by <see cref="HouseAdScreen"/> and <see cref="HouseBannerStrip"/> on the survivors' interface.
/// Lives on the advertising controller's node.
/// </summary>
public sealed class HouseAds : Component
{
    private int _nextPromo;
    private HouseAdScreen? _screen;

    public HouseAdSettings Settings { get; } = new();
    public RequestConfiguration Configuration { get; private set; } = new();
    public bool IsInitialized { get; private set; }

    /// <summary>A full-screen house ad is on screen.</summary>
    public bool IsShowingFullScreen => _screen != null && _screen.IsShowing;

    /// <summary>The full-screen presenter (made the first time an ad is shown).</summary>
    public HouseAdScreen? Screen => _screen;

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    /// <summary>Nothing to connect to: the service is ready at once and says so.</summary>
    public void Initialize(Action<HouseAdsStatus> onComplete)
    {
        // The promotions' table is made now, with the service, not by the first load in the middle of play.
        _ = HousePromos.All.Length;
        IsInitialized = true;
        onComplete(new HouseAdsStatus(true));
    }

    public void LoadInterstitial(string unitId, AdRequest request, Action<HouseInterstitialAd?, AdError?> callback) =>
        StartRoutine(Load(HouseAdFormat.Interstitial, callback,
            promo => new HouseInterstitialAd(this, unitId, promo, IsTestUnit(unitId))));

    public void LoadRewarded(string unitId, AdRequest request, Action<HouseRewardedAd?, AdError?> callback) =>
        StartRoutine(Load(HouseAdFormat.Rewarded, callback,
            promo => new HouseRewardedAd(this, unitId, promo, IsTestUnit(unitId))));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<HouseRewardedInterstitialAd?, AdError?> callback) =>
        StartRoutine(Load(HouseAdFormat.RewardedInterstitial, callback,
            promo => new HouseRewardedInterstitialAd(this, unitId, promo, IsTestUnit(unitId))));

    public void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<HouseAppOpenAd?, AdError?> callback) =>
        StartRoutine(Load(HouseAdFormat.AppOpen, callback,
            promo => new HouseAppOpenAd(this, unitId, orientation, promo, IsTestUnit(unitId))));

    /// <summary>A banner slot at a position code; it shows nothing until loaded and shown.</summary>
    public HouseBannerView CreateBannerView(string unitId, System.Numerics.Vector2 size, int position)
    {
        HouseBannerStrip strip = HouseBannerStrip.Create(Runtime.Scenes.Persistent, size);
        strip.UseSettings(Settings);
        var view = new HouseBannerView(this, unitId, size, position, strip);
        strip.Place(position);
        return view;
    }

    internal void LoadBanner(HouseBannerView view, AdRequest request, int generation) =>
        StartRoutine(LoadBannerAfterDelay(view, generation));

    /// <summary>The promotions take turns in order; one of a game not built yet is passed over.</summary>
    internal HousePromo NextPromo()
    {
        HousePromo[] all = HousePromos.All;
        for (int k = 0; k < all.Length; k++)
        {
            HousePromo p = all[_nextPromo % all.Length];
            _nextPromo = (_nextPromo + 1) % all.Length;
            if (p.IsAvailable(Runtime.Scenes)) return p;
        }
        // Only reward promotions are always there; a table without any still shows something.
        return all[0];
    }

    /// <summary>Puts an advertisement on screen, or says why it cannot be.</summary>
    internal AdError? TryPresent(HouseFullScreenAd ad, Action<AdReward>? onReward)
    {
        if (IsShowingFullScreen) return new AdError(HouseAdSettings.ScreenBusyMessage);
        if (Draw(Settings.For(ad.Format).ShowFailRate)) return new AdError(HouseAdSettings.ShowFailedMessage);
        _screen ??= HouseAdScreen.Create(Runtime.Scenes.Persistent, Settings);
        _screen.Present(ad, onReward);
        return null;
    }

    private IEnumerator Load<T>(HouseAdFormat format, Action<T?, AdError?> callback, Func<HousePromo, T> make) where T : class
    {
        HouseAdFormatSettings s = Settings.For(format);
        yield return Delay(s.LoadDelay);
        if (Draw(s.FillRate)) callback(make(NextPromo()), null);
        else if (s.NoFillReportsError) callback(null, new AdError(HouseAdSettings.NoFillMessage));
        else callback(null, null);
    }

    private IEnumerator LoadBannerAfterDelay(HouseBannerView view, int generation)
    {
        HouseAdFormatSettings s = Settings.Banner;
        yield return Delay(s.LoadDelay);
        if (Draw(s.FillRate)) view.FinishLoad(generation, NextPromo(), null);
        else view.FinishLoad(generation, null, s.NoFillReportsError ? new AdError(HouseAdSettings.NoFillMessage) : null);
    }

    // Unscaled: an ad may be loading while the game stands still behind another one.
    private static object? Delay(float seconds) => seconds > 0f ? new WaitForSecondsRealtime(seconds) : null;

    /// <summary>True with that chance; certain rates draw nothing, so default runs use no random numbers.</summary>
    private bool Draw(float rate)
    {
        if (rate >= 1f) return true;
        if (rate <= 0f) return false;
        return Random.Value < rate;
    }

    internal static bool IsTestUnit(string unitId) => unitId.StartsWith("house-test/", StringComparison.Ordinal);
}
