using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// The Hebrew text table, the one right-to-left language: font 2 for both fonts, the primary factor 0.85 and the
/// line-spacing factor 0.3. Its texts are stored for a field that draws each line from the right edge leftwards
/// in stored order: Hebrew letters in reading order, every run of digits or Latin characters reversed, brackets
/// mirrored, and numbers or addresses joined in at run time reversed with <see cref="Common.ReverseString"/>.
/// The long bodies and the tips are in the other parts of this class.
/// </summary>
public sealed partial class HebrewLocalization : BaseLocalization
{
    public HebrewLocalization()
    {
        _language = Language.HEBREW;
        _fontData = new LanguageSetup(HostFont(2), 0.85f, HostFont(2), 1f, 1f, 0.3f, false);
        var links = TextLinks.Current;

        // Words and buttons shared by several screens.
        _yesText = "כן";
        _noText = "לא";
        _closeText = "סגור";
        _updateText = "עדכן";
        _startText = "התחל";
        _keepText = "השאר";
        _resetText = "אפס";
        _loadingText = "טוען...";
        _noDataText = "--";
        _noStatisticsDataText = "--";
        _wasntPlayedText = "--";
        // A stored value in Latin letters: it becomes the player's name at the first start.
        _defaultPlayerNameText = "Anonymous";
        _optionsText = "אפשרויות";
        _gameButtonText = "משחקים";
        _homeButtonText = "בית";
        _playButtonText = "שחק";
        _newGameButtonText = "חדש";
        _hintButtonText = "רמז";
        _undoButtonText = "בטל";
        _autoCompleteText = "השלמה אוטומטית";
        _scoreText = "ניקוד";
        _timeText = "זמן";
        _movesText = "מהלכים";
        _leaderboardText = "לוח השיאים";
        _playerStatisticsText = "סטטיסטיקה";
        _dailyChallengeText = "אתגר יומי";
        _statisticsText = "סטטיסטיקה";
        _achievementsText = "הישגים";
        _languageText = "שפה";

        // Errors and prompts; two-line texts keep their lines top first.
        _internalErrorText = "אירעה שגיאה\n<size=\"55\">אנא נסה מאוחר יותר או צור עימנו קשר";
        _leaderboardErrorLoadingText = "לא ניתן לטעון את לוח השיאים";
        _noInternetErrorText = "אין חיבור לאינטרנט";
        _isToSwitchToOtherGameMode = "לא זמין עבור וגאס\nהאם לעבור לחוקים רגילים?";
        _changeGameModeText = "שנה סוג משחק?\n<size=\"55\">שינוי סוג המשחק יתחיל משחק חדש";
        _resetCumulativeScoreConfirmationText = "האם אתה בטוח?\n<size=\"55\">פעולה זו תאפס את הניקוד המצטבר";
        _enterNewNameText = "הכנס את הכינוי שלך בלוח השיאים";
        _changeNameText = "הכינוי בלוח השיאים";
        _enterNumberedGameText = "אנא הכנס מספר משחק\nבין 1 לבין  " + Reversed(Constants.NUMBER_OF_NUMBERED_GAMES);

        // New-game menu and more games.
        _newGameText = "משחק אקראי";
        _solvableGameText = "משחק פתיר";
        _numberedGameText = "משחק ממוספר";
        _restartText = "התחל מחדש";
        _playerStatisticsNewGameText = "סטטיסטיקה";
        _dailyChallengeNewGameScreenText = "האתגר\nהיומי";
        _resumeGameText = "המשך משחק";
        _moreGamesText = "משחקים נוספים";
        _allGamesText = "כל המשחקים";
        _moreAppsText = "אפליקציות נוספות";

        // End-of-game window and leaderboard: the headers go without a colon.
        _scoreEndGameText = "ניקוד";
        _timeEndGameText = "זמן";
        _movesEndGameText = "מהלכים";
        _timeBonusText = "בונוס";
        _movesBonusText = "בונוס";
        _winsStreakText = "רצף נצחונות";
        _finalScoreText = "ניקוד סופי";
        _finalScoreTitleText = "ניקוד סופי";
        _todaysTipText = "הטיפ של היום";
        _newAchievementText = "הישג חדש!";
        _thisGameText = "משחק זה";
        _allTimeRecordText = "שיא כל הזמנים";
        _yourScoreText = "הניקוד שלך";
        _yourTimeText = "הזמן שלך";
        _yourMovesText = "המהלכים שלך";
        _shareWithAFriendText = "שתף עם חבר";
        _youMayAlsoLike = "אולי תאהב גם";

        // Options and their descriptions.
        _generalText = "כללי";
        _soundText = "צלילים";
        _statusBarText = "שורת הסטטוס";
        _navigationBarText = "סרגל הניווט";
        _leftHandedText = "מצב יד שמאל";
        _appearanceText = "מראה";
        _visualStyleText = "סגנון תצוגה";
        _backgroundText = "רקע";
        _cardsFrontText = "חזית הקלפים";
        _cardsBackText = "גב הקלפים";
        _gameModesText = "משחק";
        _showDropZonesText = "הדגש מהלכים בזמן גרירה";
        _showDropZonesDescText = "בזמן גרירת קלף, הצג סימון מעל היעדים האפשריים";
        _disableTapText = "בטל נגיעה";
        _disableTapDescText = "הזז קלפים בגרירה בלבד, ללא נגיעה בקלפים";
        _autoHideMenuText = "הסתרת תפריט אוטומטית";
        _autoHideMenuDescText = "הסתר את התפריט אוטומטית במצב לרוחב";
        _markDraggableCardsText = "סמן קלפים הניתנים להזזה";
        _markDraggableCardsDescText = "סמן בצבע מעט שונה את כל הקלפים שניתן להזיז";
        _drawThreeText = "3 קלפים";
        _vegasRulesText = "חוקי וגאס";
        _vegasCumulativeScoreText = "ניקוד מצטבר בוגאס";
        _resetCumulativeScoreText = "אפס את ניקוד וגאס";
        _dealToEmptyPilesText = "חלוקה לעמודות ריקות";
        _dealToEmptyPilesDescText = "אפשר חלוקה מהקופה כשיש עמודות ללא קלפים";
        _tapToDifferentSuitText = "נגיעה לסדרה שונה";
        _tapToDifferentSuitDescText = "נגיעה בקלף תנסה להזיז אותו גם על קלפים מסדרה שונה";
        _tapCanSendToCellText = "נגיעה מעבירה לתא";
        _tapCanSendToCellDescText = "נגיעה בקלף תעביר אותו לתא כשאין מהלכים אחרים";
        _moveFromFoundationText = "הזזה מעמודת הבית";
        _moveFromFoundationDescText = "אפשר להזיז קלף מעמודת הבית";
        _numberOfSuitsText = "מספר סדרות";

        // Information, sharing, privacy, rating and feedback. The share texts go to the share sheet, which lays
        // them out itself, so their store link keeps its normal order.
        _informationText = "מידע";
        _howToPlayText = "איך לשחק";
        _howToPlayKlondikeText = HowToPlayKlondikeBody;
        _howToPlaySpiderText = HowToPlaySpiderBody;
        _howToPlayFreecellText = HowToPlayFreecellBody;
        _privacyPolicyText = "מדיניות פרטיות";
        _privacyPolicyBodyText = PrivacyPolicyBody(links);
        _aboutText = "אודות";
        _shareTitleText = "שתף עם חבר";
        _shareSubjectKlondikeText = "אפליקציית סוליטר מעולה שמצאתי";
        _shareSubjectSpiderText = "אפליקציית סוליטר עכביש מעולה שמצאתי";
        _shareSubjectFreecellText = "אפליקציית פריסל מעולה שמצאתי";
        _shareBodyKlondikeText = "משחק סוליטר שאהבתי " + links.StoreLink;
        _shareBodySpiderText = "משחק סוליטר עכביש שאהבתי " + links.StoreLink;
        // The store link alone, as in every other share text: a second address run into it would break both.
        _shareBodyFreecellText = "משחק פריסל שאהבתי " + links.StoreLink;
        _shareBodyCollectionText = "אוסף משחקי סוליטר שאהבתי " + links.StoreLink;
        _rateUsHeader = "דרג אותנו";
        _rateUsDescription = "אם אהבת את המשחק, נשמח שתדרג אותנו בגוגל סטור.\n\nתודה על תמיכתך!";
        _rate = "דרג";
        _contactUs = "צור קשר";
        _sendFeedback = "שלח משוב";
        _sendFeedbackHeader = "נשמח לשמוע ממך,\nאנא כתוב לנו הצעות ורעיונות";
        _email = "דואל)אופציונלי(";
        // The e-mail placeholder goes into a plain input field that always draws left to right: fully reversed.
        _optional = "ילנויצפוא";
        _send = "שלח";
        _thanks = "תודה רבה!";

        // Statistics and daily challenge.
        _oneCardText = "קלף אחד";
        _threeCardsText = "3 קלפים";
        _oneSuitText = "סדרה אחת";
        _twoSuitsText = "2 סדרות";
        _fourSuitsText = "4 סדרות";
        _classicFreecellText = "קלאסי";
        _mediumFreecellText = "בינוני";
        _easyFreecellText = "קל";
        _classicKlondikeText = "חוקים רגילים";
        _vegasKlondikeText = "חוקי וגאס";
        _resetStatisticsText = "אפס";
        _areYouSureYouWantToResetStatisticsText = "האם אתה בטוח שברצונך\n לאפס את הסטטיסטיקה?";
        _gamesPlayedText = "משחקים ששוחקו";
        _gamesWonText = "נצחונות";
        _highestScoreText = "הניקוד הגבוה ביותר";
        _highestScoreDateText = "תאריך הניקוד הגבוה ביותר";
        _averageScoreToWinText = "ניקוד ממוצע לנצחון";
        _lifetimeScoreText = "סך כל הניקוד";
        _fastestTimeToWinText = "הזמן המהיר ביותר לנצחון";
        _fastestTimeDateText = "תאריך הזמן המהיר ביותר";
        _averageTimeToWinText = "זמן ממוצע לנצחון";
        _lifetimePlayingTimeText = "סך כל זמן המשחק";
        _fewestMovestoWinText = "מספר המהלכים הנמוך ביותר לנצחון";
        _fewestMovesDateText = "תאריך מספר המהלכים הנמוך ביותר";
        _averageMovestoWinText = "מספר מהלכים ממוצע לנצחון";
        _lifetimeMovesText = "סך כל המהלכים";
        _currentWinningStreakText = "רצף נצחונות נוכחי";
        _longestWinningStreakText = "רצף הנצחונות הארוך ביותר";
        _longestStreakDateText = "תאריך הרצף הארוך ביותר";
        _cumulativeHighestScore = "הניקוד המצטבר הגבוה ביותר";
        _cumulativeLowestScore = "הניקוד המצטבר הנמוך ביותר";
        _lifetimeWinsText = "נצחונות אי פעם: ";

        // Achievements: digit runs stored reversed, a grouped number reversed as one run.
        _firstWinText = "נצחון ראשון";
        _tenWinsText = "01 נצחונות";
        _hundredWinsText = "001 נצחונות";
        _fiveHundredsWinsText = "005 נצחונות";
        _threeWinsStreakText = "רצף 3 נצחונות";
        _tenWinsStreakText = "רצף 01 נצחונות";
        _tenDailyChallengeWinsText = "01 נצחונות באתגר יומי";
        _hundredDailyChallengeWinsText = "001 נצחונות באתגר יומי";
        _yearOfDailyChallengeWinsText = "563 נצחונות באתגר יומי";
        _oneWeekDailyChallengeWinsStreakText = "רצף 7 אתגרים יומיים";
        _twoWeeksDailyChallengeWinsStreakText = "רצף 41 אתגרים יומיים";
        _tenWinsWithoutUndoText = "01 נצחונות ללא ביטול";
        _hundredWinsWithoutUndoText = "001 נצחונות ללא ביטול";
        _twentyFiveThousandPointsText = "000,52 נקודות";
        _hundredThousandPointsText = "000,001 נקודות";
        _oneMillionPointsText = "000,000,1 נקודות";
        _twoMillionPointsText = "000,000,2 נקודות";
        _fiveMillionPointsText = "000,000,5 נקודות";

        // In-game notices. The notice reverses its whole text, which turns its lines upside down, so the
        // portrait form stores the second half of the sentence on the first line. The form is chosen once,
        // by the orientation at this moment, and kept until the next table is built.
        _noHintsText = "אין רמזים להצגה";
        _dealFromStockKlondikeText = "חלק מהקופה";
        _dealFromStockSpiderText = "חלק מהקופה";
        _cantDealOnEmptyPilesText = TextTableHost.Current.IsPortrait
            ? "כאשר יש עמודה פנויה\nלא ניתן לחלק"
            : "לא ניתן לחלק כאשר יש עמודה פנויה";
        _moveCardToEmptyPilesText = "העבר קלפים לעמודה ריקה";
        _moveCardToEmptyCellText = "העבר קלפים לתא ריק";

        // Home screen.
        _continuePlaying = "המשך משחק";
        _featuredText = "מומלצים";
        _allText = "הכל";

        _statusBarTipText = "ניתן להראות או להסתיר את שורת הסטטוס של המכשיר שלך מתפריט האפשרויות";
        AddTips(links);
    }

