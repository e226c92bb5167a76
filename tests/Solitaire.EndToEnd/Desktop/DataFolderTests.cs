using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>Two real programs on one data folder: the second is refused, so neither overwrites the other's data.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DataFolderTests(ScreenFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-folder-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_second_program_on_a_folder_in_use_exits_1_with_one_line_and_the_first_runs_on()
    {
        var data = Path.Combine(_folder, "data");
        var preferences = Path.Combine(data, "preferences.json");
        // The first program plays in a window for a while, then quits as a player would.
        var script = DesktopProgram.WriteInputScript(_folder, "900 quit");
        var first = Task.Run(() => DesktopProgram.Run(
            ["--frames", "100000", "--input", script, "--scene", "scene1", "--data-dir", data], fixture.Screen));

        // Its store reaches the disk soon after the start: the folder is then surely held.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(preferences) && !first.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(60))
            await Task.Delay(100);
        Assert.True(File.Exists(preferences), first.IsCompleted ? (await first).ToString() : "no store after 60 s");
        Assert.False(first.IsCompleted, "The first program ended before the second started.");

        var second = DesktopProgram.Run(["--headless", "--frames", "2", "--data-dir", data], null);

        Assert.True(second.ExitCode == 1, second.ToString());
        var line = Assert.Single(second.Errors.TrimEnd().Split('\n'));
        Assert.Contains("in use", line);
        var result = await first;
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("KLONDIKE_TURN1_DECK1", File.ReadAllText(preferences));
    }
}
