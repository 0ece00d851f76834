namespace Kestrova.Core;

/// <summary>An asset or component that keeps a part of the saved state.</summary>
public interface IPersistentState<in TState>
{
    void SaveState(TState state);

    void LoadState(TState state);
}
