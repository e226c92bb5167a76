using Solitaire.Flow;
using Solitaire.Platform.Core;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// A warm-up thread lowers its own priority only (on Linux, where the program runs): the thread that asked, other
/// threads and the process keep theirs.
/// </summary>
public sealed class ThreadNiceTests
{
    /// <summary>Runs the call on a thread of its own (so no test thread keeps a changed priority) and hands back its answer.</summary>
    private static T OnOwnThread<T>(Func<T> call)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = call();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
            throw new InvalidOperationException("The call failed on its thread.", failure);
        return result;
    }

    /// <summary>The nice value the kernel shows for a thread of this process (the 19th field of its stat line).</summary>
    private static int KernelNice(int threadId)
    {
        var stat = File.ReadAllText($"/proc/self/task/{threadId}/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(ThreadNice.Background)]
    [InlineData(40)]
    public void A_thread_raises_its_own_nice_value_up_to_the_lowest_priority(int steps)
    {
        var callerBefore = ThreadNice.Current();
        var processBefore = KernelNice(Environment.ProcessId);
        var (before, lowered, after, kernel) = OnOwnThread(() =>
        {
            var start = ThreadNice.Current()!.Value;
            var done = ThreadNice.Lower(steps);
            var now = ThreadNice.Current()!.Value;
            return (start, done, now, KernelNice(GetThreadId()));
        });
        Assert.True(lowered);
        Assert.Equal(Math.Min(ThreadNice.Lowest, before + steps), after);
        Assert.Equal(after, kernel);
        // The thread that started it and the process as a whole are untouched.
        Assert.Equal(callerBefore, ThreadNice.Current());
        Assert.Equal(processBefore, KernelNice(Environment.ProcessId));
    }

    [Fact]
    public void A_negative_step_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ThreadNice.Lower(-1));
    }

    [Fact]
    public async Task The_start_warm_up_leaves_the_callers_priority_and_the_pools_alone()
    {
        var (before, after) = OnOwnThread(() =>
        {
            var start = ThreadNice.Current();
            var warmUp = GameStartup.WarmUp();
            return (start, warmUp.Wait(TimeSpan.FromMinutes(2)) ? ThreadNice.Current() : null);
        });
        Assert.NotNull(after);
        Assert.Equal(before, after);
        // The rehearsals ran at the background priority on a thread that has ended: pool threads keep theirs.
        Assert.Equal(ThreadNice.Current(), await Task.Run(ThreadNice.Current));
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
