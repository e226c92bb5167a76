using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Solitaire.Platform.Core;

namespace Solitaire.Tests.Support;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for tests: it records the target of each request line exactly as the
/// client sent it and answers every request with the given status and a body (empty unless set).
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly int _status;

    public LoopbackHttpServer(int status = 200)
    {
        _status = status;
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>The body of every answer (empty by default).</summary>
    public string Body { get; set; } = "";

    /// <summary>Request targets ("/?event=...") in arrival order.</summary>
    public ConcurrentQueue<string> Targets { get; } = new();

    /// <summary>A loopback address on which nothing listens, so that a connection is refused.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    /// <summary>Steps the engine until the condition holds; fails after ten seconds of wall time.</summary>
    public static void StepUntil(Engine engine, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException($"Timed out waiting for {what}.");
            engine.Step();
            Thread.Yield();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var received = new StringBuilder();
            var buffer = new byte[4096];
            while (!received.ToString().Contains("\r\n\r\n"))
            {
                var read = await stream.ReadAsync(buffer);
                if (read == 0)
                    return;
                received.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
            var requestLine = received.ToString().Split("\r\n")[0].Split(' ');
            Targets.Enqueue(requestLine[1]);
            var body = Encoding.UTF8.GetBytes(Body);
            var reply = $"HTTP/1.1 {_status} Test\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
            await stream.WriteAsync(body);
        }
    }
}
