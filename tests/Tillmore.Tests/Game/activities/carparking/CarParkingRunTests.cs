using Xunit;

namespace Tillmore.Tests.Game.Activities.Carparking;

/// <summary>
/// The car park played through the real executable, headless, from a fresh data directory: the script
/// taps the three obstacles of seed 3's road (a boom gate, a barrier, a trolley) as the car reaches
/// each, and the run must end in the market with the gate's coins saved.
/// </summary>
public sealed class CarParkingRunTests
{
    // Seed 3 builds GateDown, Barrier, Trolley. The car reaches the gate 1.6 s in; each obstacle then
    // takes 0.7 s to move and the next piece 5 s to drive, so 7.5 s between taps leaves room to spare.
    public const string Script = """
        set-int Coin 500
        set-int TutorialMain_v1 1
        expect-scene CarParking
        wait 3.5
        tap GateDown
        wait 7.5
        tap Barrier
        wait 7.5
        tap Trolley
        wait-scene Main 20
        expect-int Coin 520
        """;

    [Fact]
    public void The_car_park_is_played_from_its_scene_to_the_market()
    {
        string dir = GameProcess.TempDir();
        string script = Path.Combine(dir, "carparking.txt");
        File.WriteAllText(script, Script);
        GameProcess.Result run = GameProcess.Run(["--headless", "--seed", "3", "--scene", "CarParking", "--data-dir", dir, "--script", script]);
        Assert.True(run.ExitCode == 0, run.Stderr + run.Stdout);

        RunOutput.AssertPlayedToTheEnd(dir, "CarParking");

        GameProcess.Result dump = GameProcess.Run(["--dump-store", "--data-dir", dir]);
        Assert.Contains("Coin\tint\t520", dump.Stdout);
    }
}
