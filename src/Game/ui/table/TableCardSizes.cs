using System.Globalization;
using System.Numerics;
using Solitaire.Core;
using Solitaire.Platform.Core;
using Solitaire.UI.Art;

namespace Solitaire.UI.Table;

/// <summary>
/// The size each game type's table drew its cards at, per window size and orientation, kept in the player's
/// cache folder beside the kept decks ("cache/cards/table-card-sizes.txt" in the data folder, one line a table), so that the next deal of
/// that type, in this start or a later one, has its deck's pictures made ready at that size in the frames
/// before it is dealt. A table's size can only be worked out once its game exists, on the frame that deals.
/// A line that does not read is skipped with a log line; a file that cannot be read or written is logged and
/// the sizes are kept for this start only; without a data folder nothing is written. The file is read on the
/// first question and written when a size not known before is learnt (a short file, written once per type and
/// window size), on the main thread, so no write is left running when the program ends.
/// </summary>
public sealed class TableCardSizes(Engine engine)
{
    public const string FILE = "table-card-sizes.txt";

    private readonly string? _file = engine.Options.DataFolder is { } data ? Path.Combine(data, "cache", CardArtCache.FOLDER, FILE) : null;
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

    private Dictionary<string, Vector2> Sizes() => _sizes ??= Read();

    private Dictionary<string, Vector2> Read()
    {
        var sizes = new Dictionary<string, Vector2>();
        if (_file is null || !File.Exists(_file))
            return sizes;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(_file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"The kept table card sizes {_file} are unreadable ({ex.Message}); they are worked out again.");
            return sizes;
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
                engine.Log.Warning($"A line of the kept table card sizes {_file} does not read and is skipped: \"{Shortened(line)}\".");
        }
        return sizes;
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
            var folder = Path.GetDirectoryName(file)!;
            // The player's cache folder is the player's alone, as the other files kept there; the mode is given
            // to the last folder made only, so the cache folder itself comes first.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
            {
                const UnixFileMode own = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
                Directory.CreateDirectory(Path.GetDirectoryName(folder)!, own);
                Directory.CreateDirectory(folder, own);
            }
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
