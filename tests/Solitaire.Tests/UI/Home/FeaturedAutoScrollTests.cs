using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.UI.Home;

/// <summary>The featured strip's own movement on the test clock: a pause, then an eased step of 1 / speed seconds to the next tile.</summary>
public sealed class FeaturedAutoScrollTests
{
    private static string Featured(int tiles) =>
        "{\"featuredGames\": [" + string.Join(", ", new[] { "GOLF", "PYRAMID", "TRIPEAKS", "CANFIELD", "YUKON" }.Take(tiles)
            .Select(t => $"{{\"type\": \"{t}\"}}")) + "]}";

    /// <summary>A tile and the space after it.</summary>
    private const float STEP = 568f + Solitaire.UI.Home.HomeUIController.TILE_SPACING;

    /// <summary>The strip's position at a stop: each tile's left edge, but never past the last tile ending at the right edge.</summary>
    private static float Stop(Solitaire.Platform.UI.UIScrollView strip, int stop) => MathF.Min(1f, stop * STEP / strip.Range.X);

    // The window is 1200 units wide inside its margins: five tiles stop at 0, 1, 2 tiles and the end; three only
    // at 0 and the end (the third tile then ends at the right edge).
    [Theory]
    [InlineData(5, false, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(5, true, new[] { 1, 2, 3, 2, 1, 0, 1 })]
    [InlineData(3, false, new[] { 1, 0, 1, 0 })]
    [InlineData(3, true, new[] { 1, 0, 1, 0 })]
    public void Each_step_pauses_then_eases_to_the_next_tile_and_the_band_stays_filled(int tiles, bool reverse, int[] stopIndexes)
    {
        using var scene = new HomeScene(featuredJson: Featured(tiles));
        var home = scene.Home;
        home.autoScrollReverse = reverse;
        var strip = home.featuredScrollRect;
        Assert.True(strip.Range.X > 0);
        Assert.Equal(0f, strip.HorizontalNormalizedPosition);
        var stripRight = Solitaire.Platform.UI.UIRect.Of(strip.GameObject).WorldBounds.Max.X;

        var previous = 0f;
        foreach (var stop in stopIndexes.Select(i => Stop(strip, i)))
        {
            // The pause of three seconds (180 frames at 60 a second): the strip stays where it is.
            var pause = FramesUntil(scene, () => home.IsScrolling);
            Assert.InRange(pause, 179, 182);
            Assert.True(MathF.Abs(strip.HorizontalNormalizedPosition - previous) < 0.005f, $"as the step begins the strip is at {strip.HorizontalNormalizedPosition}, not {previous}");
            // Half way through the step the eased position is half way (the strip stands on whole pixels meanwhile).
            scene.Engine.StepFrames(29);
            var halfWay = previous + (stop - previous) / 2;
            Assert.True(MathF.Abs(strip.HorizontalNormalizedPosition - halfWay) < 0.005f, $"half way through the step the strip is at {strip.HorizontalNormalizedPosition}, not {halfWay}");
            // The step takes one second and ends on the tile.
            var move = 30 + FramesUntil(scene, () => !home.IsScrolling);
            Assert.InRange(move, 59, 61);
            Assert.Equal(stop, strip.HorizontalNormalizedPosition, 4);
            var lastTileRight = Solitaire.Platform.UI.UIRect.Of(home.FeaturedTiles[^1].GameObject).WorldBounds.Max.X;
            Assert.True(lastTileRight >= stripRight - 0.5f, $"the last tile ends at {lastTileRight}, the band at {stripRight}");
            previous = stop;
        }
    }

    // A busy machine's frames come unevenly: here frames of a sixtieth of a second, then, from a point of the
    // step on, frames of two milliseconds, so that several fall in the last pixel and a half before the stop.
    [Theory]
    [InlineData(0.95)]
    [InlineData(0.975)]
    [InlineData(0.99)]
    public void Every_frame_of_a_step_stands_on_a_whole_pixel_when_short_frames_crowd_its_end(double shortFramesFrom)
    {
        using var scene = new HomeScene(featuredJson: Featured(5));
        var home = scene.Home;
        var strip = home.featuredScrollRect;
        var headless = scene.Engine.Headless();
        var toScreen = (strip.Viewport ?? Solitaire.Platform.UI.UIRect.Of(strip.GameObject)).WorldMatrix;
        var pixels = strip.Range.X * MathF.Sqrt(toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12);
        FramesUntil(scene, () => home.IsScrolling);

        var positions = new List<float> { strip.HorizontalNormalizedPosition * pixels };
        var elapsed = 1.0 / 60;
        while (home.IsScrolling)
        {
            headless.FrameInterval = elapsed >= shortFramesFrom ? 0.002 : 1.0 / 60;
            elapsed += headless.FrameInterval;
            scene.Engine.Step();
            positions.Add(strip.HorizontalNormalizedPosition * pixels);
        }

        Assert.All(positions, p => Assert.True(MathF.Abs(p - MathF.Round(p)) < 0.01f, $"the strip stood at {p} pixels, between two"));
        Assert.All(positions.Zip(positions.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"a frame at {pair.Second} pixels did not move on from {pair.First}"));
        Assert.Equal(Stop(strip, 1), strip.HorizontalNormalizedPosition, 4);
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
    public void A_faster_speed_shortens_the_step()
    {
        using var scene = new HomeScene(featuredJson: Featured(5));
        scene.Home.autoScrollSpeed = 4;
        scene.Engine.StepSeconds(3.3);
        Assert.Equal(Stop(scene.Home.featuredScrollRect, 1), scene.Home.featuredScrollRect.HorizontalNormalizedPosition, 3);
        Assert.Equal(1, scene.Home.CurrentTargetIndex);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_strip_whose_tiles_all_fit_does_not_move(int tiles)
    {
        using var scene = new HomeScene(featuredJson: Featured(tiles));
        Assert.Equal(0f, scene.Home.featuredScrollRect.Range.X);
        scene.Engine.StepSeconds(9);
        Assert.Equal(0f, scene.Home.featuredScrollRect.HorizontalNormalizedPosition);
        Assert.False(scene.Home.IsScrolling);
    }

    [Fact]
    public void Dragging_the_strip_holds_the_movement_until_it_is_let_go()
    {
        using var scene = new HomeScene(featuredJson: Featured(5));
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
        Assert.Equal(Stop(strip, (int)MathF.Round(dragged * strip.Range.X / STEP) + 1), strip.HorizontalNormalizedPosition, 3);
    }
}
