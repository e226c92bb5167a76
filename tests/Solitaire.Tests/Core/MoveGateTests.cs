/*
 * Checks the gate that every move in these tests passes through, and the choice of a destination
 * when a card is tapped. Each test lays cards by short codes on a TinyGame, calls one entry point
 * such as MoveCardToContainer, AttemptToMoveCardToFoundation or CardClicked, and reads the outcome
 * from two sides: the game's containers, undo records and statistics, and the moves, sounds and
 * shakes recorded by the fixture's UI. In a code the first card is the bottom one, the last is the
 * top, and "~" lays a card face down. The fixture has to exist before the game, whose UI calls it
 * records.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class MoveGateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is in place when the game
    /// is built, although it is not passed to it.
    /// </summary>
    private readonly TableFixture _table = new();
    private readonly TinyGame _game;

    public MoveGateTests()
    {
        _game = new TinyGame();
        _game.StartOnLaidTable();
    }

    public void Dispose() => _table.Dispose();

    [Fact]
    public void A_destination_outside_the_drop_zones_changes_nothing()
    {
        // The three is offered to a pile topped by a nine. Piles build upwards by one rank, so
        // only a ten would fit there.
        var pile0 = _game.Lay(_game.Pile(0), "~4,3");
        _game.Lay(_game.Pile(1), "9");

        var moved = _game.MoveCardToContainer(_game.Pile(1), pile0[1], true);

        Assert.False(moved);
        Assert.Equal(pile0, _game.Pile(0).Cards);
        // A refusal must leave no trace: an undo record here would make the next undo press take
        // back a move that never happened.
        Assert.Empty(_game.UndoManager.UndoRecords);
        Assert.Equal((0, 0, false), (_game.Statistics.Moves, _game.Statistics.Score, _game.Statistics.WasGamePlayed));
        Assert.Empty(_table.UI.Moves);
        Assert.Empty(_table.UI.Sounds);
    }

    [Fact]
    public void An_accepted_move_records_undo_score_and_move_count_and_queues_the_cards_with_the_reveal()
    {
        var pile0 = _game.Lay(_game.Pile(0), "~2,A");

        var moved = _game.MoveCardToContainer(_game.Foundation, pile0[1], true);

        Assert.True(moved);
        Assert.Equal([pile0[1]], _game.Foundation.Cards);
        Assert.True(pile0[0].IsFacingFront);
        var record = Assert.Single(_game.UndoManager.UndoRecords);
        // The record keeps what undo needs: the pile the ace came from and that the two beneath it
        // was face down (false), so it can be turned back. Numerator 0 marks the record that opens
        // a step.
        Assert.Equal((_game.Pile(0), pile0[1], (bool?)false, 0), (record.OriginContainer, record.Card, record.WasPrevousCardFacingFront, record.Numerator));
        Assert.Equal((1, 25, true), (_game.Statistics.Moves, _game.Statistics.Score, _game.Statistics.WasGamePlayed));
        // The flip of the uncovered two is queued ahead of the ace's travel, which is why the
        // travel is read from index 1 below.
        Assert.Equal([MoveType.FLIP, MoveType.CHANGE_CONTAINER], _table.UI.Moves.Select(m => m.Type));
        var change = _table.UI.Moves[1];
        Assert.Equal((ContainerType.PILE, _game.Foundation.UIConnector), (change.Origin, change.DestinationConnector));
        Assert.Equal([SoundableActions.MOVE_TO_FOUNDATION], _table.UI.Sounds);
        // With the ace home, the foundation view asks for the next rank, the two.
        Assert.Equal(Rank.TWO, ((Solitaire.Tests.Support.HeadlessUIManager.FoundationView)_game.Foundation.UIConnector).NextRankShown);
    }

    [Fact]
    public void A_winning_gate_move_ends_the_game_at_once_without_offering_auto_complete()
    {
        // Twelve cards are home, so the king is the thirteenth and wins inside the
        // MoveCardToContainer call, with no frame stepped and no move completed by the test.
        _game.Lay(_game.Foundation, "A,2,3,4,5,6,7,8,9,10,J,Q");
        var king = _game.Lay(_game.Pile(2), "K")[0];

        _game.MoveCardToContainer(_game.Foundation, king, true);

        Assert.Equal(SolitaireGameState.GAME_FINISHED, _game.SolitaireGameState);
        Assert.Equal(1, _table.UI.GameEndedCalls);
        Assert.Equal(0, _table.UI.ShowAutoCompleteCalls);
        // The win cuts queued moves short instead of waiting for them to play out.
        Assert.All(_table.UI.Moves, m => Assert.True(m.WasTerminated));
    }

    [Fact]
    public void A_move_that_makes_auto_complete_possible_offers_it()
    {
        _game.Lay(_game.Foundation, "A,2,3,4,5");
        var six = _game.Lay(_game.Pile(0), "6")[0];
        // Once the six is home, all that is left is 7,8, face up and in foundation order, with
        // stock and waste empty. That is enough for the offer.
        _game.Lay(_game.Pile(1), "7,8");

        _game.MoveCardToContainer(_game.Foundation, six, true);

        Assert.True(_table.UI.IsAutoCompleteShown);
    }

    [Fact]
    public void Trying_a_foundation_reports_whether_the_gate_moved_the_card()
    {
        _game.Lay(_game.Foundation, "A");
        // This two would follow the ace by rank, but the five on top of it blocks it. The two laid
        // alone on pile 1 is the same case without the blocker.
        var buried = _game.Lay(_game.Pile(0), "2,5");
        var free = _game.Lay(_game.Pile(1), "2");

        Assert.False(_game.AttemptToMoveCardToFoundation(buried[0]));
        Assert.Equal([buried[0], buried[1]], _game.Pile(0).Cards);
        Assert.True(_game.AttemptToMoveCardToFoundation(free[0]));
        Assert.Equal(2, _game.Foundation.CardsCount);
        // The five is now refused for its rank, not its place: it is the top card, but the
        // foundation stands at two and needs a three.
        Assert.False(_game.AttemptToMoveCardToFoundation(buried[1]));
    }

    /// <summary>
    /// The rows pin an order of preference: filled zones before empty ones, then within the group
    /// the first pile to the right, and the leftmost pile if none lies to the right. In the last
    /// row, from pile 3 with 2 and 6 empty, pile 6 wins because it is on the right.
    /// </summary>
    public static TheoryData<string, int, int[], int[], int?> PileChoices => new()
    {
        // moving card's pile, its index there, non-empty zone piles, empty zone piles, chosen pile
        { "pile 3 to the nearest on the right", 3, new[] { 1, 2, 5, 6 }, new int[0], 5 },
        { "pile 3 with zones only on the left takes the leftmost", 3, new[] { 1, 2 }, new int[0], 1 },
        { "a non-empty zone comes before an empty one", 3, new[] { 1 }, new[] { 5 }, 1 },
        { "an empty zone when no other", 3, new int[0], new[] { 2, 6 }, 6 },
    };

    [Theory]
    [MemberData(nameof(PileChoices))]
    public void Tap_destinations_among_piles(string because, int fromPile, int[] filled, int[] empty, int? chosen)
    {
        // Free-standing piles, not the game's own, let the rows use ids 0 to 6. Index and id are
        // equal, so a result can be compared by id.
        var piles = Enumerable.Range(0, 7).Select(i => new Pile(i)).ToList();
        foreach (var id in filled)
            _game.Lay(piles[id], "9");
        // The face-down three keeps the eight from being the bottom card, which would never be
        // sent to an empty pile and would spoil the last row.
        _game.Lay(piles[fromPile], "~3,8");
        var card = piles[fromPile].TopCard!;
        // Zones go in by ascending id with filled and empty ones mixed, so the preference for
        // filled piles has to come from the chooser and not from the list order.
        var zones = filled.Concat(empty).Order().Select(id => (BaseSolitaireObject)piles[id]).ToList();

        var result = _game.ChooseDropZoneForAutoMoveInPiles(card, piles[fromPile], zones);

        Assert.True(chosen == result?.Id, because);
    }

    [Fact]
    public void The_bottom_card_of_a_pile_is_never_sent_to_an_empty_pile_and_a_waste_card_takes_the_first_zone()
    {
        var piles = Enumerable.Range(0, 3).Select(i => new Pile(i)).ToList();
        var bottom = _game.Lay(piles[0], "8")[0];
        // Moving a lone card to an empty pile would only swap one empty pile for another, so two
        // open zones still give null.
        Assert.Null(_game.ChooseDropZoneForAutoMoveInPiles(bottom, piles[0], [piles[1], piles[2]]));

        var wasteCard = _game.Lay(_game.Waste, "8")[0];
        Assert.Same(_game.Foundation, _game.ChooseDropZoneForAutoMoveInPiles(wasteCard, _game.Waste, [_game.Foundation, piles[1]]));
        // The foundation was chosen when it came first of two zones, yet as the only zone it gives
        // null, so a caller must be ready for no destination.
        Assert.Null(_game.ChooseDropZoneForAutoMoveInPiles(wasteCard, _game.Waste, [_game.Foundation]));
    }

    [Fact]
    public void Taps_move_a_card_shake_one_that_cannot_move_and_ignore_a_buried_face_down_card()
    {
        var pile0 = _game.Lay(_game.Pile(0), "~9,~5,4,7");
        var faceDown = pile0[1];
        // The four is face up but covered by a seven that does not continue it, so the two cannot
        // travel as a run and the tap ends in a shake.
        var stuckFaceUp = pile0[2];

        _game.CardClicked(faceDown);
        Assert.Empty(_table.UI.ShakenCards);

        _game.CardClicked(stuckFaceUp);
        Assert.Equal([stuckFaceUp.CardUIConnector], _table.UI.ShakenCards);

        _game.CardClicked(pile0[3]);
        // Piles 1 and 2 are both empty and the seven takes the nearer one on the right. The shake
        // count stays at one, so a successful tap adds none.
        Assert.Equal([pile0[3]], _game.Pile(1).Cards);
        Assert.Single(_table.UI.ShakenCards);
    }
}

public sealed class TapOptionTests : IDisposable
{
    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    [Fact]
    public void With_tap_moves_turned_off_a_tap_moves_nothing_and_shakes_nothing()
    {
        // The object is discarded, so only the effect of constructing it matters here, and it
        // comes before the options manager is made.
        _ = new Solitaire.Data.SaveLoadManager();
        var options = new StandaloneOptionsManager();
        // ChangeOption is given no value, so the next assertion confirms that the option ended up
        // on.
        options.ChangeOption(Solitaire.Data.OptionType.DISABLE_TAP);
        Assert.True(options.DisableTap);
        var game = new TinyGame();
        game.StartOnLaidTable();
        // With taps on, the five would move to an empty pile and the covered ace would shake, so
        // the two taps cover both reactions that the option has to suppress.
        var pile0 = game.Lay(game.Pile(0), "A,5");

        game.CardClicked(pile0[1]);
        game.CardClicked(pile0[0]);

        Assert.Equal(pile0, game.Pile(0).Cards);
        Assert.Empty(_table.UI.ShakenCards);
        Assert.Empty(_table.UI.Moves);
    }
}
