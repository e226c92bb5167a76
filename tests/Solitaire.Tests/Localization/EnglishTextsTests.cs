/*
 * Pins the fixed entries of the English table and the conditions for building one. The large
 * theory looks up each accessor by name and compares its text exactly, while entries put together
 * from several pieces have a test of their own. A further test walks the text fields instead of
 * the accessors, so a field left empty is noticed even when no row names its accessor. The last
 * two cover the fonts and scales the table takes from its host, and the constructor's refusal when
 * that host is missing or short of fonts.
 */
using Solitaire.Localization;
using Xunit;

namespace Solitaire.Tests.Localization;

/// <summary>The English table holds every short text character for character, and every entry that should be filled is.</summary>
public sealed class EnglishTextsTests : TextTableTest
{
    /// <summary>
    /// Each row pairs an accessor's name with its whole text. Names are plain strings, so renaming
    /// an accessor still compiles and shows up only when its row runs. Line breaks, size tags and
    /// the curly apostrophe in "don’t" are part of the comparison. Several accessors share a
    /// wording, such as DrawThreeText and ThreeCardsText with "Draw 3"; each keeps its own row
    /// because one can change without the other.
    /// </summary>
    [Theory]
    [InlineData("YesText", "Yes")]
    [InlineData("NoText", "No")]
    [InlineData("CloseText", "Close")]
    [InlineData("UpdateText", "Update")]
    [InlineData("StartText", "Start")]
    [InlineData("KeepText", "Keep")]
    [InlineData("ResetText", "Reset")]
    [InlineData("LoadingText", "Loading...")]
    [InlineData("NoDataText", "--")]
    [InlineData("NoStatisticsDataText", "N/A")]
    [InlineData("WasntPlayedText", "--")]
    [InlineData("DefaultPlayerNameText", "Anonymous")]
    [InlineData("OptionsText", "Options")]
    [InlineData("GameButtonText", "Games")]
    [InlineData("HomeButtonText", "Home")]
    [InlineData("PlayButtonText", "Play")]
    [InlineData("NewGameButtonText", "Play")]
    [InlineData("HintButtonText", "Hint")]
    [InlineData("UndoButtonText", "Undo")]
    [InlineData("AutoCompleteText", "Auto Complete")]
    [InlineData("ScoreText", "Score")]
    [InlineData("TimeText", "Time")]
    [InlineData("MovesText", "Moves")]
    [InlineData("LeaderboardText", "Leaderboard")]
    [InlineData("PlayerStatisticsText", "Player Statistics")]
    [InlineData("DailyChallengeText", "Daily Challenge")]
    [InlineData("StatisticsText", "Statistics")]
    [InlineData("AchievementsText", "Achievements")]
    [InlineData("LanguageText", "Language")]
    [InlineData("InternalErrorText", "An error occurred, please try again later or contact us")]
    [InlineData("LeaderboardErrorLoadingText", "Could not load leaderboard")]
    [InlineData("NoInternetErrorText", "There is no internet connection")]
    [InlineData("IsToSwitchToOtherGameMode", "Not available in Vegas mode\nSwitch to classic mode?")]
    [InlineData("DoYouWantToStartAGameNowText", "Change Game Mode?\n<size=\"55\">Changing game mode will start a new game")]
    [InlineData("ResetCumulativeScoreConfirmationText", "are you sure?\n<size=\"55\">this will reset your cumulative score")]
    [InlineData("EnterNewNameText", "Enter your leaderboard's nickname")]
    [InlineData("ChangeNameText", "Leaderboard's Nickname")]
    [InlineData("NewGameText", "New Game")]
    [InlineData("SolvableGameText", "Solvable Game")]
    [InlineData("NumberedGameText", "Numbered Game")]
    [InlineData("RestartText", "Restart")]
    [InlineData("PlayerStatisticsNewGameText", "Player\nStatistics")]
    [InlineData("DailyChallengeNewGameScreenText", "Daily\nChallenge")]
    [InlineData("ResumeGameText", "RESUME GAME")]
    [InlineData("MoreGamesText", "More Games")]
    [InlineData("AllGamesText", "All Games")]
    [InlineData("MoreAppsText", "More Apps")]
    [InlineData("ScoreEndGameText", "Score:")]
    [InlineData("TimeEndGameText", "Time:")]
    [InlineData("MovesEndGameText", "Moves:")]
    [InlineData("TimeBonusText", "Time Bonus:")]
    [InlineData("MovesBonusText", "Moves Bonus:")]
    [InlineData("WinsStreakText", "Wins Streak:")]
    [InlineData("FinalScoreText", "Final Score:")]
    [InlineData("FinalScoreTitleText", "Final Score")]
    [InlineData("TodaysTipText", "Today's Tip:")]
    [InlineData("NewAchievementText", "New Achievement!")]
    [InlineData("ThisGameText", "This Game")]
    [InlineData("AllTimeRecordText", "All Time")]
    [InlineData("YourScoreText", "Your Score")]
    [InlineData("YourTimeText", "Your Time")]
    [InlineData("YourMovesText", "Your Moves")]
    [InlineData("ShareWithAFriendText", "Share With A Friend")]
    [InlineData("YouMayAlsoLike", "You May Also Like")]
    [InlineData("GeneralText", "General")]
    [InlineData("SoundText", "Sound")]
    [InlineData("StatusBarText", "Status Bar")]
    [InlineData("NavigationBarText", "Navigation Bar")]
    [InlineData("LeftHandedText", "Left Handed")]
    [InlineData("AppearanceText", "Appearance")]
    [InlineData("VisualStyleText", "Visual Style")]
    [InlineData("BackgroundText", "Background")]
    [InlineData("CardsFrontText", "Cards Front")]
    [InlineData("CardsBackText", "Cards Back")]
    [InlineData("GameModesText", "Game")]
    [InlineData("ShowDropZonesText", "Highlight Moves on Drag")]
    [InlineData("ShowDropZonesDescText", "When dragging a card, show a marker over possible move destinations")]
    [InlineData("DisableTapText", "Disable Tap")]
    [InlineData("DisableTapDescText", "Move cards only by dragging, don’t allow tapping on cards")]
    [InlineData("AutoHideMenuText", "Auto Hide Menu")]
    [InlineData("AutoHideMenuDescText", "Automatically hide the menu in landscape orientation")]
    [InlineData("MarkDraggableCardsText", "Mark Draggable Cards")]
    [InlineData("MarkDraggableCardsDescText", "Mark all cards that can be moved in a slightly different color")]
    [InlineData("DrawThreeText", "Draw 3")]
    [InlineData("VegasRulesText", "Vegas Rules")]
    [InlineData("VegasCumulativeScoreText", "Vegas Cumulative Score")]
    [InlineData("ResetCumulativeScoreText", "Reset Vegas Score")]
    [InlineData("DealToEmptyPilesText", "Deal to Empty Piles")]
    [InlineData("DealToEmptyPilesDescText", "Allow to deal from stock when there are piles without cards")]
    [InlineData("TapToDifferentSuitText", "Tap to Different Suit")]
    [InlineData("TapToDifferentSuitDescText", "Tap on a card will try to move it over cards from different suits")]
    [InlineData("TapCanSendToCellText", "Tap Can Send To Cell")]
    [InlineData("TapCanSendToCellDescText", "Tap on a card will move it to cell if there are no other moves")]
    [InlineData("MoveFromFoundationText", "Move From Foundation")]
    [InlineData("MoveFromFoundationDescText", "Allow to move a card from the foundation")]
    [InlineData("NumberOfSuitsText", "Number Of Suits")]
    [InlineData("InformationText", "Information")]
    [InlineData("HowToPlayText", "How To Play")]
    [InlineData("PrivacyPolicyText", "Privacy Policy")]
    [InlineData("AboutText", "About")]
    [InlineData("ShareTitleText", "Tell a Friend")]
    [InlineData("ShareSubjectKlondikeText", "A Great Solitaire App That I Found")]
    [InlineData("ShareSubjectSpiderText", "A Great Spider Solitaire App That I Found")]
    [InlineData("ShareSubjectFreecellText", "A Great Freecell Solitaire App That I Found")]
    [InlineData("RateUsHeader", "Rate Us")]
    [InlineData("RateUsDescription", "If you enjoyed our app, would you mind taking a moment to rate it in the Google Play Store?\n\nThanks for your support!")]
    [InlineData("Rate", "Rate")]
    [InlineData("ContactUs", "Contact Us")]
    [InlineData("SendFeedback", "Send Feedback")]
    [InlineData("SendFeedbackHeader", "We would love to hear from you,\nplease let us know your suggestions")]
    [InlineData("Email", "Email (Optional)")]
    [InlineData("Optional", "Optional")]
    [InlineData("Send", "Send")]
    [InlineData("Thanks", "Thank You!")]
    [InlineData("OneCardText", "Draw 1")]
    [InlineData("ThreeCardsText", "Draw 3")]
    [InlineData("OneSuitText", "1 Suit")]
    [InlineData("TwoSuitsText", "2 Suits")]
    [InlineData("FourSuitsText", "4 Suits")]
    [InlineData("ClassicFreecellText", "Classic")]
    [InlineData("MediumFreecellText", "Medium")]
    [InlineData("EasyFreecellText", "Easy")]
    [InlineData("ClassicKlondikeText", "Classic Rules")]
    [InlineData("VegasKlondikeText", "Vegas Rules")]
    [InlineData("ResetStatisticsText", "Reset Stats")]
    [InlineData("AreYouSureYouWantToResetStatisticsText", "Are You Sure You Want\n To Reset Your Statistics?")]
    [InlineData("GamesPlayedText", "Games Played")]
    [InlineData("GamesWonText", "Games Won")]
    [InlineData("HighestScoreText", "Highest Score")]
    [InlineData("HighestScoreDateText", "Highest Score Date")]
    [InlineData("AverageScoreToWinText", "Average Score to Win")]
    [InlineData("LifetimeScoreText", "Lifetime Score")]
    [InlineData("FastestTimeToWinText", "Fastest Time to Win")]
    [InlineData("FastestTimeDateText", "Fastest Time Date")]
    [InlineData("AverageTimeToWinText", "Average Time to Win")]
    [InlineData("LifetimePlayingTimeText", "Lifetime Playing Time")]
    [InlineData("FewestMoveToWinText", "Fewest Moves to Win")]
    [InlineData("FewestMovesDateText", "Fewest Moves Date")]
    [InlineData("AverageMovestoWinText", "Average Moves to Win")]
    [InlineData("LifetimeMovesText", "Lifetime Moves")]
    [InlineData("CurrentWinningStreakText", "Current Winning Streak")]
    [InlineData("LongestWinningStreakText", "Longest Winning Streak")]
    [InlineData("LongestStreakDateText", "Longest Streak Date")]
    [InlineData("CumulativeHighestScore", "Cumulative Highest Score")]
    [InlineData("CumulativeLowestScore", "Cumulative Lowest Score")]
    [InlineData("FirstWinText", "First Win")]
    [InlineData("TenWinsText", "10 Wins")]
    [InlineData("HundredWinsText", "100 Wins")]
    [InlineData("FiveHundredsWinsText", "500 Wins")]
    [InlineData("ThreeWinsStreakText", "3 Wins Streak")]
    [InlineData("TenWinsStreakText", "10 Wins Streak")]
    [InlineData("TenDailyChallengeWinsText", "10 Daily Challenge Wins")]
    [InlineData("HundredDailyChallengeWinsText", "100 Daily Challenge Wins")]
    [InlineData("YearOfDailyChallengeWinsText", "365 Daily Challenge Wins")]
    [InlineData("OneWeekDailyChallengeWinsStreakText", "7 Challenges Streak")]
    [InlineData("TwoWeeksDailyChallengeWinsStreakText", "14 Challenges Streak")]
    [InlineData("TenWinsWithoutUndoText", "10 Wins Without Undo")]
    [InlineData("HundredWinsWithoutUndoText", "100 Wins Without Undo")]
    [InlineData("TwentyFiveThousandPointsText", "25,000 Points")]
    [InlineData("HundredThousandPointsText", "100,000 Points")]
    [InlineData("OneMillionPointsText", "1,000,000 Points")]
    [InlineData("TwoMillionPointsText", "2,000,000 Points")]
    [InlineData("FiveMillionPointsText", "5,000,000 Points")]
    [InlineData("NoHintsText", "No hints to show")]
    [InlineData("DealFromStockKlondikeText", "Deal from stock")]
    [InlineData("DealFromStockSpiderText", "Deal from stock")]
    [InlineData("CantDealOnEmptyPilesText", "Cannot deal when there is an empty pile")]
    [InlineData("MoveCardToEmptyPileText", "Move cards to an empty pile")]
    [InlineData("MoveCardToEmptyCellText", "Move cards to an empty cell")]
    [InlineData("ContinuePlayingText", "CONTINUE PLAYING")]
    [InlineData("FeaturedText", "Featured")]
    [InlineData("AllText", "All")]
    public void Entry_reads_the_english_text(string accessor, string expected)
    {
        var table = English();
        // The empty type list selects the overload without parameters. That matters for names such
        // as ScoreText, which gives the label "Score" here but also has a form that takes a number
        // and gives "Score: 120". GetMethod returns null for an unknown name, and the throw turns
        // that into a message naming the accessor instead of a bare null reference.
        var method = typeof(BaseLocalization).GetMethod(accessor, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"No accessor {accessor}");

        // The method is looked up on the base class but invoked on the English table, so an
        // override there is the one that runs. An exception inside the accessor arrives wrapped in
        // a TargetInvocationException, so the cause is in its inner exception.
        Assert.Equal(expected, (string)method.Invoke(table, null)!);
    }

