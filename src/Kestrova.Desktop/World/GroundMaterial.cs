namespace Kestrova.Desktop;

/// <summary>The properties that <see cref="Shading.Ground"/> reads from a material.</summary>
internal static class GroundMaterial
{
    private const string GrassColor = "_Grass_Color";
    private const string GroundColor = "_Ground_Color";
    private const string DetailColor = "_Detail_Color";
    private const string MapHeight = "_Map_Height";
    private const string DetailKeyword = "_ENABLE_DETAIL_MAP";

    public static (Vector4 Grass, Vector4 Ground, Vector4 Detail) ColorsOf(Material material) =>
        (Read(material, GrassColor), Read(material, GroundColor), Read(material, DetailColor));

    /// <summary>Sets what only painted ground has: bare earth below the map's height, and specks of detail.</summary>
    public static void ApplyTo(ShaderProgram program, Material material, Stage stage)
    {
        var isGround = material.Shading == Shading.Ground;
        var height = isGround ? material.FindFloat(MapHeight) : null;
        var hasDetail = isGround && stage.Keywords.Contains(DetailKeyword);
        program.Set("uEarth", Read(material, GroundColor) with { W = height ?? float.MinValue });
        program.Set("uDetail", Read(material, DetailColor) with { W = hasDetail ? 1 : 0 });
    }

    private static Vector4 Read(Material material, string name) =>
        (material.FindColor(name) ?? Color.White).ToVector() with { W = 0 };
}
