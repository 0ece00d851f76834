namespace Kestrova.Core;

/// <summary>Tells a file from what it was when it was last read or written.</summary>
internal readonly record struct FileStamp(string Path, long Length, DateTime WrittenAt)
{
    public static FileStamp Of(string path)
    {
        var file = new FileInfo(path);
        return new FileStamp(path, file.Length, file.LastWriteTimeUtc);
    }
}
