/*
 * Builds the animators of the cleaning room's moving things. Each public method adds an Animator
 * to the node it is given, registers its clips under string keys and returns it, so a caller only
 * has to play a key. Most clips are functions from time to a Pose, worked out from sines or
 * easing. Some keys are declared here, the others by CleningObjectManager and CleaningManager,
 * which must share the same strings. Gentle idle and hint loops go through Stepped, while the
 * short one-shot motions run unstepped.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The motions of the cleaning room, as animator states: the dustbin rolling in and out and gulping, its
/// lid flapping, loose objects bobbing for attention, the tools coming in and working, the bar's pop and
/// the arrows' bounce. Tool motions turn and squash about the cleaning end and never shift it, so a
/// working tool does not drift on or off a stain by itself.
/// </summary>
public static class CleaningAnimations
{
    /// <summary>
    /// Each key serves both as the state's name and its clip's name. CleaningManager plays the
    /// bin's two slides through these constants, so change a spelling here rather than typing it
    /// out at a call.
    /// </summary>
    public const string DustbeenIn = "DustbeenIn";
    public const string DustbeenOut = "DustbeenOut";
    public const string DusbeenDustCatch = "DusbeenDustCatch";
    public const string LidIdle = "LidIdle";
    public const string ToolIdle = "ToolIdle";
    public const string BarIdle = "BarIdle";
    public const string ArrowBob = "ArrowBob";
    public const string VakumClenerAnimation = "VakumClenerAnimation";
    public const string DustCleaner = "DustCleaner";
    public const string SpiderNatAnim = "SpiderNatAnim";
    public const string WaterRemove = "WaterRemove";
    public const string GoomAndPlatAnim = "GoomAndPlatAnim";

    public static Animator Dustbin(Node n)
    {
        var a = n.AddComponent<Animator>();
        a.AddState(DustbeenIn, Clips.SlideIn(CleaningSettings.DustbinEntryFrom, CleaningSettings.DustbinSlideTime, DustbeenIn));
        Vector2 away = CleaningSettings.DustbinEntryFrom;
        float time = CleaningSettings.DustbinSlideTime;
        // EaseInBack dips below zero first, so the bin shifts slightly the opposite way before it
        // leaves. The clamp holds it at the full offset once the time is up.
        a.AddState(DustbeenOut, new AnimationClip(DustbeenOut, time, false, t =>
            Pose.Identity with { Offset = away * Easing.Apply(Ease.EaseInBack, Math.Clamp(t / time, 0f, 1f)) }));
        a.AddState(DusbeenDustCatch, Clips.Squash(0.16f, 0.28f, name: DusbeenDustCatch));
        return a;
    }

    public static Animator Lid(Node n)
    {
        var a = n.AddComponent<Animator>();
        a.AddState(LidIdle, Clips.Still(LidIdle));
        // One half sine under a falling line, so the lid starts and ends shut. The fall keeps it
        // from reaching 28 degrees: it peaks near 16, and halfway, at 0.2 s, it stands at 28 * 1 *
        // 0.5 = 14.
        a.AddState(CleningObjectManager.FallState, new AnimationClip(CleningObjectManager.FallState, 0.4f, false, t =>
            Pose.Identity with { Rotation = 28f * MathF.Sin(MathF.PI * t / 0.4f) * (1f - t / 0.4f) }));
        return a;
    }

    /// <summary>An idle loop posed on the figures' steps (<see cref="CleaningSettings.IdleFramesPerSecond"/>).</summary>
    private static AnimationClip Stepped(Node n, AnimationClip idle) =>
        SteppedClips.Stepped(idle, CleaningSettings.IdleFramesPerSecond, n.Scene.Runtime.Clock);

    /// <summary>
    /// The phase is a fraction of a period, not seconds: 0.5 puts one object half a cycle away from
    /// another with 0. The node must already belong to a scene, because Stepped reads the clock
    /// through it.
    /// </summary>
    public static Animator LooseObject(Node n, float phase)
    {
        var a = n.AddComponent<Animator>();
        const float period = 1.1f;
        a.AddState(CleningObjectManager.IdleState, Clips.Still(CleningObjectManager.IdleState));
        a.AddState(CleningObjectManager.HintState, Stepped(n, new AnimationClip(CleningObjectManager.HintState, period, true, t =>
        {
            // k runs from -1 to 1. Adding 1 to it keeps the lift between 0 and 0.12, so the object
            // never sinks below its resting place, while the scale goes from 0.95 to 1.05 and the
            // turn from -4 to 4 degrees.
            float k = MathF.Sin(MathF.Tau * (t / period + phase));
            return new Pose(new Vector2(0, 0.06f * (k + 1f)), new Vector2(1f + 0.05f * k, 1f + 0.05f * k), 4f * k, 1f);
        })));
        return a;
    }

    public static Animator Tool(Node n)
    {
        var a = n.AddComponent<Animator>();
        a.AddState(ToolIdle, Stepped(n, Clips.Sway(2.5f, 2.2f, ToolIdle)));
        a.AddState(CleaningManager.ToolEntryState, Clips.SlideIn(CleaningSettings.ToolEntryFrom, CleaningSettings.ToolEntryTime, CleaningManager.ToolEntryState));
        // The entry and all the working states lead back to ToolIdle by themselves, so nobody has
        // to play the idle after them.
        a.AddTransition(CleaningManager.ToolEntryState, ToolIdle).AfterExitTime().Fade(0.15f);
        Work(a, VakumClenerAnimation, 0.35f, 6f, 0.1f);
        Work(a, DustCleaner, 0.4f, 16f, 0.04f);
        Work(a, SpiderNatAnim, 0.4f, 12f, 0.06f);
        Work(a, WaterRemove, 0.4f, 9f, 0.08f);
        Work(a, GoomAndPlatAnim, 0.3f, 10f, 0.06f);
        return a;
    }

    /// <summary>A working wiggle: a quick turn back and forth with a squash, then back to idle.</summary>
    private static void Work(Animator a, string name, float time, float degrees, float squash)
    {
        a.AddState(name, new AnimationClip(name, time, false, t =>
        {
            // Two full swings die away while one squash rises and falls. With 6 degrees and 0.1
            // squash, the first swing peaks near 5.25 degrees (u = 0.125), and halfway the tool is
            // upright at scale 1.1 by 0.9. Both end at zero, so the fade to idle starts from rest.
            float u = Math.Clamp(t / time, 0f, 1f);
            float fade = 1f - u;
            float turn = degrees * MathF.Sin(MathF.Tau * 2f * u) * fade;
            float s = squash * MathF.Sin(MathF.PI * u);
            return new Pose(Vector2.Zero, new Vector2(1f + s, 1f - s), turn, 1f);
        }));
        a.AddTransition(name, ToolIdle).AfterExitTime().Fade(0.1f);
    }

    public static Animator Bar(Node n)
    {
        var a = n.AddComponent<Animator>();
        a.AddState(BarIdle, Clips.Still(BarIdle));
        a.AddState(CleaningManager.ProgressBarFillState, new AnimationClip(CleaningManager.ProgressBarFillState, 0.35f, false, t =>
        {
            // Swells to 1.08 at 0.175 s and is back at 1 at the end, which lets the transition to
            // idle do without a fade.
            float s = 1f + 0.08f * MathF.Sin(MathF.PI * Math.Clamp(t / 0.35f, 0f, 1f));
            return Pose.Identity with { Scale = new Vector2(s, s) };
        }));
        a.AddTransition(CleaningManager.ProgressBarFillState, BarIdle).AfterExitTime();
        return a;
    }

    public static Animator Arrow(Node n, float phase)
    {
        var a = n.AddComponent<Animator>();
        const float period = 0.7f;
        a.AddState(ArrowBob, new AnimationClip(ArrowBob, period, true, t =>
        {
            // k runs from 0 to 1, so the arrow only rises from where it was placed and never dips
            // towards its target. At the top it is 0.22 up and stretched to 0.94 by 1.06.
            float k = 0.5f * (1f - MathF.Cos(MathF.Tau * (t / period + phase)));
            return new Pose(new Vector2(0, 0.22f * k), new Vector2(1f - 0.06f * k, 1f + 0.06f * k), 0f, 1f);
        }));
        return a;
    }
}
