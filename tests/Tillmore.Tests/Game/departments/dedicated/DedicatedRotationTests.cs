using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// A department whose serving game and dedicated game take turns: the first customer goes to the serving
/// game, and once its turn is marked the next one goes into the dedicated game.
/// </summary>
[Collection("GameStatics")]
public sealed class DedicatedRotationTests
{
    [Theory]
    [InlineData("Fishing")]
    [InlineData("Packing")]
    public void The_department_rotation_takes_the_next_customer_into_the_game_after_the_serving_one(string game)
    {
        DedicatedGameCase c = DedicatedGameCases.ByName[game];
        GameStatics.ResetForNewRun();
        using var rt = new Runtime(new RuntimeOptions());
        SceneRegistry.RegisterAll(rt.Scenes);
        Assert.Equal(global::Korv.Departments.SceneNames[c.Department], DepartmentRotation.Peek(rt.Store, rt.Scenes, rt.Log, c.Department));
        rt.Store.SetInt(DepartmentRotationSettings.TurnKey(c.Department), 1);
        Assert.Equal(c.Scene, DepartmentRotation.Peek(rt.Store, rt.Scenes, rt.Log, c.Department));
    }
}