    [Fact]
    public void Composed_entries_join_the_prompt_with_the_number_of_games_and_the_store_link()
    {
        var table = English();
        // Read from the same settings the table is expected to use, so a changed store link needs
        // no change to the four share texts below. Only the wording before the link is fixed here.
        var store = TextLinks.Current.StoreLink;

        // The upper limit is expected without a thousands separator, unlike the "24,750" style of
        // the unlock counter, and the line break belongs to the prompt.
        Assert.Equal("Please enter a game number\nbetween 1 and 32000", table.EnterNumberedGameText());
        Assert.Equal("A free Solitaire game you may enjoy " + store, table.ShareBodyKlondikeText());
        Assert.Equal("A free Spider Solitaire game you may enjoy " + store, table.ShareBodySpiderText());
        Assert.Equal("A free Freecell game you may enjoy " + store, table.ShareBodyFreecellText());
        Assert.Equal("A free Solitaire games collection you may enjoy " + store, table.ShareBodyCollectionText());
        Assert.Equal("Lifetime Wins: 7", table.LifetimeWinsText(7));
        // The comparisons above would also hold for an empty or malformed link, because both sides
        // use the same value. These two checks look at the link itself: its scheme, and the
        // package id in the query of the store's details page.
        Assert.StartsWith("https://", store);
        Assert.Contains("/store/apps/details?id=" + TextLinks.Current.PackageId, store);
    }

