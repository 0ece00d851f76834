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

    private const UnixFileMode AnyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    [Editable] private string _fileName = "savedata";

    private readonly KnownFile _known = new();
    private bool _isReadyToSave;

    /// <summary>As long as the next save, near enough: the loaded state written out again, or the last save.</summary>
    private int _nextSaveLength;

    /// <summary>What the first load could not read in the save's place, set aside once a save can be made.</summary>
    private Place? _toSetAside;

    public string FilePath { get; private set; } = "";

    /// <summary>Where this run kept a file that could not be read as a save; null while it kept none.</summary>
    public string? KeptPath { get; private set; }

    /// <summary>How many files this run has set aside, so that each one can be told, whatever its name.</summary>
    public int KeptCount { get; private set; }

    private int NextDraftLength => Math.Max(TrialDraftBytes, _nextSaveLength);

    protected override void OnCreate()
    {
        FilePath = Path.Combine(Engine.App.DataDirectory, _fileName);
        EnsureFolder();
    }

    /// <exception cref="SaveFault">The save cannot be opened, or is read-only.</exception>
    public override async Task<TCustomState?> LoadStateAsync<TCustomState>()
        where TCustomState : class
    {
        var read = await ReadAsync();
        if (read is null)
        {
            return null;
        }

        var (place, document) = read.Value;
        var state = await Work(place.Stamp, () => TryConvert<TCustomState>(document));
        var isWhole = typeof(TCustomState) == typeof(TState);

        // A sound save need not fit every type that it is read as.
        if (state is null && (isWhole || await Work(place.Stamp, () => TryConvert<TState>(document)) is null))
        {
            SetAsideWhenReady(place);
        }
        else if (isWhole && state is TState whole)
        {
            _nextSaveLength = await Work(place.Stamp, () => Written(whole).Length);
            _known.Trust(place.Stamp);
        }

        return state;
    }

    public override Task<TState?> LoadStateAsync() => LoadStateAsync<TState>();

    /// <summary>
    /// Writes a draft as long as the next save beside the save, and removes it: a game that ends without having saved
    /// once must not look as if it had been saved. Only then is what could not be read set aside, and unfinished
    /// drafts are cleared away once the game has loaded.
    /// </summary>
    /// <exception cref="SaveFault">No draft as long as the next save can be written beside the save.</exception>
    public override async Task MakeReadyToSaveAsync()
    {
        if (_isReadyToSave)
        {
            return;
        }

        var place = _toSetAside ?? Look();
        var draftLength = NextDraftLength;
        await Work(place.Stamp, () => TryWriting(place.Target, draftLength));
        _isReadyToSave = true;
        KeepRoomForNextSave();
        DataDirectoryWrites.Write(Engine, 0, () => RemoveDrafts(place.Target));
        if (_toSetAside is { } unreadable)
        {
            _toSetAside = null;
            TrySetAside(unreadable, "The save file could not be read.");
        }
    }

    /// <summary>
    /// Replaces the file in one step, so that a write that fails leaves the old save whole. Through a link, the file
    /// that it leads to is replaced, so that the link still leads to the save. Only the file that the game last read
    /// or wrote is replaced: anything else found in its place, a backup put back among them, is kept beside it.
    /// </summary>
    /// <exception cref="SaveFault">
    /// The save could not be written, or what is in its place is read-only or could not be set aside.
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
        var mode = place.Mode;
        if (place.Kind != PlaceKind.Empty && !_known.IsSave(place.Stamp))
        {
            if (!TrySetAside(place, "The save file was replaced while the game ran."))
            {
                throw new SaveFault(
                    $"Could not save the game to {FilePath}: what is in its place cannot be set aside.");
            }

            // A link may have come to lead elsewhere since the look: the save goes where the place is now.
            place = Look();
        }

        var document = Written(state);
        _known.Trust(Attempt($"Could not save the game to {FilePath}", () => Replace(place.Target, document, mode)));
        _nextSaveLength = document.Length;
        KeepRoomForNextSave();
        return Task.CompletedTask;
    }

    /// <summary>The files beside the save leave it the room that its next draft takes.</summary>
    private void KeepRoomForNextSave() => DataDirectoryWrites.KeepRoom(Engine, DiskRoom.Taken(NextDraftLength));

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
    /// Writes a draft beside the target and puts it in the target's place, for good: the folder is written to the disk
    /// as well, or a power cut could leave the old save there, or none. Each step is taken in the folder itself, so
    /// that a folder put at its path meanwhile receives nothing.
    /// </summary>
    /// <param name="mode">The permissions of the file that the save replaces; null when it replaces none.</param>
    private FileStamp Replace(string target, ReadOnlySpan<byte> content, UnixFileMode? mode)
    {
        var name = Path.GetFileName(target);
        var draft = DraftName(name);
        using var folder = OpenFolderOf(target);
        var writtenAt = folder.Create(draft, content, mode);
        try
        {
            folder.Rename(draft, name);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            folder.Remove(draft);
            throw;
        }

        folder.Flush();
        return new FileStamp(target, content.Length, writtenAt);
    }

    /// <exception cref="SaveFault">No draft of this length can be written beside the save.</exception>
    private void TryWriting(string target, int length)
    {
        var sentence = $"The game cannot be saved to {FilePath}";

        // A draft that cannot fit is not begun: a start that is refused leaves even the folder's times alone.
        if (DiskRoom.Free(Path.GetDirectoryName(target)!) < DiskRoom.Taken(length))
        {
            throw new SaveFault($"{sentence}: {FileError.NoRoom}.");
        }

        Attempt(sentence, () =>
        {
            using var folder = OpenFolderOf(target);
            var draft = DraftName(Path.GetFileName(target));
            folder.Create(draft, new byte[length], mode: null);
            folder.Remove(draft);
        });
    }

    /// <summary>A name of its own, made anew, so that nothing put in its place beforehand is written through.</summary>
    private static string DraftName(string name) =>
        $"{name}.{Path.ChangeExtension(Path.GetRandomFileName(), DraftEnding)}";

    /// <summary>The folder of a file; the data directory is the very one that the game holds, if it holds it.</summary>
    private OpenFolder OpenFolderOf(string file)
    {
        var folder = Path.GetDirectoryName(file)!;
        var isData = Path.TrimEndingDirectorySeparator(folder) ==
            Path.TrimEndingDirectorySeparator(Engine.App.DataDirectory);
        return OpenFolder.At(folder, isData ? Engine.App.DataFolder : null);
    }

    /// <summary>What is in the save's place, from one look at it and at the end of its links.</summary>
    /// <exception cref="SaveFault">The save is there, but cannot be opened, or it was made read-only.</exception>
    private Place Look()
    {
        // Followed as the system follows them: the folder that a link is in may itself be reached through a link.
        var (isLink, target) = Attempt($"The save {FilePath} cannot be opened", () =>
            new FileInfo(FilePath).LinkTarget is null ? (false, FilePath) : (true, Links.Resolve(FilePath)));
        if (!Path.Exists(target))
        {
            return isLink
                ? throw new SaveFault($"The save {FilePath} leads to {target}, which is not there.")
                : new Place(PlaceKind.Empty, target, default, null);
        }

        if (Directory.Exists(target))
        {
            throw new SaveFault($"The save {FilePath} is a folder, not a file.");
        }

        var mode = OperatingSystem.IsWindows() ? (UnixFileMode?)null : File.GetUnixFileMode(target);
        if (!RegularFile.Exists(target))
        {
            return new Place(PlaceKind.NotAFile, target, default, mode);
        }

        // The player's word that the save is to stay as it is.
        if (OperatingSystem.IsWindows()
            ? File.GetAttributes(target).HasFlag(FileAttributes.ReadOnly)
            : (mode & AnyWrite) == 0)
        {
            throw new SaveFault($"The save {FilePath} is read-only, so the game does not replace it.");
        }

        var stamp = FileStamp.Of(target);
        return new Place(stamp.Length == 0 ? PlaceKind.Empty : PlaceKind.File, target, stamp, mode);
    }

    /// <summary>
    /// What is in the save's place, and its document; null when there is no save, or when what is there is not JSON
    /// and is to be set aside.
    /// </summary>
    private async Task<(Place, JsonDocument)?> ReadAsync()
    {
        var place = Look();
        var document = place.Kind == PlaceKind.File ? await ParseOnceAsync(place) : null;
        if (document is null && place.Kind != PlaceKind.Empty)
        {
            SetAsideWhenReady(place);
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

    /// <summary>Null when the file is not JSON in UTF-8, or holds one member twice.</summary>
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

    private void EnsureFolder() => Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

    /// <summary>Before a save can be made nothing is moved: a refused start leaves the files as they were.</summary>
    private void SetAsideWhenReady(Place place)
    {
        if (_isReadyToSave)
        {
            TrySetAside(place, "The save file could not be read.");
        }
        else
        {
            _toSetAside = place;
        }
    }

    /// <summary>
    /// Keeps what is in the save's place beside it, at the end of the save's links, and returns whether it was kept.
    /// A link to something that is no file, such as a device, is kept itself: what it leads to is not the player's
    /// save, and not the game's to move.
    /// </summary>
    /// <param name="told">The sentence that the warning begins with.</param>
    private bool TrySetAside(Place place, string told)
    {
        _known.Forget();
        var kept = place.Kind == PlaceKind.NotAFile ? FilePath : place.Target;
        try
        {
            using var folder = OpenFolderOf(kept);

            // Renamed, never copied: a copy made by a move that could not remove the file would be made at each try.
            var keptPath = FindFreePath(kept);
            folder.Rename(Path.GetFileName(kept), Path.GetFileName(keptPath));
            KeptPath = keptPath;
            KeptCount++;
            Engine.Console.Warning($"{told} It is kept as '{keptPath}'.");
            PutEmptyFile(folder, kept, place.Mode);
            return true;
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Engine.Console.Warning($"'{FilePath}' could not be set aside: {FileError.Describe(exception)}.");
            return false;
        }
    }

    /// <summary>
    /// An empty file is no save, and room for one. It keeps the permissions of what was kept for the save that takes
    /// its place, and a link that led to what was kept still leads somewhere: a link to nothing is a save on a drive
    /// that is not there.
    /// </summary>
    private void PutEmptyFile(OpenFolder folder, string path, UnixFileMode? mode)
    {
        try
        {
            folder.Create(Path.GetFileName(path), [], mode);
        }
        catch (Exception exception) when (IsRefusal(exception))
        {
            Engine.Console.Warning($"No empty file could be put at '{path}': {FileError.Describe(exception)}.");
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
    /// <param name="Mode">The permissions of what is there; null when nothing is, or on Windows.</param>
    private readonly record struct Place(PlaceKind Kind, string Target, FileStamp Stamp, UnixFileMode? Mode);
}
