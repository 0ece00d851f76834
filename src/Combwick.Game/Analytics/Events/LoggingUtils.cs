namespace Combwick;

/// <summary>Turns the parameter of a logged event into named values, where it has any.</summary>
public static class LoggingUtils
{
    /// <summary>A dictionary that already has this form is returned itself, not a copy.</summary>
    public static Dictionary<string, string?>? TryGetStringDictionary(object? parameter) => parameter switch
    {
        IToDictionary source => source.ToStringDictionary(),
        Dictionary<string, string?> same => same,
        IDictionary<string, string?> texts => new Dictionary<string, string?>(texts),
        IDictionary<string, object?> values => values.ToDictionary(pair => pair.Key, pair => pair.Value?.ToString()),
        _ => null,
    };

    /// <inheritdoc cref="TryGetStringDictionary"/>
    public static Dictionary<string, object?>? TryGetDictionary(object? parameter) => parameter switch
    {
        IToDictionary source => source.ToDictionary(),
        IDictionary<string, string?> texts => texts.ToDictionary(pair => pair.Key, object? (pair) => pair.Value),
        Dictionary<string, object?> same => same,
        IDictionary<string, object?> values => new Dictionary<string, object?>(values),
        _ => null,
    };
}
