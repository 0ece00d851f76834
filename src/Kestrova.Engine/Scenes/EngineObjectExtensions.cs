using System.Diagnostics.CodeAnalysis;

namespace Kestrova.Engine.Scenes;

public static class EngineObjectExtensions
{
    /// <summary>Whether the reference is set and what it refers to has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
