/*
 * Runs the logging integrations against a bare level and checks what they leave in the data
 * directory, on the console and in their own settings. Events sent through Services.Logging go on
 * to analytics.jsonl and kiteline.jsonl, and starting the game records KitelineInit in the latter.
 * Tests that change a component or block a file call Launch, make the change and then Boot, while
 * the others begin with Start. The last two tests append to a BoundedLog directly, without a game.
 */
namespace Combwick.Game.Tests;

public sealed class IntegrationTests
{
    private static readonly string Cove = BareLevel.Named("Cove");

    [Fact]
    public void The_conversion_data_comes_back_to_Kiteline_through_the_log_and_the_others_refuse_it()
    {
        using var game = TestGame.Start(Cove);
        game.Run(seconds: 1);

        var id = game.Asset<IKiteline>("Kiteline").DeviceId;
        Assert.Equal(
            [$$"""KitelineInit {"Id":"{{id}}","ConversionData":"source=none"}"""], game.EventsIn("kiteline.jsonl"));
        Assert.Empty(game.EventsIn("analytics.jsonl"));
        // Sorting puts the Quillo warning before the Vexa one, whatever order the integrations
        // were called in.
        Assert.Collection(
            game.Warnings().Order(),
            warning => Assert.StartsWith("The QuilloLogger cannot handle event 'KitelineInit' with", warning),
            warning => Assert.StartsWith("The VexaAnalyticsLogger cannot handle event 'KitelineInit' with", warning));
    }

    [Fact]
    public void Logged_events_reach_the_integrations_that_can_take_them()
    {
        using var game = TestGame.Start(Cove);
        var log = game.Services.Logging;

        log.Event(LoggingEvent.AdStarted, null);
        log.Event(LoggingEvent.AdRevenue, null);
        log.Event(LoggingEvent.Unknown, null, new Harvest());

        // AdStarted is absent here without a warning, and the number 5 stays a number; Kiteline
        // gets the same value as the text "5".
        Assert.Equal(["AdRevenue {}", """Unknown {"Jars":5,"Hive":null}"""], game.EventsIn("analytics.jsonl"));
        // The slice drops the KitelineInit event recorded at the start.
        Assert.Equal(
            ["AdStarted {}", "AdRevenue {}", """Unknown {"Jars":"5","Hive":null}"""],
            game.EventsIn("kiteline.jsonl")[1..]);
        Assert.DoesNotContain(game.Warnings(), warning => !warning.Contains("'KitelineInit'"));
    }

    [Fact]
    public void A_record_that_is_no_event_reaches_no_integration()
    {
        using var game = TestGame.Start(Cove);

        // The record names AdRevenue but has the level Info. Invoking OnLog directly bypasses
        // Event, and the single Kiteline line is the one from the start.
        game.Services.Logging.OnLog.Invoke(new(LogLevel.Info, LoggingEvent.AdRevenue, "Buzz", null, null, null));

        Assert.Empty(game.EventsIn("analytics.jsonl"));
        Assert.Single(game.EventsIn("kiteline.jsonl"));
    }

    [Fact]
    public void All_integrations_know_the_player_by_one_anonymous_id_that_outlasts_a_restart()
    {
        using var game = TestGame.Start(Cove);
        // Parsing and printing the GUID brings it to the lower-case, hyphenated form in which the
        // integrations hold it.
        var id = Guid.Parse(game.Services.UserIdProvider!.GetUserId()).ToString();

        game.Restart();

        Assert.Equal(id, game.Get<LocalQuillo>().Config!.ExternalDeviceId);
        Assert.Equal(id, game.Asset<IKiteline>("Kiteline").CustomerUserId);
    }

    [Fact]
    public void Quillo_needs_a_token_and_Kiteline_may_start_without_a_listener()
    {
        using var game = TestGame.Launch(Cove);
        // Both settings have to change before Boot, since the integrations start there.
        game.Get<QuilloInit>().AndroidAppToken = null;
        game.Get<KitelineInit>().GetConversionData = false;

        game.Boot();

        Assert.Null(game.Get<LocalQuillo>().Config);
        Assert.Empty(game.EventsIn("kiteline.jsonl"));
    }

    [Fact]
    public void Tokens_and_keys_are_written_nowhere()
    {
        const string secret = "hush-hush";
        using var game = TestGame.Launch(Cove);
        game.Get<QuilloInit>().AndroidAppToken = game.Get<KitelineInit>().ApiKey = secret;
        game.Get<KitelineInit>().DebugMode = true;

        game.Boot();

        var written = Directory.GetFiles(game.DataDirectory).Select(File.ReadAllText)
            .Concat(game.Console.Select(entry => entry.Message));
        Assert.DoesNotContain(secret, string.Concat(written));
    }

