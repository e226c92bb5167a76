/*
 * Drives a started hub through a HubFixture and checks what it hands to the screens: the language
 * table and displayed screen, the more-games list, the leaderboard lines, the rating date and the
 * trimmed feedback. Each test builds its own fixture and calls Started() before touching the hub.
 * Results are read from the hub's data, from the record that SaveLoadManager loads back, or from
 * what the fixture's UI collected.
 */
using Solitaire.Flow;
using Solitaire.Localization;
using Solitaire.Tests.Support;
using Solitaire.UI.Screens;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Flow;

/// <summary>What the hub answers the screens: languages, the more-games list, highscore answers, rating and feedback.</summary>
public sealed class GameHubScreensTests
{
    [Fact]
    public void Choosing_the_current_language_changes_nothing_but_returns_to_the_options_screen()
    {
        using var scene = new HubFixture().Started();
        var table = scene.Hub.Localization;

        scene.Hub.ChangeLanguage(Language.ENGLISH, true);

        // Compared by reference: choosing the language already in use must keep the very same
        // table, and must not count as a manual choice.
        Assert.Same(table, scene.Hub.Localization);
        Assert.False(scene.Hub.Data.DidPlayerChangedLanguageManually);
        Assert.Equal(DisplayedScreen.OPTIONS, scene.UI.DisplayedScreen);
    }

    [Fact]
    public void A_manual_language_change_is_kept_when_the_device_language_changes_later()
    {
        using var scene = new HubFixture().Started();
        scene.Hub.ChangeLanguage(Language.HEBREW, true);
        Assert.Equal(Language.HEBREW, scene.Hub.OptionsManager.Language);

        // The language has to come back from the store here, so a choice held only in memory would
        // fail the checks below.
        scene.Restart();

        Assert.True(scene.Hub.Data.DidPlayerChangedLanguageManually);
        Assert.Equal(Language.HEBREW, scene.Hub.OptionsManager.Language);
    }

    [Theory]
    [InlineData(ApplicationType.ANDROID_KLONDIKE, new[] { SolitaireGroupType.KLONDIKE })]
    [InlineData(ApplicationType.WINDOWS, new[] { SolitaireGroupType.COMPLETE_COLLECTION })]
    [InlineData(ApplicationType.ANDROID_COLLECTION, new[]
    {
        SolitaireGroupType.KLONDIKE, SolitaireGroupType.SPIDER, SolitaireGroupType.FREECELL, SolitaireGroupType.PYRAMID,
        SolitaireGroupType.CANFIELD, SolitaireGroupType.GRANDFATHERS_CLOCK, SolitaireGroupType.ACES_UP, SolitaireGroupType.CALCULATION,
        SolitaireGroupType.NAPOLEONS_TOMB, SolitaireGroupType.GOLF, SolitaireGroupType.GYPSY, SolitaireGroupType.MAZE,
        SolitaireGroupType.MOD3, SolitaireGroupType.TRIPEAKS,
    })]
    public void The_more_games_list_holds_the_editions_groups_in_menu_order(ApplicationType edition, SolitaireGroupType[] groups)
    {
        using var scene = new HubFixture(edition, GameManagerMode.HOME_AND_SCENE1).Started();
        var list = scene.Hub.MoreGamesList();
        // Sequence equality compares order as well as content, so moving a group within an
        // edition's list fails here.
        Assert.Equal(groups, list.Select(g => g.Group));
        Assert.All(list, g => Assert.Equal(Dictionaries.GameTypeDictionary[g.Group].AllGames, g.Games));
    }

    /// <summary>
    /// The fields stand for score, moves and time in that order, and a zero field gives no line, so
    /// 0~3~0 leaves only MOVES. Too few fields, a field that is no number, or a failed request each
    /// give a single DEFAULT line.
    /// </summary>
    [Theory]
    [InlineData(true, "0~3~0", true, new[] { HighScoreType.MOVES })]
    [InlineData(true, "1~2~3", true, new[] { HighScoreType.SCORE, HighScoreType.MOVES, HighScoreType.TIME })]
    [InlineData(true, "3~0", false, new[] { HighScoreType.DEFAULT })]
    [InlineData(true, "1~x~3", false, new[] { HighScoreType.DEFAULT })]
    [InlineData(false, "1~2~3", false, new[] { HighScoreType.DEFAULT })]
    public void Highscore_answers_of_three_whole_numbers_list_their_places_and_anything_else_is_the_loading_error(
        bool succeeded, string answer, bool shownAsSuccess, HighScoreType[] categories)
    {
        using var scene = new HubFixture().Started();
        scene.Hub.NotifyPlayerAboutDailyChallengeHighscores(succeeded, answer);
        var (success, lines) = Assert.Single(scene.UI.EndGameLeaderboardNotices);
        Assert.Equal(shownAsSuccess, success);
        Assert.Equal(categories, lines!.Select(l => l.Category));
        if (!shownAsSuccess)
            Assert.Equal(scene.Hub.Localization.LeaderboardErrorLoadingText(), lines![0].Text);
    }

    [Fact]
    public void Declining_the_rating_prompt_pushes_it_7_then_28_then_112_days_ahead_and_the_fourth_time_marks_it_rated()
    {
        using var scene = new HubFixture().Started();
        // Read once before the loop, because each delay counts from today and not from the
        // previous date: the second decline gives today + 28, not today + 35.
        var today = Common.ConvertToJulianDate(Common.Now);
        foreach (var days in new[] { 7, 28, 112 })
        {
            scene.Hub.PlayerDidntUsedRateUsOption();
            Assert.Equal(today + days, scene.Hub.SaveLoadManager.LoadGameManager()!.JulianDateToSuggestToRateTheApp);
        }
        Assert.False(scene.Hub.Data.WasApplicationRated);
        // No delay is left after 112 days, so this decline sets the rated flag, and the prompt
        // stays off.
        scene.Hub.PlayerDidntUsedRateUsOption();
        Assert.True(scene.Hub.SaveLoadManager.LoadGameManager()!.WasApplicationRated);
        Assert.False(scene.Hub.IsToShowRateUsSuggestion());
    }

    [Fact]
    public void Feedback_is_cut_to_its_limits_and_an_empty_one_is_told_it_was_not_sent()
    {
        using var scene = new HubFixture().Started();
        var sent = scene.Hub.FeedBackReadyToSend(new string('f', 2000), new string('e', 150) + "@x");
        Assert.Equal((1024, 100), (sent!.Value.Feedback.Length, sent.Value.Email.Length));

        Assert.Null(scene.Hub.FeedBackReadyToSend("", "a@b"));
        // Both calls add to the same popup list, so one of each text shows that the first call
        // only thanked and the second only refused.
        Assert.Equal(1, scene.UI.Popups.Count(p => p.Text == scene.Hub.Localization.Thanks()));
        Assert.Equal(1, scene.UI.Popups.Count(p => p.Text == GameManager.FeedbackNotSentText));
    }

    [Fact]
    public void The_desktop_suggests_no_other_edition()
    {
        using var scene = new HubFixture().Started();
        Assert.Null(scene.Hub.ChooseAppToSuggest());
        // Running over the whole enum also covers an edition added later, and includes the
        // desktop's own.
        Assert.All(Enum.GetValues<ApplicationType>(), t => Assert.False(scene.Hub.IsApplicationTypeRelevantForDevice(t)));
    }
}
