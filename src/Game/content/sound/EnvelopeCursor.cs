using System.Runtime.CompilerServices;

namespace Korv;

/// <summary>
/// Walks an <see cref="Envelope"/> one sample at a time with only multiplies and adds. It gives the same
/// curve as <see cref="Envelope.Level"/>, which costs an exponential per sample, and the whole bank is
/// rendered in the start-up budget only because the inner loops use this instead. Stage lengths are kept
/// in fractional samples so the curve matches the closed form, not a rounded copy of it.
/// </summary>
public struct EnvelopeCursor
{
    private readonly int _n;
    private readonly float _attack;
    private readonly float _invAttack;
    private readonly float _decayEnd;
    private readonly float _release;
    private readonly float _invRelease;
    private readonly float _decayMul;
    private readonly float _decayStep;
    private readonly float _sustain;
    private readonly bool _exponential;
    private float _level;
    private int _i;

    public EnvelopeCursor(Envelope env, int samples, int sampleRate = SoundSynth.Rate)
    {
        _n = samples;
        _attack = env.Attack * sampleRate;
        _invAttack = _attack > 0f ? 1f / _attack : 0f;
        float decay = env.Decay * sampleRate;
        _decayEnd = _attack + decay;
        _release = env.Release * sampleRate;
        _invRelease = _release > 0f ? 1f / _release : 0f;
        _exponential = env.Exponential;
        _decayMul = MathF.Exp(-1f / decay);
        _sustain = env.Sustain;
        _decayStep = (env.Sustain - 1f) / decay;
        _i = 0;

        // The level at the first whole sample past the attack; from there on it is stepped.
        float first = MathF.Max(1f, MathF.Ceiling(_attack));
        float since = first - _attack;
        if (_exponential) _level = MathF.Exp(-since / decay);
        else _level = since < decay ? 1f + _decayStep * since : _sustain;
    }

    /// <summary>The level of the next sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        int i = _i++;
        // Like the closed form, the very first sample and everything past the end are silent.
        if (i <= 0 || i >= _n) return 0f;
        float lv;
        if (i < _attack)
        {
            float x = i * _invAttack;
            lv = x * x * (3f - 2f * x);
        }
        else
        {
            lv = _level;
            if (_exponential) _level *= _decayMul;
            else if (i + 1 < _decayEnd) _level += _decayStep;
            else _level = _sustain;
        }
        float left = _n - i;
        if (left < _release)
        {
            float x = left * _invRelease;
            lv *= x * x * (3f - 2f * x);
        }
        return lv;
    }
}
