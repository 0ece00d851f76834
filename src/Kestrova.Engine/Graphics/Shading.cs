namespace Kestrova.Engine.Graphics;

public enum Shading
{
    /// <summary>Vertex colours under the sun and the sky.</summary>
    Lit,

    /// <summary>Vertex colours as they are.</summary>
    Unlit,

    /// <summary>Lit, with vertex colours that weigh the material's grass, ground and detail colours.</summary>
    Ground,
}
