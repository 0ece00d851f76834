namespace Kestrova.Engine.Graphics;

/// <summary>How a material turns vertex colours into what is seen.</summary>
public enum Shading
{
    /// <summary>Vertex colours under the sun and the sky.</summary>
    Lit,

    /// <summary>Vertex colours as they are.</summary>
    Unlit,

    /// <summary>
    /// Lit, with vertex colours that weigh the material's "_Grass_Color", "_Ground_Color" and "_Detail_Color". If the
    /// material has a texture to paint on, it is also bare ground below the world height "_Map_Height", and speckled
    /// with the detail colour while the keyword "_ENABLE_DETAIL_MAP" is on.
    /// </summary>
    Ground,
}
