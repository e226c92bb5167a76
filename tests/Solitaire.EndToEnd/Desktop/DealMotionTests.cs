using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>The first deal after start-up is seen in the real window: a frame in the middle of it differs from the dealt table.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DealMotionTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-deal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_frame_in_the_middle_of_the_deal_differs_from_the_dealt_table()
    {
        // The loading screen fades over the first fifty frames; the deal leaves the deck after it.
        var middle = Shot("middle", 62);
        var dealt = Shot("dealt", 200);
        var changed = 0;
        // Where cards lie, in steps of four pixels over the table above the bar: the two runs deal different
        // cards, so a card's face or back counts, not which card it is.
        for (var y = 0; y < HEIGHT * 3 / 4; y += 4)
            for (var x = 0; x < WIDTH; x += 4)
            {
                if (IsCard(middle[x, y]) != IsCard(dealt[x, y]))
                    changed++;
            }
        Assert.True(changed > 2500, $"Only {changed} sampled pixels differ between mid-deal and the dealt table.");
    }

    /// <summary>A card's white face or blue back, not the green table.</summary>
    private static bool IsCard((byte R, byte G, byte B, byte A) p) =>
        (p.R > 170 && p.G > 170 && p.B > 170) || p.B > p.G + 40;

    private PngImage Shot(string name, int frames)
    {
        var shot = Path.Combine(_folder, name + ".png");
        var result = DesktopProgram.Run(
        [
            "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(),
            "--data-dir", Path.Combine(_folder, name), "--screenshot", shot,
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }
}
