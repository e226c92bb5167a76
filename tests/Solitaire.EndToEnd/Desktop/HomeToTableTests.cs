/*
 * Starts the desktop program twice on one data folder and judges each run by its exit code, stored
 * preferences and screenshot. The first run has no input and must leave no restart entry, so
 * finding one after the second, scripted run ties it to the click.
 */
using System.Text.Json;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

[Collection(ScreenCollection.Name)]
public sealed class HomeToTableTests(ScreenFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-home-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Reads the file afresh on each call, so call it after a run has exited; a missing file
    /// throws.
    /// </summary>
    private Dictionary<string, JsonElement> Store() =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(_folder, "data", "preferences.json")))!;

    [Fact]
    public void Clicking_a_game_at_home_opens_the_card_table_with_that_game_dealt()
    {
        var home = Path.Combine(_folder, "home.png");
        var table = Path.Combine(_folder, "table.png");
        // The scripted click is a fixed window point, so it depends on this size.
        string[] common = ["--size", "1280x800", "--data-dir", Path.Combine(_folder, "data")];

        var atHome = DesktopProgram.Run(["--frames", "20", "--screenshot", home, .. common], fixture.Screen);
        Assert.True(atHome.ExitCode == 0, atHome.ToString());
        Assert.DoesNotContain("KLONDIKE_TURN1_DECK1_FOR_RESTART", Store().Keys);

        // The first tile of the all-games grid, under the featured strip, is Klondike draw one.
        var script = DesktopProgram.WriteInputScript(_folder, "10 click 155 640");
        // The click comes at frame 10, leaving 140 frames for the table to open.
        var opened = DesktopProgram.Run(["--frames", "150", "--input", script, "--screenshot", table, .. common], fixture.Screen);

        Assert.True(opened.ExitCode == 0, opened.ToString());
        var store = Store();
        Assert.Contains("KLONDIKE_TURN1_DECK1_FOR_RESTART", store.Keys);
        Assert.Contains("KLONDIKE_TURN1_DECK1", store["SAVED_GAME_IDS"].ToString());
        Assert.NotEqual(PngImage.Load(home).CountColours(), PngImage.Load(table).CountColours());
    }
}
