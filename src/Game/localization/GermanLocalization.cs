/*
 * Holds the German wording in two forms. Fixed texts are assigned to fields once, by the
 * constructor, which also calls AddTips; texts that need a number, a date or a character are put
 * together by the overrides on each call. Numbers pass through Digits, except the remaining wins
 * in LeftToUnlockText, which are grouped with GermanCulture. For game notices and elapsed time the
 * overrides hand only German phrases to NumberedGameNotice, DailyChallengeNotice and TimeAgo,
 * which do the assembling.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// The German text table. Its constructor fills every entry, the tips and the font record (fonts 0 and 1, primary
/// factor 0.94, line spacing 0.7, left to right); the game names, the tips and the long bodies are in the other
/// parts of this class.
/// </summary>
public sealed partial class GermanLocalization : BaseLocalization
{
    // Grouping of "#,##0" follows the German number format (a full stop), whatever culture the machine runs in.
    private static readonly CultureInfo GermanCulture = CultureInfo.GetCultureInfo("de-DE");

    /// <summary>
    /// The base constructor and its field initialisers have finished before this body runs, so the
    /// assignments here replace whatever they left in the same fields. A text with no line here
    /// keeps that earlier value, which need not be German.
    /// </summary>
    public GermanLocalization()
    {
        _language = Language.GERMAN;
        // The arguments go by position. The three numbers after the second font share one type, so
        // swapping them would still build and only show in the layout.
        _fontData = new LanguageSetup(HostFont(0), 0.94f, HostFont(1), 1f, 1f, 0.7f, true);
        // Must come before the privacy text, the share texts and AddTips, which all draw on it.
        // Reading Current once gives them the same object, and since the strings are built here,
        // an instance keeps its links even if Current is replaced later.
        var links = TextLinks.Current;

        // Words and buttons shared by several screens.
        _yesText = "Ja";
        _noText = "Nein";
        _closeText = "Schließen";
        _updateText = "Aktualisieren";
        _startText = "Spielen";
        _keepText = "Behalten";
        _resetText = "Zurücksetzen";
        _loadingText = "Wird geladen...";
        // Dashes stand in where there is no value to show. Three separate fields hold the same two
        // characters, so changing one leaves the other two as they are.
        _noDataText = "--";
        _noStatisticsDataText = "--";
        _wasntPlayedText = "--";
        _defaultPlayerNameText = "Anonym";
        _optionsText = "Optionen";
        _gameButtonText = "Spiele";
        _homeButtonText = "Startseite";
        _playButtonText = "Spielen";
        _newGameButtonText = "Spiel starten";
        _hintButtonText = "Hinweis";
        _undoButtonText = "Rückgängig";
        _autoCompleteText = "Automatisch beenden";
        _scoreText = "Punkte";
        _timeText = "Zeit";
        _movesText = "Züge";
        _leaderboardText = "Rangliste";
        _playerStatisticsText = "Spieler-Statistiken";
        _dailyChallengeText = "Tägliche Herausforderung";
        _statisticsText = "Statistiken";
        _achievementsText = "Erfolge";
        _languageText = "Sprache";

        // Errors and prompts.
        _internalErrorText = "Ein Fehler ist aufgetreten\nBitte versuchen Sie es später erneut oder sagen Sie uns Bescheid";
        _leaderboardErrorLoadingText = "Die Rangliste konnte nicht geladen werden";
        _noInternetErrorText = "Keine Internetverbindung";
        // The line break parts the reason from the question: first that the feature is missing in
        // Vegas mode, then the offer to switch to classic mode.
        _isToSwitchToOtherGameMode = "Im Vegas-Modus nicht verfügbar\nZum klassischen Modus wechseln?";
        // The size tag is markup inside the text. It opens after the line break, so it bears on
        // the warning that a new game will start and not on the question before it. A translator
        // must leave the tag and its escaped quotes intact.
        _changeGameModeText = "Spielmodus wechseln?\n<size=\"55\">Wenn Sie den Spielmodus wechseln, wird ein neues Spiel gestartet.";
        _resetCumulativeScoreConfirmationText = "Gegenwärtigen kumulativen Punktestand zurücksetzen?";
        _enterNewNameText = "Geben Sie Ihren Spitznamen für die Rangliste ein";
        _changeNameText = "Spitzname in der Rangliste";
        // The upper limit comes from the constant, so the prompt follows when the number of games
        // changes. The lower limit of 1 is typed into the sentence and would have to be edited by
        // hand.
        _enterNumberedGameText = "Geben Sie bitte eine Nummer zwischen 1 und " + Digits(Constants.NUMBER_OF_NUMBERED_GAMES) + " ein";

        // New-game menu and more games.
        _newGameText = "Neues Spiel";
        _solvableGameText = "Lösbares Spiel";
        _numberedGameText = "Nummeriertes Spiel";
        _restartText = "Neu starten";
        _playerStatisticsNewGameText = "Spieler-Statistiken";
        // Same words as _dailyChallengeText, but with a fixed break after the first, since the
        // second is too long a word to share a narrow line with it.
        _dailyChallengeNewGameScreenText = "Tägliche\nHerausforderung";
        _resumeGameText = "WEITERSPIELEN";
        _moreGamesText = "Weitere Spiele";
        _allGamesText = "Alle Spiele";
        _moreAppsText = "Weitere Apps";

        // End-of-game window and leaderboard.
        _scoreEndGameText = "Punkte";
        _timeEndGameText = "Zeit:";
        _movesEndGameText = "Züge:";
        _timeBonusText = "Zeitbonus:";
        _movesBonusText = "Zugbonus:";
        _winsStreakText = "Siegesserie:";
        // This form carries its colon and is meant to stand before a value; the next one has the
        // same word without a colon, for use as a heading. The colon is part of the text, so code
        // that shows it must not add another.
        _finalScoreText = "Endpunktzahl:";
        _finalScoreTitleText = "Endpunktzahl";
        _todaysTipText = "Heutige Tipp";
        _newAchievementText = "Neuer Erfolg!";
        _thisGameText = "Dieses Spiel";
        _allTimeRecordText = "Allzeit";
        _yourScoreText = "Ihre Punkte";
        _yourTimeText = "Ihre Zeit";
        _yourMovesText = "Ihre Züge";
        _shareWithAFriendText = "Mit einem Freund teilen";
        _youMayAlsoLike = "Das könnte Ihnen auch gefallen";

        // Options and their descriptions.
        _generalText = "Allgemein";
        _soundText = "Ton";
        _statusBarText = "Statusleiste";
        _navigationBarText = "Navigationsleiste";
        _leftHandedText = "Linkshänder";
        _appearanceText = "Aussehen";
        _visualStyleText = "Darstellung";
        _backgroundText = "Hintergrund";
        _cardsFrontText = "Kartenvorderseite";
        _cardsBackText = "Kartenrückseite";
        _gameModesText = "Spiel";
        _showDropZonesText = "Züge beim Ziehen hervorheben";
        _showDropZonesDescText = "Beim Ziehen einer Karte die möglichen Ziele markieren";
        _disableTapText = "Tippen deaktivieren";
        _disableTapDescText = "Karten nur durch Ziehen bewegen, kein Tippen auf Karten";
        _autoHideMenuText = "Menü automatisch ausblenden";
        _autoHideMenuDescText = "Das Menü im Querformat automatisch ausblenden";
        _markDraggableCardsText = "Bewegliche Karten markieren";
        _markDraggableCardsDescText = "Alle Karten, die bewegt werden können, in einer leicht anderen Farbe markieren";
        _drawThreeText = "Zieh 3";
        _vegasRulesText = "Vegas-Regeln";
        _vegasCumulativeScoreText = "Kumulativer Vegas-Punktestand";
        _resetCumulativeScoreText = "Vegas-Punkte zurücksetzen";
        _dealToEmptyPilesText = "Auf leere Stapel austeilen";
        _dealToEmptyPilesDescText = "Austeilen vom Vorrat erlauben, wenn Stapel ohne Karten vorhanden sind";
        _tapToDifferentSuitText = "Tippen auf andere Farbe";
        _tapToDifferentSuitDescText = "Ein Tippen auf eine Karte versucht, sie auf Karten anderer Farben zu legen";
        _tapCanSendToCellText = "Tippen legt in Zelle";
        _tapCanSendToCellDescText = "Ein Tippen auf eine Karte legt sie in eine Zelle, wenn es keine anderen Züge gibt";
        _moveFromFoundationText = "Von der Ablage bewegen";
        _moveFromFoundationDescText = "Erlauben, eine Karte von der Ablage zu bewegen";
        _numberOfSuitsText = "Anzahl der Farben";

        // Information, sharing, privacy, rating and feedback.
        _informationText = "Informationen";
        _howToPlayText = "Wie spielt man";
        // The three rule texts are taken over as they are, while the privacy text further down is
        // produced by a call that needs links.
        _howToPlayKlondikeText = HowToPlayKlondikeBody;
        _howToPlaySpiderText = HowToPlaySpiderBody;
        _howToPlayFreecellText = HowToPlayFreecellBody;
        _privacyPolicyText = "Datenschutz";
        _privacyPolicyBodyText = PrivacyPolicyBody(links);
        _aboutText = "Über";
        _shareTitleText = "Einem Freund erzählen";
        _shareSubjectKlondikeText = "Eine tolle Solitaire-App, die ich gefunden habe";
        _shareSubjectSpiderText = "Eine tolle Spider-Solitaire-App, die ich gefunden habe";
        _shareSubjectFreecellText = "Eine tolle Freecell-Solitaire-App, die ich gefunden habe";
        // The blank before the closing quote keeps the link from running into the last word. All
        // four share texts append the same StoreLink; they differ only in the sentence before it.
        // A null link would join as nothing and leave the sentence standing alone.
        _shareBodyKlondikeText = "Ein kostenloses Solitaire-Spiel, das Ihnen gefallen könnte " + links.StoreLink;
        _shareBodySpiderText = "Ein kostenloses Spider-Solitaire-Spiel, das Ihnen gefallen könnte " + links.StoreLink;
        _shareBodyFreecellText = "Ein kostenloses Freecell-Spiel, das Ihnen gefallen könnte " + links.StoreLink;
        _shareBodyCollectionText = "Eine kostenlose Solitaire-Spielesammlung, die Ihnen gefallen könnte " + links.StoreLink;
        _rateUsHeader = "Bewerten Sie uns";
        _rateUsDescription = "Wenn Ihnen unsere App gefällt, würden Sie sich einen Moment Zeit nehmen, sie im Google Play Store zu bewerten?\n\nDanke für Ihre Unterstützung!";
        _rate = "Bewerten";
        _contactUs = "Kontakt";
        _sendFeedback = "Feedback senden";
        _sendFeedbackHeader = "Wir würden gern von Ihnen hören,\nteilen Sie uns Ihre Vorschläge mit";
        _email = "E-Mail (optional)";
        _optional = "Optional";
        _send = "Senden";
        _thanks = "Danke!";

        // Statistics and daily challenge.
        _oneCardText = "Ziehe 1";
        _threeCardsText = "Ziehe 3";
        _oneSuitText = "1 Farbe";
        _twoSuitsText = "2 Farben";
        _fourSuitsText = "4 Farben";
        _classicFreecellText = "Klassisch";
        _mediumFreecellText = "Mittel";
        _easyFreecellText = "Leicht";
        _classicKlondikeText = "Klassische Regeln";
        _vegasKlondikeText = "Vegas-Regeln";
        _resetStatisticsText = "Statistik zurücksetzen";
        _areYouSureYouWantToResetStatisticsText = "Wollen Sie Ihre Statistik wirklich zurücksetzen?";
        _gamesPlayedText = "Gespielte Spiele";
        _gamesWonText = "Gewonnene Spiele";
        _highestScoreText = "Höchste Punktzahl";
        _highestScoreDateText = "Datum der höchsten Punktzahl";
        _averageScoreToWinText = "Durchschnittliche Punkte pro Sieg";
        _lifetimeScoreText = "Gesamtpunkte";
        _fastestTimeToWinText = "Schnellster Sieg";
        _fastestTimeDateText = "Datum des schnellsten Siegs";
        _averageTimeToWinText = "Durchschnittliche Zeit pro Sieg";
        _lifetimePlayingTimeText = "Gesamte Spielzeit";
        _fewestMovestoWinText = "Wenigste Züge pro Sieg";
        _fewestMovesDateText = "Datum der wenigsten Züge";
        _averageMovestoWinText = "Durchschnittliche Züge pro Sieg";
        _lifetimeMovesText = "Gesamtzüge";
        _currentWinningStreakText = "Aktuelle Siegesserie";
        _longestWinningStreakText = "Längste Siegesserie";
        _longestStreakDateText = "Datum der längsten Serie";
        _cumulativeHighestScore = "Höchster kumulativer Punktestand";
        _cumulativeLowestScore = "Niedrigster kumulativer Punktestand";
        // Ends in a colon and a blank because LifetimeWinsText puts the number straight after it.
        // Without the blank, 12 wins would read "Gesamtgewinne:12".
        _lifetimeWinsText = "Gesamtgewinne: ";

        // Achievements; the point counts group their thousands with a full stop.
        _firstWinText = "Erster Sieg";
        _tenWinsText = "10 Siege";
        _hundredWinsText = "100 Siege";
        _fiveHundredsWinsText = "500 Siege";
        _threeWinsStreakText = "3 Siege in Folge";
        _tenWinsStreakText = "10 Siege in Folge";
        _tenDailyChallengeWinsText = "10 tägliche Herausforderungen gewonnen";
        _hundredDailyChallengeWinsText = "100 tägliche Herausforderungen gewonnen";
        _yearOfDailyChallengeWinsText = "365 tägliche Herausforderungen gewonnen";
        _oneWeekDailyChallengeWinsStreakText = "7 Herausforderungen in Folge";
        _twoWeeksDailyChallengeWinsStreakText = "14 Herausforderungen in Folge";
        _tenWinsWithoutUndoText = "10 Siege ohne Rückgängig";
        _hundredWinsWithoutUndoText = "100 Siege ohne Rückgängig";
        // The point counts from here to five million are typed text and do not pass through
        // GermanCulture. They do not follow the thresholds that award the achievements, so a
        // changed threshold needs its text changed too.
        _twentyFiveThousandPointsText = "25.000 Punkte";
        _hundredThousandPointsText = "100.000 Punkte";
        _oneMillionPointsText = "1.000.000 Punkte";
        _twoMillionPointsText = "2.000.000 Punkte";
        _fiveMillionPointsText = "5.000.000 Punkte";

        // In-game notices. The stock notice says that the stock can be dealt: the hint engine shows it exactly when
        // dealing is the move left, so the no-hints words would tell the player the opposite.
        _noHintsText = "Keine Hinweise verfügbar";
        _dealFromStockKlondikeText = "Vom Vorrat austeilen";
        _dealFromStockSpiderText = "Vom Vorrat austeilen";
        _cantDealOnEmptyPilesText = "Austeilen nicht möglich, solange ein Stapel leer ist";
        _moveCardToEmptyPilesText = "Karten auf einen leeren Stapel legen";
        _moveCardToEmptyCellText = "Karten in eine leere Zelle legen";

        // Home screen.
        _continuePlaying = "WEITERSPIELEN";
        _featuredText = "Empfohlen";
        _allText = "Alle";

        // A field of its own, apart from the two tip lists that AddTips fills, so it is not among
        // the tips counted there.
        _statusBarTipText = "Sie können die Statusleiste im Optionsmenü an oder ausschalten";
        // Appends to lists where the lines above assign fields, so unlike them it cannot be
        // repeated without effect. It reads none of the texts set above and needs only links to be
        // ready.
        AddTips(links);
    }

    /// <summary>
    /// Takes the bare label from the overload without arguments and adds the separator itself, so
    /// that label must not end in a colon. With the label "Punkte", a score of 250 reads "Punkte:
    /// 250".
    /// </summary>
    public override string ScoreText(int score) => ScoreText() + ": " + Digits(score);

    public override string MovesText(int moves) => MovesText() + ": " + Digits(moves);

    /// <summary>
    /// Gives only the German lead-in, with its closing blank; NumberedGameNotice receives the game
    /// type and the number and forms the whole notice.
    /// </summary>
    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) =>
        NumberedGameNotice(solitaireType, gameId, "Spielnummer ");

    /// <summary>
    /// Only words the message: the limit comes from the caller, and no length is checked here. The
    /// same holds for the message on names that are too short.
    /// </summary>
    public override string TheNameIsTooLongText(int maxNameLength) =>
        "Der Spitzname ist zu lang.\nEs sind maximal " + Digits(maxNameLength) + " Buchstaben erlaubt";

    public override string TheNameIsTooShortText(int minNameLength) =>
        "Der Spitzname ist zu kurz\nEs sind mindestens " + Digits(minNameLength) + " Buchstaben erforderlich";

    /// <summary>
    /// The character is joined in as it is, without quotes, so a blank or another invisible
    /// character leaves only a gap in the sentence.
    /// </summary>
    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) =>
        "Der Buchstabe " + notAllowedCharacter + " ist nicht erlaubt im Spitznamen";

    /// <summary>
    /// The second hint of five reads "Bewege 2 von 5". The numbers are shown as given, so the
    /// caller must count from 1 for the first hint to read as 1.
    /// </summary>
    public override string HintNumberText(int hintNumber, int totalHintsNumber) =>
        "Bewege " + Digits(hintNumber) + " von " + Digits(totalHintsNumber);

    /// <summary>
    /// The phrase begins with a small letter, unlike the title in _dailyChallengeText, because it
    /// is handed over as part of a longer notice. The choice between one line and several is passed
    /// on untouched.
    /// </summary>
    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) =>
        DailyChallengeNotice(solitaireType, isInOneLine, "tägliche Herausforderung");

    // The month stands before the day.
    public override string WasSolvedText(DateTime date, bool wasSolved) =>
        MonthText(date, false) + " " + Digits(date.Day) + " " + (wasSolved ? "Gelöst" : "Ungelöst");

    public override string ConvertEpochToDisplayableDate(long epoch) => DayShortMonthYear(epoch);

    /// <summary>
    /// Adds no separator, since the label already ends in one; ScoreText and MovesText put theirs
    /// in themselves.
    /// </summary>
    public override string LifetimeWinsText(int lifetimeWins) => _lifetimeWinsText + Digits(lifetimeWins);

    // Written without a blank after the exclamation mark and before the bracket.
    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) =>
        "Glückwunsch!Sie haben einen neuen Rekord bei der täglichen Herausforderung aufgestellt(Position "
        + Digits(highscorePosition) + " für " + GotHighdcoreTypeText(highScoreType) + ")";

    /// <summary>
    /// Also supplies the last word of GotIntoHighscoresText: third place for MOVES ends in
    /// "(Position 3 für Züge)". Whatever is neither MOVES nor TIME reads as points, so a new kind
    /// of record would be announced as points until it gets its own line.
    /// </summary>
    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => highScoreType switch
    {
        HighScoreType.MOVES => "Züge",
        HighScoreType.TIME => "Zeit",
        _ => "Punkte",
    };

    /// <summary>
    /// Zero or fewer remaining wins give an empty string, so nothing is left to show once the goal
    /// is reached. Otherwise the count is grouped the German way: 1500 gives "1.500 zum
    /// Freischalten von". The phrase ends in "von", so the name of what is unlocked has to follow
    /// it.
    /// </summary>
    public override string LeftToUnlockText(int numberOfWinsLeft) =>
        numberOfWinsLeft <= 0 ? "" : Grouped(numberOfWinsLeft, GermanCulture) + " zum Freischalten von";

    /// <summary>
    /// The phrases go by position: days, hours, minutes, then the one for a moment ago. All are
    /// strings, so a swapped pair would build and show the wrong unit. The first three need their
    /// {0} for the count; the last has none.
    /// </summary>
    public override string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "vor {0} Tagen", "vor {0} Stunden", "vor {0} Minuten", "Gerade jetzt");
}
