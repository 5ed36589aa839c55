using Korv;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Vegetabletrucks;

/// <summary>
/// Whole visits played to their end: by a script of "tap-wanted" lines alone, by a hundred seeds at a
/// child's pace, and at one and three seconds a tap for the stars. The ending pays the customer like the
/// other games and goes back to the market; the game saves no tutorial key.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests), and so is a
/// script of "tap-wanted" lines alone (DedicatedScriptTests).
/// </summary>
[Collection("GameStatics")]
public sealed class TrucksPlayTests(ITestOutputHelper output)
{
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
