/*
 * Checks the game-zone menu in two set-ups. Menu() builds a HomeRig with only the controller and
 * empty game scenes, and those tests call the controller directly; the other hall tests use an
 * ArcadeRig, serve a candy customer first and then tap machines. Results are read from the active
 * scene name, the customer record and the PlayerManager statics. Those statics outlive a test, so
 * the class joins the GameStatics collection, whose tests xUnit runs one after another.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Gamezone;

/// <summary>
/// The game-zone menu: to the three arcade games, and back to the market with the candy visit not served
/// (whatever the last game did), the hall's machines, and the candy department's turn into the zone.
/// </summary>
[Collection("GameStatics")]
public sealed class GameZoneTests
{
    /// <summary>
    /// Returns a rig with the menu already loaded and one frame run; the caller must dispose it.
    /// </summary>
    private static HomeRig Menu()
    {
        var rig = new HomeRig();
        rig.Rt.Scenes.Register("GameZone", static s => s.CreateUiNode("GameZone").AddComponent<GameZoneController>());
        // Empty builders are enough, because the tests on this rig read only which scene is
        // active, not what is in it.
        foreach (string game in new[] { "ToyCatcher", "DuckCarnival", "RabitSmash" }) rig.Rt.Scenes.Register(game, static _ => { });
        rig.Rt.Scenes.LoadSceneNow("GameZone");
        rig.Frames(1);
        return rig;
    }

    /// <summary>
    /// Names must match exactly: "RabitSmash" with one b opens its game, while "RabbitSmash" with
    /// two leaves the menu active, as do "Main" and an empty name.
    /// </summary>
    [Theory]
    [InlineData("ToyCatcher", "ToyCatcher")]
    [InlineData("DuckCarnival", "DuckCarnival")]
    [InlineData("RabitSmash", "RabitSmash")]
    [InlineData("RabbitSmash", "GameZone")]
    [InlineData("Main", "GameZone")]
    [InlineData("", "GameZone")]
    public void Game_mode_opens_only_the_three_arcade_games(string name, string sceneAfter)
    {
        using HomeRig rig = Menu();
        GameZoneController.Instance!.GameMode(name);
        rig.Frames(1);
        Assert.Equal(sceneAfter, rig.Rt.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_menu_or_pressing_back_sends_the_candy_customer_back_unserved_whatever_the_last_game_did(bool byBackKey)
    {
        using HomeRig rig = Menu();
        // The start values 7 and true differ from the 9 and false expected below, so the asserts
        // pass only if closing writes both fields.
        PlayerManager.isBackFromMiniGame = true;
        PlayerManager.PlayerCameFrom = 7;
        PlayerManager.hasPlayerCompletedTask = true;
        int mark = rig.Audio.Plays.Count;

        // CloseButton is called directly and gets one frame for the scene change; after Back the
        // change must already be visible.
        if (byBackKey) rig.Back();
        else
        {
            GameZoneController.Instance!.CloseButton();
            rig.Frames(1);
        }

        Assert.Equal(SceneRegistry.Main, rig.Rt.Scenes.ActiveName);
        // Counted from the mark, closing gives exactly one click by either way.
        Assert.Equal(["ButtonClick"], rig.EffectsSince(mark));
        Assert.True(PlayerManager.isBackFromMiniGame);
        // A game won earlier left its flag standing: the market must not take it for this visit.
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void The_hall_opens_a_built_game_by_its_machine_and_a_machine_not_built_only_wobbles()
    {
        // Without withClaw the claw machine's scene is not registered, yet its machine must still
        // be tappable.
        using var rig = new ArcadeRig(seed: 3);
        PlayerControllerData record = rig.ServeCandy();
        rig.Enter(SceneRegistry.GameZone);
        Assert.False(rig.Rt.Scenes.Exists(SceneRegistry.ToyCatcher)); // not in this build yet
        foreach (string machine in GameZoneSettings.Machines) Assert.True(rig.IsTappable(machine), machine);

        // The sound is compared with its count before the tap, so the refusal must play it exactly
        // once.
        int wrong = rig.Plays("WrongTap");
        rig.Tap(SceneRegistry.ToyCatcher);
        rig.Wait(1f);
        Assert.Equal(SceneRegistry.GameZone, rig.ActiveScene);
        Assert.Equal(wrong + 1, rig.Plays("WrongTap"));

        rig.Tap(SceneRegistry.RabitSmash);
        rig.Tap(SceneRegistry.DuckCarnival); // a second choice while the first loads changes nothing
        rig.Wait(0.5f);
        Assert.Equal(SceneRegistry.RabitSmash, rig.ActiveScene);
        Assert.Equal(record.playerid, PlayerManager.LastSelectedPlayerID); // the candy customer is the one served
    }

    [Fact]
    public void With_the_claw_machine_built_its_machine_in_the_hall_opens_it_for_the_candy_customer()
    {
        using var rig = new ArcadeRig(seed: 3, withClaw: true);
        PlayerControllerData record = rig.ServeCandy();
        rig.Enter(SceneRegistry.GameZone);
        rig.Tap(SceneRegistry.ToyCatcher);
        rig.Wait(0.5f);
        Assert.Equal(SceneRegistry.ToyCatcher, rig.ActiveScene);
        Assert.Equal(record.playerid, PlayerManager.LastSelectedPlayerID);
    }

    /// <summary>
    /// The event name has to be given per row, since it does not follow from the scene name:
    /// RabitSmash reports "Complete_Rabbit".
    /// </summary>
    [Theory]
    [InlineData(SceneRegistry.DuckCarnival, "Complete_DuckCarnival")]
    [InlineData(SceneRegistry.RabitSmash, "Complete_Rabbit")]
    public void From_the_hall_each_game_is_played_to_its_end_and_pays_the_candy_visit(string game, string complete)
    {
        using var rig = new ArcadeRig(seed: 4);
        rig.ServeCandy();
        rig.Enter(SceneRegistry.GameZone);
        rig.Tap(game);
        rig.Wait(0.5f);
        Assert.Equal(game, rig.ActiveScene);
        // Both games carry the shared DedicatedGame node, so one lookup serves either row. It must
        // be fetched while the game's scene is active.
        DedicatedGame shared = rig.Rt.Scenes.Active.Find(DedicatedGame.NodeName)!.GetRequired<DedicatedGame>();

        rig.PlayAtPace(game, 0.5f, shared);

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count(complete));
        // Section 9 is added after the 1 that the record already holds.
        Assert.Equal([1, 9], rig.Record(0).VisitedSection);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
    }

    [Fact]
    public void The_candy_department_takes_its_customers_in_turn_into_the_serving_game_and_the_game_zone()
    {
        using var rig = new ArcadeRig(seed: 5);
        rig.Rt.Scenes.Register(SceneRegistry.Candy, static _ => { });
        var taken = new List<string>();
        // Four turns rather than two show that the rotation comes round again: turns 0 and 2 give
        // Candy, 1 and 3 GameZone.
        for (int k = 0; k < 4; k++) taken.Add(DepartmentRotation.Take(rig.Store, rig.Rt.Scenes, rig.Rt.Log, 9));
        Assert.Equal([SceneRegistry.Candy, SceneRegistry.GameZone, SceneRegistry.Candy, SceneRegistry.GameZone], taken);
    }
}
