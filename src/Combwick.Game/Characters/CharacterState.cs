namespace Combwick;

public enum CharacterState
{
    Idle,
    Walking,
    Working,
}
