/*
 * Starts iterators as routines on a Host component, steps the rig's frames and checks the frame
 * numbers they recorded or whether their Routine handle still runs. A routine started before the
 * first frame runs its body up to the first yield at frame 0, and after that it is resumed as
 * frames pass. Frames last 1/60 s, so waits in seconds are checked as frame counts. Stopping can
 * come from the component, from the scene's Routines, or from the node being hidden or destroyed.
 */
using System.Collections;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Core;

/// <summary>Routines on the virtual clock: when waits end, and what ends a routine for good.</summary>
public sealed class RoutineTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Host _host;

    public RoutineTests() => _host = _rig.Scene.CreateNode("Host").AddComponent<Host>();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Needs no members: it is there because routines are started on a component and end with its
    /// node.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>Records the frame on which it got past its wait.</summary>
    private IEnumerator WaitThenMark(object? wait, List<long> marks)
    {
        // Passes the wait on untouched, so one helper serves null, the wait objects and another
        // Routine.
        yield return wait;
        marks.Add(_rig.Frame);
    }

    /// <summary>
    /// Never ends by itself, so a list that stops growing, or a handle that stops running, shows
    /// that something outside ended it.
    /// </summary>
    private IEnumerator CountFrames(List<long> frames)
    {
        while (true)
        {
            frames.Add(_rig.Frame);
            yield return null;
        }
    }

    [Theory]
    [InlineData("seconds", 0.5f, 30)]
    [InlineData("seconds", 1f / 60f, 1)]
    [InlineData("seconds", 0.51f, 31)]   // part of a frame still costs the whole frame
    [InlineData("seconds", 5f, 300)]     // long waits are not stretched by rounding
    [InlineData("seconds", 0f, 1)]
    [InlineData("frames", 1f, 1)]
    [InlineData("frames", 3f, 3)]
    [InlineData("null", 0f, 1)]
    public void AWaitStartedBeforeTheFirstFrameEndsOnTheExpectedFrame(string kind, float amount, long expectedFrame)
    {
        object? wait = kind switch
        {
            "seconds" => new WaitForSeconds(amount),
            "frames" => new WaitForFrames((int)amount),
            _ => null,
        };
        var marks = new List<long>();
        _host.StartRoutine(WaitThenMark(wait, marks));

        // Stops one frame short, where the wait must still hold; for an expected frame of 1 this
        // steps nothing.
        _rig.Frames((int)expectedFrame - 1);
        Assert.Empty(marks);
        // Covers the expected frame and two more, so a routine that resumed twice would leave a
        // second mark.
        _rig.Frames(3);
        Assert.Equal([expectedFrame], marks);
    }

    [Fact]
    public void WaitUntilResumesOnTheFirstFrameItsConditionHolds()
    {
        bool open = false;
        var marks = new List<long>();
        _host.StartRoutine(WaitThenMark(new WaitUntil(() => open), marks));
        _rig.Frames(5);
        Assert.Empty(marks);

        // Set between frames 5 and 6, so frame 6 is the first that can see it.
        open = true;
        _rig.Frames(2);
        Assert.Equal([6L], marks);
    }

    [Fact]
    public void WaitsInsideOneRoutineAddUp()
    {
        var marks = new List<long>();
        IEnumerator Body()
        {
            yield return new WaitForSeconds(0.25f);
            marks.Add(_rig.Frame);
            yield return new WaitForFrames(2);
            marks.Add(_rig.Frame);
            yield return new WaitForSeconds(0.1f);
            marks.Add(_rig.Frame);
        }
        _host.StartRoutine(Body());
        _rig.Frames(40);
        // Each wait counts from the frame on which the one before it ended: 0.25 s is 15 frames, 2
        // more make 17, and 0.1 s adds 6 to reach 23.
        Assert.Equal([15L, 17L, 23L], marks);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("hide parent")]
    [InlineData("destroy")]
    public void ARoutineEndsWhenItsNodeGoesAwayAndDoesNotResumeWhenShownAgain(string how)
    {
        Node parent = _rig.Scene.CreateNode("Parent");
        Node child = parent.AddChild("Child");
        Host host = child.AddComponent<Host>();
        var frames = new List<long>();
        Routine r = host.StartRoutine(CountFrames(frames));
        _rig.Frames(3);
        // Taken before the node goes away; the count must stay at this value from here on.
        int before = frames.Count;

        switch (how)
        {
            case "hide": child.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            default: child.Destroy(); break;
        }
        _rig.Frames(3);
        Assert.False(r.IsRunning);
        Assert.Equal(before, frames.Count);

        // Showing both nodes undoes either kind of hiding. In the destroy row the child is already
        // gone, and these calls must neither throw nor bring the routine back.
        parent.SetActive(true);
        child.SetActive(true);
        _rig.Frames(3);
        Assert.Equal(before, frames.Count);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void StoppingByNameStopsEveryRoutineOfThatNameOnThatComponentAndNothingElse()
    {
        Host other = _rig.Scene.CreateNode("Other").AddComponent<Host>();
        // Two routines share a name on one component, which is allowed. The other three mark the
        // limits of the stop: another name, no name, and the same name on another component.
        Routine blinkA = _host.StartRoutine(CountFrames([]), "blink");
        Routine blinkB = _host.StartRoutine(CountFrames([]), "blink");
        Routine walk = _host.StartRoutine(CountFrames([]), "walk");
        Routine unnamed = _host.StartRoutine(CountFrames([]));
        Routine otherBlink = other.StartRoutine(CountFrames([]), "blink");
        _rig.Frames(1);

        _host.StopRoutine("blink");
        _rig.Frames(1);

        Assert.False(blinkA.IsRunning);
        Assert.False(blinkB.IsRunning);
        Assert.True(walk.IsRunning);
        Assert.True(unnamed.IsRunning);
        Assert.True(otherBlink.IsRunning);
    }

    [Fact]
    public void StoppingAllOfANameInTheSceneReachesEveryComponent()
    {
        Host other = _rig.Scene.CreateNode("Other").AddComponent<Host>();
        Routine mine = _host.StartRoutine(CountFrames([]), "blink");
        Routine theirs = other.StartRoutine(CountFrames([]), "blink");
        Routine walk = other.StartRoutine(CountFrames([]), "walk");

        // Goes through the scene and not a component, so it reaches "blink" on both hosts, where
        // StopRoutine would stop at its own.
        _rig.Scene.Routines.StopAllNamed("blink");
        _rig.Frames(1);

        Assert.False(mine.IsRunning);
        Assert.False(theirs.IsRunning);
        Assert.True(walk.IsRunning);
    }

    [Fact]
    public void ANestedIteratorRunsToItsEndBeforeTheOuterOneGoesOn()
    {
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add($"inner start {_rig.Frame}");
            yield return new WaitForFrames(2);
            log.Add($"inner end {_rig.Frame}");
        }
        IEnumerator Outer()
        {
            log.Add($"outer start {_rig.Frame}");
            // Yields the iterator itself, not a started Routine, so it runs as part of the outer
            // routine.
            yield return Inner();
            log.Add($"outer after inner {_rig.Frame}");
            yield return Inner();
            log.Add($"outer end {_rig.Frame}");
        }
        _host.StartRoutine(Outer());
        _rig.Frames(10);
        // Going into and out of the inner iterator costs no frame: "inner end" and "outer after
        // inner" share frame 2. Each Inner() call makes a new iterator, so the second one waits
        // its own two frames and ends on 4.
        Assert.Equal(
            ["outer start 0", "inner start 0", "inner end 2", "outer after inner 2", "inner start 2", "inner end 4", "outer end 4"],
            log);
    }

    [Fact]
    public void YieldingARoutineWaitsForItToFinish()
    {
        var marks = new List<long>();
        // Its own mark goes to a list that is thrown away; what counts is the frame on which it
        // ends.
        Routine slow = _host.StartRoutine(WaitThenMark(new WaitForFrames(5), []));
        _host.StartRoutine(WaitThenMark(slow, marks));
        _rig.Frames(10);
        // The waiter goes on in the same frame the routine it waits for ends.
        Assert.Equal([5L], marks);
    }

    [Fact]
    public void ARoutineStartedOnAHiddenNodeNeverRuns()
    {
        Node hidden = _rig.Scene.CreateNode("Hidden");
        Host host = hidden.AddComponent<Host>();
        // Hidden before the routine is started, unlike the earlier test, where a running one is
        // cut off.
        hidden.SetActive(false);
        bool ran = false;
        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        Routine r = host.StartRoutine(Body());
        _rig.Frames(2);
        // Showing the node again must not start the refused routine late.
        hidden.SetActive(true);
        _rig.Frames(2);

        // The body would set this before its first yield, so false means that not even its opening
        // step ran. The caller still gets a Routine handle, one that is not running.
        Assert.False(ran);
        Assert.False(r.IsRunning);
    }
}
