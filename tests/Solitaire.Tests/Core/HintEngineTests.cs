/*
 * Checks which moves a hint suggests, in what order, and how they are played on the table. Each
 * test starts a small game on a laid table, lays a few cards and calls Hint, then reads the
 * suggestions from the game and the moves, card copies and notices recorded by the test UI. If no
 * move can be suggested, a notification takes its place. Suggestions are queued as moves of
 * copies, so the model stays unchanged, and they advance as the engine is stepped.
 */
using System.Numerics;
using Solitaire.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class HintEngineTests : IDisposable
{
    private readonly TableFixture _table = new();
    private readonly MovementManager _movement;

    // Frames let the travelling hint copies arrive, as the table's do.
    public HintEngineTests()
    {
        _table.UI.CompletesMovesEachFrame = true;
        _movement = _table.UI.MovementQueue;
    }

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// Generic so that a test gets its own variant type back, with members such as Choices, without
    /// a cast.
    /// </summary>
    private static T Laid<T>(T game) where T : TinyGame
    {
        game.StartOnLaidTable();
        return game;
    }

    /// <summary>
    /// Gives origin, destination type and destination id, as in "WASTE&gt;PILE:1". A view that
    /// Model does not know leaves nothing after the colon.
    /// </summary>
    private static string Describe(HintUnit hint) =>
        $"{hint.Origin}>{hint.DestinationConnector!.ContainerType}:{((BaseSolitaireObject?)Model(hint.DestinationConnector))?.Id}";

    private static object? Model(BaseUIConnector view) => view switch
    {
        PileUIConnector pile => pile.Pile,
        FoundationUIConnector foundation => foundation.Foundation,
        WasteUIConnector waste => waste.Waste,
        _ => null,
    };

    [Fact]
    public void Hints_go_to_the_foundation_first_then_uncover_a_card_then_the_rest_each_as_its_own_numbered_sequence()
    {
        // The ace can go to the foundation, the 5 onto the 4, which uncovers the 9, and the 6 onto
        // the 5. That one layout gives a suggestion of each kind, and the 6 is laid first to show
        // that laying order does not decide.
        var game = Laid(new TinyGame());
        var six = game.Lay(game.Waste, "6")[0];
        game.Lay(game.Pile(0), "4");
        var five = game.Lay(game.Pile(1), "~9,5")[1];
        var ace = game.Lay(game.Pile(2), "A")[0];

        game.Hint();

        Assert.Equal(["PILE>FOUNDATION:0", "PILE>PILE:0", "WASTE>PILE:1"], game.Hints.Hints.Select(Describe));
        Assert.Equal([false, true, false], game.Hints.Hints.Select(h => h.WillRevealCard));
        // Assert.Single returns the element it checked, so this also proves that each suggestion
        // has exactly one move.
        var moves = game.Hints.Hints.Select(h => Assert.Single(h.Moves)).ToList();
        Assert.All(moves, m => Assert.Equal(MoveType.HINT_CHANGE_CONTAINER, m.Type));
        // Copies travel, never the cards' own views, and the model stays as it was.
        Assert.Equal([ace, five, six], moves.Select(m => m.CardConnector.card));
        Assert.DoesNotContain(moves, m => ReferenceEquals(m.CardConnector, m.CardConnector.card.CardUIConnector));
        Assert.Equal([ace], game.Pile(2).Cards);
        Assert.True(game.Foundation.IsEmpty);

        // One suggestion plays at a time, each labelled with its number of the total.
        Assert.Equal([(1, 3)], _table.UI.HintNotices);
        // One frame completes the first suggestion and lets the second begin. The three frames
        // after it finish the rest, and the unchanged list of three shows that no notice repeats.
        _table.Engine.Step();
        Assert.Equal([(1, 3), (2, 3)], _table.UI.HintNotices);
        _table.Engine.StepFrames(3);
        Assert.Equal([(1, 3), (2, 3), (3, 3)], _table.UI.HintNotices);
        Assert.All(moves, m => Assert.True(m.IsCompleted));
        Assert.All(_table.UI.HintCopies, copy => Assert.True(copy.IsDestroyed));
        Assert.Empty(_table.UI.Notifications);
        Assert.NotNull(_table.UI.LastScore);
    }

    [Fact]
    public void Ending_the_hints_when_the_player_acts_ends_every_suggestion_still_waiting_and_removes_the_copies()
    {
        var game = Laid(new TinyGame());
        game.Lay(game.Waste, "6");
        game.Lay(game.Pile(0), "4");
        game.Lay(game.Pile(1), "~9,5");
        game.Lay(game.Pile(2), "A");
        game.Hint();
        Assert.Equal([(1, 3)], _table.UI.HintNotices);

        _table.UI.TerminateHintsAndNotifications();

        // Covers the two suggestions that had not begun: left incomplete, they would hold up the
        // player's next move in the queue.
        Assert.All(_table.UI.Moves, m => Assert.True(m.IsCompleted));
        // Assert.All passes on an empty list, so the count is needed to prove that copies existed
        // to be destroyed.
        Assert.Equal(3, _table.UI.HintCopies.Count);
        Assert.All(_table.UI.HintCopies, copy => Assert.True(copy.IsDestroyed));
        Assert.False(_movement.IsMovementInProgress);
        // A move made next starts at once: nothing of the hints is left in the way.
        Assert.True(game.MoveCardToContainer(game.Foundation, game.Pile(2).TopCard!, true));
        Assert.True(_movement.IsMovementInProgress);
    }

    [Fact]
    public void A_run_gives_one_suggestion_whose_moves_end_at_consecutive_places_of_the_destination()
    {
        var game = Laid(new TinyGame());
        // Skips the face-down 9, leaving the 3, 4 and 5 that travel together onto the 2.
        var run = game.Lay(game.Pile(0), "~9,3,4,5").Skip(1).ToList();
        game.Lay(game.Pile(1), "2");
        // The jack takes nothing from the run and keeps this pile from being an empty destination.
        game.Lay(game.Pile(2), "J");

        game.Hint();

        var hint = Assert.Single(game.Hints.Hints);
        Assert.True(hint.WillRevealCard);
        Assert.Equal(run, hint.Moves.Select(m => m.CardConnector.card));
        // The 2 holds index 0 of the destination, so the three cards end at 1, 2 and 3.
        Assert.Equal([new Vector3(0, 0, 1), new Vector3(0, 0, 2), new Vector3(0, 0, 3)], hint.Moves.Select(m => m.DestinationPosition));
        // The numbers count suggestions, not cards, so all three moves are labelled 1 of 1.
        Assert.All(hint.Moves, m => Assert.Equal((1, 1), (m.HintMoveNumber, m.TotalHintMoves)));
    }

    [Fact]
    public void One_empty_pile_stands_for_all_and_a_destination_the_variant_does_not_want_is_left_out()
    {
        var game = Laid(new TinyGame());
        // Every pile is empty and would take the king, but only the first is named.
        game.Lay(game.Waste, "K");
        game.Hint();
        Assert.Equal(["WASTE>PILE:0"], game.Hints.Hints.Select(Describe));

        // An ace is only ever suggested onto the foundation, though every empty pile would take it.
        var aceGame = Laid(new TinyGame());
        aceGame.Lay(aceGame.Waste, "A");
        aceGame.Hint();
        Assert.Equal(["WASTE>FOUNDATION:0"], aceGame.Hints.Hints.Select(Describe));
    }

    /// <summary>A game whose foundation's top card may be dragged back to a pile.</summary>
    private sealed class ReturningFoundationGame : TinyGame
    {
        /// <summary>
        /// Adds just the foundation's top card to what the base game lets a player drag.
        /// </summary>
        public override bool IsDraggable(Card card) =>
            (card.Container == ContainerType.FOUNDATION && ReferenceEquals(Foundation.TopCard, card)) || base.IsDraggable(card);
    }

    [Theory]
    [InlineData(false, new[] { "FOUNDATION>PILE:0" })]
    [InlineData(true, new[] { "WASTE>PILE:1" })]
    public void Moves_off_a_foundation_are_suggested_only_when_nothing_else_is(bool otherMove, string[] expected)
    {
        var game = Laid(new ReturningFoundationGame());
        // The foundation's 2 fits on the ace in pile 0. A 10 in the waste fits on the 9 in pile 1,
        // and once that move exists the one off the foundation must disappear.
        game.Lay(game.Foundation, "A,2");
        game.Lay(game.Pile(0), "A");
        game.Lay(game.Pile(1), "9");
        game.Lay(game.Pile(2), "J");
        if (otherMove)
            game.Lay(game.Waste, "10");

        game.Hint();

        Assert.Equal(expected, game.Hints.Hints.Select(Describe));
    }

    /// <summary>
    /// The rows switch the conditions off one after another, which fixes the priority: empty pile,
    /// empty cell, stock, then no hints.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, NotificationType.MOVE_CARDS_TO_EMPTY_PILE)]
    [InlineData(false, true, true, NotificationType.MOVE_CARDS_TO_EMPTY_CELL)]
    [InlineData(false, false, true, NotificationType.DEAL_FROM_STOCK)]
    [InlineData(false, false, false, NotificationType.NO_HINTS)]
    public void With_nothing_to_suggest_the_first_notification_that_applies_is_shown(
        bool emptyPile, bool emptyCell, bool stockHasCards, NotificationType expected)
    {
        var game = Laid(new TinyGame());
        // None of 3, 7 and 9 fits on another or on the empty foundation, so there is no move to
        // suggest.
        game.Lay(game.Pile(0), "3");
        game.Lay(game.Pile(1), "7");
        game.Lay(game.Pile(2), "9");
        if (stockHasCards)
            game.Lay(game.Stock, "~5");
        game.Hints.SuggestsEmptyPile = emptyPile;
        game.Hints.SuggestsEmptyCell = emptyCell;
        // Must be null beforehand, or a score seen after the hint would not prove that the hint
        // refreshed it.
        Assert.Null(_table.UI.LastScore);

        game.Hint();

        Assert.Equal([expected], _table.UI.Notifications);
        Assert.Empty(_table.UI.Moves);
        // A hint is scored like an undo: only the display is refreshed, and not at all for "no hints".
        Assert.Equal(expected != NotificationType.NO_HINTS, _table.UI.LastScore is not null);
        Assert.Equal(0, game.Statistics.Score);
    }

    [Fact]
    public void In_a_won_game_a_hint_does_nothing_at_all()
    {
        var game = Laid(new TinyGame());
        // The king in the waste could go to an empty pile and the flag below would allow a
        // notification, so the silence can only come from the game being won.
        game.Lay(game.Foundation, "A,2,3,4,5,6,7,8,9,10,J,Q,K");
        game.Lay(game.Waste, "K");
        game.Hints.SuggestsEmptyPile = true;

        game.Hint();

        Assert.Empty(game.Hints.Hints);
        Assert.Empty(_table.UI.Moves);
        Assert.Empty(_table.UI.Notifications);
        Assert.Null(_table.UI.LastScore);
    }

    /// <summary>A variant whose choice of destination lies outside the zones it was offered.</summary>
    private sealed class StrayChoiceGame : TinyGame
    {
        public int Choices { get; private set; }

        /// <summary>
        /// Names the foundation whatever it is offered, and counts the calls so the test can see
        /// when the ordering gave up.
        /// </summary>
        public override BaseSolitaireObject? ChooseDropZoneForAutoMove(bool isForHint, Card card, List<BaseSolitaireObject> dropZones)
        {
            // Past a few calls the ordering loop would never end; answering none keeps a regression from hanging.
            return ++Choices > 5 ? null : Foundation;
        }
    }

    [Fact]
    public void Ordering_a_card_s_destinations_stops_when_the_variant_names_one_it_was_not_offered()
    {
        var game = Laid(new StrayChoiceGame());
        // An empty foundation does not take a 3, so only piles are offered and the variant's
        // answer lies outside them.
        game.Lay(game.Pile(0), "3");

        game.Hint();

        // A single call shows that the first stray answer ends the ordering. The piles not yet
        // ordered are dropped too, hence the "no hints" notice.
        Assert.Equal(1, game.Choices);
        Assert.Empty(game.Hints.Hints);
        Assert.Equal([NotificationType.NO_HINTS], _table.UI.Notifications);
    }
}
