using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// A window being opened on a thread of its own while the thread that asked goes on with work that needs no
/// window (the services' start, the first screen's objects). Opening a window costs the processor a few hundred
/// milliseconds inside the windowing and OpenGL libraries; done on the side, it overlaps that work. When it is
/// done, the opening thread lets go of the window's OpenGL context and <see cref="Finish"/> makes it current on
/// the thread that asked, which draws from then on. Only GLX contexts (X11) can be handed over like this.
/// </summary>
internal sealed partial class WindowOpening
{
    private readonly Thread _thread;
    private readonly int _askedOn = Environment.CurrentManagedThreadId;
    private Exception? _failure;
    private nint _display;
    private nint _drawable;
    private nint _context;

    /// <summary>Starts <paramref name="open"/> (which leaves the new window's context current) on a thread of its own.</summary>
    public WindowOpening(Action open)
    {
        _thread = new Thread(() =>
        {
            try
            {
                open();
                _display = GetCurrentDisplay();
                _drawable = GetCurrentDrawable();
                _context = GetCurrentContext();
                if (_context == 0 || MakeCurrent(_display, 0, 0) == 0)
                    throw new InvalidOperationException("The window's OpenGL context could not be handed to the drawing thread.");
            }
            catch (Exception ex)
            {
                _failure = ex;
            }
        })
        { IsBackground = true, Name = "Window opening" };
        _thread.Start();
    }

    /// <summary>Whether the calling thread is the one that asked for the window, the only one that may take it.</summary>
    public bool IsOnAskingThread => Environment.CurrentManagedThreadId == _askedOn;

    /// <summary>Waits for the window and makes its context current on the calling thread; throws what the opening threw.</summary>
    public void Finish()
    {
        _thread.Join();
        if (_failure is not null)
            throw _failure;
        if (MakeCurrent(_display, _drawable, _context) == 0)
            throw new InvalidOperationException("The window's OpenGL context could not be taken over by the drawing thread.");
    }

    /// <summary>Whether this display's windows are opened through X11, whose GLX contexts can be handed over.</summary>
    public static bool CanHandOver() =>
        OperatingSystem.IsLinux()
        && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport("libGL.so.1", EntryPoint = "glXMakeCurrent")]
    private static partial int MakeCurrent(nint display, nint drawable, nint context);
}
