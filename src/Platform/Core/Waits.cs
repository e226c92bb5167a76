namespace Solitaire.Platform.Core;

/// <summary>
/// What a routine may yield. Besides these, a routine yields <c>null</c> to wait for the next frame,
/// another <see cref="System.Collections.IEnumerator"/> to run it to its end first, or a
/// <see cref="Routine"/> to wait until that routine has finished.
/// </summary>
public abstract class Wait
{
    /// <summary>Yield to resume after this many seconds of game time (scaled, stops when paused).</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    /// <summary>Yield to resume after this many seconds of real time.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    /// <summary>Yield to resume on the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    /// <summary>Yield to resume after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();
}

internal sealed class WaitSeconds(float seconds, bool realTime) : Wait
{
    public float Duration { get; } = seconds;
    public bool RealTime { get; } = realTime;
}

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

internal sealed class WaitEndOfFrame : Wait;
