using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>The featured strip's own movement on the test clock: a pause, then an eased step of 1 / speed seconds to the next tile.</summary>
public sealed class FeaturedAutoScrollTests
{
    private static string Featured(int tiles) =>
        "{\"featuredGames\": [" + string.Join(", ", new[] { "GOLF", "PYRAMID", "TRIPEAKS" }.Take(tiles).Select(t => $"{{\"type\": \"{t}\"}}")) + "]}";

    [Theory]
    [InlineData(2, false, new[] { 1f, 0f, 1f, 0f })]
    [InlineData(2, true, new[] { 1f, 0f, 1f, 0f })]
    [InlineData(3, false, new[] { 0.5f, 1f, 0f, 0.5f, 1f })]
    [InlineData(3, true, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f })]
    public void Each_step_pauses_then_eases_to_the_next_tile(int tiles, bool reverse, float[] stops)
    {
        using var scene = new HomeScene(featuredJson: Featured(tiles));
        var home = scene.Home;
        home.autoScrollReverse = reverse;
        var strip = home.featuredScrollRect;
        Assert.True(strip.Range.X > 0);
        Assert.Equal(0f, strip.HorizontalNormalizedPosition);

        var previous = 0f;
        foreach (var stop in stops)
        {
            // The pause of three seconds (180 frames at 60 a second): the strip stays where it is.
            var pause = FramesUntil(scene, () => home.IsScrolling);
            Assert.InRange(pause, 179, 182);
            Assert.Equal(previous, strip.HorizontalNormalizedPosition, 2);
            // Half way through the step the eased position is half way.
            scene.Engine.StepFrames(29);
            Assert.Equal(previous + (stop - previous) / 2, strip.HorizontalNormalizedPosition, 2);
            // The step takes one second and ends on the tile.
            var move = 30 + FramesUntil(scene, () => !home.IsScrolling);
            Assert.InRange(move, 59, 61);
            Assert.Equal(stop, strip.HorizontalNormalizedPosition, 4);
            previous = stop;
        }
    }

    private static int FramesUntil(HomeScene scene, Func<bool> condition)
    {
        var frames = 0;
        while (!condition())
        {
            scene.Engine.Step();
            Assert.True(++frames < 600, "the strip never got there");
        }
        return frames;
    }

    [Fact]
    public void A_faster_speed_shortens_the_step_and_a_single_tile_does_not_move()
    {
        using (var scene = new HomeScene(featuredJson: Featured(3)))
        {
            scene.Home.autoScrollSpeed = 4;
            scene.Engine.StepSeconds(3.3);
            Assert.Equal(0.5f, scene.Home.featuredScrollRect.HorizontalNormalizedPosition, 3);
            Assert.Equal(1, scene.Home.CurrentTargetIndex);
        }
        using (var scene = new HomeScene(featuredJson: Featured(1)))
        {
            scene.Engine.StepSeconds(5);
            Assert.Equal(0f, scene.Home.featuredScrollRect.HorizontalNormalizedPosition);
            Assert.False(scene.Home.IsScrolling);
        }
    }

    [Fact]
    public void Dragging_the_strip_holds_the_movement_until_it_is_let_go()
    {
        using var scene = new HomeScene(featuredJson: Featured(3));
        var strip = scene.Home.featuredScrollRect;
        var headless = scene.Engine.Headless();
        var (min, max) = Solitaire.Platform.UI.UIRect.Of(strip.GameObject).WorldBounds;
        float x = (min.X + max.X) / 2, y = scene.Engine.ScreenHeight - (min.Y + max.Y) / 2;

        scene.Engine.StepSeconds(2);
        headless.PressPointer(x, y);
        scene.Engine.Step();
        for (var i = 1; i <= 10; i++)
        {
            headless.MovePointer(x - i * 30, y);
            scene.Engine.Step();
        }
        var dragged = strip.HorizontalNormalizedPosition;
        Assert.True(dragged > 0.1f, $"the drag moved the strip to {dragged}");
        scene.Engine.StepSeconds(5);
        Assert.Equal(dragged, strip.HorizontalNormalizedPosition, 3);

        // Let go, it steps on from the tile nearest to where it was left.
        headless.ReleasePointer(x - 300, y);
        scene.Engine.StepSeconds(2.9);
        Assert.Equal(dragged, strip.HorizontalNormalizedPosition, 3);
        scene.Engine.StepSeconds(1.2);
        Assert.Equal((MathF.Round(dragged * 2) + 1) / 2, strip.HorizontalNormalizedPosition, 3);
    }
}
