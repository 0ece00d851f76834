namespace Combwick;

/// <summary>Something with a level from 1 to a maximum, raised one step at a time.</summary>
public interface IUpgradable
{
    int Level { get; set; }

    int MaxLevel { get; set; }

    bool IsMaxedOut { get; }

    /// <summary>Raised when the level or the maximum has changed.</summary>
    BindableEvent<IUpgradable> OnLevelChanged { get; }

    UpgradeResult TryUpgrade();
}
