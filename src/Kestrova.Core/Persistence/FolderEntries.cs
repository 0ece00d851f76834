using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Kestrova.Core;

/// <summary>
/// Writes a folder's own list of names to the disk, on Linux and macOS. A file renamed into a folder is there under its
/// new name after a power cut only once the folder has been written too.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static partial class FolderEntries
{
    private const int ReadOnly = 0;

    /// <summary>What the system says of a folder that its file system cannot write to the disk at all.</summary>
    private const int NotFlushable = 22;

    // A child that the game starts meanwhile, such as the browser for a link, must not inherit the folder.
    private static int CloseInChildren => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <exception cref="IOException">The folder cannot be opened or written; its number is the system's.</exception>
    public static void Flush(string path)
    {
        var descriptor = Open(path, ReadOnly | CloseInChildren);
        if (descriptor < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }

        using var folder = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Sync(folder) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error != NotFlushable)
            {
                throw Failure(path, error);
            }
        }
    }

    private static IOException Failure(string path, int error) =>
        new($"{path} could not be written to the disk.", error);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(SafeFileHandle file);
}
