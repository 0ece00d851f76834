namespace Kestrova.Engine.Scenes;

/// <summary>The calls that the engine makes on a component.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1,
    Enable = 2,
    FirstFrame = 4,
    Frame = 8,
    AfterFrame = 16,
    Disable = 32,
    Destroy = 64,
}
