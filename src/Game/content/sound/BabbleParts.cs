using System.Runtime.CompilerServices;
namespace Korv;

/// <summary>The three resonances that give a vowel its colour, and how loud the mouth is in that shape.</summary>
internal readonly record struct Formant(float F1, float F2, float F3, float Gain)
{
    public static Formant Lerp(Formant a, Formant b, float x) => new(
        a.F1 + (b.F1 - a.F1) * x,
        a.F2 + (b.F2 - a.F2) * x,
        a.F3 + (b.F3 - a.F3) * x,
        a.Gain + (b.Gain - a.Gain) * x);
}

/// <summary>Mouth shapes over the course of one voiced stretch, at fractions 0..1 of its length.</summary>
internal sealed class FormantPath
{
    private readonly List<(float At, Formant Shape)> _points = new();

    public void Add(float at, Formant shape) => _points.Add((at, shape));

    public Formant At(float x)
    {
        if (_points.Count == 0) return new Formant(500f, 1500f, 2500f, 1f);
        if (x <= _points[0].At) return _points[0].Shape;
        for (int i = 1; i < _points.Count; i++)
        {
            if (x <= _points[i].At)
            {
                var (a0, s0) = _points[i - 1];
                var (a1, s1) = _points[i];
                float span = a1 - a0;
                return span <= 0f ? s1 : Formant.Lerp(s0, s1, (x - a0) / span);
            }
        }
        return _points[^1].Shape;
    }
}

internal enum ConsonantKind
{
    Stop,
    Hiss,
    Breath,
    Sonorant,
}

/// <summary>A consonant as babble needs it: a brief noise (stops, hisses, breath) or a mouth shape the
/// neighbouring vowel glides from or to (m, n, l, r, w, y).</summary>
internal readonly struct Consonant
{
    public readonly ConsonantKind Kind;
    public readonly float Centre;
    public readonly float Q;
    public readonly float Amp;
    public readonly float Length;
    public readonly bool Voiced;
    public readonly Formant Shape;

    private Consonant(ConsonantKind kind, float centre, float q, float amp, float length, bool voiced, Formant shape)
    {
        Kind = kind;
        Centre = centre;
        Q = q;
        Amp = amp;
        Length = length;
        Voiced = voiced;
        Shape = shape;
    }

    public static Consonant Stop(float centre, float burst, float amp, bool voiced) =>
        new(ConsonantKind.Stop, centre, 1.2f, amp, burst, voiced, default);

    public static Consonant Hiss(float centre, float q, float amp, float length) =>
        new(ConsonantKind.Hiss, centre, q, amp, length, false, default);

    public static Consonant Breath() => new(ConsonantKind.Breath, 1500f, 0.9f, 0.12f, 0.05f, false, default);

    public static Consonant Sonorant(Formant shape) =>
        new(ConsonantKind.Sonorant, 0f, 0f, 0f, 0f, true, shape);

    /// <summary>Lays the noise down at <paramref name="t"/>; returns how far the syllable moves on.</summary>
    public float Emit(List<VoiceEvent> events, float t, float amplitude, Formant vowel)
    {
        switch (Kind)
        {
            case ConsonantKind.Stop:
            {
                float closure = Voiced ? 0.01f : 0.022f;
                events.Add(VoiceEvent.Noise(t + closure, Length, Amp * amplitude, Centre, Q));
                float after = closure + Length;
                if (!Voiced)
                {
                    events.Add(VoiceEvent.Noise(t + after, 0.025f, 0.06f * amplitude, vowel.F2, 0.8f));
                    after += 0.015f;
                }
                return after;
            }
            case ConsonantKind.Hiss:
                events.Add(VoiceEvent.Noise(t, Length, Amp * amplitude, Centre, Q));
                return Length;
            case ConsonantKind.Breath:
                // The breath takes the colour of the vowel it leads into and overlaps its start a little.
                events.Add(VoiceEvent.Noise(t, Length, Amp * amplitude, vowel.F2 * 0.8f, Q));
                return Length * 0.8f;
            default:
                return 0f;
        }
    }
}

/// <summary>One laid-out piece of a phrase: a voiced stretch or a consonant noise.</summary>
internal sealed class VoiceEvent
{
    private readonly bool _voiced;
    private readonly float _start;
    private readonly float _length;
    private readonly float _amp;
    private readonly float _f0Start;
    private readonly float _f0End;
    private readonly float _centre;
    private readonly float _q;
    private readonly FormantPath? _path;

