using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The reactions the guards and the receptionist play when tapped ("fun" with "fun0".."fun4" picks one)
/// and the guards' nod to a passing customer. Each reaction ends back in the idle state.
/// </summary>
public static class StaffAnimations
{
    public const string Idle = "Idle", FunTrigger = "fun";
    public const string ThankyouR = "ThankyouR", ThankyouL = "ThankyouL";

    /// <summary>"fun0".."fun4", made once so a tap builds no strings.</summary>
    public static readonly string[] FunTriggers = { "fun0", "fun1", "fun2", "fun3", "fun4" };
    private static readonly string[] FunStates = { "Fun0", "Fun1", "Fun2", "Fun3", "Fun4" };

    public static string FunState(int n) => FunStates[Math.Clamp(n, 0, FunStates.Length - 1)];

    /// <summary>Builds the animator: idle, the reactions first..last, and for guards the two nods.</summary>
    public static Animator Build(Node node, int first, int last, bool withNods)
    {
        var animator = node.AddComponent<Animator>();
        float t = PropSettings.StaffReactionTime;
        animator.AddState(Idle, Clips.Still(Idle));
        for (int n = first; n <= last; n++)
        {
            animator.AddState(FunStates[n], Reaction(n, t));
            animator.AddAnyTransition(FunStates[n]).WhenTrigger(FunTrigger).WhenTrigger(FunTriggers[n]).ToSelf(true);
            animator.AddTransition(FunStates[n], Idle).AfterExitTime();
        }
        if (withNods)
        {
            foreach (string nod in new[] { ThankyouR, ThankyouL })
            {
                animator.AddState(nod, Nod(nod, nod == ThankyouR ? -1f : 1f, t * 0.75f));
                animator.AddTransition(nod, Idle).AfterExitTime();
            }
        }
        return animator;
    }

    private static AnimationClip Reaction(int n, float t) => n switch
    {
        0 => Clips.Hop(40f, t * 0.6f, name: FunStates[0]),
        1 => Wiggle(FunStates[1], 10f, 3, t),
        2 => Clips.Squash(0.12f, t * 0.5f, name: FunStates[2]),
        3 => Spin(FunStates[3], t * 0.7f),
        _ => Wiggle(FunStates[4], 6f, 5, t),
    };

    /// <summary>Rocks side to side a few times and settles.</summary>
    private static AnimationClip Wiggle(string name, float degrees, int times, float t) =>
        new(name, t, loop: false, sample: x =>
        {
            float u = x / t;
            return Pose.Identity with { Rotation = degrees * (1f - u) * MathF.Sin(u * times * MathF.PI * 2f) };
        });

    /// <summary>A little turn: the figure flips round once, as a happy twirl.</summary>
    private static AnimationClip Spin(string name, float t) =>
        new(name, t, loop: false, sample: x =>
        {
            float u = x / t;
            return Pose.Identity with { Scale = new Vector2(MathF.Cos(u * MathF.PI * 2f), 1f), Offset = new Vector2(0, 20f * MathF.Sin(u * MathF.PI)) };
        });

    /// <summary>A polite bow towards the customer's side.</summary>
    private static AnimationClip Nod(string name, float side, float t) =>
        new(name, t, loop: false, sample: x => Pose.Identity with { Rotation = side * 8f * MathF.Sin(MathF.PI * x / t) });
}
