/*
 * Turns game types, months and weekdays into their Spanish names by plain lookup, with no state of
 * its own. The game names are switch expressions over SolitaireType, one for the full name and one
 * for the label within a family. Month and weekday names are passed as ordered lists to inherited
 * helpers that pick the entry. WasSolvedText in this class builds on MonthText, and TableTexts
 * runs the lookups to collect the characters the fonts must hold.
 */
using Solitaire.Core;

namespace Solitaire.Localization;

public sealed partial class SpanishLocalization
{
    /// <summary>
    /// The discard arm makes an unlisted type return an empty string. Without it the switch would
    /// throw, and TableTexts calls this for every SolitaireType value, so a new game needs its arm
    /// here to get a name.
    /// </summary>
    public override string LongGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Klondike 1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Klondike 3 cartas",
        SolitaireType.KLONDIKE_TURN1_DECK2 => "Double Klondike 1 carta",
        SolitaireType.KLONDIKE_TURN1_DECK3 => "Triple Klondike 1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK2 => "Double Klondike 3 cartas",
        SolitaireType.KLONDIKE_TURN3_DECK3 => "Triple Klondike 3 cartas",
        SolitaireType.SPIDER_SUIT1 => "Spider 1 palo",
        SolitaireType.SPIDER_SUIT2 => "Spider 2 palos",
        SolitaireType.SPIDER_SUIT4 => "Spider 4 palos",
        SolitaireType.SCORPION => "Scorpion",
        SolitaireType.EASY_SCORPION => "Scorpion Fácil",
        SolitaireType.CLASSIC_FREECELL => "Freecell Clásico",
        SolitaireType.EASTHAVEN => "Easthaven",
        SolitaireType.BEETLE_SUIT1 => "Beetle 1 palo",
        SolitaireType.BEETLE_SUIT2 => "Beetle 2 palos",
        SolitaireType.BEETLE_SUIT4 => "Beetle 4 palos",
        SolitaireType.WASP => "Wasp",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3 cartas",
        SolitaireType.EASY_FREECELL => "Freecell Fácil",
        SolitaireType.MEDIUM_FREECELL => "Freecell Intermedio",
        SolitaireType.ACES_UP => "Ases Arriba",
        SolitaireType.CALCULATION => "Cálculo",
        SolitaireType.CANFIELD => "Canfield",
        SolitaireType.FORTY_EIGHT => "Cuarenta y Ocho",
        SolitaireType.NAPOLEONS_TOMB => "Tumba de Napoleón",
        SolitaireType.GOLF => "Golf",
        SolitaireType.GYPSY => "Gitano",
        SolitaireType.GRANDFATHERS_CLOCK => "Reloj del Abuelo",
        SolitaireType.MAZE => "Laberinto",
        SolitaireType.MOD3 => "Mod3",
        SolitaireType.PYRAMID => "Pirámide",
        SolitaireType.SIMPLE_SIMON => "Simón Simple",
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
    /// Leaves out the family: SPIDER_SUIT2 is "2 palos" here and "Spider 2 palos" in
    /// LongGameNameText. Types without such a label, SCORPION for one, give an empty string.
    /// </summary>
    public override string ShortGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "1 carta",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "3 cartas",
        SolitaireType.SPIDER_SUIT1 => "1 palo",
        SolitaireType.SPIDER_SUIT2 => "2 palos",
        SolitaireType.SPIDER_SUIT4 => "4 palos",
        SolitaireType.CLASSIC_FREECELL => "Clásico",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3",
        SolitaireType.EASY_FREECELL => "Fácil",
        SolitaireType.MEDIUM_FREECELL => "Intermedio",
        _ => "",
    };

    /// <summary>
    /// Both lists must keep twelve entries from January on, because position decides the month:
    /// March gives "Mar" when isShortText is true and "Marzo" otherwise.
    /// </summary>
    public override string MonthText(DateTime date, bool isShortText) => MonthOf(date, isShortText,
        ["Enero", "Febrero", "Marzo", "Abril", "Mayo", "Junio", "Julio", "Agosto", "Septiembre", "Octubre", "Noviembre", "Diciembre"],
        ["Ene", "Feb", "Mar", "Abr", "May", "Jun", "Jul", "Ago", "Sep", "Oct", "Nov", "Dic"]);

    /// <summary>
    /// The list starts on Sunday, matching .NET's DayOfWeek, so 0 gives "Do" and 3 gives "Mi". The
    /// two-letter form serves both values of isShortText.
    /// </summary>
    public override string WeekDaysText(int dayOfWeek, bool isShortText) =>
        WeekDayOf(dayOfWeek, ["Do", "Lu", "Ma", "Mi", "Ju", "Vi", "Sa"]);
}
