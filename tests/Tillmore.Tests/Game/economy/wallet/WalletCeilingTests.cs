using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Economy.Dailyreward;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Wallet;

/// <summary>
/// A wallet near the end of its numbers, paid by the real daily gift at the home screen: a credit stops
/// at the wallet's ceiling (cash, coins and the lifetime sales alike) and never wraps round to a large
/// negative number, whatever the save held before.
/// </summary>
[Collection("GameStatics")]
public sealed class WalletCeilingTests
{
    private const int Most = WalletSettings.MostMoney;
    private static readonly DateTime Evening = new(2026, 3, 2, 20, 0, 0);

    [Theory]
    // gifts claimed before (day 1 pays cash, day 2 coins), the balance and lifetime sales saved before
    [InlineData(0, CashManager.CashKey, Most - 50, Most - 50)]
    [InlineData(0, CashManager.CashKey, Most, Most)]
    [InlineData(0, CashManager.CashKey, 2147483600, 2147483600)]   // what the save of a wrapped wallet holds
    [InlineData(1, CashManager.CoinKey, Most - 5, 10)]
    [InlineData(1, CashManager.CoinKey, int.MaxValue, 10)]
    public void A_gift_stops_at_the_ceiling(int claimed, string balanceKey, int balance, int sales)
    {
        using var rig = new DailyRig(Evening, store =>
        {
            store.SetInt("InitialGameData", 1);
            store.SetInt("TutorialMain_v1", 1);
            for (int n = 0; n < claimed; n++) store.SetInt(SaveKeys.DailyReward(n), 1);
            store.SetString(SaveKeys.DailyRewardLastDay, DailyRewardDate.Write(Evening.AddDays(-2)));
            store.SetInt(balanceKey, balance);
            store.SetInt(CashManager.TotalSaleKey, sales);
        });
        Assert.True(rig.PanelOpen);
        rig.Claim();

        Assert.Equal(Most, rig.Store.GetInt(balanceKey));
        // Cash counts towards the lifetime sales, and they stop at the same ceiling; coins leave them alone.
        int expectedSales = balanceKey == CashManager.CashKey ? Most : Math.Min(sales, Most);
        Assert.Equal(expectedSales, rig.Store.GetInt(CashManager.TotalSaleKey));
        CashManager wallet = CashManager.Instance!;
        Assert.Equal(Most, balanceKey == CashManager.CashKey ? wallet.CashCount : wallet.CoinCount);
        Assert.Equal(Most.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (balanceKey == CashManager.CashKey ? wallet.CashText : wallet.CoinText)!.Text);
    }

    [Theory]
    [InlineData(0, 280, 280)]
    [InlineData(Most - 100, 280, Most)]
    [InlineData(Most, 1, Most)]
    [InlineData(-50, -30, -80)]          // a debit below zero is the caller's to prevent; it still adds up
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(int.MaxValue, 5, int.MaxValue)]   // above the ceiling already: a credit never lowers it
    public void Sums_stop_at_the_ends(int balance, int change, int expected) =>
        Assert.Equal(expected, WalletMath.Add(balance, change));
}
