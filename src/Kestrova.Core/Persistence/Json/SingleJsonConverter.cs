using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrova.Core;

/// <summary>Writes a float so that it reads back the same, and a whole one as 5.0. Only finite ones fit.</summary>
internal sealed class SingleJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Finite(reader.GetSingle());

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
    {
        var text = Finite(value).ToString("R", CultureInfo.InvariantCulture);
        writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : $"{text}.0");
    }

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new JsonException($"{value} is not a finite number.");
}
