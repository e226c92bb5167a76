/*
 * Exercises the options managers of two variants through ChangeOption and watches three results:
 * the events raised, the properties or new controllers that read the value, and the text saved in
 * the preferences. Handlers append a line to the shared event list, so one comparison checks both
 * values and order. The events are static and outlive a test, so each subscription is paired with
 * an undo action that Dispose runs.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Xunit;

namespace Solitaire.Tests.Variants;

/// <summary>The rule options of the FreeCell and Forty Eight editions: each change raises its event with the new value, then is stored.</summary>
public sealed class VariantOptionsTests : IDisposable
{
    private readonly List<string> _events = [];
    private readonly List<Action> _unsubscribe = [];

    public void Dispose()
    {
        foreach (var undo in _unsubscribe)
            undo();
    }

    /// <summary>
    /// Reads the saved options text, or an empty string while nothing has been saved, so a search
    /// in it simply finds nothing.
    /// </summary>
    private string Stored(VariantTable table) =>
        table.Fixture.Engine.Prefs.HasKey(Constants.SAVED_OPTIONS) ? table.Fixture.Engine.Prefs.GetString(Constants.SAVED_OPTIONS) : "";

    [Fact]
    public void FreeCell_options_flip_raise_their_events_and_are_stored_after_the_event()
    {
        using var table = new VariantTable(() => new FreecellOptionsManager());
        var manager = table.Options!;
        // Looks at the preferences while the event is being raised; "stored=False" in the expected
        // list therefore proves that saving comes after the event.
        FreecellOptionsManager.IsFreecellOneClickToCellsChanged onCells = v => _events.Add($"cells {v} stored={Stored(table).Contains("\"_isFreecellOneClickToCells\":true")}");
        FreecellOptionsManager.IsFreecellAllowToMoveFromFoundationChanged onFoundation = v => _events.Add($"foundation {v}");
        FreecellOptionsManager.IsFreecellOneClickToCellsChangedEvent += onCells;
        FreecellOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent += onFoundation;
        _unsubscribe.Add(() => FreecellOptionsManager.IsFreecellOneClickToCellsChangedEvent -= onCells);
        _unsubscribe.Add(() => FreecellOptionsManager.IsFreecellAllowToMoveFromFoundationChangedEvent -= onFoundation);
        Assert.Equal((false, true), (manager.IsFreecellOneClickToCells, manager.IsFreecellAllowToMoveFromFoundation));

        manager.ChangeOption(OptionType.IS_FREECELL_ON_CLICK_TO_CELLS);
        manager.ChangeOption(OptionType.IS_FREECELL_ALLOW_MOVING_FROM_FOUNDATION);

        Assert.Equal(["cells True stored=False", "foundation False"], _events);
        Assert.Equal((true, false), (manager.IsFreecellOneClickToCells, manager.IsFreecellAllowToMoveFromFoundation));
        Assert.Contains("\"_isFreecellOneClickToCells\":true", Stored(table));
        Assert.Null(manager.IsVegasRules);
    }

    [Fact]
    public void Forty_Eight_options_raise_their_events_and_a_new_game_reads_them()
    {
        using var table = new VariantTable(() => new FortyEightOptionsManager());
        var manager = table.Options!;
        FortyEightOptionsManager.LimitedRecyclesChanged onLimited = v => _events.Add($"limited {v}");
        FortyEightOptionsManager.NumberOfRecyclesChanged onNumber = v => _events.Add($"number {v}");
        FortyEightOptionsManager.LimitedRecyclesChangedEvent += onLimited;
        FortyEightOptionsManager.NumberOfRecyclesChangedEvent += onNumber;
        _unsubscribe.Add(() => FortyEightOptionsManager.LimitedRecyclesChangedEvent -= onLimited);
        _unsubscribe.Add(() => FortyEightOptionsManager.NumberOfRecyclesChangedEvent -= onNumber);

        manager.ChangeOption(OptionType.FORTY_EIGHT_NUMBER_OF_RECYCLES, 3);
        // The recycle limit is still on here, so a new controller starts with the number just
        // chosen.
        Assert.Equal(3, new FortyEightGameController().RecyclesLeft);
        manager.ChangeOption(OptionType.FORTY_EIGHT_LIMITED_RECYCLES);

        Assert.Equal(["number 3", "limited False"], _events);
        // With the limit switched off, the chosen 3 no longer counts for a new game, yet it stays
        // in the saved text.
        Assert.Equal(FortyEightGameController.UNLIMITED_RECYCLES, new FortyEightGameController().RecyclesLeft);
        Assert.Contains("\"_fortyEightNumberOfRecycles\":3", Stored(table));
    }
}
