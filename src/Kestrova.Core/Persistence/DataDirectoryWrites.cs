namespace Kestrova.Core;

/// <summary>
/// The one way in which files beside the save are written to the data directory, and stale ones there removed: a
/// start that is refused leaves the folder as it found it. While the game loads, writes wait, and when the load fails
/// they are dropped, as is every one after. Nothing is written through the path while it leads elsewhere than to the
/// folder that the game holds; what would have been written then is lost, and the save tells the player why. On a disk
/// that is nearly full, they give way to the save: none takes the room that the next save needs.
/// </summary>
public static class DataDirectoryWrites
{
    /// <summary>Makes writes wait for the game's first load, unless that has ended already.</summary>
    public static void AwaitLoad(GameEngine engine)
    {
        var state = engine.Shared<State>();
        if (state.Stage == Stage.Free)
        {
            state.Stage = Stage.Loading;
        }
    }

    /// <summary>The game has loaded: what waited is written, in order, and so is everything from now on.</summary>
    public static void Loaded(GameEngine engine)
    {
        var state = engine.Shared<State>();
        if (state.Stage == Stage.Loading)
        {
            state.Stage = Stage.Loaded;
            state.Waiting.ForEach(waiting => Write(engine, waiting.Bytes, waiting.Write));
            state.Waiting.Clear();
        }
    }

    /// <summary>The first load failed, so the start is refused: nothing is written for the rest of the run.</summary>
    public static void Refused(GameEngine engine)
    {
        var state = engine.Shared<State>();
        if (state.Stage == Stage.Loading)
        {
            state.Stage = Stage.Refused;
            state.Waiting.Clear();
        }
    }

    /// <summary>Keeps this many bytes free on the data directory's disk, for the next save.</summary>
    public static void KeepRoom(GameEngine engine, long bytes) => engine.Shared<State>().Kept = bytes;

    /// <summary>Writes now, once the game has loaded, or never.</summary>
    /// <param name="bytes">As many as the write adds to the disk, at most.</param>
    public static void Write(GameEngine engine, long bytes, Action write)
    {
        var state = engine.Shared<State>();
        if (state.Stage == Stage.Loading)
        {
            state.Waiting.Add((bytes, write));
        }
        else if (state.Stage != Stage.Refused && engine.App.DataDirectoryFault is null && LeavesRoom(engine, bytes))
        {
            write();
        }
    }

    private static bool LeavesRoom(GameEngine engine, long bytes)
    {
        var state = engine.Shared<State>();
        if (bytes == 0 || state.Kept == 0 || DiskRoom.Free(engine.App.DataDirectory) is not { } free
            || free - DiskRoom.Taken(bytes) >= state.Kept)
        {
            return true;
        }

        if (!state.ToldFull)
        {
            state.ToldFull = true;
            engine.Console.Warning(
                $"The disk of {engine.App.DataDirectory} is nearly full, so the game's logs and ids are not written: " +
                "the room left is kept for the save.");
        }

        return false;
    }

    private enum Stage
    {
        /// <summary>No load is awaited: writes are made at once.</summary>
        Free,
        Loading,
        Loaded,
        Refused,
    }

    private sealed class State
    {
        public Stage Stage { get; set; }

        public List<(long Bytes, Action Write)> Waiting { get; } = [];

        /// <summary>Bytes that the next save needs; 0 while the save has not said.</summary>
        public long Kept { get; set; }

        public bool ToldFull { get; set; }
    }
}
