using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Kestrova.Engine;

/// <summary>
/// A folder opened as itself, on Linux and macOS, for what only an open folder allows: the system's lock on it, and
/// writing its own list of names to the disk.
/// </summary>
[UnsupportedOSPlatform("windows")]
public static partial class FolderHandle
{
    private const int ReadOnly = 0;

    /// <summary>What the system says of a folder that its file system cannot write to the disk at all.</summary>
    private const int NotFlushable = 22;

    /// <summary>Asks that what is opened be a folder, so that a file put in its place is refused.</summary>
    private static int FolderOnly => OperatingSystem.IsMacOS() ? 0x100000
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000 : 0x10000;

    // A child that the game starts, such as the browser for a link, must not inherit the folder and outlive the game.
    private static int CloseInChildren => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <exception cref="IOException">
    /// The folder cannot be opened, or something else is in its place; its number is the system's.
    /// </exception>
    public static SafeFileHandle Open(string path)
    {
        var descriptor = OpenPath(path, ReadOnly | FolderOnly | CloseInChildren);
        return descriptor < 0
            ? throw Failure(path, Marshal.GetLastPInvokeError())
            : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>
    /// Writes the folder's list of names to the disk. A file renamed into a folder is there under its new name after a
    /// power cut only once the folder has been written too.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be opened or written; its number is the system's.</exception>
    public static void Flush(string path)
    {
        using var folder = Open(path);
        if (Sync(folder) != 0 && Marshal.GetLastPInvokeError() is var error and not NotFlushable)
        {
            throw Failure(path, error);
        }
    }

    private static IOException Failure(string path, int error) =>
        new($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenPath(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(SafeFileHandle file);
}
