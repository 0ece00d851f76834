namespace Kestrova.Core;

/// <summary>The shorter and the longer of two spans.</summary>
public static class TimeSpanUtils
{
    public static TimeSpan Min(TimeSpan time1, TimeSpan time2) => time1 < time2 ? time1 : time2;

    public static TimeSpan Max(TimeSpan time1, TimeSpan time2) => time1 > time2 ? time1 : time2;
}
