using Korv;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// A department's dedicated game reached the way a player reaches it, through the real executable: a
/// customer waits at the department whose turn has come to its dedicated game, the cupboard is tapped,
/// the game is played by <c>tap-wanted</c> lines alone, and the customer comes back served: the purchase
/// on its record, the stock used, the game's own events and tutorial key saved.
/// </summary>
public sealed class DedicatedFromMarketRunTests
{
    public static TheoryData<int, string, string, string> Games() => new()
    {
        { 2, SceneRegistry.CakeMaking, "Complete_Cake", SaveKeys.TutorialCake },
        { 5, SceneRegistry.PopcornMachine, "Complete_Popcorn", SaveKeys.TutorialPopCorn },
        { 7, SceneRegistry.WeighingMachine, "Complete_Weightmachine", SaveKeys.TutorialWeight },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_turn_takes_the_customer_into_the_dedicated_game_and_back_served(int department, string scene, string complete, string tutorialKey)
    {
        string dir = GameProcess.TempDir();
        string script = Path.Combine(dir, "dedicated.txt");
        File.WriteAllText(script, File.ReadAllText(TestScripts.Path("dedicated_from_market.txt"))
            .Replace("DEPARTMENT", department.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("BUTTON", Korv.Departments.CupboardTapNames[department])
            .Replace("SCENE", scene)
            .Replace("PAN", (MarketSceneSettings.DepartmentX(1) - MarketSceneSettings.DepartmentX(department))
                .ToString(System.Globalization.CultureInfo.InvariantCulture)));
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "5", "--scene", "Main", "--data-dir", dir,
            "--script", script], timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);

        string events = RunOutput.Analytics(dir);
        Assert.Contains("\"" + complete + "\"", events);
        Dictionary<string, string> store = RunOutput.Store(dir);
        Assert.Equal("1", store[tutorialKey]);
        Assert.Equal("1", store[SaveKeys.ScenePlayedCounter(department)]);
        // The turn moved on past the dedicated game (back to the serving game at the row's end).
        Assert.NotEqual("1", store[SaveKeys.DepartmentGameTurn(department)]);
        Assert.True(CustomerRecords.TryParse(store[SaveKeys.PlayerControllerData(0)], out PlayerControllerData? r, out string problem), problem);
        int i = r!.VisitedSection.IndexOf(department);
        Assert.True(i >= 0, "the purchase is not on the customer's record");
        Assert.InRange(r.VisitedSectionCash[i], 50, 300);
        Directory.Delete(dir, recursive: true);
    }
}
