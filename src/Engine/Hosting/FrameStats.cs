using System.Diagnostics;
using System.Globalization;

namespace Korv.Engine;

/// <summary>
/// Time and managed memory of each frame, for the benchmarks: the mean, median, 95th percentile and largest
/// frame's work, and the bytes allocated per frame, over the steady frames (the first quarter, at most 120
/// frames, are the scene's start and are left out).
/// </summary>
public sealed class FrameStats
{
    private readonly double[] _ms;
    private readonly long[] _bytes;
    private int _count;
    private long _startTicks, _startBytes;

    public FrameStats(int frames)
    {
        int n = Math.Clamp(frames, 1, 1_000_000);
        _ms = new double[n];
        _bytes = new long[n];
    }

    public void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        long ticks = Stopwatch.GetTimestamp() - _startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        if (_count >= _ms.Length) return;
        _ms[_count] = ticks * 1000.0 / Stopwatch.Frequency;
        _bytes[_count] = bytes;
        _count++;
    }

    /// <summary>Frames measured so far.</summary>
    public int Count => _count;

    /// <summary>One line: "<paramref name="label"/>: frames N mean X ms p95 Y ms alloc Z bytes/frame (...)".</summary>
    public string Summary(string label)
    {
        int skip = Math.Min(_count / 4, 120);
        int n = _count - skip;
        if (n <= 0) return label + ": no frames";
        var steady = new double[n];
        Array.Copy(_ms, skip, steady, 0, n);
        Array.Sort(steady);
        double mean = 0;
        long bytes = 0;
        int allocating = 0;
        for (int i = 0; i < n; i++)
        {
            mean += steady[i];
            bytes += _bytes[skip + i];
            if (_bytes[skip + i] > 0) allocating++;
        }
        mean /= n;
        double p95 = steady[Math.Min(n - 1, (int)(n * 0.95))], median = steady[n / 2], max = steady[n - 1];
        return string.Create(CultureInfo.InvariantCulture,
            $"{label}: frames {n} mean {mean:0.0000} ms median {median:0.0000} ms p95 {p95:0.0000} ms max {max:0.0000} ms alloc {(double)bytes / n:0.0} bytes/frame ({allocating} frames allocated)");
    }
}
