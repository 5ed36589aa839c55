/*
 * Checks the store configuration record from two sides. Some tests pass it through
 * StoreConfigReader, writing and reading it to pin the key names, the round trip and the limits
 * that are still accepted. Others look at what StoreConfigDefaults supplies: array sizes, an
 * economy the tutorial can be played through, and records that are independent of each other.
 * Altered texts come from ConfigTexts.With, so they differ from the built-in text only where a
 * test says so.
 */
using System.Text.Json;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Config;

/// <summary>The store configuration record as JSON, and the built-in configuration the game ships.</summary>
public sealed class StoreConfigRecordTests
{
    [Fact]
    public void The_json_keys_are_the_field_names_in_record_order()
    {
        using JsonDocument doc = JsonDocument.Parse(StoreConfigReader.Write(StoreConfigDefaults.Create()));
        // EnumerateObject follows the document's order and the list comparison respects it, so
        // moving a field in the record fails this test as surely as renaming one.
        var keys = new List<string>();
        foreach (JsonProperty p in doc.RootElement.EnumerateObject()) keys.Add(p.Name);
        var upgradeKeys = new List<string>();
        foreach (JsonProperty p in doc.RootElement.GetProperty("upgradevalue")[0].EnumerateObject()) upgradeKeys.Add(p.Name);

        Assert.Equal(["version", "isAdsOff", "isAdsOffInterstitial", "isAdsOffBanner", "isAdsOffOpenAds",
            "OutOfStockLimitUnitVal", "dailyreward", "spinwheelvalue", "outofstocklimit", "cashneedforrefill", "upgradevalue"], keys);
        Assert.Equal(["ValuationCash", "ValuationCoin"], upgradeKeys);
    }

    [Fact]
    public void Every_field_survives_a_round_trip_and_unknown_keys_are_skipped()
    {
        string text = ConfigTexts.With(o =>
        {
            // The two ad switches turned on alternate with two left off, so values swapped between
            // neighbouring fields would show.
            o["version"] = "9.9.9";
            o["isAdsOff"] = true;
            o["isAdsOffBanner"] = true;
            o["spinwheelvalue"]![3] = 4321;
            o["upgradevalue"]![8]!["ValuationCoin"]![2] = 77;
            // Unknown keys are added at two depths, inside an upgrade entry and at the top level,
            // because both must be skipped.
            o["upgradevalue"]![8]!["rarity"] = "gold";
            o["unknownTable"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["deep"] = 1 });
        });

