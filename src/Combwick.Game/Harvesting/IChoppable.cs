namespace Combwick;

/// <summary>Something that hands out a resource when an axe hits it.</summary>
public interface IChoppable
{
    bool IsChoppable { get; }

    CurrencyType Currency { get; }

    /// <summary>Carries the currency and the amount that a chop gained.</summary>
    BindableEvent<IChoppable, CurrencyType, int> OnChopped { get; }

    void Chop(float resourceMultiplier, int addedGain);
}
