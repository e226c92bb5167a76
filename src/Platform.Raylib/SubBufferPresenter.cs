using System.Runtime.InteropServices;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// Presents a rectangle of the drawing buffer instead of the whole of it, through Mesa's GLX_MESA_copy_sub_buffer:
/// the rectangle is copied to the window and the buffer keeps its picture (nothing is swapped). On the software
/// renderer presenting copies every pixel of the buffer to the window each frame; a frame that redrew one
/// band of the window copies just that band.
/// </summary>
internal sealed partial class SubBufferPresenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nint _drawable;

    private SubBufferPresenter(nint display, nint drawable)
    {
        _display = display;
        _drawable = drawable;
    }

    /// <summary>
    /// The presenter of the window's current OpenGL context where its X display offers the extension; null
    /// where it does not or cannot be asked, and then frames are presented whole.
    /// </summary>
    public static SubBufferPresenter? OfCurrentContext()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = GetCurrentDisplay();
            var drawable = GetCurrentDrawable();
            if (display == 0 || drawable == 0)
                return null;
            var extensions = Marshal.PtrToStringAnsi(QueryExtensionsString(display, DefaultScreen(display)));
            return extensions is not null && extensions.Split(' ').Contains(Extension) ? new SubBufferPresenter(display, drawable) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Copies a rectangle of the drawing buffer to the window; the drawing is flushed first.</summary>
    public void Present(PresentedRect rect)
    {
        if (!rect.IsEmpty)
            CopySubBuffer(_display, _drawable, rect.X, rect.Y, rect.Width, rect.Height);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXCopySubBufferMESA")]
    private static partial void CopySubBuffer(nint display, nint drawable, int x, int y, int width, int height);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);
}
