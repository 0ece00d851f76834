using System.Text;

namespace Kestrova.Core;

/// <summary>
/// Keeps the state as one JSON file in the data directory. A file that cannot be read is set aside, never overwritten.
/// </summary>
public class LocalPersistenceProvider<TState> : PersistenceProviderBase<TState>
    where TState : class
{
    [Editable] private string _fileName = "savedata";

    public string FilePath { get; private set; } = "";

    protected override void OnCreate()
    {
        FilePath = Path.Combine(Engine.App.DataDirectory, _fileName);
        EnsureFolder();
    }

    public override Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class
    {
        var state = TryRead<TCustomState>();

        // A sound save need not fit every type that it is read as.
        if (state is null && HoldsUnreadableSave())
        {
            SetUnreadableFileAside();
        }

        return Task.FromResult(state);
    }

    public override Task<TState?> LoadStateAsync() => LoadStateAsync<TState>();

    /// <summary>Replaces the file in one step, so that a write that fails leaves the old save whole.</summary>
    public override Task SaveStateAsync(TState state)
    {
        EnsureFolder();
        if (HoldsUnreadableSave() && !SetUnreadableFileAside())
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

    /// <summary>An empty file is no save, and is there to be written.</summary>
    private bool HoldsUnreadableSave() =>
        new FileInfo(FilePath) is { Exists: true, Length: > 0 } && TryRead<TState>() is null;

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
        try
        {
            var keptPath = FindFreePath();
            File.Move(FilePath, keptPath);
            Engine.Console.Warning($"The save file could not be read. It is kept as '{keptPath}'.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Console.Warning($"'{FilePath}' could be neither read nor set aside: {exception.Message}");
            return false;
        }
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
