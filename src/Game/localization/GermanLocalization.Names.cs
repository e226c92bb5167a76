/*
 * Translates games, applications, months and weekdays into German names. The three name methods
 * are plain switches from an enum value to a literal; they read no field and return an empty
 * string for a value they do not list, so a missing name shows up as blank text and not as an
 * exception. The month and weekday methods only supply the German word lists and leave the
 * selection to MonthOf and WeekDayOf. A new game needs an entry in LongGameNameText, plus one in
 * ShortGameNameText if it is to have a short form.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class GermanLocalization
{
    /// <summary>
    /// Gives the full name, including the family, so that it can be understood without context. The
    /// suit counts follow German grammar, with "1 Farbe" in the singular and "2 Farben" in the
    /// plural, which is why each variant has its own literal and the number is not inserted into a
    /// pattern.
    /// </summary>
    public override string LongGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Klondike Zieh 1",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Klondike Zieh 3",
        SolitaireType.KLONDIKE_TURN1_DECK2 => "Double Klondike Zieh 1",
        SolitaireType.KLONDIKE_TURN1_DECK3 => "Triple Klondike Zieh 1",
        SolitaireType.KLONDIKE_TURN3_DECK2 => "Double Klondike Zieh 3",
        SolitaireType.KLONDIKE_TURN3_DECK3 => "Triple Klondike Zieh 3",
        SolitaireType.SPIDER_SUIT1 => "Spider 1 Farbe",
        SolitaireType.SPIDER_SUIT2 => "Spider 2 Farben",
        SolitaireType.SPIDER_SUIT4 => "Spider 4 Farben",
        SolitaireType.SCORPION => "Scorpion",
        SolitaireType.EASY_SCORPION => "Leichter Scorpion",
        SolitaireType.CLASSIC_FREECELL => "Klassisches FreeCell",
        SolitaireType.EASTHAVEN => "Easthaven",
        SolitaireType.BEETLE_SUIT1 => "Beetle 1 Farbe",
        SolitaireType.BEETLE_SUIT2 => "Beetle 2 Farben",
        SolitaireType.BEETLE_SUIT4 => "Beetle 4 Farben",
        SolitaireType.WASP => "Wasp",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas Zieh 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas Zieh 3",
        SolitaireType.EASY_FREECELL => "Leichtes FreeCell",
        SolitaireType.MEDIUM_FREECELL => "Mittleres FreeCell",
        SolitaireType.ACES_UP => "Alle Asse",
        SolitaireType.CALCULATION => "Kalkulation",
        SolitaireType.CANFIELD => "Canfield",
        SolitaireType.FORTY_EIGHT => "Achtundvierzig",
        SolitaireType.NAPOLEONS_TOMB => "Napoleons Grab",
        SolitaireType.GOLF => "Golf",
        SolitaireType.GYPSY => "Gypsy",
        SolitaireType.GRANDFATHERS_CLOCK => "Standuhr",
        SolitaireType.MAZE => "Labyrinth",
        SolitaireType.MOD3 => "Mod3",
        SolitaireType.PYRAMID => "Pyramide",
        SolitaireType.SIMPLE_SIMON => "Simple Simon",
        SolitaireType.SPIDERETTE => "Spiderette",
        SolitaireType.TRIPEAKS => "TriPeaks",
        SolitaireType.YUKON => "Yukon",
        SolitaireType.VEGAS => "Vegas",
        _ => "",
    };

    // The collections have no family name.
    public override string ShortApplicationNameText(ApplicationType applicationType) => applicationType switch
    {
        ApplicationType.ANDROID_KLONDIKE or ApplicationType.IOS_KLONDIKE => "Klondike",
        ApplicationType.ANDROID_SPIDER or ApplicationType.IOS_SPIDER => "Spider",
        ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL => "Freecell",
        ApplicationType.ANDROID_SPIDERETTE or ApplicationType.IOS_SPIDERETTE => "Spiderette",
        ApplicationType.ANDROID_TRIPEAKS or ApplicationType.IOS_TRIPEAKS => "TriPeaks",
        ApplicationType.ANDROID_PYRAMID or ApplicationType.IOS_PYRAMID => "Pyramide",
        ApplicationType.ANDROID_ACES_UP or ApplicationType.IOS_ACES_UP => "Alle Asse",
        ApplicationType.ANDROID_CALCULATION or ApplicationType.IOS_CALCULATION => "Kalkulation",
        ApplicationType.ANDROID_CANFIELD or ApplicationType.IOS_CANFIELD => "Canfield",
        ApplicationType.ANDROID_NAPOLEONS_TOMB or ApplicationType.IOS_NAPOLEONS_TOMB => "Napoleons Grab",
        ApplicationType.ANDROID_FORTY_EIGHT or ApplicationType.IOS_FORTY_EIGHT => "Achtundvierzig",
        ApplicationType.ANDROID_GOLF or ApplicationType.IOS_GOLF => "Golf",
        ApplicationType.ANDROID_GRANDFATHERS_CLOCK or ApplicationType.IOS_GRANDFATHERS_CLOCK => "Standuhr",
        ApplicationType.ANDROID_GYPSY or ApplicationType.IOS_GYPSY => "Gypsy",
        ApplicationType.ANDROID_MAZE or ApplicationType.IOS_MAZE => "Labyrinth",
        ApplicationType.ANDROID_MOD3 or ApplicationType.IOS_MOD3 => "Mod3",
        ApplicationType.ANDROID_SIMPLE_SIMON or ApplicationType.IOS_SIMPLE_SIMON => "Simple Simon",
        ApplicationType.ANDROID_YUKON or ApplicationType.IOS_YUKON => "Yukon",
        ApplicationType.ANDROID_VEGAS or ApplicationType.IOS_VEGAS => "Vegas",
        _ => "",
    };

    /// <summary>
    /// Names only the variant and leaves out the family, so "1 Farbe" makes sense only where the
    /// reader already knows that Spider is meant. Just the Klondike, Spider and Freecell variants
    /// listed here have such a form. For any other game, TRIPEAKS for example, the result is empty,
    /// and a caller that must show something has to use LongGameNameText.
    /// </summary>
    public override string ShortGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Zieh 1",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Zieh 3",
        SolitaireType.SPIDER_SUIT1 => "1 Farbe",
        SolitaireType.SPIDER_SUIT2 => "2 Farben",
        SolitaireType.SPIDER_SUIT4 => "Farben 4",
        SolitaireType.CLASSIC_FREECELL => "Klassisch",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3",
        SolitaireType.EASY_FREECELL => "Leicht",
        SolitaireType.MEDIUM_FREECELL => "Mittel",
        _ => "",
    };

    /// <summary>
    /// The full names come first and the abbreviations second, each from January to December. Both
    /// lists have the same type, so swapping them would compile and exchange long and short names.
    /// Each needs all twelve entries in calendar order: March is third in both, as "März" and
    /// "Mrz".
    /// </summary>
    public override string MonthText(DateTime date, bool isShortText) => MonthOf(date, isShortText,
        ["Januar", "Februar", "März", "April", "Mai", "Juni", "Juli", "August", "September", "Oktober", "November", "Dezember"],
        ["Jan", "Feb", "Mrz", "Apr", "Mai", "Jun", "Jul", "Aug", "Sep", "Okt", "Nov", "Dez"]);

    /// <summary>
    /// The list starts with Sunday, the same order as the DayOfWeek enum of .NET, where Sunday is
    /// 0. Reordering it to start on Monday, as German calendars do, would shift the names against
    /// the numbers.
    /// </summary>
    public override string WeekDaysText(int dayOfWeek, bool isShortText) =>
        WeekDayOf(dayOfWeek, ["So", "Mo", "Di", "Mi", "Do", "Fr", "Sa"]);
}
