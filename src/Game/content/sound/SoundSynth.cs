using System.Runtime.CompilerServices;
using Korv.Engine;

namespace Korv;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>
/// The small toolbox every sound of the game is built from: oscillators, noise, envelopes, glides,
/// filters and mixing into float buffers. Everything writes by adding into a caller's buffer, so a sound
/// is a few calls layered on one array.
/// </summary>
public static class SoundSynth
{
    public const int Rate = SoundClip.DefaultSampleRate;

    private const int TableSize = 2048;
    private static readonly float[] SineTable = BuildSineTable();

    private static readonly float[] GlottalTable = BuildGlottalTable();

    /// <summary>
    /// One period of a soft voice source: harmonics falling at about 10 dB per octave, as a relaxed throat
    /// makes them. Twenty harmonics reach the top formant of even the guard's low voice, and stay below
    /// the half-rate limit the voices are made at for the highest cheer. One lookup replaces an oscillator
    /// and a filter.
    /// </summary>
    private static float[] BuildGlottalTable()
    {
        const int Harmonics = 20;
        var gains = new double[Harmonics + 1];
        for (int k = 1; k <= Harmonics; k++) gains[k] = Math.Pow(k, -1.6);
        var raw = new double[TableSize + 1];
        double peak = 0;
        for (int i = 0; i <= TableSize; i++)
        {
            double x = 2.0 * Math.PI * i / TableSize;
            double c2 = 2.0 * Math.Cos(x), prev = 0, sk = Math.Sin(x), v = 0;
            for (int k = 1; k <= Harmonics; k++)
            {
                v += gains[k] * sk;
                double next = c2 * sk - prev;
                prev = sk;
                sk = next;
            }
            raw[i] = v;
            peak = Math.Max(peak, Math.Abs(v));
        }
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = (float)(raw[i] / peak);
        return t;
    }

    /// <summary>The voice source table, read with <see cref="SineUnit(float[], float)"/>.</summary>
    internal static float[] GlottalTableRef => GlottalTable;

