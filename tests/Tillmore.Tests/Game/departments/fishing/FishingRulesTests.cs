using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fishing;

/// <summary>
/// The pier's rules: a wrong fish dashes off and comes back at a normal speed, the customer is sad, nothing
/// counts; taps while the hook is out are ignored; the caught fish rides the hook home and is counted there
/// while the fish itself comes back in on the right; a fish the hook could not reach before it leaves is not
/// tappable; the wanted kind is always in the water or coming; the walkers only react.
/// </summary>
[Collection("GameStatics")]
public sealed class FishingRulesTests
{
    private static FishingRig Started(ulong seed, bool tutorialDone = true)
    {
        var rig = new FishingRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        return rig;
    }

    [Fact]
    public void A_wrong_fish_dashes_off_and_comes_back_at_a_normal_speed_and_nothing_counts()
    {
        using FishingRig rig = Started(7);
        FishManager game = rig.Game;
        rig.WaitUntil(() => rig.VisibleFishOf(rig.Wants()[0], wanted: false) != null, 10f, "a fish not wanted");
        Fish wrong = rig.VisibleFishOf(rig.Wants()[0], wanted: false)!;
        int flee = rig.Plays("FishFunnyRun");

        rig.TapFish(wrong);

        Assert.Equal(FishingSettings.FleeSpeed, wrong.XSpeed);
        Assert.Equal(FishingSettings.FleeSpeed, wrong.animatorFish!.Speed);
        Assert.True(rig.Plays("FishFunnyRun") > flee);
        Assert.Equal(CustomerPose.Sad, game.Player!.GetComponent<MiniGamePlayerController>()!.Figure!.Pose);
        Assert.False(game.hook.IsOut);
        Assert.True(game.CanHook);
        // Until its lane brings it back, then at a swimming speed again.
        rig.WaitUntil(() => wrong.XSpeed <= FishingSettings.MaxSpeed, 5f, "the dashing fish back");
        Assert.InRange(wrong.XSpeed, FishingSettings.MinSpeed, FishingSettings.MaxSpeed);
        Assert.True(wrong.X >= FishingSettings.RightEdge - 0.2f);
        Assert.Equal(0, game.FishCollected);
    }

    [Fact]
    public void The_caught_fish_rides_the_hook_home_and_counts_there_while_the_fish_comes_back_on_the_right()
    {
        using FishingRig rig = Started(8);
        FishManager game = rig.Game;
        Fish fish = rig.WaitForWantedFish()!;
        int wanted = game.FishDemandId;

        rig.TapFish(fish);
        Assert.True(game.hook.IsOut);
        Assert.False(game.PopUpObject!.ActiveSelf);
        Assert.Empty(rig.Wants());
        // A second wanted fish tapped while the hook is out changes nothing.
        Fish? other = null;
        foreach (Fish f in game.FishItem) if (f != fish && f.fishid == wanted && rig.ScreenOf(f.Node.Position) is var s && rig.Rt.Viewport.Contains(s)) other = f;
        if (other != null) rig.TapFish(other);
        Assert.Same(fish, game.hook.TargetFish);

        rig.WaitUntil(() => game.hook.isMovingBack, 3f, "the hook on its way back");
        Assert.True(game.hook.FakeFish.ActiveSelf);
        Assert.Equal((FishKind)wanted, game.hook.FakeFishPicture.Kind);
        Assert.True(fish.X >= FishingSettings.RightEdge - 0.5f, $"the caught fish came back at x {fish.X}");
        Assert.Equal(0, game.FishCollected);

        rig.WaitUntil(() => game.FishCollected == 1, 3f, "the catch counted");
        Assert.False(game.hook.FakeFish.ActiveSelf);
        Assert.Equal(FishingSettings.HookHome, game.hook.At);
        Assert.True(game.PopUpObject.ActiveSelf);
        Assert.Single(rig.Wants());
    }

