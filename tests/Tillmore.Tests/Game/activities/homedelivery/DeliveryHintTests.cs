/*
 * Checks the swipe hints shown while the van waits at a crossing. Watch steps the rig frame by
 * frame and records the state of the hint animation, and the tests compare that record with the
 * expected hints. WaitForCrossing must come first, since the waiting times are measured from the
 * stop.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Homedelivery;

/// <summary>
/// The saved FirstTimeOpening key decides the kind of hint: with no key the left and up pair plays,
/// with 0 the open ways are cycled after five seconds.
/// </summary>
[Collection("GameStatics")]
public sealed class DeliveryHintTests
{
    private static string? HandState(DeliveryRig rig) => rig.Car.TutorialAnimation!.CurrentStateName;

    /// <summary>The hint states shown over the next seconds, in order, without repeats in a row.</summary>
    private static List<string> Watch(DeliveryRig rig, float seconds)
    {
        // Only a change of state is added: left, left, idle, left is kept as left, idle, left.
        var seen = new List<string>();
        for (int i = 0; i < (int)(seconds / DeliveryRig.Dt); i++)
        {
            rig.Frames(1);
            string? s = HandState(rig);
            if (s != null && (seen.Count == 0 || seen[^1] != s)) seen.Add(s);
        }
        return seen;
    }

    [Fact]
    public void The_very_first_stop_shows_left_then_up_and_is_remembered()
    {
        using var rig = new DeliveryRig();
        Assert.False(rig.Store.HasKey(SaveKeys.FirstTimeOpening));
        rig.Enter();
        rig.WaitForCrossing();
        // The fallback is 1, so reading 0 proves that the key was really written.
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.FirstTimeOpening, 1));
        List<string> shown = Watch(rig, 5.2f).FindAll(s => s != PlayerMovement.IdleHint);
        Assert.Equal([PlayerMovement.FirstLeftHint, PlayerMovement.FirstUpHint, PlayerMovement.FirstLeftHint, PlayerMovement.FirstUpHint], shown);
    }

    [Fact]
    public void Later_stops_wait_five_seconds_then_cycle_only_the_open_ways()
    {
        using var rig = new DeliveryRig(s => s.SetInt(SaveKeys.FirstTimeOpening, 0), seed: 2);
        rig.Enter();
        rig.WaitForCrossing();
        // The first stop: every way open.
        Assert.Empty(Watch(rig, 4.9f).FindAll(s => s != PlayerMovement.IdleHint));
        List<string> shown = Watch(rig, 5f);
        // Sorting makes the comparison independent of the cycle's order; the expected names must
        // therefore stand in ordinal order.
        Assert.Equal([DeliveryHint.LeftTurnHint, DeliveryHint.RightTurnHint, DeliveryHint.StraightHint],
            new SortedSet<string>(rig.Car.TutorialName, StringComparer.Ordinal));
        Assert.Contains(DeliveryHint.RightTurnHint, shown);

        // Right, to the crossing with no road to the van's right: only straight on and left are hinted.
        rig.Swipe(new Vector2(1, 0));
        Assert.Equal(PlayerMovement.IdleHint, HandState(rig));
        Assert.Empty(rig.Car.TutorialName);
        rig.WaitForCrossing();
        // Eleven seconds cover the five-second wait and leave about six for both hints to appear.
        shown = Watch(rig, 11f);
        Assert.Equal([DeliveryHint.LeftTurnHint, DeliveryHint.StraightHint], new SortedSet<string>(rig.Car.TutorialName, StringComparer.Ordinal));
        Assert.DoesNotContain(DeliveryHint.RightTurnHint, shown);
        Assert.Contains(DeliveryHint.StraightHint, shown);
        Assert.Contains(DeliveryHint.LeftTurnHint, shown);
    }

    [Fact]
    public void A_press_stops_the_hint_at_once()
    {
        using var rig = new DeliveryRig();
        rig.Enter();
        rig.WaitForCrossing();
        rig.Wait(1f);
        Assert.True(rig.Car.isTutorialEnable);
        Assert.All(rig.Car.TutorialCollider, t => Assert.True(t.ActiveSelf));
        rig.TapTown();
        Assert.False(rig.Car.isTutorialEnable);
        Assert.Equal(PlayerMovement.IdleHint, HandState(rig));
        Assert.All(rig.Car.TutorialCollider, t => Assert.False(t.ActiveSelf));
        // Eight seconds is longer than the five-second wait of later stops, so the press must end
        // the hint for this stop, not just restart its wait.
        Assert.Empty(Watch(rig, 8f).FindAll(s => s != PlayerMovement.IdleHint));
    }
}
