/*
 * Plays tweens frame by frame on an engine rig and checks where the node stands, how often the
 * completion callback ran and what the runner still holds. xUnit builds the class anew for each
 * test case, so the constructor gives every case a fresh rig and a node in a known pose, and
 * Dispose releases the rig. Start and Read turn the same kind string into a tween call and the
 * matching node value, which lets one theory cover position, scale and rotation. Durations become
 * frame counts at 60 frames a second.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Tweening;

/// <summary>Tweens on the virtual clock: where they end, how the named eases travel, and how they stop.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Node _node;

    public TweenTests()
    {
        _node = _rig.Scene.CreateNode("Thing");
        // The pose differs from the targets the theory uses, so a tween that did nothing cannot
        // pass for one that arrived.
        _node.LocalPosition = new Vector2(1f, 2f);
        _node.LocalScale = new Vector2(1f, 1f);
        _node.LocalRotation = 10f;
    }

    public void Dispose() => _rig.Dispose();

    private TweenRunner Tweens => _rig.Scene.Tweens;

    /// <summary>
    /// Rotation is a single number, so it travels in X with Y at 0; a rotation target needs Y = 0
    /// too, or the comparison fails.
    /// </summary>
    private Vector2 Read(string kind) => kind switch
    {
        "move" => _node.Position,
        "scale" => _node.LocalScale,
        _ => new Vector2(_node.LocalRotation, 0f),
    };

    /// <summary>
    /// Any kind other than "move" and "scale" falls through to rotation, as in Read, and only the
    /// target's X is used there.
    /// </summary>
    private void Start(string kind, Vector2 target, float time, Ease ease, Action? done = null, string? name = null)
    {
        switch (kind)
        {
            case "move": Tweens.MoveTo(_node, target, time, ease, name, done); break;
            case "scale": Tweens.ScaleTo(_node, target, time, ease, name, done); break;
            default: Tweens.RotateTo(_node, target.X, time, ease, name, done); break;
        }
    }

    [Theory]
    [InlineData("move", Ease.Linear, 0.5f)]
    [InlineData("move", Ease.EaseOutBack, 1f)]
    [InlineData("move", Ease.EaseOutElastic, 0.3f)]
    [InlineData("scale", Ease.EaseInOutQuad, 2.5f)]
    [InlineData("scale", Ease.Spring, 0.7f)]
    [InlineData("rotate", Ease.EaseOutBounce, 1.5f)]
    [InlineData("rotate", Ease.EaseInBack, 0.2f)]
    public void ATweenLandsExactlyOnItsTargetOnItsLastFrame(string kind, Ease ease, float seconds)
    {
        var target = kind == "rotate" ? new Vector2(-37.3f, 0f) : new Vector2(7.3f, -2.9f);
        int completed = 0;
        Start(kind, target, seconds, ease, () => completed++);
        // Seconds times 60 in float can land just beside a whole number, and a bare cast could
        // then lose a frame. For 0.7 s this gives 42: after 41 frames the callback must not have
        // run, on the 42nd it must.
        int frames = (int)MathF.Round(seconds * 60f);

        _rig.Frames(frames - 1);
        Assert.Equal(0, completed);
        _rig.Frames(1);
        Assert.Equal(1, completed);
        // Compared without tolerance, so an eased value that is only close to the target fails.
        Assert.Equal(target, Read(kind));

        // Half a second more would show a callback that repeats, a value that drifts or a tween
        // the runner kept.
        _rig.Frames(30);
        Assert.Equal(1, completed);
        Assert.Equal(target, Read(kind));
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void EaseOutBackOvershootsTheTargetOnTheWayAndComesBack()
    {
        _node.LocalPosition = Vector2.Zero;
        Tweens.MoveTo(_node, new Vector2(10f, 0f), 1f, Ease.EaseOutBack);
        float furthest = 0f;
        // The overshoot exists only between start and end, so the position is sampled on each of
        // the 60 frames; the peak must pass the target by over 5% of the distance.
        for (int i = 0; i < 60; i++)
        {
            _rig.Frames(1);
            furthest = MathF.Max(furthest, _node.Position.X);
        }
        Assert.True(furthest > 10.5f, $"furthest {furthest}");
        Assert.Equal(10f, _node.Position.X);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    public void EaseInOutQuadIsSymmetricAboutItsMiddle(float t)
    {
        // A quadratic in-out curve gives 0.125 at 0.25 and 0.875 at 0.75, which add up to 1. At
        // 0.5 both calls are the same point, hence the "or equal" below.
        float early = Easing.Apply(Ease.EaseInOutQuad, t), late = Easing.Apply(Ease.EaseInOutQuad, 1f - t);
        Assert.Equal(1f, early + late, 5);
        Assert.True(early <= t, "it starts slower than linear");
    }

    [Fact]
    public void EaseInOutQuadIsHalfWayAtHalfTime()
    {
        _node.LocalPosition = Vector2.Zero;
        Tweens.MoveTo(_node, new Vector2(8f, 0f), 1f, Ease.EaseInOutQuad);
        _rig.Frames(30);
        Assert.Equal(4f, _node.Position.X, 3);
    }

    [Fact]
    public void StoppingByNameFreezesThoseTweensWithoutCompletingThem()
    {
        Node other = _rig.Scene.CreateNode("Other");
        int stoppedDone = 0, otherDone = 0;
        // Two tweens on different properties share a name, so one Stop has to reach both; the
        // third is the control that must still finish.
        Tweens.MoveTo(_node, new Vector2(10f, 2f), 1f, Ease.Linear, "slide", () => stoppedDone++);
        Tweens.ScaleTo(_node, new Vector2(3f, 3f), 1f, Ease.Linear, "slide", () => stoppedDone++);
        Tweens.MoveTo(other, new Vector2(5f, 0f), 0.5f, Ease.Linear, "other", () => otherDone++);
        _rig.Frames(15);
        // A quarter of the way in: x is about 1 + 9 × 0.25 = 3.25 and the scale about 1.5.
        Vector2 where = _node.Position, size = _node.LocalScale;

        Tweens.Stop("slide");
        _rig.Frames(60);

        Assert.Equal(0, stoppedDone);
        Assert.Equal(where, _node.Position);
        Assert.Equal(size, _node.LocalScale);
        Assert.False(Tweens.IsTweening("slide"));
        Assert.Equal(1, otherDone);
        Assert.Equal(new Vector2(5f, 0f), other.Position);
    }

    [Fact]
    public void ATweenOfADestroyedNodeEndsSilently()
    {
        int done = 0;
        Tweens.MoveTo(_node, new Vector2(10f, 2f), 0.5f, Ease.EaseOutBack, "gone", () => done++);
        _rig.Frames(10);

        _node.Destroy();
        // Well past the 20 frames the tween had left, so a late callback would show.
        _rig.Frames(60);

        Assert.Equal(0, done);
        Assert.Equal(0, Tweens.Count);
        Assert.False(Tweens.IsTweening("gone"));
    }

    [Fact]
    public void ADelayedTweenReadsItsStartWhenTheDelayEnds()
    {
        _node.LocalPosition = Vector2.Zero;
        Tweens.WithDelay(Tweens.MoveTo(_node, new Vector2(6f, 0f), 0.5f), 0.5f);
        _rig.Frames(10);
        _node.LocalPosition = new Vector2(2f, 0f); // moved by something else while the tween waits
        // 20 frames finish the 30-frame delay and 15 play half the tween: halfway from 2 to 6 is
        // 4. A start read at creation would give 3.
        _rig.Frames(20 + 15);
        Assert.Equal(4f, _node.Position.X, 3);
        _rig.Frames(15);
        Assert.Equal(6f, _node.Position.X);
    }

    [Fact]
    public void OnlyTheRunnerPlayingATweenCanDelayIt()
    {
        TweenRunner survivors = _rig.Rt.Scenes.Persistent.Tweens;
        _node.LocalPosition = Vector2.Zero;
        Tween t = Tweens.MoveTo(_node, new Vector2(6f, 0f), 0.5f);
        Assert.Throws<InvalidOperationException>(() => survivors.WithDelay(t, 1f));
        // The tween needs 30 frames; had the one-second wait been applied, it would not have begun
        // by now.
        _rig.Frames(31);
        Assert.Equal(6f, _node.Position.X); // the refused wait did not hold the tween back
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("stopped")]
    public void ATweenThatEndedCannotBeDelayed(string how)
    {
        _node.LocalPosition = Vector2.Zero;
        Tween t = Tweens.MoveTo(_node, new Vector2(6f, 0f), 0.1f, name: "ended");
        // The stopped case ends before any frame runs; the finished case gets 10 frames for a
        // tween of 6.
        if (how == "stopped") Tweens.Stop("ended");
        else _rig.Frames(10);
        Assert.Throws<InvalidOperationException>(() => Tweens.WithDelay(t, 1f));
    }
}
