using Microsoft.Win32.SafeHandles;

namespace Kestrova.Desktop;

/// <summary>
/// The folder that the game keeps its files in, held by one copy of the game at a time, so that two copies never write
/// over each other's save. The hold is the system's lock on the folder itself, which goes with the process however it
/// ends, and no file that anyone may remove takes part in it. On Windows the hold is the system's lock on the open file
/// <see cref="LockName"/> in the folder, which cannot be removed while it is held.
/// </summary>
internal sealed class DataDirectory : IDisposable
{
    public const string LockName = "lock";

    private readonly SafeFileHandle _hold;

    private DataDirectory(SafeFileHandle hold) => _hold = hold;

    /// <summary>Makes the folder if need be and holds it, or returns null when another copy holds it.</summary>
    /// <param name="path">A full path.</param>
    /// <exception cref="DesktopException">The folder cannot be made or written in.</exception>
    public static DataDirectory? TryHold(string path)
    {
        Make(path);
        var hold = OperatingSystem.IsWindows() ? TryHoldLockFile(path) : TryHoldFolder(path);
        return hold is null ? null : new DataDirectory(hold);
    }

    public void Dispose() => _hold.Dispose();

    private static void Make(string path)
    {
        if (File.Exists(path))
        {
            throw new DesktopException($"The data directory {path} is a file, not a folder.");
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var file = Ancestors(path).FirstOrDefault(File.Exists);
            throw new DesktopException(file is null
                ? $"The data directory {path} cannot be made: {FileError.Describe(exception)}."
                : $"The data directory {path} cannot be made, because {file} is a file.");
        }
    }

    /// <summary>A file named <c>lock</c> in an older data directory is left as it is: it takes no part here.</summary>
    private static SafeFileHandle? TryHoldFolder(string path)
    {
        try
        {
            FolderLock.MayWriteIn(path);
            return FolderLock.TryTake(path);
        }
        catch (IOException exception)
        {
            throw new DesktopException($"The data directory {path} cannot be written to: {exception.Message}.");
        }
    }

    private static SafeFileHandle? TryHoldLockFile(string path)
    {
        var lockPath = Path.Combine(path, LockName);
        try
        {
            return File.OpenHandle(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return IsHeldElsewhere(lockPath)
                ? null
                : throw new DesktopException(
                    $"The data directory {path} cannot be written to: {FileError.Describe(exception)}.");
        }
    }

    /// <summary>Another copy's hold keeps out even a look at the file, where a fault of the folder would not.</summary>
    private static bool IsHeldElsewhere(string lockPath)
    {
        try
        {
            using var look = new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception is IOException and not FileNotFoundException;
        }
    }

    private static IEnumerable<string> Ancestors(string path)
    {
        for (var folder = Path.GetDirectoryName(path); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            yield return folder;
        }
    }
}
