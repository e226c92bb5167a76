/*
 * Checks how a Klondike Vegas game shows a running total carried over from earlier games. A helper
 * seeds the statistics with one finished 100-point game for each Vegas type before the table
 * deals, so a new game starts from a known total. The tests then compare the shown score with the
 * game's own score, which never includes the carried part.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Localization;
using Xunit;
using Solitaire.Core;
using Solitaire.Variants.Klondike;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeVegasCumulativeTests : IDisposable
{
    // The statistics manager reads its achievement texts from a text table, which needs a host.
    private readonly FakeTextHost _textHost = new();

    public KlondikeVegasCumulativeTests() => TextTableHost.Register(_textHost);

    public void Dispose() => TextTableHost.Unregister(_textHost);

    /// <summary>A table whose player has finished one Vegas game of each kind with 100 points, the running totals on or off.</summary>
    private static KlondikeTable AfterOneVegasGameOf100(SolitaireType type, bool isCumulative) =>
        new(type, arrange: () =>
        {
            _ = new SaveLoadManager();
            // Running totals are on while the two games are recorded, so the 100 points are there
            // whichever setting the test then picks.
            var statistics = new KlondikePlayerStatisticsManager(new EnglishLocalization()) { IsVegasCumulative = () => true };
            foreach (var vegas in new[] { SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES })
                statistics.RecordStatistics(false, PlayMode.RANDOM, vegas, new EndedGameCounters(100, 10, 10, 0, WasGamePlayed: true), null);
            statistics.IsVegasCumulative = () => isCumulative;
        });

    /// <summary>
    /// A Vegas deal starts at -52, so a carried 100 shows 48, and the ace's 5 points make it 53.
    /// The plain Turn 1 row carries nothing, although the setting is on.
    /// </summary>
    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, true, 48, 53)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true, 48, 53)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, false, -52, -47)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, true, 0, 20)]
    public void A_vegas_game_with_running_totals_shows_its_score_on_top_of_the_total_it_started_from(
        SolitaireType type, bool isCumulative, int shownAtDeal, int shownAfterAnAce)
    {
        using var table = AfterOneVegasGameOf100(type, isCumulative);
        // Read before the ace scores, since the property follows the running game.
        var shown = table.Stats.CumulativeScore;
        table.Cleared();
        var ace = table.Lay(table.Game.Waste, "AS")[0];

        table.Game.CardClicked(ace);

        Assert.Equal((shownAtDeal, shownAfterAnAce), (shown, table.UI.LastScore));
        // The own score leaves out the carried 100: 53 - 48 - 52 = -47.
        Assert.Equal(shownAfterAnAce - shownAtDeal + table.Game.Rules.ScoreRules.StartingScore, table.Stats.Score);
    }

    [Fact]
    public void Dropping_the_running_total_leaves_the_game_s_own_score()
    {
        using var table = AfterOneVegasGameOf100(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true);

        table.Stats.ResetCumulateScore();

        Assert.Equal((-52, -52), (table.Stats.CumulativeScore, table.UI.LastScore));
    }
}
