using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// Gives the C library's free memory back to the system. The graphics driver's large buffers (textures, frame
/// buffers) come from the C heap; freed in the middle of it, their pages would stay with the process until
/// something above them is freed too.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks of at least this many bytes are mapped on their own (the C library's starting figure).</summary>
    public const int LargeBlockBytes = 128 * 1024;

    // mallopt's option numbers: the free space at a heap's end above which it is handed back, and the size
    // from which blocks are mapped on their own.
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;

    private static bool _isUnavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Has every block of at least <see cref="LargeBlockBytes"/> that a heap cannot serve from its free space
    /// mapped on its own from now on, so that freeing it hands it back to the system at once, and a heap hand
    /// back free space of that size at its end; where the C library cannot (not glibc), does nothing. Left to
    /// itself, glibc raises both sizes to the largest mapped block freed so far (up to 32 MB and twice that):
    /// once a texture's pixels were freed, the next pictures came from the heap's per-thread arenas, whose free
    /// end no trim gives back, so megabytes of pictures long freed stayed with the process (and, in some starts,
    /// the 21 MB of a deck sheet with its smaller copies). Large blocks are few (a few hundred in a start), so
    /// mapping each costs next to nothing.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (_isUnavailable)
            return;
        try
        {
            _ = MallOpt(MmapThresholdOption, LargeBlockBytes);
            _ = MallOpt(TrimThresholdOption, LargeBlockBytes);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _isUnavailable = true;
        }
    }

    /// <summary>Returns the heap's free pages to the system where the C library can (glibc); elsewhere does nothing.</summary>
    public static void Trim()
    {
        if (_isUnavailable)
            return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no malloc_trim): its memory stays as it is.
            _isUnavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
