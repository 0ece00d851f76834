using System.Diagnostics;

namespace Kestrova.Testing;

/// <summary>
/// A file or folder that no process may change, root's included, until this is disposed: it may not be written,
/// renamed or removed, and nothing may be made in it.
/// </summary>
public sealed class Unchangeable : IDisposable
{
    private readonly string _path;

    public Unchangeable(string path)
    {
        _path = path;
        Mark("+i");
    }

    public void Dispose() => Mark("-i");

    private void Mark(string change)
    {
        using var process = Process.Start("chattr", [change, _path]);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {_path} failed; it needs root.");
        }
    }
}
