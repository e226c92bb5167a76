/*
 * Checks that the static Log facade writes nothing while switched off and, when on, one entry for
 * each call at the matching level. The constructor subscribes a list to the log of a fresh engine,
 * and Log's static calls are expected to arrive there. Each test sets Log.Enabled itself before it
 * writes, because the flag is static and shared. The two theories run on one table of call names,
 * which Call turns into real Log calls.
 */
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class LogTests : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    public LogTests()
    {
        var engine = TestEngine.Create();
        engine.Log.LineWritten += _lines.Add;
    }

    /// <summary>
    /// The flag outlives the test instance, so it is switched off here to keep later tests from
    /// inheriting it.
    /// </summary>
    public void Dispose() => Log.Enabled = false;

    public static TheoryData<string, LogLevel> Calls => new()
    {
        { "Debug", LogLevel.Debug },
        { "DebugContext", LogLevel.Debug },
        { "Info", LogLevel.Info },
        { "InfoContext", LogLevel.Info },
        { "Warning", LogLevel.Warning },
        { "WarningContext", LogLevel.Warning },
        { "Error", LogLevel.Error },
        { "ErrorContext", LogLevel.Error },
        { "Exception", LogLevel.Exception },
        { "ExceptionContext", LogLevel.Exception },
    };

    /// <summary>
    /// One shared instance lets the test check with Assert.Same that the entry carries the very
    /// exception object passed in, not just its text.
    /// </summary>
    private static readonly InvalidOperationException Failure = new("boom");

    private static void Call(string name)
    {
        var context = new GameObjectName("Table");
        switch (name)
        {
            case "Debug": Log.Debug("line"); break;
            case "DebugContext": Log.Debug("line", context); break;
            case "Info": Log.Info("line"); break;
            case "InfoContext": Log.Info("line", context); break;
            case "Warning": Log.Warning("line"); break;
            case "WarningContext": Log.Warning("line", context); break;
            case "Error": Log.Error("line"); break;
            case "ErrorContext": Log.Error("line", context); break;
            case "Exception": Log.Exception(Failure); break;
            case "ExceptionContext": Log.Exception(Failure, context); break;
            // Throwing matters most for the disabled theory: a misspelt name would otherwise log
            // nothing and pass.
            default: throw new ArgumentException(name);
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void Writes_nothing_while_disabled(string call, LogLevel _)
    {
        Log.Enabled = false;
        Call(call);
        Assert.Empty(_lines);
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void Writes_one_line_at_its_level_when_enabled(string call, LogLevel level)
    {
        Log.Enabled = true;
        Call(call);

        var line = Assert.Single(_lines);
        Assert.Equal(level, line.Level);
        Assert.Contains(level == LogLevel.Exception ? "boom" : "line", line.Message);
        if (call.EndsWith("Context", StringComparison.Ordinal))
            Assert.Contains("Table", line.Message);
        if (level == LogLevel.Exception)
            Assert.Same(Failure, line.Exception);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interpolated_line_is_formatted_only_when_it_is_written(bool enabled)
    {
        Log.Enabled = enabled;
        var part = new CountingPart();

        Log.Debug($"{part} moved");
        Log.Info($"{part} moved {3:00}");

        // Formatting is counted through ToString, so zero while disabled proves that the
        // interpolated string was never built. Enabled, the two calls format the part once each,
        // and 3 with the format 00 becomes 03.
        Assert.Equal(enabled ? 2 : 0, part.Formatted);
        string[] expected = enabled ? ["part moved", "part moved 03"] : [];
        Assert.Equal(expected, _lines.Select(l => l.Message));
    }

    private sealed class CountingPart
    {
        public int Formatted { get; private set; }

        public override string ToString()
        {
            Formatted++;
            return "part";
        }
    }

    private sealed record GameObjectName(string Name)
    {
        public override string ToString() => Name;
    }
}
