using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using Xunit.Abstractions;
using S = Korv.RabbitSmashSettings;

namespace Tillmore.Tests.Game.Activities.Gamezone.Rabbitsmash;

/// <summary>
/// Rabbit smash played headless: blows on rabbits, rims and the board, the tap area that is there exactly
/// while a rabbit is out, the hint's frozen rabbit, the holes' turns, the block after a blow, the popup,
/// leaving, random taps, steady frames, many seeds, and the whole game to the market.
/// A quick or slow child's stars and a minute of random taps are rows of the shared tables of the
/// dedicated games (DedicatedPaceTests, DedicatedChaosTests).
/// </summary>
[Collection("GameStatics")]
public sealed class RabbitSmashTests(ITestOutputHelper output)
{
    private static ArcadeRig Enter(ulong seed = 1, bool tutorialDone = true)
    {
        var rig = new ArcadeRig(seed, tutorialDone ? S.TutorialKey : null);
        rig.ServeCandy();
        rig.Enter(S.SceneName);
        return rig;
    }

    private static RabbitController Game => RabbitController.instance ?? throw new InvalidOperationException("no rabbit smash");

    private static RingManager WaitForRabbitOut(ArcadeRig rig)
    {
        RingManager? out_ = null;
        rig.WaitUntil(() => (out_ = Game.ringmanager.Find(r => r.State == RabbitState.Out)) != null, 10f, "a rabbit out");
        return out_!;
    }

