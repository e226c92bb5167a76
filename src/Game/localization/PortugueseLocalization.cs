/*
 * Supplies the Portuguese wording for the whole game through the interface of BaseLocalization.
 * Fixed texts are inherited fields, set once in the constructor; texts that contain a number, date
 * or character are built on demand by the overrides below it. Those overrides add only the
 * Portuguese words and their order, and leave the number, date and notice formatting to inherited
 * helpers such as Digits, Grouped and TimeAgo. Some depend on the fields, as LifetimeWinsText
 * does, so the constructor has to have run first.
 */
using System.Globalization;
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// The Portuguese (Brazilian) text table. Its constructor fills every entry, the tips and the font record (fonts 0
/// and 1, statistics lines at 0.9, line spacing 0.7, left to right); the game names, the tips and the long bodies
/// are in the other parts of this class.
/// </summary>
public sealed partial class PortugueseLocalization : BaseLocalization
{
    // Grouping of "#,##0" follows the Brazilian number format (a full stop), whatever culture the machine runs in.
    private static readonly CultureInfo PortugueseCulture = CultureInfo.GetCultureInfo("pt-BR");

    /// <summary>
    /// The assignments are independent of one another, apart from links, which must be read before
    /// the privacy, share and tip texts that use it. An inherited field left out here keeps
    /// whatever value the base class gave it, and the compiler does not report the gap.
    /// </summary>
    public PortugueseLocalization()
    {
        _language = Language.PORTUGUESE;
        // The arguments are positional and several are floats, so exchanging two of them would
        // still compile: 0.9 has to stay before 0.7, or statistics size and line spacing trade
        // places.
        _fontData = new LanguageSetup(HostFont(0), 1f, HostFont(1), 1f, 0.9f, 0.7f, true);
        // Read once, so all texts built here agree on the same links. They are copied into
        // finished strings, and a later change of TextLinks.Current would not reach this instance.
        var links = TextLinks.Current;

        // Words and buttons shared by several screens.
        _yesText = "Sim";
        _noText = "Não";
        _closeText = "Fechar";
        _updateText = "Atualizar";
        _startText = "Jogar";
        _keepText = "Manter";
        _resetText = "Redefinir";
        _loadingText = "Carregando...";
        _noDataText = "--";
        _noStatisticsDataText = "--";
        _wasntPlayedText = "--";
        _defaultPlayerNameText = "Anônimo";
        _optionsText = "Opções";
        _gameButtonText = "Jogos";
        _homeButtonText = "Início";
        _playButtonText = "Jogar";
        _newGameButtonText = "Jogar";
        _hintButtonText = "Dica";
        _undoButtonText = "Desfazer";
        _autoCompleteText = "Completar Automaticamente";
        _scoreText = "Pontos";
        _timeText = "Tempo";
        _movesText = "Jogadas";
        _leaderboardText = "Placar de Líderes";
        _playerStatisticsText = "Estatísticas do Jogador";
        _dailyChallengeText = "Desafio Diário";
        _statisticsText = "Estatísticas";
        _achievementsText = "Conquistas";
        _languageText = "Idioma";

        // Errors and prompts.
        _internalErrorText = "Ocorreu um erro, tente novamente mais tarde ou entre em contato conosco";
        _leaderboardErrorLoadingText = "Não foi possível carregar o placar de líderes";
        _noInternetErrorText = "Não há conexão com a internet";
        _isToSwitchToOtherGameMode = "Não disponível no modo Vegas\nMudar para o modo clássico?";
        // The size tag opens after the line break, so the question keeps the normal size and only
        // the explanation is set to 55. It is not closed, so words appended to this string would
        // take the small size too.
        _changeGameModeText = "Mudar Modo de Jogo?\n<size=\"55\">Mudar o modo de jogo começará uma nova partida";
        _resetCumulativeScoreConfirmationText = "Redefinir pontuação cumulativa atual?";
        _enterNewNameText = "Digite seu apelido do placar de líderes";
        _changeNameText = "Apelido do Placar de Líderes";
        // The upper limit comes from the constant, so the prompt follows it when the number of
        // games changes; the lower limit of 1 is part of the wording.
        _enterNumberedGameText = "Insira um número\nde jogo entre 1 e " + Digits(Constants.NUMBER_OF_NUMBERED_GAMES);

        // New-game menu and more games.
        _newGameText = "Novo Jogo";
        _solvableGameText = "Jogo Solucionável";
        _numberedGameText = "Jogo Numerado";
        _restartText = "Reiniciar";
        // Same words as _playerStatisticsText, with a forced line break. The next entry does this
        // for _dailyChallengeText, so a change of wording has to be made in both members of each
        // pair.
        _playerStatisticsNewGameText = "Estatísticas\ndo Jogador";
        _dailyChallengeNewGameScreenText = "Desafio\nDiário";
        _resumeGameText = "RETOMAR JOGO";
        _moreGamesText = "Mais Jogos";
        _allGamesText = "Todos os Jogos";
        _moreAppsText = "Mais Apps";

        // End-of-game window and leaderboard.
        _scoreEndGameText = "Pontos:";
        _timeEndGameText = "Tempo:";
        _movesEndGameText = "Jogadas:";
        _timeBonusText = "Bônus de Tempo:";
        _movesBonusText = "Bônus de Jogadas:";
        _winsStreakText = "Sequência de Vitórias:";
        _finalScoreText = "Pontuação Final:";
        _finalScoreTitleText = "Pontuação Final";
        _todaysTipText = "Dica do Dia:";
        _newAchievementText = "Nova Conquista!";
        _thisGameText = "Este Jogo";
        _allTimeRecordText = "Todos os Tempos";
        _yourScoreText = "Sua Pontuação";
        _yourTimeText = "Seu Tempo";
        _yourMovesText = "Suas Jogadas";
        _shareWithAFriendText = "Compartilhe Com Um Amigo";
        _youMayAlsoLike = "Você Também Pode Gostar";

        // Options and their descriptions.
        _generalText = "Geral";
        _soundText = "Som";
        _statusBarText = "Barra de Status";
        _navigationBarText = "Barra de Navegação";
        _leftHandedText = "Canhoto";
        _appearanceText = "Aparência";
        _visualStyleText = "Estilo Visual";
        _backgroundText = "Fundo";
        _cardsFrontText = "Frente das Cartas";
        _cardsBackText = "Verso das Cartas";
        _gameModesText = "Jogo";
        _showDropZonesText = "Destacar Jogadas ao Arrastar";
        _showDropZonesDescText = "Ao arrastar uma carta, mostrar um marcador sobre os destinos possíveis";
        _disableTapText = "Desativar Toque";
        _disableTapDescText = "Mover as cartas apenas arrastando, não permitir tocar nas cartas";
        _autoHideMenuText = "Ocultar Menu Automaticamente";
        _autoHideMenuDescText = "Ocultar o menu automaticamente na orientação paisagem";
        _markDraggableCardsText = "Marcar Cartas Arrastáveis";
        _markDraggableCardsDescText = "Marcar todas as cartas que podem ser movidas com uma cor um pouco diferente";
        _drawThreeText = "3 Viradas";
        _vegasRulesText = "Regras Vegas";
        _vegasCumulativeScoreText = "Pontuação Cumulativa Vegas";
        _resetCumulativeScoreText = "Redefinir Pontuação Vegas";
        _dealToEmptyPilesText = "Distribuir em Pilhas Vazias";
        _dealToEmptyPilesDescText = "Permitir distribuir do estoque quando houver pilhas sem cartas";
        _tapToDifferentSuitText = "Tocar para Naipe Diferente";
        _tapToDifferentSuitDescText = "Tocar em uma carta tentará movê-la sobre cartas de naipes diferentes";
        _tapCanSendToCellText = "Tocar Pode Enviar à Célula";
        _tapCanSendToCellDescText = "Tocar em uma carta a moverá para uma célula se não houver outras jogadas";
        _moveFromFoundationText = "Mover da Fundação";
        _moveFromFoundationDescText = "Permitir mover uma carta da fundação";
        _numberOfSuitsText = "Número de Naipes";

        // Information, sharing, privacy, rating and feedback.
        _informationText = "Informações";
        _howToPlayText = "Como Jogar";
        _howToPlayKlondikeText = HowToPlayKlondikeBody;
        _howToPlaySpiderText = HowToPlaySpiderBody;
        _howToPlayFreecellText = HowToPlayFreecellBody;
        _privacyPolicyText = "Política de Privacidade";
        // Built by a call because the policy contains addresses known only at run time, whereas
        // the how-to-play bodies above need no arguments.
        _privacyPolicyBodyText = PrivacyPolicyBody(links);
        _aboutText = "Sobre";
        _shareTitleText = "Conte a um Amigo";
        _shareSubjectKlondikeText = "Um Ótimo App de Paciência Que Eu Encontrei";
        _shareSubjectSpiderText = "Um Ótimo App de Paciência Spider Que Eu Encontrei";
        _shareSubjectFreecellText = "Um Ótimo App de Paciência Freecell Que Eu Encontrei";
        // The four share bodies end in a space before the link. Without it the link would run into
        // the last word and might not be recognised as one.
        _shareBodyKlondikeText = "Um jogo de Paciência grátis de que você pode gostar " + links.StoreLink;
        _shareBodySpiderText = "Um jogo de Paciência Spider grátis de que você pode gostar " + links.StoreLink;
        _shareBodyFreecellText = "Um jogo de Freecell grátis de que você pode gostar " + links.StoreLink;
        _shareBodyCollectionText = "Uma coleção de jogos de Paciência grátis de que você pode gostar " + links.StoreLink;
        _rateUsHeader = "Avalie-nos";
        _rateUsDescription = "Se você gostou do nosso app, poderia reservar um momento para avaliá-lo na Google Play Store?\n\nObrigado pelo seu apoio!";
        _rate = "Avaliar";
        _contactUs = "Fale Conosco";
        _sendFeedback = "Enviar Comentários";
        _sendFeedbackHeader = "Adoraríamos ouvir você,\nconte-nos suas sugestões";
        _email = "Email (Opcional)";
        _optional = "Opcional";
        _send = "Enviar";
        _thanks = "Obrigado!";

        // Statistics and daily challenge.
        _oneCardText = "1 Virada";
        _threeCardsText = "3 virada";
        _oneSuitText = "1 Naipe";
        _twoSuitsText = "2 Naipes";
        _fourSuitsText = "4 Naipes";
        _classicFreecellText = "Clássico";
        _mediumFreecellText = "Médio";
        _easyFreecellText = "Fácil";
        _classicKlondikeText = "Regras Clássicas";
        _vegasKlondikeText = "Regras Vegas";
        _resetStatisticsText = "Redefinir";
        _areYouSureYouWantToResetStatisticsText = "Você Tem Certeza de Que Deseja Redefinir Suas Estatísticas?";
        _gamesPlayedText = "Jogos Jogados";
        _gamesWonText = "Jogos Vencidos";
        _highestScoreText = "Maior Pontuação";
        _highestScoreDateText = "Data da Maior Pontuação";
        _averageScoreToWinText = "Pontuação Média para Vencer";
        _lifetimeScoreText = "Pontuação Total";
        _fastestTimeToWinText = "Tempo Mais Rápido para Vencer";
        _fastestTimeDateText = "Data do Tempo Mais Rápido";
        _averageTimeToWinText = "Tempo Médio para Vencer";
        _lifetimePlayingTimeText = "Tempo Total de Jogo";
        _fewestMovestoWinText = "Menos Jogadas para Vencer";
        _fewestMovesDateText = "Data de Menos Jogadas";
        _averageMovestoWinText = "Média de Jogadas para Vencer";
        _lifetimeMovesText = "Jogadas Totais";
        _currentWinningStreakText = "Sequência de Vitórias Atual";
        _longestWinningStreakText = "Maior Sequência de Vitórias";
        _longestStreakDateText = "Data da Maior Sequência";
        _cumulativeHighestScore = "Maior Pontuação Cumulativa";
        _cumulativeLowestScore = "Menor Pontuação Cumulativa";
        // Ends in a colon and a space because LifetimeWinsText appends the number directly.
        // Trimming the text would glue the two together.
        _lifetimeWinsText = "Vitórias Totais: ";

        // Achievements.
        _firstWinText = "Primeira Vitória";
        _tenWinsText = "10 Vitórias";
        _hundredWinsText = "100 Vitórias";
        _fiveHundredsWinsText = "500 Vitórias";
        _threeWinsStreakText = "Sequência de 3 Vitórias";
        _tenWinsStreakText = "Sequência de 10 Vitórias";
        _tenDailyChallengeWinsText = "10 Vitórias em Desafios Diários";
        _hundredDailyChallengeWinsText = "100 Vitórias em Desafios Diários";
        // A year is told as 365 wins in total, not as a streak. The two entries that follow are
        // streaks, with one and two weeks written as 7 and 14 challenges, so the word "Sequência"
        // must stay in them.
        _yearOfDailyChallengeWinsText = "365 Vitórias em Desafios Diários";
        _oneWeekDailyChallengeWinsStreakText = "Sequência de 7 Desafios";
        _twoWeeksDailyChallengeWinsStreakText = "Sequência de 14 Desafios";
        _tenWinsWithoutUndoText = "10 Vitórias Sem Desfazer";
        _hundredWinsWithoutUndoText = "100 Vitórias Sem Desfazer";
        // The full stops group thousands in the Brazilian manner: 25.000 is twenty-five thousand.
        // These figures are typed by hand and do not pass through Grouped, so they must be kept in
        // step with the points an achievement requires.
        _twentyFiveThousandPointsText = "25.000 Pontos";
        _hundredThousandPointsText = "100.000 Pontos";
        _oneMillionPointsText = "1.000.000 Pontos";
        _twoMillionPointsText = "2.000.000 Pontos";
        _fiveMillionPointsText = "5.000.000 Pontos";

        // In-game notices.
        _noHintsText = "Nenhuma dica para mostrar";
        _dealFromStockKlondikeText = "Distribuir do estoque";
        _dealFromStockSpiderText = "Distribuir do estoque";
        _cantDealOnEmptyPilesText = "Não é possível distribuir quando há uma pilha vazia";
        _moveCardToEmptyPilesText = "Mova cartas para uma pilha vazia";
        _moveCardToEmptyCellText = "Mova cartas para uma célula vazia";

        // Home screen.
        _continuePlaying = "CONTINUAR JOGANDO";
        _featuredText = "Destaques";
        _allText = "Todos";

        _statusBarTipText = "Você pode exibir ou esconder a barra de status do dispositivo no menu de opções";
        // Appends to the two inherited tip lists, which this constructor does not create; they
        // have to exist by the time the call is made.
        AddTips(links);
    }

