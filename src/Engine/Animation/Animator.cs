namespace Korv.Engine;

/// <summary>
/// Poses its node from a small state machine: named states with clips, parameters (triggers, bools,
/// ints, floats), transitions with conditions, exit times and cross-fades, and clip events. Each frame it
/// advances the playhead (firing the events it passes), takes at most one transition, and writes the
/// blended pose into <see cref="Node.Pose"/>. A disabled animator stops posing and gives the node back its
/// plain transform; its state and parameters are kept for when it is enabled again.
/// </summary>
public sealed class Animator : Component
{
    // Frame times are sums of floats: an event or an exit time this close counts as reached, so a moment
    // that falls on a frame boundary is not pushed a frame later by rounding.
    private const float Epsilon = 1e-5f;
    // A huge frame on a tiny looping clip must not spin: past this many whole loops the rest are skipped.
    private const int MaxLoopsPerFrame = 64;

    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyTransitions = new();
    private AnimatorState? _current;
    private float _time;          // playhead inside the current clip, 0..Length
    private float _played;        // seconds the current state has played, for normalized time
    private bool _includeStart;   // events at the very start fire on the first advance after entering
    private int _entries;         // bumped on every state entry, so events stop firing once one changes state

    private bool _fading;
    private AnimatorState? _fromState;
    private float _fromTime;
    private bool _fromFrozen;     // a fade interrupted by another: the pose shown then is held still
    private Pose _frozenPose;
    private float _fadeDuration, _fadeElapsed;

    public AnimatorParameters Parameters { get; } = new();
    /// <summary>Multiplies the playback speed of every state, and the fade time.</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Plays on unscaled time, for panels that animate while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public AnimatorState? CurrentState => _current;
    public string? CurrentStateName => _current?.Name;
    public bool IsInTransition => _fading;
    /// <summary>Seconds into the current clip (wrapped for looping clips).</summary>
    public float PlayheadTime => _time;

