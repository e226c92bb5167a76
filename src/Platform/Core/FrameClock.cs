namespace Solitaire.Platform.Core;

/// <summary>
/// Game time and real time of the running engine. Game time is real time scaled by
/// <see cref="TimeScale"/>; a scale of 0 pauses it. Values change once per frame.
/// </summary>
public sealed class FrameClock
{
    private double _lastReal = double.NaN;

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the engine started, unaffected by the time scale.</summary>
    public double RealTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The longest step a frame may take, so that a stall does not jump animations.</summary>
    public float MaximumDelta { get; set; } = 0.25f;

    internal void BeginFrame(double realSeconds)
    {
        var delta = double.IsNaN(_lastReal) ? 0 : Math.Clamp(realSeconds - _lastReal, 0, MaximumDelta);
        _lastReal = realSeconds;
        RealDeltaTime = (float)delta;
        RealTime += delta;
        DeltaTime = (float)(delta * TimeScale);
        Time += DeltaTime;
        FrameCount++;
    }
}
