using Solitaire.Platform.Core;
using Solitaire.DevTools;
using Solitaire.Services;
using Solitaire.UI.Art;

namespace Solitaire.Flow;

/// <summary>
/// Where the executable hands over to the game: the game registers its scenes with the engine here. For now
/// both scenes are a placeholder table that shows the edition and the scene's name.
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
        foreach (var name in new[] { GameLaunchOptions.HomeScene, GameLaunchOptions.GameScene })
        {
            engine.Scenes.Register(name, scene =>
            {
                // Every scene starts the services first; only the first scene of the process makes them.
                SubSystems.EnsureCreated(engine);
                scene.CreateObject("Placeholder").AddComponent<PlaceholderTable>().Caption = $"{options.Edition} - {name}";
            });
        }
    }
}
