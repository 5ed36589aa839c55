namespace Korv;

internal enum Eyes { Open, Closed, Happy, Down }
internal enum Mouth { Smile, BigSmile, Frown, Talk }
internal enum View { Front, Side, Back }

/// <summary>What the face shows: eyes, mouth, brows, a tear and blush.</summary>
internal struct Face
{
    public Eyes Eyes;
    public Mouth Mouth;
    public bool SadBrows;
    /// <summary>0..1 through a falling tear, or negative for none.</summary>
    public float Tear;
    public bool Blush;
}

/// <summary>
/// A figure's pose for one moment: the view, how far the face turns, the jump and squash, the head's
/// offset and the angles of arms and legs. Poses are pure functions of time so any number of figures can
/// share the code with no state of their own.
/// </summary>
internal struct Rig
{
    public View View;
    /// <summary>-1..1: how far the face turns to +x (0 faces the player).</summary>
    public float Turn;
    public float Lift;
    public float SquashX, SquashY;
    public float HeadDy;
    /// <summary>Torso height factor (breathing).</summary>
    public float Breath;
    /// <summary>Leg swing in degrees, positive forward (+x).</summary>
    public float LegNear, LegFar;
    /// <summary>Arm angle from hanging down, degrees: outward in front view, forward in side view.</summary>
    public float ArmNear, ArmFar;
    public float TailWag;
    public Face Face;

    public static Rig Standing(View view, float turn)
    {
        Rig r = default;
        r.View = view;
        r.Turn = turn;
        r.SquashX = r.SquashY = 1f;
        r.Breath = 1f;
        r.ArmNear = r.ArmFar = 8f;
        r.Face.Tear = -1f;
        return r;
    }
}

/// <summary>The customer poses as functions of time.</summary>
internal static class Poses
{
    private const float Tau = MathF.PI * 2f;
    public const float WalkStep = 0.62f;
    public const float JumpPeriod = 0.9f;
    public const float BlinkPeriod = 3.4f;
    public const float JumpHeight = 50f;

    /// <summary>A short blink every few seconds; the phase keeps a crowd from blinking together.</summary>
    public static bool Blinking(float time, float phase)
    {
        float t = (time + phase) % BlinkPeriod;
        if (t < 0) t += BlinkPeriod;
        return t < 0.14f;
    }

    public static Rig Evaluate(CustomerPose pose, float time, float phase)
    {
        float breath = MathF.Sin((time + phase) * Tau / 2.6f);
        bool blink = Blinking(time, phase);
        Rig r;
        switch (pose)
        {
            case CustomerPose.Walk:
            {
                r = Rig.Standing(View.Side, 0.62f);
                float s = MathF.Sin((time + phase) * Tau / WalkStep);
                r.LegNear = 26f * s;
                r.LegFar = -26f * s;
                r.ArmNear = -24f * s;
                r.ArmFar = 24f * s;
                r.Lift = MathF.Abs(MathF.Cos((time + phase) * Tau / WalkStep)) * 6f;
                r.TailWag = s;
                r.Face.Eyes = blink ? Eyes.Closed : Eyes.Open;
                r.Face.Mouth = Mouth.Smile;
                break;
            }
            case CustomerPose.Happy:
                // The jump starts from its crouch when the pose begins, whatever the look.
                r = Happy(time);
                break;
            case CustomerPose.Sad:
            {
                r = Rig.Standing(View.Front, 0.08f);
                float sway = MathF.Sin((time + phase) * Tau / 3.2f);
                r.HeadDy = -9f + sway * 1.5f;
                r.Breath = 0.96f + 0.012f * breath;
                r.SquashY = 0.98f;
                r.ArmNear = r.ArmFar = 2f;
                r.Face.Eyes = blink ? Eyes.Closed : Eyes.Down;
                r.Face.Mouth = Mouth.Frown;
                r.Face.SadBrows = true;
                r.Face.Tear = ((time + phase) % 1.7f) / 1.7f;
                break;
            }
            case CustomerPose.Front:
                r = Rig.Standing(View.Front, 0f);
                r.Breath = 1f + 0.018f * breath;
                r.HeadDy = breath * 1.2f;
                r.Face.Eyes = blink ? Eyes.Closed : Eyes.Open;
                r.Face.Mouth = Mouth.Smile;
                r.Face.Blush = true;
                break;
            case CustomerPose.Back:
                r = Rig.Standing(View.Back, 0f);
                r.Breath = 1f + 0.018f * breath;
                r.HeadDy = breath * 1.2f;
                r.TailWag = MathF.Sin((time + phase) * Tau / 1.4f);
                break;
            default: // Idle
                // Waiting customers look about them now and then.
                r = Rig.Standing(View.Front, 0.3f + 0.35f * MathF.Sin((time + phase) * Tau / 5.5f));
                r.Breath = 1f + 0.022f * breath;
                r.HeadDy = breath * 1.6f;
                r.ArmNear = 10f + breath * 2f;
                r.ArmFar = 8f;
                r.TailWag = MathF.Sin((time + phase) * Tau / 1.8f);
                r.Face.Eyes = blink ? Eyes.Closed : Eyes.Open;
                r.Face.Mouth = Mouth.Smile;
                r.Face.Blush = true;
                break;
        }
        return r;
    }

