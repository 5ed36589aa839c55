namespace Korv.Engine;

/// <summary>Frame time of the running game: virtual (1/60 s a frame) headless, measured on the desktop.</summary>
public sealed class GameClock
{
    /// <summary>Frame time after <see cref="TimeScale"/>.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Seconds of game time since the run began.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>An exponentially smoothed frame time, for inertia and the frame counter.</summary>
    public float SmoothDeltaTime { get; private set; } = 1f / 60f;

    // Whoever stops game time holds it until they let go; time runs again only when the last one lets
    // go, so two holders (a popup and a screen over it) can let go in either order.
    private readonly List<object> _holders = new(2);

    /// <summary>Game time stands still: some holder has stopped it.</summary>
    public bool IsHeld => _holders.Count > 0;

    /// <summary>Stops game time until <paramref name="holder"/> lets go (holding twice is holding once).</summary>
    public void Hold(object holder)
    {
        if (!_holders.Contains(holder)) _holders.Add(holder);
    }

    /// <summary>Lets go of a hold; game time runs again when nobody else holds it.</summary>
    public void Release(object holder) => _holders.Remove(holder);

    public void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = _holders.Count > 0 ? 0f : unscaledDelta * TimeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        SmoothDeltaTime += (unscaledDelta - SmoothDeltaTime) * 0.1f;
        FrameCount++;
    }
}

/// <summary>The one place the calendar time is read. Tests and headless runs can set it.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A calendar that starts where it is told and moves with the game's virtual time.</summary>
public sealed class VirtualWallClock : IWallClock
{
    private readonly GameClock _clock;
    private DateTime _origin;
    private double _originGameTime;

    public VirtualWallClock(GameClock clock, DateTime start)
    {
        _clock = clock;
        Set(start);
    }

    public DateTime Now => _origin.AddSeconds(_clock.UnscaledTime - _originGameTime);

    public void Set(DateTime now)
    {
        _origin = now;
        _originGameTime = _clock.UnscaledTime;
    }
}