        Assert.True(StoreConfigReader.TryRead(text, out StoreRelatedDataClass? r, out _));
        Assert.Equal(("9.9.9", true, false, true, false), (r.version, r.isAdsOff, r.isAdsOffInterstitial, r.isAdsOffBanner, r.isAdsOffOpenAds));
        Assert.Equal(4321, r.spinwheelvalue[3]);
        Assert.Equal(77, r.upgradevalue[8].ValuationCoin[2]);
        // Builds the expected text from the same five known changes without the unknown keys.
        // Equal strings show that the unknown keys are gone and every other field came through
        // unchanged.
        Assert.Equal(ConfigTexts.With(o => { o["version"] = "9.9.9"; o["isAdsOff"] = true; o["isAdsOffBanner"] = true;
            o["spinwheelvalue"]![3] = 4321; o["upgradevalue"]![8]!["ValuationCoin"]![2] = 77; }), StoreConfigReader.Write(r));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("absent")]
    public void A_record_without_working_stock_shares_still_has_a_list_to_fill(string how)
    {
        // This list is an exception among the arrays: a missing or null "dailyreward" makes a text
        // unusable, while here both forms are accepted and the record still gets a list.
        string text = ConfigTexts.With(o =>
        {
            if (how == "null") o["OutOfStockLimitUnitVal"] = null;
            else o.Remove("OutOfStockLimitUnitVal");
        });

        Assert.True(StoreConfigReader.TryRead(text, out StoreRelatedDataClass? r, out _));
        Assert.NotNull(r.OutOfStockLimitUnitVal);
    }

    [Fact]
    public void The_built_in_configuration_is_usable_and_has_every_size_the_game_indexes()
    {
        // Passing the problem as the message makes a failure show the reader's own reason.
        Assert.True(StoreConfigReader.TryRead(StoreConfigDefaults.Json, out StoreRelatedDataClass? r, out string problem), problem);
        Assert.Equal(7, r.dailyreward.Length);
        Assert.Equal(8, r.spinwheelvalue.Count);
        Assert.Equal(3, r.outofstocklimit.Length);
        Assert.Equal(3, r.cashneedforrefill.Length);
        Assert.Equal(9, r.upgradevalue.Length);
        Assert.All(r.upgradevalue, u => Assert.Equal((3, 3), (u.ValuationCash.Length, u.ValuationCoin.Length)));
        Assert.False(r.isAdsOff || r.isAdsOffInterstitial || r.isAdsOffBanner || r.isAdsOffOpenAds);
    }

    [Fact]
    public void The_built_in_economy_lets_the_tutorial_run_through()
    {
        StoreRelatedDataClass r = StoreConfigDefaults.Create();
        // These amounts are written out here and not read from the game, so a change to the
        // tutorial's starting values must be repeated here by hand. With a refill price of 100,
        // for example, the cash at the upgrade would be 1000 - 100 + 50 = 950.
        const int TutorialCash = 1000, TutorialCoins = 500, SmallestPurchase = 50, TutorialStockCounter = 2;

        // Grocery must be out of stock at the first tap, with its counter seeded at 2.
        Assert.InRange(r.outofstocklimit[0], 1, TutorialStockCounter);
        // After one level-1 refill and one served customer the grocery upgrade is affordable either way.
        int cashAtUpgrade = TutorialCash - r.cashneedforrefill[0] + SmallestPurchase;
        // The arrays are indexed by level minus one, so entry 1 is the price of level 2.
        Assert.True(r.upgradevalue[0].ValuationCash[1] <= cashAtUpgrade, "grocery level 2 must be affordable in cash");
        Assert.True(r.upgradevalue[0].ValuationCoin[1] <= TutorialCoins, "grocery level 2 must be affordable in coins");
        // Upgrading is always worth it: more stock per refill at every level.
        Assert.True(r.outofstocklimit[0] < r.outofstocklimit[1] && r.outofstocklimit[1] < r.outofstocklimit[2]);
    }

    [Fact]
    public void Each_built_in_record_is_its_own_so_a_reader_changing_it_changes_no_other()
    {
        StoreRelatedDataClass a = StoreConfigDefaults.Create(), b = StoreConfigDefaults.Create();
        // Changes a list, a top-level array and an array inside an upgrade entry, since two
        // records could share data at any of these depths.
        a.OutOfStockLimitUnitVal.Clear();
        a.dailyreward[0] = -1;
        a.upgradevalue[0].ValuationCash[1] = -1;

        Assert.Equal(3, b.OutOfStockLimitUnitVal.Count);
        Assert.Equal(StoreConfigDefaults.DailyReward[0], b.dailyreward[0]);
        Assert.Equal(StoreConfigDefaults.Upgrades[0].Cash[1], b.upgradevalue[0].ValuationCash[1]);
        Assert.True(StoreConfigReader.IsUsable(StoreConfigDefaults.Json));
    }

    [Theory]
    [InlineData("flat stock limits")]
    [InlineData("prizes and prices at the ceiling")]
    public void Level_stock_may_stay_flat_and_numbers_may_reach_the_ceiling(string name)
    {
        // Equal limits such as 3, 3, 3 pass, because only a level with less stock than the one
        // below is refused, as with 5 followed by 3.
        string text = name == "flat stock limits"
            ? ConfigTexts.With(o => { o["outofstocklimit"]![0] = 3; o["outofstocklimit"]![1] = 3; o["outofstocklimit"]![2] = 3; })
            : ConfigTexts.With(o =>
            {
                // The ceilings are inclusive: a price of MostPrice passes, while 100001 is refused
                // as over the limit.
                o["dailyreward"]![6] = StoreConfigReader.MostPrice;
                o["spinwheelvalue"]![7] = StoreConfigReader.MostPrice;
                o["upgradevalue"]![8]!["ValuationCash"]![2] = StoreConfigReader.MostPrice;
                // Only the last level is raised to the ceiling; raising an earlier one alone would
                // make the stock fall with the level and the text unusable.
                o["outofstocklimit"]![2] = StoreConfigReader.MostStock;
            });
        Assert.True(StoreConfigReader.TryRead(text, out _, out string problem), problem);
    }
}
