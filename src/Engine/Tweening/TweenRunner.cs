using System.Numerics;

namespace Korv.Engine;

public enum TweenKind { MoveWorld, MoveLocal, Scale, Rotate, Fade, Value, Tint }

/// <summary>A running tween. Pooled by the runner: do not keep a reference past its completion.</summary>
public sealed class Tween
{
    internal Node Target = null!;
    internal TweenRunner? Runner;
    internal TweenKind Kind;
    internal Vector2 From, To;
    internal float Duration, Delay, Elapsed;
    internal Ease Ease;
    internal Action? OnComplete;
    internal Action<float>? OnValue;
    internal Drawable? Drawable;
    internal Color FromTint, ToTint;
    internal bool Started;
    public string? Name { get; internal set; }
    public bool IsRunning { get; internal set; }
    /// <summary>Plays on unscaled time (for panels shown while the game is paused).</summary>
    public bool IgnoreTimeScale { get; set; }
}

/// <summary>
/// A scene's tweens: move, scale, rotate, fade or a plain value towards a target over a time with a named
/// ease, optionally named (to stop them by name) and with a completion callback. Tweens of a destroyed
/// node end silently; stopped tweens do not call their completion.
/// </summary>
public sealed class TweenRunner
{
    private readonly GameClock _clock;
    private readonly List<Tween> _active = new();
    private readonly Stack<Tween> _pool = new();

    internal TweenRunner(GameClock clock) => _clock = clock;

    public int Count => _active.Count;

    public Tween MoveTo(Node node, Vector2 worldTarget, float time, Ease ease = Ease.Linear, string? name = null, Action? onComplete = null) =>
        Add(node, TweenKind.MoveWorld, worldTarget, time, ease, name, onComplete);

    public Tween MoveLocalTo(Node node, Vector2 localTarget, float time, Ease ease = Ease.Linear, string? name = null, Action? onComplete = null) =>
        Add(node, TweenKind.MoveLocal, localTarget, time, ease, name, onComplete);

    public Tween ScaleTo(Node node, Vector2 scale, float time, Ease ease = Ease.Linear, string? name = null, Action? onComplete = null) =>
        Add(node, TweenKind.Scale, scale, time, ease, name, onComplete);

    /// <summary>Turns to an angle in degrees (about the view axis).</summary>
    public Tween RotateTo(Node node, float degrees, float time, Ease ease = Ease.Linear, string? name = null, Action? onComplete = null) =>
        Add(node, TweenKind.Rotate, new Vector2(degrees, 0), time, ease, name, onComplete);

    public Tween FadeTo(Node node, float alpha, float time, Ease ease = Ease.Linear, string? name = null, Action? onComplete = null) =>
        Add(node, TweenKind.Fade, new Vector2(alpha, 0), time, ease, name, onComplete);

    /// <summary>Changes a drawable's tint towards a colour (the tween belongs to the drawable's node).</summary>
    public Tween TintTo(Drawable drawable, Color tint, float time, Ease ease = Ease.Linear, string? name = null, Action? onComplete = null)
    {
        Tween t = Add(drawable.Node, TweenKind.Tint, Vector2.Zero, time, ease, name, onComplete);
        t.Drawable = drawable;
        t.ToTint = tint;
        return t;
    }

    /// <summary>Runs a value from one number to another, reporting each frame's value.</summary>
    public Tween Value(Node owner, float from, float to, float time, Action<float> onValue, Ease ease = Ease.Linear, string? name = null, Action? onComplete = null)
    {
        Tween t = Add(owner, TweenKind.Value, new Vector2(to, 0), time, ease, name, onComplete);
        t.From = new Vector2(from, 0);
        t.Started = true;
        t.OnValue = onValue;
        return t;
    }

    /// <summary>Waits before the tween begins (its start value is read when the wait ends). Only a tween
    /// this runner is playing can wait: the wait is counted on this runner's clock, and a finished tween
    /// may already be playing again for someone else.</summary>
    public Tween WithDelay(Tween t, float delay)
    {
        if (t.Runner != this || !t.IsRunning)
            throw new InvalidOperationException("a tween can only be delayed by the runner that is playing it");
        t.Delay = delay;
        return t;
    }

