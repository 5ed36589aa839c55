/*
 * Drives the upgrade panel through UpgradeRig and reads back what a player would see: tappable
 * buttons, price plates, level marks, tabs and prices. Each test saves any level it needs before
 * calling Open, because the panel is expected to take its state from the store when it opens. Row
 * and Prices squeeze the three slots into one short string, so a single comparison covers them
 * all. The tests share a collection, which keeps xUnit from running them alongside others that use
 * the same static instances.
 */
using Korv;
using Xunit;
using B = Korv.UpgradePanelBuilder;

namespace Tillmore.Tests.Game.Economy.Upgrades;

/// <summary>What the panel shows for each level, how tabs switch, and how it opens and closes.</summary>
[Collection("GameStatics")]
public sealed class UpgradePanelTests
{
    // level of the first department, then per slot: buy buttons tappable / price plates shown / level mark shown
    [Theory]
    [InlineData(1, "010", "011", "100")]
    [InlineData(2, "001", "001", "010")]
    [InlineData(3, "000", "000", "001")]
    public void Only_the_next_level_can_be_bought_and_the_level_after_it_shows_its_price_from_level_one(int level,
        string buttons, string plates, string marks)
    {
        using var rig = new UpgradeRig();
        rig.Store.SetInt("StoreUpgradeData0", level);
        rig.Open();

        // Slot k stands for level k + 1. At level 1, "010" means only slot 1 (level 2) can be
        // bought, plates "011" price levels 2 and 3, and marks "100" put the current level on slot
        // 0.
        Assert.Equal(buttons, Row(k => rig.Tappable(B.CashButtonName, k)));
        Assert.Equal(buttons, Row(k => rig.Tappable(B.CoinButtonName, k)));
        Assert.Equal(plates, Row(k => rig.Upgrades.UpgradeButtonCashPanel[k].ActiveSelf));
        Assert.Equal(plates, Row(k => rig.Upgrades.UpgradeButtonCoinPanel[k].ActiveSelf));
        Assert.Equal(marks, Row(k => rig.Upgrades.StoreSelectionSymbol[k].ActiveSelf));
    }

    [Fact]
    public void Opening_blocks_the_floor_logs_once_and_shows_the_first_tab_with_its_prices()
    {
        using var rig = new UpgradeRig();
        // A leftover tab index, so that the 0 asserted below proves opening goes back to the first
        // tab.
        rig.Upgrades.CurrentPanel = 6;
        rig.Open();

        Assert.True(rig.PanelOpen);
        Assert.True(rig.Market.Restriction);
        Assert.Equal(UpgradeSettings.PanelScreenNum, rig.Market.ScreenNum);
        Assert.Equal(0, rig.Upgrades.CurrentPanel);
        Assert.Single(rig.Rt.Analytics.Events, e => e == "StoreUpgrade_PanelOpen");
        Assert.Equal("1,100,300", Prices(rig, coin: false));
        Assert.Equal("2,10,30", Prices(rig, coin: true));
        Assert.False(rig.Upgrades.TutorialHand1!.ActiveSelf);
    }

    [Fact]
    public void A_tapped_tab_shows_its_own_department_prices_pictures_and_level_and_is_the_only_one_marked()
    {
        using var rig = new UpgradeRig();
        rig.Store.SetInt("StoreUpgradeData4", 2);
        rig.Open();

        rig.Tap(B.TabName, 4);

        Assert.Equal(4, rig.Upgrades.CurrentPanel);
        // Tab 4 is department 5, so the rig's prices are 5 × 100 and 5 × 300 in cash, 5 × 10 and 5
        // × 30 in coins. The leading 1 and 2 are the rig's level 1 entries, the same for every
        // tab.
        Assert.Equal("1,500,1500", Prices(rig, coin: false));
        Assert.Equal("2,50,150", Prices(rig, coin: true));
        // Pictures number departments from 1 while tabs count from 0, hence 5 for tab 4.
        Assert.All(rig.Upgrades.StoreImageLevel, p => Assert.Equal(5, p.Department));
        Assert.True(rig.Tappable(B.CashButtonName, 2));
        Assert.False(rig.Tappable(B.CashButtonName, 1));
        for (int t = 0; t < UpgradeSettings.DepartmentCount; t++)
        {
            bool selected = t == 4;
            Assert.Equal(selected ? 1f : 150f / 255f, rig.Upgrades.StoreIcon[t].Alpha, 3);
            Assert.Equal(selected ? UpgradeSettings.SelectedTabScale : 1f, rig.Upgrades.StoreHandleImage[t].Node.LocalScale.X, 3);
        }
    }

    [Fact]
    public void The_close_button_hides_the_panel_and_frees_the_floor()
    {
        using var rig = new UpgradeRig();
        rig.Open();

        rig.Tap(B.CloseName);
        // The panel's node is asserted inactive below, so the closing is given frames to finish
        // first.
        rig.Frames(30);

        Assert.False(rig.PanelOpen);
        Assert.False(rig.Upgrades.UpgradePanel!.Node.ActiveSelf);
        Assert.False(rig.Market.Restriction);
        Assert.Equal(UpgradeSettings.FloorScreenNum, rig.Market.ScreenNum);
        // Closing without a purchase must not pan the camera or touch a cupboard.
        Assert.Empty(rig.Market.Calls);
    }

    [Fact]
    public void During_the_tutorial_the_panel_cannot_be_closed_and_only_the_first_tab_answers()
    {
        using var rig = new UpgradeRig(tutorial: true);
        rig.Open();
        Assert.True(rig.Upgrades.TutorialHand1!.ActiveSelf);
        Assert.True(rig.Upgrades.TutorialHand2!.ActiveSelf);

        rig.Tap(B.CloseName);
        rig.Tap(B.TabName, 3);
        rig.Frames(30);

        // Both taps must have been ignored: the close leaves the panel open and the floor blocked,
        // the tab leaves department 1's prices up.
        Assert.True(rig.PanelOpen);
        Assert.True(rig.Market.Restriction);
        Assert.Equal(0, rig.Upgrades.CurrentPanel);
        Assert.Equal("1,100,300", Prices(rig, coin: false));
    }

    [Fact]
    public void Prices_come_from_the_store_configuration_upgrade_table()
    {
        using var rig = new UpgradeRig();
        // Replaces the prices the rig set while building the scene, and does so before opening, so
        // the labels are compared with the configuration's own table.
        rig.Upgrades.SetUpgradeValuesFromConfig(StoreConfigDefaults.Create());
        rig.Open();
        rig.Tap(B.TabName, 8);

        Assert.Equal(string.Join(",", StoreConfigDefaults.Upgrades[8].Cash), Prices(rig, coin: false));
        Assert.Equal(string.Join(",", StoreConfigDefaults.Upgrades[8].Coin), Prices(rig, coin: true));
    }

    /// <summary>
    /// Slot 0 comes first: if only slot 1 is shown, the result is "010".
    /// </summary>
    private static string Row(Func<int, bool> shown) => $"{Bit(shown(0))}{Bit(shown(1))}{Bit(shown(2))}";

    private static char Bit(bool b) => b ? '1' : '0';

    private static string Prices(UpgradeRig rig, bool coin) =>
        string.Join(",", (coin ? rig.Upgrades.StoreValueTextCoin : rig.Upgrades.StoreValueTextCash).Select(t => t.Text));
}
