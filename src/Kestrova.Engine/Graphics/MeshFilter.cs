namespace Kestrova.Engine.Graphics;

/// <summary>Holds the mesh of its object, for a <see cref="MeshRenderer"/> to draw.</summary>
public sealed class MeshFilter : SceneComponent
{
    [Editable] public Mesh? Mesh { get; set; }
}
