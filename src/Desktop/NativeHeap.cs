using System.Runtime.InteropServices;

namespace Korv.Desktop;

/// <summary>
/// How the C library's heap treats large blocks. By default it raises its bar for giving a block its own
/// mapping each time such a block is freed, so once the first large texture goes (a font's image, an atlas
/// of another size) blocks of up to 32 MB stay in the heap when freed and the process keeps their memory.
/// A fixed bar keeps every texture-sized block in its own mapping, returned whole when freed.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks from this size up get their own mapping: every texture, none of the driver's
    /// per-frame buffers (a mapping made and dropped every frame costs more than the frame's drawing).</summary>
    public const int OwnMappingFrom = 1024 * 1024;
    /// <summary>Free space the heap keeps at its end before it shrinks: with a fixed bar the library no
    /// longer raises this either, and at its usual 128 KB the heap shrank and grew again every frame
    /// (the frame took half as long again). A few frames' worth of the driver's buffers is enough; much
    /// more keeps what the start freed (about 9 MB more at 64 MB).</summary>
    public const int KeepAtEnd = 8 * 1024 * 1024;
    private const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>Sets both; on a system whose C library has no such settings nothing changes.</summary>
    public static bool HoldLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return Mallopt(TrimThreshold, KeepAtEnd) == 1 && Mallopt(MmapThreshold, OwnMappingFrom) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
