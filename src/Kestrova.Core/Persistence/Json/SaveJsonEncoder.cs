using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;

namespace Kestrova.Core;

/// <summary>
/// Escapes what JSON requires and nothing more: the quote, the backslash and the control characters. Everything else,
/// emoji and line separators among it, is written as it is, and half of a surrogate pair as the replacement character.
/// </summary>
internal sealed unsafe class SaveJsonEncoder : JavaScriptEncoder
{
    private const int LongestEscape = 6;

    public static SaveJsonEncoder Instance { get; } = new();

    public override int MaxOutputCharactersPerInputCharacter => LongestEscape;

    public override bool WillEncode(int unicodeScalar) => Escapes(unicodeScalar);

    /// <summary>Surrogates are handed on too, since only the encoder can tell a pair from half of one.</summary>
    public override int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (var index = 0; index < textLength; index++)
        {
            if (char.IsSurrogate(text[index]) || Escapes(text[index]))
            {
                return index;
            }
        }

        return -1;
    }

    public override bool TryEncodeUnicodeScalar(
        int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var destination = new Span<char>(buffer, bufferLength);
        numberOfCharactersWritten = 0;
        if (!Escapes(unicodeScalar))
        {
            return new Rune(unicodeScalar).TryEncodeToUtf16(destination, out numberOfCharactersWritten);
        }

        var shortForm = unicodeScalar switch
        {
            '"' or '\\' => (char)unicodeScalar,
            '\b' => 'b',
            '\f' => 'f',
            '\n' => 'n',
            '\r' => 'r',
            '\t' => 't',
            _ => default,
        };
        var length = shortForm == default ? LongestEscape : 2;
        if (bufferLength < length)
        {
            return false;
        }

        destination[0] = '\\';
        if (shortForm == default)
        {
            destination[1] = 'u';
            unicodeScalar.TryFormat(destination[2..length], out _, "X4", CultureInfo.InvariantCulture);
        }
        else
        {
            destination[1] = shortForm;
        }

        numberOfCharactersWritten = length;
        return true;
    }

    private static bool Escapes(int unicodeScalar) =>
        unicodeScalar is '"' or '\\' || (unicodeScalar <= char.MaxValue && char.IsControl((char)unicodeScalar));
}
