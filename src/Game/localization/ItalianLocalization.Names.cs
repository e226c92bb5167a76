using Solitaire.Core;
using Solitaire.Flow;

namespace Solitaire.Localization;

public sealed partial class ItalianLocalization
{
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

    public override string ShortApplicationNameText(ApplicationType applicationType) => applicationType switch
    {
        ApplicationType.ANDROID_KLONDIKE or ApplicationType.IOS_KLONDIKE => "Klondike",
        ApplicationType.ANDROID_SPIDER or ApplicationType.IOS_SPIDER => "Spider",
        ApplicationType.ANDROID_FREECELL or ApplicationType.IOS_FREECELL => "Freecell",
        ApplicationType.ANDROID_SPIDERETTE or ApplicationType.IOS_SPIDERETTE => "Spiderette",
        ApplicationType.ANDROID_TRIPEAKS or ApplicationType.IOS_TRIPEAKS => "TriPeaks",
        ApplicationType.ANDROID_PYRAMID or ApplicationType.IOS_PYRAMID => "Piramide",
        ApplicationType.ANDROID_ACES_UP or ApplicationType.IOS_ACES_UP => "Assi in Alto",
        ApplicationType.ANDROID_CALCULATION or ApplicationType.IOS_CALCULATION => "Calcolo",
        ApplicationType.ANDROID_CANFIELD or ApplicationType.IOS_CANFIELD => "Canfield",
        ApplicationType.ANDROID_NAPOLEONS_TOMB or ApplicationType.IOS_NAPOLEONS_TOMB => "Tomba di Napoleone",
        ApplicationType.ANDROID_FORTY_EIGHT or ApplicationType.IOS_FORTY_EIGHT => "Quarantotto",
        ApplicationType.ANDROID_GOLF or ApplicationType.IOS_GOLF => "Golf",
        ApplicationType.ANDROID_GRANDFATHERS_CLOCK or ApplicationType.IOS_GRANDFATHERS_CLOCK => "Orologio del Nonno",
        ApplicationType.ANDROID_GYPSY or ApplicationType.IOS_GYPSY => "Gypsy",
        ApplicationType.ANDROID_MAZE or ApplicationType.IOS_MAZE => "Labirinto",
        ApplicationType.ANDROID_MOD3 or ApplicationType.IOS_MOD3 => "Mod3",
        ApplicationType.ANDROID_SIMPLE_SIMON or ApplicationType.IOS_SIMPLE_SIMON => "Simple Simon",
        ApplicationType.ANDROID_YUKON or ApplicationType.IOS_YUKON => "Yukon",
        ApplicationType.ANDROID_VEGAS or ApplicationType.IOS_VEGAS => "Vegas",
        _ => "",
    };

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

    public override string MonthText(DateTime date, bool isShortText) => MonthOf(date, isShortText,
        ["Gennaio", "Febbraio", "Marzo", "Aprile", "Maggio", "Giugno", "Luglio", "Agosto", "Settembre", "Ottobre", "Novembre", "Dicembre"],
        ["Gen", "Feb", "Mar", "Apr", "Mag", "Giu", "Lug", "Ago", "Set", "Ott", "Nov", "Dic"]);

    public override string WeekDaysText(int dayOfWeek, bool isShortText) =>
        WeekDayOf(dayOfWeek, ["Dom", "Lun", "Mar", "Mer", "Gio", "Ven", "Sab"]);
}
