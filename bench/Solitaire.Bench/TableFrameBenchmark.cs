using System.Diagnostics;
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Table;

namespace Solitaire.Bench;

/// <summary>
/// The real game scene at 1280 x 800 (the interface, the card table's UI manager and the hub) with a
/// two-pack Klondike table of 104 cards, one face-up card dragged by the pointer every frame: the engine's
/// processor time per frame, and how many frames pass between a pointer movement and the dragged card
/// standing under the pointer.
/// </summary>
public sealed class TableFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 2000;

    public string Name => "table-frame";
    public string Description => "the game scene with 104 cards, one dragged, per frame at 1280x800";

    public BenchResult Run()
    {
        var backend = new HeadlessBackend();
        var dataFolder = Directory.CreateTempSubdirectory("bench-table-").FullName;
        try
        {
            using var engine = new Engine(backend, new EngineOptions { Width = 1280, Height = 800, LaunchPrograms = false, DataFolder = dataFolder });
            engine.Log.ConsoleLevel = LogLevel.Error;
            GameHost.Engine = engine;
            GameArt.Register(engine);
            var ui = BuildScene(engine);
            backend.Renderer.IsRecording = false;
            var dragged = DealAndPickUp(engine, backend);
            if (dragged is null)
                return BenchResult.Skipped("no face-up pile card could be picked up on the dealt table");

            var x = PointerStart.X;
            var y = PointerStart.Y;
            for (var i = 0; i < WarmUpFrames; i++)
                Drag(engine, backend, ref x, ref y, i);

            var process = Process.GetCurrentProcess();
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            for (var i = 0; i < MeasuredFrames; i++)
                Drag(engine, backend, ref x, ref y, i);
            process.Refresh();
            var cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / MeasuredFrames;

            var latency = FramesUntilCardFollows(engine, backend, dragged, ref x, ref y);
            var cards = ui.CardViews.Count;
            return new BenchResult(
            [
                new BenchFigure("cards on the table", cards, "cards"),
                new BenchFigure("headless cpu per frame", cpu, "ms", Target: 2.0),
                new BenchFigure("input to moved card", latency, "frames", Target: 1.0),
            ]);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static (float X, float Y) PointerStart;

    private static UIManager2D BuildScene(Engine engine)
    {
        engine.Scenes.Register("bench-table", scene =>
        {
            GameSceneUI.Build(scene, ApplicationType.WINDOWS);
            scene.CreateObject(nameof(DebugConsole)).AddComponent<DebugConsole>();
            GameManager.SceneSettings = new GameSceneSettings { Edition = ApplicationType.WINDOWS, Mode = GameManagerMode.SINGLE_SCENE1 };
            scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        });
        engine.Scenes.Load("bench-table");
        engine.Step();
        return (UIManager2D)Singletons.Instance!.UIManager!;
    }

    /// <summary>Deals two-pack Klondike, waits for the deal to land and presses on the first face-up pile card.</summary>
    private static CardUIConnector? DealAndPickUp(Engine engine, HeadlessBackend backend)
    {
        for (var i = 0; i < 60; i++)
            engine.Step();
        Singletons.Instance!.GameManager!.StartRandomGameRequested(SolitaireType.KLONDIKE_TURN1_DECK2);
        for (var i = 0; i < 600 && (Singletons.Instance.Game?.Type != SolitaireType.KLONDIKE_TURN1_DECK2 || IsMoving()); i++)
            engine.Step();
        var game = Singletons.Instance.Game;
        var card = game?.Piles?.Select(p => p.TopCard).FirstOrDefault(c => c is not null && game.IsDraggable(c));
        if (card is null)
            return null;
        var (min, max) = card.CardUIConnector.Transform.WorldBounds;
        var centre = (min + max) / 2;
        PointerStart = (centre.X, engine.ScreenHeight - centre.Y);
        backend.PressPointer(PointerStart.X, PointerStart.Y);
        engine.Step();
        return card.CardUIConnector;
    }

    private static bool IsMoving() => Singletons.Instance?.UIManager?.IsMovementInProcess ?? false;

    // The pointer goes round a small circle, so the card keeps moving and touches drop-zone markers on the way.
    private static void Drag(Engine engine, HeadlessBackend backend, ref float x, ref float y, int frame)
    {
        x = PointerStart.X + 120 * MathF.Sin(frame * 0.05f);
        y = PointerStart.Y + 80 * (1 - MathF.Cos(frame * 0.05f));
        backend.MovePointer(x, y);
        engine.Step();
    }

    /// <summary>Moves the pointer once and counts the frames until the card has moved by the same distance.</summary>
    private static int FramesUntilCardFollows(Engine engine, HeadlessBackend backend, CardUIConnector card, ref float x, ref float y)
    {
        var before = card.Position;
        x += 37;
        backend.MovePointer(x, y);
        for (var frames = 1; frames <= 10; frames++)
        {
            engine.Step();
            if (Math.Abs(card.Position.X - before.X - 37) < 0.5f)
                return frames;
        }
        return int.MaxValue;
    }
}
