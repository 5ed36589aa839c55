using System.Numerics;
using Korv;
using Tillmore.Tests.Game.Departments.Dedicated;
using Tillmore.Tests.Game.Departments.Fishing;
using Tillmore.Tests.Game.Departments.Foodpacking;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Lanes;

/// <summary>What the shared play table needs of a game whose wanted things ride past (fish, plates).</summary>
public interface IRidingGameRig : IDedicatedRig
{
    float PlayAtPace(float reaction, float maxSeconds);
    HintHand Hand { get; }
    bool TaskDone { get; }
    string Progress { get; }
    Vector2 ScreenOf(Vector2 world);
}

/// <summary>
/// Whole visits of the games whose wanted things ride past, played to their end over a hundred seeds at a
/// child's pace, and by tapping only where the moving hand points. A row a game.
/// </summary>
[Collection("GameStatics")]
public sealed class RidingGamePlayTests(ITestOutputHelper output)
{
    private sealed record Game(string Scene, Func<ulong, bool, IRidingGameRig> Rig, ulong FirstSeed, float MediumUpTo, string Complete);

    private static readonly Dictionary<string, Game> Games = new()
    {
        [FishingRig.Scene] = new(FishingRig.Scene, static (s, t) => new FishingRig(s, t), 100, FishingSettings.MediumUpTo, "Complete_Fish"),
        [PackingRig.Scene] = new(PackingRig.Scene, static (s, t) => new PackingRig(s, t), 300, FoodPackingSettings.MediumUpTo, "Complete_Food"),
    };

    [Theory]
    [InlineData(FishingRig.Scene)]
    [InlineData(PackingRig.Scene)]
    public void A_hundred_seeds_played_headless_all_finish_within_the_games_time(string scene)
    {
        Game game = Games[scene];
        float slowest = 0f;
        for (ulong seed = game.FirstSeed; seed < game.FirstSeed + 100; seed++)
        {
            using IRidingGameRig rig = game.Rig(seed, seed % 3 != 0);
            rig.ServeUsual();
            rig.EnterGame();
            float played = rig.PlayAtPace(0.5f, 90f);
            Assert.True(played > 0f, $"seed {seed}: the task was never finished (scene {rig.Rig.ActiveScene}, {rig.Progress})");
            Assert.True(played <= game.MediumUpTo, $"seed {seed}: {played:0.0} s");
            slowest = MathF.Max(slowest, played);
        }
        output.WriteLine($"{scene}: slowest of a hundred seeds at a tap every 0.5 s: {slowest:0.0} s");
    }

    // The hand rides along with the thing it points at, so a child who only ever taps the hand's finger
    // tip (a moment after it shows) still lands on a wanted thing and finishes the game.
    [Theory]
    [InlineData(FishingRig.Scene, false, 61ul)]
    [InlineData(FishingRig.Scene, true, 62ul)]
    [InlineData(PackingRig.Scene, false, 61ul)]
    [InlineData(PackingRig.Scene, true, 62ul)]
    public void Tapping_only_where_the_moving_hand_points_finishes_the_game(string scene, bool tutorialDone, ulong seed)
    {
        Game game = Games[scene];
        using IRidingGameRig rig = game.Rig(seed, tutorialDone);
        SceneRig r = rig.Rig;
        rig.ServeUsual();
        rig.EnterGame();
        int taps = 0;
        for (float t = 0; t < 150f && r.ActiveScene == scene; t += SceneRig.Dt)
        {
            if (rig.InGame && !rig.TaskDone && rig.Hand.IsShowing)
            {
                r.Wait(0.4f);
                if (!rig.InGame || !rig.Hand.IsShowing) continue;
                r.Rt.TapAt(rig.ScreenOf(rig.Hand.PointsAt));
                taps++;
                r.Frames(2);
            }
            else r.Frames(1);
        }
        Assert.Equal(SceneRig.Market, r.ActiveScene);
        Assert.Equal(1, r.Count(game.Complete));
        Assert.InRange(taps, 1, 40);
    }
}
