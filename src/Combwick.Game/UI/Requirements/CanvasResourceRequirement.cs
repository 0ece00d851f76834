/*
 * Binds one row of labels and an icon to a currency requirement. Assigning Requirement moves the
 * subscription from the old one to the new one and redraws, and each update that the requirement
 * reports redraws the whole row.
 */
namespace Combwick;

/// <summary>Shows one currency of a price: its icon, what is paid, and the total.</summary>
public sealed class CanvasResourceRequirement : SceneComponent
{
    [Editable] private Image _image = null!;
    [Editable] private Label _suppliedText = null!;
    [Editable] private Label _totalText = null!;

    private ICurrencyRequirement? _requirement;

    public ICurrencyRequirement? Requirement
    {
        get => _requirement;
        set
        {
            if (_requirement != value)
            {
                // The old requirement is let go before the field changes, or its updates would go
                // on redrawing this row.
                _requirement?.OnRequirementUpdated -= HandleRequirementUpdated;
                _requirement = value;
                _requirement?.OnRequirementUpdated += HandleRequirementUpdated;
                Draw();
            }
        }
    }

    protected override void OnFirstFrame() => Draw();

    /// <summary>
    /// Otherwise the requirement would keep hold of the destroyed row and call it on its next
    /// update.
    /// </summary>
    protected override void OnDestroy() => _requirement?.OnRequirementUpdated -= HandleRequirementUpdated;

    private void HandleRequirementUpdated(ICurrencyRequirement requirement) => Draw();

    private void Draw()
    {
        // Without a requirement the icon and both texts are cleared. The slash is part of the
        // total's text, so it goes as well.
        var shown = _requirement;
        _image.Sprite = shown is null ? null : this.GetServiceLocator().Currency.GetConfig(shown.Currency).Icon;
        _suppliedText.Text = shown is null ? null : UnitConverter.ToString(shown.PaidAmount, 1);
        _totalText.Text = shown is null ? null : $"/{UnitConverter.ToString(shown.TotalAmount, 1)}";
    }
}
