/*
 * Tests the opening deal of the Klondike types and the developer's test deal. KlondikeTable deals
 * as it is constructed, so the deal tests only inspect the resulting containers, statistics and UI
 * values. The test deal needs a debug console in the engine beforehand, which PlayTheTestDeal
 * supplies through the arrange callback; it then plays that deal to a win.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Xunit;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeDealTests
{
    /// <summary>
    /// Piles and stock together make up whole packs: 28 + 24 = 52, 45 + 59 = 104 and 91 + 65 = 156.
    /// The Vegas rows start at -52 points.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 7, 4, 24, 100000, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, 7, 4, 24, 100000, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK2, 9, 8, 59, 100000, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK3, 13, 12, 65, 100000, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK2, 9, 8, 59, 100000, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK3, 13, 12, 65, 100000, 0)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, 7, 4, 24, 1, -52)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, 7, 4, 24, 3, -52)]
    public void Pile_i_takes_the_next_i_plus_1_cards_of_the_deal_with_only_the_last_face_up_and_the_rest_go_to_the_stock(
        SolitaireType type, int piles, int foundations, int stockCards, int indicator, int startingScore)
    {
        using var table = new KlondikeTable(type);
        var game = table.Game;

        Assert.Equal((piles, foundations, 1, 1), (game.Piles!.Count, game.Foundations!.Count, game.Stocks!.Count, game.Wastes!.Count));
        // The id of the next card due from the deal. Pile 0 takes id 0, pile 1 takes 1 and 2, and
        // after seven piles it stands at 28, where the stock begins.
        var nextId = 0;
        foreach (var pile in game.Piles)
        {
            Assert.Equal(Enumerable.Range(nextId, pile.Id + 1), pile.Cards.Select(c => c.Id));
            Assert.Equal(Enumerable.Range(0, pile.Id + 1).Select(i => i == pile.Id), pile.Cards.Select(c => c.IsFacingFront));
            nextId += pile.Id + 1;
        }
        // The stock keeps deck order: the first card left over lies at the bottom, the deal's last card on top.
        Assert.Equal(Enumerable.Range(nextId, stockCards), game.Stock.Cards.Select(c => c.Id));
        Assert.All(game.Stock.Cards, c => Assert.False(c.IsFacingFront));
        Assert.True(game.Waste.IsEmpty);
        Assert.All(game.Foundations, f => Assert.True(f.IsEmpty));
        Assert.Equal(indicator, table.UI.LastStockRedealsLeft);
        Assert.Equal((startingScore, 0), (table.Stats.Score, table.Stats.Moves));
        // The deal must leave nothing to undo, so a player cannot step back behind the opening
        // position.
        Assert.Empty(game.UndoManager.UndoRecords);
        Assert.True(game.WasDeckDealt());
        Assert.False(game.IsAutoCompletePossible());
    }

    [Fact]
    public void Deal_codes_name_the_cards_hearts_clubs_diamonds_spades_so_pile_0_of_the_ordered_deal_holds_the_ace_of_hearts()
    {
        using var table = new KlondikeTable(SolitaireType.KLONDIKE_TURN1_DECK1);

        Assert.Equal("AH", KlondikeTable.Name(table.Pile(0).Cards[0]));
        Assert.Equal("2H,3H", KlondikeTable.Names(table.Pile(1).Cards));
        Assert.Equal("KS", KlondikeTable.Name(table.Game.Stock.TopCard!));
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, false)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true)]
    public void A_vegas_game_counts_as_played_from_its_deal(SolitaireType type, bool played)
    {
        using var table = new KlondikeTable(type);

        // Read straight after the deal, with no move made.
        Assert.Equal(played, table.Stats.WasGamePlayed);
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, 4)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, 4)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK3, 12)]
    public void With_the_developer_test_deal_on_the_foundations_hold_ace_to_queen_and_stock_taps_and_taps_on_the_kings_win(SolitaireType type, int kings)
    {
        try
        {
            // The table is disposed inside this call, before the reset below, and the finally
            // block runs the reset even when a check fails.
            PlayTheTestDeal(type, kings);
        }
        finally
        {
            // The console goes with this test's engine; the next test looks for its own.
            DebugConsole.ResetInstance();
        }
    }

    private static void PlayTheTestDeal(SolitaireType type, int kings)
    {
        using var table = new KlondikeTable(type, arrange: () =>
        {
            // Runs before the deal: the console is created with its flag set, and then the cached
            // instance is dropped so that the game finds this one.
            GameHost.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
            DebugConsole.ResetInstance();
        });
        var game = table.Game;
        Assert.All(game.Foundations!, f => Assert.Equal(12, f.CardsCount));
        Assert.All(game.Foundations!, f => Assert.Single(f.Cards.Select(c => c.Suit).Distinct()));
        // One King for each foundation, which already holds the twelve cards below it, so the game
        // is won when the last King goes up.
        Assert.Equal(kings, game.Stock.CardsCount);
        Assert.All(game.Stock.Cards, c => Assert.Equal(Rank.KING, c.Rank));
        Assert.All(game.Piles!, p => Assert.True(p.IsEmpty));

        while (!game.IsGameWon())
        {
            // A King on the waste is sent up before the stock is tapped again. In a turn-three
            // game one tap can bring several Kings, and this branch then clears them one by one
            // from the top.
            if (game.Waste.TopCard is { } king)
                game.CardClicked(king);
            else
                game.CardClicked(game.Stock.TopCard!);
        }

        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
    }
}
