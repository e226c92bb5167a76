using Solitaire.Platform.Core;
using Solitaire.DevTools;
using Solitaire.Services;
using Solitaire.UI;
using Solitaire.UI.Art;

namespace Solitaire.Flow;

/// <summary>
/// Where the executable hands over to the game: the game registers its scenes with the engine here. The game
/// scene is the interface with the card table and the hub; the home scene is still a placeholder table that
/// shows the edition and the scene's name.
/// </summary>
public static class GameStartup
{
    /// <summary>Registers the game's scenes; the caller then loads <see cref="GameLaunchOptions.FirstScene"/>.</summary>
    public static void Register(Engine engine, GameLaunchOptions options)
    {
        GameArt.Register(engine);
        WidgetGallery.Register(engine);
        if (engine.GetSystem<PlaceholderPainter>() is null)
            engine.AddSystem(new PlaceholderPainter(engine));
        engine.Scenes.Register(GameLaunchOptions.HomeScene, scene =>
        {
            // Every scene starts the services first; only the first scene of the process makes them.
            SubSystems.EnsureCreated(engine);
            scene.CreateObject("Placeholder").AddComponent<PlaceholderTable>().Caption = $"{options.Edition} - {GameLaunchOptions.HomeScene}";
        });
        engine.Scenes.Register(GameLaunchOptions.GameScene, scene =>
        {
            SubSystems.EnsureCreated(engine);
            // The interface comes first: the hub's text table takes its fonts from the UI manager.
            GameSceneUI.Build(scene, options.Edition);
            // The scene's developer console, with every switch off: the controllers read its test-deal switch.
            scene.CreateObject("DebugConsole").AddComponent<DebugConsole>();
            GameManager.SceneSettings = new GameSceneSettings
            {
                Edition = options.Edition,
                Mode = options.FirstScene == GameLaunchOptions.GameScene ? GameManagerMode.SINGLE_SCENE1 : GameManagerMode.HOME_AND_SCENE1,
            };
            scene.CreateObject("GameManager").AddComponent<GameManager>();
        });
    }
}