    [Theory]
    [InlineData(41ul)]
    [InlineData(42ul)]
    [InlineData(43ul)]
    [InlineData(44ul)]
    public void The_wanted_kind_is_always_in_the_water_or_coming_and_every_tappable_wanted_fish_is_caught(ulong seed)
    {
        using FishingRig rig = Started(seed);
        FishManager game = rig.Game;
        float without = 0f, longest = 0f;
        for (int f = 0; f < 60 * 40 && rig.InGame && !game.IsTaskCompleted; f++)
        {
            if (game.CanHook && !game.WantedComing(null)) without += SceneRig.Dt;
            else without = 0f;
            longest = MathF.Max(longest, without);
            // Every so often a wanted fish is tapped: it must be caught, wherever it is in view.
            if (f % 90 == 0 && rig.Wants().Count > 0 && rig.VisibleFishOf(rig.Wants()[0]) is { } fish)
            {
                int before = game.FishCollected;
                rig.TapFish(fish);
                rig.WaitUntil(() => game.FishCollected == before + 1, 4f, "the catch of a tappable fish");
            }
            else rig.Frames(1);
        }
        // A new ask with every fish in view waits for the next fish to come back in (a lane gap at the slowest speed at most).
        Assert.True(longest <= FishingSettings.LaneGap / FishingSettings.MinSpeed + 0.1f, $"no catchable wanted fish for {longest:0.00} s");
    }

    [Fact]
    public void A_fish_too_near_the_left_edge_for_the_hook_cannot_be_tapped()
    {
        using FishingRig rig = Started(9);
        FishManager game = rig.Game;
        Fish? near = null;
        rig.WaitUntil(() =>
        {
            foreach (Fish f in game.FishItem)
                if (f.X < -FishingSettings.ViewHalfWidth + 1.5f && f.X > -FishingSettings.ViewHalfWidth + 0.3f) { near = f; return true; }
            return false;
        }, 10f, "a fish near the left edge");
        Assert.False(game.CanReach(near!));
        Assert.False(near!.Body!.Tappable);
        rig.Rt.TapAt(rig.ScreenOf(near.Node.Position));
        Assert.False(game.hook.IsOut);
    }

    [Fact]
    public void The_crab_snaps_then_runs_the_turtle_ducks_and_neither_counts()
    {
        using FishingRig rig = Started(10);
        Scene scene = rig.Rt.Scenes.Active;
        var crab = scene.Find("Crab")!.GetComponent<Crab>()!;
        var turtle = scene.Find("Turtle")!.GetComponent<Turtle>()!;
        rig.WaitUntil(() => crab.isMoving && turtle.isMoving && InView(rig, crab.Node) && InView(rig, turtle.Node), 60f, "both walkers in view");
        int wrong = rig.Plays("WrongTap");

        rig.Rt.TapAt(rig.ScreenOf(crab.Node.Position));
        Assert.True(crab.isHold);
        Assert.True(crab.isAttackedOnce);
        Assert.InRange(crab.attack, 1, 4);
        rig.Wait(FishingSettings.CrabHold + 0.1f);
        Assert.False(crab.isHold);
        rig.Rt.TapAt(rig.ScreenOf(crab.Node.Position));
        Assert.Equal(FishingSettings.CrabRunSpeed, crab.speed);
        Assert.InRange(crab.run, 1, 2);

        rig.Rt.TapAt(rig.ScreenOf(turtle.Node.Position));
        Assert.True(turtle.isHold);
        Assert.InRange(turtle.hit, 1, 2);
        Assert.True(rig.Plays("WrongTap") >= wrong + 2);
        Assert.Equal(0, rig.Game.FishCollected);
    }

    private static bool InView(FishingRig rig, Node n)
    {
        Vector2 s = rig.ScreenOf(n.Position);
        return rig.Rt.Viewport.Contains(s) && MathF.Abs(n.Position.X) < FishingSettings.ViewHalfWidth - 1f;
    }
}