    [Fact]
    public void Every_text_is_filled_except_the_three_that_no_language_fills()
    {
        var table = English();
        // Made into a list because it is both counted and filtered; each entry carries the field's
        // name and its value.
        var texts = TableTexts.TextFields(table).ToList();
        // Sorted by name so that the comparison below does not depend on the order in which the
        // fields are listed.
        var empty = texts.Where(field => field.Value.Length == 0).Select(field => field.Name).OrderBy(name => name);

        // The count includes the three empty fields, so 183 texts are filled. Adding or removing a
        // text field means changing this number, which also guards against a collector that
        // silently skips fields: the check for empty ones would pass over those.
        Assert.Equal(186, texts.Count);
        // Names the exact exceptions, so the test fails both when another field is left empty and
        // when one of these gets a text. The field _wasSolvedText may stay empty because
        // WasSolvedText still gives a full line for a date, such as "March 3<sup>rd</sup> -
        // solved".
        Assert.Equal(["_hebrewText", "_spanishText", "_wasSolvedText"], empty);
        // The two language names must come through their accessors as empty strings, not as null
        // and not as a substitute text.
        Assert.Equal("", table.SpanishText());
        Assert.Equal("", table.HebrewText());
    }

    [Fact]
    public void Font_record_is_fonts_zero_and_one_at_factor_one_left_to_right()
    {
        var table = English();

        Assert.Equal(Language.ENGLISH, table.Language);
        // Same compares references: the table must hand out the host's own font objects, by
        // position in its list, and not equal copies. Reordering the host's fonts therefore
        // changes which one is primary.
        Assert.Same(Host.Fonts[0], table.PrimaryFont);
        Assert.Same(Host.Fonts[1], table.SecondaryFont);
        // The four scales are compared as one list, so a failure shows all of them at once; the
        // order is primary font, secondary font, statistics line, line spacing. A factor of 1
        // leaves the size as it is.
        Assert.Equal([1f, 1f, 1f, 1f],
            [table.PrimaryFontScale, table.SecondaryFontScale, table.StatisticsLineFontScale, table.LineSpacingScale]);
        Assert.True(table.IsLeftToRight);
    }

    [Fact]
    public void A_table_cannot_be_built_without_a_ui_manager_or_with_fewer_than_three_fonts()
    {
        // Index 2 is the third font. It has to go even though the English table uses only the
        // first two, as the constructor demands three whatever the language needs.
        Host.Fonts.RemoveAt(2);
        // Calls the constructor directly because the refusal itself is under test, and the
        // exception must come from building the table, not from a later read of a font.
        Assert.Throws<InvalidOperationException>(() => new EnglishLocalization());

        // From here on no host is registered, which is the missing manager of the test's name.
        // Neither change to the host is undone in this test, so a check that needs a working table
        // has to stand before the font is removed.
        TextTableHost.Unregister(Host);
        Assert.Throws<InvalidOperationException>(() => new EnglishLocalization());
    }
}
