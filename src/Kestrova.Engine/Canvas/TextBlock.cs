namespace Kestrova.Engine.Canvas;

/// <summary>A label's text, cut into pieces and broken into lines. All lengths are in ems.</summary>
internal sealed class TextBlock
{
    public const float SpriteSide = 1.2f;

    private const string TagStart = "<sprite name=\"";
    private const string TagEnd = "\">";

    private (string Text, Font? Font) _source;
    private float _limit = float.NaN;

    public List<TextPiece> Pieces { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>A tag that names no sprite stays as it is written.</summary>
    public void Read(string text, Font font, ContentLibrary content)
    {
        if (_source == (text, font))
        {
            return;
        }

        (_source, _limit) = ((text, font), float.NaN);
        Pieces.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            if (SpriteNameAt(text.AsSpan(i)) is { } name && content.FindAsset<Sprite>(name) is { } sprite)
            {
                Pieces.Add(new TextPiece('\0', SpriteSide, sprite));
                i += TagStart.Length + name.Length + TagEnd.Length - 1;
            }
            else
            {
                Pieces.Add(new TextPiece(text[i], text[i] == '\n' ? 0 : font.Advance(text[i])));
            }
        }
    }

    public void Break(float limit)
    {
        if (limit == _limit)
        {
            return;
        }

        _limit = limit;
        Lines.Clear();
        var (start, width) = (0, 0f);
        while (start < Pieces.Count)
        {
            var line = TakeLine(start, limit);
            Lines.Add(line);
            width = MathF.Max(width, line.Width);
            start = line.End < Pieces.Count && Pieces[line.End].Letter is ' ' or '\n' ? line.End + 1 : line.End;
        }

        Size = new Vector2(width, Lines.Count * Font.LineHeight);
    }

    private static string? SpriteNameAt(ReadOnlySpan<char> text) =>
        text.StartsWith(TagStart) && text[TagStart.Length..].IndexOf(TagEnd) is >= 0 and var length
            ? text.Slice(TagStart.Length, length).ToString()
            : null;

    /// <summary>
    /// Ends at the last blank that fits or after the last separator of a path that fits, so that a long path is broken
    /// between its folders; inside a word only where it is longer than a whole line and has no separator.
    /// </summary>
    private TextLine TakeLine(int start, float limit)
    {
        TextLine? upToBreak = null;
        var (end, width) = (start, 0f);
        for (; end < Pieces.Count && Pieces[end].Letter != '\n'; end++)
        {
            if (Pieces[end].Letter == ' ')
            {
                upToBreak = new TextLine(start, end, width);
            }
            else if (end > start && width + Pieces[end].Width > limit + 1e-3f)
            {
                return upToBreak ?? new TextLine(start, end, width);
            }

            width += Pieces[end].Width;
            if (Pieces[end].Letter is '/' or '\\')
            {
                upToBreak = new TextLine(start, end + 1, width);
            }
        }

        return new TextLine(start, end, width);
    }
}
