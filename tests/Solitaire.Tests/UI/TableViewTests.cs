/*
 * Drives the table views through the scene's UI object and reads back the sprites, labels,
 * highlight marks and positions they end up with. Most tests deal the tiny table on the shared 720
 * by 1280 scene, change an option or call the UI, then compare the connector's state with the art
 * templates, the game controller or the layout. Design supplies the reference art, and the fan
 * test builds its own scene because it needs other screen sizes.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Table;
using Solitaire.Variants.Mod3;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>What the card and container views show: deck art, deals left, the next rank, the draggable marks.</summary>
public sealed class TableViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case works on its own
    /// scene, which Dispose then releases.
    /// </summary>
    private readonly TableSceneFixture _scene = new(720, 1280);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Ids outside 0 to 2 fall back to the first deck: both 3 and -1 give Deck0Sprites.
    /// </summary>
    [Theory]
    [InlineData(0, "DecksSprites/Deck0Sprites")]
    [InlineData(1, "DecksSprites/Deck1Sprites")]
    [InlineData(2, "DecksSprites/Deck2Sprites")]
    [InlineData(3, "DecksSprites/Deck0Sprites")]
    [InlineData(-1, "DecksSprites/Deck0Sprites")]
    public void A_card_front_id_names_its_deck_design(int front, string template) =>
        Assert.Equal(template, TableTemplates.DeckTemplateName(front));

    [Fact]
    public void The_queen_of_hearts_is_entry_eleven_of_the_third_suit_list()
    {
        var sprite = _scene.UI.GetCardImage(Suit.HEART, Rank.QUEEN, true);

        Assert.Equal(2, TableTemplates.SuitListIndex(Suit.HEART));
        // List 2 holds the hearts, and ranks count from the ace at 0, which puts the queen at 11.
        // The Image is compared, not the sprite, because Design instantiates another copy of the
        // template.
        Assert.Same(Design(0).AllCardsSprites[2].Sprites[11].Image, sprite!.Image);
    }

    private DeckSprites Design(int id) =>
        _scene.Engine.Templates.Instantiate(GameArt.DeckTemplate(id), _scene.UI.GameObject).GetComponent<DeckSprites>()!;

    /// <summary>
    /// Covers a back just past the eight designs, a negative one and a far larger one.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-3)]
    [InlineData(1000)]
    public void A_stored_back_beyond_the_designs_list_shows_the_first_back(int back)
    {
        _scene.UI.SetDeckImagesForCards(1, back);
        // Fetched before the next call sets back 0, which then serves as the reference picture.
        var first = _scene.UI.GetCardImage(Suit.CLUB, Rank.ACE, false);
        _scene.UI.SetDeckImagesForCards(1, 0);

        Assert.NotNull(first);
        Assert.Same(_scene.UI.GetCardImage(Suit.CLUB, Rank.ACE, false)!.Image, first!.Image);
    }

    [Fact]
    public void Changing_the_back_redraws_only_the_face_down_cards_and_changing_the_front_every_card()
    {
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        // The first tiny pile is a face-down two under a face-up ace, so it supplies one card of
        // each facing.
        var faceUp = (Card2DUIConnector)game.Pile(0).TopCard!.CardUIConnector;
        var faceDown = (Card2DUIConnector)game.Pile(0).Cards[0].CardUIConnector;
        var face = faceUp.image.Sprite;

        _scene.UI.SetCardBack(3);
        // The same sprite object as before the call shows that a new back leaves the face-up card
        // alone.
        Assert.Same(face, faceUp.image.Sprite);
        Assert.Same(Design(0).AllCardBacksSprites.Sprites[3].Image, faceDown.image.Sprite!.Image);

        // The back stays at 3 while the front goes to design 2, so the changed face can come only
        // from the front id.
        _scene.UI.SetDeckImagesForCards(2, 3);
        var faceOfDesign2 = Design(2).AllCardsSprites[TableTemplates.SuitListIndex(game.Pile(0).TopCard!.Suit)].Sprites[(int)game.Pile(0).TopCard!.Rank];
        Assert.Same(faceOfDesign2.Image, faceUp.image.Sprite!.Image);
    }

    /// <summary>
    /// Only 0 to 3 have a picture of their own; 4, 100000 and the negative value -1 all show the
    /// unlimited picture.
    /// </summary>
    [Theory]
    [InlineData(0, TableArt.DealsLeft.None)]
    [InlineData(1, TableArt.DealsLeft.One)]
    [InlineData(2, TableArt.DealsLeft.Two)]
    [InlineData(3, TableArt.DealsLeft.Three)]
    [InlineData(4, TableArt.DealsLeft.Unlimited)]
    [InlineData(-1, TableArt.DealsLeft.Unlimited)]
    [InlineData(100000, TableArt.DealsLeft.Unlimited)]
    public void The_stock_shows_the_picture_of_its_deals_left(int dealsLeft, TableArt.DealsLeft picture)
    {
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var stock = (Stock2DUIConnector)game.Stock.UIConnector;

        _scene.UI.NumberOfStockRedealsChanged(dealsLeft);

        Assert.Same(GameArt.Picture(_scene.Engine, GameArt.DealsLeftPath(picture)), stock.image!.Sprite);
    }

    [Theory]
    [InlineData(Rank.ACE, "1")]
    [InlineData(Rank.SEVEN, "7")]
    [InlineData(Rank.TEN, "10")]
    [InlineData(Rank.JACK, "J")]
    [InlineData(Rank.QUEEN, "Q")]
    [InlineData(Rank.KING, "K")]
    [InlineData(null, "")]
    public void The_foundation_label_shows_the_next_rank_wanted(Rank? rank, string text)
    {
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var foundation = (Foundation2DUIConnector)game.Foundation.UIConnector;
        // The test attaches a label itself and fills it with a question mark, so the empty text
        // expected for a null rank must have been written by the update.
        foundation.nextRankText = foundation.GameObject.CreateChild("NextRank").AddComponent<Solitaire.Platform.UI.RichTextLabel>();
        foundation.nextRankText.Text = "?";

        _scene.UI.UpdateFoundationNextRankDisplay(game.Foundation, rank);

        Assert.Equal(text, foundation.nextRankText.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_move_each_pile_card_is_marked_with_the_controllers_verdict_only_when_the_option_is_on(bool isMarking)
    {
        // ChangeOption takes no value and flips the setting, so it is called only when the present
        // value differs from the wanted one.
        if (_scene.Options.IsToMarkDraggableCards != isMarking)
            _scene.Options.ChangeOption(OptionType.IS_TO_MARK_DRAGGABLE_CARDS);
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);

        _scene.Click(_scene.CentreOf(game.Pile(0).TopCard!));
        _scene.Settle();

        foreach (var card in game.Piles!.SelectMany(p => p.Cards))
        {
            var view = (Card2DUIConnector)card.CardUIConnector;
            // With the option off the mark stays null, meaning never set, which is different from
            // false for a card that cannot be moved.
            Assert.Equal(isMarking ? game.ShouldHighlight(card) : null, view.IsHighlighted);
        }
    }

    [Fact]
    public void Turning_the_marking_option_off_marks_every_pile_card_movable()
    {
        if (_scene.Options.IsToMarkDraggableCards != true)
            _scene.Options.ChangeOption(OptionType.IS_TO_MARK_DRAGGABLE_CARDS);
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        // At least one card must be marked false first; otherwise the final check could pass
        // without the option having changed anything.
        Assert.Contains(game.Piles!.SelectMany(p => p.Cards), c => ((Card2DUIConnector)c.CardUIConnector).IsHighlighted == false);

        _scene.Options.ChangeOption(OptionType.IS_TO_MARK_DRAGGABLE_CARDS);

        // Turning the option off after it was on sets the marks to true, not back to the null seen
        // on a table where marking was never on.
        Assert.All(game.Piles!.SelectMany(p => p.Cards), c => Assert.True(((Card2DUIConnector)c.CardUIConnector).IsHighlighted));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drop_zone_markers_catch_drops_whether_or_not_they_are_drawn(bool isShown)
    {
        if (_scene.Options.IsToShowDropZones != isShown)
            _scene.Options.ChangeOption(OptionType.IS_TO_SHOW_DROP_ZONES);
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        // This move leaves pile 0 as the only container that will take the three, hence the single
        // marker expected below.
        _scene.Click(_scene.CentreOf(game.Pile(0).TopCard!));
        _scene.Settle();
        var three = game.Pile(1).TopCard!;

        _scene.UI.DragStarted(three.CardUIConnector);
        var marker = Assert.Single(_scene.UI.DropZoneViews);
        // A hidden marker still exists and differs only in its alpha of zero, so the drop that
        // follows must work in both cases.
        Assert.Equal(isShown, marker.GetComponent<Solitaire.Platform.UI.UIImage>()!.Color.A > 0);
        Assert.Equal(game.Pile(0).UIConnector.GetNextTopCardPosition(), marker.WorldPosition);
        _scene.Engine.Step();
        _scene.UI.DragEnded(three.CardUIConnector, ((DropZoneUIConnector)marker).Container);
        _scene.Settle();

        Assert.Same(three, game.Pile(0).TopCard);
    }

    [Fact]
    public void An_empty_piles_next_card_place_is_the_pile_itself_and_a_pile_of_n_cards_puts_it_one_wide_step_below_its_top()
    {
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var pile = (Pile2DUIConnector)game.Pile(1).UIConnector;
        var layout = _scene.UI.LayoutManager!;

        var top = game.Pile(1).TopCard!.CardUIConnector.WorldPosition;
        // The next place lies one wide margin below the top card. Its Z is the number of cards
        // already there: this pile holds two, at indexes 0 and 1, so the next card gets 2.
        Assert.Equal(new System.Numerics.Vector3(top.X, top.Y - layout.GetWideMarginBetweenCardsInPile(), 2), pile.GetNextTopCardPosition());

        // Emptying the list directly leaves no top card to measure from, so the pile's own
        // position is the answer.
        game.Pile(1).Cards.Clear();
        Assert.Equal(pile.WorldPosition, pile.GetNextTopCardPosition());
    }

    // The fan steps shorter than the wide step: the tiny patience's first pile with the seven stock cards on it
    // would run below the bottom of a tall table and is squeezed; Mod3's piles fan at a share of the wide step.
    [Theory]
    [InlineData("tiny", 720, 1280, 9)]
    [InlineData("mod3", 1280, 800, 3)]
    public void A_piles_next_card_place_is_one_step_of_its_fan_as_drawn_below_its_top(string name, int width, int height, int cards)
    {
        using var scene = new TableSceneFixture(width, height);
        BaseGameController game = name == "tiny" ? scene.DealTiny(TableLayoutTests.TINY_DEAL) : new Mod3GameController();
        if (game is Mod3GameController)
        {
            game.New(null);
            scene.Settle();
        }
        var pile = game.Piles![0];
        var stock = game.Stocks![0];
        // Moves stock cards over until the pile has the wanted count: the tiny pile starts with
        // two and takes all seven stock cards to reach nine. Each is turned face up first, because
        // the fan's spacing depends on the facings.
        while (pile.CardsCount < cards)
        {
            var card = stock.RemoveCardFromTop();
            card.IsFacingFront = true;
            pile.AddCardToTop(card, false);
        }
        // Positions are read only after this redraw, which lays out the pile with its added cards.
        pile.UIConnector.Redraw();

        var top = pile.TopCard!.CardUIConnector.WorldPosition;
        // Y grows upwards, so the card beneath the top one has the larger Y and the step comes out
        // positive.
        var step = pile.Cards[^2].CardUIConnector.WorldPosition.Y - top.Y;
        // Makes sure the fan really is shorter than the wide step; with equal steps the test could
        // not tell which one the next place uses.
        Assert.True(step < scene.UI.LayoutManager!.GetWideMarginBetweenCardsInPile() * 0.99f, $"the fan's step {step} is a whole wide step");
        var next = pile.UIConnector.GetNextTopCardPosition()!.Value;
        Assert.Equal(top.X, next.X);
        Assert.Equal(step, top.Y - next.Y, 3);
        Assert.Equal(cards, next.Z);
    }
}
