/*
 * Checks how an object finds the service locator and which messages the logging service lets
 * through. Both tests describe a small engine in text, make one call and compare a single outcome,
 * so a new rule is mostly a new row of data.
 */
namespace Combwick.Game.Tests;

public sealed class ServiceAccessTests
{
    /// <summary>
    /// The third row shows that a scanner without a reference is an error, although the asker has a
    /// usable reference of its own: only a missing scanner leads on to the object.
    /// </summary>
    [Theory]
    [InlineData("GenericSceneScanner: OfScene", "ServiceReference: OfObject", "OfScene")]
    [InlineData("", "ServiceReference: OfObject", "OfObject")]
    [InlineData("GenericSceneScanner: {}", "ServiceReference: OfObject", "The service locator reference is not set.")]
    [InlineData("", "", "No way to access the service locator.")]
    public void The_scanner_is_asked_for_the_services_before_the_object(string scanner, string own, string outcome)
    {
        using var engine = TestEngine.Start($$"""
            ServiceLocator OfScene: {}
            ServiceLocator OfObject: {}
            Scene Yard:
              children:
                Managers: { components: { {{scanner}} } }
                Asker: { components: { {{own}} } }
            """);
        var found = "";

        // A throw leaves found untouched, so the row's outcome is matched with either the error's
        // message or the locator's name.
        var error = Record.Exception(() => found = ((ServiceLocator)engine["Asker"].GetServiceLocator()).Name);

        Assert.Equal(outcome, error?.Message ?? found);
    }

    /// <summary>
    /// A high level does not help a message through: Critical without a category is dropped, while
    /// Trace in the chosen category passes. An event passes even with None chosen, but None as a
    /// message's category does not match it.
    /// </summary>
    [Theory]
    [InlineData(LoggingCategory.None, LogLevel.Event, null, true)]
    [InlineData(LoggingCategory.None, LogLevel.Error, LoggingCategory.Persistence, false)]
    [InlineData(LoggingCategory.None, LogLevel.Error, LoggingCategory.None, false)]
    [InlineData(LoggingCategory.Persistence, LogLevel.Trace, LoggingCategory.Persistence, true)]
    [InlineData(LoggingCategory.Persistence, LogLevel.Critical, null, false)]
    [InlineData(LoggingCategory.Persistence, LogLevel.Trace, (LoggingCategory)3, false)]
    public void The_log_passes_events_and_the_chosen_categories(
        LoggingCategory chosen, LogLevel level, LoggingCategory? category, bool passes)
    {
        using var engine = TestEngine.Start($"LoggingService Log: {{ categories: {chosen}, vexaLogTypes: Debug }}");

        engine.Asset<LoggingService>("Log").LogMessage(level, "Buzz", category);

        Assert.Equal(passes, engine.Console.Count > 0);
    }
}
