using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Tests.Data;
using Solitaire.Variants.Mod3;
using Xunit;

namespace Solitaire.Tests.Variants.Mod3;

/// <summary>
/// The kept Mod3 lines were proven with no Ace moving by itself, each Ace sent home by the line as soon as it
/// is uncovered; with the automatic Ace move on (the default) the table sends those Aces home itself, and the
/// same line, less the Ace moves the table already made, still wins.
/// </summary>
public sealed class Mod3AutomaticAcesLineTests : IDisposable
{
    private readonly VariantTable _table = new(() => new Mod3OptionsManager());

    public Mod3AutomaticAcesLineTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    [Theory]
    [InlineData("mod3NumberedDeals")]
    [InlineData("mod3DailyChallenge")]
    public void A_kept_line_wins_with_the_automatic_Ace_move_on(string fileName)
    {
        Assert.True(Singletons.Instance!.OptionsManager!.IsMod3AutoMove);
        var file = PremadeDealFiles.Find(fileName)!;
        var path = Path.Combine(ProvenDealFilesTests.RepositoryRoot(), "tools", "DealFiles", WinningLines.FOLDER, fileName + ".txt");
        var lines = WinningLines.Parse(File.ReadAllText(path), out var problem);
        Assert.True(lines is not null, problem);

        var acesLeftToTheTable = 0;
        foreach (var sample in lines.Samples.Take(6))
        {
            var record = PremadeDealGenerator.Record(file, sample.Index, sample.Attempt);
            var game = _table.Deal<Mod3GameController>(string.Join(",", record));
            acesLeftToTheTable += Play(game, sample.Lines[0], $"{fileName} record {sample.Index}");
            Assert.True(game.IsGameWon(), $"{fileName} record {sample.Index} is not won");
        }
        Assert.True(acesLeftToTheTable > 0);
    }

    // Plays the line as a player would with the option on: the stock by a tap on its top card, every other
    // step through the move gate, an Ace move only while that Ace is still on the pile. Answers how many Ace
    // moves the table had made itself.
    private int Play(Mod3GameController game, IReadOnlyList<SolverStep> line, string what)
    {
        var skipped = 0;
        for (var i = 0; i < line.Count; i++)
        {
            var step = line[i];
            if (step.Kind == SolverStepKind.STOCK)
            {
                game.CardClicked(game.Stock.TopCard!);
                _table.UI.CompleteAllMoves();
                continue;
            }
            Assert.Equal(SolverStepKind.PICK, step.Kind);
            var move = line[++i];
            var pile = game.Piles![step.DestinationId];
            var card = step.Code < pile.CardsCount ? pile.Cards[step.Code] : null;
            var isMatch = card is not null && (int)card.Rank == DealSolver.RankOf(move.Code) && card.Suit == DealSolver.SuitOf(move.Code);
            if (move.Destination == ContainerType.FOUNDATION && !isMatch)
            {
                skipped++;
                continue;
            }
            Assert.True(isMatch, $"{what}, step {i}: {move} finds another card");
            var destination = move.Destination == ContainerType.FOUNDATION ? (BaseSolitaireObject)game.Foundation : game.Piles[move.DestinationId];
            Assert.True(game.MoveCardToContainer(destination, card!, true), $"{what}, step {i}: the gate refused {move}");
            _table.UI.CompleteAllMoves();
        }
        return skipped;
    }
}
