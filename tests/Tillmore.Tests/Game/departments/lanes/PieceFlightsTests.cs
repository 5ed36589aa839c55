/*
 * Checks the pool that flies pieces along two timed legs, and the small countdown used for idle
 * hints. Each flight test fills a LaneRig's pool, launches pieces and advances 1/60 s frames; the
 * rig records the tag of each landing, so the Landings list shows which flights ended and in what
 * order. A piece is active only while it flies, and a landing frees it for another launch.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Lanes;

/// <summary>The pool of flying pieces: legs and their times, growing in, a full pool, stopping, landing.</summary>
public sealed class PieceFlightsTests
{
    /// <summary>
    /// The pieces are bare nodes, and their number is the limit on flights at one time.
    /// </summary>
    private static LaneRig WithPieces(int n) => new((rig, scene) =>
    {
        for (int i = 0; i < n; i++) rig.Flights.AddPiece(scene.CreateNode("Piece" + i));
    });

    [Fact]
    public void A_two_leg_flight_reaches_the_stop_then_the_end_on_time_and_lands_once_with_its_tag()
    {
        using LaneRig rig = WithPieces(1);
        // Legs of 0.5 s and 0.1 s make 0.6 s, or 36 frames. The scale starts at 1.2 and settles to
        // 1 within 0.4 s, before the stop is reached. Launch gives null when no piece is free,
        // which cannot happen here.
        Node p = rig.Flights.Launch(new Vector2(0, 0), new Vector2(3, 0), 0.5f, new Vector2(3, -4), 0.1f, tag: 7, growFrom: 1.2f, growTime: 0.4f)!;
        Assert.True(p.ActiveSelf);
        Assert.Equal(1.2f, p.LocalScale.X, 3);
        rig.Frames(15); // 0.25 s: half the first leg
        Assert.Equal(1.5f, p.Position.X, 1);
        rig.Frames(15); // 0.5 s: at the stop; grown to size
        Assert.True(Vector2.Distance(new Vector2(3, 0), p.Position) < 0.01f);
        Assert.Equal(1f, p.LocalScale.X, 3);
        Assert.Empty(rig.Landings);
        // This makes 37 frames, one more than the 36 needed, so rounding in the summed time cannot
        // delay the landing past the check.
        rig.Frames(7);
        Assert.Equal(new[] { 7 }, rig.Landings);
        Assert.False(p.ActiveSelf);
        Assert.Equal(new Vector2(3, -4), p.Position);
        rig.Frames(30);
        Assert.Equal(new[] { 7 }, rig.Landings);
        Assert.Equal(0, rig.Flights.InFlight);
    }

    [Fact]
    public void At_a_speed_the_flight_takes_distance_over_speed()
    {
        using LaneRig rig = WithPieces(1);
        rig.Flights.LaunchAtSpeed(Vector2.Zero, new Vector2(0, 10), 50f, tag: 2);
        rig.Frames(11); // 0.2 s is 12 frames
        Assert.Empty(rig.Landings);
        rig.Frames(2);
        Assert.Equal(new[] { 2 }, rig.Landings);
    }

    [Fact]
    public void A_full_pool_refuses_and_a_landed_piece_can_fly_again()
    {
        using LaneRig rig = WithPieces(2);
        Assert.NotNull(rig.Flights.Launch(Vector2.Zero, Vector2.One, 0.1f, Vector2.One, 0f, 0));
        Assert.NotNull(rig.Flights.Launch(Vector2.Zero, Vector2.One, 0.3f, Vector2.One, 0f, 1));
        Assert.Null(rig.Flights.Launch(Vector2.Zero, Vector2.One, 0.1f, Vector2.One, 0f, 2));
        // Eight frames are 0.13 s: the 0.1 s flight is down while the 0.3 s one is still up, so
        // the launch below can only reuse the landed piece.
        rig.Frames(8);
        Assert.Equal(new[] { 0 }, rig.Landings);
        Assert.NotNull(rig.Flights.Launch(Vector2.Zero, Vector2.One, 0.1f, Vector2.One, 0f, 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pieces_stand_still_while_stopped_or_the_clock_is_held(bool holdClock)
    {
        using LaneRig rig = WithPieces(1);
        Node p = rig.Flights.Launch(Vector2.Zero, new Vector2(4, 0), 1f, Vector2.Zero, 0f, 0)!;
        rig.Frames(30);
        Vector2 at = p.Position;
        if (holdClock) rig.Rt.Clock.Hold(this);
        else rig.Flights.Running = false;
        // The flight had half a second left, so fifteen seconds would have ended it many times
        // over.
        rig.Frames(60 * 15);
        Assert.Equal(at, p.Position);
        Assert.Empty(rig.Landings);
    }

    [Fact]
    public void Clearing_hides_every_piece_without_landing()
    {
        using LaneRig rig = WithPieces(3);
        for (int i = 0; i < 3; i++) rig.Flights.Launch(Vector2.Zero, Vector2.One, 1f, Vector2.One, 0f, i);
        rig.Flights.Clear();
        // Two seconds is twice the flight time, so a landing that was only put off would show up.
        rig.Frames(120);
        Assert.Empty(rig.Landings);
        Assert.All(rig.Flights.Pieces, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Flying_allocates_nothing()
    {
        using LaneRig rig = WithPieces(10);
        rig.Landings.Capacity = 1000;
        // One launch a step with flights of 0.1 s keeps about six pieces up, under the pool's ten,
        // so launches keep succeeding and landings follow at about one a step.
        long bytes = Allocations.Of(() =>
        {
            rig.Flights.Launch(Vector2.Zero, new Vector2(2, 2), 0.05f, new Vector2(0, 5), 0.05f, 1);
            rig.Flights.Step(LaneRig.Dt);
        }, frames: 300, warmUp: 20);
        Assert.True(rig.Landings.Count > 100);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Tick returns true only on the step where the time runs out: a countdown not yet started
    /// ignores even 100 s, and 120 ticks over a 1 s countdown give one end. Stopping it before the
    /// end gives none.
    /// </summary>
    [Fact]
    public void An_idle_countdown_ends_once_and_only_while_counting()
    {
        var c = new IdleCountdown();
        Assert.False(c.Tick(100f));
        c.Restart(1f);
        int ends = 0;
        for (int i = 0; i < 120; i++) if (c.Tick(LaneRig.Dt)) ends++;
        Assert.Equal(1, ends);
        c.Restart(1f);
        c.Stop();
        Assert.False(c.Tick(5f));
    }
}
