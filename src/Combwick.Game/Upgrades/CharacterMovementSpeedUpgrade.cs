namespace Combwick;

/// <summary>Makes its character walk faster.</summary>
public sealed class CharacterMovementSpeedUpgrade : CharacterUpgradeBase
{
    /// <summary>A fraction of the base speed.</summary>
    [Editable] public float Amount { get; set; } = 1;

    public override string EffectString => FormattableString.Invariant($"{Amount * 100:0.###}%");

    protected override IDisposable AddBoost() => CharacterBoost.AddMovementSpeedMultiplier(Character, Amount);
}
