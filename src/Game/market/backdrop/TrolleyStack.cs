using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The row of nested trolleys inside the entrance, and its reaction when a customer takes one: the front
/// trolley rolls out towards the shop floor and fades (the customer's own trolley appears on it), the rest
/// of the row shunts up into its place with a little bump, and a trolley rolls in at the back, so the row
/// ends exactly as it began. The animator on the same node runs the states; this component poses the
/// trolleys from the animator's playhead after it has advanced.
/// </summary>
public sealed class TrolleyStack : Component
{
    public const string TriggerName = "Trolly";
    public const string StillState = "Still", TakeState = "Trolly";

    /// <summary>Trolleys in the row, and how far (art units) each sits behind the one in front.</summary>
    public const int Count = 5;
    public const float Step = 34f;
    /// <summary>Seconds of the whole reaction, and how far the front trolley rolls out (art units).</summary>
    public const float TakeTime = 0.9f, RollOut = 150f;

    // Phases of the reaction, seconds.
    private const float RollEnd = 0.4f, FadeStart = 0.15f, FadeEnd = 0.4f;
    private const float ShuntStart = 0.3f, ShuntEnd = 0.7f, RefillStart = 0.35f, RefillEnd = 0.75f;

    private Node _front = null!, _rest = null!, _spare = null!;

    public Animator Animator { get; private set; } = null!;
    public Node Front => _front;
    public Node Rest => _rest;
    public Node Spare => _spare;

    /// <summary>True while nothing moves: the animator is in its still state and the row is at rest.</summary>
    public bool IsStill => Animator.CurrentStateName == StillState && !Animator.IsTriggerSet(TriggerName);

    internal void Setup(Animator animator, Node front, Node rest, Node spare)
    {
        Animator = animator;
        _front = front;
        _rest = rest;
        _spare = spare;
        PoseAt(0f);
    }

    protected override void LateUpdate()
    {
        float t = Animator.CurrentStateName == TakeState ? Animator.PlayheadTime : 0f;
        PoseAt(t);
    }

    /// <summary>Places the trolleys as they are <paramref name="t"/> seconds into the reaction (0: at rest).</summary>
    internal void PoseAt(float t)
    {
        float roll = Easing.Apply(Ease.EaseOutCubic, Phase(t, 0f, RollEnd));
        _front.LocalPosition = new Vector2(-RollOut * roll, 0f);
        _front.Alpha = 1f - Phase(t, FadeStart, FadeEnd);

        _rest.LocalPosition = new Vector2(-Step * Easing.Apply(Ease.EaseOutBack, Phase(t, ShuntStart, ShuntEnd)), 0f);

        float refill = Phase(t, RefillStart, RefillEnd);
        _spare.LocalPosition = new Vector2(SlotX(Count - 1) + Step * 1.5f * (1f - Easing.Apply(Ease.EaseOutCubic, refill)), 0f);
        _spare.Alpha = refill;
    }

    /// <summary>Where trolley i (0 at the front) stands at rest, art units from the stack's feet.</summary>
    public static float SlotX(int i) => i * Step;

    private static float Phase(float t, float start, float end) => Math.Clamp((t - start) / (end - start), 0f, 1f);

    /// <summary>The whole row leans in as the others shunt up, then settles: a squash on the stack's node.</summary>
    internal static Pose Settle(float t)
    {
        float u = Phase(t, ShuntStart, TakeTime);
        float s = 0.05f * MathF.Sin(u * MathF.PI * 2f) * (1f - u);
        return Pose.Identity with { Scale = new Vector2(1f + s, 1f - s) };
    }
}
