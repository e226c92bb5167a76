/*
 * Plays the Spider, Beetle and Scorpion games through their common base controller, without a
 * screen. Tests either check a fixed deal or clear the table and lay out a position as text, in
 * which a tilde marks a card that lies face down. They then move, tap or undo through the
 * controller, let the UI double finish its moves, and compare piles, score, notices and sounds.
 * The edition and the player's options change some rules, so the tests concerned set them before
 * they deal. The scene settings are static and are put back after each test.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.UI;
using Solitaire.Variants.Spider;
using Xunit;

namespace Solitaire.Tests.Variants.Spider;

/// <summary>The Spider family's deals, moves, rows from the stock, full suits with their score and undo, taps, hints and a win, headless.</summary>
public sealed class SpiderPlayTests : IDisposable
{
    /// <summary>
    /// The two halves of one suit, six and seven cards, make the 13 of a full suit when the second
    /// is laid on the first.
    /// </summary>
    private const string HEARTS_KING_TO_EIGHT = "KH,QH,JH,10H,9H,8H";
    private const string HEARTS_SEVEN_TO_ACE = "7H,6H,5H,4H,3H,2H,AH";

    private readonly VariantTable _table = new(() => new SpiderOptionsManager());
    /// <summary>
    /// Read when the test object is made, before a test can replace the static settings, so that
    /// Dispose can put them back.
    /// </summary>
    private readonly GameSceneSettings _sceneSettings = GameManager.SceneSettings;

    public void Dispose()
    {
        GameManager.SceneSettings = _sceneSettings;
        _table.Dispose();
    }

    private BaseSpiderGameController Dealt(SolitaireType type, string? deal = null)
    {
        // The controller is made from its catalogue row, so one helper serves every game type of
        // the family.
        var game = Dictionaries.Create<BaseSpiderGameController>(Dictionaries.GamesDictionary[type].SolitaireGameType, $"the controller of {type}")!;
        // Scorpion plays with one pack of 52 cards, the others with two packs, 104.
        game.New(deal ?? VariantTable.OrderedDeal(type == SolitaireType.SCORPION ? 52 : 104));
        _table.UI.CompleteAllMoves();
        return game;
    }

    private BaseSpiderGameController Cleared(SolitaireType type = SolitaireType.SPIDER_SUIT4)
    {
        var game = Dealt(type);
        _table.ClearTable(game);
        // The sounds of the deal are dropped, so that a test hears only what it causes itself.
        _table.UI.Sounds.Clear();
        return game;
    }

    /// <summary>Lays one card of the list on each pile, in order.</summary>
    private void Fill(IEnumerable<Pile> piles, string cards)
    {
        // There must be at least as many cards as piles, or the index runs past the end of the
        // array.
        var texts = cards.Split(',');
        var i = 0;
        foreach (var pile in piles)
            _table.Lay(pile, texts[i++]);
    }

    [Theory]
    [InlineData(SolitaireType.SPIDER_SUIT1, false)]
    [InlineData(SolitaireType.SPIDER_SUIT2, false)]
    [InlineData(SolitaireType.SPIDER_SUIT4, false)]
    [InlineData(SolitaireType.BEETLE_SUIT1, true)]
    [InlineData(SolitaireType.BEETLE_SUIT4, true)]
    public void Spider_and_beetle_deal_six_cards_to_piles_0_to_3_five_to_the_rest_and_fifty_to_the_stock(SolitaireType type, bool isAllFaceUp)
    {
        var game = Dealt(type);

        // Four piles of six and six of five take 54 of the 104 cards, which leaves the 50 of the
        // stock.
        Assert.Equal([6, 6, 6, 6, 5, 5, 5, 5, 5, 5], game.Piles!.Select(p => p.CardsCount));
        // Spider shows only the top card of each pile, Beetle shows all of them.
        Assert.All(game.Piles!, p => Assert.Equal(isAllFaceUp ? p.CardsCount : 1, p.Cards.Count(c => c.IsFacingFront)));
        Assert.All(game.Piles!, p => Assert.True(p.TopCard!.IsFacingFront));
        Assert.Equal(50, game.Stock.CardsCount);
        Assert.All(game.Stock.Cards, c => Assert.False(c.IsFacingFront));
        Assert.Equal(8, game.Foundations!.Count);
        Assert.All(game.Foundations!, f => Assert.True(f.IsEmpty));
        Assert.Null(game.Wastes);
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);
    }

    [Fact]
    public void The_deal_string_decides_the_cards_pile_by_pile_from_its_front()
    {
        var game = Dealt(SolitaireType.SPIDER_SUIT4);

        // Codes 0-12 are hearts, 13-25 clubs, 26-38 diamonds, 39-51 spades, and the second pack repeats them.
        Assert.Equal("~AH,~2H,~3H,~4H,~5H,6H", VariantTable.Show(game.Piles![0]));
        // Piles 0 to 3 use up codes 0 to 23, so pile 4 gets 24 to 28: Queen and King of clubs,
        // then Ace, Two and Three of diamonds.
        Assert.Equal("~QC,~KC,~AD,~2D,3D", VariantTable.Show(game.Piles![4]));
        // The stock starts with card 54. That is code 2 of the second pack, the Three of hearts,
        // and the last code ends up on top.
        Assert.Equal("~3H", VariantTable.Show(game.Stock.BottomCard!));
        Assert.Equal("~KS", VariantTable.Show(game.Stock.TopCard!));

        // The deal string still has 104 codes from two full packs; the one-suit game turns all of
        // them into hearts.
        var oneSuit = Dealt(SolitaireType.SPIDER_SUIT1);
        Assert.All(VariantChecks.Containers(oneSuit).SelectMany(c => c.Cards), c => Assert.Equal(Suit.HEART, c.Suit));
        var twoSuits = Dealt(SolitaireType.SPIDER_SUIT2);
        // Order sorts by the enum's values, so the expected list does not depend on which suit is
        // dealt first.
        Assert.Equal([Suit.CLUB, Suit.HEART], VariantChecks.Containers(twoSuits).SelectMany(c => c.Cards).Select(c => c.Suit).Distinct().Order());
    }

    [Fact]
    public void Scorpion_deals_seven_piles_of_seven_with_three_face_down_cards_in_piles_0_to_3_and_three_stock_cards()
    {
        var game = Dealt(SolitaireType.SCORPION);

        // Seven piles of seven take 49 of the 52 cards, and the other three form the stock.
        Assert.Equal(Enumerable.Repeat(7, 7), game.Piles!.Select(p => p.CardsCount));
        Assert.Equal([3, 3, 3, 3, 0, 0, 0], game.Piles!.Select(p => p.Cards.Count(c => !c.IsFacingFront)));
        Assert.All(game.Piles!.Take(4), p => Assert.All(p.Cards.Take(3), c => Assert.False(c.IsFacingFront)));
        Assert.Equal(3, game.Stock.CardsCount);
        Assert.Equal(4, game.Foundations!.Count);
        // The stock is dealt once: its picture says that no deal is left.
        Assert.Equal(0, _table.UI.LastStockRedealsLeft);
    }

    // The target pile's cards, then the run laid on pile 1 over a face-down card; the run is picked up by its first card.
    [Theory]
    [InlineData("9S", "8H", true)]
    [InlineData("9S", "8S,7S,6S", true)]
    [InlineData("9S", "8H,7H", true)]
    [InlineData("9S", "8H,7S", false)] // a run of mixed suits never moves as one
    [InlineData("9S", "8H,6H", false)]
    [InlineData("9S", "7H", false)]
    [InlineData("9S", "10H", false)]
    [InlineData("", "8H,7H", true)]
    [InlineData("", "KC", true)]
    [InlineData("AD", "KC", false)] // nothing turns over from Ace to King
    public void A_suited_run_lands_on_any_card_one_rank_higher_or_an_empty_pile(string target, string run, bool isLegal)
    {
        var game = Cleared();
        _table.Lay(game.Piles![0], target);
        var moving = _table.Lay(game.Piles![1], "~5C," + run);
        // Index 0 is the face-down Five of clubs, so the run starts at index 1.
        var head = moving[1];

        // Both checks are needed for a legal move: 8H,7S already fails as a run, while 7H can be
        // picked up but finds no place on the Nine.
        var legal = game.IsDraggable(head) && game.GetDropZones(head).Contains(game.Piles![0]);
        Assert.Equal(isLegal, legal);
        if (!legal)
            return;
        Assert.True(game.MoveCardToContainer(game.Piles![0], head, true));
        // The target's own card is skipped if there is one, so only the cards that arrived are
        // compared with the run, in the same order.
        Assert.Equal(run, string.Join(",", game.Piles![0].Cards.Skip(target == "" ? 0 : 1).Select(VariantTable.Show)));
        // The tilde is gone: the uncovered card was turned up, and that does not count as a
        // further move.
        Assert.Equal("5C", VariantTable.Show(game.Piles![1]));
        Assert.Equal(1, game.Statistics.Moves);
    }

    [Fact]
    public void Stock_and_foundation_cards_and_face_down_cards_are_never_picked_up()
    {
        var game = Cleared();
        var stock = _table.Lay(game.Stock, "~4S,~5S");
        var home = _table.Lay(game.Foundations![0], "KD,QD");
        var down = _table.Lay(game.Piles![0], "~9C,8C");

        // The list takes in the face-down card under the Eight as well; that it lies in a pile is
        // not enough to make it movable.
        Assert.All(stock.Concat(home).Append(down[0]), c => Assert.False(game.IsDraggable(c)));
        Assert.True(game.IsDraggable(down[1]));
        // The only King and Queen on the table lie on the foundation, so a hint that starts with
        // either would take a card back from there.
        Assert.DoesNotContain(VariantTable.HintsTheGateAccepts(game), h => h.StartsWith("Q") || h.StartsWith("K"));
    }

    // The device the program runs on, the player's option, whether a pile is empty, and whether the row is dealt.
    [Theory]
    [InlineData(SolitaireType.SPIDER_SUIT4, ApplicationType.ANDROID_SPIDER, true, true, true)]
    [InlineData(SolitaireType.SPIDER_SUIT4, ApplicationType.ANDROID_SPIDER, false, true, false)]
    [InlineData(SolitaireType.SPIDER_SUIT4, ApplicationType.IOS_SPIDER, false, false, true)]
    [InlineData(SolitaireType.SPIDER_SUIT4, ApplicationType.WINDOWS, true, true, false)] // the desktop never deals onto an empty pile
    [InlineData(SolitaireType.SPIDER_SUIT1, ApplicationType.WINDOWS, true, false, true)]
    [InlineData(SolitaireType.BEETLE_SUIT2, ApplicationType.WINDOWS, false, true, true)]
    [InlineData(SolitaireType.SCORPION, ApplicationType.WINDOWS, false, true, true)]
    public void A_tap_on_the_stocks_top_card_deals_a_row_unless_a_pile_is_empty_where_that_is_not_allowed(
        SolitaireType type, ApplicationType edition, bool isDealToEmptyPileAllowed, bool hasEmptyPile, bool isDealt)
    {
        // The hub of the edition the program runs as, with that edition's options manager.
        GameManager.SceneSettings = new GameSceneSettings { Edition = edition };
        // The settings name the edition before the hub is added, and the options manager is made
        // after it, so both see the edition under test.
        _table.Fixture.Engine.CreateObject("GameManager of " + edition).AddComponent<GameManager>();
        var options = new SpiderOptionsManager();
        // ChangeOption flips the switch, so it is called only when the current value differs from
        // the wanted one.
        if (options.IsSpiderDealToEmptyPileAllowed != isDealToEmptyPileAllowed)
            options.ChangeOption(Solitaire.Data.OptionType.IS_SPIDER_DEAL_TO_EMPTY_PILE);
        var game = Dealt(type);
        var piles = game.Piles!;
        if (hasEmptyPile)
        {
            // Only pile 0 gets a card, so all the others are empty. The stock gets exactly one
            // face-down card for each pile, ten for Spider and Beetle and seven for Scorpion.
            _table.ClearTable(game);
            _table.Lay(piles[0], "5H");
            _table.Lay(game.Stock, string.Join(",", new[] { "2", "3", "4", "5", "6", "7", "8", "9", "10", "J" }.Take(piles.Count).Select(r => $"~{r}C")));
        }
        var before = piles.Select(VariantTable.Show).ToList();
        var stockBefore = game.Stock.Cards.ToList();
        // The row is dealt from the top of the stock, the end of its list, so the reversed list
        // gives the card for pile 0 first.
        var expectedRow = Enumerable.Reverse(stockBefore).Take(piles.Count).ToList();
        _table.UI.Notifications.Clear();

        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();

        if (!isDealt)
        {
            // A refused deal must leave no trace: same piles, one notice, one shaken card and
            // nothing to undo.
            Assert.Equal(before, piles.Select(VariantTable.Show));
            Assert.Equal([NotificationType.CANT_DEAL_ON_EMPTY_PILE], _table.UI.Notifications);
            Assert.Single(_table.UI.ShakenCards);
            Assert.Empty(game.UndoManager.UndoRecords);
            return;
        }
        // Each dealt card must be the very object expected on top of its pile, and the whole row
        // counts as one move.
        Assert.Equal(expectedRow, piles.Take(expectedRow.Count).Select(p => p.TopCard!));
        Assert.All(expectedRow, c => Assert.True(c.IsFacingFront));
        Assert.Equal(1, game.Statistics.Moves);

        // One undo press takes the whole row back to the stock in its old order.
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.Equal(before, piles.Select(VariantTable.Show));
        // The cards have to go back in reverse order of dealing, or a second deal would bring a
        // different row.
        Assert.Equal(stockBefore, game.Stock.Cards);
        Assert.All(game.Stock.Cards, c => Assert.False(c.IsFacingFront));
    }

    [Fact]
    public void Scorpion_deals_its_three_stock_cards_to_piles_0_to_2_and_then_the_empty_stock_only_sounds()
    {
        var game = Dealt(SolitaireType.SCORPION);
        // The order is noted before the tap: the top card goes to pile 0, the next to pile 1, the
        // third to pile 2.
        var stock = game.Stock.Cards.AsEnumerable().Reverse().ToList();

        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();
        _table.UI.Sounds.Clear();
        // An empty stock has no top card to tap, so the stock itself is clicked. It only sounds,
        // and the move count stays at 1.
        game.StockClicked(game.Stock);

        Assert.Equal(stock, game.Piles!.Take(3).Select(p => p.TopCard!));
        Assert.True(game.Stock.IsEmpty);
        Assert.Equal([SoundableActions.EMPTY_STOCK], _table.UI.Sounds);
        Assert.Equal(1, game.Statistics.Moves);
    }

    [Fact]
    public void A_full_suit_leaves_for_the_first_empty_foundation_scores_once_and_its_undo_takes_back_exactly_that()
    {
        var game = Cleared();
        // Foundation 0 is taken from the start, so the clubs have to go to foundation 1 and the
        // hearts after them to foundation 2.
        _table.Lay(game.Foundations![0], "KS,QS,JS,10S,9S,8S,7S,6S,5S,4S,3S,2S,AS");
        _table.Lay(game.Piles![0], "~4C," + HEARTS_KING_TO_EIGHT);
        var run = _table.Lay(game.Piles![1], "~9D," + HEARTS_SEVEN_TO_ACE);
        _table.Lay(game.Piles![2], "~3D,KC,QC,JC,10C,9C,8C,7C,6C,5C,4C,3C,2C");
        var lastAce = _table.Lay(game.Piles![3], "~6D,AC")[1];

        // The first suit goes home by a tap on the Ace of clubs: 260 points.
        game.CardClicked(lastAce);
        _table.UI.CompleteAllMoves();
        Assert.Equal(260, game.Statistics.Score);
        // Both piles show their last card without a tilde: the cards under the clubs and under the
        // Ace were turned up.
        Assert.Equal("3D", VariantTable.Show(game.Piles![2]));
        Assert.Equal("6D", VariantTable.Show(game.Piles![3]));

        // run[1] is the Seven of hearts, which goes on the Eight and completes the suit.
        Assert.True(game.MoveCardToContainer(game.Piles![0], run[1], true));
        _table.UI.CompleteAllMoves();

        var hearts = game.Foundations![2];
        // The Ace is at the bottom and the King on top, so the suit is turned round on its way
        // home.
        Assert.Equal("AH", VariantTable.Show(hearts.BottomCard!));
        Assert.Equal("KH", VariantTable.Show(hearts.TopCard!));
        Assert.Equal("4C", VariantTable.Show(game.Piles![0]));
        Assert.Equal("9D", VariantTable.Show(game.Piles![1]));
        // Two suits at 260 points make 520. A suit going home belongs to the move that completed
        // it, so there are only two moves.
        Assert.Equal((520, 2), (game.Statistics.Score, game.Statistics.Moves));

        game.PerformUndo();
        _table.UI.CompleteAllMoves();

        Assert.True(hearts.IsEmpty);
        // One undo takes back the suit and the joining move together, and the two cards that were
        // turned up lie face down again.
        Assert.Equal("~4C," + HEARTS_KING_TO_EIGHT, VariantTable.Show(game.Piles![0]));
        Assert.Equal("~9D," + HEARTS_SEVEN_TO_ACE, VariantTable.Show(game.Piles![1]));
        // The undo costs one point and takes back the 260 of the hearts, which leaves 259. The
        // clubs stay home with their points.
        Assert.Equal(520 - 1 - 260, game.Statistics.Score);
        Assert.Equal(13, game.Foundations![1].CardsCount);
    }

    [Fact]
    public void A_dealt_ace_that_completes_a_suit_sends_it_home_at_once()
    {
        var game = Cleared(SolitaireType.BEETLE_SUIT4);
        _table.Lay(game.Piles![0], "~9D,KH,QH,JH,10H,9H,8H,7H,6H,5H,4H,3H,2H");
        // None of the nine other piles is empty, so the row may be dealt, and their cards form no
        // suit of their own.
        Fill(game.Piles!.Skip(1), "KC,KS,KD,QC,QS,QD,JC,JS,JD");
        // The last card laid is the top of the stock, so the Ace of hearts is dealt first and
        // lands on the Two on pile 0.
        _table.Lay(game.Stock, "~5S,~5C,~5D,~6S,~6C,~6D,~7S,~7C,~7D,~AH");

        game.CardClicked(game.Stock.TopCard!);
        _table.UI.CompleteAllMoves();

        Assert.Equal(13, game.Foundations![0].CardsCount);
        Assert.Equal("9D", VariantTable.Show(game.Piles![0]));
        Assert.Equal(260, game.Statistics.Score);

        // One undo brings back the suit and the whole row of ten cards.
        game.PerformUndo();
        _table.UI.CompleteAllMoves();
        Assert.True(game.Foundations![0].IsEmpty);
        Assert.Equal(10, game.Stock.CardsCount);
        Assert.Equal("~9D,KH,QH,JH,10H,9H,8H,7H,6H,5H,4H,3H,2H", VariantTable.Show(game.Piles![0]));
        // The 260 points are gone and the score stands at 0, not at -1.
        Assert.Equal(0, game.Statistics.Score);
    }

    [Fact]
    public void A_full_suit_leaves_whatever_lies_under_its_king()
    {
        var game = Cleared();
        // The Five of spades lies face up under the King and does not belong to the suit, so only
        // the 13 cards from the King down may leave.
        _table.Lay(game.Piles![0], "5S,KD,QD,JD,10D,9D,8D,7D,6D,5D,4D,3D");
        var two = _table.Lay(game.Piles![1], "2D,AD");

        // The Two and the Ace bring the eleven diamonds from King to Three up to 13.
        Assert.True(game.MoveCardToContainer(game.Piles![0], two[0], true));

        Assert.Equal("5S", VariantTable.Show(game.Piles![0]));
        Assert.Equal(13, game.Foundations![0].CardsCount);
        Assert.True(game.Piles![1].IsEmpty);
    }

    // The option "move onto another suit", the tapped card's pile, the piles offered, and where the card goes.
    [Theory]
    [InlineData(false, "~2C,5H", "6S|6H|", 1)]
    [InlineData(false, "~2C,5H", "6S|6C|", 2)]
    [InlineData(false, "~2C,5H", "6S|6C|KD", -1)]
    [InlineData(true, "~2C,5H", "6S|6C|", 0)]
    [InlineData(true, "~2C,5H", "6S|6H|", 1)]
    [InlineData(true, "6H,5H", "6S|6C|", 2)] // already in its suited run: only its suit or an empty pile
    [InlineData(true, "6H,5H", "6S|6C|KD", -1)]
    [InlineData(true, "5H", "6S|6C|", 0)]
    [InlineData(true, "5H", "KD|QD|", -1)] // a pile's only card never moves to an empty pile
    public void A_tap_prefers_its_own_suit_and_heeds_the_option_about_other_suits(bool isOtherSuitAllowed, string tapped, string targets, int expected)
    {
        // The option is a switch that flips, so it is touched only when it does not yet have the
        // wanted value.
        if (_table.Options!.IsSpiderAutoMoveOnDifferentSuit != isOtherSuitAllowed)
            _table.Options.ChangeOption(Solitaire.Data.OptionType.IS_SPIDER_AUTO_MOVE_ON_DIFFERENT_SUIT);
        var game = Cleared();
        var texts = targets.Split('|');
        // The offered piles start at pile 3, so an expected index of 0 means pile 3. A text that
        // ends in a bar leaves pile 5 empty.
        for (var i = 0; i < texts.Length; i++)
            _table.Lay(game.Piles![i + 3], texts[i]);
        // Kings fill the six piles left over, so that only the offered piles can take the card.
        Fill(game.Piles!.Take(2).Concat(game.Piles!.Skip(3 + texts.Length)), "KS,KS,KC,KC,KH,KH");
        var card = _table.Lay(game.Piles![2], tapped).Last();

        // With a heart Six on offer the Five goes there. With only 6S and 6C it goes to the first
        // of them if the option is on, and to the empty pile if it is off.
        game.CardClicked(card);

        if (expected < 0)
        {
            // An expected value of -1 means that there is no place: the card stays on pile 2 and
            // is shaken once.
            Assert.Same(game.Piles![2], game.GetCardContainerObject(card));
            Assert.Single(_table.UI.ShakenCards);
        }
        else
        {
            Assert.Same(game.Piles![expected + 3], game.GetCardContainerObject(card));
        }
    }

    [Fact]
    public void A_tap_prefers_a_pile_where_the_move_completes_a_full_suit()
    {
        var game = Cleared();
        // This Six has the right suit and a lower pile number, so without the preference for a
        // full suit the run would go here.
        _table.Lay(game.Piles![0], "6H");
        _table.Lay(game.Piles![1], "KH,QH,JH,10H,9H,8H,7H,6H");
        Fill(game.Piles!.Skip(3), "KS,KS,KC,KC,KD,KD,QS");
        // Five cards on the eight from King to Six make 13, which only pile 1 can offer.
        var run = _table.Lay(game.Piles![2], "5H,4H,3H,2H,AH");

        game.CardClicked(run[0]);

        Assert.Equal(13, game.Foundations![0].CardsCount);
        Assert.Equal("6H", VariantTable.Show(game.Piles![0]));
    }

    [Fact]
    public void Hints_are_gate_moves_that_never_name_an_empty_pile_and_the_notices_follow_stock_and_empty_piles()
    {
        var dealt = Dealt(SolitaireType.SPIDER_SUIT4);
        Assert.NotEmpty(VariantTable.HintsTheGateAccepts(dealt));

        var game = Cleared();
        _table.Lay(game.Piles![0], "9S,8H");
        _table.Lay(game.Piles![1], "9H");
        _table.Lay(game.Piles![2], "~3C,7C");
        // The other seven piles get Kings, so no pile is empty and nothing else on the table can
        // move.
        Fill(game.Piles!.Skip(3), "KS,KS,KC,KC,KD,KD,KH");
        _table.Lay(game.Stock, "~2S");
        // Onto its own suit first; the Seven of clubs may go on either Eight, uncovering a card.
        Assert.Equal(["8H>PILE1", "7C>PILE0"], VariantTable.HintsTheGateAccepts(game));

        var stuck = Cleared();
        // Pile 0 stays empty, and Kings and an Ace cannot be laid on one another, so only moves to
        // the empty pile are left. These are not hinted but answered with a notice.
        Fill(stuck.Piles!.Skip(1), "KS,KS,KC,KC,KD,KD,KH,KH,AS");
        Assert.Empty(VariantTable.HintsTheGateAccepts(stuck));
        Assert.Equal(NotificationType.MOVE_CARDS_TO_EMPTY_PILE, _table.UI.Notifications.Last());
        // The Ace of diamonds fills the last empty pile. With no move, no empty pile and no stock,
        // the notice becomes that there are no hints.
        _table.Lay(stuck.Piles![0], "AD");
        VariantTable.HintsTheGateAccepts(stuck);
        Assert.Equal(NotificationType.NO_HINTS, _table.UI.Notifications.Last());
        // With every pile filled and a card in the stock, dealing is possible again, and the
        // notice says so.
        _table.Lay(stuck.Stock, "~2S");
        VariantTable.HintsTheGateAccepts(stuck);
        Assert.Equal(NotificationType.DEAL_FROM_STOCK, _table.UI.Notifications.Last());
    }

    [Fact]
    public void The_last_suit_home_wins_the_game_once_through_the_gate()
    {
        var game = Cleared(SolitaireType.SPIDER_SUIT1);
        // Seven of the eight foundations are full, Ace lowest as the game itself lays them, so one
        // more suit decides the game.
        foreach (var foundation in game.Foundations!.Take(7))
            _table.Lay(foundation, "AH,2H,3H,4H,5H,6H,7H,8H,9H,10H,JH,QH,KH");
        _table.Lay(game.Piles![0], "KH,QH,JH,10H,9H,8H,7H,6H,5H,4H,3H,2H");
        var ace = _table.Lay(game.Piles![1], "AH")[0];

        // The Ace completes the suit on pile 0, which goes home in the same move and ends the
        // game.
        game.CardClicked(ace);
        _table.UI.CompleteAllMoves();

        Assert.True(game.IsGameWon());
        Assert.Equal(SolitaireGameState.GAME_FINISHED, game.SolitaireGameState);
        // The end must be reported exactly once, though one tap causes both the move to the pile
        // and the move home.
        Assert.Equal(1, _table.UI.GameEndedCalls);
        Assert.All(game.Piles!, p => Assert.True(p.IsEmpty));
        // The suit that has just gone home is as fixed as the others: its top card cannot be
        // picked up again.
        Assert.False(game.IsDraggable(game.Foundations![7].TopCard!));
    }
}
