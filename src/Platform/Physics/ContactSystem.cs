using System.Numerics;
using Solitaire.Platform.Core;

namespace Solitaire.Platform.Physics;

/// <summary>
/// Tests the enabled trigger areas for overlap once per frame, after the routines and tweens moved things.
/// A pair that starts overlapping gets an enter call on both sides (also when an area appears already
/// overlapping), a pair that stops overlapping an exit call; an area that is disabled or destroyed ends its
/// contacts at once with exit calls on both sides.
/// </summary>
public sealed class ContactSystem : EngineSystem
{
    private readonly Engine _engine;
    private readonly List<TriggerArea> _areas = [];
    private readonly HashSet<(int, int)> _touching = [];
    private readonly Dictionary<int, TriggerArea> _byId = [];
    private readonly List<(TriggerArea, TriggerArea)> _entered = [];
    private readonly List<(TriggerArea, TriggerArea)> _exited = [];
    private (Vector2 Min, Vector2 Max)[] _bounds = [];

    private ContactSystem(Engine engine) => _engine = engine;

    public static ContactSystem For(Engine engine)
    {
        if (engine.GetSystem<ContactSystem>() is { } system)
            return system;
        system = new ContactSystem(engine);
        engine.AddSystem(system);
        return system;
    }

    /// <summary>Whether two areas are in contact now.</summary>
    public bool AreTouching(TriggerArea a, TriggerArea b) => _touching.Contains(Key(a, b));

    internal void Add(TriggerArea area)
    {
        if (_byId.TryAdd(area.Id, area))
            _areas.Add(area);
    }

    internal void Remove(TriggerArea area)
    {
        if (!_byId.Remove(area.Id))
            return;
        _areas.Remove(area);
        foreach (var pair in _touching.Where(p => p.Item1 == area.Id || p.Item2 == area.Id).ToArray())
        {
            _touching.Remove(pair);
            var otherId = pair.Item1 == area.Id ? pair.Item2 : pair.Item1;
            if (_byId.TryGetValue(otherId, out var other))
                Exit(area, other);
        }
    }

    public override void AfterRoutines()
    {
        var count = _areas.Count;
        if (_bounds.Length < count)
            _bounds = new (Vector2, Vector2)[Math.Max(count, _bounds.Length * 2)];
        for (var i = 0; i < count; i++)
            _bounds[i] = _areas[i].WorldBounds;
        _entered.Clear();
        _exited.Clear();
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                var a = _bounds[i];
                var b = _bounds[j];
                var overlaps = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                var key = Key(_areas[i], _areas[j]);
                if (overlaps && _touching.Add(key))
                    _entered.Add((_areas[i], _areas[j]));
                else if (!overlaps && _touching.Remove(key))
                    _exited.Add((_areas[i], _areas[j]));
            }
        }
        // Calls run after the pass: a handler may disable or destroy areas.
        foreach (var (a, b) in _exited)
            Exit(a, b);
        foreach (var (a, b) in _entered)
        {
            if (!_touching.Contains(Key(a, b)))
                continue;
            Call(a, h => h.OnTriggerEntered(a, b));
            Call(b, h => h.OnTriggerEntered(b, a));
        }
    }

    private void Exit(TriggerArea a, TriggerArea b)
    {
        Call(a, h => h.OnTriggerExited(a, b));
        Call(b, h => h.OnTriggerExited(b, a));
    }

    private void Call(TriggerArea area, Action<ITriggerHandler> call)
    {
        if (area.GameObject.IsDestroyed && area.IsDestroyed)
            return;
        foreach (var c in area.GameObject.Components.ToArray())
        {
            if (c is not ITriggerHandler handler || c.IsDestroyed)
                continue;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                _engine.Log.Exception(ex, $"A contact call on '{area.Name}' failed");
            }
        }
    }

    private static (int, int) Key(TriggerArea a, TriggerArea b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
}
