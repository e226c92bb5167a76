using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// The window's connection to the X server, for a resting window to sleep until an event arrives instead of
/// reading the devices over and over: every input and window event comes through this one socket.
/// </summary>
internal sealed partial class XConnection
{
    private const short POLLIN = 0x001;
    private const int QueuedAlready = 0;

    private readonly nint _display;
    private readonly int _socket;

    private XConnection(nint display, int socket)
    {
        _display = display;
        _socket = socket;
    }

    /// <summary>
    /// The connection of the window's current OpenGL context when it is an X display (not under Wayland); null
    /// wherever it cannot be read, and then the caller reads the devices at intervals instead.
    /// </summary>
    public static XConnection? OfCurrentContext()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return null;
        try
        {
            var display = GetCurrentDisplay();
            if (display == 0)
                return null;
            var socket = ConnectionNumber(display);
            return socket < 0 ? null : new XConnection(display, socket);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Sleeps until the X server sends something or <paramref name="milliseconds"/> have passed; returns at once
    /// when events already wait in the client's queue (read there while the last frame was presented). True
    /// when events may have arrived, false when the time ran out without any.
    /// </summary>
    public unsafe bool WaitForEvent(int milliseconds)
    {
        if (EventsQueued(_display, QueuedAlready) > 0)
            return true;
        var entry = new PollEntry { Descriptor = _socket, Events = POLLIN };
        return Poll(&entry, 1, milliseconds) != 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XConnectionNumber")]
    private static partial int ConnectionNumber(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XEventsQueued")]
    private static partial int EventsQueued(nint display, int mode);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static unsafe partial int Poll(PollEntry* entries, nuint count, int timeoutMilliseconds);
}
