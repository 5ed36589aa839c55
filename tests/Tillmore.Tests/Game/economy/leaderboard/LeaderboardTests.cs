/*
 * Checks the leaderboard client on a market from DashboardRig, with LocalLeaderboardService
 * standing behind it. The lifetime sales go from the wallet to the client, which reports them,
 * reads a rank back and passes it to the wallet's label. Expected works out the same rank
 * separately from the neighbours' scores, so the tests need no fixed rank numbers. Tests keep hold
 * of the service through _service to count its calls or change how it behaves while the game runs.
 * The neighbours' scores are also tested alone, without a market, because the ranks rest on them.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Economy.Dashboard;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Leaderboard;

/// <summary>The leaderboard client on the real market: sign-in, score reports, the rank in the wallet and the board's screen.</summary>
[Collection("GameStatics")]
public sealed class LeaderboardTests
{
    /// <summary>
    /// Filled by the factory passed to the rig, so it stays null until the client asks for a
    /// service. The test with the client off relies on that.
    /// </summary>
    private LocalLeaderboardService? _service;

    /// <summary>
    /// The save is written first, with prepare running after the sales total so it can add to or
    /// override it. Active is set once the client exists but before the market loads and frames
    /// run, so an inactive client gets no chance to sign in.
    /// </summary>
    private DashboardRig Market(int totalSale, bool active = true, int pageSize = LeaderboardSettings.PageSize, Action<SaveStore>? prepare = null) =>
        new(s =>
            {
                s.SetInt(CashManager.TotalSaleKey, totalSale);
                prepare?.Invoke(s);
            }, client: c => c.Active = active,
            service: rt => _service = new LocalLeaderboardService(rt) { PageSize = pageSize });

    /// <summary>
    /// The rank is one more than the number of neighbours strictly above the score, so a tie goes
    /// to the player: with neighbours at 900, 500 and 200, a score of 500 ranks second. The caller
    /// passes the game's clock, because the neighbours' scores change with the date.
    /// </summary>
    private static int Expected(long score, DateTime now)
    {
        int rank = 1;
        foreach (NeighbourMarkets.Neighbour n in NeighbourMarkets.Roster)
            if (NeighbourMarkets.ScoreAt(n, now) > score) rank++;
        return rank;
    }

    [Fact]
    public void Signing_in_reports_the_lifetime_sales_and_the_wallet_shows_the_rank()
    {
        using var rig = Market(5000);
        rig.Wait(0.5f);

        Assert.True(LeaderBoardManager.isLogin);
        Assert.Equal(5000, rig.Store.GetInt(SaveKeys.LeaderboardScore(LeaderboardSettings.LeaderboardId)));
        int rank = Expected(5000, rig.Rt.WallClock.Now);
        // The client's rank, the wallet's copy and the text on screen are checked one by one,
        // since each could lag behind the others.
        Assert.Equal(rank, LeaderBoardManager.Rank);
        Assert.Equal(rank, CashManager.Rank);
        Assert.Equal(LocalizationService.Format(StringKeys.RankText, rank), rig.Wallet.RankText!.Text);
    }

    [Fact]
    public void Earning_cash_reports_the_new_total_and_the_rank_rises()
    {
        using var rig = Market(300);
        rig.Wait(0.5f);
        int before = LeaderBoardManager.Rank;

        rig.Wallet.CashData(60000);
        rig.Frames(1);

        Assert.True(LeaderBoardManager.Rank < before, $"rank {LeaderBoardManager.Rank} should be above {before}");
        // The report carries the lifetime total and not the amount just earned: 300 + 60000 =
        // 60300.
        Assert.Equal(Expected(60300, rig.Rt.WallClock.Now), LeaderBoardManager.Rank);
        Assert.Equal(LocalizationService.Format(StringKeys.RankText, LeaderBoardManager.Rank), rig.Wallet.RankText!.Text);
        // Spending never lowers the reported best.
        rig.Wallet.CashData(-1000);
        Assert.Equal(60300, rig.Store.GetInt(SaveKeys.LeaderboardScore(LeaderboardSettings.LeaderboardId)));
    }

    [Fact]
    public void With_the_client_off_nothing_is_signed_in_or_reported_and_the_rank_stays_0()
    {
        using var rig = Market(5000, active: false);
        rig.Wait(1f);
        rig.Wallet.CashData(60000);
        rig.Tap(WalletTopPanel.RankButtonName);
        rig.Wait(1f);

        // Null shows that the factory was never called, so neither the earned cash nor the rank
        // button made the client start its service.
        Assert.Null(_service);
        Assert.False(LeaderBoardManager.isLogin);
        Assert.Equal(0, LeaderBoardManager.Rank);
        Assert.False(rig.Store.HasKey(SaveKeys.LeaderboardScore(LeaderboardSettings.LeaderboardId)));
        Assert.Null(rig.Rt.Scenes.Active.Find(LeaderboardScreen.NodeName));
        Assert.Equal(LocalizationService.Format(StringKeys.RankText, 0), rig.Wallet.RankText!.Text);
    }

    [Fact]
    public void A_player_outside_the_first_page_keeps_the_previous_rank()
    {
        using var rig = Market(0, pageSize: 5);
        rig.Wait(0.5f);
        Assert.Equal(0, LeaderBoardManager.Rank); // twentieth of twenty: not on a page of five

        // A million takes the player from last to first, which is on even a page of five, so a
        // rank can be read now.
        rig.Wallet.CashData(1_000_000);
        Assert.Equal(1, LeaderBoardManager.Rank);
        // Back below the page (a board that lost the score): the rank read last stays.
        rig.Store.SetInt(SaveKeys.LeaderboardScore(LeaderboardSettings.LeaderboardId), 0);
        // Called directly because earning through CashData would report the total again and lift
        // the score back onto the page.
        LeaderBoardManager.Instance!.UpdateRank();
        Assert.Equal(1, LeaderBoardManager.Rank);
    }

    [Fact]
    public void A_failed_sign_in_is_tried_again_only_from_the_rank_button()
    {
        // Built without Market because the service must already refuse when the client makes its
        // first attempt at start.
        using var rig = new DashboardRig(service: rt => _service = new LocalLeaderboardService(rt) { SignInFails = true });
        rig.Wait(1f);
        Assert.Equal(1, _service!.SignInCount);
        Assert.False(LeaderBoardManager.isLogin);
        rig.Wallet.CashData(500);
        Assert.Equal(0, _service.ReportCount);

        _service.SignInFails = false;
        rig.Tap(WalletTopPanel.RankButtonName);
        rig.Wait(0.5f);
        // One attempt at start and one from the tap make two, so neither the waiting nor the
        // earned cash caused another try.
        Assert.Equal(2, _service.SignInCount);
        Assert.True(LeaderBoardManager.isLogin);
        Assert.NotEqual(0, LeaderBoardManager.Rank);
        // That tap signed in; the screen itself comes with the next one.
        Assert.Null(rig.Rt.Scenes.Active.Find(LeaderboardScreen.NodeName));
    }

    [Fact]
    public void The_rank_button_shows_the_board_around_the_highlighted_player_and_closing_frees_the_floor()
    {
        using var rig = Market(5000, prepare: s => s.SetString(SaveKeys.MarketName, "Sunny"));
        rig.Wait(0.5f);
        rig.Tap(WalletTopPanel.RankButtonName);
        rig.Wait(0.5f);

        LeaderboardScreen screen = rig.Rt.Scenes.Active.Find(LeaderboardScreen.NodeName)!.GetComponent<LeaderboardScreen>()!;
        Assert.True(screen.IsOpen);
        Assert.True(GameManager.Restriction);
        // Single fails on no match as well as on several, so the player must appear exactly once
        // in the visible rows.
        LeaderboardScore me = Assert.Single(screen.Shown, s => s.IsLocalUser);
        Assert.Equal(LeaderBoardManager.Rank, me.Rank);
        Assert.Equal("Sunny", me.Name);
        Assert.Equal(LeaderboardScreen.VisibleRows, screen.Shown.Length);
        for (int i = 1; i < screen.Shown.Length; i++)
        {
            // Ranks must rise by one from row to row without a gap, while equal scores may stand
            // next to each other.
            Assert.Equal(screen.Shown[i - 1].Rank + 1, screen.Shown[i].Rank);
            Assert.True(screen.Shown[i - 1].Value >= screen.Shown[i].Value);
        }
        Assert.NotNull(screen.PlayerRow);

        rig.Tap(LeaderboardScreen.CloseName);
        rig.Wait(0.4f);
        Assert.False(screen.IsOpen);
        Assert.False(GameManager.Restriction);
    }

    [Fact]
    public void The_board_opened_from_the_dashboard_leaves_the_dashboard_holding_the_market()
    {
        using var rig = Market(5000);
        rig.Wait(0.5f);
        rig.OpenDashboard();
        rig.Tap(DashBoardBuilder.RankName);
        rig.Wait(0.5f);
        Assert.Contains(DashBoardSettings.RankButtonEvent, rig.Events);
        // Tappable asks the hit tester, so this shows that the board can be reached although the
        // dashboard is still open.
        Assert.True(rig.Tappable(LeaderboardScreen.CloseName));

        rig.Tap(LeaderboardScreen.CloseName);
        rig.Wait(0.4f);
        Assert.True(rig.Dash.IsOpen);
        // Opened from the wallet, the board frees the market when it closes. Here the dashboard is
        // still open and needs the lock, so closing the board must not release it.
        Assert.True(GameManager.Restriction);
    }

    [Fact]
    public void Entering_home_again_keeps_the_first_client()
    {
        using var rig = Market(5000);
        rig.Wait(0.5f);
        LeaderBoardManager first = LeaderBoardManager.Instance!;
        GameSetup.CreateSurvivors(rig.Rt);
        // These frames give a surplus client time to start, and its sign-in would raise the count
        // checked below above 1.
        rig.Frames(2);

        Assert.Same(first, LeaderBoardManager.Instance);
        Assert.Same(first, CashManager.Leaderboard);
        Assert.Equal(1, _service!.SignInCount);
    }
}

/// <summary>The neighbouring markets' scores: the same for a date on every run, growing with the calendar.</summary>
public sealed class NeighbourMarketsTests
{
    [Fact]
    public void Scores_depend_only_on_the_date_and_grow_with_it()
    {
        var day = new DateTime(2026, 3, 10, 12, 0, 0);
        foreach (NeighbourMarkets.Neighbour n in NeighbourMarkets.Roster)
        {
            Assert.Equal(NeighbourMarkets.ScoreAt(n, day), NeighbourMarkets.ScoreAt(n, day));
            // A whole day must raise every score, while a single hour may leave it level but must
            // not lower it.
            Assert.True(NeighbourMarkets.ScoreAt(n, day.AddDays(1)) > NeighbourMarkets.ScoreAt(n, day), n.Name);
            Assert.True(NeighbourMarkets.ScoreAt(n, day.AddHours(1)) >= NeighbourMarkets.ScoreAt(n, day), n.Name);
            // A calendar set before the neighbours opened shows their starting scores, never less.
            Assert.Equal(n.StartScore, NeighbourMarkets.ScoreAt(n, new DateTime(2020, 1, 1)));
        }
    }
}
