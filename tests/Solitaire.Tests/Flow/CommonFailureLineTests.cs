/*
 * Checks the text that Common.LogException writes to the engine log, with and without an exception
 * object. xUnit builds a new instance per test, so the constructor gives each one a new engine,
 * collects its Debug messages in _lines and turns on the static Log.Enabled switch; Dispose turns
 * the switch off again. The tests compare the whole collected list, so an extra line fails as
 * surely as a wrong one.
 */
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Flow;

public sealed class CommonFailureLineTests : IDisposable
{
    private readonly List<string> _lines = [];

    public CommonFailureLineTests()
    {
        var engine = TestEngine.Create();
        engine.Log.LineWritten += e =>
        {
            // Lines of other levels are left out so that they cannot upset the exact list
            // comparisons.
            if (e.Level == LogLevel.Debug)
                _lines.Add(e.Message);
        };
        Log.Enabled = true;
    }

    public void Dispose() => Log.Enabled = false;

    private sealed class CodedFailure : Exception
    {
        /// <summary>
        /// The log line prints HResult as the result, so setting it by hand makes the expected text
        /// predictable.
        /// </summary>
        public CodedFailure(string message, int code, Exception? inner = null) : base(message, inner) => HResult = code;
    }

    [Fact]
    public void A_failure_line_carries_message_result_and_extra_data()
    {
        Common.LogException(ExceptionSource.LOAD_GAME, new CodedFailure("x", 5), "y");
        Assert.Equal(["universeCode10: x, result: 5, more data: y"], _lines);
    }

    [Fact]
    public void An_inner_failure_adds_its_message_and_result()
    {
        var failure = new CodedFailure("outer", 7, new CodedFailure("inner", -3));
        Common.LogException(ExceptionSource.LOAD_SOLVABLE_GAME_FROM_FILE, failure, "record 12");
        Assert.Equal(["universeCode11: outer, result: 7, inner: inner, result -3, more data: record 12"], _lines);
    }

    [Fact]
    public void Without_a_failure_object_the_first_form_writes_nothing()
    {
        Common.LogException(ExceptionSource.LOAD_GAME, null, "y");
        Assert.Empty(_lines);
    }

    [Theory]
    [InlineData(ExceptionSource.AD_GET_FAILED, "universeCode21: ")]
    [InlineData(ExceptionSource.AD_IS_NULL, "universeCode20: ")]
    [InlineData(ExceptionSource.FIREBASE_INITIALIZATION, "universeCode22: ")]
    [InlineData(ExceptionSource.LOAD_GAME, "universeCode23: ")]
    [InlineData(ExceptionSource.AD_IS_LOADED, "universeCode90: ")]
    [InlineData(ExceptionSource.FIREBASE_EVENT, "universeCode90: ")]
    [InlineData(ExceptionSource.INIT_ADS_MANAGER, "universeCode90: ")]
    public void Lines_without_a_failure_take_the_prefix_of_their_place(ExceptionSource source, string prefix)
    {
        // This overload takes no exception and has its own prefixes: LOAD_GAME gives
        // universeCode23 here but universeCode10 in the overload with one.
        Common.LogException(source, "data");
        Assert.Equal([prefix + "data"], _lines);
    }

    [Fact]
    public void Failure_lines_stay_silent_while_logging_is_off()
    {
        // The constructor has switched logging on, so it must go off before either overload is
        // called.
        Log.Enabled = false;
        Common.LogException(ExceptionSource.LOAD_GAME, new CodedFailure("x", 5), "y");
        Common.LogException(ExceptionSource.LOAD_GAME, "y");
        Assert.Empty(_lines);
    }
}
