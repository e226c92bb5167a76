using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;

namespace Solitaire.Services;

/// <summary>
/// Remote configuration read from a local JSON file holding one object of keys to texts, numbers or booleans.
/// A fetch reads the file (a missing or unreadable file makes the fetch fail, logged), an activation swaps the
/// fetched values in; reads fall back to the defaults, then to the empty text.
/// </summary>
public sealed class LocalFileRemoteConfigBackend : IRemoteConfigBackend
{
    private readonly string? _path;
    private readonly EngineLog _log;
    private Dictionary<string, string> _defaults = [];
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = [];

    /// <param name="path">The file, or null when there is none to read.</param>
    public LocalFileRemoteConfigBackend(string? path, EngineLog log)
    {
        _path = path;
        _log = log;
    }

    public string Name => "local file";

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) =>
        _defaults = defaults.ToDictionary(p => p.Key, p => ToText(p.Value));

    public Task FetchAsync(TimeSpan cacheAge)
    {
        if (_path is null || !File.Exists(_path))
            return Task.FromException(new FileNotFoundException("No remote configuration file.", _path));
        try
        {
            if (JsonNode.Parse(File.ReadAllText(_path), null, StoredJson.DocumentOptions) is not JsonObject root)
                throw new JsonException("the file does not hold a JSON object");
            _fetched = root.Where(p => p.Value is JsonValue).ToDictionary(p => p.Key, p => JsonText((JsonValue)p.Value!));
            return Task.CompletedTask;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The remote configuration file {_path} could not be read ({ex.Message}); the defaults stay in force.");
            return Task.FromException(ex);
        }
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null)
            return Task.FromResult(false);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    public string GetValue(string key) =>
        _active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : "";

    private static string JsonText(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.String => value.GetValue<string>(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => value.ToJsonString(),
    };

    private static string ToText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
