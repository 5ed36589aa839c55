/*
 * Turns a tween's linear progress into curved progress through one pure function of a curve name
 * and a time fraction. TweenRunner.Tick passes in elapsed over duration, and the result scales the
 * distance from start to target. On the final frame the runner writes the target itself, so a
 * curve shapes only the frames before it.
 */
namespace Korv.Engine;

/// <summary>The named easing curves a tween can follow.</summary>
public enum Ease
{
    Linear,
    EaseInQuad, EaseOutQuad, EaseInOutQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInSine, EaseOutSine, EaseInOutSine,
    EaseInBack, EaseOutBack, EaseInOutBack,
    EaseOutBounce, EaseOutElastic, Spring,
}

public static class Easing
{
    private const float Back = 1.70158f;

    /// <summary>Maps progress t in 0..1 to the eased progress (back and elastic overshoot past 1).</summary>
    public static float Apply(Ease ease, float t)
    {
        // Spring raises 1 - t to a fractional power, which would be NaN for t above 1.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.EaseInQuad: return t * t;
            case Ease.EaseOutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.EaseInOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.EaseInCubic: return t * t * t;
            case Ease.EaseOutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.EaseInOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.EaseInSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.EaseOutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.EaseInOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            // Dips below 0 first: t = 0.5 gives 0.338 - 0.425, about -0.088, so a tween briefly
            // moves away from its target.
            case Ease.EaseInBack: return (Back + 1) * t * t * t - Back * t * t;
            case Ease.EaseOutBack:
            {
                float u = t - 1;
                return 1 + (Back + 1) * u * u * u + Back * u * u;
            }
            case Ease.EaseInOutBack:
            {
                const float c2 = Back * 1.525f;
                return t < 0.5f
                    ? MathF.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
                    : (MathF.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
            }
            case Ease.EaseOutBounce: return Bounce(t);
            case Ease.EaseOutElastic:
                // The ends are returned as they are because the formula misses 1: at t = 1 it
                // gives 1 + 0.5/1024, about 1.0005.
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.Spring:
                return (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
            // An undefined enum value plays as linear.
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas that meet at 1, since n equals d squared. At t = 1/d the first gives 1, and
    /// the second gives 0.25 + 0.75. Changing n, d or an offset alone makes the curve jump.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
