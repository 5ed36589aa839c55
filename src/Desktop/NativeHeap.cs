using System.Runtime.InteropServices;

namespace Korv.Desktop;

/// <summary>
/// How the C library's heap treats large blocks. By default it raises its bar for giving blocks their
/// own mapping each time such a block is freed, so after the first large texture goes (a font's image,
/// an atlas of another size) blocks of up to 32 MB stay in the heap once freed and the process keeps
/// their memory. A fixed bar keeps every large block in its own mapping, returned whole when freed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size up get their own mapping: the library's usual starting bar, held.</summary>
    public const int OwnMappingFrom = 128 * 1024;
    private const int MmapThreshold = -3;

    /// <summary>Holds the bar; on a system whose C library has no such setting nothing changes.</summary>
    public static bool HoldLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return Mallopt(MmapThreshold, OwnMappingFrom) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
