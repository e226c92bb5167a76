using Framework.Core;
using Solitaire.Platform.Core;
using Solitaire.Services;
using Solitaire.Tests.Support;

namespace Solitaire.Tests.Services;

/// <summary>
/// A clean slate of the services' process-wide state for one test: a fresh engine, no settings, a fixed
/// local clock and zone that the test can move, and an in-memory analytics service.
/// </summary>
public sealed class ServicesState : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 9, 30, 15, 250, DateTimeKind.Local);

    public ServicesState(string? dataFolder = null, bool? analyticsAnswer = true)
    {
        Reset();
        Begin(Start, DateTimeExt.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Test/Zone", TimeSpan.FromHours(2), "Test Zone", "Test Standard Time"),
            dataFolder, analyticsAnswer);
    }

    public Engine Engine { get; private set; } = null!;

    public DateTime Now { get; set; }

    public List<LogEntry> Lines { get; private set; } = [];

    public MemoryAnalyticsBackend Analytics { get; private set; } = null!;

    /// <summary>Ends this engine and starts another on the same data folder, as a new start of the program would.</summary>
    public void Restart(string dataFolder, bool? analyticsAnswer = true)
    {
        Engine.Dispose();
        var zone = DateTimeExt.LocalZone;
        Reset();
        Begin(Now, zone, dataFolder, analyticsAnswer);
    }

    /// <summary>Starts the remote log towards the endpoint with the given mandatory pairs.</summary>
    public void StartRemoteLog(string endpoint, params (string Key, string Value)[] mandatory)
    {
        ServiceSettings.Current = new ServiceSettings { RemoteLogEndpoint = endpoint };
        CF4SLSLogger.Init(mandatory.Select(p => new KeyValuePair<string, object>(p.Key, p.Value)));
    }

    /// <summary>Starts the analytics client and runs a frame so that a scripted check answer arrives.</summary>
    public FirebaseHelper StartAnalytics()
    {
        var helper = FirebaseHelper.Instance;
        helper.Init(null);
        Engine.Step();
        return helper;
    }

    public void Dispose()
    {
        Engine.Dispose();
        Reset();
    }

    private void Begin(DateTime now, TimeZoneInfo zone, string? dataFolder, bool? analyticsAnswer)
    {
        Now = now;
        DateTimeExt.LocalClock = () => Now;
        DateTimeExt.LocalZone = zone;
        Engine = TestEngine.Create(dataFolder: dataFolder);
        Lines = [];
        Engine.Log.LineWritten += Lines.Add;
        Analytics = new MemoryAnalyticsBackend { ScriptedAnswer = analyticsAnswer };
        FirebaseHelper.Backend = Analytics;
    }

    private static void Reset()
    {
        ServiceSettings.Current = new ServiceSettings();
        CF4SLSLogger.Reset();
        FirebaseHelper.ResetForTests();
        RemoteConfigManager.Backend = null;
        Singleton<Solitaire.Services.Analytics>.ResetInstance();
        Singleton<Statistics>.ResetInstance();
        Singleton<RemoteConfig>.ResetInstance();
        DateTimeExt.LocalClock = () => DateTime.Now;
        DateTimeExt.LocalZone = TimeZoneInfo.Local;
        PreferencesX.Changed = false;
        Framework.Core.Ad.MaxSDKWrapper.Service = null;
        AdControl.Reset();
    }
}
