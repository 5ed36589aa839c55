using Korv.Engine;

namespace Korv;

/// <summary>
/// A slow idle motion (a gentle bob, a breathing pulse) posed at the figures' frame rate instead of every
/// screen frame. Each step of such a motion is a fraction of a pixel, so it looks the same, but the
/// screen frames between steps change nothing there and draw nothing.
/// </summary>
internal static class SteppedClip
{
    private const float HalfFrame = 0.5f / 60f;

    /// <summary>The clip, sampled only at whole steps of its playhead (it is changed and returned).</summary>
    public static AnimationClip Of(AnimationClip clip, float stepsPerSecond = FigureFrames.FramesPerSecond)
    {
        Func<float, Pose>? smooth = clip.Sample;
        if (smooth == null || stepsPerSecond <= 0f) return clip;
        // Steps fall half a screen frame off the frames' own times (as in TimeSteps), so clips started
        // together step together even when rounding puts a frame a hair either side of a step.
        clip.Sample = t => smooth(MathF.Floor((t + HalfFrame) * stepsPerSecond) / stepsPerSecond);
        return clip;
    }

    /// <summary>A clock time held to the start of its step on the game's shared grid of steps, so every
    /// drawing stepped this way changes on the same screen frames.</summary>
    public static float Time(double time, float stepsPerSecond = FigureFrames.FramesPerSecond) =>
        stepsPerSecond <= 0f ? (float)time : (float)(Math.Floor(time * stepsPerSecond) / stepsPerSecond);
}
