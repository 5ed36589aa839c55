using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game;

/// <summary>
/// The game scenes the market leads to, read from what is registered: each department's games in turn
/// order, the counter first, then the side activities; never the home screen, the market or a debug scene.
/// </summary>
[Collection("GameStatics")] // registering the scenes sets the exit popup's close table
public sealed class SceneRegistryTests
{
    private static readonly string[] NotGames =
    [
        SceneRegistry.Home, SceneRegistry.Main, SceneRegistry.GameZone, SceneRegistry.Gallery, SceneRegistry.ArtGallery, SceneRegistry.RewardPreview,
        SceneRegistry.Empty,
    ];

    private static Runtime Registered()
    {
        var rt = new Runtime(new RuntimeOptions());
        SceneRegistry.RegisterAll(rt.Scenes);
        return rt;
    }

    [Fact]
    public void The_game_scenes_are_every_registered_game_of_a_department_or_a_side_activity_and_nothing_else()
    {
        using Runtime rt = Registered();
        IReadOnlyList<string> games = SceneRegistry.GameScenes(rt.Scenes);

        Assert.Equal(SceneRegistry.Counter, games[0]);
        Assert.Equal(games.Count, new HashSet<string>(games).Count);
        foreach (string serving in Korv.Departments.SceneNames) Assert.Contains(serving, games);
        foreach (string side in SceneRegistry.SideActivities) Assert.Contains(side, games);
        Assert.Equal(SceneRegistry.SideActivities, games.Skip(games.Count - SceneRegistry.SideActivities.Length));
        foreach (string scene in rt.Scenes.Names)
            Assert.True(games.Contains(scene) != NotGames.Contains(scene), $"\"{scene}\" is on the wrong side of the list");
    }

    [Fact]
    public void A_dedicated_game_joins_in_its_department_s_turn_once_its_scene_is_registered()
    {
        // Only the serving games and the side activities, as before any dedicated game was built.
        using var rt = new Runtime(new RuntimeOptions());
        foreach (string serving in Korv.Departments.SceneNames) rt.Scenes.Register(serving, static _ => { });
        foreach (string side in SceneRegistry.SideActivities) rt.Scenes.Register(side, static _ => { });
        Assert.DoesNotContain(SceneRegistry.VegetableTrucks, SceneRegistry.GameScenes(rt.Scenes));

        rt.Scenes.Register(SceneRegistry.VegetableTrucks, static _ => { });
        IReadOnlyList<string> games = SceneRegistry.GameScenes(rt.Scenes);
        int at = games.ToList().IndexOf(SceneRegistry.VegetableTrucks);
        Assert.Equal(SceneRegistry.Vegetable, games[at - 1]);
        Assert.Equal(SceneRegistry.Fruit, games[at + 1]);
        Assert.DoesNotContain(SceneRegistry.FruitBasket, games); // the row's other game is not registered here
    }

    [Fact]
    public void Each_department_s_registered_games_follow_one_another_in_turn_order()
    {
        using Runtime rt = Registered();
        List<string> games = SceneRegistry.GameScenes(rt.Scenes).ToList();
        foreach (string[] row in DepartmentRotationSettings.Rows)
        {
            // The game zone's hall stands for the games it leads to.
            List<string> registered = row.SelectMany(g => g == SceneRegistry.GameZone ? SceneRegistry.GameZoneGames : [g])
                .Where(rt.Scenes.Exists).ToList();
            int at = games.IndexOf(registered[0]);
            Assert.Equal(registered, games.Skip(at).Take(registered.Count));
        }
    }
}
