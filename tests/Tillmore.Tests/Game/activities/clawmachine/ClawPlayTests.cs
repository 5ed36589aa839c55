using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Activities.Clawmachine;

/// <summary>
/// The claw machine played by holds: a whole game of five tries paid through the shared ending, the tries
/// that cost a turn and those that do not, the toy that counts, and the crane that always comes back.
/// </summary>
[Collection("GameStatics")]
public sealed class ClawPlayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1ul)]
    [InlineData(5ul)]
    public void Five_tries_played_by_holds_pay_the_candy_visit_and_send_the_customer_on(ulong seed)
    {
        using var rig = new ClawRig(seed);
        rig.ServeAtCandy();
        rig.EnterGame();

        int grabs = rig.PlayToEnd();

        output.WriteLine($"{grabs} grabs");
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("Complete_ClawMachine"));
        Assert.Equal(0, rig.Count("CloseFrom_ClawMachine"));
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([9], record.VisitedSection);
        Assert.InRange(record.VisitedSectionCash[0], 50, 300);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter9"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
    }

    // A child who grabs within a second of the crane being back gets three stars; one who waits three seconds
    // before each grab, two.
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(3f, 2)]
    public void A_quick_child_earns_three_stars_and_a_slow_steady_one_two(float pause, int stars)
    {
        using var rig = new ClawRig(seed: 6);
        rig.ServeAtCandy();
        rig.EnterGame();
        float played = 0f;
        rig.EveryFrame = () => { if (rig.Game.Now == ToyCatcherManager.Phase.Done && played == 0f) played = rig.PlayedTime; };
        rig.PlayToEnd(pause: pause);
        output.WriteLine($"a grab every {pause} s after the crane is back: {played:0.0} s of play");
        Assert.Equal(stars, Korv.Timer.StarsFor(rig.Record(0).VisitedSectionCash[0]));
    }

    // Let go high over the chute, the claw touched nothing: the grab costs nothing. Over the heap the head comes
    // down on a toy (which stops it and turns the controls off before the fingers close): a turn is used
    // whether the button is let go at once or held on, and the crane comes back with the controls on again.
    [Theory]
    [InlineData(ToyCatcherSettings.DropX, 1f, 0)]
    [InlineData(0.9f, 6f, 1)]
    [InlineData(0.9f, 0f, 1)]
    [InlineData(-0.3f, 0f, 1)]
    public void Every_grab_ends_with_the_crane_back_and_the_controls_on(float x, float holdSeconds, int turnsUsed)
    {
        using var rig = new ClawRig(seed: 3);
        rig.ServeAtCandy();
        rig.EnterGame();
        rig.SteerTo(x);

        // Held for a time, or (0) let go as soon as the head stops.
        rig.Grab(holdSeconds > 0 ? holdSeconds : null);

        if (rig.Game.Now != ToyCatcherManager.Phase.Idle) rig.WaitUntil(() => rig.Game.Now == ToyCatcherManager.Phase.Idle, 20f, "the next try");
        Assert.Equal(turnsUsed, rig.Game.ToyCatchedTryCounter);
        Assert.True(rig.Game.isClickEnable);
        Assert.Equal(ToyCatcherSettings.TopY, rig.Game.crane.Position.Y, 2);
        Assert.Contains(ToyCatcherSettings.CatchButtonName, rig.Wants());
    }

    [Fact]
    public void A_caught_toy_is_the_one_that_rides_to_the_trolley_and_a_toy_pushed_into_the_box_does_not_cost_a_turn()
    {
        using var rig = new ClawRig(seed: 4);
        rig.ServeAtCandy();
        rig.EnterGame();
        rig.SteerTo(rig.HighestToyX());
        rig.HoldUntilStopped();
        CatcherToy held = Assert.IsType<CatcherToy>(rig.Game.Held);
        rig.WaitUntil(() => rig.Game.Now == ToyCatcherManager.Phase.Idle, 30f, "the next try");
        Assert.Equal(CatcherToy.Stage.InTrolley, held.Now);
        Assert.Single(rig.Game.Toys, t => t.Now == CatcherToy.Stage.InTrolley);
        Assert.Equal(1, rig.Game.ToyCatchedTryCounter);

        // A toy that reaches the box with no drop due goes to the trolley as a bonus; the turn count stays.
        CatcherToy stray = rig.Game.Toys.First(t => t.Now == CatcherToy.Stage.Heap);
        stray.Node.Position = ToyCatcherSettings.BoxAt + new Vector2(0f, 0.8f);
        rig.WaitUntil(() => stray.Now == CatcherToy.Stage.InTrolley, 10f, "the stray toy in the trolley");
        Assert.Equal(1, rig.Game.ToyCatchedTryCounter);
        Assert.Equal(2, rig.Game.ToysWon);
    }

    [Theory]
    [InlineData(ToyCatcherSettings.SteerLeftName, ToyCatcherSettings.MinX)]
    [InlineData(ToyCatcherSettings.SteerRightName, ToyCatcherSettings.MaxX)]
    public void Steering_stops_at_the_ends_of_the_rail(string pad, float end)
    {
        using var rig = new ClawRig();
        rig.ServeAtCandy();
        rig.EnterGame();
        rig.Hold(rig.ScreenOf(pad), 5f);
        Assert.Equal(end, rig.Game.crane.Position.X, 3);
    }

    [Fact]
    public void A_press_on_the_catch_button_never_steers()
    {
        using var rig = new ClawRig();
        rig.ServeAtCandy();
        rig.EnterGame();
        rig.Hold(rig.ScreenOf(ToyCatcherSettings.CatchButtonName), 0.3f);
        Assert.Equal(0f, rig.Game.crane.Position.X, 3);
    }
}
