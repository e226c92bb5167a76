using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Core;
using Solitaire.UI.Art;

namespace Solitaire.UI.Table;

/// <summary>
/// The size each game type's table drew its cards at, per window size and orientation, kept in the player's cache
/// folder beside the kept decks ("cache/cards/table-card-sizes.txt" in the data folder, one line a table), so that
/// the next deal of that type, in this start or a later one, has its deck's pictures made ready at that size in the
/// frames before it is dealt. A table's size can only be worked out once its game exists, on the frame that deals.
/// A line that does not read is skipped with a log line; a file that cannot be read or written is logged and the
/// sizes are kept for this start only; without a data folder nothing is written. The file is read ahead on the home
/// screen's warm-up worker (<see cref="ReadAhead"/>), else on the first question, and written when a size not known
/// before is learnt (a short file, written once per type and window size), on the main thread, so no write is left
/// running when the program ends.
/// </summary>
public sealed class TableCardSizes(Engine engine)
{
    public const string FILE = "table-card-sizes.txt";

    private readonly string? _file = FileOf(engine);
    private Dictionary<string, Vector2>? _sizes;

    /// <summary>The size the cards of that type's table were drawn at in a window of that size and orientation, if known.</summary>
    public Vector2? Find(SolitaireType type, int screenWidth, int screenHeight, bool isPortrait) =>
        Sizes().TryGetValue(Key(type, screenWidth, screenHeight, isPortrait), out var size) ? size : null;

    /// <summary>Keeps the size a table drew its cards at; a size not known before is written.</summary>
    public void Learn(SolitaireType type, int screenWidth, int screenHeight, bool isPortrait, Vector2 drawnSize)
    {
        if (!float.IsFinite(drawnSize.X) || !float.IsFinite(drawnSize.Y) || drawnSize.X <= 0 || drawnSize.Y <= 0)
            return;
        var sizes = Sizes();
        var key = Key(type, screenWidth, screenHeight, isPortrait);
        if (sizes.TryGetValue(key, out var known) && known == drawnSize)
            return;
        sizes[key] = drawnSize;
        if (_file is not null)
            Write(_file);
    }

    private static string Key(SolitaireType type, int screenWidth, int screenHeight, bool isPortrait) =>
        string.Create(CultureInfo.InvariantCulture, $"{type} {screenWidth}x{screenHeight} {(isPortrait ? "portrait" : "landscape")}");

    private Dictionary<string, Vector2> Sizes() => _sizes ??= TakeRead();

    /// <summary>Files read ahead and not yet asked about, by path: each is taken by the first question after it.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<Read>> ReadAheadByFile = new();

    /// <summary>
    /// Reads the engine's kept sizes on the calling thread (the home screen's warm-up worker), so that the first
    /// question, on the frame that requests a game, finds them read instead of reading the file there.
    /// </summary>
    public static void ReadAhead(Engine engine)
    {
        if (FileOf(engine) is { } file)
            _ = ReadAheadByFile.GetOrAdd(file, path => new Lazy<Read>(() => ReadFile(path))).Value;
    }

    private static string? FileOf(Engine engine) =>
        engine.Options.DataFolder is { } data ? Path.Combine(data, "cache", CardArtCache.FOLDER, FILE) : null;

    /// <summary>The sizes read ahead (logging what did not read now, on the main thread), or read here.</summary>
    private Dictionary<string, Vector2> TakeRead()
    {
        if (_file is null)
            return [];
        var read = ReadAheadByFile.TryRemove(_file, out var ahead) ? ahead.Value : ReadFile(_file);
        foreach (var warning in read.Warnings)
            engine.Log.Warning(warning);
        return read.Sizes;
    }

    private sealed record Read(Dictionary<string, Vector2> Sizes, List<string> Warnings);

    private static Read ReadFile(string file)
    {
        var sizes = new Dictionary<string, Vector2>();
        var warnings = new List<string>();
        if (!File.Exists(file))
            return new Read(sizes, warnings);
        string[] lines;
        try
        {
            lines = File.ReadAllLines(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            warnings.Add($"The kept table card sizes {file} are unreadable ({ex.Message}); they are worked out again.");
            return new Read(sizes, warnings);
        }
        foreach (var line in lines)
        {
            var parts = line.Split(' ');
            if (parts.Length == 5 && Enum.TryParse<SolitaireType>(parts[0], out var type) && Enum.IsDefined(type)
                && ScreenSize(parts[1]) is var (width, height) && parts[2] is "portrait" or "landscape"
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x) && x > 0
                && float.TryParse(parts[4], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && float.IsFinite(y) && y > 0)
                sizes[Key(type, width, height, parts[2] == "portrait")] = new Vector2(x, y);
            else if (line.Length > 0)
                warnings.Add($"A line of the kept table card sizes {file} does not read and is skipped: \"{Shortened(line)}\".");
        }
        return new Read(sizes, warnings);
    }

    private static (int Width, int Height)? ScreenSize(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)
        && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height) ? (width, height) : null;

    private static string Shortened(string line) => line.Length <= 80 ? line : line[..80] + "...";

    /// <summary>Writes the whole list through a temporary file and a rename; a failure is logged.</summary>
    private void Write(string file)
    {
        var temporary = file + ".tmp";
        try
        {
            CardArtCache.CreateOwnFolder(Path.GetDirectoryName(file)!);
            File.WriteAllText(temporary, string.Concat(Sizes().Select(p =>
                string.Create(CultureInfo.InvariantCulture, $"{p.Key} {p.Value.X:R} {p.Value.Y:R}\n"))));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"The table card sizes {file} could not be kept: {ex.Message}");
        }
    }
}
