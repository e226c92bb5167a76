using System.Collections;
using System.Net;
using System.Text.Json;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;
using Solitaire.Services;

namespace Solitaire.DevTools;

/// <summary>
/// Polls a developer's command server on this machine for messages: GET "http://" + host + "/get_message"
/// every half second, and a JSON answer {"status":"ok","message":...} with a message goes to the scene's
/// <see cref="GameRunner"/>. Only a loopback address is ever asked (the host is checked first, and redirects
/// are not followed); a message is handed on as text and never becomes a command, a path or a file operation.
/// </summary>
public sealed class LogReceiver : SceneSingleton<LogReceiver>
{
    public const string DefaultHost = "127.0.0.1:5566";
    public const int MaximumAnswerBytes = 64 * 1024;

    public string serverHost = DefaultHost;
    public float pollInterval = 0.5f;

    private HttpGetClient? _http;

    /// <summary>Answers received so far (whether or not they carried a message).</summary>
    public int Answers { get; private set; }

    /// <summary>The address polled for a host, or null when the host is not a loopback address of this machine.</summary>
    public static Uri? PollAddress(string host)
    {
        if (!Uri.TryCreate("http://" + host + "/get_message", UriKind.Absolute, out var uri)
            || uri.UserInfo.Length > 0 || uri.AbsolutePath != "/get_message" || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            return null;
        var isLoopback = uri.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6
            ? IPAddress.TryParse(uri.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address)
            : string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase);
        return isLoopback ? uri : null;
    }

    protected override void OnStarted() => StartRoutine(Poll());

    private IEnumerator Poll()
    {
        if (PollAddress(serverHost) is not { } address)
        {
            Engine.Log.Warning($"The developer command server '{serverHost}' is not a loopback address of this machine; it is not polled.");
            yield break;
        }
        _http ??= new HttpGetClient(TimeSpan.FromSeconds(2), new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
        while (true)
        {
            var request = _http.GetBytesAsync(address.AbsoluteUri, MaximumAnswerBytes);
            while (!request.IsCompleted)
                yield return null;
            if (request.Result is { IsSuccess: true } answer)
            {
                Answers++;
                if (Read(answer.Body) is { status: "ok", message: { Length: > 0 } message })
                    FindObjectOfGameRunner()?.ProcessInput(message);
            }
            yield return Wait.Seconds(pollInterval);
        }
    }

    private GameRunner? FindObjectOfGameRunner() => Engine.FindObjectOfType<GameRunner>();

    private static LogResponse? Read(byte[] body)
    {
        try
        {
            return JsonSerializer.Deserialize<LogResponse>(body, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    protected override void OnDestroyed()
    {
        _http?.Dispose();
        base.OnDestroyed();
    }
}

/// <summary>The command server's answer.</summary>
public sealed class LogResponse
{
    public string status = "";
    public string message = "";
}
