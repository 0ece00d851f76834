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
            SetUnreadableFileAside(place);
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
    /// <exception cref="SaveFault">The save could not be written, or what is in its place could not be set aside.</exception>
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
            place = SetUnreadableFileAside(place)
                ? Look()
                : throw new SaveFault(
                    $"Could not save the game to {FilePath}: what is there can be neither read nor set aside.");
        }

        var document = Written(state);
        try
        {
            WriteDraft(place.Target, document, andKeep: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveFault(
                $"Could not save the game to {FilePath}: {FileError.Describe(exception)}.", exception);
        }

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

    /// <summary>Writes a draft beside the target and, to keep it, puts it in the target's place.</summary>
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
                    FolderEntries.Flush(Path.GetDirectoryName(target)!);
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
        bool isLink;
        string target;
        try
        {
            // Followed as the system follows it: a link's own folder may be reached through another link.
            isLink = new FileInfo(FilePath).LinkTarget is not null;
            target = isLink ? Links.Resolve(FilePath) : FilePath;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveFault($"The save {FilePath} cannot be opened: {FileError.Describe(exception)}.", exception);
        }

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
    /// The save's file, parsed; null when there is none, or when it was not a save and is now set aside. The first read
    /// also clears away unfinished drafts and makes sure that a save can be written, before anything is set aside.
    /// </summary>
    private async Task<(Place, JsonDocument)?> ReadAsync()
    {
        var place = Look();
        var document = place.Kind == PlaceKind.File ? await ParseOnceAsync(place) : null;
        if (!_triedWriting)
        {
            RemoveDrafts(place.Target);
            await Work(place.Stamp, () => TryWriting(place.Target, document));
            _triedWriting = true;
        }

        if (document is null && place.Kind != PlaceKind.Empty)
        {
            SetUnreadableFileAside(place);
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
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(place.Target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveFault($"The save {FilePath} cannot be read: {FileError.Describe(exception)}.", exception);
        }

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
        var length = Math.Max(TrialDraftBytes, NextSaveLength(document));
        try
        {
            WriteDraft(target, new byte[length], andKeep: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new SaveFault(
                $"The game cannot be saved to {FilePath}: {FileError.Describe(exception)}.", exception);
        }
    }

    private void EnsureFolder() => Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

    /// <summary>
    /// Keeps what is in the save's place beside it, at the end of the save's links, and returns whether the place is
    /// now free to be written.
    /// </summary>
    private bool SetUnreadableFileAside(Place place)
    {
        _known.Forget();
        try
        {
            // Renamed, never copied: a copy made by a move that could not remove the file would be made at each try.
            var keptPath = FindFreePath(place.Target);
            File.Move(place.Target, keptPath, overwrite: true);
            KeptPath = keptPath;
            Engine.Console.Warning($"The save file could not be read. It is kept as '{keptPath}'.");

            // A link that leads to nothing is a save on a drive that is not there: the link leads to no save instead.
            if (place.Target != FilePath)
            {
                new FileStream(place.Target, FileMode.CreateNew, FileAccess.Write).Dispose();
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Console.Warning($"'{FilePath}' could be neither read nor set aside: {exception.Message}");
            return false;
        }
    }

    /// <summary>A game that was killed while it saved leaves its draft beside the file that it saved to.</summary>
    private void RemoveDrafts(string target)
    {
        foreach (var save in new[] { FilePath, target }.Distinct())
        {
            var folder = Path.GetDirectoryName(save)!;
            // Only names of the very form that drafts take: a player's own file may end as a draft does.
            var name = Path.GetFileName(save);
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
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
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
