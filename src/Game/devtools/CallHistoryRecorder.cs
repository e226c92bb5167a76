using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Solitaire.DevTools;

/// <summary>
/// Records who called what, with the call stack, for a developer chasing an unexpected call; every live recorder
/// is listed so that all histories can be printed at once. Dispose a recorder to stop listing it.
/// </summary>
public sealed class CallHistoryRecorder : IDisposable
{
    public readonly record struct CallRecord(DateTime Timestamp, string MethodName, string StackTrace);

    private static readonly List<CallHistoryRecorder> s_recorders = [];

    private readonly List<CallRecord> history = [];
    private readonly string instanceName;

    public CallHistoryRecorder(string name)
    {
        instanceName = name;
        lock (s_recorders)
            s_recorders.Add(this);
    }

    public IReadOnlyList<CallRecord> History => history;

    public static int LiveRecorders
    {
        get
        {
            lock (s_recorders)
                return s_recorders.Count;
        }
    }

    /// <summary>Records the calling method with the stack below this call.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void RecordMethodCall()
    {
        var stack = new StackTrace(1, fNeedFileInfo: true);
        var caller = stack.FrameCount > 0 ? stack.GetFrame(0)?.GetMethod()?.Name : null;
        history.Add(new CallRecord(DateTime.Now, caller ?? "Unknown", stack.ToString()));
    }

    /// <summary>The history as one log entry.</summary>
    public string PrintHistory()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"--- Call History for '{instanceName}' ({history.Count} records) ---");
        if (history.Count == 0)
            text.Append("\nNo method calls have been recorded for this instance.");
        for (var i = 0; i < history.Count; i++)
        {
            var record = history[i];
            text.Append(CultureInfo.InvariantCulture, $"\n[{i + 1}] {record.MethodName} called at {record.Timestamp:HH:mm:ss.fff}");
            text.Append("\nCall Stack:\n").Append(IndentString(record.StackTrace)).Append("\n-------------------- ");
        }
        var entry = text.ToString();
        Log(entry);
        return entry;
    }

    /// <summary>Prints every live recorder's history, in the order they were made.</summary>
    public static void PrintAllHistories()
    {
        List<CallHistoryRecorder> recorders;
        lock (s_recorders)
            recorders = [.. s_recorders];
        if (recorders.Count == 0)
        {
            Log("--- No CallHistoryRecorder instances are currently being tracked. ---");
            return;
        }
        Log($"--- Printing Call History for ALL {recorders.Count} Instances ---");
        foreach (var recorder in recorders)
            recorder.PrintHistory();
    }

    public void ClearHistory()
    {
        history.Clear();
        Log("Call history cleared for '" + instanceName + "'.");
    }

    /// <summary>Every non-empty line prefixed by two blanks.</summary>
    public static string IndentString(string text) =>
        string.Join("\n", text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).Select(line => "  " + line));

    public void Dispose()
    {
        lock (s_recorders)
            s_recorders.Remove(this);
    }

    private static void Log(string line)
    {
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Info(line);
    }
}
