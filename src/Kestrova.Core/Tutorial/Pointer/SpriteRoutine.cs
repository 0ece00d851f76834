namespace Kestrova.Core;

/// <summary>One picture of a pressed pointer, and how long it shows.</summary>
public sealed class SpriteRoutine
{
    [Editable] public Sprite? Sprite { get; set; }

    [Editable] public float Duration { get; set; } = 1;

    public Sprite? SpriteOrDefault(Sprite? fallback) => Sprite ?? fallback;
}
