/*
 * Maps game types, application families, months and weekdays to their Italian names. The two game
 * lookups are plain switches that read nothing but their argument and give an empty text for a
 * type they do not list, so a new game type shows up as a blank name and not as an error. The
 * family, month and weekday names go through helpers, to which the last two pass the Italian word
 * lists.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class ItalianLocalization
{
    /// <summary>
    /// Names the variant in full, so it can stand alone on a screen. For the Klondike types the
    /// turn count becomes the card count and the deck count a leading word: TURN3_DECK2 gives
    /// "Double Klondike 3 carte", while one deck gets no word.
    /// </summary>
    public override string LongGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Klondike 1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Klondike 3 carte",
        SolitaireType.KLONDIKE_TURN1_DECK2 => "Double Klondike 1 carta",
        SolitaireType.KLONDIKE_TURN1_DECK3 => "Triple Klondike 1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK2 => "Double Klondike 3 carte",
        SolitaireType.KLONDIKE_TURN3_DECK3 => "Triple Klondike 3 carte",
        SolitaireType.SPIDER_SUIT1 => "Spider 1 seme",
        SolitaireType.SPIDER_SUIT2 => "Spider 2 semi",
        SolitaireType.SPIDER_SUIT4 => "Spider 4 semi",
        SolitaireType.SCORPION => "Scorpione",
        SolitaireType.EASY_SCORPION => "Scorpione Facile",
        SolitaireType.CLASSIC_FREECELL => "Freecell Classico",
        SolitaireType.EASTHAVEN => "Easthaven",
        SolitaireType.BEETLE_SUIT1 => "Beetle 1 seme",
        SolitaireType.BEETLE_SUIT2 => "Beetle 2 semi",
        SolitaireType.BEETLE_SUIT4 => "Beetle 4 semi",
        SolitaireType.WASP => "Wasp",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3 carte",
        SolitaireType.EASY_FREECELL => "Freecell Facile",
        SolitaireType.MEDIUM_FREECELL => "Freecell Medio",
        SolitaireType.ACES_UP => "Assi in Alto",
        SolitaireType.CALCULATION => "Calcolo",
        SolitaireType.CANFIELD => "Canfield",
        SolitaireType.FORTY_EIGHT => "Quarantotto",
        SolitaireType.NAPOLEONS_TOMB => "Tomba di Napoleone",
        SolitaireType.GOLF => "Golf",
        SolitaireType.GYPSY => "Gypsy",
        SolitaireType.GRANDFATHERS_CLOCK => "Orologio del Nonno",
        SolitaireType.MAZE => "Labirinto",
        SolitaireType.MOD3 => "Mod3",
        SolitaireType.PYRAMID => "Piramide",
        SolitaireType.SIMPLE_SIMON => "Simple Simon",
        SolitaireType.SPIDERETTE => "Spiderette",
        SolitaireType.TRIPEAKS => "TriPeaks",
        SolitaireType.YUKON => "Yukon",
        SolitaireType.VEGAS => "Vegas",
        _ => "",
    };

    // Each one-game family is named by its game.
    public override string ShortApplicationNameText(ApplicationType applicationType) =>
        FamilyNameByGameName(applicationType);

    /// <summary>
    /// Covers fewer types than the long form: WASP has a long name but gives an empty text here.
    /// The names leave out the game, so "1 seme" makes sense only where the game is already clear.
    /// </summary>
    public override string ShortGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "3 carte",
        SolitaireType.SPIDER_SUIT1 => "1 seme",
        SolitaireType.SPIDER_SUIT2 => "2 semi",
        SolitaireType.SPIDER_SUIT4 => "4 semi",
        SolitaireType.CLASSIC_FREECELL => "Classico",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3",
        SolitaireType.EASY_FREECELL => "Facile",
        SolitaireType.MEDIUM_FREECELL => "Medio",
        _ => "",
    };

    /// <summary>
    /// Both lists run from January to December, so a month has the same position in each; keep
    /// twelve entries and this order.
    /// </summary>
    public override string MonthText(DateTime date, bool isShortText) => MonthOf(date, isShortText,
        ["Gennaio", "Febbraio", "Marzo", "Aprile", "Maggio", "Giugno", "Luglio", "Agosto", "Settembre", "Ottobre", "Novembre", "Dicembre"],
        ["Gen", "Feb", "Mar", "Apr", "Mag", "Giu", "Lug", "Ago", "Set", "Ott", "Nov", "Dic"]);

    /// <summary>
    /// The list starts with Sunday, as .NET's DayOfWeek does. The isShortText flag is not passed
    /// on, so both forms give the three-letter name.
    /// </summary>
    public override string WeekDaysText(int dayOfWeek, bool isShortText) =>
        WeekDayOf(dayOfWeek, ["Dom", "Lun", "Mar", "Mer", "Gio", "Ven", "Sab"]);
}
