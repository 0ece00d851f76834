namespace Kestrova.Engine.Graphics;

/// <summary>How a material turns vertex colours into what is seen.</summary>
public enum Shading
{
    /// <summary>Vertex colours under the sun and the sky.</summary>
    Lit,

    /// <summary>Vertex colours as they are.</summary>
    Unlit,

    /// <summary>
    /// Lit, with vertex colours that weigh the material's grass, ground and detail colours. If the material has a
    /// texture to paint on, it is also bare ground below the map's height, and speckled with the detail colour while
    /// the detail keyword is on. <see cref="GroundProperties"/> names them all.
    /// </summary>
    Ground,
}
