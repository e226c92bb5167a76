/*
 * Checks the score, counters and clock value of a running game, and how they are restored from a
 * saved record. Most tests build statistics with chosen rules, set a starting score, apply one
 * action and compare the result; the others load a record into a small game. Changes are also
 * passed to the test UI, whose last shown values are compared with the model. Reveals arrive
 * through a static event, so the order in which statistics are created matters.
 */
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class InGameStatisticsTests : IDisposable
{
    private readonly TableFixture _table = new();

    public void Dispose() => _table.Dispose();

    private static InGameStatistics Statistics(ScoreRules? rules = null, SolitaireType type = SolitaireType.KLONDIKE_TURN1_DECK1) =>
        new(type, rules ?? new ScoreRules(), 0);

    public static TheoryData<ContainerType, ContainerType, int> MoveScores => new()
    {
        // from, to, score change with the default rules
        { ContainerType.PILE, ContainerType.FOUNDATION, 20 },
        { ContainerType.WASTE, ContainerType.FOUNDATION, 20 },
        { ContainerType.FOUNDATION, ContainerType.PILE, -20 },
        { ContainerType.FOUNDATION, ContainerType.FOUNDATION, 0 },
        { ContainerType.WASTE, ContainerType.PILE, 0 },
    };

    [Theory]
    [MemberData(nameof(MoveScores))]
    public void Card_moves_score_by_foundation_arrival_and_departure(ContainerType from, ContainerType to, int change)
    {
        var statistics = Statistics();
        // Starts well above zero so that the -20 case is not hidden by the clamp.
        statistics.Score = 100;
        var card = TableFixture.NewCard(0, Suit.CLUB, Rank.FIVE);
        // The origin is read from the card's own place, so it has to be set before scoring and the
        // card must not have been moved yet.
        card.SetPlace(from, 0);
        // Id 1 differs from the card's container 0, so the foundation-to-foundation row is a real
        // move, for which the score must stay the same.
        var destination = to == ContainerType.FOUNDATION ? (BaseSolitaireObject)new Foundation(1) : new Pile(1);

        statistics.CalculateScoreForAMove(destination, card, isUndo: false);

        Assert.Equal(100 + change, statistics.Score);
        Assert.Equal(100 + change, _table.UI.LastScore);
    }

    /// <summary>
    /// A full suit counts as 13 cards at 20 each, 260. A card movement scores nothing here, because
    /// its value depends on origin and destination, which only the overload taking a card knows.
    /// </summary>
    public static TheoryData<ScoreableActions, bool, int> ActionScores => new()
    {
        // action, as undo, score change with reveal 5, redeal -10, foundation 20
        { ScoreableActions.CARD_REVEALED, false, 5 },
        { ScoreableActions.CARD_REVEALED, true, -5 },
        { ScoreableActions.STOCK_REDEAL, false, -10 },
        { ScoreableActions.STOCK_REDEAL, true, 10 },
        { ScoreableActions.FULL_SUIT_TO_FOUNDATION, false, 260 },
        { ScoreableActions.FULL_SUIT_TO_FOUNDATION, true, -260 },
        { ScoreableActions.HINT, true, 0 },
        { ScoreableActions.CARD_MOVEMENT, false, 0 },
    };

    [Theory]
    [MemberData(nameof(ActionScores))]
    public void Actions_score_and_their_undo_takes_the_same_back(ScoreableActions action, bool isUndo, int change)
    {
        var statistics = Statistics(new ScoreRules { ScoreForRevealCard = 5 });
        // High enough that even -260 stays clear of the clamp at zero.
        statistics.Score = 1000;

        statistics.CalculateScoreForAMove(action, isUndo);

        Assert.Equal(1000 + change, statistics.Score);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -5)]
    public void The_score_is_clamped_at_zero_unless_the_rules_allow_negatives(bool isNegativeAllowed, int expected)
    {
        var statistics = Statistics(new ScoreRules { IsNegativeScoreAllowed = isNegativeAllowed });
        // The default redeal costs 10, so 5 becomes -5 before any clamping.
        statistics.Score = 5;
        statistics.CalculateScoreForAMove(ScoreableActions.STOCK_REDEAL, false);
        Assert.Equal(expected, statistics.Score);
    }

    [Fact]
    public void The_undo_penalty_itself_is_not_clamped()
    {
        var statistics = Statistics(new ScoreRules { ScoreForUndo = -10 });
        statistics.Score = 5;
        // 5 - 10 stays at -5 after this call; the score returns to zero only when
        // NullifyNegativeScoreIfNeeded is called.
        statistics.RecordUndoRequested();
        Assert.Equal((-5, 1), (statistics.Score, statistics.Undos));
        statistics.NullifyNegativeScoreIfNeeded();
        Assert.Equal(0, statistics.Score);
    }

    [Fact]
    public void Only_the_newest_statistics_score_reveals()
    {
        var first = Statistics(new ScoreRules { ScoreForRevealCard = 5 });
        // Creating the second statistics takes the reveal event over from the first, so a game
        // left behind no longer scores.
        var second = Statistics(new ScoreRules { ScoreForRevealCard = 5 });

        BaseSolitaireObject.RaiseTopCardRevealEvent();
        Assert.Equal((0, 5), (first.Score, second.Score));

        var pile = new Pile(0);
        TableFixture.Stack(pile, TableFixture.NewCard(0, Suit.HEART, Rank.ACE));
        // Turning a card up on a real pile raises the same event, which brings the second score
        // from 5 to 10.
        pile.RevealTopCard(false);
        Assert.Equal((0, 10), (first.Score, second.Score));
    }

    /// <summary>
    /// Checked straight after construction, with no move made.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, false)]
    public void A_Vegas_game_counts_as_played_from_its_deal(SolitaireType type, bool isPlayed) =>
        Assert.Equal(isPlayed, Statistics(type: type).WasGamePlayed);

    /// <summary>
    /// The two halves go different ways: 2.5 down to 2 and 3.5 up to 4, each to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(3.49f, 3)]
    public void The_clock_value_is_rounded_half_to_even_and_shown(float seconds, int shown)
    {
        var statistics = Statistics();
        statistics.UpdateTimer(seconds);
        Assert.Equal((shown, shown), (statistics.Timer, _table.UI.LastTimer));
    }

    [Fact]
    public void A_loaded_game_takes_its_counters_and_shows_the_redeals_left()
    {
        var game = new TinyGame(redeals: 100000);
        var stored = new SavedStats { score = 55, moves = 12, undos = 3, stockRedeals = 2, wasGamePlayed = true, time = 40 };

        game.Statistics.PopulateFromLoad(stored);

        var s = game.Statistics;
        Assert.Equal((55, 12, 3, 2, true, 40), (s.Score, s.Moves, s.Undos, s.StockRedeals, s.WasGamePlayed, s.Timer));
        // 100000 redeals allowed less the 2 already used.
        Assert.Equal(99998, _table.UI.LastStockRedealsLeft);
        Assert.Equal(stored.score, s.ToSaveFormat().score);
    }

    [Fact]
    public void A_damaged_record_with_negative_counts_goes_on_from_zero_and_keeps_its_score()
    {
        var warnings = new List<string>();
        // Subscribed before the load, since the warnings are written while the record is read.
        _table.Engine.Log.LineWritten += e => warnings.Add(e.Message);
        var game = new TinyGame(redeals: 3);

        // A negative score can be genuine, as the rules may allow it, so it is kept; negative
        // counts cannot.
        game.Statistics.PopulateFromLoad(new SavedStats { score = -52, moves = -7, undos = -1, stockRedeals = -3, wasGamePlayed = true, time = -100 });

        var s = game.Statistics;
        Assert.Equal((-52, 0, 0, 0, 0), (s.Score, s.Moves, s.Undos, s.StockRedeals, s.Timer));
        // The stock shows the rules' redeals, not more than the rules allow.
        Assert.Equal(3, _table.UI.LastStockRedealsLeft);
        // One warning for each corrected value: moves, undos, redeals and time.
        Assert.Equal(4, warnings.Count(w => w.StartsWith("The stored game counts -", StringComparison.Ordinal)));
    }

    [Fact]
    public void Counters_at_their_limit_stay_there_on_the_next_move_and_undo()
    {
        var game = new TinyGame(redeals: 3);
        // One more than int.MaxValue would wrap to a negative number in unchecked arithmetic, so
        // the counters must stop there.
        game.Statistics.PopulateFromLoad(new SavedStats { moves = int.MaxValue, undos = int.MaxValue, wasGamePlayed = true });

        var card = TableFixture.NewCard(0, Suit.CLUB, Rank.FIVE);
        card.SetPlace(ContainerType.PILE, 0);
        game.Statistics.Record(new Pile(1), card, false);
        game.Statistics.RecordUndoRequested();

        Assert.Equal((int.MaxValue, int.MaxValue), (game.Statistics.Moves, game.Statistics.Undos));
    }
}
