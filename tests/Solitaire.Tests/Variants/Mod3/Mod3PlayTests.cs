/*
 * Tests Mod3, played with two packs on 32 piles: three rows of eight that build in suit by steps
 * of three from a Two, Three or Four, and a fourth row, piles 24 to 31, that serves as the
 * tableau. Most tests deal a known game, clear it, lay a few cards and act through taps, the move
 * gate or undo, then compare piles, score and move count. The headless UI queues moves, so
 * CompleteAllMoves runs before results that depend on follow-up moves are read. Other tests cover
 * premade records, the automatic Ace option, saving, and the positions given by the layout
 * manager.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.Mod3;
using Xunit;

namespace Solitaire.Tests.Variants.Mod3;

/// <summary>Mod3's deal, moves, stock, automatic Aces, scoring, undo, hints, win, option and layout, headless.</summary>
public sealed class Mod3PlayTests : IDisposable
{
    private readonly VariantTable _table = new(() => new Mod3OptionsManager());

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts without a console left
    /// over from another one.
    /// </summary>
    public Mod3PlayTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private Mod3GameController Dealt()
    {
        return _table.Deal<Mod3GameController>(VariantTable.OrderedDeal(104));
    }

    /// <summary>
    /// The game is dealt before it is emptied, so tests work on a game already under way and not on
    /// a bare controller.
    /// </summary>
    private Mod3GameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    /// <summary>
    /// Lets the returning cards land, so that callers can compare piles straight away.
    /// </summary>
    private void Undo(Mod3GameController game)
    {
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
    }

    [Fact]
    public void The_deal_lays_the_decks_end_on_the_piles_the_rest_in_the_stock_and_its_aces_go_home_as_part_of_the_deal()
    {
        var game = Dealt();

        // c103 (the King of spades) on pile 0 down to c72 (the Eight of clubs) on pile 31; the Aces c91 and c78
        // went home from piles 12 and 25.
        Assert.Equal("KS", VariantTable.Show(game.Piles![0]));
        Assert.Equal("8C", VariantTable.Show(game.Piles[31]));
        Assert.True(game.Piles[12].IsEmpty);
        Assert.True(game.Piles[25].IsEmpty);
        Assert.Equal("AS,AD", VariantTable.Show(game.Foundation));
        // 104 cards less the 32 dealt; the two Aces that went home came from the piles, not from
        // here.
        Assert.Equal(72, game.Stock.CardsCount);
        // The stock keeps codes 0 to 71, so the first card of the record lies at the bottom. The
        // tilde is shown on stock cards and goes when they are dealt to a pile.
        Assert.Equal("~AH", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal("~7C", VariantTable.Show(game.Stock.TopCard!));
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);

        // The untouched deal is not a played game, and there is nothing to undo.
        Assert.Equal((0, 0, false), (game.Statistics.Score, game.Statistics.Moves, game.Statistics.WasGamePlayed));
        Assert.False(game.IsInProcess());
        // The Aces' trip home left no undo step, so this undo changes nothing and only plays the
        // refusal sound.
        Undo(game);
        Assert.Equal("AS,AD", VariantTable.Show(game.Foundation));
        Assert.Equal(SoundableActions.UNDO_MOVE_UNAVAILABLE, _table.UI.Sounds[^1]);
    }

    [Theory]
    [InlineData("mod3NumberedDeals", 0)]
    [InlineData("mod3NumberedDeals", 19998)]
    [InlineData("mod3DailyChallenge", 100)]
    public void A_premade_record_deals_both_full_packs(string fileName, int record)
    {
        var row = Dictionaries.GamesDictionary[SolitaireType.MOD3];
        Assert.Equal(104, row.PremadeGameRecordByteLength);
        var service = Singletons.Instance!.SaveLoadManager!;
        // Set before the load, so the service already has Mod3's record length when it reads the
        // record.
        service.CurrentGameRecordByteLength = () => row.PremadeGameRecordByteLength;

        var game = new Mod3GameController();
        game.New(service.LoadSolvableGame(fileName, record));
        _table.UI.CompleteAllMoves();

        // Counted over all containers, since Aces may already have left the piles for the
        // foundation.
        var cards = VariantChecks.Containers(game).SelectMany(c => c.Cards).ToList();
        Assert.Equal(104, cards.Count);
        // Two packs give each suit and rank exactly twice; a total of 104 alone would miss one
        // card doubled in place of another.
        Assert.All(cards.GroupBy(c => (c.Suit, c.Rank)), g => Assert.Equal(2, g.Count()));
        Assert.Equal(72, game.Stock.CardsCount);
    }

    /// <summary>
    /// Piles 0 to 7 start with a Two, 8 to 15 with a Three and 16 to 23 with a Four, then rise by
    /// three in suit, as in 4S, 7S, 10S, KS. The 6H is refused on a 3H in pile 0 because the Three
    /// is not that row's base, although the step is right. An empty tableau pile takes any of the
    /// cards tried, while an occupied one refuses even the next lower card.
    /// </summary>
    [Theory]
    [InlineData(0, "2H", "5H", true)]
    [InlineData(0, "2H", "5D", false)]
    [InlineData(0, "2H", "4H", false)]
    [InlineData(0, "3H", "6H", false)]
    [InlineData(0, "2H,5H", "8H", true)]
    [InlineData(7, "2S,5S,8S", "JS", true)]
    [InlineData(0, "", "2C", true)]
    [InlineData(0, "", "3C", false)]
    [InlineData(8, "", "3C", true)]
    [InlineData(8, "", "2C", false)]
    [InlineData(8, "3D", "6D", true)]
    [InlineData(16, "", "4S", true)]
    [InlineData(16, "4S,7S,10S", "KS", true)]
    [InlineData(16, "4S", "6S", false)]
    [InlineData(24, "", "KH", true)]
    [InlineData(31, "", "2H", true)]
    [InlineData(24, "9C", "8C", false)]
    public void A_card_goes_where_the_rows_and_the_tableau_allow_and_the_gate_refuses_it_elsewhere(int pile, string laid, string card, bool isValid)
    {
        var game = Cleared();
        var destination = game.Piles![pile];
        _table.Lay(destination, laid);
        // Pile 30 is not a target in any row, so the waiting card never blocks the move under
        // test.
        var moved = _table.Lay(game.Piles[30], card)[0];

        // The offered zones, the gate's answer and the card's final place must agree, or a tap or
        // hint could promise a move that the gate refuses.
        Assert.Equal(isValid, game.GetDropZones(moved).Contains(destination));
        Assert.Equal(isValid, game.MoveCardToContainer(destination, moved, true));
        Assert.Equal(isValid, ReferenceEquals(destination.TopCard, moved));
    }

    [Fact]
    public void Only_aces_reach_the_foundation_and_covered_foundation_or_stock_cards_never_move()
    {
        var game = Cleared();
        var ace = _table.Lay(game.Piles![30], "AC")[0];
        // Lay returns the cards in the order laid, so index 0 is the covered 9C, with the 2C on
        // top of it.
        var two = _table.Lay(game.Piles[29], "9C,2C")[0];
        var stockCard = _table.Lay(game.Stock, "~2D")[0];

        // The foundation comes first among an Ace's zones, ahead of the empty tableau piles.
        Assert.Equal(game.Foundation, game.GetDropZones(ace)[0]);
        Assert.DoesNotContain(game.Foundation, game.GetDropZones(game.Piles[29].TopCard!));
        Assert.Empty(game.GetDropZones(two));
        Assert.False(game.IsDraggable(stockCard));
        Assert.Empty(game.GetDropZones(stockCard));

        game.CardClicked(ace);
        Assert.Equal("AC", VariantTable.Show(game.Foundation));
        // An Ace that has gone home stays there, even as the top card.
        Assert.False(game.IsDraggable(ace));
    }

    [Fact]
    public void A_tap_prefers_the_lowest_fitting_pile_so_an_empty_row_pile_beats_an_empty_tableau_pile()
    {
        var game = Cleared();
        var three = _table.Lay(game.Piles![30], "3S")[0];
        _table.Lay(game.Piles[3], "2H");
        var five = _table.Lay(game.Piles[31], "5H")[0];

        game.CardClicked(three);
        game.CardClicked(five);

        // Pile 8 is the first that may start with a Three; the empty tableau piles begin only at
        // 24. Likewise the 5H joins the 2H on pile 3, and each move earns 50.
        Assert.Equal("3S", VariantTable.Show(game.Piles[8]));
        Assert.Equal("2H,5H", VariantTable.Show(game.Piles[3]));
        Assert.Equal((2 * 50, 2), (game.Statistics.Score, game.Statistics.Moves));
    }

    [Fact]
    public void A_stock_tap_deals_one_card_to_each_tableau_pile_scores_once_and_its_undo_takes_back_exactly_that()
    {
        var game = Cleared();
        // The last card named is the top of the stock, so the 10S is dealt first, to pile 24, and
        // the 3S last, to pile 31. The 9H and 2S stay behind.
        _table.Lay(game.Stock, "~9H,~2S,~3S,~4S,~5S,~6S,~7S,~8S,~9S,~10S");

        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();

        Assert.Equal(["10S", "9S", "8S", "7S", "6S", "5S", "4S", "3S"], game.Piles!.Skip(24).Select(VariantTable.Show));
        Assert.Equal((-75, 1), (game.Statistics.Score, game.Statistics.Moves));

        Undo(game);
        Assert.Equal("~9H,~2S,~3S,~4S,~5S,~6S,~7S,~8S,~9S,~10S", VariantTable.Show(game.Stock));
        Assert.All(game.Piles!.Skip(24), p => Assert.True(p.IsEmpty));
        // The undo gives back the 75 points the tap cost and then charges its own 25.
        Assert.Equal(-75 + 75 - 25, game.Statistics.Score);

        // Tapping and undoing again and again only costs the undos.
        for (var i = 0; i < 3; i++)
        {
            game.StockClicked(game.Stock);
            Undo(game);
        }
        // Four undos so far, one above and three in the loop, at 25 each; the taps' cost cancels
        // out every time.
        Assert.Equal(-25 * 4, game.Statistics.Score);

        // The last taps deal what is left, to piles 24 onward.
        game.StockClicked(game.Stock);
        game.StockClicked(game.Stock);
        Assert.Equal(["10S,2S", "9S,9H", "8S", "7S"], game.Piles!.Skip(24).Take(4).Select(VariantTable.Show));
        Assert.True(game.Stock.IsEmpty);
        // A tap on the empty stock deals nothing and must not count as a move.
        game.StockClicked(game.Stock);
        // One tap and undo, three more pairs, then two dealing taps make 10 moves; undos count as
        // moves too.
        Assert.Equal(2 + 3 * 2 + 2, game.Statistics.Moves);
    }

    /// <summary>
    /// The tap lays AD, AC, AH and 9C on piles 24 to 27, and the three Aces then leave together.
    /// They earn 50 once, not three times, and add one move to the tap's own.
    /// </summary>
    [Fact]
    public void Aces_dealt_by_a_tap_go_home_as_one_step_scored_once_and_undone_once()
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], "2H");
        _table.Lay(game.Stock, "~9C,~AH,~AC,~AD");

        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();

        Assert.Equal("AD,AC,AH", VariantTable.Show(game.Foundation));
        Assert.Equal((-75 + 50, 2), (game.Statistics.Score, game.Statistics.Moves));

        Undo(game);
        // The first undo takes back only the Aces' step. They must stay on their piles afterwards
        // and not be sent home again at once, or the tap itself could never be undone.
        Assert.Equal(["AD", "AC", "AH", "9C"], game.Piles.Skip(24).Take(4).Select(VariantTable.Show));
        Assert.Equal(-75 + 50 - 50 - 25, game.Statistics.Score);
        Undo(game);
        Assert.Equal("~9C,~AH,~AC,~AD", VariantTable.Show(game.Stock));
        // The second undo returns the tap's 75 and costs another 25, which brings the score from
        // -100 to -50.
        Assert.Equal(-75 + 50 - 50 - 25 + 75 - 25, game.Statistics.Score);
    }

    /// <summary>
    /// From pile 9 the 6C moves to pile 8 in the same row for 0 points, and the freed Ace earns 50.
    /// From pile 3 it moves to pile 10 in another row for 50, and the Ace earns 0. With the option
    /// off, the Ace stays where it is.
    /// </summary>
    [Theory]
    [InlineData(true, 9, "AH", 50)]
    [InlineData(true, 3, "AH", 0)]
    [InlineData(false, 9, "", 0)]
    public void An_ace_uncovered_by_a_move_goes_home_while_the_option_is_on_scored_by_its_pile(bool autoMove, int pile, string home, int aceScore)
    {
        var game = Cleared();
        // The option starts switched on, so one change turns it off; the game already dealt has to
        // follow it.
        if (!autoMove)
            _table.Options!.ChangeOption(OptionType.IS_MOD3_AUTO_MOVE);
        _table.Lay(game.Piles![pile], "AH,6C");
        _table.Lay(game.Piles[pile == 9 ? 8 : 10], "3C");
        _table.Lay(game.Piles[31], "9D");  // the game goes on after the move
        var six = game.Piles[pile].TopCard!;

        game.CardClicked(six);
        _table.UI.CompleteAllMoves();

        Assert.Equal("3C,6C", VariantTable.Show(game.Piles[pile == 9 ? 8 : 10]));
        Assert.Equal(home, VariantTable.Show(game.Foundation));
        var moveScore = pile == 9 ? 0 : 50;
        Assert.Equal(moveScore + aceScore, game.Statistics.Score);

        if (!autoMove)
            return;
        Undo(game);
        // Only the Ace comes back. The 6C's move is a separate undo step and keeps its score,
        // while the undo costs 25.
        Assert.Equal("AH", VariantTable.Show(game.Piles[pile]));
        Assert.Equal(moveScore - 25, game.Statistics.Score);
    }

    /// <summary>
    /// Neither condition is enough alone: first the tableau is empty while the stock holds the 9C,
    /// then the stock is empty while the 9C lies on pile 24. The rows need not be full.
    /// </summary>
    [Fact]
    public void The_game_is_won_the_moment_the_tableau_and_the_stock_are_empty()
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], "2H");
        var five = _table.Lay(game.Piles[24], "5H")[0];
        _table.Lay(game.Stock, "~9C");
        game.CardClicked(five);
        Assert.False(game.IsGameWon());

        game.CardClicked(game.Stock.TopCard!);
        Assert.False(game.IsGameWon());
        // Gives the 9C a pile to join, so that its tap empties the tableau.
        _table.Lay(game.Piles[8], "3C,6C");
        game.CardClicked(game.Piles[24].TopCard!);

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
    }

    [Fact]
    public void The_test_deal_starts_every_row_on_its_base_rank_and_is_won_by_taps_alone()
    {
        // The console must exist before New runs, since the null record leaves the choice of deal
        // to it.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = new Mod3GameController();
        game.New(null);
        _table.UI.CompleteAllMoves();

        Assert.All(game.Piles!.Take(24), p => Assert.True(Mod3Rules.ValidOrder(p)));
        Assert.Equal(8, game.Foundation.CardsCount);
        Assert.All(game.Piles!.Skip(24), p => Assert.True(p.IsEmpty));
        // 24 base cards, 8 Aces and 72 stock cards account for all 104.
        Assert.Equal(72, game.Stock.CardsCount);
        // The top card is dealt first and ends up deepest in its tableau pile, while the bottom
        // one is dealt last and ends on top. The Fives are therefore free first, ready for the
        // Twos.
        Assert.Equal(Rank.KING, game.Stock.TopCard!.Rank);
        Assert.Equal(Rank.FIVE, game.Stock.BottomCard!.Rank);
        Assert.False(game.Statistics.WasGamePlayed);

        // Each tap deals eight cards, so nine taps empty the stock.
        while (!game.Stock.IsEmpty)
            game.CardClicked(game.Stock.TopCard!);
        // A card may have to wait for the one below it in its row, so the tableau is swept
        // repeatedly. The guard makes a stuck game fail the win check below and not loop forever.
        for (var guard = 0; guard < 100 && !game.IsGameWon(); guard++)
            foreach (var pile in game.Piles!.Skip(24).Where(p => !p.IsEmpty))
                game.CardClicked(pile.TopCard!);
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.All(game.Piles!.Take(24), p => Assert.Equal(4, p.CardsCount));
    }

    /// <summary>
    /// No hint is given for moving a card to an empty tableau pile from another tableau pile, even
    /// off a covered card, or for taking a Two from its own row to another empty pile. Filling a
    /// row's base, lifting the 5H off the 2H, and taking a misplaced 2C to its own row are hinted.
    /// </summary>
    [Theory]
    [InlineData(30, "9C", 24, false)]
    [InlineData(30, "9C,8C", 24, false)]
    [InlineData(0, "2H", 1, false)]
    [InlineData(0, "2H", 24, false)]
    [InlineData(24, "3H", 8, true)]
    [InlineData(0, "2H,5H", 24, true)]
    [InlineData(9, "3C,2C", 0, true)]
    public void The_hint_filter_drops_moves_that_change_nothing(int from, string laid, int to, bool isHinted)
    {
        var game = Cleared();
        var card = _table.Lay(game.Piles![from], laid)[^1];
        var zone = game.Piles[to];
        // The move has to be legal to begin with, so that a false below comes from the hint filter
        // and not from the rules.
        Assert.Contains(zone, game.GetDropZones(card));

        Assert.Equal(isHinted, game.HintManager!.IsToAddDropZoneToHints(card, zone));
    }

    [Fact]
    public void Hints_name_moves_the_gate_accepts_and_with_none_an_empty_pile_is_pointed_at()
    {
        var game = Cleared();
        _table.Lay(game.Piles![2], "2D");
        _table.Lay(game.Piles[26], "5D");
        _table.Lay(game.Piles[27], "AS");
        _table.Lay(game.Piles[28], "9H");

        // Sorted, so the order in which hints are found does not matter. The 9H could legally go
        // to an empty tableau pile, but such a move is not hinted.
        Assert.Equal(["5D>PILE2", "AS>FOUNDATION0"], VariantTable.HintsTheGateAccepts(game).Order());

        _table.ClearTable(game);
        _table.Lay(game.Piles[28], "9H");
        game.Hint();
        Assert.Equal(NotificationType.MOVE_CARDS_TO_EMPTY_PILE, _table.UI.Notifications[^1]);
    }

    [Fact]
    public void The_auto_move_option_toggles_raises_its_event_is_stored_and_a_new_game_notes_it()
    {
        var raised = new List<bool?>();
        void Record(bool? value) => raised.Add(value);
        // The event is static and outlives this test, so the finally block removes the handler
        // even when an assertion fails; otherwise it would keep recording changes from later
        // tests.
        Mod3OptionsManager.IsMod3AutoMoveChangedEvent += Record;
        try
        {
            Assert.True(_table.Options!.IsMod3AutoMove);
            Assert.True(new Mod3GameController().IsAutoMoveAcesAllowed);

            _table.Options.ChangeOption(OptionType.IS_MOD3_AUTO_MOVE);

            Assert.Equal([false], raised);
            // Read back through the save service, which shows that the change was stored and not
            // just held in memory.
            Assert.False(Singletons.Instance!.SaveLoadManager!.LoadOptions().IsMod3AutoMove);
            // A new controller takes the option's value when it is built.
            Assert.False(new Mod3GameController().IsAutoMoveAcesAllowed);
        }
        finally
        {
            Mod3OptionsManager.IsMod3AutoMoveChangedEvent -= Record;
        }
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        // Two taps and an undo give the stored game moves, a score and dealt cards to compare,
        // more than a fresh deal would have.
        var game = Dealt();
        game.CardClicked(game.Stock.TopCard!);
        game.CardClicked(game.Stock.TopCard!);
        Undo(game);

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new Mod3GameController());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Four_rows_of_eight_run_from_the_top_with_the_foundation_and_the_stock_in_a_ninth_column(bool portrait)
    {
        var layout = _table.Layout<Mod32DLayoutManager>(portrait, 1280, 720);
        var piles = Enumerable.Range(0, 32).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var foundation = layout.GetFoundationPosition(0)!.Value;
        var stock = layout.GetStockPosition(0)!.Value;
        var w = layout.CardWidthWithScale;

        for (var row = 0; row < 4; row++)
        {
            var line = piles.Skip(row * 8).Take(8).ToList();
            Assert.All(line, p => Assert.Equal(line[0].Y, p.Y, 2));
            // Neighbours in a row are at least one card width apart, so they never overlap
            // sideways.
            Assert.All(line.Zip(line.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X >= w));
            // Y grows upward here, so each later row has the smaller value.
            if (row > 0)
                Assert.True(line[0].Y < piles[(row - 1) * 8].Y);
        }
        Assert.True(foundation.X > piles[7].X + w);
        Assert.Equal(foundation.X, stock.X, 2);
        // The foundation is centred between the first two rows and the stock between the last two,
        // compared to two decimals.
        Assert.Equal((piles[0].Y + piles[8].Y) / 2, foundation.Y, 2);
        Assert.Equal((piles[16].Y + piles[24].Y) / 2, stock.Y, 2);
        Assert.True(layout.GetCardPositionInFoundation(2).Y < layout.GetCardPositionInFoundation(1).Y);
        // The piles are numbered 0 to 31, so 32 has no position.
        Assert.Null(layout.GetPilePosition(32));
    }

    // A built row holds four cards: their fan ends above the next row's cards, and a tableau pile of four fans
    // out in full under the third row, on a regular, a long and a portrait window alike.
    [Theory]
    [InlineData(false, 1280, 800)]
    [InlineData(false, 2340, 1080)]
    [InlineData(true, 720, 1280)]
    public void Four_cards_of_a_built_row_clear_the_next_row_and_four_tableau_cards_need_no_squeeze(bool portrait, int width, int height)
    {
        var layout = _table.Layout<Mod32DLayoutManager>(portrait, width, height);
        var h = layout.CardHeightWithScale;
        bool[] four = [true, true, true, true];

        // Rows 0 and 1 are compared with the row beneath each; within a row all piles share one
        // height, so the first pile stands for the rest.
        for (var row = 0; row < 2; row++)
        {
            var built = layout.GetPilePosition(row * 8)!.Value;
            // Index 3 is the fourth card: its offset moves down from the pile's position, and
            // taking off one card height gives the lower edge of the fan.
            var lastBottom = built.Y + layout.GetCardPositionInPile(3, four, 1f).Y - h;
            Assert.True(lastBottom > layout.GetPilePosition(row * 8 + 8)!.Value.Y, $"row {row}'s fan of four covers the row below");
        }
        var tableau = layout.GetPilePosition(24)!.Value;
        // A factor of 1 means the cards keep their full spacing; a squeezed pile would get another
        // value.
        Assert.Equal(1f, layout.CalculateMarginFactorBetweenCardsInPile(tableau, four));
    }
}
