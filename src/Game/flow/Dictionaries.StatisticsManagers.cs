using Solitaire.Localization;

namespace Solitaire.Flow;

public static partial class Dictionaries
{
    /// <summary>
    /// The statistics managers are made with the localization of their achievement texts, so they have a
    /// factory table of their own beside the one of the classes made without arguments: the collections' two,
    /// then every group's from its family's descriptor.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, Func<BaseLocalization, BasePlayerStatisticsManager>> StatisticsManagerFactories =
        new Dictionary<Type, Func<BaseLocalization, BasePlayerStatisticsManager>>(
        [
            new(typeof(StandalonePlayerStatisticsManager), l => new StandalonePlayerStatisticsManager(l)),
            new(typeof(MobileCollectionPlayerStatisticsManager), l => new MobileCollectionPlayerStatisticsManager(l)),
            .. Families.Where(f => f is { StatisticsManager: not null, CreateStatisticsManager: not null })
                .Select(f => new KeyValuePair<Type, Func<BaseLocalization, BasePlayerStatisticsManager>>(f.StatisticsManager!, f.CreateStatisticsManager!)),
        ]);

    /// <summary>
    /// A new statistics manager of the class a group row names, with the given localization; null (with a line
    /// saying so) when the row names none.
    /// </summary>
    public static BasePlayerStatisticsManager? CreateStatisticsManager(Type? type, BaseLocalization localization, string what)
    {
        if (type is not null && StatisticsManagerFactories.TryGetValue(type, out var factory))
            return factory(localization);
        if (GameHost.HasEngine)
            GameHost.Engine.Log.Warning($"{what} ({type?.Name ?? "none"}) has no factory in the catalogue.");
        return null;
    }
}
