/*
 * Supplies the English names that BaseLocalization leaves abstract: games in long and short form,
 * editions and months. Each is a lookup with no stored state, so the calls can come in any order
 * and give the same answer for the same input. The base class builds on them: its notices begin
 * with the long game name, its date line takes the short month, and its lookup by group turns the
 * group into an edition and asks the edition table here. A game or edition without an entry gives
 * an empty string, not an exception, so a forgotten one shows as missing text.
 */
using Solitaire.Flow;
using Solitaire.Core;

namespace Solitaire.Localization;

public sealed partial class EnglishLocalization
{
    /// <summary>
    /// The deck count becomes a word in front (DECK2 is "Double", DECK3 is "Triple") and the turn
    /// count a number at the end, while the one-deck Vegas variants drop the word Klondike.
    /// NumberedGameNotice in the base class puts this name first: for KLONDIKE_TURN1_DECK1 and game
    /// 12 in landscape it gives "Klondike Draw 1 ", then the number words and 12. With an empty
    /// name that notice would start with the blank or line break.
    /// </summary>
    public override string LongGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Klondike Draw 1",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Klondike Draw 3",
        SolitaireType.KLONDIKE_TURN1_DECK2 => "Double Klondike Draw 1",
        SolitaireType.KLONDIKE_TURN1_DECK3 => "Triple Klondike Draw 1",
        SolitaireType.KLONDIKE_TURN3_DECK2 => "Double Klondike Draw 3",
        SolitaireType.KLONDIKE_TURN3_DECK3 => "Triple Klondike Draw 3",
        SolitaireType.SPIDER_SUIT1 => "Spider 1 Suit",
        SolitaireType.SPIDER_SUIT2 => "Spider 2 Suits",
        SolitaireType.SPIDER_SUIT4 => "Spider 4 Suits",
        SolitaireType.SCORPION => "Scorpion",
        SolitaireType.EASY_SCORPION => "Easy Scorpion",
        SolitaireType.CLASSIC_FREECELL => "Classic Freecell",
        SolitaireType.EASTHAVEN => "Easthaven",
        SolitaireType.BEETLE_SUIT1 => "Beetle 1 Suit",
        SolitaireType.BEETLE_SUIT2 => "Beetle 2 Suits",
        SolitaireType.BEETLE_SUIT4 => "Beetle 4 Suits",
        SolitaireType.WASP => "Wasp",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas Draw 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas Draw 3",
        SolitaireType.EASY_FREECELL => "Easy Freecell",
        SolitaireType.MEDIUM_FREECELL => "Medium Freecell",
        SolitaireType.ACES_UP => "Aces Up",
        SolitaireType.CALCULATION => "Calculation",
        SolitaireType.CANFIELD => "Canfield",
        SolitaireType.FORTY_EIGHT => "Forty Eight",
        SolitaireType.NAPOLEONS_TOMB => "Napoleon's Tomb",
        SolitaireType.GOLF => "Golf",
        SolitaireType.GYPSY => "Gypsy",
        SolitaireType.GRANDFATHERS_CLOCK => "Grandfather's Clock",
        SolitaireType.MAZE => "Maze",
        SolitaireType.MOD3 => "Mod3",
        SolitaireType.PYRAMID => "Pyramid",
        SolitaireType.SIMPLE_SIMON => "Simple Simon",
        SolitaireType.SPIDERETTE => "Spiderette",
        SolitaireType.TRIPEAKS => "TriPeaks",
        SolitaireType.YUKON => "Yukon",
        SolitaireType.VEGAS => "Vegas",
        _ => "",
    };

    // The family names read like the editions' identifiers ("AcesUp", "NapoleonsTomb"); the collections have none.
    public override string ShortApplicationNameText(ApplicationType applicationType) => applicationType switch
    {
        ApplicationType.ANDROID_KLONDIKE or ApplicationType.IOS_KLONDIKE => "Klondike",
        ApplicationType.ANDROID_SPIDER or ApplicationType.IOS_SPIDER => "Spider",
        ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL => "Freecell",
        ApplicationType.ANDROID_SPIDERETTE or ApplicationType.IOS_SPIDERETTE => "Spiderette",
        ApplicationType.ANDROID_TRIPEAKS or ApplicationType.IOS_TRIPEAKS => "TriPeaks",
        ApplicationType.ANDROID_PYRAMID or ApplicationType.IOS_PYRAMID => "Pyramid",
        ApplicationType.IOS_ACES_UP or ApplicationType.ANDROID_ACES_UP => "AcesUp",
        ApplicationType.ANDROID_CALCULATION or ApplicationType.IOS_CALCULATION => "Calculation",
        ApplicationType.ANDROID_CANFIELD or ApplicationType.IOS_CANFIELD => "Canfield",
        ApplicationType.ANDROID_NAPOLEONS_TOMB or ApplicationType.IOS_NAPOLEONS_TOMB => "NapoleonsTomb",
        ApplicationType.ANDROID_FORTY_EIGHT or ApplicationType.IOS_FORTY_EIGHT => "FortyEight",
        ApplicationType.ANDROID_GOLF or ApplicationType.IOS_GOLF => "Golf",
        ApplicationType.ANDROID_GRANDFATHERS_CLOCK or ApplicationType.IOS_GRANDFATHERS_CLOCK => "GrandfathersClock",
        ApplicationType.ANDROID_GYPSY or ApplicationType.IOS_GYPSY => "Gypsy",
        ApplicationType.ANDROID_MAZE or ApplicationType.IOS_MAZE => "Maze",
        ApplicationType.ANDROID_MOD3 or ApplicationType.IOS_MOD3 => "Mod3",
        ApplicationType.ANDROID_SIMPLE_SIMON or ApplicationType.IOS_SIMPLE_SIMON => "SimpleSimon",
        ApplicationType.ANDROID_YUKON or ApplicationType.IOS_YUKON => "Yukon",
        ApplicationType.ANDROID_VEGAS or ApplicationType.IOS_VEGAS => "Vegas",
        _ => "",
    };

    /// <summary>
    /// Keeps only what tells the variants of a family apart, so it reads well only beside the
    /// family name: "Spider" with "2 Suits", for instance. Many types that have a long name get an
    /// empty string here, such as the Klondikes with two or three decks, so a caller must be ready
    /// for an empty result.
    /// </summary>
    public override string ShortGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "Draw 1",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "Draw 3",
        SolitaireType.SPIDER_SUIT1 => "1 Suit",
        SolitaireType.SPIDER_SUIT2 => "2 Suits",
        SolitaireType.SPIDER_SUIT4 => "4 Suits",
        SolitaireType.CLASSIC_FREECELL => "Classic",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "Vegas 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "Vegas 3",
        SolitaireType.EASY_FREECELL => "Easy",
        SolitaireType.MEDIUM_FREECELL => "Medium",
        SolitaireType.CALCULATION => "Calculation",
        _ => "",
    };

    // A month outside 1 to 11 reads as December.
    public override string MonthText(DateTime date, bool isShortText)
    {
        // Both forms of a name sit in one arm, so they cannot get out of step. DateTime.Month runs
        // from 1 to 12, which means the last arm is reached only for 12; it also makes the switch
        // complete for the compiler.
        var (longName, shortName) = date.Month switch
        {
            1 => ("January", "Jan"),
            2 => ("February", "Feb"),
            3 => ("March", "Mar"),
            4 => ("April", "Apr"),
            5 => ("May", "May"),
            6 => ("June", "Jun"),
            7 => ("July", "Jul"),
            8 => ("August", "Aug"),
            9 => ("September", "Sep"),
            10 => ("October", "Oct"),
            11 => ("November", "Nov"),
            _ => ("December", "Dec"),
        };
        // DayShortMonthYear in the base class asks for the short form: 86400 seconds is the second
        // day of 1970, month 1, so this returns "Jan" and the line reads "2 Jan 1970". May is the
        // same in both forms.
        return isShortText ? shortName : longName;
    }
}
