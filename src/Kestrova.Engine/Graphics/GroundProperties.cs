namespace Kestrova.Engine.Graphics;

/// <summary>What <see cref="Shading.Ground"/> reads from a material, and the keyword that speckles it.</summary>
public static class GroundProperties
{
    public const string GrassColor = "_Grass_Color";
    public const string GroundColor = "_Ground_Color";
    public const string DetailColor = "_Detail_Color";

    /// <summary>The world height below which painted ground is bare earth.</summary>
    public const string MapHeight = "_Map_Height";

    public const string DetailKeyword = "_ENABLE_DETAIL_MAP";
}
