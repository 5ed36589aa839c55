namespace Korv;

/// <summary>
/// The built-in store configuration: what the game plays with before any remote configuration has been
/// fetched, and whenever the saved one is unusable. The economy is tuned so a young player always has
/// something within reach: a served customer pays 50 to 300 per department visited, a fresh market holds
/// 1000 cash and 500 coins, and refills cost far less than the customers they serve bring in.
/// </summary>
public static class StoreConfigDefaults
{
    /// <summary>The version this build is published as; the home screen's AppVersion matches it.</summary>
    public const string Version = "1.0.0";

    /// <summary>Every advertisement format is on until the remote configuration says otherwise.</summary>
    public const bool AdsOff = false;
    public const bool AdsOffInterstitial = false;
    public const bool AdsOffBanner = false;
    public const bool AdsOffOpenAds = false;

    /// <summary>
    /// Days 1, 3, 5, 7 pay cash, days 2, 4, 6 coins. Each gift grows, and the seventh is a big cash
    /// prize worth coming back for.
    /// </summary>
    public static readonly int[] DailyReward = [200, 50, 300, 75, 400, 100, 1000];

    /// <summary>
    /// Even segments pay coins, odd ones cash. Cash and coin segments alternate from small to large so
    /// every spin feels like a win and the large prizes sit apart on the wheel.
    /// </summary>
    public static readonly int[] SpinWheel = [25, 100, 50, 200, 75, 300, 100, 500];

    /// <summary>
    /// Customers a department serves per refill at levels 1, 2, 3. Level 1 must stay at 2 or less: the
    /// first market visit seeds the grocery counter at 2 and the tutorial needs Grocery to be out of
    /// stock at the first tap. Each upgrade is felt: twice, then three times the stock.
    /// </summary>
    public static readonly int[] OutOfStockLimit = [2, 4, 6];

    /// <summary>
    /// Refill prices at levels 1, 2, 3: a level-1 refill (100) is covered by the smallest purchase of the
    /// two customers it serves, so a player can never be stuck; the rewarded video halves it.
    /// </summary>
    public static readonly int[] CashNeedForRefill = [100, 200, 300];

    /// <summary>
    /// Upgrade prices per department (1 Grocery .. 9 Candy), cash then coins, for levels 1, 2, 3. Entry 0
    /// belongs to the starting level and is never paid, so it is 0. Grocery is the cheapest: the tutorial
    /// buys its level 2 after one refill (100) and one served customer, from the 1000 a new player holds,
    /// so it must cost at most 900 cash or 500 coins. Later departments cost a little more each.
    /// </summary>
    public static readonly (int[] Cash, int[] Coin)[] Upgrades =
    [
        ([0, 800, 2000], [0, 200, 500]),   // 1 Grocery
        ([0, 1000, 2500], [0, 250, 600]),  // 2 Cake
        ([0, 1000, 2500], [0, 250, 600]),  // 3 Packing
        ([0, 1200, 3000], [0, 300, 700]),  // 4 Fish
        ([0, 1200, 3000], [0, 300, 700]),  // 5 PopCorn
        ([0, 1400, 3500], [0, 350, 800]),  // 6 Vegetable
        ([0, 1400, 3500], [0, 350, 800]),  // 7 Fruit (weighing machine)
        ([0, 1600, 4000], [0, 400, 900]),  // 8 Toy
        ([0, 1600, 4000], [0, 400, 900]),  // 9 Candy
    ];

    /// <summary>The built-in configuration as JSON text: the manager's default <c>_offlinedata</c>.</summary>
    public static string Json { get; } = StoreConfigReader.Write(Create());

    /// <summary>A fresh record with the values above (its own arrays, so a reader may change it freely).</summary>
    public static StoreRelatedDataClass Create()
    {
        var upgrades = new UpGradeValue[Upgrades.Length];
        for (int d = 0; d < upgrades.Length; d++)
            upgrades[d] = new UpGradeValue { ValuationCash = [.. Upgrades[d].Cash], ValuationCoin = [.. Upgrades[d].Coin] };
        var unitShares = new List<float>(OutOfStockLimit.Length);
        foreach (int limit in OutOfStockLimit) unitShares.Add(1f / limit);
        return new StoreRelatedDataClass
        {
            version = Version,
            isAdsOff = AdsOff,
            isAdsOffInterstitial = AdsOffInterstitial,
            isAdsOffBanner = AdsOffBanner,
            isAdsOffOpenAds = AdsOffOpenAds,
            OutOfStockLimitUnitVal = unitShares,
            dailyreward = [.. DailyReward],
            spinwheelvalue = [.. SpinWheel],
            outofstocklimit = [.. OutOfStockLimit],
            cashneedforrefill = [.. CashNeedForRefill],
            upgradevalue = upgrades,
        };
    }
}
