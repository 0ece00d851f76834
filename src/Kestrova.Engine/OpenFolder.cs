using Microsoft.Win32.SafeHandles;

namespace Kestrova.Engine;

/// <summary>
/// A folder whose files are made, renamed and removed by their names in it. On Linux and macOS it is the folder opened
/// as itself, so that a folder that comes to stand at its path meanwhile receives nothing of what is written. On
/// Windows, where a folder with an open file in it cannot be moved away, it is its path.
/// </summary>
public sealed class OpenFolder : IDisposable
{
    private readonly SafeFileHandle? _handle;
    private readonly bool _ownsHandle;

    private OpenFolder(string path, SafeFileHandle? handle, bool ownsHandle) =>
        (Path, _handle, _ownsHandle) = (path, handle, ownsHandle);

    public string Path { get; }

    /// <summary>Opens the folder at the path, or uses one held open already, which is left open afterwards.</summary>
    /// <param name="held">The folder at <paramref name="path"/>, as it was opened before; null to open it now.</param>
    /// <exception cref="IOException">The folder cannot be opened.</exception>
    public static OpenFolder At(string path, SafeFileHandle? held = null)
    {
        if (OperatingSystem.IsWindows())
        {
            return new OpenFolder(path, null, ownsHandle: false);
        }

        return held is null
            ? new OpenFolder(path, FolderHandle.Open(path), ownsHandle: true)
            : new OpenFolder(path, held, ownsHandle: false);
    }

    /// <summary>
    /// Makes a new file of this name, writes the whole content to the disk and closes it. A file that is already
    /// there, or a link, is never written through.
    /// </summary>
    /// <param name="mode">The new file's permissions; null for those that the system gives a new file.</param>
    /// <returns>When the file was last written, in UTC.</returns>
    /// <exception cref="IOException">
    /// The file cannot be made or written; one that was made but not written whole is removed again.
    /// </exception>
    public DateTime Create(string name, ReadOnlySpan<byte> content, UnixFileMode? mode)
    {
        var stream = OperatingSystem.IsWindows()
            ? new FileStream(Full(name), FileMode.CreateNew, FileAccess.Write, FileShare.None)
            : new FileStream(FolderHandle.CreateIn(_handle!, name, mode), FileAccess.Write);
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
                return File.GetLastWriteTimeUtc(stream.SafeFileHandle);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A disk that is full would otherwise keep a draft for every save that it refused.
            RemoveAfterFailedWrite(name);
            throw;
        }
    }

    /// <summary>Removes what a failed write left, keeping the write's own fault as the one that is told.</summary>
    private void RemoveAfterFailedWrite(string name)
    {
        try
        {
            Remove(name);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The draft stays; the next save makes its own under a new name.
        }
    }

    /// <summary>Renames a file, putting it in the place of any file that has the new name.</summary>
    /// <exception cref="IOException">It cannot be renamed.</exception>
    public void Rename(string name, string newName)
    {
        if (OperatingSystem.IsWindows())
        {
            File.Move(Full(name), Full(newName), overwrite: true);
            return;
        }

        FolderHandle.Rename(_handle!, name, newName);
    }

    /// <summary>Removes a file, if it is there.</summary>
    /// <exception cref="IOException">It is there but cannot be removed.</exception>
    public void Remove(string name)
    {
        if (OperatingSystem.IsWindows())
        {
            File.Delete(Full(name));
            return;
        }

        FolderHandle.Remove(_handle!, name);
    }

    /// <summary>
    /// Writes the folder's list of names to the disk, so that a rename in it outlasts a power cut. Windows writes it
    /// with the file.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    public void Flush()
    {
        if (!OperatingSystem.IsWindows())
        {
            FolderHandle.Flush(_handle!, Path);
        }
    }

    public void Dispose()
    {
        if (_ownsHandle)
        {
            _handle!.Dispose();
        }
    }

    private string Full(string name) => System.IO.Path.Join(Path, name);
}
