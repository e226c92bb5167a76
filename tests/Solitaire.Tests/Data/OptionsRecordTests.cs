/*
 * Checks how the player's options are turned into stored JSON and read back. Each test builds an
 * Options record, puts it in the preference store either through SaveOptions or as hand-edited
 * JSON text, and then inspects the raw text or what LoadOptions returns. Two sets of starting
 * values matter throughout: those a bare constructor gives, and those Initialize sets on top. The
 * loader falls back on the first set, so the tests keep the two apart.
 */
using System.Text.Json.Nodes;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Data;

public sealed class OptionsRecordTests : IDisposable
{
    /// <summary>
    /// The expected keys in the order they must be written. The comparison is by sequence, so a
    /// renamed, added, dropped or moved field fails the test, even though JSON itself gives key
    /// order no meaning.
    /// </summary>
    private static readonly string[] FieldOrder =
    [
        "_language", "_backgroundId", "_cardFrontId", "_cardBackId", "_isSoundOn", "_isToShowStatusBar",
        "_isRightHanded", "_isToShowTime", "_isToShowScore", "_isToShowMoves", "_isToShowDropZones", "_disableTap",
        "_autoHideMenu", "_isToHighlightDraggableCards", "_isVegasRules", "_isVegasCumulative", "_isKlondikeDrawThree",
        "_isSpiderDealToEmptyPileAllowed", "_isSpiderAutoMoveOnDifferentSuit", "_isFreecellOneClickToCells",
        "_isFreecellAllowToMoveFromFoundation", "_spiderNumberOfSuits", "_spideretteNumberOfSuits",
        "_isCanfieldDrawThree", "_canfieldReserveSize", "_napoleonsTombAmountOfRecycles",
        "_isFortyEightLimitedRecycles", "_fortyEightNumberOfRecycles", "_isGolfCycleMovesAllowed", "_isMod3AutoMove",
        "_pyramidNumberOfRecycles", "_isPyramidDifficultyHard", "_isPyramidAutoMoveKings", "_isYukonRussianStyle",
    ];

    private readonly PersistenceFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_default_record_is_stored_with_its_34_keys_in_field_order()
    {
        var options = new Options();
        options.Initialize();
        _fixture.SaveLoadManager.SaveOptions(options);

        var stored = JsonNode.Parse(_fixture.Prefs.GetString(Constants.SAVED_OPTIONS))!.AsObject();
        Assert.Equal(FieldOrder, stored.Select(p => p.Key));
        Assert.Equal(0, stored["_language"]!.GetValue<int>());
        Assert.True(stored["_isSoundOn"]!.GetValue<bool>());
        Assert.Equal(13, stored["_canfieldReserveSize"]!.GetValue<int>());
    }

    /// <summary>
    /// AutoHideMenu and CanfieldReserveSize already have their values after construction, while the
    /// sound flag and the Napoleon's Tomb recycles change only in Initialize: false becomes true
    /// and 0 becomes 3.
    /// </summary>
    [Fact]
    public void Defaults_and_construction_values_differ_where_the_record_says()
    {
        var constructed = new Options();
        var defaults = new Options();
        defaults.Initialize();

        Assert.True(constructed.AutoHideMenu);
        Assert.Equal(13, constructed.CanfieldReserveSize);
        Assert.False(constructed.IsSoundOn);
        Assert.Equal(0, constructed.NapoleonsTombAmountOfRecycles);

        Assert.True(defaults.IsSoundOn);
        Assert.True(defaults.IsVegasCumulative);
        Assert.False(defaults.DisableTap);
        Assert.Equal(1, defaults.SpiderNumberOfSuits);
        Assert.Equal(13, defaults.CanfieldReserveSize);
        Assert.Equal(3, defaults.NapoleonsTombAmountOfRecycles);
        Assert.Equal(1, defaults.FortyEightNumberOfRecycles);
        Assert.Equal(2, defaults.PyramidNumberOfRecycles);
        Assert.False(defaults.IsPyramidDifficultyHard);
    }

    /// <summary>
    /// Each row names a stored key, the property it feeds and the value a bare constructor gives
    /// that property.
    /// </summary>
    [Theory]
    [InlineData("_isPyramidAutoMoveKings", nameof(Options.IsPyramidAutoMoveKings), false)]
    [InlineData("_autoHideMenu", nameof(Options.AutoHideMenu), true)]
    [InlineData("_isSoundOn", nameof(Options.IsSoundOn), false)]
    [InlineData("_canfieldReserveSize", nameof(Options.CanfieldReserveSize), 13)]
    [InlineData("_napoleonsTombAmountOfRecycles", nameof(Options.NapoleonsTombAmountOfRecycles), 0)]
    public void A_missing_key_reads_as_the_construction_value_not_the_default(string key, string property, object expected)
    {
        // Every property under test must first hold something other than its construction value,
        // or a loader that ignored the missing key could not be told from one that used the wrong
        // fallback. Initialize does this for sound (true against false) and Napoleon's Tomb (3
        // against 0); the other three are set by hand, such as 7 against 13.
        var options = new Options();
        options.Initialize();
        options.IsPyramidAutoMoveKings = true;
        options.AutoHideMenu = false;
        options.CanfieldReserveSize = 7;
        var stored = JsonNode.Parse(StoredRecordJson.Serialize(options))!.AsObject();
        stored.Remove(key);
        _fixture.Prefs.SetString(Constants.SAVED_OPTIONS, stored.ToJsonString());

        var loaded = _fixture.SaveLoadManager.LoadOptions();

        // Reflection lets one test body serve both bool and int properties; the boxed values are
        // compared by value.
        Assert.Equal(expected, typeof(Options).GetProperty(property)!.GetValue(loaded));
    }

    [Fact]
    public void A_changed_record_reads_back_equal_and_unknown_keys_are_ignored()
    {
        var options = new Options();
        options.Initialize();
        options.SetLanguage(Language.HEBREW);
        options.SetBackgroundId(11);
        options.SetCardBackId(4);
        options.ToggleIsOneCardKlondike();
        options.ToggleIsYukonRussianStyle();
        options.SetPyramidNumberOfRecycles(0);
        options.NapoleonsTombAmountOfRecycles = 1;
        var stored = JsonNode.Parse(StoredRecordJson.Serialize(options))!.AsObject();
        // A key that Options does not have, as a record with more fields would contain. Loading
        // must neither fail on it nor lose the known fields around it.
        stored["_someFutureOption"] = 5;
        _fixture.Prefs.SetString(Constants.SAVED_OPTIONS, stored.ToJsonString());

        var loaded = _fixture.SaveLoadManager.LoadOptions();

        // Comparing the serialized text covers every stored field at once, and also shows that the
        // unknown key is not carried along.
        Assert.Equal(StoredRecordJson.Serialize(options), StoredRecordJson.Serialize(loaded));
        Assert.True(loaded.IsKlondikeDrawThree);
        Assert.Equal(Language.HEBREW, loaded.Language);
    }

    /// <summary>
    /// Values pass through saving and loading untouched, so code that uses an option as an index or
    /// a count cannot rely on the record to have limited it.
    /// </summary>
    [Fact]
    public void The_record_checks_no_ranges()
    {
        var options = new Options();
        options.SetBackgroundId(99);
        options.SetSpiderNumberOfSuits(3);
        _fixture.SaveLoadManager.SaveOptions(options);

        var loaded = _fixture.SaveLoadManager.LoadOptions();

        Assert.Equal(99, loaded.BackgroundId);
        Assert.Equal(3, loaded.SpiderNumberOfSuits);
    }
}
