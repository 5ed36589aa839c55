using Korv;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Vegetabletrucks;

/// <summary>
/// Whole visits played to their end: by a script of "tap-wanted" lines alone, by a hundred seeds at a
/// child's pace, and at one and three seconds a tap for the stars. The ending pays the customer like the
/// other games and goes back to the market; the game saves no tutorial key.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class TrucksPlayTests(ITestOutputHelper output)
{
    private static void AssertPaid(TrucksRig rig)
    {
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("Complete_Vegetables2"));
        Assert.Equal(0, rig.Count("CloseFrom_Vegetables2"));
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([1, TrucksRig.Department], record.VisitedSection);
        Assert.Equal(120, record.VisitedSectionCash[0]);
        Assert.InRange(record.VisitedSectionCash[1], 10, 300);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(TrucksRig.Department, PlayerManager.PlayerCameFrom);
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    public void A_script_of_tap_wanted_lines_alone_delivers_every_load_and_pays_the_customer(ulong seed)
    {
        using var rig = new TrucksRig(seed);
        rig.ServeUsual();
        rig.EnterGame();
        string? failure = rig.RunScript(["repeat 600", "  tap-wanted", "  wait 0.5", "end"], maxSeconds: 300f);
        Assert.Null(failure);
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the way back to the market");
        AssertPaid(rig);
    }

    [Fact]
    public void A_hundred_seeds_played_at_a_childs_pace_all_finish_within_the_slow_limit()
    {
        var times = new List<float>();
        for (ulong seed = 100; seed < 200; seed++)
        {
            using var rig = new TrucksRig(seed);
            rig.ServeUsual();
            rig.EnterGame();
            float played = rig.PlayAtPace(1f);
            Assert.True(played > 0, $"seed {seed} did not finish");
            Assert.True(played <= VegetableSettings.MediumUpTo, $"seed {seed} took {played:0.0} s");
            rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");
            Assert.Equal(1, rig.Count("Complete_Vegetables2"));
            times.Add(played);
        }
        times.Sort();
        output.WriteLine($"1 s a tap: fastest {times[0]:0.0} s, median {times[50]:0.0} s, slowest {times[^1]:0.0} s");
    }
}
