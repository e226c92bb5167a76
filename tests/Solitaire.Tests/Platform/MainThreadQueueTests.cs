/*
 * Covers the queue through which other threads hand work to the engine's main thread. Posted
 * actions wait until a frame is stepped, then run in the order they were posted, and one that
 * throws does not stop those behind it. The thread calling Step plays the main thread.
 */
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class MainThreadQueueTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_main_thread_at_the_next_frame_in_order()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Value, int Thread)>();
        var poster = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // A for loop has one variable for all its rounds; without this copy the actions,
                // run after the loop, would all read 3.
                var value = i;
                _engine.MainThread.Post(() => ran.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        poster.Start();
        // Waits until all three posts are made, so the empty list below proves that posting runs
        // nothing.
        poster.Join();
        Assert.Empty(ran);

        _engine.Step();

        Assert.Equal([0, 1, 2], ran.Select(r => r.Value));
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_others_still_run_and_one_posted_while_running_waits_a_frame()
    {
        var lines = new List<LogEntry>();
        _engine.Log.LineWritten += lines.Add;
        var ran = new List<string>();
        // Posted first, so "second" can run only if the queue carries on after the exception.
        _engine.MainThread.Post(() => throw new InvalidOperationException("bad action"));
        _engine.MainThread.Post(() =>
        {
            ran.Add("second");
            _engine.MainThread.Post(() => ran.Add("posted while running"));
        });

        _engine.Step();
        Assert.Equal(["second"], ran);
        Assert.Contains(lines, l => l.Exception?.Message == "bad action");

        _engine.Step();
        Assert.Equal(["second", "posted while running"], ran);
    }
}
