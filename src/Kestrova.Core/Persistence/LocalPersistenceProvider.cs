using System.Text;

namespace Kestrova.Core;

/// <summary>
/// Keeps the state as one JSON file in the data directory. A file that cannot be read is set aside, never overwritten.
/// </summary>
public class LocalPersistenceProvider<TState> : PersistenceProviderBase<TState>
    where TState : class
{
    /// <summary>Bytes that are read within a frame; a longer file is read on another thread.</summary>
    private const long LongestReadInFrame = 1 << 20;

    [Editable] private string _fileName = "savedata";

    private bool _unreadableFileInPlace;

    public string FilePath { get; private set; } = "";

    protected override void OnCreate()
    {
        FilePath = Path.Combine(Engine.App.DataDirectory, _fileName);
        EnsureFolder();
    }

    public override async Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class
    {
        var state = await ReadAsync<TCustomState>();

        // A sound save need not fit every type that it is read as.
        if (state is null && await ReadAsync<TState>() is null)
        {
            SetUnreadableFileAside();
        }

        return state;
    }

    public override Task<TState?> LoadStateAsync() => LoadStateAsync<TState>();

    /// <summary>Replaces the file in one step, so that a write that fails leaves the old save whole.</summary>
    public override Task SaveStateAsync(TState state)
    {
        EnsureFolder();
        if (_unreadableFileInPlace && !SetUnreadableFileAside())
        {
            throw new IOException($"'{FilePath}' could be neither read nor set aside, so it is not overwritten.");
        }

        var document = Encoding.UTF8.GetBytes(SaveJson.Serialize(state));
        var draftPath = $"{FilePath}.tmp";
        using (var draft = File.Create(draftPath))
        {
            draft.Write(document);
            draft.Flush(flushToDisk: true);
        }

        File.Move(draftPath, FilePath, overwrite: true);
        return Task.CompletedTask;
    }

    private void EnsureFolder() => Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

    /// <summary>The window goes on answering, and can be closed, while a long file is read.</summary>
    private async Task<T?> ReadAsync<T>()
        where T : class =>
        new FileInfo(FilePath) is { Exists: true, Length: > LongestReadInFrame }
            ? await Task.Run(TryRead<T>)
            : TryRead<T>();

    private T? TryRead<T>()
        where T : class
    {
        try
        {
            return File.Exists(FilePath) ? SaveJson.Deserialize<T>(File.ReadAllText(FilePath)) : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Returns whether the save's place is now free to be written.</summary>
    private bool SetUnreadableFileAside()
    {
        _unreadableFileInPlace = false;
        try
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: > 0 })
            {
                var keptPath = FindFreePath();
                File.Move(FilePath, keptPath);
                Engine.Console.Warning($"The save file could not be read. It is kept as '{keptPath}'.");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _unreadableFileInPlace = true;
            Engine.Console.Warning($"'{FilePath}' could be neither read nor set aside: {exception.Message}");
        }

        return !_unreadableFileInPlace;
    }

    private string FindFreePath()
    {
        var path = $"{FilePath}.unreadable";
        for (var number = 2; Path.Exists(path); number++)
        {
            path = $"{FilePath}.unreadable.{number}";
        }

        return path;
    }
}
