using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>Small scene-object steps the services share.</summary>
internal static class ServiceObjects
{
    /// <summary>
    /// Keeps the object across scene changes. Only a root can be kept, so an object inside a tree is kept
    /// with its root (the services object, for the services placed under it).
    /// </summary>
    public static void KeepRootAcrossScenes(GameObject gameObject)
    {
        var root = gameObject;
        while (root.Parent is not null)
            root = root.Parent;
        if (root.Scene != root.Engine.Scenes.KeptScene)
            root.KeepAcrossScenes();
    }

    /// <summary>True when the component is live in the given engine (not left over from an earlier one).</summary>
    public static bool BelongsTo(Component? component, Engine engine) =>
        component is not null && !component.IsDestroyed && component.GameObject.Engine == engine;
}
