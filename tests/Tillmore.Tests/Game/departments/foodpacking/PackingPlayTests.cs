using Korv;
using Korv.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Foodpacking;

/// <summary>
/// Whole visits to the packing table played to their end: by a script of nothing but "tap-wanted" lines,
/// at a child's pace (the star limits), and over a hundred seeds. The ending pays the customer like every
/// other game and goes back to the market.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests), and so is a
/// script of "tap-wanted" lines alone (DedicatedScriptTests), and the department's turn (DedicatedRotationTests).
/// </summary>
[Collection("GameStatics")]
public sealed class PackingPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void A_hundred_seeds_played_headless_all_finish_within_the_games_time()
    {
        float slowest = 0f;
        for (ulong seed = 300; seed < 400; seed++)
        {
            using var rig = new PackingRig(seed, tutorialDone: seed % 3 != 0);
            rig.ServeUsual();
            rig.EnterGame();
            float played = rig.PlayAtPace(0.5f, maxSeconds: 90f);
            Assert.True(played > 0f, $"seed {seed}: not every box was filled (scene {rig.ActiveScene}, {PackagingManager.Instance?.TotalCollectedFood} filled)");
            Assert.True(played <= FoodPackingSettings.MediumUpTo, $"seed {seed}: {played:0.0} s");
            slowest = MathF.Max(slowest, played);
        }
        output.WriteLine($"slowest of a hundred seeds at a tap every 0.5 s: {slowest:0.0} s");
    }

    // The hand rides along with the thing it points at, so a child who only ever taps the hand's finger
    // tip (a moment after it shows) still lands on a wanted thing and finishes the game.
    [Theory]
    [InlineData(false, 61ul)]
    [InlineData(true, 62ul)]
    public void Tapping_only_where_the_moving_hand_points_finishes_the_game(bool tutorialDone, ulong seed)
    {
        using var rig = new PackingRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        int taps = 0;
        for (float t = 0; t < 150f && rig.ActiveScene == PackingRig.Scene; t += SceneRig.Dt)
        {
            if (rig.InGame && !rig.Game.TaskFinish && rig.Game.Shared.Hand.IsShowing)
            {
                rig.Wait(0.4f);
                if (!rig.InGame || !rig.Game.Shared.Hand.IsShowing) continue;
                rig.Rt.TapAt(rig.ScreenOf(rig.Game.Shared.Hand.PointsAt));
                taps++;
                rig.Frames(2);
            }
            else rig.Frames(1);
        }
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("Complete_Food"));
        Assert.InRange(taps, 1, 40);
    }
}
