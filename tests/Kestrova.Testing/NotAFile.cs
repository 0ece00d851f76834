using System.Diagnostics;

namespace Kestrova.Testing;

/// <summary>
/// Puts something that is no plain file where a file is expected, as a curious or careless player might.
/// </summary>
public static class NotAFile
{
    /// <summary>A named pipe, whose opening waits for the other end.</summary>
    public static void Pipe(string path) => Run("mkfifo", path);

    /// <summary>The device that reads as zeros without end. Making it needs root.</summary>
    public static void Zeros(string path) => Run("mknod", path, "c", "1", "5");

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                Pipe(path);
                break;
            case "zeros":
                Zeros(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"No kind '{kind}'.", nameof(kind));
        }
    }

    private static void Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(tool, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed.");
        }
    }
}
