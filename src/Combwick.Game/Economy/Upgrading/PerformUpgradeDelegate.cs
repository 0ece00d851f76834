namespace Combwick;

/// <summary>Does what it takes to bring the upgradable to the given level, just before it gets there.</summary>
public delegate void PerformUpgradeDelegate(IUpgradable upgradable, int level);
