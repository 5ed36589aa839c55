/*
 * Checks how a lane set carries its riders: moving them, sending them back past the end, holding
 * them still, waving, renaming, tapping and dimming. Each test builds a LaneRig, whose callback
 * adds lanes and joins riders while the scene loads, then advances 1/60 s frames and reads the
 * riders' distances and positions. The rig is also the lane game, so its Refills and Taps lists
 * show what the set reported. RefillAll lands in the same Refills list as real returns, so tests
 * that count returns first note how many entries are there.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Lanes;

/// <summary>Things riding lanes: moving, coming back, staying in place while held, dimming, names, taps.</summary>
public sealed class LaneSetTests
{
    /// <summary>
    /// Riders join front to back, so with the default gap of 3 they start at distances 6, 3 and 0,
    /// and with a gap of 2 at 6, 4 and 2.
    /// </summary>
    private static LaneRig ThreeOnALane(Vector2 start, Vector2 end, LaneReturn back, float gap = 3f, float speed = 2f)
    {
        // The rig assigns Set before it calls this callback, so lanes can be added here while the
        // scene is still loading.
        return new LaneRig((rig, scene) =>
        {
            Lane lane = rig.Set.AddLane(new Lane(start, end, speed, gap, back));
            for (int i = 0; i < 3; i++) rig.Set.Join(rig.Rider(scene, i + 1), lane, 6f - i * gap);
            // The rig hands out kinds in turn, so the three riders get kinds 0, 1 and 2 in joining
            // order.
            rig.Set.RefillAll();
        });
    }

    public static TheoryData<Vector2, Vector2> Directions => new()
    {
        { new Vector2(-8, 0), new Vector2(8, 0) },   // left to right
        { new Vector2(0, 6), new Vector2(0, -6) },   // downwards
        { new Vector2(2, -6), new Vector2(2, 6) },   // upwards
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_thing_past_the_end_comes_back_a_gap_behind_the_last_and_the_lane_never_empties(Vector2 start, Vector2 end)
    {
        using LaneRig rig = ThreeOnALane(start, end, LaneReturn.BehindLast);
        Lane lane = rig.Set.Lanes[0];
        // Entries up to here come from RefillAll at the build; later ones are returns past the
        // end.
        int first = rig.Refills.Count;
        // Forty seconds at speed 2 is 80 units of travel, several times round a lane 16 or 12
        // long.
        for (int f = 0; f < 60 * 40; f++)
        {
            rig.Frames(1);
            int onLane = 0;
            foreach (LaneRider r in rig.Set.Riders)
            {
                Assert.True(r.Distance < lane.Length, "nothing stays past the end");
                // A rider sent back a gap behind the last may wait at a negative distance, before
                // the start, and does not count as on the lane.
                if (r.Distance >= 0f) onLane++;
                Vector2 along = r.Node.Position - lane.Start;
                // The dot product projects the position back onto the lane's direction, so one
                // check serves all three directions and ignores any offset across.
                Assert.Equal(r.Distance, Vector2.Dot(along, lane.Direction), 3);
            }
            Assert.True(onLane >= 1, "the lane never empties");
        }
        Assert.True(rig.Refills.Count - first >= 6, "things came round several times");
        for (int i = first; i < rig.Refills.Count; i++) Assert.True(rig.Refills[i].Distance <= 0f, "they come back at or before the start");
        // Spacing along the lane never falls under the gap.
        var d = rig.Set.Riders.Select(r => r.Distance).OrderBy(x => x).ToArray();
        for (int i = 1; i < d.Length; i++) Assert.True(d[i] - d[i - 1] >= lane.Gap - 1e-3f);
        // The rider that came back most recently must be the lane's Last, since the next return
        // keeps its gap from that one.
        Assert.Same(lane.Last, rig.Refills[^1].Rider);
    }

    [Fact]
    public void Returning_to_the_start_ignores_the_others_and_draws_its_offset_across_within_the_range()
    {
        using var rig = new LaneRig((rig, scene) =>
        {
            Lane lane = rig.Set.AddLane(new Lane(new Vector2(20, 0), new Vector2(-12, 0), 3.5f, 0f, LaneReturn.ToStart)
                { CrossMin = -2.8f, CrossMax = 2f });
            // Distances 0, 8, 16 and 24 on a lane 32 long, with no gap to keep.
            for (int i = 0; i < 4; i++) rig.Set.Join(rig.Rider(scene, i + 1), lane, 8f * i);
            rig.Set.RefillAll();
        });
        int first = rig.Refills.Count;
        // Thirty seconds at 3.5 is 105 units, a little over three lane lengths, so every rider
        // returns at least once and the four make about 13 returns.
        rig.Frames(60 * 30);
        Assert.True(rig.Refills.Count - first >= 10);
        // Exactly 0 is expected: the bit a rider overshoots the end by is dropped, not carried
        // over.
        for (int i = first; i < rig.Refills.Count; i++) Assert.Equal(0f, rig.Refills[i].Distance);
        foreach (LaneRider r in rig.Set.Riders) Assert.InRange(r.Cross, -2.8f, 2f);
        Assert.True(rig.Set.Riders.Select(r => r.Cross).Distinct().Count() > 1, "the offsets are drawn, not fixed");
    }

    [Fact]
    public void A_lone_thing_comes_back_at_the_start_not_a_gap_behind_itself()
    {
        using var rig = new LaneRig((rig, scene) =>
        {
            Lane lane = rig.Set.AddLane(new Lane(Vector2.Zero, new Vector2(10, 0), 5f, 3f, LaneReturn.BehindLast));
            // Without a RefillAll here, the single refill expected below can only be the return.
            // Twenty frames at speed 5 add about 1.67 to the 9, just past the end at 10.
            rig.Set.Join(rig.Rider(scene, 1), lane, 9f);
        });
        rig.Frames(20);
        Assert.Single(rig.Refills);
        Assert.Equal(0f, rig.Refills[0].Distance);
    }

    [Theory]
    [InlineData("stopped set")]
    [InlineData("held clock")]
    [InlineData("still rider")]
    public void Nothing_moves_while_the_set_is_stopped_the_game_clock_held_or_the_thing_still(string how)
    {
        using LaneRig rig = ThreeOnALane(new Vector2(-8, 0), new Vector2(8, 0), LaneReturn.BehindLast);
        // The positions are copied into an array now; a lazy query would read the later positions
        // and compare them with themselves.
        var before = rig.Set.Riders.Select(r => r.Node.Position).ToArray();
        if (how == "stopped set") rig.Set.Running = false;
        if (how == "held clock") rig.Rt.Clock.Hold(this);
        if (how == "still rider") foreach (LaneRider r in rig.Set.Riders) r.Moving = false;
        // Fifteen seconds at speed 2 would carry a free rider 30 units, nearly twice the lane's
        // 16.
        rig.Frames(60 * 15);
        Assert.Equal(before, rig.Set.Riders.Select(r => r.Node.Position).ToArray());
        // All three ways are undone whichever was used, and the movement checked next shows that
        // the stillness came from the hold and not from a dead scene.
        rig.Rt.Clock.Release(this);
        rig.Set.Running = true;
        foreach (LaneRider r in rig.Set.Riders) r.Moving = true;
        rig.Frames(10);
        Assert.NotEqual(before[0], rig.Set.Riders[0].Node.Position);
    }

    [Fact]
    public void Without_recycling_things_ride_on_past_the_end_and_are_not_refilled()
    {
        using LaneRig rig = ThreeOnALane(new Vector2(-8, 0), new Vector2(8, 0), LaneReturn.BehindLast);
        int refills = rig.Refills.Count;
        rig.Set.Recycling = false;
        // Forty units of travel take even the rider that starts at 0 well past the lane's length
        // of 16.
        rig.Frames(60 * 20);
        Assert.Equal(refills, rig.Refills.Count);
        Assert.All(rig.Set.Riders, r => Assert.True(r.Distance > rig.Set.Lanes[0].Length));
    }

    [Fact]
    public void A_wave_moves_a_thing_across_its_lane_within_its_height()
    {
        using var rig = new LaneRig((rig, scene) =>
        {
            Lane lane = rig.Set.AddLane(new Lane(new Vector2(20, 0), new Vector2(-12, 0), 1f, 0f, LaneReturn.ToStart));
            LaneRider r = rig.Rider(scene, 1);
            // From 5 the rider only reaches 7 of 32 in the two seconds below, so it never returns
            // and its offset of 1 is not drawn anew. With the wave of 0.25 its height stays
            // between -1.25 and -0.75.
            rig.Set.Join(r, lane, 5f, cross: 1f);
            r.WaveHeight = 0.25f;
            r.WaveRate = 4f;
        });
        var ys = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            rig.Frames(1);
            ys.Add(rig.Set.Riders[0].Node.Position.Y);
        }
        // The lane runs right to left, so "across" (a quarter turn left of the way) points down.
        Assert.InRange(ys.Min(), -1.25f - 1e-3f, -0.9f);
        Assert.InRange(ys.Max(), -1.1f, -0.75f + 1e-3f);
    }

    [Fact]
    public void A_kind_change_renames_the_thing_so_a_script_can_find_the_wanted_kind()
    {
        using LaneRig rig = ThreeOnALane(new Vector2(-4, 0), new Vector2(40, 0), LaneReturn.BehindLast);
        LaneRider r = rig.Set.Riders[0];
        r.SetKind(1);
        Assert.Equal("Thing_Carrot_1", r.Node.Name);
        Assert.True(Wants.Matches(r.Node.Name, "Carrot"));
        // Kind 99 has no entry among the three names: the number is stored, but the node keeps its
        // last name.
        r.SetKind(99);
        Assert.Equal(99, r.Kind);
        Assert.Equal("Thing_Carrot_1", r.Node.Name);
        // The remainder leads from 99 to kind 1 and then round all three. Zero bytes means a
        // change must not build a new name string.
        long bytes = Allocations.Of(() => r.SetKind((r.Kind + 1) % 3), frames: 30, warmUp: 3);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_tap_on_a_thing_goes_to_the_game()
    {
        using LaneRig rig = ThreeOnALane(new Vector2(-4, 0), new Vector2(40, 0), LaneReturn.BehindLast, gap: 2f);
        // Stopped, the riders stay at x 2, 0 and -2, so the 1×1 colliders do not overlap and the
        // tap meets its target where it was aimed.
        rig.Set.Running = false;
        LaneRider target = rig.Set.Riders[1];
        rig.Rt.TapNamed(target.Node.Name);
        Assert.Equal(new[] { target }, rig.Taps);
    }

    [Fact]
    public void Dimming_lights_the_wanted_kinds_and_dulls_the_rest_until_undimmed()
    {
        using LaneRig rig = ThreeOnALane(new Vector2(-4, 0), new Vector2(40, 0), LaneReturn.BehindLast);
        var dull = new Color(112, 112, 112);
        LaneRider[] r = rig.Set.Riders.ToArray(); // kinds 0, 1, 2
        Color Tint(int i) => r[i].Tinted[0].Tint;

        rig.Set.Dim(1, dull);
        Assert.Equal(new[] { dull, Color.White, dull }, new[] { Tint(0), Tint(1), Tint(2) });
        // The list form replaces the earlier dimming instead of adding to it: kinds 0 and 2 light
        // up again and kind 1 goes dull.
        rig.Set.Dim(new List<int> { 0, 2 }, dull);
        Assert.Equal(new[] { Color.White, dull, Color.White }, new[] { Tint(0), Tint(1), Tint(2) });
        rig.Set.Undim();
        Assert.All(r, x => Assert.Equal(Color.White, x.Tinted[0].Tint));
    }

    [Fact]
    public void Steady_frames_of_riding_and_coming_back_allocate_nothing()
    {
        using var rig = new LaneRig((rig, scene) =>
        {
            for (int l = 0; l < 3; l++)
            {
                // The middle lane returns to the start and the outer two behind the last, so both
                // ways of coming back are measured.
                Lane lane = rig.Set.AddLane(new Lane(new Vector2(-8, l), new Vector2(8, l), 6f, 2f,
                    l == 1 ? LaneReturn.ToStart : LaneReturn.BehindLast) { CrossMin = -0.2f, CrossMax = 0.2f });
                for (int i = 0; i < 5; i++) rig.Set.Join(rig.Rider(scene, l * 5 + i + 1), lane, 8f - 2f * i);
            }
            rig.Set.RefillAll();
        });
        // Room is made beforehand so that the rig's own list does not grow, and allocate, during
        // the measure.
        rig.Refills.Capacity = 10_000;
        // Stepping the set directly leaves the rest of the frame out of the count.
        long bytes = Allocations.Of(() => rig.Set.Step(LaneRig.Dt), frames: 600, warmUp: 60);
        Assert.True(rig.Refills.Count > 20, "things came back during the measure");
        Assert.Equal(0, bytes);
    }
}
