using System.Diagnostics.CodeAnalysis;

namespace Kestrova.Engine.Scenes;

/// <summary>Checks on references that may outlive their object.</summary>
public static class EngineObjectExtensions
{
    /// <summary>Whether the reference is set and what it refers to has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
