/*
 * Supplies the Italian expectations for the tests inherited from TranslatedFormattingTests; the
 * class has no test method of its own, only overrides that the base class reads. Create gives the
 * localization under test, and Operations pairs each expected string with a lambda that calls one
 * formatting method on it. The remaining overrides hold wording for numbered games, elapsed time
 * and one unlock count. The strings are exact, so blanks, line breaks and capitals count as much
 * as words.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;

namespace Solitaire.Tests.Localization;

/// <summary>The Italian wording of counts, dates, record notices, numbered games, name errors and game names.</summary>
public sealed class ItalianFormattingTests : TranslatedFormattingTests
{
    /// <summary>
    /// The lambdas below receive their table as a parameter, so this line alone ties the class to
    /// the Italian implementation.
    /// </summary>
    protected override BaseLocalization Create() => new ItalianLocalization();

    // No blank stands between "numero" and the number.
    protected override string[] NumberedKlondikeNotices =>
        ["Klondike 1 carta partita numero12", "Klondike 1 carta\npartita numero12", "Klondike 1 carta ", "Klondike 1 carta\n"];

    /// <summary>
    /// Position gives the unit: days, hours, minutes, then the phrase without a number. The first
    /// three keep the raw {0} placeholder, so they are patterns and not finished texts.
    /// </summary>
    protected override string[] TimeAgoWords => ["{0} giorni fa", "{0} ore fa", "{0} minuti fa", "Proprio adesso"];

    /// <summary>
    /// The dot is the Italian thousands separator; the same number appears again among the
    /// Operations.
    /// </summary>
    protected override string LeftToUnlock24750 => "Ancora 24.750 per sbloccare";

    /// <summary>
    /// Cases sit at the edges of each method. Zero and negative unlock counts give an empty text,
    /// and epoch 0 gives "--" while 86400, one day later, gives "2 Gen 1970". The cast to long
    /// keeps int.MaxValue + 86400 from overflowing, so the date lands on 20 January 2038. Weekday 0
    /// is Sunday, and 7 and -1 both end as "Sab". The name-length texts spell out 25 and 3, so
    /// changing either constant means changing these strings. DEFAULT shares the wording of SCORE.
    /// </summary>
    protected override (string Expected, Func<BaseLocalization, string> Operation)[] Operations =>
    [
        ("Punti: 120", t => t.ScoreText(120)),
        ("Punti: -52", t => t.ScoreText(-52)),
        ("Mosse: 35", t => t.MovesText(35)),
        ("Mossa 3 di 12", t => t.HintNumberText(3, 12)),
        ("Vittorie di sempre: 7", t => t.LifetimeWinsText(7)),
        ("Il nickname è troppo lungo, sono permesse max 25 lettere", t => t.TheNameIsTooLongText(Constants.MAX_PLAYER_NAME_LENGTH)),
        ("Il nickname è troppo corto, sono richieste almeno 3 lettere", t => t.TheNameIsTooShortText(Constants.MIN_PLAYER_NAME_LENGTH)),
        ("Nel nickname non è permesso il carattere ~", t => t.IsNotAllowedInTheNameText('~')),
        ("Nel nickname non è permesso il carattere \\", t => t.IsNotAllowedInTheNameText('\\')),
        ("Nel nickname non è permesso il carattere '", t => t.IsNotAllowedInTheNameText('\'')),
        ("Spider 2 semi sfida giornaliera", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, true)),
        ("Spider 2 semi\nsfida giornaliera", t => t.StartDailyChallengeText(SolitaireType.SPIDER_SUIT2, false)),
        ("Luglio 14 Risolta", t => t.WasSolvedText(new DateTime(2021, 7, 14), true)),
        ("Marzo 1 Non risolta", t => t.WasSolvedText(new DateTime(2024, 3, 1), false)),
        ("14 Lug 2021", t => t.ConvertEpochToDisplayableDate(1626264000)),
        ("2 Gen 1970", t => t.ConvertEpochToDisplayableDate(86400)),
        ("20 Gen 2038", t => t.ConvertEpochToDisplayableDate((long)int.MaxValue + 86400)),
        ("--", t => t.ConvertEpochToDisplayableDate(0)),
        ("Ancora 3 per sbloccare", t => t.LeftToUnlockText(3)),
        ("Ancora 24.750 per sbloccare", t => t.LeftToUnlockText(24750)),
        ("Ancora 1.000.000 per sbloccare", t => t.LeftToUnlockText(1000000)),
        ("", t => t.LeftToUnlockText(0)),
        ("", t => t.LeftToUnlockText(-5)),
        ("le mosse", t => t.GotHighdcoreTypeText(HighScoreType.MOVES)),
        ("il tempo", t => t.GotHighdcoreTypeText(HighScoreType.TIME)),
        ("il punteggio", t => t.GotHighdcoreTypeText(HighScoreType.SCORE)),
        ("il punteggio", t => t.GotHighdcoreTypeText(HighScoreType.DEFAULT)),
        ("Congratulazioni! Hai fatto un nuovo record nella sfida giornaliera (posizione 3 per il tempo)", t => t.GotIntoHighscoresText(HighScoreType.TIME, 3)),
        ("Dom", t => t.WeekDaysText(0, true)),
        ("Ven", t => t.WeekDaysText(5, false)),
        ("Sab", t => t.WeekDaysText(6, true)),
        ("Sab", t => t.WeekDaysText(7, false)),
        ("Sab", t => t.WeekDaysText(-1, true)),
        ("Gen", t => t.MonthText(new DateTime(2024, 1, 9), true)),
        ("Settembre", t => t.MonthText(new DateTime(2024, 9, 9), false)),
        ("Dicembre", t => t.MonthText(new DateTime(2024, 12, 9), false)),
        ("Tomba di Napoleone", t => t.LongGameNameText(SolitaireType.NAPOLEONS_TOMB)),
        ("Triple Klondike 3 carte", t => t.LongGameNameText(SolitaireType.KLONDIKE_TURN3_DECK3)),
        ("", t => t.LongGameNameText((SolitaireType)50)),
        ("Vegas 3", t => t.ShortGameNameText(SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES)),
        ("", t => t.ShortGameNameText(SolitaireType.CALCULATION)),
        ("Orologio del Nonno", t => t.ShortApplicationNameText(ApplicationType.IOS_GRANDFATHERS_CLOCK)),
        ("Assi in Alto", t => t.ShortApplicationNameText(SolitaireGroupType.ACES_UP)),
        ("Freecell", t => t.ShortApplicationNameText(SolitaireGroupType.COMPLETE_COLLECTION)),
        ("", t => t.ShortApplicationNameText(ApplicationType.WINDOWS)),
        ("", t => t.ShortApplicationNameText((ApplicationType)41)),
    ];
}
