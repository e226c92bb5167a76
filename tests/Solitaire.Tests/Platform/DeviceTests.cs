/*
 * Covers the opening of addresses, HTTP GET and the stored device id without a real browser, mail
 * program or network. Opener tests either turn launching off, only build the start information, or
 * name a program that does not exist. HTTP tests put a fake message handler under HttpGetClient:
 * SlowHandler outlasts the time-out, and FixedHandler answers at once and counts requests. The id
 * test uses real preference files in a temporary folder.
 */
using System.Net;
using Solitaire.Platform.Core;
using Solitaire.Platform.Device;
using Solitaire.Platform.Storage;
using Xunit;

namespace Solitaire.Tests.Platform;

public sealed class DeviceTests
{
    private readonly EngineLog _log = new() { ConsoleLevel = LogLevel.Exception };

    [Theory]
    [InlineData("https://example.org/store?id=1&x=2", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Hello%20there", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_addresses_are_handed_to_the_opener(string address, bool opened)
    {
        // With launching off, an accepted address is only recorded in Opened, so the test can
        // count it without starting a program.
        var opener = new SystemOpener(_log) { LaunchesPrograms = false };

        Assert.Equal(opened, opener.Open(address));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }

    [Fact]
    public void The_opener_gets_the_address_as_its_one_argument_without_a_shell()
    {
        var opener = new SystemOpener(_log, "xdg-open");
        // The spaces, semicolon and $( ) would split or run as commands if a shell read this
        // address.
        var address = new Uri("mailto:a@example.org?subject=$(touch x)&body=a b;c");

        var start = opener.CreateStartInfo(address);

        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // The whole address must be one list element. Arguments stays empty, since a process start
        // accepts either the list or the single string, not both.
        Assert.Equal([address.AbsoluteUri], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void A_mail_that_cannot_be_opened_is_logged_by_its_recipient_only()
    {
        var lines = new List<string>();
        _log.LineWritten += e => lines.Add(e.Message);
        // The random name makes sure that no such program exists, so the start fails.
        var opener = new SystemOpener(_log, "/nonexistent/opener-" + Guid.NewGuid().ToString("N"));
        // The body is far longer than the 300 characters allowed below, so a log line that
        // included it would fail the length check.
        var body = Uri.EscapeDataString("Game State:\n" + new string('x', 20_000));

        Assert.False(opener.Open("mailto:support@example.org?subject=Issue%20Report&body=" + body));

        var line = Assert.Single(lines);
        Assert.StartsWith("Could not open 'mailto:support@example.org':", line);
        Assert.True(line.Length < 300, $"A {line.Length}-character log line.");
        Assert.Equal("https://example.org/store", SystemOpener.Described(new Uri("https://example.org/store?id=1")));
    }

    [Fact]
    public async Task A_get_that_takes_longer_than_its_time_out_comes_back_as_a_failure()
    {
        // The handler would take 30 seconds against a limit of 50 ms, so the failure can only come
        // from the time-out.
        using var client = new HttpGetClient(TimeSpan.FromMilliseconds(50), new SlowHandler());

        var result = await client.GetAsync("https://example.org/slow");

        Assert.False(result.IsSuccess);
        Assert.NotNull(result.Error);
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, true)]
    [InlineData(HttpStatusCode.NotFound, false)]
    public async Task A_get_reports_the_status_and_the_body(HttpStatusCode status, bool success)
    {
        using var client = new HttpGetClient(TimeSpan.FromSeconds(5), new FixedHandler(status, "body text"));

        var result = await client.GetAsync("https://example.org/x");

        Assert.Equal(success, result.IsSuccess);
        Assert.Equal((int)status, result.StatusCode);
        Assert.Equal("body text", result.Body);
    }

    [Theory]
    [InlineData("ftp://example.org/x")]
    [InlineData("not an address")]
    public async Task A_get_to_something_other_than_a_web_address_is_refused_without_a_request(string url)
    {
        // Would answer OK if it were asked, so a failed result together with zero requests shows
        // that the address was refused beforehand.
        var handler = new FixedHandler(HttpStatusCode.OK, "");
        using var client = new HttpGetClient(TimeSpan.FromSeconds(5), handler);

        var result = await client.GetAsync(url);

        Assert.False(result.IsSuccess);
        Assert.Equal(0, handler.Requests);
    }

    [Fact]
    public void The_unique_id_is_made_once_and_kept_in_the_store()
    {
        var folder = Directory.CreateTempSubdirectory("device-").FullName;
        try
        {
            var path = Path.Combine(folder, "preferences.json");
            var store = new PreferenceStore(path, _log);
            // The id is compared in three steps: a second DeviceInfo on the same store, a new
            // store reading the saved file, and a store with no path, which has nothing to read
            // and so must get a different id. Save has to come before the second step, because
            // that one sees only the file.
            var id = new DeviceInfo(store).UniqueId;
            Assert.Equal(id, new DeviceInfo(store).UniqueId);
            store.Save();

            Assert.Equal(id, new DeviceInfo(new PreferenceStore(path, _log)).UniqueId);
            Assert.NotEqual(id, new DeviceInfo(new PreferenceStore(null, _log)).UniqueId);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class SlowHandler : HttpMessageHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Passing the token on is what lets the client's time-out end this wait early.
            await Task.Delay(TimeSpan.FromSeconds(30), cancellationToken);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }
    }

    private sealed class FixedHandler(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Each request gets its own response object, so disposing one cannot affect a later
            // answer.
            Requests++;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }
}
