using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Kestrova.Engine;

/// <summary>
/// A folder opened as itself, on Linux and macOS, for what only an open folder allows: the system's lock on it, making,
/// renaming and removing its files by their names in it whatever comes to stand at its path, and writing its own list
/// of names to the disk.
/// </summary>
[UnsupportedOSPlatform("windows")]
public static partial class FolderHandle
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;

    private const UnixFileMode ReadAndWriteForAll = UnixFileMode.UserRead | UnixFileMode.UserWrite
        | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    /// <summary>What the system says of a name that nothing has.</summary>
    private const int NotThere = 2;

    /// <summary>What the system says of a folder that its file system cannot write to the disk at all.</summary>
    private const int NotFlushable = 22;

    /// <summary>Asks that what is opened be a folder, so that a file put in its place is refused.</summary>
    private static int FolderOnly => OperatingSystem.IsMacOS() ? 0x100000
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000 : 0x10000;

    // A child that the game starts, such as the browser for a link, must not inherit the folder and outlive the game.
    private static int CloseInChildren => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static int Create => OperatingSystem.IsMacOS() ? 0x200 : 0x40;

    /// <summary>With <see cref="Create"/>, refuses a name that is taken, even by a link, unfollowed.</summary>
    private static int OnlyIfNew => OperatingSystem.IsMacOS() ? 0x800 : 0x80;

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
        Flush(folder, path);
    }

    /// <inheritdoc cref="Flush(string)"/>
    /// <param name="path">The folder's path, which names it in a failure.</param>
    public static void Flush(SafeFileHandle folder, string path)
    {
        if (Sync(folder) != 0 && Marshal.GetLastPInvokeError() is var error and not NotFlushable)
        {
            throw Failure(path, error);
        }
    }

    /// <summary>Makes a file of this name in the folder, for writing, where nothing of that name is.</summary>
    /// <param name="mode">
    /// The new file's permissions, exactly; null for what the process's mask leaves of reading and writing for all.
    /// </param>
    /// <exception cref="IOException">It cannot be made; its number is the system's.</exception>
    public static SafeFileHandle CreateIn(SafeFileHandle folder, string name, UnixFileMode? mode)
    {
        var flags = WriteOnly | Create | OnlyIfNew | CloseInChildren;
        var descriptor = OpenAt(folder, name, flags, (int)(mode ?? ReadAndWriteForAll));
        if (descriptor < 0)
        {
            throw Failure(name, Marshal.GetLastPInvokeError());
        }

        var file = new SafeFileHandle(descriptor, ownsHandle: true);

        // The mask would take bits away from the player's own choice.
        if (mode is { } exactly)
        {
            File.SetUnixFileMode(file, exactly);
        }

        return file;
    }

    /// <summary>Renames a file of the folder, putting it in the place of any file that has the new name.</summary>
    /// <exception cref="IOException">It cannot be renamed; its number is the system's.</exception>
    public static void Rename(SafeFileHandle folder, string name, string newName)
    {
        if (RenameAt(folder, name, folder, newName) != 0)
        {
            throw Failure(name, Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>Removes a file of the folder, if it is there.</summary>
    /// <exception cref="IOException">It is there but cannot be removed; its number is the system's.</exception>
    public static void Remove(SafeFileHandle folder, string name)
    {
        if (RemoveAt(folder, name, 0) != 0 && Marshal.GetLastPInvokeError() is var error and not NotThere)
        {
            throw Failure(name, error);
        }
    }

    private static IOException Failure(string path, int error) =>
        new($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenPath(string path, int flags);

    [LibraryImport("libc", EntryPoint = "openat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenAt(SafeFileHandle folder, string name, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "renameat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameAt(SafeFileHandle folder, string name, SafeFileHandle newFolder, string newName);

    [LibraryImport("libc", EntryPoint = "unlinkat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RemoveAt(SafeFileHandle folder, string name, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(SafeFileHandle file);
}
