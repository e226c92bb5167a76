namespace Solitaire.Services;

/// <summary>One call that reached the in-memory analytics service.</summary>
public sealed record AnalyticsCall(string Kind, string Name, IReadOnlyList<AnalyticsParameter> Parameters, string Value, Exception? Exception);

/// <summary>
/// An analytics service kept in memory, for tests and tools: it records every call, and its start-up check
/// answers what it is scripted to (on the next frame), or waits until <see cref="AnswerCheck"/> is called.
/// </summary>
public sealed class MemoryAnalyticsBackend : IAnalyticsBackend
{
    private Action<bool>? _pendingAnswer;

    /// <summary>The check's answer given on the next frame; null to leave it to <see cref="AnswerCheck"/>.</summary>
    public bool? ScriptedAnswer { get; init; } = true;

    public List<AnalyticsCall> Calls { get; } = [];

    public string Name => "memory";

    public IEnumerable<AnalyticsCall> Events => Calls.Where(c => c.Kind == "event");

    public void CheckDependencies(Action<bool> answer)
    {
        if (ScriptedAnswer is { } scripted)
            GameHost.Engine.MainThread.Post(() => answer(scripted));
        else
            _pendingAnswer = answer;
    }

    /// <summary>Gives the waiting check its answer now (call on the main thread).</summary>
    public void AnswerCheck(bool available)
    {
        var answer = _pendingAnswer ?? throw new InvalidOperationException("No start-up check is waiting for an answer.");
        _pendingAnswer = null;
        answer(available);
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Calls.Add(new AnalyticsCall("event", name, [.. parameters], "", null));

    public void SetUserId(string userId) => Calls.Add(new AnalyticsCall("user_id", "", [], userId, null));

    public void SetUserProperty(string name, string value) => Calls.Add(new AnalyticsCall("user_property", name, [], value, null));

    public void RecordException(Exception exception) => Calls.Add(new AnalyticsCall("exception", exception.GetType().FullName ?? "", [], exception.Message, exception));
}
