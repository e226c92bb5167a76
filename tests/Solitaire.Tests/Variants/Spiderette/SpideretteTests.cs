/*
 * Plays Spiderette through its controller on a headless table and checks the rules, score,
 * storage, options and layout. Dealt stores the suit count, builds a controller, deals and
 * finishes the queued moves; Cleared empties that table so a test can lay out its own cards. Cards
 * are written from the bottom of a container to its top, with "~" before a face-down card. The
 * suit count has to be stored before the controller is built, as a controller keeps the count it
 * started with.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.Spiderette;
using Xunit;

namespace Solitaire.Tests.Variants.Spiderette;

/// <summary>Spiderette's deal and suit counts, stock rows, moves, full suits with their score and undo, taps, hints, auto-complete, storage, options and layout.</summary>
public sealed class SpideretteTests : IDisposable
{
    private readonly VariantTable _table = new(() => new SpideretteOptionsManager());
    /// <summary>
    /// Filled by the constructor's log handler with warnings only; the suit count test looks for
    /// its message here.
    /// </summary>
    private readonly List<string> _warnings = [];

    public SpideretteTests() => _table.Fixture.Engine.Log.LineWritten += e =>
    {
        if (e.Level == LogLevel.Warning)
            _warnings.Add(e.Message);
    };

    public void Dispose() => _table.Dispose();

    /// <summary>Stores the suit count in the options record the controller reads, without telling the hub.</summary>
    private void UseSuits(int suits) => _table.Options!.Options.SpideretteNumberOfSuits = suits;

    /// <summary>
    /// With no deal given, an ordered deck is used, so the place of each card is known in advance.
    /// </summary>
    private SpideretteGameController Dealt(int suits = 4, string? deal = null)
    {
        UseSuits(suits);
        var game = new SpideretteGameController();
        game.New(deal ?? VariantTable.OrderedDeal(52));
        _table.UI.CompleteAllMoves();
        return game;
    }

    private SpideretteGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    /// <summary>
    /// Gives the whole table as text, one entry per container, so that two states can be compared
    /// before a move and after its undo.
    /// </summary>
    private static List<string> Table(BaseGameController game) => VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

    [Fact]
    public void The_deal_lays_a_triangle_of_one_to_seven_cards_and_three_seven_seven_seven_cards_on_the_stocks()
    {
        var game = Dealt();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], game.Piles!.Select(p => p.CardsCount));
        // For a pile of 3 the expected flags are false, false, true: only the top card is face up.
        Assert.All(game.Piles!, p => Assert.Equal([.. Enumerable.Repeat(false, p.CardsCount - 1), true], p.Cards.Select(c => c.IsFacingFront)));
        // The deck's last card goes to pile 0; stock 0 holds the first three, stock 1 the cards 23 down to 17.
        Assert.Equal("KS", VariantTable.Show(game.Piles![0]));
        Assert.Equal("~QS,JS", VariantTable.Show(game.Piles![1]));
        Assert.Equal([3, 7, 7, 7], game.Stocks!.Select(s => s.CardsCount));
        Assert.Equal("~AH,~2H,~3H", VariantTable.Show(game.Stocks![0]));
        Assert.Equal("~JC,~10C,~9C,~8C,~7C,~6C,~5C", VariantTable.Show(game.Stocks![1]));
        // Hearts fill places 0 to 12 of the ordered deck, so 10H down to 4H are places 9 down to
        // 3, just after the three cards of stock 0.
        Assert.Equal("~10H,~9H,~8H,~7H,~6H,~5H,~4H", VariantTable.Show(game.Stocks![3]));
        Assert.All(game.Stocks!, s => Assert.False(((HeadlessUIManager.StockView)s.StockUIConnector).IsBackgroundImageVisible));
    }

    [Theory]
    [InlineData(1, new[] { Suit.SPADE }, "")]
    [InlineData(2, new[] { Suit.SPADE, Suit.HEART }, "")]
    [InlineData(4, new[] { Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART }, "")]
    [InlineData(3, new[] { Suit.SPADE }, "Spiderette has no deck of 3 suits; it is dealt in one suit.")]
    [InlineData(0, new[] { Suit.SPADE }, "Spiderette has no deck of 0 suits; it is dealt in one suit.")]
    [InlineData(-2, new[] { Suit.SPADE }, "Spiderette has no deck of -2 suits; it is dealt in one suit.")]
    public void The_stored_suit_count_picks_the_deck_and_any_other_count_deals_one_suit_with_a_log_line(int suits, Suit[] expected, string warning)
    {
        // The count is written straight to the record, so values such as 0 and -2 reach the
        // controller as stored data.
        UseSuits(suits);
        var game = new SpideretteGameController();
        game.New(null);
        _table.UI.CompleteAllMoves();

        var cards = VariantChecks.Containers(game).SelectMany(c => c.Cards).ToList();
        Assert.Equal(52, cards.Count);
        // The suits found are sorted by their enum order, so the expected arrays have to be
        // written in that order too.
        Assert.Equal(expected, cards.Select(c => c.Suit).Distinct().Order());
        // Each suit takes an equal share of the 52 cards: 52 in one suit, 26 in two, 13 in four.
        Assert.All(expected, s => Assert.Equal(52 / expected.Length, cards.Count(c => c.Suit == s)));
        // For the unsupported counts this is 1, so the rules report the deck really dealt and not
        // the stored number.
        Assert.Equal(expected.Length, game.SpideretteRules.NumberOfSuits);
        // Rows with an empty text expect no particular message, so nothing is looked up for them.
        if (warning.Length > 0)
            Assert.Contains(warning, _warnings);
        // A bad stored count is replaced by one suit, but setting a bad count on the rules
        // directly throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => game.SpideretteRules.NumberOfSuits = 0);
    }

    [Fact]
    public void A_premade_record_of_52_codes_deals_the_whole_table()
    {
        // 19 and 52 have no common factor, so the products run through each code from 0 to 51
        // exactly once, starting 0, 19, 38, 5.
        var codes = Enumerable.Range(0, 52).Select(i => (i * 19) % 52).ToArray();
        var record = codes.Select(c => (byte)c).ToArray();
        Assert.True(PremadeDealCodes.IsValidRecord(record));
        foreach (var suits in new[] { 1, 2, 4 })
        {
            var game = Dealt(suits, string.Join(",", codes));
            Assert.Equal(52, VariantChecks.Containers(game).Sum(c => c.CardsCount));
            // The triangle holds 1 + 2 + ... + 7 = 28 cards and the stocks 3 + 7 + 7 + 7 = 24.
            Assert.Equal(28 + 24, game.Piles!.Sum(p => p.CardsCount) + game.Stocks!.Sum(s => s.CardsCount));
        }
    }

    [Fact]
    public void Each_stock_deals_one_row_face_up_onto_every_pile_the_last_stock_first_and_undo_puts_it_back()
    {
        var game = Dealt();
        _table.ClearTable(game);
        var stocks = game.Stocks!;
        _table.Lay(stocks[0], "~AS,~2S,~3S");
        // The stock's Id picks the suit letter, so stock 1 holds diamonds, stock 2 clubs and stock
        // 3 hearts, and no card appears twice.
        foreach (var stock in stocks.Skip(1))
            _table.Lay(stock, string.Join(",", new[] { "4", "5", "6", "7", "8", "9", "10" }.Select(r => $"~{r}{"SDCH"[stock.Id]}")));
        _table.Lay(game.Piles![0], "KD");
        var before = Table(game);
        // A row is dealt from the top of the stock, so the reversed list gives the cards in pile
        // order: 10H for pile 0 down to 4H for pile 6.
        var row = stocks[3].Cards.AsEnumerable().Reverse().ToList();

        // A tap on another stock does nothing.
        game.CardClicked(stocks[1].TopCard!);
        Assert.Equal(before, Table(game));

        // This is the bottom card of the stock; tapping it deals the row just as a tap on the top
        // card does.
        game.CardClicked(stocks[3].Cards[0]);
        _table.UI.CompleteAllMoves();
        Assert.Equal(row, game.Piles!.Select(p => p.TopCard!));
        Assert.All(row, c => Assert.True(c.IsFacingFront));
        // All seven cards together count as one move, which is why a single undo brings the row
        // back.
        Assert.Equal(1, game.Statistics.Moves);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(before, Table(game));

        // The stocks are emptied from the last to the first, as only the last one that still holds
        // cards answers a tap.
        foreach (var stock in new[] { 3, 2, 1 })
            game.CardClicked(stocks[stock].TopCard!);
        game.CardClicked(stocks[0].TopCard!);
        Assert.All(stocks, s => Assert.True(s.IsEmpty));
        // Stock 0 has three cards for seven piles, so its row reaches only piles 0 to 2, with the
        // top card 3S first.
        Assert.Equal(["3S", "2S", "AS"], game.Piles!.Take(3).Select(p => VariantTable.Show(p.TopCard!)));
        // Pile 0 has the king, three full rows and the short row, so 5; piles 1 and 2 have 3 + 1 =
        // 4; the rest have 3.
        Assert.Equal([5, 4, 4, 3, 3, 3, 3], game.Piles!.Select(p => p.CardsCount));
    }

    // The target pile's cards, then the run laid on pile 1 over a face-down card; the run is picked up by its first card.
    [Theory]
    [InlineData("9S", "8H", true)]
    [InlineData("9S", "8H,7H", true)]
    [InlineData("9S", "8H,7S", false)]
    [InlineData("9S", "7H", false)]
    [InlineData("", "8H,7H", true)]
    [InlineData("", "KC,QC,JC", true)]
    [InlineData("AD", "KC", false)]
    public void A_suited_run_lands_on_any_card_one_rank_higher_or_an_empty_pile(string target, string run, bool isLegal)
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], target);
        // Index 0 is the face-down 5C, so index 1 is the first card of the run.
        var head = _table.Lay(game.Piles![1], "~5C," + run)[1];

        // A move has to pass two checks: the run can be picked up, and the target pile takes it.
        // The last row shows that a king does not go on an ace.
        var legal = game.IsDraggable(head) && game.MoveCardToContainer(game.Piles![0], head, true);

        Assert.Equal(isLegal, legal);
        // A legal move turns the uncovered 5C face up; a refused one must leave the pile exactly
        // as it was.
        Assert.Equal(isLegal ? "5C" : "~5C," + run, VariantTable.Show(game.Piles![1]));
        // The 25 points come from turning up the 5C; the move itself scores nothing.
        Assert.Equal(isLegal ? 25 : 0, game.Statistics.Score);
    }

    [Fact]
    public void A_full_suit_leaves_as_its_own_step_scoring_200_and_undo_turns_the_card_under_its_king_face_down_again_and_takes_back_exactly_its_score()
    {
        var game = Cleared();
        // Eight spades from the king to the six lie here and the other five on pile 1, so moving
        // the five completes the suit of 13.
        _table.Lay(game.Piles![0], "~9D,KS,QS,JS,10S,9S,8S,7S,6S");
        var run = _table.Lay(game.Piles![1], "~3C,5S,4S,3S,2S,AS");

        Assert.True(game.MoveCardToContainer(game.Piles![0], run[1], true));
        _table.UI.CompleteAllMoves();

        var home = game.Foundations![0];
        // The suit goes home from its ace, so the ace is at the bottom of the foundation and the
        // king on top.
        Assert.Equal("AS", VariantTable.Show(home.BottomCard!));
        Assert.Equal("KS", VariantTable.Show(home.TopCard!));
        Assert.Equal("9D", VariantTable.Show(game.Piles![0]));
        Assert.Equal("3C", VariantTable.Show(game.Piles![1]));
        // Two reveals of 25 and one suit of 200; the move and the suit's departure count one move each.
        Assert.Equal((250, 2), (game.Statistics.Score, game.Statistics.Moves));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // The first undo takes back only the suit's departure, so the joined run is still on pile
        // 0 and 9D is face down again.
        Assert.True(home.IsEmpty);
        Assert.Equal("~9D,KS,QS,JS,10S,9S,8S,7S,6S,5S,4S,3S,2S,AS", VariantTable.Show(game.Piles![0]));
        // From 250 the undo takes the 25 for revealing 9D, the 200 for the suit and a further 25
        // as its own cost, which leaves 0.
        Assert.Equal(250 - 25 - 200 - 25, game.Statistics.Score);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal("~3C,5S,4S,3S,2S,AS", VariantTable.Show(game.Piles![1]));
        // The second undo takes the 25 for revealing 3C and another 25 as its cost, so the score
        // may fall below zero.
        Assert.Equal(-50, game.Statistics.Score);
    }

    // Each pile's cards, separated by '|'; the tapped Five of hearts lies on pile 6 over a face-down card.
    [Theory]
    [InlineData("6S|6H|", 1)]
    [InlineData("6S|6C|", 0)]
    [InlineData("KD||6C", 1)]
    [InlineData("KD|QD|JD", -1)]
    public void A_tapped_card_prefers_a_top_of_its_suit_then_the_first_pile_offered(string piles, int expected)
    {
        var game = Cleared();
        // A trailing or doubled '|' gives an empty text, which leaves that pile empty: "KD||6C"
        // fills piles 0 and 2 only.
        var texts = piles.Split('|');
        for (var i = 0; i < texts.Length; i++)
            _table.Lay(game.Piles![i], texts[i]);
        var fillers = new[] { "KS", "KC", "KH" };
        // The piles between the listed ones and pile 6 get kings, which a five cannot be laid on,
        // so only the listed piles can attract the tap.
        foreach (var pile in game.Piles!.Skip(texts.Length).Take(6 - texts.Length))
            _table.Lay(pile, fillers[pile.Id - texts.Length]);
        var five = _table.Lay(game.Piles![6], "~2C,5H")[1];

        game.CardClicked(five);

        // With "KD||6C" the empty pile 1 wins over the 6C on pile 2, as without a matching suit
        // the lowest pile number decides. A value of -1 means that the card stays on pile 6.
        Assert.Same(expected < 0 ? game.Piles![6] : game.Piles![expected], game.GetCardContainerObject(five));
    }

    [Fact]
    public void Hints_are_gate_moves_and_the_stock_is_named_only_while_a_stock_holds_cards()
    {
        Assert.NotEmpty(VariantTable.HintsTheGateAccepts(Dealt()));

        var game = Cleared();
        _table.Lay(game.Piles![0], "9S,8H");
        _table.Lay(game.Piles![1], "9H");
        _table.Lay(game.Piles![2], "~AC,AD");
        // Kings fill the remaining piles, so no empty pile is left to offer a move.
        foreach (var pile in game.Piles!.Skip(3))
            _table.Lay(pile, "K" + "SDCH"[pile.Id - 3]);
        // 8H already lies on a nine, but of another suit; moving it to 9H joins the suit, and no
        // other card here has a place to go.
        Assert.Equal(["8H>PILE1"], VariantTable.HintsTheGateAccepts(game));

        // One table is now used in three stages, each adding cards to the one before, so their
        // order matters; the last notification is read after each.
        var stuck = Cleared();
        var fillers = new[] { "KS", "KD", "KC", "KH", "5S", "5H" };
        foreach (var pile in stuck.Piles!.Skip(1))
            _table.Lay(pile, fillers[pile.Id - 1]);
        // Pile 0 is empty and could take any of these cards, yet such moves are not listed as
        // hints and only a notification mentions them.
        Assert.Empty(VariantTable.HintsTheGateAccepts(stuck));
        Assert.Equal(NotificationType.MOVE_CARDS_TO_EMPTY_PILE, _table.UI.Notifications.Last());
        // With 2D on the last empty pile there is no three to take it and no ace to lay on it, so
        // no move is left.
        _table.Lay(stuck.Piles![0], "2D");
        VariantTable.HintsTheGateAccepts(stuck);
        Assert.Equal(NotificationType.NO_HINTS, _table.UI.Notifications.Last());
        _table.Lay(stuck.Stocks![2], "~9C");
        VariantTable.HintsTheGateAccepts(stuck);
        Assert.Equal(NotificationType.DEAL_FROM_STOCK, _table.UI.Notifications.Last());
    }

    [Fact]
    public void Auto_complete_joins_suited_piles_sends_every_suit_home_and_ends_the_game_once()
    {
        var game = Cleared();
        // Two suits are already home, so the table needs only hearts and clubs to finish the game.
        _table.Lay(game.Foundations![0], "AS,2S,3S,4S,5S,6S,7S,8S,9S,10S,JS,QS,KS");
        _table.Lay(game.Foundations![1], "AD,2D,3D,4D,5D,6D,7D,8D,9D,10D,JD,QD,KD");
        _table.Lay(game.Piles![0], "KH,QH,JH,10H,9H,8H,7H");
        _table.Lay(game.Piles![1], "6H,5H,4H,3H,2H,AH");
        _table.Lay(game.Piles![2], "KC,QC,JC,10C,9C,8C,7C,6C,5C");
        _table.Lay(game.Piles![3], "4C,3C,2C");
        // The ace of clubs lies alone, so it must be joined to its suit before that suit can
        // leave; its final place shows that clubs went home last.
        var lastAce = _table.Lay(game.Piles![4], "AC")[0];
        Assert.True(game.IsAutoCompletePossible());

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Same(game.Foundations![3], game.GetCardContainerObject(lastAce));
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
        // Hearts take one join and one departure, clubs two joins and one departure, so 5 moves;
        // the two suits score 200 each, and no face-down card adds a reveal.
        Assert.Equal((400, 5), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Fact]
    public void Auto_complete_sends_home_a_suit_that_a_stock_row_completed()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "AS,2S,3S,4S,5S,6S,7S,8S,9S,10S,JS,QS,KS");
        _table.Lay(game.Foundations![1], "AD,2D,3D,4D,5D,6D,7D,8D,9D,10D,JD,QD,KD");
        _table.Lay(game.Foundations![2], "AC,2C,3C,4C,5C,6C,7C,8C,9C,10C,JC,QC,KC");
        // Twelve hearts lack only their ace, and the one-card row below lands on pile 0, the first
        // pile of a row.
        _table.Lay(game.Piles![0], "KH,QH,JH,10H,9H,8H,7H,6H,5H,4H,3H,2H");
        _table.Lay(game.Stocks![0], "~AH");
        game.CardClicked(game.Stocks![0].TopCard!);
        _table.UI.CompleteAllMoves();
        // A row runs no after-move rule, so the suit it completed still lies on its pile.
        Assert.Equal(13, game.Piles![0].CardsCount);
        // Auto-complete has to accept a pile that already holds a whole suit, not only piles that
        // still need joining.
        Assert.True(game.IsAutoCompletePossible());

        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Fact]
    public void Auto_complete_is_possible_only_with_every_stock_empty_and_every_pile_one_face_up_suited_run()
    {
        var game = Cleared();
        // An unfinished run is enough, as the check does not ask for whole suits.
        _table.Lay(game.Piles![0], "KH,QH");
        Assert.True(game.IsAutoCompletePossible());
        _table.Lay(game.Stocks![1], "~5S");
        Assert.False(game.IsAutoCompletePossible());
        // Each condition is broken and then restored by hand, so that every false result has a
        // single cause.
        game.Stocks![1].Cards.Clear();
        _table.Lay(game.Piles![1], "~9C,8C");
        Assert.False(game.IsAutoCompletePossible());
        // Only the face of 9C changes between the two checks, so a face-down card alone is enough
        // to prevent auto-complete.
        game.Piles![1].Cards[0].IsFacingFront = true;
        Assert.True(game.IsAutoCompletePossible());
        // The ranks run down correctly, but the suits differ, so this pile is not one suited run.
        _table.Lay(game.Piles![2], "7C,6D");
        Assert.False(game.IsAutoCompletePossible());
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal_with_the_stock_places_hidden()
    {
        var game = Dealt();
        // In the ordered deal this row puts 4H on pile 0 and 5H on pile 1, so the next tap moves
        // 4H onto 5H and the stored game holds both a row and a move.
        game.CardClicked(game.Stocks![3].TopCard!);
        game.CardClicked(game.Piles![0].TopCard!);
        _table.UI.CompleteAllMoves();

        var fresh = new SpideretteGameController();
        // A new controller still shows the stock places, so the same check after loading proves
        // that loading hides them, as a deal does.
        Assert.All(fresh.Stocks!, s => Assert.True(((HeadlessUIManager.StockView)s.StockUIConnector).IsBackgroundImageVisible));
        VariantChecks.AssertStoredGameLoadsBackEqual(game, fresh);
        Assert.All(fresh.Stocks!, s => Assert.False(((HeadlessUIManager.StockView)s.StockUIConnector).IsBackgroundImageVisible));
    }

    [Fact]
    public void The_suit_count_option_raises_its_event_is_stored_and_applies_from_the_next_game()
    {
        var raised = new List<int>();
        void Record(int n) => raised.Add(n);
        SpideretteOptionsManager.SpideretteNumberOfSuitsChangedEvent += Record;
        try
        {
            // The running game is dealt before the option changes, so it can show that its own
            // rules keep one suit while a later controller reads two.
            var running = Dealt(1);
            _table.Options!.ChangeOption(OptionType.SPIDERETTE_NUMBER_OF_SUITS, 2);

            Assert.Equal([2], raised);
            Assert.Equal(2, _table.Store.LoadOptions().SpideretteNumberOfSuits);
            Assert.Equal(1, running.SpideretteRules.NumberOfSuits);
            Assert.Equal(2, new SpideretteGameController().SpideretteRules.NumberOfSuits);
            // Spider's own suit count is a separate option, which this edition leaves at 0.
            Assert.Equal(0, _table.Options.SpiderNumberOfSuits);
        }
        finally
        {
            SpideretteOptionsManager.SpideretteNumberOfSuitsChangedEvent -= Record;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seven_piles_lie_along_a_line_with_foundations_over_piles_0_to_3_and_the_stocks_overlapping_at_the_top_right(bool portrait)
    {
        var (width, height) = portrait ? (720, 1280) : (1280, 720);
        var layout = _table.Layout<Spiderette2DLayoutManager>(portrait, width, height);
        var w = layout.CardWidthWithScale;
        var piles = Enumerable.Range(0, 7).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var foundations = Enumerable.Range(0, 4).Select(i => layout.GetFoundationPosition(i)!.Value).ToList();
        var stocks = Enumerable.Range(0, 4).Select(i => layout.GetStockPosition(i)!.Value).ToList();

        Assert.All(piles.Zip(piles.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X > w));
        // The foundations share the exact X of piles 0 to 3, so each stands straight above its
        // pile.
        Assert.Equal(piles.Take(4).Select(p => p.X), foundations.Select(f => f.X));
        // The factor 0.99 allows a foundation to stand exactly one card height above the piles
        // without failing on rounding.
        Assert.All(foundations, f => Assert.True(f.Y > piles[0].Y + layout.CardHeightWithScale * 0.99f));
        Assert.All(stocks, s => Assert.Equal(foundations[0].Y, s.Y));
        // Each stock lies to the right of the one before by no more than a card width, so the four
        // spread out while taking less room than four columns.
        Assert.All(stocks.Zip(stocks.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.X, 0.01f, w));
        // The first stock is the leftmost, so keeping it more than a card width from the last
        // foundation keeps the whole group clear.
        Assert.True(stocks[0].X > foundations[3].X + w);
    }
}
