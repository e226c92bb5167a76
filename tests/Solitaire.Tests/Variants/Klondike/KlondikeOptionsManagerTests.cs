/*
 * Checks how KlondikeOptionsManager changes its rule options, which events it raises and what it
 * stores. The constructor subscribes a handler to each of four static events, and the handlers
 * write what they receive into one list. Stored reads the saved record back as JSON, so a test can
 * compare the event, the property and the stored value.
 */
using System.Text.Json.Nodes;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Tests.Support;
using Solitaire.Variants.Klondike;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Variants.Klondike;

public sealed class KlondikeOptionsManagerTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the persistence fixture is in place
    /// when the manager is built.
    /// </summary>
    private readonly PersistenceFixture _fixture = new();
    private readonly List<string> _events = [];
    private readonly KlondikeOptionsManager _manager;
    /// <summary>
    /// The handlers are kept in fields because unsubscribing needs the same delegate; the same
    /// lambda written out again would not match.
    /// </summary>
    private readonly KlondikeOptionsManager.IsVegasRulesChanged _onVegas;
    private readonly KlondikeOptionsManager.IsVegasCumulativeChanged _onCumulative;
    private readonly KlondikeOptionsManager.IsDrawThreeChanged _onDrawThree;
    private readonly KlondikeOptionsManager.ResetVegasCumulativeScore _onReset;

    public KlondikeOptionsManagerTests()
    {
        _manager = new KlondikeOptionsManager();
        // Each entry shows the payload and whether the record was already stored when the event came.
        _onVegas = v => _events.Add($"VegasRules({v}) stored={Stored("_isVegasRules")}");
        _onCumulative = v => _events.Add($"VegasCumulative({v}) stored={Stored("_isVegasCumulative")}");
        _onDrawThree = v => _events.Add($"DrawThree({v}) stored={Stored("_isKlondikeDrawThree")}");
        _onReset = () => _events.Add("ResetCumulativeScore");
        KlondikeOptionsManager.IsVegasRulesChangedEvent += _onVegas;
        KlondikeOptionsManager.IsVegasCumulativeChangedEvent += _onCumulative;
        KlondikeOptionsManager.IsDrawThreeChangedEvent += _onDrawThree;
        KlondikeOptionsManager.ResetVegasCumulativeScoreEvent += _onReset;
    }

    /// <summary>
    /// The events are static and outlive this instance, so a handler left behind would go on
    /// running in later tests.
    /// </summary>
    public void Dispose()
    {
        KlondikeOptionsManager.IsVegasRulesChangedEvent -= _onVegas;
        KlondikeOptionsManager.IsVegasCumulativeChangedEvent -= _onCumulative;
        KlondikeOptionsManager.IsDrawThreeChangedEvent -= _onDrawThree;
        KlondikeOptionsManager.ResetVegasCumulativeScoreEvent -= _onReset;
        _fixture.Dispose();
    }

    /// <summary>
    /// Gives the JSON text of one stored value, such as "true", or "none" while no options have
    /// been saved. A key missing from a saved record throws.
    /// </summary>
    private string Stored(string key) =>
        _fixture.Prefs.HasKey(Constants.SAVED_OPTIONS) ? JsonNode.Parse(_fixture.Prefs.GetString(Constants.SAVED_OPTIONS))![key]!.ToJsonString() : "none";

    [Fact]
    public void The_three_klondike_options_always_have_a_value_and_other_rule_options_none()
    {
        // These are the starting values the toggle rows rely on: the cumulative option starts as
        // true, so its first toggle reports False.
        Assert.Equal((false, true, false), (_manager.IsVegasRules, _manager.IsVegasCumulative, _manager.IsKlondikeDrawThree));
        Assert.Null(_manager.IsCanfieldDrawThree);
        Assert.Null(_manager.IsFreecellOneClickToCells);
    }

    [Theory]
    [InlineData(OptionType.IS_VEGAS_RULES, "VegasRules(True) stored=none", "_isVegasRules", "true")]
    [InlineData(OptionType.IS_VEGAS_CUMULATIVE, "VegasCumulative(False) stored=none", "_isVegasCumulative", "false")]
    [InlineData(OptionType.KLONDIKE_DRAW_THREE, "DrawThree(True) stored=none", "_isKlondikeDrawThree", "true")]
    public void A_rule_toggle_raises_its_event_with_the_new_value_and_then_stores_the_record(OptionType option, string expectedEvent, string key, string stored)
    {
        _manager.ChangeOption(option);

        // The entry says stored=none because the event comes before the first save; the next line
        // then finds the new value in the record.
        Assert.Equal([expectedEvent], _events);
        Assert.Equal(stored, Stored(key));
    }

    [Fact]
    public void The_reset_of_the_cumulative_score_raises_its_event_and_stores_nothing()
    {
        _manager.ChangeOption(OptionType.RESET_CUMULATIVE_SCORE);

        Assert.Equal(["ResetCumulativeScore"], _events);
        Assert.False(_fixture.Prefs.HasKey(Constants.SAVED_OPTIONS));
    }

    [Fact]
    public void A_general_option_goes_to_the_common_handling()
    {
        // Stays null until the event arrives, so an event that is never raised cannot pass for a
        // value of false.
        bool? marked = null;
        BaseOptionsManager.HighlightDraggabeCardsChanged onMark = v => marked = v;
        BaseOptionsManager.MarkDraggableCardsChangedEvent += onMark;
        // The handler is removed even if ChangeOption throws, since the event is static and shared
        // with other tests.
        try
        {
            _manager.ChangeOption(OptionType.IS_TO_MARK_DRAGGABLE_CARDS);
        }
        finally
        {
            BaseOptionsManager.MarkDraggableCardsChangedEvent -= onMark;
        }

        Assert.Equal(_manager.IsToMarkDraggableCards, marked);
        Assert.Empty(_events);
        Assert.True(_fixture.Prefs.HasKey(Constants.SAVED_OPTIONS));
    }

    [Theory]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1, false, false)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1, false, true)]
    [InlineData(SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES, true, false)]
    [InlineData(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES, true, true)]
    public void A_change_of_game_type_sets_vegas_and_draw_three_to_match_and_stores_them_without_any_event(SolitaireType type, bool vegas, bool drawThree)
    {
        // Two toggles bring the option back to false but leave a saved record behind. The Vegas
        // and draw-three rows can then pass only if the change of type overwrites that record.
        _manager.ChangeOption(OptionType.IS_VEGAS_RULES);
        _manager.ChangeOption(OptionType.IS_VEGAS_RULES);
        // Drops the entries of the two toggles, so that the empty list at the end speaks for
        // GameTypeChanged alone.
        _events.Clear();

        _manager.GameTypeChanged(type);

        Assert.Equal((vegas, drawThree), (_manager.IsVegasRules, _manager.IsKlondikeDrawThree));
        Assert.Equal((vegas ? "true" : "false", drawThree ? "true" : "false"), (Stored("_isVegasRules"), Stored("_isKlondikeDrawThree")));
        Assert.Empty(_events);
    }
}
