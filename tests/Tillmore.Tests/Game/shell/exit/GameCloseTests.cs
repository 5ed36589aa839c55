/*
 * Closes games directly through GameClose, without the popup, and compares what is left behind
 * with a table kept in the test. The main theory first puts the banner and the PlayerManager
 * statics into a known state, closes one row, runs a frame and then reads the event log, sounds,
 * active scene, banner and statics. Serving games have no row in that table: they close by
 * department number and are checked separately, including a number that has no department. The
 * statics are shared, hence the GameStatics collection.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Exit;

/// <summary>
/// Leaving each game before it is finished, row by row of the close table: the event the market's
/// analytics count, what the market is told about the customer, and the banner.
/// </summary>
[Collection("GameStatics")]
public sealed class GameCloseTests
{
    // The agreed table, written out independently of the game's own: game, event, department (-1: a
    // side activity with no customer), banner hidden.
    public static TheoryData<string, string, int, bool> Rows() => new()
    {
        { "CheckoutCounter", "CloseFrom_Bill", 0, true },
        { "CakeMaking", "CloseFrom_Cake", 2, false },
        { "FruitBasket", "CloseFrom_Vegetables", 6, false },
        { "GroceryShelves", "CloseFrom_Grocery", 1, true },
        { "GroceryList", "CloseFrom_Grocery2", 1, true },
        { "Popcorn", "CloseFrom_Popcorn", 5, false },
        { "WeighingMachine", "CloseFrom_Weightmachine", 7, false },
        { "Fishing", "CloseFrom_Fish", 4, true },
        { "FoodPacking", "CloseFrom_Food", 3, true },
        { "ToyFinder", "CloseFrom_Toys", 8, false },
        { "VegetableTrucks", "CloseFrom_Vegetables2", 6, false },
        { "ClawMachine", "CloseFrom_ClawMachine", 9, false },
        { "CarParking", "CloseFrom_CarParking", -1, false },
        { "HomeDelivery", "CloseFrom_HomeDelivery", -1, false },
        { "Cleaning", "CloseFrom_Cleaning", -1, false },
        { "DuckCarnival", "CloseFrom_DuckCarnival", 9, true },
        { "RabbitSmash", "CloseFrom_Rabbit", 9, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Closing_a_game_logs_its_event_tells_the_market_and_hides_the_banner_where_it_should(
        string game, string closeEvent, int department, bool hidesBanner)
    {
        using var rig = new HomeRig();
        AdsController ads = AdsController.Instance!;
        ads.ShowBannerAds(BannerPositions.Bottom);
        rig.Wait(3f);
        // Makes sure the banner is really up before the close; otherwise a row that should hide it
        // would pass with nothing to hide.
        Assert.True(ads.bannerView!.IsVisible);
        // As after a department tap: a customer was taken into the game; the last game had been won.
        PlayerManager.isBackFromMiniGame = true;
        PlayerManager.hasPlayerCompletedTask = true;
        // A preset the close must either overwrite or leave alone: CakeMaking turns 5 into 2,
        // while CarParking, a side activity, must leave it at 5.
        PlayerManager.PlayerCameFrom = 5;
        int mark = rig.Audio.Plays.Count;

        // Assert.Single hands back the one matching row and fails on none or on several, so a game
        // missing from the table is caught here too.
        GameCloseRow row = Assert.Single(GameCloseTable.All, r => r.Game == game);
        GameClose.Close(rig.Rt, row);
        rig.Frames(1);

        Assert.Equal(closeEvent, rig.Events[^1]);
        Assert.Equal(["ButtonClick"], rig.EffectsSince(mark));
        Assert.Equal(SceneRegistry.Main, rig.Rt.Scenes.ActiveName);
        // Checked in both directions: where the row says false, the banner must still be showing
        // after the close.
        Assert.Equal(hidesBanner, !ads.bannerView.IsVisible);
        if (department < 0)
        {
            Assert.True(row.IsSideActivity);
            // A side activity clears this flag but leaves the other two presets as they were, so
            // the market is not told of a customer coming back.
            Assert.False(PlayerManager.isBackFromMiniGame);
            Assert.Equal(5, PlayerManager.PlayerCameFrom);
            Assert.True(PlayerManager.hasPlayerCompletedTask);
        }
        else
        {
            Assert.True(PlayerManager.isBackFromMiniGame);
            Assert.Equal(department, PlayerManager.PlayerCameFrom);
            Assert.False(PlayerManager.hasPlayerCompletedTask);
        }
    }

    [Fact]
    public void Every_game_of_the_table_has_exactly_one_row()
    {
        var games = new HashSet<string>(StringComparer.Ordinal);
        // Add returns false for a name already in the set, so a second row for the same game fails
        // with that name as the message.
        foreach (GameCloseRow r in GameCloseTable.All) Assert.True(games.Add(r.Game), r.Game);
        foreach (object[] row in Rows()) Assert.Contains((string)row[0], games);
        // The serving row is looked up by itself because Rows does not list it.
        Assert.Contains(GameCloseTable.ServingOrders.Game, games);
    }

    [Theory]
    [InlineData(1, "CloseFrom_Grocery")]
    [InlineData(2, "CloseFrom_Cake")]
    [InlineData(5, "CloseFrom_PopCorn")]
    [InlineData(9, "CloseFrom_Candy")]
    public void A_serving_game_closes_under_its_departments_scene_name(int department, string closeEvent)
    {
        using var rig = new HomeRig();
        GameClose.CloseServingGame(rig.Rt, department);
        rig.Frames(1);
        // The comparison is case-sensitive: department 5 logs CloseFrom_PopCorn here, while the
        // Popcorn row of the table logs CloseFrom_Popcorn.
        Assert.Equal(closeEvent, rig.Events[^1]);
        Assert.Equal(department, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(SceneRegistry.Main, rig.Rt.Scenes.ActiveName);
    }

    [Fact]
    public void A_serving_game_with_a_broken_department_still_goes_back_to_the_market()
    {
        using var rig = new HomeRig();
        GameClose.CloseServingGame(rig.Rt, 12);
        rig.Frames(1);
        // A number without a department is reported in the log instead of throwing, and the player
        // still lands on the main scene.
        Assert.True(rig.Rt.Log.Contains("no department 12"));
        Assert.Equal(SceneRegistry.Main, rig.Rt.Scenes.ActiveName);
    }
}
