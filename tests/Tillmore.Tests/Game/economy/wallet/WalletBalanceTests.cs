/*
 * Checks the wallet's arithmetic and what outlives it. WalletBalanceTests applies credits and
 * debits to one prepared wallet and compares the store, the wallet's counts, the labels and the
 * leaderboard calls. WalletPersistenceTests builds its own rigs to cover scene changes, a restart
 * on the same save directory, and a panel hidden while its counters run. Balances are saved as
 * soon as they change while the labels count up or down later, so the tests read the store at once
 * but give the labels time or a reload.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Wallet;

/// <summary>What each change does to the saved balances and the lifetime sales, and what a reload does.</summary>
[Collection("GameStatics")]
public sealed class WalletBalanceTests : IDisposable
{
    /// <summary>
    /// Stands in for the leaderboard and keeps each request as text, so both their kind and their
    /// order can be compared.
    /// </summary>
    private readonly RecordingLeaderboard _board = new() { Rank = 7 };
    private readonly WalletRig _rig;

    public WalletBalanceTests()
    {
        _rig = new WalletRig(cash: 1000, coin: 500, leaderboard: _board);
        _rig.Store.SetInt(CashManager.TotalSaleKey, 40);
        // Lets the wallet start up before the calls are cleared, so requests made during start-up
        // do not mix with those a test causes. Lifetime sales begin at 40 in each test.
        _rig.Frames(2);
        _board.Calls.Clear();
    }

    public void Dispose() => _rig.Dispose();

    public enum Purse { Cash, Coin }

    // a series of changes, then: saved cash, saved coins, lifetime sales, what the leaderboard was asked
    [Theory]
    [InlineData(Purse.Cash, new[] { 25 }, 1025, 500, 65, "UpdateLeaderBoard 65")]
    [InlineData(Purse.Cash, new[] { -40 }, 960, 500, 40, "UpdateRank")]
    [InlineData(Purse.Coin, new[] { 100 }, 1000, 600, 40, "UpdateRank")]
    [InlineData(Purse.Coin, new[] { -30 }, 1000, 470, 40, "UpdateRank")]
    [InlineData(Purse.Cash, new[] { 100, -50, 20 }, 1070, 500, 160, "UpdateLeaderBoard 140,UpdateRank,UpdateLeaderBoard 160")]
    // Balances are not held above zero by the wallet: callers test the price first.
    [InlineData(Purse.Cash, new[] { -1500 }, -500, 500, 40, "UpdateRank")]
    public void Every_cash_credit_and_only_a_cash_credit_adds_to_the_lifetime_sales(Purse purse, int[] changes, int cash, int coin,
        int totalSale, string asked)
    {
        // For 100, -50, 20 the cash ends at 1000 + 70 = 1070, but sales take only the credits: 40
        // + 100 = 140, unchanged by the debit, then 160. A credit sends the new total to the
        // leaderboard; a debit or a coin change only asks for the rank.
        foreach (int v in changes)
        {
            if (purse == Purse.Cash) _rig.Wallet.CashData(v);
            else _rig.Wallet.CoinData(v);
        }

        // Saved at once, not when the counter arrives: leaving the scene mid-count loses nothing.
        Assert.Equal(cash, _rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(coin, _rig.Store.GetInt(CashManager.CoinKey));
        Assert.Equal(totalSale, _rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.Equal(cash, _rig.Wallet.CashCount);
        Assert.Equal(coin, _rig.Wallet.CoinCount);
        Assert.Equal(asked, string.Join(",", _board.Calls));
    }

    [Fact]
    public void A_zero_change_reloads_the_saved_balance_at_once_with_no_label_count_or_sale()
    {
        // Written straight to the store, behind the wallet's back, so the labels can show 777 and
        // 33 only if a zero change reads the save again.
        _rig.Store.SetInt(CashManager.CashKey, 777);
        _rig.Store.SetInt(CashManager.CoinKey, 33);
        _rig.Wallet.CashData(0);
        _rig.Wallet.CoinData(0);

        Assert.Equal("777", _rig.CashShown);
        Assert.Equal("33", _rig.CoinShown);
        Assert.Equal(777, _rig.Wallet.oldcash);
        // Both counters must be idle: a reload sets the label directly instead of counting towards
        // it.
        Assert.False(_rig.Counting(false));
        Assert.False(_rig.Counting(true));
        Assert.Equal(0, _rig.LabelCount("CashFly") + _rig.LabelCount("CoinFly"));
        Assert.Equal(40, _rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.Empty(_board.Calls);
    }

    [Fact]
    public void The_plus_buttons_sink_and_click_but_leave_every_balance_as_it_was()
    {
        _rig.Tap(WalletTopPanel.CashPlusName);
        _rig.Tap(WalletTopPanel.CoinPlusName);
        // Leaves time for a delayed change or flying label to show up before the balances are
        // compared.
        _rig.Frames(30);

        Assert.Equal(1000, _rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(500, _rig.Store.GetInt(CashManager.CoinKey));
        Assert.Equal(40, _rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.Equal("1000", _rig.CashShown);
        Assert.Equal("500", _rig.CoinShown);
        Assert.Equal(0, _rig.LabelCount("CashFly") + _rig.LabelCount("CoinFly"));
    }
}

/// <summary>The wallet across scene loads and restarts of the game on the same save.</summary>
[Collection("GameStatics")]
public sealed class WalletPersistenceTests
{
    [Fact]
    public void Changes_survive_leaving_mid_count_and_a_restart_shows_the_exact_balances()
    {
        // Both rigs share this directory, which is what makes the second one a restart on the
        // first one's save.
        string dir = GameProcess.TempDir();
        using (var first = new WalletRig(dir, cash: 1000, coin: 500))
        {
            first.Frames(2);
            // Cash ends at 1000 + 1000 - 250 = 1750 and coins at 520, while lifetime sales stay at
            // 1000 because the debit does not lower them.
            first.Wallet.CashData(1000);
            first.Wallet.CoinData(20);
            first.Wallet.CashData(-250);
            first.Wait(0.4f); // counters are running
            Assert.True(first.Counting(false));
            // Leaves the wallet's scene while the cash counter is still running, which the
            // assertion above makes sure of.
            first.Rt.Scenes.LoadSceneNow(WalletRig.Elsewhere);
            first.Frames(2);
        }

        // The first rig has been disposed by now, and seed: false keeps the second from writing
        // starting balances over the saved ones.
        using var second = new WalletRig(dir, seed: false);
        second.Frames(1);
        Assert.Equal("1750", second.CashShown);
        Assert.Equal("520", second.CoinShown);
        Assert.Equal(1000, second.Store.GetInt(CashManager.TotalSaleKey));
        Assert.False(second.Counting(false));
    }

    [Fact]
    public void A_new_wallet_in_the_next_scene_reads_what_the_last_one_saved_and_becomes_the_instance()
    {
        using var rig = new WalletRig(cash: 300, coin: 10);
        rig.Frames(2);
        // Held on to so that the instance after the reload can be shown to be a different object.
        CashManager first = rig.Wallet;
        first.CashData(45);
        rig.Rt.Scenes.LoadSceneNow(WalletRig.WalletScene);
        rig.Frames(1);

        Assert.NotSame(first, CashManager.Instance);
        Assert.Equal("345", rig.CashShown);
        Assert.Equal(345, rig.Wallet.CashCount);
        Assert.Equal(45, rig.Store.GetInt(CashManager.TotalSaleKey));
    }

    [Fact]
    public void A_panel_hidden_mid_count_shows_the_balance_when_shown_again_and_later_counts_still_arrive()
    {
        using var rig = new WalletRig(cash: 1000, coin: 500);
        rig.Frames(2);
        rig.Wallet.CashData(500);
        rig.Wallet.CoinData(-100);
        // Long enough for both counts to have begun, so the panel is hidden in the middle of them.
        rig.Wait(0.45f);
        rig.Wallet.Node.SetActive(false);
        rig.Frames(2);
        rig.Wallet.Node.SetActive(true);
        // No frame runs between showing the panel and these checks, so the particles, the icon's
        // scale and both labels must already be right.
        Assert.False(rig.Wallet.CoinReducePS!.IsPlaying);
        Assert.Equal(System.Numerics.Vector2.One, rig.Wallet.CashIconObject!.LocalScale);
        Assert.Equal("1500", rig.CashShown);
        Assert.Equal("400", rig.CoinShown);

        // New changes after the interruption must count from the settled balances: 1500 + 25 =
        // 1525 and 400 - 7 = 393.
        rig.Wallet.CashData(25);
        rig.Wallet.CoinData(-7);
        rig.RunCounter(false);
        rig.RunCounter(true);
        rig.Wait(1.5f); // the last falling coins finish their lives
        Assert.Equal("1525", rig.CashShown);
        Assert.Equal("393", rig.CoinShown);
        // The counts stopped by the hiding are forgotten: the debit's falling coins stop with it.
        Assert.False(rig.Wallet.CoinReducePS!.IsPlaying);
    }

    [Fact]
    public void A_fresh_save_with_no_balances_shows_zero()
    {
        // Without seeding the store holds no balance keys, and the labels must read "0" rather
        // than stay blank.
        using var rig = new WalletRig(seed: false);
        rig.Frames(1);
        Assert.Equal("0", rig.CashShown);
        Assert.Equal("0", rig.CoinShown);
    }
}
