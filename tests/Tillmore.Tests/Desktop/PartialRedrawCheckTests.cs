using System.Text.RegularExpressions;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// A real window drawn only where things changed must show what drawing the whole frame shows. In the
/// check mode the game draws each frame in parts, reads it back, draws it whole over it and compares the
/// two pixel by pixel on the same frame (so no clock differs), and prints how many frames differed. Scenes
/// are played with their own motion and with taps, so panels open and close and pictures are made again.
/// </summary>
public class PartialRedrawCheckTests
{
    private static string Script(params string[] lines) => string.Join("\n", lines) + "\n";

    public static TheoryData<string, string> Cases => new()
    {
        { "Main", Script([.. FullFloor(), "wait 3"]) },
        { "Home", Script("wait 1", "repeat 6", "tap-wanted", "wait 0.4", "end", "wait 1") },
        { "Counter", Script("repeat 12", "tap-wanted", "wait 0.3", "end") },
        { "CakeMaking", Script("repeat 20", "tap-wanted", "wait 0.3", "end") },
        { "Cake", Script("repeat 20", "tap-wanted", "wait 0.3", "end") },
        { "ToyCatcher", Script("wait 3") },
        // Backdrops with no colour under them, idle motions on steps, a belt whose arrows move alone.
        { "ToyFinder", Script("repeat 12", "tap-wanted", "wait 0.3", "end") },
        { "FoodPacking", Script("repeat 12", "tap-wanted", "wait 0.3", "end") },
        { "Fishing", Script("repeat 12", "tap-wanted", "wait 0.3", "end") },
        { "VegetableTrucks", Script("repeat 12", "tap-wanted", "wait 0.3", "end") },
        { "Cleaning", Script("repeat 12", "tap-wanted", "wait 0.3", "end") },
    };

    // Six customers on the floor: three at the counter, three at the first department.
    private static IEnumerable<string> FullFloor()
    {
        yield return "set-int TutorialMain_v1 1";
        for (int i = 0; i < 6; i++)
        {
            bool counter = i < 3;
            yield return $"set-string PlayerControllerData{i} {{\"playerid\":{i},\"Targetid\":{(counter ? 0 : 1)},\"TrollyHasItem\":true," +
                         "\"isAtSpwanPoint\":false,\"isAtExitDoor\":false,\"isBehindTheScene\":false,\"isActive\":true,\"isReachedAtTarget\":true," +
                         $"\"isTargetChanged\":false,\"CategoryID\":{i},\"ThemeID\":{i % 3 + 1},\"TimeRemaining\":80," +
                         $"\"VisitedSection\":[{(counter ? "1" : "")}],\"VisitedSectionCash\":[{(counter ? "120" : "")}]," +
                         $"\"SectionToVisit\":[1,0],\"SectionToVisitPending\":[{(counter ? "0" : "1,0")}]}}";
        }
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_scene_drawn_in_parts_shows_what_the_whole_frame_shows(string scene, string script)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        string file = Path.Combine(dir, "script.txt");
        File.WriteAllText(file, script);
        var args = new List<string> { "--data-dir", Path.Combine(dir, "data"), "--seed", "1", "--scene", scene, "--script", file, "--frames", "420", "--size", "960x540" };
        var env = new Dictionary<string, string> { ["TILLMORE_PARTIAL_REDRAW"] = "check" };
        GameProcess.Result r = GameProcess.Run(args, underDisplay: true, timeoutSeconds: 240, env: env);
        Match m = Regex.Match(r.Stdout, @"redraw-check: frames (\d+) compared, (\d+) differing, (\d+) pixels in all, worst (\d+)");
        Assert.True(m.Success, $"{scene}: no check line (exit {r.ExitCode}): {r.Stdout}\n{r.Stderr}");
        int compared = int.Parse(m.Groups[1].Value), differing = int.Parse(m.Groups[2].Value);
        Assert.True(compared > 20, $"{scene}: only {compared} frames were drawn; a moving scene draws most of them");
        Assert.True(differing == 0, $"{scene}: {m.Value}; the first differing frame's pictures are in {Path.Combine(dir, "data")}");
    }
}
