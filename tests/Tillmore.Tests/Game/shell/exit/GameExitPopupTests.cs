using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Exit;

/// <summary>
/// The back key and the "leave the game?" popup in every game scene the market leads to: back opens it,
/// back closes it, "no" goes on with the game, "yes" runs the scene's own close.
/// </summary>
[Collection("GameStatics")]
public sealed class GameExitPopupTests
{
    // Scene, the close event its "yes" must log, the department the market is told (-1: a side activity).
    public static TheoryData<string, string, int> Scenes() => new()
    {
        { "Counter", "CloseFrom_Bill", 0 },
        { "Grocery", "CloseFrom_Grocery", 1 }, { "Cake", "CloseFrom_Cake", 2 }, { "Packing", "CloseFrom_Packing", 3 },
        { "Fish", "CloseFrom_Fish", 4 }, { "PopCorn", "CloseFrom_PopCorn", 5 }, { "Vegetable", "CloseFrom_Vegetable", 6 },
        { "Fruit", "CloseFrom_Fruit", 7 }, { "Toy", "CloseFrom_Toy", 8 }, { "Candy", "CloseFrom_Candy", 9 },
        { "CarParking", "CloseFrom_CarParking", -1 }, { "HomeDelivery", "CloseFrom_HomeDelivery", -1 },
        { "Cleaning", "CloseFrom_Cleaning", -1 },
        { "CakeMaking", "CloseFrom_Cake", 2 },
    };

    private static GameSceneRig In(string scene)
    {
        var rig = new GameSceneRig();
        rig.Serve(GameSceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [], []));
        PlayerManager.hasPlayerCompletedTask = true;
        PlayerManager.PlayerCameFrom = 5;
        rig.Enter(scene);
        return rig;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Yes_in_the_popup_leaves_through_the_scenes_own_close(string scene, string closeEvent, int department)
    {
        using GameSceneRig rig = In(scene);
        string record = rig.RecordText(0);
        rig.Back();
        Assert.True(rig.Exit.isOn);
        rig.Tap("YesExitScene");
        rig.Frames(1);

        Assert.Equal(GameSceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count(closeEvent));
        Assert.Equal(record, rig.RecordText(0));
        if (department < 0)
        {
            Assert.False(PlayerManager.isBackFromMiniGame);
            Assert.True(PlayerManager.hasPlayerCompletedTask);
            Assert.Equal(5, PlayerManager.PlayerCameFrom);
        }
        else
        {
            Assert.True(PlayerManager.isBackFromMiniGame);
            Assert.False(PlayerManager.hasPlayerCompletedTask);
            Assert.Equal(department, PlayerManager.PlayerCameFrom);
        }
    }

    [Theory]
    [InlineData("Fruit")]
    [InlineData("Counter")]
    [InlineData("Cleaning")]
    public void Back_back_opens_and_closes_the_popup_with_a_click_each_and_the_game_goes_on(string scene)
    {
        using GameSceneRig rig = In(scene);
        int mark = rig.Audio.Plays.Count;
        rig.Back();
        Assert.True(rig.Exit.isOn);
        // The popup's backdrop takes the tap meant for the game's own close under it.
        rig.Tap("CloseButton");
        Assert.Equal(scene, rig.ActiveScene);
        rig.Back();
        Assert.False(rig.Exit.isOn);
        Assert.Equal(2, rig.Plays("ButtonClick", mark));
        Assert.Equal(scene, rig.ActiveScene);

        rig.Back();
        rig.Tap("NoExitScene");
        rig.Wait(0.3f);
        Assert.False(rig.Exit.isOn);
        Assert.Equal(scene, rig.ActiveScene);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("CloseFrom_", StringComparison.Ordinal));
    }
}
