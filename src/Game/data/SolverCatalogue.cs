using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Variants.AcesUp;
using Solitaire.Variants.Calculation;
using Solitaire.Variants.Canfield;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Gypsy;
using Solitaire.Variants.Golf;
using Solitaire.Variants.Maze;
using Solitaire.Variants.NapoleonsTomb;
using Solitaire.Variants.GrandfathersClock;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Mod3;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.SimpleSimon;
using Solitaire.Variants.Spider;
using Solitaire.Variants.Spiderette;
using Solitaire.Variants.TriPeaks;
using Solitaire.Variants.Yukon;

namespace Solitaire.Data;

/// <summary>The game types whose premade deals a solver proves, with what each proof takes.</summary>
public static class SolverCatalogue
{
    private const string NO_DEAL_ON_EMPTY = "no row dealt while a pile is empty";
    private const string ANY_SETTING = "every setting (no option changes what is legal)";

    public static IReadOnlyList<SolverEntry> All { get; } =
    [
        new(SolitaireType.CLASSIC_FREECELL, "moves from the foundations off", 200_000,
            FreecellSolver.Classic, () => new ClassicFreecellGameController(), _ => { }),
        new(SolitaireType.MEDIUM_FREECELL, "moves from the foundations off", 200_000,
            FreecellSolver.Medium, () => new MediumFreecellGameController(), _ => { }),
        new(SolitaireType.EASY_FREECELL, "moves from the foundations off", 200_000,
            FreecellSolver.Easy, () => new EasyFreecellGameController(), _ => { }),
        new(SolitaireType.TRIPEAKS, ANY_SETTING, 1_000_000,
            () => new TriPeaksSolver(), () => new TriPeaksGameController(), _ => { }),
        new(SolitaireType.GOLF, "cycle moves off", 100_000,
            () => new GolfSolver(), () => new GolfGameController(), game => ((GolfGameController)game).IsCycleMovesAllowed = false),
        new(SolitaireType.PYRAMID, "hard difficulty, no recycle", 500_000,
            () => new PyramidSolver(), () => new PyramidGameController(), StrictPyramid),
        new(SolitaireType.ACES_UP, ANY_SETTING, 200_000,
            () => new AcesUpSolver(), () => new AcesUpGameController(), _ => { }),
        new(SolitaireType.GRANDFATHERS_CLOCK, ANY_SETTING, 200_000,
            () => new GrandfathersClockSolver(), () => new GrandfathersClockGameController(), _ => { }),
        new(SolitaireType.CALCULATION, ANY_SETTING, 200_000,
            () => new CalculationSolver(), () => new CalculationGameController(), _ => { }),
        // Maze is searched in many short greedy passes (a win, when found, takes a few hundred positions).
        new(SolitaireType.MAZE, ANY_SETTING, 2_000,
            () => new MazeSolver(), () => new MazeGameController(), _ => { }),
        new(SolitaireType.KLONDIKE_TURN1_DECK1, "draw one, unlimited redeals", 60_000,
            () => new KlondikeSolver(1), () => new KlondikeTurn1Deck1GameController(), _ => { }),
        new(SolitaireType.KLONDIKE_TURN3_DECK1, "draw three, unlimited redeals", 60_000,
            () => new KlondikeSolver(3), () => new KlondikeTurn3Deck1GameController(), _ => { }),
        new(SolitaireType.SPIDER_SUIT1, NO_DEAL_ON_EMPTY, 200_000,
            () => new SpiderSolver(13), () => new Spider1SuitGameController(), _ => { }),
        new(SolitaireType.SPIDER_SUIT2, NO_DEAL_ON_EMPTY, 200_000,
            () => new SpiderSolver(26), () => new Spider2SuitGameController(), _ => { }),
        new(SolitaireType.SPIDER_SUIT4, NO_DEAL_ON_EMPTY, 1_000_000,
            () => new FourSuitSpiderSolver(), () => new Spider4SuitGameController(), _ => { }),
        // Spiderette's records must win in every suit count the player may choose; four suits, far the hardest, go first.
        new(SolitaireType.SPIDERETTE, "four suits", 200_000,
            () => new SpideretteSolver(52), () => new SpideretteGameController(), game => SpideretteSuits(game, 4)),
        new(SolitaireType.SPIDERETTE, "two suits", 200_000,
            () => new SpideretteSolver(26), () => new SpideretteGameController(), game => SpideretteSuits(game, 2)),
        new(SolitaireType.SPIDERETTE, "one suit", 200_000,
            () => new SpideretteSolver(13), () => new SpideretteGameController(), game => SpideretteSuits(game, 1)),
        new(SolitaireType.SIMPLE_SIMON, ANY_SETTING, 50_000,
            () => new SimpleSimonSolver(), () => new SimpleSimonGameController(), _ => { }),
        // Yukon's records must win in both styles; the in-suit search, far quicker to fail, goes first.
        new(SolitaireType.YUKON, "Russian style (in suit)", 200_000,
            () => new YukonSolver(true), () => new YukonGameController(), game => ((YukonGameController)game).IsRussianStyle = true),
        new(SolitaireType.YUKON, "alternating colours", 200_000,
            () => new YukonSolver(false), () => new YukonGameController(), game => ((YukonGameController)game).IsRussianStyle = false),
        // Canfield's draw count and reserve size change the deal itself (the cards dealt to the waste and the
        // reserve), so no setting's win implies another's: a record must win under all eight. The full reserve,
        // the most often lost, goes first.
        .. CanfieldEntries(),
        // A line won without recycling the waste plays alike with any number of recycles allowed.
        new(SolitaireType.NAPOLEONS_TOMB, "no recycle", 50_000,
            () => new NapoleonsTombSolver(0), () => new NapoleonsTombGameController(), game => ((NapoleonsTombGameController)game).AmountOfRecycles = 0),
        new(SolitaireType.GYPSY, ANY_SETTING, 4_000,
            () => new GypsySolver(), () => new GypsyGameController(), _ => { }),
        // A new game without options gets one turn of the waste, the fewest the options offer.
        new(SolitaireType.FORTY_EIGHT, "one turn of the waste (a line won so wins with more turns)", 5_000,
            () => new FortyEightSolver(), () => new FortyEightGameController(), _ => { }),
        // Without the hub's options the table moves no Ace by itself, so the line moves each one.
        new(SolitaireType.MOD3, "Aces moved by the line (each as soon as it is uncovered, as the automatic move does)", 50_000,
            () => new Mod3Solver(), () => new Mod3GameController(), _ => { }),
    ];

