using System.Runtime.CompilerServices;
namespace Korv;

/// <summary>One-pole low-pass: a gentle 6 dB per octave slope that softens without ringing.</summary>
public struct OnePoleLowPass
{
    private float _a;
    private float _y;

    public OnePoleLowPass(float cutoffHz, int sampleRate = SoundSynth.Rate)
    {
        _a = 0f;
        _y = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz, int sampleRate = SoundSynth.Rate)
    {
        float c = Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f);
        _a = 1f - MathF.Exp(-2f * MathF.PI * c / sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }
}

/// <summary>One-pole high-pass (input minus its low-passed self): thins out rumble and removes offset.</summary>
public struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public OnePoleHighPass(float cutoffHz, int sampleRate = SoundSynth.Rate)
    {
        _low = new OnePoleLowPass(cutoffHz, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => x - _low.Process(x);
}

/// <summary>
/// A state-variable filter in trapezoidal form. It stays stable while its centre moves every few samples,
/// which is what sweeping swooshes and gliding vowel formants need. <see cref="Band"/> is normalised to a
/// gain of one at the centre frequency.
/// </summary>
public struct StateVariableFilter
{
    private float _k, _a1, _a2, _a3;
    private float _ic1, _ic2;

    public float Low;
    public float Band;
    public float High;

    public StateVariableFilter(float centreHz, float q, int sampleRate = SoundSynth.Rate)
    {
        _k = _a1 = _a2 = _a3 = 0f;
        _ic1 = _ic2 = 0f;
        Low = Band = High = 0f;
        Set(centreHz, q, sampleRate);
    }

    public void Set(float centreHz, float q, int sampleRate = SoundSynth.Rate)
    {
        float f = Math.Clamp(centreHz, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * f / sampleRate);
        _k = 1f / MathF.Max(q, 0.1f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Runs one sample and returns only the normalised band-pass output: the cheaper form used in
    /// the voice's inner loop, where the other outputs are not needed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandOnly(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return _k * v1;
    }

    /// <summary>Runs one sample; returns the normalised band-pass output.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = _k * v1;
        High = x - _k * v1 - v2;
        return Band;
    }
}
