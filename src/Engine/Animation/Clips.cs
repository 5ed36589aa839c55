using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Ready-made clips for the motions the game repeats everywhere. Each one starts from the plain pose, so
/// entering it never makes a node jump. Lengths are in seconds; offsets in the node's parent units.
/// </summary>
public static class Clips
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Holds the plain pose (or the given one): idle states and "nothing to show" states.</summary>
    public static AnimationClip Still(string name = "Still") => new(name, 0f, loop: false, sample: null);

    public static AnimationClip Hold(Pose pose, string name = "Hold") => new(name, 0f, loop: false, sample: _ => pose);

    /// <summary>Rises by the amplitude and settles back, once a period, forever: walking and breathing.</summary>
    public static AnimationClip Bob(float amplitude, float period, string name = "Bob") =>
        new(name, period, loop: true, sample: t =>
            Pose.Identity with { Offset = new Vector2(0f, amplitude * 0.5f * (1f - MathF.Cos(Tau * t / period))) });

    /// <summary>
    /// Squash and stretch: wider and shorter, then back (amount 0.2 = 20% wider at the peak). Looping makes
    /// a jelly wobble; a single one is the landing of a jump.
    /// </summary>
    public static AnimationClip Squash(float amount = 0.2f, float time = 0.3f, bool loop = false, string name = "Squash") =>
        new(name, time, loop, t =>
        {
            float s = amount * MathF.Sin(MathF.PI * t / time);
            return Pose.Identity with { Scale = new Vector2(1f + s, 1f - s) };
        });

    /// <summary>Grows by the amount and back once a period, forever: things that want a tap.</summary>
    public static AnimationClip Pulse(float amount = 0.08f, float period = 0.8f, string name = "Pulse") =>
        new(name, period, loop: true, sample: t =>
        {
            float s = 1f + amount * 0.5f * (1f - MathF.Cos(Tau * t / period));
            return Pose.Identity with { Scale = new Vector2(s, s) };
        });

    /// <summary>Arrives from an offset and settles at the node's own place, easing out.</summary>
    public static AnimationClip SlideIn(Vector2 from, float time, string name = "SlideIn") =>
        new(name, time, loop: false, sample: t =>
        {
            float k = 1f - Easing.Apply(Ease.EaseOutCubic, time <= 0f ? 1f : t / time);
            return Pose.Identity with { Offset = from * k };
        });

    /// <summary>Fades the node's opacity from one value to another.</summary>
    public static AnimationClip Fade(float from, float to, float time, string name = "Fade") =>
        new(name, time, loop: false, sample: t =>
        {
            float k = time <= 0f ? 1f : Math.Clamp(t / time, 0f, 1f);
            return Pose.Identity with { Alpha = from + (to - from) * k };
        });

    /// <summary>Rocks by ± degrees once a period, forever: hanging signs, waving.</summary>
    public static AnimationClip Sway(float degrees, float period, string name = "Sway") =>
        new(name, period, loop: true, sample: t => Pose.Identity with { Rotation = degrees * MathF.Sin(Tau * t / period) });

    /// <summary>
    /// A happy jump: crouch, leap to the height and land with a squash, in the time given. The first and
    /// last fifth are the squashes, the middle is the flight.
    /// </summary>
    public static AnimationClip Hop(float height, float time, float squash = 0.15f, string name = "Hop") =>
        new(name, time, loop: false, sample: t =>
        {
            float u = time <= 0f ? 1f : Math.Clamp(t / time, 0f, 1f);
            float s = 0f, y = 0f;
            if (u < 0.2f) s = squash * MathF.Sin(MathF.PI * u / 0.2f);
            else if (u > 0.8f) s = squash * MathF.Sin(MathF.PI * (u - 0.8f) / 0.2f);
            else
            {
                float f = (u - 0.2f) / 0.6f;
                y = height * 4f * f * (1f - f);
                s = -squash * 0.5f * MathF.Sin(MathF.PI * f); // stretched while flying
            }
            return new Pose(new Vector2(0f, y), new Vector2(1f + s, 1f - s), 0f, 1f);
        });
}
