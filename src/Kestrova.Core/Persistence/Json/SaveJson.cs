using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kestrova.Core;

/// <summary>The save file's form of JSON: members as they are declared, no white space, and few escapes.</summary>
public static partial class SaveJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new SingleJsonConverter(), new UtcDateTimeJsonConverter() },
    };

    public static string Serialize<T>(T value) =>
        Escape().Replace(JsonSerializer.Serialize(value, Options), UndoNeedlessEscape);

    /// <exception cref="JsonException">The text is not JSON, or a value does not fit its member.</exception>
    public static T? Deserialize<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Even the relaxed encoder escapes emoji and separators, which the file holds as they are.</summary>
    private static string UndoNeedlessEscape(Match escape) =>
        escape.Groups["code"] is { Success: true } code && (char)Convert.ToInt32(code.Value, 16) is var character
        && !char.IsControl(character)
            ? character.ToString()
            : escape.Value;

    [GeneratedRegex(@"\\(u(?<code>[0-9A-F]{4})|.)")]
    private static partial Regex Escape();
}
