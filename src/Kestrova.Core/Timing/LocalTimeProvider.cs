/*
 * Hands out the system's UTC time in an already completed task.
 */
namespace Kestrova.Core;

/// <summary>The device's clock.</summary>
public sealed class LocalTimeProvider : ITimeProvider
{
    public Task<DateTime> GetTimeAsync() => Task.FromResult(DateTime.UtcNow);
}
