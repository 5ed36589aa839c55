using System.Globalization;
using System.Runtime.InteropServices;
using Korv.Engine;

namespace Korv.Desktop;

/// <summary>
/// Without a graphics card the desktop's software GL fills pixels on as many threads as the machine has
/// cores, and every extra thread costs CPU time to wake and wait for each frame: on a many-core machine it
/// spends several cores to draw what a few draw as fast. Unless the player's environment already says how
/// many (LP_NUM_THREADS), the game asks for a few, before the window's GL starts. A graphics card ignores it.
/// </summary>
internal static class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";
    /// <summary>The most threads asked for: enough for a full market at 60 frames a second.</summary>
    public const int Most = 4;

    // The runtime's own environment is not the one the GL driver reads: set the process's C environment.
    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnv(string name, string value, int overwrite);

    public static void Choose(Log log)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is { Length: > 0 }) return;
        int threads = For(Environment.ProcessorCount);
        try
        {
            SetEnv(Variable, threads.ToString(CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"render: the rasteriser's threads could not be chosen ({e.Message})");
        }
    }

    /// <summary>Half the cores, at least one and at most <see cref="Most"/>.</summary>
    public static int For(int cores) => Math.Clamp(cores / 2, 1, Most);
}
