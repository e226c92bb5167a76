/*
 * Loads tile pictures on a real engine, with a temporary cache folder on disk and web addresses on
 * the loopback interface. A test takes a loader from Loader and an image from Tile, and Load runs
 * the loading routine to its end by waiting for the background job and stepping frames in turn.
 * Cache tests put a second loader over the same folder; its Painted and Downloads counters tell
 * whether the picture was made anew or read back. Web tests use PictureServer, a refusing address
 * or a listener that stays silent. The engine, the loaders and the folder belong to the test
 * object and are released together in Dispose.
 */
using System.Net;
using System.Net.Sockets;
using Solitaire.Core;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Solitaire.UI;
using Solitaire.UI.Home;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>Tile pictures: painted once and kept in the cache folder, web pictures through a real loopback server, and the fall-backs.</summary>
public sealed class TilePictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test object for each case, so each one starts with an empty cache of its
    /// own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tile-pictures-").FullName;
    private readonly Engine _engine;
    /// <summary>
    /// Holds what Loader hands out, so that a test need not dispose its loaders itself.
    /// </summary>
    private readonly List<TilePictures> _loaders = [];

    public TilePictureTests()
    {
        // The engine's data folder lies inside the temporary one, so whatever it writes there is
        // deleted with the rest.
        _engine = TestEngine.Create(dataFolder: Path.Combine(_folder, "data"));
        // Tile looks this canvas up by type and relies on finding it, so it has to exist before
        // the first tile is made.
        UICanvas.Create(_engine, "Canvas", new System.Numerics.Vector2(1280, 800));
    }

    public void Dispose()
    {
        // The loaders work on the engine and go before it; the folder goes last, when neither is
        // left to use its files. One test has already disposed its loader by now, so disposing a
        // loader twice has to stay harmless.
        _loaders.ForEach(l => l.Dispose());
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string Cache => Path.Combine(_folder, "data", "cache");

    /// <summary>
    /// The time-out bounds only web loads. Three seconds is ample for the loopback server; the test
    /// of the silent server passes a shorter one because it has to sit through it.
    /// </summary>
    private TilePictures Loader(TimeSpan? timeout = null)
    {
        var loader = new TilePictures(_engine, new TableLook(0, 0, 0), Cache) { DownloadTimeout = timeout ?? TimeSpan.FromSeconds(3) };
        _loaders.Add(loader);
        return loader;
    }

    /// <summary>A tile of the type, whose picture the test loads.</summary>
    private UIImage Tile(SolitaireType type)
    {
        var canvas = _engine.FindObjectOfType<UICanvas>()!.GameObject;
        HomeTemplates.Register(_engine);
        var tile = _engine.Templates.Instantiate(HomeTemplates.CARD, canvas);
        var card = tile.GetComponent<GameCard>()!;
        // A loader is given only a path and an image, so the card's type is what tells it which
        // game's own picture to fall back on: the tests below expect "PYRAMID-" for an address
        // ending in tile.png.
        card.gameInfo = new GameInfo { type = type };
        return card.image!;
    }

    /// <summary>
    /// Ends only when the routine does, so the asserts after a call see the final picture. It suits
    /// loads that finish quickly; a test that looks at the tile in the middle of a load must step
    /// the engine itself.
    /// </summary>
    private void Load(TilePictures loader, string path, UIImage target)
    {
        var routine = _engine.StartRoutine(loader.Load(path, target));
        for (var i = 0; i < 50 && routine.IsRunning; i++)
        {
            // Waiting comes before the step, so that the frame finds the job's result ready and
            // the 50 rounds are not used up while a thread is still working.
            Assert.True(loader.WhenIdle().Wait(TimeSpan.FromSeconds(20)), "a picture job did not end");
            _engine.Step();
        }
        // The loop also ends when its rounds run out, and that must count as a failure.
        Assert.False(routine.IsRunning, "the picture routine did not end");
    }

    [Fact]
    public void A_painted_picture_is_written_once_to_the_cache_and_read_from_it_the_next_time()
    {
        var first = Loader();
        var image = Tile(SolitaireType.KLONDIKE_TURN1_DECK1);
        Load(first, "Home/Tiles/KLONDIKE_TURN1_DECK1", image);

        Assert.Equal(1, first.Painted);
        Assert.Equal((TilePictures.TileSize.Width, TilePictures.TileSize.Height), ((int)image.Sprite!.Width, (int)image.Sprite.Height));
        // Assert.Single does two things here: it proves that one load left exactly one file, and
        // it returns that file.
        var file = Assert.Single(Directory.GetFiles(Path.Combine(Cache, TilePictures.PAINTED_CACHE_FOLDER)));
        Assert.StartsWith("KLONDIKE_TURN1_DECK1-", Path.GetFileName(file));
        // Not a plain box: the picture holds the table's green, white card faces and the blue backs.
        var colours = new HashSet<Color>();
        // Every third column and row is about a ninth of the pixels, enough to tell a drawn table
        // from a plain fill.
        for (var y = 0; y < image.Sprite.Image.Height; y += 3)
            for (var x = 0; x < image.Sprite.Image.Width; x += 3)
                colours.Add(image.Sprite.Image.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"{colours.Count} colours");

        var second = Loader();
        var again = Tile(SolitaireType.KLONDIKE_TURN1_DECK1);
        Load(second, "Home/Tiles/KLONDIKE_TURN1_DECK1", again);
        Assert.Equal(0, second.Painted);
        // PNG loses nothing, so the picture read back has to match the painted one pixel for
        // pixel.
        Assert.Equal(image.Sprite.Image.Pixels, again.Sprite!.Image.Pixels);
    }

    [Fact]
    public void A_disposed_loader_lets_its_pictures_go_a_few_frames_later_not_on_the_frames_that_build_and_start_the_table()
    {
        var loader = Loader();
        var image = Tile(SolitaireType.KLONDIKE_TURN1_DECK1);
        Load(loader, "Home/Tiles/KLONDIKE_TURN1_DECK1", image);
        // Taken before the loader is disposed, so that the sheet can be watched without going
        // through the image.
        var sheet = image.Sprite!.Sheet;

        loader.Dispose();
        // The check stands before the step, so the sheet must survive the disposal and all but the
        // last of these frames. With a value of 3 it would be looked at after 0, 1 and 2 steps and
        // be gone after the third.
        for (var frame = 0; frame < TilePictures.FRAMES_BEFORE_RELEASE; frame++)
        {
            Assert.False(sheet.IsDisposed);
            _engine.Step();
        }
        Assert.True(sheet.IsDisposed);
    }

    [Fact]
    public void Where_textures_keep_their_pixels_a_shown_picture_leaves_memory_once_drawn_and_a_second_tile_shares_its_sprite()
    {
        // Set before anything is drawn, since the sheet may drop its pixels only where the texture
        // keeps them.
        _engine.Headless().TexturesKeepPixels = true;
        var loader = Loader();
        var image = Tile(SolitaireType.CLASSIC_FREECELL);
        // Kept from the frames' drawing, so that the picture is watched as it came before its first draw.
        image.GameObject.SetActive(false);
        Load(loader, "Home/Tiles/CLASSIC_FREECELL", image);

        Assert.True(image.Sprite!.Sheet.HoldsPixels);
        // Drawn in a method of its own, so that no local or temporary of this one keeps the
        // picture alive through the collection.
        var picture = DrawAndWatch(image.Sprite);
        // The second collection takes what became free only after the finalizers of the first had
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(picture.IsAlive, "The tile picture stayed in memory after its texture was made.");
        var second = Tile(SolitaireType.CLASSIC_FREECELL);
        Load(loader, "Home/Tiles/CLASSIC_FREECELL", second);
        // The pixels are gone by now, so the second tile can only be served by sharing the sprite;
        // a count still at 1 shows that nothing was painted again for it.
        Assert.Same(image.Sprite, second.Sprite);
        Assert.Equal(1, loader.Painted);
    }

    /// <summary>Draws a sprite's sheet once and watches the picture it was made from.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference DrawAndWatch(Sprite sprite)
    {
        // The reference is made before the texture, because afterwards the sheet may no longer
        // hold the picture. Inlining is forbidden so that the strong reference ends with this
        // method's frame.
        var picture = new WeakReference(sprite.Sheet.Image);
        sprite.Sheet.GetTexture(_engine.Backend, sprite.Source, out _);
        return picture;
    }

    [Fact]
    public void A_damaged_cached_picture_is_painted_again()
    {
        Load(Loader(), "Featured/Featured-Spider", Tile(SolitaireType.SPIDER_SUIT1));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(Cache, TilePictures.PAINTED_CACHE_FOLDER)));
        // The bytes start like a PNG signature and then break off, so the file exists under the
        // right name but cannot be decoded.
        File.WriteAllBytes(file, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        var loader = Loader();
        var image = Tile(SolitaireType.SPIDER_SUIT1);
        Load(loader, "Featured/Featured-Spider", image);

        Assert.Equal(1, loader.Painted);
        Assert.Equal(TilePictures.FeaturedSize.Width, (int)image.Sprite!.Width);
        // Reading the same path again shows that the damaged file was replaced and not merely
        // passed over.
        Assert.Equal(TilePictures.FeaturedSize.Width, PngReader.Decode(File.ReadAllBytes(file)).Width);
    }

    /// <summary>
    /// A cached picture of another size than its file's name gives (damaged, or written by another build) would
    /// be stretched over the tile: it is logged and painted again at its size.
    /// </summary>
    [Theory]
    [InlineData("Home/Tiles/KLONDIKE_TURN1_DECK1", false, 246, 60)]
    [InlineData("Home/Tiles/KLONDIKE_TURN1_DECK1", false, 60, 186)]
    [InlineData("Featured/Featured-Spider", true, 852, 100)]
    public void A_cached_picture_of_another_size_is_painted_again(string path, bool isFeatured, int width, int height)
    {
        var type = isFeatured ? SolitaireType.SPIDER_SUIT1 : SolitaireType.KLONDIKE_TURN1_DECK1;
        Load(Loader(), path, Tile(type));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(Cache, TilePictures.PAINTED_CACHE_FOLDER)));
        // This is a valid PNG, so decoding succeeds and only a comparison of sizes can reject it.
        // The cases spoil the height or the width alone, so checking one of them would not do.
        File.WriteAllBytes(file, PngWriter.Encode(new Image(width, height)));
        var warnings = new List<string>();
        // Subscribed after the first load, so that only warnings from the second are collected.
        _engine.Log.LineWritten += e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };

        var loader = Loader();
        var image = Tile(type);
        Load(loader, path, image);

        var size = isFeatured ? TilePictures.FeaturedSize : TilePictures.TileSize;
        Assert.Equal(1, loader.Painted);
        Assert.Equal(size, ((int)image.Sprite!.Width, (int)image.Sprite.Height));
        var kept = PngReader.Decode(File.ReadAllBytes(file));
        Assert.Equal(size, (kept.Width, kept.Height));
        // The warning has to give both sizes, the one found and the one wanted, such as "is
        // 246x60, not" followed by the tile's size.
        Assert.Contains(warnings, w => w.Contains($"is {width}x{height}, not {size.Width}x{size.Height}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are an unknown game, a bare number (which Enum.TryParse would accept as a value),
    /// a path that climbs out of its folder, and an unknown featured name. Each has to end the
    /// routine normally, with no sprite and nothing painted.
    /// </summary>
    [Theory]
    [InlineData("Home/Tiles/NO_SUCH_GAME")]
    [InlineData("Home/Tiles/11")]
    [InlineData("../../data/preferences.json")]
    [InlineData("Featured/Featured-Nothing")]
    public void A_path_that_names_no_picture_leaves_the_tile_as_it_is(string path)
    {
        var loader = Loader();
        var image = Tile(SolitaireType.GOLF);
        Load(loader, path, image);

        Assert.Null(image.Sprite);
        Assert.Equal(0, loader.Painted);
    }

    [Fact]
    public void A_web_picture_is_downloaded_once_kept_under_the_hash_of_its_address_and_shown_from_the_cache_afterwards()
    {
        // A picture of 12x7 cannot be mistaken for a painted tile, so its size proves that the web
        // picture is the one shown.
        using var server = new PictureServer(_ => (200, PngWriter.Encode(new Image(12, 7))));
        // The address climbs with ".." and ends in the name of a data file, to show that no part
        // of it becomes a path on disk.
        var address = server.Address + "pictures/../../preferences.json";
        var image = Tile(SolitaireType.GOLF);
        var loader = Loader();
        Load(loader, address, image);

        Assert.Equal((12, 7), ((int)image.Sprite!.Width, (int)image.Sprite.Height));
        Assert.Equal(1, server.Requests);
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(Cache, TilePictures.REMOTE_CACHE_FOLDER)));
        Assert.Equal(TilePictures.RemoteCacheName(address), Path.GetFileName(kept));
        // The name is 64 lowercase hex digits and an extension, so it can hold no separator or
        // dots from the address.
        Assert.Matches("^[0-9a-f]{64}\\.png$", Path.GetFileName(kept));
        Assert.False(File.Exists(Path.Combine(_folder, "data", "preferences.json.png")));

        var next = Loader();
        var again = Tile(SolitaireType.GOLF);
        Load(next, address, again);
        Assert.Equal(12, (int)again.Sprite!.Width);
        Assert.Equal(0, next.Downloads);
        // The server's own count confirms the loader's: the second showing made no request at all.
        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// The label picks the body and the number is the status sent. Two of the cases answer 200, so
    /// the status alone does not give the failure away.
    /// </summary>
    public static TheoryData<string, int> FailingAnswers => new()
    {
        { "error status", 500 },
        { "not a picture", 200 },
        { "redirect", 302 },
        { "too long", 200 },
    };

    [Theory]
    [MemberData(nameof(FailingAnswers))]
    public void A_failed_download_shows_the_game_s_own_picture_and_keeps_nothing(string answer, int status)
    {
        var body = answer switch
        {
            "not a picture" => "<html>no</html>"u8.ToArray(),
            // A real picture, but longer than a tile picture may be.
            "too long" => [.. PngWriter.Encode(new Image(8, 8)), .. new byte[TilePictures.MAXIMUM_DOWNLOAD_BYTES]],
            _ => [],
        };
        using var server = new PictureServer(_ => (status, body));
        var image = Tile(SolitaireType.PYRAMID);
        var loader = Loader();
        Load(loader, server.Address + "tile.png", image);

        Assert.Equal(TilePictures.TileSize.Width, (int)image.Sprite!.Width);
        // The sprite is named after the card's game and not after the address, which ends in
        // tile.png.
        Assert.StartsWith("PYRAMID-", image.Sprite.Name);
        // The folder may be missing or empty; only a file left in it would be wrong, as it would
        // be shown from the cache the next time.
        Assert.False(Directory.Exists(Path.Combine(Cache, TilePictures.REMOTE_CACHE_FOLDER))
                     && Directory.GetFiles(Path.Combine(Cache, TilePictures.REMOTE_CACHE_FOLDER)).Length > 0);
    }

    [Fact]
    public void A_refused_connection_shows_the_game_s_own_picture()
    {
        // Here the failure comes before there is any status or body to judge, yet the outcome has
        // to be the same as for a bad answer.
        var image = Tile(SolitaireType.GOLF);
        Load(Loader(), LoopbackHttpServer.RefusingUrl() + "golf.png", image);

        Assert.StartsWith("GOLF-", image.Sprite!.Name);
        Assert.False(Directory.Exists(Path.Combine(Cache, TilePictures.REMOTE_CACHE_FOLDER))
                     && Directory.GetFiles(Path.Combine(Cache, TilePictures.REMOTE_CACHE_FOLDER)).Length > 0);
    }

    [Fact]
    public async Task A_server_that_never_answers_is_given_up_after_the_time_out_and_the_tile_shows_its_own_picture_meanwhile()
    {
        // The system completes connections to a started listener by itself, but nothing here
        // accepts or answers them, so a request hangs until the loader gives up.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var image = Tile(SolitaireType.TRIPEAKS);
        var loader = Loader(TimeSpan.FromSeconds(2));
        // Without worker threads the game's own picture has to be there within the three frames
        // stepped below, with no job to wait for.
        loader.UsesWorkerThreads = false;

        // Started by hand, because Load would wait for the download to end and hide the state in
        // between.
        var routine = _engine.StartRoutine(loader.Load($"http://127.0.0.1:{port}/slow.png", image));
        _engine.StepFrames(3);
        Assert.NotNull(image.Sprite);
        Assert.True(routine.IsRunning);
        Assert.StartsWith("TRIPEAKS-", image.Sprite!.Name);

        // Ten seconds is only a ceiling; the loader's own two seconds should end the job well
        // before it.
        await loader.WhenIdle().WaitAsync(TimeSpan.FromSeconds(10));
        // The job has ended, but the routine notices that only when frames are stepped.
        _engine.StepFrames(2);
        Assert.False(routine.IsRunning);
        Assert.StartsWith("TRIPEAKS-", image.Sprite!.Name);
    }

    /// <summary>A real HTTP listener on the loopback address that answers every request with the given status and body.</summary>
    private sealed class PictureServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        /// <summary>
        /// Gets the path of the request's address and gives the status and body to send.
        /// </summary>
        private readonly Func<string, (int Status, byte[] Body)> _answer;
        /// <summary>
        /// Counted on the serving loop's thread and read on the test's, hence the interlocked and
        /// volatile access.
        /// </summary>
        private int _requests;

        public PictureServer(Func<string, (int Status, byte[] Body)> answer)
        {
            _answer = answer;
            var port = FreePort();
            // HttpListener accepts only prefixes that end in a slash, so tests append file names
            // directly.
            Address = $"http://127.0.0.1:{port}/";
            _listener.Prefixes.Add(Address);
            _listener.Start();
            // Started last, when the answer and the address it uses are set. The task is not
            // awaited; it ends when Dispose stops the listener.
            _ = Serve();
        }

        public string Address { get; }

        public int Requests => Volatile.Read(ref _requests);

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Stopping the listener makes the pending wait throw, which is the normal way
                    // out of the loop.
                    return;
                }
                // Counted before the answer is sent, so a client that has its picture is already
                // in the count.
                Interlocked.Increment(ref _requests);
                var (status, body) = _answer(context.Request.Url!.AbsolutePath);
                context.Response.StatusCode = status;
                // The target is on this same server, which gives a 302 there too, so following the
                // redirect would not lead to a picture either.
                if (status == 302)
                    context.Response.RedirectLocation = Address + "elsewhere.png";
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }

        private static int FreePort()
        {
            // Port 0 lets the system choose a free port. The probe is closed on return, so that
            // the HTTP listener, which needs a definite number, can take it.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        public void Dispose()
        {
            _listener.Stop();
            _listener.Close();
        }
    }
}
