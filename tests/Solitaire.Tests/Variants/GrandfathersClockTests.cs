/*
 * Tests Grandfather's Clock headless through a VariantTable. A test starts from Dealt, which plays
 * the ordered deal, or from Cleared, which empties that table and lays the foundations again with
 * the help of Chain; it then puts its own cards on the piles with Lay. It acts through the game
 * controller and reads the result from the containers, the statistics or what the table's UI
 * recorded. Moves can still be pending in that UI, so CompleteAllMoves is called where a test
 * needs them finished.
 */
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Variants.GrandfathersClock;
using Xunit;

namespace Solitaire.Tests.Variants;

public sealed class GrandfathersClockTests : IDisposable
{
    // Foundation i starts with this card and must end on its hour card.
    private static readonly string[] Starts = ["9C", "10H", "JS", "QD", "KC", "2H", "3S", "4D", "5C", "6H", "7S", "8D"];
    /// <summary>
    /// Same index as Starts. Four chains pass the King and take five cards (foundation 4: KC, AC,
    /// 2C, 3C, 4C), the other eight take four (foundation 0: 9C, 10C, JC, QC), so 4 * 5 + 8 * 4 =
    /// 52 uses up the pack.
    /// </summary>
    private static readonly string[] Hours = ["QC", "AH", "2S", "3D", "4C", "5H", "6S", "7D", "8C", "9H", "10S", "JD"];

    private readonly VariantTable _table = new(() => new GrandfathersClockOptionsManager());

