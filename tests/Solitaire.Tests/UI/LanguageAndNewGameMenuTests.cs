/*
 * Drives the language chooser and the new-game menu over a running FreeCell game. The tests call
 * the hub or the screen's manager as a button would, then read the texts, the displayed screen and
 * the popups. Shown fetches the manager of whichever screen is displayed at that moment, so it has
 * to be called after the switch. The engine's log is gathered from the start, and the wall clock,
 * which is static, is put back after each case.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Screens;
using Xunit;

namespace Solitaire.Tests.UI;

/// <summary>The language chooser and the new-game menu on the real interface.</summary>
public sealed class LanguageAndNewGameMenuTests : IDisposable
{
    private readonly TableSceneFixture _scene = new();
    private readonly List<string> _log = [];

    public LanguageAndNewGameMenuTests()
    {
        // Subscribed before the game starts, so that the log lacks nothing from there on.
        _scene.Engine.Log.LineWritten += e => _log.Add(e.Message);
        _scene.Hub.StartGameWithDeck(SolitaireType.CLASSIC_FREECELL, null);
        _scene.Settle();
    }

    public void Dispose()
    {
        // The clock is shared by the whole process; a fixed date left in it would reach other
        // tests.
        Common.WallClock = () => DateTimeOffset.Now;
        _scene.Dispose();
    }

    private T Shown<T>() where T : class => _scene.UI.DisplayedScreenCanvas!.GetComponent<T>()!;

    /// <summary>
    /// The Hebrew name is expected with its letters in visual order, left to right, and not in
    /// reading order.
    /// </summary>
    [Theory]
    [InlineData(Language.ENGLISH, "English")]
    [InlineData(Language.GERMAN, "Deutsch")]
    [InlineData(Language.HEBREW, "תירבע")]
    public void The_chooser_names_the_current_language_and_lists_only_the_six_others(Language current, string name)
    {
        _scene.Hub.ChangeLanguage(current, false);
        _scene.Hub.DisplayLanguagesScreen();
        var chooser = Shown<LanguageUIManager>();

        Assert.Equal(DisplayedScreen.LANGUAGES, _scene.UI.DisplayedScreen);
        Assert.Equal(name, chooser.currentLanguageNativeText.Text);
        // The lines stand in the order of the enum's values, so the line whose index equals the
        // current language is the one hidden.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i != (int)current), chooser.languagesLines.Select(l => l.ActiveSelf));
        // The current language's line is inactive, so its label is found only when inactive
        // objects are included.
        Assert.Equal(["English", "Español", "Português", "Italiano", "Français", "Deutsch", "תירבע"],
            chooser.languagesLines.Select(l => l.GetComponentInChildren<Solitaire.Platform.UI.TextLabel>(includeInactive: true)!.Text));
    }

    [Theory]
    [InlineData(Language.FRENCH)]
    [InlineData(Language.ITALIAN)]
    [InlineData(Language.HEBREW)]
    public void A_choice_relabels_the_screens_and_returns_to_the_options_and_a_language_without_a_table_speaks_english(Language language)
    {
        _scene.Hub.DisplayLanguagesScreen();
        Shown<LanguageUIManager>().LanguageChosen((int)language);

        Assert.Equal(DisplayedScreen.OPTIONS, _scene.UI.DisplayedScreen);
        Assert.Equal(language, _scene.Options.Language);
        var expected = LocalizationFactory.Create(language);
        Assert.Equal(expected.OptionsText(), Shown<OptionsUIManager>().header.Text);
        Assert.Equal(expected.GeneralText(), Shown<OptionsUIManager>().Lines[0].GetComponent<OptionsLineUIConnector>()!.header!.Text);
        // For a language without a table the factory still returns texts, the English ones, and
        // the log has to name the language that was missing.
        if (!LocalizationFactory.IsAvailable(language))
        {
            Assert.Equal(new EnglishLocalization().OptionsText(), expected.OptionsText());
            Assert.Contains(_log, line => line.Contains(language.ToString(), StringComparison.Ordinal));
        }
    }

    // The chooser opens over the options list and its close button and a choice return to it: the list keeps
    // the place the player scrolled to. Shown again from the game, it starts at its top.
    [Theory]
    [InlineData(null)]
    [InlineData(Language.GERMAN)]
    public void The_options_list_keeps_its_place_behind_the_chooser_and_back_from_it(Language? chosen)
    {
        _scene.UI.DisplayOptionsScreen();
        _scene.Engine.Step();
        var options = Shown<OptionsUIManager>();
        var list = options.scrollableBody;
        // In a list that fits its window a scroll position would mean nothing, and the checks
        // below would prove nothing.
        Assert.True(list.Range.Y > 0, "The options list should not fit the window.");
        list.VerticalNormalizedPosition = 0.25f;
        // Kept to show by identity that opening the chooser does not rebuild the lines.
        var firstLine = options.Lines[0];

        _scene.Hub.DisplayLanguagesScreen();
        _scene.Engine.Step();
        Assert.Equal(DisplayedScreen.LANGUAGES, _scene.UI.DisplayedScreen);
        Assert.True(options.GameObject.ActiveInHierarchy);
        Assert.Same(firstLine, options.Lines[0]);
        Assert.Equal(0.25f, list.VerticalNormalizedPosition, 3);

        // No choice stands for the close button, which leads back by showing the options again.
        if (chosen is { } language)
            Shown<LanguageUIManager>().LanguageChosen((int)language);
        else
            _scene.UI.DisplayOptionsScreen();
        _scene.Engine.Step();
        Assert.Equal(DisplayedScreen.OPTIONS, _scene.UI.DisplayedScreen);
        Assert.Same(options, Shown<OptionsUIManager>());
        Assert.Equal(0.25f, list.VerticalNormalizedPosition, 3);
        // The list kept its place although its lines now carry the new language's texts.
        if (chosen is not null)
            Assert.Equal(_scene.UI.Localization!.GeneralText(), options.Lines[0].GetComponent<OptionsLineUIConnector>()!.header!.Text);

        // Passing through the game screen is what resets the list: 1 is the top, 0 the bottom.
        _scene.UI.ShowGameScreen();
        _scene.UI.DisplayOptionsScreen();
        _scene.Engine.Step();
        Assert.Equal(1f, list.VerticalNormalizedPosition);
    }

    [Fact]
    public void The_menus_date_is_taken_each_time_the_menu_is_shown()
    {
        // The two times lie on either side of a month's end, so both the day and the month have to
        // change. The second also shows that a single-digit day is padded, as "07".
        Common.WallClock = () => new DateTimeOffset(2031, 3, 31, 23, 59, 0, TimeSpan.Zero);
        _scene.UI.DisplayNewGameMenu();
        var menu = Shown<NewGameUIManager>();
        Assert.Equal(("31", _scene.UI.Localization!.MonthText(new DateTime(2031, 3, 31), true)), (menu.day.Text, menu.month.Text));

        _scene.UI.ShowGameScreen();
        Common.WallClock = () => new DateTimeOffset(2031, 4, 7, 0, 1, 0, TimeSpan.Zero);
        _scene.UI.DisplayNewGameMenu();
        // The same menu object is read again, so its texts must have been renewed on showing and
        // not only when it was built.
        Assert.Equal(("07", _scene.UI.Localization!.MonthText(new DateTime(2031, 4, 7), true)), (menu.day.Text, menu.month.Text));
        Assert.Equal(_scene.UI.Localization.NumberedGameText(), menu.solvableGame.Text);
    }

    /// <summary>
    /// A null result means refused. The cases hold both ends of the range and their neighbours 0
    /// and 32001; blanks around a number are allowed, other characters are not.
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("32000", 32000)]
    [InlineData(" 12 ", 12)]
    [InlineData("0", null)]
    [InlineData("32001", null)]
    [InlineData("-5", null)]
    [InlineData("12a", null)]
    [InlineData("abc", null)]
    [InlineData("", null)]
    public void The_numbered_game_input_takes_1_to_32000_and_refuses_anything_else_over_the_open_input(string typed, int? dealt)
    {
        _scene.UI.DisplayNewGameMenu();
        var menu = Shown<NewGameUIManager>();
        menu.OpenNumberedGameWindow(5);
        Assert.Equal("5", Assert.Single(_scene.UI.PopupWindows).Record.InputFieldText);

        menu.StartNumberedGameClicked(typed);
        if (dealt is { } number)
        {
            Assert.Empty(_scene.UI.PopupWindows);
            // The deal follows over later frames, so time has to pass before the number is read.
            _scene.Engine.StepSeconds(1);
            _scene.Settle();
            Assert.Equal(number, _scene.Hub.Data.CurrentlyPlayedNumberedGameId);
        }
        else
        {
            // The message lies over the input, last in the list, and the input stays open for
            // another try.
            Assert.Equal([PopupWindowType.INPUT_NUMBERED_GAME, PopupWindowType.INFO], _scene.UI.PopupWindows.Select(p => p.Record.Type));
            Assert.Equal(_scene.UI.Localization!.EnterNumberedGameText(), _scene.UI.PopupWindows[^1].Record.MessageText);
        }
    }

    /// <summary>
    /// Players count the numbered games from 1 and the stored records from 0, so game n is record n
    /// - 1.
    /// </summary>
    [Fact]
    public void Numbered_game_1234_deals_premade_record_1233()
    {
        _scene.Hub.StartNumberedGameRequested(1234);
        _scene.Engine.StepSeconds(1);
        _scene.Settle();
        // Written down as text now, because the next deal replaces the running game.
        var numbered = Piles(_scene.Hub.Game!);
        var deal = _scene.Hub.SaveLoadManager.LoadSolvableGame(_scene.Hub.GameDictionary!.SolvableGamesFileName, 1233);

        _scene.Hub.StartGameWithDeck(SolitaireType.CLASSIC_FREECELL, deal);
        _scene.Settle();
        Assert.Equal(Piles(_scene.Hub.Game!), numbered);
        // Dealing the record directly does not touch the number, so it is still the one set by the
        // first request.
        Assert.Equal(1234, _scene.Hub.Data.CurrentlyPlayedNumberedGameId);
    }

    /// <summary>
    /// One string for each pile, with its cards in order, so equal lists mean the same cards in the
    /// same places.
    /// </summary>
    private static List<string> Piles(BaseGameController game) =>
        [.. game.Piles!.Select(p => string.Join(" ", p.Cards.OfType<Card>().Select(c => $"{c.Rank}{c.Suit}")))];
}
