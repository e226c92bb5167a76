/*
 * Supplies the Spanish expectations for the tests inherited from TranslatedFormattingTests. Create
 * provides the localization, Operations lists calls with the exact string each must return, and
 * the other overrides hold the wording for numbered games, elapsed time and one unlock count.
 * Because the match is exact, uneven spacing and punctuation in the Spanish texts are written here
 * as the table produces them, and tidying a string on one side alone makes a test fail.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Tests.Localization;

/// <summary>The Spanish wording of counts, dates, record notices, numbered games, name errors and game names.</summary>
public sealed class SpanishFormattingTests : TranslatedFormattingTests
{
    /// <summary>
    /// The one place that names the Spanish implementation; the rows below work on whatever
    /// BaseLocalization they are given.
    /// </summary>
    protected override BaseLocalization Create() => new SpanishLocalization();

    /// <summary>
    /// Blank and line break alternate as the separator after the game name. In the last two texts
    /// the number part is absent and the separator remains at the end.
    /// </summary>
    protected override string[] NumberedKlondikeNotices =>
        ["Klondike 1 carta Juego número 12", "Klondike 1 carta\nJuego número 12", "Klondike 1 carta ", "Klondike 1 carta\n"];

    /// <summary>
    /// The number comes in the middle in Spanish, after "hace", so the placeholder cannot be
    /// assumed to open the pattern.
    /// </summary>
    protected override string[] TimeAgoWords => ["hace {0} días", "hace {0} horas", "hace {0} minutos", "Justo ahora"];

    // Two blanks stand before "más".
    protected override string LeftToUnlock24750 => "24.750  más para desbloquear";

    /// <summary>
    /// The move counter is shortened to "Movim." while the hint text writes "Movimiento" in full.
    /// Weekdays have two letters, unlike the three of Italian and Portuguese, but short months keep
    /// three, as in "Sep". An unlock count of 1000 is the smallest that gains a dot, giving
    /// "1.000"; 3 has none, and 0 or less gives an empty text. Score types carry their article, so
    /// TIME yields "el tiempo" and the record notice reads "por el tiempo". MEDIUM_FREECELL shows
    /// the two name lengths: "Freecell Intermedio" and "Intermedio".
    /// </summary>
    protected override (string Expected, Func<BaseLocalization, string> Operation)[] Operations =>
    [
        ("Puntos: 120", t => t.ScoreText(120)),
        ("Movim.: 35", t => t.MovesText(35)),
        ("Movimiento 3 de 12", t => t.HintNumberText(3, 12)),
        ("Victorias totales: 7", t => t.LifetimeWinsText(7)),
        // No blank between the number and "caracteres".
        ("El nombre es demasiado largo,\ndebe contener un máximo de 25caracteres", t => t.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH)),
        ("El nombre es demasiado corto,\ndebe contener al menos 3 caracteres", t => t.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH)),
        ("El carácter '~' no está permitido en el nombre", t => t.IsNotAllowedInTheNameText('~')),
        ("El carácter '\\' no está permitido en el nombre", t => t.IsNotAllowedInTheNameText('\\')),
        ("El carácter ''' no está permitido en el nombre", t => t.IsNotAllowedInTheNameText('\'')),
        ("Spider 4 palos Desafío diario", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT4, true)),
        ("Spider 4 palos\nDesafío diario", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT4, false)),
        ("Julio 14 Resuelto", t => t.WasSolvedText(new DateTime(2021, 7, 14), true)),
        ("Julio 14 No resuelto", t => t.WasSolvedText(new DateTime(2021, 7, 14), false)),
        ("14 Jul 2021", t => t.ConvertEpochToDisplayableDate(1626264000)),
        ("2 Ene 1970", t => t.ConvertEpochToDisplayableDate(86400)),
        ("20 Ene 2038", t => t.ConvertEpochToDisplayableDate((long)int.MaxValue + 86400)),
        ("--", t => t.ConvertEpochToDisplayableDate(0)),
        ("3  más para desbloquear", t => t.LeftToUnlockText(3)),
        ("1.000  más para desbloquear", t => t.LeftToUnlockText(1000)),
        ("", t => t.LeftToUnlockText(0)),
        ("", t => t.LeftToUnlockText(-5)),
        ("los movimientos", t => t.GotHighdcoreTypeText(HighScoreType.MOVES)),
        ("el tiempo", t => t.GotHighdcoreTypeText(HighScoreType.TIME)),
        ("la puntuación", t => t.GotHighdcoreTypeText(HighScoreType.SCORE)),
        ("la puntuación", t => t.GotHighdcoreTypeText(HighScoreType.DEFAULT)),
        // The bracket stays open.
        ("¡Enhorabuena! Tienes un nuevo récord en el desafío diario (posición 3 por el tiempo", t => t.GotIntoHighscoresText(HighScoreType.TIME, 3)),
        ("Do", t => t.WeekDaysText(0, true)),
        ("Vi", t => t.WeekDaysText(5, false)),
        ("Sa", t => t.WeekDaysText(6, true)),
        ("Sa", t => t.WeekDaysText(7, false)),
        ("Sa", t => t.WeekDaysText(-1, true)),
        ("Sep", t => t.MonthText(new DateTime(2024, 9, 9), true)),
        ("Septiembre", t => t.MonthText(new DateTime(2024, 9, 9), false)),
        ("Diciembre", t => t.MonthText(new DateTime(2024, 12, 9), false)),
        ("Tumba de Napoleón", t => t.LongGameNameText(SolitaireType.NAPOLEONS_TOMB)),
        ("Freecell Intermedio", t => t.LongGameNameText(SolitaireType.MEDIUM_FREECELL)),
        ("Triple Klondike 3 cartas", t => t.LongGameNameText(SolitaireType.KLONDIKE_TURN3_DECK3)),
        ("", t => t.LongGameNameText((SolitaireType)50)),
        ("Intermedio", t => t.ShortGameNameText(SolitaireType.MEDIUM_FREECELL)),
        ("", t => t.ShortGameNameText(SolitaireType.CALCULATION)),
        ("Reloj del Abuelo", t => t.ShortApplicationNameText(ApplicationType.IOS_GRANDFATHERS_CLOCK)),
        ("Gitano", t => t.ShortApplicationNameText(SolitaireGroupType.GYPSY)),
        ("Freecell", t => t.ShortApplicationNameText(SolitaireGroupType.FREECELL)),
        ("", t => t.ShortApplicationNameText(ApplicationType.WINDOWS)),
        ("", t => t.ShortApplicationNameText((ApplicationType)41)),
    ];
}
