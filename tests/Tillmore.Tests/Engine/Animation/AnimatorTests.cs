/*
 * Declares states and transitions on one Animator, steps an EngineRig frame by frame, and reads
 * back the node's pose, the current state name or the frame numbers that clip events recorded. A
 * rig frame lasts 1/60 s, so 30 frames are half a second, and most expected numbers follow from
 * that. The first state added is the one the animator starts in, so the order of the AddState
 * calls matters. xUnit builds a new instance for each test case, so no rig, node or parameter
 * carries over from one to the next.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Animation;

/// <summary>The animator on the virtual clock: transitions, cross-fades, exit times and clip events.</summary>
public sealed class AnimatorTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Node _node;
    private readonly Animator _anim;

    public AnimatorTests()
    {
        // The hit test further down looks for this node name.
        _node = _rig.Scene.CreateNode("Shopper");
        _anim = _node.AddComponent<Animator>();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The pose ignores the clip time and differs from plain only in Y, so a blended Y shows the
    /// blend weight directly.
    /// </summary>
    private static AnimationClip At(float y, float length = 0f, bool loop = false, string name = "clip") =>
        new(name, length, loop, _ => Pose.Identity with { Offset = new Vector2(0f, y) });

    [Fact]
    public void ATriggerCrossFadesFromTheOldPoseIntoTheNewAndIsConsumed()
    {
        _anim.AddState("Idle", At(0f));
        _anim.AddState("Happy", At(1f));
        _anim.AddAnyTransition("Happy").WhenTrigger("happy").Fade(0.5f);
        _anim.AddTransition("Happy", "Idle").WhenTrigger("happy"); // would bounce straight back if the trigger were left set
        _rig.Frames(3);
        Assert.Equal(0f, _node.Pose.Offset.Y);

        _anim.SetTrigger("happy");
        _rig.Frames(1);
        Assert.Equal("Happy", _anim.CurrentStateName);
        Assert.True(_anim.IsInTransition);
        Assert.False(_anim.IsTriggerSet("happy"));
        Assert.Equal(0f, _node.Pose.Offset.Y); // the fade starts from the old pose

        // Fifteen of the fade's 30 frames (0.5 s) have passed, so Y is half way from 0 to 1.
        _rig.Frames(15);
        Assert.Equal(0.5f, _node.Pose.Offset.Y, 3);
        _rig.Frames(15);
        Assert.False(_anim.IsInTransition);
        Assert.Equal(1f, _node.Pose.Offset.Y);
        // Stays past the end of the fade, so that a trigger still set would have time to lead back
        // to Idle.
        _rig.Frames(10);
        Assert.Equal("Happy", _anim.CurrentStateName);
    }

    [Fact]
    public void DuringAFadeTheStateBeingLeftKeepsPlaying()
    {
        // A rising ramp fading into a flat pose: the blend follows the ramp as it goes on rising.
        _anim.AddState("Ramp", new AnimationClip("ramp", 10f, false, t => Pose.Identity with { Offset = new Vector2(0f, t) }));
        _anim.AddState("Flat", At(0f));
        // Brings the ramp to 1.0 before the fade begins. If the ramp froze when it was left, the
        // result below would be (1.0 + 0) / 2 = 0.5 and not 0.75.
        _rig.Frames(60);
        _anim.CrossFade("Flat", 1f);
        _rig.Frames(30);
        // Ramp at 1.5 s, half way through the fade: (1.5 + 0) / 2.
        Assert.Equal(0.75f, _node.Pose.Offset.Y, 2);
    }

    [Fact]
    public void AFadeInterruptedByAnotherBlendsOnFromWhatWasShown()
    {
        _anim.AddState("A", At(0f));
        _anim.AddState("B", At(1f));
        _anim.AddState("C", At(-1f));
        _rig.Frames(1);
        _anim.CrossFade("B", 1f);
        _rig.Frames(30); // half way: 0.5 shown
        // Replaces the running fade. The new one has to start from the blended 0.5 on show, not
        // from B's own pose at 1.
        _anim.CrossFade("C", 1f);
        _rig.Frames(1);
        // One frame of 60 moves Y from 0.5 towards -1 by 1.5 / 60, to 0.475. A start from B's pose
        // would show about 0.97 and fail.
        Assert.InRange(_node.Pose.Offset.Y, 0.45f, 0.5f);
        _rig.Frames(29);
        Assert.Equal(-0.25f, _node.Pose.Offset.Y, 2); // half way from 0.5 to -1
        _rig.Frames(30);
        Assert.Equal(-1f, _node.Pose.Offset.Y);
    }

    [Fact]
    public void PlayJumpsWithoutBlending()
    {
        _anim.AddState("Idle", At(0f));
        _anim.AddState("Up", At(2f));
        _rig.Frames(2);
        _anim.Play("Up");
        // Read before another frame is stepped: Play must pose the node at once, not on the next
        // update.
        Assert.Equal(2f, _node.Pose.Offset.Y);
        _rig.Frames(1);
        Assert.False(_anim.IsInTransition);
        Assert.Equal(2f, _node.Pose.Offset.Y);
    }

    [Theory]
    // speed 1: 0 on the first frame, 0.2 s on frame 12, the end (0.5 s) on frame 30; never again.
    [InlineData(1f, new[] { 1L, 12L, 30L })]
    // speed 2: the clip plays in half the time.
    [InlineData(2f, new[] { 1L, 6L, 15L })]
    public void EventsOfAOneShotClipFireOnceEachAtTheirTimes(float speed, long[] expected)
    {
        var fired = new List<long>();
        var clip = new AnimationClip("wave", 0.5f)
            .OnEnd(() => fired.Add(_rig.Frame))   // added out of order on purpose
            .On(0f, () => fired.Add(_rig.Frame))
            .On(0.2f, () => fired.Add(_rig.Frame));
        _anim.AddState("Wave", clip);
        _anim.Speed = speed;
        // Two seconds run well past the end of the clip at either speed, so an event that fired
        // again would show up as an extra entry.
        _rig.Frames(120);
        // The list is in firing order, so it also proves that events run by their time in the clip
        // and not in the order they were added.
        Assert.Equal(expected, fired);
        // Normalized time goes on growing after a one-shot has ended: 2 s over a 0.5 s clip is 4
        // at speed 1 and 8 at speed 2.
        Assert.Equal(1f * 120 / 60 * speed / 0.5f, _anim.NormalizedTime, 2);
    }

    [Fact]
    public void EventsOfALoopingClipFireOncePerLoop()
    {
        var fired = new List<long>();
        var clip = new AnimationClip("walk", 0.5f, loop: true).On(0.1f, () => fired.Add(_rig.Frame));
        _anim.AddState("Walk", clip);
        // A loop is 30 frames and the event sits 6 frames in, so it is due on 6, 36 and 66; the
        // next, on 96, is out of reach.
        _rig.Frames(70);
        Assert.Equal([6L, 36L, 66L], fired);
    }

    [Fact]
    public void ALongFramePassingSeveralLoopsFiresTheEventForEachLoop()
    {
        int steps = 0, ends = 0;
        var clip = new AnimationClip("walk", 0.5f, loop: true).On(0.1f, () => steps++).OnEnd(() => ends++);
        _anim.AddState("Walk", clip);
        _rig.Rt.Frame(1.3f); // playhead 0 → 1.3: passes 0.1, 0.6, 1.1 and the ends at 0.5 and 1.0
        Assert.Equal(3, steps);
        Assert.Equal(2, ends);
        // The playhead is reported within the current loop: 1.3 less two loops of 0.5 leaves 0.3.
        Assert.Equal(0.3f, _anim.PlayheadTime, 3);
    }

    [Fact]
    public void AnEventThatChangesStateStopsTheRestOfTheOldClipsEvents()
    {
        var fired = new List<string>();
        // Both events fall inside the single 0.2 s frame below, so the second is already due when
        // the first one calls Play. The change of state has to drop it, or a clip that is no
        // longer playing would still act.
        _anim.AddState("Short", new AnimationClip("short", 0.1f)
            .On(0.05f, () => { fired.Add("first"); _anim.Play("Other"); })
            .On(0.06f, () => fired.Add("second")));
        _anim.AddState("Other", Clips.Still());
        _rig.Rt.Frame(0.2f);
        // Gives a second event that was merely postponed the time to appear.
        _rig.Frames(10);
        Assert.Equal(["first"], fired);
        Assert.Equal("Other", _anim.CurrentStateName);
    }

    /// <summary>Every transition out of Idle tests one parameter; each row sets one and names where it leads.</summary>
    [Theory]
    [InlineData("bool", "walking", 1f, "Walk")]
    [InlineData("bool", "walking", 0f, "Idle")]
    [InlineData("int", "mood", 3f, "Three")]
    [InlineData("int", "mood", 6f, "Many")]
    [InlineData("int", "mood", 5f, "Idle")]       // greater than 5 means more than 5
    [InlineData("int", "mood", -2f, "Negative")]
    [InlineData("int", "mood", -1f, "Idle")]      // less than -1 means below -1
    [InlineData("float", "speed", 0.6f, "Fast")]
    [InlineData("float", "speed", 0.5f, "Idle")]
    [InlineData("float", "speed", -0.6f, "Back")]
    public void ParameterConditionsChooseTheTransition(string kind, string name, float value, string expected)
    {
        // Added first, so it is the starting state and the one the rows fall back to when no
        // condition holds.
        _anim.AddState("Idle", Clips.Still());
        foreach (string s in new[] { "Walk", "Three", "Many", "Negative", "Fast", "Back" }) _anim.AddState(s, Clips.Still());
        _anim.AddTransition("Idle", "Walk").WhenBool("walking", true);
        _anim.AddTransition("Idle", "Three").WhenInt("mood", 3);
        _anim.AddTransition("Idle", "Many").WhenIntGreater("mood", 5);
        _anim.AddTransition("Idle", "Negative").WhenIntLess("mood", -1);
        _anim.AddTransition("Idle", "Fast").WhenFloatGreater("speed", 0.5f);
        _anim.AddTransition("Idle", "Back").WhenFloatLess("speed", -0.5f);
        // With nothing set yet, the parameters must satisfy none of the six conditions. Without
        // this check, a row that expects Idle could not be told from one whose transition had been
        // taken too early.
        _rig.Frames(2);
        Assert.Equal("Idle", _anim.CurrentStateName);

        switch (kind)
        {
            // The rows carry each value as a float: for a bool anything but 0 means true, and for
            // an int it is cast, so 3f becomes 3.
            case "bool": _anim.SetBool(name, value != 0f); break;
            case "int": _anim.SetInteger(name, (int)value); break;
            default: _anim.SetFloat(name, value); break;
        }
        _rig.Frames(1);
        Assert.Equal(expected, _anim.CurrentStateName);
    }

    [Fact]
    public void AllConditionsOfATransitionMustHold()
    {
        _anim.AddState("Idle", Clips.Still());
        _anim.AddState("Serve", Clips.Still());
        _anim.AddTransition("Idle", "Serve").WhenBool("atTill", true).WhenInt("items", 2);
        // Meets one condition of the two; if either were enough, Idle would be left during the
        // next two frames.
        _anim.SetBool("atTill", true);
        _rig.Frames(2);
        Assert.Equal("Idle", _anim.CurrentStateName);
        _anim.SetInteger("items", 2);
        _rig.Frames(1);
        Assert.Equal("Serve", _anim.CurrentStateName);
    }

    [Fact]
    public void AFlagOnlyTransitionFromAnyStateDoesNotRestartItsStateEveryFrame()
    {
        var entries = new List<long>();
        _anim.AddState("Idle", Clips.Still());
        // The event at time 0 works as an entry counter, since a restart would pass it again and
        // add another frame number.
        _anim.AddState("Sad", new AnimationClip("sad", 1f).On(0f, () => entries.Add(_rig.Frame)));
        _anim.AddAnyTransition("Sad").WhenBool("sad", true);
        _anim.SetBool("sad", true);
        // The flag stays true throughout, so the transition's condition holds on each of these
        // frames while Sad is already the current state.
        _rig.Frames(30);
        Assert.Equal([2L], entries); // entered on frame 1, its first playhead step on frame 2
    }

    [Theory]
    [InlineData(1f, 0, 30)]    // after the whole clip
    [InlineData(0.5f, 0, 15)]  // half way through
    [InlineData(0.5f, 5, 15)]  // the flag came early: it waits for the exit time
    [InlineData(0.5f, 20, 21)] // the flag came late: it goes as soon as the flag is up
    public void AnExitTimeHoldsATransitionUntilTheClipHasPlayedThatFar(float exitTime, int flagAfterFrames, long expectedFrame)
    {
        // Exit times are fractions of this 0.5 s clip: 1 means 30 frames and 0.5 means 15.
        _anim.AddState("Wave", new AnimationClip("wave", 0.5f));
        _anim.AddState("Rest", Clips.Still());
        _anim.AddTransition("Wave", "Rest").WhenBool("done", true).AfterExitTime(exitTime);
        if (flagAfterFrames == 0) _anim.SetBool("done", true);
        else
        {
            _rig.Frames(flagAfterFrames);
            _anim.SetBool("done", true);
        }
        // The result is the frame number on which Rest was reached, not the frames stepped by this
        // call: the row that raises its flag after 5 frames still expects 15, not 10.
        long left = _rig.FramesUntil(() => _anim.CurrentStateName == "Rest", 100);
        Assert.Equal(expectedFrame, left);
    }

    [Fact]
    public void AnExitTimeOnALoopingClipWaitsForThatManyLoops()
    {
        _anim.AddState("Bob", Clips.Bob(0.1f, 0.25f));
        _anim.AddState("Stop", Clips.Still());
        // No parameter is tested here; the exit time alone triggers the change. Above 1 it counts
        // loops: 3 loops of 0.25 s are 45 frames.
        _anim.AddTransition("Bob", "Stop").AfterExitTime(3f);
        Assert.Equal(45, _rig.FramesUntil(() => _anim.CurrentStateName == "Stop", 100));
    }

    [Fact]
    public void ADisabledAnimatorStopsPosingAndKeepsItsPlace()
    {
        // Y equals the seconds played, so the pose doubles as a reading of the playhead.
        _anim.AddState("Up", new AnimationClip("up", 1f, false, t => Pose.Identity with { Offset = new Vector2(0f, t) }));
        _rig.Frames(30);
        Assert.Equal(0.5f, _node.Pose.Offset.Y, 3);

        _anim.Enabled = false;
        // Disabling puts the plain pose back at once, without waiting for a frame.
        Assert.Equal(Pose.Identity, _node.Pose);
        _rig.Frames(30);
        Assert.Equal(Pose.Identity, _node.Pose);

        _anim.Enabled = true;
        _rig.Frames(1);
        // 31 frames and not 61: the 30 spent disabled do not count, and play goes on from the
        // place that was kept.
        Assert.Equal(31f / 60f, _node.Pose.Offset.Y, 3);
    }

    [Fact]
    public void ThePoseMovesWhatIsDrawnAndHitButNotTheNodesOwnPosition()
    {
        _node.LocalPosition = new Vector2(2f, 0f);
        // Gives the hit tester something to find on this node.
        _node.AddComponent<BoxCollider>();
        _anim.AddState("Lifted", Clips.Hold(Pose.Identity with { Offset = new Vector2(0f, 3f) }));
        _rig.Frames(1);
        Assert.Equal(new Vector2(2f, 0f), _node.Position);
        // The node stands at (2, 0) and its pose lifts it by 3, so it must be hit at (2, 3)
        // although its position is unchanged.
        Assert.Equal("Shopper", _rig.Rt.HitTester.TopAt(EngineRig.WorldToScreen(new Vector2(2f, 3f)))?.Node.Name);
    }

    [Theory]
    [InlineData("bob")]
    [InlineData("squash")]
    [InlineData("pulse")]
    [InlineData("sway")]
    [InlineData("hop")]
    public void ReadyMadeClipsStartFromThePlainPoseSoEnteringThemNeverJumps(string kind)
    {
        // "hop" is the row that reaches the default arm, so a new kind needs an arm of its own or
        // it would test Hop again.
        AnimationClip clip = kind switch
        {
            "bob" => Clips.Bob(0.2f, 0.6f),
            "squash" => Clips.Squash(0.2f, 0.3f),
            "pulse" => Clips.Pulse(),
            "sway" => Clips.Sway(8f, 2f),
            _ => Clips.Hop(1f, 0.6f),
        };
        AssertPose(Pose.Identity, clip.PoseAt(0f));
        AssertPose(Pose.Identity, clip.PoseAt(clip.Length)); // a loop wraps without a jump; a one-shot ends at rest
        // Rules out a clip that never moves, which would pass both checks above.
        Assert.NotEqual(Pose.Identity, clip.PoseAt(clip.Length * 0.5f));
    }

    [Fact]
    public void SlideInAndFadeEndOnTheirTargets()
    {
        AnimationClip slide = Clips.SlideIn(new Vector2(-5f, 0f), 0.4f);
        Assert.Equal(new Vector2(-5f, 0f), slide.PoseAt(0f).Offset);
        Assert.Equal(Vector2.Zero, slide.PoseAt(0.4f).Offset);
        AnimationClip fade = Clips.Fade(1f, 0f, 0.3f);
        Assert.Equal(1f, fade.PoseAt(0f).Alpha);
        Assert.Equal(0f, fade.PoseAt(0.3f).Alpha);
        // Half of the 0.3 s has gone, so alpha is half way from 1 to 0.
        Assert.Equal(0.5f, fade.PoseAt(0.15f).Alpha, 4);
    }

    /// <summary>
    /// Compares field by field to four decimals, three for rotation, so that rounding in a clip's
    /// arithmetic does not fail a pose that is the same in effect.
    /// </summary>
    private static void AssertPose(Pose expected, Pose actual)
    {
        Assert.Equal(expected.Offset.X, actual.Offset.X, 4);
        Assert.Equal(expected.Offset.Y, actual.Offset.Y, 4);
        Assert.Equal(expected.Scale.X, actual.Scale.X, 4);
        Assert.Equal(expected.Scale.Y, actual.Scale.Y, 4);
        Assert.Equal(expected.Rotation, actual.Rotation, 3);
        Assert.Equal(expected.Alpha, actual.Alpha, 4);
    }

    [Fact]
    public void ABuilderMistakeIsCaughtWhenTheControllerIsDeclared()
    {
        _anim.AddState("Idle", Clips.Still());
        // Throws from the call itself, with no frame stepped: both states must be added before a
        // transition names them.
        Assert.Throws<ArgumentException>(() => _anim.AddTransition("Idle", "Missing"));
        // State names are unique; a second state of the same name is refused and does not replace
        // the first.
        Assert.Throws<ArgumentException>(() => _anim.AddState("Idle", Clips.Still()));
    }

    [Fact]
    public void PlayingAStateThatDoesNotExistIsLoggedAndIgnored()
    {
        _anim.AddState("Idle", Clips.Still());
        // Unlike a mistake in the declarations, a wrong name here must not throw: the current
        // state stays and the log says why.
        _anim.Play("Nope");
        Assert.Equal("Idle", _anim.CurrentStateName);
        Assert.True(_rig.Rt.Log.Contains("no state \"Nope\""));
    }
}
