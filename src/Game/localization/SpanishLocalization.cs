/*
 * Supplies the Spanish wording for the game's screens in two ways: fixed texts sit in string
 * fields inherited from BaseLocalization, and overrides build the sentences that need a number,
 * date, character or game type. The overrides add Spanish words and leave much of the formatting
 * to inherited helpers such as Digits, Grouped and TimeAgo. A UI manager must be available through
 * TextTableHost, and TextLinks.Current must be set, before a table is constructed. TableTexts
 * reads the string fields by reflection and calls the overrides with samples to find the
 * characters the fonts need, so a text kept elsewhere would miss that check.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// The Spanish text table. Its constructor fills every entry, the tips and the font record (fonts 0 and 1,
/// statistics lines at 0.9, line spacing 0.7, left to right); the game names, the tips and the long bodies are
/// in the other parts of this class.
/// </summary>
public sealed partial class SpanishLocalization : BaseLocalization
{
    // Grouping of "#,##0" follows the Spanish number format (a full stop), whatever culture the machine runs in.
    private static readonly CultureInfo SpanishCulture = CultureInfo.GetCultureInfo("es-ES");

    /// <summary>
    /// Runs once per table and leaves finished strings behind; nothing here is recomputed when a
    /// setting changes. Switching to other links or fonts therefore takes a new table.
    /// </summary>
    public SpanishLocalization()
    {
        _language = Language.SPANISH;
        // The arguments are positional and several are plain floats, so a swapped pair would still
        // compile. Each font is followed by its own factor, then come the two spacing values and
        // the direction flag.
        _fontData = new LanguageSetup(HostFont(0), 1f, HostFont(1), 1f, 0.9f, 0.7f, true);
        // Read once and used for the policy, the share bodies and the tips. TextLinks has
        // init-only properties and is replaced as a whole, so holding one instance keeps these
        // texts consistent with each other even if Current is reassigned meanwhile.
        var links = TextLinks.Current;

        // Words and buttons shared by several screens.
        _yesText = "Sí";
        _noText = "No";
        _closeText = "Cerrar";
        _updateText = "Actualizar";
        _startText = "Jugar";
        _keepText = "Conservar";
        _resetText = "Restablecer";
        _loadingText = "Cargando...";
        // The same dashes fill three separate entries, here and in the next two lines, so one case
        // can be reworded without touching the others.
        _noDataText = "--";
        _noStatisticsDataText = "--";
        _wasntPlayedText = "--";
        _defaultPlayerNameText = "Anónimo";
        _optionsText = "Opciones";
        _gameButtonText = "Juegos";
        _homeButtonText = "Inicio";
        // Same word as _startText and _newGameButtonText, but each has its own entry; a new
        // wording for all of them has to be made in three places.
        _playButtonText = "Jugar";
        _newGameButtonText = "Jugar";
        _hintButtonText = "Pista";
        _undoButtonText = "Deshacer";
        _autoCompleteText = "Autocompletar";
        _scoreText = "Puntos";
        _timeText = "Tiempo";
        _movesText = "Movim.";
        _leaderboardText = "Clasificación";
        _playerStatisticsText = "Estadísticas del jugador";
        _dailyChallengeText = "Desafío diario";
        _statisticsText = "Estadísticas";
        _achievementsText = "Logros";
        _languageText = "Idioma";

        // Errors and prompts.
        _internalErrorText = "Se ha producido un error,\ninténtalo de nuevo más tarde o contacta con nosotros";
        _leaderboardErrorLoadingText = "No se ha podido cargar la clasificación";
        _noInternetErrorText = "No hay conexión a internet";
        _isToSwitchToOtherGameMode = "No disponible en el modo Vegas\n¿Cambiar al modo clásico?";
        // The size tag stands after the line break, so the question keeps its normal size and only
        // the explanation below it is affected. Keep the tag in front of the second sentence when
        // rewording.
        _changeGameModeText = "¿Cambiar modo de juego?\n<size=\"55\">Al cambiar el modo se iniciará un juego nuevo";
        _resetCumulativeScoreConfirmationText = "¿Restablecer la puntuación acumulativa actual?";
        _enterNewNameText = "Introduce tu nombre para la clasificación";
        _changeNameText = "Nombre en la clasificación";
        // The upper limit comes from the constant, so the prompt follows when the number of
        // numbered games changes.
        _enterNumberedGameText = "Introduce un número de 1 a " + Digits(Constants.NUMBER_OF_NUMBERED_GAMES);

        // New-game menu and more games.
        _newGameText = "Juego nuevo";
        _solvableGameText = "Juego con solución";
        _numberedGameText = "Juego numerado";
        _restartText = "Reiniciar";
        // The words of _playerStatisticsText broken over two lines; the next entry does the same
        // for _dailyChallengeText. Reword each pair together.
        _playerStatisticsNewGameText = "Estadísticas\ndel jugador";
        _dailyChallengeNewGameScreenText = "Desafío\ndiario";
        // The capitals are part of the stored text, as in _continuePlaying, so the fonts must hold
        // the capital letters themselves.
        _resumeGameText = "REANUDAR JUEGO";
        _moreGamesText = "Más juegos";
        _allGamesText = "Todos los juegos";
        _moreAppsText = "Más aplicaciones";

        // End-of-game window and leaderboard.
        _scoreEndGameText = "Puntuación:";
        _timeEndGameText = "Tiempo:";
        _movesEndGameText = "Movim.: ";
        // The blank after the colon belongs to the entry, here and in the next one, so a value
        // appended directly stands clear of the label.
        _timeBonusText = "Bonus tiempo: ";
        _movesBonusText = "Bonus movim.: ";
        _winsStreakText = "Racha de victorias:";
        _finalScoreText = "Puntuación:";
        _finalScoreTitleText = "Puntuación final";
        _todaysTipText = "Consejo del día:";
        _newAchievementText = "¡Nuevo logro!";
        _thisGameText = "Este juego";
        _allTimeRecordText = "Histórico";
        _yourScoreText = "Tu puntuación";
        _yourTimeText = "Tu tiempo";
        _yourMovesText = "Tus movimientos";
        _shareWithAFriendText = "Compartir con un amigo";
        _youMayAlsoLike = "También te puede gustar";

        // Options and their descriptions.
        _generalText = "General";
        _soundText = "Sonido";
        _statusBarText = "Barra de estado";
        _navigationBarText = "Barra de navegación";
        _leftHandedText = "Modo zurdo";
        _appearanceText = "Apariencia";
        _visualStyleText = "Estilo visual";
        _backgroundText = "Fondo";
        _cardsFrontText = "Anverso de las cartas";
        _cardsBackText = "Reverso de las cartas";
        _gameModesText = "Juego";
        // From here on, an entry whose name ends in DescText explains the option named just before
        // it. When an option changes its behaviour, check both texts.
        _showDropZonesText = "Resaltar movimientos al arrastrar";
        _showDropZonesDescText = "Al arrastrar una carta, muestra un marcador sobre los destinos posibles";
        _disableTapText = "Desactivar toque";
        _disableTapDescText = "Mueve las cartas solo arrastrándolas, sin permitir tocarlas";
        _autoHideMenuText = "Ocultar menú automáticamente";
        _autoHideMenuDescText = "Oculta automáticamente el menú en orientación horizontal";
        _markDraggableCardsText = "Marcar cartas movibles";
        _markDraggableCardsDescText = "Marca con un color ligeramente distinto todas las cartas que se pueden mover";
        _drawThreeText = "3 cartas";
        _vegasRulesText = "Normas Vegas";
        _vegasCumulativeScoreText = "Puntuación acumulativa Vegas";
        _resetCumulativeScoreText = "Restablecer puntuación Vegas";
        _dealToEmptyPilesText = "Repartir en columnas vacías";
        _dealToEmptyPilesDescText = "Permite repartir desde la baraja cuando hay columnas sin cartas";
        _tapToDifferentSuitText = "Tocar para otro palo";
        _tapToDifferentSuitDescText = "Al tocar una carta se intentará moverla sobre cartas de otros palos";
        _tapCanSendToCellText = "Tocar envía a casilla";
        _tapCanSendToCellDescText = "Al tocar una carta se moverá a una casilla si no hay otros movimientos";
        _moveFromFoundationText = "Mover desde destino";
        _moveFromFoundationDescText = "Permite mover una carta desde el mazo de destino";
        _numberOfSuitsText = "Número de palos";

        // Information, sharing, privacy, rating and feedback.
        _informationText = "Información";
        _howToPlayText = "Cómo jugar";
        _howToPlayKlondikeText = HowToPlayKlondikeBody;
        _howToPlaySpiderText = HowToPlaySpiderBody;
        _howToPlayFreecellText = HowToPlayFreecellBody;
        _privacyPolicyText = "Política de privacidad";
        // Built by a method, unlike the how-to-play bodies above, because the policy has to
        // include the contact and links from the settings.
        _privacyPolicyBodyText = PrivacyPolicyBody(links);
        _aboutText = "Acerca de";
        _shareTitleText = "Díselo a un amigo";
        _shareSubjectKlondikeText = "He descubierto una aplicación de solitario genial";
        _shareSubjectSpiderText = "He descubierto una aplicación de solitario Spider genial";
        _shareSubjectFreecellText = "He descubierto un juego de carta blanca genial";
        // StoreLink is put together from StoreHost and PackageId on each read, but the finished
        // sentence is stored here. It comes last in the sentence, after a blank, so no punctuation
        // sticks to the address.
        _shareBodyKlondikeText = "Un juego de solitario gratuito que te puede gustar " + links.StoreLink;
        _shareBodySpiderText = "Un juego de solitario Spider gratuito que te puede gustar " + links.StoreLink;
        // The FreeCell body is its subject's sentence; like every share body it ends with the store link.
        _shareBodyFreecellText = "He descubierto un juego de carta blanca genial " + links.StoreLink;
        _shareBodyCollectionText = "Una colección de juegos de solitario gratuita que te puede gustar " + links.StoreLink;
        _rateUsHeader = "Valóranos";
        // The store is named in the sentence itself and not taken from TextLinks, so setting
        // another StoreHost leaves this text unchanged.
        _rateUsDescription = "Si te ha gustado nuestra aplicación, ¿te importaría dedicar un momento a valorarla en Google Play Store?\n\n¡Gracias por tu apoyo!";
        _rate = "Valorar";
        _contactUs = "Contáctanos";
        _sendFeedback = "Enviar comentarios";
        _sendFeedbackHeader = "Nos encantaría conocer tu opinión,\nenvíanos tus sugerencias";
        _email = "Correo electrónico (opcional)";
        _optional = "Opcional";
        _send = "Enviar";
        _thanks = "¡Gracias!";

        // Statistics and daily challenge.
        _oneCardText = "1 carta";
        // Same words as the _drawThreeText option and as the short name of KLONDIKE_TURN3_DECK1; a
        // change of term has to be made in all three.
        _threeCardsText = "3 cartas";
        _oneSuitText = "1 palo";
        _twoSuitsText = "2 palos";
        _fourSuitsText = "4 palos";
        _classicFreecellText = "Clásico";
        _mediumFreecellText = "Intermedio";
        _easyFreecellText = "Fácil";
        _classicKlondikeText = "Clásico";
        // Repeats the wording of the _vegasRulesText option, so the statistics heading and the
        // option should be changed together.
        _vegasKlondikeText = "Normas Vegas";
        _resetStatisticsText = "Restablecer";
        _areYouSureYouWantToResetStatisticsText = "¿Seguro que quieres\n restablecer tus estadísticas?";
        _gamesPlayedText = "Juegos jugados";
        _gamesWonText = "Juegos ganados";
        _highestScoreText = "Puntuación más alta";
        _highestScoreDateText = "Fecha de la puntuación más alta";
        _averageScoreToWinText = "Puntuación media para ganar";
        _lifetimeScoreText = "Puntuación total";
        _fastestTimeToWinText = "Tiempo más rápido para ganar";
        _fastestTimeDateText = "Fecha del tiempo más rápido";
        _averageTimeToWinText = "Tiempo medio para ganar";
        _lifetimePlayingTimeText = "Tiempo total de juego";
        _fewestMovestoWinText = "Menos movimientos para ganar";
        _fewestMovesDateText = "Fecha de menos movimientos";
        _averageMovestoWinText = "Movimientos medios para ganar";
        _lifetimeMovesText = "Movimientos totales";
        _currentWinningStreakText = "Racha de victorias actual";
        _longestWinningStreakText = "Racha de victorias más larga";
        _longestStreakDateText = "Fecha de la racha más larga";
        _cumulativeHighestScore = "Puntuación acumulativa más alta";
        _cumulativeLowestScore = "Puntuación acumulativa más baja";
        // Must keep its colon and blank at the end, because LifetimeWinsText(int) appends the
        // number with no separator.
        _lifetimeWinsText = "Victorias totales: ";

        // Achievements.
        _firstWinText = "Primera victoria";
        // The counts in these entries are typed text, not formatted from a constant. If the number
        // of wins for an achievement changes, its sentence has to be edited here as well.
        _tenWinsText = "10 victorias";
        _hundredWinsText = "100 victorias";
        _fiveHundredsWinsText = "500 victorias";
        _threeWinsStreakText = "Racha de 3 victorias";
        _tenWinsStreakText = "Racha de 10 victorias";
        _tenDailyChallengeWinsText = "10 desafíos diarios ganados";
        _hundredDailyChallengeWinsText = "100 desafíos diarios ganados";
        // The field names speak of a year, one week and two weeks, while the texts give the plain
        // counts 365, 7 and 14.
        _yearOfDailyChallengeWinsText = "365 desafíos diarios ganados";
        _oneWeekDailyChallengeWinsStreakText = "Racha de 7 desafíos";
        _twoWeeksDailyChallengeWinsStreakText = "Racha de 14 desafíos";
        _tenWinsWithoutUndoText = "10 victorias sin deshacer";
        _hundredWinsWithoutUndoText = "100 victorias sin deshacer";
        // The full stops are thousands separators typed by hand in the Spanish style, the same
        // grouping SpanishCulture gives to numbers formatted at run time.
        _twentyFiveThousandPointsText = "25.000 puntos";
        _hundredThousandPointsText = "100.000 puntos";
        _oneMillionPointsText = "1.000.000 puntos";
        _twoMillionPointsText = "2.000.000 puntos";
        _fiveMillionPointsText = "5.000.000 puntos";

        // In-game notices.
        _noHintsText = "No hay pistas";
        // Klondike and Spider have separate entries with the same sentence, so either notice can
        // be reworded alone.
        _dealFromStockKlondikeText = "Repartir desde la baraja";
        _dealFromStockSpiderText = "Repartir desde la baraja";
        _cantDealOnEmptyPilesText = "No se puede repartir si hay una columna vacía";
        _moveCardToEmptyPilesText = "Mueve cartas a una columna vacía";
        _moveCardToEmptyCellText = "Mueve cartas a una casilla vacía";

        // Home screen.
        _continuePlaying = "SEGUIR JUGANDO";
        _featuredText = "Destacados";
        _allText = "Todos";

        // Kept in its own field and not in the lists AddTips fills, so it carries no game group.
        _statusBarTipText = "Puedes activar o desactivar la barra de estado del dispositivo desde el menú de opciones";
        // Passes on the links read at the top of the constructor. One call is enough and a second
        // would duplicate the tips, since AddTips appends.
        AddTips(links);
    }

    /// <summary>
    /// Takes the label from the overload without arguments and adds the colon here, so the label
    /// itself must not end in one. Scores may be negative; TableTexts samples one so that the minus
    /// sign gets into the fonts.
    /// </summary>
    public override string ScoreText(int score) => ScoreText() + ": " + Digits(score);

    public override string MovesText(int moves) => MovesText() + ": " + Digits(moves);

    /// <summary>
    /// Supplies only the Spanish lead-in and leaves the joining with game and number to
    /// NumberedGameNotice. The blank at the end of the lead-in is part of the text.
    /// </summary>
    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) =>
        NumberedGameNotice(solitaireType, gameId, "Juego número ");

    // No blank stands between the number and "caracteres".
    public override string TheNameIsTooLongText(int maxNameLength) =>
        "El nombre es demasiado largo,\ndebe contener un máximo de " + Digits(maxNameLength) + "caracteres";

    /// <summary>
    /// The caller passes the limit, so the message has no rule of its own: with 3 the second line
    /// reads "debe contener al menos 3 caracteres".
    /// </summary>
    public override string TheNameIsTooShortText(int minNameLength) =>
        "El nombre es demasiado corto,\ndebe contener al menos " + Digits(minNameLength) + " caracteres";

    /// <summary>
    /// Adding a char to a string inserts the character itself, not its code, so a tilde appears as
    /// '~' between the quotes.
    /// </summary>
    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) =>
        "El carácter '" + notAllowedCharacter + "' no está permitido en el nombre";

    /// <summary>
    /// Both numbers are shown as given, so the caller counts hints from 1: the values 1 and 2 read
    /// "Movimiento 1 de 2".
    /// </summary>
    public override string HintNumberText(int hintNumber, int totalHintsNumber) =>
        "Movimiento " + Digits(hintNumber) + " de " + Digits(totalHintsNumber);

    /// <summary>
    /// The title is a literal equal to _dailyChallengeText, so a new wording has to be entered in
    /// both places. The helper receives isInOneLine and decides the layout.
    /// </summary>
    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) =>
        DailyChallengeNotice(solitaireType, isInOneLine, "Desafío diario");

    /// <summary>
    /// Uses the full month name, then the day, and leaves out the year: a solved 21 January reads
    /// "Enero 21 Resuelto".
    /// </summary>
    public override string WasSolvedText(DateTime date, bool wasSolved) =>
        MonthText(date, false) + " " + Digits(date.Day) + " " + (wasSolved ? "Resuelto" : "No resuelto");

    public override string ConvertEpochToDisplayableDate(long epoch) => DayShortMonthYear(epoch);

    /// <summary>
    /// Adds no separator because _lifetimeWinsText already ends with one. Zero is not treated
    /// specially and reads "Victorias totales: 0".
    /// </summary>
    public override string LifetimeWinsText(int lifetimeWins) => _lifetimeWinsText + Digits(lifetimeWins);

    // Nothing follows the record kind: the bracket stays open, as the text is stored.
    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) =>
        "¡Enhorabuena! Tienes un nuevo récord en el desafío diario (posición " + Digits(highscorePosition)
        + " por " + GotHighdcoreTypeText(highScoreType);

    /// <summary>
    /// Each phrase brings its article because GotIntoHighscoresText puts it right after "por", as
    /// in "por el tiempo". A HighScoreType other than MOVES and TIME is described as the score, so
    /// a new kind needs its own arm. The method overrides a base member, so its spelling can only
    /// change together with the base.
    /// </summary>
    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => highScoreType switch
    {
        HighScoreType.MOVES => "los movimientos",
        HighScoreType.TIME => "el tiempo",
        _ => "la puntuación",
    };

    // Two blanks stand before "más", as the text is stored.
    public override string LeftToUnlockText(int numberOfWinsLeft) =>
        numberOfWinsLeft <= 0 ? "" : Grouped(numberOfWinsLeft, SpanishCulture) + "  más para desbloquear";

    /// <summary>
    /// The templates go from the largest unit to the smallest, and the first three must keep their
    /// placeholder for the count. The epoch is in seconds: TableTexts samples moments 120 and 7200
    /// seconds back, which are 2 minutes and 2 hours, to cover those wordings.
    /// </summary>
    public override string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "hace {0} días", "hace {0} horas", "hace {0} minutos", "Justo ahora");
}
