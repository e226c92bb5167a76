namespace Solitaire.Services;

/// <summary>
/// A remote-configuration source as the game side uses it: defaults, a fetch, an activation that swaps the
/// fetched values in, and reads of single values. Reads of a key that neither the activated values nor the
/// defaults hold answer the empty text (0, false), as a remote service's static value would.
/// </summary>
public interface IRemoteConfigBackend
{
    /// <summary>A short name for logs, such as "local file".</summary>
    string Name { get; }

    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the values; a value older than the cache age is fetched again.</summary>
    Task FetchAsync(TimeSpan cacheAge);

    /// <summary>Makes the last fetched values the ones read; true when something new was activated.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The value's text: activated, else default, else empty.</summary>
    string GetValue(string key);

    /// <summary>Every activated value by key (none until an activation).</summary>
    IReadOnlyDictionary<string, string> ActivatedValues => new Dictionary<string, string>();
}
