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

    /// <summary>
    /// The full path that the system means, with no ".." in it: each one goes up from where the links before it really
    /// lead, and every other link is left as it is, so that the path still names it. Windows takes ".." from the text.
    /// </summary>
    /// <param name="path">A path, which is taken from the current folder when it is not rooted.</param>
    /// <exception cref="IOException">The links before a ".." lead round in a circle.</exception>
    public static string Full(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.GetFullPath(path);
        }

        var rooted = Rooted(path);
        var full = Path.GetPathRoot(rooted)!;
        foreach (var part in Parts(rooted[full.Length..]))
        {
            full = part switch
            {
                "" or "." => full,
                ".." => Path.GetDirectoryName(Resolve(full)) ?? full,
                _ => Path.Join(full, part),
            };
        }

        return full;
    }

    /// <summary>The path with every link in it followed. Its last parts need not be there.</summary>
    /// <param name="path">A path, which is taken from the current folder when it is not rooted.</param>
    /// <exception cref="IOException">The links lead round in a circle.</exception>
    public static string Resolve(string path)
    {
        var full = Rooted(path);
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

            if (Path.IsPathRooted(target))
            {
                resolved = Path.GetPathRoot(target)!;
                target = target[resolved.Length..];
            }

            Push(left, target);
        }

        return resolved;
    }

    private static string Rooted(string path) =>
        Path.IsPathRooted(path) ? path : Path.Join(Environment.CurrentDirectory, path);

    private static string[] Parts(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]);

    private static void Push(Stack<string> left, string path)
    {
        var parts = Parts(path);
        for (var index = parts.Length - 1; index >= 0; index--)
        {
            left.Push(parts[index]);
        }
    }
}
