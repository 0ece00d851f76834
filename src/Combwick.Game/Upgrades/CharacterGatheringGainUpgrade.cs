namespace Combwick;

/// <summary>Adds to what each gathering yields, of one currency or of all.</summary>
public sealed class CharacterGatheringGainUpgrade : CharacterUpgradeBase
{
    [Editable] public int Amount { get; set; } = 1;

    [Editable] public CurrencyType SpecificCurrency { get; set; }

    public override string EffectString => $"{Amount}";

    protected override IDisposable AddBoost() => CharacterBoost.AddGatheringGain(SpecificCurrency, Amount);
}
