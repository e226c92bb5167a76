using System.Text.Json;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// A start in a window, whose window opens on a thread of its own while the services start, leaves the same
/// records as a start without a window: the same analytics events with the same parameters in the same order,
/// the same stored keys and first-run stamps; a second start keeps the first one's stamps and counts itself.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class StartRecordsTests(ScreenFixture fixture) : IDisposable
{
    // Values that differ from one folder or moment to the next: the device id and the time spent.
    private static readonly HashSet<string> Varying = ["u", "time_spent_seconds"];

    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Start(string name, bool inWindow)
    {
        var data = Path.Combine(_folder, name);
        string[] args = inWindow ? ["--frames", "30", "--data-dir", data] : ["--headless", "--frames", "30", "--data-dir", data];
        var result = DesktopProgram.Run(args, inWindow ? fixture.Screen : null);
        Assert.True(result.ExitCode == 0, result.ToString());
        return data;
    }

    /// <summary>Each event as its kind, name and parameters in order, the varying values left out.</summary>
    private static List<string> Events(string data) =>
        [.. File.ReadAllLines(Path.Combine(data, "analytics-events.jsonl")).Select(line =>
        {
            using var record = JsonDocument.Parse(line);
            var root = record.RootElement;
            var parameters = root.TryGetProperty("parameters", out var list)
                ? list.EnumerateArray().Select(p => p.GetProperty("key").GetString() + (Varying.Contains(p.GetProperty("key").GetString()!) ? "" : "=" + p.GetProperty("value")))
                : [];
            return $"{root.GetProperty("kind")} {root.GetProperty("name")} [{string.Join(", ", parameters)}]";
        })];

    /// <summary>The stored entries by key, each as its value's text.</summary>
    private static Dictionary<string, string> Stored(string data)
    {
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        return store.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateObject().Single().Value.ToString());
    }

    [Fact]
    public void A_start_in_a_window_logs_and_stores_what_a_start_without_one_does()
    {
        var windowed = Start("window", inWindow: true);
        var headless = Start("headless", inWindow: false);

        var events = Events(windowed);
        Assert.Equal(Events(headless), events);
        Assert.StartsWith("event login ", events[0]);
        var stored = Stored(windowed);
        Assert.Equal(Stored(headless).Keys.Order(), stored.Keys.Order());
        Assert.Equal(stored["reg_time"], stored["local_reg_time"]);
        Assert.Equal("1", stored["TotalAppStart"]);
    }

    [Fact]
    public void A_second_start_in_a_window_keeps_the_first_runs_stamps()
    {
        var data = Start("again", inWindow: true);
        var first = Stored(data);
        Start("again", inWindow: true);
        var second = Stored(data);

        foreach (var key in (string[])["reg_time", "local_reg_time", "DEVICE_UNIQUE_ID", "installation_time_lowBits"])
            Assert.Equal(first[key], second[key]);
        Assert.Equal("2", second["TotalAppStart"]);
    }
}
