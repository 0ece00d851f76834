namespace Combwick;

/// <summary>What can be done with any upgradable.</summary>
public static class UpgradableExtensions
{
    public static float GetLevelProgress(this IUpgradable upgradable) => (float)upgradable.Level / upgradable.MaxLevel;

    /// <exception cref="InvalidOperationException">The upgrade was refused.</exception>
    public static void Upgrade(this IUpgradable upgradable)
    {
        if (upgradable.TryUpgrade() is { Succeeded: false } refusal)
        {
            throw new InvalidOperationException(
                $"Upgrade failed. Reason: {refusal.FailureReason}{Environment.NewLine}{refusal.ErrorMessage}".Trim());
        }
    }
}
