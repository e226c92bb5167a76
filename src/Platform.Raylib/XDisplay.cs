using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>The X display the environment names, looked at before the windowing library is asked for a window.</summary>
internal static partial class XDisplay
{
    /// <summary>
    /// False when DISPLAY names an X display that cannot be reached (no server there, access refused): Raylib
    /// then goes on setting up OpenGL without a context and the process dies. True where X is not used.
    /// </summary>
    public static bool IsReachable()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return true;
        var display = OpenDisplay(0);
        if (display == 0)
            return false;
        _ = CloseDisplay(display);
        return true;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
