/*
 * Runs HttpGetClient against a small TCP server in the same process that answers wrongly on
 * purpose. HostileServer starts listening in its constructor; AcceptLoop hands each connection to
 * a Serve task of its own, which reads the request head, notes its first line and picks an answer
 * by the path. A test asks for a behaviour through Url and then checks the result, the time taken,
 * the bytes allocated or the noted request lines. Serve tasks and the test share that list under a
 * lock, and Dispose cancels the token that the waiting and endless answers watch.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Solitaire.Platform.Device;
using Xunit;

namespace Solitaire.Tests.Platform;

/// <summary>
/// GETs against a loopback server that misbehaves: it hangs, resets, streams headers or a body without end,
/// or redirects. Every request ends within its time-out, with a failure that says why, and memory stays bounded.
/// </summary>
public sealed class HostileServerTests : IDisposable
{
    /// <summary>
    /// The expected text "within 2 s" in Misbehaviours is written out by hand, so the two have to
    /// be changed together.
    /// </summary>
    private static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(2);

    private readonly HostileServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Pairs of a server path, without its slash, and a piece of text that the failure's message
    /// must contain.
    /// </summary>
    public static TheoryData<string, string> Misbehaviours => new()
    {
        { "hang", "within 2 s" },
        { "hang-after-headers", "within 2 s" },
        { "reset", "" },
        { "endless-headers", "" },
        { "endless-body", "longer than 65536 bytes" },
        { "redirect-to-plain-http-host", "not allowed" },
        { "redirect-to-file", "not allowed" },
        { "redirect-loop", "more than 5 redirects" },
    };

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public async Task A_misbehaving_server_gives_a_failure_within_the_time_out_and_bounded_memory(string behaviour, string reason)
    {
        using var client = new HttpGetClient(TimeOut);
        // This counter only grows: memory already collected still counts, so a body that is read
        // and thrown away without end would show up as well.
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();

        var result = await client.GetAsync(_server.Url(behaviour));

        Assert.False(result.IsSuccess);
        Assert.Contains(reason, result.Error);
        // Three seconds beyond the time-out, five in all, leave room for a slow machine while
        // still catching a request that hangs.
        Assert.True(clock.Elapsed < TimeOut + TimeSpan.FromSeconds(3), $"took {clock.Elapsed}");
        Assert.Equal("", result.Body);
        // The whole process, server included, allocates a few megabytes at most, however long the server goes on.
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore < 32 * 1024 * 1024);
        Assert.DoesNotContain("/elsewhere", _server.RequestLines());
    }

    [Fact]
    public async Task A_redirect_to_an_allowed_address_is_followed_to_the_answer()
    {
        using var client = new HttpGetClient(TimeOut);

        var result = await client.GetAsync(_server.Url("redirect-to-loopback"));

        Assert.True(result.IsSuccess, result.Error);
        Assert.Equal("arrived", result.Body);
        // Contains compares whole entries here, so the second request must have arrived with
        // exactly this line.
        Assert.Contains("GET /ok HTTP/1.1", _server.RequestLines());
    }

    [Fact]
    public async Task An_endless_body_that_the_caller_does_not_read_ends_at_once_with_the_status()
    {
        using var client = new HttpGetClient(TimeOut);
        var clock = Stopwatch.StartNew();

        // The same path fails in the theory above for passing 65536 bytes. With a limit of zero
        // the body is not wanted, so the status alone makes a success, and it must come before the
        // time-out could have ended the request.
        var result = await client.GetAsync(_server.Url("endless-body"), maximumBodyBytes: 0);

        Assert.True(result.IsSuccess, result.Error);
        Assert.Equal(200, result.StatusCode);
        Assert.True(clock.Elapsed < TimeOut, $"took {clock.Elapsed}");
    }

    /// <summary>A raw TCP server on 127.0.0.1 whose answer is chosen by the request's first path segment.</summary>
    private sealed class HostileServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so test runs do not collide. The real number is
        /// known only after Start, which the constructor calls before anyone can ask for a Url.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource _stop = new();
        private readonly List<string> _requestLines = [];

        public HostileServer()
        {
            _listener.Start();
            _ = Task.Run(AcceptLoop);
        }

        private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public string Url(string behaviour) => $"http://127.0.0.1:{Port}/{behaviour}";

        /// <summary>
        /// Returns a copy made under the lock, so a test can go through it while a Serve task adds
        /// another line.
        /// </summary>
        public List<string> RequestLines()
        {
            lock (_requestLines)
                return [.. _requestLines];
        }

        public void Dispose()
        {
            // Cancelling ends the pending accept and the answers that wait forever; without it
            // those tasks would outlive the test.
            _stop.Cancel();
            _listener.Stop();
        }

        private async Task AcceptLoop()
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient connection;
                try
                {
                    connection = await _listener.AcceptTcpClientAsync(_stop.Token);
                }
                catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
                {
                    return;
                }
                // Not awaited, so a connection that hangs or streams does not keep the next one,
                // such as the request after a redirect, from being accepted.
                _ = Task.Run(() => Serve(connection));
            }
        }

        private async Task Serve(TcpClient connection)
        {
            // A real variable despite its name: it closes the connection when Serve ends,
            // whichever way that happens.
            using var _ = connection;
            try
            {
                var stream = connection.GetStream();
                var requestLine = await ReadHead(stream);
                lock (_requestLines)
                    _requestLines.Add(requestLine);
                // The middle part of the request line: "GET /hang HTTP/1.1" gives "/hang". A path
                // that no case matches gets no answer, only a closed connection.
                var path = requestLine.Split(' ')[1];
                var chunk = Encoding.ASCII.GetBytes(new string('x', 8192));
                switch (path)
                {
                    case "/hang":
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        break;
                    case "/hang-after-headers":
                        // Promises 100 bytes and sends 4, so the client has its status and headers
                        // but waits for a body that never completes.
                        await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nhalf");
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        break;
                    case "/reset":
                        // Lingering for zero seconds makes Close drop the connection with a TCP
                        // reset in place of the normal closing handshake.
                        connection.Client.LingerState = new LingerOption(true, 0);
                        connection.Client.Close();
                        break;
                    case "/endless-headers":
                        // The blank line that would end the headers is never sent; the loop adds
                        // about a kilobyte a line until the client closes or the server stops.
                        await Write(stream, "HTTP/1.1 200 OK\r\n");
                        for (var i = 0; !_stop.IsCancellationRequested; i++)
                            await Write(stream, $"X-Padding-{i}: {new string('y', 1000)}\r\n");
                        break;
                    case "/endless-body":
                        // Without a Content-Length the body lasts until the connection closes, so
                        // the client cannot tell beforehand that it is too long.
                        await Write(stream, "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n");
                        while (!_stop.IsCancellationRequested)
                            await stream.WriteAsync(chunk, _stop.Token);
                        break;
                    case "/redirect-to-plain-http-host":
                        await Redirect(stream, "http://collector.example/elsewhere");
                        break;
                    case "/redirect-to-file":
                        await Redirect(stream, "file:///etc/passwd");
                        break;
                    case "/redirect-loop":
                        // Points back to its own path, so each request followed earns the same
                        // answer and only the client's limit on redirects ends the chain.
                        await Redirect(stream, "/redirect-loop");
                        break;
                    case "/redirect-to-loopback":
                        await Redirect(stream, $"http://localhost:{Port}/ok");
                        break;
                    case "/ok":
                        // The length has to match the body: "arrived" is 7 bytes.
                        await Write(stream, "HTTP/1.1 200 OK\r\nContent-Length: 7\r\nConnection: close\r\n\r\narrived");
                        break;
                }
            }
            catch (Exception ex) when (ex is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away: that is how every endless answer ends.
            }
        }

        private static Task Redirect(NetworkStream stream, string location) =>
            Write(stream, $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\n\r\n");

        private static async Task Write(NetworkStream stream, string text) => await stream.WriteAsync(Encoding.ASCII.GetBytes(text));

        /// <summary>
        /// Reads one byte at a time up to the blank line, so it takes nothing beyond the head. It
        /// also stops if the client closes early, and returns whatever first line it has by then.
        /// </summary>
        private static async Task<string> ReadHead(NetworkStream stream)
        {
            var head = new StringBuilder();
            var one = new byte[1];
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
                head.Append((char)one[0]);
            return head.ToString().Split("\r\n")[0];
        }
    }
}
