using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Solitaire.Platform.Raylib;

/// <summary>
/// The window's connection to the X server, for a resting window to sleep until an event arrives instead of
/// reading the devices over and over: every input and window event comes through this one socket. A second
/// descriptor beside it (an event counter) lets another thread end the sleep when it posts work; it stays open
/// as long as the process, as a thread may still post after the window closed. It also notes when the X server
/// reports that the window lost a part of its picture, which a window that rests would not redraw by itself.
/// </summary>
internal sealed unsafe partial class XConnection
{
    private const short POLLIN = 0x001;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int Expose = 12;
    private const int GraphicsExpose = 13;
    private const int VisibilityNotify = 15;
    private const int VisibilityUnobscured = 0;
    /// <summary>Where a visibility event holds its state, after the fields every event starts with (type, serial, sent, display, window).</summary>
    private const int VisibilityStateOffset = 40;
    /// <summary>Where a button event holds the button's number (after the times, places and modifier state).</summary>
    private const int ButtonNumberOffset = 84;
    private const uint LeftButton = 1;
    private const int QueuedAlready = 0;
    // An XEvent: a union of 24 longs, of 8 bytes each on the 64-bit systems this runs on.
    private const int EventSize = 24 * 8;
    private const int EFD_CLOEXEC = 0x80000;
    private const int EFD_NONBLOCK = 0x800;

    private readonly nint _display;
    private readonly int _socket;
    private readonly int _wakeUp;

    // The event converters the display had before ours, which ours hand each event to, and whether the server
    // reported a lost part of the picture since the last take. Static: the converters are plain C callbacks, and
    // a process has one window.
    private static nint s_display;
    private static delegate* unmanaged[Cdecl]<nint, void*, void*, int> s_convertExpose;
    private static delegate* unmanaged[Cdecl]<nint, void*, void*, int> s_convertGraphicsExpose;
    private static delegate* unmanaged[Cdecl]<nint, void*, void*, int> s_convertVisibility;
    private static delegate* unmanaged[Cdecl]<nint, void*, void*, int> s_convertPress;
    private static delegate* unmanaged[Cdecl]<nint, void*, void*, int> s_convertRelease;
    private static int s_exposed;
    private static int s_obscured;
    private static int s_leftPresses;
    private static int s_leftReleases;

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
            if (wakeUp < 0)
                return null;
            WatchExposures(display);
            return new XConnection(display, socket, wakeUp);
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
    public bool WaitForEvent(int milliseconds)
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
    public void Wake()
    {
        ulong one = 1;
        _ = Write(_wakeUp, &one, sizeof(ulong));
    }

    /// <summary>
    /// Whether the X server reported, since the last call, that the window lost a part of what it showed: another
    /// window moved off it or it came back on the screen (an exposure), or a copy inside it read pixels that were
    /// covered or off the screen (a graphics exposure). The whole picture must then be drawn and presented again.
    /// </summary>
    public static bool TakeExposed() => Interlocked.Exchange(ref s_exposed, 0) != 0;

    /// <summary>Whether an exposure waits to be taken.</summary>
    public static bool IsExposed => Volatile.Read(ref s_exposed) != 0;

    /// <summary>
    /// How many presses and releases of the left button came from the server since the last call (none where the
    /// events are not watched), whoever read them off the connection.
    /// </summary>
    public static (int Presses, int Releases) TakeLeftButtonEvents() =>
        (Interlocked.Exchange(ref s_leftPresses, 0), Interlocked.Exchange(ref s_leftReleases, 0));

    /// <summary>Whether a press or release of the left button came from the server since the last <see cref="TakeLeftButtonEvents"/>.</summary>
    public static bool HasLeftButtonEvents => Volatile.Read(ref s_leftPresses) + Volatile.Read(ref s_leftReleases) > 0;

