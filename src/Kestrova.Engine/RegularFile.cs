using System.Runtime.InteropServices;

namespace Kestrova.Engine;

/// <summary>
/// Tells a plain file from a pipe, a device or a folder without opening it: opening a pipe waits for its other end, and
/// reading a device need never end. The files of the data directory are read and written only when they are plain.
/// </summary>
public static partial class RegularFile
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 1;
    private const ushort TypeBits = 0xF000;
    private const ushort Regular = 0x8000;

    /// <summary>Whether a plain file is at the path, or at the end of the links that start there.</summary>
    public static bool Exists(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.Exists(path);
        }

        return Status(CurrentFolder, path, 0, TypeOnly, out var status) == 0 && (status.Mode & TypeBits) == Regular;
    }

    /// <summary>
    /// Whether something that is not a plain file, such as a pipe, a device or a folder, is at the path.
    /// </summary>
    public static bool IsOtherThingAt(string path) => Path.Exists(path) && !Exists(path);

    /// <summary>
    /// The start of what the system tells of a file; the mode's place is the same on every processor.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)] public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(int folder, string path, int flags, uint mask, out FileStatus status);
}
