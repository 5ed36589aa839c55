namespace Korv.Engine;

/// <summary>
/// A way out of a state (or out of any state) into another, taken when all its conditions hold and, if it
/// has an exit time, once the state has played that far. Built with the fluent methods:
/// <c>anim.AddTransition("Idle", "Walk").WhenBool("walking", true).Fade(0.1f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private bool? _toSelf;

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    /// <summary>Normalized time of the state (1 = the clip has played once) before it may fire; null: any time.</summary>
    public float? ExitTime { get; private set; }
    /// <summary>Seconds over which the old pose blends into the new; 0 jumps.</summary>
    public float Duration { get; private set; }

    /// <summary>
    /// Whether a from-any-state transition may restart the state it leads to. By default only one that
    /// consumes a trigger may (a flag-only one would restart the state every frame).
    /// </summary>
    public bool CanEnterItsOwnState
    {
        get
        {
            if (_toSelf.HasValue) return _toSelf.Value;
            foreach (AnimatorCondition c in _conditions)
                if (c.Kind == ConditionKind.Trigger) return true;
            return false;
        }
    }

    public AnimatorTransition WhenTrigger(string trigger) => Add(ConditionKind.Trigger, trigger, 0f);
    public AnimatorTransition WhenBool(string name, bool value) => Add(ConditionKind.BoolEquals, name, value ? 1f : 0f);
    public AnimatorTransition WhenInt(string name, int value) => Add(ConditionKind.IntEquals, name, value);
    public AnimatorTransition WhenIntNot(string name, int value) => Add(ConditionKind.IntNotEquals, name, value);
    public AnimatorTransition WhenIntGreater(string name, int value) => Add(ConditionKind.IntGreater, name, value);
    public AnimatorTransition WhenIntLess(string name, int value) => Add(ConditionKind.IntLess, name, value);
    public AnimatorTransition WhenFloatGreater(string name, float value) => Add(ConditionKind.FloatGreater, name, value);
    public AnimatorTransition WhenFloatLess(string name, float value) => Add(ConditionKind.FloatLess, name, value);

    /// <summary>Waits until the state has played to this normalized time (1 = once through its clip).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Cross-fades over this many seconds.</summary>
    public AnimatorTransition Fade(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Allows or forbids a from-any-state transition to restart the state it leads to.</summary>
    public AnimatorTransition ToSelf(bool allowed)
    {
        _toSelf = allowed;
        return this;
    }

    private AnimatorTransition Add(ConditionKind kind, string name, float value)
    {
        _conditions.Add(new AnimatorCondition(kind, name, value));
        return this;
    }

    internal bool Ready(AnimatorParameters p, AnimatorState current, float normalizedTime)
    {
        if (From == null && current == To && !CanEnterItsOwnState) return false;
        if (ExitTime is float exit && normalizedTime < exit) return false;
        for (int i = 0; i < _conditions.Count; i++)
            if (!_conditions[i].Holds(p)) return false;
        return true;
    }

    /// <summary>A transition uses up the triggers it tested, so one SetTrigger makes one transition.</summary>
    internal void ConsumeTriggers(AnimatorParameters p)
    {
        for (int i = 0; i < _conditions.Count; i++)
            if (_conditions[i].Kind == ConditionKind.Trigger) p.ResetTrigger(_conditions[i].Parameter);
    }
}
