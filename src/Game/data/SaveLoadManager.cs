using System.Globalization;
using System.Text.Json;
using Solitaire.Flow;
using Solitaire.Platform.Storage;
using Solitaire.Core;

namespace Solitaire.Data;

/// <summary>
/// The one persistence service: every piece of player state is a JSON text under a fixed key of the
/// preference store (stored games, the list of their slots, options, hub record, player statistics with the
/// achievements, best daily results). The premade deal reader is the other half of this class.
///
/// Stored text that cannot be read never blocks a start and never costs the player a record: it is logged,
/// moved aside under a key of its own (<see cref="UnreadableKeyFor"/>), and the reader falls back to "no
/// record", so each caller starts from its defaults. Options and player statistics ask the store to reach the
/// disk at the end of the frame (an option change, a game's end); everything else follows the store's schedule.
/// </summary>
public partial class SaveLoadManager
{
    public const string SAVED_GAME_IDS_KEY = "SAVED_GAME_IDS";

    /// <summary>The suffix of a game type's restart copy; such slots never enter the slot list.</summary>
    public const string FOR_RESTART_SUFFIX = "_FOR_RESTART";

    /// <summary>The suffix of the key under which an unreadable text is kept aside.</summary>
    public const string UNREADABLE_SUFFIX = "_UNREADABLE";

    /// <summary>The stored form of the slot list: <c>{"ids":[...]}</c>.</summary>
    public sealed class SavedGameIdsWrapper
    {
        public List<string>? ids = [];
    }

    private readonly List<string> _savedGameIds;
    private string? _lastSavedGameName;

    public SaveLoadManager()
    {
        RegisterInRegistry();
        ClearPremadeReader();
        _savedGameIds = LoadSavedGameIds();
    }

    private void RegisterInRegistry()
    {
        if (Singletons.Instance is { } registry)
            registry.SaveLoadManager = this;
    }

    /// <summary>The slot of the last <c>SaveGame</c> of this instance; null before the first.</summary>
    public string? LastSavedGameName => _lastSavedGameName;

    private static PreferenceStore Prefs => GameHost.Engine.Prefs;

    /// <summary>The slot of a game type: its enumeration name.</summary>
    public static string SlotOf(SolitaireType gameType) => gameType.ToString();

    /// <summary>The restart copy of a game type's slot.</summary>
    public static string RestartSlotOf(SolitaireType gameType) => SlotOf(gameType) + FOR_RESTART_SUFFIX;

    // ---- Options -------------------------------------------------------------------------------------

    /// <summary>Stores the options; an option change reaches the disk at the end of the frame.</summary>
    public void SaveOptions(Options options)
    {
        WriteRecord(Constants.SAVED_OPTIONS, options);
        Prefs.RequestSave();
    }

    public bool IsSavedOptionsExists() => Prefs.HasKey(Constants.SAVED_OPTIONS);

    /// <summary>
    /// The stored options. A key missing from the text keeps the record's construction value; an unknown
    /// language reads as English. With no readable stored text the answer is a record with the defaults.
    /// </summary>
    public Options LoadOptions()
    {
        if (!TryReadRecord(Constants.SAVED_OPTIONS, out Options options, salvagesValues: true, fresh: NewOptions))
            return NewOptions();
        if (!Enum.IsDefined(options.Language))
        {
            WarnBadInput($"The stored options name the unknown language {(int)options.Language}; English is used.");
            options.Language = Localization.Language.ENGLISH;
        }
        return options;
    }

    private static Options NewOptions()
    {
        var options = new Options();
        options.Initialize();
        return options;
    }

    // ---- Slot list -----------------------------------------------------------------------------------

    /// <summary>Whether the slot list holds the type's slot (the store itself is not asked).</summary>
    public bool IsSavedGameExists(SolitaireType gameType) => _savedGameIds.Contains(SlotOf(gameType));

    public void DeleteSavedGame(SolitaireType gameType) => DeleteSavedGame(SlotOf(gameType));

    /// <summary>
    /// Deletes a stored game's key and its slot-list entry. When the store lacks the key nothing happens,
    /// even if the list names it.
    /// </summary>
    public void DeleteSavedGame(string saveSlotName)
    {
        if (!Prefs.HasKey(saveSlotName))
            return;
        Prefs.DeleteKey(saveSlotName);
        ForgetSlot(saveSlotName);
    }

    /// <summary>A copy of the slot list.</summary>
    public List<string> GetAllSavedGameIds() => [.. _savedGameIds];

    /// <summary>
    /// The stored games of the listed slots whose key the store has, sorted by "name" (the game type's name)
    /// or "time" (oldest first), any other value keeping list order; reversed when not ascending. A slot whose
    /// text cannot be read is set aside and left out.
    /// </summary>
    public List<SavedGame> GetSavedGames(string sortBy, bool ascending)
    {
        var games = new List<SavedGame>();
        var unreadable = new List<string>();
        foreach (var slot in _savedGameIds)
        {
            if (!Prefs.HasKey(slot))
                continue;
            if (TryReadRecord<SavedGame>(slot, out var game))
                games.Add(game);
            else
                unreadable.Add(slot);
        }
        // An unreadable slot has been moved aside, so it no longer names a stored game.
        unreadable.ForEach(ForgetSlot);
        // A stable sort keeps list order among equal keys, as the list order is the tie-break players see.
        games = sortBy switch
        {
            "name" => [.. games.OrderBy(g => g.gameType.ToString(), StringComparer.CurrentCulture)],
            "time" => [.. games.OrderBy(g => g.timestamp)],
            _ => games,
        };
        if (!ascending)
            games.Reverse();
        return games;
    }

