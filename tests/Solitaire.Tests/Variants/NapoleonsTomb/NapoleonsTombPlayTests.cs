/*
 * Exercises the Napoleon's Tomb controller, options manager and layout against a headless table. A
 * test starts from the ordered deal or a cleared table, lays named cards, acts through the
 * controller's taps, moves and undo, then compares the containers as text together with score,
 * moves and what the UI recorded. Card text runs from bottom to top, so the last card named is the
 * top one, and "~" marks a face-down card. CompleteAllMoves has to run before results that depend
 * on finished card moves are read.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.Variants.NapoleonsTomb;
using Xunit;

namespace Solitaire.Tests.Variants.NapoleonsTomb;

/// <summary>Napoleon's Tomb's deal, moves, redeals, scoring, undo, hints, auto-complete, win, option and layout, headless.</summary>
public sealed class NapoleonsTombPlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so options, UI records and stored
    /// games start fresh here.
    /// </summary>
    private readonly VariantTable _table = new(() => new NapoleonsTombOptionsManager());

    /// <summary>
    /// The debug console is a static instance and can force a test deal, so one left over from
    /// another test would change the deals made here.
    /// </summary>
    public NapoleonsTombPlayTests() => DebugConsole.ResetInstance();

    public void Dispose()
    {
        // Drops the console that the test-deal test installs, so that its UseTestDeal flag does
        // not reach later tests.
        DebugConsole.ResetInstance();
        _table.Dispose();
    }

    private NapoleonsTombGameController Dealt()
    {
        // The ordered deal runs AH, 2H and so on up to QS, KS, which lets tests predict a card
        // from its place in the deck.
        return _table.Deal<NapoleonsTombGameController>(VariantTable.OrderedDeal(52));
    }

    private NapoleonsTombGameController Cleared()
    {
        var game = Dealt();
        _table.ClearTable(game);
        return game;
    }

    /// <summary>
    /// Any name other than "corner" or "centre", such as the "pile" in the test data, falls through
    /// to pile 0.
    /// </summary>
    private BaseSolitaireObject Target(NapoleonsTombGameController game, string name) => name switch
    {
        "corner" => game.Foundations![0],
        "centre" => game.Centre,
        _ => game.Piles![0],
    };

    [Fact]
    public void The_deal_puts_the_decks_last_card_face_up_on_the_waste_and_the_other_51_face_down_in_the_stock()
    {
        var game = Dealt();

        Assert.Equal("KS", VariantTable.Show(game.Waste));
        Assert.Equal(51, game.Stock.CardsCount);
        Assert.Equal("~AH", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal("~QS", VariantTable.Show(game.Stock.TopCard!));
        Assert.All(game.Foundations!, f => Assert.True(f.IsEmpty));
        Assert.All(game.Piles!, p => Assert.True(p.IsEmpty));
        Assert.Equal(3, _table.UI.LastStockRedealsLeft);
        Assert.Equal((0, 0, false), (game.Statistics.Score, game.Statistics.Moves, game.Statistics.WasGamePlayed));
    }

    /// <summary>
    /// Corners build up from Seven to King and then stop; the centre builds down from Six to Ace
    /// and then starts again at Six. Suit does not matter: 8H goes on 7S. A pile takes any card,
    /// but only while it is empty, so 2H on 3C is refused.
    /// </summary>
    [Theory]
    [InlineData("corner", "", "7H", true)]
    [InlineData("corner", "", "8H", false)]
    [InlineData("corner", "", "6H", false)]
    [InlineData("corner", "7S", "8H", true)]
    [InlineData("corner", "7S", "9D", false)]
    [InlineData("corner", "7S", "6D", false)]
    [InlineData("corner", "7S,8S,9S,10S,JS,QS,KS", "AH", false)]
    [InlineData("centre", "", "6H", true)]
    [InlineData("centre", "", "5H", false)]
    [InlineData("centre", "", "7H", false)]
    [InlineData("centre", "6S", "5H", true)]
    [InlineData("centre", "6S", "7H", false)]
    [InlineData("centre", "6S,5S", "6H", false)]
    [InlineData("centre", "6S,5S,4S,3S,2S,AS", "6H", true)]
    [InlineData("centre", "6S,5S,4S,3S,2S,AS", "KH", false)]
    [InlineData("pile", "", "KH", true)]
    [InlineData("pile", "", "2C", true)]
    [InlineData("pile", "3C", "2H", false)]
    public void A_card_goes_where_the_rules_allow_and_the_gate_refuses_it_elsewhere(string target, string laid, string card, bool isValid)
    {
        var game = Cleared();
        var destination = Target(game, target);
        _table.Lay(destination, laid);
        // The card starts on pile 3 so that it is never already on its target, which is pile 0 in
        // the pile cases.
        var moved = _table.Lay(game.Piles![3], card)[0];

        // The drop zones and the move itself must agree, otherwise the player would be shown a
        // target that then refuses the card, or the reverse.
        Assert.Equal(isValid, game.GetDropZones(moved).Contains(destination));
        Assert.Equal(isValid, game.MoveCardToContainer(destination, moved, true));
        // After a refused move both sides are empty strings; after an accepted one the moved card
        // has to be the destination's top card.
        Assert.Equal(isValid ? card : "", destination.TopCard is { } top && top == moved ? card : "");
    }

    [Fact]
    public void The_face_down_stock_card_cannot_be_dragged_and_shows_no_drop_zones_but_a_tap_deals_it()
    {
        var game = Cleared();
        var seven = _table.Lay(game.Stock, "~7H")[0];

        Assert.False(game.IsDraggable(seven));
        Assert.Empty(game.GetDropZones(seven));
        // Corner 0 is empty and would take a Seven, so the refusal comes from the card lying face
        // down in the stock, not from its rank.
        Assert.False(game.MoveCardToContainer(game.Foundations![0], seven, true));
        Assert.Equal("~7H", VariantTable.Show(game.Stock));

        game.CardClicked(seven);
        _table.UI.CompleteAllMoves();

        Assert.Equal("7H", VariantTable.Show(game.Waste));
        Assert.True(game.Stock.IsEmpty);
        Assert.Equal((0, 1), (game.Statistics.Score, game.Statistics.Moves));
        Assert.True(game.IsDraggable(seven));
        // A Seven opens any of the four empty corners and fits any empty pile. The centre is
        // missing because it opens with a Six.
        Assert.Equal([game.Foundations[0], game.Foundations[1], game.Foundations[2], game.Foundations[3], .. game.Piles!], game.GetDropZones(seven));
    }

    [Fact]
    public void The_waste_turns_back_as_often_as_the_recycles_allow_and_the_stock_shows_the_recycles_left()
    {
        var game = Cleared();
        _table.Lay(game.Waste, "AH,2H");
        var left = new List<int?>();
        // Four turns against three recycles: the first three each bring the waste back and cost
        // 200, and the fourth finds none left. The recorded values are therefore 2, 1, 0 and 0
        // again, with a score of -600.
        for (var turn = 0; turn < 4; turn++)
        {
            game.StockClicked(game.Stock);
            _table.UI.CompleteAllMoves();
            left.Add(_table.UI.LastStockRedealsLeft);
            // Deals the stock back onto the waste so that the next turn has something to recycle.
            // After the refused turn the stock is empty and the loop does nothing.
            while (game.Stock.TopCard is { } top)
                game.CardClicked(top);
            _table.UI.CompleteAllMoves();
        }

        Assert.Equal([2, 1, 0, 0], left);
        Assert.Equal(3, game.Statistics.StockRedeals);
        Assert.Equal(SoundableActions.EMPTY_STOCK, _table.UI.Sounds.Last(s => s is SoundableActions.EMPTY_STOCK or SoundableActions.WASTE_BACK_TO_STOCK));
        Assert.Equal("AH,2H", VariantTable.Show(game.Waste));
        Assert.Equal(3 * -200, game.Statistics.Score);

        // Undoing the two deals and the last redeal gives that recycle back, and the picture follows.
        game.PerformUndo();
        game.PerformUndo();
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal("AH,2H", VariantTable.Show(game.Waste));
        Assert.Equal(2, game.Statistics.StockRedeals);
        Assert.Equal(1, _table.UI.LastStockRedealsLeft);
        // Two redeals stay charged at 200 each, the third one's 200 is returned, and each of the
        // three undos costs 25: -400 - 75 = -475.
        Assert.Equal(2 * -200 - 3 * 25, game.Statistics.Score);
        game.StockClicked(game.Stock);
        // The waste is turned over as a whole, so AH, once at its bottom, is on top of the stock
        // and the cards come out in the same order as before.
        Assert.Equal("~2H,~AH", VariantTable.Show(game.Stock));
    }

    [Fact]
    public void A_move_home_scores_nothing_a_card_taken_back_costs_75_and_its_undo_returns_them()
    {
        var game = Cleared();
        var seven = _table.Lay(game.Piles![0], "7S")[0];

        // A tap sends the Seven to the first corner that takes it, here corner 0.
        game.CardClicked(seven);
        Assert.Equal("7S", VariantTable.Show(game.Foundations![0]));
        Assert.Equal((0, 1), (game.Statistics.Score, game.Statistics.Moves));

        Assert.True(game.MoveCardToContainer(game.Piles[2], seven, true));
        Assert.Equal((-75, 2), (game.Statistics.Score, game.Statistics.Moves));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal("7S", VariantTable.Show(game.Foundations[0]));
        // The undo gives back the 75 charged for leaving the foundation but costs 25 itself, so
        // the score ends at -25, not 0.
        Assert.Equal(-75 + 75 - 25, game.Statistics.Score);
    }

    /// <summary>
    /// A stock card can be dealt, and a waste card can come round again while recycles remain. With
    /// 0 recycles, or with stock and waste both empty, there is nothing to point at, even if
    /// recycles are left.
    /// </summary>
    [Theory]
    [InlineData("9C", "", 3, NotificationType.DEAL_FROM_STOCK)]
    [InlineData("", "9C", 3, NotificationType.DEAL_FROM_STOCK)]
    [InlineData("", "9C", 0, NotificationType.NO_HINTS)]
    [InlineData("", "", 3, NotificationType.NO_HINTS)]
    public void With_no_move_the_hint_points_at_the_stock_only_while_a_deal_or_a_recycle_is_left(
        string stock, string waste, int recycles, NotificationType shown)
    {
        var game = Cleared();
        // Set on the controller directly, so the stored option keeps its value and only this game
        // is affected.
        game.AmountOfRecycles = recycles;
        // Full piles whose cards fit no foundation: nothing to hint.
        foreach (var (pile, card) in game.Piles!.Zip(new[] { "2H", "3H", "4H", "5H" }))
            _table.Lay(pile, card);
        _table.Lay(game.Stock, stock);
        _table.Lay(game.Waste, waste);

        game.Hint();

        Assert.Equal([shown], _table.UI.Notifications);
    }

    [Fact]
    public void Hints_name_moves_the_gate_accepts()
    {
        var game = Cleared();
        _table.Lay(game.Foundations![1], "7D");
        _table.Lay(game.Piles![1], "8C");
        _table.Lay(game.Piles[2], "6C");
        _table.Lay(game.Waste, "7H");

        // 8C fits the 7D on foundation 1 and 6C opens the centre, which is foundation 4. Piles 0
        // and 3 are both empty, but only the first of them is named.
        var hints = VariantTable.HintsTheGateAccepts(game);

        // The waste card is never hinted, and a foundation card only when nothing else can move.
        Assert.Equal(["6C>FOUNDATION4", "6C>PILE0", "8C>FOUNDATION1", "8C>PILE0"], hints.Order());
        _table.ClearTable(game);
        _table.Lay(game.Foundations[1], "7D");
        Assert.Equal(["7D>FOUNDATION0", "7D>PILE0"], VariantTable.HintsTheGateAccepts(game));
    }

    /// <summary>Everything home but the four lowest hearts, which lie on the piles; the centre waits for the Four.</summary>
    private NapoleonsTombGameController AlmostWon(string waste)
    {
        // The corners get 28 cards, the centre 18 + 2 and the last four hearts lie outside, which
        // makes 52. Lay ignores the building rules, so the centre's first 18 cards can go down in
        // groups of equal rank; only its top card, 5H, matters for the next move.
        var game = Cleared();
        Suit[] corners = [Suit.SPADE, Suit.DIAMOND, Suit.CLUB, Suit.HEART];
        // Each corner gets one suit from Seven to King. The Suit value is used as an index into
        // "SDCH", so the letters have to stay in the order of the enum's values.
        for (var i = 0; i < 4; i++)
            _table.Lay(game.Foundations![i], string.Join(",", new[] { "7", "8", "9", "10", "J", "Q", "K" }.Select(r => r + "SDCH"[(int)corners[i]])));
        foreach (var rank in new[] { "6", "5", "4", "3", "2", "A" })
            _table.Lay(game.Centre, $"{rank}S,{rank}D,{rank}C");
        _table.Lay(game.Centre, "6H,5H");
        _table.Lay(game.Piles![0], "AH");
        _table.Lay(game.Piles[1], "3H");
        _table.Lay(game.Piles[2], "4H");
        _table.Lay(game.Waste, waste);
        // The Two lies either on the waste, placed there by the caller, or on pile 3. Without this
        // the deck would be one card short and the game could not be won.
        if (waste == "")
            _table.Lay(game.Piles[3], "2H");
        return game;
    }

    [Fact]
    public void Auto_complete_is_offered_once_stock_and_waste_are_empty_and_plays_the_game_to_its_win()
    {
        var game = AlmostWon("");

        Assert.True(game.IsAutoCompletePossible());
        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        Assert.Equal(24, game.Centre.CardsCount);
        // 4H, 3H, 2H and AH go to the centre one at a time, each counted as a move, which takes it
        // from 20 cards to 24.
        Assert.Equal(4, game.Statistics.Moves);
    }

    [Fact]
    public void A_card_left_on_the_waste_keeps_auto_complete_off_and_a_step_that_finds_no_move_ends_it()
    {
        var game = AlmostWon("2H");

        Assert.False(game.IsAutoCompletePossible());

        // Started although it is not offered, to reach the step without a move: 4H and 3H go home,
        // then the needed 2H is on the waste, where auto-complete does not take it.
        game.StartAutoComplete();
        _table.UI.CompleteAllMoves();

        Assert.False(game.IsAutoCompleteInProgress);
        Assert.Equal(SolitaireGameState.DURING_GAME, game.SolitaireGameState);
        // Skips the 18 cards laid in rank groups, leaving the hearts that show how far
        // auto-complete got.
        Assert.Equal("6H,5H,4H,3H", string.Join(",", game.Centre.Cards.Skip(18).Select(VariantTable.Show)));
        // Undo and play are the player's again.
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal("3H", VariantTable.Show(game.Piles![1]));
        // Finishes by hand in the only order the centre allows: 3H from the pile, 2H from the
        // waste, then AH.
        game.CardClicked(game.Piles[1].TopCard!);
        game.CardClicked(game.Waste.TopCard!);
        game.CardClicked(game.Piles[0].TopCard!);
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
    }

    [Fact]
    public void The_test_deal_is_won_by_dealing_the_hearts_and_building_them_on_the_centre()
    {
        // The console has to exist before New is called, because the deal is chosen there. No deal
        // string is passed, so the cards checked below come from the test deal.
        _table.Fixture.Engine.CreateObject("Debug console").AddComponent<DebugConsole>().UseTestDeal = true;
        var game = new NapoleonsTombGameController();
        game.New(null);
        _table.UI.CompleteAllMoves();
        Assert.Equal("~AH,~2H,~3H,~4H,~5H,~6H", VariantTable.Show(game.Stock));
        Assert.Equal(18, game.Centre.CardsCount);
        Assert.True(game.Waste.IsEmpty);

        // 6H is on top of the stock, so the hearts come out from Six down to Ace. Each round deals
        // one and taps it home; the win check at the start of each round shows that none before
        // the sixth completes the game.
        for (var i = 0; i < 6; i++)
        {
            Assert.False(game.IsGameWon());
            game.CardClicked(game.Stock.TopCard!);
            game.CardClicked(game.Waste.TopCard!);
            _table.UI.CompleteAllMoves();
        }

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
    }

    [Fact]
    public void The_recycles_option_is_stored_raises_its_event_and_a_new_game_takes_it()
    {
        var raised = new List<int?>();
        void Record(int? value) => raised.Add(value);
        // The event is static, so the handler would outlive this test if the finally block did not
        // remove it, even after a failed assertion.
        NapoleonsTombOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent += Record;
        try
        {
            Assert.Equal(3, _table.Options!.NapoleonsTombAmountOfRecycles);
            _table.Options.ChangeOption(OptionType.NAPOLEONS_TOMB_AMOUNT_OF_RECYCLES, 1);

            Assert.Equal([1], raised);
            // Reads the options back from storage, which shows that the change was saved and not
            // only held in memory. The next line shows that a new controller picks it up when it
            // is constructed.
            Assert.Equal(1, Singletons.Instance!.SaveLoadManager!.LoadOptions().NapoleonsTombAmountOfRecycles);
            Assert.Equal(1, new NapoleonsTombGameController().AmountOfRecycles);
        }
        finally
        {
            NapoleonsTombOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent -= Record;
        }
    }

    [Fact]
    public void A_played_game_is_stored_and_loads_back_equal()
    {
        // Five deals and one undo leave 5 cards on the waste and 47 in the stock, so the stored
        // state differs clearly from a fresh deal.
        var game = Dealt();
        for (var i = 0; i < 5; i++)
            game.CardClicked(game.Stock.TopCard!);
        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        VariantChecks.AssertStoredGameLoadsBackEqual(game, new NapoleonsTombGameController());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_centre_lies_amid_the_corners_the_piles_beside_it_and_the_stock_above_the_waste(bool portrait)
    {
        // Foundations 0 to 3 are the corners and 4 is the centre. Y grows upwards, so pile 0 lies
        // below the centre, pile 3 above it, and piles 1 and 2 to its left and right.
        var layout = _table.Layout<NapoleonsTomb2DLayoutManager>(portrait, 1280, 720);
        var f = Enumerable.Range(0, 5).Select(i => layout.GetFoundationPosition(i)!.Value).ToList();
        var p = Enumerable.Range(0, 4).Select(i => layout.GetPilePosition(i)!.Value).ToList();
        var waste = layout.GetWastePosition(0)!.Value;
        var stock = layout.GetStockPosition(0)!.Value;
        var h = layout.CardHeightWithScale;

        Assert.Equal((f[0].X + f[1].X) / 2, f[4].X, 2);
        Assert.Equal((f[0].Y + f[2].Y) / 2, f[4].Y, 2);
        Assert.Equal(f[4].X, p[0].X, 2);
        Assert.Equal(f[4].X, p[3].X, 2);
        Assert.Equal(f[4].Y, p[1].Y, 2);
        Assert.True(p[0].Y < f[4].Y && f[4].Y < p[3].Y);
        Assert.True(p[1].X < f[4].X && f[4].X < p[2].X);
        Assert.True(waste.X > f[1].X);
        // The gap between waste and stock is a tenth of a card's height, so their positions differ
        // by 1.1 card heights.
        Assert.Equal(waste.Y + h + 0.1f * h, stock.Y, 2);
        // An index past the last foundation or pile gives null, not an exception.
        Assert.Null(layout.GetFoundationPosition(5));
        Assert.Null(layout.GetPilePosition(4));
    }
}
