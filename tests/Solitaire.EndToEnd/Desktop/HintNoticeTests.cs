using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// A hint in the real window of the desktop edition: its notice stands on a dark panel, so that its light text
/// contrasts with what lies behind it whatever the cards there, and the hint logs no error.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class HintNoticeTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;

    // The panel is nearly opaque: through it even a white card (a hinted card travels under it) stays darker than
    // this, while the table's green is lighter. A run of dark pixels this long is the panel's: a black card's pips, a
    // court card's belt or a card's shadow are shorter, and the panel of the shortest hint text is longer.
    private const float PANEL_DARK = 0.25f;
    private const int PANEL_RUN = 150;

    // The bar's hint button at 1280x800, pressed once the first deal has landed; the notice stands in the middle of
    // the table, a little above half height.
    private static readonly (int X, int Y) HintButton = (576, 713);

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-notice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static float Luminance((byte R, byte G, byte B, byte A) p) => (0.2126f * p.R + 0.7152f * p.G + 0.0722f * p.B) / 255f;

    [Fact]
    public void The_hint_notice_text_contrasts_with_its_panel()
    {
        var shot = Path.Combine(_folder, "hint.png");
        var result = DesktopProgram.Run(
        [
            "--edition", "WINDOWS", "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", "170",
            "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot,
            "--input", DesktopProgram.WriteInputScript(_folder, $"150 click {HintButton.X} {HintButton.Y}"),
        ], fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("[Error]", result.Errors);
        Assert.DoesNotContain("[Exception]", result.Errors);
        var image = PngImage.Load(shot);

        // The panel: the long unbroken runs of dark pixels in the band where the notice stands; the text: the light
        // pixels inside the panel's bounds.
        var dark = new List<(int X, int Y)>();
        for (var y = HEIGHT * 44 / 100; y < HEIGHT * 50 / 100; y++)
        {
            var runStart = -1;
            for (var x = WIDTH / 5; x <= WIDTH * 4 / 5; x++)
            {
                var isDark = x < WIDTH * 4 / 5 && Luminance(image[x, y]) < PANEL_DARK;
                if (isDark && runStart < 0)
                    runStart = x;
                else if (!isDark && runStart >= 0)
                {
                    if (x - runStart >= PANEL_RUN)
                        for (var i = runStart; i < x; i++)
                            dark.Add((i, y));
                    runStart = -1;
                }
            }
        }
        Assert.True(dark.Count > 2000, $"no notice panel found ({dark.Count} dark pixels)");
        var (left, right) = (dark.Min(p => p.X), dark.Max(p => p.X));
        var (top, bottom) = (dark.Min(p => p.Y), dark.Max(p => p.Y));
        var text = new List<float>();
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                if (Luminance(image[x, y]) > 0.8f)
                    text.Add(Luminance(image[x, y]));

        Assert.True(text.Count > 150, $"no text on the panel ({text.Count} light pixels)");
        Assert.True(text.Average() - dark.Average(p => Luminance(image[p.X, p.Y])) > 0.7f, "the text does not stand out from its panel");
        // A panel fitted to its text, not a band across the table.
        Assert.InRange(right - left, 80, WIDTH / 2);
    }
}
