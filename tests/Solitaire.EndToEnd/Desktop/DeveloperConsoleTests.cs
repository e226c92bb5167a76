using System.Text.Json.Nodes;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The developer console in the real window: a developer start shows its "DEV" button; the panel behind it
/// switches the test deal on and launches Klondike, whose table then holds the test position (every foundation
/// from the Ace to the Queen, the four Kings in the stock). An ordinary start shows no console.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class DeveloperConsoleTests(ScreenFixture fixture) : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;
    private const int FOUNDATION = 4;
    private const int STOCK = 1;

    // The console's canvas is laid out for 1280 x 800, so its anchors are window fractions here (y from the bottom).
    private static readonly (int X, int Y) DevButton = (Px(0.032), Py(0.97));
    private static readonly (int X, int Y) TestDealSwitch = (Px(0.004 + 0.336 * 0.5), Py(0.3 + 0.635 * 0.505));
    private static readonly (int X, int Y) LaunchButton = (Px(0.004 + 0.336 * 0.5), Py(0.3 + 0.635 * 0.615));

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-developer-").FullName;

    private string DataFolder => Path.Combine(_folder, "data");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static int Px(double x) => (int)(WIDTH * x);

    private static int Py(double y) => (int)(HEIGHT * (1 - y));

    [Fact]
    public void A_developer_start_opens_the_console_switches_on_the_test_deal_and_launches_Klondike_with_it()
    {
        var shot = Run("console", 260,
        [
            $"60 click {DevButton.X} {DevButton.Y}",
            $"80 click {TestDealSwitch.X} {TestDealSwitch.Y}",
            $"100 click {LaunchButton.X} {LaunchButton.Y}",
            $"200 click {DevButton.X} {DevButton.Y}",
        ], "--developer");

        var cards = Cards("KLONDIKE_TURN1_DECK1");
        Assert.Equal(48, cards.Count(c => (int)c["container"]! == FOUNDATION));
        Assert.Equal(4, cards.Count(c => (int)c["container"]! == STOCK));
        Assert.Equal("KLONDIKE_TURN1_DECK1", Preferences()["DebugGameName"]?["s"]?.GetValue<string>());
        var button = shot[DevButton.X, DevButton.Y];
        Assert.True(button.B > button.G && button.B > 120, $"No DEV button at the top left: {button}");
    }

    [Fact]
    public void An_ordinary_start_shows_no_console_button()
    {
        var shot = Run("ordinary", 120, [$"60 click {DevButton.X} {DevButton.Y}"]);

        var corner = shot[DevButton.X, DevButton.Y];
        Assert.False(corner.B > corner.G && corner.B > 120, $"A console button shows in an ordinary start: {corner}");
        Assert.False(Preferences().ContainsKey("DebugGameName"));
    }

    private JsonObject Preferences() => JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, "preferences.json")))!.AsObject();

    private List<JsonNode> Cards(string slot)
    {
        var game = JsonNode.Parse(Preferences()[slot]!["s"]!.GetValue<string>())!.AsObject();
        var cards = JsonNode.Parse(game["savedCardsJson"]!.GetValue<string>())!["savedCards"]!.AsArray();
        return [.. cards.Select(c => c!)];
    }

    private PngImage Run(string name, int frames, string[] script, params string[] extra)
    {
        var shot = Path.Combine(_folder, name + ".png");
        List<string> args =
        [
            "--scene", "scene1", "--size", $"{WIDTH}x{HEIGHT}", "--frames", frames.ToString(),
            "--data-dir", DataFolder, "--screenshot", shot, "--input", DesktopProgram.WriteInputScript(_folder, script),
        ];
        args.AddRange(extra);
        var result = DesktopProgram.Run(args, fixture.Screen);
        Assert.True(result.ExitCode == 0, result.ToString());
        if (Environment.GetEnvironmentVariable("SOLITAIRE_E2E_SHOTS") is { Length: > 0 } keep)
            File.Copy(shot, Path.Combine(keep, name + ".png"), overwrite: true);
        return PngImage.Load(shot);
    }
}
