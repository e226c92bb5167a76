/*
 * Plays Aces Up on a headless table and compares piles, stock, foundation, score and notifications
 * with short card texts. VariantTable deals an ordered pack or lays named cards, and its UI
 * records sounds, notices and game endings. In a text the last card is the top one and "~" marks a
 * card lying face down. Tests either start from a full deal or clear the table and lay a small
 * position, then act through the controller's taps and moves. Undo is followed by
 * CompleteAllMoves, which finishes the moves still under way before the table is read.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.UI;
using Solitaire.Variants.AcesUp;
using Xunit;

namespace Solitaire.Tests.Variants.AcesUp;

/// <summary>Aces Up's deal, discards, moves to empty piles, stock deals, undo, the win at the last deal, hints, storage and layout, headless.</summary>
public sealed class AcesUpTests : IDisposable
{
    private readonly VariantTable _table = new(() => new AcesUpOptionsManager());

    /// <summary>
    /// DebugConsole keeps a static instance whose test-deal switch changes what is dealt. It is
    /// reset before and after each test, so a console created by one test cannot alter the deal of
    /// another.
    /// </summary>
    public AcesUpTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private AcesUpGameController Dealt()
    {
        return _table.Deal<AcesUpGameController>(VariantTable.OrderedDeal(52));
    }

    /// <summary>
    /// Deals first and then empties the containers, so the controller is fully set up before a test
    /// lays its own cards.
    /// </summary>
    private AcesUpGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    /// <summary>
    /// Gives the container's type in lower case and its id, such as "pile 2", or "nowhere" when the
    /// controller finds no container for the card.
    /// </summary>
    private static string Where(BaseGameController game, Card card) =>
        game.GetCardContainerObject(card) is { } c ? $"{c.ContainerType.ToString().ToLowerInvariant()} {c.Id}" : "nowhere";

    [Fact]
    public void The_deal_gives_piles_3_to_0_the_last_four_cards_face_up_and_the_stock_the_rest()
    {
        var game = Dealt();

        // The deal draws from the end of the ordered pack, so the King of spades goes to pile 0
        // and the Ten to pile 3. That leaves 52 - 4 = 48 cards, from the Ace of hearts at the
        // bottom to the Nine of spades on top.
        Assert.Equal(["KS", "QS", "JS", "10S"], game.Piles!.Select(VariantTable.Show));
        Assert.Equal(48, game.Stock.CardsCount);
        Assert.Equal("~9S", VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal("~AH", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);
        // Four cards are laid, but the whole deal makes one sound.
        Assert.Single(_table.UI.Sounds, SoundableActions.MOVE_TO_PILE);
    }

    [Theory]
    [InlineData("9H", true)]
    [InlineData("AH", true)]   // an Ace counts highest
    [InlineData("4H", false)]
    [InlineData("9S", false)]  // higher, but of another suit
    public void With_no_empty_pile_a_top_card_is_discarded_only_below_a_higher_card_of_its_suit(string other, bool isDiscarded)
    {
        var game = Cleared();
        var five = _table.Lay(game.Piles![0], "5H")[0];
        // The two of clubs and three of diamonds laid next fill the remaining piles without
        // affecting the Five. With an empty pile it could be dragged there, and IsDraggable would
        // no longer tell whether a discard is allowed.
        _table.Lay(game.Piles[1], other);
        _table.Lay(game.Piles[2], "2C");
        _table.Lay(game.Piles[3], "3D");

        Assert.Equal(isDiscarded, game.IsDraggable(five));
        Assert.Equal(isDiscarded, game.MoveCardToContainer(game.Foundation, five, true));
        // A discard is worth 20 points and a refused move changes nothing.
        Assert.Equal(isDiscarded ? 20 : 0, game.Statistics.Score);
    }

    [Fact]
    public void An_ace_is_never_discarded_and_moves_only_to_an_empty_pile()
    {
        var game = Cleared();
        var ace = _table.Lay(game.Piles![0], "3S,AH")[1];
        _table.Lay(game.Piles[1], "KH");
        _table.Lay(game.Piles[2], "2C");
        _table.Lay(game.Piles[3], "3D");
        Assert.False(game.IsDraggable(ace));
        Assert.False(game.MoveCardToContainer(game.Foundation, ace, true));

        // Taking the two of clubs away empties pile 2, which becomes the one place the Ace can go.
        // The King of hearts does not help, as it ranks below the Ace.
        game.Piles[2].RemoveCardFromTop();
        Assert.Equal([game.Piles[2]], game.GetDropZones(ace));
        game.CardClicked(ace);
        Assert.Equal("pile 2", Where(game, ace));
    }

    [Fact]
    public void A_tap_discards_when_it_can_else_moves_to_the_first_empty_pile_and_a_discard_comes_back_to_an_empty_pile_for_20()
    {
        var game = Cleared();
        var seven = _table.Lay(game.Piles![0], "2H,7H")[1];
        _table.Lay(game.Piles[1], "QH");
        var jack = _table.Lay(game.Piles[2], "4D,JC")[1];

        // Pile 3 is empty, so the Seven has two possible moves: home, because of the Queen of
        // hearts, or to pile 3. The tap prefers the discard.
        game.CardClicked(seven);
        Assert.Equal(("foundation 0", 20), (Where(game, seven), game.Statistics.Score));
        // No other club is showing, so the Jack cannot be discarded and takes the empty pile.
        game.CardClicked(jack);
        Assert.Equal("pile 3", Where(game, jack));

        game.Piles[3].RemoveCardFromTop();
        // Removing the Jack empties pile 3 again. The tap on the discarded Seven brings it back
        // there and takes its 20 points away.
        game.CardClicked(seven);
        Assert.Equal(("pile 3", 0), (Where(game, seven), game.Statistics.Score));
    }

    [Fact]
    public void A_stock_tap_deals_four_cards_the_top_one_to_pile_0_as_one_move_undone_in_one_step()
    {
        var game = Dealt();
        // The snapshot covers each container with its order and facing, so undo must also turn the
        // dealt cards face down again.
        var before = VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

        game.CardClicked(game.Stock.TopCard!);

        Assert.Equal(["KS,9S", "QS,8S", "JS,7S", "10S,6S"], game.Piles!.Select(VariantTable.Show));
        // Four cards leave the stock, 48 - 4 = 44, but they count as a single move.
        Assert.Equal((44, 1), (game.Stock.CardsCount, game.Statistics.Moves));
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));
    }

    [Fact]
    public void The_last_deal_that_leaves_only_the_four_aces_wins_the_game_once()
    {
        var game = Cleared();
        // The Ace of spades is on top of the stock and so goes to pile 0.
        _table.Lay(game.Stock, "~AD,~AC,~AH,~AS");
        _table.Lay(game.Foundation, "2S,3S");
        Assert.False(game.IsGameWon());

        game.StockClicked(game.Stock);

        Assert.Equal(["AS", "AH", "AC", "AD"], game.Piles!.Select(VariantTable.Show));
        // The foundation holds just two cards, so the win rests on the empty stock and the lone
        // Aces, not on a count of 48 discards.
        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void Only_aces_on_the_piles_do_not_win_while_the_stock_holds_cards_and_fewer_than_four_stock_cards_are_not_dealt()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "~2D,~3D,~4D");
        foreach (var (pile, ace) in new[] { (0, "AS"), (1, "AH"), (2, "AC"), (3, "AD") })
            _table.Lay(game.Piles![pile], ace);

        Assert.False(game.IsGameWon());
        game.StockClicked(game.Stock);
        // A deal needs a card for all four piles; with three left the tap leaves the stock as it
        // was.
        Assert.Equal(3, game.Stock.CardsCount);
        Assert.Equal(0, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void Hints_are_gate_moves_and_with_none_an_empty_pile_then_the_stock_is_pointed_at()
    {
        var game = Cleared();
        _table.Lay(game.Stock, "~9D");
        _table.Lay(game.Piles![0], "5H");
        _table.Lay(game.Piles[1], "9H");
        _table.Lay(game.Piles[2], "2C");
        _table.Lay(game.Piles[3], "3D");
        // The Five can go home below the Nine of hearts. The stock's Nine of diamonds is face down
        // and gives the three of diamonds no discard.
        var hints = VariantChecks.AssertHintsAreGateMoves(game);
        Assert.Equal(["5H>FOUNDATION"], hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType}"));

        game.MoveCardToContainer(game.Foundation, game.Piles[0].TopCard!, true);
        game.Hint();
        // Moves the two of clubs into the gap, and the King then fills pile 2. No pile is empty
        // and no two top cards share a suit, so the next hint points at the stock.
        game.MoveCardToContainer(game.Piles[0], game.Piles[2].TopCard!, true);
        _table.Lay(game.Piles[2], "KS");
        game.Hint();

        // Moving to the empty pile is suggested (not noticed); once no pile is empty, the stock is.
        Assert.Equal([NotificationType.DEAL_FROM_STOCK], _table.UI.Notifications);
    }

    [Fact]
    public void The_test_deal_lays_two_to_five_of_spades_and_the_stock_deals_on_in_suit_order()
    {
        // The switch must be on before the deal, which reads it while laying the cards out.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = Dealt();

        Assert.Equal(["2S", "3S", "4S", "5S"], game.Piles!.Select(VariantTable.Show));
        Assert.Equal("~6S", VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal("~AD", VariantTable.Show(game.Stock.BottomCard!));
        game.StockClicked(game.Stock);
        Assert.Equal(["2S,6S", "3S,7S", "4S,8S", "5S,9S"], game.Piles!.Select(VariantTable.Show));
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        var game = Dealt();
        game.StockClicked(game.Stock);
        game.CardClicked(game.Piles![3].TopCard!);  // the Six of spades goes below the Nine
        _table.UI.CompleteAllMoves();
        // Makes sure the discard really happened, so the stored game holds a foundation card and a
        // score as well as piles.
        Assert.Equal(20, game.Statistics.Score);

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new AcesUpGameController());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_container_stands_on_one_row_in_its_orientations_order(bool portrait)
    {
        var layout = _table.Layout<AcesUp2DLayoutManager>(portrait);
        var piles = Enumerable.Range(0, 4).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var foundation = layout.GetFoundationPosition(0)!.Value;
        var stock = layout.GetStockPosition(0)!.Value;

        Assert.All(piles, p => Assert.Equal(foundation.Y, p.Y));
        Assert.Equal(foundation.Y, stock.Y);
        Assert.True(piles.Zip(piles.Skip(1)).All(pair => pair.First.X < pair.Second.X));
        // Left to right, portrait has foundation, piles, stock; landscape has them the other way
        // round, with the stock first.
        if (portrait)
            Assert.True(foundation.X < piles[0].X && piles[3].X < stock.X);
        else
            Assert.True(stock.X < piles[0].X && piles[3].X < foundation.X);
        // In landscape a free slot stands on each side of the piles.
        var step = piles[1].X - piles[0].X;
        Assert.Equal(portrait ? step : 2 * step, piles[0].X - (portrait ? foundation.X : stock.X), 0.01f);
        // A slot that the variant lacks, or an index past its last pile, has no position and gives
        // null.
        Assert.Null(layout.GetWastePosition(0));
        Assert.Null(layout.GetCellPosition(0));
        Assert.Null(layout.GetPilePosition(4));
    }
}
