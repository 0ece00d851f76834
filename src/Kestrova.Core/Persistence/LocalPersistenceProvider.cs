using System.Text;

namespace Kestrova.Core;

/// <summary>
/// Keeps the state as one JSON file in the data directory. A file that cannot be read is set aside, never overwritten.
/// </summary>
public class LocalPersistenceProvider<TState> : PersistenceProviderBase<TState>
    where TState : class
{
    private const string DraftEnding = "tmp";

    /// <summary>Bytes that are read within a frame; a longer file is read on another thread.</summary>
    private const long LongestReadInFrame = 1 << 20;

    [Editable] private string _fileName = "savedata";

    public string FilePath { get; private set; } = "";

    /// <summary>The file that holds the save: the one at the save's path, or the one at the end of its links.</summary>
    private string Target => new FileInfo(FilePath) is { LinkTarget: not null } link
        ? link.ResolveLinkTarget(returnFinalTarget: true)!.FullName
        : FilePath;

    /// <summary>Something is in the save's place. An empty file is no save, and is there to be written.</summary>
    private bool HoldsSomething =>
        Path.Exists(FilePath) && !(RegularFile.Exists(FilePath) && new FileInfo(Target).Length == 0);

    protected override void OnCreate()
    {
        FilePath = Path.Combine(Engine.App.DataDirectory, _fileName);
        EnsureFolder();
        RemoveDrafts();
    }

    public override async Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class
    {
        var state = await ReadAsync<TCustomState>();

        // A sound save need not fit every type that it is read as.
        if (state is null && HoldsSomething && await ReadAsync<TState>() is null)
        {
            SetUnreadableFileAside();
        }

        return state;
    }

    public override Task<TState?> LoadStateAsync() => LoadStateAsync<TState>();

    /// <summary>
    /// Replaces the file in one step, so that a write that fails leaves the old save whole. Through a link, the file
    /// that it leads to is replaced, so that the link still leads to the save.
    /// </summary>
    public override Task SaveStateAsync(TState state)
    {
        EnsureFolder();
        if (HoldsUnreadableSave() && !SetUnreadableFileAside())
        {
            throw new IOException($"'{FilePath}' could be neither read nor set aside, so it is not overwritten.");
        }

        var document = Encoding.UTF8.GetBytes(SaveJson.Serialize(state));
        var target = Target;

        // A name of its own, made anew, so that nothing that was put in its place beforehand is written through.
        var draftPath = $"{target}.{Path.ChangeExtension(Path.GetRandomFileName(), DraftEnding)}";
        var draft = new FileStream(draftPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (draft)
            {
                KeepMode(target, draft);
                draft.Write(document);
                draft.Flush(flushToDisk: true);
            }

            File.Move(draftPath, target, overwrite: true);
        }
        catch
        {
            File.Delete(draftPath);
            throw;
        }

        return Task.CompletedTask;
    }

    private void EnsureFolder() => Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

    /// <summary>The save's permissions are the player's to choose, and a new save keeps them.</summary>
    private static void KeepMode(string target, FileStream draft)
    {
        if (!OperatingSystem.IsWindows() && RegularFile.Exists(target))
        {
            File.SetUnixFileMode(draft.SafeFileHandle, File.GetUnixFileMode(target));
        }
    }

    /// <summary>Whatever is in the save's place must read as a save.</summary>
    private bool HoldsUnreadableSave() => HoldsSomething && TryRead<TState>() is null;

    /// <summary>The window goes on answering, and can be closed, while a long file is read.</summary>
    private async Task<T?> ReadAsync<T>()
        where T : class =>
        RegularFile.Exists(FilePath) && new FileInfo(Target).Length > LongestReadInFrame
            ? await Task.Run(TryRead<T>)
            : TryRead<T>();

    private T? TryRead<T>()
        where T : class
    {
        try
        {
            return RegularFile.Exists(FilePath) ? SaveJson.Deserialize<T>(File.ReadAllText(FilePath)) : null;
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
            // Renamed, never copied: a copy made by a move that could not remove the file would be made at each try.
            var keptPath = FindFreePath();
            File.Move(FilePath, keptPath, overwrite: true);
            Engine.Console.Warning($"The save file could not be read. It is kept as '{keptPath}'.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Console.Warning($"'{FilePath}' could be neither read nor set aside: {exception.Message}");
            return false;
        }
    }

    /// <summary>A game that was killed while it saved leaves its draft behind.</summary>
    private void RemoveDrafts()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        try
        {
            foreach (var draft in Directory.EnumerateFiles(folder, $"{Path.GetFileName(FilePath)}.*.{DraftEnding}"))
            {
                File.Delete(draft);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Console.Warning($"Could not remove an unfinished save from {folder}: {exception.Message}");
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
