/*
 * Supplies the Portuguese expectations for the tests inherited from TranslatedFormattingTests,
 * which reads them through the overrides. Operations is the main list: each row holds a finished
 * string and the call on the localization that has to produce it. The smaller overrides cover the
 * numbered-game notices, the elapsed-time patterns and one unlock count. Since the strings are
 * exact, line breaks and punctuation are part of what is checked.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Tests.Localization;

/// <summary>The Portuguese wording of counts, dates, record notices, numbered games, name errors and game names.</summary>
public sealed class PortugueseFormattingTests : TranslatedFormattingTests
{
    /// <summary>
    /// Gives the inherited tests a new Portuguese table; the rows below reach it only through their
    /// parameter t.
    /// </summary>
    protected override BaseLocalization Create() => new PortugueseLocalization();

    /// <summary>
    /// The texts come in pairs, first joined by a blank and then by a line break. The last two have
    /// no game number but still end in their separator, so trimming them would change the
    /// expectation.
    /// </summary>
    protected override string[] NumberedKlondikeNotices =>
        ["Klondike 1 Virada Jogo número 12", "Klondike 1 Virada\nJogo número 12", "Klondike 1 Virada ", "Klondike 1 Virada\n"];

    /// <summary>
    /// Ordered from days to hours to minutes, with the numberless phrase last; {0} stays unfilled
    /// here.
    /// </summary>
    protected override string[] TimeAgoWords => ["{0} dias atrás", "{0} horas atrás", "{0} minutos atrás", "Agora mesmo"];

    /// <summary>
    /// Only the number is grouped with a dot; "Destravar" keeps its capital letter.
    /// </summary>
    protected override string LeftToUnlock24750 => "Mais 24.750 para Destravar";

    /// <summary>
    /// Solved and unsolved days differ in more than the word: "Julho 14 - Solucionado" has a dash,
    /// "Julho 14 Não Solucionado" has none. The flag of StartDailyChallengeText picks the
    /// separator, a blank for true and a line break for false. MonthText shortens for true, giving
    /// "Fev", and writes the full name for false. Weekday numbers outside 0 to 6 fall to "Sab". The
    /// record notice embeds the word for its score type, so a change to "tempo" touches two rows.
    /// Games and applications without a name give an empty text.
    /// </summary>
    protected override (string Expected, Func<BaseLocalization, string> Operation)[] Operations =>
    [
        ("Pontos: 120", t => t.ScoreText(120)),
        ("Jogadas: 35", t => t.MovesText(35)),
        ("Jogada 3 de 12", t => t.HintNumberText(3, 12)),
        ("Vitórias Totais: 7", t => t.LifetimeWinsText(7)),
        ("O apelido é muito longo\nsão permitidas no máximo 25 letras", t => t.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH)),
        ("O apelido é muito curto\nsão necessárias no mínimo 3 letras", t => t.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH)),
        // The refusal says in words that the character is not allowed, not the character alone.
        ("O caractere '~' não é permitido no apelido", t => t.IsNotAllowedInTheNameText('~')),
        ("O caractere '\\' não é permitido no apelido", t => t.IsNotAllowedInTheNameText('\\')),
        ("O caractere ''' não é permitido no apelido", t => t.IsNotAllowedInTheNameText('\'')),
        ("Spider 2 Naipes Desafio diário", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, true)),
        ("Spider 2 Naipes\nDesafio diário", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, false)),
        ("Julho 14 - Solucionado", t => t.WasSolvedText(new DateTime(2021, 7, 14), true)),
        ("Julho 14 Não Solucionado", t => t.WasSolvedText(new DateTime(2021, 7, 14), false)),
        ("14 Jul 2021", t => t.ConvertEpochToDisplayableDate(1626264000)),
        ("2 Jan 1970", t => t.ConvertEpochToDisplayableDate(86400)),
        ("20 Jan 2038", t => t.ConvertEpochToDisplayableDate((long)int.MaxValue + 86400)),
        ("--", t => t.ConvertEpochToDisplayableDate(0)),
        ("Mais 3 para Destravar", t => t.LeftToUnlockText(3)),
        ("Mais 1.000.000 para Destravar", t => t.LeftToUnlockText(1000000)),
        ("", t => t.LeftToUnlockText(0)),
        ("", t => t.LeftToUnlockText(-5)),
        ("jogadas", t => t.GotHighdcoreTypeText(HighScoreType.MOVES)),
        ("tempo", t => t.GotHighdcoreTypeText(HighScoreType.TIME)),
        ("pontuação", t => t.GotHighdcoreTypeText(HighScoreType.SCORE)),
        ("pontuação", t => t.GotHighdcoreTypeText(HighScoreType.DEFAULT)),
        ("Parabéns!! Você atingiu um novo recorde de desafio diário (posição 2 para tempo)", t => t.GotIntoHighscoresText(HighScoreType.TIME, 2)),
        ("Dom", t => t.WeekDaysText(0, true)),
        ("Sex", t => t.WeekDaysText(5, false)),
        ("Sab", t => t.WeekDaysText(6, true)),
        ("Sab", t => t.WeekDaysText(7, false)),
        ("Sab", t => t.WeekDaysText(-1, true)),
        ("Fev", t => t.MonthText(new DateTime(2024, 2, 9), true)),
        ("Março", t => t.MonthText(new DateTime(2024, 3, 9), false)),
        ("Dezembro", t => t.MonthText(new DateTime(2024, 12, 9), false)),
        ("Tumba de Napoleão", t => t.LongGameNameText(SolitaireType.NAPOLEONS_TOMB)),
        ("Triple Klondike 3 Viradas", t => t.LongGameNameText(SolitaireType.KLONDIKE_TURN3_DECK3)),
        ("Simão Simples", t => t.LongGameNameText(SolitaireType.SIMPLE_SIMON)),
        ("", t => t.LongGameNameText((SolitaireType)50)),
        ("4 Naipes", t => t.ShortGameNameText(SolitaireType.SPIDER_SUIT4)),
        ("", t => t.ShortGameNameText(SolitaireType.CALCULATION)),
        ("Relógio do Avô", t => t.ShortApplicationNameText(ApplicationType.IOS_GRANDFATHERS_CLOCK)),
        ("Ases para Cima", t => t.ShortApplicationNameText(SolitaireGroupType.ACES_UP)),
        ("Freecell", t => t.ShortApplicationNameText(SolitaireGroupType.MOBILE_COLLECTION)),
        ("", t => t.ShortApplicationNameText(ApplicationType.WINDOWS)),
        ("", t => t.ShortApplicationNameText((ApplicationType)41)),
    ];
}
