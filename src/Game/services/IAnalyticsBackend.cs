namespace Solitaire.Services;

/// <summary>
/// The analytics service as the analytics client sees it: a start-up check whose answer arrives on the main
/// thread, events with typed parameters, the user id, user properties and crash reports.
/// </summary>
public interface IAnalyticsBackend
{
    /// <summary>A short name for logs; says where the data goes.</summary>
    string Name { get; }

    /// <summary>Starts the start-up check; the answer (true for "available") is given later on the main thread.</summary>
    void CheckDependencies(Action<bool> answer);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void RecordException(Exception exception);

    /// <summary>Waits until everything handed over is stored; the program calls it before it ends.</summary>
    void Flush()
    {
    }
}
