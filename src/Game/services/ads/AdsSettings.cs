using System.Numerics;

namespace Korv;

/// <summary>
/// The advertising choices this game makes for itself: the unit ids handed to the house-ad service, the
/// test devices and keyword of every request, the banner's size and places, and where the advertisement
/// layers sit above the game.
/// </summary>
public static class AdsSettings
{
    // Unit ids of the house-ad service. They only name the slot that asked; the "test" ones make every ad
    // marked as a test ad, the "x" ones are the alternate set the controller can switch to.
    public const string TestAppId = "house-test-app";
    public const string TestBannerUnit = "house-test/banner";
    public const string TestInterstitialUnit = "house-test/interstitial";
    public const string TestRewardedUnit = "house-test/rewarded";
    public const string TestAppOpenUnit = "house-test/app-open";

    public const string AppId = "tillmore-house";
    public const string BannerUnit = "tillmore-house/banner";
    public const string InterstitialUnit = "tillmore-house/interstitial";
    public const string RewardedUnit = "tillmore-house/rewarded";
    public const string AppOpenUnit = "tillmore-house/app-open";

    public const string XAppId = "tillmore-house-x";
    public const string XBannerUnit = "tillmore-house-x/banner";
    public const string XInterstitialUnit = "tillmore-house-x/interstitial";
    public const string XRewardedUnit = "tillmore-house-x/rewarded";
    public const string XAppOpenUnit = "tillmore-house-x/app-open";

    /// <summary>The rewarded interstitial always asks for this one slot.</summary>
    public const string RewardedInterstitialUnit = "tillmore-house/rewarded-interstitial";

    /// <summary>Machines that always get test ads: the emulator and the development machine.</summary>
    public static readonly string[] TestDeviceIds = { "SIMULATOR", "tillmore-dev-machine" };

    /// <summary>The one keyword of every request: which game asks.</summary>
    public const string RequestKeyword = "tillmore-market-game";

    /// <summary>How long a loaded app-open advertisement stays usable.</summary>
    public static readonly TimeSpan AppOpenTimeout = TimeSpan.FromHours(4);

    /// <summary>Seconds after an ad of our own closes before a return from the background may show an app-open ad.</summary>
    public const float AppOpenReenableDelay = 1f;

    /// <summary>Scenes over which an app-open advertisement never appears (the player is at home or in the market).</summary>
    public static readonly string[] ScenesWithoutAppOpenAds = { SceneRegistry.Home, SceneRegistry.Main };

    /// <summary>The standard banner strip, in reference pixels of the 1920×1080 canvas.</summary>
    public static readonly Vector2 BannerSize = new(860, 130);
    /// <summary>Space kept between the banner and the edge of the picture.</summary>
    public const float BannerMargin = 8f;

    /// <summary>
    /// The loading cover comes down by itself after this long if no advertisement follows it, so a caller
    /// that asked for it and then changed its mind never leaves the player stuck behind it.
    /// </summary>
    public const float LoadingCoverTimeout = 6f;

    // Advertisements sit above every scene's interface: one sorting layer of their own at the top, the
    // full-screen ad over its loading cover over the banner.
    public const int SortingLayer = 250;
    public const int BannerOrder = 100;
    public const int LoadingCoverOrder = 200;
    public const int FullScreenOrder = 300;
}
