namespace Combwick;

/// <summary>Why an upgrade was refused.</summary>
public enum UpgradeFailureReason
{
    Unknown = 0,
    InsufficientCurrency = 1,
    MaxedOut = 2,
}
