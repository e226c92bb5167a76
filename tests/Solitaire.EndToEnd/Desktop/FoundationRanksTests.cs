using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// Napoleon's Tomb's empty foundations in the real window: the four corners show the Seven they start at and the
/// centre the Six (an Ace on all five would look the same everywhere), and the run logs no error.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class FoundationRanksTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;

    // At 1280x800 the corner foundations stand left and right of the centre column, above and below the centre.
    private static readonly (int X, int Y)[] Corners = [(480, 185), (693, 185), (480, 458), (693, 458)];
    private static readonly (int X, int Y) Centre = (587, 322);

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-ranks-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_corners_show_their_Seven_and_the_centre_its_Six()
    {
        var shot = Path.Combine(_folder, "tomb.png");
        var result = DesktopProgram.Run(
        [
            "--edition", "ANDROID_NAPOLEONS_TOMB", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}",
            "--frames", "150", "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot,
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[Error]", result.Errors);
        Assert.DoesNotContain("[Exception]", result.Errors);
        var image = PngImage.Load(shot);

        var corners = Corners.Select(c => FoundationGlyph.At(image, c)).ToList();
        var centre = FoundationGlyph.At(image, Centre);

        Assert.All(corners.Append(centre), g => Assert.True(g.Count > 150, $"no rank drawn ({g.Count} light pixels)"));
        // The four corners draw the same rank, the centre another.
        Assert.All(corners.Skip(1), g => Assert.True(FoundationGlyph.Differ(corners[0], g) < 40, "the corners show different ranks"));
        Assert.True(FoundationGlyph.Differ(corners[0], centre) > 150, "the centre shows the corners' rank");
    }
}
