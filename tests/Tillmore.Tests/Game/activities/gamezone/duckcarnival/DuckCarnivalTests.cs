using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using S = Korv.DuckCarnivalSettings;

namespace Tillmore.Tests.Game.Activities.Gamezone.Duckcarnival;

/// <summary>
/// The duck carnival played headless: shot at the tapped point, hits and misses, the row ends, the
/// start and the popup, the hand, leaving, random taps, steady frames and the whole game to the market.
/// A quick or slow child's stars and a minute of random taps are rows of the shared tables of the
/// dedicated games (DedicatedPaceTests, DedicatedChaosTests).
/// </summary>
[Collection("GameStatics")]
public sealed class DuckCarnivalTests
{
    private static ArcadeRig Enter(ulong seed = 1, bool tutorialDone = true)
    {
        var rig = new ArcadeRig(seed, tutorialDone ? S.TutorialKey : null);
        rig.ServeCandy();
        rig.Enter(S.SceneName);
        return rig;
    }

    private static DuckShooteManager Game => DuckShooteManager.instance ?? throw new InvalidOperationException("no duck carnival");

    /// <summary>A standing duck whose target is well inside the view, and where its target is now.</summary>
    private static DuckMove StandingDuckInView(out Vector2 target)
    {
        foreach (DuckMove d in Game.Ducks)
        {
            if (d.IsHit || MathF.Abs(d.Target!.Position.X) > 5f) continue;
            target = d.Target.Position;
            return d;
        }
        throw new InvalidOperationException("no duck in view");
    }

    [Theory]
    [InlineData(false, 3ul)]
    [InlineData(true, 4ul)]
    public void Played_by_what_it_wants_the_stall_is_cleared_and_the_candy_visit_is_paid(bool tutorialDone, ulong seed)
    {
        using ArcadeRig rig = Enter(seed, tutorialDone);
        float played = rig.PlayAtPace(S.SceneName, 1f, Game.Shared);

        Assert.True(played > 0f, "the game should end");
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([1, 9], record.VisitedSection);
        Assert.InRange(record.VisitedSectionCash[1], 10, 300);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Count("Complete_DuckCarnival"));
        Assert.Equal(1, rig.Store.GetInt(S.TutorialKey));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
    }

    [Fact]
    public void The_shot_lands_where_the_child_taps_not_where_the_crosshair_stood()
    {
        using ArcadeRig rig = Enter();
        rig.Wait(1.2f);
        DuckShooteManager game = Game;
        game.Crosshair!.Position = new Vector2(-8f, 4f); // far from any target
        DuckMove duck = StandingDuckInView(out Vector2 target);

        rig.TapWorld(target);

        Assert.True(duck.IsHit);
        Assert.Equal(1, game.TotalDuckDie);
        Assert.False(duck.Target!.ActiveSelf);
        Assert.True(Vector2.Distance(game.Crosshair.Position, target) < 0.2f, "the crosshair shows where the shot went");
    }

    [Fact]
    public void A_tap_on_a_ducks_body_or_the_back_wall_misses_and_a_fallen_duck_cannot_be_hit_again()
    {
        using ArcadeRig rig = Enter();
        rig.Wait(1.2f);
        DuckShooteManager game = Game;
        DuckMove duck = StandingDuckInView(out Vector2 target);
        rig.TapWorld(duck.Node.Position + new Vector2(0f, 0.4f)); // the body: no target there
        rig.TapWorld(new Vector2(0f, 2.9f));                     // the wall between the bulbs and the top row
        Assert.Equal(0, game.TotalDuckDie);

        rig.TapWorld(duck.Target!.Position);
        Vector2 where = duck.Node.Position + S.TargetAt;
        rig.TapWorld(where);
        Assert.Equal(1, game.TotalDuckDie);
    }

    [Fact]
    public void Taps_before_the_start_and_while_the_popup_is_open_fire_nothing()
    {
        using ArcadeRig rig = Enter();
        DuckShooteManager game = Game;
        int shots = rig.Plays("GunShoot");
        rig.TapWorld(Vector2.Zero);
        Assert.False(game.GameStart);
        Assert.Equal(shots, rig.Plays("GunShoot"));

        rig.Wait(1.2f);
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        Vector2 before = game.Ducks[0].Node.Position;
        rig.Wait(15f); // the popup holds the game's clock: the ducks stand still
        Assert.Equal(before, game.Ducks[0].Node.Position);
        DuckMove duck = StandingDuckInView(out Vector2 target);
        game.ClickedDowns(target);
        Assert.False(duck.IsHit);
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
    }

    [Fact]
    public void A_hit_duck_glides_on_without_its_target_and_comes_back_whole_at_the_far_end()
    {
        using ArcadeRig rig = Enter();
        rig.Wait(1.2f);
        DuckMove duck = StandingDuckInView(out Vector2 target);
        rig.TapWorld(target);
        Assert.True(duck.IsHit);
        float y = duck.Node.Position.Y;

        bool wrapped = rig.WaitUntil(() => !duck.IsHit, 30f);

        Assert.True(wrapped, "the duck should reach a row end");
        Assert.True(duck.Target!.ActiveSelf);
        Assert.Equal(y, duck.Node.Position.Y);
        Assert.Equal(duck.isMoveleft ? S.LeftDuckWrapX : S.RightDuckWrapX, duck.Node.Position.X, 1);
        Assert.Equal(0f, duck.Art!.LocalRotation);
    }

    [Theory]
    [InlineData(false, 0f)]   // first time: the hand shows a target as soon as shooting starts
    [InlineData(true, 10f)]   // later: only after ten seconds without a shot
    public void The_hand_shows_a_target_at_once_the_first_time_and_after_an_idle_while_later(bool tutorialDone, float shownAfter)
    {
        using ArcadeRig rig = Enter(seed: 2, tutorialDone);
        rig.Wait(1f + shownAfter - 0.4f);
        Assert.False(Game.Shared.Hand.IsShowing && tutorialDone);
        rig.Wait(0.5f);
        Assert.True(Game.Shared.Hand.IsShowing);
        // It follows its duck, and a tap where it points hits.
        Vector2 at = Game.Shared.Hand.PointsAt;
        rig.Wait(0.5f);
        Assert.NotEqual(at, Game.Shared.Hand.PointsAt);
        rig.TapWorld(Game.Shared.Hand.PointsAt);
        Assert.Equal(1, Game.TotalDuckDie);
        Assert.False(Game.Shared.Hand.IsShowing);
    }

    [Fact]
    public void Closing_sends_the_candy_customer_back_unserved_and_the_popup_yes_only_closes_the_popup()
    {
        using ArcadeRig rig = Enter();
        rig.Wait(1.2f);
        rig.Back();
        ExitScreen.Instance!.YesExitScene();
        rig.Wait(0.5f);
        Assert.Equal(S.SceneName, rig.ActiveScene);

        rig.Tap(DedicatedSettings.CloseName);
        rig.Frames(2);
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_DuckCarnival"));
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal([1], rig.Record(0).VisitedSection);
    }

    [Fact]
    public void Ducks_gliding_with_the_hand_showing_allocate_nothing_per_frame()
    {
        using ArcadeRig rig = Enter(tutorialDone: false);
        rig.Wait(2f);
        Assert.True(Game.Shared.Hand.IsShowing);
        long allocated = Allocations.Of(() => rig.Wait(6f));
        Assert.Equal(0, allocated);
    }
}
