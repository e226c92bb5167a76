/*
 * Runs tweens on a headless engine by stepping frames by hand and looking at the rectangle they
 * drive. Each engine test makes its own engine and canvas, starts one tween through
 * TweenSystem.For, steps past or part way through its duration, then checks the resting value and
 * whether completion was reported. The easing curves are also checked directly, without an engine.
 */
using System.Numerics;
using Solitaire.Platform.Tweening;
using Solitaire.Platform.UI;
using Solitaire.Tests.Platform.UI;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Platform.Tweening;

public class TweenTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 0f, 0f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)] // past the target before settling
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)] // behind the start before setting off
    [InlineData(Ease.InBack, 1f, 1f)]
    public void Back_easing_overshoots_inside_and_ends_exactly(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void A_scale_tween_reaches_its_target_and_completes_once()
    {
        var (engine, canvas) = UIFixture.Create();
        var rect = UIRect.Of(canvas.GameObject.CreateChild("panel"));
        rect.LocalScale = Vector3.Zero;
        var completions = 0;
        // The overshoot is gone by the final frame, so the largest scale seen on the way has to be
        // kept.
        var peak = 0f;
        TweenSystem.For(engine).Scale(rect, Vector3.One, 0.5f).SetEase(Ease.OutBack).OnComplete(() => completions++);

        // Runs well beyond the half second, so a completion callback that fired again on later
        // frames would be counted.
        for (var i = 0; i < 40; i++)
        {
            engine.Step();
            peak = Math.Max(peak, rect.LocalScale.X);
        }

        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.True(peak > 1.05f, $"back-out should overshoot, peak {peak}");
        Assert.Equal(1, completions);
        Assert.Equal(0, TweenSystem.For(engine).RunningCount);
        engine.Dispose();
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_without_completing()
    {
        var (engine, canvas) = UIFixture.Create();
        var rect = UIRect.Of(canvas.GameObject.CreateChild("panel"));
        var completed = false;
        var tween = TweenSystem.For(engine).Move(rect, new Vector2(100, 0), 0.2f).OnComplete(() => completed = true);
        // A few frames start the movement but end before 0.2 seconds, so the object is destroyed
        // while its tween is still running.
        engine.StepFrames(3);
        rect.GameObject.Destroy();
        engine.StepFrames(30);

        Assert.False(completed);
        Assert.True(tween.IsKilled);
        engine.Dispose();
    }

    [Fact]
    public void A_killed_tween_stays_where_it_was()
    {
        var (engine, canvas) = UIFixture.Create();
        var rect = UIRect.Of(canvas.GameObject.CreateChild("panel"));
        var tween = TweenSystem.For(engine).Move(rect, new Vector2(100, 0), 1f).SetEase(Ease.Linear);
        engine.StepFrames(31);
        tween.Kill();
        var at = rect.AnchoredPosition.X;
        engine.StepFrames(60);

        // Near half of the 100 units after 31 frames of a one-second linear tween, which shows it
        // was really moving when killed.
        Assert.InRange(at, 45f, 55f);
        Assert.Equal(at, rect.AnchoredPosition.X);
        engine.Dispose();
    }
}
