/*
 * Stands in for an ad network in tests: Initialize, Load and Show append text lines to one call
 * log, while a set of ready kinds, filled by the test and reduced by Show, decides what IsReady
 * answers.
 */
using Framework.Core.Ad;

namespace Solitaire.Tests.Support;

/// <summary>An ad service whose ready state a test sets and whose notices a test raises; it records the calls it gets.</summary>
public sealed class ScriptedAdService : AdMediationService
{
    public List<string> Calls { get; } = [];
    public HashSet<AdKind> Ready { get; } = [];
    public Action? OnInitialize { get; set; }

    public override string PlatformName => "Scripted";

    public override string CountryCode => "de";

    public override void Initialize(string sdkKey, Action onInitialized)
    {
        Calls.Add("Initialize " + sdkKey);
        OnInitialize?.Invoke();
        // Runs before Initialize returns but after the test's hook, so the hook can still set up
        // Ready first.
        onInitialized();
    }

    public override bool IsReady(AdKind kind, string adUnitId) => Ready.Contains(kind);

    public override void Load(AdKind kind, string adUnitId) => Calls.Add($"Load {kind}");

    public override void Show(AdKind kind, string adUnitId, string? placement)
    {
        Calls.Add($"Show {kind}");
        // Showing uses the ad up: IsReady is false for this kind until the test adds it again,
        // since Load only logs.
        Ready.Remove(kind);
    }

    /// <summary>
    /// Compares the whole text that Load writes, so the two formats must change together.
    /// </summary>
    public int LoadsOf(AdKind kind) => Calls.Count(c => c == $"Load {kind}");

    public static AdInfo Info(string network = "SomeNetwork", double revenue = 0.02) => new()
    {
        AdUnitIdentifier = "unit",
        NetworkName = network,
        Revenue = revenue,
        AdFormat = "INTER",
        WaterfallInfo = new WaterfallInfo(250, [new("A", AdLoadState.FailedToLoad, 100, new AdError(204, "no fill"), null), new("B", AdLoadState.AdLoaded, 150, null, "c")]),
    };

    public static AdError NoFill => new((int)AdErrorCode.NoFill, "no fill");
}
