using Korv.Engine;

namespace Korv;

/// <summary>
/// Idle motions (a bob, a pulse, a wiggle) posed at a cartoon's frame rate rather than every screen frame,
/// as the figures are: a motion of a few pixels a second then moves its picture a pixel or so a step, which
/// looks the same to a child, and the window between steps is not drawn again. The clip keeps its length
/// and its loop; only the playhead it is posed at is held between steps.
/// </summary>
public static class SteppedClips
{
    /// <summary>The clip posed at steps of 1 / <paramref name="framesPerSecond"/> s (0 or less: every frame).</summary>
    public static AnimationClip Stepped(AnimationClip clip, float framesPerSecond)
    {
        Func<float, Pose>? sample = clip.Sample;
        if (sample == null || framesPerSecond <= 0f) return clip;
        clip.Sample = t => sample(MathF.Floor(t * framesPerSecond) / framesPerSecond);
        return clip;
    }
}
