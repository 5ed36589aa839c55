/*
 * Buys a level through the real upgrade panel and checks what reaches the market controller: the
 * charge, the new limit, the cupboard and the camera. The cake shelf starts empty at level 1, so a
 * limit that is not passed on would leave it out of stock.
 */
using Korv;
using Xunit;
using S = Korv.MarketControllerSettings;
using U = Korv.UpgradePanelBuilder;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>The market controller as the upgrade panel's market: prices from the configuration, the new level's stock limit.</summary>
[Collection("GameStatics")]
public sealed class UpgradeHookTests
{
    [Fact]
    public void Buying_a_level_hands_the_empty_shelf_the_new_limit_and_the_configured_price_is_charged()
    {
        using var rig = new MarketRig(s =>
        {
            s.SetInt(CashManager.CashKey, 10000);
            s.SetInt(SaveKeys.ScenePlayedCounter(2), 3);
        }, c =>
        {
            c.outofstocklimit = [3, 4, 5];
            // Entry 1 belongs to department 2, and its own entry 1 is the price of going from
            // level 1 to level 2.
            c.upgradevalue[1] = new UpGradeValue { ValuationCash = [0, 700, 900], ValuationCoin = [0, 70, 90] };
        }, withUpgrades: true);
        Assert.True(rig.Gm.IsOutOfStock(2));

        UpgradeManager.Instance!.OpenUpgradePanel();
        rig.Frames(30);
        rig.Tap(U.Indexed(U.TabName, 1));
        rig.Frames(5);
        rig.Tap(U.Indexed(U.CashButtonName, 1));
        rig.Frames(30);

        Assert.Equal(2, rig.Store.GetInt(SaveKeys.StoreUpgradeData(1)));
        Assert.Equal(10000 - 700, rig.Cash);
        Assert.False(rig.Gm.IsOutOfStock(2));
        // The upgrade does not refill: 3 stay used, and the limit of 4 leaves 1.
        Assert.Equal("1/4", rig.Gm.Cupboards[2]!.StockLimitText!.Text);
        Assert.False(rig.Gm.Cupboards[2]!.OutOfStockPanel!.ActiveSelf);
        Assert.Equal(2, rig.Gm.Cupboards[2]!.MyLevel);
        // The camera has moved to stand level with the upgraded cupboard.
        Assert.Equal(rig.Gm.Cupboards[2]!.Node.Position.X, rig.Gm.MarketCamera!.Position.X, 3);
    }
}
