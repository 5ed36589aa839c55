/*
 * Runs the built game as a separate process on a script in a fresh data folder, then checks its
 * exit code, its output and the saved coins.
 */
using Xunit;

namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>The real executable, headless, played by a script from "--scene Cleaning" back to the market.</summary>
public sealed class CleaningRunTests
{
    [Theory]
    [InlineData("3")]
    [InlineData("8")]
    public void The_script_cleans_the_room_and_lands_in_the_market_with_sixty_coins_more(string seed)
    {
        string dir = GameProcess.TempDir();
        string script = CleaningScript.WriteTo(dir);
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", seed, "--scene", "Cleaning", "--data-dir", dir, "--script", script]);
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        RunOutput.AssertPlayedToTheEnd(dir, "Cleaning");
        // A second process reads the saved store: 100 set by the script plus six stages of ten.
        GameProcess.Result dump = GameProcess.Run(["--dump-store", "--data-dir", dir]);
        Assert.Contains("Coin\tint\t160", dump.Stdout);
    }
}