    /// <summary>
    /// The call without an argument is the other overload and supplies the bare label. Colon and
    /// space are added here, so the label must not bring its own: "Pontos" and 120 give "Pontos:
    /// 120". MovesText follows the same pattern.
    /// </summary>
    public override string ScoreText(int score) => ScoreText() + ": " + Digits(score);

    public override string MovesText(int moves) => MovesText() + ": " + Digits(moves);

    /// <summary>
    /// Only the opening words are Portuguese-specific; the helper puts the notice together from
    /// them, the type and the number. The trailing space separates the words from what follows.
    /// </summary>
    public override string NumberedGameStartedText(SolitaireType solitaireType, int gameId) =>
        NumberedGameNotice(solitaireType, gameId, "Jogo número ");

    /// <summary>
    /// The limit is passed in by the caller and not repeated in the wording, so message and check
    /// can share one value. The same goes for the minimum below.
    /// </summary>
    public override string TheNameIsTooLongText(int maxNameLength) =>
        "O apelido é muito longo\nsão permitidas no máximo " + Digits(maxNameLength) + " letras";

    public override string TheNameIsTooShortText(int minNameLength) =>
        "O apelido é muito curto\nsão necessárias no mínimo " + Digits(minNameLength) + " letras";

    // The refusal says in words that the character is not allowed: the character alone would leave the player
    // a pop-up holding nothing but "~".
    public override string IsNotAllowedInTheNameText(char notAllowedCharacter) =>
        "O caractere '" + notAllowedCharacter + "' não é permitido no apelido";

