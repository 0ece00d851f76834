using System.Buffers;
using System.Text;
using System.Text.Unicode;
using YamlDotNet.Core;
using YamlDotNet.Core.Tokens;
using YamlDotNet.RepresentationModel;

namespace Kestrova.Engine.Content;

/// <summary>Parsed content files. They never change, so any number of engines can start from the same ones.</summary>
public sealed class ContentFiles
{
    private ContentFiles(Definition[] definitions) => Definitions = definitions;

    internal Definition[] Definitions { get; }

    /// <summary>Parses every .yaml file in and below a folder.</summary>
    /// <exception cref="ContentException">The folder is missing or a file is not well formed.</exception>
    public static ContentFiles FromFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new ContentException($"{folder}: the content folder is missing");
        }

        var above = Path.GetFullPath(Path.Combine(folder, ".."));
        var files = FindFiles(folder, above)
            .Select(path => Task.Run(() => ReadAndParse(Path.GetRelativePath(above, path), path)))
            .ToList();
        return new ContentFiles([.. files.SelectMany(file => file.GetAwaiter().GetResult())]);
    }

    public static ContentFiles FromText(string text, string file = "inline.yaml") => new(Parse(file, text));

    /// <summary>These files and more. A definition there replaces the one of the same kind and name here.</summary>
    public ContentFiles With(ContentFiles more)
    {
        var replaced = more.Definitions.Select(definition => (definition.Kind, definition.Name)).ToHashSet();
        return new ContentFiles([.. Definitions.Where(d => !replaced.Contains((d.Kind, d.Name))), .. more.Definitions]);
    }

    private static string[] FindFiles(string folder, string above)
    {
        try
        {
            return [.. Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{Path.GetRelativePath(above, folder)}: {Unreadable(exception)}", exception);
        }
    }

    private static Definition[] ReadAndParse(string file, string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file}: {Unreadable(exception)}", exception);
        }

        return Parse(file, Decode(file, bytes));
    }

    private static string Unreadable(Exception exception) => exception switch
    {
        UnauthorizedAccessException => "the game may not read it",
        FileNotFoundException or DirectoryNotFoundException => "it is a link to nothing",
        _ => "it cannot be read",
    };

    /// <summary>
    /// Strict UTF-8: a byte that is replaced silently would only show later, as a missing name in another file.
    /// </summary>
    private static string Decode(string file, byte[] bytes)
    {
        var text = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsSpan(3) : bytes;
        var chars = new char[Encoding.UTF8.GetMaxCharCount(text.Length)];
        if (Utf8.ToUtf16(text, chars, out var read, out var written, replaceInvalidSequences: false)
            != OperationStatus.Done)
        {
            throw new ContentException($"{file}:{text[..read].Count((byte)'\n') + 1}: the text is not UTF-8");
        }

        return new string(chars, 0, written);
    }

    private static Definition[] Parse(string file, string text)
    {
        RefuseTabs(file, text);
        var stream = new YamlStream();
        var scanner = new Scanner(new StringReader(text));
        try
        {
            stream.Load(new Parser(scanner));
        }
        catch (YamlException exception)
        {
            throw new ContentException($"{file}:{exception.Start.Line}: {exception.Message}", exception);
        }
        catch (InvalidOperationException exception)
        {
            // The parser gives up this way, without a place, on some brackets that never close.
            throw new ContentException($"{file}:{scanner.CurrentPosition.Line}: a bracket is not closed", exception);
        }

        return
        [
            .. stream.Documents.SelectMany(document => new ContentNode(file, document.RootNode).Entries)
                .Select(entry => Definition.From(entry.Key, entry.Value)),
        ];
    }

    /// <summary>
    /// A tab may stand in a comment or in quoted text. Anywhere else it is a fault of its own line: the parser would
    /// blame the line where the mapping around it began, and a grid's text would take it for part of a cell.
    /// </summary>
    private static void RefuseTabs(string file, string text)
    {
        var tab = text.IndexOf('\t');
        if (tab < 0)
        {
            return;
        }

        var (allowed, readUpTo) = QuotesAndComments(text);
        for (; tab >= 0 && tab <= readUpTo; tab = text.IndexOf('\t', tab + 1))
        {
            if (allowed.Exists(span => span.Start <= tab && tab < span.End))
            {
                continue;
            }

            var lineStart = text.LastIndexOf('\n', Math.Max(tab - 1, 0)) + 1;
            var line = text.AsSpan(0, tab).Count('\n') + 1;
            throw new ContentException(text.AsSpan(lineStart, tab - lineStart).Trim(" \t").IsEmpty
                ? $"{file}:{line}: a tab indents this line; indent with spaces"
                : $"{file}:{line}: a tab stands at column {tab - lineStart + 1}; use spaces");
        }
    }

    /// <summary>
    /// Where quoted text and comments lie, as far as the text can be read: a tab that stops the reading stands before
    /// the point where it stopped.
    /// </summary>
    private static (List<(long Start, long End)> Spans, long ReadUpTo) QuotesAndComments(string text)
    {
        List<(long, long)> spans = [];
        var scanner = new Scanner(new StringReader(text), skipComments: false);
        try
        {
            while (scanner.MoveNext())
            {
                if (scanner.Current
                    is Comment or Scalar { Style: ScalarStyle.SingleQuoted or ScalarStyle.DoubleQuoted })
                {
                    spans.Add((scanner.Current.Start.Index, scanner.Current.End.Index));
                }
            }
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException)
        {
            return (spans, scanner.CurrentPosition.Index);
        }

        return (spans, text.Length);
    }
}
