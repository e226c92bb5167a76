using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

/// <summary>Undoing a stock redeal gives back the score change the redeal made, never more: an undo gains no points.</summary>
public sealed class RedealUndoScoreTests : IDisposable
{
    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    public static TheoryData<int, int, int> RedealsAndTheirUndo => new()
    {
        // score before the redeal, after it (redeal -10, clamped at 0), after its undo: the undo's -1 comes first
        // and, falling on a score of 0, is clamped away
        { 100, 90, 99 },
        { 10, 0, 10 },
        { 9, 0, 9 },
        { 5, 0, 5 },
        { 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(RedealsAndTheirUndo))]
    public void Undoing_a_redeal_gives_back_what_the_redeal_took(int before, int afterRedeal, int afterUndo)
    {
        var game = new TinyGame(drawCount: 1, redeals: 2);
        game.StartOnLaidTable();
        game.Lay(game.Waste, "8,9,10");
        game.Statistics.Score = before;

        game.StockClicked(game.Stock);
        Assert.Equal((1, afterRedeal), (game.Statistics.StockRedeals, game.Statistics.Score));

        game.PerformUndo();
        Assert.Equal((0, afterUndo), (game.Statistics.StockRedeals, game.Statistics.Score));
        Assert.True(game.Statistics.Score <= before, "undoing a redeal gained points");
    }

    [Fact]
    public void Each_redeal_gives_back_its_own_change_newest_first_and_a_redeal_made_again_is_measured_again()
    {
        var game = new TinyGame(drawCount: 1, redeals: 3);
        game.StartOnLaidTable();
        game.Lay(game.Waste, "8");
        game.Statistics.Score = 15;

        game.StockClicked(game.Stock);      // redeal: 15 -> 5, took 10
        game.StockClicked(game.Stock);      // the eight back on the waste
        game.StockClicked(game.Stock);      // redeal: 5 -> 0, took 5
        Assert.Equal((2, 0), (game.Statistics.StockRedeals, game.Statistics.Score));

        // Each undo's -1 falls on a score of 0 and is clamped away, except the one on 5.
        game.PerformUndo();
        Assert.Equal((1, 5), (game.Statistics.StockRedeals, game.Statistics.Score));
        game.StockClicked(game.Stock);      // 5 -> 0 again: took 5
        game.PerformUndo();
        Assert.Equal((1, 5), (game.Statistics.StockRedeals, game.Statistics.Score));
        game.PerformUndo();
        game.PerformUndo();
        Assert.Equal((0, 13), (game.Statistics.StockRedeals, game.Statistics.Score));
    }

    [Theory]
    [InlineData(false, 0, 10)]
    [InlineData(true, -10, 0)]
    public void A_redeal_made_before_a_load_gives_back_its_rule_value(bool isNegativeAllowed, int storedScore, int afterUndo)
    {
        var statistics = new InGameStatistics(SolitaireType.KLONDIKE_TURN1_DECK1, new ScoreRules { IsNegativeScoreAllowed = isNegativeAllowed }, 0);
        statistics.PopulateFromLoad(new SavedStats { score = storedScore, stockRedeals = 1 });

        statistics.RecordUndoForStockRedeal();

        Assert.Equal((0, afterUndo), (statistics.StockRedeals, statistics.Score));
    }
}
