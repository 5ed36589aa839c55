/*
 * Tests one animator parameter by kind; AnimatorTransition collects these and fires only when none
 * fails.
 */
namespace Korv.Engine;

/// <summary>
/// Trigger ignores Value; BoolEquals reads any nonzero Value as true.
/// </summary>
public enum ConditionKind { Trigger, BoolEquals, IntEquals, IntNotEquals, IntGreater, IntLess, FloatGreater, FloatLess }

/// <summary>One test on an animator parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(ConditionKind Kind, string Parameter, float Value)
{
    /// <summary>
    /// Only reads, so a trigger stays set until ConsumeTriggers. Integer kinds truncate Value (2.7
    /// compares as 2), and an unset integer reads 0, so IntLess 1 holds.
    /// </summary>
    internal bool Holds(AnimatorParameters p) => Kind switch
    {
        ConditionKind.Trigger => p.IsTriggerSet(Parameter),
        ConditionKind.BoolEquals => p.GetBool(Parameter) == (Value != 0f),
        ConditionKind.IntEquals => p.GetInteger(Parameter) == (int)Value,
        ConditionKind.IntNotEquals => p.GetInteger(Parameter) != (int)Value,
        ConditionKind.IntGreater => p.GetInteger(Parameter) > (int)Value,
        ConditionKind.IntLess => p.GetInteger(Parameter) < (int)Value,
        ConditionKind.FloatGreater => p.GetFloat(Parameter) > Value,
        ConditionKind.FloatLess => p.GetFloat(Parameter) < Value,
        _ => false,
    };
}