    private static float[] BuildSineTable()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return t;
    }

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Buffer(float seconds) => new float[Math.Max(1, ToSamples(seconds))];

    /// <summary>Sine of a phase given in cycles (any value; only the fraction counts). Table lookup, because
    /// the whole bank is made at start-up and Math.Sin per sample would cost most of that time.</summary>
    public static float Sine(float phase)
    {
        phase -= MathF.Floor(phase);
        float x = phase * TableSize;
        int i = (int)x;
        if (i >= TableSize) i = TableSize - 1;
        float f = x - i;
        float a = SineTable[i];
        return a + (SineTable[i + 1] - a) * f;
    }

    /// <summary>One sample of a waveform at <paramref name="phase"/> (0..1) advancing by <paramref name="dt"/>
    /// cycles a sample. Square and saw are band-limited at their edges so high notes do not fizz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Osc(Wave wave, float phase, float dt)
    {
        switch (wave)
        {
            case Wave.Sine:
                return SineUnit(phase);
            case Wave.Triangle:
                return phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;
            case Wave.Square:
            {
                float v = phase < 0.5f ? 1f : -1f;
                v += PolyBlep(phase, dt);
                float p2 = phase + 0.5f;
                if (p2 >= 1f) p2 -= 1f;
                v -= PolyBlep(p2, dt);
                return v;
            }
            default:
                return 2f * phase - 1f - PolyBlep(phase, dt);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Sine of a phase already in [0, 1): the inner-loop form of <see cref="Sine"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float SineUnit(float[] table, float phase)
    {
        float x = phase * TableSize;
        int i = (int)x;
        if ((uint)i >= TableSize) i = i < 0 ? 0 : TableSize - 1;
        float a = table[i];
        return a + (table[i + 1] - a) * (x - i);
    }

    private static float SineUnit(float phase) => SineUnit(SineTable, phase);

    /// <summary>The sine table, for inner loops that keep it in a local: a static field read on every
    /// sample costs more than the lookup itself in code compiled ahead of the class's first use.</summary>
    internal static float[] SineTableRef => SineTable;

    /// <summary>
    /// Adds a note: <paramref name="freq"/> gliding exponentially to <paramref name="freqEnd"/> over the note,
    /// with optional vibrato, shaped by <paramref name="env"/>. With <paramref name="wrap"/> a note running
    /// past the end continues at the start of the buffer, which is how a looping tune stays seamless.
    /// </summary>
    public static void Tone(float[] buf, float start, float duration, float freq, float freqEnd, Wave wave,
        float amp, Envelope env, float vibratoHz = 0f, float vibratoSemitones = 0f, bool wrap = false)
    {
        ReadOnlySpan<float> one = [1f];
        Render(buf, start, duration, freq, freqEnd, wave, one, amp, env, vibratoHz, vibratoSemitones, wrap);
    }

    /// <summary>
    /// Adds a note made of harmonics of one fundamental (gain of the 1st, 2nd, 3rd ... harmonic), sharing
    /// one glide, vibrato and envelope: a soft organ, flute or bass voice for the price of a single note.
    /// </summary>
    public static void Harmonics(float[] buf, float start, float duration, float freq, ReadOnlySpan<float> gains,
        float amp, Envelope env, float vibratoHz = 0f, float vibratoSemitones = 0f, bool wrap = false)
    {
        Render(buf, start, duration, freq, freq, Wave.Sine, gains, amp, env, vibratoHz, vibratoSemitones, wrap);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Render(float[] buf, float start, float duration, float freq, float freqEnd, Wave wave,
        ReadOnlySpan<float> gains, float amp, Envelope env, float vibratoHz, float vibratoSemitones, bool wrap)
    {
        int s0 = ToSamples(start);
        int n = ToSamples(duration);
        int len = buf.Length;
        if (n <= 0 || amp == 0f || s0 < 0) return;
        if (!wrap && s0 + n > len) n = len - s0;
        if (n <= 0) return;
        if (wrap) s0 %= len;

        float ratio = freqEnd > 0f && freq > 0f ? (float)Math.Pow(freqEnd / (double)freq, 1.0 / n) : 1f;
        // The frequency is recomputed from the start every block so float rounding in the per-sample
        // multiply cannot drift a long glide off its end pitch.
        float f = freq;
        float phase = 0f;
        float vibPhase = 0f;
        float vibDt = vibratoHz / Rate;
        float vibDepth = vibratoSemitones == 0f ? 0f : MathF.Pow(2f, vibratoSemitones / 12f) - 1f;
        const float invRate = 1f / Rate;
        var cursor = new EnvelopeCursor(env, n);
        float[] table = SineTable;
        int idx = s0;
        bool single = gains.Length == 1;
        float g0 = gains[0];
        if (single && wave == Wave.Sine && vibDepth == 0f)
        {
            // The common case (chimes, blips, partials) gets a loop with nothing else in it.
            float scaled = amp * g0;
            if (ratio == 1f)
            {
                float step = freq * invRate;
                for (int i = 0; i < n; i++)
                {
                    buf[idx] += scaled * cursor.Next() * SineUnit(table, phase);
                    if (++idx == len) idx = 0;
                    phase += step;
                    if (phase >= 1f) phase -= 1f;
                }
                return;
            }
            for (int i = 0; i < n; i++)
            {
                if ((i & 255) == 0) f = freq * MathF.Pow(ratio, i);
                buf[idx] += scaled * cursor.Next() * SineUnit(table, phase);
                if (++idx == len) idx = 0;
                phase += f * invRate;
                if (phase >= 1f) phase -= 1f;
                f *= ratio;
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            if ((i & 255) == 0) f = freq * MathF.Pow(ratio, i);
            float cur = f;
            if (vibDepth != 0f)
            {
                cur *= 1f + vibDepth * SineUnit(table, vibPhase);
                vibPhase += vibDt;
                if (vibPhase >= 1f) vibPhase -= 1f;
            }
            float dt = cur * invRate;
            float v;
            if (wave != Wave.Sine) v = Osc(wave, phase, dt);
            else if (single) v = g0 * SineUnit(table, phase);
            else
            {
                // sin((k+1)x) = 2 cos x sin(kx) - sin((k-1)x): every harmonic from one sine and one cosine.
                float sk = SineUnit(table, phase);
                float cp = phase + 0.25f;
                float c2 = 2f * SineUnit(table, cp >= 1f ? cp - 1f : cp);
                float prev = 0f;
                v = g0 * sk;
                for (int h = 1; h < gains.Length; h++)
                {
                    float next = c2 * sk - prev;
                    prev = sk;
                    sk = next;
                    v += gains[h] * sk;
                }
            }
            buf[idx] += amp * cursor.Next() * v;
            if (++idx == len) idx = 0;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            f *= ratio;
        }
    }

    /// <summary>
    /// A struck, bell-like sound: sine partials at the given frequency ratios, each decaying exponentially,
    /// the higher ones faster, as metal does.
    /// </summary>
    public static void Partials(float[] buf, float start, float duration, float freq,
        ReadOnlySpan<float> ratios, ReadOnlySpan<float> gains, float amp, float tau, float attack = 0.002f)
    {
        for (int p = 0; p < ratios.Length; p++)
        {
            float partialTau = tau / MathF.Pow(ratios[p], 0.6f);
            float pf = freq * ratios[p];
            if (pf >= Rate * 0.45f) continue;
            // Past seven time constants a partial is below a thousandth: stop computing it there.
            float len = MathF.Min(duration, attack + 7f * partialTau);
            Tone(buf, start, len, pf, pf, Wave.Sine, amp * gains[p],
                Envelope.Pluck(attack, partialTau, MathF.Min(0.05f, len * 0.3f)));
        }
    }

    /// <summary>Adds white noise shaped by an envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(float[] buf, float start, float duration, float amp, Envelope env, ref SynthRandom rng)
    {
        int s0 = ToSamples(start);
        int n = Math.Min(ToSamples(duration), buf.Length - s0);
        var cursor = new EnvelopeCursor(env, ToSamples(duration));
        for (int i = 0; i < n; i++) buf[s0 + i] += amp * cursor.Next() * rng.NextSigned();
    }

    /// <summary>
    /// Adds noise through a band-pass whose centre sweeps exponentially from <paramref name="centreStart"/>
    /// to <paramref name="centreEnd"/>: swooshes, rustles, sprays and breath.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NoiseBand(float[] buf, float start, float duration, float amp, Envelope env,
        ref SynthRandom rng, float centreStart, float centreEnd, float q)
    {
        int s0 = ToSamples(start);
        int n = Math.Min(ToSamples(duration), buf.Length - s0);
        if (n <= 0) return;
        var svf = new StateVariableFilter(centreStart, q);
        double ratio = Math.Pow(centreEnd / (double)centreStart, 1.0 / n);
        double centre = centreStart;
        double blockRatio = Math.Pow(ratio, 16);
        var cursor = new EnvelopeCursor(env, ToSamples(duration));
        bool sweeping = centreEnd != centreStart;
        for (int i = 0; i < n; i++)
        {
            // Retuning costs a tangent; every 16 samples is far finer than the ear follows.
            if (sweeping && (i & 15) == 0)
            {
                svf.Set((float)centre, q);
                centre *= blockRatio;
            }
            buf[s0 + i] += amp * cursor.Next() * svf.Process(rng.NextSigned());
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(float[] buf, float cutoffHz, int from = 0, int count = -1)
    {
        if (count < 0) count = buf.Length - from;
        var lp = new OnePoleLowPass(cutoffHz);
        for (int i = from; i < from + count; i++) buf[i] = lp.Process(buf[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(float[] buf, float cutoffHz, int from = 0, int count = -1)
    {
        if (count < 0) count = buf.Length - from;
        var hp = new OnePoleHighPass(cutoffHz);
        for (int i = from; i < from + count; i++) buf[i] = hp.Process(buf[i]);
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from <paramref name="start"/> seconds on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mix(float[] dst, float[] src, float start, float gain = 1f)
    {
        int s0 = ToSamples(start);
        int n = Math.Min(src.Length, dst.Length - s0);
        for (int i = 0; i < n; i++) dst[s0 + i] += gain * src[i];
    }

    public static float Peak(ReadOnlySpan<float> buf)
    {
        float peak = 0f;
        foreach (float v in buf)
        {
            float a = MathF.Abs(v);
            if (a > peak) peak = a;
        }
        return peak;
    }

    /// <summary>Scales so the loudest sample is exactly <paramref name="peak"/>; silence stays silence.</summary>
    public static void NormalizePeak(float[] buf, float peak)
    {
        float current = Peak(buf);
        if (current <= 0f || !float.IsFinite(current)) return;
        float g = peak / current;
        for (int i = 0; i < buf.Length; i++) buf[i] *= g;
    }

    /// <summary>Smooth fades at both ends so a clip always starts and stops at silence.</summary>
    public static void FadeEdges(float[] buf, float fadeIn, float fadeOut)
    {
        int fi = Math.Min(ToSamples(fadeIn), buf.Length / 2);
        int fo = Math.Min(ToSamples(fadeOut), buf.Length / 2);
        for (int i = 0; i < fi; i++) buf[i] *= Envelope.Smooth(i / (float)fi);
        for (int i = 0; i < fo; i++) buf[buf.Length - 1 - i] *= Envelope.Smooth(i / (float)fo);
    }

    /// <summary>Fades the edges, sets the peak and wraps the samples as a named clip.</summary>
    public static SoundClip Finish(string name, float[] buf, float peak)
    {
        FadeEdges(buf, 0.002f, 0.008f);
        NormalizePeak(buf, peak);
        return new SoundClip(name, buf);
    }

    /// <summary>A stable seed from a clip's name (FNV-1a). string.GetHashCode changes from run to run, and
    /// the bank must not.</summary>
    public static uint Seed(string name)
    {
        uint h = 2166136261u;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h;
    }

    /// <summary>Frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(float semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Frequency of a MIDI note number (60 = middle C).</summary>
    public static float Midi(float note) => Note(note - 69f);
}
