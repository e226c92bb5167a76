/*
 * Checks card drags and the shake that answers a tap on a card that cannot be dragged. The
 * constructor starts a small game on a laid table; each test lays cards, calls the UI entry points
 * for a drag or a tap, and compares the model, the views, the queued moves and the sounds. A drop
 * that is accepted changes the model, while a refused one leaves it alone and queues moves that
 * bring the views home. Animations advance only when a test steps the engine, so the state between
 * frames can be examined.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class DragAndShakeTests : IDisposable
{
    private readonly TableFixture _table = new();
    private readonly MovementManager _movement;
    private readonly TinyGame _game;

    /// <summary>Cards 90 wide at scale 1: the shake's amplitude is 90 x 0.08 = 7.2.</summary>
    private sealed class FixedLayout : Base2DLayoutManager
    {
        /// <summary>
        /// Ignores the table rectangle, so the expected swing does not depend on how a real layout
        /// would fit the cards.
        /// </summary>
        public override void CalculateScale() => _scale = 1f;
    }

    public DragAndShakeTests()
    {
        _table.UI.CompletesMovesEachFrame = true;
        _movement = _table.UI.MovementQueue;
        // The durations add up to 0.4 seconds, short enough for a whole shake to end within the 40
        // frames the swing test allows.
        _movement.durationOfNonDraggableAnimation = [0.1f, 0.1f, 0.1f, 0.1f];
        var layout = new FixedLayout();
        layout.Initialize(new RectF(0, 0, 90, 125));
        layout.UsePortraitLayout();
        _game = new TinyGame();
        _game.StartOnLaidTable();
    }

    public void Dispose() => _table.Dispose();

    private static CardUIConnector View(Card card) => card.CardUIConnector;

    /// <summary>
    /// Steps until nothing moves and no move is waiting. The limit of 10 frames makes a stuck queue
    /// fail the assertions that follow instead of hanging the run.
    /// </summary>
    private void StepUntilStill()
    {
        for (var i = 0; i < 10 && (_movement.IsMovementInProgress || !_movement.IsAllMovesFinished()); i++)
            _table.Engine.Step();
    }

    [Fact]
    public void A_drag_dropped_off_every_zone_sends_the_run_back_to_its_slots()
    {
        var run = _game.Lay(_game.Pile(0), "~9,3,4");
        var pileView = _game.Pile(0).UIConnector;

        _table.UI.DragStarted(View(run[1]));
        Assert.True(_movement.IsDragInProcess);
        _movement.CardBeingDragged(new Vector3(50, 20, 0));
        // Only the held card's position is reported; the 4 lying on it has to follow.
        Assert.Equal(new Vector3(50, 20, 0), View(run[2]).Position);
        // Null stands for a drop that hit no zone.
        _table.UI.DragEnded(View(run[1]), null);

        Assert.False(_movement.IsDragInProcess);
        Assert.Equal(run, _game.Pile(0).Cards);
        Assert.Equal([SoundableActions.DRAG_REVERTED], _table.UI.Sounds);
        var back = _table.UI.Moves.ToList();
        Assert.Equal(2, back.Count);
        // The way back is queued as ordinary container moves whose origin and destination are the
        // same pile. Each card's z is its index there, 1 and 2, because the 9 holds index 0.
        Assert.All(back, m => Assert.Equal((MoveType.CHANGE_CONTAINER, pileView, pileView), (m.Type, m.OriginConnector, m.DestinationConnector)));
        Assert.Equal([View(run[1]), View(run[2])], back.Select(m => m.CardConnector));
        Assert.Equal([new Vector3(0, 0, 1), new Vector3(0, 0, 2)], back.Select(m => m.DestinationPosition));

        StepUntilStill();
        Assert.All(back, m => Assert.True(m.IsCompleted));
        Assert.Equal(new Vector3(0, 0, 2), View(run[2]).Position);
        // The model never changed, so there must be nothing to undo.
        Assert.Empty(_game.UndoManager.UndoRecords);
    }

    [Fact]
    public void A_drag_dropped_on_a_zone_passes_the_move_gate_as_a_new_undo_sequence()
    {
        var run = _game.Lay(_game.Pile(0), "~9,3,4");

        _table.UI.DragStarted(View(run[1]));
        _table.UI.DragEnded(View(run[1]), _game.Pile(1));

        Assert.Equal([run[1], run[2]], _game.Pile(1).Cards);
        Assert.True(run[0].IsFacingFront);
        // Two cards moved and the 9 turned up, yet there is a single undo record, with numerator
        // 0.
        Assert.Equal([0], _game.UndoManager.UndoRecords.Select(r => r.Numerator));
        Assert.DoesNotContain(SoundableActions.DRAG_REVERTED, _table.UI.Sounds);
    }

    [Fact]
    public void A_drop_the_move_gate_refuses_sends_the_cards_back()
    {
        var run = _game.Lay(_game.Pile(0), "~9,3,4");
        // The 9 does not accept the 3, so this drop on a real zone must end like one on no zone:
        // model untouched and one move back per card.
        _game.Lay(_game.Pile(2), "9");

        _table.UI.DragStarted(View(run[1]));
        _table.UI.DragEnded(View(run[1]), _game.Pile(2));

        Assert.Equal(run, _game.Pile(0).Cards);
        Assert.Equal([SoundableActions.DRAG_REVERTED], _table.UI.Sounds);
        Assert.Equal(2, _table.UI.Moves.Count);
    }

    [Fact]
    public void A_card_dragged_from_a_stock_moves_alone()
    {
        var stock = _game.Lay(_game.Stock, "~5,~6,~7");
        var pile = _game.Lay(_game.Pile(0), "3,4,5");

        // The middle stock card leaves the ~7 above it behind, whereas the bottom card of a pile
        // takes everything lying on it.
        Assert.Equal([View(stock[1])], _movement.CreateMovedCardsGroup(View(stock[1])));
        Assert.Equal(pile.Select(View), _movement.CreateMovedCardsGroup(View(pile[0])));
    }

    [Fact]
    public void A_shake_swings_the_card_with_the_cards_above_it_and_puts_them_back_exactly()
    {
        var pile = _game.Lay(_game.Pile(0), "~9,5,3");
        var card = View(pile[1]);

        _table.UI.NonDraggableCardClicked(card);

        Assert.Equal([SoundableActions.UNMOVEABLE_CARD_CLICKED], _table.UI.Sounds);
        Assert.True(card.IsInMovement);
        Assert.NotNull(card.NonDraggableAnimation);
        var xs = new List<float>();
        // The frame limit ends the loop even if the shake never does; the IsInMovement check below
        // then fails.
        for (var i = 0; i < 40 && card.IsInMovement; i++)
        {
            _table.Engine.Step();
            xs.Add(card.Position.X);
            Assert.Equal(card.Position, View(pile[2]).Position);
        }
        // Compared to one decimal, since positions are sampled once per frame and a frame need not
        // fall exactly on the peak.
        Assert.Equal(7.2f, xs.Max(), 1);
        Assert.Equal(-7.2f, xs.Min(), 1);
        Assert.False(card.IsInMovement);
        Assert.False(View(pile[2]).IsInMovement);
        // No tolerance here: a rounding remainder left by the swing would fail, so the end
        // position must be set and not merely approached.
        Assert.Equal(Vector3.Zero, card.Position);
        Assert.Equal(Vector3.Zero, View(pile[2]).Position);
    }

    [Fact]
    public void No_shake_while_a_move_to_or_from_the_card_s_container_is_unfinished()
    {
        var pile = _game.Lay(_game.Pile(0), "~9,5,3");
        var waste = _game.Lay(_game.Waste, "4");
        // No frame is stepped after this move, so it is still unfinished when the tap arrives.
        Assert.True(_game.MoveCardToContainer(_game.Pile(0), waste[0], true));
        // Drops the sounds of the move itself, so that the empty list below speaks for the tap
        // alone.
        _table.UI.Sounds.Clear();

        _table.UI.NonDraggableCardClicked(View(pile[1]));

        Assert.Empty(_table.UI.Sounds);
        Assert.False(View(pile[1]).IsInMovement);
    }

    [Fact]
    public void A_tap_on_another_card_of_the_shaking_container_stops_that_shake_and_starts_its_own()
    {
        var pile = _game.Lay(_game.Pile(0), "7,5,3");
        _table.UI.NonDraggableCardClicked(View(pile[0]));
        // Kept before the second tap, so the first animation can still be examined after another
        // has started.
        var first = View(pile[0]).NonDraggableAnimation!;
        _table.Engine.StepFrames(4);
        Assert.NotEqual(0f, View(pile[0]).Position.X);

        _table.UI.NonDraggableCardClicked(View(pile[1]));

        Assert.False(first.IsRunning);
        Assert.False(View(pile[0]).IsInMovement);
        // The card is back without another frame being stepped: stopping a shake restores
        // positions at once. The top card belonged to the first shake and now moves with the
        // second.
        Assert.Equal(Vector3.Zero, View(pile[0]).Position);
        Assert.True(View(pile[1]).IsInMovement);
        Assert.True(View(pile[2]).IsInMovement);
    }

    [Fact]
    public void Terminating_hints_leaves_a_shake_running_and_terminating_everything_puts_the_cards_back()
    {
        var pile = _game.Lay(_game.Pile(0), "7,5,3");
        _table.UI.NonDraggableCardClicked(View(pile[0]));
        _table.Engine.StepFrames(4);

        // True limits the termination to hints; false ends shakes as well and resets their cards.
        _movement.TerminateAllMovement(true);
        Assert.True(View(pile[0]).IsInMovement);

        _movement.TerminateAllMovement(false);
        Assert.All(pile, c => Assert.False(View(c).IsInMovement));
        Assert.All(pile, c => Assert.Equal(Vector3.Zero, View(c).Position));
    }
}
