namespace Combwick;

/// <summary>Holds the level's boosts. They are not saved: the upgrades that were bought add them again.</summary>
public sealed class BoostManager : SceneComponent
{
    public CharacterBoosts Character { get; } = new();
}
