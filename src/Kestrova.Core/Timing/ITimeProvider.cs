namespace Kestrova.Core;

/// <summary>A source of the current date and time, in UTC.</summary>
public interface ITimeProvider
{
    Task<DateTime> GetTimeAsync();
}
