/*
 * Supplies the English wording in two ways: the constructor stores the fixed texts in the table's
 * fields, and the overrides after it build the sentences that depend on a score, a count, a date
 * or a game. Those overrides join labels, game names and month names with digits from Number, so
 * their output does not vary with the machine's culture. The constructor reads TextLinks.Current
 * once and builds the links into the texts, so the right links must be in place before an instance
 * is made. A later change of the links does not reach a table that already exists.
 */
using System.Globalization;
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Localization;

/// <summary>
/// The English text table, also the table of a device language the game does not have. Its constructor fills
/// every entry, the tips and the font record (fonts 0 and 1, every factor 1, left to right); the long bodies
/// and the tips are in the other parts of this class.
/// </summary>
public sealed partial class EnglishLocalization : BaseLocalization
{
    // Grouping of "#,##0" follows the English number format, whatever culture the machine runs in.
    private static readonly CultureInfo EnglishCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Entries are plain assignments and do not depend on each other, so their order is free, with
    /// one exception: links must be read before the privacy policy, the share bodies and the tips
    /// that use it.
    /// </summary>
    public EnglishLocalization()
    {
        _language = Language.ENGLISH;
        // The arguments go by position and the four factors are all floats, so two swapped factors
        // would still compile. Keep to the parameter order of LanguageSetup when one of them stops
        // being 1.
        _fontData = new LanguageSetup(HostFont(0), 1f, HostFont(1), 1f, 1f, 1f, true);
        // Held in a local so that the texts with links in this table come from the same TextLinks
        // object.
        var links = TextLinks.Current;

        // Words and buttons shared by several screens.
        _yesText = "Yes";
        _noText = "No";
        _closeText = "Close";
        _updateText = "Update";
        _startText = "Start";
        _keepText = "Keep";
        _resetText = "Reset";
        _loadingText = "Loading...";
        // Three separate entries cover missing values: two show dashes and the statistics one
        // shows N/A. They can be reworded independently, so check which one a screen asks for
        // before changing it.
        _noDataText = "--";
        _noStatisticsDataText = "N/A";
        _wasntPlayedText = "--";
        _defaultPlayerNameText = "Anonymous";
        _optionsText = "Options";
        _gameButtonText = "Games";
        _homeButtonText = "Home";
        _playButtonText = "Play";
        // Has the same wording as _playButtonText but is an entry of its own, so changing one
        // leaves the other as it is.
        _newGameButtonText = "Play";
        _hintButtonText = "Hint";
        _undoButtonText = "Undo";
        _autoCompleteText = "Auto Complete";
        _scoreText = "Score";
        _timeText = "Time";
        _movesText = "Moves";
        _leaderboardText = "Leaderboard";
        _playerStatisticsText = "Player Statistics";
        _dailyChallengeText = "Daily Challenge";
        _statisticsText = "Statistics";
        _achievementsText = "Achievements";
        _languageText = "Language";

        // Errors and prompts.
        _internalErrorText = "An error occurred, please try again later or contact us";
        _leaderboardErrorLoadingText = "Could not load leaderboard";
        _noInternetErrorText = "There is no internet connection";
        _isToSwitchToOtherGameMode = "Not available in Vegas mode\nSwitch to classic mode?";
        // The first line keeps the normal size; the size tag after the line break is not closed,
        // so it covers the rest of the string. Text added at the end would take that size too.
        _changeGameModeText = "Change Game Mode?\n<size=\"55\">Changing game mode will start a new game";
        _resetCumulativeScoreConfirmationText = "are you sure?\n<size=\"55\">this will reset your cumulative score";
        _enterNewNameText = "Enter your leaderboard's nickname";
        _changeNameText = "Leaderboard's Nickname";
        // The upper bound comes from the constant, so the prompt follows a change in the number of
        // games. Number writes it without thousands separators, the way a player would type it.
        _enterNumberedGameText = "Please enter a game number\nbetween 1 and " + Number(Constants.NUMBER_OF_NUMBERED_GAMES);

        // New-game menu and more games.
        _newGameText = "New Game";
        _solvableGameText = "Solvable Game";
        _numberedGameText = "Numbered Game";
        _restartText = "Restart";
        _playerStatisticsNewGameText = "Player\nStatistics";
        _dailyChallengeNewGameScreenText = "Daily\nChallenge";
        _resumeGameText = "RESUME GAME";
        _moreGamesText = "More Games";
        _allGamesText = "All Games";
        _moreAppsText = "More Apps";

        // End-of-game window and leaderboard.
        _scoreEndGameText = "Score:";
        _timeEndGameText = "Time:";
        _movesEndGameText = "Moves:";
        _timeBonusText = "Time Bonus:";
        _movesBonusText = "Moves Bonus:";
        _winsStreakText = "Wins Streak:";
        _finalScoreText = "Final Score:";
        _finalScoreTitleText = "Final Score";
        _todaysTipText = "Today's Tip:";
        _newAchievementText = "New Achievement!";
        _thisGameText = "This Game";
        _allTimeRecordText = "All Time";
        _yourScoreText = "Your Score";
        _yourTimeText = "Your Time";
        _yourMovesText = "Your Moves";
        _shareWithAFriendText = "Share With A Friend";
        _youMayAlsoLike = "You May Also Like";

        // Options and their descriptions.
        _generalText = "General";
        _soundText = "Sound";
        _statusBarText = "Status Bar";
        _navigationBarText = "Navigation Bar";
        _leftHandedText = "Left Handed";
        _appearanceText = "Appearance";
        _visualStyleText = "Visual Style";
        _backgroundText = "Background";
        _cardsFrontText = "Cards Front";
        _cardsBackText = "Cards Back";
        _gameModesText = "Game";
        _showDropZonesText = "Highlight Moves on Drag";
        _showDropZonesDescText = "When dragging a card, show a marker over possible move destinations";
        _disableTapText = "Disable Tap";
        _disableTapDescText = "Move cards only by dragging, don’t allow tapping on cards";
        _autoHideMenuText = "Auto Hide Menu";
        _autoHideMenuDescText = "Automatically hide the menu in landscape orientation";
        _markDraggableCardsText = "Mark Draggable Cards";
        _markDraggableCardsDescText = "Mark all cards that can be moved in a slightly different color";
        _drawThreeText = "Draw 3";
        _vegasRulesText = "Vegas Rules";
        _vegasCumulativeScoreText = "Vegas Cumulative Score";
        _resetCumulativeScoreText = "Reset Vegas Score";
        _dealToEmptyPilesText = "Deal to Empty Piles";
        _dealToEmptyPilesDescText = "Allow to deal from stock when there are piles without cards";
        _tapToDifferentSuitText = "Tap to Different Suit";
        _tapToDifferentSuitDescText = "Tap on a card will try to move it over cards from different suits";
        _tapCanSendToCellText = "Tap Can Send To Cell";
        _tapCanSendToCellDescText = "Tap on a card will move it to cell if there are no other moves";
        _moveFromFoundationText = "Move From Foundation";
        _moveFromFoundationDescText = "Allow to move a card from the foundation";
        _numberOfSuitsText = "Number Of Suits";

        // Information, sharing, privacy, rating and feedback.
        _informationText = "Information";
        _howToPlayText = "How To Play";
        _howToPlayKlondikeText = HowToPlayKlondikeBody;
        _howToPlaySpiderText = HowToPlaySpiderBody;
        _howToPlayFreecellText = HowToPlayFreecellBody;
        _privacyPolicyText = "Privacy Policy";
        // Built by a call, unlike the how-to-play bodies above, because it needs the links, which
        // are known only at run time.
        _privacyPolicyBodyText = PrivacyPolicyBody(links);
        _aboutText = "About";
        _shareTitleText = "Tell a Friend";
        _shareSubjectKlondikeText = "A Great Solitaire App That I Found";
        _shareSubjectSpiderText = "A Great Spider Solitaire App That I Found";
        _shareSubjectFreecellText = "A Great Freecell Solitaire App That I Found";
        // The link is appended directly after the text, so the space before the closing quote is
        // needed to keep it apart from the last word.
        _shareBodyKlondikeText = "A free Solitaire game you may enjoy " + links.StoreLink;
        _shareBodySpiderText = "A free Spider Solitaire game you may enjoy " + links.StoreLink;
        _shareBodyFreecellText = "A free Freecell game you may enjoy " + links.StoreLink;
        _shareBodyCollectionText = "A free Solitaire games collection you may enjoy " + links.StoreLink;
        _rateUsHeader = "Rate Us";
        _rateUsDescription = "If you enjoyed our app, would you mind taking a moment to rate it in the Google Play Store?\n\nThanks for your support!";
        _rate = "Rate";
        _contactUs = "Contact Us";
        _sendFeedback = "Send Feedback";
        _sendFeedbackHeader = "We would love to hear from you,\nplease let us know your suggestions";
        _email = "Email (Optional)";
        _optional = "Optional";
        _send = "Send";
        _thanks = "Thank You!";

        // Statistics and daily challenge.
        _oneCardText = "Draw 1";
        _threeCardsText = "Draw 3";
        _oneSuitText = "1 Suit";
        _twoSuitsText = "2 Suits";
        _fourSuitsText = "4 Suits";
        _classicFreecellText = "Classic";
        _mediumFreecellText = "Medium";
        _easyFreecellText = "Easy";
        _classicKlondikeText = "Classic Rules";
        _vegasKlondikeText = "Vegas Rules";
        _resetStatisticsText = "Reset Stats";
        _areYouSureYouWantToResetStatisticsText = "Are You Sure You Want\n To Reset Your Statistics?";
        _gamesPlayedText = "Games Played";
        _gamesWonText = "Games Won";
        _highestScoreText = "Highest Score";
        _highestScoreDateText = "Highest Score Date";
        _averageScoreToWinText = "Average Score to Win";
        _lifetimeScoreText = "Lifetime Score";
        _fastestTimeToWinText = "Fastest Time to Win";
        _fastestTimeDateText = "Fastest Time Date";
        _averageTimeToWinText = "Average Time to Win";
        _lifetimePlayingTimeText = "Lifetime Playing Time";
        _fewestMovestoWinText = "Fewest Moves to Win";
        _fewestMovesDateText = "Fewest Moves Date";
        _averageMovestoWinText = "Average Moves to Win";
        _lifetimeMovesText = "Lifetime Moves";
        _currentWinningStreakText = "Current Winning Streak";
        _longestWinningStreakText = "Longest Winning Streak";
        _longestStreakDateText = "Longest Streak Date";
        _cumulativeHighestScore = "Cumulative Highest Score";
        _cumulativeLowestScore = "Cumulative Lowest Score";
        // Ends with a colon and a space because LifetimeWinsText puts the number straight after
        // it. Labels such as _scoreText carry no colon; their methods add it.
        _lifetimeWinsText = "Lifetime Wins: ";

        // Achievements.
        _firstWinText = "First Win";
        _tenWinsText = "10 Wins";
        _hundredWinsText = "100 Wins";
        _fiveHundredsWinsText = "500 Wins";
        _threeWinsStreakText = "3 Wins Streak";
        _tenWinsStreakText = "10 Wins Streak";
        _tenDailyChallengeWinsText = "10 Daily Challenge Wins";
        _hundredDailyChallengeWinsText = "100 Daily Challenge Wins";
        _yearOfDailyChallengeWinsText = "365 Daily Challenge Wins";
        // The field names count in weeks and the texts in days: one week is 7 challenges, two
        // weeks are 14.
        _oneWeekDailyChallengeWinsStreakText = "7 Challenges Streak";
        _twoWeeksDailyChallengeWinsStreakText = "14 Challenges Streak";
        _tenWinsWithoutUndoText = "10 Wins Without Undo";
        _hundredWinsWithoutUndoText = "100 Wins Without Undo";
        // The figures in these titles are typed by hand, separators included. Nothing here ties
        // them to the thresholds of the achievements, so the two have to be changed together.
        _twentyFiveThousandPointsText = "25,000 Points";
        _hundredThousandPointsText = "100,000 Points";
        _oneMillionPointsText = "1,000,000 Points";
        _twoMillionPointsText = "2,000,000 Points";
        _fiveMillionPointsText = "5,000,000 Points";

        // In-game notices.
        _noHintsText = "No hints to show";
        _dealFromStockKlondikeText = "Deal from stock";
        _dealFromStockSpiderText = "Deal from stock";
        _cantDealOnEmptyPilesText = "Cannot deal when there is an empty pile";
        _moveCardToEmptyPilesText = "Move cards to an empty pile";
        _moveCardToEmptyCellText = "Move cards to an empty cell";

        // Home screen.
        _continuePlaying = "CONTINUE PLAYING";
        _featuredText = "Featured";
        _allText = "All";

        _statusBarTipText = "You can turn the device’s status bar on or off from the options menu";
        // Appends to the tip lists rather than assigning them, so it belongs here, where it runs
        // once per table.
        AddTips(links);
    }

