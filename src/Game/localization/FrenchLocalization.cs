/*
 * Supplies the French wording in two forms: fixed strings that the constructor assigns once, and
 * sentences containing a number, date or game that the overrides build on each call. Some
 * overrides join the two, as LifetimeWinsText does when it puts a number behind _lifetimeWinsText.
 * The constructor reads TextLinks.Current a single time and hands that object to PrivacyPolicyBody
 * and AddTips, so the links have to be ready before an instance is created and are fixed in its
 * texts from then on. Formatting shared between languages is left to helpers such as Digits,
 * TimeAgo and DailyChallengeNotice, which receive only the French words.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// The French text table. Its constructor fills every entry, the tips and the font record (fonts 0 and 1, every
/// size factor 1, line spacing 0.7, left to right); the game names, the tips and the long bodies are in the
/// other parts of this class. Elisions use the typographic apostrophe (’).
/// </summary>
public sealed partial class FrenchLocalization : BaseLocalization
{
    // "#,##0" groups with a comma, as the five point achievements of this table are written.
    private static readonly CultureInfo Grouping = CultureInfo.InvariantCulture;

    public FrenchLocalization()
    {
        _language = Language.FRENCH;
        // The arguments are positional and four of them are floats, so a swapped pair would still
        // compile. The 0.7f is the line spacing and the closing true is the left-to-right flag.
        _fontData = new LanguageSetup(HostFont(0), 1f, HostFont(1), 1f, 1f, 0.7f, true);
        // Kept in a local so that the privacy policy, the four share bodies and the tips all take
        // their addresses from the same object.
        var links = TextLinks.Current;

        // Words and buttons shared by several screens.
        _yesText = "Oui";
        _noText = "Non";
        _closeText = "Fermer";
        _updateText = "Mettre à jour";
        // The same word is also set for _playButtonText and _newGameButtonText. The entries are
        // independent, so rewording one leaves the others as they are.
        _startText = "Jouer";
        _keepText = "Garder";
        _resetText = "Réinitialiser";
        _loadingText = "Chargement...";
        // This entry and the next two hold the same two dashes, a mark for a missing value that
        // needs no translation.
        _noDataText = "--";
        _noStatisticsDataText = "--";
        _wasntPlayedText = "--";
        _defaultPlayerNameText = "Anonyme";
        _optionsText = "Options";
        _gameButtonText = "Jeux";
        _homeButtonText = "Accueil";
        _playButtonText = "Jouer";
        _newGameButtonText = "Jouer";
        _hintButtonText = "Indice";
        _undoButtonText = "Annuler";
        _autoCompleteText = "Terminer automatiquement";
        _scoreText = "Score";
        _timeText = "Temps";
        _movesText = "Coups";
        _leaderboardText = "Classement";
        _playerStatisticsText = "Statistiques du joueur";
        _dailyChallengeText = "Défi quotidien";
        _statisticsText = "Statistiques";
        _achievementsText = "Succès";
        _languageText = "Langue";

        // Errors and prompts.
        _internalErrorText = "Une erreur est survenue\nveuillez réessayer plus tard ou nous contacter";
        _leaderboardErrorLoadingText = "Erreur lors du chargement\ndes défis quotidiens";
        _noInternetErrorText = "Aucune connexion internet";
        _isToSwitchToOtherGameMode = "Non disponible en mode Vegas\nPasser en mode classique?";
        // The size tag opens after the line break and is not closed, so it applies to the whole
        // second sentence. Anything appended to this string would take that size too. The entry
        // below is built the same way.
        _changeGameModeText = "Changer de mode de jeu?\n<size=\"55\">Changer de mode de jeu lancera une nouvelle partie";
        _resetCumulativeScoreConfirmationText = "Êtes-vous sûr?\n<size=\"55\">Cela va réinitialiser votre score cumulé";
        _enterNewNameText = "Saisissez votre pseudonyme pour le classement";
        _changeNameText = "Pseudonyme du classement";
        // The upper limit is taken from the constant, so the prompt follows it when the number of
        // games changes. The lower limit of 1 is typed into the sentence and would have to be
        // edited by hand.
        _enterNumberedGameText = "Veuillez renseigner un numéro de jeu compris entre 1 et " + Digits(Constants.NUMBER_OF_NUMBERED_GAMES);

        // New-game menu and more games.
        _newGameText = "Nouvelle partie";
        _solvableGameText = "Partie gagnable";
        _numberedGameText = "Partie numérotée";
        _restartText = "Recommencer";
        // The same words as _playerStatisticsText, with a line break added. The daily challenge
        // label below relates to _dailyChallengeText in the same way. They are separate literals,
        // so a new wording has to be entered in both places.
        _playerStatisticsNewGameText = "Statistiques\ndu joueur";
        _dailyChallengeNewGameScreenText = "Défi\nquotidien";
        _resumeGameText = "REPRENDRE LA PARTIE";
        _moreGamesText = "Plus de jeux";
        _allGamesText = "Tous les jeux";
        _moreAppsText = "Plus d’applis";

        // End-of-game window and leaderboard; four labels in capitals, two of them shortened.
        _scoreEndGameText = "Score:";
        _timeEndGameText = "Temps:";
        _movesEndGameText = "COUPS:";
        _timeBonusText = "BONUS DE TPS:";
        _movesBonusText = "BONUS DE COUPS:";
        _winsStreakText = "SÉRIE DE VIC.:";
        _finalScoreText = "Score final:";
        // The words of _finalScoreText without the colon, for use as a heading with no value
        // behind it.
        _finalScoreTitleText = "Score final";
        _todaysTipText = "Conseil du jour:";
        _newAchievementText = "Nouveau succès!";
        _thisGameText = "Cette partie";
        _allTimeRecordText = "Record absolu";
        _yourScoreText = "Votre score";
        _yourTimeText = "Votre temps";
        _yourMovesText = "Vos coups";
        _shareWithAFriendText = "Partager avec un ami";
        _youMayAlsoLike = "VOUS AIMEREZ AUSSI";

        // Options and their descriptions; the short labels of the option lines in capitals.
        _generalText = "Général";
        _soundText = "Son";
        _statusBarText = "Barre d’état";
        _navigationBarText = "Barre de navigation";
        _leftHandedText = "Gaucher";
        _appearanceText = "Apparence";
        _visualStyleText = "Style visuel";
        _backgroundText = "Fond";
        _cardsFrontText = "Face des cartes";
        _cardsBackText = "Dos des cartes";
        _gameModesText = "Jeu";
        // From here on, an entry whose name ends in DescText explains the label assigned just
        // before it. The two are read as a pair, so a change to one should be checked against the
        // other.
        _showDropZonesText = "SURBRILLANCE EN GLISSANT";
        _showDropZonesDescText = "En glissant une carte, un repère s’affiche sur les destinations possibles";
        _disableTapText = "Désactiver le toucher";
        _disableTapDescText = "Déplacer les cartes seulement en les glissant, sans toucher les cartes";
        _autoHideMenuText = "Masquage auto du menu";
        _autoHideMenuDescText = "Masquer automatiquement le menu en mode paysage";
        _markDraggableCardsText = "MARQUER CARTES DÉPLAÇABLES";
        _markDraggableCardsDescText = "Marquer d’une couleur légèrement différente toutes les cartes qui peuvent être déplacées";
        _drawThreeText = "3 Cartes";
        _vegasRulesText = "Règles de Vegas";
        _vegasCumulativeScoreText = "Score cumulé Vegas";
        _resetCumulativeScoreText = "Réinitialiser le score Vegas";
        _dealToEmptyPilesText = "DISTRIB. SUR PILES VIDES";
        _dealToEmptyPilesDescText = "Permettre de distribuer depuis la pioche quand des piles sont vides";
        _tapToDifferentSuitText = "TOUCHER VERS AUTRE SUITE";
        _tapToDifferentSuitDescText = "Toucher une carte essaiera de la déplacer sur des cartes d’autres suites";
        _tapCanSendToCellText = "TOUCHER VERS UNE CASE";
        _tapCanSendToCellDescText = "Toucher une carte l’enverra vers une case s’il n’y a pas d’autre déplacement";
        _moveFromFoundationText = "DÉPLACER DEPUIS FONDATION";
        _moveFromFoundationDescText = "Permettre de déplacer une carte depuis une fondation";
        _numberOfSuitsText = "Nombre de suites";

        // Information, sharing, privacy, rating and feedback.
        _informationText = "Informations";
        _howToPlayText = "Comment jouer";
        _howToPlayKlondikeText = HowToPlayKlondikeBody;
        _howToPlaySpiderText = HowToPlaySpiderBody;
        _howToPlayFreecellText = HowToPlayFreecellBody;
        _privacyPolicyText = "Politique de confidentialité";
        // The policy body is produced by a call because addresses from links are woven into it.
        // This is why links has to be read before this point.
        _privacyPolicyBodyText = PrivacyPolicyBody(links);
        _aboutText = "À propos";
        _shareTitleText = "Parlez-en à un ami";
        _shareSubjectKlondikeText = "Une super appli de Solitaire que j’ai trouvée";
        _shareSubjectSpiderText = "Une super appli de Spider Solitaire que j’ai trouvée";
        _shareSubjectFreecellText = "Une super appli de Freecell Solitaire que j’ai trouvée";
        // The sentence ends in a space because the store link is joined directly behind it.
        // Without that space the last word and the address would run together. The same holds for
        // the three bodies below.
        _shareBodyKlondikeText = "Un jeu de Solitaire gratuit qui pourrait vous plaire " + links.StoreLink;
        _shareBodySpiderText = "Un jeu de Spider Solitaire gratuit qui pourrait vous plaire " + links.StoreLink;
        _shareBodyFreecellText = "Un jeu de Freecell gratuit qui pourrait vous plaire " + links.StoreLink;
        _shareBodyCollectionText = "Une collection gratuite de jeux de Solitaire qui pourrait vous plaire " + links.StoreLink;
        _rateUsHeader = "Notez-nous";
        _rateUsDescription = "Si vous avez aimé notre appli, pourriez-vous prendre un moment pour la noter sur le Google Play Store?\n\nMerci pour votre soutien!";
        _rate = "Noter";
        _contactUs = "Nous contacter";
        _sendFeedback = "Envoyer un avis";
        _sendFeedbackHeader = "Nous adorerions avoir votre avis, n’hésitez pas à nous faire part de vos suggestions";
        _email = "E-mail (facultatif)";
        _optional = "Facultatif";
        _send = "Envoyer";
        _thanks = "Merci!";

        // Statistics and daily challenge.
        _oneCardText = "1 Carte";
        // Has the same text as _drawThreeText but is a separate entry. _vegasKlondikeText below
        // likewise repeats _vegasRulesText, so a change of term has to be made in both places.
        _threeCardsText = "3 Cartes";
        _oneSuitText = "1 Suite";
        _twoSuitsText = "2 Suites";
        _fourSuitsText = "4 Suites";
        _classicFreecellText = "Classique";
        _mediumFreecellText = "INTERMÉDIAIRE";
        _easyFreecellText = "Facile";
        _classicKlondikeText = "Règles classiques";
        _vegasKlondikeText = "Règles de Vegas";
        _resetStatisticsText = "RÉINIT. STATS";
        _areYouSureYouWantToResetStatisticsText = "Voulez-vous vraiment\n réinitialiser vos statistiques?";
        _gamesPlayedText = "Parties jouées";
        _gamesWonText = "Parties gagnées";
        _highestScoreText = "Meilleur score";
        _highestScoreDateText = "Date du meilleur score";
        _averageScoreToWinText = "Score moyen des victoires";
        _lifetimeScoreText = "Score total";
        _fastestTimeToWinText = "Victoire la plus rapide";
        _fastestTimeDateText = "Date de la victoire la plus rapide";
        _averageTimeToWinText = "Temps moyen des victoires";
        _lifetimePlayingTimeText = "Temps de jeu total";
        _fewestMovestoWinText = "Victoire en moins de coups";
        _fewestMovesDateText = "Date de la victoire en moins de coups";
        _averageMovestoWinText = "Coups moyens par victoire";
        _lifetimeMovesText = "Coups au total";
        _currentWinningStreakText = "Série de victoires en cours";
        _longestWinningStreakText = "Plus longue série de victoires";
        _longestStreakDateText = "Date de la plus longue série";
        _cumulativeHighestScore = "Score cumulé le plus haut";
        _cumulativeLowestScore = "Score cumulé le plus bas";
        // Ends in a colon and a space because LifetimeWinsText puts the number straight behind it:
        // 12 gives "Victoires totales: 12".
        _lifetimeWinsText = "Victoires totales: ";

        // Achievements; the point counts keep the comma between thousands.
        _firstWinText = "Première victoire";
        // The numbers in these labels are plain text and are not read from the rules that award
        // the achievements. If a goal changes, its label has to be changed here as well.
        _tenWinsText = "10 victoires";
        _hundredWinsText = "100 victoires";
        _fiveHundredsWinsText = "500 victoires";
        _threeWinsStreakText = "Série de 3 victoires";
        _tenWinsStreakText = "Série de 10 victoires";
        _tenDailyChallengeWinsText = "10 défis quotidiens gagnés";
        _hundredDailyChallengeWinsText = "100 défis quotidiens gagnés";
        _yearOfDailyChallengeWinsText = "365 défis quotidiens gagnés";
        _oneWeekDailyChallengeWinsStreakText = "Série de 7 défis";
        _twoWeeksDailyChallengeWinsStreakText = "Série de 14 défis";
        _tenWinsWithoutUndoText = "10 victoires sans annuler";
        _hundredWinsWithoutUndoText = "100 victoires sans annuler";
        // These figures are typed with their commas and do not pass through Grouped. Their style
        // matches what LeftToUnlockText produces, so both have to change together if the separator
        // does.
        _twentyFiveThousandPointsText = "25,000 points";
        _hundredThousandPointsText = "100,000 points";
        _oneMillionPointsText = "1,000,000 points";
        _twoMillionPointsText = "2,000,000 points";
        _fiveMillionPointsText = "5,000,000 points";

        // In-game notices. The stock notice says that the stock can be dealt: the hint engine shows it exactly when
        // dealing is the move left, so the no-hints words would tell the player the opposite.
        _noHintsText = "Aucun indice à afficher";
        _dealFromStockKlondikeText = "Distribuer depuis la pioche";
        _dealFromStockSpiderText = "Distribuer depuis la pioche";
        _cantDealOnEmptyPilesText = "Impossible de distribuer quand une pile est vide";
        _moveCardToEmptyPilesText = "Déplacez des cartes vers une pile vide";
        _moveCardToEmptyCellText = "Déplacez des cartes vers une case vide";

        // Home screen.
        _continuePlaying = "CONTINUER À JOUER";
        _featuredText = "À la une";
        _allText = "Tous";

        _statusBarTipText = "Vous pouvez activer ou non la barre d’état de l’appareil depuis le menu des options";
        // Unlike the assignments above, this appends to lists. It reads links but none of the text
        // fields, so it only has to come after links is set.
        AddTips(links);
    }

    /// <summary>
    /// ScoreText without an argument is another overload, which supplies the label, so this is not
    /// recursion. With the label "Score", a value of 120 gives "Score: 120".
    /// </summary>
    public override string ScoreText(int score) => ScoreText() + ": " + Digits(score);

    /// <summary>
    /// Built like the score line. The label stands before the number, so the same plural form
    /// serves for 1 move and for 45.
    /// </summary>
    public override string MovesText(int moves) => MovesText() + ": " + Digits(moves);

    /// <summary>
    /// Only the French phrase is chosen here, and NumberedGameNotice combines it with the game and
    /// its number. The phrase carries its own trailing space, unlike the one passed in
    /// StartDailyChallengeText.
    /// </summary>
    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) =>
        NumberedGameNotice(solitaireType, gameId, "partie numéro ");

    /// <summary>
    /// The limit comes from the caller and is worded as inclusive: with 20 the text says "20
    /// caractères maximum", so a name of exactly 20 characters must be accepted by the check that
    /// shows it.
    /// </summary>
    public override string TheNameIsTooLongText(int maxNameLength) =>
        "Le pseudonyme est trop long,\n" + Digits(maxNameLength) + " caractères maximum";

    /// <summary>
    /// The counterpart for short names, also inclusive: a name with exactly minNameLength
    /// characters counts as long enough. The noun is fixed in the plural, so the wording is meant
    /// for limits of two or more.
    /// </summary>
    public override string TheNameIsTooShortText(int minNameLength) =>
        "Le pseudonyme est trop court,\n" + Digits(minNameLength) + " caractères minimum";

    /// <summary>
    /// The left operand is a string, so the char is appended as the character itself and not as its
    /// numeric code. The quotes around it make a character such as a space noticeable in the
    /// message.
    /// </summary>
    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) =>
        "Le caractère '" + notAllowedCharacter + "' n’est pas autorisé dans le pseudonyme";

    /// <summary>
    /// Both numbers are shown as passed, so 1 and 3 give "Déplacement 1 sur 3". Nothing is added to
    /// hintNumber, which means a caller holding a zero-based index has to add one first.
    /// </summary>
    public override string HintNumberText(int hintNumber, int totalHintsNumber) =>
        "Déplacement " + Digits(hintNumber) + " sur " + Digits(totalHintsNumber);

    /// <summary>
    /// The choice between one line and several is passed on to DailyChallengeNotice. This override
    /// contributes only the words, in lower case, where _dailyChallengeText starts with a capital.
    /// </summary>
    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) =>
        DailyChallengeNotice(solitaireType, isInOneLine, "défi quotidien");

    // The month stands before the day.
    public override string WasSolvedText(DateTime date, bool wasSolved) =>
        MonthText(date, false) + " " + Digits(date.Day) + " " + (wasSolved ? "Partie gagnée" : "Partie perdue");

    public override string ConvertEpochToDisplayableDate(long epoch) => DayShortMonthYear(epoch);

    /// <summary>
    /// The separator is already part of the field, whereas ScoreText(int) and MovesText(int) add ":
    /// " themselves. Adding it here as well would show it twice.
    /// </summary>
    public override string LifetimeWinsText(int lifetimeWins) => _lifetimeWinsText + Digits(lifetimeWins);

    // A thin space stands before the two exclamation marks.
    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) =>
        "Félicitations\u2009!! Vous avez battu un nouveau record de défi quotidien (position " + Digits(highscorePosition)
        + " pour " + GotHighdcoreTypeText(highScoreType) + ")";

    /// <summary>
    /// The result is placed after "pour " inside the sentence of GotIntoHighscoresText, so each
    /// value brings its own article: TIME at position 3 ends that sentence with "(position 3 pour
    /// le temps)". A value other than MOVES and TIME is worded as the score.
    /// </summary>
    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => highScoreType switch
    {
        HighScoreType.MOVES => "les Coups",
        HighScoreType.TIME => "le temps",
        _ => "le score",
    };

    /// <summary>
    /// Once the goal is reached or passed, the count is zero or negative and the result is an empty
    /// string, so no "0 de plus" appears. Otherwise the count is grouped in thousands: 1500 gives
    /// "1,500 de plus pour débloquer".
    /// </summary>
    public override string LeftToUnlockText(int numberOfWinsLeft) =>
        numberOfWinsLeft <= 0 ? "" : Grouped(numberOfWinsLeft, Grouping) + " de plus pour débloquer";

    /// <summary>
    /// The templates go in the order days, hours, minutes and just now. They are all strings, so a
    /// wrong order would compile and show the wrong unit. The first three need their {0} for the
    /// count, while the last has no slot because it states no number.
    /// </summary>
    public override string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "il y a {0} jours", "il y a {0} heures", "il y a {0} minutes", "Juste maintenant");
}
