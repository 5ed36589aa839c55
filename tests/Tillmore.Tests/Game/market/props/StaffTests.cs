/*
 * Checks how the two guards and the receptionist react to taps and greetings: animation state,
 * clip, volume, log line and the hold that ignores further taps. Floor builds all three staff in
 * one PropRig scene, and the tests find them by node name, tap them, and let simulated time pass
 * with Wait. A tap that is accepted draws a reaction number into funanimation, and the expected
 * state and clip are worked out from that number, so the tests do not depend on which one is
 * drawn.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Props;

[Collection("GameStatics")]
public sealed class StaffTests
{
    private static PropRig Floor() => new(scene =>
    {
        StaffBuilder.BuildGuard(scene, null, isLeftGuard: true, new Vector2(-5, -3));
        StaffBuilder.BuildGuard(scene, null, isLeftGuard: false, new Vector2(5, -3));
        StaffBuilder.BuildReceptionist(scene, null, new Vector2(0, -3));
    });

    private static Guard GuardOf(PropRig rig, string name) => rig.Scene.Find(name)!.GetRequired<Guard>();

    [Fact]
    public void AGuardTappedThreeTimesWithinTwoSecondsReactsOnceThenAgainAfterTheHold()
    {
        using var rig = Floor();
        Guard guard = GuardOf(rig, StaffBuilder.GuardLeftName);

        rig.Tap(StaffBuilder.GuardLeftName);
        Assert.Equal(StaffAnimations.FunState(guard.funanimation), guard.animator!.CurrentStateName);
        int first = guard.funanimation;
        rig.Wait(0.5f);
        rig.Tap(StaffBuilder.GuardLeftName);
        rig.Wait(0.8f);
        rig.Tap(StaffBuilder.GuardLeftName);

        Assert.Equal(1, rig.LogCount("Guard"));
        // Only sounds on this guard's own source count, so the single entry also shows that the
        // two later taps played nothing there.
        var own = rig.Audio.Plays.Where(p => p.Source == guard.audioSource).ToList();
        Assert.Single(own);
        Assert.Equal(PropSettings.GuardFunVolume, own[0].Volume);
        // An ignored tap must not draw a new number either, or funanimation would no longer match
        // what is playing.
        Assert.Equal(first, guard.funanimation);
        // Reactions 1, 2 and 3 share one clip prefix; only the prefix is compared, so the rest of
        // the clip name may vary.
        Assert.StartsWith(first switch { 0 => "GuardFun0", 4 => "GuardFun4", _ => "GuardFun123" }, own[0].Clip);

        // The hold ends 2 s after the tap that started it; then he reacts again.
        rig.Wait(1.0f);
        // 0.5 + 0.8 + 1.0 = 2.3 s have passed since the first tap but just 1.0 s since the third,
        // so a hold restarted by an ignored tap would still be on.
        Assert.False(guard.isHold);
        rig.Tap(StaffBuilder.GuardLeftName);
        Assert.Equal(2, rig.LogCount("Guard"));

        // The other guard was never disturbed.
        Assert.False(GuardOf(rig, StaffBuilder.GuardRightName).isHold);
    }

    [Fact]
    public void EveryReactionPlaysItsOwnStateAndReturnsToIdle()
    {
        // Tapping over many holds draws every reaction 0..4; each plays its state and settles back.
        using var rig = Floor();
        Guard guard = GuardOf(rig, StaffBuilder.GuardRightName);
        var seen = new HashSet<int>();
        // The loop ends as soon as all five reactions were seen; 40 is the limit for unlucky
        // draws, and the count after the loop fails if one never came.
        for (int i = 0; i < 40 && seen.Count < 5; i++)
        {
            rig.Tap(StaffBuilder.GuardRightName);
            seen.Add(guard.funanimation);
            Assert.Equal(StaffAnimations.FunState(guard.funanimation), guard.animator!.CurrentStateName);
            // Waiting out the whole hold makes the next tap count; the 0.05 s is about three
            // frames of margin.
            rig.Wait(PropSettings.GuardHoldSeconds + 0.05f);
            Assert.Equal(StaffAnimations.Idle, guard.animator.CurrentStateName);
        }
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void WithSoundOffTheGuardStillClownsButIsSilent()
    {
        using var rig = Floor();
        // Set after Floor, because building the rig resets the game's statics first.
        HomeScreen.isSound = false;
        Guard guard = GuardOf(rig, StaffBuilder.GuardLeftName);
        rig.Tap(StaffBuilder.GuardLeftName);
        guard.Welcome();
        Assert.True(guard.isHold);
        Assert.Empty(rig.Audio.Plays);
    }

    /// <summary>
    /// The left guard turns with the R state and the right guard with the L state, whichever
    /// greeting is called.
    /// </summary>
    [Theory]
    [InlineData(true, "Welcome", "GuardWelcome", StaffAnimations.ThankyouR)]
    [InlineData(false, "Welcome", "GuardWelcome", StaffAnimations.ThankyouL)]
    [InlineData(true, "Thankyou", "GuardThankyou", StaffAnimations.ThankyouR)]
    [InlineData(false, "Sorry", "GuardSorry", StaffAnimations.ThankyouL)]
    public void GreetingsAreSoftOnTheGuardsOwnSourceAndTurnToTheDoorway(bool left, string call, string clip, string state)
    {
        using var rig = Floor();
        Guard guard = GuardOf(rig, left ? StaffBuilder.GuardLeftName : StaffBuilder.GuardRightName);
        switch (call)
        {
            case "Welcome": guard.Welcome(); break;
            case "Thankyou": guard.Thankyou(); break;
            default: guard.Sorry(); break;
        }
        // Single over every sound of the rig, so a greeting that also played on another source
        // would fail here.
        var play = Assert.Single(rig.Audio.Plays);
        Assert.Equal((guard.audioSource, clip, PropSettings.GuardGreetingVolume), (play.Source, play.Clip, play.Volume));
        // The greeting's state is read after one frame, and the reaction time is then waited in
        // full before idle is expected.
        rig.Step();
        Assert.Equal(state, guard.animator!.CurrentStateName);
        rig.Wait(PropSettings.StaffReactionTime);
        Assert.Equal(StaffAnimations.Idle, guard.animator.CurrentStateName);
    }

    [Fact]
    public void TheReceptionistSaysTheLineOfHerReactionAndHoldsForThreeSeconds()
    {
        using var rig = Floor();
        Receptionist r = rig.Scene.Find(StaffBuilder.ReceptionistName)!.GetRequired<Receptionist>();
        var seen = new HashSet<int>();
        int accepted = 0;
        for (int i = 0; i < 40 && seen.Count < 4; i++)
        {
            // Counts one accepted tap per round; the second tap must leave no log line, so the
            // total is compared with the log at the end.
            accepted++;
            int before = rig.Audio.Plays.Count;
            rig.Tap(StaffBuilder.ReceptionistName);
            rig.Wait(2.5f);
            rig.Tap(StaffBuilder.ReceptionistName); // within her 3 s: ignored
            Assert.Equal(before + 1, rig.Audio.Plays.Count);
            Assert.InRange(r.funanimation, 1, 4);
            seen.Add(r.funanimation);
            // Reactions 2 and 4 both say a Hello line, so four reactions map to three prefixes.
            string expected = r.funanimation switch { 1 => "Hi", 3 => "HappyR", _ => "Hello" };
            Assert.StartsWith(expected, rig.Audio.Plays[^1].Clip);
            // 2.5 + 0.6 = 3.1 s after the first tap the 3 s hold is over, although the ignored tap
            // came just 0.6 s ago.
            rig.Wait(0.6f);
            Assert.False(r.isHold);
        }
        Assert.Equal(4, seen.Count);
        Assert.Equal(accepted, rig.LogCount("Receptionist"));
    }
}