    public void Dispose()
    {
        // The developer test puts a console into this table's engine. Dropping the shared instance
        // keeps the next test from finding a console whose engine is gone.
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private GrandfathersClockGameController Dealt()
    {
        return _table.Deal<GrandfathersClockGameController>(VariantTable.OrderedDeal(52));
    }

    /// <summary>A dealt game whose foundations hold only their starting cards (or the chains given) and whose piles are empty.</summary>
    private GrandfathersClockGameController Cleared(params (int Foundation, string UpTo)[] chains)
    {
        var game = Dealt();
        _table.ClearTable(game);
        for (var i = 0; i < 12; i++)
        {
            // With no chain given for i, FirstOrDefault returns a default tuple whose UpTo is
            // null, so the foundation falls back to its starting card. The null decides, not the
            // index, because the default tuple also carries Foundation 0.
            var upTo = chains.FirstOrDefault(c => c.Foundation == i).UpTo ?? Starts[i];
            _table.Lay(game.Foundations![i], Chain(i, upTo));
        }
        return game;
    }

    /// <summary>The cards of foundation i from its starting card up to the given card, a King followed by the Ace.</summary>
    private static string Chain(int foundation, string upTo)
    {
        var (suit, rank) = VariantTable.Parse(Starts[foundation]);
        var (_, last) = VariantTable.Parse(upTo);
        var cards = new List<string>();
        // Ranks count from 0 for the Ace to 12 for the King, and the modulo steps from King to
        // Ace: Chain(4, "AC") gives 12, then 0, so "KC,AC". Only the rank of upTo ends the loop,
        // and thirteen steps reach any rank; the suit comes from the starting card.
        for (var r = (int)rank; ; r = (r + 1) % 13)
        {
            cards.Add(new[] { "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K" }[r] + "SDCH"[(int)suit]);
            if (r == (int)last)
                return string.Join(",", cards);
        }
    }

    [Fact]
    public void The_deal_reads_the_deck_backwards_puts_the_starting_cards_home_and_five_cards_on_each_pile()
    {
        var game = Dealt();

        Assert.Equal(Starts, game.Foundations!.Select(VariantTable.Show));
        // Read from the end, the spades come first. JS, 7S and 3S go to their foundations and are
        // skipped, so pile 0 gets K, Q, 10, 9, 8 and pile 1 gets 6, 5, 4, 2, A. The 52 - 12 = 40
        // cards left make eight piles of five.
        Assert.Equal("KS,QS,10S,9S,8S", VariantTable.Show(game.Piles![0]));
        Assert.Equal("6S,5S,4S,2S,AS", VariantTable.Show(game.Piles[1]));
        Assert.Equal("KD,JD,10D,9D,7D", VariantTable.Show(game.Piles[2]));
        Assert.All(game.Piles, p => Assert.Equal(5, p.CardsCount));
    }

    [Fact]
    public void The_developer_deal_leaves_Nine_Ten_and_Jack_on_the_first_three_piles()
    {
        // The console has to exist with its flag set before the deal. The reset afterwards makes
        // the game look the instance up again instead of keeping an earlier result.
        Engine().CreateObject("Console").AddComponent<DebugConsole>().UseTestDeal = true;
        DebugConsole.ResetInstance();

        var game = Dealt();

        Assert.Equal(Starts, game.Foundations!.Select(VariantTable.Show));
        Assert.Equal(["9H", "10S", "JC"], game.Piles!.Take(3).Select(p => VariantTable.Show(p.TopCard!)));
        Assert.Equal(40, game.Piles!.Sum(p => p.CardsCount));
        Assert.Equal([6, 6, 6, 5, 5, 4, 4, 4], game.Piles!.Select(p => p.CardsCount));
    }

    private Solitaire.Platform.Core.Engine Engine() => _table.Fixture.Engine;

    [Theory]
    [InlineData("10C", "", "f0", true)]  // one rank up in suit
    [InlineData("10D", "", "f0", false)] // another suit
    [InlineData("AC", "", "f4", true)]   // the King is followed by the Ace
    [InlineData("AC", "2D", "p1", true)] // down by one whatever the suit
    [InlineData("KH", "AS", "p1", false)] // nothing goes on an Ace
    [InlineData("QS", "KH", "p1", true)]
    [InlineData("8H,7C", "9S", "p1", false)] // a run of two with no empty pile
    [InlineData("8H,6C", "7D", "p1", false)] // only the top of an unordered pair moves
    [InlineData("5H,4C", "", "f8", false)] // runs never go home
    public void Moves_follow_the_clock_foundations_and_the_rank_order_of_the_piles(string run, string target, string to, bool isAccepted)
    {
        var game = Cleared();
        // cards[0] is the lowest card of the run, so moving it means taking the cards above it
        // along.
        var cards = _table.Lay(game.Piles![0], run);
        if (target.Length > 0)
            _table.Lay(game.Piles[1], target);
        // Fills piles 2 to 7, so that when a target lies on pile 1 no pile is empty and a run of
        // two has no room to move.
        for (var p = 2; p < 8; p++)
            _table.Lay(game.Piles[p], new[] { "KD", "QH", "JH", "JD", "10S", "9D" }[p - 2]);
        // The letter picks foundation or pile and the rest is its index: "f4" is foundation 4,
        // "p1" is pile 1. The cast gives both branches one type.
        var destination = to[0] == 'f' ? (BaseSolitaireObject)game.Foundations![int.Parse(to[1..])] : game.Piles[int.Parse(to[1..])];

        var moved = game.MoveCardToContainer(destination, cards[0], true);

        Assert.Equal(isAccepted, moved);
        // Checks the container as well as the return value: a refused move must leave the card
        // where it was.
        Assert.Equal(isAccepted, destination.Cards.Contains(cards[0]));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, true)]
    [InlineData(2, 4, false)]
    public void A_run_moves_when_the_empty_piles_plus_one_can_carry_it_also_into_an_empty_pile(int emptyPiles, int runLength, bool isDraggable)
    {
        var game = Cleared();
        // The Seven of clubs on the Eight of hearts on the Nine of hearts is ordered by rank alone.
        var run = _table.Lay(game.Piles![0], string.Join(",", new[] { "9H", "8H", "7C", "6D" }.Take(runLength)));
        string[] fillers = ["KD", "QH", "JH", "JD", "10S", "10D", "KH"];
        // Fills piles 1 up to 7 - emptyPiles, so the empty ones are the last. With two empty
        // piles, 6 and 7 stay free and 2 + 1 = 3 cards may move.
        for (var p = 1; p < 8 - emptyPiles; p++)
            _table.Lay(game.Piles[p], fillers[p - 1]);

        Assert.Equal(isDraggable, game.IsDraggable(run[0]));
        // Pile 7 is empty whenever emptyPiles is above 0. The target counts as one of the empty
        // piles: three cards still move into it when only two are empty.
        if (emptyPiles > 0)
            Assert.Equal(isDraggable, game.MoveCardToContainer(game.Piles[7], run[0], true));
    }

