/*
 * Builds two fixed lookup tables from game type to statistics category, one for the phone editions
 * and one for the desktop. Both come from the same ordered rows in Build, the phone table taking
 * only the leading ones, so a type found in both has the same index in each.
 */
using static Solitaire.Core.SolitaireType;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The statistics categories, in table order. The phone editions keep the 25 categories of their game types;
/// the desktop edition appends one category for each of its nine further types, after the 25, so a stored
/// list of 25 stays valid and simply grows.
/// </summary>
public static class StatisticsCategories
{
    /// <summary>
    /// Also the cut point in Build: it must equal the number of rows above the desktop ones, and
    /// changes together with them.
    /// </summary>
    public const int PHONE_CATEGORY_COUNT = 25;

    /// <summary>
    /// Built once, when the class is first used. Phone and Desktop hold separate data objects, even
    /// for the types they share.
    /// </summary>
    public static IReadOnlyDictionary<SolitaireType, StatisticsDictionaryData> Phone { get; } = Build(desktop: false);

    public static IReadOnlyDictionary<SolitaireType, StatisticsDictionaryData> Desktop { get; } = Build(desktop: true);

    /// <summary>
    /// Row order is the index order, so a new type belongs at the end; a row put in earlier would
    /// shift the index of all rows after it. Groups need not be adjacent: EASTHAVEN is filed under
    /// KLONDIKE at index 29.
    /// </summary>
    private static OrderedDictionary<SolitaireType, StatisticsDictionaryData> Build(bool desktop)
    {
        (SolitaireType Type, SolitaireGroupType Group)[] rows =
        [
            (KLONDIKE_TURN1_DECK1, SolitaireGroupType.KLONDIKE),
            (KLONDIKE_TURN3_DECK1, SolitaireGroupType.KLONDIKE),
            (KLONDIKE_TURN1_DECK1_VEGAS_RULES, SolitaireGroupType.KLONDIKE),
            (KLONDIKE_TURN3_DECK1_VEGAS_RULES, SolitaireGroupType.KLONDIKE),
            (SPIDER_SUIT1, SolitaireGroupType.SPIDER),
            (SPIDER_SUIT2, SolitaireGroupType.SPIDER),
            (SPIDER_SUIT4, SolitaireGroupType.SPIDER),
            (CLASSIC_FREECELL, SolitaireGroupType.FREECELL),
            (MEDIUM_FREECELL, SolitaireGroupType.FREECELL),
            (EASY_FREECELL, SolitaireGroupType.FREECELL),
            (CANFIELD, SolitaireGroupType.CANFIELD),
            (ACES_UP, SolitaireGroupType.ACES_UP),
            (CALCULATION, SolitaireGroupType.CALCULATION),
            (NAPOLEONS_TOMB, SolitaireGroupType.NAPOLEONS_TOMB),
            (FORTY_EIGHT, SolitaireGroupType.FORTY_EIGHT),
            (GOLF, SolitaireGroupType.GOLF),
            (GRANDFATHERS_CLOCK, SolitaireGroupType.GRANDFATHERS_CLOCK),
            (GYPSY, SolitaireGroupType.GYPSY),
            (MAZE, SolitaireGroupType.MAZE),
            (MOD3, SolitaireGroupType.MOD3),
            (PYRAMID, SolitaireGroupType.PYRAMID),
            (SIMPLE_SIMON, SolitaireGroupType.SIMPLE_SIMON),
            (SPIDERETTE, SolitaireGroupType.SPIDERETTE),
            (TRIPEAKS, SolitaireGroupType.TRIPEAKS),
            (YUKON, SolitaireGroupType.YUKON),
            // The desktop edition's further types, filed with the family they belong to.
            (KLONDIKE_TURN1_DECK2, SolitaireGroupType.KLONDIKE),
            (KLONDIKE_TURN1_DECK3, SolitaireGroupType.KLONDIKE),
            (KLONDIKE_TURN3_DECK2, SolitaireGroupType.KLONDIKE),
            (KLONDIKE_TURN3_DECK3, SolitaireGroupType.KLONDIKE),
            (EASTHAVEN, SolitaireGroupType.KLONDIKE),
            (SCORPION, SolitaireGroupType.SPIDER),
            (BEETLE_SUIT1, SolitaireGroupType.SPIDER),
            (BEETLE_SUIT2, SolitaireGroupType.SPIDER),
            (BEETLE_SUIT4, SolitaireGroupType.SPIDER),
        ];
        // An ordered dictionary, so that enumerating the table gives the categories in row order.
        var table = new OrderedDictionary<SolitaireType, StatisticsDictionaryData>();
        // Count is read before the row is added, so it is the row's zero-based index:
        // KLONDIKE_TURN1_DECK1 gets 0, YUKON 24 and, on the desktop, BEETLE_SUIT4 33. Add throws
        // on a type listed twice.
        foreach (var (type, group) in desktop ? rows : rows[..PHONE_CATEGORY_COUNT])
            table.Add(type, new StatisticsDictionaryData(group, table.Count));
        return table;
    }
}
