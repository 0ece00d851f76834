namespace Combwick;

/// <summary>Something that stands on a cell.</summary>
public interface IHexagonObject
{
    CellAddress Address { get; }

    SceneObject SceneObject { get; }
}
