using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.Platform.Tweening;

/// <summary>
/// Runs the tweens once per frame, after the routines. A tween started during a frame takes its starting
/// value at the next step and moves from then on.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly Engine _engine;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];

    private TweenSystem(Engine engine) => _engine = engine;

    public static TweenSystem For(Engine engine)
    {
        if (engine.GetSystem<TweenSystem>() is { } system)
            return system;
        system = new TweenSystem(engine);
        engine.AddSystem(system);
        return system;
    }

    public int RunningCount => _tweens.Count + _added.Count;

    public override bool IsAnimating => RunningCount > 0;

    /// <summary>Starts a tween of a rectangle's scale towards a target.</summary>
    public Tween Scale(UIRect target, Vector3 to, float duration) => Add(new Tween(target, TweenProperty.Scale, to, duration));

    /// <summary>Starts a tween of a rectangle's anchored position towards a target.</summary>
    public Tween Move(UIRect target, Vector2 to, float duration) =>
        Add(new Tween(target, TweenProperty.AnchoredPosition, new Vector3(to, 0f), duration));

    /// <summary>Starts a tween of a rectangle's world position (window pixels, y upwards) towards a target.</summary>
    public Tween MoveWorld(UIRect target, Vector2 to, float duration) =>
        Add(new Tween(target, TweenProperty.WorldPosition, new Vector3(to, 0f), duration));

    /// <summary>Kills every tween of a rectangle.</summary>
    public void KillAll(UIRect target)
    {
        foreach (var t in _tweens.Concat(_added))
            if (t.Target == target)
                t.Kill();
    }

    public override void AfterRoutines()
    {
        // Tweens added by completion calls join next frame, so the list is never changed while it is walked.
        _tweens.AddRange(_added);
        _added.Clear();
        _tweens.RemoveAll(t => !t.Advance(_engine.Clock, _engine.Log));
    }

    private Tween Add(Tween tween)
    {
        _added.Add(tween);
        return tween;
    }
}
