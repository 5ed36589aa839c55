/*
 * Checks two parts of the top panel: the amount labels that float up after a balance change, and
 * the rank text with its button. Label tests change the wallet's balances and follow the spawned
 * CashFly nodes through the scene until they are destroyed. Rank tests put a RecordingLeaderboard
 * behind the wallet and read its list of calls, which shows what was asked for and how often. Each
 * test builds its own WalletRig, which resets the game's statics first, so a rig must be disposed
 * before the next is made.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Wallet;

/// <summary>The floating amount labels and the rank of the top panel.</summary>
[Collection("GameStatics")]
public sealed class WalletLabelAndRankTests
{
    [Theory]
    [InlineData(25, "+25", true)]
    [InlineData(-50, "-50", false)]
    [InlineData(0, "0", false)]
    public void A_label_shows_gains_with_a_plus_in_the_gain_colour_and_the_rest_as_they_are_in_the_loss_colour(int value, string text, bool gain)
    {
        using var rig = new WalletRig();
        CashFly fly = rig.Rt.Scenes.Active.CreateUiNode("Fly").AddComponent<CashFly>();
        // Colours unlike the wallet's own, so the result can only come from these two fields.
        fly.GreenC = Palette.Teal;
        fly.RedC = Palette.Pink;
        fly.SetValue(value);
        Assert.Equal(text, fly.TextValue.Text);
        Assert.Equal(gain ? Palette.Teal : Palette.Pink, fly.TextValue.Color);
    }

    [Fact]
    public void Each_change_floats_its_own_label_up_from_its_balance_and_the_label_removes_itself()
    {
        using var rig = new WalletRig();
        rig.Frames(2);
        rig.Wallet.CashData(100);
        // CashSpawn holds only the newest cash label, so the first must be kept before the next
        // change replaces it.
        CashFly firstCash = rig.Wallet.CashSpawn!;
        rig.Wallet.CashData(-30);
        rig.Wallet.CoinData(20);

        // The second cash change adds a label and leaves the first one floating.
        Assert.Equal(2, rig.LabelCount("CashFly"));
        Assert.Equal(1, rig.LabelCount("CoinFly"));
        Assert.NotSame(firstCash, rig.Wallet.CashSpawn);
        Assert.Equal("-30", rig.Wallet.CashSpawn!.TextValue.Text);
        Assert.Equal(Palette.Warning, rig.Wallet.CashSpawn.TextValue.Color);
        Assert.Equal("+20", rig.Wallet.CoinSpawn!.TextValue.Text);
        Assert.Equal(Palette.CoinGold, rig.Wallet.CoinSpawn.TextValue.Color);
        Assert.Equal(Palette.MoneyGreen, firstCash.TextValue.Color);

        // Born just under its own balance, on the canvas beside the panel (not inside a plate).
        Node cashLabel = firstCash.Node, coinLabel = rig.Wallet.CoinSpawn.Node;
        Assert.Same(rig.Rt.Scenes.Active.UiRoot, cashLabel.Parent);
        Assert.Equal(rig.Wallet.CashText!.Node.Position.X, cashLabel.Position.X, 1);
        Assert.Equal(rig.Wallet.CoinText!.Node.Position.X, coinLabel.Position.X, 1);
        float bornY = cashLabel.Position.Y;

        // It rises but stays clear of the plate, so the running number is never covered.
        float plateBottom = rig.Wallet.CashText.Node.Parent!.Position.Y - WalletSettings.PlateSize.Y / 2f;
        float highest = bornY;
        for (int i = 0; i < 30; i++)
        {
            rig.Frames(1);
            // The peak is tracked over half a second, because the final position alone would miss
            // a label that rose into the plate and came back.
            highest = MathF.Max(highest, cashLabel.Position.Y);
        }
        Assert.True(highest > bornY + 20, "the label rises");
        // Half the text size above the label's centre stands for its top edge.
        Assert.True(highest + WalletSettings.LabelTextSize / 2f < plateBottom, $"label top {highest + WalletSettings.LabelTextSize / 2f} reaches the plate at {plateBottom}");
        Assert.False(cashLabel.IsDestroyed);
        // Half a second has already passed, so a further full LabelLife takes all three labels
        // beyond their end.
        rig.Wait(WalletSettings.LabelLife);
        Assert.True(cashLabel.IsDestroyed);
        Assert.Equal(0, rig.LabelCount("CashFly") + rig.LabelCount("CoinFly"));
    }

    [Fact]
    public void The_rank_shows_in_the_chosen_language_after_the_first_frame_and_a_fresh_rank_is_asked_for_soon_after()
    {
        var board = new RecordingLeaderboard { Rank = 12 };
        using var rig = new WalletRig(leaderboard: board);
        rig.Frames(3);
        Assert.Equal("Rank 12", rig.Wallet.RankText!.Text);
        // The stored rank is shown first, without waiting for the request that goes out after
        // RankRefreshDelay.
        Assert.Empty(board.Calls);

        // The extra 0.05 s is three frames of slack, and the list must then hold exactly one
        // request.
        rig.Wait(WalletSettings.RankRefreshDelay + 0.05f);
        Assert.Equal(new[] { "UpdateRank" }, board.Calls);

        // The leaderboard client reports a new rank by asking the wallet to show it.
        board.Rank = 3;
        // The label takes the changed Rank from the client when this is called.
        rig.Wallet.UpdateRankTextNow();
        Assert.Equal("Rank 3", rig.Wallet.RankText.Text);
    }

    [Fact]
    public void Without_a_leaderboard_the_rank_reads_zero_and_the_rank_button_only_logs()
    {
        using var rig = new WalletRig();
        rig.Frames(30);
        // With no client to ask, the text falls back to 0, and the tap below must still get as far
        // as logging.
        Assert.Equal("Rank 0", rig.Wallet.RankText!.Text);
        rig.Tap(WalletTopPanel.RankButtonName);
        Assert.Contains(CashManager.RankButtonEvent, rig.Rt.Analytics.Events);
    }

    [Fact]
    public void The_rank_button_logs_its_event_and_opens_the_leaderboard()
    {
        var board = new RecordingLeaderboard();
        using var rig = new WalletRig(leaderboard: board);
        rig.Frames(30);
        // Start-up may already have asked for a rank, and that call would otherwise stand before
        // ShowLeaderboard in the list.
        board.Calls.Clear();
        rig.Tap(WalletTopPanel.RankButtonName);
        Assert.Equal(new[] { "ShowLeaderboard" }, board.Calls);
        // Counted rather than merely found, so a tap that logged twice would fail.
        Assert.Equal(1, rig.Rt.Analytics.Events.Count(e => e == CashManager.RankButtonEvent));
    }
}
