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
}
