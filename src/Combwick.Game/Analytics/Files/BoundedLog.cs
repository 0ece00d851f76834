using System.Text;

namespace Combwick;

/// <summary>
/// A file of lines in the data directory. When it is full it becomes the one ".old" file and a new one is begun. If it
/// cannot be written, that costs one warning and the lines. A line too long for a file of its own is left out whole,
/// since a part of it would be no line of JSON.
/// </summary>
public sealed class BoundedLog(GameEngine engine, string fileName)
{
    public const int MaxBytes = 256 * 1024;

    private readonly string _path = Path.Combine(engine.App.DataDirectory, fileName);
    private bool _warned;

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (bytes.Length > MaxBytes)
        {
            engine.Console.Warning($"A line of {bytes.Length} bytes is too long for {_path}, and is left out.");
            return;
        }

        DataDirectoryWrites.Write(engine, bytes.Length, () => Write(bytes));
    }

    /// <summary>Appends one line of JSON, with the parameters in their order.</summary>
    public void AppendEvent<T>(string name, string? userId, IReadOnlyDictionary<string, T> parameters) =>
        Append(SaveJson.Serialize(
            new { Event = name, Time = DateTime.UtcNow, UserId = userId, Parameters = parameters }));

    private void Write(byte[] bytes)
    {
        try
        {
            if (RegularFile.IsOtherThingAt(_path))
            {
                WarnOnce("it is not a plain file.");
                return;
            }

            Directory.CreateDirectory(engine.App.DataDirectory);
            if (File.Exists(_path) && new FileInfo(_path).Length + bytes.Length > MaxBytes)
            {
                File.Move(_path, _path + ".old", overwrite: true);
            }

            File.AppendAllBytes(_path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            WarnOnce(exception.Message);
        }
    }

    private void WarnOnce(string reason)
    {
        if (!_warned)
        {
            _warned = true;
            engine.Console.Warning($"Could not write {_path}: {reason}");
        }
    }
}
