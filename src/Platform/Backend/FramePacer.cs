namespace Solitaire.Platform.Backend;

/// <summary>
/// Keeps presented frames at a target rate by sleeping out the rest of each frame's time, instead of spinning
/// on the clock for it. The system's sleep is in whole milliseconds: the sleep is rounded up, so that no frame
/// starts before its time (a wait of 0.05 s, three frames at 60 Hz, then ends on the third frame, not on a fourth
/// because each of them started a fraction of a millisecond early). Each deadline follows the one before by
/// exactly a frame's time, so the rate holds on average however late a sleep wakes; a frame that ends past its
/// deadline (a slow frame, or the first after the window rested) starts the count again from then.
/// </summary>
public sealed class FramePacer
{
    private double _deadline = double.NegativeInfinity;

    public FramePacer(int framesPerSecond) => SetRate(framesPerSecond);

    /// <summary>Seconds one frame lasts at the target rate.</summary>
    public double FrameSeconds { get; private set; }

    /// <summary>Sets the target rate; 0 or less keeps the present one.</summary>
    public void SetRate(int framesPerSecond)
    {
        if (framesPerSecond > 0)
            FrameSeconds = 1.0 / framesPerSecond;
    }

    /// <summary>
    /// Seconds from <paramref name="now"/> to the deadline of the frame being ended, as <see cref="MillisecondsToSleep"/>
    /// would count them, without taking that deadline: 0 or less when the frame has none left. What the frame
    /// does in that time does not move the next frame's start.
    /// </summary>
    public double SecondsLeft(double now) => _deadline + FrameSeconds - now;

    /// <summary>
    /// The time of a frame that begins at <paramref name="now"/>: the moment it was due (the deadline the frame
    /// before slept to, or where the count started again) when it begins less than a quarter of a frame after
    /// it, else <paramref name="now"/>. A sleep wakes up to a millisecond or two late, more on a busy machine;
    /// counted from their wake-ups, paced frames would lie a little more or less than a frame apart, and a wait
    /// of 0.05 s begun on a frame that woke late would end on the fourth frame after it instead of the third.
    /// </summary>
    public double FrameStart(double now)
    {
        var late = now - _deadline;
        return late >= 0 && late < FrameSeconds / 4 ? _deadline : now;
    }

    /// <summary>A frame starts at <paramref name="now"/> before its time (input came that it answers): the count starts again from it.</summary>
    public void StartAgain(double now) => _deadline = now;

    /// <summary>
    /// Called as a frame has been presented at <paramref name="now"/> (seconds): the whole milliseconds to sleep
    /// before the next frame may start, 0 when it may start at once.
    /// </summary>
    public int MillisecondsToSleep(double now)
    {
        var deadline = _deadline + FrameSeconds;
        if (deadline <= now)
        {
            _deadline = now;
            return 0;
        }
        _deadline = deadline;
        return (int)Math.Ceiling((deadline - now) * 1000);
    }
}
