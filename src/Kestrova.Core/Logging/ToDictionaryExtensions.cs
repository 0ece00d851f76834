/*
 * Lets a source fill a new dictionary, and can then turn its values into text.
 */
namespace Kestrova.Core;

/// <summary>Collects the named values of an <see cref="IToDictionary"/>.</summary>
public static class ToDictionaryExtensions
{
    public static Dictionary<string, object?> ToDictionary(this IToDictionary source)
    {
        Dictionary<string, object?> values = [];
        source.ToDictionary(values);
        return values;
    }

    /// <summary>
    /// The first call is the method above, the second is LINQ's. Null values stay null.
    /// </summary>
    public static Dictionary<string, string?> ToStringDictionary(this IToDictionary source) =>
        source.ToDictionary().ToDictionary(pair => pair.Key, pair => pair.Value?.ToString());
}
