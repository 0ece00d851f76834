using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kestrova.Core;

/// <summary>
/// Keeps the state as one JSON file in the data directory. A file that cannot be read as a save is set aside, never
/// overwritten. A save that cannot be opened, or a place where none can be written, refuses the load and is left as it
/// is: the player's save may be on a drive that is not there yet, or belong to another user.
/// </summary>
public class LocalPersistenceProvider<TState> : PersistenceProviderBase<TState>
    where TState : class
{
    private const string DraftEnding = "tmp";

    /// <summary>The letters and digits of a draft's own in its name, as many as a random file name gives.</summary>
    private const int DraftLetters = 8;

    /// <summary>Bytes that are read within a frame; a longer file is read and converted on another thread.</summary>
    private const long LongestReadInFrame = 1 << 20;

    /// <summary>
    /// The smallest draft that the first load writes, to learn whether the next save can be written at all: a new
    /// game's first save is shorter.
    /// </summary>
    private const int TrialDraftBytes = 4096;

    [Editable] private string _fileName = "savedata";

    private readonly KnownFile _known = new();
    private bool _triedWriting;

    public string FilePath { get; private set; } = "";

    /// <summary>Where this run kept a file that could not be read as a save; null while it kept none.</summary>
    public string? KeptPath { get; private set; }

    /// <summary>How many files this run has set aside, so that each one can be told, whatever its name.</summary>
    public int KeptCount { get; private set; }

    protected override void OnCreate()
    {
        FilePath = Path.Combine(Engine.App.DataDirectory, _fileName);
        EnsureFolder();
    }

    /// <exception cref="SaveFault">The save cannot be opened, or no save could be written in its place.</exception>
    public override async Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class
    {
        if (await ReadAsync() is not var (place, document))
        {
            return null;
        }

        var state = await Work(place.Stamp, () => TryConvert<TCustomState>(document));
        var isWhole = typeof(TCustomState) == typeof(TState);

        // A sound save need not fit every type that it is read as.
        if (state is null && (isWhole || await Work(place.Stamp, () => TryConvert<TState>(document)) is null))
        {
            TrySetAside(place);
        }
        else if (state is not null && isWhole)
        {
            _known.Trust(place.Stamp);
        }

        return state;
    }

    public override Task<TState?> LoadStateAsync() => LoadStateAsync<TState>();

    /// <summary>
    /// Replaces the file in one step, so that a write that fails leaves the old save whole. Through a link, the file
    /// that it leads to is replaced, so that the link still leads to the save.
    /// </summary>
    /// <exception cref="SaveFault">
    /// The save could not be written, or what is in its place could not be set aside.
    /// </exception>
    public override Task SaveStateAsync(TState state)
    {
        // Written through the path, a save would land in whatever folder now stands where the game's folder stood.
        if (Engine.App.DataDirectoryFault is { } fault)
        {
            throw new SaveFault(fault);
        }

        EnsureFolder();
        var place = Look();
        if (place.Kind == PlaceKind.NotAFile || (place.Kind == PlaceKind.File && !IsSave(place)))
        {
            if (!TrySetAside(place))
            {
                throw new SaveFault(
                    $"Could not save the game to {FilePath}: what is there can be neither read nor set aside.");
            }

            place = Look();
        }

        var document = Written(state);
        Attempt($"Could not save the game to {FilePath}", () => WriteDraft(place.Target, document, andKeep: true));
        _known.Trust(FileStamp.Of(place.Target));
        return Task.CompletedTask;
    }

    /// <summary>A long file keeps the window answering, and closable, while it is read.</summary>
    private static Task<T> Work<T>(FileStamp stamp, Func<T> work) =>
        stamp.Length > LongestReadInFrame ? Task.Run(work) : Task.FromResult(work());

    private static Task Work(FileStamp stamp, Action work) => Work(stamp, () =>
    {
        work();
        return true;
    });

    /// <summary>Runs a step on the files, and tells the player in one sentence when the system refuses it.</summary>
    /// <param name="sentence">The start of the sentence, which the system's reason finishes.</param>
    /// <exception cref="SaveFault">The step was refused.</exception>
    private static T Attempt<T>(string sentence, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            throw new SaveFault($"{sentence}: {FileError.Describe(exception)}.", exception);
        }
    }

    private static void Attempt(string sentence, Action step) => Attempt(sentence, () =>
    {
        step();
        return true;
    });

    private static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static byte[] Written(TState state) => Encoding.UTF8.GetBytes(SaveJson.Serialize(state));

    /// <summary>
    /// As long as the next save, near enough: the loaded state written out again. What the game does not know of in
    /// the file, it does not write again, so the file's own length may be far longer.
    /// </summary>
    private static int NextSaveLength(JsonDocument? document) =>
        document is not null && TryConvert<TState>(document) is { } state ? Written(state).Length : 0;

    private static T? TryConvert<T>(JsonDocument document)
        where T : class
    {
        try
        {
            return SaveJson.Deserialize<T>(document.RootElement);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes a draft beside the target and, to keep it, puts it in the target's place, for good: the folder is written
    /// to the disk as well, or a power cut could leave the old save there, or none.
    /// </summary>
    private static void WriteDraft(string target, ReadOnlySpan<byte> content, bool andKeep)
    {
        // A name of its own, made anew, so that nothing that was put in its place beforehand is written through.
        var draftPath = $"{target}.{Path.ChangeExtension(Path.GetRandomFileName(), DraftEnding)}";
        var draft = new FileStream(draftPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (draft)
            {
                KeepMode(target, draft);
                draft.Write(content);
                draft.Flush(flushToDisk: true);
            }

            if (andKeep)
            {
                File.Move(draftPath, target, overwrite: true);
                if (!OperatingSystem.IsWindows())
                {
                    FolderHandle.Flush(Path.GetDirectoryName(target)!);
                }
            }
        }
        finally
        {
            File.Delete(draftPath);
        }
    }

    /// <summary>The save's permissions are the player's to choose, and a new save keeps them.</summary>
    private static void KeepMode(string target, FileStream draft)
    {
        if (!OperatingSystem.IsWindows() && RegularFile.Exists(target))
        {
            File.SetUnixFileMode(draft.SafeFileHandle, File.GetUnixFileMode(target));
        }
    }

    /// <summary>What is in the save's place, from one look at it and at the end of its links.</summary>
    /// <exception cref="SaveFault">The save is there, but cannot be opened.</exception>
    private Place Look()
    {
        // Followed as the system follows them: the folder that a link is in may itself be reached through a link.
        var (isLink, target) = Attempt($"The save {FilePath} cannot be opened", () =>
            new FileInfo(FilePath).LinkTarget is null ? (false, FilePath) : (true, Links.Resolve(FilePath)));
        if (!Path.Exists(target))
        {
            return isLink
                ? throw new SaveFault($"The save {FilePath} leads to {target}, which is not there.")
                : new Place(PlaceKind.Empty, target, default);
        }

        if (Directory.Exists(target))
        {
            throw new SaveFault($"The save {FilePath} is a folder, not a file.");
        }

        if (!RegularFile.Exists(target))
        {
            return new Place(PlaceKind.NotAFile, target, default);
        }

        var stamp = FileStamp.Of(target);
        return new Place(stamp.Length == 0 ? PlaceKind.Empty : PlaceKind.File, target, stamp);
    }

    /// <summary>
    /// What is in the save's place, and its document; null when there is no save, or when what was there was not JSON
    /// and is now set aside. The first read makes sure that the next save can be written, before anything is set
    /// aside, and has unfinished drafts cleared away once the game has loaded.
    /// </summary>
    private async Task<(Place, JsonDocument)?> ReadAsync()
    {
        var place = Look();
        var document = place.Kind == PlaceKind.File ? await ParseOnceAsync(place) : null;
        if (!_triedWriting)
        {
            DataDirectoryWrites.Write(Engine, () => RemoveDrafts(place.Target));
            await Work(place.Stamp, () => TryWriting(place.Target, document));
            _triedWriting = true;
        }

        if (document is null && place.Kind != PlaceKind.Empty)
        {
            TrySetAside(place);
        }

        return document is null ? null : (place, document);
    }

    private async Task<JsonDocument?> ParseOnceAsync(Place place)
    {
        if (_known.DocumentOf(place.Stamp) is { } parsed)
        {
            return parsed;
        }

        var document = await Work(place.Stamp, () => Parse(place));
        _known.Parsed(place.Stamp, document);
        return document;
    }

    /// <summary>Null when the file is not JSON, or holds one member twice.</summary>
    private JsonDocument? Parse(Place place)
    {
        var bytes = Attempt($"The save {FilePath} cannot be read", () => File.ReadAllBytes(place.Target));
        try
        {
            return SaveJson.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether the file in the save's place is known as a save, or reads as one.</summary>
    private bool IsSave(Place place)
    {
        if (_known.IsSave(place.Stamp))
        {
            return true;
        }

        using var document = Parse(place);
        return document is not null && TryConvert<TState>(document) is not null;
    }

    /// <summary>A game that ends without having saved once must not look as if it had been saved.</summary>
    /// <exception cref="SaveFault">No draft as long as the next save can be written beside the save.</exception>
    private void TryWriting(string target, JsonDocument? document)
    {
        var draft = new byte[Math.Max(TrialDraftBytes, NextSaveLength(document))];
        Attempt($"The game cannot be saved to {FilePath}", () => WriteDraft(target, draft, andKeep: false));
    }

    private void EnsureFolder() => Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

    /// <summary>
    /// Keeps what is in the save's place beside it, at the end of the save's links, and returns whether the place is
    /// now free to be written. A link to something that is no file, such as a device, is kept itself: what it leads
    /// to is not the player's save, and not the game's to move.
    /// </summary>
    private bool TrySetAside(Place place)
    {
        _known.Forget();
        var kept = place.Kind == PlaceKind.NotAFile ? FilePath : place.Target;
        try
        {
            // Renamed, never copied: a copy made by a move that could not remove the file would be made at each try.
            var keptPath = FindFreePath(kept);
            File.Move(kept, keptPath, overwrite: true);
            KeptPath = keptPath;
            KeptCount++;
            Engine.Console.Warning($"The save file could not be read. It is kept as '{keptPath}'.");

            // A link to nothing is a save on a drive that is not there; an empty file is no save, and room for one.
            if (kept != FilePath)
            {
                new FileStream(kept, FileMode.CreateNew, FileAccess.Write).Dispose();
            }

            return true;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Engine.Console.Warning($"'{FilePath}' could be neither read nor set aside: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// A game that was killed while it saved leaves its draft beside the file that it saved to. Only names of the very
    /// form that drafts take go: a player's own file may end as a draft does.
    /// </summary>
    private void RemoveDrafts(string target)
    {
        foreach (var save in new[] { FilePath, target }.Distinct())
        {
            var (folder, name) = (Path.GetDirectoryName(save)!, Path.GetFileName(save));
            var draftName = new Regex($@"\A{Regex.Escape(name)}\.[a-z0-9]{{{DraftLetters}}}\.{DraftEnding}\z");
            try
            {
                foreach (var draft in Directory.EnumerateFiles(folder, $"{name}.*.{DraftEnding}"))
                {
                    if (draftName.IsMatch(Path.GetFileName(draft)))
                    {
                        File.Delete(draft);
                    }
                }
            }
            catch (Exception exception) when (IsRefusal(exception))
            {
                Engine.Console.Warning($"Could not remove an unfinished save from {folder}: {exception.Message}");
            }
        }
    }

    private static string FindFreePath(string file)
    {
        var path = $"{file}.unreadable";
        for (var number = 2; Path.Exists(path); number++)
        {
            path = $"{file}.unreadable.{number}";
        }

        return path;
    }

    private enum PlaceKind
    {
        /// <summary>Nothing, or an empty file: no save, and a place to write one.</summary>
        Empty,
        File,

        /// <summary>A pipe or a device, which is never read, since reading it might never end.</summary>
        NotAFile,
    }

    /// <param name="Target">The save's path, or where its links lead.</param>
    private readonly record struct Place(PlaceKind Kind, string Target, FileStamp Stamp);
}