    private void ForgetSlot(string slot)
    {
        if (_savedGameIds.Remove(slot))
            SaveSavedGameIds();
    }

    private void AddToSlotList(string slot)
    {
        if (slot.EndsWith(FOR_RESTART_SUFFIX, StringComparison.Ordinal) || _savedGameIds.Contains(slot))
            return;
        _savedGameIds.Add(slot);
        SaveSavedGameIds();
    }

    private void SaveSavedGameIds() =>
        WriteRecord(SAVED_GAME_IDS_KEY, new SavedGameIdsWrapper { ids = [.. _savedGameIds] });

    private static List<string> LoadSavedGameIds()
    {
        if (!Prefs.HasKey(SAVED_GAME_IDS_KEY))
            return [];
        if (TryReadRecord<SavedGameIdsWrapper>(SAVED_GAME_IDS_KEY, out var wrapper))
            return wrapper.ids?.Where(id => !string.IsNullOrEmpty(id)).Distinct().ToList() ?? [];

        // The list was unreadable and has been set aside; the slots themselves are intact, so the list is
        // rebuilt from the keys that name a game type's slot (restart copies excluded) and written again.
        var rebuilt = Enum.GetValues<SolitaireType>().Select(SlotOf)
            .Append(Constants.SAVED_GAME_FOR_DEBUG)
            .Where(Prefs.HasKey)
            .ToList();
        WarnBadInput($"The slot list was rebuilt from the stored games it could find: [{string.Join(", ", rebuilt)}].");
        Prefs.SetString(SAVED_GAME_IDS_KEY, StoredRecordJson.Serialize(new SavedGameIdsWrapper { ids = rebuilt }));
        return rebuilt;
    }

    // ---- Reading and writing records -----------------------------------------------------------------

    /// <summary>Writes a record as JSON text under the key.</summary>
    internal static void WriteRecord<T>(string key, T record) => Prefs.SetString(key, StoredRecordJson.Serialize(record));

    /// <summary>
    /// Reads the record under the key. False when the key is absent or holds the empty text; false too when
    /// the text cannot be read (malformed, truncated, wrong-typed, or not a text at all), in which case the
    /// failure is logged and the text is moved aside under <see cref="UnreadableKeyFor"/> so nothing is lost.
    /// With <paramref name="salvagesValues"/>, a record that is whole JSON with values of the wrong type is read
    /// without those values (<see cref="RecordSalvage"/>): its text is copied aside all the same, and the record
    /// as read is stored in its place.
    /// </summary>
    internal static bool TryReadRecord<T>(string key, out T record, bool salvagesValues = false, Func<T>? fresh = null)
    {
        record = default!;
        if (!Prefs.HasKey(key))
            return false;
        var text = Prefs.GetString(key, null!);
        if (text is null)
        {
            SetAside(key, NumberUnder(key), "the key holds a number, not a text");
            return false;
        }
        if (text.Length == 0)
            return false;
        try
        {
            var value = StoredRecordJson.Deserialize<T>(text);
            if (value is not null)
            {
                record = value;
                return true;
            }
            SetAside(key, text, "the text holds null");
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or OverflowException)
        {
            if (salvagesValues && ex is JsonException refused && RecordSalvage.TryRead(text, refused, fresh, out var salvaged, out var dropped))
            {
                var aside = UnreadableKeyFor(key, text);
                Prefs.SetString(aside, text);
                WriteRecord(key, salvaged);
                WarnBadInput($"The stored record {key} holds values that could not be read ({string.Join(", ", dropped)}; {ex.Message}); "
                    + $"they start again from a new record's values, the rest is kept, and the whole text was kept under {aside}.");
                record = salvaged;
                return true;
            }
            SetAside(key, text, ex.Message);
        }
        return false;
    }

    /// <summary>The key under which an unreadable text of the key is kept: the first of key + "_UNREADABLE",
    /// key + "_UNREADABLE_2", ... that is free or already holds the same text.</summary>
    internal static string UnreadableKeyFor(string key, string text)
    {
        var aside = key + UNREADABLE_SUFFIX;
        for (var n = 2; Prefs.HasKey(aside) && Prefs.GetString(aside, null!) != text; n++)
            aside = $"{key}{UNREADABLE_SUFFIX}_{n}";
        return aside;
    }

    /// <summary>The number a key holds in place of a text, written as text (an integer, else a float).</summary>
    private static string NumberUnder(string key) =>
        Prefs.GetInt(key, 0) == Prefs.GetInt(key, 1)
            ? Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture)
            : Prefs.GetFloat(key).ToString("R", CultureInfo.InvariantCulture);

    private static void SetAside(string key, string text, string reason)
    {
        var aside = UnreadableKeyFor(key, text);
        Prefs.SetString(aside, text);
        Prefs.DeleteKey(key);
        WarnBadInput($"The stored record {key} could not be read ({reason}); its text was kept under {aside} and the defaults are used.");
    }

    // Bad stored input must always leave a line, whether or not the game's own log is switched on.
    private static void WarnBadInput(string message) => GameHost.Engine.Log.Warning(message);
}
