using System.Net.NetworkInformation;
using Solitaire.Platform.Device;

namespace Framework.Modules.Connection;

/// <summary>
/// The desktop's reachability: the operating system's network state (an interface that is up, other than
/// loopback) and, when an address is configured, a short GET to it: any HTTP answer proves the network.
/// </summary>
public sealed class SystemReachability : IReachability, IDisposable
{
    /// <summary>How long the probe GET may take before the network counts as unreachable.</summary>
    public static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    private readonly string _probeAddress;

    // Made at the first probe: without an address none is sent, and the HTTP stack is never loaded.
    private HttpGetClient? _http;

    /// <param name="probeAddress">The address to ask, or empty for the operating system's state alone.</param>
    public SystemReachability(string probeAddress) => _probeAddress = probeAddress;

    public async Task<bool> IsReachableAsync()
    {
        if (_probeAddress.Length == 0)
            return HasNetworkInterface();
        _http ??= new HttpGetClient(ProbeTimeout);
        var answer = await _http.GetAsync(_probeAddress, maximumBodyBytes: 0).ConfigureAwait(false);
        return answer.StatusCode > 0;
    }

    /// <summary>
    /// Whether an interface other than loopback or a tunnel is up: what the system's own availability check
    /// finds, from one listing of the interfaces (asking that check first listed them twice a poll).
    /// </summary>
    private static bool HasNetworkInterface()
    {
        try
        {
            foreach (var n in NetworkInterface.GetAllNetworkInterfaces())
                if (n.OperationalStatus == OperationalStatus.Up
                    && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                    return true;
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    public void Dispose() => _http?.Dispose();
}
