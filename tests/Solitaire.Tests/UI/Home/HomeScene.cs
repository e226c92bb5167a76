using Solitaire.Core;
using Solitaire.Data;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Solitaire.UI.Home;

namespace Solitaire.Tests.UI.Home;

/// <summary>
/// The home scene of the desktop edition on a headless engine: an optional data folder (a temporary one is
/// removed at the end), an optional remote featured value, stored games written before the scene starts, and an
/// in-memory analytics service. The first frames run at once (two unless asked otherwise).
/// </summary>
public sealed class HomeScene : IDisposable
{
    private readonly string? _ownFolder;

    public HomeScene(string? featuredJson = null, bool withDataFolder = false, Action<Engine>? beforeStart = null, string? dataFolder = null, int frames = 2)
    {
        Reset();
        if (withDataFolder && dataFolder is null)
            dataFolder = _ownFolder = Directory.CreateTempSubdirectory("home-").FullName;
        DataFolder = dataFolder;
        Analytics = new MemoryAnalyticsBackend();
        FirebaseHelper.Backend = Analytics;
        if (featuredJson is not null)
            RemoteConfigManager.Backend = new FixedRemoteConfig(featuredJson);
        Engine = TestEngine.Create(dataFolder: dataFolder);
        Engine.Log.LineWritten += Lines.Add;
        beforeStart?.Invoke(Engine);
        GameStartup.Register(Engine, new GameLaunchOptions { Edition = ApplicationType.WINDOWS, FirstScene = GameLaunchOptions.HomeScene });
        Engine.Scenes.Load(GameLaunchOptions.HomeScene);
        Engine.StepFrames(frames);
    }

    public Engine Engine { get; }

    public string? DataFolder { get; }

    public MemoryAnalyticsBackend Analytics { get; }

    public List<LogEntry> Lines { get; } = [];

    public HomeUIController Home => Engine.FindObjectOfType<HomeUIController>()!;

    /// <summary>Writes stored games of the types with their times, in this order, as the save manager keeps them.</summary>
    public static void StoreGames(Engine engine, params (SolitaireType Type, long Time)[] games)
    {
        foreach (var (type, time) in games)
            engine.Prefs.SetString(SaveLoadManager.SlotOf(type),
                StoredRecordJson.Serialize(new SavedGame { gameType = type, timestamp = time, savedCardsJson = "{}" }));
        engine.Prefs.SetString(SaveLoadManager.SAVED_GAME_IDS_KEY,
            StoredRecordJson.Serialize(new SaveLoadManager.SavedGameIdsWrapper { ids = [.. games.Select(g => SaveLoadManager.SlotOf(g.Type))] }));
    }

    public void Dispose()
    {
        // The home screen's own table preparation may still be writing its deck into the data folder's cache.
        // Its failures are the preparation tests' concern, not the closing of every home scene.
        if (Engine.FindObjectOfType<HomeUIController>()?.TablePreparation is { } preparing)
            _ = ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30));
        Engine.Dispose();
        GameManager.SceneSettings = new GameSceneSettings();
        Reset();
        if (_ownFolder is not null)
            Directory.Delete(_ownFolder, recursive: true);
    }

    private static void Reset()
    {
        FirebaseHelper.ResetForTests();
        RemoteConfigManager.Backend = null;
        RemoteConfigManager.ForgetInstanceForTests();
        Framework.Core.Singleton<Solitaire.Services.Analytics>.ResetInstance();
    }

    /// <summary>A remote configuration that answers one featured value.</summary>
    private sealed class FixedRemoteConfig(string featuredJson) : IRemoteConfigBackend
    {
        public string Name => "fixed";
        public void SetDefaults(IReadOnlyDictionary<string, object> defaults) { }
        public Task FetchAsync(TimeSpan cacheAge) => Task.CompletedTask;
        public Task<bool> ActivateAsync() => Task.FromResult(true);
        public string GetValue(string key) => key == DefaultHomeModuleDefaults.FEATURED_GAMES_JSON ? featuredJson : "";
    }
}
