/*
 * Loads, shows and replaces the one app-open ad held in appOpenAd. On a return from the
 * background, OnApplicationPause may call ShowAdIfAvailable, which shows the held ad or starts a
 * load. The result arrives in OnAppOpenLoaded, which stores the ad, sets its expiry and attaches
 * the handlers. Closing the ad starts the next load. MakeHandlers has to run before the first
 * load, because the callback fields are null until then.
 */
namespace Korv;

public sealed partial class AdsController
{
    private bool _appOpenLoading;
    /// <summary>
    /// Failed loads since the last success. Three failures and then a success give two log lines:
    /// one at the first failure, one saying "after 3 failed loads".
    /// </summary>
    private int _appOpenFailures;
    private Action<HouseAppOpenAd?, AdError?>? _appOpenLoaded;
    private Action? _appOpenOpened, _appOpenClosed, _appOpenImpression, _appOpenClicked;
    private Action<AdError>? _appOpenFailed;

    /// <summary>An app-open ad is loaded, not yet shown, and loaded less than 4 hours ago (wall clock).</summary>
    public bool IsAppOpenAdAvailable =>
        appOpenAd != null && appOpenAd.CanShowAd() && Runtime.WallClock.Now < appOpenExpireTime;

    /// <summary>Shows the app-open ad if one is usable; otherwise loads one for a later return.</summary>
    public void ShowAdIfAvailable()
    {
        if (AdsSwitches.OpenAdsOff) return;
        if (IsAppOpenAdAvailable)
        {
            if (!isShowingAppOpenAd) appOpenAd!.Show();
            return;
        }
        RequestAndLoadAppOpenAd();
    }

    public void RequestAndLoadAppOpenAd()
    {
        if (AdsSwitches.OpenAdsOff) return;
        if (_appOpenLoading) return;
        DestroyAppOpenAd();
        _appOpenLoading = true;
        Service.LoadAppOpen(AppOpenUnitId, AdOrientation.LandscapeLeft, CreateAdRequest(), _appOpenLoaded!);
    }

    public void DestroyAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    private void OnAppOpenLoaded(HouseAppOpenAd? ad, AdError? error)
    {
        // Cleared before anything else: the retry below goes through RequestAndLoadAppOpenAd,
        // which returns at once while this flag is set.
        _appOpenLoading = false;
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (ad == null)
        {
            // Retried at once, for as long as the switch is on; one log line per run of failures.
            if (_appOpenFailures++ == 0)
                Log.Info("ads: app-open ad failed to load: " + (error?.GetMessage() ?? "nothing came back") + "; retrying");
            appOpenAd = null;
            RequestAndLoadAppOpenAd();
            return;
        }
        if (_appOpenFailures > 0) Log.Info($"ads: app-open ad loaded after {_appOpenFailures} failed loads");
        _appOpenFailures = 0;
        appOpenAd = ad;
        // Counted from arrival, not from the request. With the default 4 hours, an ad that arrives
        // at 10:00 is refused from 14:00 on.
        appOpenExpireTime = Runtime.WallClock.Now + APPOPEN_TIMEOUT;
        ad.OnAdFullScreenContentOpened += _appOpenOpened;
        ad.OnAdFullScreenContentClosed += _appOpenClosed;
        ad.OnAdFullScreenContentFailed += _appOpenFailed;
        ad.OnAdImpressionRecorded += _appOpenImpression;
        ad.OnAdClicked += _appOpenClicked;
    }

    public void HandleAdDidPresentFullScreenContent() => isShowingAppOpenAd = true;

    public void HandleAdDidDismissFullScreenContent()
    {
        // Dropped before the new request, so DestroyAppOpenAd inside it finds null and does not
        // call Destroy on the ad just closed.
        appOpenAd = null;
        isShowingAppOpenAd = false;
        RequestAndLoadAppOpenAd();
        Event("XAppOpenAds_Closed");
    }

    public void HandleAdFailedToPresentFullScreenContent(AdError error) =>
        Log.Info("ads: app-open ad failed to show: " + error.GetMessage());

    public void HandleAdDidRecordImpression() => Event("XAppOpenAds_Impression");

    private void OnAppOpenClicked() => Event("XAppOpenAds_Click");
}
