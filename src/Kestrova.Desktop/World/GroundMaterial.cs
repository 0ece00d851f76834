namespace Kestrova.Desktop;

/// <summary>Hands a shader what <see cref="Shading.Ground"/> reads from a material.</summary>
internal static class GroundMaterial
{
    public static (Vector4 Grass, Vector4 Ground, Vector4 Detail) ColorsOf(Material material) =>
        (Read(material, GroundProperties.GrassColor),
            Read(material, GroundProperties.GroundColor),
            Read(material, GroundProperties.DetailColor));

    /// <summary>Sets what only painted ground has: bare earth below the map's height, and specks of detail.</summary>
    public static void ApplyTo(ShaderProgram program, Material material, Stage stage)
    {
        var isGround = material.Shading == Shading.Ground;
        var height = isGround ? material.FindFloat(GroundProperties.MapHeight) : null;
        var hasDetail = isGround && stage.Keywords.Contains(GroundProperties.DetailKeyword);
        program.Set("uEarth", Read(material, GroundProperties.GroundColor) with { W = height ?? float.MinValue });
        program.Set("uDetail", Read(material, GroundProperties.DetailColor) with { W = hasDetail ? 1 : 0 });
    }

    private static Vector4 Read(Material material, string name) =>
        (material.FindColor(name) ?? Color.White).ToVector() with { W = 0 };
}
