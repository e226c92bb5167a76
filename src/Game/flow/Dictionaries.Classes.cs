using Solitaire.Localization;
using Solitaire.Variants.Calculation;
using Solitaire.Variants.Canfield;
using Solitaire.Variants.FortyEight;
using Solitaire.Variants.Freecell;
using Solitaire.Variants.GrandfathersClock;
using Solitaire.Variants.Gypsy;
using Solitaire.Variants.Klondike;
using Solitaire.Variants.Maze;
using Solitaire.Variants.Mod3;
using Solitaire.Variants.NapoleonsTomb;
using Solitaire.Variants.SimpleSimon;
using Solitaire.Variants.Spider;
using Solitaire.Variants.Pyramid;
using Solitaire.Variants.Spiderette;
using Solitaire.Variants.TriPeaks;
using Solitaire.Variants.Yukon;
using Solitaire.Variants.Golf;
using Solitaire.Variants.AcesUp;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The classes the catalogue rows name, and the fixed factory table that makes their instances. This is the
/// one place a new game, manager or language is entered: its class goes into the holder below that its rows
/// read, and a constructor call into <see cref="Factories"/>. Until then the class is null and
/// <see cref="Create{T}"/> answers "not available" for it.
/// </summary>
public static partial class Dictionaries
{
    /// <summary>The constructor of every class a row may name; only these can be made.</summary>
    /// <remarks>A game family may list its own classes in its own part of this class; <see cref="WithFamilies"/> adds them.</remarks>
    private static readonly IReadOnlyDictionary<Type, Func<object>> Factories = WithFamilies(new Dictionary<Type, Func<object>>
    {
        [typeof(StandaloneOptionsManager)] = () => new StandaloneOptionsManager(),
        [typeof(EnglishLocalization)] = () => new EnglishLocalization(),
        [typeof(ItalianLocalization)] = () => new ItalianLocalization(),
        [typeof(StandaloneDailyChallengeManager)] = () => new StandaloneDailyChallengeManager(),
        [typeof(MobileCollectionDailyChallengeManager)] = () => new MobileCollectionDailyChallengeManager(),
        [typeof(KlondikeDailyChallengeManager)] = () => new KlondikeDailyChallengeManager(),
        [typeof(SpiderDailyChallengeManager)] = () => new SpiderDailyChallengeManager(),
        [typeof(FreecellDailyChallengeManager)] = () => new FreecellDailyChallengeManager(),
        [typeof(AcesUpDailyChallengeManager)] = () => new AcesUpDailyChallengeManager(),
        [typeof(CalculationDailyChallengeManager)] = () => new CalculationDailyChallengeManager(),
        [typeof(PyramidDailyChallengeManager)] = () => new PyramidDailyChallengeManager(),
        [typeof(TriPeaksDailyChallengeManager)] = () => new TriPeaksDailyChallengeManager(),
        [typeof(CanfieldDailyChallengeManager)] = () => new CanfieldDailyChallengeManager(),
        [typeof(NapoleonsTombDailyChallengeManager)] = () => new NapoleonsTombDailyChallengeManager(),
        [typeof(FortyEightDailyChallengeManager)] = () => new FortyEightDailyChallengeManager(),
        [typeof(GolfDailyChallengeManager)] = () => new GolfDailyChallengeManager(),
        [typeof(GrandfathersClockDailyChallengeManager)] = () => new GrandfathersClockDailyChallengeManager(),
        [typeof(GypsyDailyChallengeManager)] = () => new GypsyDailyChallengeManager(),
        [typeof(MazeDailyChallengeManager)] = () => new MazeDailyChallengeManager(),
        [typeof(Mod3DailyChallengeManager)] = () => new Mod3DailyChallengeManager(),
        [typeof(SimpleSimonDailyChallengeManager)] = () => new SimpleSimonDailyChallengeManager(),
        [typeof(SpideretteDailyChallengeManager)] = () => new SpideretteDailyChallengeManager(),
        [typeof(YukonDailyChallengeManager)] = () => new YukonDailyChallengeManager(),
    });

