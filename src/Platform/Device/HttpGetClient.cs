namespace Solitaire.Platform.Device;

/// <summary>HTTP GET requests with a time-out. Never throws: a failure comes back as a result.</summary>
public sealed class HttpGetClient : IDisposable
{
    private readonly HttpClient _client;

    public HttpGetClient(TimeSpan timeout, HttpMessageHandler? handler = null)
    {
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
        _client.Timeout = timeout;
    }

    public async Task<HttpGetResult> GetAsync(string url, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new HttpGetResult(false, 0, "", $"not an http or https address: {url}");
        try
        {
            using var response = await _client.GetAsync(uri, cancellation).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
            return new HttpGetResult(response.IsSuccessStatusCode, (int)response.StatusCode, body,
                response.IsSuccessStatusCode ? null : $"status {(int)response.StatusCode}");
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return new HttpGetResult(false, 0, "", ex.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
