using Korv;
using Xunit;

namespace Tillmore.Tests.Placeholders;

/// <summary>
/// The three side activities' stand-ins: no customer is involved, a win pays the activity's coins once,
/// and whichever way they are left the market is told nobody comes back from a department game.
/// </summary>
[Collection("GameStatics")]
public sealed class SideActivityPlaceholderTests
{
    // Written out independently of the game's own settings: scene, coins, completion and close events.
    public static TheoryData<string, int, string, string> Activities() => new()
    {
        { "CarParking", 20, "Complete_CarParking", "CloseFrom_CarParking" },
        { "HomeDelivery", 20, "Complete_HomeDelivery", "CloseFrom_HomeDelivery" },
        { "Cleaning", 10, "Complete_Cleaning", "CloseFrom_Cleaning" },
    };

    public static TheoryData<string, string, string> Closes() => new()
    {
        { "CarParking", "Complete_CarParking", "CloseFrom_CarParking" },
        { "HomeDelivery", "Complete_HomeDelivery", "CloseFrom_HomeDelivery" },
        { "Cleaning", "Complete_Cleaning", "CloseFrom_Cleaning" },
    };

    /// <summary>
    /// Not zero, so a payment that replaced the balance would show: a 20 coin win must leave 90,
    /// not 20.
    /// </summary>
    private const int CoinBefore = 70, CashBefore = 300;

    /// <summary>
    /// The caller owns the returned rig and must dispose it.
    /// </summary>
    private static PlaceholderRig Entered(string scene)
    {
        var rig = new PlaceholderRig(store =>
        {
            store.SetInt(CashManager.CoinKey, CoinBefore);
            store.SetInt(CashManager.CashKey, CashBefore);
        });
        // Whatever the last department game left behind must survive a side activity.
        PlayerManager.isBackFromMiniGame = true;
        PlayerManager.PlayerCameFrom = 6;
        PlayerManager.hasPlayerCompletedTask = true;
        rig.Enter(scene);
        return rig;
    }

    [Theory]
    [MemberData(nameof(Activities))]
    public void A_win_pays_the_coins_once_and_returns_without_a_customer(string scene, int coins, string complete, string close)
    {
        using PlaceholderRig rig = Entered(scene);
        rig.Tap(PlaceholderSettings.WinName);
        // A second tap before the scene is left must not pay again: CarParking ends at 90 coins,
        // not 110.
        rig.Tap(PlaceholderSettings.WinName);
        Assert.Equal(CoinBefore + coins, rig.Store.GetInt(CashManager.CoinKey));
        Assert.Equal(scene, rig.ActiveScene);
        // The flag is still set while the win waits to leave; it drops only with the return to the
        // market.
        Assert.True(PlayerManager.isBackFromMiniGame);

        // The extra 0.1 carries the clock past the wait, not just up to it.
        rig.Wait(PlaceholderSettings.SideActivityLeaveWait + 0.1f);
        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        Assert.Equal(CoinBefore + coins, rig.Store.GetInt(CashManager.CoinKey));
        Assert.Equal(CashBefore, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(0, rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.Equal(6, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, rig.Count(complete));
        Assert.Equal(0, rig.Count(close));
    }

    [Theory]
    [MemberData(nameof(Closes))]
    public void Closing_pays_nothing_and_clears_only_the_mini_game_flag(string scene, string complete, string close)
    {
        using PlaceholderRig rig = Entered(scene);
        rig.Tap(PlaceholderSettings.CloseName);
        // Closing has no leave wait: one frame is enough to be back in the market.
        rig.Frames(1);

        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        Assert.Equal(CoinBefore, rig.Store.GetInt(CashManager.CoinKey));
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.Equal(6, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, rig.Count(close));
        Assert.Equal(0, rig.Count(complete));
    }
}
