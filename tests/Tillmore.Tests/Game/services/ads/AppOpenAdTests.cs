using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// App-open ads: a player returning from the background (window minimised and restored) may see one,
/// but only over a mini-game, only one loaded less than 4 hours ago, and never right after an ad the
/// game showed itself.
/// </summary>
[Collection("GameStatics")]
public sealed class AppOpenAdTests
{
    private static float Loaded(AdsRig rig) => rig.Settings.AppOpen.LoadDelay + 0.1f;

    /// <summary>In the scene: a first return loads one, the next return shows it.</summary>
    private static void ReturnTwice(AdsRig rig)
    {
        rig.BackgroundAndReturn();
        rig.Wait(Loaded(rig));
        rig.BackgroundAndReturn();
        rig.Frames(1);
    }

    [Theory]
    [InlineData("Home", false)]
    [InlineData("Main", false)]
    [InlineData("Cake", true)]
    public void Returning_shows_an_app_open_ad_only_over_a_mini_game(string scene, bool shown)
    {
        using var rig = new AdsRig();
        rig.Wait(2f);
        if (scene != "Home") rig.Load(scene);
        ReturnTwice(rig);
        Assert.Equal(shown, rig.AdOnScreen && rig.Screen!.Current!.Format == HouseAdFormat.AppOpen);
        Assert.Equal(shown, rig.Ads.isShowingAppOpenAd);
        Assert.Equal(shown ? 1 : 0, rig.Count("XAppOpenAds_Impression"));
        if (!shown) Assert.Null(rig.Ads.appOpenAd); // nothing is even loaded at home or in the market
    }

    [Fact]
    public void A_closed_app_open_ad_is_replaced_at_once_and_shows_on_a_later_return()
    {
        using var rig = new AdsRig();
        rig.Load("Cake");
        ReturnTwice(rig);
        HouseAppOpenAd first = rig.Ads.appOpenAd!;
        rig.CloseAd();
        Assert.Equal(1, rig.Count("XAppOpenAds_Closed"));
        Assert.False(rig.Ads.isShowingAppOpenAd);
        Assert.Null(rig.Ads.appOpenAd);
        rig.Wait(Loaded(rig));
        Assert.NotNull(rig.Ads.appOpenAd);
        Assert.NotSame(first, rig.Ads.appOpenAd);
        Assert.True(rig.Ads.IsAppOpenAdAvailable);
        rig.BackgroundAndReturn();
        Assert.True(rig.AdOnScreen);
    }

    // Wall-clock time between the load and the return; shown only inside the 4 hours.
    [Theory]
    [InlineData(0, true)]
    [InlineData(3 * 60 + 59, true)]
    [InlineData(4 * 60 + 1, false)]
    [InlineData(26 * 60, false)]
    public void An_app_open_ad_expires_four_hours_after_it_loaded(int minutes, bool shown)
    {
        using var rig = new AdsRig();
        rig.Load("Cake");
        rig.BackgroundAndReturn();
        rig.Wait(Loaded(rig));
        HouseAppOpenAd loaded = rig.Ads.appOpenAd!;
        Assert.Equal(rig.Wall.Now.AddHours(4), rig.Ads.appOpenExpireTime, TimeSpan.FromSeconds(1));

        rig.Wall.Set(rig.Wall.Now.AddMinutes(minutes));
        Assert.Equal(shown, rig.Ads.IsAppOpenAdAvailable);
        rig.BackgroundAndReturn();
        Assert.Equal(shown, rig.AdOnScreen);
        if (shown) return;
        // An expired one is dropped and a fresh one loaded, for the next return.
        Assert.True(loaded.IsDestroyed);
        rig.Wait(Loaded(rig));
        Assert.NotSame(loaded, rig.Ads.appOpenAd);
        Assert.True(rig.Ads.IsAppOpenAdAvailable);
        rig.BackgroundAndReturn();
        Assert.True(rig.AdOnScreen);
    }

    public enum OwnAd { Interstitial, RewardedVideo }

    [Theory]
    [InlineData(OwnAd.Interstitial)]
    [InlineData(OwnAd.RewardedVideo)]
    public void The_return_after_our_own_full_screen_ad_shows_no_app_open_ad_until_a_second_after_it_closed(OwnAd own)
    {
        using var rig = new AdsRig();
        rig.Load("Cake");
        rig.BackgroundAndReturn();
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(Loaded(rig) + 0.5f);
        Assert.True(rig.Ads.IsAppOpenAdAvailable);

        if (own == OwnAd.Interstitial) rig.Ads.ShowInterstitialAd();
        else rig.Ads.ShowRewardedAd(RewardVideoPurpose.Preload);
        rig.Frames(1);
        Assert.True(rig.Ads.appBackgroundDueToFullAds);
        rig.BackgroundAndReturn(); // leaving and coming back while our ad is up
        Assert.NotEqual(HouseAdFormat.AppOpen, rig.Screen!.Current!.Format);

        rig.CloseAd();
        rig.Wait(0.5f);
        rig.BackgroundAndReturn();
        Assert.False(rig.AdOnScreen);
        Assert.True(rig.Ads.IsAppOpenAdAvailable); // it was there all along; the return after our ad skips it

        rig.Wait(0.6f);
        Assert.False(rig.Ads.appBackgroundDueToFullAds);
        rig.BackgroundAndReturn();
        Assert.True(rig.AdOnScreen);
        Assert.Equal(HouseAdFormat.AppOpen, rig.Screen!.Current!.Format);
    }

    [Fact]
    public void A_second_ad_right_after_the_first_keeps_the_return_quiet_for_its_own_second()
    {
        using var rig = new AdsRig();
        rig.Load("Cake");
        rig.BackgroundAndReturn();
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(Loaded(rig) + 0.5f);
        rig.Ads.ShowInterstitialAd();
        rig.CloseAd();
        rig.Wait(0.5f);
        // The first ad's "clear in 1 s" must not cut the second one's short.
        rig.Ads.ShowRewardedAd(RewardVideoPurpose.Preload);
        rig.Wait(1f);
        Assert.True(rig.Ads.appBackgroundDueToFullAds);
        rig.CloseAd();
        rig.Wait(0.8f);
        Assert.True(rig.Ads.appBackgroundDueToFullAds);
        rig.BackgroundAndReturn();
        Assert.False(rig.AdOnScreen);
    }

    [Fact]
    public void A_failed_load_is_retried_at_once_until_one_comes()
    {
        using var rig = new AdsRig(configure: ads => ads.Service.Settings.AppOpen.FillRate = 0f);
        rig.Load("Cake");
        rig.BackgroundAndReturn();
        rig.Wait(Loaded(rig) * 4);
        Assert.Null(rig.Ads.appOpenAd);
        int failureLines = 0;
        foreach (string l in rig.Rt.Log.Lines) if (l.Contains("app-open ad failed to load", StringComparison.Ordinal)) failureLines++;
        Assert.Equal(1, failureLines); // one line for the whole run of failures, not one per retry

        rig.Settings.AppOpen.FillRate = 1f; // no return needed: the retries go on by themselves
        rig.Wait(Loaded(rig));
        Assert.NotNull(rig.Ads.appOpenAd);
        Assert.True(rig.Ads.IsAppOpenAdAvailable);
    }
}
