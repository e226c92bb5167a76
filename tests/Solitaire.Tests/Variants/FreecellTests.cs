/*
 * Runs the classic, easy and medium Freecell controllers without a screen through deals, run
 * lengths, taps, options, scoring, undo, auto-complete and hints. Create turns a type name into a
 * controller, Dealt starts it with the ordered deal, and Cleared empties that table so that a test
 * can lay its own position with _table.Lay. A test then moves through MoveCardToContainer, which
 * names the target, or CardClicked, where the game picks it. The outcome is read from the
 * containers, the statistics and what the UI object in _table recorded, such as shaken cards and
 * notifications.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.UI;
using Solitaire.Variants.Freecell;
using Xunit;

namespace Solitaire.Tests.Variants;

public sealed class FreecellTests : IDisposable
{
    private readonly VariantTable _table = new(() => new FreecellOptionsManager());

    public void Dispose() => _table.Dispose();

    public static TheoryData<string> Types => ["classic", "easy", "medium"];

    /// <summary>
    /// Any name other than "classic" or "easy" gives the medium game, so a misspelt type in a row
    /// would test medium without an error.
    /// </summary>
    private static BaseFreecellGameController Create(string type) => type switch
    {
        "classic" => new ClassicFreecellGameController(),
        "easy" => new EasyFreecellGameController(),
        _ => new MediumFreecellGameController(),
    };

    private BaseFreecellGameController Dealt(string type)
    {
        var game = Create(type);
        game.New(VariantTable.OrderedDeal(52));
        // Finishes the moves of the deal, so that a test starts from a table at rest.
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>A dealt game with an empty table, ready for a position of the test's own.</summary>
    private BaseFreecellGameController Cleared(string type = "classic")
    {
        var game = Dealt(type);
        _table.ClearTable(game);
        return game;
    }

    /// <summary>
    /// Cards are dealt pile by pile from the front of the string. Classic has four piles of 7 and
    /// four of 6; easy puts 12 cards home first and leaves 8 piles of 5; medium puts the Aces home
    /// and leaves 8 piles of 6. Piles 0, 1, 4 and 7 are compared card by card, and the sum of 52
    /// covers the others.
    /// </summary>
    [Theory]
    // The ordered deal string lists hearts, clubs, diamonds, spades, each Ace to King.
    [InlineData("classic", "", "AH,2H,3H,4H,5H,6H,7H", "8H,9H,10H,JH,QH,KH,AC", "3D,4D,5D,6D,7D,8D", "8S,9S,10S,JS,QS,KS")]
    [InlineData("easy", "AH,2H,3H|AC,2C,3C|AD,2D,3D|AS,2S,3S", "4H,5H,6H,7H,8H", "9H,10H,JH,QH,KH", "4D,5D,6D,7D,8D", "9S,10S,JS,QS,KS")]
    [InlineData("medium", "AH|AC|AD|AS", "2H,3H,4H,5H,6H,7H", "8H,9H,10H,JH,QH,KH", "2D,3D,4D,5D,6D,7D", "8S,9S,10S,JS,QS,KS")]
    public void A_deal_string_gives_the_same_table_pile_by_pile(string type, string foundations, string pile0, string pile1, string pile4, string pile7)
    {
        var game = Dealt(type);

        Assert.Equal(foundations, string.Join("|", game.Foundations!.Where(f => !f.IsEmpty).Select(VariantTable.Show)));
        Assert.Equal([pile0, pile1, pile4, pile7], new[] { 0, 1, 4, 7 }.Select(i => VariantTable.Show(game.Piles![i])));
        Assert.Equal(52, game.Foundations!.Sum(f => f.CardsCount) + game.Piles!.Sum(p => p.CardsCount));
        Assert.All(game.Cells!, c => Assert.True(c.IsEmpty));
        Assert.True(game.WasDeckDealt());
    }

    // Cases of (free cells, empty piles besides the target, run length, onto an empty pile, accepted).
    public static TheoryData<string, int, int, int, bool, bool> RunLimits()
    {
        // The cases sit on both sides of one limit: free cells plus other empty piles plus 1. Two
        // cells and one pile carry 4 cards, and 5 are refused, so an empty pile adds one card and
        // does not double the limit. An empty target gives no space of its own: with 2 free cells,
        // 3 cards may go there and 4 may not.
        var data = new TheoryData<string, int, int, int, bool, bool>();
        (int Cells, int Piles, int Run, bool ToEmpty, bool Ok)[] cases =
        [
            (0, 0, 1, false, true),
            (0, 0, 2, false, false),
            (1, 0, 2, false, true),
            (1, 0, 3, false, false),
            (2, 1, 4, false, true),
            (2, 1, 5, false, false),
            (2, 0, 3, true, true),
            (2, 0, 4, true, false),
            (0, 0, 1, true, true),
            (0, 0, 2, true, false),
            (4, 0, 5, false, true),
        ];
        // The limit is the same for the three types, so the 11 cases give 33 rows.
        foreach (var type in new[] { "classic", "easy", "medium" })
            foreach (var c in cases)
                data.Add(type, c.Cells, c.Piles, c.Run, c.ToEmpty, c.Ok);
        return data;
    }

    /// <summary>
    /// The run is the whole of pile 0, and moving its first card means moving all of it. The target
    /// is then searched for cards of the run, so a refused move that still carried part of it would
    /// fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(RunLimits))]
    public void A_run_moves_only_as_far_as_the_free_spaces_carry_it(string type, int freeCells, int otherEmptyPiles, int runLength, bool toEmptyPile, bool isAccepted)
    {
        var game = Cleared(type);
        var run = _table.Lay(game.Piles![0], string.Join(",", new[] { "9S", "8H", "7S", "6H", "5S" }.Take(runLength)));
        var target = game.Piles[1];
        if (!toEmptyPile)
            _table.Lay(target, "10H");
        // Piles 2 to 7 hold one card each unless counted empty; cells hold a card unless counted free.
        var fillers = new Queue<string>(["KC", "KD", "KS", "KH", "QC", "QD", "2C", "3C", "4C", "2D"]);
        for (var p = 2 + otherEmptyPiles; p < 8; p++)
            _table.Lay(game.Piles[p], fillers.Dequeue());
        for (var c = freeCells; c < 4; c++)
            _table.Lay(game.Cells![c], fillers.Dequeue());

        var moved = game.MoveCardToContainer(target, run[0], true);

        Assert.Equal(isAccepted, moved);
        Assert.Equal(isAccepted ? runLength : 0, target.Cards.Count(c => run.Contains(c)));
    }

    /// <summary>
    /// The tapped card is 9S, with KD below it and one card above it. 10D on pile 1 would take 9S
    /// in all three rows, so what decides is whether the card above continues the run: red 8H does,
    /// black 8C and the 7H do not.
    /// </summary>
    [Theory]
    [InlineData("9S,8C", false)] // same colour
    [InlineData("9S,7H", false)] // a gap of two ranks
    [InlineData("9S,8H", true)]
    public void Only_an_ordered_run_can_be_picked_up_and_a_tap_on_another_shakes_it(string cards, bool isDraggable)
    {
        var game = Cleared();
        var laid = _table.Lay(game.Piles![0], "KD," + cards);
        _table.Lay(game.Piles[1], "10D");

        Assert.Equal(isDraggable, game.IsDraggable(laid[1]));
        game.CardClicked(laid[1]);

        Assert.Equal(isDraggable, game.Piles[1].Cards.Contains(laid[1]));
        Assert.Equal(isDraggable ? 0 : 1, _table.UI.ShakenCards.Count);
    }

    /// <summary>
    /// Every situation offers a tempting second choice. The 2H could go onto 3S but goes home, and
    /// a foundation card takes the 3S on pile 1 although pile 0 is empty. A card alone on its pile
    /// stays there rather than change to another empty pile, and a cell card does not change cells.
    /// </summary>
    [Theory]
    // What a tap does, by where the card lies and what takes it; cells are all empty unless the case fills them.
    [InlineData("pile top fitting a foundation and a pile", "foundation 0")]
    [InlineData("cell card with nothing but empty cells", "cell 0")]
    [InlineData("bottom pile card with only an empty pile", "pile 0")]
    [InlineData("upper pile card with an empty pile", "pile 2")]
    [InlineData("one click to the first empty cell", "cell 1")]
    [InlineData("foundation top with a pile and an empty pile", "pile 1")]
    public void A_tap_chooses_foundation_then_pile_then_empty_pile_then_cell_with_the_option(string situation, string expected)
    {
        var game = Cleared();
        Card card;
        switch (situation)
        {
            case "pile top fitting a foundation and a pile":
                _table.Lay(game.Foundations![0], "AH");
                card = _table.Lay(game.Piles![0], "KS,2H")[1];
                _table.Lay(game.Piles[1], "3S");
                break;
            case "cell card with nothing but empty cells":
                card = _table.Lay(game.Cells![0], "9D")[0];
                // Eight pile tops of which none is a black ten, so 9D has no pile to go to and no
                // pile is empty.
                for (var p = 0; p < 8; p++)
                    _table.Lay(game.Piles![p], new[] { "KH", "KD", "QS", "QH", "QD", "QC", "JS", "KS" }[p]);
                break;
            case "bottom pile card with only an empty pile":
                card = _table.Lay(game.Piles![0], "9D")[0];
                break;
            case "upper pile card with an empty pile":
                card = _table.Lay(game.Piles![0], "KS,9D")[1];
                _table.Lay(game.Piles[1], "KH");
                break;
            case "one click to the first empty cell":
                // Flips the option that lets a tap use the cells. Cell 0 is filled and all piles
                // are occupied, which leaves cell 1 as the first place open.
                _table.Options!.ChangeOption(OptionType.IS_FREECELL_ON_CLICK_TO_CELLS);
                _table.Lay(game.Cells![0], "KC");
                card = _table.Lay(game.Piles![0], "KS,9D")[1];
                for (var p = 1; p < 8; p++)
                    _table.Lay(game.Piles[p], new[] { "KH", "KD", "QS", "QH", "QD", "QC", "JS" }[p - 1]);
                break;
            default:
                card = _table.Lay(game.Foundations![0], "AH,2H")[1];
                _table.Lay(game.Piles![1], "3S");
                break;
        }
        // Taken before the tap, because the card's container is looked up again afterwards. A tap
        // that leaves the card in place must shake exactly one card, and a tap that moves it must
        // not.
        var origin = game.GetCardContainerObject(card)!;

        game.CardClicked(card);

        var now = game.GetCardContainerObject(card)!;
        Assert.Equal(expected, $"{now.ContainerType.ToString().ToLowerInvariant()} {now.Id}");
        Assert.Equal(ReferenceEquals(now, origin), _table.UI.ShakenCards.Count == 1);
    }

    [Fact]
    public void With_moving_from_foundations_turned_off_a_foundation_card_only_shakes()
    {
        var game = Cleared();
        var two = _table.Lay(game.Foundations![0], "AH,2H")[1];
        _table.Lay(game.Piles![1], "3S");

        // The option is flipped after the position is laid, so it has to act on a game in
        // progress. 3S on pile 1 would otherwise take the 2H.
        _table.Options!.ChangeOption(OptionType.IS_FREECELL_ALLOW_MOVING_FROM_FOUNDATION);

        Assert.False(game.IsDraggable(two));
        Assert.Empty(game.GetDropZones(two));
        game.CardClicked(two);
        Assert.Same(game.Foundations[0].TopCard, two);
        Assert.Single(_table.UI.ShakenCards);
    }

    /// <summary>
    /// The card home gives 20 and the move to a cell nothing. The first undo costs 1 and counts as
    /// a move: 19 points, 3 moves. The second would give 19 - 20 - 1 = -2, which is held at 0.
    /// </summary>
    [Fact]
    public void A_card_home_scores_20_and_its_undo_takes_it_back_with_the_undo_cost_never_below_zero()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AH");
        var two = _table.Lay(game.Piles![0], "KS,2H")[1];
        var five = _table.Lay(game.Piles[1], "QH,5C")[1];

        game.CardClicked(two);
        game.MoveCardToContainer(game.Cells![0], five, true);
        Assert.Equal((20, 2), (game.Statistics.Score, game.Statistics.Moves));

        game.PerformUndo();
        Assert.Equal((19, 3), (game.Statistics.Score, game.Statistics.Moves));
        game.PerformUndo();

        Assert.Equal((0, 4), (game.Statistics.Score, game.Statistics.Moves));
        Assert.Equal("KS,2H", VariantTable.Show(game.Piles[0]));
        Assert.Equal("QH,5C", VariantTable.Show(game.Piles[1]));
        Assert.Equal("AH", VariantTable.Show(game.Foundations[0]));
    }

    /// <summary>
    /// The undo returns what was really taken, not a flat 20. From 5 points the move takes 5, and
    /// the undo gives 5 - 1 = 4; from 30 it takes 20, and the undo gives 10 + 20 - 1 = 29.
    /// Returning 20 in the first case would let a player gain points by repeating the pair.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 4, false)]
    [InlineData(30, 29, false)]
    [InlineData(5, 4, true)]
    public void Undoing_a_card_taken_off_a_foundation_gives_back_only_the_points_the_move_could_take(int scoreBefore, int scoreAfterUndo, bool isResumedBetween)
    {
        BaseFreecellGameController game = Cleared("easy");
        var two = _table.Lay(game.Foundations![0], "AH,2H")[1];
        game.Statistics.Score = scoreBefore;

        Assert.True(game.MoveCardToContainer(game.Cells![0], two, true));
        // Leaving the foundation costs 20, but the score never goes below zero.
        Assert.Equal(Math.Max(0, scoreBefore - 20), game.Statistics.Score);
        // Replaces the game by one loaded from storage, so the points really taken must be saved
        // with the move; the score of 0 alone does not tell whether 5 or 20 were lost.
        if (isResumedBetween)
        {
            var fresh = new EasyFreecellGameController();
            VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);
            game = fresh;
        }
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // Back where it was, less the undo cost: taking a card off and undoing it never pays.
        Assert.Equal("AH,2H", VariantTable.Show(game.Foundations![0]));
        Assert.Equal(scoreAfterUndo, game.Statistics.Score);
    }

    /// <summary>
    /// All 52 cards are laid. Equal ranks in a row, as in KS,QS,QH,JC, do not hold auto-complete
    /// back, but 10C,JH rises and does. Moving JH to the empty pile 4 removes that one rise.
    /// </summary>
    [Fact]
    public void Auto_complete_is_offered_once_every_pile_is_non_increasing_and_sends_cells_before_piles_until_won()
    {
        var game = Cleared("medium");
        // Everything up to the Nines is home; the rest lies in non-increasing piles and one cell.
        foreach (var (f, suit) in new[] { (0, 'H'), (1, 'C'), (2, 'D'), (3, 'S') })
            _table.Lay(game.Foundations![f], string.Join(",", new[] { "A", "2", "3", "4", "5", "6", "7", "8", "9" }.Select(r => r + suit.ToString())));
        _table.Lay(game.Cells![2], "10S");
        _table.Lay(game.Cells[0], "10D");
        _table.Lay(game.Piles![0], "KH,QC,JD,10H");
        _table.Lay(game.Piles[1], "KS,QS,QH,JC");
        _table.Lay(game.Piles[2], "KC,KD,QD,JS");
        _table.Lay(game.Piles[3], "10C,JH");
        var jack = game.Piles[3].Cards[1];
        Assert.False(game.IsAutoCompletePossible());

        game.MoveCardToContainer(game.Piles[4], jack, true);
        _table.UI.CompleteAllMoves();
        Assert.True(_table.UI.IsAutoCompleteShown);

        game.StartAutoComplete();
        // Read before CompleteAllMoves, while the first card sent is still on top; afterwards the
        // King would be there. 10D comes from cell 0, although 10H on top of pile 0 could go home
        // as well.
        var firstHome = game.Foundations![2].TopCard;
        _table.UI.CompleteAllMoves();

        Assert.Equal("10D", VariantTable.Show(firstHome!));
        Assert.True(game.IsGameWon());
        Assert.Equal(Solitaire.Core.SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    /// <summary>
    /// AS would also fit the 2H on pile 0, yet it is listed just for a foundation. Piles 6 and 7
    /// and three cells are empty and do not appear. The order of the list is checked too.
    /// </summary>
    [Fact]
    public void Hints_go_home_first_then_onto_piles_and_never_into_empty_piles_or_cells()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AH");
        _table.Lay(game.Piles![0], "KS,2H");
        _table.Lay(game.Piles[1], "QH,5C");
        _table.Lay(game.Piles[2], "6D");
        _table.Lay(game.Piles[3], "KD,AS");
        _table.Lay(game.Cells![0], "JC");
        _table.Lay(game.Piles[4], "QD");
        // A rising pair keeps auto-complete out of reach, so moves between piles are worth suggesting.
        _table.Lay(game.Piles[5], "2C,3D");

        var hints = VariantTable.HintsTheGateAccepts(game);

        Assert.Equal(["2H>FOUNDATION0", "AS>FOUNDATION1", "5C>PILE2", "JC>PILE4"], hints);
        Assert.Empty(_table.UI.Notifications);
    }

    /// <summary>
    /// Queens would fit Kings of the other colour, yet with single-card piles no hint is expected.
    /// The cells are empty in both rows, so the first row also shows that an empty pile is named
    /// before an empty cell. Starting at pile 1 leaves pile 0 empty.
    /// </summary>
    [Theory]
    [InlineData(true, NotificationType.MOVE_CARDS_TO_EMPTY_PILE)]
    [InlineData(false, NotificationType.MOVE_CARDS_TO_EMPTY_CELL)]
    public void With_nothing_to_suggest_the_hint_points_at_an_empty_pile_else_an_empty_cell(bool isAPileEmpty, NotificationType expected)
    {
        var game = Cleared();
        string[] tops = ["KH", "KD", "KS", "KC", "QH", "QD", "QS", "QC"];
        for (var p = isAPileEmpty ? 1 : 0; p < 8; p++)
            _table.Lay(game.Piles![p], tops[p]);

        Assert.Empty(VariantTable.HintsTheGateAccepts(game));
        Assert.Equal([expected], _table.UI.Notifications);
    }
}
