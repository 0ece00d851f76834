namespace Combwick;

/// <summary>The errand that a helper is on.</summary>
public enum CharacterAITask
{
    None,
    WalkToNearestHive,
    WalkToNearestMerchant,
}
