using Framework.Modules.Connection;
using Framework.NotificationSamples;
using Solitaire.Platform.Core;

namespace Solitaire.Services;

/// <summary>
/// Places the reminder scheduler, its notification manager and the connectivity checker once per process on
/// an object kept across scenes, and a connectivity monitor with its offline panel in every scene. The
/// services' tunables are read from the remote-configuration file from then on (every tunable keeps its
/// built-in default without one).
/// </summary>
public static class ReminderAndConnectivity
{
    public const string ObjectName = "Reminders and connectivity";

    public static void EnsureCreated(Engine engine)
    {
        if (Checker.HasInstance && NotificationScheduler.HasInstance)
            return;
        UseRemoteTunables(engine);
        Checker.Reachability = new SystemReachability(UsableCheckAddress(engine.Log));
        var services = engine.CreateObject(ObjectName);
        services.KeepAcrossScenes();
        services.AddComponent<GameNotificationsManager>();
        services.AddComponent<NotificationScheduler>();
        services.AddComponent<Checker>();
    }

    /// <summary>The scene's monitor with its panel.</summary>
    public static Framework.Modules.Connection.Monitor PlaceMonitor(Scene scene) => Framework.Modules.Connection.Monitor.Place(scene);

    private static void UseRemoteTunables(Engine engine)
    {
        var source = new LocalFileRemoteConfigBackend(ServiceSettings.Current.RemoteConfigPath(engine.Options.DataFolder), engine.Log);
        var tunables = new FirebaseImpl(source, engine.Log);
        RemoteConfig.Instance.Use(tunables);
        tunables.Init(null);
    }

    private static string UsableCheckAddress(EngineLog log)
    {
        var address = ServiceSettings.Current.ConnectivityCheckUrl;
        if (address.Length == 0 || ServiceSettings.IsUsableRemoteLogEndpoint(address))
            return address;
        log.Warning("The connectivity check address is not an https address without a query (http only on this machine); the system's network state is used.");
        return "";
    }
}
