using System.Diagnostics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// The market driven through the real executable, headless: ten minutes of play from a fresh data
/// directory, then a second start on the same save that must find the same customers; and a run killed
/// outright while customers walk, whose save must still hold a whole, contiguous market.
/// </summary>
public sealed class MarketRunTests
{
    private static string ScriptPath(string name) => TestScripts.Path(name);

    /// <summary>Every customer record of a save, by slot, read through the game's own record check.</summary>
    private static SortedDictionary<int, PlayerControllerData> Records(string dataDir, out List<string> problems)
    {
        GameProcess.Result dump = GameProcess.Run(["--dump-store", "--data-dir", dataDir]);
        Assert.Equal(0, dump.ExitCode);
        var records = new SortedDictionary<int, PlayerControllerData>();
        problems = new List<string>();
        foreach (string line in dump.Stdout.Split('\n'))
        {
            string[] parts = line.TrimEnd('\r').Split('\t', 3);
            if (parts.Length < 3 || !parts[0].StartsWith(SaveKeys.PlayerControllerDataPrefix, StringComparison.Ordinal)) continue;
            int slot = int.Parse(parts[0].AsSpan(SaveKeys.PlayerControllerDataPrefix.Length));
            if (CustomerRecords.TryParse(parts[2], out PlayerControllerData? r, out string problem)) records[slot] = r;
            else problems.Add(parts[0] + ": " + problem);
        }
        return records;
    }

    private static void AssertWholeMarket(SortedDictionary<int, PlayerControllerData> records, List<string> problems)
    {
        Assert.Empty(problems);
        Assert.InRange(records.Count, 1, MarketSceneSettings.MaxPlayerinMarket);
        int expected = 0;
        var looks = new HashSet<(int, int)>();
        foreach ((int slot, PlayerControllerData r) in records)
        {
            Assert.Equal(expected++, slot);
            Assert.Equal(slot, r.playerid);
            Assert.True(looks.Add((r.CategoryID, r.ThemeID)), $"two customers wear look {r.CategoryID}_{r.ThemeID}");
        }
    }

    /// <summary>A start that runs two frames and quits: the market is rebuilt from the records and saved again.</summary>
    private static SortedDictionary<int, PlayerControllerData> StartAgain(string dir, int seed)
    {
        string twoFrames = Path.Combine(dir, "two-frames.txt");
        File.WriteAllText(twoFrames, "frames 2\nquit\n");
        GameProcess.Result again = GameProcess.Run(["--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--scene", "Main", "--data-dir", dir, "--script", twoFrames]);
        Assert.True(again.ExitCode == 0, again.Stderr + again.Stdout);
        SortedDictionary<int, PlayerControllerData> records = Records(dir, out List<string> problems);
        AssertWholeMarket(records, problems);
        return records;
    }

    /// <summary>A customer as a second start must find it: who, what it wants, what it bought, its patience.</summary>
    private static string Visit(PlayerControllerData r) =>
        $"{r.CategoryID}_{r.ThemeID} wants [{string.Join(",", r.SectionToVisit)}] pending [{string.Join(",", r.SectionToVisitPending)}]" +
        $" bought [{string.Join(",", r.VisitedSection)}] for [{string.Join(",", r.VisitedSectionCash)}]";

    [Fact]
    public void Ten_minutes_of_play_then_a_second_start_finds_the_same_customers()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result first = GameProcess.Run(["--headless", "--seed", "7", "--scene", "Main", "--data-dir", dir,
            "--script", ScriptPath("market_ten_minutes.txt")], timeoutSeconds: 300);
        Assert.True(first.ExitCode == 0, first.Stderr + first.Stdout);
        string events = RunOutput.Analytics(dir);
        Assert.Contains("\"StoreRefillWithCash\"", events);
        Assert.Contains("\"StoreUpgrade_0_Level_2\"", events);
        Assert.Contains("\"Finish_", events);
        Assert.Contains("\"CloseFrom_", events);

        SortedDictionary<int, PlayerControllerData> before = Records(dir, out List<string> problems);
        AssertWholeMarket(before, problems);

        SortedDictionary<int, PlayerControllerData> after = StartAgain(dir, seed: 8);

        // Customers that were leaving are gone; every one that was shopping is back as it was, in order.
        var shopping = new List<PlayerControllerData>();
        foreach (PlayerControllerData r in before.Values)
            if (!r.isAtExitDoor && r.SectionToVisitPending.Count > 0) shopping.Add(r);
        Assert.True(after.Count >= shopping.Count);
        for (int i = 0; i < shopping.Count; i++)
        {
            PlayerControllerData was = shopping[i], now = after[i];
            Assert.Equal(Visit(was), Visit(now));
            Assert.InRange(now.TimeRemaining, was.TimeRemaining - 0.1f, was.TimeRemaining + 0.001f);
        }
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_run_killed_while_customers_walk_restarts_with_a_whole_market()
    {
        string dir = GameProcess.TempDir();
        string script = Path.Combine(dir, "long.txt");
        File.WriteAllText(script, "set-int TutorialMain_v1 1\nwait 3600\nquit\n");
        using (var p = new Process { StartInfo = GameProcess.StartInfo(["--headless", "--seed", "11", "--scene", "Main", "--data-dir", dir, "--script", script]) })
        {
            p.Start();
            // Headless runs many minutes of market time a second: customers are arriving, queueing,
            // drifting and leaving by the time it is killed.
            Thread.Sleep(2500);
            Assert.False(p.HasExited, "the long run ended before it could be killed");
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        SortedDictionary<int, PlayerControllerData> killed = Records(dir, out List<string> problems);
        AssertWholeMarket(killed, problems);

        SortedDictionary<int, PlayerControllerData> restarted = StartAgain(dir, seed: 12);

        // No shopper lost or doubled: each one still in the market comes back once, in its order.
        var shopping = new List<string>();
        foreach (PlayerControllerData r in killed.Values)
            if (!r.isAtExitDoor && r.SectionToVisitPending.Count > 0) shopping.Add(Visit(r));
        for (int i = 0; i < shopping.Count; i++) Assert.Equal(shopping[i], Visit(restarted[i]));
        Directory.Delete(dir, recursive: true);
    }
}
