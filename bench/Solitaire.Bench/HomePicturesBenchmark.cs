/*
 * Times the home scene by stepping a headless engine until the tiles have their pictures, and adds
 * real window starts when the desktop program can run. Run calls Measure twice on one temporary
 * data folder, which is the only thing the two passes share, since each builds and disposes its
 * own engine. The window figures come from separate processes through DesktopRuns, reduced by
 * Median. The folder is deleted at the end, even when a measurement throws.
 */
using System.Diagnostics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.UI.Home;

namespace Solitaire.Bench;

/// <summary>
/// The home scene with every tile picture at 1280 x 800. Headless: the first frame, the time until every tile
/// shows its picture and the longest frame meanwhile, cold (no picture cached: all are painted) and warm (all
/// read from the cache folder). In a window, when there is a display: the program's first frame at home
/// (cold) against its first frame on the card table alone.
/// </summary>
public sealed class HomePicturesBenchmark : IBenchmark
{
    private const int WindowRuns = 3;

    public string Name => "home-pictures";
    public string Description => "home scene first frame and all tile pictures, cold and warm cache, against the table's first frame";

    public BenchResult Run()
    {
        var data = Directory.CreateTempSubdirectory("bench-home-").FullName;
        try
        {
            // The order matters: this pass starts on an empty folder and leaves behind the
            // pictures that the next one reads.
            var cold = Measure(data);
            var warm = Measure(data);
            var figures = new List<BenchFigure>
            {
                new("headless first frame, cold", cold.FirstFrameMs, "ms"),
                new("headless first frame, warm", warm.FirstFrameMs, "ms"),
                new("all pictures shown, cold", cold.AllShownMs, "ms"),
                new("all pictures shown, warm", warm.AllShownMs, "ms"),
                new("longest frame meanwhile, cold", cold.LongestFrameMs, "ms", Target: 50),
                new("longest frame meanwhile, warm", warm.LongestFrameMs, "ms", Target: 50),
                new("tiles with a picture", cold.Shown, "tiles"),
            };
            if (DesktopRuns.CannotRunReason() is null)
            {
                // DesktopRuns.Run gives each start a new, empty data folder, so all these starts
                // are cold and none sees the folder used above.
                figures.Add(new("window first frame, home (cold)", Median(() => DesktopRuns.Run("--frames", "1").FirstFrameMs), "ms"));
                figures.Add(new("window first frame, table", Median(() => DesktopRuns.Run("--frames", "1", "--scene", "scene1").FirstFrameMs), "ms"));
            }
            return new BenchResult(figures);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A run without a first-frame line counts as NaN, which sorts before every number: NaN, 310
    /// and 350 give 310, the middle of three.
    /// </summary>
    private static double Median(Func<double?> run) =>
        Enumerable.Range(0, WindowRuns).Select(_ => run() ?? double.NaN).Order().ElementAt(WindowRuns / 2);

    private sealed record Figures(double FirstFrameMs, double AllShownMs, double LongestFrameMs, int Shown);

    private static Figures Measure(string dataFolder)
    {
        var backend = new HeadlessBackend();
        using var engine = new Engine(backend, new EngineOptions
        {
            Width = 1280, Height = 800, LaunchPrograms = false, DataFolder = dataFolder,
            AssetsFolder = Path.Combine(RepositoryRoot(), "assets"),
        });
        engine.Log.ConsoleLevel = LogLevel.Error;
        GameHost.Engine = engine;
        backend.Renderer.IsRecording = false;
        GameStartup.Register(engine, new GameLaunchOptions { Edition = ApplicationType.WINDOWS, FirstScene = GameLaunchOptions.HomeScene });

        // The clock starts after the engine is built and the scenes registered, so the first frame
        // covers only loading the scene and one step.
        var clock = Stopwatch.StartNew();
        engine.Scenes.Load(GameLaunchOptions.HomeScene);
        engine.Step();
        var firstFrame = clock.Elapsed.TotalMilliseconds;
        var longest = 0.0;
        var tiles = engine.FindObjectOfType<HomeUIController>()!.GameObject.GetComponentsInChildren<GameCard>().ToList();
        // The 60 seconds count from the scene load, not from this loop. On a timeout the pass
        // still returns its figures, with Shown below the number of tiles. The longest frame
        // leaves out the first one, and stays 0 if no further step is needed.
        while (tiles.Any(t => t.image?.Sprite is null) && clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            var frame = Stopwatch.StartNew();
            engine.Step();
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
        }
        return new Figures(firstFrame, clock.Elapsed.TotalMilliseconds, longest, tiles.Count(t => t.image?.Sprite is not null));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the build output folder to the nearest parent holding the solution file,
        // because the assets are read from the source tree.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Solitaire.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The benchmarks run from inside the repository.");
    }
}
