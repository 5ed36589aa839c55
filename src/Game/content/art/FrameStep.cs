namespace Korv;

/// <summary>
/// Moves something slow (a cloud, a turning wheel) on a picture-frame rate instead of every screen frame:
/// the frame's time builds up and is handed out a whole step at a time, so the motion keeps its speed.
/// A step of a pixel or so looks as smooth, and each step draws the thing's place again.
/// </summary>
internal struct FrameStep
{
    private float _owed;

    /// <summary>True when a step is due at <paramref name="rate"/> steps a second (0: every frame), with the
    /// time it covers; false while the time still builds up.</summary>
    public bool Take(float dt, float rate, out float elapsed)
    {
        _owed += dt;
        elapsed = 0;
        if (rate > 0 && _owed < 1f / rate) return false;
        elapsed = _owed;
        _owed = 0;
        return true;
    }
}
