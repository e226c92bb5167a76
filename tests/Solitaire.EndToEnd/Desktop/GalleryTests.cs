using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The widget gallery in a real window: the game's own cards, background and widgets are drawn where the
/// gallery puts them. At 1280 x 800 its canvas is drawn one unit per pixel, so its places are window pixels.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class GalleryTests(ScreenFixture fixture) : IDisposable
{
    private const int CardWidth = 110;
    private const int CardHeight = 154;
    private const int CardsTop = 30;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-gallery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_gallery_draws_each_deck_design_face_up_and_face_down_on_the_background_and_its_toggle_answers_a_click()
    {
        var shot = Path.Combine(_folder, "gallery.png");
        // The toggle (56 x 56 at 230, 430) starts on; a click turns it off, hiding its mark.
        var script = DesktopProgram.WriteInputScript(_folder, "10 click 258 458");

        var result = DesktopProgram.Run([
            "--scene", "Gallery", "--frames", "30", "--size", "1280x800", "--input", script, "--screenshot", shot,
            "--data-dir", Path.Combine(_folder, "data"),
        ], fixture.Screen);

        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 800), (image.Width, image.Height));
        Assert.True(image.CountColours() > 1000, "The gallery should be a detailed picture.");

        // Six cards side by side, 125 pixels apart; the strip just below them is bare background.
        var background = Mean(image, 30, CardsTop + CardHeight + 4, 740, 8);
        for (var i = 0; i < 6; i++)
        {
            var left = 30 + i * 125;
            var card = Mean(image, left + 10, CardsTop + 20, CardWidth - 20, CardHeight - 40);
            Assert.True(Distance(card, background) > 60, $"Card {i} at x {left} looks like the background: {card} against {background}.");
        }
        // Face-up cards are mostly white or cream, their backs strongly coloured.
        for (var design = 0; design < 3; design++)
        {
            var face = Mean(image, 30 + 2 * design * 125 + 10, CardsTop + 60, 30, 20);
            Assert.True(face.R > 200 && face.G > 200 && face.B > 180, $"The face of design {design} is not light: {face}.");
        }

        // The toggle's middle shows the light panel once its mark is hidden.
        var toggle = Mean(image, 250, 450, 16, 16);
        Assert.True(toggle.R > 200 && toggle.G > 200, $"The toggle still shows its mark: {toggle}.");

        // The horizontal strip (350 to 770) cuts the tile that runs past its right edge.
        var pastStrip = Mean(image, 773, 575, 12, 80);
        var belowStrip = Mean(image, 773, 676, 12, 12);
        Assert.True(Distance(pastStrip, belowStrip) < 25, $"A tile shows past the strip's edge: {pastStrip} against {belowStrip}.");

        // The Hebrew paragraph is drawn right to left: its title sits at the right of its box.
        Assert.True(InkIn(image, 950, 205, 290, 30) > 40, "No Hebrew title at the right of its box.");
        Assert.True(InkIn(image, 660, 205, 290, 30) < 5, "The Hebrew title reaches the left of its box.");
    }

    private static (double R, double G, double B) Mean(PngImage image, int x, int y, int width, int height)
    {
        double r = 0, g = 0, b = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
            {
                var p = image[i, j];
                r += p.R;
                g += p.G;
                b += p.B;
            }
        var n = (double)(width * height);
        return (r / n, g / n, b / n);
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>The number of dark (text) pixels in a box.</summary>
    private static int InkIn(PngImage image, int x, int y, int width, int height)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
            {
                var p = image[i, j];
                if (p.R < 90 && p.G < 90 && p.B < 90)
                    count++;
            }
        return count;
    }
}
