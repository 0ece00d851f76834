namespace Combwick.MapTools;

/// <summary>Sets the map shader's height and colours on every tile's material, and switches its detail.</summary>
public sealed class VisualManager : SceneComponent, IContentCheck
{
    public const string BENDING_FEATURE = "_ENABLE_DETAIL_MAP";
    public const string MAP_HEIGHT = "_Map_Height";
    public const string DETAIL_COLOR = "_Detail_Color";
    public const string GRASS_COLOR = "_Grass_Color";
    public const string GROUND_COLOR = "_Ground_Color";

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

    public void GetHexagons() => HexagonList = HexagonScript.AllIn(Engine.Scenes);
}
