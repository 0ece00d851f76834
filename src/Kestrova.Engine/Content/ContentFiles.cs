using YamlDotNet.Core;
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
        var files = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => Task.Run(() => Parse(Path.GetRelativePath(above, path), File.ReadAllText(path))))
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

    private static Definition[] Parse(string file, string text)
    {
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
}
