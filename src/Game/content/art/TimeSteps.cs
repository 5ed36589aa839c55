namespace Korv;

/// <summary>
/// Game time handed out in steps, a fixed number a second: a moving thing moves by what it is owed on
/// the frames a step falls in and keeps still between. Steps fall on one grid of the game clock's time for
/// everything stepped (idle clips too, see <see cref="SteppedClips"/>), so things stepped at one rate change
/// on the same screen frames whenever they were made, and the frames between draw nothing for them. The
/// grid lies half a screen frame off the frames' own times, so a frame a little early or late never skips
/// or doubles a step.
/// </summary>
internal struct TimeSteps
{
    /// <summary>Half a screen frame of the 60 a second the game is paced at.</summary>
    private const double Offset = 0.5 / 60.0;
    private float _owed;
    private long _step;

    /// <summary>The step of the shared grid a clock time falls in.</summary>
    public static long StepOf(double time, float stepsPerSecond) => (long)Math.Floor((time + Offset) * stepsPerSecond);

    /// <summary>Adds a frame's time (<paramref name="dt"/>, the clock now at <paramref name="now"/>); returns
    /// the time to move by now: 0 between steps, all that is owed when a step falls in this frame (every
    /// frame's time when the rate is 0).</summary>
    public float Advance(float dt, double now, float stepsPerSecond)
    {
        if (dt <= 0f) return 0f;
        _owed += dt;
        if (stepsPerSecond > 0f)
        {
            long step = StepOf(now, stepsPerSecond);
            if (step == _step) return 0f;
            _step = step;
        }
        float owed = _owed;
        _owed = 0f;
        return owed;
    }
}
