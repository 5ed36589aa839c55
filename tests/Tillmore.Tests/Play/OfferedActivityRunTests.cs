using System.Text;
using Korv;
using Tillmore.Tests.Game.Activities.Homedelivery;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// Each side activity played through the real executable, headless, from the market's offer: a customer
/// is served and walks out, the market offers the next activity (the teacher introduces it), its button
/// is tapped, the activity is played to its end and the market comes back with the coins in the wallet.
/// </summary>
public sealed class OfferedActivityRunTests
{
    private const string Seed = "7";

    private static GameProcess.Result Play(string dir, string script) =>
        GameProcess.Run(["--headless", "--seed", Seed, "--scene", "Main", "--data-dir", dir, "--script", script], timeoutSeconds: 240);

    private static int Coins(string dir) => RunOutput.Int(RunOutput.Store(dir), "Coin");

    private static string Events(string dir) => RunOutput.Analytics(dir);

    [Fact]
    public void Car_parking_from_the_offer_pays_twenty_coins_a_gate()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result run = Play(dir, TestScripts.Path("parking_from_market.txt"));
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        Assert.Contains("\"ClickedOn_CarParking\"", Events(dir));
        Assert.Contains("\"Complete_CarParking\"", Events(dir));
        string road = RunOutput.LogAfter(dir, "car parking: road ") ?? throw new InvalidOperationException("no road was built");
        int gates = 0;
        foreach (string piece in road.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (piece is "PieceGateDown" or "PieceGateUp") gates++;
        Assert.Equal(100 + 20 * gates, Coins(dir));
        Assert.Equal("1", RunOutput.Store(dir)[SaveKeys.CarParkingTutorial]);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Cleaning_from_the_offer_pays_ten_coins_a_stage()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result run = Play(dir, TestScripts.Path("cleaning_from_market.txt"));
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        Assert.Contains("\"ClickedOn_Cleaning\"", Events(dir));
        Assert.Contains("\"Complete_Cleaning\"", Events(dir));
        Assert.Equal(100 + 6 * 10, Coins(dir));
        Assert.Equal("1", RunOutput.Store(dir)[SaveKeys.CleaningTutorial]);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Home_delivery_from_the_offer_pays_twenty_coins_a_parcel()
    {
        // The houses are drawn when the town opens: a first run stops there and reads them from the log,
        // then a run with the same seed and the same taps up to the town drives the planned way.
        string offer = File.ReadAllText(TestScripts.Path("parking_from_market.txt"));
        string prefix = offer[..offer.IndexOf("repeat 60", StringComparison.Ordinal)]
            .Replace("set-int LastOpen_Random 0", "set-int LastOpen_Random 1", StringComparison.Ordinal)
            .Replace("tap CarParkingButton", "tap DeliveryButton", StringComparison.Ordinal)
            .Replace("wait-scene CarParking 10", "wait-scene HomeDelivery 10", StringComparison.Ordinal);
        string peekDir = GameProcess.TempDir();
        CopyIncludes(peekDir);
        File.WriteAllText(Path.Combine(peekDir, "peek.txt"), prefix + "frames 3\nquit\n");
        GameProcess.Result peek = Play(peekDir, Path.Combine(peekDir, "peek.txt"));
        Assert.True(peek.ExitCode == 0, peek.Stderr + peek.Stdout);
        List<int> picked = RunOutput.NumbersAfter(peekDir, "home delivery: houses ") ?? throw new InvalidOperationException("the town picked no houses");

        string play = DeliveryScriptRunTests.PlayScript(DeliveryTown.Standard, picked);
        var drive = new StringBuilder();
        foreach (string line in play.Split('\n'))
            if (!line.StartsWith("set-", StringComparison.Ordinal) && !line.StartsWith("expect-", StringComparison.Ordinal)) drive.AppendLine(line);
        string dir = GameProcess.TempDir();
        CopyIncludes(dir);
        File.WriteAllText(Path.Combine(dir, "deliver.txt"), prefix + drive);
        GameProcess.Result run = Play(dir, Path.Combine(dir, "deliver.txt"));
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);
        Assert.Contains("\"ClickedOn_Delivery\"", Events(dir));
        Assert.Contains("\"Complete_HomeDelivery\"", Events(dir));
        Assert.Equal(100 + 20 * HomeDeliverySettings.NumberOfDeliveryPoints, Coins(dir));
        Directory.Delete(dir, recursive: true);
        Directory.Delete(peekDir, recursive: true);
    }

    private static void CopyIncludes(string dir)
    {
        foreach (string name in new[] { "serve_one_customer.txt", "serve_shelf_of_four.txt", "pay_at_counter.txt" })
            File.Copy(TestScripts.Path(name), Path.Combine(dir, name), overwrite: true);
    }
}
