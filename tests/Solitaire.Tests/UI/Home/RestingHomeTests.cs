using Solitaire.Platform.Backend;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>
/// The home screen left alone in a window that keeps its picture between frames: nothing is drawn while the
/// featured strip pauses, and every frame of its step redraws the strip's visible band and nothing more.
/// </summary>
public sealed class RestingHomeTests
{
    [Fact]
    public void Only_the_featured_band_is_redrawn_and_only_while_the_strip_moves()
    {
        using var scene = new HomeScene();
        var engine = scene.Engine;
        var home = scene.Home;
        WaitForPictures(scene);
        var backend = engine.Headless();
        backend.KeepsPictureBetweenFrames = true;
        engine.RestsWhenIdle = true;
        var presented = new List<(double Time, RectF? Area)>();
        engine.FramePresented += _ => presented.Add((engine.Clock.RealTime, backend.LastFrameArea));

        engine.Run(400);

        // The first frame at rest is drawn whole (the picture on the screen is not known yet); then only steps.
        var steps = Steps(presented.Skip(1).ToList());
        Assert.True(steps.Count >= 4, $"{steps.Count} steps were drawn in {engine.Clock.RealTime:0.0} s");
        var band = ScreenBox(home.featuredScrollRect.Viewport!);
        foreach (var step in steps.Skip(1).SkipLast(1))
        {
            // One second at sixty frames a second, each frame drawn, none between steps (a step that began with the
            // quarter second the window rested before it would jump and be over in three quarters of a second).
            Assert.True(step.Count is >= 59 and <= 62, $"the step from {step[0].Time:0.000} s to {step[^1].Time:0.000} s drew {step.Count} frames");
            foreach (var (time, area) in step)
            {
                Assert.True(area is { } a && a.X <= band.X && a.Y <= band.Y && a.Right >= band.Right && a.Bottom >= band.Bottom
                    && a.Width <= band.Width + 2 && a.Height <= band.Height + 2,
                    $"the frame at {time:0.000} s redrew {area?.ToString() ?? "the whole window"}, the band is {band}");
            }
        }
        for (var i = 1; i < steps.Count; i++)
            Assert.InRange(steps[i][0].Time - steps[i - 1][^1].Time, 2.9, 3.2);
    }

    [Fact]
    public void Where_the_window_can_shift_its_picture_a_step_moves_the_band_and_draws_only_the_uncovered_columns()
    {
        using var scene = new HomeScene();
        var engine = scene.Engine;
        WaitForPictures(scene);
        var backend = engine.Headless();
        backend.KeepsPictureBetweenFrames = true;
        backend.CanShiftPicture = true;
        engine.RestsWhenIdle = true;
        var presented = new List<(double Time, RectF? Area)>();
        var shifts = new List<(double Time, FrameShift Shift, RectF? Area)>();
        engine.FramePresented += _ =>
        {
            if (backend.LastFrameShift is { } shift)
                shifts.Add((engine.Clock.RealTime, shift, backend.LastFrameArea));
            else
                presented.Add((engine.Clock.RealTime, backend.LastFrameArea));
        };

        engine.Run(400);

        var band = ScreenBox(scene.Home.featuredScrollRect.Viewport!);
        var pixels = new RectF(band.X, MathF.Floor(band.Y), band.Width, MathF.Ceiling(band.Bottom) - MathF.Floor(band.Y));
        Assert.True(shifts.Count >= 100, $"{shifts.Count} frames of {engine.Clock.RealTime:0.0} s shifted the band");
        foreach (var (time, shift, area) in shifts)
        {
            Assert.Equal(pixels, shift.Area);
            Assert.Equal(shift.Exposed, area);
            Assert.InRange(Math.Abs(shift.Dx), 1, 30);
        }
        // The steps are shifted whole: after the first whole frame nothing else is drawn.
        var steps = Steps(shifts.Select(s => (s.Time, (RectF?)s.Shift.Area)).ToList());
        Assert.True(steps.Count >= 3, $"{steps.Count} steps shifted the band");
        Assert.True(presented.Count <= 2, $"besides the shifts {presented.Count} frames were drawn, the last at {presented[^1].Time:0.000} s: {presented[^1].Area}");
    }

    /// <summary>Lets the tile pictures arrive and show, so that no picture lands in the middle of the run.</summary>
    private static void WaitForPictures(HomeScene scene)
    {
        Assert.True(scene.Home.Pictures.WhenIdle().Wait(TimeSpan.FromSeconds(60)), "the tile pictures did not arrive");
        scene.Engine.StepFrames(3);
    }

    /// <summary>The presented frames cut into runs wherever half a second passed without one.</summary>
    private static List<List<(double Time, RectF? Area)>> Steps(List<(double Time, RectF? Area)> frames)
    {
        var steps = new List<List<(double Time, RectF? Area)>>();
        foreach (var frame in frames)
        {
            if (steps.Count == 0 || frame.Time - steps[^1][^1].Time > 0.5)
                steps.Add([]);
            steps[^1].Add(frame);
        }
        return steps;
    }

    /// <summary>The window-pixel rectangle (y downwards) of a rectangle of the interface.</summary>
    private static RectF ScreenBox(UIRect rect)
    {
        var (min, max) = rect.WorldBounds;
        var height = rect.Engine.ScreenHeight;
        return new RectF(min.X, height - max.Y, max.X - min.X, max.Y - min.Y);
    }
}
