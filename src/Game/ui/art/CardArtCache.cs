using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.UI.Art;

/// <summary>
/// Keeps painted deck sheets in the player's cache folder ("cache/cards" in the data folder), one PNG per
/// design, card size and art version, so a later start loads a deck instead of painting it card by card.
/// A file is written through a temporary file and a rename; one that does not decode, or is not of the
/// expected size, is logged, removed and painted again; the temporary files a program ended while writing left
/// behind are removed when that sheet is written again. Without a data folder nothing is kept. Reading and
/// writing run on a worker thread; their log lines are written on the main thread, as every line is.
/// </summary>
public sealed class CardArtCache(Engine engine)
{
    public const string FOLDER = "cards";

    /// <summary>Goes up whenever the painting of cards changes, so that older files are no longer read.</summary>
    public const int ART_VERSION = 1;

    private readonly string? _folder =
        engine.Options.DataFolder is { } data ? Path.Combine(data, "cache", FOLDER) : null;

    /// <summary>The file of a design's sheet of cards of a size, or null when nothing is kept.</summary>
    public string? FileOf(int designId, int cardWidth, int cardHeight) =>
        _folder is null ? null : Path.Combine(_folder, $"deck{designId}-{cardWidth}x{cardHeight}-v{ART_VERSION}.png");

    /// <summary>The kept sheet of that size, or null when there is none (a damaged one is logged and removed).</summary>
    public Image? Read(string? file, int width, int height)
    {
        if (file is null || !File.Exists(file))
            return null;
        try
        {
            var sheet = PngReader.Decode(File.ReadAllBytes(file));
            if (sheet.Width == width && sheet.Height == height)
                return sheet;
            Warn($"The kept card pictures {file} are {sheet.Width}x{sheet.Height}, not {width}x{height}; they are painted again.");
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Warn($"The kept card pictures {file} are unreadable ({ex.Message}); they are painted again.");
        }
        TryDelete(file);
        return null;
    }

    /// <summary>
    /// Makes a folder of the player's cache folder (and the cache folder itself), the player's alone as the other
    /// files kept there. The mode is given to the last folder made only: the cache folder is made first.
    /// </summary>
    internal static void CreateOwnFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        const UnixFileMode own = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!, own);
        Directory.CreateDirectory(folder, own);
    }

    /// <summary>Keeps a sheet; a folder that cannot be written is logged and the sheet is simply not kept.</summary>
    public void Write(string? file, Image sheet)
    {
        if (file is null)
            return;
        var temporary = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(file)!;
            CreateOwnFolder(folder);
            RemoveLeftovers(folder, file);
            File.WriteAllBytes(temporary, PngWriter.Encode(sheet));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            Warn($"The card pictures {file} could not be kept: {ex.Message}");
        }
    }

    /// <summary>
    /// Removes the temporary files of this sheet that a program ended while writing it left behind: each is a
    /// whole deck's size, and no later write would ever take their place. One program holds the data folder at a
    /// time and one sheet is written once in it, so none of them is still being written.
    /// </summary>
    private static void RemoveLeftovers(string folder, string file)
    {
        foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(file) + ".*.tmp"))
            TryDelete(leftover);
    }

    private void Warn(string message) => engine.MainThread.Post(() => engine.Log.Warning(message));

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, which paints it again.
        }
    }
}
