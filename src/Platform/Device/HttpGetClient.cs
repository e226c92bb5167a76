namespace Solitaire.Platform.Device;

/// <summary>
/// HTTP GET requests with a time-out. Never throws: a failure comes back as a result. An answer is read as
/// a stream up to a cap, so an endless body never fills the memory, and the time-out covers the whole answer.
/// Redirects are followed by hand, at most <see cref="MaximumRedirects"/>, and only to an address that
/// <see cref="IsAllowedAddress"/> accepts: by default https, or http on this machine's loopback.
/// </summary>
public sealed class HttpGetClient : IDisposable
{
    public const int MaximumRedirects = 5;

    /// <summary>The body read by default at most, in bytes.</summary>
    public const int DefaultMaximumBodyBytes = 64 * 1024;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;

    public HttpGetClient(TimeSpan timeout, HttpMessageHandler? handler = null)
    {
        // Redirects are never followed by the handler: each one is checked against the allowed addresses first.
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false });
        _client.Timeout = Timeout.InfiniteTimeSpan;
        _timeout = timeout;
    }

    /// <summary>Whether a redirect may lead to the address; https or loopback http unless set otherwise.</summary>
    public Func<Uri, bool> IsAllowedAddress { get; init; } = uri =>
        uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);

    /// <summary>
    /// One GET, following allowed redirects. The body is read up to <paramref name="maximumBodyBytes"/>
    /// (0 reads none of it: the answer's status is all the caller needs); a longer body is a failure.
    /// </summary>
    public async Task<HttpGetResult> GetAsync(string url, CancellationToken cancellation = default, int maximumBodyBytes = DefaultMaximumBodyBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new HttpGetResult(false, 0, "", $"not an http or https address: {url}");
        using var whole = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (_timeout != Timeout.InfiniteTimeSpan)
            whole.CancelAfter(_timeout);
        try
        {
            for (var redirects = 0; ; redirects++)
            {
                using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, whole.Token).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (redirects >= MaximumRedirects)
                        return new HttpGetResult(false, status, "", $"more than {MaximumRedirects} redirects");
                    if (next.Scheme is not ("http" or "https") || !IsAllowedAddress(next))
                        return new HttpGetResult(false, status, "", "a redirect to an address that is not allowed");
                    uri = next;
                    continue;
                }
                var (body, error) = maximumBodyBytes > 0
                    ? await ReadCapped(response, maximumBodyBytes, whole.Token).ConfigureAwait(false)
                    : ("", null);
                var isSuccess = response.IsSuccessStatusCode && error is null;
                return new HttpGetResult(isSuccess, status, body, error ?? (response.IsSuccessStatusCode ? null : $"status {status}"));
            }
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            return new HttpGetResult(false, 0, "", whole.IsCancellationRequested && !cancellation.IsCancellationRequested
                ? $"no whole answer within {_timeout.TotalSeconds:0.##} s"
                : ex.Message);
        }
    }

    private static async Task<(string Body, string? Error)> ReadCapped(HttpResponseMessage response, int maximumBytes, CancellationToken cancellation)
    {
        if (response.Content.Headers.ContentLength > maximumBytes)
            return ("", $"the answer is longer than {maximumBytes} bytes");
        await using var stream = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        var buffer = new byte[maximumBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancellation).ConfigureAwait(false)) > 0)
            length += read;
        if (length > maximumBytes)
            return ("", $"the answer is longer than {maximumBytes} bytes");
        return (System.Text.Encoding.UTF8.GetString(buffer, 0, length), null);
    }

    /// <summary>
    /// Gets a binary body of at most <paramref name="maximumBytes"/> bytes; a longer body, a failure status or a
    /// network failure comes back as a failed result. The time-out covers the whole answer, body included.
    /// </summary>
    public async Task<HttpGetBytesResult> GetBytesAsync(string url, long maximumBytes, CancellationToken cancellation = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return new HttpGetBytesResult(false, 0, [], $"not an http or https address: {url}");
        using var whole = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        if (_timeout != Timeout.InfiniteTimeSpan)
            whole.CancelAfter(_timeout);
        cancellation = whole.Token;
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
