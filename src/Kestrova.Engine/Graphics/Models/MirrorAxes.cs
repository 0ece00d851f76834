namespace Kestrova.Engine.Graphics.Models;

/// <summary>The axes along which a part has a mirror image.</summary>
[Flags]
internal enum MirrorAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XZ = X | Z,
}
