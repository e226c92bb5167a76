namespace Solitaire.Platform.Core;

/// <summary>View templates: named factories that build an object tree in code under a parent.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<GameObject, GameObject>> _factories = new(StringComparer.Ordinal);

    public void Register(string name, Func<GameObject, GameObject> factory) => _factories[name] = factory;

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    /// <summary>Builds the template under the parent and returns its root object.</summary>
    public GameObject Instantiate(string name, GameObject parent)
    {
        if (!_factories.TryGetValue(name, out var factory))
            throw new KeyNotFoundException($"No view template is registered under '{name}'.");
        return factory(parent);
    }
}
