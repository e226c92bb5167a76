using System.Collections;
using Solitaire.Platform.Core;

namespace Framework.Core.Ad;

/// <summary>
/// A stand-in ad service for tests and for trying the ad path by hand (the "simulated" ads setting). It is
/// never the default and never reaches a network: a load is ready half a second later, and showing draws a
/// placeholder labelled as simulated over the whole window, with a countdown and a close control. It reports
/// loaded, displayed, hidden, failed and a token revenue of its own as a real service would; nothing of it is
/// real advertising.
/// </summary>
public sealed class SimulatedAdMediationService(Engine engine) : AdMediationService
{
    public const string NetworkName = "Simulated network";
    public const double SimulatedRevenue = 0.0001;

    private readonly HashSet<(AdKind, string)> _ready = [];
    private SimulatedInterstitialView? _view;

    /// <summary>Seconds from a load request to a ready ad.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Seconds the placeholder counts down before its close control works.</summary>
    public int CountdownSeconds { get; set; } = 3;

    /// <summary>When set, loads fail with no fill (to exercise the retries).</summary>
    public bool FailLoads { get; set; }

    public override string PlatformName => "Simulated";

    public override string CountryCode => "zz";

    /// <summary>The placeholder on screen, if one shows.</summary>
    public SimulatedInterstitialView? ShownView => _view is { IsDestroyed: false } ? _view : null;

    public override void Initialize(string sdkKey, Action onInitialized) => onInitialized();

    public override bool IsReady(AdKind kind, string adUnitId) => _ready.Contains((kind, adUnitId));

    public override void Load(AdKind kind, string adUnitId)
    {
        if (kind is not (AdKind.Interstitial or AdKind.Rewarded) || IsReady(kind, adUnitId))
            return;
        engine.StartRoutine(LoadLater(kind, adUnitId));
    }

    public override void Show(AdKind kind, string adUnitId, string? placement)
    {
        var notices = NoticesOf(kind);
        var info = Info(kind, adUnitId, placement);
        if (!_ready.Remove((kind, adUnitId)) || ShownView is not null)
        {
            notices.DisplayFailed?.Invoke(adUnitId, new AdError((int)AdErrorCode.DisplayFailed, "No simulated ad is loaded"), info);
            return;
        }
        var canvas = engine.CreateObject("SimulatedInterstitial");
        canvas.KeepAcrossScenes();
        _view = canvas.AddComponent<SimulatedInterstitialView>();
        _view.Show(CountdownSeconds, () =>
        {
            _view = null;
            if (kind == AdKind.Rewarded)
                notices.RewardReceived?.Invoke(adUnitId, info);
            notices.Hidden?.Invoke(adUnitId, info);
        });
        notices.Displayed?.Invoke(adUnitId, info);
        notices.RevenuePaid?.Invoke(adUnitId, info);
    }

    private IEnumerator LoadLater(AdKind kind, string adUnitId)
    {
        yield return Wait.RealSeconds(LoadSeconds);
        var notices = NoticesOf(kind);
        if (FailLoads)
        {
            notices.LoadFailed?.Invoke(adUnitId, new AdError((int)AdErrorCode.NoFill, "No simulated fill", Waterfall(AdLoadState.FailedToLoad)));
            yield break;
        }
        _ready.Add((kind, adUnitId));
        notices.Loaded?.Invoke(adUnitId, Info(kind, adUnitId, null));
    }

    private static AdInfo Info(AdKind kind, string adUnitId, string? placement) => new()
    {
        AdUnitIdentifier = adUnitId,
        NetworkName = NetworkName,
        NetworkPlacement = "simulated",
        Placement = placement ?? "",
        Revenue = SimulatedRevenue,
        RevenuePrecision = "simulated",
        AdFormat = kind == AdKind.Rewarded ? "REWARDED" : "INTER",
        WaterfallInfo = Waterfall(AdLoadState.AdLoaded),
    };

    private static WaterfallInfo Waterfall(AdLoadState state) => new(120, [new(NetworkName, state, 120, null, null)]);
}
