namespace Tillmore.Tests.Support;

/// <summary>
/// What steady frames cost the collector: the bytes this thread allocates while the work runs. Warm-up
/// runs come first and are not counted, so first calls (lazy tables, grown pools, jitted paths) do not count.
/// </summary>
public static class Allocations
{
    /// <summary>Bytes allocated by <paramref name="frames"/> runs of <paramref name="frame"/>, after
    /// <paramref name="warmUp"/> runs that are not counted.</summary>
    public static long Of(Action frame, int frames = 1, int warmUp = 0)
    {
        for (int i = 0; i < warmUp; i++) frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
