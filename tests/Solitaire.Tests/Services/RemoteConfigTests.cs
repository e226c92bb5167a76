/*
 * Checks two layers of remote configuration. RemoteConfig is the facade that game code asks,
 * tested here with its built-in defaults and with a stub that supplies threshold texts.
 * RemoteConfigManager is an engine component that merges registered defaults with a local JSON
 * file. Its defaults take effect when a fetch is started, while the file's values arrive some
 * frames later, so tests register, fetch, step and then read. The state object and the tests share
 * one temporary folder, where the file is written before the manager is created.
 */
using System.Globalization;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;
using Xunit;

namespace Solitaire.Tests.Services;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"remote-config-{Guid.NewGuid():N}");
    private readonly ServicesState _state;

    public RemoteConfigTests() => _state = new ServicesState(_folder);

    public void Dispose()
    {
        // The state goes first, so the engine is shut down before its folder is deleted.
        _state.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A remote configuration whose texts are given, for the facade's parsing.</summary>
    private sealed class FixedTexts(Dictionary<string, string> texts) : IRemoteConfig
    {
        public void Init(IDictionary<string, object>? defaultValues) { }
        public void SetDefaults(IDictionary<string, object> defaultValues) { }
        public int GetInt(string key, int defaultValue) => defaultValue;
        public float GetFloat(string key, float defaultValue) => defaultValue;
        public double GetDouble(string key, double defaultValue) => defaultValue;
        /// <summary>
        /// The thresholds are delivered as one comma-separated text, so this is the only getter
        /// that looks anything up.
        /// </summary>
        public string GetString(string key, string defaultValue) => texts.GetValueOrDefault(key, defaultValue);
        public byte[] GetBytes(string key, byte[] defaultValue) => defaultValue;
        public bool GetBool(string key, bool defaultValue) => defaultValue;
    }

    [Fact]
    public void The_installed_facade_answers_the_built_in_defaults()
    {
        var config = RemoteConfig.Instance;

        Assert.Equal(10f, config.GetFloat(RemoteConfig.Connection_Check_Interval, RemoteConfig.DefaultConnectionCheckIntervalInSeconds));
        Assert.Equal(6, config.GetInt(RemoteConfig.Max_Disconnection_Times, RemoteConfig.MaxDefaultDisconnectionTimes));
        Assert.Equal(15, config.GetInt(RemoteConfig.Ad_Interstitial_Interval, RemoteConfig.DefaultAdInterstitialInterval));
        Assert.True(config.GetBool(RemoteConfig.Ad_Show_Banner, RemoteConfig.DefaultAdShowBanner));
        Assert.Equal([0.1, 0.3, 0.5, 1, 3], config.UserValueLevels);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Remote_thresholds_read_the_same_in_every_locale(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // The comma separates the thresholds and the dot marks decimals. Parsing with a German
            // or French culture would misread 1.5, since both use a decimal comma.
            RemoteConfig.Instance.Use(new FixedTexts(new() { [RemoteConfig.Key_User_Value_Levels] = "0.2,1.5,4" }));

            Assert.Equal([0.2, 1.5, 4], RemoteConfig.Instance.UserValueLevels);
            Assert.Equal(1, Statistics.GetUserValueLevel(2));
            Assert.Equal(3, Statistics.GetUserValueLevel(10));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Thresholds_with_a_piece_that_is_no_number_give_the_defaults_and_one_exception_report()
    {
        _state.StartAnalytics();
        RemoteConfig.Instance.Use(new FixedTexts(new() { [RemoteConfig.Key_User_Value_Levels] = "0.2,lots" }));

        Assert.Equal([0.1, 0.3, 0.5, 1, 3], RemoteConfig.Instance.UserValueLevels);
        // The second read must give the defaults again without a second report, because the
        // property may be asked many times.
        Assert.Equal([0.1, 0.3, 0.5, 1, 3], RemoteConfig.Instance.UserValueLevels);

        var report = Assert.Single(_state.Analytics.Calls, c => c.Kind == "exception");
        Assert.Equal("invalid level values:0.2,lots", report.Value);
        // The parse error is kept as the inner exception, while the outer message holds the whole
        // text that was received.
        Assert.IsType<FormatException>(report.Exception!.InnerException);
    }

    [Fact]
    public void The_local_file_overrides_the_defaults_handed_over_at_the_fetch()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, ServiceSettings.RemoteConfigFileName),
            """{"featured_games_json": "{\"featuredGames\":[]}", "interval": 45, "ratio": 0.25, "on": true}""");
        var manager = _state.Engine.CreateObject("config").AddComponent<RemoteConfigManager>();
        manager.RegisterDefaults(new Dictionary<string, object> { ["interval"] = 10, ["only_default"] = "kept", ["ratio"] = 0.5 });
        // Registering a key again replaces its earlier value.
        manager.RegisterDefaults(new Dictionary<string, object> { ["only_default"] = "later wins" });

        manager.FetchRemoteConfig();
        // No frame has been stepped yet, so this value can come only from the defaults handed over
        // when the fetch began.
        Assert.Equal("later wins", manager.GetString("only_default", "caller"));
        _state.Engine.StepFrames(3);

        Assert.Equal("{\"featuredGames\":[]}", manager.GetString("featured_games_json", ""));
        Assert.Equal(45, manager.GetInt("interval", -1));
        Assert.Equal(45L, manager.GetLong("interval", -1));
        Assert.Equal(0.25, manager.GetDouble("ratio", -1));
        // A JSON boolean read as text gives the lower-case JSON form, not the "True" of .NET.
        Assert.Equal("true", manager.GetString("on", ""));
        Assert.Equal("later wins", manager.GetString("only_default", "caller"));
        // A key known to neither the file nor the defaults gives an empty text or 0, not the
        // caller's value. Callers that need a fallback have to register it as a default.
        Assert.Equal("", manager.GetString("absent", "caller"));
        Assert.Equal(0, manager.GetInt("absent", 7));
        // One activation belongs to the fetch that starts when the manager is created, the other
        // to the explicit call above.
        Assert.Equal(2, _state.Lines.Count(l => l.Message == "Remote Config Activated"));
    }

    [Fact]
    public void Without_a_file_the_fetch_fails_and_activation_still_runs()
    {
        // No manager exists yet, so asking for the instance creates one on an object of its own in
        // the kept scene, and this also starts its fetch.
        var manager = RemoteConfigManager.Instance;
        manager.RegisterDefaults(new Dictionary<string, object> { ["featured_games_json"] = "default document" });
        _state.Engine.StepFrames(3);

        Assert.Equal("(singleton) Solitaire.Services.RemoteConfigManager", manager.GameObject.Name);
        Assert.Same(_state.Engine.Scenes.KeptScene, manager.GameObject.Scene);
        Assert.Same(manager, RemoteConfigManager.Instance);
        // Registered after the one fetch, so it never reached the source.
        Assert.Equal("", manager.GetString("featured_games_json", "caller"));
        Assert.Single(_state.Lines, l => l.Message == "Remote Config Activated");
    }

    /// <summary>
    /// The first content is valid JSON but an array instead of an object, the second breaks off in
    /// the middle. Both must end in the same warning.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"interval\": ")]
    public void A_damaged_file_is_logged_and_the_defaults_stay(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, ServiceSettings.RemoteConfigFileName), content);
        var manager = _state.Engine.CreateObject("config").AddComponent<RemoteConfigManager>();
        manager.RegisterDefaults(new Dictionary<string, object> { ["interval"] = 10 });

        manager.FetchRemoteConfig();
        _state.Engine.StepFrames(3);

        // The registered 10 rather than the caller's -1 shows that the defaults stayed active
        // after the failed read.
        Assert.Equal(10, manager.GetInt("interval", -1));
        Assert.Contains(_state.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be read"));
    }

    [Fact]
    public void A_value_that_is_no_number_gives_the_callers_default()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, ServiceSettings.RemoteConfigFileName), """{"interval": "soon"}""");
        var manager = RemoteConfigManager.Instance;
        _state.Engine.StepFrames(3);

        // The key exists but its text cannot be converted. This is where the caller's default is
        // used, unlike for an absent key, and the logged exception names the key.
        Assert.Equal(-1, manager.GetInt("interval", -1));
        Assert.Equal(2.5, manager.GetDouble("interval", 2.5));
        Assert.Contains(_state.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("'interval'"));
    }

    [Fact]
    public void Two_managers_in_the_scene_give_the_error_line_and_the_first_is_used()
    {
        var first = _state.Engine.CreateObject("a").AddComponent<RemoteConfigManager>();
        _state.Engine.CreateObject("b").AddComponent<RemoteConfigManager>();
        // Each creation step takes the instance; forget it, as a fresh process asking first would find none.
        RemoteConfigManager.ForgetInstanceForTests();

        // With no remembered instance the lookup searches the scene, finds two managers, logs the
        // error and still returns the one created first.
        Assert.Same(first, RemoteConfigManager.Instance);
        Assert.Contains(_state.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("[Singleton] Something went really wrong  - there should never be more than 1 singleton!"));
    }
}
