using Korv.Engine;

namespace Korv;

/// <summary>
/// Idle motions (a bob, a pulse, a sway) posed at a cartoon's frame rate rather than every screen frame,
/// as the figures are: a motion of a few pixels a second then moves its picture a pixel or so a step, which
/// looks the same to a child, and the window between steps is not drawn again. Every stepped motion steps
/// on the same moments of game time, so the frames between steps have nothing of them to draw at all.
/// </summary>
public static class SteppedClips
{
    /// <summary>
    /// The clip posed only at whole steps of 1 / <paramref name="framesPerSecond"/> s of the game's clock (0 or
    /// less: every frame). The clip keeps its length and its loop. One clip for one animator: it keeps its step.
    /// </summary>
    public static AnimationClip Stepped(AnimationClip clip, float framesPerSecond, GameClock clock)
    {
        Func<float, Pose>? sample = clip.Sample;
        if (sample == null || framesPerSecond <= 0f) return clip;
        // The playhead of the step's first frame is held to the step's end (the very same number, so the
        // pose is the very same and nothing is drawn again); a playhead that went back (the state entered
        // again, a loop come round) is taken at once, so a new start never shows an old pose.
        long step = long.MinValue;
        float held = 0f;
        clip.Sample = t =>
        {
            long now = StepOf(clock, framesPerSecond);
            if (now != step || t < held)
            {
                step = now;
                held = t;
            }
            return sample(held);
        };
        return clip;
    }

    /// <summary>A clock time held to the start of its step on the same grid, for a drawing posed straight from
    /// the clock (0 or less: the time itself).</summary>
    public static float TimeOf(double time, float framesPerSecond) =>
        framesPerSecond <= 0f ? (float)time : TimeSteps.StepOf(time, framesPerSecond) / framesPerSecond;

    /// <summary>The step the game's clock is in: it changes once every 1 / <paramref name="framesPerSecond"/> s.</summary>
    public static long StepOf(GameClock clock, float framesPerSecond) => TimeSteps.StepOf(clock.Time, framesPerSecond);
}
