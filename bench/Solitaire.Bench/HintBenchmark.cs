using System.Diagnostics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;
using Solitaire.UI.Headless;

namespace Solitaire.Bench;

/// <summary>
/// The time to find, filter and order the hints of a table in mid-game, for the test patience the core is
/// tested with (its source is shared with the tests), headless.
/// </summary>
public sealed class HintBenchmark : IBenchmark
{
    // Piles: [2 down, A up], [4 down, 3 up], [6 down, 5 up]; the stock holds K (bottom) up to 7 (top).
    private const string DEAL = "1,0,3,2,5,4,12,11,10,9,8,7,6";
    private const int WarmUpRuns = 2000;
    private const int MeasuredRuns = 20000;

    public string Name => "hints";
    public string Description => "time to find, filter and order the hints of a mid-game table, per request";

    public BenchResult Run()
    {
        using var engine = new Engine(new HeadlessBackend(), new EngineOptions { LaunchPrograms = false });
        engine.Log.ConsoleLevel = LogLevel.Error;
        GameHost.Engine = engine;
        engine.CreateObject("UI").AddComponent<HeadlessUIManager>();
        engine.CreateObject("Movement").AddComponent<MovementManager>();

        var game = new TinyGame();
        game.New(DEAL);
        // Mid-game: the ace has gone home and the stock has dealt twice, so hints go to the foundation, between
        // piles and from the waste.
        game.CardClicked(game.Pile(0).TopCard!);
        game.StockClicked(game.Stock);
        game.StockClicked(game.Stock);
        var containers = game.GetAllContainers();
        var hints = game.Hints;
        var found = hints.FindHints(containers).Count;

        for (var i = 0; i < WarmUpRuns; i++)
            hints.FindHints(containers);
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredRuns; i++)
            hints.FindHints(containers);
        wall.Stop();

        return new BenchResult([
            new BenchFigure("per request (tiny game)", wall.Elapsed.TotalMilliseconds / MeasuredRuns, "ms", Target: 1.0),
            new BenchFigure("hints found (tiny game)", found, "hints"),
        ]);
    }
}