    private VoiceEvent(bool voiced, float start, float length, float amp, float f0Start, float f0End,
        float centre, float q, FormantPath? path)
    {
        _voiced = voiced;
        _start = start;
        _length = length;
        _amp = amp;
        _f0Start = f0Start;
        _f0End = f0End;
        _centre = centre;
        _q = q;
        _path = path;
    }

    public static VoiceEvent Voice(float start, float length, float f0Start, float f0End, float amp, FormantPath path) =>
        new(true, start, length, amp, f0Start, f0End, 0f, 0f, path);

    public static VoiceEvent Noise(float start, float length, float amp, float centre, float q) =>
        new(false, start, length, amp, 0f, 0f, centre, q, null);

    public void Render(float[] buf, VoiceTimbre voice, ref SynthRandom rng)
    {
        if (!_voiced)
        {
            SoundSynth.NoiseBand(buf, _start, _length, _amp,
                Envelope.Flat(MathF.Min(0.008f, _length * 0.4f), MathF.Min(0.02f, _length * 0.5f)),
                ref rng, _centre, _centre, _q);
            return;
        }
        RenderVoiced(buf, voice, ref rng);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RenderVoiced(float[] buf, VoiceTimbre voice, ref SynthRandom rng)
    {
        // The voiced part is made at half the output rate and interpolated up: everything in it is below
        // the phrase's 5 kHz low-pass anyway, and it is the most expensive sound in the bank per sample.
        const int Rate = SoundSynth.Rate / 2;
        int s0 = SoundSynth.ToSamples(_start);
        int n = Math.Min(SoundSynth.ToSamples(_length), buf.Length - s0);
        if (n <= 0 || _path is null) return;
        int m = n / 2 + 2;
        // Rendered apart first: how loud a vowel comes out depends on where its harmonics fall against the
        // formants, so each syllable is brought to the same loudness before its stress is applied.
        var tmp = new float[m];

        double ratio = Math.Pow(_f0End / (double)_f0Start, 1.0 / m);
        double f = _f0Start;
        float phase = 0f;
        float vibPhase = rng.Next01();
        const float VibDt = 5.2f / Rate;
        const float VibDepth = 0.013f;
        var fa = new StateVariableFilter(500f, 5f, Rate);
        var fb = new StateVariableFilter(1500f, 8f, Rate);
        var fc = new StateVariableFilter(2500f, 10f, Rate);
        var env = new EnvelopeCursor(Envelope.Flat(0.025f, 0.045f), m - 1, Rate);
        float gain = _path.At(0f).Gain;
        float target = gain;
        float scale = voice.FormantScale;
        float[] table = SoundSynth.SineTableRef;
        float[] glottal = SoundSynth.GlottalTableRef;
        for (int i = 0; i < m; i++)
        {
            if ((i & 15) == 0)
            {
                Formant shape = _path.At(i / (float)m);
                // Wide-ish bands, as in a child's voice: narrow ones make the loudness jump whenever a
                // harmonic slides across a formant during a pitch glide.
                float q1 = Math.Clamp(shape.F1 / 150f, 1.5f, 6f);
                float q2 = Math.Clamp(shape.F2 / 220f, 2f, 9f);
                float q3 = Math.Clamp(shape.F3 / 300f, 3f, 10f);
                fa.Set(shape.F1 * scale, q1, Rate);
                fb.Set(shape.F2 * scale, q2, Rate);
                fc.Set(shape.F3 * scale, q3, Rate);
                target = shape.Gain;
            }
            gain += (target - gain) * 0.02f;
            float cur = (float)f * (1f + VibDepth * SoundSynth.SineUnit(table, vibPhase));
            vibPhase += VibDt;
            if (vibPhase >= 1f) vibPhase -= 1f;
            float dt = cur * (1f / Rate);
            float sine = SoundSynth.SineUnit(table, phase);
            float src = 1.4f * SoundSynth.SineUnit(glottal, phase) + voice.Breath * rng.NextSigned();
            float y = fa.BandOnly(src) + 0.6f * fb.BandOnly(src) + 0.25f * fc.BandOnly(src) + 0.3f * sine;
            tmp[i] = gain * env.Next() * y;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            f *= ratio;
        }
        double energy = 0;
        for (int i = 0; i < m; i++) energy += tmp[i] * tmp[i];
        if (energy <= 0) return;
        float level = _amp * SyllableRms / (float)Math.Sqrt(energy / m);
        for (int i = 0; i < n; i++)
        {
            int j = i >> 1;
            float v = (i & 1) == 0 ? tmp[j] : 0.5f * (tmp[j] + tmp[j + 1]);
            buf[s0 + i] += level * v;
        }
    }

    /// <summary>Loudness of a full-strength syllable, against which the consonant noises are set.</summary>
    private const float SyllableRms = 0.3f;
}