    [Theory]
    [InlineData(false, 3ul)]
    [InlineData(true, 4ul)]
    public void Played_by_what_it_wants_ten_rabbits_are_hit_and_the_candy_visit_is_paid(bool tutorialDone, ulong seed)
    {
        using ArcadeRig rig = Enter(seed, tutorialDone);
        float played = rig.PlayAtPace(S.SceneName, 0.4f, Game.Shared);

        Assert.True(played > 0f, "the game should end");
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([1, 9], record.VisitedSection);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Count("Complete_Rabbit"));
        Assert.Equal(1, rig.Store.GetInt(S.TutorialKey));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
    }

    [Fact]
    public void A_blow_on_a_rabbit_counts_on_a_rim_or_the_board_it_only_sounds()
    {
        using ArcadeRig rig = Enter();
        RingManager ring = WaitForRabbitOut(rig);
        int mark = rig.Audio.Plays.Count;
        Vector2 hole = ring.Node.Position;

        rig.TapWorld(hole + S.RimCenter);              // the front rim, under the rabbit
        rig.Wait(0.6f);
        rig.TapWorld(hole + new Vector2(2.1f, 0.5f));  // the lawn between holes
        rig.Wait(0.6f);
        Assert.Equal(0, Game.RabbitHitByHammer);
        Assert.Equal(1, rig.Plays("RingHit", mark));
        Assert.Equal(1, rig.Plays("TableHit", mark));

        ring = WaitForRabbitOut(rig);
        rig.TapWorld(ring.Body!.WorldCenter);
        Assert.Equal(1, Game.RabbitHitByHammer);
        Assert.Equal(RabbitState.Dazed, ring.State);
        Assert.False(ring.IsTappable); // a dazed rabbit is not hit twice
        Assert.True(rig.WaitUntil(() => ring.IsHidden, 2f));
    }

    [Fact]
    public void A_second_tap_within_half_a_second_strikes_nothing_and_with_the_popup_open_nothing_strikes()
    {
        using ArcadeRig rig = Enter();
        RingManager ring = WaitForRabbitOut(rig);
        rig.TapWorld(new Vector2(2.1f, 0.5f));
        rig.TapWorld(ring.Body!.WorldCenter);
        Assert.Equal(0, Game.RabbitHitByHammer);

        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        RabbitState before = ring.State;
        rig.Wait(15f); // the popup holds the game's clock
        Assert.Equal(before, ring.State);
        Game.Pressed(ring.Body.WorldCenter);
        Assert.Equal(0, Game.RabbitHitByHammer);
        rig.Back();
    }

    /// <summary>Forty seeds, half of them first-timers (whose hint freezes a rabbit).</summary>
    public static IEnumerable<object[]> ManySeeds()
    {
        for (int seed = 31; seed < 71; seed++) yield return [seed];
    }

    [Theory]
    [MemberData(nameof(ManySeeds))]
    public void Every_frame_a_rabbit_is_tappable_exactly_while_out_and_every_rabbit_goes_back(int seed)
    {
        // No blows at all (the hint freezes a rabbit, which must still go back), then a minute of random taps.
        using ArcadeRig rig = Enter((ulong)seed, tutorialDone: seed % 2 == 0);
        var outSince = new float[S.Holes.Length];
        float longest = 0f;
        var random = new System.Random(seed);
        for (int f = 0; f < 60 * 60 && rig.ActiveScene == S.SceneName; f++)
        {
            if (f > 30 * 60 && random.Next(100) < 8) rig.TapWorld(new Vector2(random.Next(-80, 80) / 10f, random.Next(-45, 40) / 10f));
            else rig.Frames(1);
            if (rig.ActiveScene != S.SceneName) break;
            foreach (RingManager r in Game.ringmanager)
            {
                bool up = r.State is RabbitState.Rising or RabbitState.Out or RabbitState.Sinking && r.Showing >= S.MinShowing;
                Assert.True(up == r.IsTappable, $"hole {r.id}: {r.State}, showing {r.Showing:0.00}, tappable {r.IsTappable}");
                if (r.IsTappable)
                {
                    // Its tap area is the body above the rim: it starts at the rim line and follows the body's top.
                    Vector2 c = r.Body!.WorldCenter, rim = r.Node.Position;
                    Assert.True(c.Y > rim.Y && c.Y - r.Body.Size.Y / 2f >= rim.Y - 0.11f, $"hole {r.id}: area at {c.Y:0.00}, rim {rim.Y:0.00}");
                }
                outSince[r.id] = r.IsHidden ? 0f : outSince[r.id] + HeadlessRun.Dt;
                longest = MathF.Max(longest, outSince[r.id]);
            }
        }
        output.WriteLine($"longest out of its hole: {longest:0.0} s");
        Assert.True(longest <= S.HintFreezeMax + S.RiseTime + S.OutTime + S.SinkTime + 0.2f, $"a rabbit stayed out {longest:0.0} s");
    }

    [Fact]
    public void The_hint_freezes_the_first_rabbit_out_and_any_blow_lets_it_go_back()
    {
        using ArcadeRig rig = Enter(seed: 6, tutorialDone: false);
        RingManager? frozen = null;
        rig.WaitUntil(() => (frozen = Game.ringmanager.Find(r => r.IsFrozen)) != null, 8f, "a frozen rabbit");
        Assert.True(Game.isRabitTutorialOn);
        Assert.True(Game.Shared.Hand.IsShowing);
        Assert.True(Vector2.Distance(Game.Shared.Hand.PointsAt, frozen!.Body!.WorldCenter) < 0.01f);
        rig.Wait(4f);
        Assert.Equal(RabbitState.Out, frozen.State); // still frozen, no other rabbit popped
        Assert.Single(Game.ringmanager.FindAll(r => !r.IsHidden));

        rig.TapWorld(frozen.Node.Position + new Vector2(2.1f, 0.5f)); // the board
        Assert.False(Game.Shared.Hand.IsShowing);
        Assert.False(frozen.IsFrozen);
        Assert.True(rig.WaitUntil(() => frozen.IsHidden, 2f));
    }

    [Fact]
    public void A_hole_is_not_chosen_again_until_nine_have_been_used()
    {
        using ArcadeRig rig = Enter(seed: 7);
        rig.Wait(1.2f);
        RabbitController game = Game;
        var seen = new List<int>();
        for (int k = 0; k < 9; k++)
        {
            game.rabbitpopUpAnimation();
            seen.Add(game.RandomRabbitIdx);
        }
        seen.Sort();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], seen);
    }

    [Fact]
    public void After_the_tenth_hit_no_rabbit_comes_out()
    {
        using ArcadeRig rig = Enter(seed: 8);
        rig.Wait(1.2f);
        Game.RabbitHitByHammer = S.TotalRabbitToHit - 1;
        RingManager ring = WaitForRabbitOut(rig);
        rig.TapWorld(ring.Body!.WorldCenter);
        Assert.True(Game.Shared.Completed);
        rig.Wait(0.8f);
        for (int f = 0; f < 60 && rig.ActiveScene == S.SceneName; f++)
        {
            rig.Frames(1);
            Assert.All(Game.ringmanager, r => Assert.True(r.State is RabbitState.Hidden or RabbitState.Dazed or RabbitState.Dropping or RabbitState.Sinking));
        }
    }

    [Fact]
    public void Closing_sends_the_candy_customer_back_unserved()
    {
        using ArcadeRig rig = Enter();
        rig.Wait(1.2f);
        rig.Tap(DedicatedSettings.CloseName);
        rig.Frames(2);
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Rabbit"));
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void Rabbits_popping_with_a_frozen_hint_allocate_nothing_per_frame()
    {
        using ArcadeRig rig = Enter(tutorialDone: false);
        rig.Wait(4f);
        rig.Audio.Plays.Capacity = rig.Audio.Plays.Count + 256; // the test's own record of sounds may not grow meanwhile
        long allocated = Allocations.Of(() => rig.Wait(8f));
        Assert.Equal(0, allocated);
    }
}
