using System.Runtime.InteropServices;

namespace Solitaire.Platform.Core;

/// <summary>
/// The calling thread's scheduling priority (its nice value, on Linux each thread has its own). A worker that
/// only prepares what the main thread would otherwise do later raises its nice value, so that on a busy machine
/// it gives way to the main thread instead of sharing the processor with it. Any user may raise a thread's nice
/// value; lowering it again needs a privilege, so it is done on a thread of its own that ends with the work,
/// never on a pool thread.
/// </summary>
public static class ThreadNice
{
    /// <summary>The nice value the start's warm-ups run at: the main thread (at 0) gets about ten times their share.</summary>
    public const int Background = 10;

    /// <summary>The highest nice value, the least share of the processor.</summary>
    public const int Lowest = 19;

    private const int PriorityOfProcess = 0;

    /// <summary>
    /// Raises the calling thread's nice value by <paramref name="steps"/> (at most to <see cref="Lowest"/>).
    /// False where threads have no nice value of their own (not Linux) or the system refused.
    /// </summary>
    public static bool Lower(int steps)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(steps);
        if (!OperatingSystem.IsLinux() || Current() is not { } now)
            return false;
        // On Linux "the process" of setpriority with a thread id is that one thread.
        return SetPriority(PriorityOfProcess, (uint)GetThreadId(), Math.Min(Lowest, now + steps)) == 0;
    }

    /// <summary>The calling thread's nice value, or null where it has none of its own.</summary>
    public static int? Current()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        // getpriority can answer -1 as a value: the error number tells a failure apart.
        Marshal.SetLastPInvokeError(0);
        var value = GetPriority(PriorityOfProcess, (uint)GetThreadId());
        return value == -1 && Marshal.GetLastPInvokeError() != 0 ? null : value;
    }

    [DllImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static extern int SetPriority(int which, uint who, int value);

    [DllImport("libc", EntryPoint = "getpriority", SetLastError = true)]
    private static extern int GetPriority(int which, uint who);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
