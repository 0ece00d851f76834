/*
 * Keeps one row per currency in step with the purchasable's requirements. UpdateRows does all the
 * work: it first destroys rows that are no longer wanted, then creates or rebinds the rest. It
 * runs when the purchasable is replaced, when that reports an update, and when this component is
 * enabled.
 */
namespace Combwick;

/// <summary>Lists what is still to be paid for a purchasable, a row for each currency.</summary>
public sealed class CanvasResourceRequirements : SceneComponent
{
    [Editable] private CanvasResourceRequirement _requirementTemplate = null!;

    /// <summary>
    /// A change to this shows only at the next UpdateRows, as setting it does not refresh the rows.
    /// </summary>
    [Editable] public bool HideSuppliedElements { get; set; } = true;

    private readonly Dictionary<CurrencyType, CanvasResourceRequirement> _rows = [];
    private IPurchasable? _purchasable;

    /// <summary>
    /// Looked up on first use and then kept, so it can be read without waiting for a creation step.
    /// </summary>
    public SceneBoundPositionCanvasElement SceneBoundPosition => field ??= Require<SceneBoundPositionCanvasElement>();

    public IPurchasable? Purchasable
    {
        get => _purchasable;
        set
        {
            if (_purchasable != value)
            {
                _purchasable?.OnRequirementUpdated.Remove(HandleRequirementUpdated);
                _purchasable = value;
                _purchasable?.OnRequirementUpdated.Add(HandleRequirementUpdated);
                UpdateRows();
            }
        }
    }

    protected override void OnEnable() => UpdateRows();

    /// <summary>
    /// Goes through the setter, which ends the subscription and, with no requirements left,
    /// destroys the remaining rows.
    /// </summary>
    protected override void OnDestroy() => Purchasable = null;

    private void HandleRequirementUpdated(IPurchasable purchasable, ICurrencyRequirement? requirement) => UpdateRows();

    private void UpdateRows()
    {
        var requirements = _purchasable?.CurrencyRequirements;
        foreach (var (currency, row) in _rows)
        {
            // Without a purchasable the lookup gives null for each currency, so all rows go.
            if (requirements?.GetValueOrDefault(currency) is not { } requirement || !IsShown(requirement))
            {
                // Removing entries during the loop is allowed for a Dictionary; adding them would
                // break it, which is why new rows wait for the second loop.
                _rows.Remove(currency);
                row.SceneObject.Destroy();
            }
        }

        foreach (var requirement in requirements?.Values ?? [])
        {
            if (IsShown(requirement))
            {
                // Also for a row that exists: a purchasable makes new requirements when its price changes.
                RowFor(requirement.Currency).Requirement = requirement;
            }
        }
    }

    /// <summary>
    /// A currency with 0 left to pay loses its row, unless supplied elements are to stay visible.
    /// </summary>
    private bool IsShown(ICurrencyRequirement requirement) =>
        !HideSuppliedElements || requirement.GetUnfulfilledRemainingAmount() > 0;

    /// <summary>
    /// Creates the row under this object if the currency has none, and records it in the same
    /// expression.
    /// </summary>
    private CanvasResourceRequirement RowFor(CurrencyType currency) =>
        _rows.TryGetValue(currency, out var row) ? row : _rows[currency] = _requirementTemplate.Instantiate(Transform);
}
