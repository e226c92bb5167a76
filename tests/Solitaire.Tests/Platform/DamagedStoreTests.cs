/*
 * Writes damaged preference files into a temporary folder, opens a PreferenceStore on each, and
 * checks the entries, the log lines and the copy kept beside the file. Most tests place one
 * damaged entry between Before and After, whose entries must survive. The cut test instead
 * shortens a valid file at each byte position and compares the result with the store that produced
 * it. The test framework creates a new instance per test, so the folder and the collected lines
 * start empty each time.
 */
using System.Text;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// Damaged preference files: whatever the damage, the store opens, logs it, keeps the damaged file's bytes
/// aside, and loses only the entries the damage touches.
/// </summary>
public sealed class DamagedStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("damaged-").FullName;
    /// <summary>
    /// The raised console level keeps the expected warnings out of the test output; they still
    /// reach _lines through the event.
    /// </summary>
    private readonly EngineLog _log = new() { ConsoleLevel = LogLevel.Exception };
    private readonly List<LogEntry> _lines = [];

    public DamagedStoreTests() => _log.LineWritten += _lines.Add;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "preferences.json");

    // The entries every damaged file of the table holds besides its damaged one.
    private const string Before = "{ \"SAVED_PLAYER_STATS\": { \"s\": \"{\\\"wins\\\":12}\" }, \"volume\": { \"f\": \"0.5\" }, ";
    /// <summary>
    /// Before ends with a comma and After starts with one, so exactly one entry has to stand
    /// between them. Anything else would damage the file in a second place and upset the
    /// single-warning check.
    /// </summary>
    private const string After = ", \"TotalAppStart\": { \"i\": 41 } }";

    /// <summary>
    /// Covers one entry of each stored kind: text, float and integer.
    /// </summary>
    private void AssertGoodEntriesKept(PreferenceStore store)
    {
        Assert.Equal("{\"wins\":12}", store.GetString("SAVED_PLAYER_STATS"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Equal(41, store.GetInt("TotalAppStart"));
    }

    /// <summary>
    /// Each row pairs the text of one entry with a phrase its warning must contain. 2147483648 is
    /// one above the largest 32-bit integer. The last row is well formed by itself and is damaged
    /// only because Before already holds "volume"; the first value, 0.5, has to win.
    /// </summary>
    public static TheoryData<string, string> DamagedEntries => new()
    {
        { "\"coins\": 5", "a number" },
        { "\"coins\": null", "null" },
        { "\"coins\": [1, 2]", "a list" },
        { "\"coins\": { \"i\": \"five\" }", "a text" },
        { "\"coins\": { \"i\": 2147483648 }", "32-bit" },
        { "\"coins\": { \"i\": 1e400 }", "32-bit" },
        { "\"coins\": { \"i\": 1.5 }", "32-bit" },
        { "\"coins\": { \"i\": null }", "null" },
        { "\"coins\": { \"x\": 5 }", "no value" },
        { "\"coins\": { \"i\": 5, \"i\": 6 }", "more than one" },
        { "\"coins\": { \"i\": 5, \"s\": \"5\" }", "more than one" },
        { "\"coins\": { \"s\": 5 }", "a number" },
        { "\"coins\": { \"s\": { \"deep\": [1, [2, [3]]] } }", "an object" },
        { "\"coins\": { \"s\": \"\\ud800 lone\" }", "not valid" },
        { "\"coins\": { \"f\": \"one half\" }", "not a number" },
        { "\"coins\": { \"f\": 0.5 }", "a number" },
        { "\"volume\": { \"f\": \"0.9\" }", "twice" },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void Only_the_damaged_entry_is_set_aside_and_every_other_entry_stays(string damaged, string reason)
    {
        var content = Before + damaged + After;
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath, _log);

        AssertGoodEntriesKept(store);
        // Takes the text between the first two quotes: in "coins": 5 the second quote is at index
        // 6, so the range 1..6 gives coins.
        var key = damaged[1..damaged.IndexOf('"', 1)];
        Assert.Contains(key + PreferenceStore.UnreadableSuffix, store.Keys);
        // The set-aside value is the raw JSON after the first colon, so a text keeps its quotes
        // and escapes. Later colons inside the value do not matter, as IndexOf stops at the first.
        Assert.Equal(damaged[(damaged.IndexOf(':') + 1)..].Trim(), store.GetString(key + PreferenceStore.UnreadableSuffix));
        var line = Assert.Single(_lines, l => l.Level >= LogLevel.Warning);
        Assert.Contains(reason, line.Message);
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "preferences.json.corrupt-*"))));

        // What was kept aside is written back with the rest, and opens cleanly from then on.
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Save());
        // Emptied so that the last check sees only what reopening logs. That check allows no line
        // of any level.
        _lines.Clear();
        var reopened = new PreferenceStore(FilePath, _log);
        AssertGoodEntriesKept(reopened);
        Assert.Contains(key + PreferenceStore.UnreadableSuffix, reopened.Keys);
        Assert.Empty(_lines);
    }

    [Fact]
    public void Invalid_utf8_in_a_text_or_a_key_is_logged_and_only_that_entry_is_set_aside()
    {
        var bytes = new List<byte>();
        bytes.AddRange(Encoding.UTF8.GetBytes(Before + "\"coins\": { \"s\": \"caf"));
        // 0xC3 opens a two-byte sequence, but 0x28 is a plain bracket and cannot continue it.
        bytes.AddRange([0xC3, 0x28]);
        bytes.AddRange(Encoding.UTF8.GetBytes("\" }, \"k"));
        // 0xFF does not occur in UTF-8 at all, so this key cannot be decoded. The file is written
        // as bytes because encoding a string could not produce such input.
        bytes.AddRange([0xFF]);
        bytes.AddRange(Encoding.UTF8.GetBytes("y\": { \"i\": 3 }" + After));
        File.WriteAllBytes(FilePath, [.. bytes]);

        var store = new PreferenceStore(FilePath, _log);

        AssertGoodEntriesKept(store);
        Assert.Contains("coins" + PreferenceStore.UnreadableSuffix, store.Keys);
        Assert.False(store.HasKey("coins"));
        // One warning is for the text and one for the key.
        Assert.Equal(2, _lines.Count(l => l.Level >= LogLevel.Warning && l.Message.Contains("not valid")));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder, "preferences.json.corrupt-*"))));
    }

    [Fact]
    public void A_file_cut_at_any_byte_keeps_every_entry_that_ends_before_the_cut()
    {
        // Serves twice: its serialized text is the file to cut, and its values are the reference
        // for what each shortened file may still hold.
        var original = new PreferenceStore(null, _log);
        original.SetString("SAVED_PLAYER_STATS", "{\"wins\":12}");
        original.SetFloat("volume", 0.5f);
        original.SetInt("TotalAppStart", 41);
        original.SetString("name", "Zoë ♠");
        var full = Encoding.UTF8.GetBytes(original.Serialize());
        // Where each entry's object closes in the indented file: an entry is whole once that byte is in.
        var close = Encoding.UTF8.GetBytes("\n  }");
        var entryEnds = original.Keys.Select(key =>
        {
            // Positions are counted in bytes, as the cuts are; a character outside ASCII can take
            // several bytes, so string indexes could drift. The result is the index of the closing
            // brace: a key at 10 whose four-byte close pattern starts 30 bytes later gives 10 + 30
            // + 4 - 1 = 43.
            var at = full.AsSpan().IndexOf(Encoding.UTF8.GetBytes($"\"{key}\""));
            return (key, end: at + full.AsSpan(at).IndexOf(close) + close.Length - 1);
        }).ToList();
        Assert.All(entryEnds, e => Assert.True(e.end > 0));

        for (var cut = 0; cut < full.Length; cut++)
        {
            // Removes the previous round's copy as well as its preferences file; otherwise the
            // single-copy check below would find more than one.
            foreach (var file in Directory.GetFiles(_folder))
                File.Delete(file);
            File.WriteAllBytes(FilePath, full[..cut]);

            var store = new PreferenceStore(FilePath, _log);

            foreach (var key in store.Keys)
            {
                // A kept entry is whole: the same value as before the cut, never half of one.
                Assert.True(original.HasKey(key), $"cut at {cut}: unknown key '{key}'");
                // Each key is read as all three kinds, with a default that differs from the stored
                // values, so an entry that changed its kind would show up too.
                Assert.Equal(original.GetString(key, "-"), store.GetString(key, "-"));
                Assert.Equal(original.GetInt(key, -1), store.GetInt(key, -1));
                Assert.Equal(original.GetFloat(key, -1f), store.GetFloat(key, -1f));
            }
            // A cut keeps the bytes before it, so the brace at index end is included only when the
            // cut is greater than end. For an earlier cut the entry may be missing.
            foreach (var (key, end) in entryEnds)
                if (cut > end)
                    Assert.True(store.HasKey(key), $"cut at {cut}: lost the whole entry '{key}'");
            // A cut at 0 leaves an empty file, for which no copy is demanded.
            if (cut > 0)
                Assert.Equal(full[..cut], File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder, "preferences.json.corrupt-*"))));
        }
    }

    [Fact]
    public void Two_damaged_starts_in_the_same_second_keep_both_damaged_files()
    {
        File.WriteAllText(FilePath, "first damage");
        // The store is discarded because opening it is what sets the damaged file aside.
        _ = new PreferenceStore(FilePath, _log);
        File.WriteAllText(FilePath, Before + "\"coins\": 5" + After);
        _ = new PreferenceStore(FilePath, _log);
        File.WriteAllText(FilePath, "[\"third damage\"]");
        _ = new PreferenceStore(FilePath, _log);

        // Sorted by content, since the order of the file names is not part of the check.
        // Punctuation sorts before letters, so the expected list does not follow the order of
        // writing.
        var kept = Directory.GetFiles(_folder, "preferences.json.corrupt-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(["[\"third damage\"]", Before + "\"coins\": 5" + After, "first damage"], kept);
    }

    [Fact]
    public void A_second_damaged_entry_of_a_key_already_set_aside_gets_a_numbered_key()
    {
        File.WriteAllText(FilePath, Before + "\"coins_UNREADABLE\": { \"s\": \"older\" }, \"coins\": 5" + After);

        var store = new PreferenceStore(FilePath, _log);

        AssertGoodEntriesKept(store);
        Assert.Equal("older", store.GetString("coins_UNREADABLE"));
        // The older entry keeps its key and value, and numbering starts at 2.
        Assert.Equal("5", store.GetString("coins_UNREADABLE_2"));
    }
}
