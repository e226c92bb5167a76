/*
 * Follows a changed option to the game hub and checks what the hub does with it. Tests call the
 * hub's setters, go through OptionsManager.ChangeOption and its static events, or use Run to call
 * the handler of a named event directly. Options that choose a variant change Data.NextGameType
 * and are stored, while options of a running game set a property of its controller. ListenerCount
 * counts an event's delegates to show that subscriptions are neither lost nor doubled. The last
 * tests cover leaving the game and the choice of language.
 */
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Xunit;
using static Solitaire.Core.SolitaireType;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

/// <summary>The hub's variant change, its option handlers, the Vegas reset and what it stores on leaving.</summary>
public sealed class GameHubOptionsTests
{
    /// <summary>
    /// Names the hub setter a row calls; the setters differ in argument type, so the theory needs a
    /// switch.
    /// </summary>
    public enum Handler { Vegas, DrawThree, SpiderSuits, SpideretteSuits }

    /// <summary>
    /// Vegas rules and draw three are independent: turning on draw three for turn 1 Vegas gives
    /// turn 3 Vegas. A null, or a suit count that has no variant (3 for Spider, 5 for Spiderette),
    /// leaves the type as it was.
    /// </summary>
    [Theory]
    [InlineData(KLONDIKE_TURN3_DECK1, Handler.Vegas, 1, KLONDIKE_TURN3_DECK1_VEGAS_RULES)]
    [InlineData(KLONDIKE_TURN3_DECK1_VEGAS_RULES, Handler.Vegas, 0, KLONDIKE_TURN3_DECK1)]
    [InlineData(KLONDIKE_TURN1_DECK1, Handler.Vegas, 1, KLONDIKE_TURN1_DECK1_VEGAS_RULES)]
    [InlineData(KLONDIKE_TURN1_DECK1_VEGAS_RULES, Handler.DrawThree, 1, KLONDIKE_TURN3_DECK1_VEGAS_RULES)]
    [InlineData(KLONDIKE_TURN3_DECK1, Handler.DrawThree, 0, KLONDIKE_TURN1_DECK1)]
    [InlineData(KLONDIKE_TURN1_DECK1, Handler.Vegas, null, KLONDIKE_TURN1_DECK1)]
    [InlineData(KLONDIKE_TURN1_DECK1, Handler.DrawThree, null, KLONDIKE_TURN1_DECK1)]
    [InlineData(KLONDIKE_TURN1_DECK1, Handler.SpiderSuits, 2, SPIDER_SUIT2)]
    [InlineData(KLONDIKE_TURN1_DECK1, Handler.SpiderSuits, 3, KLONDIKE_TURN1_DECK1)]
    [InlineData(KLONDIKE_TURN1_DECK1, Handler.SpideretteSuits, 4, SPIDERETTE)]
    [InlineData(KLONDIKE_TURN1_DECK1, Handler.SpideretteSuits, 5, KLONDIKE_TURN1_DECK1)]
    public void Option_handlers_choose_the_next_game_type_and_store_it(SolitaireType next, Handler handler, int? value, SolitaireType expected)
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        scene.Hub.Data.NextGameType = next;
        // The starting type is stored first, so rows that change nothing also have a saved value
        // to read back.
        scene.Hub.SaveGameManagerData();
        var statisticsBefore = scene.Hub.PlayerStatisticsManager;

        switch (handler)
        {
            // The rows hold plain numbers: 1 becomes true, 0 becomes false and null stays null,
            // meaning no choice.
            case Handler.Vegas: scene.Hub.SetIsVegasRuleKlondike(value is null ? null : value == 1); break;
            case Handler.DrawThree: scene.Hub.SetIsDrawThreeKlondike(value is null ? null : value == 1); break;
            case Handler.SpiderSuits: scene.Hub.SetNumberOfSuitsInSpider(value!.Value); break;
            case Handler.SpideretteSuits: scene.Hub.SetNumberOfSuitsInSpiderette(value!.Value); break;
        }

