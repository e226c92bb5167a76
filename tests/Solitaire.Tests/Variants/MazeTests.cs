/*
 * Tests Maze, a ring of 54 places that each hold one card and where suits are built upward from
 * Ace to Queen. Dealt starts a game from a record, and Cleared empties that game so a test can lay
 * out just the cards it needs. Moves then go through taps, the move gate, undo or hints, and the
 * tests read back places, score and notifications. All of them share one VariantTable, whose
 * headless UI must finish its queued moves before a fresh deal is read.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.UI;
using Solitaire.Tests.Support;
using Solitaire.Variants.Maze;
using Xunit;

namespace Solitaire.Tests.Variants;

public sealed class MazeTests : IDisposable
{
    private readonly VariantTable _table = new(() => new MazeOptionsManager());

    public void Dispose()
    {
        // One test adds a console that asks for the developer deal, so the shared instance is
        // reset to keep that setting out of later tests.
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private MazeGameController Dealt(string? deal = null)
    {
        var game = new MazeGameController();
        // Without a record the 52 cards come in code order, from the Ace of hearts (0) to the King
        // of spades (51).
        game.New(deal ?? VariantTable.OrderedDeal(52));
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>A dealt game with every place empty and its undo steps gone.</summary>
    private MazeGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    private static bool IsShown(Card card) => ((HeadlessUIManager.CardView)card.CardUIConnector).IsVisible;

    /// <summary>
    /// Places 8 and 17 are skipped. Place 1 takes code 51, places 2 to 7 take 50 to 45, place 9
    /// takes 44, and so on down to code 1 on place 53, with code 0 on place 0. The Kings' codes 51,
    /// 38, 25 and 12 thus fall on places 1, 15, 29 and 42, which count as empty: 54 - 6 = 48 cards.
    /// </summary>
    [Fact]
    public void A_full_pack_is_read_backwards_from_place_1_with_the_Kings_hidden_and_the_last_card_on_place_0()
    {
        var game = Dealt();

        Assert.Equal("AH", VariantTable.Show(game.Piles![0]));
        Assert.Equal("QS", VariantTable.Show(game.Piles[2]));
        Assert.Equal("2H", VariantTable.Show(game.Piles[53]));
        Assert.Equal([1, 8, 15, 17, 29, 42], game.Piles.Where(p => p.IsEmpty).Select(p => p.Id));
        Assert.Equal(48, game.Piles.Sum(p => p.CardsCount));
        Assert.All(game.Piles.Where(p => !p.IsEmpty), p => Assert.True(p.TopCard!.IsFacingFront && IsShown(p.TopCard)));
        var kings = _table.UI.CardViews.Select(v => v.card).Where(c => c.Rank == Rank.KING).ToList();
        Assert.Equal(4, kings.Count);
        Assert.All(kings, k => Assert.False(IsShown(k)));
        // A hidden King is out of play, so it has nowhere to go even while places are empty.
        Assert.Empty(game.GetDropZones(kings[0]));
    }

    [Fact]
    public void A_48_card_record_fills_places_0_to_49_except_8_and_17()
    {
        // Hearts, clubs, diamonds and spades, Ace to Queen each: no King in the record.
        var codes = Enumerable.Range(0, 52).Where(c => c % 13 != 12);
        var game = Dealt(string.Join(",", codes));

        // Places 1 to 49 without 8 and 17 take 47 cards and place 0 takes the 48th, which leaves
        // 50 to 53 empty.
        Assert.Equal([8, 17, 50, 51, 52, 53], game.Piles!.Where(p => p.IsEmpty).Select(p => p.Id));
        Assert.Equal("AH", VariantTable.Show(game.Piles![0]));
        Assert.Equal("QS", VariantTable.Show(game.Piles[1]));
    }

    /// <summary>
    /// Each row gives the laid cards as place:card, then the moving card, its target place and the
    /// expected answer.
    /// </summary>
    [Theory]
    [InlineData("10:QH", "AS", 11, true)]            // any Ace after a Queen
    [InlineData("12:AD", "QD", 11, false)]           // never before an Ace
    [InlineData("10:JD 12:AD", "QD", 11, true)]      // unless it follows its left neighbour
    [InlineData("21:9D", "8D", 20, true)]            // before the card that follows it
    [InlineData("21:9D", "8C", 20, false)]           // another suit
    [InlineData("19:7D", "9D", 20, false)]           // a gap of two ranks
    [InlineData("53:5C", "6C", 0, true)]             // the ring wraps: place 0 follows place 53
    [InlineData("0:7H", "6H", 53, true)]             // and place 53 comes before place 0
    [InlineData("19:7D 20:2S", "8D", 20, false)]     // a place holds one card
    public void A_card_enters_an_empty_place_after_its_predecessor_or_before_its_successor(string layout, string card, int place, bool isAccepted)
    {
        var game = Cleared();
        foreach (var part in layout.Split(' '))
            _table.Lay(game.Piles![int.Parse(part[..part.IndexOf(':')])], part[(part.IndexOf(':') + 1)..]);
        // The moving card waits on place 30, away from the neighbours of every target, so it
        // cannot affect the answer.
        var moving = _table.Lay(game.Piles![30], card)[0];

        Assert.Equal(isAccepted, game.MoveCardToContainer(game.Piles[place], moving, true));
        // The card must also have moved or stayed as the gate said; in the last row the 2S keeps
        // the place.
        Assert.Equal(isAccepted, game.Piles[place].TopCard == moving);
    }

    [Fact]
    public void A_tap_sends_the_card_to_the_lowest_fitting_place_and_the_score_counts_ordered_neighbours()
    {
        var game = Cleared();
        _table.Lay(game.Piles![40], "4S");
        _table.Lay(game.Piles[5], "6S");
        _table.Lay(game.Piles[10], "3S");
        // The 5S fits on place 4, before the 6S, and on place 41, after the 4S; the lower number
        // wins.
        var five = _table.Lay(game.Piles[20], "5S")[0];

        game.CardClicked(five);

        Assert.Same(five, game.Piles[4].TopCard);
        // Read in place order past the empty places: 5S,6S, 3S,4S and, around the ring, 4S,5S.
        Assert.Equal((3, 75), (game.CountCardsInOrder(), game.Statistics.Score));
    }

    [Fact]
    public void Right_after_an_undo_the_score_is_that_of_the_position_again()
    {
        var game = Cleared();
        _table.Lay(game.Piles![3], "2C");
        _table.Lay(game.Piles[4], "3C");
        // The 9H parts the 3C from the 4C in ring order. Without it the 4C would count as
        // following the 3C before it moved, and the tap would not change the score.
        _table.Lay(game.Piles[10], "9H");
        var four = _table.Lay(game.Piles[30], "4C")[0];
        game.CardClicked(four);
        // The 4C goes to place 5, so 2C-3C and 3C-4C count: 2 x 25.
        Assert.Equal(50, game.Statistics.Score);

        game.PerformUndo();

        Assert.Same(four, game.Piles[30].TopCard);
        // Only 2C-3C is left in order, and the undo itself costs nothing here.
        Assert.Equal(25, game.Statistics.Score);
        Assert.Equal(25, _table.UI.LastScore);
    }

    [Fact]
    public void The_developer_deal_is_a_finished_ring_less_four_cards_and_putting_them_back_wins_once()
    {
        Engine().CreateObject("Console").AddComponent<DebugConsole>().UseTestDeal = true;
        // Reset after the console is added and before the deal, so the deal meets the new console
        // and not an older instance.
        DebugConsole.ResetInstance();
        var game = Dealt();
        // Kept as a list before any tap, because the taps empty these places.
        var moved = game.Piles!.Skip(48).Where(p => !p.IsEmpty).Select(p => p.TopCard!).ToList();
        Assert.Equal(4, moved.Count);
        Assert.Equal(44, game.Piles!.Take(48).Count(p => !p.IsEmpty));
        Assert.Equal("AS", VariantTable.Show(game.Piles!.First(p => !p.IsEmpty).TopCard!));

        // A card may fit only once its neighbour is back, so the pass is repeated. Cards already
        // below place 48 are left alone, and four rounds are enough if each one places at least
        // one card.
        for (var round = 0; round < 4 && !game.IsGameWon(); round++)
            foreach (var card in moved.Where(c => c.ContainerId >= 48))
                game.CardClicked(card);

        Assert.True(game.IsGameWon());
        // All 48 cards are followed by their successor around the closed ring: 48 x 25 = 1200.
        Assert.Equal(1200, game.Statistics.Score);
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    private Solitaire.Platform.Core.Engine Engine() => _table.Fixture.Engine;

    [Fact]
    public void Hints_are_moves_the_gate_takes_and_with_none_the_player_is_told_to_use_an_empty_place()
    {
        var game = Cleared();
        _table.Lay(game.Piles![3], "2C");
        _table.Lay(game.Piles[30], "3C");
        _table.Lay(game.Piles[31], "9H");

        // The 2C fits before the 3C on place 29, and the 3C after the 2C on place 4. The 9H has
        // neither neighbour on the table, so it gets no hint.
        Assert.Equal(["2C>PILE29", "3C>PILE4"], VariantTable.HintsTheGateAccepts(game));

        var stuck = Cleared();
        _table.Lay(stuck.Piles![3], "2C");
        _table.Lay(stuck.Piles[30], "9H");
        Assert.Empty(VariantTable.HintsTheGateAccepts(stuck));
        Assert.Equal([NotificationType.MOVE_CARDS_TO_EMPTY_PILE], _table.UI.Notifications);
    }
}
