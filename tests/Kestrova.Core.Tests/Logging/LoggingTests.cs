/*
 * Tests the logging base class through Diary, a small logger closed over a private event enum.
 * Each test starts an engine from a line of settings, fetches the Diary asset and logs through it.
 * Results are checked at two outlets with separate thresholds: the engine's console and the OnLog
 * listeners.
 */
namespace Kestrova.Core.Tests;

public sealed class LoggingTests
{
    private enum Happening
    {
        Nothing,
        Sale,
    }

    /// <summary>
    /// The first setting limits only the console and the second only the listeners. With neither
    /// set, the console stays empty while listeners still hear the event. In the Debug row the
    /// trace line arrives as an Info entry.
    /// </summary>
    [Theory]
    [InlineData("", "", "Event")]
    [InlineData("vexaLogTypes: Warning", "Warning w|Info [Event] [Event: Sale] 3 jars", "Event")]
    [InlineData("vexaLogTypes: Debug", "Info t|Warning w|Info [Event] [Event: Sale] 3 jars", "Event")]
    [InlineData("eventMinimumLogType: None", "", "")]
    [InlineData("vexaLogTypes: None, eventMinimumLogType: Warning", "", "Warning|Event")]
    public void Each_threshold_lets_through_its_level_and_those_above(string settings, string written, string raised)
    {
        using var test = TestEngine.Start($"Diary Log: {{ {settings} }}");
        var log = test.Asset<Diary>("Log");
        List<LogLevel> heard = [];
        log.OnLog.Add(record => heard.Add(record.Level));

        log.Debug("d");
        log.Trace("t");
        log.Warning("w");
        // Carries the category that Diary skips, so it must reach neither outlet, even where plain
        // warnings pass.
        log.Warning("filtered", Diary.Muted);
        log.Event(Happening.Sale, "{0} jars", 3);

        Assert.Equal(written, string.Join('|', test.Console.Select(entry => $"{entry.Kind} {entry.Message}")));
        Assert.Equal(raised, string.Join('|', heard));
    }

    [Fact]
    public void An_error_brings_its_exception_and_an_event_without_a_message_shows_its_parameter()
    {
        using var test = TestEngine.Start("Diary Log: { vexaLogTypes: Error }");
        var log = test.Asset<Diary>("Log");

        log.Error(new IOException("full"));
        // With a null message the parameter is shown as it is. Its braces would break a format
        // string, so it must not be used as one.
        log.Event(Happening.Sale, null, "{braces}");

        Assert.Equal(["System.IO.IOException: full", "full"], test.TakeErrors());
        Assert.Equal("[Event] [Event: Sale] {braces}", test.Console[^1].Message);
        Assert.Throws<ArgumentException>("level", () => log.LogMessage(LogLevel.None, "no level"));
    }

    [Fact]
    public void A_listener_that_fails_is_reported_and_does_not_reach_the_caller()
    {
        using var test = TestEngine.Start("Diary Log: {}");
        var log = test.Asset<Diary>("Log");
        log.OnLog.Add(_ => throw new IOException("offline"));

        // Must return normally although the listener throws.
        log.Event(Happening.Sale, "sold");

        Assert.Collection(
            test.TakeErrors(),
            first => Assert.StartsWith(
                "A log handler failed when handling: [Level=Event] [Event=Sale] [LogObj=sold] [ParamsLen=0]", first),
            second => Assert.StartsWith("System.IO.IOException: offline", second));
    }

    private sealed class Diary : LoggingServiceBase<Happening>
    {
        public const string Muted = "muted";

        public override Happening UnknownEventType => Happening.Nothing;

        /// <summary>
        /// The constant pattern compares by value, and a null category does not match.
        /// </summary>
        public override bool IsLogSkipped(LogRecord<Happening> record) => record.Category is Muted;
    }
}
