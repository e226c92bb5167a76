using Solitaire.Core;
using Solitaire.Core.Solving;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Tests.Support;
using Solitaire.Tests.Variants;
using Solitaire.Variants.Calculation;
using Solitaire.Variants.NapoleonsTomb;
using Xunit;

namespace Solitaire.Tests.Solving;

/// <summary>
/// The solvers on positions laid out by hand that straight play does not win: a run longer than the free cells
/// allow, moved through an emptied pile; a waste that must be turned back; a greedy first choice that loses.
/// Every winning line is replayed on the real controller.
/// </summary>
public sealed class HandMadePositionTests : IDisposable
{
    private static readonly SolverBudget Budget = SolverBudget.Nodes(2_000_000);

    public HandMadePositionTests() => DebugConsole.ResetInstance();

    public void Dispose() => DebugConsole.ResetInstance();

    [Fact]
    public void A_FreeCell_run_of_six_moves_as_one_through_the_emptied_pile_and_the_line_wins()
    {
        var entry = SolverCatalogue.For(SolitaireType.CLASSIC_FREECELL)!;
        var record = HandMadePositions.For("FreeCell: a run of six onto the Ten of clubs through the emptied pile");

        var result = entry.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        var line = result.Line.ToList();
        var run = HandMadePositions.LongRun.Select(HandMadeDeals.Code).ToList();
        var headMove = line.FindIndex(s => s.Code == run[0]);
        // The head leaves first, onto the Ten of clubs' pile, with the five cards under it still in place: six
        // cards in one move, more than the four cells allow without the empty pile.
        Assert.Equal(SolverStep.Move(run[0], ContainerType.PILE, 1), line[headMove]);
        Assert.DoesNotContain(line.Take(headMove), s => run.Contains((byte)s.Code));
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
    }

    // Without a recycle the deal has no win (see the position), but the search of every way to use the four
    // piles on the way is far larger than a test's budget: it must find no win, and with a recycle it must.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Napoleons_Tomb_with_its_low_corner_cards_buried_is_won_only_by_turning_the_waste_back(int recycles, bool isWon)
    {
        var entry = NapoleonsTombEntry(recycles);
        var record = HandMadePositions.For("Napoleon's Tomb: the Eights and Nines buried under the high cards");

        var result = entry.CreateSolver().Solve(record, SolverBudget.Nodes(300_000));

        Assert.Equal(isWon, result.Verdict == SolverVerdict.WINNABLE);
        if (!isWon)
            return;
        Assert.Contains(result.Line, s => s.Kind == SolverStepKind.STOCK);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
        // The same line with no recycle allowed stops at the refused turn.
        Assert.False(replay.Wins(NapoleonsTombEntry(0), record, result.Line, out _));
    }

    // Without a recycle the deal has no win, and the search runs through every way of using the four piles on
    // the way to say so; each turn of the waste brings a run of low cards round again (see the position).
    [Theory]
    [InlineData(0, SolverVerdict.UNWINNABLE)]
    [InlineData(1, SolverVerdict.WINNABLE)]
    [InlineData(3, SolverVerdict.WINNABLE)]
    public void Napoleons_Tomb_with_the_centre_cards_rank_by_rank_under_the_Sixes_is_lost_without_a_recycle(int recycles, SolverVerdict verdict)
    {
        var entry = NapoleonsTombEntry(recycles);
        var record = HandMadePositions.For("Napoleon's Tomb: the centre's low cards rank by rank under the Sixes");

        var result = entry.CreateSolver().Solve(record, SolverBudget.Nodes(300_000));

        Assert.Equal(verdict, result.Verdict);
        if (verdict == SolverVerdict.UNWINNABLE)
            return;
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
        Assert.False(replay.Wins(NapoleonsTombEntry(0), record, result.Line, out _));
    }

