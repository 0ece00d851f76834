namespace Kestrova.Engine.Content;

/// <summary>A top-level entry of a content file: "Kind Name:", or "Name:" alone for a template.</summary>
internal sealed record Definition(string Kind, string Name, ContentNode Key, ContentNode Body)
{
    public const string Template = "Template";
    public const string Scene = "Scene";

    public static Definition From(ContentNode key, ContentNode body) => key.Text.Split(' ', 2) switch
    {
        [var kind, var name] => new Definition(kind, name.Trim(), key, body),
        _ => new Definition(Template, key.Text, key, body),
    };
}
