using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Gamezone;

/// <summary>The game-zone menu: to the three arcade games, and back to the market leaving the served customer alone.</summary>
[Collection("GameStatics")]
public sealed class GameZoneTests
{
    private static HomeRig Menu()
    {
        var rig = new HomeRig();
        rig.Rt.Scenes.Register("GameZone", static s => s.CreateUiNode("GameZone").AddComponent<GameZoneController>());
        foreach (string game in new[] { "ToyCatcher", "DuckCarnival", "RabitSmash" }) rig.Rt.Scenes.Register(game, static _ => { });
        rig.Rt.Scenes.LoadSceneNow("GameZone");
        rig.Frames(1);
        return rig;
    }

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
    public void Closing_the_menu_or_pressing_back_goes_to_the_market_and_leaves_the_last_game_as_it_was(bool byBackKey)
    {
        using HomeRig rig = Menu();
        PlayerManager.isBackFromMiniGame = true;
        PlayerManager.PlayerCameFrom = 7;
        PlayerManager.hasPlayerCompletedTask = true;
        int mark = rig.Audio.Plays.Count;

        if (byBackKey) rig.Back();
        else
        {
            GameZoneController.Instance!.CloseButton();
            rig.Frames(1);
        }

        Assert.Equal(SceneRegistry.Main, rig.Rt.Scenes.ActiveName);
        Assert.Equal(["ButtonClick"], rig.EffectsSince(mark));
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.Equal(7, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }
}