    [Fact]
    public void An_uncaught_exception_goes_to_the_crash_log_once_however_often_it_recurs()
    {
        using var game = TestGame.Start(Cove);
        game.Engine.App.FocusChanged += _ => throw new InvalidOperationException("The hive fell over.");

        game.Engine.App.NotifyFocus(true);
        game.Engine.App.NotifyFocus(true);

        // Each focus change raises the same exception: both count as errors, but the crash log
        // holds one matching line.
        Assert.Equal(2, game.TakeErrors().Length);
        var crashLog = File.ReadLines(Path.Combine(game.DataDirectory, "crash.log"));
        Assert.Single(crashLog, line => line.EndsWith(" fatal System.InvalidOperationException: The hive fell over."));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("zeros")]
    public void Files_that_cannot_be_written_cost_a_warning_each_and_not_the_save(string kind)
    {
        string[] blocked = ["analytics.jsonl", "analytics-user-id", "kiteline.jsonl", "kiteline-device-id"];
        using var game = TestGame.Launch(Cove, credits: "Coins 5");
        // The names are taken before Boot, so that writing fails from the first attempt on.
        Array.ForEach(blocked, name => NotAFile.Make(kind, Path.Combine(game.DataDirectory, name)));

        game.Boot();
        game.Services.Logging.Event(LoggingEvent.AdRevenue, null);
        // The repeated event shows that a file is warned about once and not at each failed write.
        game.Services.Logging.Event(LoggingEvent.AdRevenue, null);

        Assert.All(blocked, name => Assert.Single(game.Warnings(), warning => warning.Contains(name)));
        Assert.Equal("5", game.Save().Profile.CurrencyBalance["Coins"]);
    }

    [Fact]
    public void Nothing_is_logged_through_a_data_directory_that_leads_elsewhere_until_it_is_back()
    {
        using var game = TestGame.Start(Cove);
        var before = Directory.GetFiles(game.DataDirectory).Select(File.ReadAllText).ToList();
        game.DataDirectoryFault = "The data folder was moved.";

        game.Services.Logging.Event(LoggingEvent.AdRevenue, null);

        Assert.Equal(before, Directory.GetFiles(game.DataDirectory).Select(File.ReadAllText));
        game.DataDirectoryFault = null;
        game.Services.Logging.Event(LoggingEvent.AdRevenue, null);
        // Only one event appears: the one logged during the fault is dropped, not held back for
        // later.
        Assert.Equal(["AdRevenue {}"], game.EventsIn("analytics.jsonl"));
    }

    [Fact]
    public void A_log_stays_bounded_and_keeps_its_latest_lines()
    {
        using var engine = TestEngine.Start();
        var log = new BoundedLog(engine.Engine, "notes");
        // A line is a tenth of the limit plus its number and line end, so nine fit in a file and
        // ten do not.
        var filler = new string('z', BoundedLog.MaxBytes / 10);

        for (var line = 1; line <= 40; line++)
        {
            log.Append($"{filler}{line}");
        }

        var files = Directory.GetFiles(engine.DataDirectory).OrderDescending().ToList();
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, BoundedLog.MaxBytes));
        Assert.Equal(
            Enumerable.Range(28, 13), files.SelectMany(File.ReadLines).Select(line => int.Parse(line.Trim('z'))));
    }

    [Fact]
    public void A_line_too_long_for_the_log_is_left_out_whole_with_a_warning()
    {
        using var engine = TestEngine.Start();
        var log = new BoundedLog(engine.Engine, "notes");
        // In UTF-8 é takes two bytes, so this text alone reaches the limit in bytes although it
        // has only half as many characters.
        var huge = new Dictionary<string, string> { ["Text"] = new string('é', BoundedLog.MaxBytes / 2) };

        log.Append("first");
        log.AppendEvent("Huge", null, huge);
        log.Append("last");

        var files = Directory.GetFiles(engine.DataDirectory).OrderDescending();
        Assert.Equal(["first", "last"], files.SelectMany(File.ReadLines));
        Assert.Contains("is too long for", Assert.Single(engine.Console).Message);
    }

    /// <summary>
    /// Supplies a number and a null, to show how each log writes them.
    /// </summary>
    private sealed class Harvest : IToDictionary
    {
        public void ToDictionary(Dictionary<string, object?> dictionary) =>
            (dictionary["Jars"], dictionary["Hive"]) = (5, null);
    }
}
