using System.Globalization;
using System.Numerics;
using System.Text;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Homedelivery;

/// <summary>
/// The real executable, headless, plays a whole delivery run from `--scene HomeDelivery`: a first short run
/// reads which houses the seed picks (the scene logs them), the way there is planned, and a second run
/// with the same seed drags the town at every crossing until the market comes back.
/// </summary>
public sealed class DeliveryScriptRunTests
{
    private const string Seed = "3";
    private const string HousesLine = "home delivery: houses ";

    /// <summary>
    /// The script: a drag of two units the planned way after each stop (the van needs at most 5.3 s from one
    /// crossing to the next, a parcel handed over on the way included), then the end, an advertisement
    /// closed if one shows, the market and the save.
    /// </summary>
    public static string PlayScript(DeliveryTown town, IReadOnlyList<int> houses)
    {
        var sb = new StringBuilder();
        sb.AppendLine("set-int Coin 500");
        sb.AppendLine("wait 3");
        DeliveryRoad road = town.Roads[HomeDeliverySettings.StartRoad];
        Vector2 crossing = road.To;
        foreach (int h in houses)
        {
            DeliveryRoad target = town.Houses[h].Road;
            foreach (Vector2 swipe in DeliveryDriver.Plan(town, road, crossing, target))
            {
                sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"drag {HomeDeliverySettings.SwipeAreaName} {(int)MathF.Round(swipe.X * 2)} {(int)MathF.Round(swipe.Y * 2)} 0.2"));
                sb.AppendLine("wait 6.5");
                DeliveryRoad next = Taken(town, road, crossing, swipe);
                crossing = Vector2.Distance(next.From, crossing) < 0.3f ? next.To : next.From;
                road = next;
            }
        }
        // The end card, then perhaps an interstitial: it holds the game's clock, so real frames pass
        // until its close button is up, and it is closed if it came.
        sb.AppendLine("frames 900");
        sb.AppendLine("tap-if CloseAd");
        sb.AppendLine("wait-scene Main 30");
        sb.AppendLine("expect-int Coin 580");
        sb.AppendLine("expect-int FIRSTTIMEOPENING 0");
        sb.AppendLine("quit");
        return sb.ToString();
    }

    private static DeliveryRoad Taken(DeliveryTown town, DeliveryRoad from, Vector2 crossing, Vector2 swipe)
    {
        foreach (DeliveryRoad r in town.Roads)
        {
            if (r.Index == from.Index) continue;
            if (Vector2.Distance(r.From, crossing) < 0.3f && Vector2.Distance(r.Direction, swipe) < 0.01f) return r;
            if (Vector2.Distance(r.To, crossing) < 0.3f && Vector2.Distance(-r.Direction, swipe) < 0.01f) return r;
        }
        throw new InvalidOperationException("the plan leaves the roads");
    }

    private static List<int> PickedHouses(string dir)
    {
        string script = Path.Combine(dir, "peek.txt");
        File.WriteAllText(script, "set-int Coin 500\nframes 3\nquit\n");
        GameProcess.Result peek = GameProcess.Run(["--headless", "--seed", Seed, "--scene", HomeDeliveryScene.Name, "--data-dir", dir,
            "--script", script]);
        Assert.True(peek.ExitCode == 0, peek.Stderr + peek.Stdout);
        return RunOutput.NumbersAfter(dir, HousesLine) ?? throw new InvalidOperationException("the scene did not say which houses it picked");
    }

    [Fact]
    public void The_executable_plays_a_delivery_run_to_the_market()
    {
        string peekDir = GameProcess.TempDir();
        List<int> houses = PickedHouses(peekDir);
        Assert.Equal(HomeDeliverySettings.NumberOfDeliveryPoints, houses.Count);

        string dir = GameProcess.TempDir();
        string script = Path.Combine(dir, "deliver.txt");
        File.WriteAllText(script, PlayScript(DeliveryTown.Standard, houses));
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", Seed, "--scene", HomeDeliveryScene.Name, "--data-dir", dir,
            "--script", script], timeoutSeconds: 240);
        Assert.True(run.ExitCode == 0, File.ReadAllText(script) + run.Stderr + run.Stdout);
        RunOutput.AssertPlayedToTheEnd(dir, "HomeDelivery");
        Directory.Delete(dir, recursive: true);
        Directory.Delete(peekDir, recursive: true);
    }
}
