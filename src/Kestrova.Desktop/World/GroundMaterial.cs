namespace Kestrova.Desktop;

/// <summary>The properties that <see cref="Shading.Ground"/> reads from a material.</summary>
internal static class GroundMaterial
{
    public static (Vector4 Grass, Vector4 Ground, Vector4 Detail) ColorsOf(Material material) =>
        (Read(material, "_Grass_Color"), Read(material, "_Ground_Color"), Read(material, "_Detail_Color"));

    private static Vector4 Read(Material material, string name) =>
        (material.FindColor(name) ?? Color.White).ToVector() with { W = 0 };
}
