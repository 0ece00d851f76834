using System.Diagnostics;

namespace Kestrova.Testing;

/// <summary>
/// A small disk of its own mounted on a folder, which a test can fill to the last byte, or which nothing may be written
/// to. It needs root.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string _folder;
    private bool _mounted;

    public SmallDisk(string folder, int kilobytes = 1024, bool readOnly = false)
    {
        _folder = folder;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k{(readOnly ? ",ro" : "")}", "tmpfs", folder);
        _mounted = true;
    }

    public string Folder => _folder;

    private string Filler => Path.Combine(_folder, "filler");

    /// <summary>Writes until there is no room left, then gives some back.</summary>
    /// <param name="bytesLeft">As much as is given back; a whole number of blocks of 4 KiB.</param>
    public void Fill(int bytesLeft = 0)
    {
        using var filler = new FileStream(Filler, FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
        }

        filler.SetLength(filler.Length - bytesLeft);
    }

    public void Empty() => File.Delete(Filler);

    /// <summary>Takes the disk away at once, though a program still has files open on it.</summary>
    public void Dispose()
    {
        if (_mounted)
        {
            _mounted = false;
            Run("umount", "--lazy", _folder);
        }
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed; it needs root.");
        }
    }
}
