namespace Solitaire.Platform.Core;

/// <summary>
/// A named node of the scene tree. It carries components, has children drawn and updated in sibling order,
/// and is active only while it and all its parents are active. A destroyed object is gone from the tree and
/// from every lookup; using it afterwards throws <see cref="ObjectDisposedException"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private readonly List<GameObject> _children = [];
    private bool _activeSelf = true;

    internal GameObject(Engine engine, string name, Scene? scene)
    {
        Engine = engine;
        Name = name;
        Scene = scene;
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene whose tree holds this object; the kept scene for objects kept across scene changes.</summary>
    public Scene? Scene { get; private set; }

    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The children and components as they stand, for the platform's walks of every frame (no calls through the list interface).</summary>
    internal ReadOnlySpan<GameObject> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_children);

    internal ReadOnlySpan<Component> ComponentSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_components);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => !IsDestroyed && _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Any data a caller wants to hang on the object (a template's parts, a test's marker).</summary>
    public object? Tag { get; set; }

    /// <summary>
    /// Changes whenever something the interface's drawing walk reads changes on this object or below it: its
    /// activity, children, their order, its components, their running state, or a rectangle's, group's or
    /// element's setting the walk reads. An object whose revision and parent frame are as at the last walk
    /// places its subtree as it did then.
    /// </summary>
    internal int DrawRevision { get; private set; }

    /// <summary>What the last drawing walk noted about this subtree; the interface system's own.</summary>
    internal object? DrawWalkNote { get; set; }

    /// <summary>Gives this object and every parent a new <see cref="DrawRevision"/>.</summary>
    internal void MarkDrawChanged()
    {
        var revision = Engine.NextDrawRevision();
        for (var node = this; node is not null; node = node.Parent)
            node.DrawRevision = revision;
    }

    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        MarkDrawChanged();
        RefreshTree();
    }

    /// <summary>Creates a child object at the end of this object's children.</summary>
    public GameObject CreateChild(string name)
    {
        ThrowIfDestroyed();
        var child = new GameObject(Engine, name, Scene);
        child.Parent = this;
        _children.Add(child);
        MarkDrawChanged();
        return child;
    }

    /// <summary>Moves this object under another parent (or to the root of its scene), last among its siblings.</summary>
    public void SetParent(GameObject? parent)
    {
        ThrowIfDestroyed();
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        Detach();
        Engine.TreeChanged();
        if (parent is null)
        {
            Scene ??= Engine.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        MarkDrawChanged();
        RefreshTree();
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? -1;

    /// <summary>Moves the object to a place among its siblings; later siblings draw in front.</summary>
    public void SetSiblingIndex(int index)
    {
        ThrowIfDestroyed();
        if (Parent is null)
        {
            Scene?.MoveRoot(this, index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Engine.TreeChanged();
        MarkDrawChanged();
    }

    /// <summary>Brings the object in front of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by the caller; it is created and enabled at once when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        MarkDrawChanged();
        component.Refresh();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            yield break;
        foreach (var c in GetComponents<T>())
            yield return c;
        foreach (var child in _children.ToArray())
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    /// <summary>A descendant by its name, or a path of names separated by '/'.</summary>
    public GameObject? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node._children.FirstOrDefault(c => c.Name == part);
            if (node is null)
                return null;
        }
        return node;
    }

    /// <summary>Marks the object (a root) to survive the next scene changes.</summary>
    public void KeepAcrossScenes()
    {
        ThrowIfDestroyed();
        if (Parent is not null)
            throw new InvalidOperationException($"'{Name}' must be a root object to be kept across scenes.");
        Scene?.RemoveRoot(this);
        Scene = Engine.Scenes.KeptScene;
        Scene.AddRoot(this);
        SetSceneRecursive(Scene);
    }

    /// <summary>
    /// Destroys the object: first every live component of the subtree is disabled, parents before children,
    /// while the whole subtree still stands (a disable hook may still hide or reset its children); then the
    /// children are destroyed first, then its own components. It leaves the tree at once.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        DisableBeforeDestroy();
        DestroyDisabled();
    }

    /// <summary>Disables every component of the subtree for good, parents first; nothing is destroyed yet.</summary>
    internal void DisableBeforeDestroy()
    {
        if (IsDestroyed)
            return;
        foreach (var c in _components.ToArray())
            c.DisableBeforeDestroy();
        foreach (var child in _children.ToArray())
            child.DisableBeforeDestroy();
    }

    private void DestroyDisabled()
    {
        if (IsDestroyed)
            return;
        foreach (var child in _children.ToArray())
            child.DestroyDisabled();
        foreach (var c in _components.ToArray())
            c.DestroyNow();
        IsDestroyed = true;
        Detach();
        _components.Clear();
    }

    internal void RemoveComponent(Component component)
    {
        component.DestroyNow();
        _components.Remove(component);
        MarkDrawChanged();
    }

    internal void RefreshTree()
    {
        foreach (var c in _components.ToArray())
            c.Refresh();
        foreach (var child in _children.ToArray())
            child.RefreshTree();
    }

    /// <summary>Collects the live components of this subtree in update order.</summary>
    internal void CollectLive(List<Component> into)
    {
        if (!ActiveInHierarchy)
            return;
        foreach (var c in _components)
            if (c.IsLive)
                into.Add(c);
        foreach (var child in _children)
            child.CollectLive(into);
    }

    internal void AttachToScene(Scene scene) => Scene = scene;

    private void Detach()
    {
        Engine.TreeChanged();
        if (Parent is not null)
        {
            Parent.MarkDrawChanged();
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new ObjectDisposedException(Name, $"Game object '{Name}' was used after it was destroyed.");
    }

    public override string ToString() => Name;
}
