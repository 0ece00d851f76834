using System.Diagnostics.CodeAnalysis;

namespace Combwick;

/// <summary>Offers a pile to characters who touch the collider beside it.</summary>
public sealed class StackingSource : SceneComponent, IStackingSource
{
    [Editable] private Stacker3D _stacker = null!;

    [Editable] public CurrencyType Currency { get; private set; }

    public int ResourceCount => _stacker.ObjectsCount;

    public bool TryPop([NotNullWhen(true)] out SceneObject? item) => _stacker.TryPop(out item);

    public SceneObject Pop() => _stacker.Pop();
}