        // The type is read from storage, so a change made only in the hub's memory would fail.
        Assert.Equal(expected, scene.Hub.SaveLoadManager.LoadGameManager()!.NextGameType);
        // A change re-creates the statistics manager for the new type; no change leaves it as it was.
        Assert.Equal(expected != next, !ReferenceEquals(statisticsBefore, scene.Hub.PlayerStatisticsManager));
    }

    [Fact]
    public void A_variant_change_from_the_collection_options_reaches_the_hub_through_the_option_event()
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        var statisticsBefore = scene.Hub.PlayerStatisticsManager;

        // The test never calls the hub here, so a missing subscription to the option event shows
        // up as an unchanged type.
        scene.Hub.OptionsManager.ChangeOption(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 4);

        Assert.Equal(SPIDER_SUIT4, scene.Hub.Data.NextGameType);
        // The hub must also switch to the shared dictionary object of the new type, not to one
        // with equal content.
        Assert.Same(Dictionaries.GamesDictionary[SPIDER_SUIT4], scene.Hub.GameDictionary);
        Assert.NotSame(statisticsBefore, scene.Hub.PlayerStatisticsManager);
    }

    [Fact]
    public void The_Klondike_editions_Vegas_and_draw_three_options_choose_the_next_type()
    {
        using var scene = new HubFixture(ApplicationType.ANDROID_KLONDIKE, GameManagerMode.HOME_AND_SCENE1).Started();
        // This edition has its own options manager, whose events are separate from those of
        // StandaloneOptionsManager.
        Assert.IsType<Solitaire.Variants.Klondike.KlondikeOptionsManager>(scene.Hub.OptionsManager);

        // Called without a value, ChangeOption turns each option on from its starting state. The
        // second change must keep the Vegas rules chosen by the first.
        scene.Hub.OptionsManager.ChangeOption(OptionType.IS_VEGAS_RULES);
        Assert.Equal(KLONDIKE_TURN1_DECK1_VEGAS_RULES, scene.Hub.Data.NextGameType);
        scene.Hub.OptionsManager.ChangeOption(OptionType.KLONDIKE_DRAW_THREE);
        Assert.Equal(KLONDIKE_TURN3_DECK1_VEGAS_RULES, scene.Hub.SaveLoadManager.LoadGameManager()!.NextGameType);
    }

    /// <summary>
    /// Zero is a real setting, so 0 recycles stays 0, while null falls back to the default of 2. In
    /// the last row Klondike is running, and the Pyramid handlers must leave it and the next type
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true, PYRAMID, 0, 0)]
    [InlineData(true, PYRAMID, null, 2)]
    [InlineData(false, KLONDIKE_TURN1_DECK1, 0, 0)]
    public void A_running_game_of_the_option_takes_the_value_or_its_default_and_another_game_is_left_alone(
        bool isPyramidRunning, SolitaireType running, int? recycles, int expected)
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        // With no factory set, the hub creates the real controller for the type, which the checks
        // below inspect. This has to happen before the game starts.
        scene.Hub.ControllerFactory = null;
        scene.Hub.StartGameWithDeck(running, null);

        Run(scene.Hub, "PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent", recycles);
        // The cast fixes T as bool?; a bare null would give the compiler no type to infer.
        Run(scene.Hub, "StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent", (bool?)null);

        if (isPyramidRunning)
        {
            var pyramid = Assert.IsType<Solitaire.Variants.Pyramid.PyramidGameController>(scene.Hub.Game);
            Assert.Equal((expected, false), (pyramid.NumberOfRecycles, pyramid.IsDifficultyHard));
        }
        else
        {
            Assert.Equal(running, scene.Hub.Game!.Type);
            Assert.Equal(running, scene.Hub.Data.NextGameType);
        }
    }

    [Fact]
    public void The_hub_follows_exactly_the_families_option_events_and_only_while_it_is_enabled()
    {
        // Ordinal sorting makes the comparison independent of the order of the families. Repeated
        // names are kept, so an event followed twice would fail as well.
        var followed = Dictionaries.Families.SelectMany(f => f.Handlers).SelectMany(h => h.EventNames).Order(StringComparer.Ordinal).ToList();

        // The list is complete by design: a handler for a new option event fails this test until
        // its name is added in sorted place.
        Assert.Equal(
        [
            "GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent", "KlondikeOptionsManager.IsDrawThreeChangedEvent",
            "KlondikeOptionsManager.IsVegasCumulativeChangedEvent", "KlondikeOptionsManager.IsVegasRulesChangedEvent",
            "KlondikeOptionsManager.ResetVegasCumulativeScoreEvent", "Mod3OptionsManager.IsMod3AutoMoveChangedEvent",
            "NapoleonsTombOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent", "PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent",
            "PyramidOptionsManager.IsPyramidDifficultyHardChangedEvent", "PyramidOptionsManager.PyramidNumberOfRecyclesChangedEvent",
            "SpiderOptionsManager.SpiderNumberOfSuitsChangedEvent", "SpideretteOptionsManager.SpideretteNumberOfSuitsChangedEvent",
            "StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent", "StandaloneOptionsManager.IsMod3AutoMoveChangedEvent",
            "StandaloneOptionsManager.IsPyramidAutoMoveKingsChangedEvent", "StandaloneOptionsManager.IsPyramidDifficultyHardChangedEvent",
            "StandaloneOptionsManager.IsVegasCumulativeChangedEvent", "StandaloneOptionsManager.NapoleonsTombAmountOfRecyclesChangedEvent",
            "StandaloneOptionsManager.PyramidNumberOfRecyclesChangedEvent", "StandaloneOptionsManager.ResetVegasCumulativeScoreEvent",
            "StandaloneOptionsManager.SpiderNumberOfSuitsChangedEvent", "YukonOptionsManager.IsYukonRussianStyleChangedEvent",
        ], followed);

        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        // While the hub is disabled, the option change must pass it by and leave the next type as
        // Klondike.
        scene.Hub.Enabled = false;
        scene.Hub.OptionsManager.ChangeOption(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 4);
        Assert.Equal(KLONDIKE_TURN1_DECK1, scene.Hub.Data.NextGameType);

        // Enabling has to subscribe the hub again. The option already holds 4, yet choosing it
        // once more must still reach the hub.
        scene.Hub.Enabled = true;
        scene.Hub.OptionsManager.ChangeOption(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 4);
        Assert.Equal(SPIDER_SUIT4, scene.Hub.Data.NextGameType);
    }

    [Fact]
    public void Rehearsing_the_option_subscriptions_leaves_every_event_as_it_was_and_the_hub_still_follows_them()
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        // Duplicates have to go, because ToDictionary throws on a repeated key.
        var events = Dictionaries.Families.SelectMany(f => f.Handlers).SelectMany(h => h.EventNames).Distinct().ToList();
        var before = events.ToDictionary(e => e, ListenerCount);
        // If nothing were subscribed, equal counts before and after would prove nothing, so each
        // event needs a listener first.
        Assert.All(before, pair => Assert.True(pair.Value > 0, $"{pair.Key} has no listener while the hub is enabled"));

        GameSceneWarmUp.RehearseOptionHandlers();

        // Fewer delegates would mean that the rehearsal unsubscribed the hub, and more that a
        // handler would run twice for one change.
        Assert.Equal(before, events.ToDictionary(e => e, ListenerCount));
        // Equal counts do not tell whose delegates remain, so a real option change confirms that
        // the hub still answers.
        scene.Hub.OptionsManager.ChangeOption(OptionType.NUMBER_OF_SUIT_IN_SPIDER, 4);
        Assert.Equal(SPIDER_SUIT4, scene.Hub.Data.NextGameType);
    }

    /// <summary>How many delegates the static option event named "owner.event" calls now.</summary>
    private static int ListenerCount(string ownerAndEvent)
    {
        var (owner, name) = (ownerAndEvent[..ownerAndEvent.IndexOf('.')], ownerAndEvent[(ownerAndEvent.IndexOf('.') + 1)..]);
        // Types are matched by simple name without namespace; Single throws if the assembly holds
        // none or several of that name.
        var type = typeof(GameManager).Assembly.GetTypes().Single(t => t.Name == owner);
        // The compiler keeps the delegates of a field-like event in a private static field with
        // the event's name. An event with its own add and remove accessors would have no such
        // field.
        var field = type.GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        // The field is null while nobody listens, which counts as 0.
        return (field.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    /// <summary>
    /// A null value gives the option's own default, which differs: true for moving aces and for
    /// cycle moves, false for the Russian style.
    /// </summary>
    [Theory]
    [InlineData(MOD3, "Mod3OptionsManager.IsMod3AutoMoveChangedEvent", false, "IsAutoMoveAcesAllowed", false)]
    [InlineData(MOD3, "StandaloneOptionsManager.IsMod3AutoMoveChangedEvent", null, "IsAutoMoveAcesAllowed", true)]
    [InlineData(YUKON, "YukonOptionsManager.IsYukonRussianStyleChangedEvent", true, "IsRussianStyle", true)]
    [InlineData(YUKON, "YukonOptionsManager.IsYukonRussianStyleChangedEvent", null, "IsRussianStyle", false)]
    [InlineData(GOLF, "GolfOptionsManager.IsGolfCycleMovesAllowedChangedEvent", null, "IsCycleMovesAllowed", true)]
    [InlineData(GOLF, "StandaloneOptionsManager.IsGolfCycleMovesAllowedChangedEvent", false, "IsCycleMovesAllowed", false)]
    [InlineData(PYRAMID, "PyramidOptionsManager.IsPyramidAutoMoveKingsChangedEvent", false, "IsAutoMoveKings", false)]
    public void A_running_game_handler_sets_its_field_or_default_and_leaves_other_games_alone(
        SolitaireType running, string optionEvent, bool? value, string property, bool expected)
    {
        using var scene = new HubFixture(mode: GameManagerMode.HOME_AND_SCENE1).Started();
        scene.Hub.ControllerFactory = null;
        scene.Hub.StartGameWithDeck(running, null);

        Run(scene.Hub, optionEvent, value);

        Assert.Equal(expected, scene.Hub.Game!.GetType().GetProperty(property)!.GetValue(scene.Hub.Game));
        // The same handler runs again with Canfield on the table; it must neither throw on the
        // other controller type nor replace the game.
        scene.Hub.StartGameWithDeck(CANFIELD, null);
        Run(scene.Hub, optionEvent, value);
        Assert.Equal(CANFIELD, scene.Hub.Game!.Type);
    }

    [Fact]
    public void Resetting_the_Vegas_cumulative_score_is_stored_at_once()
    {
        using var scene = new HubFixture().Started();
        var category = scene.Hub.PlayerStatisticsManager!.CategoryOf(KLONDIKE_TURN1_DECK1)!;
        // A score other than zero is saved first, so the zero read back can only come from a reset
        // that was stored.
        category._vegasCurrentCumulativeScore = -52;
        scene.Hub.PlayerStatisticsManager.Save();

        scene.Hub.ResetVegasCumulativeScore();

        var stored = scene.Hub.SaveLoadManager.LoadPlayerStatistics();
        var id = scene.Hub.PlayerStatisticsManager.GetCategoryId(KLONDIKE_TURN1_DECK1);
        Assert.Equal(0, stored.Games![id]._vegasCurrentCumulativeScore);
    }

    [Fact]
    public void Losing_focus_with_a_won_game_deletes_its_slot_and_notes_the_device_language()
    {
        using var scene = new HubFixture().Started();
        // Losing focus stores the running game, so there is a slot for the later win to delete.
        // Focus then returns so that it can be lost again.
        scene.Engine.SetFocus(false);
        scene.Engine.SetFocus(true);
        Assert.True(scene.Hub.HasStoredGame(KLONDIKE_TURN1_DECK1));

        scene.Game.Win();
        scene.Engine.SetFocus(false);

        Assert.False(scene.Hub.HasStoredGame(KLONDIKE_TURN1_DECK1));
        // The key itself is checked too, so the slot must be gone from the preferences and not
        // just reported as absent.
        Assert.False(scene.Engine.Prefs.HasKey(SaveLoadManager.SlotOf(KLONDIKE_TURN1_DECK1)));
        // 10 is the code of English, as the language test below shows.
        Assert.Equal(10, scene.Hub.SaveLoadManager.LoadGameManager()!.PreviousOSLanguage);
    }

    [Fact]
    public void Going_home_stores_an_unwon_game_and_loads_the_home_scene()
    {
        using var scene = new HubFixture().Started();
        // The home scene needs no content here; it is registered so that it can be loaded and
        // become active.
        scene.Engine.Scenes.Register(GameLaunchOptions.HomeScene, _ => { });
        scene.Game.StockClicked(scene.Game.Stock);

        scene.Hub.GoToHomeScene();
        // The scene change needs frames to complete, so the active scene is read only after
        // stepping.
        scene.Engine.StepFrames(3);

        Assert.Equal(GameLaunchOptions.HomeScene, scene.Engine.Scenes.ActiveScene.Name);
        // A separate SaveLoadManager finds the slot, so the game really was written to storage.
        Assert.Contains(SaveLoadManager.SlotOf(KLONDIKE_TURN1_DECK1), new SaveLoadManager().GetAllSavedGameIds());
    }

    /// <summary>
    /// The two results are independent: Japanese is not offered, so the game falls back to English,
    /// but the code stays the device's own 43 and not the 10 of English.
    /// </summary>
    [Theory]
    [InlineData("English", Language.ENGLISH, 10)]
    [InlineData("Hebrew", Language.HEBREW, 17)]
    [InlineData("Portuguese", Language.PORTUGUESE, 28)]
    [InlineData("Japanese", Language.ENGLISH, 43)]
    public void The_device_language_chooses_the_game_language(string systemLanguage, Language language, int code)
    {
        Assert.Equal(language, GameManager.ChooseSupportedLanguage(systemLanguage));
        Assert.Equal(code, GameManager.SystemLanguageCode(systemLanguage));
    }

    /// <summary>Runs the family handler that follows the named option event, as the event would with the value.</summary>
    private static void Run<T>(GameManager hub, string optionEvent, T value)
    {
        // Single throws unless exactly one handler lists the event. T must be the handler's exact
        // argument type, such as bool? or int?, or the cast below fails at run time.
        var handler = Dictionaries.Families.SelectMany(f => f.Handlers).Single(h => h.EventNames.Contains(optionEvent));
        ((Action<T>)handler.For(hub))(value);
    }
}