    /// <summary>
    /// Fast asleep, facing the player: eyes shut, a slow deep breath, the head nodding a little to one side
    /// and a content smile. Not an animator state of the shoppers; the break card's sleeper wears it.
    /// </summary>
    public static Rig Sleep(float time, float breathSeconds)
    {
        Rig r = Rig.Standing(View.Front, -0.12f);
        float breath = MathF.Sin(time * Tau / breathSeconds);
        r.Breath = 1f + 0.03f * breath;
        r.HeadDy = -7f + breath * 2.5f;
        r.ArmNear = r.ArmFar = 4f;
        r.TailWag = 0.15f * breath;
        r.Face.Eyes = Eyes.Closed;
        r.Face.Mouth = Mouth.Smile;
        r.Face.Blush = true;
        return r;
    }

    /// <summary>The "Correct" jump: crouch (squash), launch (stretch), float, land (squash), repeat.</summary>
    private static Rig Happy(float t)
    {
        Rig r = Rig.Standing(View.Front, 0f);
        float p = t % JumpPeriod / JumpPeriod;
        if (p < 0) p += 1f;
        const float takeoff = 0.18f, landing = 0.86f;
        if (p < takeoff)
        {
            // Crouch before the jump.
            float k = MathF.Sin(p / takeoff * MathF.PI);
            r.SquashX = 1f + 0.12f * k;
            r.SquashY = 1f - 0.14f * k;
            r.ArmNear = r.ArmFar = 30f;
        }
        else if (p < landing)
        {
            float q = (p - takeoff) / (landing - takeoff);
            r.Lift = JumpHeight * MathF.Sin(q * MathF.PI);
            // Stretched while moving fast, round at the top of the arc.
            float speed = MathF.Abs(MathF.Cos(q * MathF.PI));
            r.SquashY = 1f + 0.08f * speed;
            r.SquashX = 1f - 0.06f * speed;
            r.ArmNear = r.ArmFar = 140f + 12f * MathF.Sin(q * MathF.PI * 2f);
        }
        else
        {
            float k = MathF.Sin((p - landing) / (1f - landing) * MathF.PI);
            r.SquashX = 1f + 0.1f * k;
            r.SquashY = 1f - 0.12f * k;
            r.ArmNear = r.ArmFar = 60f;
        }
        r.Face.Eyes = Eyes.Happy;
        r.Face.Mouth = Mouth.BigSmile;
        r.Face.Blush = true;
        r.TailWag = MathF.Sin(t * Tau / 0.5f);
        return r;
    }
}
