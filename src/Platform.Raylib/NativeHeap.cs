using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// Gives the C library's free memory back to the system. The graphics driver's large buffers (textures, frame
/// buffers) come from the C heap; freed in the middle of it, their pages would stay with the process until
/// something above them is freed too.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _isUnavailable = !OperatingSystem.IsLinux();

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
