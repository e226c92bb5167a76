using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;

namespace Solitaire.Services;

/// <summary>
/// Remote configuration read from a local JSON file holding one object of keys to texts, numbers or booleans.
/// A fetch reads the file (a missing or unreadable file makes the fetch fail, logged), an activation swaps the
/// fetched values in; reads fall back to the defaults, then to the empty text. The file is outside input and
/// is bounded: a file over <see cref="MaximumFileBytes"/>, a key written twice or nesting deeper than
/// <see cref="MaximumDepth"/> fail the fetch; a list, an object, a null, a text over
/// <see cref="MaximumTextLength"/> characters and every key past the first <see cref="MaximumKeys"/> are
/// skipped, with one warning that counts them.
/// </summary>
public sealed class LocalFileRemoteConfigBackend : IRemoteConfigBackend
{
    public const int MaximumFileBytes = 1024 * 1024;
    public const int MaximumDepth = 16;
    public const int MaximumTextLength = 64 * 1024;
    public const int MaximumKeys = 1000;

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
        if (_path is not null && Directory.Exists(_path))
        {
            _log.Warning($"The remote configuration file {_path} is a folder, not a file; the defaults stay in force.");
            return Task.FromException(new FileNotFoundException("The remote configuration file is a folder.", _path));
        }
        if (_path is null || !File.Exists(_path))
            return Task.FromException(new FileNotFoundException("No remote configuration file.", _path));
        try
        {
            if (new FileInfo(_path).Length > MaximumFileBytes)
                throw new InvalidDataException($"the file is larger than {MaximumFileBytes / 1024} KB");
            var options = StoredJson.DocumentOptions with { MaxDepth = MaximumDepth };
            if (JsonNode.Parse(File.ReadAllText(_path), null, options) is not JsonObject root)
                throw new JsonException("the file does not hold a JSON object");
            _fetched = TakeValues(root);
            return Task.CompletedTask;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or ArgumentException or InvalidDataException)
        {
            _log.Warning($"The remote configuration file {_path} could not be read ({ex.Message}); the defaults stay in force.");
            return Task.FromException(ex);
        }
    }

    /// <summary>The usable values of the file's object: plain values of a bounded size, from its first keys.</summary>
    private Dictionary<string, string> TakeValues(JsonObject root)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var skipped = 0;
        var index = 0;
        foreach (var (key, node) in root)
        {
            index++;
            if (index > MaximumKeys || node is not JsonValue value || JsonText(value) is not { Length: <= MaximumTextLength } text)
            {
                skipped++;
                continue;
            }
            values[key] = text;
        }
        if (skipped > 0)
            _log.Warning($"The remote configuration file {_path} has {skipped} values that are skipped (lists, objects, nulls, texts over {MaximumTextLength} characters, or keys past the first {MaximumKeys}).");
        return values;
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null)
            return Task.FromResult(false);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    public IReadOnlyDictionary<string, string> ActivatedValues => _active;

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
