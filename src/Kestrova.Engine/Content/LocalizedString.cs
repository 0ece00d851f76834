using System.Globalization;

namespace Kestrova.Engine.Content;

/// <summary>A text from a <see cref="StringTable"/>. Content writes its key; an unset one is empty.</summary>
public readonly struct LocalizedString(string text) : IContentValue<LocalizedString>
{
    public string Text => text ?? "";

    public static LocalizedString Read(ContentNode node, ContentReader reader) => new(
        reader.Library.All<StringTable>()
            .Select(table => table.Texts.GetValueOrDefault(node.Text))
            .FirstOrDefault(text => text is not null)
        ?? throw node.Fault($"there is no string '{node.Text}'"));

    /// <summary>The text with its {0}, {1} and so on filled in.</summary>
    public string Format(params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, Text, arguments);

    public override string ToString() => Text;
}
