using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kestrova.Desktop;

/// <summary>
/// The system's exclusive lock on a folder itself, on Linux and macOS. It lasts as long as the folder stays open in this
/// process, and no file that anyone may remove or replace takes part in it.
/// </summary>
internal static partial class FolderLock
{
    private const int ReadOnly = 0;
    private const int Exclusive = 2;
    private const int NoWaiting = 4;
    private const int Writable = 2;
    private const int Searchable = 1;
    private const int NotPermitted = 1;
    private const int Denied = 13;

    // A child that the game starts, such as the browser for a link, must not inherit the hold and outlive the game.
    private static int CloseInChildren => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static int WouldWait => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Opens the folder and locks it, or returns null when another process holds the lock.</summary>
    /// <exception cref="IOException">The folder cannot be opened or locked; the message says why.</exception>
    public static SafeFileHandle? TryTake(string path)
    {
        var descriptor = Open(path, ReadOnly | CloseInChildren);
        if (descriptor < 0)
        {
            throw Failure(Marshal.GetLastPInvokeError());
        }

        var folder = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(folder, Exclusive | NoWaiting) == 0)
        {
            return folder;
        }

        var error = Marshal.GetLastPInvokeError();
        folder.Dispose();
        return error == WouldWait ? null : throw Failure(error);
    }

    /// <summary>Makes sure that this process may make and change files in the folder.</summary>
    /// <exception cref="IOException">It may not; the message says why.</exception>
    public static void MayWriteIn(string path)
    {
        if (Access(path, Writable | Searchable) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError());
        }
    }

    private static IOException Failure(int error) => new IOException(error is NotPermitted or Denied
            ? "permission is denied"
            : Marshal.GetPInvokeErrorMessage(error).ToLowerInvariant());

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle file, int operation);

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
