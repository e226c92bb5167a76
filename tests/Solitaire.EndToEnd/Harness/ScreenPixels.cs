using System.Runtime.InteropServices;

namespace Solitaire.EndToEnd.Harness;

/// <summary>
/// Reads what the X server shows, as a player sees it: the pixels of the screen itself (XGetImage of the root
/// window), not the program's drawing buffer. A window that presents only a part of each frame is right only
/// where this shows it right. Also moves the pointer and clicks, which a program takes as a player's input.
/// </summary>
public sealed partial class ScreenPixels : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const uint LeftButton = 1;
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    private readonly nint _display;

    public ScreenPixels(VirtualScreen screen)
    {
        _display = XOpenDisplay(screen.Display);
        if (_display == 0)
            throw new InvalidOperationException($"The X display {screen.Display} cannot be opened.");
    }

    /// <summary>The pixels of a window of this size, which the window system centres on the screen.</summary>
    public PngImage CentredWindow(int width, int height) =>
        Read((VirtualScreen.Width - width) / 2, (VirtualScreen.Height - height) / 2, width, height);

    /// <summary>Moves the pointer to a point of a centred window of this size.</summary>
    public void MovePointer(int width, int height, int x, int y)
    {
        XWarpPointer(_display, 0, XDefaultRootWindow(_display), 0, 0, 0, 0,
            (VirtualScreen.Width - width) / 2 + x, (VirtualScreen.Height - height) / 2 + y);
        XFlush(_display);
    }

    /// <summary>
    /// Clicks the left button at a point of a centred window of this size through the XTest extension, as a mouse
    /// would: the server sends the press, then the release the given milliseconds later.
    /// </summary>
    public void Click(int width, int height, int x, int y, int heldMilliseconds = 30)
    {
        XTestFakeMotionEvent(_display, -1, (VirtualScreen.Width - width) / 2 + x, (VirtualScreen.Height - height) / 2 + y, 0);
        XTestFakeButtonEvent(_display, LeftButton, 1, 0);
        XTestFakeButtonEvent(_display, LeftButton, 0, (nuint)heldMilliseconds);
        XFlush(_display);
    }

    /// <summary>
    /// Lays a plain window of one colour (0xRRGGBB) over a part of a centred window of this size, as another
    /// program's window would lie over it; disposing it takes it away again.
    /// </summary>
    public IDisposable Cover(int width, int height, int x, int y, int coverWidth, int coverHeight, uint colour)
    {
        var window = XCreateSimpleWindow(_display, XDefaultRootWindow(_display), (VirtualScreen.Width - width) / 2 + x,
            (VirtualScreen.Height - height) / 2 + y, (uint)coverWidth, (uint)coverHeight, 0, 0, colour);
        XMapRaised(_display, window);
        XSync(_display, 0);
        return new CoveringWindow(_display, window);
    }

    private sealed class CoveringWindow(nint display, nint window) : IDisposable
    {
        public void Dispose()
        {
            XDestroyWindow(display, window);
            XSync(display, 0);
        }
    }

    private PngImage Read(int x, int y, int width, int height)
    {
        var image = XGetImage(_display, XDefaultRootWindow(_display), x, y, (uint)width, (uint)height, AllPlanes, ZPixmap);
        if (image == 0)
            throw new InvalidOperationException("The screen could not be read.");
        try
        {
            var rgba = new byte[width * height * 4];
            for (var row = 0; row < height; row++)
                for (var column = 0; column < width; column++)
                {
                    // A 24-bit screen hands each pixel over as 0x00RRGGBB.
                    var pixel = XGetPixel(image, column, row);
                    var i = (row * width + column) * 4;
                    rgba[i] = (byte)(pixel >> 16);
                    rgba[i + 1] = (byte)(pixel >> 8);
                    rgba[i + 2] = (byte)pixel;
                    rgba[i + 3] = 255;
                }
            return PngImage.FromRgba(width, height, rgba);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(X11)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(X11)]
    private static partial int XWarpPointer(nint display, nint source, nint destination, int sourceX, int sourceY,
        uint sourceWidth, uint sourceHeight, int destinationX, int destinationY);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nint XCreateSimpleWindow(nint display, nint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    [LibraryImport(X11)]
    private static partial int XMapRaised(nint display, nint window);

    [LibraryImport(X11)]
    private static partial int XDestroyWindow(nint display, nint window);
}
