using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>Tells whether the window's OpenGL context is Mesa's software renderer under X.</summary>
internal static partial class SoftwareRenderer
{
    private const uint GL_RENDERER = 0x1F01;

    /// <summary>
    /// True for llvmpipe or softpipe on an X display (not under Wayland, whose buffers are handed over and
    /// not kept). Asked with the window's context current; false wherever the answer cannot be read.
    /// </summary>
    public static bool IsInUse()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return false;
        try
        {
            var name = Marshal.PtrToStringAnsi(GetString(GL_RENDERER));
            return name is not null
                && (name.StartsWith("llvmpipe", StringComparison.Ordinal) || name.StartsWith("softpipe", StringComparison.Ordinal));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);
}