    /// <summary>
    /// Puts a value after the label returned by the overload without parameters. With the label
    /// Score, 1250 gives "Score: 1250" without grouping, and a negative Vegas score such as -52
    /// keeps its minus sign.
    /// </summary>
    public override string ScoreText(int score) => ScoreText() + ": " + Number(score);

    /// <summary>
    /// Follows the same pattern as ScoreText, with a colon and a space between the label and the
    /// count.
    /// </summary>
    public override string MovesText(int moves) => MovesText() + ": " + Number(moves);

    /// <summary>
    /// Orientation is read at each call: in portrait the number goes on a second line, in landscape
    /// it follows after a space. With gameId 42 the ending is "game number 42"; zero or a negative
    /// id means the game has no number, and that part is left out.
    /// </summary>
    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) =>
        LongGameNameText(solitaireType)
        + (TextTableHost.Current.IsPortrait ? "\n" : " ")
        + (gameId > 0 ? "game number " + Number(gameId) : "");

    /// <summary>
    /// The limit comes from the caller, so the message always agrees with the check that was made.
    /// The wording is plural, which suits limits above 1.
    /// </summary>
    public override string TheNameIsTooLongText(int maxNameLength) =>
        "The nickname is too long,\n maximum " + Number(maxNameLength) + " letters are allowed";

    public override string TheNameIsTooShortText(int minNameLength) =>
        "The nickname is too short,\n minimum " + Number(minNameLength) + " letters are required";

    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) =>
        "'" + notAllowedCharacter + "' is not allowed in the nickname";

    public override string HintNumberText(int hintNumber, int totalHintsNumber) =>
        "Move " + Number(hintNumber) + " of " + Number(totalHintsNumber);

    /// <summary>
    /// Unlike NumberedGameStartedText, the caller decides on the line break here, not the
    /// orientation of the screen.
    /// </summary>
    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) =>
        LongGameNameText(solitaireType) + (isInOneLine ? " " : "\n") + "daily challenge";

    /// <summary>
    /// The ordinal ending is wrapped in a sup tag, so the text must be shown by a control that
    /// reads rich text. For day 22, solved, the part after the month is
    /// "22&lt;sup&gt;nd&lt;/sup&gt; - solved".
    /// </summary>
    public override string WasSolvedText(DateTime date, bool wasSolved) =>
        MonthText(date, false) + " " + Number(date.Day) + "<sup>" + NumberSuffix(date.Day) + "</sup> - "
        + (wasSolved ? "solved" : "unsolved");

    public override string ConvertEpochToDisplayableDate(long epoch)
    {
        // Zero stands for "never happened" in the stored statistics dates, so it has to be caught
        // before the conversion, which would otherwise turn it into a real date.
        if (epoch == 0)
            return NoStatisticsDataText();
        var date = EpochToDate(epoch);
        // Day first, then the short month name, then the year, separated by spaces. Number keeps
        // the digits free of the machine's culture.
        return Number(date.Day) + " " + MonthText(date, true) + " " + Number(date.Year);
    }

    /// <summary>
    /// Days count from 0 for Sunday, as in the DayOfWeek enum. Saturday is the default arm, so 6
    /// gives "Sat" and so does a number outside 0 to 6. The names are short whatever isShortText
    /// says.
    /// </summary>
    public override string WeekDaysText(int dayOfWeek, bool isShortText) => dayOfWeek switch
    {
        0 => "Sun",
        1 => "Mon",
        2 => "Tue",
        3 => "Wed",
        4 => "Thu",
        5 => "Fri",
        _ => "Sat",
    };

    public override string LifetimeWinsText(int lifetimeWins) => _lifetimeWinsText + Number(lifetimeWins);

    /// <summary>
    /// The kind of record is worded by GotHighdcoreTypeText, in lower case because it stands inside
    /// the sentence. Position 3 with TIME ends in "(position 3 for time)".
    /// </summary>
    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) =>
        "Congratulations! You've made a new daily challenge record (position " + Number(highscorePosition)
        + " for " + GotHighdcoreTypeText(highScoreType) + ")";

    /// <summary>
    /// Score is the default arm, so a kind added to the enum would read as "score" until it gets an
    /// arm of its own.
    /// </summary>
    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => highScoreType switch
    {
        HighScoreType.MOVES => "moves",
        HighScoreType.TIME => "time",
        _ => "score",
    };

    /// <summary>
    /// Zero or less means nothing is left to win, and the empty text leaves the label blank. Larger
    /// counts are grouped, unlike the output of Number: 1500 gives "1,500 More To Unlock".
    /// </summary>
    public override string LeftToUnlockText(int numberOfWinsLeft) =>
        numberOfWinsLeft <= 0 ? "" : numberOfWinsLeft.ToString("#,##0", EnglishCulture) + " More To Unlock";

    /// <summary>
    /// TimeAgo receives the templates from the largest unit to the smallest, then the text without
    /// a number. All four are strings, so a swapped pair would compile and show the wrong unit; {0}
    /// marks the place of the count.
    /// </summary>
    public override string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "{0} days ago", "{0} hours ago", "{0} minutes ago", "Just now");

    /// <summary>The ordinal ending of a day of the month: 1st, 2nd, 3rd, 4th ... 11th, 12th, 13th ... 21st.</summary>
    public string NumberSuffix(int number)
    {
        // Must come before the test of the last digit: 11 % 10 is 1, which would give "11st". Only
        // these three values are caught, which is enough for days 1 to 31 but not for numbers such
        // as 111.
        if (number is 11 or 12 or 13)
            return "th";
        // The last digit decides: 22 % 10 is 2 and gives "nd", while 30 % 10 is 0 and falls to
        // "th".
        return (number % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    // Plain decimal digits, independent of the machine's culture.
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
