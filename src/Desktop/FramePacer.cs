namespace Korv.Desktop;

/// <summary>
/// When each frame may start, so that a window run keeps its frame rate by sleeping between frames:
/// frames start on a steady grid of one period each. A frame that ends a little late keeps the grid,
/// so the rate holds on average; one that ends more than a whole period late (a stall, a dragged window)
/// starts a new grid from now, so the frames after it are not rushed to make the lost time up.
/// </summary>
internal sealed class FramePacer
{
    private readonly long _period;
    private long _next;
    private bool _started;

    /// <param name="period">One frame's time, in the clock's ticks.</param>
    public FramePacer(long period) => _period = Math.Max(1, period);

    /// <summary>The clock time the frame about to start should wait for; <paramref name="now"/> or
    /// earlier means it starts at once.</summary>
    public long StartAt(long now)
    {
        if (!_started || now - _next > _period)
        {
            _started = true;
            _next = now + _period;
            return now;
        }
        long at = _next;
        _next += _period;
        return at;
    }
}
