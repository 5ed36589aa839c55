using System.Collections;

namespace Korv.Engine;

/// <summary>Wait this many seconds of game time. Reusable: a routine may keep one and yield it again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Wait this many seconds of unscaled time (ignores the time scale).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Wait this many frames.</summary>
public sealed class WaitForFrames(int frames)
{
    public int Frames { get; set; } = frames;
}

/// <summary>Wait until the condition holds (checked once a frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Wait while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>
/// A running routine: an iterator that yields null (next frame), a wait object, another iterator (run it
/// to its end first) or another routine (wait for it).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    internal float WaitSeconds;
    internal bool WaitRealtime;
    internal int WaitFrames;
    internal Func<bool>? Until;
    internal bool UntilValue;
    internal Routine? WaitFor;

    internal Routine(Component owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine up to its next wait. Returns false when it has ended.</summary>
    internal bool Step()
    {
        while (IsRunning)
        {
            if (_stack.Count == 0) { IsRunning = false; break; }
            IEnumerator top = _stack.Peek();
            bool more;
            more = top.MoveNext();
            if (!IsRunning) break;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null: return true;
                case WaitForSeconds w: WaitSeconds = w.Seconds; WaitRealtime = false; return true;
                case WaitForSecondsRealtime w: WaitSeconds = w.Seconds; WaitRealtime = true; return true;
                case WaitForFrames f: WaitFrames = f.Frames; return true;
                case WaitUntil u: Until = u.Condition; UntilValue = true; return true;
                case WaitWhile w: Until = w.Condition; UntilValue = false; return true;
                case Routine r: WaitFor = r; return true;
                case IEnumerator nested: _stack.Push(nested); continue;
                default: return true; // any other value waits one frame
            }
        }
        return false;
    }
}

/// <summary>
/// Runs a scene's routines once a frame, after the updates. A routine ends when its component's node is
/// hidden or destroyed, when stopped by name, or when its iterator finishes.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(GameClock clock) => _clock = clock;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        var r = new Routine(owner, body, name);
        if (owner.IsDestroyed || !owner.Node.ActiveInHierarchy)
        {
            // Like a hidden object, a routine on it never runs.
            r.Stop();
            return r;
        }
        _routines.Add(r);
        if (!r.Step()) _routines.Remove(r);
        return r;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (Routine r in _routines)
            if (r.Owner == owner && r.Name == name) r.Stop();
    }

    internal void StopAll(Component owner)
    {
        foreach (Routine r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Stops every routine of that name in the scene, whoever started it.</summary>
    public void StopAllNamed(string name)
    {
        foreach (Routine r in _routines)
            if (r.Name == name) r.Stop();
    }

    public bool IsRunning(Component owner, string name)
    {
        foreach (Routine r in _routines)
            if (r.IsRunning && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    internal void Clear()
    {
        foreach (Routine r in _routines) r.Stop();
        _routines.Clear();
    }

    internal void Tick()
    {
        int count = _routines.Count; // routines started during this pass first run next frame
        for (int i = 0; i < count && i < _routines.Count; i++)
        {
            Routine r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.Node.ActiveInHierarchy) { r.Stop(); continue; }
            if (!Ready(r)) continue;
            if (!r.Step()) r.Stop();
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool Ready(Routine r)
    {
        if (r.WaitSeconds > 0)
        {
            r.WaitSeconds -= r.WaitRealtime ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
            // A tiny tolerance so that waits of whole frames are not stretched by float rounding.
            if (r.WaitSeconds > 1e-5f) return false;
            r.WaitSeconds = 0;
        }
        if (r.WaitFrames > 0)
        {
            r.WaitFrames--;
            if (r.WaitFrames > 0) return false;
        }
        if (r.Until != null)
        {
            if (r.Until() != r.UntilValue) return false;
            r.Until = null;
        }
        if (r.WaitFor != null)
        {
            if (r.WaitFor.IsRunning) return false;
            r.WaitFor = null;
        }
        return true;
    }
}