    /// <summary>The first entry of the type (a type whose options change what is legal has one entry per setting).</summary>
    public static SolverEntry? For(SolitaireType type) => All.FirstOrDefault(e => e.Type == type);

    /// <summary>
    /// Every entry of every type a file serves, in the file's order (a record must win under each); null when
    /// one of the types has no solver.
    /// </summary>
    public static IReadOnlyList<SolverEntry>? ForFile(PremadeDealFile file)
    {
        var entries = file.GameTypes.Select(t => All.Where(e => e.Type == t).ToList()).ToList();
        return entries.All(e => e.Count > 0) ? entries.SelectMany(e => e).ToList() : null;
    }

    /// <summary>The suit count applies to the deck the next deal makes.</summary>
    private static void SpideretteSuits(BaseGameController game, int suits) => ((SpideretteGameController)game).SpideretteRules.NumberOfSuits = suits;

    private static IEnumerable<SolverEntry> CanfieldEntries() =>
        from reserve in new[] { 13, 10, 7, 4 }
        from draw in new[] { 3, 1 }
        select new SolverEntry(SolitaireType.CANFIELD, $"draw {(draw == 3 ? "three" : "one")}, reserve of {reserve}", 100_000,
            () => new CanfieldSolver(draw, reserve), () => new CanfieldGameController(), game =>
            {
                var canfield = (CanfieldGameController)game;
                canfield.IsDrawThreeSetting = draw == 3;
                canfield.ReserveSizeSetting = reserve;
            });

    /// <summary>Kings are removed by the line itself (removing a free King never hurts, so the line wins with the option on too).</summary>
    private static void StrictPyramid(BaseGameController game)
    {
        var pyramid = (PyramidGameController)game;
        pyramid.IsDifficultyHard = true;
        pyramid.NumberOfRecycles = 0;
        pyramid.IsAutoMoveKings = false;
    }
}
