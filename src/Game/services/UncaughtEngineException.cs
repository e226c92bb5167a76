namespace Solitaire.Services;

/// <summary>An engine error line as an exception for crash reporting: the line's text and stack trace, no inner cause.</summary>
public sealed class UncaughtEngineException(string message, string stackTrace) : Exception(message)
{
    public override string StackTrace { get; } = stackTrace;
}
