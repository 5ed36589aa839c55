using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Dailyreward;

/// <summary>
/// The game ends while the treasure box of a claimed gift is still playing (the window closed, or the
/// process killed away). The gift counts as claimed at the next start, so its money must be in the wallet.
/// </summary>
[Collection("GameStatics")]
public sealed class ClaimCutShortTests
{
    private static readonly DateTime Evening = new(2026, 3, 2, 20, 0, 0);

    [Theory]
    [InlineData(0, CashManager.CashKey, 0.1f, false)]
    [InlineData(0, CashManager.CashKey, 4.5f, true)]
    [InlineData(1, CashManager.CoinKey, 2f, false)]
    [InlineData(1, CashManager.CoinKey, 0f, true)]   // in the very frame of the claim
    public void A_gift_claimed_while_the_box_played_is_in_the_wallet_at_the_next_start(int index, string balanceKey, float into, bool killed)
    {
        string dir = GameProcess.TempDir();
        int before, sale, prize = DailyRig.Prizes[index];
        DailyRig rig = new(Evening, store =>
        {
            for (int n = 0; n < index; n++) store.SetInt(SaveKeys.DailyReward(n), 1);
            store.SetString(SaveKeys.DailyRewardLastDay, DailyRewardDate.Write(Evening.AddDays(-1)));
        }, dataDir: dir);
        try
        {
            Assert.True(rig.PanelOpen);
            before = rig.Store.GetInt(balanceKey);
            sale = rig.Store.GetInt(CashManager.TotalSaleKey);
            rig.Rt.TapNamed(DailyRewardSettings.ClaimButtonName);
            rig.Wait(into);
            Assert.True(rig.Daily.TreasureboxScreen!.ActiveSelf, "the box is no longer playing");

            if (killed) rig.Dispose();
            rig = killed ? new DailyRig(Evening.AddHours(1), dataDir: dir) : rig.Restart(Evening.AddHours(1));

            Assert.True(rig.Store.HasKey(SaveKeys.DailyReward(index)));
            Assert.False(rig.PanelOpen);
            Assert.Equal(before + prize, rig.Store.GetInt(balanceKey));
            Assert.Equal(balanceKey == CashManager.CashKey ? sale + prize : sale, rig.Store.GetInt(CashManager.TotalSaleKey));
        }
        finally
        {
            rig.Dispose();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
