using System.Diagnostics;
using System.Numerics;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Raylib;
using Solitaire.Platform.UI;

namespace Solitaire.Bench;

/// <summary>
/// The cost of drawing text in a real window: each frame draws the same 240 short texts (bar labels, scores,
/// Hebrew and accented lines) through the renderer, and the time of those calls alone is taken (presenting
/// the frame is left out), in microseconds per text.
/// </summary>
public sealed class TextDrawBenchmark : IBenchmark
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    private static readonly string[] Texts =
    [
        "Score: 1250", "Time: 3:07", "Moves: 48", "Home", "Games", "Play", "Undo", "Hint", "Options",
        "Klondike Draw 1", "Spider Two Suits", "Grandfather's Clock", "Napoléon", "Größe", "Éternité",
        "ניקוד: 1250", "משחק חדש", "זמן", "Daily challenge of 27 December", "♠ ♥ ♦ ♣",
    ];

    public string Name => "text-draw";
    public string Description => "drawing 240 texts a frame in a window, microseconds per text outside presenting";

    public BenchResult Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return BenchResult.Skipped("no display; run the benchmarks under xvfb-run -a");
        using var backend = new RaylibBackend();
        backend.Open(1280, 800, "text-draw");
        backend.SetTargetFrameRate(1000);
        var log = new EngineLog { ConsoleLevel = LogLevel.Error };
        var fonts = FontLibrary.Load(backend, FontLibrary.DefaultFolder, log);
        var drawing = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            if (frame == WarmUpFrames)
                drawing.Reset();
            var renderer = backend.BeginFrame();
            renderer.Clear(new Color(20, 90, 50));
            drawing.Start();
            for (var i = 0; i < 240; i++)
            {
                var face = i % 3 == 0 ? fonts.Sans.Bold : fonts.Sans.Regular;
                renderer.DrawText(face, Texts[i % Texts.Length], new Vector2(10 + i / 30 * 155, 10 + i % 30 * 26), 20, 0, Color.White);
            }
            drawing.Stop();
            backend.EndFrame();
        }
        return new BenchResult([
            new BenchFigure("drawing per text", drawing.Elapsed.TotalMilliseconds * 1000 / (MeasuredFrames * 240.0), "us"),
        ]);
    }
}
