using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Vegetabletrucks;

/// <summary>
/// The vegetable department's games in turn with the game's own scene table: the serving game, the fruit
/// basket, the vegetable trucks, and round again. Both lane games are registered, so none is skipped, and
/// the cupboard's sign shows a good that says each game.
/// </summary>
[Collection("GameStatics")]
public sealed class VegetableRotationTests
{
    [Fact]
    public void The_vegetable_cupboard_takes_its_customers_to_the_serving_game_the_fruit_basket_and_the_trucks_in_turn()
    {
        using var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        SceneRegistry.RegisterAll(rt.Scenes);
        const int vegetables = 6;
        var opened = new List<string>();
        for (int i = 0; i < 6; i++) opened.Add(DepartmentRotation.Take(rt.Store, rt.Scenes, rt.Log, vegetables));
        Assert.Equal([SceneRegistry.Vegetable, SceneRegistry.FruitBasket, SceneRegistry.VegetableTrucks,
            SceneRegistry.Vegetable, SceneRegistry.FruitBasket, SceneRegistry.VegetableTrucks], opened);
        Assert.Equal(GoodId.Strawberry, DepartmentRotationSettings.SignGood(vegetables, 1));
        Assert.Equal(GoodId.Corn, DepartmentRotationSettings.SignGood(vegetables, 2));
        // Each registered game also answers the exit popup's "yes" with its own close.
        Assert.True(rt.Scenes.Exists(FruitSettings.SceneName));
        Assert.True(rt.Scenes.Exists(VegetableSettings.SceneName));
    }
}
