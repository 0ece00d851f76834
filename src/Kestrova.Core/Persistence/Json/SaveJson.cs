using System.Text.Json;

namespace Kestrova.Core;

/// <summary>The save file's form of JSON: members as they are declared, no white space, and few escapes.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = SaveJsonEncoder.Instance,
        Converters = { new SingleJsonConverter(), new UtcDateTimeJsonConverter() },
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
