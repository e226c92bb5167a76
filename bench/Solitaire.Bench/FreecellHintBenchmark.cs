using Solitaire.Core;
using Solitaire.Variants.Freecell;

namespace Solitaire.Bench;

/// <summary>
/// The time to find, filter and order the hints of a crowded classic FreeCell table in mid-game: all the
/// cards still out, two cells taken and a few moves made, headless.
/// </summary>
public sealed class FreecellHintBenchmark : IBenchmark
{
    // A fixed shuffle, so that every run measures the same table.
    private const string DEAL =
        "17,42,3,28,51,9,34,22,0,47,13,38,25,6,31,44,19,2,36,11,49,27,8,40,15,33,21,46,4,29,12,50,24,37," +
        "7,43,18,1,35,26,48,10,32,14,41,23,5,39,20,45,16,30";

    public string Name => "freecell-hints";
    public string Description => "time to find, filter and order the hints of a crowded mid-game FreeCell table, per request";

    public BenchResult Run()
    {
        using var engine = HintTiming.StartHeadlessTable();

        var game = new ClassicFreecellGameController();
        game.New(DEAL);
        // Mid-game: each pile's top card is tapped once (home or onto another pile where it fits), then two
        // pile tops are put aside in cells.
        foreach (var pile in game.Piles!)
            if (pile.TopCard is { } top)
                game.CardClicked(top);
        game.MoveCardToContainer(game.Cells![0], game.Piles[0].TopCard!, true);
        game.MoveCardToContainer(game.Cells[1], game.Piles[1].TopCard!, true);

        var hints = game.HintManager ?? throw new InvalidOperationException("FreeCell has no hint manager in this build.");
        var (perRequest, found) = HintTiming.Measure(hints, game.GetAllContainers());

        return new BenchResult([
            new BenchFigure("per request (FreeCell)", perRequest.TotalMicroseconds, "µs"),
            new BenchFigure("hints found (FreeCell)", found, "hints"),
        ]);
    }
}
