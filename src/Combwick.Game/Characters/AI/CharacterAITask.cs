namespace Combwick;

public enum CharacterAITask
{
    None,
    WalkToNearestHive,
    WalkToNearestMerchant,
}
