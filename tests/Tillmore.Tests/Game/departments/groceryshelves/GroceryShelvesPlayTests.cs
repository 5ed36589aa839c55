using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Groceryshelves;

/// <summary>
/// Whole games of grocery shelves: played as a script plays them (drags of the aisle and taps on listed
/// products in view) at a child's pace, by a script of drag and tap-wanted lines through the script
/// runner, and a hundred seeds to the end. Each pays the customer like the other games and goes back.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class GroceryShelvesPlayTests
{
    private static void AssertPaidAndBack(GroceryShelvesRig rig)
    {
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([1], record.VisitedSection);
        Assert.InRange(record.VisitedSectionCash[0], 50, 300);
        Assert.Equal(0, record.VisitedSectionCash[0] % 10);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Count("Complete_Grocery"));
        Assert.Equal(0, rig.Count("CloseFrom_Grocery"));
        Assert.Equal(1, rig.Store.GetInt(GroceryShelvesSettings.TutorialKey));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, PlayerManager.PlayerCameFrom);
    }

    [Fact]
    public void A_first_play_goes_through_the_timer_card_and_ends_paid()
    {
        using var rig = new GroceryShelvesRig(seed: 8, tutorialDone: false);
        rig.ServeUsual();
        rig.EnterGame();
        rig.PlayAtPace(0.5f);
        AssertPaidAndBack(rig);
    }

    [Fact]
    public void A_script_of_drags_and_tap_wanted_lines_plays_it_to_the_end()
    {
        using var rig = new GroceryShelvesRig(seed: 21, tutorialDone: false);
        rig.ServeUsual();
        rig.EnterGame();
        string dir = GameProcess.TempDir();
        try
        {
            string path = Path.Combine(dir, "shelves.txt");
            File.WriteAllLines(path,
            [
                "tap-wanted", "wait 0.5",
                "repeat 12",
                "  repeat 4", "    tap-wanted", "    wait 0.3", "    tap-wanted", "    wait 0.3", "    drag PanArea -5 0 0.3", "    wait 0.4", "  end",
                "  repeat 4", "    tap-wanted", "    wait 0.3", "    tap-wanted", "    wait 0.3", "    drag PanArea 5 0 0.3", "    wait 0.4", "  end",
                "end",
            ]);
            ScriptRunner runner = ScriptRunner.Load(path, TextWriter.Null, out string? error) ?? throw new InvalidOperationException(error);
            for (int f = 0; f < 60 * 300 && !runner.Finished && rig.ActiveScene == GroceryShelvesRig.Scene; f++)
            {
                rig.Rt.Input.BeginFrame();
                runner.BeforeFrame(rig.Rt);
                rig.Rt.Frame(SceneRig.Dt);
            }
            Assert.Null(runner.Failure);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");
        AssertPaidAndBack(rig);
    }

    [Fact]
    public void A_hundred_seeds_each_play_to_their_end()
    {
        var unfinished = new List<ulong>();
        for (ulong seed = 100; seed < 200; seed++)
        {
            using var rig = new GroceryShelvesRig(seed, tutorialDone: seed % 3 != 0);
            rig.ServeUsual();
            rig.EnterGame();
            rig.PlayAtPace(0.1f);
            if (rig.ActiveScene != SceneRig.Market || rig.Count("Complete_Grocery") != 1) unfinished.Add(seed);
        }
        Assert.Empty(unfinished);
    }

    [Fact]
    public void The_department_rotation_opens_both_grocery_games_in_turn()
    {
        using var rt = new Runtime(new RuntimeOptions { Seed = 1 });
        SceneRegistry.RegisterAll(rt.Scenes);
        Assert.Equal(SceneRegistry.Grocery, DepartmentRotation.Take(rt.Store, rt.Scenes, rt.Log, 1));
        Assert.Equal(SceneRegistry.GroceryShelves, DepartmentRotation.Take(rt.Store, rt.Scenes, rt.Log, 1));
        Assert.Equal(SceneRegistry.GroceryList, DepartmentRotation.Take(rt.Store, rt.Scenes, rt.Log, 1));
        Assert.True(ExitScreen.HasClose(SceneRegistry.GroceryShelves));
        Assert.True(ExitScreen.HasClose(SceneRegistry.GroceryList));
    }
}
