using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Korv.Desktop;

/// <summary>
/// Waits until a moment of the monotonic clock without keeping a core busy: on Linux one high-resolution
/// sleep of the whole remaining time (the kernel wakes the thread within a few tens of microseconds),
/// elsewhere the whole milliseconds by the ordinary sleep. Neither loops on the clock.
/// </summary>
internal static partial class PreciseSleep
{
    private const int ClockMonotonic = 1;
    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct SleepTime
    {
        public long Seconds, Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in SleepTime request, out SleepTime remain);

    /// <summary>Sleeps until <paramref name="at"/>, a <see cref="Stopwatch"/> time stamp.</summary>
    public static void Until(long at)
    {
        long ns = (long)((at - Stopwatch.GetTimestamp()) * (1e9 / Stopwatch.Frequency));
        if (ns <= 0) return;
        if (OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000)
        {
            var request = new SleepTime { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
            // A signal (the polite kill) cuts the sleep short; the rest is slept unless a stop was asked.
            while (ClockNanosleep(ClockMonotonic, 0, request, out SleepTime rest) == Interrupted && !DesktopHost.StopRequested)
                request = rest;
            return;
        }
        Thread.Sleep((int)(ns / 1_000_000));
    }
}
