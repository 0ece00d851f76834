using System.Runtime.Versioning;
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

    private readonly string _path;
    private readonly SafeFileHandle _hold;

    private DataDirectory(string path, SafeFileHandle hold) => (_path, _hold) = (path, hold);

    /// <summary>
    /// The full path that the system means by the one given, which may be relative: a ".." after a link goes up from
    /// where the link leads, as every other program takes it.
    /// </summary>
    /// <exception cref="DesktopException">Links before a ".." lead round in a circle.</exception>
    public static string FullPath(string path) => Follow(path, Links.Full);

    /// <summary>Makes the folder if need be and holds it, or returns null when another process holds it.</summary>
    /// <param name="path">A full path.</param>
    /// <exception cref="DesktopException">The folder cannot be made or written in.</exception>
    public static DataDirectory? TryHold(string path)
    {
        Make(path);
        var hold = OperatingSystem.IsWindows() ? TryHoldLockFile(path) : TryHoldFolder(path);
        return hold is null ? null : new DataDirectory(path, hold);
    }

    /// <summary>
    /// Null while the path still leads to the folder that is held; otherwise why nothing may be written through it.
    /// The files are written through the path, so a folder put in the held one's place, or one that a link has come to
    /// lead to, would be written over. On Windows a folder with an open file in it cannot be moved or removed.
    /// </summary>
    public string? Fault() => OperatingSystem.IsWindows() || FolderLock.LeadsTo(_path, _hold)
        ? null
        : $"The data folder {_path} was moved or replaced while the game ran, so the game is not saved there.";

    /// <summary>The folder opened as itself, which files are written through; null on Windows.</summary>
    public SafeFileHandle? Folder => OperatingSystem.IsWindows() ? null : _hold;

    public void Dispose() => _hold.Dispose();

    /// <summary>
    /// Links are followed as the system follows them. The end of one is never made: it may be on a drive that is not
    /// there yet.
    /// </summary>
    private static void Make(string path)
    {
        var resolved = Follow(path, Links.Resolve);
        var end = new FileInfo(path).LinkTarget is null ? path : resolved;
        if (File.Exists(end))
        {
            throw new DesktopException($"The data directory {path} is a file, not a folder.");
        }

        if (end != path && !Directory.Exists(end))
        {
            throw new DesktopException($"The data directory {path} leads to {end}, which is not there.");
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException(WhyUnmade(path, resolved, exception));
        }
    }

    private static string WhyUnmade(string path, string resolved, Exception failure)
    {
        if (Ancestors(resolved).FirstOrDefault(File.Exists) is { } file)
        {
            return $"The data directory {path} cannot be made, because {file} is a file.";
        }

        // The end of a link on the way is not made either, for the same reason as the end of the folder's own.
        if (Ancestors(path).FirstOrDefault(IsDangling) is { } link)
        {
            return $"The data directory {path} cannot be made, because {link} leads to {Links.Resolve(link)}, "
                + "which is not there.";
        }

        return $"The data directory {path} cannot be made: {FileError.Describe(failure)}.";
    }

    private static bool IsDangling(string path) =>
        new FileInfo(path).LinkTarget is not null && !Path.Exists(Links.Resolve(path));

    /// <exception cref="DesktopException">Links on the way lead round in a circle.</exception>
    private static string Follow(string path, Func<string, string> follow)
    {
        try
        {
            return follow(path);
        }
        catch (IOException exception)
        {
            throw new DesktopException(
                $"The data directory {path} cannot be opened: {FileError.Describe(exception)}.");
        }
    }

    /// <summary>A file named <c>lock</c> in an older data directory is left as it is: it takes no part here.</summary>
    [UnsupportedOSPlatform("windows")]
    private static SafeFileHandle? TryHoldFolder(string path)
    {
        try
        {
            FolderLock.MayWriteIn(path);
            return FolderLock.TryTake(path);
        }
        catch (IOException exception)
        {
            throw new DesktopException(
                $"The data directory {path} cannot be written to: {FileError.Describe(exception)}.");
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
