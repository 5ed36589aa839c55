using System.Globalization;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Tutorial;

/// <summary>
/// The market tutorial through the real executable, headless, from a fresh data directory as a new
/// player meets it: played to its end, started again, and left half-way.
/// </summary>
public sealed class TutorialRunTests
{
    private static GameProcess.Result Play(string dir, string script, int seed = 3)
    {
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--scene", "Home",
            "--data-dir", dir, "--script", TestScripts.Path(script)], timeoutSeconds: 180);
        Assert.True(run.ExitCode == 0, script + ": " + run.Stderr + run.Stdout);
        return run;
    }

    [Fact]
    public void The_whole_tutorial_is_played_once_and_a_second_start_opens_the_market()
    {
        string dir = GameProcess.TempDir();
        Play(dir, "tutorial_whole.txt");
        List<string> events = RunOutput.EventNames(dir);
        // In order: begun, the refill, the grocery game finished, the bill paid, the upgrade, the end.
        string[] path = ["TutorialStart", "StoreRefillWithCash", "Finish_Grocery", "Complete_Bill", "StoreUpgrade_0_Level_2", "TutorialFinish"];
        int at = -1;
        foreach (string e in path)
        {
            int next = events.IndexOf(e, at + 1);
            Assert.True(next > at, $"\"{e}\" missing or out of order in: {string.Join(", ", events)}");
            at = next;
        }
        Dictionary<string, string> store = RunOutput.Store(dir);
        Assert.Equal(1, RunOutput.Int(store, "TutorialMain_v1"));
        Assert.Equal(1, RunOutput.Int(store, "TutorialCounter"));
        Assert.Equal(2, RunOutput.Int(store, "StoreUpgradeData0"));
        Assert.Equal(1, RunOutput.Int(store, "CompleteRoundPlayed"));
        // The wallet: 1000 at the start, less the refill and the upgrade, plus what the customer paid.
        int paid = RunOutput.Int(store, CashManager.TotalSaleKey);
        Assert.InRange(paid, 50, 300);
        Assert.Equal(1000 - 100 - 800 + paid, RunOutput.Int(store, CashManager.CashKey));

        GameProcess.Result again = Play(dir, "tutorial_second_start.txt", seed: 4);
        Assert.DoesNotContain("NextButtonTutorial", again.Stdout);
        Assert.DoesNotContain("IntroTutorial", again.Stdout);
        Assert.Contains("HomeButton", again.Stdout);
        Assert.Contains("UpgradeButton\t", again.Stdout);
        Assert.Single(RunOutput.EventNames(dir), e => e == "TutorialStart");
        // No first-entry seeding either: the grocery keeps the stock its one tutorial customer used.
        Assert.Equal(1, RunOutput.Int(RunOutput.Store(dir), "ScenePlayedCounter1"));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_tutorial_left_at_step_four_starts_over_with_the_first_entry_seeding()
    {
        string dir = GameProcess.TempDir();
        Play(dir, "tutorial_quit_at_step4.txt");
        Dictionary<string, string> left = RunOutput.Store(dir);
        Assert.False(left.ContainsKey("TutorialMain_v1"));
        Assert.Equal(0, RunOutput.Int(left, "ScenePlayedCounter1"));
        Assert.Equal(900, RunOutput.Int(left, CashManager.CashKey));
        Assert.Equal(1, RunOutput.Int(left, SaveKeys.TotalPlayerSpawnCount));

        GameProcess.Result again = Play(dir, "tutorial_second_start.txt", seed: 4);
        // The teacher greets again: step 0, its Next button shown.
        Assert.Contains("NextButtonTutorial", again.Stdout);
        Assert.Equal(2, RunOutput.EventNames(dir).Count(e => e == "TutorialStart"));
        Dictionary<string, string> restarted = RunOutput.Store(dir);
        Assert.False(restarted.ContainsKey("TutorialMain_v1"));
        // The home screen tops the wallet up for the tutorial; the market empties the grocery shelf to
        // one customer's worth and brings a new tutorial customer into slot 0.
        Assert.Equal(1000, RunOutput.Int(restarted, CashManager.CashKey));
        Assert.Equal(2, RunOutput.Int(restarted, "ScenePlayedCounter1"));
        Assert.Equal(0, RunOutput.Int(restarted, "CompleteRoundPlayed"));
        Assert.Equal(2, RunOutput.Int(restarted, SaveKeys.TotalPlayerSpawnCount));
        Assert.True(CustomerRecords.TryParse(restarted[SaveKeys.PlayerControllerData(0)], out PlayerControllerData? r, out string problem), problem);
        Assert.Equal([1, 0], r!.SectionToVisitPending);
        Assert.Empty(r.VisitedSection);
        Assert.False(restarted.ContainsKey(SaveKeys.PlayerControllerData(1)));
        Directory.Delete(dir, recursive: true);
    }
}
