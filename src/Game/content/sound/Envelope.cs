namespace Korv;

/// <summary>
/// The loudness shape of one note. Every shape rises from silence and falls back to silence inside the
/// note's length, so a note can never leave a step (a click) at either end.
/// </summary>
public readonly struct Envelope
{
    public readonly float Attack;
    public readonly float Decay;
    public readonly float Sustain;
    public readonly float Release;
    /// <summary>True: after the attack the level falls as exp(-t / Decay) towards zero (plucks, bells).</summary>
    public readonly bool Exponential;

    private Envelope(float attack, float decay, float sustain, float release, bool exponential)
    {
        Attack = MathF.Max(attack, 0f);
        Decay = MathF.Max(decay, 1e-4f);
        Sustain = sustain;
        Release = MathF.Max(release, 0f);
        Exponential = exponential;
    }

    /// <summary>Attack to full, decay to the sustain level, hold, then release ending at the note's end.</summary>
    public static Envelope Adsr(float attack, float decay, float sustain, float release) =>
        new(attack, decay, sustain, release, false);

    /// <summary>Soft rise then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static Envelope Pluck(float attack, float tau, float release = 0.02f) =>
        new(attack, tau, 0f, release, true);

    /// <summary>Rise, hold at full, fall.</summary>
    public static Envelope Flat(float attack, float release) => new(attack, 1f, 1f, release, false);

    /// <summary>Level at time <paramref name="t"/> of a note lasting <paramref name="duration"/> seconds.</summary>
    public float Level(float t, float duration)
    {
        if (t <= 0f || t >= duration) return 0f;
        float level;
        if (t < Attack)
        {
            level = Smooth(t / Attack);
        }
        else
        {
            float since = t - Attack;
            if (Exponential) level = MathF.Exp(-since / Decay);
            else if (since < Decay) level = 1f + (Sustain - 1f) * (since / Decay);
            else level = Sustain;
        }
        float left = duration - t;
        if (left < Release) level *= Smooth(left / Release);
        return level;
    }

    /// <summary>Smoothstep: zero slope at both ends, which is what keeps fades from ticking.</summary>
    public static float Smooth(float x) => x <= 0f ? 0f : x >= 1f ? 1f : x * x * (3f - 2f * x);
}
