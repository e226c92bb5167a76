using System.Diagnostics;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;

namespace Solitaire.Bench;

/// <summary>What the hint benchmarks share: a headless table to deal on, and the timed loop of hint requests.</summary>
public static class HintTiming
{
    public const int WarmUpRuns = 2000;
    public const int MeasuredRuns = 20000;

    /// <summary>A headless engine with a UI manager and a movement queue, installed as the game's engine.</summary>
    public static Engine StartHeadlessTable()
    {
        var engine = new Engine(new HeadlessBackend(), new EngineOptions { LaunchPrograms = false });
        engine.Log.ConsoleLevel = LogLevel.Error;
        GameHost.Engine = engine;
        engine.CreateObject("UI").AddComponent<HeadlessUIManager>();
        engine.CreateObject("Movement").AddComponent<MovementManager>();
        return engine;
    }

    /// <summary>Finds the hints of the containers over and over after a warm-up; the time per request and how many were found.</summary>
    public static (TimeSpan PerRequest, int Found) Measure(BaseHintManager hints, List<BaseSolitaireObject> containers)
    {
        var found = hints.FindHints(containers).Count;
        for (var i = 0; i < WarmUpRuns; i++)
            hints.FindHints(containers);
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredRuns; i++)
            hints.FindHints(containers);
        wall.Stop();
        return (wall.Elapsed / MeasuredRuns, found);
    }
}
