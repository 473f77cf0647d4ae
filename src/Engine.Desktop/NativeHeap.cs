using System.Runtime.InteropServices;

namespace DoubleTake.Engine.Desktop;

/// <summary>
/// Tunes the C heap that the software GL driver and SkiaSharp allocate pixels from (glibc on Linux). By default glibc
/// raises its threshold for giving large blocks their own pages each time one is freed, so a finished level's
/// textures end up inside the heap and stay counted against the process; and it keeps an arena per thread.
/// </summary>
internal static partial class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;
    private const int M_ARENA_MAX = -8;

    /// <summary>Blocks of 256 KB and more (pictures, atlas pages) get pages of their own, returned when freed.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = mallopt(M_MMAP_THRESHOLD, 256 * 1024);
            _ = mallopt(M_TRIM_THRESHOLD, 1024 * 1024);
            _ = mallopt(M_ARENA_MAX, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stand.
        }
    }

    /// <summary>Hands free pages inside the heap back to the system, after textures were unloaded.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
