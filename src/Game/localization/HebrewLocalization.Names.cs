/*
 * Turns game types, application types, months and week days into Hebrew words by plain switches,
 * with no state and no calls between the methods. The two ends of each switch behave differently
 * by kind: an unlisted game or application gives an empty string, while the calendar methods let
 * their last name cover the rest. The Android and iOS values of one game share an arm, so both
 * platforms show the same name. Week days count from 0 for Sunday, the numbering of the .NET
 * DayOfWeek type.
 */
using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class HebrewLocalization
{
    /// <summary>
    /// The full name spells out the variant. For Klondike a word for double or triple in front
    /// gives the decks, and the ending gives one card or three cards per draw, so
    /// KLONDIKE_TURN3_DECK2 reads as double Klondike, 3 cards. The Vegas variants lead with the
    /// rules and leave out Klondike. Numbers here have one digit, which reads the same in both
    /// directions, so they need none of the reversing used in the tips. A type without an arm shows
    /// as blank text and raises no error.
    /// </summary>
    public override string LongGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "קלונדייק קלף אחד",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "קלונדייק 3 קלפים",
        SolitaireType.KLONDIKE_TURN1_DECK2 => "דאבל קלונדייק קלף אחד",
        SolitaireType.KLONDIKE_TURN1_DECK3 => "טריפל קלונדייק קלף אחד",
        SolitaireType.KLONDIKE_TURN3_DECK2 => "דאבל קלונדייק 3 קלפים",
        SolitaireType.KLONDIKE_TURN3_DECK3 => "טריפל קלונדייק 3 קלפים",
        SolitaireType.SPIDER_SUIT1 => "ספיידר סדרה אחת",
        SolitaireType.SPIDER_SUIT2 => "ספיידר 2 סדרות",
        SolitaireType.SPIDER_SUIT4 => "ספיידר 4 סדרות",
        SolitaireType.SCORPION => "עקרב",
        SolitaireType.EASY_SCORPION => "עקרב קל",
        SolitaireType.CLASSIC_FREECELL => "פריסל קלאסי",
        SolitaireType.EASTHAVEN => "איסטהייבן",
        SolitaireType.BEETLE_SUIT1 => "חיפושית סדרה אחת",
        SolitaireType.BEETLE_SUIT2 => "חיפושית 2 סדרות",
        SolitaireType.BEETLE_SUIT4 => "חיפושית 4 סדרות",
        SolitaireType.WASP => "צרעה",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "חוקי וגאס קלף אחד",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "חוקי וגאס 3 קלפים",
        SolitaireType.EASY_FREECELL => "פריסל קל",
        SolitaireType.MEDIUM_FREECELL => "פריסל בינוני",
        SolitaireType.ACES_UP => "אייסים למעלה",
        SolitaireType.CALCULATION => "חישוב",
        SolitaireType.CANFIELD => "קנפילד",
        SolitaireType.FORTY_EIGHT => "ארבעים ושמונה",
        SolitaireType.NAPOLEONS_TOMB => "קבר נפוליאון",
        SolitaireType.GOLF => "גולף",
        SolitaireType.GYPSY => "ג'יפסי",
        SolitaireType.GRANDFATHERS_CLOCK => "שעון סבא",
        SolitaireType.MAZE => "מבוך",
        SolitaireType.MOD3 => "מודולו 3",
        SolitaireType.PYRAMID => "פירמידה",
        SolitaireType.SIMPLE_SIMON => "סיימון הפשוט",
        SolitaireType.SPIDERETTE => "ספיידרט",
        SolitaireType.TRIPEAKS => "טרייפיקס",
        SolitaireType.YUKON => "יוקון",
        SolitaireType.VEGAS => "וגאס",
        _ => "",
    };

    // The collections have no family name.
    public override string ShortApplicationNameText(ApplicationType applicationType) => applicationType switch
    {
        ApplicationType.ANDROID_KLONDIKE or ApplicationType.IOS_KLONDIKE => "קלונדייק",
        ApplicationType.ANDROID_SPIDER or ApplicationType.IOS_SPIDER => "ספיידר",
        ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL => "פריסל",
        ApplicationType.ANDROID_SPIDERETTE or ApplicationType.IOS_SPIDERETTE => "ספיידרט",
        ApplicationType.ANDROID_TRIPEAKS or ApplicationType.IOS_TRIPEAKS => "טרייפיקס",
        ApplicationType.ANDROID_PYRAMID or ApplicationType.IOS_PYRAMID => "פירמידה",
        ApplicationType.IOS_ACES_UP or ApplicationType.ANDROID_ACES_UP => "אייסים למעלה",
        ApplicationType.ANDROID_CALCULATION or ApplicationType.IOS_CALCULATION => "חישוב",
        ApplicationType.ANDROID_CANFIELD or ApplicationType.IOS_CANFIELD => "קנפילד",
        ApplicationType.ANDROID_NAPOLEONS_TOMB or ApplicationType.IOS_NAPOLEONS_TOMB => "קבר נפוליאון",
        ApplicationType.ANDROID_FORTY_EIGHT or ApplicationType.IOS_FORTY_EIGHT => "ארבעים ושמונה",
        ApplicationType.ANDROID_GOLF or ApplicationType.IOS_GOLF => "גולף",
        ApplicationType.ANDROID_GRANDFATHERS_CLOCK or ApplicationType.IOS_GRANDFATHERS_CLOCK => "שעון סבא",
        ApplicationType.ANDROID_GYPSY or ApplicationType.IOS_GYPSY => "ג'יפסי",
        ApplicationType.ANDROID_MAZE or ApplicationType.IOS_MAZE => "מבוך",
        ApplicationType.ANDROID_MOD3 or ApplicationType.IOS_MOD3 => "מודולו 3",
        ApplicationType.ANDROID_SIMPLE_SIMON or ApplicationType.IOS_SIMPLE_SIMON => "סיימון הפשוט",
        ApplicationType.ANDROID_YUKON or ApplicationType.IOS_YUKON => "יוקון",
        ApplicationType.ANDROID_VEGAS or ApplicationType.IOS_VEGAS => "וגאס",
        _ => "",
    };

    /// <summary>
    /// Only ten types have a short name. The rest give an empty string even where a long name
    /// exists, as with GOLF or two-deck Klondike, so a caller must be ready for it. The Spider
    /// names give just the number of suits, and easy and medium Freecell just the level, so they
    /// make sense only where the family is already plain.
    /// </summary>
    public override string ShortGameNameText(SolitaireType solitaireType) => solitaireType switch
    {
        SolitaireType.KLONDIKE_TURN1_DECK1 => "סוליטר 1",
        SolitaireType.KLONDIKE_TURN3_DECK1 => "סוליטר 3",
        SolitaireType.SPIDER_SUIT1 => "סדרה 1",
        SolitaireType.SPIDER_SUIT2 => "2 סדרות",
        SolitaireType.SPIDER_SUIT4 => "4 סדרות",
        SolitaireType.CLASSIC_FREECELL => "פריסל",
        SolitaireType.KLONDIKE_TURN1_DECK1_VEGAS_RULES => "וגאס 1",
        SolitaireType.KLONDIKE_TURN3_DECK1_VEGAS_RULES => "וגאס 3",
        SolitaireType.EASY_FREECELL => "קל",
        SolitaireType.MEDIUM_FREECELL => "בינוני",
        _ => "",
    };

    // A month outside 1 to 11 reads as December.
    public override string MonthText(DateTime date, bool isShortText)
    {
        // Each arm yields both forms as a pair, so the long and the short name of a month are
        // edited side by side. DateTime.Month runs from 1 to 12, so in practice only 12 reaches
        // the last arm. For March, May, June and July the two forms are the same word.
        var (longName, shortName) = date.Month switch
        {
            1 => ("ינואר", "ינו"),
            2 => ("פברואר", "פבר"),
            3 => ("מרץ", "מרץ"),
            4 => ("אפריל", "אפר"),
            5 => ("מאי", "מאי"),
            6 => ("יוני", "יוני"),
            7 => ("יולי", "יולי"),
            8 => ("אוגוסט", "אוג"),
            9 => ("ספטמבר", "ספט"),
            10 => ("אוקטובר", "אוק"),
            11 => ("נובמבר", "נוב"),
            _ => ("דצמבר", "דצמ"),
        };
        // August, for instance, gives "אוג" when the short form is asked for and "אוגוסט"
        // otherwise.
        return isShortText ? shortName : longName;
    }

    // Sunday to Friday by their letters, Saturday for 6 and every other value; there is no short form.
    public override string WeekDaysText(int dayOfWeek, bool isShortText) => dayOfWeek switch
    {
        0 => "יום א'",
        1 => "יום ב'",
        2 => "יום ג'",
        3 => "יום ד'",
        4 => "יום ה'",
        5 => "יום ו'",
        _ => "שבת",
    };
}
