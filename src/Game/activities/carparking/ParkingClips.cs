using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The car park's motions as clips: how each kind of obstacle gets out of the way, the waiting
/// obstacle's wiggle, the parked cars' hop and the car's brake. A move away ends where it leaves its
/// object, and <see cref="Keep"/> writes that end into the object's own transform, so switching the
/// animator off afterwards does not put the object back on the road.
/// </summary>
public static class ParkingClips
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string ClickCorrect = "ClickCorrect";
    public const string Brake = "Brake";
    public const string Drive = "Drive";

    /// <summary>How an obstacle leaves the road.</summary>
    public enum Away
    {
        /// <summary>A boom arm (pointing back towards the car) swings up about its hinge.</summary>
        LiftArm,
        /// <summary>A shutter rolls up into its lintel (the node's origin is the shutter's top edge).</summary>
        RollUp,
        /// <summary>Rolls off to the back of the car park and fades.</summary>
        PushAway,
        /// <summary>Hops off the road with a spin and fades.</summary>
        FlyAway,
    }

    public static AnimationClip AwayClip(Away kind, float side = 1f) => kind switch
    {
        Away.LiftArm => new AnimationClip(Move, CarParkingSettings.GateOpenTime, false, t =>
        {
            float k = Easing.Apply(Ease.EaseOutBack, t / CarParkingSettings.GateOpenTime);
            return Pose.Identity with { Rotation = -CarParkingSettings.GateOpenDegrees * k };
        }),
        Away.RollUp => new AnimationClip(Move, CarParkingSettings.ShutterOpenTime, false, t =>
        {
            float k = Easing.Apply(Ease.EaseInOutQuad, t / CarParkingSettings.ShutterOpenTime);
            return Pose.Identity with { Scale = new Vector2(1f, 1f + (CarParkingSettings.ShutterOpenScale - 1f) * k) };
        }),
        Away.PushAway => new AnimationClip(Move, CarParkingSettings.PushAwayTime, false, t =>
        {
            float u = t / CarParkingSettings.PushAwayTime;
            float k = Easing.Apply(Ease.EaseInQuad, u);
            return new Pose(new Vector2(1.2f * k * side, 2.2f * k), new Vector2(1f - 0.35f * k), 0f, 1f - Easing.Apply(Ease.EaseInCubic, u));
        }),
        _ => new AnimationClip(Move, CarParkingSettings.FlyAwayTime, false, t =>
        {
            float u = t / CarParkingSettings.FlyAwayTime;
            float y = 2.6f * 4f * u * (1f - u) + 1.2f * u;
            return new Pose(new Vector2(2.4f * u * side, y), new Vector2(1f - 0.3f * u), -300f * u * side, u < 0.6f ? 1f : (1f - u) / 0.4f);
        }),
    };

    /// <summary>The "tap me" wiggle of an obstacle the car is waiting for.</summary>
    public static AnimationClip Wiggle() =>
        new(Idle, CarParkingSettings.WigglePeriod, true, t =>
        {
            float w = MathF.Sin(MathF.PI * 2f * t / CarParkingSettings.WigglePeriod);
            float s = 1f + 0.04f * MathF.Abs(w);
            return new Pose(Vector2.Zero, new Vector2(s, s), CarParkingSettings.WiggleDegrees * w, 1f);
        });

    /// <summary>An animator that waits wiggling and, on "ClickCorrect", plays the move away once.</summary>
    public static Animator Obstacle(Node node, Away kind, Action onMoveEnd, float side = 1f)
    {
        var anim = node.Add(new Animator());
        // A hanging shutter would swing from its top: it shivers instead.
        anim.AddState(Idle, kind == Away.RollUp ? Clips.Squash(0.03f, 0.5f, loop: true, Idle) : Wiggle());
        AnimationClip move = AwayClip(kind, side);
        move.OnEnd(onMoveEnd);
        anim.AddState(Move, move);
        anim.AddAnyTransition(Move).WhenTrigger(ClickCorrect).Fade(0.08f);
        return anim;
    }

    /// <summary>An animator that plays one move away as soon as it is switched on.</summary>
    public static Animator Object(Node node, Away kind, Action onMoveEnd, float side = 1f)
    {
        var anim = node.Add(new Animator());
        AnimationClip move = AwayClip(kind, side);
        move.OnEnd(onMoveEnd);
        anim.AddState(Move, move);
        return anim;
    }

    /// <summary>A parked car's bounce when it is tapped, ending with <paramref name="onEnd"/>.</summary>
    public static Animator Dummy(Node node, Action onEnd)
    {
        var anim = node.Add(new Animator());
        AnimationClip hop = Clips.Hop(0.45f, CarParkingSettings.DummyHopTime, 0.12f, Move);
        hop.OnEnd(onEnd);
        anim.AddState(Move, hop);
        return anim;
    }

    /// <summary>The car's body: a gentle bounce while it drives, a nose dip when it brakes.</summary>
    public static Animator Car(Node body)
    {
        var anim = body.Add(new Animator());
        anim.AddState(Drive, new AnimationClip(Drive, 0.5f, true, t =>
            Pose.Identity with { Offset = new Vector2(0f, 0.025f * MathF.Sin(MathF.PI * 4f * t)) }));
        anim.AddState(Brake, new AnimationClip(Brake, CarParkingSettings.BrakeTime, false, t =>
        {
            float u = t / CarParkingSettings.BrakeTime;
            float dip = MathF.Sin(MathF.PI * u) * (1f - 0.5f * u);
            return new Pose(new Vector2(0.12f * dip, -0.05f * dip), Vector2.One, -4f * dip, 1f);
        }));
        anim.AddAnyTransition(Brake).WhenTrigger(Brake);
        anim.AddTransition(Brake, Drive).AfterExitTime(1f);
        return anim;
    }

    /// <summary>Writes the end of a finished move into the node's own transform and opacity.</summary>
    public static void Keep(Node node, Away kind, float side = 1f)
    {
        AnimationClip clip = AwayClip(kind, side);
        Pose end = clip.PoseAt(clip.Length);
        node.LocalPosition += end.Offset;
        node.LocalScale = new Vector2(node.LocalScale.X * end.Scale.X, node.LocalScale.Y * end.Scale.Y);
        node.LocalRotation += end.Rotation;
        node.Alpha *= end.Alpha;
    }
}
