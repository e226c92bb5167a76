using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// The game's switchable logger. Every call writes nothing until <see cref="Enabled"/> is switched on (only the
/// hidden test console does that); once on, lines go to the engine log, whose listeners route error and
/// exception lines on to crash reporting.
/// </summary>
public static class Log
{
    /// <summary>Whether the calls below write anything. Off at start.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Whether a line written now reaches the engine log.</summary>
    public static bool IsWriting => Enabled && GameHost.HasEngine;

    public static void Debug(object? message) => Write(LogLevel.Debug, message, null);

    /// <summary>An interpolated line, formatted only when it is written.</summary>
    public static void Debug(ref LogMessage message)
    {
        if (message.IsWritten)
            Write(LogLevel.Debug, message.ToStringAndClear(), null);
    }

    public static void Debug(object? message, object? context) => Write(LogLevel.Debug, message, context);

    public static void Info(object? message) => Write(LogLevel.Info, message, null);

    /// <summary>An interpolated line, formatted only when it is written.</summary>
    public static void Info(ref LogMessage message)
    {
        if (message.IsWritten)
            Write(LogLevel.Info, message.ToStringAndClear(), null);
    }

    public static void Info(object? message, object? context) => Write(LogLevel.Info, message, context);

    public static void Warning(object? message) => Write(LogLevel.Warning, message, null);

    public static void Warning(object? message, object? context) => Write(LogLevel.Warning, message, context);

    public static void Error(object? message) => Write(LogLevel.Error, message, null);

    public static void Error(object? message, object? context) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception) => WriteException(exception, null);

    public static void Exception(Exception exception, object? context) => WriteException(exception, context);

    private static void Write(LogLevel level, object? message, object? context)
    {
        if (!IsWriting)
            return;
        GameHost.Engine.Log.Write(level, WithContext(message?.ToString() ?? "Null", context));
    }

    private static void WriteException(Exception exception, object? context)
    {
        if (!Enabled || !GameHost.HasEngine)
            return;
        GameHost.Engine.Log.Write(LogLevel.Exception, WithContext(exception.Message, context), exception);
    }

    // The engine log has no slot for a context object, so its name rides along at the end of the line.
    private static string WithContext(string text, object? context) =>
        context is null ? text : $"{text} (context: {context})";
}
