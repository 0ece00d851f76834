/*
 * Supplies the change event and the component base that stackers share, and leaves the pile itself
 * to subclasses, which must raise the event themselves.
 */
using System.Diagnostics.CodeAnalysis;

namespace Combwick;

/// <inheritdoc cref="IStacker"/>
public abstract class StackerBase : SceneComponent, IStacker
{
    public abstract IEnumerable<SceneObject> Objects { get; }

    public abstract int ObjectsCount { get; }

    [Editable] public BindableEvent<StackerBase> OnObjectsChanged { get; } = new();

    public abstract void Clear();

    public abstract void Push(SceneObject item);

    public abstract bool TryPop([NotNullWhen(true)] out SceneObject? item);
}
