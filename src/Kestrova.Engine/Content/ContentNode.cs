using YamlDotNet.RepresentationModel;

namespace Kestrova.Engine.Content;

/// <summary>A value, list or map in a content file, with the place where it is written.</summary>
public sealed class ContentNode
{
    private readonly string _file;
    private readonly long _line;
    private readonly string? _text;
    private readonly ContentNode[]? _items;
    private readonly (ContentNode, ContentNode)[]? _entries;

    internal ContentNode(string file, YamlNode source)
    {
        (_file, _line) = (file, source.Start.Line);
        switch (source)
        {
            case YamlScalarNode scalar:
                _text = scalar.Value;
                IsEmpty = scalar.Style == YamlDotNet.Core.ScalarStyle.Plain && _text is "" or "~" or "null";
                break;
            case YamlSequenceNode list:
                _items = [.. list.Select(item => new ContentNode(file, item))];
                break;
            case YamlMappingNode map:
                _entries =
                    [.. map.Select(pair => (new ContentNode(file, pair.Key), new ContentNode(file, pair.Value)))];
                break;
        }
    }

    private ContentNode(ContentNode place, string text) => (_file, _line, _text) = (place._file, place._line, text);

    /// <summary>Whether nothing is written here, or "null".</summary>
    public bool IsEmpty { get; }

    public bool IsText => _text is not null;

    public bool IsList => _items is not null;

    public bool IsMap => _entries is not null;

    public string Text => _text ?? throw Fault("expected a single value");

    public IReadOnlyList<ContentNode> Items => _items ?? (IsEmpty ? [] : throw Fault("expected a list"));

    /// <summary>The items of a list, or this node alone where a list of one is written without its brackets.</summary>
    public IReadOnlyList<ContentNode> OneOrMany => _items ?? (IsEmpty ? [] : [this]);

    public IReadOnlyList<(ContentNode Key, ContentNode Value)> Entries =>
        _entries ?? (IsEmpty ? [] : throw Fault("expected names with values"));

    /// <summary>The value under a key of this map, or null.</summary>
    public ContentNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    /// <summary>A node for a piece of this one's text, so that a fault in the piece names the same line.</summary>
    public ContentNode WithText(string text) => new(this, text);

    public ContentException Fault(string what, Exception? cause = null) => new($"{this}: {what}", cause);

    /// <summary>Runs a step that was given this node's content, and reports its failure as a fault here.</summary>
    public void Blame(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw Fault(exception.Message, exception);
        }
    }

    public override string ToString() => $"{_file}:{_line}";
}
