using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Gamezone;

/// <summary>
/// The real executable, headless, from the game-zone hall: a candy customer's record in slot 0, a tap on
/// a machine, then only `tap-wanted` lines until the market comes back; the game is completed, the visit
/// paid on the customer's record and the game's tutorial key saved.
/// </summary>
[Collection("GameStatics")] // the record is written by an in-process rig first, which resets the run's statics
public sealed class ArcadeScriptRunTests
{
    [Theory]
    [InlineData(SceneRegistry.DuckCarnival, "DuckCarnival", DuckCarnivalSettings.TutorialKey, 100)]
    [InlineData(SceneRegistry.RabitSmash, "Rabbit", RabbitSmashSettings.TutorialKey, 250)]
    public void A_script_of_wanted_taps_plays_the_game_from_the_hall_and_pays_the_visit(string game, string events, string tutorialKey, int taps)
    {
        string record;
        using (var rig = new ArcadeRig())
        {
            rig.ServeCandy();
            record = rig.RecordText(0);
        }
        string dir = GameProcess.TempDir();
        string script = Path.Combine(dir, "arcade.txt");
        File.WriteAllText(script, string.Join('\n',
            "set-int TutorialMain_v1 1",
            "set-string PlayerControllerData0 " + record,
            "wait 0.5",
            "tap " + game,
            "wait-scene " + game + " 5",
            "repeat " + taps, "tap-wanted", "wait 0.3", "end",
            "tap-if CloseAd",
            "wait-scene Main 60",
            "expect-int " + tutorialKey + " 1",
            "quit", ""));

        GameProcess.Result r = GameProcess.Run(["--headless", "--seed", "7", "--scene", SceneRegistry.GameZone, "--data-dir", dir, "--script", script]);

        Assert.True(r.ExitCode == 0, r.Stderr + r.Stdout);
        RunOutput.AssertPlayedToTheEnd(dir, events);
        string paid = RunOutput.Store(dir)[SaveKeys.PlayerControllerData(0)];
        Assert.Contains("\"VisitedSection\":[1,9]", paid);
        Assert.DoesNotContain("\"VisitedSectionCash\":[80]", paid);
    }
}
