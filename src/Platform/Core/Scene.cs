namespace Solitaire.Platform.Core;

/// <summary>A loaded scene: its name and its root objects in drawing order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly Engine _engine;

    internal Scene(Engine engine, string name)
    {
        _engine = engine;
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Creates a root object in this scene, last in drawing order.</summary>
    public GameObject CreateObject(string name)
    {
        var obj = new GameObject(_engine, name, this);
        _roots.Add(obj);
        return obj;
    }

    internal void AddRoot(GameObject obj)
    {
        obj.AttachToScene(this);
        _roots.Add(obj);
        _engine.TreeChanged();
    }

    internal void RemoveRoot(GameObject obj)
    {
        _roots.Remove(obj);
        _engine.TreeChanged();
    }
    internal int IndexOfRoot(GameObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(GameObject obj, int index)
    {
        _roots.Remove(obj);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        _engine.TreeChanged();
    }

    /// <summary>Destroys every root: all are disabled first, so no disable hook meets an object already gone.</summary>
    internal void DestroyAll()
    {
        DisableAll();
        foreach (var root in _roots.ToArray())
            root.Destroy();
    }

    /// <summary>Disables every component of every root for good, ahead of destroying them.</summary>
    internal void DisableAll()
    {
        foreach (var root in _roots.ToArray())
            root.DisableBeforeDestroy();
    }

    public override string ToString() => Name;
}
