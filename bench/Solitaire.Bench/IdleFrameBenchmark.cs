/*
 * Loads the home scene into a headless engine and steps it without input, then divides the
 * processor time spent by the number of measured steps.
 */
using System.Diagnostics;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;

namespace Solitaire.Bench;

/// <summary>The engine's own processor time per frame of an idle scene, headless (no drawing by a graphics library).</summary>
public sealed class IdleFrameBenchmark : IBenchmark
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 6000;

    public string Name => "idle-frame";
    public string Description => "processor time per frame of the idle first scene, headless";

    public BenchResult Run()
    {
        using var engine = new Engine(new HeadlessBackend(), new EngineOptions { LaunchPrograms = false });
        engine.Log.ConsoleLevel = LogLevel.Error;
        Solitaire.GameHost.Engine = engine;
        GameStartup.Register(engine, new GameLaunchOptions());
        engine.Scenes.Load(GameLaunchOptions.HomeScene);
        // These steps run before the first reading, so loading the scene and compiling methods on
        // first use weigh less on the figure.
        for (var i = 0; i < WarmUpFrames; i++)
            engine.Step();

        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
            engine.Step();
        wall.Stop();
        process.Refresh();
        // Processor time adds up all threads of the process, so it can exceed the wall time. For
        // example, 3000 ms over 6000 frames gives 0.5 ms, within the target.
        var cpu = process.TotalProcessorTime - cpuBefore;

        return new BenchResult([
            new BenchFigure("cpu per frame", cpu.TotalMilliseconds / MeasuredFrames, "ms", Target: 1.0),
            new BenchFigure("wall time per frame", wall.Elapsed.TotalMilliseconds / MeasuredFrames, "ms"),
        ]);
    }
}
