namespace Combwick;

/// <summary>A choppable that stands on a cell of the map.</summary>
public sealed class TreeObject : Choppable, IContentCheck
{
    [Editable] public SceneObject? Soil { get; set; }

    public void CheckContent() => Require<MapObject>();
}
