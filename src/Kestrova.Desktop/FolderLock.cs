using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Kestrova.Desktop;

/// <summary>
/// The system's exclusive lock on a folder itself, on Linux and macOS. It lasts as long as the folder stays open in
/// this process, and no file that anyone may remove or replace takes part in it.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static partial class FolderLock
{
    private const int Exclusive = 2;
    private const int NoWaiting = 4;
    private const int Writable = 2;
    private const int Searchable = 1;
    private const int CurrentFolder = -100;
    private const int OfOpenFile = 0x1000;
    private const uint AskForNumber = 0x100;

    private static int WouldWait => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>On an Intel Mac only the system's later form of the status tells a file's whole number.</summary>
    private static bool IsIntel => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    /// <summary>Opens the folder and locks it, or returns null when another process holds the lock.</summary>
    /// <exception cref="IOException">The folder cannot be opened or locked; the system's number says why.</exception>
    public static SafeFileHandle? TryTake(string path)
    {
        // Not handed down to a child that the game starts, which would hold it after the game.
        var folder = FolderHandle.Open(path);
        if (Lock(folder, Exclusive | NoWaiting) == 0)
        {
            return folder;
        }

        var error = Marshal.GetLastPInvokeError();
        folder.Dispose();
        return error == WouldWait ? null : throw Failure(error);
    }

    /// <summary>Makes sure that this process may make and change files in the folder.</summary>
    /// <exception cref="IOException">It may not; the system's number says why.</exception>
    public static void MayWriteIn(string path)
    {
        if (Access(path, Writable | Searchable) != 0)
        {
            throw Failure(Marshal.GetLastPInvokeError());
        }
    }

    /// <summary>
    /// Whether the path, with its links followed, leads to the very folder that is open: the same one on the same
    /// device, not another that was put in its place or that a link now leads to, nor the one beneath a drive that
    /// was taken away.
    /// </summary>
    public static bool LeadsTo(string path, SafeFileHandle folder) =>
        IdentityOf(path) is { } there && IdentityOf(folder) == there;

    /// <summary>The system's number, which <see cref="FileError"/> puts in the player's words.</summary>
    private static IOException Failure(int error) => new(Marshal.GetPInvokeErrorMessage(error), error);

    private static (ulong Device, ulong Number)? IdentityOf(string path)
    {
        if (OperatingSystem.IsMacOS())
        {
            return (IsIntel ? IntelMacStatus(path, out var status) : MacStatus(path, out status)) == 0
                ? status.Identity
                : null;
        }

        return Status(CurrentFolder, path, 0, AskForNumber, out var linux) == 0 ? linux.Identity : null;
    }

    private static (ulong Device, ulong Number)? IdentityOf(SafeFileHandle file)
    {
        if (OperatingSystem.IsMacOS())
        {
            return (IsIntel ? IntelMacStatus(file, out var status) : MacStatus(file, out status)) == 0
                ? status.Identity
                : null;
        }

        return Status(file, "", OfOpenFile, AskForNumber, out var linux) == 0 ? linux.Identity : null;
    }

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle file, int operation);

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(
        int folder, string path, int flags, uint mask, out LinuxFileStatus status);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(
        SafeFileHandle file, string path, int flags, uint mask, out LinuxFileStatus status);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatus(string path, out MacFileStatus status);

    [LibraryImport("libc", EntryPoint = "fstat")]
    private static partial int MacStatus(SafeFileHandle file, out MacFileStatus status);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int IntelMacStatus(string path, out MacFileStatus status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64")]
    private static partial int IntelMacStatus(SafeFileHandle file, out MacFileStatus status);

    /// <summary>What Linux tells of a file, in a form whose places are the same on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct LinuxFileStatus
    {
        [FieldOffset(32)] public ulong Number;
        [FieldOffset(136)] public uint DeviceMajor;
        [FieldOffset(140)] public uint DeviceMinor;

        public readonly (ulong, ulong) Identity => (((ulong)DeviceMajor << 32) | DeviceMinor, Number);
    }

    /// <summary>What macOS tells of a file, in the form with a file's whole number.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 144)]
    private struct MacFileStatus
    {
        [FieldOffset(0)] public int Device;
        [FieldOffset(8)] public ulong Number;

        public readonly (ulong, ulong) Identity => ((uint)Device, Number);
    }
}
