using System.Runtime.InteropServices;
using Solitaire.Platform.Backend;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// Moves a part of what the window shows sideways inside the window itself, through the X server (a copy of
/// the window's area onto itself), so that a strip of tiles sliding by by whole pixels costs the processor the
/// few columns it uncovers, not a redraw of the whole strip. The columns of a sliding layer that were shown once
/// are kept in a picture of the X server's (a pixmap, in the layer's own columns): while the layer stays the
/// same, columns it uncovers again come from there and nothing is drawn. The window is the program's own X
/// window, found by the process id the windowing library sets on it.
/// </summary>
internal sealed partial class WindowShifter
{
    private const string X11 = "libX11.so.6";
    private const nint XA_CARDINAL = 6;
    private const int Success = 0;
    private const int SearchDepth = 3;
    private const nint VisibilityChangeMask = 1 << 16;
    /// <summary>Columns of a layer kept: a layer's column 0 is kept at <see cref="KeptOrigin"/>.</summary>
    private const int KeptWidth = 4096;
    private const int KeptOrigin = KeptWidth / 2;

    private readonly nint _display;
    private readonly nint _window;
    private readonly nint _context;
    private readonly int _depth;
    private readonly bool[] _isKept = new bool[KeptWidth];
    private nint _kept;
    private (int Height, int Layer, RectF Area)? _keptLayer;

    private WindowShifter(nint display, nint window, nint context, int depth)
    {
        _display = display;
        _window = window;
        _context = context;
        _depth = depth;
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
            if (window == 0 || XGetGeometry(display, window, out _, out _, out _, out _, out _, out _, out var depth) == 0)
                return null;
            // Told when another window covers a part of it or it goes partly off the screen: the server cannot move
            // pixels it does not show, so the frames then redraw what moves (XConnection.IsObscured).
            if (XGetWindowAttributes(display, window, out var attributes) != 0)
                XSelectInput(display, window, attributes.YourEventMask | VisibilityChangeMask);
            var context = XCreateGC(display, window, 0, 0);
            if (context == 0)
                return null;
            // A copy that reads a part of the window covered by another window or off the screen cannot move those
            // pixels: the server reports it (a graphics exposure, see XConnection.TakeExposed) and the whole frame
            // is drawn again.
            XSetGraphicsExposures(display, context, 1);
            return new WindowShifter(display, window, context, (int)depth);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Moves the pixels the window shows in the shift's area by its whole pixels, and fills the exposed columns
    /// from the kept columns of its layer where they all are kept: true then, and nothing needs drawing; false
    /// when the frame must draw them (and then <see cref="Keep"/> them). Queued on the display's connection
    /// ahead of the frame's own presenting.
    /// </summary>
    public bool Shift(FrameShift shift)
    {
        var (top, height) = Rows(shift.Area);
        KeepLayerShown(shift, top, height);
        var moved = shift.Moved;
        var destination = (int)MathF.Round(moved.X);
        var width = (int)MathF.Round(moved.Right) - destination;
        if (width > 0 && height > 0)
            XCopyArea(_display, _window, _window, _context, destination - shift.Dx, top, (uint)width, (uint)height, destination, top);
        var (left, right) = Columns(shift.Exposed);
        var origin = LayerOrigin(shift);
        if (!AreKept(left - origin, right - origin))
            return false;
        XCopyArea(_display, _kept, _window, _context, KeptOrigin + left - origin, 0, (uint)(right - left), (uint)height, left, top);
        return true;
    }

    /// <summary>
    /// Forgets the kept columns: the window lost a part of its picture (a copy may have kept pixels it did not
    /// show), so the next layer is kept afresh from what the window shows once it was drawn again.
    /// </summary>
    public void Forget() => _keptLayer = null;

    /// <summary>Keeps the exposed columns of a shifted frame as the window now shows them (drawn and presented).</summary>
    public void Keep(FrameShift shift)
    {
        if (_keptLayer?.Layer != shift.Layer || _keptLayer?.Area != shift.Area)
            return;
        var (top, height) = Rows(shift.Area);
        var (left, right) = Columns(shift.Exposed);
        KeepColumns(left, right, LayerOrigin(shift), top, height);
    }

    /// <summary>
    /// Starts keeping a layer new to the kept picture from the area the window shows before it moves (the
    /// frame before, the same layer <see cref="FrameShift.Dx"/> pixels back); a layer already kept is left.
    /// </summary>
    private void KeepLayerShown(FrameShift shift, int top, int height)
    {
        if (_keptLayer is { } kept && kept.Layer == shift.Layer && kept.Area == shift.Area)
            return;
        if (_kept == 0 || _keptLayer?.Height < height)
        {
            if (_kept != 0)
                XFreePixmap(_display, _kept);
            _kept = XCreatePixmap(_display, _window, KeptWidth, (uint)height, (uint)_depth);
        }
        Array.Clear(_isKept);
        _keptLayer = (height, shift.Layer, shift.Area);
        var (left, right) = Columns(shift.Area);
        KeepColumns(left, right, LayerOrigin(shift) - shift.Dx, top, height);
    }

    private void KeepColumns(int left, int right, int origin, int top, int height)
    {
        var from = Math.Max(left - origin, -KeptOrigin);
        var to = Math.Min(right - origin, KeptWidth - KeptOrigin);
        if (to <= from || _kept == 0)
            return;
        XCopyArea(_display, _window, _kept, _context, from + origin, top, (uint)(to - from), (uint)height, KeptOrigin + from, 0);
        Array.Fill(_isKept, true, KeptOrigin + from, to - from);
    }

    private bool AreKept(int from, int to)
    {
        if (from < -KeptOrigin || to > KeptWidth - KeptOrigin || to <= from)
            return false;
        for (var i = from; i < to; i++)
            if (!_isKept[KeptOrigin + i])
                return false;
        return true;
    }

    /// <summary>The window column of the layer's column 0: its left place, whose fraction is part of the layer's key.</summary>
    private static int LayerOrigin(FrameShift shift) => (int)MathF.Floor(shift.LayerLeft + FrameShift.Tolerance);

    private static (int Top, int Height) Rows(RectF area)
    {
        var top = (int)MathF.Floor(area.Y);
        return (top, (int)MathF.Ceiling(area.Bottom) - top);
    }

    private static (int Left, int Right) Columns(RectF area) => ((int)MathF.Round(area.X), (int)MathF.Round(area.Right));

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

    /// <summary>A window's attributes as Xlib hands them over on a 64-bit machine, up to the event masks read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual, Root;
        public int Class, BitGravity, WindowGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [LibraryImport(X11)]
    private static partial int XGetWindowAttributes(nint display, nint window, out WindowAttributes attributes);

    [LibraryImport(X11)]
    private static partial int XSelectInput(nint display, nint window, nint eventMask);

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
    private static partial int XGetGeometry(nint display, nint drawable, out nint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial nint XCreateGC(nint display, nint drawable, nuint valueMask, nint values);

    [LibraryImport(X11)]
    private static partial int XSetGraphicsExposures(nint display, nint context, int exposures);

    [LibraryImport(X11)]
    private static partial nint XCreatePixmap(nint display, nint drawable, uint width, uint height, uint depth);

    [LibraryImport(X11)]
    private static partial int XFreePixmap(nint display, nint pixmap);

    [LibraryImport(X11)]
    private static partial int XCopyArea(nint display, nint source, nint destination, nint context,
        int sourceX, int sourceY, uint width, uint height, int destinationX, int destinationY);
}
