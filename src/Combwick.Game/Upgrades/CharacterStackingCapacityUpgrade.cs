namespace Combwick;

/// <summary>Makes room for more jars on every back, or on the player's alone.</summary>
public sealed class CharacterStackingCapacityUpgrade : CharacterUpgradeBase
{
    [Editable] public int Amount { get; set; } = 1;

    [Editable] public bool PlayerOnly { get; set; }

    public override string EffectString => $"+{Amount}";

    protected override IDisposable AddBoost() =>
        CharacterBoost.AddAdditiveStackingCapacity(PlayerOnly ? this.GetSceneScanner().Player : null, Amount);
}
