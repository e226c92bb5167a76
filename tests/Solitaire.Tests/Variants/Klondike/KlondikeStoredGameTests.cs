/*
 * Checks that a game saved after a redeal can be loaded into a new controller and still undo that
 * redeal correctly. The save manager must exist before the table's controller is made, so it is
 * created in the arrange callback and reached later through Singletons. Queued moves are completed
 * before saving. The new controller reports to the same headless UI as the old one, so table.UI
 * shows its indicator as well.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Variants.Klondike;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeStoredGameTests
{
    [Fact]
    public void A_stored_vegas_draw_three_game_goes_on_with_its_redeals_left_and_undo_still_takes_the_redeal_back()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, KlondikeTable.Shuffled(1, 7),
            arrange: () => _ = new SaveLoadManager());
        var game = table.Game;
        while (!game.Stock.IsEmpty)
            game.CardClicked(game.Stock.TopCard!);
        game.StockClicked(game.Stock);
        // This deal and its undo leave the redeal as the latest move to take back, with an undo
        // already behind it when the game is saved.
        game.CardClicked(game.Stock.TopCard!);
        game.PerformUndo();
        table.UI.CompleteAllMoves();
        var storage = Singletons.Instance!.SaveLoadManager!;
        storage.SaveGame(game, false);
        var stored = KlondikeTable.Snapshot(game);

        var loaded = new KlondikeVegasTurn3Deck1GameController();
        var result = storage.LoadGame(loaded, false);

        Assert.Equal(LoadGameReturnCode.SUCCESS, result);
        Assert.Equal(stored, KlondikeTable.Snapshot(loaded));
        Assert.Equal((1, 1, -52), (loaded.Statistics.StockRedeals, table.UI.LastStockRedealsLeft, loaded.Statistics.Score));
        loaded.PerformUndo();
        Assert.True(loaded.Stock.IsEmpty);
        Assert.Equal(24, loaded.Waste.CardsCount);
        Assert.Equal((0, 2), (loaded.Statistics.StockRedeals, table.UI.LastStockRedealsLeft));
    }

    /// <summary>
    /// The undo's charge of 1 comes before the refund. From 3 the redeal takes only 3, the charge
    /// is lost at 0, and the refund gives 3 again. From 50 it goes 40, 39, 49.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 3, 3, false)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 3, 3, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 2, 2, false)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 2, 2, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 0, 0, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 50, 49, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK2, 1, 1, true)]
    public void Undoing_a_redeal_the_floor_at_zero_cut_short_gives_back_only_what_it_took_also_after_a_resume(
        SolitaireType type, int scoreBefore, int scoreAfterUndo, bool isResumedBetween)
    {
        using var table = new KlondikeTable(type, KlondikeTable.Shuffled(type == SolitaireType.KLONDIKE_TURN3_DECK2 ? 2 : 1, 11),
            arrange: () => _ = new SaveLoadManager());
        var game = table.Game;
        while (!game.Stock.IsEmpty)
            game.CardClicked(game.Stock.TopCard!);
        // Set after the pass, so that the redeal starts from exactly this score.
        game.Statistics.Score = scoreBefore;

        game.StockClicked(game.Stock);
        table.UI.CompleteAllMoves();
        // The redeal costs 10, but the score never goes below zero.
        Assert.Equal((1, Math.Max(0, scoreBefore - 10)), (game.Statistics.StockRedeals, game.Statistics.Score));
        if (isResumedBetween)
        {
            var fresh = Dictionaries.Create<BaseKlondikeGameController>(Dictionaries.GamesDictionary[type].SolitaireGameType, type.ToString())!;
            VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);
            // From here the undo runs on the loaded game, so the amount the redeal really took
            // must have survived storage; a flat refund of 10 would turn 3 into 10.
            game = fresh;
        }
        game.PerformUndo();
        table.UI.CompleteAllMoves();

        // The waste is back and the redeal with it; the undo's own cost is lost where it falls on a score at zero.
        Assert.True(game.Stock.IsEmpty);
        Assert.Equal((0, scoreAfterUndo), (game.Statistics.StockRedeals, game.Statistics.Score));
    }
}
