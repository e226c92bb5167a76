/*
 * Tests the store that keeps preferences in a JSON file: what survives a reload, what a background
 * save captures, and what happens when the file is damaged or cannot be written. A test usually
 * changes one store, saves it, and then opens a second on the same path, so that it checks the
 * file and not the first store's memory. Each test has its own temporary folder and collects the
 * log lines, because a damaged file or a failed save must also be reported there.
 */
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-").FullName;
    /// <summary>
    /// Limits only what reaches the console; the warnings and errors the tests look for still
    /// arrive through LineWritten.
    /// </summary>
    private readonly EngineLog _log = new() { ConsoleLevel = LogLevel.Exception };
    private readonly List<LogEntry> _lines = [];

    public PreferenceStoreTests() => _log.LineWritten += _lines.Add;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "preferences.json");

    /// <summary>
    /// Reads the file anew at each call, so two stores from here share nothing but the disk.
    /// </summary>
    private PreferenceStore Open() => new(FilePath, _log);

    [Fact]
    public void Strings_integers_and_floats_survive_a_save_and_a_reload()
    {
        var store = Open();
        // Quotes, letters outside ASCII and a symbol check both the JSON escaping and the text
        // encoding.
        store.SetString("name", "Zoë \"quoted\" שלום ♠");
        store.SetString("empty", "");
        store.SetInt("max", int.MaxValue);
        store.SetInt("min", int.MinValue);
        // A third has no exact decimal form, so equality holds only if enough digits are written
        // to restore the same float.
        store.SetFloat("third", 1f / 3f);
        store.SetFloat("tiny", -1.5e-38f);
        Assert.True(store.Save());

        var reread = Open();
        Assert.Equal("Zoë \"quoted\" שלום ♠", reread.GetString("name"));
        Assert.True(reread.HasKey("empty"));
        Assert.Equal("", reread.GetString("empty", "default"));
        Assert.Equal(int.MaxValue, reread.GetInt("max"));
        Assert.Equal(int.MinValue, reread.GetInt("min"));
        Assert.Equal(1f / 3f, reread.GetFloat("third"));
        Assert.Equal(-1.5e-38f, reread.GetFloat("tiny"));
        Assert.False(reread.HasUnsavedChanges);
    }

    [Fact]
    public async Task A_background_save_writes_the_entries_as_they_were_when_asked_and_later_changes_wait_for_the_next()
    {
        var store = Open();
        store.SetString("name", "first");
        store.SetInt("count", 1);

        // The entries must be captured before this call returns: the changes below are made before
        // the write is awaited, yet the file must hold "first" and the count.
        var write = store.SaveInBackground();
        store.SetString("name", "second");
        store.DeleteKey("count");
        await write;

        var reread = Open();
        Assert.Equal("first", reread.GetString("name"));
        Assert.Equal(1, reread.GetInt("count"));
        // Finishing the write does not mark the store as saved, because it changed after the save
        // was asked for.
        Assert.True(store.HasUnsavedChanges);
        await store.SaveInBackground();
        Assert.Equal("second", Open().GetString("name"));
        Assert.False(Open().HasKey("count"));
    }

    [Fact]
    public void Delete_and_delete_all_remove_keys_and_the_removal_is_saved()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.Save();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(7, store.GetInt("a", 7));
        store.Save();
        // Sorted before comparing, so the test does not depend on the order in which the store
        // lists its keys.
        Assert.Equal(["b", "c"], Open().Keys.Order());

        store.DeleteAll();
        store.Save();
        Assert.Empty(Open().Keys);
    }

    [Fact]
    public void A_value_read_as_another_kind_gives_the_default()
    {
        var store = Open();
        store.SetString("s", "12");
        store.SetInt("i", 12);
        // The text "12" would parse as a number, but no conversion is tried; the integer is not
        // widened to a float either.
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("none", store.GetString("i", "none"));
    }

    [Fact]
    public void A_save_interrupted_between_writing_and_renaming_leaves_the_previous_store_intact()
    {
        var store = Open();
        store.SetInt("coins", 100);
        store.Save();
        var before = File.ReadAllText(FilePath);

        // What a crash leaves behind: the temporary file half written, the rename never done.
        File.WriteAllText(FilePath + ".tmp", "{ \"coins\": { \"i\": 5");

        var reread = Open();
        Assert.Equal(100, reread.GetInt("coins"));
        Assert.Equal(before, File.ReadAllText(FilePath));
        // The leftover is not taken for a damaged store, so nothing is logged about it.
        Assert.Empty(_lines);

        // The next save goes through and replaces the leftover.
        reread.SetInt("coins", 150);
        Assert.True(reread.Save());
        Assert.Equal(150, Open().GetInt("coins"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    // A store damaged entry by entry keeps its other entries: see DamagedStoreTests.
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{ \"coins\": { \"i\": 5")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_store_that_cannot_be_read_is_moved_aside_logged_and_replaced_by_an_empty_one(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = Open();

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(FilePath));
        // The unreadable file is renamed, not deleted, so its content can still be recovered; the
        // log line gives the new path.
        var aside = Assert.Single(Directory.GetFiles(_folder, "preferences.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(_lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains(aside, line.Message);

        // The store stays usable after the damage, and saving creates the file again under its
        // usual name.
        store.SetInt("coins", 1);
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("coins"));
    }

    [Fact]
    public void A_failed_save_is_reported_and_keeps_the_changes_in_memory()
    {
        // A file takes the place of the parent folder, so the save cannot create its target there.
        var blocked = Path.Combine(_folder, "blocker");
        File.WriteAllText(blocked, "a file where the folder should be");
        var store = new PreferenceStore(Path.Combine(blocked, "preferences.json"), _log);
        store.SetInt("coins", 3);

        Assert.False(store.Save());
        // The changes still count as unsaved, so a later save can try them again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(3, store.GetInt("coins"));
        Assert.Contains(_lines, l => l.Level == LogLevel.Error);
    }
}
