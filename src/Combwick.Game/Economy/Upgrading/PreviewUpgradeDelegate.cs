namespace Combwick;

/// <summary>Says whether the upgradable may go up to the given level.</summary>
public delegate UpgradeResult PreviewUpgradeDelegate(IUpgradable upgradable, int level);
