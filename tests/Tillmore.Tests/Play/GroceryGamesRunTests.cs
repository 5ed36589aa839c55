using Korv;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// The two grocery games through the real executable, headless: the grocery cupboard takes the waiting
/// customer into the game whose turn it is, a script of drags and tap-wanted lines plays it to its end,
/// and the purchase is on the customer's record back in the market.
/// </summary>
public sealed class GroceryGamesRunTests
{
    [Theory]
    [InlineData("grocery_shelves_visit.txt", "Complete_Grocery", SaveKeys.TutorialGrocery)]
    [InlineData("grocery_list_visit.txt", "Complete_Grocery2", SaveKeys.SkipIntro)]
    public void The_cupboard_opens_the_game_whose_turn_it_is_and_a_script_plays_it_to_a_paid_end(string script, string completed, string tutorialKey)
    {
        string dir = GameProcess.TempDir();
        try
        {
            GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "5", "--scene", "Main", "--data-dir", dir,
                "--script", TestScripts.Path(script)], timeoutSeconds: 120);
            Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);

            string events = RunOutput.Analytics(dir);
            Assert.Contains("\"" + completed + "\"", events);
            Dictionary<string, string> store = RunOutput.Store(dir);
            Assert.Equal("1", store[tutorialKey]);
            Assert.True(CustomerRecords.TryParse(store[SaveKeys.PlayerControllerData(0)], out PlayerControllerData? record, out string problem), problem);
            Assert.Equal([1], record!.VisitedSection);
            Assert.InRange(record.VisitedSectionCash[0], 50, 300);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
