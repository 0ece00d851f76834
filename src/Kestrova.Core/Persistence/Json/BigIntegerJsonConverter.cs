using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrova.Core;

/// <summary>Writes an integer of any length as a bare JSON number, and reads it from a number or a string.</summary>
public sealed class BigIntegerJsonConverter : JsonConverter<BigInteger>
{
    public static BigInteger ReadJson(ref Utf8JsonReader reader) =>
        BigInteger.TryParse(JsonElement.ParseValue(ref reader).ToString(), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new JsonException("The value is not a decimal integer.");

    public static void WriteJson(Utf8JsonWriter writer, BigInteger value) =>
        writer.WriteRawValue(value.ToString(CultureInfo.InvariantCulture));

    public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        ReadJson(ref reader);

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
        WriteJson(writer, value);
}
