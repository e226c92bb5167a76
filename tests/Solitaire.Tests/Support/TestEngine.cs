using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;
using Solitaire.Platform.Headless;

namespace Solitaire.Tests.Support;

/// <summary>A headless engine for one test, installed as the game's engine.</summary>
public static class TestEngine
{
    /// <summary>Makes a headless engine with a seeded random source and an in-memory (or folder) store.</summary>
    public static Engine Create(int seed = 12345, string? dataFolder = null, string? assetsFolder = null, bool developer = false, IBackend? backend = null)
    {
        var engine = new Engine(backend ?? new HeadlessBackend(), new EngineOptions
        {
            DataFolder = dataFolder,
            AssetsFolder = assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "assets"),
            Random = new SystemRandomSource(seed),
            LaunchPrograms = false,
            SystemLanguage = "English",
            Build = new BuildInfo { IsDeveloperBuild = developer },
        });
        engine.Log.ConsoleLevel = LogLevel.Exception;
        GameHost.Engine = engine;
        return engine;
    }

    public static HeadlessBackend Headless(this Engine engine) => (HeadlessBackend)engine.Backend;

    /// <summary>Runs frames until the given seconds of (headless) time have passed.</summary>
    public static void StepSeconds(this Engine engine, double seconds)
    {
        var end = engine.Clock.RealTime + seconds;
        while (engine.Clock.RealTime < end - 1e-9)
            engine.Step();
    }

    public static void StepFrames(this Engine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
            engine.Step();
    }
}
