using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Toyfinder;

/// <summary>
/// Leaving the toy shop early, and the whole game from the market: the close button and the popup's
/// "yes" send the customer back unserved; back opens and closes the popup, which holds the clock, the
/// hint and the pan; the script of drags and "tap-wanted" lines plays it from the toy cupboard (its
/// turn is the toy finder) to the purchase on the customer's record.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class ToyFinderLeavingTests
{
    [Fact]
    public void Back_opens_and_closes_the_popup_and_the_clock_the_hint_and_the_pan_wait_under_it()
    {
        using var rig = new ToyFinderRig(seed: 4, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterGame();
        ToyManager game = rig.Game;
        rig.Wait(2f);
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        float clock = game.Shared.Timer.timeElapsed, countdown = game.Shared.Hand.CountdownLeft, camX = rig.Cam.Node.Position.X;
        rig.Wait(15f);
        rig.DragScreen(-600f);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.Equal(countdown, game.Shared.Hand.CountdownLeft);
        Assert.Equal(camX, rig.Cam.Node.Position.X);
        Assert.False(game.Shared.Hand.IsShowing);

        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
        rig.Wait(countdown + 0.2f);
        Assert.True(game.Shared.Hand.IsShowing);
    }

    [Fact]
    public void Once_the_tenth_toy_is_found_back_does_nothing_and_the_ending_pays()
    {
        using var rig = new ToyFinderRig(seed: 5, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterGame();
        while (rig.InGame && !rig.Game.TaskFinish) if (!rig.TapWhereHandPoints()) rig.Frames(1);
        rig.Rt.PressBack();
        rig.Frames(2);
        Assert.False(ExitScreen.Instance is { isOn: true });
        Assert.False(rig.Game.Shared.CloseButton.ActiveSelf);
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 40f, "the market");
        Assert.Equal(1, rig.Count("Complete_Toys"));
    }

    [Fact]
    public void The_script_of_drags_and_tap_wanted_lines_plays_it_from_the_toy_cupboard_to_the_purchase()
    {
        string dir = GameProcess.TempDir();
        try
        {
            GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "4", "--scene", "Main", "--data-dir", dir,
                "--script", TestScripts.Path("toy_finder_play.txt")], timeoutSeconds: 240);
            Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
            string analytics = File.ReadAllText(Path.Combine(dir, "analytics.jsonl"));
            Assert.Contains("\"Complete_Toys\"", analytics);
            Assert.DoesNotContain("CloseFrom_Toys", analytics);
            GameProcess.Result store = GameProcess.Run(["--dump-store", "--data-dir", dir]);
            string record = store.Stdout.Split('\n').First(l => l.StartsWith("PlayerControllerData0\t", StringComparison.Ordinal));
            Assert.Contains("\"VisitedSection\":[8]", record);
            Assert.Contains("\"SectionToVisitPending\":[0]", record);
        }
        finally { Directory.Delete(dir, true); }
    }
}