    /// <summary>How far the current state has played: 1 = once through its clip; looping clips keep counting.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_current == null) return 0f;
            float length = _current.Clip.Length;
            return length <= 0f ? 1f : _played / length;
        }
    }

    // --- Building a controller -------------------------------------------------------------------------

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (_states.ContainsKey(name)) throw new ArgumentException($"animator already has a state \"{name}\"", nameof(name));
        var state = new AnimatorState(name, clip);
        _states.Add(name, state);
        if (_current == null) Enter(state, 0f, 0f);
        return state;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>A transition from one state to another; tried in the order added.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        AnimatorState source = Require(from);
        var t = new AnimatorTransition(source, Require(to));
        source.Transitions.Add(t);
        return t;
    }

    /// <summary>A transition from whatever state is playing; these are tried before the state's own.</summary>
    public AnimatorTransition AddAnyTransition(string to)
    {
        var t = new AnimatorTransition(null, Require(to));
        _anyTransitions.Add(t);
        return t;
    }

    private AnimatorState Require(string name) =>
        _states.TryGetValue(name, out AnimatorState? s) ? s : throw new ArgumentException($"animator has no state \"{name}\"", nameof(name));

    // --- Parameters ------------------------------------------------------------------------------------

    public void SetTrigger(string name) => Parameters.SetTrigger(name);
    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);
    public bool IsTriggerSet(string name) => Parameters.IsTriggerSet(name);
    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);
    public bool GetBool(string name) => Parameters.GetBool(name);
    public void SetInteger(string name, int value) => Parameters.SetInteger(name, value);
    public int GetInteger(string name) => Parameters.GetInteger(name);
    public void SetFloat(string name, float value) => Parameters.SetFloat(name, value);
    public float GetFloat(string name) => Parameters.GetFloat(name);

    // --- Playing ---------------------------------------------------------------------------------------

    /// <summary>Jumps to a state (restarting it if it is the current one), optionally part way into its clip.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!Find(state, out AnimatorState? s)) return;
        Enter(s, 0f, normalizedTime);
        if (IsActiveAndEnabled) Node.Pose = s.Clip.PoseAt(_time);
    }

    /// <summary>Blends from the pose shown now into a state over the duration (seconds).</summary>
    public void CrossFade(string state, float duration)
    {
        if (!Find(state, out AnimatorState? s)) return;
        Enter(s, duration, 0f);
    }

    private bool Find(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AnimatorState? state)
    {
        if (_states.TryGetValue(name, out state)) return true;
        Log.Warn($"animator on \"{Node.Name}\": no state \"{name}\"");
        return false;
    }

    private void Enter(AnimatorState state, float fade, float normalizedTime)
    {
        if (fade > 0f && _current != null)
        {
            if (_fading)
            {
                _frozenPose = BlendedPose();
                _fromFrozen = true;
            }
            else
            {
                _fromState = _current;
                _fromTime = _time;
                _fromFrozen = false;
            }
            _fading = true;
            _fadeDuration = fade;
            _fadeElapsed = 0f;
        }
        else
        {
            _fading = false;
            _fromState = null;
        }
        _current = state;
        float length = state.Clip.Length;
        float start = Math.Max(0f, normalizedTime) * Math.Max(0f, length);
        _played = start;
        _time = state.Clip.Wraps ? start % length : Math.Min(start, Math.Max(0f, length));
        _includeStart = normalizedTime <= 0f;
        _entries++;
    }

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : DeltaTime;
        Advance(dt * Math.Max(0f, Speed));
    }

    /// <summary>One animation step of that many seconds (already scaled by the animator's speed).</summary>
    internal void Advance(float dt)
    {
        if (_current == null) return;
        if (_fading)
        {
            if (!_fromFrozen && _fromState != null) _fromTime = Step(_fromState.Clip, _fromTime, dt * Math.Max(0f, _fromState.Speed));
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration - Epsilon)
            {
                _fading = false;
                _fromState = null;
            }
        }
        AdvanceCurrent(dt * Math.Max(0f, _current.Speed));
        if (!IsActiveAndEnabled) return; // an event hid the node or switched the animator off
        TakeTransition();
        Node.Pose = BlendedPose();
    }

    protected override void OnDisable() => Node.Pose = Pose.Identity;

    private void TakeTransition()
    {
        AnimatorState current = _current!;
        float normalized = NormalizedTime + Epsilon;
        AnimatorTransition? chosen = null;
        for (int i = 0; i < _anyTransitions.Count && chosen == null; i++)
            if (_anyTransitions[i].Ready(Parameters, current, normalized)) chosen = _anyTransitions[i];
        List<AnimatorTransition> own = current.Transitions;
        for (int i = 0; i < own.Count && chosen == null; i++)
            if (own[i].Ready(Parameters, current, normalized)) chosen = own[i];
        if (chosen == null) return;
        chosen.ConsumeTriggers(Parameters);
        Enter(chosen.To, chosen.Duration, 0f);
    }

    private Pose BlendedPose()
    {
        Pose now = _current!.Clip.PoseAt(_time);
        if (!_fading) return now;
        Pose from = _fromFrozen ? _frozenPose : _fromState!.Clip.PoseAt(_fromTime);
        float w = _fadeDuration <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        return Pose.Lerp(from, now, w);
    }

    /// <summary>A playhead moved without events (the state fading out).</summary>
    private static float Step(AnimationClip clip, float time, float dt)
    {
        float length = Math.Max(0f, clip.Length);
        float t = time + dt;
        if (clip.Wraps) return t > length + Epsilon ? t % length : Math.Min(t, length);
        return Math.Min(t, length);
    }

    private void AdvanceCurrent(float dt)
    {
        AnimationClip clip = _current!.Clip;
        float length = Math.Max(0f, clip.Length);
        bool fromStart = _includeStart;
        _includeStart = false;
        float prev = _time;
        _played += dt;
        int entry = _entries;
        if (clip.Events.Count > 0) EnsureSorted(clip.Events);

        float t = prev + dt;
        if (!clip.Wraps || t <= length + Epsilon)
        {
            _time = t >= length - Epsilon ? length : t;
            Fire(clip, prev, _time, fromStart, entry);
            return;
        }
        // A looping clip passed its end: finish this loop, run any whole loops, then start the next.
        _time = t - length;
        if (!Fire(clip, prev, length, fromStart, entry)) return;
        for (int loops = 0; _time > length + Epsilon; loops++)
        {
            if (loops >= MaxLoopsPerFrame) { _time %= length; break; }
            if (!Fire(clip, 0f, length, true, entry)) return;
            _time -= length;
        }
        if (_time > length) _time = length;
        Fire(clip, 0f, _time, true, entry);
    }

    /// <summary>Fires the events in the span (start exclusive unless asked). False when one changed the state.</summary>
    private bool Fire(AnimationClip clip, float from, float to, bool includeFrom, int entry)
    {
        List<(float time, Action action)> events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].time;
            bool after = includeFrom ? at >= from - Epsilon : at > from + Epsilon;
            if (!after || at > to + Epsilon) continue;
            events[i].action();
            if (entry != _entries || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    /// <summary>Events fire in time order whatever order they were added in (a stable insertion sort, in place).</summary>
    private static void EnsureSorted(List<(float time, Action action)> events)
    {
        for (int i = 1; i < events.Count; i++)
        {
            (float time, Action action) e = events[i];
            int j = i - 1;
            while (j >= 0 && events[j].time > e.time)
            {
                events[j + 1] = events[j];
                j--;
            }
            if (j + 1 != i) events[j + 1] = e;
        }
    }
}
