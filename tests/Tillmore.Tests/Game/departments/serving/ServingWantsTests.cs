using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>
/// The serving game says what it waits for: its goal panel first, then the shelf goods an open order
/// still needs, or the tray's goods that lead to no order. A script of nothing but "tap-wanted" lines
/// plays it to its end.
/// </summary>
[Collection("GameStatics")]
public sealed class ServingWantsTests
{
    private static List<string> WantsNow()
    {
        var wants = new List<string>();
        TapGameManager.Instance!.ReportWants(wants);
        return wants;
    }

    [Theory]
    [InlineData("Fruit", 1)]
    [InlineData("Cake", 2)]
    [InlineData("Toy", 3)]
    public void A_script_of_tap_wanted_lines_alone_serves_every_order(string scene, int level)
    {
        int department = Array.IndexOf(global::Korv.Departments.SceneNames, scene);
        using var rig = new ServingRig(store => store.SetInt(ServingRig.LevelKey(department), level));
        rig.Serve(ServingRig.Customer(0, [department, 0], [], []));
        rig.Enter(scene);
        Assert.Equal([ServingSettings.TargetPanelName], WantsNow());

        string dir = GameProcess.TempDir();
        try
        {
            string path = Path.Combine(dir, "play_by_wants.txt");
            File.WriteAllLines(path, ["repeat 100", "  tap-wanted", "  wait 0.5", "end"]);
            ScriptRunner runner = ScriptRunner.Load(path, TextWriter.Null, out string? error) ?? throw new InvalidOperationException(error);
            for (int f = 0; f < 60 * 60 && !runner.Finished && rig.ActiveScene == scene; f++)
            {
                rig.Rt.Input.BeginFrame();
                runner.BeforeFrame(rig.Rt);
                rig.Rt.Frame(ServingRig.Dt);
            }
            Assert.Null(runner.Failure);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }

        Assert.Equal(1, rig.Count("GameComplete_true_" + scene));
        Assert.Equal(ServingRig.Market, rig.ActiveScene);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void The_wants_follow_the_tray_towards_an_order_and_ask_for_a_wrong_good_back()
    {
        using var rig = new ServingRig();
        rig.Serve(ServingRig.Customer(0, [7, 0], [], []));
        TapGameManager game = rig.Start("Fruit");
        Assert.DoesNotContain(ServingSettings.TargetPanelName, WantsNow());
        for (int s = 0; s < game.UiOrderLimit; s++) rig.SetOrder(s, 0, 1, 1);

        Assert.Equal(["TabelItem0", "TabelItem1", "TabelItem1"], WantsNow());
        rig.TapGood(1);
        Assert.Equal(["TabelItem0", "TabelItem1"], WantsNow());
        // A good no order holds: it is to come off the tray, and nothing more from the shelf meanwhile.
        rig.TapGood(3);
        Assert.Equal(["ServingTable1"], WantsNow());
        rig.TapPlace(1);
        Assert.Equal(["TabelItem0", "TabelItem1"], WantsNow());
    }

    [Fact]
    public void A_game_that_has_ended_wants_nothing()
    {
        using var rig = new ServingRig();
        rig.Serve(ServingRig.Customer(0, [7, 0], [], []));
        TapGameManager game = rig.Start("Fruit");
        game.TimeRemaining = 0.1f;
        rig.Wait(0.3f);
        Assert.True(game.isFinishing);
        var wants = new List<string>();
        game.ReportWants(wants);
        Assert.Empty(wants);
    }
}
