using System.Text.RegularExpressions;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Home;

/// <summary>
/// The home screen driven through the real executable, headless, from a fresh data directory: a first
/// run that answers the consent form and goes through every switch, tab and popup, then a second run on
/// the same save. The scripts (Scripts/home_*.txt) check the saved keys themselves with expect lines.
/// </summary>
public sealed class HomeScriptTests
{
    private static string ScriptPath(string name) => TestScripts.Path(name);

    private static GameProcess.Result Run(string dataDir, string script) =>
        GameProcess.Run(["--headless", "--seed", "7", "--data-dir", dataDir, "--script", script]);

    [Fact]
    public void A_first_run_and_a_second_run_keep_every_saved_key_of_the_home_screen()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result first = Run(dir, ScriptPath("home_first_run.txt"));
        Assert.True(first.ExitCode == 0, first.Stderr + first.Stdout);
        string events = RunOutput.Analytics(dir);
        Assert.Contains("\"Setting_button\"", events);
        Assert.Contains("\"LanguageSelected3\"", events);
        Assert.Contains("\"spinwheel_openfromhome\"", events);
        Assert.DoesNotContain("Update_PanelShowingTo_", events);

        // The second run starts from a configuration that publishes a newer version than this build.
        string newer = Regex.Replace(StoreConfigDefaults.Json, "\"version\"\\s*:\\s*\"[^\"]*\"", "\"version\":\"9.9.9\"")
            .Replace("\r", "").Replace("\n", "");
        string second = Path.Combine(dir, "second.txt");
        // The script includes the grown-up's answer to the gate, which is looked for beside it.
        File.Copy(ScriptPath("pass_grownup_gate.txt"), Path.Combine(dir, "pass_grownup_gate.txt"));
        File.WriteAllText(second, "set-string " + SaveKeys.StoreRelatedData + " " + newer + "\n" +
                                  File.ReadAllText(ScriptPath("home_second_run.txt")));
        GameProcess.Result again = Run(dir, second);
        Assert.True(again.ExitCode == 0, again.Stderr + again.Stdout);
        events = RunOutput.Analytics(dir);
        Assert.Contains("\"Update_PanelShowingTo_" + HomeSettings.AppVersion + "\"", events);
        Assert.Contains("\"RatingButton\"", events);
        Assert.Contains("\"Exit\"", events);

        GameProcess.Result dump = GameProcess.Run(["--dump-store", "--data-dir", dir]);
        Assert.Contains("LanguageSelected\tint\t3", dump.Stdout);
        Assert.Contains("Cash\tint\t1000", dump.Stdout);
        Assert.Contains("isMusic\tint\t0", dump.Stdout);
        Assert.Contains("Rateus\tint\t1", dump.Stdout);
        Directory.Delete(dir, recursive: true);
    }
}
