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

    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">
    /// The text is not JSON, a value does not fit its member, or a member or key is given twice.
    /// </exception>
    public static T? Deserialize<T>(string text)
    {
        // A member given twice leaves no telling which was meant, so the document is damaged. The whole document is
        // looked at, since a type passes over the members that it does not declare, twice or not.
        using (JsonDocument.Parse(text, DocumentOptions))
        {
        }

        return JsonSerializer.Deserialize<T>(text, Options);
    }
}
