/*
 * Writes one height and three colours to the tiles' materials, and keeps a stage keyword in step
 * with enableDetailMap. The materials are written once, in OnCreate, while the keyword is set each
 * frame and so follows the switch at run time. Tiles have to exist before OnCreate looks for them,
 * which is why TileLayout has an earlier execution order.
 */
namespace Combwick.MapTools;

/// <summary>Sets the map shader's height and colours on every tile's material, and switches its detail.</summary>
public sealed class VisualManager : SceneComponent, IContentCheck
{
    public const string BENDING_FEATURE = GroundProperties.DetailKeyword;
    public const string MAP_HEIGHT = GroundProperties.MapHeight;
    public const string DETAIL_COLOR = GroundProperties.DetailColor;
    public const string GRASS_COLOR = GroundProperties.GrassColor;
    public const string GROUND_COLOR = GroundProperties.GroundColor;

    [Editable] public bool enableDetailMap;

    /// <summary>The height, from 0 to 1, below which the map is bare ground.</summary>
    [Editable] public float mapHeight = 0.6f;

    [Editable] public Color detailColor;
    [Editable] public Color grassColor;
    [Editable] public Color groundColor;

    public List<HexagonScript> HexagonList { get; private set; } = [];

    protected override void OnCreate()
    {
        GetHexagons();
        // OfType drops the nulls left by tiles that have no renderer or no material.
        foreach (var material in HexagonList.Select(tile => tile.Find<MeshRenderer>()?.Material).OfType<Material>())
        {
            material.SetFloat(MAP_HEIGHT, mapHeight);
            material.SetColor(DETAIL_COLOR, detailColor);
            material.SetColor(GRASS_COLOR, grassColor);
            material.SetColor(GROUND_COLOR, groundColor);
        }
    }

    protected override void OnFrame()
    {
        if (enableDetailMap)
        {
            Engine.Stage.Keywords.Add(BENDING_FEATURE);
        }
        else
        {
            Engine.Stage.Keywords.Remove(BENDING_FEATURE);
        }
    }

    public void CheckContent() => mapHeight = Math.Clamp(mapHeight, 0, 1);

    /// <summary>
    /// Replaces the list but writes no material, so tiles found later keep their own values.
    /// </summary>
    public void GetHexagons() => HexagonList = HexagonScript.AllIn(Engine.Scenes);
}
