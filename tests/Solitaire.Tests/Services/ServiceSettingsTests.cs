/*
 * Checks how ServiceSettings.Load merges the command line, the environment and a JSON settings
 * file, and which endpoints UsableRemoteLogEndpoint lets through. Each test works in a temporary
 * folder of its own and passes in the arguments and the environment lookup, so the real process
 * settings play no part. Warnings are collected from the log, since bad input is reported there
 * and not thrown.
 */
using Solitaire.Platform.Core;
using Solitaire.Services;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"settings-{Guid.NewGuid():N}");
    /// <summary>
    /// The high console level keeps expected warnings out of the test output; LineWritten still
    /// delivers them.
    /// </summary>
    private readonly EngineLog _log = new() { ConsoleLevel = LogLevel.Exception };
    private readonly List<LogEntry> _lines = [];

    public ServiceSettingsTests()
    {
        Directory.CreateDirectory(_folder);
        _log.LineWritten += _lines.Add;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The rows cover both spellings of an argument, with a space and with an equals sign. An
    /// environment value of blanks counts as not set, so the file wins there, and with no source at
    /// all the endpoint is empty.
    /// </summary>
    [Theory]
    // command line, environment, settings file -> the endpoint in force
    [InlineData("--remote-log-endpoint https://cli.example/", "https://env.example/", "https://file.example/", "https://cli.example/")]
    [InlineData("--remote-log-endpoint=https://cli.example/", null, "https://file.example/", "https://cli.example/")]
    [InlineData("", "https://env.example/", "https://file.example/", "https://env.example/")]
    [InlineData("", "  ", "https://file.example/", "https://file.example/")]
    [InlineData("--scene scene1", null, null, "")]
    public void The_first_source_that_names_a_setting_wins(string commandLine, string? environment, string? file, string expected)
    {
        // In this raw string the doubled braces insert the value, while single braces are plain
        // JSON.
        if (file is not null)
            File.WriteAllText(Path.Combine(_folder, ServiceSettings.SettingsFileName), $$"""{"remote_log_endpoint": "{{file}}"}""");
        // Removing empty entries turns "" into no arguments at all rather than one empty argument.
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var settings = ServiceSettings.Load(args, name => name == "SOLITAIRE_REMOTE_LOG_ENDPOINT" ? environment : null, _folder, _log);

        Assert.Equal(expected, settings.RemoteLogEndpoint);
        // No source names a remote config file here, so the path falls back to the default name in
        // the given folder.
        Assert.Equal(Path.Combine(_folder, ServiceSettings.RemoteConfigFileName), settings.RemoteConfigPath(_folder));
    }

    /// <summary>
    /// Plain http passes only for a loopback address, and a query string is refused even with
    /// https. An empty endpoint means switched off and gives no warning; a refused one becomes
    /// empty with a warning.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("https://collector.example/", "https://collector.example/", false)]
    [InlineData("http://127.0.0.1:5000/", "http://127.0.0.1:5000/", false)]
    [InlineData("http://collector.example/", "", true)]
    [InlineData("https://collector.example/?key=1", "", true)]
    [InlineData("ftp://collector.example/", "", true)]
    [InlineData("collector", "", true)]
    public void Only_https_or_a_loopback_endpoint_is_used(string endpoint, string expected, bool warned)
    {
        var settings = new ServiceSettings { RemoteLogEndpoint = endpoint };

        Assert.Equal(expected, settings.UsableRemoteLogEndpoint(_log));
        Assert.Equal(warned, _lines.Any(l => l.Level == LogLevel.Warning));
        // The endpoint may carry a secret, so the warning never repeats it.
        Assert.All(_lines, l => Assert.DoesNotContain("collector.example", l.Message));
    }

    /// <summary>
    /// Besides broken JSON, the rows hold an array at the root, a key given twice at the top level
    /// or deeper down, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"https://file.example/\"]")]
    [InlineData("{ \"remote_log_endpoint\": \"https://a.example/\", \"remote_log_endpoint\": \"https://b.example/\" }")]
    [InlineData("{ \"store_web_page\": { \"x\": 1, \"x\": 2 } }")]
    [InlineData("")]
    [InlineData(null)]
    public void A_damaged_settings_file_is_logged_and_skipped(string? content)
    {
        // No content stands for a folder in the file's place.
        var path = Path.Combine(_folder, ServiceSettings.SettingsFileName);
        if (content is null)
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, content);

        // The command line must still count when the file is unreadable, so one argument is passed
        // and checked below.
        var settings = ServiceSettings.Load(["--remote-config-file", "/tmp/rc.json"], _ => null, _folder, _log);

        Assert.Equal("", settings.RemoteLogEndpoint);
        Assert.Equal("/tmp/rc.json", settings.RemoteConfigPath(_folder));
        Assert.Single(_lines, l => l.Level == LogLevel.Warning && l.Message.Contains(ServiceSettings.SettingsFileName));
    }
}
