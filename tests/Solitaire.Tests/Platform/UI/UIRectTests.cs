/*
 * Checks how a canvas scales to its window and how anchors, pivot, offsets, scale and rotation
 * place a rectangle in it. World coordinates are window pixels counted from the bottom-left
 * corner. The tests set properties and read the results without stepping the engine, so
 * ScaleFactor, WorldBounds and WorldPosition must be current whenever they are asked for.
 */
using System.Numerics;
using Solitaire.Platform.UI;

using Xunit;

namespace Solitaire.Tests.Platform.UI;

public class UIRectTests
{
    /// <summary>
    /// The scale is (width ratio)^(1 - match) * (height ratio)^match. For a 640x800 window on
    /// 1280x800 at match 0.5 that is the square root of 0.5 * 1, or 0.7071, where a plain average
    /// would give 0.75. At match 1 the height alone counts: 800 / 1920 = 0.4167.
    /// </summary>
    [Theory]
    // reference 1280x800; window; match; expected scale
    [InlineData(1280, 800, 1280, 800, 0.0f, 1.0f)]
    [InlineData(1280, 800, 2560, 1600, 0.5f, 2.0f)]
    [InlineData(1280, 800, 640, 800, 0.0f, 0.5f)]
    [InlineData(1280, 800, 640, 800, 1.0f, 1.0f)]
    [InlineData(1280, 800, 640, 800, 0.5f, 0.70710677f)]
    [InlineData(1080, 1920, 1280, 800, 1.0f, 0.41666666f)]
    public void Canvas_scale_blends_width_and_height_logarithmically(
        float refW, float refH, int screenW, int screenH, float match, float expected)
    {
        var (engine, canvas) = UIFixture.Create(screenW, screenH);
        canvas.ReferenceResolution = new Vector2(refW, refH);
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        Assert.Equal(screenW / expected, canvas.Size.X, 2);
        engine.Dispose();
    }

    /// <summary>
    /// The size is the anchors' span plus sizeDelta, and the pivot is the point of the rectangle
    /// that the position moves. In the fourth row the span is 800x60, and -20 leaves 780, centred
    /// at x 10. In the last row the top-right corner sits at (795, 595), so 30x30 begins at (765,
    /// 565).
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → world bottom-left and size (canvas 800x600, scale 1)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 350f, 275f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 800f, 600f)]
    [InlineData(0f, 0.9f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, 0f, 10f, 540f, 780f, 60f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 30f, 30f, 765f, 565f, 30f, 30f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float expX, float expY, float expW, float expH)
    {
        var (engine, canvas) = UIFixture.Create();
        var rect = UIRect.Of(canvas.GameObject.CreateChild("r"));
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        var (lo, hi) = rect.WorldBounds;
        Assert.Equal(expX, lo.X, 3);
        Assert.Equal(expY, lo.Y, 3);
        Assert.Equal(expW, hi.X - lo.X, 3);
        Assert.Equal(expH, hi.Y - lo.Y, 3);
        engine.Dispose();
    }

    [Fact]
    public void World_position_round_trips_through_a_scaled_and_moved_parent()
    {
        var (engine, canvas) = UIFixture.Create(1600, 1000);
        canvas.ReferenceResolution = new Vector2(800, 500); // scale 2
        var parent = UIRect.Of(canvas.GameObject.CreateChild("parent"));
        parent.AnchoredPosition = new Vector2(50, -30);
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = UIRect.Of(parent.GameObject.CreateChild("child"));

        child.WorldPosition = new Vector2(300, 700);

        // A getter and a setter that are wrong in the same way would still agree here, which is
        // why the anchored position is checked as well.
        Assert.Equal(300f, child.WorldPosition.X, 3);
        Assert.Equal(700f, child.WorldPosition.Y, 3);
        // parent pivot at canvas centre (400,250)+(50,-30) → pixels (900,440); child offset (300-900, 700-440)/(2*0.5)
        Assert.Equal(-600f, child.AnchoredPosition.X, 3);
        Assert.Equal(260f, child.AnchoredPosition.Y, 3);
        engine.Dispose();
    }

    /// <summary>
    /// The width is 100 * |cos(angle)|, so 60 degrees gives 50. At 180 degrees the rectangle is
    /// mirrored, but its bounds stay ordered from low to high and the width stays positive.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(60f, 50f)]
    [InlineData(90f, 0f)]
    [InlineData(180f, 100f)]
    public void Turning_about_the_vertical_axis_narrows_the_rectangle(float degrees, float expectedWidth)
    {
        var (engine, canvas) = UIFixture.Create();
        var rect = UIRect.Of(canvas.GameObject.CreateChild("card"));
        rect.SizeDelta = new Vector2(100, 140);
        rect.LocalRotation = new Vector3(0, degrees, 0);

        var (lo, hi) = rect.WorldBounds;
        Assert.Equal(expectedWidth, hi.X - lo.X, 2);
        Assert.Equal(140f, hi.Y - lo.Y, 2);
        engine.Dispose();
    }
}
