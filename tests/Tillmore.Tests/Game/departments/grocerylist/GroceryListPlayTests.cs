using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Grocerylist;

/// <summary>
/// Whole games of the grocery list: at a child's pace as a script plays them, by a script of drag and
/// tap-wanted lines through the script runner, and a hundred seeds to the end, each paying the customer.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class GroceryListPlayTests
{
    private static void AssertPaidAndBack(GroceryListRig rig)
    {
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([1], record.VisitedSection);
        Assert.InRange(record.VisitedSectionCash[0], 50, 300);
        Assert.Equal(0, record.VisitedSectionCash[0] % 10);
        Assert.Equal(1, rig.Count("Complete_Grocery2"));
        Assert.Equal(0, rig.Count("CloseFrom_Grocery2"));
        Assert.Equal(1, rig.Store.GetInt(GroceryListSettings.IntroKey));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, PlayerManager.PlayerCameFrom);
    }

    [Fact]
    public void A_script_of_drags_and_tap_wanted_lines_plays_it_to_the_end()
    {
        using var rig = new GroceryListRig(seed: 21, introSeen: false);
        rig.ServeUsual();
        rig.EnterGame();
        string dir = GameProcess.TempDir();
        try
        {
            string path = Path.Combine(dir, "list.txt");
            File.WriteAllLines(path,
            [
                "wait 2.5",
                "repeat 12",
                "  repeat 4", "    tap-wanted", "    wait 0.3", "    tap-wanted", "    wait 0.3", "    drag PanArea -5 0 0.3", "    wait 0.4", "  end",
                "  repeat 4", "    tap-wanted", "    wait 0.3", "    tap-wanted", "    wait 0.3", "    drag PanArea 5 0 0.3", "    wait 0.4", "  end",
                "end",
            ]);
            ScriptRunner runner = ScriptRunner.Load(path, TextWriter.Null, out string? error) ?? throw new InvalidOperationException(error);
            for (int f = 0; f < 60 * 300 && !runner.Finished && rig.ActiveScene == GroceryListRig.Scene; f++)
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
            using var rig = new GroceryListRig(seed, introSeen: seed % 3 != 0);
            rig.ServeUsual();
            rig.EnterGame();
            rig.PlayAtPace(0.1f);
            if (rig.ActiveScene != SceneRig.Market || rig.Count("Complete_Grocery2") != 1) unfinished.Add(seed);
        }
        Assert.Empty(unfinished);
    }
}