    /// <summary>The factory table with the classes each game family lists in its own part.</summary>
    private static Dictionary<Type, Func<object>> WithFamilies(Dictionary<Type, Func<object>> factories)
    {
        foreach (var (type, create) in KlondikeFactories.Concat(FreecellFactories).Concat(FortyEightFactories).Concat(YukonFactories).Concat(CanfieldFactories).Concat(SpiderFactories).Concat(TriPeaksFactories).Concat(SimpleSimonFactories).Concat(GypsyFactories).Concat(PyramidFactories)
                     .Concat(NapoleonsTombFactories).Concat(Mod3Factories).Concat(CalculationFactories).Concat(GrandfathersClockFactories).Concat(MazeFactories).Concat(EasthavenFactories).Concat(GolfFactories).Concat(AcesUpFactories).Concat(SpideretteFactories))
            factories.Add(type, create);
        return factories;
    }

    /// <summary>The factory entry of a class: its type and its constructor call.</summary>
    private static KeyValuePair<Type, Func<object>> Factory<T>(Func<T> create) where T : class => new(typeof(T), create);

    /// <summary>
    /// A new instance of the class a row names. When the row names no class yet, or one without a factory
    /// entry, or one that is not a <typeparamref name="T"/>, the answer is null and a line says which part is
    /// not available; the caller decides what to do without it.
    /// </summary>
    /// <param name="type">The class field of the row.</param>
    /// <param name="what">What the class is for, for the log line ("the controller of SPIDERETTE").</param>
    public static T? Create<T>(Type? type, string what) where T : class
    {
        if (type is null)
            return NotAvailable<T>($"{what} is not available in this build.");
        if (!Factories.TryGetValue(type, out var factory))
            return NotAvailable<T>($"{what} ({type.Name}) is not available: the catalogue has no factory for it.");
        if (factory() is T instance)
            return instance;
        return NotAvailable<T>($"{what} ({type.Name}) is not available: it is no {typeof(T).Name}.");
    }

    /// <summary>Whether <see cref="Create{T}"/> can make the class.</summary>
    public static bool IsAvailable(Type? type) => type is not null && Factories.ContainsKey(type);

    private static T? NotAvailable<T>(string message) where T : class
    {
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning(message);
        return null;
    }

    /// <summary>The one-game editions' options managers; each comes with its game.</summary>
    private static class OptionsManagers
    {
        public static readonly Type? Klondike = typeof(KlondikeOptionsManager);
        public static readonly Type? Spider = typeof(SpiderOptionsManager);
        public static readonly Type? Freecell = typeof(FreecellOptionsManager);
        public static readonly Type? Spiderette = typeof(SpideretteOptionsManager);
        public static readonly Type? TriPeaks = typeof(TriPeaksOptionsManager);
        public static readonly Type? Pyramid = typeof(PyramidOptionsManager);
        public static readonly Type? AcesUp = typeof(AcesUpOptionsManager);
        public static readonly Type? Calculation = typeof(CalculationOptionsManager);
        public static readonly Type? Canfield = typeof(CanfieldOptionsManager);
        public static readonly Type? NapoleonsTomb = typeof(NapoleonsTombOptionsManager);
        public static readonly Type? FortyEight = typeof(FortyEightOptionsManager);
        public static readonly Type? Golf = typeof(GolfOptionsManager);
        public static readonly Type? GrandfathersClock = typeof(GrandfathersClockOptionsManager);
        public static readonly Type? Gypsy = typeof(GypsyOptionsManager);
        public static readonly Type? Maze = typeof(MazeOptionsManager);
        public static readonly Type? Mod3 = typeof(Mod3OptionsManager);
        public static readonly Type? SimpleSimon = typeof(SimpleSimonOptionsManager);
        public static readonly Type? Yukon = typeof(YukonOptionsManager);
    }

