using System.Text.Json;
using System.Text.Json.Nodes;
using Solitaire.Platform.Core;
using Solitaire.Platform.Storage;

namespace Solitaire.Services;

/// <summary>
/// The services' settings: where the remote log goes and where remote configuration is read. They come from
/// the command line ("--remote-log-endpoint URL", "--remote-config-file PATH", also written "--name=value"),
/// else the environment (SOLITAIRE_REMOTE_LOG_ENDPOINT, SOLITAIRE_REMOTE_CONFIG_FILE), else the settings file
/// "services.json" in the data folder ({"remote_log_endpoint": ..., "remote_config_file": ...}); nothing is
/// built in. An empty remote-log endpoint (the default) keeps the remote log off.
/// </summary>
public sealed record ServiceSettings
{
    public const string SettingsFileName = "services.json";
    public const string RemoteConfigFileName = "remote_config.json";

    private static readonly Setting[] All =
    [
        new("--remote-log-endpoint", "SOLITAIRE_REMOTE_LOG_ENDPOINT", "remote_log_endpoint", (s, v) => s with { RemoteLogEndpoint = v }),
        new("--remote-config-file", "SOLITAIRE_REMOTE_CONFIG_FILE", "remote_config_file", (s, v) => s with { RemoteConfigFile = v }),
        new("--score-server-salt", "SOLITAIRE_SCORE_SERVER_SALT", "score_server_salt", (s, v) => s with { ScoreServerSalt = v }),
        new("--store-web-page", "SOLITAIRE_STORE_WEB_PAGE", "store_web_page", (s, v) => s with { StoreWebPage = v }),
        new("--ads", "SOLITAIRE_ADS", "ads", (s, v) => s with { Ads = v }),
        new("", "SOLITAIRE_AD_SDK_KEY", "ad_sdk_key", (s, v) => s with { AdSdkKey = v }),
        new("", "SOLITAIRE_INTERSTITIAL_AD_UNIT_ID", "interstitial_ad_unit_id", (s, v) => s with { InterstitialAdUnitId = v }),
        new("", "SOLITAIRE_REWARDED_AD_UNIT_ID", "rewarded_ad_unit_id", (s, v) => s with { RewardedAdUnitId = v }),
        new("", "SOLITAIRE_BANNER_AD_UNIT_ID", "banner_ad_unit_id", (s, v) => s with { BannerAdUnitId = v }),
        new("", "SOLITAIRE_MREC_AD_UNIT_ID", "mrec_ad_unit_id", (s, v) => s with { MRecAdUnitId = v }),
        new("", "SOLITAIRE_DEVELOPER_CONSOLE_SEQUENCE", "developer_console_sequence", (s, v) => s with { DeveloperConsoleSequence = v }),
        new("", "SOLITAIRE_DEVELOPER_COMMAND_SERVER", "developer_command_server", (s, v) => s with { DeveloperCommandServer = v }),
        new("", "SOLITAIRE_SUPPORT_EMAIL", "support_email", (s, v) => s with { SupportEmail = v }),
        new("--connectivity-check-url", "SOLITAIRE_CONNECTIVITY_CHECK_URL", "connectivity_check_url", (s, v) => s with { ConnectivityCheckUrl = v }),
    ];

    /// <summary>The command-line flag that marks a start as coming from a reminder notification.</summary>
    public const string FromReminderFlag = "--from-reminder";

    /// <summary>The ad service named by <see cref="Ads"/>: "simulated" for the labelled stand-in, anything else none.</summary>
    public const string SimulatedAds = "simulated";

    /// <summary>The settings in force; the program sets them at start, tests set their own.</summary>
    public static ServiceSettings Current { get; set; } = new();

    /// <summary>Base address of the remote log collector; empty for no remote log.</summary>
    public string RemoteLogEndpoint { get; init; } = "";

    /// <summary>The local JSON file whose values override remote configuration; empty for the data folder's own.</summary>
    public string RemoteConfigFile { get; init; } = "";

    /// <summary>The text shared with the score server that its request digests end with; empty by default, never built in.</summary>
    public string ScoreServerSalt { get; init; } = "";

