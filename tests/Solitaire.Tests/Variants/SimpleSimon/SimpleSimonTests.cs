/*
 * Plays Simple Simon without a screen, from the deal to the automatic finish. Most tests deal a
 * game, clear the table, lay out a small position as text, make a move through the controller, and
 * read the piles back as text. Moves run through the UI double, so CompleteAllMoves comes before
 * the results are read wherever moves may still be under way. Automatic moves also wait on engine
 * time, which the tests advance by hand. The waiting moves and the debug console are static state,
 * so they are reset around each test.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.SimpleSimon;
using Solitaire.Variants.Spider;
using Xunit;

namespace Solitaire.Tests.Variants.SimpleSimon;

/// <summary>Simple Simon's deal, moves, full suits with their score and undo, taps, hints, auto-complete with its waiting moves, and layout.</summary>
public sealed class SimpleSimonTests : IDisposable
{
    private readonly VariantTable _table = new(() => new SimpleSimonOptionsManager());

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts without a console instance
    /// kept from an earlier one.
    /// </summary>
    public SimpleSimonTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        // Waiting moves are held statically and would outlast this test, so they are cancelled
        // while the table they act on still exists.
        SimpleSimonGameController.CancelDelayedMoves();
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    /// <summary>
    /// Without a deal string the codes 0 to 51 are dealt in order, which makes the place of each
    /// card predictable.
    /// </summary>
    private SimpleSimonGameController Dealt(string? deal = null)
    {
        var game = new SimpleSimonGameController();
        game.New(deal ?? VariantTable.OrderedDeal(52));
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>
    /// The game is dealt first and then emptied, so it is a running game whose position the test
    /// lays out itself.
    /// </summary>
    private SimpleSimonGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    private SimpleSimonGameController TestDeal()
    {
        // The switch has to be on before New runs, because New(null) is what picks the test deal.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        DebugConsole.ResetInstance();
        var game = new SimpleSimonGameController();
        game.New(null);
        _table.UI.CompleteAllMoves();
        return game;
    }

    /// <summary>
    /// One string for each container gives a snapshot, and two snapshots are equal only if every
    /// card lies where it did.
    /// </summary>
    private static List<string> Table(BaseGameController game) => VariantChecks.Containers(game).Select(VariantTable.Show).ToList();

    [Fact]
    public void The_deal_reverses_the_deck_and_lays_one_to_eight_face_up_cards_on_the_ten_piles()
    {
        var game = Dealt();

        // One to eight cards make 36, and two more piles of eight bring the total to 52, so
        // nothing is left for a stock.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 8, 8], game.Piles!.Select(p => p.CardsCount));
        Assert.All(game.Piles!.SelectMany(p => p.Cards), c => Assert.True(c.IsFacingFront));
        // The last code (the King of spades) is drawn first.
        Assert.Equal("KS", VariantTable.Show(game.Piles![0]));
        Assert.Equal("QS,JS", VariantTable.Show(game.Piles![1]));
        // The last pile gets the last eight cards drawn, codes 7 down to 0, which are the Eight to
        // the Ace of hearts.
        Assert.Equal("8H,7H,6H,5H,4H,3H,2H,AH", VariantTable.Show(game.Piles![9]));
        Assert.All(game.Foundations!, f => Assert.True(f.IsEmpty));
        Assert.Null(game.Stocks);
        Assert.DoesNotContain(SoundableActions.MOVE_TO_PILE, _table.UI.Sounds);
    }

    // The target pile's cards, then the run laid on pile 1 over a Nine of diamonds; the run is picked up by its first card.
    [Theory]
    [InlineData("6S", "5C", true, true)]
    [InlineData("6S", "5C,4C,3C", true, true)]
    [InlineData("6H", "5C,4C", true, true)]
    [InlineData("6S", "5C,4H", false, false)] // a run of mixed suits neither moves nor has a place to go
    [InlineData("6S", "5C,3C", false, false)]
    [InlineData("7S", "5C", true, false)]
    [InlineData("", "5C,4C", true, true)]
    [InlineData("", "5C,4D", false, false)]
    public void A_suited_run_lands_on_any_card_one_rank_higher_or_an_empty_pile(string target, string run, bool isSuited, bool isLegal)
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], target);
        // Index 0 is the Nine of diamonds, so index 1 is the first card of the run.
        var head = _table.Lay(game.Piles![1], "9D," + run)[1];

        // Picking up and landing are judged apart: 5C alone can be dragged but may not land on 7S,
        // while 5C,3C cannot even be picked up because a rank is missing.
        Assert.Equal(isSuited, game.IsDraggable(head));
        Assert.Equal(isLegal, game.MoveCardToContainer(game.Piles![0], head, true));
        // A refused move must leave the whole run where it was.
        Assert.Equal(isLegal ? "9D" : "9D," + run, VariantTable.Show(game.Piles![1]));
        if (!isSuited)
            Assert.Empty(game.GetDropZones(head));
    }

    [Fact]
    public void Only_a_full_suit_from_its_king_is_offered_the_first_empty_foundation()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![0], "KC,QC,JC,10C,9C,8C,7C,6C,5C,4C,3C,2C,AC");
        var suit = _table.Lay(game.Piles![0], "KS,QS,JS,10S,9S,8S,7S,6S,5S,4S,3S,2S,AS");
        var almost = _table.Lay(game.Piles![1], "KH,QH,JH,10H,9H,8H,7H,6H,5H,4H,3H,2H");

        // Foundation 0 already holds the clubs, so the first empty one is foundation 1. Only that
        // one is offered, although 2 and 3 are empty too.
        Assert.Equal([game.Foundations![1]], game.GetDropZones(suit[0]).OfType<Foundation>());
        // Twelve hearts without the Ace are a suited run but not a full suit.
        Assert.Empty(game.GetDropZones(almost[0]).OfType<Foundation>());
        Assert.False(game.IsDraggable(game.Foundations![0].TopCard!));

        game.CardClicked(suit[0]);
        Assert.Equal("KS", VariantTable.Show(game.Foundations![1].BottomCard!));
        // A tap on the King sends all 13 cards as one move worth 200 points.
        Assert.Equal((200, 1), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Fact]
    public void A_pile_ending_in_a_full_suit_sends_it_home_as_its_own_step_scoring_200_and_undo_takes_back_exactly_200()
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], "9D,KH,QH,JH,10H,9H,8H,7H,6H");
        var run = _table.Lay(game.Piles![1], "3C,5H,4H,3H,2H,AH");

        // run[1] is the Five of hearts. Its five cards join the eight from King to Six and make
        // the 13 of a full suit, which then goes home without a further call from the test.
        Assert.True(game.MoveCardToContainer(game.Piles![0], run[1], true));
        _table.UI.CompleteAllMoves();

        var home = game.Foundations![0];
        Assert.Equal("KH", VariantTable.Show(home.BottomCard!));
        Assert.Equal("AH", VariantTable.Show(home.TopCard!));
        Assert.Equal("9D", VariantTable.Show(game.Piles![0]));
        // The join counts as one move and scores nothing; the suit going home is the second move
        // and brings the 200.
        Assert.Equal((200, 2), (game.Statistics.Score, game.Statistics.Moves));

        // Since the suit went home as a step of its own, the first undo brings back only the suit,
        // and a second one is needed to part the runs.
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        // The suit alone comes back, King lowest, and only its 200 (with the undo's 25) is taken back.
        Assert.True(home.IsEmpty);
        Assert.Equal("9D,KH,QH,JH,10H,9H,8H,7H,6H,5H,4H,3H,2H,AH", VariantTable.Show(game.Piles![0]));
        Assert.Equal("3C", VariantTable.Show(game.Piles![1]));
        Assert.Equal(200 - 25 - 200, game.Statistics.Score);

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal("3C,5H,4H,3H,2H,AH", VariantTable.Show(game.Piles![1]));
        // The second undo costs another 25 and has no points to take back: -25 - 25 = -50.
        Assert.Equal(-50, game.Statistics.Score);
    }

    // Each pile's cards, separated by '|', and the pile the tapped Five of clubs (on the Six of clubs, pile 4) goes to.
    [Theory]
    [InlineData("KD|6H||6S", 1)]
    [InlineData("|6H|KD|6S", 0)]
    [InlineData("KD|QD|JD|6S", 3)]
    public void A_tapped_card_goes_to_the_lowest_pile_that_is_empty_or_shows_a_card_one_rank_higher(string piles, int expected)
    {
        var game = Cleared();
        var texts = piles.Split('|');
        for (var i = 0; i < texts.Length; i++)
            _table.Lay(game.Piles![i], texts[i]);
        // The five piles after the tapped one get Kings and Queens, which cannot take a Five and
        // are not empty. That leaves piles 0 to 3 as the only candidates.
        var fillers = new[] { "KS", "KH", "KC", "QS", "QH" };
        foreach (var pile in game.Piles!.Skip(5))
            _table.Lay(pile, fillers[pile.Id - 5]);
        var five = _table.Lay(game.Piles![4], "7C,6C,5C")[2];

        // Suit and emptiness give no preference, only the pile number does: with KD, 6H, an empty
        // pile and 6S the Five goes to 6H on pile 1, and with pile 0 empty it goes there.
        game.CardClicked(five);

        Assert.Same(game.Piles![expected], game.GetCardContainerObject(five));
    }

    [Fact]
    public void A_tapped_card_whose_run_is_not_suited_has_no_place_and_is_shaken()
    {
        // The Six of diamonds would take the Five by rank, so the mixed run 5C,4H is the only
        // reason for the refusal.
        var game = Cleared();
        _table.Lay(game.Piles![0], "6D");
        var card = _table.Lay(game.Piles![1], "5C,4H")[0];

        game.CardClicked(card);

        Assert.Empty(game.GetDropZones(card));
        Assert.Same(game.Piles![1], game.GetCardContainerObject(card));
        Assert.Single(_table.UI.ShakenCards);
    }

    [Fact]
    public void Hints_are_gate_moves_never_naming_an_ace_on_a_pile_or_an_empty_pile()
    {
        // 17 and 52 share no factor, so i * 17 % 52 gives each code from 0 to 51 once (0, 17, 34,
        // 51, 16 and so on): a mixed deal that is the same in every run.
        var dealt = Dealt(string.Join(",", Enumerable.Range(0, 52).Select(i => (i * 17) % 52)));
        Assert.All(VariantTable.HintsTheGateAccepts(dealt), h => Assert.False(h.StartsWith("A") && h.Contains("PILE")));

        var game = Cleared();
        _table.Lay(game.Piles![0], "2S");
        _table.Lay(game.Piles![1], "9C,AD");
        _table.Lay(game.Piles![2], "10S,6C");
        _table.Lay(game.Piles![3], "7H");
        // The Ace of diamonds could go on the Two of spades and several piles are empty, yet
        // neither is hinted. The Six of clubs on the Seven of hearts is the one move left.
        Assert.Equal(["6C>PILE3"], VariantTable.HintsTheGateAccepts(game));

        // With auto-complete possible only a suit going home would be worth showing.
        var testDeal = TestDeal();
        Assert.True(testDeal.IsAutoCompletePossible());
        Assert.Empty(VariantTable.HintsTheGateAccepts(testDeal));
        Assert.Equal(NotificationType.NO_HINTS, _table.UI.Notifications.Last());
    }

    [Fact]
    public void The_test_deal_lays_ten_suited_runs_of_8_8_8_7_6_5_4_3_2_1_cards_headed_by_kings()
    {
        var game = TestDeal();

        // Four suits of 13 can be made of these lengths in one way only: 8+5, 8+4+1, 8+3+2 and
        // 7+6.
        Assert.Equal([8, 8, 8, 7, 6, 5, 4, 3, 2, 1], game.Piles!.Select(p => p.CardsCount));
        Assert.All(game.Piles!.Take(4), p => Assert.Equal(Rank.KING, p.BottomCard!.Rank));
        // A bottom card can be dragged only if everything on it follows in suit, so this shows
        // that each pile is a single run.
        Assert.All(game.Piles!, p => Assert.True(game.IsDraggable(p.BottomCard!)));
        Assert.Equal(52, game.Piles!.Sum(p => p.CardsCount));
    }

    [Fact]
    public void Auto_complete_joins_whole_piles_after_each_wait_sends_every_suit_home_and_ends_the_game_once()
    {
        var game = TestDeal();
        var dealt = Table(game);

        game.StartAutoComplete();
        // A tenth of a second is shorter than the wait, so the table is unchanged and the first
        // move is still pending.
        _table.Fixture.Engine.StepSeconds(0.1);
        _table.UI.CompleteAllMoves();
        Assert.Equal(dealt, Table(game));
        Assert.Equal(1, SimpleSimonGameController.PendingDelayedMovesCount);

        // The limit of 40 rounds turns a chain that stalls into a failed assertion instead of an
        // endless loop.
        for (var i = 0; i < 40 && !game.IsGameWon(); i++)
        {
            // Each round lets one wait run out and then finishes the move it started, so the next
            // one can be set up.
            _table.Fixture.Engine.StepSeconds(SimpleSimonGameController.DELAYED_MOVE_SECONDS);
            _table.UI.CompleteAllMoves();
        }

        Assert.True(game.IsGameWon());
        Assert.All(game.Foundations!, f => Assert.Equal((Rank.KING, Rank.ACE), (f.BottomCard!.Rank, f.TopCard!.Rank)));
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
        // Six joins and four suits going home, each suit scoring once.
        Assert.Equal((800, 10), (game.Statistics.Score, game.Statistics.Moves));
        // Another second passes to show that no leftover move reports the end again.
        _table.Fixture.Engine.StepSeconds(1);
        Assert.Equal(1, _table.UI.GameEndedCalls);
    }

    [Theory]
    [InlineData("a new Simple Simon deal")]
    [InlineData("a stored game loaded")]
    [InlineData("another game started")]
    public void A_waiting_automatic_move_never_outlives_its_game(string replacement)
    {
        var game = TestDeal();
        // The game is stored before auto-complete starts, so the second case has a stored game to
        // load.
        _table.Store.SaveGame(game, false);
        game.StartAutoComplete();
        var before = Table(game);
        Assert.Equal(1, SimpleSimonGameController.PendingDelayedMovesCount);

        BaseGameController next;
        switch (replacement)
        {
            case "a new Simple Simon deal":
                next = Dealt();
                // Dealing must itself drop the waiting move, before any time passes.
                Assert.Equal(0, SimpleSimonGameController.PendingDelayedMovesCount);
                break;
            case "a stored game loaded":
                next = new SimpleSimonGameController();
                Assert.Equal(LoadGameReturnCode.SUCCESS, _table.Store.LoadGame(next, false));
                Assert.Equal(0, SimpleSimonGameController.PendingDelayedMovesCount);
                break;
            default:
                // For a game of another variant the pending count is not checked here, only that
                // the waiting move changes neither table.
                next = new Spider4SuitGameController();
                next.New(VariantTable.OrderedDeal(104));
                break;
        }
        var nextBefore = Table(next);

        // Time goes on for a second, so that a move still waiting would get the chance to run.
        _table.Fixture.Engine.StepSeconds(1);
        _table.UI.CompleteAllMoves();

        // Both tables are compared, since a late move could touch the old game or the one that
        // replaced it.
        Assert.Equal(before, Table(game));
        Assert.Equal(nextBefore, Table(next));
        Assert.Equal(0, game.Statistics.Moves);
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], "9D,KH,QH,JH,10H,9H,8H,7H,6H");
        var run = _table.Lay(game.Piles![1], "3C,5H,4H,3H,2H,AH");
        // This move also sends the hearts home, so the stored game has a filled foundation, a
        // score and moves to undo.
        game.MoveCardToContainer(game.Piles![0], run[1], true);
        _table.UI.CompleteAllMoves();

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new SimpleSimonGameController());
    }

    [Theory]
    [InlineData(true, AspectRatioType.REGULAR)]
    [InlineData(false, AspectRatioType.WIDE)]
    [InlineData(false, AspectRatioType.REGULAR)]
    public void Ten_piles_lie_along_a_line_with_the_foundations_above_piles_3_to_6(bool portrait, AspectRatioType aspect)
    {
        var (width, height) = portrait ? (720, 1280) : aspect == AspectRatioType.WIDE ? (1600, 720) : (1024, 768);
        var layout = _table.Layout<SimpleSimon2DLayoutManager>(portrait, width, height);
        var w = layout.CardWidthWithScale;
        var piles = Enumerable.Range(0, 10).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var foundations = Enumerable.Range(0, 4).Select(i => layout.GetFoundationPosition(i)!.Value).ToList();

        Assert.All(piles, p => Assert.Equal(piles[0].Y, p.Y));
        // Positions are centres, so a step wider than one card means that neighbouring piles do
        // not overlap.
        Assert.All(piles.Zip(piles.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X > w));
        Assert.Equal(piles.Skip(3).Take(4).Select(p => p.X), foundations.Select(f => f.X));
        // The foundations lie about a card height or more above the piles; the factor 0.99 leaves
        // room for rounding.
        Assert.All(foundations, f => Assert.True(f.Y > piles[0].Y + layout.CardHeightWithScale * 0.99f));
        Assert.Null(layout.GetStockPosition(0));
    }

    [Fact]
    public void The_edition_offers_no_rule_option_and_a_change_of_game_type_stores_nothing()
    {
        var options = (SimpleSimonOptionsManager)_table.Options!;
        // The options manager shares its interface with the Spider games; null and 0 are its
        // answers for options this edition does not have.
        Assert.Null(options.IsSpiderAutoMoveOnDifferentSuit);
        Assert.Equal(0, options.SpideretteNumberOfSuits);

        var isSoundOnStored = options.IsSoundOn;
        // The value is flipped in memory only. If GameTypeChanged stored the options, the flipped
        // value would show up in the store below.
        options.Options.IsSoundOn = !isSoundOnStored;

        options.GameTypeChanged(SolitaireType.SIMPLE_SIMON);

        Assert.Equal(isSoundOnStored, _table.Store.LoadOptions().IsSoundOn);
    }
}
