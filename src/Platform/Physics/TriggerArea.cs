using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.Platform.Physics;

/// <summary>
/// A rectangular area on a user-interface object that reports when another area starts or stops overlapping it.
/// The area is the object's rectangle on screen (turns ignored: the box that holds it), or
/// <see cref="Size"/> around the rectangle's centre when set, in the rectangle's own units.
/// Handlers on the same object (<see cref="ITriggerHandler"/>) receive the calls.
/// </summary>
public sealed class TriggerArea : Component
{
    private static int _nextId;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    /// <summary>The area's own size in the rectangle's units; null uses the rectangle's size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The area in window pixels, y upwards.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds
    {
        get
        {
            var rect = UIRect.Of(GameObject);
            if (Size is not { } size)
                return rect.WorldBounds;
            var (min, max) = rect.LocalBounds;
            var centre = (min + max) / 2;
            var m = rect.WorldMatrix;
            var a = Vector2.Transform(centre - size / 2, m);
            var b = Vector2.Transform(centre + size / 2, m);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    protected internal override void OnEnabled() => ContactSystem.For(Engine).Add(this);

    protected internal override void OnDisabled() => ContactSystem.For(Engine).Remove(this);
}

/// <summary>Receives the contacts of the trigger area on its object.</summary>
public interface ITriggerHandler
{
    void OnTriggerEntered(TriggerArea own, TriggerArea other);
    void OnTriggerExited(TriggerArea own, TriggerArea other);
}
