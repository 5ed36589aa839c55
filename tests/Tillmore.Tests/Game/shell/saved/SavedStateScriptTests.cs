using Xunit;

namespace Tillmore.Tests.Game.Shell.Saved;

/// <summary>
/// The executable started straight in the market on a save prepared by a script's set lines, as a
/// returning player's damaged save would be: the values are mended before the market reads them (a
/// stock counter at the smallest number, which no count of customers would ever bring to its limit,
/// starts again from a full shelf, 0 used), and each mend is said in the log.
/// </summary>
public sealed class SavedStateScriptTests : IDisposable
{
    private readonly string _dir = GameProcess.TempDir();

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_damaged_save_is_mended_before_the_market_reads_it()
    {
        string script = Path.Combine(_dir, "damaged.txt");
        File.WriteAllText(script, string.Join('\n',
            "set-int ConsentAnswer 1",
            "set-int LanguageSelected 0",
            "set-int InitialGameData 1",
            "set-string TutorialMain_v1 1",
            "set-int ScenePlayedCounter2 -2147483648",
            "set-int StoreUpgradeData1 9",
            "set-int Cash -2147483416",
            "set-int TotalSale -2147483416",
            "wait 2",
            "expect-scene Main",
            "expect-int TutorialMain_v1 1",
            "expect-int ScenePlayedCounter2 0",
            "expect-int StoreUpgradeData1 3",
            "expect-int Cash 0",
            "expect-int TotalSale 0",
            ""));
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "3", "--data-dir", _dir, "--scene", "Main", "--script", script]);
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);

        string log = RunOutput.Log(_dir);
        foreach (string key in new[] { "TutorialMain_v1", "ScenePlayedCounter2", "StoreUpgradeData1", "Cash", "TotalSale" })
            Assert.Contains("save: \"" + key + "\" held", log);
        // The tutorial counts as done: the market does not start it again.
        Assert.DoesNotContain("\"TutorialStart\"", RunOutput.Analytics(_dir));
    }
}
