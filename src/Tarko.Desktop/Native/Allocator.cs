using System.Runtime.InteropServices;

namespace Tarko.Desktop;

/// <summary>
/// Left to itself, the C library on Linux gives every thread a heap of its own and puts even whole rasters there. Freed, they
/// leave holes that never go back to the system: over 150 MB in a tour of the game.
/// </summary>
internal static partial class Allocator
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int MostHeaps = -8;

    public static void KeepLean()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Any lower, and the buffers that a software OpenGL takes for every frame would be mapped and unmapped each time.
        mallopt(MappingThreshold, 256 * 1024);
        mallopt(TrimThreshold, 8 * 1024 * 1024);
        mallopt(MostHeaps, 2);
    }

    /// <summary>Hands back to the system the pages that lie wholly in freed blocks, which a new scene leaves many of.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
            malloc_trim(0);
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
