using System.Globalization;
using System.Text.RegularExpressions;
using Korv;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// One customer's whole visit through the real executable, headless, by the script's taps and drags:
/// from the grocery department into its game, won, to the counter, paid, and out of the market.
/// </summary>
public sealed partial class WholeVisitRunTests
{
    [GeneratedRegex(@"counter: customer \d+ brings (\d+) item\(s\) worth (\d+)")]
    private static partial Regex CounterLine();

    [Fact]
    public void A_customer_served_in_its_department_pays_exactly_its_bill_at_the_counter_and_leaves()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "7", "--scene", "Main", "--data-dir", dir,
            "--script", TestScripts.Path("whole_visit.txt")], timeoutSeconds: 120);
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);

        string events = RunOutput.Analytics(dir);
        Assert.Contains("\"Finish_Grocery\"", events);
        Assert.Contains("\"Complete_Bill\"", events);

        // What the counter found on the customer's record: one item, the grocery purchase.
        Match counter = CounterLine().Match(RunOutput.Log(dir));
        Assert.True(counter.Success, "the counter never took the customer");
        Assert.Equal("1", counter.Groups[1].Value);
        int bill = int.Parse(counter.Groups[2].Value, CultureInfo.InvariantCulture);
        Assert.InRange(bill, 50, 300);
        Assert.Equal(0, bill % 10);

        // The wallet and the lifetime sales grew by exactly that bill; the grocery stock is one used.
        Dictionary<string, string> store = RunOutput.Store(dir);
        Assert.Equal(500 + bill, RunOutput.Int(store, CashManager.CashKey));
        Assert.Equal(1000 + bill, RunOutput.Int(store, CashManager.TotalSaleKey));
        Assert.Equal("1", store["ScenePlayedCounter1"]);

        // Its record is gone: a customer that has been through the counter is never kept.
        foreach ((string key, string value) in store)
        {
            if (!key.StartsWith(SaveKeys.PlayerControllerDataPrefix, StringComparison.Ordinal)) continue;
            Assert.True(CustomerRecords.TryParse(value, out PlayerControllerData? r, out string problem), problem);
            Assert.DoesNotContain(0, r!.VisitedSection);
        }
        // It was the player's second served customer: the market offered the next side activity.
        Assert.Equal("2", store["CompleteRoundPlayed"]);
        Assert.Equal("3", store[SaveKeys.LastOpenRandom]);
        Directory.Delete(dir, recursive: true);
    }
}
