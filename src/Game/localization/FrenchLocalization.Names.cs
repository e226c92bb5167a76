/*
 * Gives the French names of games, applications, months and weekdays. The names of games and
 * applications come from switches over an enum whose default arm is an empty string, so a value
 * without an arm compiles and shows as a blank label instead of failing. Months and weekdays are
 * only listed here, in calendar order; MonthOf and WeekDayOf choose the entry. Several games are
 * named both as a game and as an application, in separate switches, so a new spelling has to be
 * entered in both.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class FrenchLocalization
{
    /// <summary>
    /// The long name can stand alone because it includes the family: SPIDER_SUIT2 gives "Spider 2
    /// Suites" here and "2 Suites" in ShortGameNameText. Singular and plural are written out in
    /// each arm, "1 Carte" but "3 Cartes", so nothing has to be computed. VEGAS is a value apart
    /// from the two Klondike variants with Vegas rules and has its own arm.
    /// </summary>
    public override string LongGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Klondike 1 Carte",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Klondike 3 Cartes",
        SolitaireType.KLONDIKE_TURN1_DECK2 => "Double Klondike 1 Carte",
        SolitaireType.KLONDIKE_TURN1_DECK3 => "Triple Klondike 1 Carte",
        SolitaireType.KLONDIKE_TURN3_DECK2 => "Double Klondike 3 Cartes",
        SolitaireType.KLONDIKE_TURN3_DECK3 => "Triple Klondike 3 Cartes",
        SolitaireType.SPIDER_SUIT1 => "Spider 1 Suite",
        SolitaireType.SPIDER_SUIT2 => "Spider 2 Suites",
        SolitaireType.SPIDER_SUIT4 => "Spider 4 Suites",
        SolitaireType.SCORPION => "Scorpion",
        SolitaireType.EASY_SCORPION => "Scorpion facile",
        SolitaireType.CLASSIC_FREECELL => "FreeCell Classique",
        SolitaireType.EASTHAVEN => "Easthaven",
        SolitaireType.BEETLE_SUIT1 => "Beetle 1 Suite",
        SolitaireType.BEETLE_SUIT2 => "Beetle 2 Suites",
        SolitaireType.BEETLE_SUIT4 => "Beetle 4 Suites",
        SolitaireType.WASP => "Wasp",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1 Carte",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3 Cartes",
        SolitaireType.EASY_FREECELL => "FreeCell Facile",
        SolitaireType.MEDIUM_FREECELL => "FreeCell Intermédiaire",
        SolitaireType.ACES_UP => "As en l'Air",
        SolitaireType.CALCULATION => "Calcul",
        SolitaireType.CANFIELD => "Canfield",
        SolitaireType.FORTY_EIGHT => "Quarante-Huit",
        SolitaireType.NAPOLEONS_TOMB => "Tombe de Napoléon",
        SolitaireType.GOLF => "Golf",
        SolitaireType.GYPSY => "Gypsy",
        SolitaireType.GRANDFATHERS_CLOCK => "Horloge du Grand-Père",
        SolitaireType.MAZE => "Labyrinthe",
        SolitaireType.MOD3 => "Mod3",
        SolitaireType.PYRAMID => "Pyramide",
        SolitaireType.SIMPLE_SIMON => "Simon Simple",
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
        ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL => "FreeCell",
        ApplicationType.ANDROID_SPIDERETTE or ApplicationType.IOS_SPIDERETTE => "Spiderette",
        ApplicationType.ANDROID_TRIPEAKS or ApplicationType.IOS_TRIPEAKS => "TriPeaks",
        ApplicationType.ANDROID_PYRAMID or ApplicationType.IOS_PYRAMID => "Pyramide",
        ApplicationType.ANDROID_ACES_UP or ApplicationType.IOS_ACES_UP => "As en l'Air",
        ApplicationType.ANDROID_CALCULATION or ApplicationType.IOS_CALCULATION => "Calcul",
        ApplicationType.ANDROID_CANFIELD or ApplicationType.IOS_CANFIELD => "Canfield",
        ApplicationType.ANDROID_NAPOLEONS_TOMB or ApplicationType.IOS_NAPOLEONS_TOMB => "Tombe de Napoléon",
        ApplicationType.ANDROID_FORTY_EIGHT or ApplicationType.IOS_FORTY_EIGHT => "Quarante-Huit",
        ApplicationType.ANDROID_GOLF or ApplicationType.IOS_GOLF => "Golf",
        ApplicationType.ANDROID_GRANDFATHERS_CLOCK or ApplicationType.IOS_GRANDFATHERS_CLOCK => "Horloge du Grand-Père",
        ApplicationType.ANDROID_GYPSY or ApplicationType.IOS_GYPSY => "Gypsy",
        ApplicationType.ANDROID_MAZE or ApplicationType.IOS_MAZE => "Labyrinthe",
        ApplicationType.ANDROID_MOD3 or ApplicationType.IOS_MOD3 => "Mod3",
        ApplicationType.ANDROID_SIMPLE_SIMON or ApplicationType.IOS_SIMPLE_SIMON => "Simon Simple",
        ApplicationType.ANDROID_YUKON or ApplicationType.IOS_YUKON => "Yukon",
        ApplicationType.ANDROID_VEGAS or ApplicationType.IOS_VEGAS => "Vegas",
        _ => "",
    };

    /// <summary>
    /// Only variants that need telling apart within Klondike, Spider and Freecell have a short
    /// name. Others, such as GOLF or the Klondike games with two or three decks, give an empty
    /// string, so a caller that must show something needs LongGameNameText. The Vegas variants keep
    /// the word, "Vegas 1", because "1 Carte" is already the name of the classic game.
    /// </summary>
    public override string ShortGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "1 Carte",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "3 Cartes",
        SolitaireType.SPIDER_SUIT1 => "1 Suite",
        SolitaireType.SPIDER_SUIT2 => "2 Suites",
        SolitaireType.SPIDER_SUIT4 => "4 Suites",
        SolitaireType.CLASSIC_FREECELL => "Classique",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3",
        SolitaireType.EASY_FREECELL => "Facile",
        SolitaireType.MEDIUM_FREECELL => "Intermédiaire",
        _ => "",
    };

    /// <summary>
    /// Both lists must keep twelve entries from January to December, the full names first and the
    /// short ones second. A February date gives "Février" or "Fév". Short forms differ in length on
    /// purpose of clarity: "Juin" and "Juil" need their fourth letter, since three letters would
    /// make them the same.
    /// </summary>
    public override string MonthText(DateTime date, bool isShortText) => MonthOf(date, isShortText,
        ["Janvier", "Février", "Mars", "Avril", "Mai", "Juin", "Juillet", "Août", "Septembre", "Octobre", "Novembre", "Décembre"],
        ["Jan", "Fév", "Mars", "Avr", "Mai", "Juin", "Juil", "Août", "Sep", "Oct", "Nov", "Déc"]);

    /// <summary>
    /// The list starts on Sunday, matching the English table, where day 0 is "Sun"; starting it on
    /// Monday would shift the names by one day. Only short names exist, so isShortText has no
    /// effect on the result.
    /// </summary>
    public override string WeekDaysText(int dayOfWeek, bool isShortText) =>
        WeekDayOf(dayOfWeek, ["Dim", "Lun", "Mar", "Mer", "Jeu", "Ven", "Sam"]);
}
