namespace Korv;

public sealed partial class AdsController
{
    // Set by a show or request, cleared by a hide: a banner hidden while it was still loading stays hidden
    // when it arrives, so a scene that has already left never gets it on top of the next one.
    private bool _bannerWanted;

    /// <summary>The banner is asked for: shown, or on its way (a hide clears it).</summary>
    public bool IsBannerWanted => _bannerWanted;

    /// <summary>
    /// Counts every hide the banner was asked for, so a scene that stepped its banner aside can tell
    /// whether anyone else has taken it down since (a close, a finished game) before it brings it back.
    /// </summary>
    public int BannerHideCount { get; private set; }

    /// <summary>Shows the banner at a position code, requesting one first if there is none.</summary>
    public void ShowBannerAds(int pos)
    {
        if (AdsSwitches.BannerOff) return;
        banner_ads_last_position = pos;
        if (bannerView == null)
        {
            RequestBannerAd(pos);
            return;
        }
        _bannerWanted = true;
        bannerView.Show();
        bannerView.SetPosition(pos);
    }

    /// <summary>Makes a new banner at a position code and loads it; it shows itself once loaded.</summary>
    public void RequestBannerAd(int ads_position)
    {
        if (AdsSwitches.BannerOff) return;
        if (!BannerPositions.IsKnown(ads_position))
            Log.Warn($"ads: banner position {ads_position} is not a known position; the banner goes to the bottom");
        bannerView?.Destroy();
        HouseBannerView view = Service.CreateBannerView(BannerUnitId, AdsSettings.BannerSize, ads_position);
        bannerView = view;
        view.OnBannerAdLoaded += () => HandleBannerLoaded(view);
        view.OnBannerAdLoadFailed += error => Log.Info("ads: banner failed to load: " + error.GetMessage());
        view.OnAdImpressionRecorded += () => Event("XBanner_Impression");
        view.OnAdClicked += () => Event("XBanner_Clicked_" + Runtime.Scenes.ActiveName);
        _bannerWanted = true;
        view.LoadAd(CreateAdRequest());
    }

    private void HandleBannerLoaded(HouseBannerView view)
    {
        if (view != bannerView) return;
        Log.Info("ads: banner loaded");
        if (_bannerWanted) view.Show();
    }

    public void HideBannerAd()
    {
        if (AdsSwitches.BannerOff) return;
        _bannerWanted = false;
        BannerHideCount++;
        bannerView?.Hide();
    }

    public void DestroyBannerAd()
    {
        if (AdsSwitches.BannerOff) return;
        _bannerWanted = false;
        bannerView?.Destroy();
        bannerView = null;
    }
}
