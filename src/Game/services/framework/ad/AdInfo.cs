namespace Framework.Core.Ad;

/// <summary>What the ad mediation service tells about an ad it loaded, showed or was paid for.</summary>
public sealed record AdInfo
{
    public string AdUnitIdentifier { get; init; } = "";
    public string NetworkName { get; init; } = "";
    public string NetworkPlacement { get; init; } = "";
    public string Placement { get; init; } = "";

    /// <summary>Revenue of the impression in US dollars.</summary>
    public double Revenue { get; init; }

    public string RevenuePrecision { get; init; } = "";
    public string AdFormat { get; init; } = "";
    public WaterfallInfo? WaterfallInfo { get; init; }
}

/// <summary>Why the service could not load or show an ad.</summary>
public sealed record AdError(int Code, string Message, WaterfallInfo? WaterfallInfo = null)
{
    /// <summary>The error code's name as the log lines give it.</summary>
    public string CodeName => Enum.IsDefined(typeof(AdErrorCode), Code) ? ((AdErrorCode)Code).ToString() : Code.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override string ToString() => $"{CodeName}: {Message}";
}

/// <summary>The error codes the service reports.</summary>
public enum AdErrorCode
{
    Unspecified = -1,
    NoFill = 204,
    NetworkTimeout = -1001,
    DisplayFailed = -4205,
}

/// <summary>How the service went through its networks for one request.</summary>
public sealed record WaterfallInfo(long LatencyMillis, IReadOnlyList<NetworkResponse> NetworkResponses);

/// <summary>One network's answer within a waterfall.</summary>
public sealed record NetworkResponse(string MediatedNetwork, AdLoadState LoadState, long LatencyMillis, AdError? Error, string? Credentials);

public enum AdLoadState
{
    AdLoadNotAttempted = 0,
    AdLoaded = 1,
    FailedToLoad = 2,
}

/// <summary>The kinds of ad the wrapper handles.</summary>
public enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
    MRec,
}
