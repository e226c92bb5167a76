/*
 * Drives a small dealt table with pointer events and button clicks and checks both the game's
 * piles and the card views. Controller state and view positions are compared after Settle, because
 * the moves are animated; checks made before it look at the state in mid-drag or just after
 * release. The tests rely on the tiny deal having an ace on pile 0, a three on pile 1 and a five
 * on pile 2. Hints and the redraw after a stock deal are tested on the same table.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Table;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>Taps and drags on the headless table reach the controller and end with the cards where the layout wants them.</summary>
public sealed class TableInputTests : IDisposable
{
    private readonly TableSceneFixture _scene = new(720, 1280);
    private readonly TinyGame _game;

    /// <summary>
    /// Runs after the field initialisers, so the scene exists when the deal is made.
    /// </summary>
    public TableInputTests() => _game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);

    public void Dispose() => _scene.Dispose();

    private Card Top(int pile) => _game.Pile(pile).TopCard!;

    [Fact]
    public void A_tap_on_a_movable_card_sends_it_home_and_the_containers_are_redrawn()
    {
        var ace = Top(0);

        _scene.Click(_scene.CentreOf(ace));
        _scene.Settle();

        Assert.Same(ace, _game.Foundation.TopCard);
        // The ace is the first card on the foundation, hence place 0.
        Assert.Equal(_game.Foundation.UIConnector.GetPositionForCard(0), ace.CardUIConnector.WorldPosition);
        var revealed = Top(0);
        Assert.True(revealed.IsFacingFront);
        Assert.Same(_scene.UI.GetCardImage(revealed.Suit, revealed.Rank, true), ((Card2DUIConnector)revealed.CardUIConnector).image.Sprite);
        // A card turns over by rotating about Y, so 0 means the turn was finished and the card
        // does not stay half open.
        Assert.Equal(0f, revealed.CardUIConnector.Transform.LocalRotation.Y);
    }

    [Fact]
    public void A_drag_onto_a_legal_pile_moves_the_card_and_the_markers_go()
    {
        // With the ace gone, the card below it is turned up, and that card accepts the three.
        _scene.Click(_scene.CentreOf(Top(0)));
        _scene.Settle();
        var three = Top(1);

        _scene.Drag(_scene.CentreOf(three), _scene.CentreOf(Top(0)));
        // Checked before Settle: the markers go with the release itself and do not wait for the
        // card to arrive.
        Assert.Empty(_scene.UI.DropZoneViews);
        _scene.Settle();

        Assert.Same(three, Top(0));
        // Place 1, because one card was left on pile 0 after the ace went home.
        Assert.Equal(_game.Pile(0).UIConnector.GetPositionForCard(1), three.CardUIConnector.WorldPosition);
        // A higher sibling index is drawn later, so the moved card covers the one it lies on.
        Assert.True(three.CardUIConnector.GameObject.SiblingIndex > _game.Pile(0).Cards[0].CardUIConnector.GameObject.SiblingIndex);
    }

    [Fact]
    public void A_drag_onto_a_place_that_does_not_take_the_card_brings_it_back()
    {
        var five = Top(2);
        var before = five.CardUIConnector.WorldPosition;

        // The ace on pile 0 does not take a five, so the drop is refused.
        _scene.Drag(_scene.CentreOf(five), _scene.CentreOf(Top(0)));
        _scene.Settle();

        Assert.Same(five, Top(2));
        Assert.Equal(before, five.CardUIConnector.WorldPosition);
        // The sound tells a refused drag from one that never started, as the card ends in the same
        // place in both cases.
        Assert.Equal(SoundableActions.DRAG_REVERTED, LastSoundTrigger());
    }

    [Fact]
    public void While_dragged_the_card_follows_the_pointer_and_shows_the_markers_of_its_legal_places()
    {
        var three = Top(1);
        var start = _scene.CentreOf(three);
        _scene.Backend.PressPointer(start.X, start.Y);
        // The press and the move each get a frame of their own, so that the engine sees a held
        // pointer moving.
        _scene.Engine.Step();
        _scene.Backend.MovePointer(start.X + 40, start.Y + 30);
        _scene.Engine.Step();

        var view = (Card2DUIConnector)three.CardUIConnector;
        Assert.True(view.IsInMovement);
        // The centre keeps the pointer's offset of 40 and 30 from the start, compared to one
        // decimal place.
        Assert.Equal(start.X + 40, _scene.CentreOf(three).X, 1);
        Assert.Equal(start.Y + 30, _scene.CentreOf(three).Y, 1);
        // The three goes on an empty pile only: none is empty, so no marker shows.
        Assert.Empty(_scene.UI.DropZoneViews);

        _scene.Backend.ReleasePointer(start.X + 40, start.Y + 30);
        _scene.Engine.Step();
        _scene.Settle();
        Assert.Same(three, Top(1));
    }

    [Fact]
    public void A_marker_that_goes_during_a_drag_leaves_no_contact_behind()
    {
        // The ace is sent home first so that pile 0 becomes a legal place for the three and gets a
        // marker.
        _scene.Click(_scene.CentreOf(Top(0)));
        _scene.Settle();
        var three = Top(1);
        var target = _scene.CentreOf(Top(0));
        var start = _scene.CentreOf(three);
        _scene.Backend.PressPointer(start.X, start.Y);
        _scene.Engine.Step();
        // The pointer travels 30%, 60% and then all of the way, one frame each, and ends exactly
        // on the target, where the card overlaps the marker.
        foreach (var t in new[] { 0.3f, 0.6f, 1f })
        {
            _scene.Backend.MovePointer(start.X + (target.X - start.X) * t, start.Y + (target.Y - start.Y) * t);
            _scene.Engine.Step();
        }
        var view = (Card2DUIConnector)three.CardUIConnector;
        var marker = Assert.Single(_scene.UI.DropZoneViews);
        Assert.Equal([_game.Pile(0)], view.DropZonesInCollision);

        marker.GameObject.Destroy();
        // No frame runs in between: destroying the marker must itself remove the contact.
        Assert.Empty(view.DropZonesInCollision);

        _scene.Backend.ReleasePointer(target.X, target.Y);
        _scene.Engine.Step();
        _scene.Settle();
        // The same drop is legal while its marker lives, so the three staying on pile 1 shows that
        // the destroyed marker no longer counts.
        Assert.Same(three, Top(1));
    }

    [Fact]
    public void A_tap_on_a_card_that_is_moving_reaches_no_controller()
    {
        var ace = Top(0);
        var view = (Card2DUIConnector)ace.CardUIConnector;
        // Puts the view in the moving state by hand, without a pointer or an animation.
        view.AddToDragGroup();

        view.HandleClick(new Solitaire.Platform.UI.PointerEvent());
        _scene.Settle();

        Assert.Same(ace, Top(0));
        // Ends the movement and repeats the same click. That it now sends the ace home shows that
        // only the movement held back the first one.
        view.NonDraggableAnimationFinished();
        view.HandleClick(new Solitaire.Platform.UI.PointerEvent());
        _scene.Settle();
        Assert.Same(ace, _game.Foundation.TopCard);
    }

    [Fact]
    public void A_tap_on_the_stock_turns_a_card_and_undo_takes_it_back()
    {
        var seven = _game.Stock.TopCard!;

        _scene.Click(_scene.CentreOf(seven));
        _scene.Settle();
        Assert.Same(seven, _game.Waste.TopCard);
        Assert.True(seven.IsFacingFront);
        Assert.Equal(_game.Waste.UIConnector.GetPositionForCard(0), seven.CardUIConnector.WorldPosition);

        Singletons.Instance!.GameUIManager!.UndoButton.Click();
        _scene.Settle();

        Assert.Same(seven, _game.Stock.TopCard);
        Assert.False(seven.IsFacingFront);
        // The view must show the back again as well; the card's own flag alone would not prove
        // that the picture followed.
        Assert.Same(_scene.UI.GetCardImage(seven.Suit, seven.Rank, false), ((Card2DUIConnector)seven.CardUIConnector).image.Sprite);
    }

    private SoundableActions? LastSoundTrigger() => _scene.UI.Sounds.LastOrDefault();
}

/// <summary>A hint plays as a faded copy of the card travelling to its destination, with its notice, and leaves no copy behind.</summary>
public sealed class TableHintTests : IDisposable
{
    private readonly TableSceneFixture _scene = new(720, 1280);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_hint_copy_travels_in_front_of_the_cards_shows_its_notice_and_goes()
    {
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var ace = game.Pile(0).TopCard!;
        var acePosition = ace.CardUIConnector.WorldPosition;

        Singletons.Instance!.GameUIManager!.HintButton.Click();
        // A few frames are enough for the travel to begin, but not for it to end, so the copy can
        // still be found.
        _scene.Engine.StepFrames(3);

        var copy = Assert.Single(_scene.UI.gameArea!.Children, c => c.Name == "HintCopy");
        // Made behind every view, the copy comes to the front when its travel starts.
        Assert.True(copy.SiblingIndex > ace.CardUIConnector.GameObject.SiblingIndex);
        // The only hint of this position, shown as number 1 of 1.
        Assert.Equal(_scene.UI.Localization!.HintNumberText(1, 1), Singletons.Instance.GameUIManager.NoticeText);

        _scene.Engine.StepSeconds(2);
        Assert.DoesNotContain(_scene.UI.gameArea.Children, c => c.Name == "HintCopy");
        Assert.Null(Singletons.Instance.GameUIManager.NoticeText);
        // Only the copy travelled: the real ace is still on its pile and at the place noted before
        // the hint.
        Assert.Same(ace, game.Pile(0).TopCard);
        Assert.Equal(acePosition, ace.CardUIConnector.WorldPosition);
    }
}

/// <summary>A finished sequence redraws every container its moves touched: the cards end at their layout places, bottom first in the drawing order.</summary>
public sealed class TableRedrawTests : IDisposable
{
    private readonly TableSceneFixture _scene = new(720, 1280);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_sequence_that_takes_a_card_from_the_stock_redraws_the_cards_left_on_it()
    {
        var game = _scene.DealTiny(TableLayoutTests.TINY_DEAL);
        // The cards that stay on the stock do not travel; only the redraw after the sequence can put them back.
        foreach (var card in game.Stock.Cards)
        {
            card.CardUIConnector.WorldPosition += new System.Numerics.Vector3(30, -40, 0);
            // Done from the bottom card up, this reverses the drawing order: cards 0, 1, 2 end as
            // 2, 1, 0. The order check below can then pass only if the redraw restores it.
            card.CardUIConnector.GameObject.SetAsFirstSibling();
        }

        game.StockClicked(game.Stock);
        _scene.Settle();

        var stock = game.Stock.UIConnector;
        // The count is read after the deal, so only the cards that stayed are checked; the bottom
        // one has no card below it to compare with.
        for (var i = 0; i < game.Stock.CardsCount; i++)
        {
            var view = game.Stock.Cards[i].CardUIConnector;
            Assert.Equal(stock.GetPositionForCard(i), view.WorldPosition);
            if (i > 0)
                Assert.True(view.GameObject.SiblingIndex > game.Stock.Cards[i - 1].CardUIConnector.GameObject.SiblingIndex);
        }
    }
}
