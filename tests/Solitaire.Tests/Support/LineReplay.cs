using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;
using Solitaire.Platform.Headless;
using Solitaire.Data;

namespace Solitaire.Tests.Support;

/// <summary>
/// Plays a winning line on the real game headless: the type's own controller deals the record's deal string
/// (the same deck and deal as in play), each move goes through the move gate and each tap through the card's
/// click, every movement is let finish, and the line counts only when the controller's own win test holds at
/// the end (no hub is attached, so a won game records nothing). It installs its own
/// headless engine as the game's engine, so one replay runs at a time, on the thread that made it. The deal
/// generator and the benchmarks link this file with the headless UI manager.
/// </summary>
public sealed class LineReplay : IDisposable
{
    private readonly Engine _engine;
    private readonly HeadlessUIManager _ui;

    public LineReplay()
    {
        _engine = new Engine(new HeadlessBackend(), new EngineOptions
        {
            Random = new SystemRandomSource(1),
            LaunchPrograms = false,
            SystemLanguage = "English",
        });
        _engine.Log.ConsoleLevel = LogLevel.Exception;
        GameHost.Engine = _engine;
        _ui = _engine.CreateObject("UI").AddComponent<HeadlessUIManager>();
        _ui.CompletesMovesEachFrame = false;
    }

    /// <summary>Called with the table and the card just before each move goes through the move gate (a test looks at where the card lies).</summary>
    public Action<BaseGameController, Card>? BeforeMove { get; set; }

    /// <summary>Whether the line wins the record's deal; otherwise <paramref name="problem"/> says at which step it failed.</summary>
    public bool Wins(SolverEntry entry, ReadOnlySpan<byte> record, IReadOnlyList<SolverStep> line, out string? problem)
    {
        GameHost.Engine = _engine;
        var game = entry.CreateController();
        entry.ApplyOptions(game);
        game.New(string.Join(",", record.ToArray()));
        _ui.CompleteAllMoves();
        Card? picked = null;
        for (var i = 0; i < line.Count; i++)
        {
            var step = line[i];
            if (step.Kind == SolverStepKind.PICK)
            {
                var cards = Container(game, step.Destination, step.DestinationId)?.Cards;
                if (cards is null || step.Code >= cards.Count)
                {
                    problem = $"step {i} ({step}): there is no such card";
                    return false;
                }
                picked = cards[step.Code];
                continue;
            }
            if (step.Kind == SolverStepKind.STOCK)
            {
                if (game.Stocks is not { } stocks || step.DestinationId >= stocks.Count)
                {
                    problem = $"step {i} ({step}): the game has no such stock";
                    return false;
                }
                game.StockClicked(stocks[step.DestinationId]);
                _ui.CompleteAllMoves();
                continue;
            }
            var card = picked ?? Find(game, step.Code);
            picked = null;
            if (card is null || DealSolver.RankOf(step.Code) != (int)card.Rank || DealSolver.SuitOf(step.Code) != card.Suit)
            {
                problem = $"step {i} ({step}): the card is not on the table";
                return false;
            }
            if (step.Kind == SolverStepKind.TAP)
            {
                game.CardClicked(card);
                _ui.CompleteAllMoves();
                continue;
            }
            BeforeMove?.Invoke(game, card);
            if (Container(game, step.Destination, step.DestinationId) is not { } destination ||
                !game.MoveCardToContainer(destination, card, true))
            {
                problem = $"step {i} ({step}): the move gate refused it";
                return false;
            }
            _ui.CompleteAllMoves();
        }
        problem = game.IsGameWon() ? null : $"the line of {line.Count} steps ends without a win";
        return problem is null;
    }

    private static Card? Find(BaseGameController game, int code)
    {
        var suit = DealSolver.SuitOf(code);
        var rank = (Rank)DealSolver.RankOf(code);
        return Containers(game).SelectMany(c => c.Cards).FirstOrDefault(c => c.Suit == suit && c.Rank == rank);
    }

    private static BaseSolitaireObject? Container(BaseGameController game, ContainerType type, int id)
    {
        IReadOnlyList<BaseSolitaireObject>? list = type switch
        {
            ContainerType.STOCK => game.Stocks,
            ContainerType.WASTE => game.Wastes,
            ContainerType.PILE => game.Piles,
            ContainerType.FOUNDATION => game.Foundations,
            ContainerType.CELL => game.Cells,
            _ => null,
        };
        return list is not null && id < list.Count ? list[id] : null;
    }

    private static IEnumerable<BaseSolitaireObject> Containers(BaseGameController game) =>
        new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .Where(list => list is not null).SelectMany(list => list!);

    public void Dispose() => _engine.Dispose();
}
