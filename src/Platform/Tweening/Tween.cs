using System.Numerics;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;

namespace Solitaire.Platform.Tweening;

/// <summary>What a tween changes on its rectangle.</summary>
public enum TweenProperty
{
    Scale,
    AnchoredPosition,
    WorldPosition,
}

/// <summary>
/// A change of a rectangle's scale or position from where it is to a target over some seconds of game time
/// (or real time), bent by an <see cref="Ease"/>. When it arrives it sets the exact target and runs its
/// completion call once. A tween whose object is destroyed, or that is killed, just stops.
/// </summary>
public sealed class Tween
{
    private readonly Vector3 _to;
    private Vector3 _from;
    private bool _hasStarted;
    private Action? _onComplete;

    internal Tween(UIRect target, TweenProperty property, Vector3 to, float duration)
    {
        Target = target;
        Property = property;
        _to = to;
        Duration = Math.Max(0f, duration);
    }

    public UIRect Target { get; }
    public TweenProperty Property { get; }
    public float Duration { get; }
    public float Elapsed { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool UsesRealTime { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsRunning => !IsComplete && !IsKilled;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Counts real seconds, so that the tween runs while game time is paused.</summary>
    public Tween SetRealTime(bool usesRealTime = true)
    {
        UsesRealTime = usesRealTime;
        return this;
    }

    public Tween OnComplete(Action onComplete)
    {
        _onComplete = onComplete;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion call.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Advances by some seconds; false once the tween has ended.</summary>
    internal bool Advance(FrameClock clock, EngineLog log)
    {
        if (!IsRunning)
            return false;
        if (Target.IsDestroyed || Target.GameObject.IsDestroyed)
        {
            IsKilled = true;
            return false;
        }
        if (!_hasStarted)
        {
            _from = Read();
            _hasStarted = true;
        }
        else
        {
            Elapsed += UsesRealTime ? clock.RealDeltaTime : clock.DeltaTime;
        }
        var t = Duration <= 0f ? 1f : Math.Min(1f, Elapsed / Duration);
        Write(t >= 1f ? _to : Vector3.Lerp(_from, _to, Easing.Evaluate(Ease, t)));
        if (t < 1f)
            return true;
        IsComplete = true;
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception ex)
        {
            log.Exception(ex, $"The completion call of a tween on '{Target.Name}' failed");
        }
        return false;
    }

    private Vector3 Read() => Property switch
    {
        TweenProperty.Scale => Target.LocalScale,
        TweenProperty.AnchoredPosition => new Vector3(Target.AnchoredPosition, 0f),
        _ => new Vector3(Target.WorldPosition, 0f),
    };

    private void Write(Vector3 value)
    {
        switch (Property)
        {
            case TweenProperty.Scale:
                Target.LocalScale = value;
                break;
            case TweenProperty.AnchoredPosition:
                Target.AnchoredPosition = new Vector2(value.X, value.Y);
                break;
            default:
                Target.WorldPosition = new Vector2(value.X, value.Y);
                break;
        }
    }
}
