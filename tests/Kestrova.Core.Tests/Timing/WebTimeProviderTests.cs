/*
 * Tests WebTimeProvider against a real listener on the loopback address, which plays the time
 * service with hand-written HTTP replies. A test starts the request, serves it through Answer, and
 * only then awaits the result.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrova.Core.Tests;

public sealed class WebTimeProviderTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the address can be read only after the listener
    /// has started.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);

    public WebTimeProviderTests() => _server.Start();

    private Uri Address => new($"http://{_server.LocalEndpoint}");

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task The_services_time_comes_back_in_utc()
    {
        // The task is not awaited yet because this same method must serve the reply; awaiting here
        // would end in a timeout.
        var asking = new WebTimeProvider(Address).GetTimeAsync();

        // The empty "datetime" would fail to parse, so success shows that "utc_datetime" is the
        // member read.
        var request = await Answer("200 OK", """{"datetime":"","utc_datetime":"2026-03-04T05:06:07.5+00:00"}""");
        var time = await asking;

        Assert.Equal("GET /api/timezone/etc/utc HTTP/1.1", request);
        Assert.Equal("2026-03-04T05:06:07.5000000Z", $"{time:O}");
    }

    [Theory]
    [InlineData("503 Service Unavailable", "", typeof(HttpRequestException))]
    [InlineData("200 OK", """{"utc_datetime":"teatime"}""", typeof(FormatException))]
    [InlineData("200 OK", "{}", typeof(FormatException))]
    public async Task A_bad_reply_fails_the_request(string status, string body, Type failure)
    {
        var asking = new WebTimeProvider(Address).GetTimeAsync();

        await Answer(status, body);

        await Assert.ThrowsAsync(failure, () => asking);
    }

    /// <summary>
    /// The listener is running but nobody accepts or answers, so only the shortened timeout ends
    /// the request.
    /// </summary>
    [Fact]
    public async Task A_service_that_never_answers_times_out() => await Assert.ThrowsAsync<TimeoutException>(
        new WebTimeProvider(Address) { Timeout = TimeSpan.FromMilliseconds(50) }.GetTimeAsync);

    /// <summary>Serves one request, and returns its first line.</summary>
    private async Task<string?> Answer(string status, string body)
    {
        // The limit keeps a test from hanging if the provider does not connect.
        using var client = await _server.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(30));
        using var reader = new StreamReader(client.GetStream());
        var request = await reader.ReadLineAsync();
        // The length is counted in characters, which equals the byte count as long as bodies are
        // plain ASCII.
        await client.GetStream().WriteAsync(
            Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        return request;
    }
}
