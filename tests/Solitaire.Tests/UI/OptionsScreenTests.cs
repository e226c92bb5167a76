/*
 * Drives the options screen through a real scene: a game is dealt, the screen is shown, lines are
 * found by title, and toggles or buttons are worked as a player would. Results are read from the
 * options, the pop-up stack, the displayed screen and the recorded analytics. Whole lists are
 * compared as short text built by the Describe helpers. State that outlives one showing, such as
 * the open themes panel or text window, is read from the scene's UI, so the screen component has
 * to be fetched again after it is reopened or the window turns.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>
/// The options screen on the real interface: the list built for each game family, the toggles (event first,
/// picture on the change event), the questions before changes that deal a new game, and the panels.
/// </summary>
public sealed class OptionsScreenTests
{
    /// <summary>
    /// Written in the notation of Describe, with the values of a fresh scene. "hidden" marks a line
    /// that is in the list but inactive, and a final "?" marks a wide toggle line.
    /// </summary>
    private static readonly string[] GeneralHead = ["[General]", "Sound on", "Visual Style >", "hidden Status Bar on", "Left Handed off", "Disable Tap off ?"];

    private static readonly string[] GeneralTail =
    [
        "[Appearance]", "Auto Hide Menu on ?", "Highlight Moves on Drag on ?", "Mark Draggable Cards on ?", "Time on", "Score on", "Moves on",
        "Language >", "[Information]", "Contact Us >", "Send Feedback >", "v1",
    ];

    /// <summary>
    /// Each row gives an edition, a game type and the lines expected between the general head and
    /// tail. A star marks the button chosen in a fresh scene, so a changed default breaks these
    /// rows too. ACES_UP expects no lines, not even a category heading.
    /// </summary>
    public static TheoryData<ApplicationType, SolitaireType, string[]> FamilyLines() => new()
    {
        { ApplicationType.ANDROID_COLLECTION, SolitaireType.KLONDIKE_TURN1_DECK1, ["[Klondike]", "Vegas Cumulative Score on", "Reset Vegas Score >"] },
        {
            ApplicationType.ANDROID_COLLECTION, SolitaireType.SPIDER_SUIT1,
            ["[Spider]", "Number Of Suits *1 2 4", "Deal to Empty Piles on ?", "Tap to Different Suit on ?"]
        },
        // The desktop edition offers neither the suits line nor dealing to empty piles.
        { ApplicationType.WINDOWS, SolitaireType.SPIDER_SUIT2, ["[Spider]", "Tap to Different Suit on ?"] },
        // A type no family lists counts as Klondike.
        { ApplicationType.WINDOWS, SolitaireType.EASTHAVEN, ["[Klondike]", "Vegas Cumulative Score on", "Reset Vegas Score >"] },
        { ApplicationType.ANDROID_COLLECTION, SolitaireType.CLASSIC_FREECELL, ["[Freecell]", "Tap Can Send To Cell off ?", "Move From Foundation on ?"] },
        { ApplicationType.WINDOWS, SolitaireType.CANFIELD, ["[Canfield]", "Draw 3 Cards on", "Reserve Size 4 7 10 *13"] },
        { ApplicationType.WINDOWS, SolitaireType.FORTY_EIGHT, ["[FortyEight]", "Limited Recycles on", "Number of Recycles *1 2 3"] },
        { ApplicationType.WINDOWS, SolitaireType.GOLF, ["[Golf]", "Cycle Moves on"] },
        { ApplicationType.WINDOWS, SolitaireType.MOD3, ["[Mod3]", "Automatic movement on ?"] },
        { ApplicationType.WINDOWS, SolitaireType.NAPOLEONS_TOMB, ["[NapoleonsTomb]", "Amount of recycles 0 1 2 *3"] },
        { ApplicationType.WINDOWS, SolitaireType.PYRAMID, ["[Pyramid]", "Hard Difficulty off ?", "Automatic movement on ?", "Amount of recycles 0 1 *2 3"] },
        { ApplicationType.WINDOWS, SolitaireType.SPIDERETTE, ["[Spiderette]", "Number Of Suits *1 2 4"] },
        { ApplicationType.WINDOWS, SolitaireType.YUKON, ["[Yukon]", "Build by same suit (Russian style) off"] },
        { ApplicationType.WINDOWS, SolitaireType.ACES_UP, [] },
    };

    [Theory]
    [MemberData(nameof(FamilyLines))]
    public void The_list_holds_the_general_lines_around_the_running_familys_lines_in_order(ApplicationType edition, SolitaireType type, string[] family)
    {
        using var scene = Started(edition, type);
        var screen = ShowOptions(scene);
        Assert.Equal([.. GeneralHead, .. family, .. GeneralTail], Describe(screen));
    }

    [Fact]
    public void Without_a_running_game_the_list_goes_from_disable_tap_to_the_appearance_lines()
    {
        using var scene = new TableSceneFixture();
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        // The game is removed after the deal but before the screen is shown. Having no game
        // differs from having a type no family lists: the Klondike lines do not appear here.
        Singletons.Instance!.Game = null;
        var screen = ShowOptions(scene);
        Assert.Equal([.. GeneralHead, .. GeneralTail], Describe(screen));
    }

    [Fact]
    public void A_toggle_sends_its_event_then_changes_the_option_and_its_picture_follows_the_change_event()
    {
        using var scene = Started(ApplicationType.WINDOWS, SolitaireType.KLONDIKE_TURN1_DECK1, out var analytics);
        var seenAtChange = new List<string>();
        // The probe captures this variable, which is filled only once the screen exists. It must
        // be set before the tap, because the probe reads the switch's picture when the change
        // event fires.
        ToggleButtonUIConnector? sound = null;
        // Subscribed before the screen is shown, so it runs before the screen's own refresher.
        BaseOptionsManager.IsSoundOnChanged probe = isOn =>
            seenAtChange.Add($"{isOn} events:{analytics.Sent("ui_option_toggled").Count} picture:{sound!.IsShownOn}");
        BaseOptionsManager.IsSoundOnChangedEvent += probe;
        var screen = ShowOptions(scene);
        sound = ToggleOf(screen, "Sound");
        // The event is static, so a probe left subscribed after a failed tap would still be called
        // by later tests in the same process.
        try
        {
            Tap(sound);
        }
        finally
        {
            BaseOptionsManager.IsSoundOnChangedEvent -= probe;
        }

        // The event had been sent when the option changed; the screen had not yet drawn the switch.
        Assert.Equal(["False events:1 picture:True"], seenAtChange);
        var sent = Assert.Single(analytics.Sent("ui_option_toggled"));
        Assert.Equal(("sound", "False"), (sent["option_name"], sent["new_value"]));
        Assert.False(scene.Options.IsSoundOn);
        Assert.False(sound.IsShownOn);
        Assert.Same(screen.OffSprite, sound.toggleImage!.Sprite);
    }

    /// <summary>
    /// The line shows the opposite of the stored option. Tapping it reports "True", the value the
    /// player sees, while IsRightHanded goes to false; code that mixes up the two would invert the
    /// setting or the report.
    /// </summary>
    [Fact]
    public void The_left_handed_toggle_shows_the_negation_and_a_right_handed_player_becomes_left_handed()
    {
        using var scene = Started(ApplicationType.WINDOWS, SolitaireType.KLONDIKE_TURN1_DECK1, out var analytics);
        var screen = ShowOptions(scene);
        var leftHanded = ToggleOf(screen, "Left Handed");
        Assert.True(scene.Options.IsRightHanded);
        Assert.False(leftHanded.IsShownOn);

        Tap(leftHanded);
        Assert.Equal("True", analytics.Sent("ui_option_toggled").Single()["new_value"]);
        Assert.False(scene.Options.IsRightHanded);
        Assert.True(leftHanded.IsShownOn);
    }

    [Fact]
    public void A_tap_whose_change_the_options_manager_ignores_leaves_the_picture_as_it_was()
    {
        using var scene = Started(ApplicationType.WINDOWS, SolitaireType.KLONDIKE_TURN1_DECK1);
        var screen = ShowOptions(scene);
        var ignoring = new IgnoringOptionsManager();
        // The toggle is looked up only after this call, so the tap lands on a line as it stands
        // once the output has been created with the ignoring manager in existence.
        screen.CreateOutput();
        var time = ToggleOf(screen, "Time");

        Tap(time);
        Assert.True(ignoring.IsToShowTime);
        // The tap flips the inner toggle, but the picture follows the option's change event. As
        // the option never changes, the switch must still be drawn on.
        Assert.True(time.IsShownOn);
        Assert.Same(screen.OnSprite, time.toggleImage!.Sprite);
    }

    /// <summary>
    /// Runs both answers in two editions. The question must come before the option is touched,
    /// because the option and the running game's type have to agree whichever answer is given.
    /// </summary>
    [Theory]
    [InlineData(ApplicationType.ANDROID_COLLECTION, true)]
    [InlineData(ApplicationType.ANDROID_COLLECTION, false)]
    [InlineData(ApplicationType.ANDROID_SPIDER, true)]
    [InlineData(ApplicationType.ANDROID_SPIDER, false)]
    public void A_new_suit_count_in_a_game_in_process_asks_first_and_only_yes_deals_it(ApplicationType edition, bool isYes)
    {
        using var scene = Started(edition, SolitaireType.SPIDER_SUIT1);
        var game = scene.Hub.Game!;
        // An attempted move and the played flag put the game in process. The assertion after them
        // makes sure the question is really due, so a change in that rule fails here and not
        // later.
        game.MoveWasAttempted();
        game.Statistics.WasGamePlayed = true;
        Assert.True(game.IsInProcess());
        var screen = ShowOptions(scene);
        var suits = LineOf(screen, "Number Of Suits");

        // The row reads 1, 2, 4, so the button with index 1 asks for two suits. Until the question
        // is answered the option must still be 1.
        suits.ButtonAt(1)!.Click();
        var question = Assert.Single(scene.UI.PopupWindows);
        Assert.Equal(scene.UI.Localization!.DoYouWantToStartAGameNowText(), question.Record.MessageText);
        Assert.Equal(1, scene.Options.SpiderNumberOfSuits);

        if (isYes)
            question.View!.yesButton!.Click();
        else
            question.View!.noButton!.Click();
        // Time is stepped and the scene settled before the outcome is read, because a yes replaces
        // the game and leaves the options screen.
        scene.Engine.StepSeconds(1);
        scene.Settle();

        if (isYes)
        {
            Assert.Equal(2, scene.Options.SpiderNumberOfSuits);
            Assert.Equal(SolitaireType.SPIDER_SUIT2, scene.Hub.Game!.Type);
            Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        }
        else
        {
            // After a no the very same game object must still be running, and the highlight must
            // be on button 0, matching the unchanged count of 1.
            Assert.Equal(1, scene.Options.SpiderNumberOfSuits);
            Assert.Same(game, scene.Hub.Game);
            Assert.True(suits.IsHighlighted(0));
            Assert.False(suits.IsHighlighted(1));
        }
    }

    /// <summary>
    /// Nothing has been played since the deal, so there is no progress to ask about. Button 0
    /// stands for a reserve of 4, in place of the initial 13, and the player is taken back to the
    /// table.
    /// </summary>
    [Fact]
    public void A_game_not_yet_played_takes_a_new_reserve_size_at_once_without_a_question()
    {
        using var scene = Started(ApplicationType.WINDOWS, SolitaireType.CANFIELD);
        var screen = ShowOptions(scene);
        LineOf(screen, "Reserve Size").ButtonAt(0)!.Click();
        Assert.Empty(scene.UI.PopupWindows);
        Assert.Equal(4, scene.Options.CanfieldReserveSize);
        scene.Engine.StepSeconds(1);
        scene.Settle();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
    }

    /// <summary>
    /// The game is marked as played just as in the suits test, yet no question comes and the
    /// options screen stays open: this setting applies without a new deal. The values start at 0,
    /// so button 3 means three recycles.
    /// </summary>
    [Fact]
    public void Pyramid_recycles_change_at_once_and_the_line_highlights_the_new_button_on_the_change_event()
    {
        using var scene = Started(ApplicationType.WINDOWS, SolitaireType.PYRAMID);
        scene.Hub.Game!.MoveWasAttempted();
        scene.Hub.Game.Statistics.WasGamePlayed = true;
        var screen = ShowOptions(scene);
        var recycles = LineOf(screen, "Amount of recycles");

        recycles.ButtonAt(3)!.Click();
        Assert.Empty(scene.UI.PopupWindows);
        Assert.Equal(3, scene.Options.PyramidNumberOfRecycles);
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(recycles.IsHighlighted));
        Assert.Equal(DisplayedScreen.OPTIONS, scene.UI.DisplayedScreen);
    }

    /// <summary>
    /// The first value is the option's state before the tap, the second whether the tap takes
    /// effect without asking. Switching off has to wait for the player's answer; switching on does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_vegas_cumulative_toggle_asks_before_switching_off_and_not_before_switching_on(bool isOn, bool isChangedAtOnce)
    {
        using var scene = Started(ApplicationType.WINDOWS, SolitaireType.KLONDIKE_TURN1_DECK1);
        // ChangeOption is given no value and works here as a flip, so it may be called only when
        // the option differs from the wanted starting state.
        if (scene.Options.IsVegasCumulative != isOn)
            scene.Options.ChangeOption(OptionType.IS_VEGAS_CUMULATIVE);
        var screen = ShowOptions(scene);
        Tap(ToggleOf(screen, "Vegas Cumulative Score"));
        Assert.Equal(isChangedAtOnce, scene.Options.IsVegasCumulative != isOn);
        Assert.Equal(isChangedAtOnce ? 0 : 1, scene.UI.PopupWindows.Count);
        if (!isChangedAtOnce)
            Assert.Equal(scene.UI.Localization!.ResetCumulativeScoreConfirmationText(), scene.UI.PopupWindows[0].Record.MessageText);
    }

    /// <summary>
    /// Each row holds the kind of line, a value and the button expected for it, with -1 for a value
    /// no button offers. Three suits give -1 because the row has only 1, 2 and 4, and a reserve of
    /// 10 gives button 2. "recycles" starts at 1, so its value 3 is button 2, while "tomb" starts
    /// at 0 and its value 3 is button 3.
    /// </summary>
    public static TheoryData<string, int, int> ValueToButton() => new()
    {
        { "suits", 1, 0 }, { "suits", 2, 1 }, { "suits", 4, 2 }, { "suits", 3, -1 }, { "suits", 0, -1 },
        { "reserve", 4, 0 }, { "reserve", 7, 1 }, { "reserve", 10, 2 }, { "reserve", 13, 3 }, { "reserve", 5, -1 },
        { "recycles", 1, 0 }, { "recycles", 3, 2 }, { "recycles", 0, -1 }, { "recycles", 4, -1 },
        { "tomb", 0, 0 }, { "tomb", 3, 3 }, { "pyramid", 2, 2 },
    };

    [Theory]
    [MemberData(nameof(ValueToButton))]
    public void A_value_maps_to_its_button_and_a_button_back_to_its_value(string line, int value, int button)
    {
        // The default arm serves "pyramid", so a misspelt row name would silently be tested
        // against the Pyramid conversions.
        Func<int, int> toButton = line switch
        {
            "suits" => OptionsUIManager.ConvertNumberOfSuitsToButtonsNumber,
            "reserve" => OptionsUIManager.ConvertReserveSizeToButtonNumber,
            "recycles" => OptionsUIManager.ConvertNumberOfRecyclesToButtonNumber,
            "tomb" => OptionsUIManager.ConvertAmountOfRecyclesToButtonNumber,
            _ => OptionsUIManager.ConvertRecyclesToButtonNumber,
        };
        Func<int, int> toValue = line switch
        {
            "suits" => OptionsUIManager.ConvertButtonNumberToNumberOfSuits,
            "reserve" => OptionsUIManager.ConvertButtonNumberToReserveSize,
            "recycles" => OptionsUIManager.ConvertButtonNumberToNumberOfRecycles,
            "tomb" => OptionsUIManager.ConvertButtonNumberToAmountOfRecycles,
            _ => OptionsUIManager.ConvertButtonNumberToRecycles,
        };
        Assert.Equal(button, toButton(value));
        // The way back is checked only where a button exists; -1 stands for no button and has no
        // value to return to.
        if (button >= 0)
            Assert.Equal(value, toValue(button));
    }

    [Theory]
    [InlineData(4, -1)]
    [InlineData(-1, -1)]
    public void A_button_beyond_the_table_gives_no_value(int button, int value)
    {
        Assert.Equal(value, OptionsUIManager.ConvertButtonNumberToNumberOfSuits(button));
        Assert.Equal(value, OptionsUIManager.ConvertButtonNumberToReserveSize(button));
        // This row has three values, so index 3 is already beyond it and takes the place of 4. The
        // reserve row has four, which makes 4 its first index outside.
        Assert.Equal(value, OptionsUIManager.ConvertButtonNumberToNumberOfRecycles(button == 4 ? 3 : button));
    }

    /// <summary>
    /// A description takes the place of the title and question mark in the same line. In portrait
    /// the line's height becomes 180; in landscape the size stays as it was.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, true)]
    [InlineData(1280, 720, false)]
    public void Showing_a_description_swaps_the_title_and_in_portrait_changes_only_the_line_height(int width, int height, bool isPortrait)
    {
        using var scene = new TableSceneFixture(width, height);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var screen = ShowOptions(scene);
        Assert.Equal(isPortrait, scene.UI.IsPortrait);
        var line = LineOf(screen, "Disable Tap");
        // The size is read before the description is shown, as the reference for the width in both
        // orientations and for the height in landscape.
        var before = line.rectTransform!.SizeDelta;

        line.ShowDescription();
        Assert.True(line.IsDescriptionShown);
        Assert.False(line.headerObject!.ActiveSelf);
        Assert.False(line.questionMarkObject!.ActiveSelf);
        Assert.Equal(scene.UI.Localization!.DisableTapDescText(), line.description!.Text);
        Assert.Equal(before.X, line.rectTransform.SizeDelta.X);
        Assert.Equal(isPortrait ? 180 : before.Y, line.rectTransform.SizeDelta.Y);
    }

    [Fact]
    public void Leaving_with_the_themes_panel_open_only_hides_it_and_it_opens_again_on_its_category_until_its_own_close()
    {
        using var scene = Started(ApplicationType.WINDOWS, SolitaireType.KLONDIKE_TURN1_DECK1);
        var screen = ShowOptions(scene);
        // Opens the themes panel on category 2, which covers the list of options.
        screen.CardsBackClicked();
        Assert.False(screen.IsDataAreaShown);

        // Leaving hides the panel and uncovers the list, but the UI's record keeps both the open
        // flag and the category. That record is what the next showing restores from.
        scene.UI.ExitClicked();
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
        Assert.True(scene.UI.ThemesDataToDisplay.IsOpen);
        Assert.Equal(2, scene.UI.ThemesDataToDisplay.CategoryId);
        Assert.False(screen.themesPanel.ActiveSelf);
        Assert.True(screen.IsDataAreaShown);

        screen = ShowOptions(scene);
        Assert.True(screen.themesPanel.ActiveSelf);
        Assert.Equal(2, screen.themesUIManager.ActiveCategoryId);
        // The panel's own close clears the open flag and goes straight back to the game, not to
        // the list of options.
        screen.CloseVisualStyles();
        Assert.False(scene.UI.ThemesDataToDisplay.IsOpen);
        Assert.Equal(DisplayedScreen.IN_GAME, scene.UI.DisplayedScreen);
    }

    [Fact]
    public void An_open_text_window_is_shown_again_on_the_other_canvas_after_a_turn_of_the_screen()
    {
        using var scene = new TableSceneFixture(720, 1280);
        scene.DealTiny(TableLayoutTests.TINY_DEAL);
        var screen = ShowOptions(scene);
        screen.PrivacyPolicyClicked();
        // Swapping width and height turns the window from portrait to landscape; the time stepped
        // next lets the UI change canvas.
        scene.Backend.Resize(1280, 720);
        scene.Engine.StepSeconds(1);

        // Each orientation has its own options component, so the earlier reference now belongs to
        // the old canvas and must not be used for the checks below.
        var turned = Shown(scene);
        Assert.NotSame(screen, turned);
        Assert.True(turned.textPanel.ActiveSelf);
        Assert.False(turned.IsDataAreaShown);
        Assert.True(scene.UI.TextWindowDataToDisplay.IsPrivacyDataText);
        // Closing the text window uncovers the options list and stays on the options screen,
        // unlike closing the themes panel.
        turned.CloseTextWindow();
        Assert.True(turned.IsDataAreaShown);
        Assert.Equal(DisplayedScreen.OPTIONS, scene.UI.DisplayedScreen);
    }

    [Fact]
    public void The_version_line_is_written_the_same_in_every_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting by the current culture would give
            // "1,25". The previous culture is put back in the finally block so that later code on
            // this thread is not affected.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.25", OptionsUIManager.VersionText(1.25f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    // ---- Helpers -------------------------------------------------------------------------------------

    private static TableSceneFixture Started(ApplicationType edition, SolitaireType type) => Started(edition, type, out _);

    /// <summary>A scene running a dealt game of the type; the analytics probe goes in before the game's services start.</summary>
    private static TableSceneFixture Started(ApplicationType edition, SolitaireType type, out MemoryAnalyticsBackend analytics)
    {
        var scene = new TableSceneFixture(1280, 800, edition);
        analytics = AnalyticsProbe.Attach(scene.Engine);
        scene.Hub.StartGameWithDeck(type, null);
        scene.Settle();
        // Checked here so that a game that failed to start, or started as another type, shows up
        // as a setup failure and not as a puzzling list difference.
        Assert.Equal(type, scene.Hub.Game?.Type);
        return scene;
    }

    /// <summary>
    /// Shows the screen, runs one frame and returns the component of the canvas now displayed. Call
    /// it again after leaving the screen, as the themes test does.
    /// </summary>
    private static OptionsUIManager ShowOptions(TableSceneFixture scene)
    {
        scene.UI.DisplayOptionsScreen();
        scene.Engine.StepFrames(1);
        return Shown(scene);
    }

    /// <summary>
    /// Looks the component up on the displayed canvas at the moment of the call, so the result can
    /// differ after a turn of the screen. It expects an options screen to be showing.
    /// </summary>
    private static OptionsUIManager Shown(TableSceneFixture scene) => scene.UI.DisplayedScreenCanvas!.GetComponent<OptionsUIManager>()!;

    /// <summary>
    /// Sets the inner toggle to its opposite and leaves the option alone, so a change of option can
    /// come only from the screen's own handling.
    /// </summary>
    private static void Tap(ToggleButtonUIConnector toggle) => toggle.toggle!.IsOn = !toggle.toggle.IsOn;

    /// <summary>
    /// The title must match exactly one line: none or two make Single throw. Lines without a header
    /// are passed over. Titles are compared as displayed, so these lookups depend on the scene's
    /// language.
    /// </summary>
    private static OptionsLineUIConnector LineOf(OptionsUIManager screen, string title) =>
        screen.Lines.Select(l => l.GetComponent<OptionsLineUIConnector>()!).Single(l => l.header?.Text == title);

    /// <summary>
    /// Only for lines that carry a toggle; on a button row or category the lookup fails.
    /// </summary>
    private static ToggleButtonUIConnector ToggleOf(OptionsUIManager screen, string title) =>
        LineOf(screen, title).toggle!.GetComponent<ToggleButtonUIConnector>()!;

    /// <summary>Each line as the player reads it: a category in brackets, a toggle with its state, a button row with the chosen one starred.</summary>
    private static List<string> Describe(OptionsUIManager screen) => [.. screen.Lines.Select(Describe)];

    /// <summary>
    /// Turns one line into text by its object's name. For buttons labelled 4, 7, 10 and 13 with the
    /// last highlighted it gives "Reserve Size 4 7 10 *13". Buttons with an empty label are left
    /// out, so the suits row shows three entries though it has four buttons.
    /// </summary>
    private static string Describe(GameObject line)
    {
        var view = line.GetComponent<OptionsLineUIConnector>()!;
        var title = view.header?.Text;
        var hidden = line.ActiveSelf ? "" : "hidden ";
        // The switch expression binds tighter than the plus sign, so the hidden prefix goes in
        // front of whichever arm is chosen.
        return hidden + line.Name switch
        {
            "CategoryLine" => $"[{title}]",
            "ToggleLine" or "WideToggleLine" =>
                $"{title} {(view.toggle!.GetComponent<ToggleButtonUIConnector>()!.IsShownOn ? "on" : "off")}{(line.Name == "WideToggleLine" ? " ?" : "")}",
            "MultiButtonLine" => title + " " + string.Join(" ", Enumerable.Range(0, view._buttons.Count)
                .Where(i => view.LabelOf(i) != "").Select(i => (view.IsHighlighted(i) ? "*" : "") + view.LabelOf(i))),
            "VersionLine" => title,
            _ => $"{title} >",
        };
    }

    /// <summary>An options manager that takes every change request and changes nothing.</summary>
    private sealed class IgnoringOptionsManager : StandaloneOptionsManager
    {
        /// <summary>
        /// Only the change is suppressed. The values still come from the base class, so the lines
        /// have ordinary states to show.
        /// </summary>
        public override void ChangeOption(OptionType optionAction)
        {
        }
    }
}