    [Fact]
    public void Napoleons_Tomb_lost_by_tapping_the_first_card_that_moves_is_won_by_the_solver_with_no_recycle()
    {
        var record = HandMadePositions.For("Napoleon's Tomb: the Kings left in the waste so that the Eights find the piles");
        using (var table = new VariantTable(() => new NapoleonsTombOptionsManager()))
        {
            var game = table.Deal<NapoleonsTombGameController>(string.Join(",", record));
            game.AmountOfRecycles = 0;
            PlayGreedily(game, table.UI);
            Assert.False(game.IsGameWon());
            Assert.Equal(4, game.Piles!.Count(p => p.TopCard?.Rank == Rank.KING));
        }

        var entry = SolverCatalogue.For(SolitaireType.NAPOLEONS_TOMB)!;
        var result = entry.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        Assert.DoesNotContain(result.Line, s => s.Kind == SolverStepKind.STOCK);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
        // No recycle is the strictest setting: the line wins just as well with the default three.
        Assert.True(replay.Wins(NapoleonsTombEntry(NapoleonsTombGameController.DEFAULT_AMOUNT_OF_RECYCLES), record, result.Line, out problem), problem);
    }

    [Fact]
    public void Napoleons_Tomb_dealt_in_foundation_order_is_won_by_a_tap_and_a_move_home_for_each_card()
    {
        var entry = SolverCatalogue.For(SolitaireType.NAPOLEONS_TOMB)!;
        var record = HandMadePositions.For("Napoleon's Tomb: every card goes home as it is dealt");

        var result = entry.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        Assert.Equal(52 + 51, result.Line.Count);
        Assert.Equal(52, result.Line.Count(s => s.Destination == ContainerType.FOUNDATION));
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
        Assert.False(replay.Wins(entry, record, result.Line.Take(result.Line.Count - 1).ToList(), out _));
    }

    [Fact]
    public void Calculation_lost_by_tapping_every_card_where_the_tap_sends_it_is_won_by_the_solver()
    {
        var record = HandMadePositions.For("Calculation: the last Six drawn after the Kings");
        Assert.Null(PremadeDealCodes.Problem(record));
        using (var table = new VariantTable(() => new CalculationOptionsManager()))
        {
            var game = table.Deal<CalculationGameController>(string.Join(",", record));
            PlayGreedily(game, table.UI);
            Assert.False(game.IsGameWon());
            // Three foundations done; the fourth wants the Five that a King covers.
            Assert.Equal([13, 13, 13, 10], game.Foundations!.Select(f => f.CardsCount));
            Assert.Equal(Rank.FIVE, game.GetNextExpectedRankForFoundation(game.Foundations![3]));
            Assert.Contains(game.Piles!, p => p.CardsCount >= 2 && p.TopCard!.Rank == Rank.KING && p.Cards[^2].Rank == Rank.FIVE);
        }

        var entry = SolverCatalogue.For(SolitaireType.CALCULATION)!;
        var result = entry.CreateSolver().Solve(record, Budget);

        Assert.Equal(SolverVerdict.WINNABLE, result.Verdict);
        using var replay = new LineReplay();
        Assert.True(replay.Wins(entry, record, result.Line, out var problem), problem);
    }

    /// <summary>
    /// A player who always sends a card home when one can go, else taps the waste's card into the place the tap
    /// chooses, else deals the next card; who stops when nothing moves.
    /// </summary>
    private static void PlayGreedily(BaseGameController game, HeadlessUIManager ui)
    {
        var (stock, waste) = (game.Stocks![0], game.Wastes![0]);
        for (var turn = 0; turn < 500; turn++)
        {
            var tops = new[] { waste.TopCard }.Concat(game.Piles!.Select(p => p.TopCard)).OfType<Card>().ToList();
            var home = tops.FirstOrDefault(c => game.GetDropZones(c).Any(z => z.ContainerType == ContainerType.FOUNDATION));
            var card = home ?? (waste.TopCard is { } top && game.GetDropZones(top).Count > 0 ? top : stock.TopCard);
            if (card is null)
                return;
            game.CardClicked(card);
            ui.CompleteAllMoves();
        }
    }

    private static SolverEntry NapoleonsTombEntry(int recycles) =>
        new(SolitaireType.NAPOLEONS_TOMB, $"{recycles} recycles", 200_000, () => new NapoleonsTombSolver(recycles),
            () => new NapoleonsTombGameController(), game => ((NapoleonsTombGameController)game).AmountOfRecycles = recycles);
}
