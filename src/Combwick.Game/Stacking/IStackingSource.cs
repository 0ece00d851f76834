using System.Diagnostics.CodeAnalysis;

namespace Combwick;

/// <summary>Something that goods of one kind can be taken from, one at a time.</summary>
public interface IStackingSource
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }

    CurrencyType Currency { get; }

    int ResourceCount { get; }

    bool TryPop([NotNullWhen(true)] out SceneObject? item);

    SceneObject Pop();
}
