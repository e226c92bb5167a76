using System.Collections;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;
using Solitaire.Platform.UI;

namespace Solitaire.UI.Home;

/// <summary>
/// Finds the home screen's tile pictures. A picture path is a web address or a packaged path. A web picture is
/// kept in a folder of its own in the player's cache folder under the hash of its address (the address never
/// chooses a file name); until it arrives, or when it fails, the tile shows its game's own picture. A packaged
/// path is a PNG under the assets or one of the pictures the program paints itself: "Home/Tiles/" + a game
/// type's name, and the featured pictures "Featured/Featured-Klondike", "-TriPeaks" and "-Spider". Painted
/// pictures are written once to the cache folder and read from there afterwards. Reading, decoding, painting
/// and downloading run on worker threads, so the window keeps drawing while pictures arrive over frames.
/// A picture that does not decode is never shown and never kept.
/// </summary>
public sealed class TilePictures : IDisposable
{
    public const string TILES_FOLDER = "Home/Tiles/";
    public const string FEATURED_FOLDER = "Featured/";
    public const string PAINTED_CACHE_FOLDER = "home-tiles";
    public const string REMOTE_CACHE_FOLDER = "home-remote";
    public const long MAXIMUM_DOWNLOAD_BYTES = 4 * 1024 * 1024;

    /// <summary>The share of a featured picture's height under the featured tile's title band.</summary>
    public const float FEATURED_BAND = 66f / 280f;

    /// <summary>Picture sizes in pixels: one and a half times the size they are shown at in a 1280x800 window.</summary>
    public static readonly (int Width, int Height) TileSize = (246, 186);
    public static readonly (int Width, int Height) FeaturedSize = (852, 420);

    private static readonly IReadOnlyDictionary<string, SolitaireType> FeaturedPictures = new Dictionary<string, SolitaireType>(StringComparer.Ordinal)
    {
        ["Featured-Klondike"] = SolitaireType.KLONDIKE_TURN1_DECK1,
        ["Featured-TriPeaks"] = SolitaireType.TRIPEAKS,
        ["Featured-Spider"] = SolitaireType.SPIDER_SUIT1,
    };

    private readonly Engine _engine;
    private readonly TableLook _look;
    private readonly string? _cacheFolder;
    private readonly HttpGetClient _http;
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task<Image?>> _jobs = new(StringComparer.Ordinal);

    /// <summary>What a job's result becomes once its sprite is made: the sprite alone keeps the picture (a window's texture, not its pixels).</summary>
    private static readonly Task<Image?> Shown = Task.FromResult<Image?>(new Image(1, 1));
    private readonly List<Task> _running = [];
    private bool _isDisposed;

    /// <param name="cacheFolder">The player's cache folder; null keeps painted pictures in memory only and web pictures not at all.</param>
    /// <param name="handler">The HTTP handler; by default one that follows no redirect, so a redirect counts as a failure.</param>
    public TilePictures(Engine engine, TableLook look, string? cacheFolder, HttpMessageHandler? handler = null)
    {
        _engine = engine;
        _look = look.Checked();
        _cacheFolder = cacheFolder;
        _http = new HttpGetClient(Timeout.InfiniteTimeSpan, handler ?? new SocketsHttpHandler { AllowAutoRedirect = false });
    }

