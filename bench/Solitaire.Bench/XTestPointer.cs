using System.Runtime.InteropServices;

namespace Solitaire.Bench;

/// <summary>
/// Clicks on the X display the benchmarks run on (a virtual screen) through the XTest extension, as a player's
/// mouse would: the program reads it as real input, so it runs as a player runs it, resting between frames.
/// </summary>
internal static partial class XTestPointer
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    /// <summary>Clicks the primary button at a point of a window of the size, which the window system centres on the screen.</summary>
    public static void ClickInCentredWindow(int windowWidth, int windowHeight, int x, int y)
    {
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException("The X display cannot be opened.");
        try
        {
            var left = (XDisplayWidth(display, 0) - windowWidth) / 2;
            var top = (XDisplayHeight(display, 0) - windowHeight) / 2;
            XTestFakeMotionEvent(display, 0, left + x, top + y, 0);
            XFlush(display);
            XTestFakeButtonEvent(display, 1, 1, 0);
            XFlush(display);
            XTestFakeButtonEvent(display, 1, 0, 30);
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
