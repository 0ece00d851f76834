namespace Kestrova.Core;

/// <summary>How much a disk still takes, counted as the disk hands room out: in whole blocks.</summary>
internal static class DiskRoom
{
    /// <summary>The block of most file systems; a file of one byte takes a whole one.</summary>
    private const long Block = 4096;

    /// <summary>The room that a file of this length takes, or a little more.</summary>
    public static long Taken(long bytes) => (bytes + Block - 1) / Block * Block;

    /// <summary>The bytes that this process may still write on a folder's disk; null if the system won't say.</summary>
    public static long? Free(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