    /// <summary>Stops every tween of that name; their completions are not called.</summary>
    public void Stop(string name)
    {
        foreach (Tween t in _active)
            if (t.Name == name) t.IsRunning = false;
    }

    public void StopAllOf(Node node)
    {
        foreach (Tween t in _active)
            if (t.Target == node) t.IsRunning = false;
    }

    public bool IsTweening(string name)
    {
        foreach (Tween t in _active)
            if (t.IsRunning && t.Name == name) return true;
        return false;
    }

    public bool IsTweening(Node node)
    {
        foreach (Tween t in _active)
            if (t.IsRunning && t.Target == node) return true;
        return false;
    }

    internal void Clear()
    {
        foreach (Tween t in _active) Recycle(t);
        _active.Clear();
    }

    private Tween Add(Node node, TweenKind kind, Vector2 to, float time, Ease ease, string? name, Action? onComplete)
    {
        Tween t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        t.Runner = this; t.Target = node; t.Kind = kind; t.To = to; t.Duration = Math.Max(0f, time); t.Ease = ease;
        t.Name = name; t.OnComplete = onComplete; t.OnValue = null; t.Drawable = null; t.Delay = 0; t.Elapsed = 0;
        t.Started = false; t.IsRunning = true; t.IgnoreTimeScale = false;
        _active.Add(t);
        return t;
    }

    internal void Tick()
    {
        int count = _active.Count;
        for (int i = 0; i < count && i < _active.Count; i++)
        {
            Tween t = _active[i];
            if (!t.IsRunning) continue;
            if (t.Target.IsDestroyed) { t.IsRunning = false; continue; }
            float dt = t.IgnoreTimeScale ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
            if (t.Delay > 0)
            {
                t.Delay -= dt;
                if (t.Delay > 0) continue;
                dt = -t.Delay;
                t.Delay = 0;
            }
            if (!t.Started)
            {
                t.From = Read(t);
                if (t.Drawable != null) t.FromTint = t.Drawable.Tint;
                t.Started = true;
            }
            t.Elapsed += dt;
            float p = t.Duration <= 0 || t.Elapsed >= t.Duration - 1e-5f ? 1f : t.Elapsed / t.Duration; // frame sums round: a tween due this frame ends this frame
            Write(t, Easing.Apply(t.Ease, p), p >= 1f);
            if (p >= 1f)
            {
                t.IsRunning = false;
                t.OnComplete?.Invoke();
            }
        }
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (_active[i].IsRunning) continue;
            Recycle(_active[i]);
            _active.RemoveAt(i);
        }
    }

    private void Recycle(Tween t)
    {
        t.OnComplete = null;
        t.OnValue = null;
        t.Drawable = null;
        t.Target = null!;
        t.Runner = null;
        t.IsRunning = false;
        _pool.Push(t);
    }

    private static Vector2 Read(Tween t) => t.Kind switch
    {
        TweenKind.MoveWorld => t.Target.Position,
        TweenKind.MoveLocal => t.Target.LocalPosition,
        TweenKind.Scale => t.Target.LocalScale,
        TweenKind.Rotate => new Vector2(t.Target.LocalRotation, 0),
        TweenKind.Fade => new Vector2(t.Target.Alpha, 0),
        _ => t.From,
    };

    private static void Write(Tween t, float e, bool last)
    {
        // The last frame lands exactly on the target, whatever the curve did on the way.
        Vector2 v = last ? t.To : t.From + (t.To - t.From) * e;
        switch (t.Kind)
        {
            case TweenKind.MoveWorld: t.Target.Position = v; break;
            case TweenKind.MoveLocal: t.Target.LocalPosition = v; break;
            case TweenKind.Scale: t.Target.LocalScale = v; break;
            case TweenKind.Rotate: t.Target.LocalRotation = v.X; break;
            case TweenKind.Fade: t.Target.Alpha = v.X; break;
            case TweenKind.Value: t.OnValue?.Invoke(v.X); break;
            case TweenKind.Tint:
                if (t.Drawable != null) t.Drawable.Tint = last ? t.ToTint : Color.Lerp(t.FromTint, t.ToTint, e);
                break;
        }
    }
}
