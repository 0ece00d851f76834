using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrova.Core;

/// <summary>Asks a world-time service, whose clock the player cannot set.</summary>
/// <param name="address">The service's scheme, host and port.</param>
public sealed class WebTimeProvider(Uri address) : ITimeProvider
{
    private const string UtcPath = "/api/timezone/etc/utc";

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public async Task<DateTime> GetTimeAsync()
    {
        var reply = JsonSerializer.Deserialize<ResponseDto>(await RequestAsync());
        return DateTimeOffset
            .Parse(reply?.UtcDateTime ?? "", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
            .UtcDateTime;
    }

    private async Task<string> RequestAsync()
    {
        using var client = new HttpClient { Timeout = Timeout };
        try
        {
            return await client.GetStringAsync(new Uri(address, UtcPath));
        }
        catch (TaskCanceledException exception)
        {
            // The client reports its time-out as a cancellation, which a caller would not take for a failure.
            throw new TimeoutException(exception.Message, exception);
        }
    }

    private sealed record ResponseDto(
        [property: JsonPropertyName("datetime")] string? DateTime,
        [property: JsonPropertyName("utc_datetime")] string? UtcDateTime);
}
