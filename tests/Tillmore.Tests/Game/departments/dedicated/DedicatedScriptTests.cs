using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// Any dedicated game played from outside by a script of nothing but "tap-wanted" lines, through the real
/// script runner: the script never fails, the game ends, the customer is paid here (what was paid at the
/// grocery before stays), the market comes back in time and the game's tutorial key is saved.
/// </summary>
[Collection("GameStatics")]
public sealed class DedicatedScriptTests
{
    [Theory]
    [InlineData("Fishing", 1, true, 400, 0.3f, 150f, 20f)]
    [InlineData("Fishing", 5, false, 400, 0.3f, 150f, 20f)]
    [InlineData("Packing", 1, true, 300, 0.3f, 120f, 20f)]
    [InlineData("Packing", 6, false, 300, 0.3f, 120f, 20f)]
    [InlineData("Fruit", 1, false, 400, 0.5f, 200f, 30f)]
    [InlineData("Fruit", 2, true, 400, 0.5f, 200f, 30f)]
    [InlineData("Fruit", 3, false, 400, 0.5f, 200f, 30f)]
    [InlineData("Trucks", 1, false, 600, 0.5f, 300f, 30f)]
    [InlineData("Trucks", 2, false, 600, 0.5f, 300f, 30f)]
    [InlineData("Trucks", 3, false, 600, 0.5f, 300f, 30f)]
    public void A_script_of_tap_wanted_lines_alone_plays_it_to_the_end_and_pays_the_customer(string game, int seed, bool tutorialDone,
        int repeats, float wait, float maxSeconds, float backWithin)
    {
        DedicatedGameCase c = DedicatedGameCases.ByName[game];
        using IDedicatedRig play = c.Make((ulong)seed, tutorialDone);
        SceneRig rig = play.Rig;
        play.ServeUsual();
        play.EnterGame();

        string? failure = Run(rig, c.Scene, ["repeat " + repeats, "  tap-wanted", "  wait " + wait.ToString(System.Globalization.CultureInfo.InvariantCulture), "end"], maxSeconds);

        Assert.Null(failure);
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, backWithin, "the market");
        DedicatedPaid.AssertPaidAndBack(c, rig);
        Assert.Equal(120, rig.Record(0).VisitedSectionCash[0]);
    }

    /// <summary>Runs the script's lines through the runner frame by frame while the scene is on; the runner's failure, if any.</summary>
    private static string? Run(SceneRig rig, string scene, string[] lines, float maxSeconds)
    {
        string dir = GameProcess.TempDir();
        try
        {
            string path = Path.Combine(dir, "play.txt");
            File.WriteAllLines(path, lines);
            ScriptRunner runner = ScriptRunner.Load(path, TextWriter.Null, out string? error) ?? throw new InvalidOperationException(error);
            for (int f = 0; f < maxSeconds * 60 && !runner.Finished && rig.ActiveScene == scene; f++)
            {
                rig.Rt.Input.BeginFrame();
                runner.BeforeFrame(rig.Rt);
                rig.Rt.Frame(SceneRig.Dt);
            }
            return runner.Failure;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
