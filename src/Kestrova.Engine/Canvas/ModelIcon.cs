namespace Kestrova.Engine.Canvas;

/// <summary>A picture of a mesh. The renderer makes it: square, on a clear ground, the mesh just filling it.</summary>
public sealed class ModelIcon
{
    [Editable] public Mesh Model { get; private set; } = null!;

    /// <summary>How the camera is turned, in degrees: its pitch down, its yaw and its roll.</summary>
    [Editable] public Vector3 View { get; private set; } = new(20, -25, 0);
}
