using Solitaire.Tests.Support;

namespace Solitaire.Bench;

/// <summary>
/// The time to find, filter and order the hints of a table in mid-game, for the test patience the core is
/// tested with (its source is shared with the tests), headless.
/// </summary>
public sealed class HintBenchmark : IBenchmark
{
    // Piles: [2 down, A up], [4 down, 3 up], [6 down, 5 up]; the stock holds K (bottom) up to 7 (top).
    private const string DEAL = "1,0,3,2,5,4,12,11,10,9,8,7,6";

    public string Name => "hints";
    public string Description => "time to find, filter and order the hints of a mid-game table, per request";

    public BenchResult Run()
    {
        using var engine = HintTiming.StartHeadlessTable();

        var game = new TinyGame();
        game.New(DEAL);
        // Mid-game: the ace has gone home and the stock has dealt twice, so hints go to the foundation, between
        // piles and from the waste.
        game.CardClicked(game.Pile(0).TopCard!);
        game.StockClicked(game.Stock);
        game.StockClicked(game.Stock);
        var (perRequest, found) = HintTiming.Measure(game.Hints, game.GetAllContainers());

        return new BenchResult([
            new BenchFigure("per request (tiny game)", perRequest.TotalMilliseconds, "ms", Target: 1.0),
            new BenchFigure("hints found (tiny game)", found, "hints"),
        ]);
    }
}
