using System.Net;
using System.Net.Sockets;
using System.Text;
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

/// <summary>
/// The connectivity monitor in the real window: with a configured address that does not answer, a new player
/// (no ad revenue) sees the offline panel over the table; when a listener answers there, the panel goes.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class OfflinePanelTests(ScreenFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-offline-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Data => Path.Combine(_folder, "data");

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private string[] Arguments(int port, int frames, string shot)
    {
        Directory.CreateDirectory(Data);
        // Quick polls, and the notice after two failed polls in a row, so the test needs seconds, not a minute.
        File.WriteAllText(Path.Combine(Data, "remote_config.json"), """{"Connection_Check_Interval": 0.5, "Max_Disconnection_Times": 1}""");
        return ["--scene", "scene1", "--frames", frames.ToString(), "--screenshot", shot, "--data-dir", Data,
            "--connectivity-check-url", $"http://127.0.0.1:{port}/"];
    }

    private string Events() => File.Exists(Path.Combine(Data, "analytics-events.jsonl")) ? File.ReadAllText(Path.Combine(Data, "analytics-events.jsonl")) : "";

    /// <summary>The mean green of the table's top-left corner, outside the panel: the panel's shade darkens it.</summary>
    private static double CornerGreen(PngImage image)
    {
        var sum = 0.0;
        for (var y = 200; y < 260; y++)
            for (var x = 20; x < 200; x++)
                sum += image[x, y].G;
        return sum / (60 * 180);
    }

    [Fact]
    public async Task The_panel_appears_while_the_address_does_not_answer_and_goes_when_it_does()
    {
        var port = FreePort();
        var offline = Path.Combine(_folder, "offline.png");
        var first = DesktopProgram.Run(Arguments(port, 240, offline), fixture.Screen);
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Contains("\"InternetDisconnect\"", Events());
        Assert.Contains("\"Network_Disconnect\"", Events());
        var shown = PngImage.Load(offline);
        Assert.True(CornerGreen(shown) < 60, $"the table is not shaded: green {CornerGreen(shown):0}");

        var online = Path.Combine(_folder, "online.png");
        File.Delete(Path.Combine(Data, "analytics-events.jsonl"));
        var second = Task.Run(() => DesktopProgram.Run(Arguments(port, 900, online), fixture.Screen));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!Events().Contains("\"InternetDisconnect\"") && !second.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(60))
            await Task.Delay(100);
        Assert.Contains("\"InternetDisconnect\"", Events());
        using var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var client = await listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                _ = await stream.ReadAsync(new byte[4096]);
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n"));
            }
        });

        var result = await second;

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("\"Network_Reconnect\"", Events());
        var gone = PngImage.Load(online);
        Assert.True(CornerGreen(gone) > 80, $"the table is still shaded: green {CornerGreen(gone):0}");
    }
}
