namespace Solitaire.Platform.Core;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line written to the engine log.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception, DateTime TimeUtc);

/// <summary>
/// The engine's log. Every line goes to the listeners of <see cref="LineWritten"/> (crash reporting routes
/// error and exception lines there) and, at or above <see cref="ConsoleLevel"/>, to standard error.
/// </summary>
public sealed class EngineLog
{
    private readonly object _lock = new();

    /// <summary>Lines at this level or above are also printed to standard error.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? LineWritten;

    public void Write(LogLevel level, string message, Exception? exception = null)
    {
        var entry = new LogEntry(level, message, exception, DateTime.UtcNow);
        if (level >= ConsoleLevel)
        {
            lock (_lock)
                Console.Error.WriteLine(exception is null ? $"[{level}] {message}" : $"[{level}] {message}: {exception.Message}");
        }
        if (LineWritten is not { } listeners)
            return;
        // Each listener on its own: one that fails must take neither the writer nor the other listeners down.
        foreach (var listener in listeners.GetInvocationList().Cast<Action<LogEntry>>())
        {
            try
            {
                listener(entry);
            }
            catch (Exception ex)
            {
                lock (_lock)
                    Console.Error.WriteLine($"[Error] log listener failed: {ex.Message}");
            }
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);
    public void Exception(Exception exception, string? message = null) =>
        Write(LogLevel.Exception, message ?? exception.Message, exception);
}
