namespace Kestrova.Engine;

/// <summary>
/// Follows links as the system does: a link's target is read from the folder that the link really is in, once every
/// link before it has been followed, and ".." goes up from there rather than from the text of the path.
/// </summary>
public static class Links
{
    /// <summary>As many links as the system follows in one path before it calls them a loop.</summary>
    private const int MostFollowed = 40;

    /// <summary>The system's number for a loop of links, whose text finishes a sentence.</summary>
    private static int Loop => OperatingSystem.IsWindows() ? 1921 : OperatingSystem.IsMacOS() ? 62 : 40;

    /// <summary>The path with every link in it followed. Its last parts need not be there.</summary>
    /// <param name="path">A path, which is taken from the current folder when it is not rooted.</param>
    /// <exception cref="IOException">The links lead round in a circle.</exception>
    public static string Resolve(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Join(Environment.CurrentDirectory, path);
        var resolved = Path.GetPathRoot(full)!;
        var left = new Stack<string>();
        Push(left, full[resolved.Length..]);
        for (var followed = 0; left.TryPop(out var part);)
        {
            if (part is "" or ".")
            {
                continue;
            }

            if (part == "..")
            {
                resolved = Path.GetDirectoryName(resolved) ?? resolved;
                continue;
            }

            var next = Path.Join(resolved, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                resolved = next;
                continue;
            }

            if (++followed > MostFollowed)
            {
                throw new IOException($"{full} leads round in a circle of links.", Loop);
            }

            Push(left, Path.IsPathRooted(target) ? target[Path.GetPathRoot(target)!.Length..] : target);
            if (Path.IsPathRooted(target))
            {
                resolved = Path.GetPathRoot(target)!;
            }
        }

        return resolved;
    }

    private static void Push(Stack<string> left, string path)
    {
        var parts = path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]);
        for (var index = parts.Length - 1; index >= 0; index--)
        {
            left.Push(parts[index]);
        }
    }
}
