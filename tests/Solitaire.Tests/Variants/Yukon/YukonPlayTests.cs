/*
 * Drives a YukonGameController without a screen and checks its rules by the cards, score and state
 * that result. Most tests call Cleared, which deals a full pack and moves it into the table's
 * pool, and then lay a small position from that pool; the others examine a deal from Dealt. Moves
 * go through MoveCardToContainer, CardClicked or auto-complete, and CompleteAllMoves finishes
 * pending card movement where a test needs it. The debug console is a shared instance, so it is
 * reset before and after each test.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.UI;
using Solitaire.Variants.Yukon;
using Xunit;

namespace Solitaire.Tests.Variants.Yukon;

/// <summary>Yukon's deal, moves, scoring, undo, auto-complete and hints, headless.</summary>
public sealed class YukonPlayTests : IDisposable
{
    private readonly VariantTable _table = new(() => new YukonOptionsManager());

    /// <summary>
    /// A console left with its test deal switched on would replace the deals that these tests
    /// expect.
    /// </summary>
    public YukonPlayTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private YukonGameController Dealt(string? deal = null)
    {
        var game = new YukonGameController();
        game.New(deal ?? VariantTable.OrderedDeal(52));
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>
    /// The deal has to come first, because Lay can only use cards that ClearTable has collected
    /// into the pool.
    /// </summary>
    private YukonGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    [Fact]
    public void The_deal_takes_the_piles_from_the_end_of_the_deal_order_with_five_face_up_cards_over_i_face_down()
    {
        var game = Dealt();

        // The ordered deal lists hearts, clubs, diamonds, spades; pile 1 takes the last six codes, pile 6
        // the Queen of hearts down to the Two, and pile 0 the first card dealt.
        Assert.Equal("AH", VariantTable.Show(game.Piles![0]));
        // Codes 51 down to 46 are the King to the Eight of spades, laid bottom first, so only the
        // King is face down.
        Assert.Equal("~KS,QS,JS,10S,9S,8S", VariantTable.Show(game.Piles[1]));
        Assert.Equal("~QH,~JH,~10H,~9H,~8H,~7H,6H,5H,4H,3H,2H", VariantTable.Show(game.Piles[6]));
        // The sizes add up to 52, which leaves no card for a stock.
        Assert.Equal([1, 6, 7, 8, 9, 10, 11], game.Piles.Select(p => p.CardsCount));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], game.Piles.Select(p => p.Cards.Count(c => !c.IsFacingFront)));
        Assert.All(game.Foundations!, f => Assert.True(f.IsEmpty));
        Assert.Null(game.Stocks);
        Assert.True(game.WasDeckDealt());
        Assert.DoesNotContain(SoundableActions.MOVE_TO_PILE, _table.UI.Sounds);
    }

    // The target pile holds the first cards; the moving run is laid on pile 1 and moved from its first card.
    [Theory]
    [InlineData("9S", "8H", false, true)]
    [InlineData("9S", "8C", false, false)]
    [InlineData("9S", "7H", false, false)]
    [InlineData("9S", "8S", true, true)]
    [InlineData("9S", "8H", true, false)]
    [InlineData("9S", "8H,KC,2D", false, true)] // the cards above play no part
    [InlineData("", "KD,3S", false, true)]
    [InlineData("", "QD", false, false)]
    [InlineData("AH", "KS", false, false)] // nothing turns over from Ace to King
    public void A_face_up_card_lands_one_rank_lower_in_the_other_colour_or_in_suit_in_the_russian_style(
        string target, string run, bool isRussianStyle, bool isAccepted)
    {
        var game = Cleared();
        game.IsRussianStyle = isRussianStyle;
        _table.Lay(game.Piles![0], target);
        // The face-down Five is a marker below the run: moving[0] is the Five and moving[1] the
        // card being moved.
        var moving = _table.Lay(game.Piles[1], "~5C," + run);

        var moved = game.MoveCardToContainer(game.Piles[0], moving[1], true);

        Assert.Equal(isAccepted, moved);
        // An accepted move takes the whole run along: for "8H,KC,2D" four cards are laid and three
        // must arrive.
        Assert.Equal(isAccepted ? moving.Count - 1 : 0, game.Piles[0].Cards.Count(moving.Contains));
        // The Five turns face up only when the run has left it on top of its pile.
        Assert.Equal(isAccepted, moving[0].IsFacingFront);
    }

    [Fact]
    public void Only_a_single_card_goes_to_a_foundation_and_only_a_foundations_top_card_can_move_or_be_hinted()
    {
        var game = Cleared();
        var home = _table.Lay(game.Foundations![0], "AH,2H,3H");
        _table.Lay(game.Piles![0], "4S");
        var withCardAbove = _table.Lay(game.Piles[1], "4H,JC");
        _table.Lay(game.Piles[2], "3C");

        // The Four of hearts would follow the Three on this foundation; only the Jack above it
        // rules the move out.
        Assert.False(game.MoveCardToContainer(game.Foundations[0], withCardAbove[0], true));
        Assert.False(game.IsDraggable(home[1]));
        Assert.Empty(game.GetDropZones(home[1]));
        // A red Two fits a black Three, so the refusal comes from the Two being buried in its
        // foundation.
        Assert.False(game.MoveCardToContainer(game.Piles[2], home[1], true));

        var hints = VariantChecks.AssertHintsAreGateMoves(game);
        Assert.DoesNotContain(hints, h => h.Card == home[0] || h.Card == home[1]);
        // The Three of hearts may go back onto the black Four; the buried Two may not.
        Assert.Contains(hints, h => h.Card == home[2] && h.Destination == game.Piles[0]);
    }

    [Theory]
    [InlineData("pile to foundation", 60)]
    [InlineData("foundation to pile", -75)]
    [InlineData("king to an empty pile", 20)]
    [InlineData("king heading a pile to another empty pile", 20)]
    [InlineData("king with a second king above it to an empty pile", 20)]
    [InlineData("pile to pile", 0)]
    [InlineData("reveal", 25)]
    public void A_move_scores_by_its_route_and_its_undo_takes_exactly_that_back_with_the_undo_cost(string situation, int score)
    {
        var game = Cleared();
        Card card;
        BaseSolitaireObject destination;
        switch (situation)
        {
            case "pile to foundation":
                _table.Lay(game.Foundations![0], "AS");
                // The card below lies face up, so no reveal points mix with the 60 for the
                // foundation.
                card = _table.Lay(game.Piles![0], "9D,2S")[1];
                destination = game.Foundations[0];
                break;
            case "foundation to pile":
                card = _table.Lay(game.Foundations![0], "AS,2S,3S")[2];
                _table.Lay(game.Piles![0], "4D");
                destination = game.Piles[0];
                break;
            case "king to an empty pile":
                card = _table.Lay(game.Piles![0], "3D,KS,QD")[1];
                destination = game.Piles[1];
                break;
            case "king with a second king above it to an empty pile":
                card = _table.Lay(game.Piles![0], "3D,KH,7C,KS")[1];
                destination = game.Piles[1];
                break;
            case "king heading a pile to another empty pile":
                // This King uncovers nothing by moving, yet the move still earns the 20 points.
                card = _table.Lay(game.Piles![0], "KS,7D")[0];
                destination = game.Piles[1];
                break;
            case "pile to pile":
                _table.Lay(game.Piles![1], "QD");
                card = _table.Lay(game.Piles[0], "KS,JC")[1];
                destination = game.Piles[1];
                break;
            default:
                _table.Lay(game.Piles![1], "9C");
                // Moving the Eight turns the Four of diamonds over, and that alone gives the 25,
                // since a move between piles scores 0.
                card = _table.Lay(game.Piles![0], "~4D,8H")[1];
                destination = game.Piles[1];
                break;
        }
        // Taken as text, including face-down marks, so the comparison after the undo also notices
        // a card left turned over.
        var before = VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

        Assert.True(game.MoveCardToContainer(destination, card, true));
        Assert.Equal((score, 1), (game.Statistics.Score, game.Statistics.Moves));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // The total is -25 for each route, because the undo reverses the move's score and then
        // charges 25: 60 - 60 - 25, or -75 + 75 - 25. The undo also counts as a second move.
        Assert.Equal((-25, 2, 1), (game.Statistics.Score, game.Statistics.Moves, game.Statistics.Undos));
        Assert.Equal(before, VariantChecks.Containers(game).Select(VariantTable.Show));
    }

    [Theory]
    [InlineData("a face-up pile card with cards above", "pile 2")]
    [InlineData("a top card fitting a foundation and a pile", "foundation 1")]
    [InlineData("an Ace alone on a foundation", "foundation 1")]
    [InlineData("a face-down card", "pile 0")]
    public void A_tap_sends_a_single_card_home_first_and_a_run_only_onto_a_pile(string situation, string expected)
    {
        var game = Cleared();
        Card card;
        switch (situation)
        {
            case "a face-up pile card with cards above":
                _table.Lay(game.Foundations![0], "AC");
                // The foundation with the Ace of clubs would take the Two alone, but the Nine
                // above makes it a run, so it goes to the red Three.
                card = _table.Lay(game.Piles![0], "2C,9H")[0];
                _table.Lay(game.Piles[2], "3D");
                break;
            case "a top card fitting a foundation and a pile":
                _table.Lay(game.Foundations![1], "AC");
                _table.Lay(game.Piles![3], "3D");
                card = _table.Lay(game.Piles[0], "2C")[0];
                break;
            case "an Ace alone on a foundation":
                // The black Two on pile 0 could take this Ace, but the tap prefers a foundation
                // and moves it on to the next one.
                card = _table.Lay(game.Foundations![0], "AD")[0];
                _table.Lay(game.Piles![0], "2S");
                break;
            default:
                // The red Three would accept this Two if it were face up, so staying in pile 0
                // shows that the tap was ignored.
                card = _table.Lay(game.Piles![0], "~2C,9H")[0];
                _table.Lay(game.Piles[2], "3D");
                break;
        }

        game.CardClicked(card);

        var now = game.GetCardContainerObject(card)!;
        Assert.Equal(expected, $"{now.ContainerType.ToString().ToLowerInvariant()} {now.Id}");
    }

    [Fact]
    public void The_test_deal_is_won_by_auto_complete_through_the_controller_and_ends_the_game_once()
    {
        // The console must exist with the flag set before the deal, which then ignores the ordered
        // deal string that Dealt passes.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = Dealt();
        Assert.Equal(["KH", "KD", "KC", "KS", "", "", ""], game.Piles!.Select(VariantTable.Show));
        Assert.All(game.Foundations!, f => Assert.Equal(12, f.CardsCount));
        Assert.True(game.IsAutoCompletePossible());

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
        // Four Kings go home at 60 points each, and each counts as one move.
        Assert.Equal((4 * 60, 4), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Fact]
    public void Auto_complete_is_offered_only_when_pile_tops_can_all_go_home()
    {
        var game = Cleared();
        // The seven lays use all 52 cards, so the win at the end is a complete one.
        _table.Lay(game.Foundations![0], "AS,2S,3S,4S,5S,6S,7S,8S,9S,10S,JS,QS,KS");
        _table.Lay(game.Foundations[1], "AD,2D,3D,4D,5D,6D,7D,8D,9D,10D,JD,QD,KD");
        _table.Lay(game.Foundations[2], "AC,2C,3C");
        // Every card lies face up, but the Ace of hearts is buried under the Three: sending tops home stalls.
        _table.Lay(game.Piles![0], "KH,QH,JH,10H,9H,8H,7H,6H,5H,4H");
        var three = _table.Lay(game.Piles[1], "AH,3H")[1];
        _table.Lay(game.Piles[2], "2H");
        _table.Lay(game.Piles[3], "KC,QC,JC,10C,9C,8C,7C,6C,5C,4C");

        Assert.False(game.IsAutoCompletePossible());

        // Moving the Three onto the Four of clubs frees the Ace, and the gate offers auto-complete.
        Assert.True(game.MoveCardToContainer(game.Piles[3], three, true));
        // From here the hearts can go home in order: the Ace, the Two, then the Three lying on the
        // Four of clubs.
        Assert.True(game.IsAutoCompletePossible());
        Assert.True(_table.UI.IsAutoCompleteShown);
        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();
        Assert.True(game.IsGameWon());
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void An_auto_complete_step_that_finds_no_move_ends_auto_complete_and_gives_play_back()
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], "AH,2H");
        _table.Lay(game.Piles[1], "~5D,KS");

        // Started by force in a position where neither top, the Two of hearts nor the King of
        // spades, can go home. The checks follow without completing any moves, so auto-complete
        // has to stop within this call.
        game.StartAutoComplete();

        Assert.False(game.IsAutoCompleteInProgress);
        Assert.Equal(SolitaireGameState.DURING_GAME, game.SolitaireGameState);
        Assert.False(_table.UI.IsAutoCompleteShown);
        // Play, hints and undo work again.
        var hints = VariantChecks.AssertHintsAreGateMoves(game);
        Assert.Contains(hints, h => h.Destination.ContainerType == ContainerType.PILE);
        // The King leaves a face-down Five behind, so the undo must also turn that card back over.
        Assert.True(game.MoveCardToContainer(game.Piles[2], game.Piles[1].TopCard!, true));
        game.PerformUndo();
        Assert.Equal("~5D,KS", VariantTable.Show(game.Piles[1]));
    }

    [Fact]
    public void Hints_are_gate_moves_and_skip_kings_already_heading_a_pile_and_aces_onto_piles()
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], "KS,QD");
        _table.Lay(game.Piles[1], "~5C,KH");
        _table.Lay(game.Piles[2], "2C,AD");
        _table.Lay(game.Piles[3], "2S");

        var hints = VariantChecks.AssertHintsAreGateMoves(game);

        // The Ace goes home but not onto the Two of spades; the King over a face-down card goes to an empty
        // pile, while the King already heading pile 0 is not sent to another.
        Assert.Equal(["AD>FOUNDATION 0", "KH>PILE 4"], hints.Select(h => $"{VariantTable.Show(h.Card)}>{h.Destination.ContainerType} {h.Destination.Id}"));
    }
}
