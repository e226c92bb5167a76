using Solitaire.Localization;
using Solitaire.Variants.AcesUp;
using Solitaire.Variants.Calculation;
using Solitaire.Variants.Canfield;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.Golf;
using Solitaire.Variants.GrandfathersClock;
using Solitaire.Variants.Gypsy;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Maze;
using Solitaire.Variants.Mod3;
using Solitaire.Variants.NapoleonsTomb;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.SimpleSimon;
using Solitaire.Variants.Spider;
using Solitaire.Variants.Spiderette;
using Solitaire.Variants.TriPeaks;
using Solitaire.Variants.Yukon;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>
    /// The statistics managers are made with the localization of their achievement texts, so they have a
    /// factory table of their own beside the one of the classes made without arguments.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, Func<BaseLocalization, BasePlayerStatisticsManager>> StatisticsManagerFactories =
        new Dictionary<Type, Func<BaseLocalization, BasePlayerStatisticsManager>>
        {
            [typeof(StandalonePlayerStatisticsManager)] = l => new StandalonePlayerStatisticsManager(l),
            [typeof(MobileCollectionPlayerStatisticsManager)] = l => new MobileCollectionPlayerStatisticsManager(l),
            [typeof(KlondikePlayerStatisticsManager)] = l => new KlondikePlayerStatisticsManager(l),
            [typeof(SpiderPlayerStatisticsManager)] = l => new SpiderPlayerStatisticsManager(l),
            [typeof(FreecellPlayerStatisticsManager)] = l => new FreecellPlayerStatisticsManager(l),
            [typeof(AcesUpPlayerStatisticsManager)] = l => new AcesUpPlayerStatisticsManager(l),
            [typeof(CalculationPlayerStatisticsManager)] = l => new CalculationPlayerStatisticsManager(l),
            [typeof(PyramidPlayerStatisticsManager)] = l => new PyramidPlayerStatisticsManager(l),
            [typeof(TriPeaksPlayerStatisticsManager)] = l => new TriPeaksPlayerStatisticsManager(l),
            [typeof(CanfieldPlayerStatisticsManager)] = l => new CanfieldPlayerStatisticsManager(l),
            [typeof(NapoleonsTombPlayerStatisticsManager)] = l => new NapoleonsTombPlayerStatisticsManager(l),
            [typeof(FortyEightPlayerStatisticsManager)] = l => new FortyEightPlayerStatisticsManager(l),
            [typeof(GolfPlayerStatisticsManager)] = l => new GolfPlayerStatisticsManager(l),
            [typeof(GrandfathersClockPlayerStatisticsManager)] = l => new GrandfathersClockPlayerStatisticsManager(l),
            [typeof(GypsyPlayerStatisticsManager)] = l => new GypsyPlayerStatisticsManager(l),
            [typeof(MazePlayerStatisticsManager)] = l => new MazePlayerStatisticsManager(l),
            [typeof(Mod3PlayerStatisticsManager)] = l => new Mod3PlayerStatisticsManager(l),
            [typeof(SimpleSimonPlayerStatisticsManager)] = l => new SimpleSimonPlayerStatisticsManager(l),
            [typeof(SpiderettePlayerStatisticsManager)] = l => new SpiderettePlayerStatisticsManager(l),
            [typeof(YukonPlayerStatisticsManager)] = l => new YukonPlayerStatisticsManager(l),
        };

    /// <summary>
    /// A new statistics manager of the class a group row names, with the given localization; null (with a line
    /// saying so) when the row names none.
    /// </summary>
    public static BasePlayerStatisticsManager? CreateStatisticsManager(Type? type, BaseLocalization localization, string what)
    {
        if (type is not null && StatisticsManagerFactories.TryGetValue(type, out var factory))
            return factory(localization);
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning($"{what} ({type?.Name ?? "none"}) is not available in this build.");
        return null;
    }
}