    /// <summary>
    /// Second of five hints reads "Jogada 2 de 5". The numbers are printed as received, so the
    /// caller has to count from 1.
    /// </summary>
    public override string HintNumberText(int hintNumber, int totalHintsNumber) =>
        "Jogada " + Digits(hintNumber) + " de " + Digits(totalHintsNumber);

    /// <summary>
    /// The helper decides how the game and the line break are added; isInOneLine is handed through
    /// unchanged.
    /// </summary>
    public override string StartDailyChallengeText(SolitaireType solitaireType, bool isInOneLine) =>
        DailyChallengeNotice(solitaireType, isInOneLine, "Desafio diário");

    // Only the solved words carry a dash.
    public override string WasSolvedText(DateTime date, bool wasSolved) =>
        MonthText(date, false) + " " + Digits(date.Day) + (wasSolved ? " - Solucionado" : " Não Solucionado");

    public override string ConvertEpochToDisplayableDate(long epoch) => DayShortMonthYear(epoch);

    public override string LifetimeWinsText(int lifetimeWins) => _lifetimeWinsText + Digits(lifetimeWins);

    /// <summary>
    /// The noun from GotHighdcoreTypeText completes the sentence after "para": position 3 by time
    /// ends in "(posição 3 para tempo)".
    /// </summary>
    public override string GotIntoHighscoresText(HighScoreType highScoreType, int highscorePosition) =>
        "Parabéns!! Você atingiu um novo recorde de desafio diário (posição " + Digits(highscorePosition)
        + " para " + GotHighdcoreTypeText(highScoreType) + ")";

