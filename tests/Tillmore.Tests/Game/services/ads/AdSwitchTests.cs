using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// The store configuration's switches: each turns its own format off entirely and leaves the others on;
/// rewarded videos answer to none of them, and the record's <c>isAdsOff</c> to nothing at all.
/// </summary>
[Collection("GameStatics")]
public sealed class AdSwitchTests
{
    public enum Switch { None, Interstitial, Banner, OpenAds, AdsOffOnly, All }

    private sealed record Formats(bool Interstitial, bool Banner, bool AppOpen, bool Rewarded);

    [Theory]
    [InlineData(Switch.None, true, true, true)]
    [InlineData(Switch.Interstitial, false, true, true)]
    [InlineData(Switch.Banner, true, false, true)]
    [InlineData(Switch.OpenAds, true, true, false)]
    [InlineData(Switch.AdsOffOnly, true, true, true)]
    [InlineData(Switch.All, false, false, false)]
    public void Each_switch_turns_off_its_own_format_only(Switch off, bool interstitial, bool banner, bool appOpen)
    {
        using var rig = new AdsRig();
        rig.Frames(1);
        StoreRelatedDataClass config = rig.Config;
        config.isAdsOff = off == Switch.AdsOffOnly;
        config.isAdsOffInterstitial = off is Switch.Interstitial or Switch.All;
        config.isAdsOffBanner = off is Switch.Banner or Switch.All;
        config.isAdsOffOpenAds = off is Switch.OpenAds or Switch.All;

        Formats seen = Exercise(rig);
        Assert.Equal(new Formats(interstitial, banner, appOpen, Rewarded: true), seen);
        if (!interstitial)
        {
            Assert.False(rig.Cover.IsShown); // the cover never comes up for a switched-off format
            Assert.Equal(0, rig.Count("XInterstitial_Show"));
        }
        if (!banner) Assert.Equal(0, rig.Count("XBanner_Impression"));
    }

    /// <summary>Asks for every format the way the game does and reports which of them reached the screen.</summary>
    private static Formats Exercise(AdsRig rig)
    {
        rig.Load("Cake");
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Ads.ShowBannerAds(BannerPositions.Top);
        rig.BackgroundAndReturn();
        rig.Wait(2f);

        bool banner = rig.Ads.bannerView is { IsVisible: true } v && v.StripNode.ActiveInHierarchy;
        rig.Ads.HideBannerAd();

        bool appOpen = false;
        rig.BackgroundAndReturn();
        if (rig.AdOnScreen && rig.Screen!.Current!.Format == HouseAdFormat.AppOpen)
        {
            appOpen = true;
            rig.CloseAd();
        }

        bool interstitial = false;
        if (rig.Ads.IsFullScreenAdsAvailable())
        {
            rig.Ads.ShowInterstitialAd();
            rig.Frames(1);
            interstitial = rig.AdOnScreen;
            rig.CloseAd();
        }

        rig.Wait(1.2f);
        rig.Ads.ShowRewardedAd(RewardVideoPurpose.Preload);
        rig.Frames(1);
        bool rewarded = rig.AdOnScreen && rig.Screen!.Current!.Format == HouseAdFormat.Rewarded;
        if (rewarded) rig.CloseAd();
        return new Formats(interstitial, banner, appOpen, rewarded);
    }

    [Fact]
    public void A_switch_that_turns_off_mid_run_counts_at_once()
    {
        using var rig = new AdsRig();
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Ads.ShowBannerAds(BannerPositions.Bottom);
        rig.Wait(2f);
        Assert.True(rig.Ads.bannerView!.IsVisible);

        // A fetched configuration switches both formats off while an interstitial waits and a banner is up.
        rig.Config.isAdsOffInterstitial = true;
        rig.Config.isAdsOffBanner = true;
        rig.Frames(1);
        Assert.False(rig.Ads.IsFullScreenAdsAvailable());
        Assert.False(rig.Cover.IsShown);
        rig.Ads.ShowInterstitialAd();
        rig.Frames(1);
        Assert.False(rig.AdOnScreen);
        Assert.Null(rig.Ads.bannerView);
        Assert.Null(rig.Rt.HitTester.TopNamed(HouseBannerStrip.NodeName));
        rig.Ads.ShowBannerAds(BannerPositions.Bottom);
        rig.Wait(2f);
        Assert.Null(rig.Ads.bannerView);
    }
}
