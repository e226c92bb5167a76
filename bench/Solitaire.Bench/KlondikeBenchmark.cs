using System.Diagnostics;
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.Variants.Klondike;

namespace Solitaire.Bench;

/// <summary>
/// Two costs of the Klondike controller, headless: the decision a tap makes (the card's drop zones and the
/// choice among them) for every face-up card of a table in mid-game, and a whole auto-complete of a position
/// where 52 cards lie face up in four descending runs, with every step's moves completed.
/// </summary>
public sealed class KlondikeBenchmark : IBenchmark
{
    // A fixed shuffle, so that every run measures the same table.
    private const string DEAL =
        "26,25,22,21,24,45,48,10,43,49,28,11,44,20,34,27,47,3,31,39,9,19,35,40,12,13,6,4,42,16,14,38,5,50,37,46," +
        "41,23,7,2,51,33,30,0,8,29,32,36,18,15,1,17";

    private const int WarmUpRounds = 2000;
    private const int MeasuredRounds = 20000;
    private const int AutoCompleteRuns = 200;

    public string Name => "klondike";
    public string Description => "Klondike tap-to-move decision per face-up card of a mid-game table, and one full auto-complete";

    public BenchResult Run()
    {
        using var engine = HeadlessTable.Start(out var ui);

        var (perDecision, faceUpCards) = MeasureTapDecisions(ui);
        var perAutoComplete = MeasureAutoComplete(ui);
        return new BenchResult([
            new BenchFigure("tap decision per card", perDecision, "µs"),
            new BenchFigure("face-up cards on the table", faceUpCards, "cards"),
            new BenchFigure("full auto-complete (52 cards)", perAutoComplete, "µs"),
        ]);
    }

    private static (double MicrosecondsPerCall, int Cards) MeasureTapDecisions(HeadlessUIManager ui)
    {
        var game = new KlondikeTurn1Deck1GameController();
        game.New(DEAL);
        // Mid-game: ten cards turned from the stock, and twice every top card tapped where the tap sends it.
        for (var i = 0; i < 10; i++)
            game.CardClicked(game.Stock.TopCard!);
        for (var round = 0; round < 2; round++)
            foreach (var container in game.GetAllContainers())
                if (container.TopCard is { IsFacingFront: true } top && game.GetDropZones(top).Count > 0)
                    game.CardClicked(top);
        ui.CompleteAllMoves();
        var cards = game.GetAllContainers().SelectMany(c => c.Cards).Where(c => c.IsFacingFront).ToArray();

        var chosen = 0;
        for (var i = 0; i < WarmUpRounds; i++)
            chosen += Decide(game, cards);
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredRounds; i++)
            chosen += Decide(game, cards);
        wall.Stop();
        GC.KeepAlive(chosen);
        return (wall.Elapsed.TotalMicroseconds / (MeasuredRounds * (double)cards.Length), cards.Length);
    }

    /// <summary>What a tap on each card would do; the count of cards with a destination keeps the work observable.</summary>
    private static int Decide(BaseKlondikeGameController game, Card[] cards)
    {
        var withDestination = 0;
        foreach (var card in cards)
        {
            var zones = game.GetDropZones(card);
            if (zones.Count > 0 && game.ChooseDropZoneForAutoMove(false, card, zones) is not null)
                withDestination++;
        }
        return withDestination;
    }

    private static double MeasureAutoComplete(HeadlessUIManager ui)
    {
        var total = TimeSpan.Zero;
        for (var run = 0; run < AutoCompleteRuns; run++)
        {
            var game = WonPosition(ui);
            var wall = Stopwatch.StartNew();
            game.StartAutoComplete();
            ui.CompleteAllMoves();
            wall.Stop();
            if (!game.IsGameWon())
                throw new InvalidOperationException("The auto-complete of the benchmark position did not win.");
            total += wall.Elapsed;
        }
        return total.TotalMicroseconds / AutoCompleteRuns;
    }

    /// <summary>
    /// Every card face up on piles 0 to 3, each pile a King-to-Ace run of alternating colours; the suits turn
    /// round from pile to pile so that each rank is there once in every suit.
    /// </summary>
    private static BaseKlondikeGameController WonPosition(HeadlessUIManager ui)
    {
        var game = new KlondikeTurn1Deck1GameController();
        game.New(null);
        ui.CompleteAllMoves();
        var containers = game.Piles!.Concat<BaseSolitaireObject>(game.Stocks!).ToList();
        var cards = containers.SelectMany(c => c.Cards).ToList();
        foreach (var container in containers)
            container.Cards.Clear();
        Suit[][] suitCycles =
        [
            [Suit.SPADE, Suit.HEART, Suit.CLUB, Suit.DIAMOND],
            [Suit.HEART, Suit.SPADE, Suit.DIAMOND, Suit.CLUB],
            [Suit.CLUB, Suit.DIAMOND, Suit.SPADE, Suit.HEART],
            [Suit.DIAMOND, Suit.CLUB, Suit.HEART, Suit.SPADE],
        ];
        for (var p = 0; p < 4; p++)
        {
            for (var r = 12; r >= 0; r--)
            {
                var suit = suitCycles[p][(12 - r) % 4];
                var card = cards.Single(c => c.Suit == suit && (int)c.Rank == r);
                card.IsFacingFront = true;
                game.Piles![p].AddCardToTop(card, r == 0);
            }
        }
        return game;
    }
}
