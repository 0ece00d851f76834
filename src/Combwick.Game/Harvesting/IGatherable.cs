namespace Combwick;

/// <summary>Something that hands out a resource to a character who stands still beside it for long enough.</summary>
public interface IGatherable
{
    /// <summary>Where the gain is shown.</summary>
    Transform AddedResourceHost { get; }

    CurrencyType Resource { get; }

    int TotalPollenCount { get; }

    float GatheringDuration { get; }

    bool IsGatherable { get; }

    bool IsBeingCollected { get; }

    Character? GatheringCharacter { get; }

    void BeginGathering(Character character);

    void EndGathering();

    void Gather(float resourceMultiplier, int addedResource);
}
