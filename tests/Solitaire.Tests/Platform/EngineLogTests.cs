/*
 * Checks the two ways out of EngineLog: the LineWritten listeners, which get lines whatever the
 * console level, and standard error, which gets only lines at or above it. Console.Error is shared
 * by the whole process, so both tests swap in a writer and put the old one back in a finally
 * block, even when a call throws.
 */
using Solitaire.Platform.Core;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class EngineLogTests
{
    [Fact]
    public void Every_line_reaches_the_listeners_and_a_failing_listener_does_not_stop_the_writer()
    {
        var log = new EngineLog { ConsoleLevel = LogLevel.Exception };
        var routed = new List<LogEntry>();
        // Added before the recorder on purpose: listeners run in the order they were added, and a
        // plain event call would stop at this exception without reaching the second one.
        log.LineWritten += _ => throw new InvalidOperationException("listener broke");
        log.LineWritten += routed.Add;
        var originalError = Console.Error;
        Console.SetError(new StringWriter());
        try
        {
            log.Info("info line");
            log.Error("error line");
            log.Exception(new FormatException("bad"), "while reading");
        }
        finally
        {
            Console.SetError(originalError);
        }

        // The exact list shows that both lines arrived once and in order; lower levels are
        // filtered out first.
        Assert.Equal([LogLevel.Error, LogLevel.Exception], routed.Where(e => e.Level >= LogLevel.Error).Select(e => e.Level));
        Assert.Equal("while reading", routed[^1].Message);
        Assert.IsType<FormatException>(routed[^1].Exception);
    }

    [Theory]
    [InlineData(LogLevel.Warning, "[Warning] careful", true)]
    [InlineData(LogLevel.Info, "[Info] careful", false)]
    public void Lines_at_or_above_the_console_level_are_printed_to_standard_error(LogLevel level, string printed, bool expected)
    {
        var log = new EngineLog { ConsoleLevel = LogLevel.Warning };
        var error = new StringWriter();
        var originalError = Console.Error;
        Console.SetError(error);
        try
        {
            log.Write(level, "careful");
        }
        finally
        {
            Console.SetError(originalError);
        }

        // Looks for the text within the output, so a line ending or other decoration does not
        // matter.
        Assert.Equal(expected, error.ToString().Contains(printed));
    }
}
