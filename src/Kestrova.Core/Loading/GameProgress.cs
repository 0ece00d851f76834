namespace Kestrova.Core;

/// <summary>A progress receiver that calls its listeners at once, on the reporting thread.</summary>
public sealed class GameProgress<T> : IProgress<T>
{
    public event Action<T>? OnProgress;

    public void Report(T value) => OnProgress?.Invoke(value);
}
