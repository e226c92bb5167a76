namespace Solitaire.Platform.Core;

/// <summary>
/// Scenes registered by name as builder functions. Loading destroys every object of the current scene
/// except those kept across scenes, then runs the new scene's builder.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Engine _engine;
    private SceneLoad? _pending;
    private int _buildFrame;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        KeptScene = new Scene(engine, "(kept)");
        ActiveScene = new Scene(engine, "(empty)");
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The objects that survive scene changes.</summary>
    public Scene KeptScene { get; }

    public IEnumerable<string> RegisteredScenes => _builders.Keys;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    /// <summary>Replaces the current scene at once.</summary>
    public void Load(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
            throw new ArgumentException($"No scene is registered under '{name}'.", nameof(name));
        ActiveScene.DestroyAll();
        ActiveScene = new Scene(_engine, name);
        _engine.TreeChanged();
        builder(ActiveScene);
        LoadsDone++;
    }

    /// <summary>Scenes built so far.</summary>
    internal int LoadsDone { get; private set; }

    /// <summary>
    /// Starts loading a scene: the old scene keeps running to the end of the frame, the new one is built at the
    /// start of the next. Asked for between frames, the old scene runs one more frame first. A second request
    /// before the first is done replaces it.
    /// </summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered under '{name}'.", nameof(name));
        _pending = new SceneLoad(name);
        _buildFrame = _engine.Clock.FrameCount + (_engine.IsInFrame ? 1 : 2);
        return _pending;
    }

    /// <summary>Called by the engine at the start of each frame.</summary>
    internal void AdvancePendingLoad()
    {
        if (_pending is null)
            return;
        if (_engine.Clock.FrameCount < _buildFrame)
        {
            _pending.Progress = 0.9f;
            return;
        }
        var load = _pending;
        _pending = null;
        Load(load.SceneName);
        load.Complete();
    }

    /// <summary>Whether a scene load started by <see cref="LoadAsync"/> is still under way.</summary>
    internal bool HasPendingLoad => _pending is not null;

    /// <summary>Whether the next frame builds the scene a <see cref="LoadAsync"/> asked for.</summary>
    internal bool BuildsNextFrame => _pending is not null && _engine.Clock.FrameCount + 1 >= _buildFrame;

    internal IEnumerable<GameObject> AllRoots() => KeptScene.RootObjects.Concat(ActiveScene.RootObjects);
}
