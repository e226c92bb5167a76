using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// The window's connection to the X server, for a resting window to sleep until an event arrives instead of
/// reading the devices over and over: every input and window event comes through this one socket. A second
/// descriptor beside it (an event counter) lets another thread end the sleep when it posts work; it stays open
/// as long as the process, as a thread may still post after the window closed.
/// </summary>
internal sealed partial class XConnection
{
    private const short POLLIN = 0x001;
    private const int QueuedAlready = 0;
    private const int EFD_CLOEXEC = 0x80000;
    private const int EFD_NONBLOCK = 0x800;

    private readonly nint _display;
    private readonly int _socket;
    private readonly int _wakeUp;

    private XConnection(nint display, int socket, int wakeUp)
    {
        _display = display;
        _socket = socket;
        _wakeUp = wakeUp;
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
            if (socket < 0)
                return null;
            var wakeUp = EventCounter(0, EFD_CLOEXEC | EFD_NONBLOCK);
            return wakeUp < 0 ? null : new XConnection(display, socket, wakeUp);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Sleeps until the X server sends something, <see cref="Wake"/> is called or <paramref name="milliseconds"/>
    /// have passed; returns at once when events already wait in the client's queue (read there while the last
    /// frame was presented). True when events may have arrived, false when they did not.
    /// </summary>
    public unsafe bool WaitForEvent(int milliseconds)
    {
        if (EventsQueued(_display, QueuedAlready) > 0)
            return true;
        var entries = stackalloc PollEntry[2];
        entries[0] = new PollEntry { Descriptor = _socket, Events = POLLIN };
        entries[1] = new PollEntry { Descriptor = _wakeUp, Events = POLLIN };
        var ready = Poll(entries, 2, milliseconds);
        if ((entries[1].ReturnedEvents & POLLIN) != 0)
        {
            ulong count;
            _ = Read(_wakeUp, &count, sizeof(ulong));
        }
        return ready < 0 || (entries[0].ReturnedEvents & POLLIN) != 0;
    }

    /// <summary>Ends a <see cref="WaitForEvent"/> under way, or the next one, at once; any thread may call it.</summary>
    public unsafe void Wake()
    {
        ulong one = 1;
        _ = Write(_wakeUp, &one, sizeof(ulong));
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

    [LibraryImport("libc", EntryPoint = "eventfd")]
    private static partial int EventCounter(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static unsafe partial nint Read(int descriptor, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write")]
    private static unsafe partial nint Write(int descriptor, void* buffer, nuint count);
}
