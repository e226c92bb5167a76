using Solitaire.Localization;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>
/// The fixed factory table that makes the instances of the classes the catalogue rows name. The collections'
/// managers and the text tables are entered here; every game family's classes come from its descriptor.
/// </summary>
public static partial class Dictionaries
{
    /// <summary>The constructor of every class a row may name; only these can be made.</summary>
    private static readonly IReadOnlyDictionary<Type, Func<object>> Factories = WithFamilies(new Dictionary<Type, Func<object>>
    {
        [typeof(StandaloneOptionsManager)] = () => new StandaloneOptionsManager(),
        [typeof(EnglishLocalization)] = () => new EnglishLocalization(),
        [typeof(ItalianLocalization)] = () => new ItalianLocalization(),
        [typeof(HebrewLocalization)] = () => new HebrewLocalization(),
        [typeof(PortugueseLocalization)] = () => new PortugueseLocalization(),
        [typeof(SpanishLocalization)] = () => new SpanishLocalization(),
        [typeof(FrenchLocalization)] = () => new FrenchLocalization(),
        [typeof(GermanLocalization)] = () => new GermanLocalization(),
        [typeof(StandaloneDailyChallengeManager)] = () => new StandaloneDailyChallengeManager(),
        [typeof(MobileCollectionDailyChallengeManager)] = () => new MobileCollectionDailyChallengeManager(),
    });

    /// <summary>The factory table with the constructors every family's descriptor lists (a class two families share is entered once).</summary>
    private static Dictionary<Type, Func<object>> WithFamilies(Dictionary<Type, Func<object>> factories)
    {
        foreach (var (type, create) in Families.SelectMany(f => f.Factories))
            factories.TryAdd(type, create);
        return factories;
    }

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

    /// <summary>The text table of each language.</summary>
    private static class LanguageClasses
    {
        public static readonly Type? English = typeof(EnglishLocalization);
        public static readonly Type? Spanish = typeof(SpanishLocalization);
        public static readonly Type? Portuguese = typeof(PortugueseLocalization);
        public static readonly Type? Italian = typeof(ItalianLocalization);
        public static readonly Type? French = typeof(FrenchLocalization);
        public static readonly Type? German = typeof(GermanLocalization);
        public static readonly Type? Hebrew = typeof(HebrewLocalization);
    }
}
