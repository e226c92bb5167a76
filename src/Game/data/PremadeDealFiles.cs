using Solitaire.Flow;
using static Solitaire.Core.SolitaireType;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>
/// The premade deal files the game ships: one per base name that a game type's catalogue row names. A file
/// that serves solvable and numbered games holds 32000 records (numbered games 1 to 32000); a file that serves
/// daily challenges only holds one record per day from 19 May 2018 on, into 2062. Where a type names the same
/// file for both, the solvable size covers the days as well.
/// </summary>
public static class PremadeDealFiles
{
    public const int SOLVABLE_RECORD_COUNT = 32000;
    public const int DAILY_RECORD_COUNT = 16000;

    /// <summary>The base of every file's seed; each file mixes in its own name.</summary>
    public const ulong BASE_SEED = 20180519;

    public static IReadOnlyList<PremadeDealFile> All { get; } =
    [
        Solvable("klondike1", 52, KLONDIKE_TURN1_DECK1),
        Solvable("klondike3", 52, KLONDIKE_TURN3_DECK1),
        Solvable("spider1", 104, SPIDER_SUIT1),
        Solvable("spider2", 104, SPIDER_SUIT2),
        Solvable("spider4", 104, SPIDER_SUIT4),
        Solvable("pyramid", 52, PYRAMID),
        Solvable("freecellNumberedDeals", 52, CLASSIC_FREECELL, EASY_FREECELL, MEDIUM_FREECELL),
        Daily("freecellDailyChallenge", 52, CLASSIC_FREECELL, EASY_FREECELL, MEDIUM_FREECELL),
        Solvable("acesUpNumberedDeals", 52, ACES_UP),
        Daily("acesUpDailyChallenge", 52, ACES_UP),
        Solvable("calculationNumberedDeals", 52, CALCULATION),
        Daily("calculationDailyChallenge", 52, CALCULATION),
        Solvable("tripeaksNumberedDeals", 52, TRIPEAKS),
        Daily("tripeaksDailyChallenge", 52, TRIPEAKS),
        Solvable("canfieldNumberedDeals", 52, CANFIELD),
        Daily("canfieldDailyChallenge", 52, CANFIELD),
        Solvable("napoleonsTombNumberedDeals", 52, NAPOLEONS_TOMB),
        Daily("napoleonsTombDailyChallenge", 52, NAPOLEONS_TOMB),
        Solvable("fortyEightNumberedDeals", 104, FORTY_EIGHT),
        Daily("fortyEightDailyChallenge", 104, FORTY_EIGHT),
        Solvable("golfNumberedDeals", 52, GOLF),
        Daily("golfDailyChallenge", 52, GOLF),
        Solvable("grandfathersclockNumberedDeals", 52, GRANDFATHERS_CLOCK),
        Daily("grandfathersclockDailyChallenge", 52, GRANDFATHERS_CLOCK),
        Solvable("gypsyNumberedDeals", 104, GYPSY),
        Daily("gypsyDailyChallenge", 104, GYPSY),
        Solvable("mazeNumberedDeals", 48, MAZE),
        Daily("mazeDailyChallenge", 48, MAZE),
        Solvable("mod3NumberedDeals", 104, MOD3),
        Daily("mod3DailyChallenge", 104, MOD3),
        Solvable("simplesimonNumberedDeals", 52, SIMPLE_SIMON),
        Daily("simplesimonDailyChallenge", 52, SIMPLE_SIMON),
        Solvable("spideretteNumberedDeals", 52, SPIDERETTE),
        Daily("spideretteDailyChallenge", 52, SPIDERETTE),
        Solvable("yukonNumberedDeals", 52, YUKON),
        Daily("yukonDailyChallenge", 52, YUKON),
    ];

    /// <summary>The file of a base name, or null when the game ships none under it.</summary>
    public static PremadeDealFile? Find(string fileName) => All.FirstOrDefault(f => f.FileName == fileName);

    private static PremadeDealFile Solvable(string name, int length, params SolitaireType[] types) =>
        new(name, length, SOLVABLE_RECORD_COUNT, SeedOf(name), types);

    private static PremadeDealFile Daily(string name, int length, params SolitaireType[] types) =>
        new(name, length, DAILY_RECORD_COUNT, SeedOf(name), types);

    // FNV-1a over the name: every file gets its own sequence, and renaming a file changes its deals.
    private static ulong SeedOf(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash ^ BASE_SEED;
    }
}
