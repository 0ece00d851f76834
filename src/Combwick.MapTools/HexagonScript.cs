/*
 * Copies the vertex positions of a tile's mesh into a field whenever content is checked, and
 * collects the tiles of all scenes for the classes that handle the whole map. A missing filter or
 * mesh is logged, not thrown, and leaves the earlier vertices in place.
 */
namespace Combwick.MapTools;

/// <summary>Marks a tile, and keeps its mesh and that mesh's vertices at hand.</summary>
public sealed class HexagonScript : SceneComponent, IContentCheck
{
    [Editable] public bool showGizmos;
    [Editable] public Mesh? hexagonMesh;
    [Editable] public Vector3[] vertices = [];

    public void CheckContent() => UpdateVertices();

    public void UpdateVertices()
    {
        if (Find<MeshFilter>() is not { } filter)
        {
            Engine.Console.Error("MeshFilter component not found.", this);
            return;
        }

        hexagonMesh = filter.Mesh;
        if (hexagonMesh is null)
        {
            Engine.Console.Error("Mesh not found on MeshFilter.", this);
            return;
        }

        vertices = [.. hexagonMesh.Data.Positions];
    }

    internal static List<HexagonScript> AllIn(SceneDirector scenes) =>
        [.. scenes.All.SelectMany(scene => scene.FindAll<HexagonScript>())];
}
