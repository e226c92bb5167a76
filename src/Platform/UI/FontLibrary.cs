using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.UI;

/// <summary>
/// The fonts of the user interface, read from the system's DejaVu Sans files (regular and bold) in a folder
/// that can be set, with every character the game's texts use. When the files cannot be read an error is
/// logged and the backend's built-in font stands in, so text still shows.
/// </summary>
public sealed class FontLibrary
{
    public const string DefaultFolder = "/usr/share/fonts/truetype/dejavu";
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>The pixel size the glyphs are prepared at; labels scale them to their own size.</summary>
    public const int BaseSize = 48;

    private FontLibrary(UIFont sans, bool isFromFiles)
    {
        Sans = sans;
        IsFromFiles = isFromFiles;
    }

    /// <summary>DejaVu Sans with its bold face: Latin with accents, Hebrew, the suit symbols.</summary>
    public UIFont Sans { get; }

    /// <summary>Whether the font files were found; false when the built-in stand-in is used.</summary>
    public bool IsFromFiles { get; }

    /// <summary>
    /// Lets the backend start reading and rasterising the faces of the folder ahead of <see cref="Load"/> (the
    /// executable calls it before the window opens); missing files are left to <see cref="Load"/> to report.
    /// </summary>
    public static void Prepare(IBackend backend, string folder)
    {
        foreach (var file in (string[])[RegularFile, BoldFile])
            if (File.Exists(Path.Combine(folder, file)))
                backend.PrepareFont(Path.Combine(folder, file), BaseSize, TextCodepoints.All);
    }

    public static FontLibrary Load(IBackend backend, string folder, EngineLog log)
    {
        var regularPath = Path.Combine(folder, RegularFile);
        var boldPath = Path.Combine(folder, BoldFile);
        if (!File.Exists(regularPath))
        {
            log.Error($"Font '{regularPath}' was not found; the built-in font is used (install fonts-dejavu-core or pass the font folder).");
            return new FontLibrary(new UIFont("built-in", backend.DefaultFont), false);
        }
        try
        {
            var codepoints = TextCodepoints.All;
            var regular = backend.LoadFont(regularPath, BaseSize, codepoints);
            var bold = File.Exists(boldPath) ? backend.LoadFont(boldPath, BaseSize, codepoints) : regular;
            return new FontLibrary(new UIFont("DejaVu Sans", regular, bold), true);
        }
        catch (Exception ex)
        {
            log.Error($"Font '{regularPath}' could not be loaded ({ex.Message}); the built-in font is used.");
            return new FontLibrary(new UIFont("built-in", backend.DefaultFont), false);
        }
    }
}
