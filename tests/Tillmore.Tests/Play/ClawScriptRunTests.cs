using Korv;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// The claw machine through the real executable: reached by its scene name, played by a script of holds
/// (press and release of the steering halves and the catch button), and the candy visit paid (the department's played count; the customer's record is held by the
/// headless play tests, which serve a customer first).
/// </summary>
public sealed class ClawScriptRunTests
{
    [Fact]
    public void A_script_of_holds_plays_the_claw_machine_to_a_paid_visit()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "3", "--scene", SceneRegistry.ToyCatcher, "--data-dir", dir,
            "--script", TestScripts.Path("claw_machine_holds.txt")], timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        Assert.Contains("# want CatchButton", run.Stdout);
        Assert.Contains("\"Complete_ClawMachine\"", RunOutput.Analytics(dir));
        Dictionary<string, string> store = RunOutput.Store(dir);
        Assert.Equal("1", store[SaveKeys.ScenePlayedCounter(9)]);
        Directory.Delete(dir, recursive: true);
    }
}