    /// <summary>The longest a download may take, answer included; after it the tile keeps its own picture.</summary>
    public TimeSpan DownloadTimeout { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>Whether the work runs on worker threads; off, each picture is made at once on the caller's thread.</summary>
    public bool UsesWorkerThreads { get; set; } = true;

    /// <summary>Web requests sent so far.</summary>
    public int Downloads { get; private set; }

    /// <summary>Pictures painted so far (not found in the cache).</summary>
    public int Painted => _painted;

    private int _painted;

    /// <summary>Ends when every job started so far has ended.</summary>
    public Task WhenIdle()
    {
        lock (_running)
            return Task.WhenAll([.. _running]);
    }

    /// <summary>The cache file name of a web picture: the SHA-256 of its address.</summary>
    public static string RemoteCacheName(string address) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address))) + ".png";

    public static bool IsWebAddress(string path) =>
        Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The painted picture a packaged path names: its game type and size, or null when it names none.</summary>
    public static (SolitaireType Type, bool IsFeatured, string Key)? PaintedPicture(string path)
    {
        if (path.StartsWith(FEATURED_FOLDER, StringComparison.Ordinal)
            && FeaturedPictures.TryGetValue(path[FEATURED_FOLDER.Length..], out var featured))
            return (featured, true, path[FEATURED_FOLDER.Length..]);
        if (path.StartsWith(TILES_FOLDER, StringComparison.Ordinal) && path[TILES_FOLDER.Length..] is { Length: > 0 } name
            && !char.IsAsciiDigit(name[0]) && Enum.TryParse<SolitaireType>(name, ignoreCase: false, out var type) && Enum.IsDefined(type))
            return (type, false, type.ToString());
        return null;
    }

    /// <summary>The routine that puts the picture of a path on an image (see the class summary).</summary>
    public IEnumerator Load(string imagePath, UIImage? target)
    {
        if (string.IsNullOrEmpty(imagePath) || target is null)
            yield break;
        if (IsWebAddress(imagePath))
        {
            var web = LoadWeb(imagePath, target);
            while (web.MoveNext())
                yield return web.Current;
            yield break;
        }
        if (_engine.Resources.FileExists(imagePath) || _engine.Resources.FileExists(imagePath + ".png"))
        {
            var packaged = Job("asset:" + imagePath, () => _engine.Resources.LoadImage(
                _engine.Resources.FileExists(imagePath) ? imagePath : imagePath + ".png"));
            while (!packaged.IsCompleted)
                yield return null;
            Show(target, "asset:" + imagePath, packaged.Result);
            yield break;
        }
        if (PaintedPicture(imagePath) is not { } painted)
        {
            _engine.Log.Warning($"There is no tile picture '{imagePath}'; the tile keeps its picture.");
            yield break;
        }
        var job = PaintedJob(painted.Type, painted.IsFeatured, painted.Key);
        while (!job.Task.IsCompleted)
            yield return null;
        Show(target, job.Key, job.Task.Result);
    }

    private IEnumerator LoadWeb(string address, UIImage target)
    {
        var cacheFile = _cacheFolder is null ? null : Path.Combine(_cacheFolder, REMOTE_CACHE_FOLDER, RemoteCacheName(address));
        var key = "web:" + RemoteCacheName(address);
        if (cacheFile is not null)
        {
            var cached = Job(key, () => ReadCached(cacheFile));
            while (!cached.IsCompleted)
                yield return null;
            if (cached.Result is not null)
            {
                Show(target, key, cached.Result);
                yield break;
            }
            _jobs.TryRemove(key, out _);
        }

        // The tile shows its own game's picture at once; the download replaces it only if it succeeds.
        (string Key, Task<Image?> Task)? fallback = CardOf(target) is { gameInfo: { } info }
            ? PaintedJob(info.type, target.Rect.Size.X >= 300, info.type.ToString())
            : null;
        Downloads++;
        var download = Track(Task.Run(() => Download(address, cacheFile)));
        var isFallbackShown = false;
        while (!download.IsCompleted)
        {
            if (!isFallbackShown && fallback is { Task.IsCompleted: true } shown)
            {
                Show(target, shown.Key, shown.Task.Result);
                isFallbackShown = true;
            }
            yield return null;
        }
        if (download.Result is { } picture)
        {
            Show(target, key, picture);
            yield break;
        }
        if (fallback is { } late && !isFallbackShown)
        {
            while (!late.Task.IsCompleted)
                yield return null;
            Show(target, late.Key, late.Task.Result);
        }
    }

    private static GameCard? CardOf(UIImage target)
    {
        for (var node = target.GameObject; node is not null; node = node.Parent)
            if (node.GetComponent<GameCard>() is { } card)
                return card;
        return null;
    }

    private async Task<Image?> Download(string address, string? cacheFile)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        timeout.CancelAfter(DownloadTimeout);
        var answer = await _http.GetBytesAsync(address, MAXIMUM_DOWNLOAD_BYTES, timeout.Token).ConfigureAwait(false);
        if (!answer.IsSuccess)
        {
            _engine.MainThread.Post(() => _engine.Log.Warning($"The tile picture {address} could not be downloaded ({answer.Error}); the tile keeps its own picture."));
            return null;
        }
        Image picture;
        try
        {
            picture = PngReader.Decode(answer.Body);
        }
        catch (InvalidDataException ex)
        {
            _engine.MainThread.Post(() => _engine.Log.Warning($"The tile picture {address} is not a picture ({ex.Message}); it is neither shown nor kept."));
            return null;
        }
        if (cacheFile is not null)
            WriteCached(cacheFile, picture);
        return picture;
    }

    private (string Key, Task<Image?> Task) PaintedJob(SolitaireType type, bool isFeatured, string name)
    {
        var (width, height) = isFeatured ? FeaturedSize : TileSize;
        var key = $"{name}-{width}x{height}-b{_look.BackgroundId}-d{_look.DeckDesignId}-k{_look.CardBackId}-v{TileMiniature.ART_VERSION}";
        var file = _cacheFolder is null ? null : Path.Combine(_cacheFolder, PAINTED_CACHE_FOLDER, key + ".png");
        return (key, Job(key, () =>
        {
            if (file is not null && ReadCached(file, (width, height)) is { } cached)
                return cached;
            var picture = TileMiniature.Paint(type, width, height, _look, isFeatured ? FEATURED_BAND : 0f);
            Interlocked.Increment(ref _painted);
            if (file is not null)
                WriteCached(file, picture);
            return picture;
        }));
    }

    /// <summary>One job per key: a second tile asking for the same picture waits for the same work.</summary>
    private Task<Image?> Job(string key, Func<Image?> work) => _jobs.GetOrAdd(key, _ =>
    {
        if (!UsesWorkerThreads)
            return Task.FromResult(Guarded(work));
        return Track(Task.Run(() => Guarded(work)));
    });

    private Image? Guarded(Func<Image?> work)
    {
        try
        {
            return work();
        }
        catch (Exception ex)
        {
            _engine.MainThread.Post(() => _engine.Log.Exception(ex, "A tile picture could not be made"));
            return null;
        }
    }

    private Task<T> Track<T>(Task<T> task)
    {
        // What is waited for is the job's end, not its picture, which the list would otherwise keep in memory.
        var ended = task.ContinueWith(static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        lock (_running)
        {
            _running.RemoveAll(t => t.IsCompleted);
            _running.Add(ended);
        }
        return task;
    }

    /// <summary>
    /// A cached picture, or null; a file that does not decode, or is not of the <paramref name="size"/> its name
    /// says (a painted picture; a downloaded one may be of any size), is removed, so it is made again.
    /// </summary>
    private Image? ReadCached(string file, (int Width, int Height)? size = null)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            var picture = PngReader.Decode(File.ReadAllBytes(file));
            if (size is not { } expected || (picture.Width, picture.Height) == expected)
                return picture;
            _engine.MainThread.Post(() => _engine.Log.Warning(
                $"The cached tile picture {file} is {picture.Width}x{picture.Height}, not {expected.Width}x{expected.Height}; it is made again."));
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            _engine.MainThread.Post(() => _engine.Log.Warning($"The cached tile picture {file} is unreadable ({ex.Message}); it is made again."));
        }
        TryDelete(file);
        return null;
    }

    /// <summary>Writes a picture through a temporary file and a rename, so a crash never leaves half a picture.</summary>
    private void WriteCached(string file, Image picture)
    {
        var temporary = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(temporary, PngWriter.Encode(picture));
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            _engine.MainThread.Post(() => _engine.Log.Warning($"The tile picture {file} could not be cached: {ex.Message}"));
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, which makes it again.
        }
    }

    /// <summary>
    /// Shows a picture as a sprite over the whole image; a missing picture leaves the tile as it is. The first
    /// time a key is shown its sprite is made, and its finished job lets the picture go.
    /// </summary>
    private void Show(UIImage target, string key, Image? picture)
    {
        if (target.IsDestroyed || _isDisposed)
            return;
        if (!_sprites.TryGetValue(key, out var sprite))
        {
            if (picture is null)
                return;
            _sprites[key] = sprite = new Sprite(picture, key);
            if (_jobs.TryGetValue(key, out var job) && job.IsCompleted)
                _jobs[key] = Shown;
        }
        target.Sprite = sprite;
        target.Color = Color.White;
    }

    /// <summary>
    /// Lets the tiles' textures go three frames after the home screen ended: the frame that ends it builds the table
    /// that replaces it, the next one starts the table's game, and letting go of the textures took each of them a
    /// millisecond or two past its time; the frames of the game's short wait before its deal have time to spare.
    /// </summary>
    private static System.Collections.IEnumerator ReleaseLater(Sprite[] sprites)
    {
        for (var frame = 0; frame < FRAMES_BEFORE_RELEASE; frame++)
            yield return null;
        foreach (var sprite in sprites)
            sprite.Dispose();
    }

    /// <summary>Frames after the home screen ended at which its tiles' textures are let go.</summary>
    public const int FRAMES_BEFORE_RELEASE = 3;

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        _stop.Cancel();
        // Let the painters and downloads end (they are short, and cancelled downloads end at once), so that no
        // cache file is written after the home screen, or the program, has gone.
        try
        {
            WhenIdle().Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // A failed job has already been logged where it failed.
        }
        _http.Dispose();
        // The tiles' textures are let go a few frames later (ReleaseLater). Nothing draws them meanwhile (their
        // tiles went with the home screen); a program that ends first lets them go with its window.
        var sprites = _sprites.Values.ToArray();
        _sprites.Clear();
        _engine.StartRoutine(ReleaseLater(sprites));
        _stop.Dispose();
    }
}
