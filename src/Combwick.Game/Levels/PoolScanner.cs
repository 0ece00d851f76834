/*
 * Gives one place to reach the pools for audio sources and currency.
 */
namespace Combwick;

/// <summary>The level's object pools.</summary>
public sealed class PoolScanner : SceneComponent
{
    [Editable] public SceneObjectPool AudioSource { get; set; } = null!;

    [Editable] public CurrencyObjectPools Currency { get; set; } = null!;
}
