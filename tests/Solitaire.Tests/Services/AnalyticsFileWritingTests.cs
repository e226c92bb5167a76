using System.Text.Json;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Xunit;

namespace Solitaire.Tests.Services;

/// <summary>
/// The local analytics file is written on a worker: every line handed over is there after a flush and when the
/// program ends, in the order handed over, and a file that cannot be written is said once in the log.
/// </summary>
public sealed class AnalyticsFileWritingTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"analytics-writing-{Guid.NewGuid():N}");
    private ServicesState _state = new();

    public void Dispose()
    {
        _state.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The numbers of the file's "move" events, in file order.</summary>
    private static List<int> Moves(string path) =>
        [.. File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "move")
            .Select(e => int.Parse(e.GetProperty("parameters")[0].GetProperty("value").GetString()!))];

    private static AnalyticsParameter[] Numbered(int i) => [AnalyticsParameter.OfText("n", i.ToString())];

    [Theory]
    [InlineData(LocalAnalyticsBackend.DefaultMaxFileBytes)]
    [InlineData(3000L)]
    public void Every_line_is_in_its_file_after_a_flush_in_the_order_logged(long cap)
    {
        var backend = new LocalAnalyticsBackend(_folder, _state.Engine.Log, _state.Engine.MainThread, cap);
        for (var i = 0; i < 400; i++)
        {
            backend.LogEvent("move", Numbered(i));
            if (i % 100 == 0)
                backend.RecordException(new InvalidOperationException($"broken {i}"));
        }
        backend.Flush();

        var older = File.Exists(backend.EventsFile + ".old") ? Moves(backend.EventsFile + ".old") : [];
        var kept = older.Concat(Moves(backend.EventsFile!)).ToList();
        // With a small cap only the newest lines are kept, but always an unbroken run that ends with the last one.
        Assert.Equal(Enumerable.Range(400 - kept.Count, kept.Count), kept);
        Assert.True(cap < 100_000 ? kept.Count < 400 : kept.Count == 400);
        Assert.True(new FileInfo(backend.EventsFile!).Length <= cap);
        Assert.Equal(["broken 0", "broken 100", "broken 200", "broken 300"],
            File.ReadAllLines(backend.CrashReportsFile!).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("message").GetString()));
    }

    [Fact]
    public void Logging_an_event_leaves_the_writing_to_the_worker()
    {
        var workers = new List<Action>();
        var backend = new LocalAnalyticsBackend(_folder, _state.Engine.Log, _state.Engine.MainThread, startWorker: workers.Add);

        for (var i = 0; i < 3; i++)
            backend.LogEvent("move", Numbered(i));

        Assert.False(File.Exists(backend.EventsFile));
        // One worker for the lines waiting together; it writes them all.
        Assert.Single(workers)();
        Assert.Equal([0, 1, 2], Moves(backend.EventsFile!));
        backend.LogEvent("move", Numbered(3));
        Assert.Equal(2, workers.Count);
        workers[1]();
        Assert.Equal([0, 1, 2, 3], Moves(backend.EventsFile!));
    }

    [Fact]
    public void The_events_of_a_run_are_all_stored_when_its_engine_ends_though_no_worker_ran()
    {
        _state.Dispose();
        _state = new ServicesState(_folder);
        FirebaseHelper.Backend = new LocalAnalyticsBackend(_folder, _state.Engine.Log, _state.Engine.MainThread, startWorker: _ => { });
        _state.StartAnalytics();
        for (var i = 0; i < 200; i++)
            FirebaseHelper.Instance.SendEvent("move", Numbered(i));

        _state.Engine.Dispose();

        var file = Path.Combine(_folder, LocalAnalyticsBackend.EventsFileName);
        Assert.Equal("login", JsonDocument.Parse(File.ReadLines(file).First()).RootElement.GetProperty("name").GetString());
        Assert.Equal(Enumerable.Range(0, 200), Moves(file));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_once_in_the_log()
    {
        // A file where the data folder should be: nothing can be created under it.
        File.WriteAllText(_folder, "not a folder");
        try
        {
            var backend = new LocalAnalyticsBackend(_folder, _state.Engine.Log, _state.Engine.MainThread);
            for (var i = 0; i < 5; i++)
            {
                backend.LogEvent("move", Numbered(i));
                backend.Flush();
            }

            var warning = Assert.Single(_state.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Analytics could not be written"));
            Assert.Contains(LocalAnalyticsBackend.EventsFileName, warning.Message);
        }
        finally
        {
            File.Delete(_folder);
        }
    }
}
