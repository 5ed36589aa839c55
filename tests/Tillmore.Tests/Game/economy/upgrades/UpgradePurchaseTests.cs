/*
 * Buys levels through the upgrade panel and checks the wallet keys, the saved level, the analytics
 * events, the sounds and the calls RecordingMarket writes down. A buy button's slot index equals
 * the level the department has now, since slot k sells level k + 1. UpgradeRig sets department n +
 * 1's prices to (n + 1) × 100 and × 300 in cash, × 10 and × 30 in coins, and the expected balances
 * follow from that. A purchase closes the panel, so a test that buys again has to call Open again.
 */
using Korv;
using Xunit;
using B = Korv.UpgradePanelBuilder;

namespace Tillmore.Tests.Game.Economy.Upgrades;

/// <summary>Buying a level with cash or coins: what is paid, saved, logged and asked of the market floor.</summary>
[Collection("GameStatics")]
public sealed class UpgradePurchaseTests
{
    public enum Pay { Cash, Coin }

    // tab, its level, currency, balances before; then saved cash, coins and level after
    [Theory]
    [InlineData(0, 1, Pay.Cash, 1000, 500, 900, 500, 2)]
    // Exactly enough is enough, and leaves nothing.
    [InlineData(0, 1, Pay.Cash, 100, 500, 0, 500, 2)]
    [InlineData(2, 2, Pay.Cash, 5000, 500, 5000 - 900, 500, 3)]
    [InlineData(0, 1, Pay.Coin, 1000, 10, 1000, 0, 2)]
    [InlineData(5, 2, Pay.Coin, 1000, 500, 1000, 500 - 180, 3)]
    public void A_purchase_pays_the_next_level_price_saves_the_level_and_leaves_lifetime_sales_alone(int tab, int level, Pay pay,
        int cash, int coin, int cashAfter, int coinAfter, int levelAfter)
    {
        using var rig = new UpgradeRig(cash, coin);
        rig.Store.SetInt(CashManager.TotalSaleKey, 77);
        rig.Store.SetInt(SaveKeys.StoreUpgradeData(tab), level);
        rig.Open();
        // Opening already shows tab 0, so only other tabs need a tap.
        if (tab != 0) rig.Tap(B.TabName, tab);

        // The current level doubles as the slot index. For tab 2 at level 2, slot 2 sells level 3
        // at 3 × 300 = 900 cash; for tab 5 at level 2 the coin price is 6 × 30 = 180.
        rig.Tap(pay == Pay.Cash ? B.CashButtonName : B.CoinButtonName, level);
        rig.Frames(30);

        Assert.Equal(cashAfter, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(coinAfter, rig.Store.GetInt(CashManager.CoinKey));
        Assert.Equal(levelAfter, rig.Level(tab));
        // Spending is not selling, in either currency.
        Assert.Equal(77, rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.False(rig.PanelOpen);
        Assert.False(rig.Market.Restriction);
        Assert.Equal(UpgradeSettings.FloorScreenNum, rig.Market.ScreenNum);
        Assert.Contains($"StoreUpgrade_{tab}_Level_{levelAfter}", rig.Rt.Analytics.Events);
    }

    [Fact]
    public void The_market_floor_pans_animates_refreshes_the_bar_after_saving_and_offers_rate_us()
    {
        using var rig = new UpgradeRig(cash: 5000);
        rig.Store.SetInt("StoreUpgradeData3", 2);
        rig.Open();
        rig.Tap(B.TabName, 3);
        // Drops whatever was recorded so far, so the list compared below holds only the purchase's
        // own calls.
        rig.Market.Calls.Clear();
        // The stock bar must already see the new level when it is refreshed.
        rig.Market.OnBar = () => Assert.Equal(3, rig.Level(3));

        rig.Tap(B.CashButtonName, 2);

        // The order is part of the check. Tab 3 reaches the market as department 4, and the "Bar
        // 4" entry also proves that the OnBar assertion above really ran.
        Assert.Equal(new[] { "Pan 4 -10", "Cupboard 4 Level3 0.01", "Bar 4", "Show 4 3", "RateUs" }, rig.Market.Calls);
    }

    [Theory]
    [InlineData(Pay.Cash, 99, 500)]
    [InlineData(Pay.Coin, 1000, 9)]
    public void A_purchase_short_of_money_closes_the_panel_and_changes_neither_wallet_nor_level(Pay pay, int cash, int coin)
    {
        // Each case is one short of the first department's level 2 price: 99 of 100 cash, or 9 of
        // 10 coins.
        using var rig = new UpgradeRig(cash, coin);
        rig.Open();

        rig.Tap(pay == Pay.Cash ? B.CashButtonName : B.CoinButtonName, 1);
        rig.Frames(30);

        Assert.False(rig.PanelOpen);
        Assert.False(rig.Market.Restriction);
        Assert.Equal(cash, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(coin, rig.Store.GetInt(CashManager.CoinKey));
        Assert.Equal(1, rig.Level(0));
        Assert.Empty(rig.Market.Calls);
        // The prefix covers every level of the first department but not the panel's own opening
        // event.
        Assert.DoesNotContain(rig.Rt.Analytics.Events, e => e.StartsWith("StoreUpgrade_0_Level", StringComparison.Ordinal));
    }

    [Fact]
    public void A_department_climbs_one_level_per_purchase_and_stops_at_three()
    {
        using var rig = new UpgradeRig(cash: 10_000);
        rig.Open();
        rig.Tap(B.CashButtonName, 1);
        rig.Open();
        rig.Tap(B.CashButtonName, 2);
        rig.Open();

        Assert.Equal(3, rig.Level(0));
        // Level 2 costs 100 and level 3 costs 300, leaving 9600.
        Assert.Equal(10_000 - 100 - 300, rig.Store.GetInt(CashManager.CashKey));
        for (int k = 0; k < 3; k++) Assert.False(rig.Tappable(B.CashButtonName, k));

        // Calls that bypass the hidden buttons (a stale slot, a level past the limit) neither charge nor skip.
        for (int k = 0; k < 3; k++)
        {
            // Called directly because at level 3 no buy button can be tapped; none of the three
            // slots is the next level, so each call must change nothing.
            rig.Upgrades.UpgradeButtonClicked(k);
            rig.Upgrades.UpgradeButtonClickedByCoin(k);
        }
        rig.Frames(5);
        Assert.Equal(3, rig.Level(0));
        Assert.Equal(10_000 - 400, rig.Store.GetInt(CashManager.CashKey));
        // 500 is the rig's default coin balance, so the coin calls charged nothing either.
        Assert.Equal(500, rig.Store.GetInt(CashManager.CoinKey));
    }

    [Fact]
    public void A_stale_slot_cannot_skip_a_level()
    {
        using var rig = new UpgradeRig(cash: 10_000);
        rig.Open();

        rig.Upgrades.UpgradeButtonClicked(2); // level 3's slot while at level 1

        Assert.Equal(1, rig.Level(0));
        Assert.Equal(10_000, rig.Store.GetInt(CashManager.CashKey));
        // A refused slot leaves the panel open, unlike a purchase that fails for lack of money,
        // which closes it.
        Assert.True(rig.PanelOpen);
    }

    [Fact]
    public void A_tutorial_purchase_advances_the_tutorial_hides_the_hands_and_offers_no_rate_us()
    {
        using var rig = new UpgradeRig(tutorial: true);
        rig.Open();

        // The rig's default 1000 cash covers the price of 100, so the tutorial purchase goes
        // through.
        rig.Tap(B.CashButtonName, 1);

        Assert.Equal(2, rig.Level(0));
        Assert.Contains("NextTutorial", rig.Market.Calls);
        Assert.DoesNotContain("RateUs", rig.Market.Calls);
        Assert.False(rig.Upgrades.TutorialHand1!.ActiveSelf);
        Assert.False(rig.Upgrades.TutorialHand2!.ActiveSelf);
    }

    [Fact]
    public void A_free_level_is_granted_without_a_wallet_change()
    {
        using var rig = new UpgradeRig();
        // Overwrites the first department's prices with zeros before the panel opens; the other
        // departments keep theirs.
        rig.Upgrades.SetUpgradeValuesFromData(0, [0, 0, 0], [0, 0, 0]);
        rig.Open();

        rig.Tap(B.CashButtonName, 1);
        rig.Frames(30);

        Assert.Equal(2, rig.Level(0));
        // The saved balance and the wallet's own count are both checked, as either could drift
        // alone.
        Assert.Equal(1000, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(1000, rig.Wallet.CashCount);
    }

    // what is tapped after opening, in the tutorial or not; the sounds heard
    [Theory]
    [InlineData(false, 5000, "UpgradeButtonClicked1", "ButtonClick,UpgradeSoundR")]
    [InlineData(false, 10, "UpgradeButtonClicked1", "ButtonClick")]
    [InlineData(false, 5000, "CloseButton", "ButtonClick")]
    [InlineData(false, 5000, "UpgradePanelSection3", "ButtonClick")]
    // An ignored tap makes no sound: the player hears that nothing happened.
    [InlineData(true, 5000, "CloseButton", "")]
    [InlineData(true, 5000, "UpgradePanelSection3", "")]
    public void Each_answered_tap_clicks_once_and_a_purchase_adds_the_upgrade_chime(bool tutorial, int cash, string tap, string heard)
    {
        using var rig = new UpgradeRig(cash, tutorial: tutorial);
        rig.Open();
        // Forgets the sounds of opening, so only the answer to the tap is compared.
        rig.Audio.Plays.Clear();

        rig.Tap(tap);
        rig.Frames(2);

        // PanelSounds reports any clip whose name starts with UpgradeSoundR under that one name
        // and skips unrelated clips. With 10 cash against a price of 100 the tap still clicks, but
        // no chime follows.
        Assert.Equal(heard, rig.PanelSounds());
    }
}
