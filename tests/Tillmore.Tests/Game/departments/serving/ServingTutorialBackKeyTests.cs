/*
 * Checks the back key at two depths. The theory drives the grocery scene inside the test process
 * through a ServingRig, while the fact runs the whole game headless with a script and then reads
 * the events and the store it left in a temporary directory.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>
/// The tutorial's visit to the grocery game has no way out: the back key does nothing there, as at the
/// counter, so the market tutorial cannot be skipped past its counter step. After the tutorial it works.
/// </summary>
[Collection("GameStatics")]
public sealed class ServingTutorialBackKeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_in_the_serving_game_acts_only_once_the_market_tutorial_is_finished(bool tutorialDone)
    {
        using var rig = new ServingRig(tutorialDone: tutorialDone);
        rig.Serve(ServingRig.Customer(0, [1, 0], [], []));
        rig.Enter("Grocery");
        // On the goal panel, then in the game.
        for (int pass = 0; pass < 2; pass++)
        {
            // With the tutorial unfinished both passes run: the first presses back on the goal
            // panel and then taps the panel away, the second presses back in play. With it
            // finished the first pass already ends in the market and returns.
            rig.Back();
            Assert.Equal(tutorialDone, ExitScreen.Instance!.isOn);
            // The button can be tapped only if the popup opened, so this condition lets both cases
            // share the same steps.
            if (rig.IsTappable("YesExitScene")) rig.Tap("YesExitScene");
            rig.Frames(2);
            if (tutorialDone)
            {
                Assert.Equal(ServingRig.Market, rig.ActiveScene);
                Assert.Equal(1, rig.Count("CloseFrom_Grocery"));
                return;
            }
            Assert.Equal("Grocery", rig.ActiveScene);
            if (rig.IsTappable(ServingSettings.TargetPanelName)) rig.Tap(ServingSettings.TargetPanelName);
            rig.Wait(0.5f);
        }
        Assert.Equal(0, rig.Count("CloseFrom_Grocery"));
        Assert.True(rig.Game.isTutorialOfItem, "the walk-through goes on");
    }

    [Fact]
    public void A_new_player_pressing_back_in_the_tutorials_grocery_game_still_plays_the_tutorial_through_the_counter()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "3", "--scene", "Home", "--data-dir", dir,
            "--script", TestScripts.Path("tutorial_back_in_grocery.txt")], timeoutSeconds: 180);
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        List<string> events = RunOutput.EventNames(dir);
        Assert.DoesNotContain("CloseFrom_Grocery", events);
        // IndexOf gives -1 for an event that never came. Requiring finished >= 0 and paid >
        // finished therefore also catches a missing Complete_Bill.
        int finished = events.IndexOf("Finish_Grocery"), paid = events.IndexOf("Complete_Bill");
        Assert.True(finished >= 0 && paid > finished, "the grocery game, then the counter: " + string.Join(", ", events));
        Dictionary<string, string> store = RunOutput.Store(dir);
        Assert.Equal(1, RunOutput.Int(store, "TutorialCounter"));
        Assert.True(RunOutput.Int(store, CashManager.TotalSaleKey) > 0, "the customer paid at the counter");
        Directory.Delete(dir, recursive: true);
    }
}