    /// <summary>
    /// Lower-case nouns, because they land in the middle of the sentence above. Score shares the
    /// default arm with any unlisted value, so the sentence never ends in a gap.
    /// </summary>
    public override string GotHighdcoreTypeText(HighScoreType highScoreType) => highScoreType switch
    {
        HighScoreType.MOVES => "jogadas",
        HighScoreType.TIME => "tempo",
        _ => "pontuação",
    };

    /// <summary>
    /// Zero or a negative count means nothing is left to earn, and the empty string leaves the line
    /// blank. Otherwise the count is grouped with the Brazilian culture: 1500 reads "Mais 1.500
    /// para Destravar".
    /// </summary>
    public override string LeftToUnlockText(int numberOfWinsLeft) =>
        numberOfWinsLeft <= 0 ? "" : "Mais " + Grouped(numberOfWinsLeft, PortugueseCulture) + " para Destravar";

    /// <summary>
    /// The patterns are positional, from days through hours and minutes to the text for the present
    /// moment. All are strings, so a swapped pair would compile and show the wrong unit. {0}
    /// receives the count and must survive translation; the last text has no count.
    /// </summary>
    public override string ConvertEpochToTimeAgo(long epoch) =>
        TimeAgo(epoch, "{0} dias atrás", "{0} horas atrás", "{0} minutos atrás", "Agora mesmo");
}
