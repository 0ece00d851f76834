namespace Kestrova.Core;

/// <summary>
/// The one way in which files beside the save are written to the data directory, and stale ones there removed: a
/// start that is refused leaves the folder as it found it. While the game loads, writes wait, and when the load fails
/// they are dropped, as is every one after. Nothing is written through the path while it leads elsewhere than to the
/// folder that the game holds; what would have been written then is lost, and the save tells the player why.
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
            state.Waiting.ForEach(write => Write(engine, write));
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

    /// <summary>Writes now, once the game has loaded, or never.</summary>
    public static void Write(GameEngine engine, Action write)
    {
        var state = engine.Shared<State>();
        if (state.Stage == Stage.Loading)
        {
            state.Waiting.Add(write);
        }
        else if (state.Stage != Stage.Refused && engine.App.DataDirectoryFault is null)
        {
            write();
        }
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

        public List<Action> Waiting { get; } = [];
    }
}
