namespace Korv;

/// <summary>
/// Game time handed out in steps, a fixed number a second: a moving thing moves by what it is owed on
/// the frames a step falls in and keeps still between, so things stepped together change on the same
/// screen frames and the frames between draw nothing for them. Steps fall half a screen frame away from
/// the frames' own times, so a frame a little early or late never skips or doubles one.
/// </summary>
internal struct TimeSteps
{
    /// <summary>Half a screen frame of the 60 a second the game is paced at.</summary>
    private const double Offset = 0.5 / 60.0;
    private double _time, _moved;
    private long _step;

    /// <summary>Adds a frame's time; returns the time to move by now (0 between steps; all of it when the rate is 0).</summary>
    public float Advance(float dt, float stepsPerSecond)
    {
        if (dt <= 0f) return 0f;
        _time += dt;
        if (stepsPerSecond > 0f)
        {
            long step = (long)Math.Floor((_time + Offset) * stepsPerSecond);
            if (step == _step) return 0f;
            _step = step;
        }
        float owed = (float)(_time - _moved);
        _moved = _time;
        return owed;
    }
}
