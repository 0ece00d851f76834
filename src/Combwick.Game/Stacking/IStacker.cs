using System.Diagnostics.CodeAnalysis;

namespace Combwick;

/// <summary>Piles scene objects up, last in, first out.</summary>
public interface IStacker
{
    /// <summary>From the top of the pile down.</summary>
    IEnumerable<SceneObject> Objects { get; }

    int ObjectsCount { get; }

    BindableEvent<StackerBase> OnObjectsChanged { get; }

    /// <summary>Destroys everything on the pile.</summary>
    void Clear();

    void Push(SceneObject item);

    bool TryPop([NotNullWhen(true)] out SceneObject? item);
}
