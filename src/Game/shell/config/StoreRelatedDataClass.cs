using System.Text.Json.Serialization;

namespace Korv;

/// <summary>
/// The store configuration: the numbers that tune the economy and the switches that turn advertisement
/// formats off. It travels as JSON whose keys are these field names, in this order; keys it does not
/// declare are ignored, and the switches and the working list may be left out. Readers take the live
/// copy from <c>ConfigManager.Instance._storerelateddataObject</c>.
/// </summary>
public sealed class StoreRelatedDataClass
{
    /// <summary>Newest published version of the game; the home screen offers an update when it differs.</summary>
    [JsonRequired]
    public string version = "";
    /// <summary>Carried in the record; nothing consults it.</summary>
    public bool isAdsOff;
    /// <summary>True: interstitials are neither loaded nor shown.</summary>
    public bool isAdsOffInterstitial;
    /// <summary>True: banners are neither requested nor shown.</summary>
    public bool isAdsOffBanner;
    /// <summary>True: app-open advertisements are not shown.</summary>
    public bool isAdsOffOpenAds;
    /// <summary>
    /// Working values, refilled by the market each time it starts with 1 / <see cref="outofstocklimit"/>[k]
    /// (the share of a stock bar one customer uses); whatever the JSON holds here is thrown away there.
    /// </summary>
    public List<float> OutOfStockLimitUnitVal = new();
    /// <summary>Prizes of day 1 to day 7 of the daily reward (odd days cash, even days coins).</summary>
    [JsonRequired]
    public int[] dailyreward = [];
    /// <summary>Prizes of the eight wheel segments in segment order (even segments coins, odd cash).</summary>
    [JsonRequired]
    public List<int> spinwheelvalue = new();
    /// <summary>Entry L-1: customers a department at upgrade level L serves before it runs out of stock.</summary>
    [JsonRequired]
    public int[] outofstocklimit = [];
    /// <summary>Entry L-1: cash price of refilling a department at level L (half with a rewarded video).</summary>
    [JsonRequired]
    public int[] cashneedforrefill = [];
    /// <summary>Entry d-1: the upgrade prices of department d (1 Grocery .. 9 Candy).</summary>
    [JsonRequired]
    public UpGradeValue[] upgradevalue = [];
}

/// <summary>The upgrade prices of one department, one entry per level.</summary>
public sealed class UpGradeValue
{
    /// <summary>Entry k: cash price shown under level k+1; entry L is paid to go from level L to L+1.</summary>
    [JsonRequired]
    public int[] ValuationCash = [];
    /// <summary>The same in coins.</summary>
    [JsonRequired]
    public int[] ValuationCoin = [];
}

/// <summary>
/// Compile-time JSON metadata for the store configuration (no reflection at run time). Fields are what
/// the record is made of, so they are included; unknown keys are skipped, which is the serialiser's rule.
/// Fields marked required must be present: a text without them is not a configuration.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(StoreRelatedDataClass))]
internal sealed partial class StoreConfigJsonContext : JsonSerializerContext
{
}
