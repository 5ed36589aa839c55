using System.Runtime.CompilerServices;
namespace Korv;

/// <summary>
/// Walks an <see cref="Envelope"/> one sample at a time with only multiplies and adds. It gives the same
/// curve as <see cref="Envelope.Level"/>, which costs an exponential per sample, and the whole bank is
/// rendered in the start-up budget only because the inner loops use this instead.
/// </summary>
public struct EnvelopeCursor
{
    private readonly int _n;
    private readonly int _attack;
    private readonly float _invAttack;
    private readonly int _decayEnd;
    private readonly int _release;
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
        _attack = (int)MathF.Round(env.Attack * sampleRate);
        _invAttack = _attack > 0 ? 1f / _attack : 0f;
        int decay = Math.Max(1, (int)MathF.Round(env.Decay * sampleRate));
        _decayEnd = _attack + decay;
        _release = (int)MathF.Round(env.Release * sampleRate);
        _invRelease = _release > 0 ? 1f / _release : 0f;
        _exponential = env.Exponential;
        _decayMul = MathF.Exp(-1f / (env.Decay * sampleRate));
        _sustain = env.Sustain;
        _decayStep = (env.Sustain - 1f) / decay;
        _level = 1f;
        _i = 0;
    }

    /// <summary>The level of the next sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        int i = _i++;
        if (i >= _n) return 0f;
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
            else if (i < _decayEnd) _level += _decayStep;
            else _level = _sustain;
        }
        int left = _n - i;
        if (left < _release)
        {
            float x = left * _invRelease;
            lv *= x * x * (3f - 2f * x);
        }
        return lv;
    }
}
