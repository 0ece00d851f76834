namespace Combwick.MapTools;

/// <summary>Where the tiles of a map stand, in the order in which they were made.</summary>
public sealed class HexagonPositionConfig : ConfigAsset
{
    [Editable] public List<Vector3> hexagonPositions = [];

    public void AddPosition(Vector3 position) => hexagonPositions.Add(position);

    public void ClearList() => hexagonPositions.Clear();
}
