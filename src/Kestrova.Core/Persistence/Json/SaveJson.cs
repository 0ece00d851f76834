using System.Text.Json;
using System.Text.Unicode;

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

    /// <summary>A member given twice would leave it to chance which of the two is the player's.</summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">
    /// The text is not JSON, a value does not fit its member, or a member or key is given twice.
    /// </exception>
    public static T? Deserialize<T>(string text)
    {
        // The whole document is looked at, since a type passes over the members that it does not declare.
        using var document = JsonDocument.Parse(text, DocumentOptions);
        return Deserialize<T>(document.RootElement);
    }

    /// <exception cref="JsonException">The value does not fit its member.</exception>
    public static T? Deserialize<T>(JsonElement element) => element.Deserialize<T>(Options);

    /// <summary>
    /// Reads UTF-8 text, which an editor may have begun with a byte-order mark. Bytes that are no UTF-8 are refused
    /// wherever they are, though they be in a member that nothing reads: the next save would drop that member.
    /// </summary>
    /// <exception cref="JsonException">
    /// The text is not UTF-8 or not JSON, or an object holds one member twice.
    /// </exception>
    public static JsonDocument Parse(ReadOnlyMemory<byte> text)
    {
        var body = text.Span.StartsWith("\uFEFF"u8) ? text[3..] : text;
        return Utf8.IsValid(body.Span)
            ? JsonDocument.Parse(body, DocumentOptions)
            : throw new JsonException("The text is not UTF-8.");
    }
}
