/*
 * Checks the two conversions that turn event parameters into a dictionary: one of the wanted type
 * comes back as the same instance, another map as a converted copy, while report data and null
 * give null.
 */
namespace Combwick.Game.Tests;

public sealed class LoggingUtilsTests
{
    [Fact]
    public void A_dictionary_of_the_wanted_form_is_passed_on_and_other_maps_are_converted()
    {
        Dictionary<string, string?> texts = new() { ["Jars"] = "5", ["Hive"] = null };
        Dictionary<string, object?> values = new() { ["Jars"] = 5, ["Hive"] = null };

        Assert.Same(texts, LoggingUtils.TryGetStringDictionary(texts));
        Assert.Equal(texts, LoggingUtils.TryGetStringDictionary(new SortedList<string, string?>(texts)));
        Assert.Equal(texts, LoggingUtils.TryGetStringDictionary(values));
        Assert.Null(LoggingUtils.TryGetStringDictionary(new GameplayReportEventData()));

        Assert.Same(values, LoggingUtils.TryGetDictionary(values));
        Assert.Equal(values, LoggingUtils.TryGetDictionary(new SortedList<string, object?>(values)));
        // Texts are carried over as they are: "5" is not parsed back into a number.
        Assert.Equal("5", LoggingUtils.TryGetDictionary(texts)!["Jars"]);
        Assert.Null(LoggingUtils.TryGetDictionary(null));
    }
}
