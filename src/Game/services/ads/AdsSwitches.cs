namespace Korv;

/// <summary>
/// The remote switches of the store configuration that turn advertisement formats off, read fresh on
/// every call so a fetched configuration counts at once. Without a configuration manager (a scene started
/// on its own in a test) every format is on, as in the built-in configuration. The record's
/// <c>isAdsOff</c> is deliberately not read: no format answers to it.
/// </summary>
public static class AdsSwitches
{
    public static bool InterstitialOff => ConfigManager.Instance?._storerelateddataObject?.isAdsOffInterstitial ?? false;
    public static bool BannerOff => ConfigManager.Instance?._storerelateddataObject?.isAdsOffBanner ?? false;
    public static bool OpenAdsOff => ConfigManager.Instance?._storerelateddataObject?.isAdsOffOpenAds ?? false;
}
