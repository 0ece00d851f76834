namespace Combwick;

/// <summary>What a carried good is, and how much of it there is.</summary>
public sealed class CurrencyPackage : SceneComponent
{
    [Editable] public CurrencyType Currency { get; set; }

    [Editable] public float Amount { get; set; }
}
