namespace Tillmore.Tests.Game.Content.Sound;

/// <summary>Measurements a listener would make by ear, done on samples: loudness over time, syllable
/// bursts, the pitch at a moment, and how much energy sits at a given frequency.</summary>
internal static class SignalProbe
{
    public const int Rate = 44100;
    private const int Frame = 441; // 10 ms

    public static float[] RmsFrames(float[] s)
    {
        var frames = new float[s.Length / Frame];
        for (int f = 0; f < frames.Length; f++)
        {
            double sum = 0;
            for (int i = 0; i < Frame; i++)
            {
                float v = s[f * Frame + i];
                sum += v * v;
            }
            frames[f] = (float)Math.Sqrt(sum / Frame);
        }
        return frames;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    /// <summary>Loud stretches separated by dips: roughly, the syllables of a voice line. Returns (start,
    /// end) sample indices of each burst.</summary>
    public static List<(int Start, int End)> Bursts(float[] s, float enter = 0.3f, float leave = 0.12f)
    {
        var frames = RmsFrames(s);
        float max = 0f;
        foreach (float f in frames) max = Math.Max(max, f);
        var bursts = new List<(int, int)>();
        int start = -1;
        for (int i = 0; i < frames.Length; i++)
        {
            if (start < 0 && frames[i] > enter * max) start = i;
            else if (start >= 0 && frames[i] < leave * max)
            {
                if (i - start >= 3) bursts.Add((start * Frame, i * Frame));
                start = -1;
            }
        }
        if (start >= 0 && frames.Length - start >= 3) bursts.Add((start * Frame, frames.Length * Frame));
        return bursts;
    }

    /// <summary>Fundamental frequency around <paramref name="centre"/> by normalised autocorrelation,
    /// taking the shortest lag that nearly matches the best one so an octave-low answer is avoided.</summary>
    public static double PitchAt(float[] s, int centre, double minHz = 70, double maxHz = 800, int window = 1536)
    {
        int start = Math.Clamp(centre - window / 2, 0, Math.Max(0, s.Length - window));
        int minLag = (int)(Rate / maxHz), maxLag = (int)(Rate / minHz);
        int len = Math.Min(window, s.Length - start - maxLag);
        if (len < 256) return double.NaN;
        // Two gentle low-passes first, so strong formant harmonics cannot pass for the fundamental.
        var x = new float[len + maxLag];
        float a = (float)Math.Exp(-2 * Math.PI * 900 / Rate), l1 = 0, l2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            l1 = (1 - a) * s[start + i] + a * l1;
            l2 = (1 - a) * l1 + a * l2;
            x[i] = l2;
        }
        s = x;
        start = 0;
        var r = new double[maxLag + 1];
        double best = 0;
        double e0 = 0;
        for (int i = 0; i < len; i++) e0 += s[start + i] * s[start + i];
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0, e1 = 0;
            for (int i = 0; i < len; i++)
            {
                sum += s[start + i] * s[start + i + lag];
                e1 += s[start + i + lag] * s[start + i + lag];
            }
            r[lag] = sum / Math.Sqrt(e0 * e1 + 1e-12);
            best = Math.Max(best, r[lag]);
        }
        for (int lag = minLag + 1; lag < maxLag; lag++)
        {
            if (r[lag] >= 0.85 * best && r[lag] >= r[lag - 1] && r[lag] >= r[lag + 1]) return Rate / (double)lag;
        }
        return double.NaN;
    }

    /// <summary>Energy at one frequency over the whole signal (Goertzel), per sample.</summary>
    public static double EnergyAt(float[] s, double hz)
    {
        double w = 2 * Math.PI * hz / Rate, c = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (float x in s)
        {
            double s0 = x + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double power = s1 * s1 + s2 * s2 - c * s1 * s2;
        return power / ((double)s.Length * s.Length);
    }

    /// <summary>Energy in [from, to] Hz: the sum of every DFT bin of the whole signal in that range.</summary>
    public static double BandEnergy(float[] s, double from, double to)
    {
        double binHz = Rate / (double)s.Length;
        double e = 0;
        for (int k = (int)Math.Ceiling(from / binHz); k * binHz <= to; k++) e += EnergyAt(s, k * binHz);
        return e;
    }

    /// <summary>Number of upward zero crossings in [from, to): the frequency of a clean tone times the span.</summary>
    public static int UpCrossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(from, 1); i < to; i++)
        {
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        }
        return n;
    }

    /// <summary>Share of the signal's energy above roughly 6 kHz (after a steep high-pass): how shrill it is.</summary>
    public static double ShrillShare(float[] s)
    {
        double all = 0, high = 0;
        float a = (float)Math.Exp(-2 * Math.PI * 6000 / Rate);
        float l1 = 0, l2 = 0, l3 = 0;
        foreach (float x in s)
        {
            l1 = (1 - a) * x + a * l1;
            float h1 = x - l1;
            l2 = (1 - a) * h1 + a * l2;
            float h2 = h1 - l2;
            l3 = (1 - a) * h2 + a * l3;
            float h3 = h2 - l3;
            all += x * x;
            high += h3 * h3;
        }
        return all == 0 ? 0 : high / all;
    }
}
