using Korv.Engine;

namespace Korv;

/// <summary>
/// The served customer's states at the counter: standing, pleased (each item read, and at the end) and
/// throwing the notes. The figure draws each state's face and body; the animator adds the lean of the throw.
/// </summary>
public static class CounterCustomerMoves
{
    public const string Idle = "idle";
    public const string Happy = "happy";
    public const string Throw = "throw";
    private const float HappyTime = 1.2f;
    private const float ThrowTime = 0.55f;
    private const float ThrowLean = -9f;

    /// <summary>The controller every customer category uses (the categories differ only in their drawing).</summary>
    public static void Build(Animator a)
    {
        a.AddState(Idle, Clips.Still(Idle));
        a.AddState(Happy, new AnimationClip(Happy, HappyTime));
        a.AddState(Throw, new AnimationClip(Throw, ThrowTime, sample: static t =>
            Pose.Identity with { Rotation = ThrowLean * MathF.Sin(MathF.PI * Math.Clamp(t / ThrowTime, 0f, 1f)) }));
        a.AddAnyTransition(Throw).WhenTrigger(Throw);
        a.AddTransition(Happy, Idle).AfterExitTime();
        a.AddTransition(Throw, Happy).AfterExitTime();
    }
}


/// <summary>The printed bill's states: lying out of the printer, and handed over to the customer.</summary>
public static class CounterBillMoves
{
    public const string Printed = "printed";
    public const string Deliver = "deliver";

    public static void Build(Animator a)
    {
        a.AddState(Printed, Clips.Still(Printed));
        float time = CounterSettings.BillDeliverTime;
        var to = CounterSettings.BillDeliverOffset;
        var deliver = new AnimationClip(Deliver, time, sample: t =>
        {
            float k = Easing.Apply(Ease.EaseInQuad, Math.Clamp(t / time, 0f, 1f));
            return new Pose(to * k, new System.Numerics.Vector2(1f - 0.55f * k), 12f * k, 1f - k);
        });
        deliver.OnEnd(() => a.Node.SetActive(false));
        a.AddState(Deliver, deliver);
        a.AddAnyTransition(Deliver).WhenTrigger(Deliver);
    }
}
