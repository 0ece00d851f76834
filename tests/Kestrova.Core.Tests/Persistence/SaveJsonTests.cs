/*
 * Pins down the exact text SaveJson writes and what it accepts back: escaping, floats, repeated
 * members, UTC moments and poses, along with BigIntegerJsonConverter on its own. The tests compare
 * literal JSON and then read it back, so a change in the written form fails even if the round trip
 * still works. Malformed or unrepresentable input is expected to raise JsonException.
 */
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Kestrova.Core.Tests;

public sealed class SaveJsonTests
{
    /// <summary>
    /// The raw and verbatim literals hold their backslashes as plain characters. In the last row
    /// the input is the six characters of an escape sequence, so its backslash is doubled and it is
    /// not read as an accented letter.
    /// </summary>
    [Theory]
    [InlineData("blåbær 蜂 🐝 <&'+`>\u2028\u00A0\u0378\uFFFF", "blåbær 蜂 🐝 <&'+`>\u2028\u00A0\u0378\uFFFF")]
    [InlineData("\"\\\n\u0001", """\"\\\n\u0001""")]
    [InlineData("\b\f\r\t\u001F\u007F\u0085\u009F", """\b\f\r\t\u001F\u007F\u0085\u009F""")]
    [InlineData(@"\u00E9", @"\\u00E9")]
    public void Only_quotes_backslashes_and_control_characters_are_escaped(string text, string written)
    {
        // The same text serves as key and value, so both ways of writing a string are covered.
        var map = new Dictionary<string, string> { [text] = text };

        Assert.Equal($$"""{"{{written}}":"{{written}}"}""", SaveJson.Serialize(map));
        Assert.Equal(map, SaveJson.Deserialize<Dictionary<string, string>>(SaveJson.Serialize(map)));
    }

    [Fact]
    public void Every_other_character_is_written_as_it_is_and_half_a_surrogate_pair_as_the_replacement_character()
    {
        var plain = string.Concat(Enumerable.Range(0, char.MaxValue + 1)
            .Select(code => (char)code)
            .Where(character =>
                !(char.IsControl(character) || char.IsSurrogate(character) || character is '"' or '\\')));

        Assert.Equal($"[\"{plain}\"]", SaveJson.Serialize<string[]>([plain]));
        // The key ends in a lone high surrogate and the value starts with a lone low one. Each
        // becomes U+FFFD, while the complete pair of the bee next to it survives.
        Assert.Equal(
            Encoding.UTF8.GetBytes("{\"a\uFFFD\":\"\uFFFD🐝\"}"),
            Encoding.UTF8.GetBytes(SaveJson.Serialize(new Dictionary<string, string> { ["a\uD800"] = "\uDC00🐝" })));
    }

    [Fact]
    public void Floats_always_look_like_floats_and_read_back_the_same()
    {
        // A whole number gains ".0", as 5 gives 5.0, whereas 1E+20 already looks like a float
        // through its exponent.
        Assert.Equal("[5.0,-0.1,1E+20]", SaveJson.Serialize<float[]>([5, -0.1f, 1e20f]));
        // Infinities and NaN are filtered out because JSON has no number for them, and NaN would
        // also fail the equality check.
        Gen.Float.Where(float.IsFinite)
            .Sample(value => SaveJson.Deserialize<float>(SaveJson.Serialize(value)) == value);

        // A number too large for a float is refused and not read as infinity.
        Assert.Throws<JsonException>(() => SaveJson.Deserialize<float>("1e999"));
        Assert.Throws<JsonException>(() => SaveJson.Serialize(float.NaN));
    }

    [Theory]
    [InlineData("""{"Version":2,"Version":1}""")]
    [InlineData("""{"Balances":{"Coins":"12345","Coins":"0"}}""")]
    [InlineData("""{"Slots":{"0":"Clover","0":"Daisy"}}""")]
    [InlineData("""{"Inner":{"Version":1,"Version":1}}""")]
    [InlineData("""{"Version":1,"Unknown":1,"Unknown":2}""")]
    public void A_member_or_key_given_twice_makes_the_document_unreadable(string document)
    {
        Assert.Throws<JsonException>(() => SaveJson.Deserialize<Twice>(document));
        // VersionOnly has no Balances, Slots or Inner, so here the repeats sit inside members the
        // type does not know, and they must still be noticed.
        Assert.Throws<JsonException>(() => SaveJson.Deserialize<VersionOnly>(document));
    }

    /// <summary>
    /// 05:06:07 at +02:00 becomes 03:06:07 in UTC. A moment without an offset is taken as UTC
    /// already, so the machine's time zone does not shift it.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04T05:06:07.1200000Z", "2026-03-04T05:06:07.12Z")]
    [InlineData("2026-03-04T05:06:07+02:00", "2026-03-04T03:06:07Z")]
    [InlineData("0001-01-01T00:00:00", "0001-01-01T00:00:00Z")]
    public void Moments_are_kept_in_utc_without_trailing_zeros(string read, string written)
    {
        var moment = SaveJson.Deserialize<DateTime>($"\"{read}\"");

        Assert.Equal(DateTimeKind.Utc, moment.Kind);
        Assert.Equal($"\"{written}\"", SaveJson.Serialize(moment));
    }

    [Fact]
    public void A_pose_goes_through_the_file_and_onto_an_object_under_another_parent()
    {
        using var test = TestEngine.Start("""
            Scene Yard:
              children:
                Cart: { at: [1, 0, 0], children: { Load: { at: [0, 2, 0.5] } } }
                Barn: { at: [4, 0, 0], turn: 90, children: { Copy: {} } }
            """);
        var copy = test["Copy"].Transform;

        // Load's world position is its parent's (1, 0, 0) plus its own (0, 2, 0.5), giving (1, 2,
        // 0.5). Copy's parent is moved and turned by 90, so applying these values as local ones
        // would put Copy elsewhere.
        var text = SaveJson.Serialize(SerializableTransformState.World(test["Load"].Transform));
        SaveJson.Deserialize<SerializableTransformState>(text).ApplyWorld(copy);

        Assert.Equal("""{"Position":{"X":1.0,"Y":2.0,"Z":0.5},"Rotation":{"X":0.0,"Y":0.0,"Z":0.0,"W":1.0}}""", text);
        Assert.True(copy.Position.IsNear(new Vector3(1, 2, 0.5f)));
        Assert.Equal(0, copy.Rotation.AngleTo(Quaternion.Identity));
    }

    [Fact]
    public void A_big_integer_is_written_bare_and_read_from_a_number_or_a_string()
    {
        var options = new JsonSerializerOptions { Converters = { new BigIntegerJsonConverter() } };
        // 7 to the power of 60 does not fit in 64 bits, so passing through a long or a double
        // would lose digits.
        var big = -BigInteger.Pow(7, 60);

        Assert.Equal($"{big}", JsonSerializer.Serialize(big, options));
        Assert.Equal([big, big], JsonSerializer.Deserialize<BigInteger[]>($"[{big},\"{big}\"]", options)!);
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<BigInteger>("1.5", options));
    }

    private class VersionOnly
    {
        public int Version { get; set; }
    }

    private sealed class Twice : VersionOnly
    {
        public Dictionary<string, string> Balances { get; set; } = [];

        /// <summary>
        /// JSON keys are strings, so the key "0" has to be converted to an int here.
        /// </summary>
        public Dictionary<int, string> Slots { get; set; } = [];

        public VersionOnly? Inner { get; set; }
    }
}
