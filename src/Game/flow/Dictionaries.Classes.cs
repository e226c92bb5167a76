using Solitaire.Localization;
using Solitaire.Variants.Klondike;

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
    /// <remarks>Each game family lists its own classes in its own part of this class and is spread in here.</remarks>
    private static readonly IReadOnlyDictionary<Type, Func<object>> Factories = new Dictionary<Type, Func<object>>(
    [
        Factory(() => new StandaloneOptionsManager()),
        Factory(() => new EnglishLocalization()),
        .. KlondikeFactories,
    ]);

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
        public static readonly Type? Spider = null;
        public static readonly Type? Freecell = null;
        public static readonly Type? Spiderette = null;
        public static readonly Type? TriPeaks = null;
        public static readonly Type? Pyramid = null;
        public static readonly Type? AcesUp = null;
        public static readonly Type? Calculation = null;
        public static readonly Type? Canfield = null;
        public static readonly Type? NapoleonsTomb = null;
        public static readonly Type? FortyEight = null;
        public static readonly Type? Golf = null;
        public static readonly Type? GrandfathersClock = null;
        public static readonly Type? Gypsy = null;
        public static readonly Type? Maze = null;
        public static readonly Type? Mod3 = null;
        public static readonly Type? SimpleSimon = null;
        public static readonly Type? Yukon = null;
    }

    /// <summary>The statistics and daily-challenge managers of one group.</summary>
    private sealed record GroupManagers(Type? Statistics, Type? DailyChallenge)
    {
        public static readonly GroupManagers CompleteCollection = new(null, null);
        public static readonly GroupManagers MobileCollection = new(null, null);
        public static readonly GroupManagers Klondike = new(null, null);
        public static readonly GroupManagers Spider = new(null, null);
        public static readonly GroupManagers Freecell = new(null, null);
        public static readonly GroupManagers AcesUp = new(null, null);
        public static readonly GroupManagers Calculation = new(null, null);
        public static readonly GroupManagers Pyramid = new(null, null);
        public static readonly GroupManagers TriPeaks = new(null, null);
        public static readonly GroupManagers Canfield = new(null, null);
        public static readonly GroupManagers NapoleonsTomb = new(null, null);
        public static readonly GroupManagers FortyEight = new(null, null);
        public static readonly GroupManagers Golf = new(null, null);
        public static readonly GroupManagers GrandfathersClock = new(null, null);
        public static readonly GroupManagers Gypsy = new(null, null);
        public static readonly GroupManagers Maze = new(null, null);
        public static readonly GroupManagers Mod3 = new(null, null);
        public static readonly GroupManagers SimpleSimon = new(null, null);
        public static readonly GroupManagers Spiderette = new(null, null);
        public static readonly GroupManagers Yukon = new(null, null);
    }

    /// <summary>The table layout, hint engine and controller of one game type.</summary>
    private sealed record GameClasses(Type? Layout, Type? Hints, Type? Controller)
    {
        private static readonly GameClasses None = new(null, null, null);

        /// <summary>Each game family answers for its own types in its own part of the catalogue.</summary>
        public static GameClasses Of(SolitaireType type) => KlondikeClasses(type) ?? None;
    }

    /// <summary>The text table of each language.</summary>
    private static class LanguageClasses
    {
        public static readonly Type? English = typeof(EnglishLocalization);
        public static readonly Type? Spanish = null;
        public static readonly Type? Portuguese = null;
        public static readonly Type? Italian = null;
        public static readonly Type? French = null;
        public static readonly Type? German = null;
        public static readonly Type? Hebrew = null;
    }
}
