/*
 * Checks what DebugConsole.Instance answers with and without a console placed in the engine. The
 * instance is held statically, so it is reset before and after each test; otherwise one test's
 * console would answer in the next.
 */
using Solitaire.DevTools;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.DevTools;

public sealed class DebugConsoleTests : IDisposable
{
    private readonly Engine _engine = TestEngine.Create();

    public DebugConsoleTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    [Fact]
    public void Without_a_placed_console_an_inert_one_answers_and_a_warning_is_logged()
    {
        var warnings = new List<string>();
        _engine.Log.LineWritten += e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        };

        var console = DebugConsole.Instance;
        // The inert console drops this write, as the false read back below shows.
        console.UseTestDeal = true;

        Assert.IsType<DebugConsoleMock>(console);
        Assert.False(DebugConsole.Instance.UseTestDeal);
        Assert.Same(console, DebugConsole.Instance);
        // Instance has been read three times by now, but only the first lookup may warn.
        Assert.Single(warnings);
    }

    [Fact]
    public void A_placed_console_is_found_and_its_switch_is_read()
    {
        var placed = _engine.CreateObject("Debug console").AddComponent<DebugConsole>();
        Assert.False(DebugConsole.Instance.UseTestDeal);

        placed.UseTestDeal = true;

        Assert.Same(placed, DebugConsole.Instance);
        Assert.True(DebugConsole.Instance.UseTestDeal);
    }
}