    /// <summary>The statistics and daily-challenge managers of one group.</summary>
    private sealed record GroupManagers(Type? Statistics, Type? DailyChallenge)
    {
        public static readonly GroupManagers CompleteCollection = new(typeof(StandalonePlayerStatisticsManager), typeof(StandaloneDailyChallengeManager));
        public static readonly GroupManagers MobileCollection = new(typeof(MobileCollectionPlayerStatisticsManager), typeof(MobileCollectionDailyChallengeManager));
        public static readonly GroupManagers Klondike = new(typeof(KlondikePlayerStatisticsManager), typeof(KlondikeDailyChallengeManager));
        public static readonly GroupManagers Spider = new(typeof(SpiderPlayerStatisticsManager), typeof(SpiderDailyChallengeManager));
        public static readonly GroupManagers Freecell = new(typeof(FreecellPlayerStatisticsManager), typeof(FreecellDailyChallengeManager));
        public static readonly GroupManagers AcesUp = new(typeof(AcesUpPlayerStatisticsManager), typeof(AcesUpDailyChallengeManager));
        public static readonly GroupManagers Calculation = new(typeof(CalculationPlayerStatisticsManager), typeof(CalculationDailyChallengeManager));
        public static readonly GroupManagers Pyramid = new(typeof(PyramidPlayerStatisticsManager), typeof(PyramidDailyChallengeManager));
        public static readonly GroupManagers TriPeaks = new(typeof(TriPeaksPlayerStatisticsManager), typeof(TriPeaksDailyChallengeManager));
        public static readonly GroupManagers Canfield = new(typeof(CanfieldPlayerStatisticsManager), typeof(CanfieldDailyChallengeManager));
        public static readonly GroupManagers NapoleonsTomb = new(typeof(NapoleonsTombPlayerStatisticsManager), typeof(NapoleonsTombDailyChallengeManager));
        public static readonly GroupManagers FortyEight = new(typeof(FortyEightPlayerStatisticsManager), typeof(FortyEightDailyChallengeManager));
        public static readonly GroupManagers Golf = new(typeof(GolfPlayerStatisticsManager), typeof(GolfDailyChallengeManager));
        public static readonly GroupManagers GrandfathersClock = new(typeof(GrandfathersClockPlayerStatisticsManager), typeof(GrandfathersClockDailyChallengeManager));
        public static readonly GroupManagers Gypsy = new(typeof(GypsyPlayerStatisticsManager), typeof(GypsyDailyChallengeManager));
        public static readonly GroupManagers Maze = new(typeof(MazePlayerStatisticsManager), typeof(MazeDailyChallengeManager));
        public static readonly GroupManagers Mod3 = new(typeof(Mod3PlayerStatisticsManager), typeof(Mod3DailyChallengeManager));
        public static readonly GroupManagers SimpleSimon = new(typeof(SimpleSimonPlayerStatisticsManager), typeof(SimpleSimonDailyChallengeManager));
        public static readonly GroupManagers Spiderette = new(typeof(SpiderettePlayerStatisticsManager), typeof(SpideretteDailyChallengeManager));
        public static readonly GroupManagers Yukon = new(typeof(YukonPlayerStatisticsManager), typeof(YukonDailyChallengeManager));
    }

    /// <summary>The table layout, hint engine and controller of one game type.</summary>
    private sealed record GameClasses(Type? Layout, Type? Hints, Type? Controller)
    {
        private static readonly GameClasses None = new(null, null, null);

        /// <summary>A game family may answer for its own types in its own part of the catalogue.</summary>
        public static GameClasses Of(SolitaireType type) => KlondikeClasses(type) ?? FreecellClasses(type) ?? FortyEightClasses(type) ?? YukonClasses(type) ?? CanfieldClasses(type) ?? SpiderClasses(type) ?? TriPeaksClasses(type) ?? SimpleSimonClasses(type) ?? GypsyClasses(type) ?? PyramidClasses(type)
            ?? NapoleonsTombClasses(type) ?? Mod3Classes(type) ?? CalculationClasses(type) ?? GrandfathersClockClasses(type) ?? MazeClasses(type) ?? EasthavenClasses(type) ?? GolfClasses(type) ?? AcesUpClasses(type) ?? SpideretteClasses(type) ?? type switch
        {
            _ => None,
        };
    }

    /// <summary>The text table of each language.</summary>
    private static class LanguageClasses
    {
        public static readonly Type? English = typeof(EnglishLocalization);
        public static readonly Type? Spanish = null;
        public static readonly Type? Portuguese = null;
        public static readonly Type? Italian = typeof(ItalianLocalization);
        public static readonly Type? French = null;
        public static readonly Type? German = null;
        public static readonly Type? Hebrew = null;
    }
}
