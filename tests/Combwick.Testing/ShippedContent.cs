namespace Combwick.Testing;

/// <summary>The game's own content files, parsed once for all tests.</summary>
public static class ShippedContent
{
    public static ContentFiles Files { get; } = ContentFiles.FromFolder(Path.Combine(Repository.Root, "content"));
}