    public override string ScoreText(int score) => ScoreText() + ": " + Reversed(score);

    public override string MovesText(int moves) => MovesText() + ": " + Reversed(moves);

    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) =>
        LongGameNameText(solitaireType)
        + (TextTableHost.Current.IsPortrait ? "\n" : " - ")
        + (gameId > 0 ? "משחק מספר " + Reversed(gameId) : "");

    public override string TheNameIsTooLongText(int maxNameLength) =>
        "השם ארוך מדי,\n ניתן להכניס עד" + Reversed(maxNameLength) + " תווים";

    public override string TheNameIsTooShortText(int minNameLength) =>
        "השם קצר מדי,\n יש להכניס לפחות" + Reversed(minNameLength) + " תווים";

    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) =>
        "'" + notAllowedCharacter + "' אינו תו חוקי";

    public override string HintNumberText(int hintNumber, int totalHintsNumber) =>
        "אפשרות " + Reversed(hintNumber) + " מתוך " + Reversed(totalHintsNumber);

    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) =>
        LongGameNameText(solitaireType) + (isInOneLine ? " " : "\n") + " - אתגר יומי";

    public override string WasSolvedText(DateTime date, bool wasSolved) =>
        Reversed(date.Day) + " ל" + MonthText(date, false) + " - " + (wasSolved ? "פתרת " : "טרם פתרת ");

    // Made for the statistics lines, which draw their values left to right: year, the short month with its
    // letters reversed and the day, all in normal order, so that a reader sees day, month and year from the right.
    public override string ConvertEpochToDisplayableDate(long epoch)
    {
        if (epoch == 0)
            return NoStatisticsDataText();
        var date = EpochToDate(epoch);
        return Digits(date.Year) + " " + Common.ReverseString(MonthText(date, true)) + " " + Digits(date.Day);
    }

    public override string LifetimeWinsText(int lifetimeWins) => _lifetimeWinsText + Reversed(lifetimeWins);

    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) =>
        "נכנסת ללוח התוצאות של האתגר היומי! )מקום " + Reversed(highscorePosition) + " עבור "
        + GotHighdcoreTypeText(highScoreType) + "(";

    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => highScoreType switch
    {
        HighScoreType.MOVES => "מהלכים",
        HighScoreType.TIME => "זמן",
        _ => "ניקוד",
    };

    public override string LeftToUnlockText(int numberOfWinsLeft) =>
        numberOfWinsLeft <= 0
            ? ""
            : "עוד " + Common.ReverseString(Grouped(numberOfWinsLeft, CultureInfo.InvariantCulture));

    // The home screen shows this text in a right-to-left field like every other Hebrew text, so its number is
    // reversed too; in normal digit order a count of two digits or more would read backwards.
    public override string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "לפני {0} ימים", "לפני {0} שעות", "לפני {0} דקות", "כרגע", Reversed);

    // The digits of a number joined into a right-to-left text: reversed, so the field shows them in normal order.
    private static string Reversed(long value) => Common.ReverseString(Digits(value));
}
