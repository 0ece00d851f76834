namespace Combwick;

/// <summary>What a character is doing.</summary>
public enum CharacterState
{
    Idle,
    Walking,
    Working,
}
