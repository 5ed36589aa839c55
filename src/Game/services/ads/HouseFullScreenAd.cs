namespace Korv;

/// <summary>
/// A loaded full-screen house ad: shown at most once, then spent. Its events come on the game's own
/// thread, in the order a player sees them: opened and impression when it is on screen, clicked when
/// its card is tapped, closed when the player dismisses it, or failed when it could not be shown.
/// </summary>
public abstract class HouseFullScreenAd
{
    private readonly HouseAds _service;

    private protected HouseFullScreenAd(HouseAds service, HouseAdFormat format, string unitId, HousePromo promo, bool isTest)
    {
        _service = service;
        Format = format;
        UnitId = unitId;
        Promo = promo;
        IsTest = isTest;
    }

    public HouseAdFormat Format { get; }
    public string UnitId { get; }
    public HousePromo Promo { get; }
    /// <summary>Loaded from a test unit: the label says so.</summary>
    public bool IsTest { get; }
    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdClicked;
    public event Action? OnAdImpressionRecorded;

    /// <summary>False once it has been shown or destroyed.</summary>
    public bool CanShowAd() => !IsShown && !IsDestroyed;

    /// <summary>Lets the advertisement go; one on screen stays until the player closes it.</summary>
    public void Destroy() => IsDestroyed = true;

    private protected void Present(Action<AdReward>? onReward)
    {
        AdError? error = IsShown || IsDestroyed
            ? new AdError(HouseAdSettings.AlreadyShownMessage)
            : _service.TryPresent(this, onReward);
        if (error != null)
        {
            OnAdFullScreenContentFailed?.Invoke(error);
            return;
        }
        IsShown = true;
    }

    internal void RaiseOpened()
    {
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
    }

    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaiseClicked() => OnAdClicked?.Invoke();
}

/// <summary>A full-screen ad between scenes: it can be closed once its countdown has run out.</summary>
public sealed class HouseInterstitialAd : HouseFullScreenAd
{
    internal HouseInterstitialAd(HouseAds service, string unitId, HousePromo promo, bool isTest)
        : base(service, HouseAdFormat.Interstitial, unitId, promo, isTest) { }

    public void Show() => Present(null);
}

/// <summary>
/// A rewarded video: the reward callback is called only when it was watched to its end, just before it
/// closes; closed early, it grants nothing.
/// </summary>
public sealed class HouseRewardedAd : HouseFullScreenAd
{
    internal HouseRewardedAd(HouseAds service, string unitId, HousePromo promo, bool isTest)
        : base(service, HouseAdFormat.Rewarded, unitId, promo, isTest) { }

    public void Show(Action<AdReward> userRewardEarnedCallback) => Present(userRewardEarnedCallback);
}

/// <summary>A shorter rewarded ad, played like the rewarded video.</summary>
public sealed class HouseRewardedInterstitialAd : HouseFullScreenAd
{
    internal HouseRewardedInterstitialAd(HouseAds service, string unitId, HousePromo promo, bool isTest)
        : base(service, HouseAdFormat.RewardedInterstitial, unitId, promo, isTest) { }

    public void Show(Action<AdReward> userRewardEarnedCallback) => Present(userRewardEarnedCallback);
}

/// <summary>A short welcome-back ad for a player who returns to the game from elsewhere.</summary>
public sealed class HouseAppOpenAd : HouseFullScreenAd
{
    internal HouseAppOpenAd(HouseAds service, string unitId, AdOrientation orientation, HousePromo promo, bool isTest)
        : base(service, HouseAdFormat.AppOpen, unitId, promo, isTest) => Orientation = orientation;

    public AdOrientation Orientation { get; }

    public void Show() => Present(null);
}
