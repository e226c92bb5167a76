using System.Text;
using System.Text.Json;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The desktop's analytics service: nothing is uploaded. Each event, user id and user property is appended as
/// one JSON line to "analytics-events.jsonl" in the data folder, each crash report to "crash-reports.jsonl".
/// A file that would grow past its cap is moved to the same name + ".old" (replacing the older one), so at
/// most twice the cap is kept. Its start-up check answers "available" on the next frame.
/// </summary>
public sealed class LocalAnalyticsBackend : IAnalyticsBackend
{
    public const string EventsFileName = "analytics-events.jsonl";
    public const string CrashReportsFileName = "crash-reports.jsonl";
    public const long DefaultMaxFileBytes = 1024 * 1024;

    private readonly string? _folder;
    private readonly EngineLog _log;
    private readonly MainThreadQueue _mainThread;
    private readonly JsonLinesWriter _writer;
    private bool _reportedWriteFailure;

    /// <param name="folder">The data folder, or null to keep nothing (a store kept only in memory).</param>
    /// <param name="startWorker">Runs the writer's worker (a thread-pool task when null); tests hold it back.</param>
    public LocalAnalyticsBackend(string? folder, EngineLog log, MainThreadQueue mainThread, long maxFileBytes = DefaultMaxFileBytes,
        Action<Action>? startWorker = null)
    {
        _folder = folder;
        _log = log;
        _mainThread = mainThread;
        _writer = new JsonLinesWriter(maxFileBytes, startWorker);
    }

    public string Name => "local (kept in the data folder, never uploaded)";

    public string? EventsFile => _folder is null ? null : Path.Combine(_folder, EventsFileName);

    public string? CrashReportsFile => _folder is null ? null : Path.Combine(_folder, CrashReportsFileName);

    public void CheckDependencies(Action<bool> answer) => _mainThread.Post(() => answer(true));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Append(EventsFile, "event", w =>
        {
            w.WriteString("name", name);
            w.WriteStartArray("parameters");
            foreach (var p in parameters)
            {
                w.WriteStartObject();
                w.WriteString("key", p.Name);
                switch (p.Kind)
                {
                    case AnalyticsParameterKind.Integer:
                        w.WriteString("type", "integer");
                        w.WriteNumber("value", p.Integer);
                        break;
                    case AnalyticsParameterKind.Number:
                        w.WriteString("type", "double");
                        w.WriteNumber("value", p.Number);
                        break;
                    default:
                        w.WriteString("type", "text");
                        w.WriteString("value", p.Text);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
        });

    public void SetUserId(string userId) => Append(EventsFile, "user_id", w => w.WriteString("value", userId));

    public void SetUserProperty(string name, string value) =>
        Append(EventsFile, "user_property", w =>
        {
            w.WriteString("name", name);
            w.WriteString("value", value);
        });

    public void RecordException(Exception exception) =>
        Append(CrashReportsFile, "exception", w =>
        {
            w.WriteString("type", exception.GetType().FullName);
            w.WriteString("message", exception.Message);
            w.WriteString("stack", exception.StackTrace ?? "");
        });

    private void Append(string? path, string kind, Action<Utf8JsonWriter> body)
    {
        if (path is null)
            return;
        var now = DateTimeExt.Now;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("kind", kind);
            body(w);
            w.WriteString("local", now.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("utc", now.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        _writer.Append(path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        ReportWriteFailure();
    }

    /// <summary>Waits until every line handed over is in its file; a failed write is logged once.</summary>
    public void Flush()
    {
        _writer.Flush();
        ReportWriteFailure();
    }

    private void ReportWriteFailure()
    {
        if (_writer.TakeFailure() is not { } failure)
            return;
        // Said once: a full or read-only disk would otherwise fill the log with the same line.
        if (!_reportedWriteFailure)
            _log.Warning($"Analytics could not be written to {failure}; further failures are not logged.");
        _reportedWriteFailure = true;
    }
}
