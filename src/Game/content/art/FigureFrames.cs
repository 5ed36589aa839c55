namespace Korv;

/// <summary>
/// Figures move their limbs and faces at a cartoon's frame rate rather than every screen frame, so the
/// desktop can keep each pose frame as a picture; their place on the floor still moves every frame.
/// Each figure gets its own phase, so redraws spread over the screen frames.
/// </summary>
internal static class FigureFrames
{
    /// <summary>Poses with quick motion (a walk, a jump).</summary>
    public const float FramesPerSecond = 20f;
    /// <summary>Standing poses move slowly (breath, a turn of the head, a tail's wag over seconds) and
    /// look the same at half the rate; most figures on screen stand, and every pose frame is drawn again.</summary>
    public const float StandingFramesPerSecond = 10f;
    private static int _next;

    /// <summary>A phase in 0..1 for a new figure, spread by the golden ratio.</summary>
    public static float NextPhase() => (Interlocked.Increment(ref _next) * 0.618034f) % 1f;

    /// <summary>A new run hands out the same phases again, so a seeded run draws the same.</summary>
    internal static void ResetStatics() => _next = 0;

    public static long FrameOf(float time, float phase, float rate = FramesPerSecond) => (long)MathF.Floor(time * rate + phase);

    /// <summary>The time a frame shows: the same for every screen frame the picture is kept.</summary>
    public static float TimeOf(long frame, float phase, float rate = FramesPerSecond) => (frame - phase) / rate;
}
