using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>Frames paced by whole-millisecond sleeps keep the target rate on average and never catch up in bursts.</summary>
public sealed class FramePacerTests
{
    /// <summary>Runs frames that each take <paramref name="work"/> seconds; a sleep wakes <paramref name="lateBy"/> seconds late.</summary>
    private static List<double> FrameStarts(FramePacer pacer, int frames, double work, double lateBy, double start = 100)
    {
        var now = start;
        var starts = new List<double>();
        for (var i = 0; i < frames; i++)
        {
            starts.Add(now);
            now += work;
            var sleep = pacer.MillisecondsToSleep(now);
            if (sleep > 0)
                now += sleep / 1000.0 + lateBy;
        }
        return starts;
    }

    [Theory]
    [InlineData(60, 0.001, 0.0)]
    [InlineData(60, 0.001, 0.0004)]
    [InlineData(60, 0.012, 0.0002)]
    [InlineData(30, 0.004, 0.0004)]
    public void Frames_keep_the_target_rate_on_average(int rate, double work, double lateBy)
    {
        var starts = FrameStarts(new FramePacer(rate), 601, work, lateBy);

        var average = (starts[^1] - starts[0]) / 600;
        Assert.InRange(average, 0.995 / rate, 1.01 / rate);
        // No frame comes much sooner than a frame's time after the one before (a sleep is in whole milliseconds).
        for (var i = 2; i < starts.Count; i++)
            Assert.True(starts[i] - starts[i - 1] > 1.0 / rate - 0.0015, $"frame {i} came {starts[i] - starts[i - 1]:0.0000} s after the one before");
        // Nor before its time: the first paced frame's start and a whole number of frames after it.
        for (var i = 2; i < starts.Count; i++)
            Assert.True(starts[i] >= starts[1] + (i - 1) / (double)rate - 1e-9, $"frame {i} started {starts[1] + (i - 1) / (double)rate - starts[i]:0.0000} s early");
    }

    [Fact]
    public void A_slow_frame_is_not_made_up_for_by_a_burst_of_unpaced_frames()
    {
        var pacer = new FramePacer(60);
        var now = 10.0;
        Assert.Equal(0, pacer.MillisecondsToSleep(now));

        // A frame that took 100 ms: the next one starts at once, and the one after it a whole frame later.
        now += 0.1;
        Assert.Equal(0, pacer.MillisecondsToSleep(now));
        now += 0.001;
        Assert.InRange(pacer.MillisecondsToSleep(now), 15, 16);
    }

    [Fact]
    public void The_first_frame_after_a_rest_starts_at_once()
    {
        var pacer = new FramePacer(60);
        FrameStarts(pacer, 10, 0.001, 0, start: 5);

        Assert.Equal(0, pacer.MillisecondsToSleep(8.0));
    }

    [Theory]
    [InlineData(0.004, 0.0)]
    [InlineData(0.004, 0.008)]
    [InlineData(0.012, 0.004)]
    [InlineData(0.020, 0.0)]
    public void Work_done_in_the_time_left_does_not_move_the_next_frame_s_start(double work, double spent)
    {
        var pacer = new FramePacer(60);
        const double start = 10.0;
        pacer.MillisecondsToSleep(start);

        var end = start + work;
        var deadline = start + 1 / 60.0;
        var left = pacer.SecondsLeft(end);
        Assert.Equal(deadline - end, left, 9);
        var now = end + Math.Min(spent, Math.Max(0, left));
        var next = now + pacer.MillisecondsToSleep(now) / 1000.0;

        if (end < deadline)
            Assert.InRange(next, deadline, deadline + 0.001);
        else
            Assert.Equal(end, next);
    }

    [Fact]
    public void A_frame_started_early_for_a_click_counts_the_frames_again_from_its_start()
    {
        var pacer = new FramePacer(60);
        Assert.Equal(0, pacer.MillisecondsToSleep(10.0));
        // The frame ended 4 ms in and slept; a click came 6 ms into that sleep and the next frame began then.
        Assert.InRange(pacer.MillisecondsToSleep(10.004), 12, 13);
        pacer.StartAgain(10.010);

        // That frame has a whole frame's time from its start, and the one after it follows a frame later again.
        Assert.Equal(10.010 + 1 / 60.0 - 10.014, pacer.SecondsLeft(10.014), 9);
        Assert.InRange(10.014 + pacer.MillisecondsToSleep(10.014) / 1000.0, 10.010 + 1 / 60.0, 10.011 + 1 / 60.0);
        Assert.InRange(10.030 + pacer.MillisecondsToSleep(10.030) / 1000.0, 10.010 + 2 / 60.0, 10.011 + 2 / 60.0);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.0008)]
    [InlineData(0.0025)]
    public void A_wait_of_three_frames_ends_on_the_third_frame_however_late_the_sleeps_wake(double lateBy)
    {
        var pacer = new FramePacer(60);
        var clock = new FrameClock();
        var random = new Random(7);
        var now = 100.0;
        var times = new List<double>();
        for (var i = 0; i < 200; i++)
        {
            clock.BeginFrame(pacer.FrameStart(now));
            times.Add(clock.Time);
            now += 0.002 + random.NextDouble() * 0.012;
            if (pacer.MillisecondsToSleep(now) is > 0 and var sleep)
                now += sleep / 1000.0 + random.NextDouble() * lateBy;
        }

        // As a routine's wait counts it: from the game time of the frame it began on.
        for (var k = 1; k + 3 < times.Count; k++)
        {
            var until = times[k] + 0.05f;
            Assert.True(times[k + 2] < until && times[k + 3] >= until, $"a wait begun on frame {k} did not end on frame {k + 3}");
        }
    }

    [Fact]
    public void A_frame_that_begins_long_after_its_time_takes_the_real_time()
    {
        var pacer = new FramePacer(60);
        Assert.Equal(0, pacer.MillisecondsToSleep(10.0));
        Assert.Equal(10.0, pacer.FrameStart(10.0));
        Assert.InRange(pacer.MillisecondsToSleep(10.004), 12, 13);

        // Due at 10 + 1/60: a little late it takes that time, after a rest or a stall its own.
        Assert.Equal(10.0 + 1 / 60.0, pacer.FrameStart(10.0 + 1 / 60.0 + 0.002), 12);
        Assert.Equal(10.5, pacer.FrameStart(10.5));
    }

    [Fact]
    public void Before_its_first_frame_a_pacer_leaves_no_time()
    {
        Assert.True(new FramePacer(60).SecondsLeft(10.0) <= 0);
    }
}
