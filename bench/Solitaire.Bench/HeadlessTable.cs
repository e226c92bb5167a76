using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Tests.Support;

namespace Solitaire.Bench;

/// <summary>A headless engine installed as the game's, with a headless UI manager that completes moves only when told.</summary>
public static class HeadlessTable
{
    public static Engine Start(out HeadlessUIManager ui)
    {
        var engine = new Engine(new HeadlessBackend(), new EngineOptions { LaunchPrograms = false });
        engine.Log.ConsoleLevel = LogLevel.Error;
        GameHost.Engine = engine;
        ui = engine.CreateObject("UI").AddComponent<HeadlessUIManager>();
        ui.CompletesMovesEachFrame = false;
        return engine;
    }
}
