/*
 * Pins the default values of the scoring and game rules, and which scores SetRules overwrites. The
 * rule objects are used alone, with no game or engine, and compared as whole tuples.
 */
using Solitaire.Core;
using Xunit;

namespace Solitaire.Tests.Core;

public sealed class RulesTests
{
    /// <summary>
    /// Overrides nothing, so what is read from it are the defaults of BaseGameRules.
    /// </summary>
    private sealed class EmptyRules : BaseGameRules;

    [Fact]
    public void Default_scoring_rewards_foundations_and_charges_redeals_and_undos()
    {
        var rules = new ScoreRules();
        // Scoring by time is off in two ways: an interval is worth 0 points and lasts 9999999
        // seconds, about 115 days.
        Assert.Equal(
            (0, 0, 20, 0, 0, 0, 0, 0, 9999999, 0, -1, -10, false),
            (rules.StartingScore, rules.AnyMoveScore, rules.ScoreForMoveToFoundation, rules.ScoreForWasteToFoundation,
                rules.ScoreForTableauToFoundation, rules.ScoreForWasteToTableau, rules.ScoreForFoundationToTableau,
                rules.ScoreForTimeInterval, rules.IntervalInSecondsForScoreUpdate, rules.ScoreForRevealCard,
                rules.ScoreForUndo, rules.ScoreForStockRedeal, rules.IsNegativeScoreAllowed));
    }

    [Fact]
    public void Setting_the_score_rules_keeps_the_route_extras()
    {
        // These two are set beforehand to values other than their default 0, because SetRules has
        // no parameter for them and a reset would otherwise go unnoticed.
        var rules = new ScoreRules { ScoreForWasteToFoundation = 10, ScoreForFoundationToTableau = -15 };
        rules.SetRules(-52, 1, 5, 5, -2, -100, 3, true);

        Assert.Equal((-52, 1, 5, 5, -2, -100, 3, true), (rules.StartingScore, rules.AnyMoveScore,
            rules.ScoreForMoveToFoundation, rules.ScoreForRevealCard, rules.ScoreForUndo, rules.ScoreForStockRedeal,
            rules.ScoreForTimeInterval, rules.IsNegativeScoreAllowed));
        Assert.Equal((10, -15), (rules.ScoreForWasteToFoundation, rules.ScoreForFoundationToTableau));
    }

    [Fact]
    public void Default_game_rules_have_no_containers_and_a_large_redeal_limit()
    {
        var rules = new EmptyRules();
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 100000),
            (rules.StocksAmount, rules.WastesAmount, rules.FoundationsAmount, rules.PilesAmount, rules.CellsAmount,
                rules.HolesAmount, rules.StockCardsAmountToDeal, rules.MaximumStockRedealsAllowed));
        Assert.Equal((1, true, 4), (rules.DeckRules.PacksAmount, rules.DeckRules.IsWithAces, rules.DeckRules.IncludedSuitsCount));
    }
}
