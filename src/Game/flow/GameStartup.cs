using System.Runtime.CompilerServices;
using Solitaire.Core;
using Solitaire.DevTools;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.UI;
using Solitaire.UI.Art;
using Solitaire.UI.Home;

namespace Solitaire.Flow;

/// <summary>
/// Where the executable hands over to the game: the game registers its scenes with the engine here. "Home" is
/// the game chooser; "scene1" is the card table with its interface and the hub. Started alone, the game scene
/// resumes or deals its next game itself; reached from the home scene, it deals the game chosen there.
/// </summary>
public static class GameStartup
{
    /// <summary>
    /// Starts building, on a thread of its own, what the first scene reads and what depends on no engine: the
    /// catalogue's tables and the culture data that dates and numbers are written with. The executable calls it
    /// first, so that this runs while the window opens; a scene that reads them sooner waits for the one build.
    /// Then the thread runs, once and for nothing, code the home screen's start runs first: an HTTP client is made
    /// (the first one loads the networking library) and the all-games list is read, so that the home screen finds
    /// that code loaded and compiled; last the toolkit rehearses a small interface (<see cref="Platform.UI.UIRehearsal"/>).
    /// The tables come first at the thread's normal priority, because the main thread may wait for them; the
    /// rehearsals after them only spare the main thread work it would otherwise do itself, so they run at a
    /// background priority (<see cref="ThreadNice"/>): on a busy machine they leave the processor to the main
    /// thread, which is opening the window and building the first screen meanwhile.
    /// </summary>
    public static Task WarmUp()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                _ = Dictionaries.GamesDictionary;
                _ = Dictionaries.IsAvailable(typeof(Localization.EnglishLocalization));
                _ = System.Globalization.CultureInfo.CurrentCulture.DateTimeFormat;
                _ = System.Globalization.CultureInfo.GetCultureInfo("en-US").NumberFormat;
                ThreadNice.Lower(ThreadNice.Background);
                new Platform.Device.HttpGetClient(TimeSpan.FromSeconds(1)).Dispose();
                GameInfos.WarmUp(new EngineOptions().AssetsFolder);
                _ = Platform.UI.UIRehearsal.Run();
                done.SetResult();
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        })
        { IsBackground = true, Name = "Start warm-up" };
        thread.Start();
        return done.Task;
    }

    /// <summary>
    /// Prepares, on a worker, what opening a game from the home screen would otherwise do on the frame that deals:
    /// the table's background and container pictures are painted, the sound effects synthesised, the stand-in
    /// of the player's deck design made, the stored records' serializer made ready, the statistics and
    /// daily-challenge tables built, the scene's framework code compiled (<see cref="GameSceneWarmUp"/>) for
    /// the game most likely opened next and, once <paramref name="screenPictures"/> (the pictures of the screen
    /// shown meanwhile) have ended too, the player's deck made ready: read from the card art cache, or painted into
    /// it where the cache has none (<see cref="GameArt.PrepareDeck"/>). The answer ends when all of it is done.
    /// </summary>
    public static Task PrepareTable(Engine engine, int backgroundId, int cardFrontId, SolitaireType likelyGame, Task screenPictures)
    {
        var edition = GameManager.SceneSettings.Edition;
        // The pictures on one worker, the short sounds and the stand-in beside it; what they read of the engine
        // they read here, on the main thread. The rest follows the pictures, so the home screen keeps the other cores.
        var sounds = GameArt.PrepareSounds(engine);
        var standIn = GameArt.PrepareStandIn(engine, cardFrontId);
        var rest = Task.WhenAll(GameArt.PrepareTable(engine, backgroundId), sounds, standIn).ContinueWith(_ =>
        {
            Data.StoredRecordJson.WarmUp();
            // Fixed tables a game's managers read first: built here rather than on the frame that deals.
            RuntimeHelpers.RunClassConstructor(typeof(StatisticsCategories).TypeHandle);
            RuntimeHelpers.RunClassConstructor(typeof(StandaloneDailyChallengeManager).TypeHandle);
            GameSceneWarmUp.Run(edition, likelyGame);
            // The card sizes the tables drew at, which the request of a game asks for its deck's copy ahead.
            UI.Table.TableCardSizes.ReadAhead(engine);
        }, TaskScheduler.Default);
        // Last, the player's deck is made ready (read from the card art cache, or painted there first, which
        // would take half the cores from the screen's own pictures).
        return Task.WhenAll(rest, GameArt.PrepareDeck(engine, cardFrontId, Task.WhenAll(rest, screenPictures)));
    }

    /// <summary>Registers the game's scenes; the caller then loads <see cref="GameLaunchOptions.FirstScene"/>.</summary>
    public static void Register(Engine engine, GameLaunchOptions options)
    {
        GameArt.Register(engine);
        WidgetGallery.Register(engine);
        var wasHomeShown = false;

        engine.Scenes.Register(GameLaunchOptions.HomeScene, scene =>
        {
            // Every scene starts the services first; only the first scene of the process makes them.
            SubSystems.EnsureCreated(engine);
            ReminderAndConnectivity.EnsureCreated(engine);
            ReminderAndConnectivity.PlaceMonitor(scene);
            wasHomeShown = true;
            GameManager.SceneSettings = new GameSceneSettings { Edition = options.Edition, Mode = GameManagerMode.HOME_AND_SCENE1 };
            if (SceneLoader.Instance is not { IsDestroyed: false })
                scene.CreateObject(nameof(SceneLoader)).AddComponent<SceneLoader>();
            scene.CreateObject("Home").AddComponent<HomeUIController>();
            // A developer start has its console from the first scene on; it is kept, so later scenes' consoles remove themselves.
            if (engine.Build.IsDeveloperBuild)
                scene.CreateObject(nameof(DebugConsole)).AddComponent<DebugConsole>();
        });

        engine.Scenes.Register(GameLaunchOptions.GameScene, scene =>
        {
            SubSystems.EnsureCreated(engine);
            ReminderAndConnectivity.EnsureCreated(engine);
            ReminderAndConnectivity.PlaceMonitor(scene);
            var mode = !wasHomeShown && options.FirstScene == GameLaunchOptions.GameScene
                ? GameManagerMode.SINGLE_SCENE1
                : GameManagerMode.HOME_AND_SCENE1;
            GameManager.SceneSettings = new GameSceneSettings { Edition = options.Edition, Mode = mode };
            // The interface registers its UI manager first: every card asks it for its view.
            GameSceneUI.Build(scene, options.Edition);
            // The scene's developer console, with every switch off: the controllers read its test-deal switch.
            scene.CreateObject(nameof(DebugConsole)).AddComponent<DebugConsole>();
            scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        });
    }
}
