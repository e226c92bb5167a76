using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.Storage;

/// <summary>
/// The player's key-value store of strings, 32-bit integers and floats, kept in one JSON file.
/// Changes live in memory until <see cref="Save"/>, which writes a temporary file and renames it over the
/// old one, so an interrupted save leaves the previous store whole. A file that cannot be read is moved
/// aside (its name gets ".corrupt-" and a time stamp), logged, and the store starts empty.
/// A value read as another kind than it was written yields the caller's default.
/// </summary>
public sealed class PreferenceStore
{
    private enum Kind { String, Int, Float }

    private readonly record struct Entry(Kind Kind, string? Text, int Int, float Float);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly EngineLog _log;

    /// <param name="filePath">The store's file, or null for a store kept only in memory.</param>
    public PreferenceStore(string? filePath, EngineLog log)
    {
        FilePath = filePath;
        _log = log;
        if (filePath is not null)
            Load(filePath);
    }

    public string? FilePath { get; }

    /// <summary>True when something changed since the last save or load.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public IEnumerable<string> Keys => _entries.Keys;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, value ?? "", 0, 0));
    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, null, value, 0));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, null, 0, value));

    public void DeleteKey(string key)
    {
        if (_entries.Remove(key))
            HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (_entries.Count == 0)
            return;
        _entries.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>Writes the store to its file atomically. A failure is logged and the changes stay in memory.</summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            HasUnsavedChanges = false;
            return true;
        }
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            WriteDurably(temp, Serialize());
            File.Move(temp, FilePath, overwrite: true);
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save the preference store to {FilePath}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Writes the text and flushes it to the disk, so that the rename never exposes a file still in the cache.</summary>
    private static void WriteDurably(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    internal string Serialize()
    {
        var root = new JsonObject();
        foreach (var (key, e) in _entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = e.Kind switch
            {
                Kind.String => new JsonObject { ["s"] = e.Text },
                Kind.Int => new JsonObject { ["i"] = e.Int },
                _ => new JsonObject { ["f"] = e.Float.ToString("R", CultureInfo.InvariantCulture) },
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_entries.TryGetValue(key, out var old) && old == entry)
            return;
        _entries[key] = entry;
        HasUnsavedChanges = true;
    }

    private void Load(string path)
    {
        if (!File.Exists(path))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject value)
                    throw new JsonException($"entry '{key}' is not an object");
                if (value["s"] is { } s)
                    _entries[key] = new Entry(Kind.String, s.GetValue<string>(), 0, 0);
                else if (value["i"] is { } i)
                    _entries[key] = new Entry(Kind.Int, null, i.GetValue<int>(), 0);
                else if (value["f"] is { } f)
                    _entries[key] = new Entry(Kind.Float, null, 0, float.Parse(f.GetValue<string>(), CultureInfo.InvariantCulture));
                else
                    throw new JsonException($"entry '{key}' has no value");
            }
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException)
        {
            _entries.Clear();
            var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                File.Move(path, aside, overwrite: true);
                _log.Error($"The preference store {path} could not be read ({ex.Message}); it was moved to {aside} and a new empty store is used.");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                _log.Error($"The preference store {path} could not be read ({ex.Message}) nor moved aside ({moveEx.Message}); a new empty store is used in memory.");
            }
        }
    }
}
