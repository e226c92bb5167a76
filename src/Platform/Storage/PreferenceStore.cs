using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.Platform.Core;
using static Solitaire.Platform.Storage.PreferenceFileReader;

namespace Solitaire.Platform.Storage;

/// <summary>
/// The player's key-value store of strings, 32-bit integers and floats, kept in one JSON file.
/// Changes live in memory until a save, which writes a temporary file and renames it over the old one, so an
/// interrupted save leaves the previous store whole. <see cref="Save"/> writes at once;
/// <see cref="SaveInBackground"/> takes a copy of the entries and writes it on a worker, in order, so that the
/// frame that asked is not held up by the disk; <see cref="RequestSave"/> asks the engine's schedule for a
/// write at the end of the frame. A file that cannot be read costs only what is damaged: an unreadable entry
/// is logged and kept aside under its key + "_UNREADABLE" (then "_UNREADABLE_2", ...) as text, every other
/// entry stays, and the damaged file itself is copied aside (its name gets ".corrupt-", a time stamp and, when
/// needed, a number, so two damaged starts in one second keep both copies).
/// A value read as another kind than it was written yields the caller's default.
/// </summary>
public sealed class PreferenceStore
{
    public const string UnreadableSuffix = "_UNREADABLE";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private readonly object _writeLock = new();
    private Task _pendingWrite = Task.CompletedTask;
    private volatile string? _backgroundFailure;

    /// <param name="filePath">The store's file, or null for a store kept only in memory.</param>
    public PreferenceStore(string? filePath, EngineLog log)
    {
        FilePath = filePath;
        _log = log;
        if (filePath is not null)
            Load(filePath);
    }

    public string? FilePath { get; }

    /// <summary>True when something changed since the last save (or a background write of it failed).</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>True when a caller asked for a write at the end of this frame (<see cref="RequestSave"/>).</summary>
    public bool IsSaveRequested { get; private set; }

    /// <summary>Asks for a write at the end of the current frame: a moment the player's data must not be lost at.</summary>
    public void RequestSave() => IsSaveRequested = true;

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

    /// <summary>
    /// Writes the store to its file atomically, now, after any write still under way. A failure is logged and
    /// the changes stay in memory.
    /// </summary>
    public bool Save()
    {
        IsSaveRequested = false;
        if (FilePath is null)
        {
            HasUnsavedChanges = false;
            return true;
        }
        WaitForPendingWrites();
        ReportBackgroundFailure();
        var text = Serialize();
        lock (_writeLock)
        {
            if (WriteFile(FilePath, text) is { } error)
            {
                _log.Error(error);
                return false;
            }
        }
        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>
    /// Takes a copy of the entries now and writes it atomically on a worker, after the writes queued before it;
    /// the worker also turns the copy into the file's text, so the calling frame only copies the entries.
    /// A failure is logged on the next call from the main thread and the store counts as unsaved again.
    /// </summary>
    public Task SaveInBackground()
    {
        IsSaveRequested = false;
        ReportBackgroundFailure();
        if (FilePath is null)
        {
            HasUnsavedChanges = false;
            return Task.CompletedTask;
        }
        var entries = _entries.ToArray();
        var path = FilePath;
        HasUnsavedChanges = false;
        lock (_writeLock)
        {
            _pendingWrite = _pendingWrite.ContinueWith(_ =>
            {
                var text = Serialize(entries);
                lock (_writeLock)
                {
                    if (WriteFile(path, text) is { } error)
                        _backgroundFailure = error;
                }
            }, TaskScheduler.Default);
            return _pendingWrite;
        }
    }

    /// <summary>Waits until every background write has reached the disk (or failed).</summary>
    public void WaitForPendingWrites()
    {
        Task pending;
        lock (_writeLock)
            pending = _pendingWrite;
        pending.Wait();
    }

    /// <summary>Logs a failed background write on the calling (main) thread, and counts the store as unsaved.</summary>
    private void ReportBackgroundFailure()
    {
        if (_backgroundFailure is not { } error)
            return;
        _backgroundFailure = null;
        HasUnsavedChanges = true;
        _log.Error(error);
    }

    /// <summary>Writes through a temporary file and a rename; the failure's message, or null.</summary>
    private static string? WriteFile(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            WriteDurably(temp, text);
            File.Move(temp, path, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"Could not save the preference store to {path}: {ex.Message}";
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

    internal string Serialize() => Serialize(_entries);

    private static string Serialize(IEnumerable<KeyValuePair<string, Entry>> entries)
    {
        var root = new JsonObject();
        foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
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
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The preference store {path} could not be read ({ex.Message}); a new empty store is used in memory.");
            return;
        }
        var result = PreferenceFileReader.Read(bytes);
        if (result.FileError is null && result.Damaged.Count == 0)
        {
            foreach (var (key, entry) in result.Entries)
                _entries[key] = entry;
            return;
        }
        if (result.Entries.Count == 0 && result.Damaged.Count == 0)
        {
            // Nothing in the file could be kept: the whole file goes aside and the store starts empty.
            var moved = KeepFileAside(path, move: true);
            _log.Error($"The preference store {path} could not be read ({result.FileError}); {moved} and a new empty store is used.");
            return;
        }
        foreach (var (key, entry) in result.Entries)
            _entries[key] = entry;
        var copied = KeepFileAside(path, move: false);
        if (result.FileError is not null)
            _log.Error($"The preference store {path} is damaged ({result.FileError}); its {result.Entries.Count} whole entries are kept and {copied}.");
        foreach (var damage in result.Damaged)
        {
            var aside = UnreadableKeyFor(damage.Key, damage.RawText);
            _entries[aside] = new Entry(Kind.String, damage.RawText, 0, 0);
            _log.Error($"The preference entry '{PrintableText.Of(damage.Key)}' could not be read ({damage.Reason}); its text was kept under '{PrintableText.Of(aside)}' and {copied}.");
        }
        // What was kept aside must reach the disk with the rest; the copy of the damaged file is already there.
        HasUnsavedChanges = true;
    }

    /// <summary>The first of key + "_UNREADABLE", key + "_UNREADABLE_2", ... that is free or holds the same text.</summary>
    private string UnreadableKeyFor(string key, string text)
    {
        var aside = key + UnreadableSuffix;
        for (var n = 2; _entries.TryGetValue(aside, out var held) && held.Text != text; n++)
            aside = $"{key}{UnreadableSuffix}_{n}";
        return aside;
    }

    /// <summary>Moves or copies the damaged file to a name of its own; says where, for the log.</summary>
    private static string KeepFileAside(string path, bool move)
    {
        var stamp = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            for (var n = 1; ; n++)
            {
                var aside = n == 1 ? stamp : $"{stamp}-{n}";
                if (File.Exists(aside))
                    continue;
                if (move)
                    File.Move(path, aside, overwrite: false);
                else
                    File.Copy(path, aside, overwrite: false);
                return $"the file was {(move ? "moved" : "copied")} to {aside}";
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be kept aside ({ex.Message})";
        }
    }
}
