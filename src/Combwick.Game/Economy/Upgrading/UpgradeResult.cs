namespace Combwick;

/// <summary>Whether an upgrade went through, and if not, why.</summary>
public readonly record struct UpgradeResult
{
    private readonly UpgradeFailureReason _reason;

    private UpgradeResult(bool succeeded, UpgradeFailureReason reason, string? errorMessage) =>
        (Succeeded, _reason, ErrorMessage) = (succeeded, reason, errorMessage);

    public static UpgradeResult Success { get; } = new(succeeded: true, UpgradeFailureReason.Unknown, null);

    public bool Succeeded { get; }

    public string? ErrorMessage { get; }

    public UpgradeFailureReason FailureReason =>
        Succeeded ? throw new InvalidOperationException("The upgrade has succeeded.") : _reason;

    public static UpgradeResult Fail(UpgradeFailureReason reason, string? message = null) =>
        new(succeeded: false, reason, message);

    // The generated text would read the failure reason of a success.
    public override string ToString() => Succeeded ? nameof(Success) : _reason.ToString();
}
