using Solitaire.Services;

namespace Framework.Modules.Connection;

/// <summary>
/// Shows the offline panel when the checker gives its disconnect notice, but only to a player whose total ad
/// revenue is below "disconnection_popup_total_revenue_threshold", and sends "InternetDisconnect". The
/// panel goes with its continue button, or when a poll finds the network again. The component's own
/// enabled switch is the monitor's: a disabled monitor does not listen.
/// </summary>
public sealed class Monitor : Solitaire.Platform.Core.Component
{
    public const string DisconnectEventName = "InternetDisconnect";

    /// <summary>The offline panel's canvas object; set when the monitor is placed.</summary>
    public Solitaire.Platform.Core.GameObject? canvas;

    /// <summary>Places a monitor with its own offline panel in the scene.</summary>
    public static Monitor Place(Solitaire.Platform.Core.Scene scene)
    {
        var monitor = scene.CreateObject(nameof(Monitor)).AddComponent<Monitor>();
        monitor.canvas = OfflinePanel.Create(scene, monitor.OnContinueClicked);
        return monitor;
    }

    public bool IsPanelShown => canvas is { IsDestroyed: false, ActiveSelf: true };

    protected override void OnEnabled()
    {
        Checker.OnInternetDisconnect += OnInternetDisconnect;
        Checker.OnInternetConnect += OnInternetConnect;
    }

    protected override void OnDisabled()
    {
        Checker.OnInternetDisconnect -= OnInternetDisconnect;
        Checker.OnInternetConnect -= OnInternetConnect;
    }

    protected override void OnDestroyed()
    {
        OnDisabled();
        if (canvas is { IsDestroyed: false })
            canvas.Destroy();
    }

    private void OnInternetDisconnect()
    {
        // The remote threshold is a float: the revenue is compared at that precision, so a revenue written
        // as the threshold itself counts as reaching it.
        var threshold = RemoteConfig.Instance.GetFloat(RemoteConfig.Disconnection_Popup_TotalRevenue_Threshold,
            RemoteConfig.Default_Disconnection_Popup_TotalRevenue_Threshold);
        if ((float)Statistics.Instance.TotalRevenue() >= threshold)
            return;
        canvas?.SetActive(true);
        Analytics.SendEvent(DisconnectEventName);
    }

    private void OnInternetConnect()
    {
        if (IsPanelShown)
            canvas!.SetActive(false);
    }

    /// <summary>The panel's continue button.</summary>
    public void OnContinueClicked() => canvas?.SetActive(false);
}
