using System.Runtime.InteropServices;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// Moves a part of what the window shows sideways inside the window itself, through the X server (a copy of
/// the window's area onto itself), so that a strip of tiles sliding by by whole pixels costs the processor the
/// few columns it uncovers, not a redraw of the whole strip. The window is the program's own X window, found
/// by the process id the windowing library sets on it.
/// </summary>
internal sealed partial class WindowShifter
{
    private const string X11 = "libX11.so.6";
    private const nint XA_CARDINAL = 6;
    private const int Success = 0;
    private const int SearchDepth = 3;

    private readonly nint _display;
    private readonly nint _window;
    private readonly nint _context;

    private WindowShifter(nint display, nint window, nint context)
    {
        _display = display;
        _window = window;
        _context = context;
    }

    /// <summary>
    /// The shifter of the window of the current OpenGL context on an X display; null where the window cannot be
    /// found (another display system, a window of another process), and then frames are drawn as they are.
    /// </summary>
    public static WindowShifter? OfCurrentContext()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var display = GetCurrentDisplay();
            if (display == 0)
                return null;
            var processAtom = XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
            if (processAtom == 0)
                return null;
            var window = FindWindowOf(display, XDefaultRootWindow(display), processAtom, Environment.ProcessId, SearchDepth);
            if (window == 0)
                return null;
            var context = XCreateGC(display, window, 0, 0);
            if (context == 0)
                return null;
            // No exposure events for the copies: the area copied is always the window's own, on the screen.
            XSetGraphicsExposures(display, context, 0);
            return new WindowShifter(display, window, context);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Moves the pixels the window shows in the shift's area by its whole pixels; the exposed columns keep what
    /// they showed, for the frame to draw. Queued on the display's connection ahead of the frame's own copy.
    /// </summary>
    public void Shift(FrameShift shift)
    {
        var moved = shift.Moved;
        var y = (int)MathF.Floor(moved.Y);
        var height = (int)MathF.Ceiling(moved.Bottom) - y;
        var destination = (int)MathF.Round(moved.X);
        var width = (int)MathF.Round(moved.Right) - destination;
        if (width <= 0 || height <= 0)
            return;
        XCopyArea(_display, _window, _window, _context, destination - shift.Dx, y, (uint)width, (uint)height, destination, y);
    }

    /// <summary>The first window at most <paramref name="depth"/> levels below <paramref name="parent"/> that carries the process id.</summary>
    private static unsafe nint FindWindowOf(nint display, nint parent, nint processAtom, int processId, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            var list = (nint*)children;
            for (var i = 0; i < count; i++)
                if (ProcessOf(display, list[i], processAtom) == processId)
                    return list[i];
            if (depth > 1)
                for (var i = 0; i < count; i++)
                    if (FindWindowOf(display, list[i], processAtom, processId, depth - 1) is var found and not 0)
                        return found;
            return 0;
        }
        finally
        {
            if (children != 0)
                XFree(children);
        }
    }

    private static unsafe long ProcessOf(nint display, nint window, nint processAtom)
    {
        if (XGetWindowProperty(display, window, processAtom, 0, 1, 0, XA_CARDINAL,
                out _, out var format, out var items, out _, out var data) != Success || data == 0)
            return -1;
        try
        {
            // A 32-bit property comes back as one C long per item.
            return format == 32 && items == 1 ? *(long*)data : -1;
        }
        finally
        {
            XFree(data);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, int delete,
        nint type, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial nint XCreateGC(nint display, nint drawable, nuint valueMask, nint values);

    [LibraryImport(X11)]
    private static partial int XSetGraphicsExposures(nint display, nint context, int exposures);

    [LibraryImport(X11)]
    private static partial int XCopyArea(nint display, nint source, nint destination, nint context,
        int sourceX, int sourceY, uint width, uint height, int destinationX, int destinationY);
}
