using System.Runtime.InteropServices;

namespace Zentavo.Desktop;

/// <summary>
/// Steers the C library's allocator, which holds the pictures' pixels, the drawings and the driver's textures. Left to
/// itself, glibc gives every thread that rasterises an arena of its own and, once a large picture has been freed, serves
/// pictures up to that size from those arenas. What a popup frees then stays with the process as scattered holes, and a
/// tour of every screen grows the process by some 40 MB that it never uses again.
/// </summary>
static unsafe class NativeHeap
{
    // From glibc's malloc.h.
    const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>Whatever is larger has pages of its own, which go back to the system as soon as it is freed.</summary>
    const int OwnPagesAbove = 128 << 10;

    /// <summary>One for the game's thread and one shared by those that rasterise in the background.</summary>
    const int Arenas = 2;

    /// <summary>
    /// Best before any other thread allocates; a window does it too, for whatever draws in one. Elsewhere than on glibc,
    /// does nothing.
    /// </summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out nint libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out nint mallopt))
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<int, int, int>)mallopt;
        set(MmapThreshold, OwnPagesAbove);
        set(ArenaMax, Arenas);
    }
}
