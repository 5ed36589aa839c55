using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One leaf of a <see cref="Door"/>. Its animator slides it aside on "open" and back on "close"; the
/// end of each slide tells the door, so the door knows when it may be operated again.
/// </summary>
public sealed class DoorSingle : Component
{
    public const string ClosedState = "Closed", OpeningState = "Opening", OpenState = "Open", ClosingState = "Closing";

    public Door? door;

    public void DoorAnimationOpenFinish() => door?.DoorAnimationOpenEnd();

    public void DoorAnimationCloseFinish() => door?.DoorAnimationCloseEnd();

    /// <summary>
    /// The leaf's states: closed, sliding open, open, sliding shut. <paramref name="outward"/> is the side
    /// the leaf slides to (−1 left, +1 right), in its own widths.
    /// </summary>
    public static Animator BuildAnimator(Node leaf, DoorSingle single, float outward, float leafWidth)
    {
        var animator = leaf.AddComponent<Animator>();
        float time = PropSettings.DoorLeafTime;
        Vector2 aside = new(outward * leafWidth * PropSettings.DoorLeafSlide, 0f);
        var openPose = new Pose(aside, new Vector2(PropSettings.DoorLeafFold, 1f), 0f, 1f);

        animator.AddState(ClosedState, Clips.Still(ClosedState));
        animator.AddState(OpeningState, Slide(OpeningState, Pose.Identity, openPose, time).OnEnd(single.DoorAnimationOpenFinish));
        animator.AddState(OpenState, Clips.Hold(openPose, OpenState));
        animator.AddState(ClosingState, Slide(ClosingState, openPose, Pose.Identity, time).OnEnd(single.DoorAnimationCloseFinish));
        animator.AddTransition(ClosedState, OpeningState).WhenTrigger(Door.OpenTrigger);
        animator.AddTransition(OpeningState, OpenState).AfterExitTime();
        animator.AddTransition(OpenState, ClosingState).WhenTrigger(Door.CloseTrigger);
        animator.AddTransition(ClosingState, ClosedState).AfterExitTime();
        return animator;
    }

    private static AnimationClip Slide(string name, Pose from, Pose to, float time) =>
        new(name, time, loop: false, sample: t => Pose.Lerp(from, to, Easing.Apply(Ease.EaseInOutSine, time <= 0f ? 1f : t / time)));
}
