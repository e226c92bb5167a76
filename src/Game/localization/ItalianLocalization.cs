/*
 * Supplies the Italian wording of the game through the BaseLocalization type. The constructor
 * stores the fixed texts in fields; a few of them are joined there from a constant or from the
 * links in TextLinks.Current, so they keep the values those had when the table was built. The
 * overrides after it make the texts that depend on a score, a count, a date or a game type, and
 * they do so anew at each call. They hold only the Italian words and their order, and leave the
 * formatting of numbers, dates and notices to helpers such as Digits, Grouped and TimeAgo. Some
 * overrides read fields that the constructor fills, so a text and its override must be changed
 * together.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// The Italian text table. Its constructor fills every entry, the tips and the font record (fonts 0 and 1, every
/// size factor 1, line spacing 0.7, left to right); the game names, the tips and the long bodies are in the
/// other parts of this class.
/// </summary>
public sealed partial class ItalianLocalization : BaseLocalization
{
    // Grouping of "#,##0" follows the Italian number format (a full stop), whatever culture the machine runs in.
    private static readonly CultureInfo ItalianCulture = CultureInfo.GetCultureInfo("it-IT");

    /// <summary>
    /// Runs once per table. The strings are finished here, so a table that already exists does not
    /// follow a later change of TextLinks.Current; a new table has to be created for that.
    /// </summary>
    public ItalianLocalization()
    {
        _language = Language.ITALIAN;
        // The arguments are positional and four of them are floats, so a swapped pair would still
        // compile. In order they are the primary font and its factor, the secondary font and its
        // factor, the factor of the statistics lines, the line spacing factor and the
        // left-to-right flag. With 0.7, a field whose line spacing is 10 would get 7.
        _fontData = new LanguageSetup(HostFont(0), 1f, HostFont(1), 1f, 1f, 0.7f, true);
        // Read once into a local, so that the share texts, the privacy policy and the tips are
        // built from the same set of links.
        var links = TextLinks.Current;

        // Words and buttons shared by several screens.
        _yesText = "Sì";
        _noText = "No";
        _closeText = "Chiudi";
        _updateText = "Aggiorna";
        _startText = "Gioca";
        _keepText = "Mantieni";
        _resetText = "Resetta";
        _loadingText = "Caricamento...";
        // Three separate fields hold the same two dashes, so the mark for missing data, for
        // missing statistics and for a day not played can be changed independently.
        _noDataText = "--";
        _noStatisticsDataText = "--";
        _wasntPlayedText = "--";
        _defaultPlayerNameText = "Anonimo";
        _optionsText = "Opzioni";
        _gameButtonText = "Giochi";
        _homeButtonText = "Home";
        _playButtonText = "Gioca";
        _newGameButtonText = "Gioca";
        _hintButtonText = "Aiuto";
        _undoButtonText = "Annulla";
        _autoCompleteText = "Completamento automatico";
        // This label has no colon, because ScoreText(int) puts ": " between the word and the
        // number. The end-of-game labels further down carry their own colon.
        _scoreText = "Punti";
        _timeText = "Tempo";
        _movesText = "Mosse";
        _leaderboardText = "Classifica";
        _playerStatisticsText = "Statistiche del giocatore";
        _dailyChallengeText = "Sfida giornaliera";
        _statisticsText = "Statistiche";
        _achievementsText = "Obiettivi";
        _languageText = "Lingua";

        // Errors and prompts.
        _internalErrorText = "Si è verificato un errore, riprova più tardi o contattaci";
        _leaderboardErrorLoadingText = "Impossibile caricare la classifica";
        _noInternetErrorText = "Nessuna connessione a internet";
        // The line break is part of the text: the reason stands on the first line and the question
        // on the second, so a rewording should keep both halves.
        _isToSwitchToOtherGameMode = "Non disponibile in modalità Vegas\nPassare alla modalità classica?";
        // The size tag is markup inside the string, with its quotes escaped. It stands after the
        // line break, so it applies to the warning that a new game will begin and not to the
        // question before it.
        _changeGameModeText = "Cambiare modalità?\n<size=\"55\">Cambiando modalità inizierà una nuova partita";
        _resetCumulativeScoreConfirmationText = "Vuoi resettare il punteggio cumulativo attuale?";
        _enterNewNameText = "Inserisci il tuo nickname per la classifica";
        _changeNameText = "Nickname della classifica";
        // The upper limit is taken from the constant, so the prompt follows when the number of
        // numbered games changes. The lower limit, 1, is typed into the sentence and would have to
        // be edited by hand.
        _enterNumberedGameText = "Per favore inserisci un numero\ndi partita tra 1 e " + Digits(Constants.NUMBER_OF_NUMBERED_GAMES);

        // New-game menu and more games.
        _newGameText = "Nuova partita";
        _solvableGameText = "Partita risolvibile";
        _numberedGameText = "Partita numerata";
        _restartText = "Ricomincia";
        // Same words as the statistics title, shortened and split by a line break into two lines.
        // The daily challenge label below it is split in the same way.
        _playerStatisticsNewGameText = "Statistiche\ngiocatore";
        _dailyChallengeNewGameScreenText = "Sfida\ngiornaliera";
        _resumeGameText = "RIPRENDI PARTITA";
        _moreGamesText = "Altri giochi";
        _allGamesText = "Tutti i giochi";
        _moreAppsText = "Altre app";

        // End-of-game window and leaderboard.
        _scoreEndGameText = "Punti:";
        // These labels end in a colon of their own, so code that shows a value beside them should
        // not add another.
        _timeEndGameText = "Tempo:";
        _movesEndGameText = "Mosse:";
        _timeBonusText = "Bonus tempo:";
        _movesBonusText = "Bonus mosse:";
        _winsStreakText = "Vittorie di fila:";
        _finalScoreText = "Punteggio finale:";
        _finalScoreTitleText = "Punteggio finale";
        _todaysTipText = "Consiglio del giorno:";
        _newAchievementText = "Nuovo obiettivo!";
        _thisGameText = "Questa partita";
        _allTimeRecordText = "Di sempre";
        _yourScoreText = "Il tuo punteggio";
        _yourTimeText = "Il tuo tempo";
        _yourMovesText = "Le tue mosse";
        _shareWithAFriendText = "Condividi con un amico";
        _youMayAlsoLike = "Potrebbe piacerti anche";

        // Options and their descriptions.
        _generalText = "Generale";
        _soundText = "Suono";
        _statusBarText = "Barra di stato";
        _navigationBarText = "Barra di navigazione";
        _leftHandedText = "Mancino";
        _appearanceText = "Aspetto";
        _visualStyleText = "Stile grafico";
        _backgroundText = "Sfondo";
        _cardsFrontText = "Fronte carte";
        _cardsBackText = "Retro carte";
        _gameModesText = "Gioco";
        _showDropZonesText = "Evidenzia mosse trascinando";
        _showDropZonesDescText = "Trascinando una carta, mostra un indicatore sulle possibili destinazioni";
        _disableTapText = "Disattiva tap";
        _disableTapDescText = "Muovi le carte solo trascinandole, non permettere il tap sulle carte";
        _autoHideMenuText = "Nascondi menu automaticamente";
        // The apostrophe here is the typographic one, as in the share subjects and the
        // empty-column notice. A font used for these texts needs that character as well as the
        // accented letters.
        _autoHideMenuDescText = "Nascondi automaticamente il menu con l’orientamento orizzontale";
        _markDraggableCardsText = "Segna carte trascinabili";
        _markDraggableCardsDescText = "Segna con un colore leggermente diverso tutte le carte che possono essere mosse";
        // Reads the same as the statistics label for three cards, but is a field of its own:
        // rewording the option does not change the statistics screen.
        _drawThreeText = "3 carte";
        _vegasRulesText = "Regole Vegas";
        _vegasCumulativeScoreText = "Punteggio cumulativo Vegas";
        _resetCumulativeScoreText = "Resetta punteggio Vegas";
        _dealToEmptyPilesText = "Distribuisci su colonne vuote";
        _dealToEmptyPilesDescText = "Permetti di distribuire dalla riserva quando ci sono colonne senza carte";
        _tapToDifferentSuitText = "Tap su semi diversi";
        _tapToDifferentSuitDescText = "Il tap su una carta proverà a muoverla su carte di semi diversi";
        _tapCanSendToCellText = "Il tap può mandare alla cella";
        _tapCanSendToCellDescText = "Il tap su una carta la muoverà in una cella se non ci sono altre mosse";
        _moveFromFoundationText = "Muovi dalla base";
        _moveFromFoundationDescText = "Permetti di muovere una carta dalla base";
        _numberOfSuitsText = "Numero di semi";

        // Information, sharing, privacy, rating and feedback.
        _informationText = "Informazioni";
        _howToPlayText = "Come giocare";
        _howToPlayKlondikeText = HowToPlayKlondikeBody;
        _howToPlaySpiderText = HowToPlaySpiderBody;
        _howToPlayFreecellText = HowToPlayFreecellBody;
        _privacyPolicyText = "Privacy Policy";
        // The policy is built by a call because addresses have to be inserted into it, whereas the
        // three how-to-play bodies above are taken as they are.
        _privacyPolicyBodyText = PrivacyPolicyBody(links);
        _aboutText = "Info";
        _shareTitleText = "Dillo a un amico";
        _shareSubjectKlondikeText = "Un’ottima app di Solitario che ho trovato";
        _shareSubjectSpiderText = "Un’ottima app di Spider Solitario che ho trovato";
        _shareSubjectFreecellText = "Un’ottima app di Freecell che ho trovato";
        // The sentence ends in a blank so that the link stands apart as the last word. The four
        // share bodies use the same store link and differ only in the game they name.
        _shareBodyKlondikeText = "Un gioco di Solitario gratuito che potrebbe piacerti " + links.StoreLink;
        _shareBodySpiderText = "Un gioco di Spider Solitario gratuito che potrebbe piacerti " + links.StoreLink;
        _shareBodyFreecellText = "Un gioco di Freecell gratuito che potrebbe piacerti " + links.StoreLink;
        _shareBodyCollectionText = "Una raccolta gratuita di giochi di Solitario che potrebbe piacerti " + links.StoreLink;
        _rateUsHeader = "Valutaci";
        _rateUsDescription = "Se ti è piaciuta la nostra app, ti dispiacerebbe dedicare un momento a valutarla nel Google Play Store?\n\nGrazie per il tuo supporto!";
        _rate = "Valuta";
        _contactUs = "Contattaci";
        _sendFeedback = "Invia feedback";
        _sendFeedbackHeader = "Ci piacerebbe sentire la tua opinione,\nfacci sapere i tuoi suggerimenti";
        _email = "Email (facoltativa)";
        _optional = "Facoltativo";
        _send = "Invia";
        _thanks = "Grazie!";

        // Statistics and daily challenge.
        _oneCardText = "1 carta";
        _threeCardsText = "3 carte";
        _oneSuitText = "1 seme";
        _twoSuitsText = "2 semi";
        _fourSuitsText = "4 semi";
        _classicFreecellText = "Classico";
        _mediumFreecellText = "Medio";
        _easyFreecellText = "Facile";
        _classicKlondikeText = "Regole classiche";
        _vegasKlondikeText = "Regole Vegas";
        _resetStatisticsText = "Resetta";
        _areYouSureYouWantToResetStatisticsText = "Sei sicuro di voler\n resettare le tue statistiche?";
        _gamesPlayedText = "Partite giocate";
        _gamesWonText = "Partite vinte";
        _highestScoreText = "Punteggio più alto";
        _highestScoreDateText = "Data del punteggio più alto";
        _averageScoreToWinText = "Punteggio medio per vincere";
        _lifetimeScoreText = "Punteggio di sempre";
        _fastestTimeToWinText = "Tempo più veloce per vincere";
        _fastestTimeDateText = "Data del tempo più veloce";
        _averageTimeToWinText = "Tempo medio per vincere";
        _lifetimePlayingTimeText = "Tempo di gioco di sempre";
        _fewestMovestoWinText = "Meno mosse per vincere";
        _fewestMovesDateText = "Data delle meno mosse";
        _averageMovestoWinText = "Mosse medie per vincere";
        _lifetimeMovesText = "Mosse di sempre";
        _currentWinningStreakText = "Serie di vittorie attuale";
        _longestWinningStreakText = "Serie di vittorie più lunga";
        _longestStreakDateText = "Data della serie più lunga";
        _cumulativeHighestScore = "Punteggio cumulativo più alto";
        _cumulativeLowestScore = "Punteggio cumulativo più basso";
        // The colon and the closing blank belong to the text, because LifetimeWinsText appends the
        // number directly. With 12 wins the result is "Vittorie di sempre: 12"; without the blank
        // the number would touch the colon.
        _lifetimeWinsText = "Vittorie di sempre: ";

        // Achievements; the first one's trailing blanks are part of its text.
        _firstWinText = "Prima vittoria" + new string(' ', 16);
        _tenWinsText = "10 vittorie";
        _hundredWinsText = "100 vittorie";
        _fiveHundredsWinsText = "500 vittorie";
        _threeWinsStreakText = "3 vittorie di fila";
        _tenWinsStreakText = "10 vittorie di fila";
        _tenDailyChallengeWinsText = "10 sfide giornaliere vinte";
        _hundredDailyChallengeWinsText = "100 sfide giornaliere vinte";
        _yearOfDailyChallengeWinsText = "365 sfide giornaliere vinte";
        _oneWeekDailyChallengeWinsStreakText = "7 sfide di fila";
        _twoWeeksDailyChallengeWinsStreakText = "14 sfide di fila";
        _tenWinsWithoutUndoText = "10 vittorie senza annullare";
        _hundredWinsWithoutUndoText = "100 vittorie senza annullare";
        // The full stops that group the thousands are typed by hand in these point texts, so they
        // do not pass through ItalianCulture. They match what Grouped gives with that culture,
        // where 25000 becomes "25.000"; a new entry should be written the same way.
        _twentyFiveThousandPointsText = "25.000 punti";
        _hundredThousandPointsText = "100.000 punti";
        _oneMillionPointsText = "1.000.000 punti";
        _twoMillionPointsText = "2.000.000 punti";
        _fiveMillionPointsText = "5.000.000 punti";

        // In-game notices.
        _noHintsText = "Nessun aiuto da mostrare";
        // Klondike and Spider have separate fields although the Italian wording is the same, so
        // one can be changed without the other.
        _dealFromStockKlondikeText = "Distribuisci dalla riserva";
        _dealFromStockSpiderText = "Distribuisci dalla riserva";
        _cantDealOnEmptyPilesText = "Impossibile distribuire quando c’è una colonna vuota";
        _moveCardToEmptyPilesText = "Muovi le carte su una colonna vuota";
        _moveCardToEmptyCellText = "Muovi le carte su una cella vuota";

        // Home screen.
        _continuePlaying = "CONTINUA A GIOCARE";
        _featuredText = "In evidenza";
        _allText = "Tutti";

        _statusBarTipText = "Puoi impostare la barra status del tuo dispositivo su on o off dal menu delle opzioni";
        // The tips receive the links object that was read at the top, so an address shown in a tip
        // agrees with the one in the other texts.
        AddTips(links);
    }

    /// <summary>
    /// Takes the word from the overload without parameters, so the label is kept in one place. If
    /// that returns "Punti", a score of 120 gives "Punti: 120".
    /// </summary>
    public override string ScoreText(int score) => ScoreText() + ": " + Digits(score);

    public override string MovesText(int moves) => MovesText() + ": " + Digits(moves);

    // No blank stands between "numero" and the number.
    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) =>
        NumberedGameNotice(solitaireType, gameId, "partita numero");

    /// <summary>
    /// Only words the message; the check of the length is the caller's, and so is the limit. A
    /// limit of 12 gives "sono permesse max 12 lettere".
    /// </summary>
    public override string TheNameIsTooLongText(int maxNameLength) =>
        "Il nickname è troppo lungo, sono permesse max " + Digits(maxNameLength) + " lettere";

    public override string TheNameIsTooShortText(int minNameLength) =>
        "Il nickname è troppo corto, sono richieste almeno " + Digits(minNameLength) + " lettere";

    /// <summary>
    /// Adding a char to a string appends the character itself and not its numeric code, so '#' ends
    /// the sentence as "#".
    /// </summary>
    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) =>
        "Nel nickname non è permesso il carattere " + notAllowedCharacter;

    /// <summary>
    /// Both numbers are shown as they come, with nothing added. A caller that holds a zero-based
    /// index must add 1 first, or the first hint would read "Mossa 0".
    /// </summary>
    public override string HintNumberText(int hintNumber, int totalHintsNumber) =>
        "Mossa " + Digits(hintNumber) + " di " + Digits(totalHintsNumber);

    /// <summary>
    /// The helper receives the words in lower case together with the one-line flag, which is passed
    /// on unchanged; the layout of the notice is decided there.
    /// </summary>
    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) =>
        DailyChallengeNotice(solitaireType, isInOneLine, "sfida giornaliera");

    /// <summary>
    /// Puts the month first, then the day, then the outcome. If MonthText gives "Marzo", a
    /// challenge of 5 March that was won reads "Marzo 5 Risolta".
    /// </summary>
    public override string WasSolvedText(DateTime date, bool wasSolved) =>
        MonthText(date, false) + " " + Digits(date.Day) + " " + (wasSolved ? "Risolta" : "Non risolta");

    /// <summary>
    /// Leaves the whole conversion to the helper, so the unit of the epoch value and the order of
    /// the parts are settled there and not in this table.
    /// </summary>
    public override string ConvertEpochToDisplayableDate(long epoch) => DayShortMonthYear(epoch);

    public override string LifetimeWinsText(int lifetimeWins) => _lifetimeWinsText + Digits(lifetimeWins);

    /// <summary>
    /// The type's words are fetched with their article, so they fit straight after "per". Position
    /// 3 by time ends in "(posizione 3 per il tempo)".
    /// </summary>
    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) =>
        "Congratulazioni! Hai fatto un nuovo record nella sfida giornaliera (posizione " + Digits(highscorePosition)
        + " per " + GotHighdcoreTypeText(highScoreType) + ")";

    /// <summary>
    /// The phrases include the Italian article because GotIntoHighscoresText sets them in the
    /// middle of a sentence. The last arm takes the score and any value not named above it, so an
    /// unknown type reads as the score instead of throwing.
    /// </summary>
    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => highScoreType switch
    {
        HighScoreType.MOVES => "le mosse",
        HighScoreType.TIME => "il tempo",
        _ => "il punteggio",
    };

    /// <summary>
    /// Zero or a negative count gives an empty string, so nothing is announced once no wins are
    /// left to earn. Otherwise the number is grouped the Italian way: 1500 gives "Ancora 1.500 per
    /// sbloccare".
    /// </summary>
    public override string LeftToUnlockText(int numberOfWinsLeft) =>
        numberOfWinsLeft <= 0 ? "" : "Ancora " + Grouped(numberOfWinsLeft, ItalianCulture) + " per sbloccare";

    /// <summary>
    /// The patterns go from the largest unit to the smallest: days, hours, minutes, and last the
    /// text for a moment ago, which has no place for a number. They are plain strings, so a wrong
    /// order would compile and show the wrong unit. The {0} must stay in the first three.
    /// </summary>
    public override string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "{0} giorni fa", "{0} ore fa", "{0} minuti fa", "Proprio adesso");
}
