/*
 * Checks how queued card moves are grouped, started, completed and terminated by the
 * MovementManager. Moves added through the UI gather until FlushMovement closes them into a
 * sequence; a sequence starts all its moves together, and the next one waits until each of them
 * has completed. ManualCardView notes the moves it was told to start and normally completes one
 * only when a test calls Finish, so the tests decide the order of events. CountingContainerView
 * counts redraws, which shows when a sequence was closed off.
 */
using Solitaire.Core;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class MovementQueueTests : IDisposable
{
    private readonly TableFixture _table = new();
    private readonly MovementManager _movement;
    private readonly CountingContainerView _pileA;
    private readonly CountingContainerView _pileB;

    public MovementQueueTests()
    {
        _movement = _table.UI.MovementQueue;
        _pileA = _table.Engine.CreateObject("Pile A").AddComponent<CountingContainerView>();
        _pileB = _table.Engine.CreateObject("Pile B").AddComponent<CountingContainerView>();
    }

    public void Dispose() => _table.Dispose();

    private ManualCardView NewView(string name) => _table.Engine.CreateObject(name).AddComponent<ManualCardView>();

    /// <summary>
    /// Only adds the move to the sequence being gathered; nothing starts before FlushMovement. The
    /// returned object is needed later, since Finish completes exactly that instance.
    /// </summary>
    private Move Queue(ManualCardView view, MoveType type = MoveType.CHANGE_CONTAINER, bool isAutoComplete = false,
        CountingContainerView? from = null, CountingContainerView? to = null)
    {
        var move = new Move(type, isAutoComplete, view, from ?? _pileA, to ?? _pileB, 0);
        _table.UI.AddMove(move);
        return move;
    }

    [Fact]
    public void A_sequence_starts_whole_and_only_after_every_move_of_the_one_before_completed()
    {
        var first = NewView("first");
        var second = NewView("second");
        var third = NewView("third");
        var a1 = Queue(first);
        var a2 = Queue(second);
        _table.UI.FlushMovement();
        // The third move runs from B back to A, so pile A is touched by both sequences and its
        // redraws can be counted across them.
        var b1 = Queue(third, from: _pileB, to: _pileA);
        _table.UI.FlushMovement();

        Assert.Equal([a1], first.Started);
        Assert.Equal([a2], second.Started);
        Assert.Empty(third.Started);
        Assert.True(_movement.IsMovementInProgress);

        first.Finish(a1);
        Assert.Empty(third.Started);
        // One of the two moves is done, but containers are redrawn when the whole sequence ends,
        // not after each move.
        Assert.Equal(0, _pileA.Redraws);

        second.Finish(a2);
        // Reporting the last open move both closes the sequence and starts the next one within the
        // same call.
        Assert.Equal([b1], third.Started);
        // The finished sequence redrew each container it touched once.
        Assert.Equal(1, _pileA.Redraws);
        Assert.Equal(1, _pileB.Redraws);

        third.Finish(b1);
        Assert.False(_movement.IsMovementInProgress);
        Assert.Equal(2, _pileA.Redraws);
    }

    [Fact]
    public void A_flush_with_nothing_queued_does_not_stall_the_next_sequence()
    {
        var first = NewView("first");
        var second = NewView("second");
        _table.UI.FlushMovement();
        var a = Queue(first);
        _table.UI.FlushMovement();
        // This flush comes while the first sequence is still running. If it queued an empty
        // sequence, no move could ever complete it and the second card would wait forever.
        _table.UI.FlushMovement();
        var b = Queue(second);
        _table.UI.FlushMovement();

        Assert.Equal([a], first.Started);
        first.Finish(a);

        Assert.Equal([b], second.Started);
    }

    [Fact]
    public void A_move_that_is_not_queued_or_already_reported_completes_nothing()
    {
        var first = NewView("first");
        var second = NewView("second");
        var a = Queue(first);
        _table.UI.FlushMovement();
        var b = Queue(second);
        _table.UI.FlushMovement();

        // It is built from the same arguments as the queued move, so only the identity of the
        // object tells them apart.
        var stranger = new Move(MoveType.CHANGE_CONTAINER, false, first, _pileA, _pileB, 0);
        first.Finish(stranger);
        Assert.False(stranger.IsCompleted);
        Assert.Empty(second.Started);
        Assert.Equal(0, _pileB.Redraws);

        first.Finish(a);
        // By the second report the next sequence is already running. The repeat must neither count
        // towards it nor redraw pile B again, so the count stays at 1.
        first.Finish(a);
        Assert.Equal([b], second.Started);
        Assert.Equal(1, _pileB.Redraws);
    }

    [Fact]
    public void A_move_completing_at_once_can_start_the_next_sequence_without_any_move_starting_twice()
    {
        var travelling = NewView("travelling");
        var flipping = NewView("flipping");
        var next = NewView("next");
        var p = Queue(travelling);
        _table.UI.FlushMovement();
        // A flip has no containers, and this one completes as soon as it is started, without any
        // call to Finish.
        var flip = new Move(MoveType.FLIP, false, flipping, null, null, false);
        _table.UI.AddMove(flip);
        _table.UI.FlushMovement();
        var m = Queue(next);
        _table.UI.FlushMovement();

        // One call runs the whole chain: the travel completes, the flip starts and completes while
        // its sequence is still being started, and that starts the last sequence. Single entries
        // in the Started lists show that this nesting starts nothing twice.
        travelling.Finish(p);

        Assert.True(flip.IsCompleted);
        Assert.Equal([flip], flipping.Started);
        Assert.Equal([m], next.Started);
    }

    [Fact]
    public void Terminating_only_hints_leaves_other_moves_running_and_terminating_all_plays_out_the_queue()
    {
        var hinted = NewView("hint copy");
        var moving = NewView("moving");
        var waiting = NewView("waiting");
        // The hint shares a sequence with an ordinary move, so ending the hint alone must not
        // release the sequence waiting behind them.
        var hint = Queue(hinted, MoveType.HINT_CHANGE_CONTAINER);
        var travel = Queue(moving);
        _table.UI.FlushMovement();
        var later = Queue(waiting);
        _table.UI.FlushMovement();

        // The argument true limits termination to hint moves.
        _movement.TerminateAllMovement(true);
        Assert.True(hint.IsCompleted);
        Assert.True(hint.WasTerminated);
        Assert.Equal(1, hinted.Terminations);
        Assert.False(travel.IsCompleted);
        Assert.Equal(0, moving.Terminations);
        Assert.Empty(waiting.Started);

        _movement.TerminateAllMovement(false);
        Assert.True(travel.IsCompleted);
        // The waiting move is started and then terminated, not dropped, so code that relies on its
        // start or completion still gets both.
        Assert.Equal([later], waiting.Started);
        Assert.True(later.IsCompleted);
        Assert.True(later.WasTerminated);
        Assert.True(_movement.IsAllMovesFinished());
        Assert.False(_movement.IsMovementInProgress);
    }

    [Fact]
    public void Unfinished_moves_are_known_by_card_view_and_by_container()
    {
        var view = NewView("card");
        var other = NewView("other");
        var pileC = _table.Engine.CreateObject("Pile C").AddComponent<CountingContainerView>();
        var move = Queue(view);
        _table.UI.FlushMovement();

        Assert.True(_movement.IsCardHaveExecutingMovement(view));
        Assert.False(_movement.IsCardHaveExecutingMovement(other));
        // A move counts for the container at either end, and only until it completes.
        Assert.True(_movement.IsThereMovementToOrFromContainer(_pileA));
        Assert.True(_movement.IsThereMovementToOrFromContainer(_pileB));
        Assert.False(_movement.IsThereMovementToOrFromContainer(pileC));

        view.Finish(move);
        Assert.False(_movement.IsCardHaveExecutingMovement(view));
        Assert.False(_movement.IsThereMovementToOrFromContainer(_pileA));
    }

    /// <summary>
    /// A missing origin decides first: the speed is 2.5 whether or not the move is automatic. With
    /// an origin it is 3 for a normal move and 5 for an automatic one.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2.5f)]
    [InlineData(false, true, 2.5f)]
    [InlineData(true, true, 5f)]
    [InlineData(true, false, 3f)]
    public void Dealt_cards_travel_at_dealing_speed_and_automatic_moves_faster(bool hasOrigin, bool isAutoComplete, float speed)
    {
        var move = new Move(MoveType.CHANGE_CONTAINER, isAutoComplete, NewView("card"), hasOrigin ? _pileA : null, _pileB, 0);
        Assert.Equal(speed, _movement.GetMovingSpeed(move));
    }
}
