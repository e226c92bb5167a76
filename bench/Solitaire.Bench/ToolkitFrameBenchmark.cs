/*
 * Builds the same scene for a headless run and for window runs, moves one card before each engine
 * step, and turns the time taken into per-frame averages. The headless run reads the processor
 * time of the process. A window run takes wall time and subtracts what PresentTimer, wrapped round
 * the real backend, gathered in EndFrame. Both warm up first, and their clocks must cover exactly
 * the frames they divide by.
 */
using System.Diagnostics;
using System.Numerics;
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Platform.Raylib;
using Solitaire.Platform.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Table;

namespace Solitaire.Bench;

/// <summary>
/// The toolkit's cost per frame at 1280 x 800: the widget gallery (every widget, rich text in two directions)
/// under a table of 104 cards in ten fanned piles, one of them moving every frame as a dragged card would.
/// Headless it is the engine's processor time with the drawing calls recorded; in a window it is the time
/// of each frame outside presenting it (the graphics driver's drawing and the wait for the frame rate are
/// what presenting does, so they are left out).
/// </summary>
public sealed class ToolkitFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 2000;
    private const int WindowFrames = 600;

    public string Name => "toolkit-frame";
    public string Description => "a table of 104 cards over a screen of widgets at 1280x800, per frame";

    public BenchResult Run()
    {
        var figures = new List<BenchFigure>();
        // RunHeadless and RunWindow are iterators, so their work happens while AddRange enumerates
        // them. Reaching the end also disposes the run's engine, before the next run builds its
        // own.
        figures.AddRange(RunHeadless());
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Console.WriteLine("  (no display: the window figures need xvfb-run -a)");
        else
        {
            // The second run leaves the table out, so comparing the two shows what the cards add
            // to the widgets.
            figures.AddRange(RunWindow(withTable: true));
            figures.AddRange(RunWindow(withTable: false));
        }
        return new BenchResult(figures);
    }

    private static IEnumerable<BenchFigure> RunHeadless()
    {
        var backend = new HeadlessBackend();
        using var engine = Build(backend);
        backend.Renderer.IsRecording = false;
        var drag = StartDrag(engine);
        for (var i = 0; i < WarmUpFrames; i++)
            Step(engine, drag, i);

        // The process is refreshed before both readings, because a Process object may hold on to
        // information it has already read. The difference covers all threads, not just the one
        // stepping the engine.
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        for (var i = 0; i < MeasuredFrames; i++)
            Step(engine, drag, i);
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / MeasuredFrames;
        yield return new BenchFigure("headless cpu per frame", cpu, "ms", Target: 2.0);
        yield return new BenchFigure("drawing calls per frame", backend.Renderer.CallCount, "calls");
    }

    /// <summary>The window's figures; without the table the screen of widgets alone is drawn, mostly text.</summary>
    private static IEnumerable<BenchFigure> RunWindow(bool withTable)
    {
        var presenting = new PresentTimer(new RaylibBackend());
        using var engine = Build(presenting, withTable);
        // A high frame rate limit keeps the wait between frames short, so the 720 steps of a
        // window run finish quickly.
        engine.TargetFrameRate = 1000;
        var drag = withTable ? StartDrag(engine) : null;
        for (var i = 0; i < WarmUpFrames; i++)
            Step(engine, drag, i);

        // Drops the presenting time gathered during warm-up. This must stay next to the start of
        // the wall clock: both have to span the same 600 frames, or the subtraction below is
        // wrong.
        presenting.Reset();
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < WindowFrames; i++)
            Step(engine, drag, i);
        wall.Stop();
        // With 900 ms of wall time and 300 ms of presenting, 600 frames give 1 ms outside
        // presenting.
        var outside = (wall.Elapsed - presenting.Presenting).TotalMilliseconds / WindowFrames;
        var what = withTable ? "" : ", widgets alone";
        // Without the table the target is null, so MeetsTarget is null too and the figure is
        // printed without a verdict.
        yield return new BenchFigure("window time per frame" + what, outside, "ms", Target: withTable ? 2.0 : null);
        yield return new BenchFigure("presenting per frame" + what, presenting.Presenting.TotalMilliseconds / WindowFrames, "ms");
    }

    /// <summary>
    /// The caller owns the returned engine and disposes it. No step has run yet, so callers can
    /// still adjust the backend or the frame rate first.
    /// </summary>
    private static Engine Build(IBackend backend, bool withTable = true)
    {
        var engine = new Engine(backend, new EngineOptions { Width = 1280, Height = 800, LaunchPrograms = false });
        engine.Log.ConsoleLevel = LogLevel.Error;
        GameArt.Register(engine);
        WidgetGallery.Build(engine);
        if (withTable)
            BuildTable(engine);
        return engine;
    }

    /// <summary>Ten piles of ten or eleven cards, face down under face up, as a two-pack game lays them out.</summary>
    private static void BuildTable(Engine engine)
    {
        var canvas = UICanvas.Create(engine, "Table", new Vector2(1280, 800), 0.5f);
        canvas.SortOrder = 1;
        // The deck is instantiated just to read its sprites, and is switched off so that it does
        // not appear on the table itself.
        var deck = engine.Templates.Instantiate(GameArt.DeckTemplate(0), canvas.GameObject).GetComponent<DeckSprites>()!;
        deck.GameObject.SetActive(false);
        for (var card = 0; card < 104; card++)
        {
            // Cards are dealt across the piles row by row: card 103 lands on pile 3 at depth 10.
            // Piles 0 to 3 therefore hold eleven cards and the others ten.
            var pile = card % 10;
            var depth = card / 10;
            var obj = canvas.GameObject.CreateChild($"Card{card}");
            var rect = UIRect.Of(obj);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 1);
            // Anchor and pivot are the top left corner, so going down the screen means a negative
            // y. The last pile spans x 1145 to 1255 and the deepest card ends 674 below the top,
            // which keeps the table inside 1280 x 800.
            rect.AnchoredPosition = new Vector2(20 + pile * 125, -200 - depth * 32);
            rect.SizeDelta = new Vector2(110, 154);
            // Depths 0 to 4 make 50 cards face down, leaving 54 face up.
            var faceUp = depth >= 5;
            // As 4 and 13 share no factor, 52 consecutive numbers give each pairing of the two
            // indexes once. Cards 50 to 103 thus use 52 different sprite positions, and two of
            // them twice.
            obj.AddComponent<UIImage>().Sprite = faceUp
                ? deck.AllCardsSprites[card % 4].Sprites[card % 13]
                : deck.AllCardBacksSprites.Sprites[0];
        }
    }

    private static UIRect StartDrag(Engine engine)
    {
        // Card103 is the last card BuildTable creates and exists only if it ran, so a run without
        // the table must pass null to Step instead of calling this.
        var card = engine.Find("Card103")!;
        card.SetAsLastSibling();
        return UIRect.Of(card);
    }

    private static void Step(Engine engine, UIRect? dragged, int frame)
    {
        // The card follows an ellipse round (300, -400), with x from 100 to 500 and y from -500 to
        // -300, once in about 126 frames. Its position is a function of the frame number alone, so
        // runs repeat the same path.
        if (dragged is not null)
            dragged.AnchoredPosition = new Vector2(300 + 200 * MathF.Sin(frame * 0.05f), -400 + 100 * MathF.Cos(frame * 0.05f));
        engine.Step();
    }

    /// <summary>Passes everything to a backend and adds up the time spent presenting frames.</summary>
    private sealed class PresentTimer(IBackend inner) : IBackend
    {
        /// <summary>
        /// Start and Stop continue the same total from frame to frame; only Reset returns it to
        /// zero.
        /// </summary>
        private readonly Stopwatch _presenting = new();

        public TimeSpan Presenting => _presenting.Elapsed;
        public void Reset() => _presenting.Reset();

        public bool IsHeadless => inner.IsHeadless;
        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;
        public double RealTimeSeconds => inner.RealTimeSeconds;
        public bool CloseRequested => inner.CloseRequested;
        public IFont DefaultFont => inner.DefaultFont;
        public void Open(int width, int height, string title) => inner.Open(width, height, title);
        public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);
        public void SetVerticalSync(bool enabled) => inner.SetVerticalSync(enabled);
        public InputSnapshot PollInput() => inner.PollInput();
        public IRenderer BeginFrame() => inner.BeginFrame();

        public void EndFrame()
        {
            // EndFrame is the one call timed here. Time spent in BeginFrame or in drawing through
            // the renderer therefore stays in the figure outside presenting.
            _presenting.Start();
            inner.EndFrame();
            _presenting.Stop();
        }

        public void SaveScreenshot(string path) => inner.SaveScreenshot(path);
        public ITexture CreateTexture(Image image) => inner.CreateTexture(image);
        public bool TexturesKeepPixels => inner.TexturesKeepPixels;
        public IFont LoadFont(string path, int baseSize, IReadOnlyCollection<int> codepoints) => inner.LoadFont(path, baseSize, codepoints);
        public ISound CreateSound(short[] samples, int sampleRate) => inner.CreateSound(samples, sampleRate);
        public void Dispose() => inner.Dispose();
    }
}