    /// <summary>The store's web page of an application, to which its identifier is appended.</summary>
    public string StoreWebPage { get; init; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>Which ad service runs: "none" (the default: no ad is ever ready) or "simulated" (a labelled placeholder, for tests).</summary>
    public string Ads { get; init; } = "none";

    /// <summary>The ad mediation service's SDK key; empty by default, never built in.</summary>
    public string AdSdkKey { get; init; } = "";

    /// <summary>The address the contact mail and the issue report are addressed to.</summary>
    public string SupportEmail { get; init; } = "support@example.com";

    /// <summary>Ad unit ids; empty keeps the wrapper's placeholders.</summary>
    public string InterstitialAdUnitId { get; init; } = "";
    public string RewardedAdUnitId { get; init; } = "";
    public string BannerAdUnitId { get; init; } = "";
    public string MRecAdUnitId { get; init; } = "";

    /// <summary>The three characters that switch the hidden test console of a developer start on and off.</summary>
    public string DeveloperConsoleSequence { get; init; } = "QJZ";

    /// <summary>host:port of a developer command server on this machine that a developer start polls; empty for none.</summary>
    public string DeveloperCommandServer { get; init; } = "";

    /// <summary>The ad service these settings choose.</summary>
    public Framework.Core.Ad.AdMediationService CreateAdService(Engine engine) =>
        string.Equals(Ads, SimulatedAds, StringComparison.OrdinalIgnoreCase)
            ? new Framework.Core.Ad.SimulatedAdMediationService(engine)
            : new Framework.Core.Ad.InertAdMediationService();

    /// <summary>
    /// The address whose HTTP answer shows that the network is reachable (https, or http on this machine);
    /// empty to go by the operating system's network state alone.
    /// </summary>
    public string ConnectivityCheckUrl { get; init; } = "";

    /// <summary>Whether this start came from a reminder notification (the command line's --from-reminder).</summary>
    public bool IsLaunchedFromReminder { get; init; }

    /// <summary>
    /// Reads the settings from the command line, the environment and the data folder's settings file, the
    /// first that names a setting winning. A settings file that cannot be read is logged and skipped.
    /// </summary>
    public static ServiceSettings Load(IReadOnlyList<string> args, Func<string, string?> environment, string? dataFolder, EngineLog log)
    {
        var file = dataFolder is null ? null : ReadFile(Path.Combine(dataFolder, SettingsFileName), log);
        var settings = new ServiceSettings();
        foreach (var setting in All)
        {
            var value = FromCommandLine(args, setting.Option)
                ?? NonEmpty(environment(setting.EnvironmentVariable))
                ?? (file?[setting.FileKey] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null);
            if (value is not null)
                settings = setting.Apply(settings, value.Trim());
        }
        return settings with { IsLaunchedFromReminder = args.Contains(FromReminderFlag) };
    }

    /// <summary>
    /// The remote-log endpoint when it may be used: an https address, or an http one on this machine's loopback
    /// (so a developer or a test can run a collector locally). Anything else is logged and treated as empty.
    /// </summary>
    public string UsableRemoteLogEndpoint(EngineLog log)
    {
        if (RemoteLogEndpoint.Length == 0)
            return "";
        if (IsUsableRemoteLogEndpoint(RemoteLogEndpoint))
            return RemoteLogEndpoint;
        log.Warning("The remote log endpoint setting is not an https address without a query (http only on this machine); the remote log stays off.");
        return "";
    }

    /// <summary>Whether an address may be the remote log's: https, or http on this machine's loopback, without a query.</summary>
    public static bool IsUsableRemoteLogEndpoint(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        && uri.Query.Length == 0 && uri.Fragment.Length == 0;

    /// <summary>The remote-configuration override file: the setting, else the data folder's own, else none.</summary>
    public string? RemoteConfigPath(string? dataFolder) =>
        RemoteConfigFile.Length > 0 ? RemoteConfigFile
        : dataFolder is null ? null
        : Path.Combine(dataFolder, RemoteConfigFileName);

    private static string? FromCommandLine(IReadOnlyList<string> args, string option)
    {
        // Some settings have no command-line option: only the environment or the settings file gives them.
        if (option.Length == 0)
            return null;
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == option && i + 1 < args.Count)
                found = args[++i];
            else if (args[i].StartsWith(option + "=", StringComparison.Ordinal))
                found = args[i][(option.Length + 1)..];
        }
        return found;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static JsonObject? ReadFile(string path, EngineLog log)
    {
        if (Directory.Exists(path))
        {
            log.Warning($"The settings file {path} is a folder, not a file; it is ignored.");
            return null;
        }
        if (!File.Exists(path))
            return null;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path), null, StoredJson.DocumentOptions) is JsonObject root)
                return root;
            log.Warning($"The settings file {path} does not hold a JSON object; it is ignored.");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings file {path} could not be read ({ex.Message}); it is ignored.");
        }
        return null;
    }

    private sealed record Setting(string Option, string EnvironmentVariable, string FileKey, Func<ServiceSettings, string, ServiceSettings> Apply);
}