    /// <summary>
    /// Waits at most the time for a press or release of the left button (one already come but not yet taken ends
    /// it at once); true when one came. What the server sends meanwhile is read into the display's queue, where the
    /// windowing library's next read finds it as it would have; other events do not end the wait.
    /// </summary>
    public bool WaitForLeftButton(double seconds)
    {
        var end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (!HasLeftButtonEvents)
        {
            var left = end - Stopwatch.GetTimestamp();
            if (left <= 0)
                return false;
            // Whole milliseconds, rounded up: the wait never ends before its time.
            var entry = new PollEntry { Descriptor = _socket, Events = POLLIN };
            var ready = Poll(&entry, 1, (int)Math.Ceiling(left * 1000.0 / Stopwatch.Frequency));
            // A failed wait, or a connection that reports only an error or its end (which would wake every poll
            // at once): the rest of the time is slept out as a plain sleep.
            if (ready < 0 || (ready > 0 && (entry.ReturnedEvents & POLLIN) == 0))
            {
                Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (end - Stopwatch.GetTimestamp()) * TimeSpan.TicksPerSecond / Stopwatch.Frequency)));
                return false;
            }
            if (ready > 0)
                ReadArrivedEvents();
        }
        return true;
    }

    /// <summary>
    /// Reads what the server sent into the display's queue, also when the queue already holds events (the
    /// library's own count of queued events reads nothing then, and the connection would stay ready, so that a
    /// wait on it would spin): a search of the queue for an event that never matches reads the connection first.
    /// </summary>
    private void ReadArrivedEvents()
    {
        var found = stackalloc byte[EventSize];
        _ = CheckIfEvent(_display, found, &NeverMatches, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int NeverMatches(nint display, void* hostEvent, nint argument) => 0;

    /// <summary>
    /// Whether the window was last reported covered in part or whole by another window or off the screen (for a
    /// window that asked for visibility events; one that did not counts as in full view).
    /// </summary>
    public static bool IsObscured => Volatile.Read(ref s_obscured) != 0;

    /// <summary>
    /// Has the display's reader note exposures as it converts them, whoever reads the events: the windowing
    /// library reads them all and does nothing with a graphics exposure, and the window is not told of an
    /// exposure or of being covered either. Each converter hands the event to the display's own first, so the events stay as they were.
    /// </summary>
    private static void WatchExposures(nint display)
    {
        if (display == s_display)
            return;
        try
        {
            s_convertExpose = (delegate* unmanaged[Cdecl]<nint, void*, void*, int>)SetWireToEvent(display, Expose, (nint)(delegate* unmanaged[Cdecl]<nint, void*, void*, int>)&OnExpose);
            s_convertGraphicsExpose = (delegate* unmanaged[Cdecl]<nint, void*, void*, int>)SetWireToEvent(display, GraphicsExpose, (nint)(delegate* unmanaged[Cdecl]<nint, void*, void*, int>)&OnGraphicsExpose);
            s_convertVisibility = (delegate* unmanaged[Cdecl]<nint, void*, void*, int>)SetWireToEvent(display, VisibilityNotify, (nint)(delegate* unmanaged[Cdecl]<nint, void*, void*, int>)&OnVisibility);
            s_convertPress = (delegate* unmanaged[Cdecl]<nint, void*, void*, int>)SetWireToEvent(display, ButtonPress, (nint)(delegate* unmanaged[Cdecl]<nint, void*, void*, int>)&OnButtonPress);
            s_convertRelease = (delegate* unmanaged[Cdecl]<nint, void*, void*, int>)SetWireToEvent(display, ButtonRelease, (nint)(delegate* unmanaged[Cdecl]<nint, void*, void*, int>)&OnButtonRelease);
            s_display = display;
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnExpose(nint display, void* hostEvent, void* wireEvent) =>
        Noted(s_convertExpose(display, hostEvent, wireEvent));

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnGraphicsExpose(nint display, void* hostEvent, void* wireEvent) =>
        Noted(s_convertGraphicsExpose(display, hostEvent, wireEvent));

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnVisibility(nint display, void* hostEvent, void* wireEvent)
    {
        var kept = s_convertVisibility(display, hostEvent, wireEvent);
        if (kept != 0)
            Volatile.Write(ref s_obscured, *(int*)((byte*)hostEvent + VisibilityStateOffset) == VisibilityUnobscured ? 0 : 1);
        return kept;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnButtonPress(nint display, void* hostEvent, void* wireEvent) =>
        CountLeft(s_convertPress(display, hostEvent, wireEvent), hostEvent, ref s_leftPresses);

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnButtonRelease(nint display, void* hostEvent, void* wireEvent) =>
        CountLeft(s_convertRelease(display, hostEvent, wireEvent), hostEvent, ref s_leftReleases);

    /// <summary>Counts a kept button event of the left button (the wheel's turns come as buttons 4 to 7).</summary>
    private static int CountLeft(int kept, void* hostEvent, ref int count)
    {
        if (kept != 0 && *(uint*)((byte*)hostEvent + ButtonNumberOffset) == LeftButton)
            Interlocked.Increment(ref count);
        return kept;
    }

    /// <summary>An event the display's converter kept (non-zero) is an exposure of the window or of a picture copied from it.</summary>
    private static int Noted(int kept)
    {
        if (kept != 0)
            Volatile.Write(ref s_exposed, 1);
        return kept;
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

    [LibraryImport("libX11.so.6", EntryPoint = "XCheckIfEvent")]
    private static partial int CheckIfEvent(nint display, void* found, delegate* unmanaged[Cdecl]<nint, void*, nint, int> predicate, nint argument);

    [LibraryImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static partial nint SetWireToEvent(nint display, int eventNumber, nint converter);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static unsafe partial int Poll(PollEntry* entries, nuint count, int timeoutMilliseconds);

    [LibraryImport("libc", EntryPoint = "eventfd")]
    private static partial int EventCounter(uint initial, int flags);

    [LibraryImport("libc", EntryPoint = "read")]
    private static unsafe partial nint Read(int descriptor, void* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write")]
    private static unsafe partial nint Write(int descriptor, void* buffer, nuint count);
}
