/*
 * Holds one interstitial in interstitialAd and shows it on request. RequestAndLoadInterstitialAd
 * starts a load that ends in OnInterstitialLoaded, where the ad is stored and its handlers
 * attached. A caller then asks IsFullScreenAdsAvailable, which raises the loading cover, and calls
 * ShowInterstitialAd. The ad's own events take the cover down and start the delayed clearing of
 * appBackgroundDueToFullAds. Neither a failed load nor a closed ad starts another load here, so a
 * caller has to ask again.
 */
namespace Korv;

public sealed partial class AdsController
{
    private bool _interstitialLoading;
    private Action<HouseInterstitialAd?, AdError?>? _interstitialLoaded;
    private Action? _interstitialOpened, _interstitialClosed, _interstitialClicked;
    private Action<AdError>? _interstitialFailed;

    /// <summary>Loads an interstitial unless one is ready (or already on its way).</summary>
    public void RequestAndLoadInterstitialAd()
    {
        if (AdsSwitches.InterstitialOff) return;
        if (interstitialAd != null && interstitialAd.CanShowAd()) return;
        // One load at a time: scenes that each ask on entry must not stack requests up.
        if (_interstitialLoading) return;
        // An ad still held at this point can no longer be shown, so it is released before its
        // replacement is requested.
        DestroyInterstitialAd();
        _interstitialLoading = true;
        Service.LoadInterstitial(InterstitialUnitId, CreateAdRequest(), _interstitialLoaded!);
    }

    /// <summary>Loads an interstitial if none is ready (after the player got a connection back).</summary>
    public void MakeReadyFullScreenAdsUserGetInternet()
    {
        if (interstitialAd != null && interstitialAd.CanShowAd()) return;
        RequestAndLoadInterstitialAd();
    }

    /// <summary>True when an interstitial is ready; the loading cover then goes up until it shows.</summary>
    public bool IsFullScreenAdsAvailable()
    {
        if (AdsSwitches.InterstitialOff) return false;
        if (interstitialAd == null || !interstitialAd.CanShowAd()) return false;
        // This question has a side effect: after a true answer the caller should go on to
        // ShowInterstitialAd, or the cover takes the player's taps until its own timeout.
        _cover?.Show();
        return true;
    }

    public void ShowInterstitialAd()
    {
        if (AdsSwitches.InterstitialOff) return;
        if (interstitialAd == null || !interstitialAd.CanShowAd())
        {
            Log.Info("ads: no interstitial ready to show");
            return;
        }
        // Marked before Show, so a return from the background while the ad goes up already finds
        // the flag set.
        MarkOwnFullScreenAd();
        interstitialAd.Show();
        Event("XInterstitial_Show");
    }

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    private void OnInterstitialLoaded(HouseInterstitialAd? ad, AdError? error)
    {
        _interstitialLoading = false;
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (error != null)
        {
            Log.Info("ads: interstitial failed to load: " + error.GetMessage());
            // Online failures get the error message in the event name; offline ones share a single
            // name.
            Event(Service.Settings.DeviceOnline ? "XInterstitial_FailedToLoad_" + error.GetMessage() : "XInterstitial_FailedToLoad_OfflineUser");
            return;
        }
        if (ad == null)
        {
            Log.Info("ads: interstitial load returned nothing");
            Event("XInterstitial_FailedToLoad");
            return;
        }
        Log.Info("ads: interstitial loaded");
        interstitialAd = ad;
        ad.OnAdFullScreenContentOpened += _interstitialOpened;
        ad.OnAdFullScreenContentClosed += _interstitialClosed;
        ad.OnAdFullScreenContentFailed += _interstitialFailed;
        ad.OnAdClicked += _interstitialClicked;
    }

    private void OnInterstitialOpened()
    {
        _cover?.Hide();
        Event("XInterstitial_Opened");
    }

    private void OnInterstitialClosed()
    {
        // Opening has normally hidden the cover already; Hide returns at once when it is down.
        _cover?.Hide();
        RunEnableOnOpenAds();
        Event("XInterstitial_Closed");
    }

    private void OnInterstitialFailed(AdError error)
    {
        Log.Info("ads: interstitial failed to show: " + error.GetMessage());
        _cover?.Hide();
        // The flag was set before Show, so a failed show must clear it too, or later returns from
        // the background would bring no app-open ad.
        RunEnableOnOpenAds();
        Event("XInterstitial_FailedToShow");
    }

    private void OnInterstitialClicked() => Event("XInterstitial_Clicked");
}
