/*
 * Checks which texture and which part of it a pending SpriteSheet hands out before and after its
 * picture task ends. Each test decides how the task goes: completed by hand, never completed, or
 * run in the background with a good, failed or wrongly sized result. Filled paints pictures in one
 * shade of red, so a pixel's red value tells which picture it came from.
 */
using Solitaire.Platform.Backend;
using Solitaire.Platform.Headless;
using Solitaire.Platform.UI;
using Xunit;

namespace Solitaire.Tests.Platform.UI;

/// <summary>A sheet whose picture is still being made draws a stand-in, never waits to draw, and shows its picture once made.</summary>
public sealed class PendingSpriteSheetTests
{
    private const int Width = 40, Height = 20;
    private static readonly RectF Part = new(8, 4, 12, 8);
    private readonly HeadlessBackend _backend = new();

    private static Image Filled(int width, int height, byte red)
    {
        var image = new Image(width, height);
        // A pixel takes four bytes, with red first and alpha last.
        for (var i = 0; i < image.Pixels.Length; i += 4)
            (image.Pixels[i], image.Pixels[i + 3]) = (red, 255);
        return image;
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Outcome { Made, Failed, WrongSize }

    [Fact]
    public void Until_its_picture_is_made_the_sheet_draws_the_small_stand_in_at_the_matching_place_and_then_its_own()
    {
        var coming = new TaskCompletionSource<Image>();
        var sheet = SpriteSheet.Pending(Width, Height, coming.Task, Filled(Width / 4, Height / 4, 1));

        // The task is still open here, so this call returning at all shows that drawing does not
        // wait.
        var standIn = sheet.GetTexture(_backend, Part, out var standInPart);
        Assert.False(sheet.IsReady);
        Assert.Equal((Width / 4, Height / 4), (standIn.Width, standIn.Height));
        Assert.Equal(new RectF(2, 1, 3, 2), standInPart);

        coming.SetResult(Filled(Width, Height, 2));
        var own = sheet.GetTexture(_backend, Part, out var ownPart);

        Assert.True(sheet.IsReady);
        Assert.Equal((Width, Height), (own.Width, own.Height));
        Assert.Equal(Part, ownPart);
        Assert.Equal(2, sheet.Image.GetPixel(5, 5).R);
    }

    [Fact]
    public void A_ready_sheet_of_the_same_size_stands_in_while_it_is_not_disposed()
    {
        var previous = new SpriteSheet(Filled(Width, Height, 3));
        var previousTexture = previous.GetTexture(_backend);
        // This task never completes, so the sheet stays pending throughout. The previous sheet has
        // the same size, so the part needs no scaling.
        var sheet = SpriteSheet.Pending(Width, Height, new TaskCompletionSource<Image>().Task, Filled(Width / 4, Height / 4, 1), previous);

        Assert.Same(previousTexture, sheet.GetTexture(_backend, Part, out var part));
        Assert.Equal(Part, part);

        previous.Dispose();
        Assert.NotSame(previousTexture, sheet.GetTexture(_backend, Part, out part));
        Assert.Equal(new RectF(2, 1, 3, 2), part);
    }

    [Theory]
    [InlineData(Outcome.Made, 2)]
    [InlineData(Outcome.Failed, 1)]
    [InlineData(Outcome.WrongSize, 1)]
    public void Reading_the_pixels_of_a_pending_sheet_waits_for_them_and_a_failed_picture_leaves_the_stand_in(Outcome outcome, byte red)
    {
        var sheet = SpriteSheet.Pending(Width, Height, Task.Run(() => outcome switch
        {
            Outcome.Made => Filled(Width, Height, 2),
            Outcome.WrongSize => Filled(Width / 2, Height, 2),
            _ => throw new InvalidOperationException("painting failed"),
        }), Filled(Width / 4, Height / 4, 1));

        // Copying blocks until the task has ended, well or badly.
        var pixels = new Sprite(sheet, Part).CopyPixels();

        Assert.Equal((12, 8), (pixels.Width, pixels.Height));
        Assert.Equal(red, pixels.GetPixel(3, 3).R);
        Assert.Equal((Width, Height), (sheet.GetTexture(_backend, Part, out _).Width, sheet.Height));
    }
}
