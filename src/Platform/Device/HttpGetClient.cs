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

    /// <summary>
    /// Gets a binary body of at most <paramref name="maximumBytes"/> bytes; a longer body, a failure status or a
    /// network failure comes back as a failed result. The time-out covers the whole answer, body included.
    /// </summary>
    public async Task<HttpGetBytesResult> GetBytesAsync(string url, long maximumBytes, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new HttpGetBytesResult(false, 0, [], $"not an http or https address: {url}");
        try
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new HttpGetBytesResult(false, (int)response.StatusCode, [], $"status {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > maximumBytes)
                return new HttpGetBytesResult(false, (int)response.StatusCode, [], $"the answer is longer than {maximumBytes} bytes");
            await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            using var copy = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
            {
                if (copy.Length + read > maximumBytes)
                    return new HttpGetBytesResult(false, (int)response.StatusCode, [], $"the answer is longer than {maximumBytes} bytes");
                copy.Write(buffer, 0, read);
            }
            return new HttpGetBytesResult(true, (int)response.StatusCode, copy.ToArray(), null);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            return new HttpGetBytesResult(false, 0, [], ex.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