    [Fact]
    public void A_tap_prefers_the_foundation_and_a_card_that_cannot_move_shakes_at_once()
    {
        var game = Cleared();
        // The Ten fits both the Nine of clubs on foundation 0 and the Jack of diamonds on pile 1,
        // so the tap has to choose. The King under it forms no run with it and cannot be picked
        // up.
        var ten = _table.Lay(game.Piles![0], "KH,10C")[1];
        _table.Lay(game.Piles[1], "JD");
        var king = game.Piles[0].Cards[0];

        game.CardClicked(king);
        Assert.Single(_table.UI.ShakenCards);
        game.CardClicked(game.Foundations![0].TopCard!);
        Assert.Equal(2, _table.UI.ShakenCards.Count);

        game.CardClicked(ten);
        Assert.Same(ten, game.Foundations[0].TopCard);
        Assert.Equal((20, 1), (game.Statistics.Score, game.Statistics.Moves));

        // Undo takes back the 20 points but counts as a move itself, so the move count goes from 1
        // to 2.
        game.PerformUndo();
        Assert.Same(ten, game.Piles[0].TopCard);
        Assert.Equal((0, 2), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Fact]
    public void Sending_the_last_pile_cards_home_wins_through_auto_complete_once()
    {
        var game = Cleared(Enumerable.Range(0, 12).Select(i => (i, Hours[i])).ToArray());
        // Take the hour cards of three foundations back out to the piles.
        foreach (var (foundation, pile) in new[] { (0, 0), (1, 1), (2, 2) })
        {
            // Takes QC, AH and 2S off finished chains. The tap on the Queen sends one home and
            // leaves two single cards for auto-complete, so the win comes from its steps.
            var card = game.Foundations![foundation].RemoveCardFromTop();
            game.Piles![pile].AddCardToTop(card, true);
        }
        var queen = game.Piles![0].TopCard!;
        Assert.False(game.IsGameWon());

        game.CardClicked(queen);
        _table.UI.CompleteAllMoves();
        Assert.True(_table.UI.IsAutoCompleteShown);
        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(Hours, game.Foundations!.Select(f => VariantTable.Show(f.TopCard!)));
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void Auto_complete_is_not_offered_when_the_piles_wait_on_each_other_and_a_stalled_step_gives_play_back()
    {
        // Clubs wait for the Ace (under a Queen that needs the Jack of clubs), diamonds for the King under it.
        var game = Cleared((4, "KC"), (3, "QD"));
        _table.Lay(game.Piles![0], "2C,AD");
        _table.Lay(game.Piles[1], "KD,QC");
        _table.Lay(game.Piles[2], "5S");
        var five = game.Piles[2].Cards[0];
        _table.Lay(game.Piles[3], "6C");
        // Covers the Six of clubs, which foundation 8 could take on its Five. Now AD waits for KD,
        // KD lies under QC, QC waits for JC, and 5S has no Four of spades at home, so no top card
        // can go up.
        game.MoveCardToContainer(game.Piles[3], five, true);
        _table.UI.CompleteAllMoves();

        Assert.False(game.IsAutoCompletePossible());
        Assert.False(_table.UI.IsAutoCompleteShown);

        // Started by hand although it was not offered: with no step to take, it must end by itself
        // and return the state to DURING_GAME, so that the undo below works.
        game.StartAutoComplete();

        Assert.False(game.IsAutoCompleteInProgress);
        Assert.Equal(SolitaireGameState.DURING_GAME, game.SolitaireGameState);
        Assert.False(_table.UI.IsAutoCompleteShown);
        game.PerformUndo();
        Assert.Same(five, game.Piles[2].TopCard);
        Assert.NotEmpty(VariantTable.HintsTheGateAccepts(game));
    }

    [Fact]
    public void Hints_list_every_move_home_before_any_move_between_piles()
    {
        // No pile stays empty here, so runs such as JH,10C cannot move as a whole. Among the top
        // cards only 10C fits a foundation and only QH fits another pile, on the King of spades.
        var game = Cleared();
        _table.Lay(game.Piles![0], "KH,QH");
        _table.Lay(game.Piles[1], "KS");
        _table.Lay(game.Piles[2], "JH,10C");
        for (var p = 3; p < 8; p++)
            _table.Lay(game.Piles[p], new[] { "4H", "4C", "AS", "8H", "6D" }[p - 3]);

        var hints = VariantTable.HintsTheGateAccepts(game);

        // The scan meets the Queen first; the move home still comes first.
        Assert.Equal(["10C>FOUNDATION0", "QH>PILE1"], hints);
    }
}
