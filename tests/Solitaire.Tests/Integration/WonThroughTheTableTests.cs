/*
 * Replays recorded winning lines on the running table, one theory case per deal file. A case picks
 * the game type and line from the solver catalogue, deals the recorded deck, and hands the steps
 * to the nested Replay, which turns each into a call on the hub's current game. The stretches
 * depend on their order: the first half, a save and load while a move still travels, then the rest
 * until the win. Table and Counters reduce a game to plain values, so that the states before and
 * after the load can be compared.
 */
using System.Text;
using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Tests.Data;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.Integration;

/// <summary>
/// A kept winning line of each family with a solver, played on the game scene's real table through the hub with
/// the player's default options, each card let travel to its place. Halfway a move is stored while its cards
/// still travel, and the resumed game equals the table the move left; auto-complete, where the game offers it,
/// finishes the game; the win opens the end-of-game window and is counted and stored in the statistics.
/// </summary>
public sealed class WonThroughTheTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory case and disposes it afterwards, so the
    /// console's shared instance is reset on both sides of every case.
    /// </summary>
    public WonThroughTheTableTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    /// <summary>Each deal file, with the setting whose line the default options play (null: the file's first line).</summary>
    public static TheoryData<string, string?> Files() => new()
    {
        { "freecellNumberedDeals", null },
        { "yukonNumberedDeals", "alternating colours" },
        { "canfieldNumberedDeals", "draw three, reserve of 13" },
        { "napoleonsTombNumberedDeals", null },
        { "grandfathersclockNumberedDeals", null },
        { "calculationNumberedDeals", null },
        { "gypsyNumberedDeals", null },
        { "simplesimonNumberedDeals", null },
        { "spideretteNumberedDeals", "one suit" },
        { "fortyEightNumberedDeals", null },
        { "pyramid", null },
        { "tripeaksNumberedDeals", null },
        { "golfNumberedDeals", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_kept_line_wins_on_the_table_through_a_resume_mid_move_and_the_win_is_shown_and_stored(string fileName, string? setting)
    {
        var file = PremadeDealFiles.Find(fileName)!;
        var path = Path.Combine(ProvenDealFilesTests.RepositoryRoot(), "tools", "DealFiles", WinningLines.FOLDER, fileName + ".txt");
        var sample = WinningLines.Parse(File.ReadAllText(path), out var problem)!.Samples[1];
        Assert.Null(problem);
        var entries = SolverCatalogue.ForFile(file)!;
        // One index picks both the game type and its line, so the sample's lines must stand in the
        // order of the catalogue's entries. A setting that no entry contains gives -1, and the
        // indexing below throws.
        var t = setting is null ? 0 : entries.ToList().FindIndex(e => e.Options.Contains(setting));
        var (type, line) = (entries[t].Type, sample.Lines[t]);
        using var scene = new TableSceneFixture(1280, 800, ApplicationType.WINDOWS);
        scene.Hub.StartGameWithDeck(type, string.Join(",", PremadeDealGenerator.Record(file, sample.Index, sample.Attempt)));
        scene.Settle();
        var replay = new Replay(scene);

        var half = line.Count / 2;
        replay.Play(line, 0, half);
        // The save must catch travelling cards, so steps are played until the next one is a MOVE.
        // Arguments are evaluated left to right: with moved at 50 the call is Play(line, 50, 51),
        // and moved is 51 afterwards. The loop has no bound of its own, so the line needs a MOVE
        // in its second half.
        var moved = half;
        while (line[moved].Kind != SolverStepKind.MOVE)
            replay.Play(line, moved, ++moved);
        // Left unsettled so that the cards are still under way. Take has cleared the picked card
        // by then, so Replay carries no card of the stored game into the resumed one.
        replay.Play(line, moved, moved + 1, settle: false);
        scene.Engine.StepFrames(3);
        Assert.True(scene.UI.IsMovementInProcess, $"{type}: the move's cards no longer travel");
        var left = (Table(scene.Hub.Game!), Counters(scene.Hub.Game!));
        scene.Hub.SaveGame(false);
        Assert.True(scene.Hub.LoadGame(false), $"{type}: the stored game was not resumed");
        scene.Settle();
        Assert.Equal(left, (Table(scene.Hub.Game!), Counters(scene.Hub.Game!)));

        // Step number moved is already played, so the line goes on one after it. Once
        // auto-complete is offered it replaces all remaining steps.
        for (var i = moved + 1; i < line.Count && !scene.Hub.Game!.IsGameWon(); i++)
        {
            if (scene.Hub.Game.IsAutoCompletePossible())
            {
                scene.Hub.Game.StartAutoComplete();
                // The frame limit keeps a stalled auto-complete from hanging the run; the win
                // assertion below then fails and prints the table.
                for (var frame = 0; frame < 3600 && !scene.Hub.Game.IsGameWon(); frame++)
                    scene.Engine.Step();
                break;
            }
            replay.Play(line, i, i + 1);
        }
        var game = scene.Hub.Game!;
        Assert.True(game.IsGameWon(), $"{type}: the line ends without a win\n{Table(game)}");
        scene.Engine.StepSeconds(3);

        Assert.Equal(DisplayedScreen.END_GAME, scene.UI.DisplayedScreen);
        var statistics = scene.Hub.PlayerStatisticsManager!;
        Assert.Equal(1, statistics.CategoryOf(type)!._totalWins);
        Assert.Equal(1, statistics.TotalWins);
        Assert.True(scene.Engine.Prefs.HasKey(Constants.SAVED_PLAYER_STATS));
    }

    private static (int, int, int, int) Counters(BaseGameController game) =>
        (game.Statistics.Score, game.Statistics.Moves, game.Statistics.Undos, game.Statistics.StockRedeals);

    /// <summary>
    /// A game without some kind of container has null there, which is skipped. The fixed order
    /// makes two Table texts comparable and decides which of several equal cards Take finds first.
    /// </summary>
    private static IEnumerable<BaseSolitaireObject> Containers(BaseGameController game) =>
        new IEnumerable<BaseSolitaireObject>?[] { game.Stocks, game.Wastes, game.Foundations, game.Piles, game.Cells }
            .Where(list => list is not null).SelectMany(list => list!);

    /// <summary>Every container's cards, bottom first, with their facing.</summary>
    private static string Table(BaseGameController game)
    {
        var text = new StringBuilder();
        foreach (var container in Containers(game))
            text.Append(container.ContainerType).Append(container.Id).Append(':')
                .AppendJoin(' ', container.Cards.Select(c => $"{(int)c.Rank}{c.Suit}{(c.IsFacingFront ? '+' : '-')}")).Append('\n');
        return text.ToString();
    }

    /// <summary>Plays steps of a line on the hub's current game as the player would: moves through the gate, taps, stock taps.</summary>
    private sealed class Replay(TableSceneFixture scene)
    {
        /// <summary>
        /// Set by a PICK step and used up by the next Take, which then ignores the suit and rank in
        /// its own step.
        /// </summary>
        private Card? _picked;

        public void Play(IReadOnlyList<SolverStep> line, int from, int to, bool settle = true)
        {
            for (var i = from; i < to; i++)
            {
                var game = scene.Hub.Game!;
                var step = line[i];
                switch (step.Kind)
                {
                    // Here Code is a position in the container's cards, not a suit and rank, so a
                    // PICK can single out one of two equal cards. Nothing moves, so continue skips
                    // the settling.
                    case SolverStepKind.PICK:
                        _picked = Container(game, step.Destination, step.DestinationId).Cards[step.Code];
                        continue;
                    case SolverStepKind.STOCK:
                        game.StockClicked(game.Stocks![step.DestinationId]);
                        break;
                    case SolverStepKind.TAP:
                        game.CardClicked(Take(game, step));
                        break;
                    default:
                        var card = Take(game, step);
                        var destination = Container(game, step.Destination, step.DestinationId);
                        // A rule of the table (Pyramid's free Kings) may have sent the card there already.
                        if (!destination.Cards.Contains(card))
                            Assert.True(game.MoveCardToContainer(destination, card, true), $"{game.Type} step {i} ({step}): the move gate refused it");
                        break;
                }
                if (settle)
                    scene.Settle();
            }
        }

        private Card Take(BaseGameController game, SolverStep step)
        {
            var card = _picked ?? Containers(game).SelectMany(c => c.Cards)
                .FirstOrDefault(c => c.Suit == DealSolver.SuitOf(step.Code) && (int)c.Rank == DealSolver.RankOf(step.Code));
            _picked = null;
            return card ?? throw new InvalidOperationException($"{game.Type} ({step}): the card is not on the table");
        }

        private static BaseSolitaireObject Container(BaseGameController game, ContainerType type, int id) => type switch
        {
            ContainerType.STOCK => game.Stocks![id],
            ContainerType.WASTE => game.Wastes![id],
            ContainerType.PILE => game.Piles![id],
            ContainerType.FOUNDATION => game.Foundations![id],
            ContainerType.CELL => game.Cells![id],
            _ => throw new InvalidOperationException($"no container of kind {type}"),
        };
    }
}
