using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.Platform.Storage;

/// <summary>
/// Packaged resources: files under the assets folder, read by a relative path with '/' separators, and
/// assets made in code (pictures, sounds) registered under a path of their own; PNG files read as pictures. A path that would leave the
/// assets folder is refused with an error line and reads as missing.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private readonly string _root;

    public ResourceStore(string rootFolder, EngineLog log)
    {
        _root = Path.GetFullPath(rootFolder);
        _log = log;
    }

    public string RootFolder => _root;

    /// <summary>The whole file as bytes, or null when it is missing or refused.</summary>
    public byte[]? LoadBytes(string path)
    {
        var full = Resolve(path);
        if (full is null || !File.Exists(full))
            return null;
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (IOException ex)
        {
            _log.Error($"Resource '{path}' could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// The file opened for reading, for a caller that reads a few records of a large file and should not hold
    /// all of it in memory; null when it is missing, refused or cannot be opened (logged). The caller disposes it.
    /// </summary>
    public Stream? OpenRead(string path)
    {
        var full = Resolve(path);
        if (full is null || !File.Exists(full))
            return null;
        try
        {
            return new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096, FileOptions.RandomAccess);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Resource '{path}' could not be opened: {ex.Message}");
            return null;
        }
    }

    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }

    public bool FileExists(string path) => Resolve(path) is { } full && File.Exists(full);

    /// <summary>Registers an asset made in code under a path; a later registration replaces it.</summary>
    public void Register(string path, object asset) => _registered[Normalise(path)] = asset;

    /// <summary>
    /// Packs the pixels of the loaded pictures that nothing has drawn yet (see <see cref="SpriteSheet.Pack"/>);
    /// how many were packed.
    /// </summary>
    public int PackUndrawnPictures()
    {
        var packed = 0;
        foreach (var asset in _registered.Values)
            if (asset is Sprite sprite && sprite.Sheet.Pack())
                packed++;
        return packed;
    }

    /// <summary>Registers a factory that makes the asset the first time it is loaded.</summary>
    public void RegisterFactory(string path, Func<object> factory) => _factories[Normalise(path)] = factory;

    /// <summary>Whether the asset under the path is at hand: registered, or made by its factory on a load.</summary>
    public bool IsLoaded(string path) => _registered.ContainsKey(Normalise(path));

    /// <summary>The asset registered under the path, made on first use, or null when none of that type is there.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = Normalise(path);
        if (!_registered.TryGetValue(key, out var asset) && _factories.Remove(key, out var factory))
        {
            asset = factory();
            _registered[key] = asset;
        }
        return asset as T;
    }

    /// <summary>A PNG file under the assets folder as a picture, or null when it is missing, refused or not a readable PNG (logged).</summary>
    public Image? LoadImage(string path)
    {
        var bytes = LoadBytes(path);
        if (bytes is null)
            return null;
        try
        {
            return PngReader.Decode(bytes);
        }
        catch (InvalidDataException ex)
        {
            _log.Error($"Resource '{path}' is not a readable PNG picture: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// A picture by path: one made in code and registered under it, else the PNG file at the path (or at the
    /// path with ".png" added), decoded once and kept under the path. Null when there is none.
    /// </summary>
    public Sprite? LoadSprite(string path)
    {
        if (Load<Sprite>(path) is { } made)
            return made;
        var image = LoadImage(path);
        if (image is null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && FileExists(path + ".png"))
            image = LoadImage(path + ".png");
        if (image is null)
            return null;
        var sprite = new Sprite(image, Normalise(path));
        Register(path, sprite);
        return sprite;
    }

    /// <summary>The full file path for a resource path, or null (with an error line) when the path leaves the folder.</summary>
    internal string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\0'))
        {
            _log.Error($"Resource path '{path}' is refused: it must be relative to the assets folder.");
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(_root, path));
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            _log.Error($"Resource path '{path}' is refused: it leaves the assets folder.");
            return null;
        }
        return full;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').TrimStart('/');
}
