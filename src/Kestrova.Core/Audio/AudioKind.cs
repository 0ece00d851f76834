namespace Kestrova.Core;

/// <summary>The kinds of sound that the player can switch off separately.</summary>
public enum AudioKind
{
    None,
    Effect,
    Music,
}
